/*
 * Registers the clan loader, whose constructor already looks up the player's attributes.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Requests;

public sealed class ClanDataGetterRequesterServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ClanDataGetterRequesterService());
}
