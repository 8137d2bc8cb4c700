/*
 * Sends one claim for all the waiting gifts and turns the answer into a GiftClaimOutcome.
 */
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>Claims every gift that waits, once.</summary>
public sealed class ReceivedGiftClaimAllRequester
{
    public async Task<GiftClaimOutcome> ClaimAll()
    {
        // Made outside the lambda, so each request the lambda builds during this call carries the
        // same key.
        var key = PurchaseAttempt.NewKey();
        var outcome = await TimedExchange.Send(() => new ClaimAllReceivedGiftsRequest(key) { handleError = false }, ReceivedGiftClaimRequester.ClaimTimeLimit);
        // A success without a list of ids gives an empty list, so callers can search Claimed
        // without a null check.
        return outcome.Succeeded ? new(true, outcome.Answer.Claimed.Claimed ?? [], "") : new(false, [], outcome.Code);
    }
}
