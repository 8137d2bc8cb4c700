/*
 * Registers a PaymentSystem without handlers; its PurchaseAsync throws until
 * SetPurchaseHandlerRegistry has been called.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Payments;

public sealed class PaymentSystem_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new PaymentSystem());
        LogInstalled("PaymentSystem");
    }
}
