/*
 * Registers one ProfileCardsService when Install runs, then logs its class name.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Profiles;

public sealed class ProfileCards_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new ProfileCardsService());
        LogInstalled(nameof(ProfileCardsService));
    }
}
