/*
 * Registers one AccountFlowEconomy as a service when Install is run.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop;

public sealed class AccountFlowEconomy_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new AccountFlowEconomy());
}
