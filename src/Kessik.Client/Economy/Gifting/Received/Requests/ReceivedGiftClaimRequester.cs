using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>Claims one gift; a retry of the same attempt sends the same key and is granted once.</summary>
public sealed class ReceivedGiftClaimRequester
{
    public async Task<GiftClaimOutcome> Claim(long giftId)
    {
        var key = PurchaseAttempt.NewKey();
        var outcome = await TimedExchange.Send(() => new ClaimReceivedGiftRequest(giftId, key) { handleError = false }, ClaimTimeLimit);
        return outcome.Succeeded ? new(true, [giftId], "") : new(false, [], outcome.Code);
    }

    public static readonly TimeSpan ClaimTimeLimit = TimeSpan.FromSeconds(6);
}
