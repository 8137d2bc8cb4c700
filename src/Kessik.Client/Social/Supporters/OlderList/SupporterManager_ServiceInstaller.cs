/*
 * Registers SupporterManager through a factory, and logs the install when RegisterServiceOnce
 * answers true.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class SupporterManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        if (RegisterServiceOnce<SupporterManager>(() => new SupporterManager()))
            LogInstalled(nameof(SupporterManager));
    }
}
