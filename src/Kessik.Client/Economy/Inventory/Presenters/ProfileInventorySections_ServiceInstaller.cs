/*
 * Registers a single ProfileInventorySections instance as a service, then logs that it was
 * installed.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Inventory.Presenters;

public sealed class ProfileInventorySections_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new ProfileInventorySections());
        LogInstalled(nameof(ProfileInventorySections));
    }
}
