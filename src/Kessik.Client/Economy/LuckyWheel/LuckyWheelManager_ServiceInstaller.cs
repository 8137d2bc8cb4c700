/*
 * Registers one LuckyWheelManager, whose wheel data and last prize the popup reads through
 * ServiceLocator.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.LuckyWheel;

public sealed class LuckyWheelManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new LuckyWheelManager());
        LogInstalled("LuckyWheelManager");
    }
}
