/*
 * Registers a new ClanNews as a service when installed.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans;

public sealed class ClanNewsInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ClanNews());
}
