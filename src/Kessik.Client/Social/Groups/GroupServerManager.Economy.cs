using Kessik.Client.Net;

namespace Features.LayerThree.Group;

// Donations and the group shop.
public sealed partial class GroupServerManager
{
    public void GetDonations(int page, Action<GetDonationsRequestAndResponse.GetDonationsResponse>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.GetDonations(page), onComplete, onFail);

    /// <summary>How long a donation waits for its answer before it is sent again, with the same key.</summary>
    public static readonly TimeSpan DonationTimeLimit = TimeSpan.FromSeconds(6);

    /// <summary>The donation whose outcome never came back, and its key: the same donation asked again is the same attempt.</summary>
    private (int Group, string Donation, string Key)? unheardDonation;

    /// <summary>
    /// Donates once however often it is sent: the attempt's key goes with it, and with its repeat when no answer comes in
    /// time. When even the repeat goes unanswered the player is told that it failed, and the key is kept: donating the same
    /// package to the same group again asks for the outcome of that attempt, which the server gives without charging twice.
    /// </summary>
    public void BuyGroupDonationItems(int groupId, string donationId, Action? onComplete, Action? onFail) =>
        Answer(Donate(groupId, donationId), onComplete, onFail);

    /// <inheritdoc cref="BuyGroupDonationItems"/>
    /// <returns>Whether the server took the donation.</returns>
    public async Task<bool> Donate(int groupId, string donationId)
    {
        var key = unheardDonation is var (group, donation, earlier) && group == groupId && donation == donationId
            ? earlier
            : PurchaseAttempt.NewKey();
        unheardDonation = (groupId, donationId, key);
        var outcome = await TimedExchange.Send(
            () => new BuyGroupDonationRequestAndResponse(groupId, donationId, key) { handleError = false }, DonationTimeLimit);

        // A refusal is an outcome as well as a success; only silence leaves the attempt open.
        if (outcome.Succeeded || outcome.Code.Length > 0)
            unheardDonation = null;
        if (!outcome.Succeeded)
            Log.Warning($"[GroupServerManager]: the donation {donationId} to group {groupId} failed: {outcome.Code}");
        return outcome.Succeeded;
    }

    public void DonationHistoryRequest(int groupId, int page, Action<DonationHistoryResponse>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.DonationHistory(groupId, page), onComplete, onFail);

    public void GetDonationLeaderboard(int groupId, Action<List<GroupMemberLeaderboardDto>>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.GetDonationLeaderboard(groupId), onComplete, onFail);

    public void RetrieveGroupShopPackages(ShopPackageType packageType, Action<GroupShopPackageRespone>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.RetrieveGroupShopPackages(packageType), onComplete, onFail);

    /// <inheritdoc cref="GroupRequesters.BuyGroupShopPackage"/>
    public void BuyGroupShopPackage(int groupId, string itemId, Action<BuyGroupShopPackageResponse>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.BuyGroupShopPackage(groupId, itemId), onComplete, onFail);
}
