/*
 * Registers one PackageClaimer instance, whose fetched package list is thereby shared by its
 * users.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Rewards;

public sealed class PackageClaimer_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new PackageClaimer());
        LogInstalled("PackageClaimerService");
    }
}
