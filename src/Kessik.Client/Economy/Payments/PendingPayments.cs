using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Payments;

/// <summary>
/// The receipts that were paid in an earlier run and not verified then, and the orders whose payment that run never heard
/// the end of.
/// </summary>
public static class PendingPayments
{
    /// <returns>How many packages the verifies granted.</returns>
    public static async Task<int> VerifyAllAsync(DefaultPackagePurchaseVerifier verifier)
    {
        var granted = 0;
        foreach (var kept in PaymentReceiptStore.All)
        {
            if ((kept.IsPaying ? await CashPayment.Resolve(kept) : kept) is not { } receipt)
                continue;
            if (verifier.RequesterFor(receipt) is not { } requester)
            {
                Log.Error($"[PendingPayments]: order {receipt.OrderId} names no known verify route; it stays kept.");
                continue;
            }

            if ((await CashPayment.Verify(requester, receipt)).Outcome == VerifyOutcome.Granted)
                granted++;
        }

        if (granted > 0)
            ServiceLocator.FindOrNull<WalletDataGetterRequestService>()?.SendInventoryDataGetterRequest(
                () => ServiceLocator.Find<EventManager>().Propagate(new WalletDataWasUpdated(), null), null);
        return granted;
    }
}
