using Kessik.Client.Net;

namespace Kessik.Client.Economy.Payments;

/// <summary>
/// One purchase for money: the server opens an order at its own price, the player pays or cancels at the test gateway, the
/// paid order's receipt is kept on the device, and only the server's verify of it grants the package.
/// </summary>
public sealed class CashPayment(ShopPackageModel shopPackage, PackagePurchaseVerifierRequester verifier)
{
    public const string CancelledMessage = "cancelled";

    /// <summary>The gateway's refusal to cancel an order that has been paid.</summary>
    public const string OrderPaid = "order_paid";

    public const string PendingMessage = "The payment was made and waits for its verify; it is tried again at the next start.";

    public async Task<PurchaseResult> RunAsync()
    {
        var order = await TimedExchange.Send(new OpenPaymentOrderRequest(shopPackage.Id, PurchaseAttempt.NewKey()) { handleError = false });
        if (!order.Succeeded)
        {
            Log.Warning($"[CashPayment]: no order for package {shopPackage.Id}: {order.Code} {order.Detail}");
            return PurchaseFailedResult.ForCode(order.Code, order.Detail);
        }

        var receipt = await AtGateway(order.Answer.Order);
        if (receipt is null)
            return new PurchaseFailedResult(CancelledMessage);
        return await Verify(verifier, receipt) switch
        {
            { Outcome: VerifyOutcome.Granted } granted => new PurchaseSuccessResult { Wallet = granted.Wallet },
            { Outcome: VerifyOutcome.Refused } refused => PurchaseFailedResult.ForCode(refused.Code, refused.Detail),
            _ => new PurchaseFailedResult(PendingMessage),
        };
    }

    /// <summary>
    /// Finds the receipt of an order that a press of pay left without an answer: a paid order's receipt is kept in its place,
    /// and an order that was never paid, or is not there, is forgotten. None while the server cannot be asked, or the order was
    /// not paid.
    /// </summary>
    public static async Task<PaymentReceipt?> Resolve(PaymentReceipt paying)
    {
        var read = await TimedExchange.Send(new ReadPaymentOrderRequest(paying.OrderId) { handleError = false });
        if (read.Succeeded && read.Answer.Receipt.Length > 0)
        {
            var paid = paying with { Receipt = read.Answer.Receipt };
            PaymentReceiptStore.Keep(paid);
            return paid;
        }

        // Only an answer about the order itself settles it: any other failure leaves it for the next start.
        if (read.Succeeded || read.Code == "not_found")
        {
            Log.Info($"[CashPayment]: order {paying.OrderId} was not paid ({(read.Succeeded ? read.Answer.Status : read.Code)}); it is forgotten.");
            PaymentReceiptStore.Forget(paying);
        }

        return null;
    }

    /// <summary>Verifies a kept receipt; it is forgotten once the server has granted or refused it for good.</summary>
    public static async Task<VerifyAnswer> Verify(PackagePurchaseVerifierRequester verifier, PaymentReceipt receipt)
    {
        var answer = await verifier.VerifyAsync(receipt);
        if (answer.Outcome != VerifyOutcome.Unreached)
            PaymentReceiptStore.Forget(receipt);
        Log.Info($"[CashPayment]: order {receipt.OrderId} verified: {answer.Outcome} {answer.Code}");
        return answer;
    }

    // The receipt is kept before the gateway closes, so that a game that ends here still verifies it at its next start.
    private Task<PaymentReceipt?> AtGateway(PaymentOrder order)
    {
        var done = new TaskCompletionSource<PaymentReceipt?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var gateway = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_PaymentGateway>();
        gateway.Setup(order, async choice =>
        {
            if (choice == GatewayChoice.Pay)
                return await Pay();
            var cancelled = await TimedExchange.Send(new CancelPaymentOrderRequest(order.OrderId) { handleError = false });
            if (cancelled.Succeeded)
                PaymentReceiptStore.Forget(Paying());

            // An earlier press of pay reached the gateway and its answer was lost: the order is paid, and paying again
            // answers its receipt, which grants what was paid for.
            if (cancelled.Code == OrderPaid)
            {
                Log.Warning($"[CashPayment]: order {order.OrderId} was paid before it was cancelled; its receipt is asked for.");
                return await Pay();
            }

            done.TrySetResult(null);
            return true;
        });
        gateway.Gone += () => done.TrySetResult(null);
        return done.Task;

        // The order is kept before the press goes out, so that a game that ends before the answer reads it at its next start.
        async Task<bool> Pay()
        {
            var paying = PaymentReceiptStore.All.FirstOrDefault(kept => kept.OrderId == order.OrderId) ?? Paying();
            PaymentReceiptStore.Keep(paying);
            var paid = await TimedExchange.Send(new PayPaymentOrderRequest(order.OrderId) { handleError = false });
            if (!paid.Succeeded)
            {
                if (paid.Code.Length == 0)
                    return false;
                Log.Warning($"[CashPayment]: the gateway refused order {order.OrderId}: {paid.Code}");
                PaymentReceiptStore.Forget(paying);
                done.TrySetResult(null);
                return true;
            }

            var receipt = paying with { Receipt = paid.Answer.Receipt };
            PaymentReceiptStore.Keep(receipt);
            done.TrySetResult(receipt);
            return true;
        }

        PaymentReceipt Paying() => new("", order.OrderId, order.PackageId, verifier.Route, PurchaseAttempt.NewKey());
    }
}
