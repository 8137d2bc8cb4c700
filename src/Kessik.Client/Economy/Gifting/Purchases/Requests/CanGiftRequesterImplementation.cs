/*
 * Sends a CanGiftRequest and returns its answer, or null on a failed exchange, which
 * GiftingPurchaseHandlerImplementation reports as a failed purchase.
 */
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Gifting.Purchases;

public sealed class CanGiftRequesterImplementation : CanGiftRequester
{
    public async Task<bool?> CanGift(int packageId, string quorvelId)
    {
        var outcome = await TimedExchange.Send(new CanGiftRequest(packageId, quorvelId) { handleError = false });
        return outcome.Succeeded ? outcome.Answer.CanGift : null;
    }
}
