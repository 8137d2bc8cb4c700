/*
 * Registers one InMatchProfileCards as a service when Install is run, then logs its name.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Profiles;

public sealed class InMatchProfiles_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new InMatchProfileCards());
        LogInstalled(nameof(InMatchProfileCards));
    }
}
