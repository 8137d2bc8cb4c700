using Kessik.Core.Services;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>The gifts that friends sent the player, from their list to their claim.</summary>
public interface ReceivedGiftsControllerService : Service
{
    /// <summary>Loads the first page of received gifts and, when it holds any, queues the received-gifts popup.</summary>
    Task ShowReceivedGiftIfAny();

    /// <returns>The page's gifts, and whether another page follows; none when the server could not be reached.</returns>
    Task<(IReadOnlyList<ReceivedGift> Gifts, bool HasMore)?> LoadPage(int page);

    Task<GiftClaimOutcome> Claim(ReceivedGift gift);

    Task<GiftClaimOutcome> ClaimAll(IReadOnlyList<ReceivedGift> shown);
}
