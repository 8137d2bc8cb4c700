using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Ports;

namespace Features.LayerThree.Group;

// Donations and the group shop.
public sealed partial class GroupServerManager
{
    public void GetDonations(int page, Action<GetDonationsRequestAndResponse.GetDonationsResponse>? onComplete, Action? onFail) =>
        new GetDonationsRequestAndResponse(page).SendRequest(
            donations =>
            {
                Log.Info($"[GroupServerManager]: donation page {page} holds {donations.Donations.Count} offers");
                onComplete?.Invoke(donations);
            },
            failure =>
            {
                Log.Warning("Get donations error \n" + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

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
        Donate(groupId, donationId, onComplete, onFail).Forget(nameof(GroupServerManager), "to donate");

    private async Task Donate(int groupId, string donationId, Action? onComplete, Action? onFail)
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
        if (outcome.Succeeded)
        {
            onComplete?.Invoke();
            return;
        }

        Log.Warning($"[GroupServerManager]: the donation {donationId} to group {groupId} failed: {outcome.Code}");
        onFail?.Invoke();
    }

    public void DonationHistoryRequest(int groupId, int page, Action<DonationHistoryResponse>? onComplete, Action? onFail) =>
        new DonationHistoryRequest(groupId, page).SendRequest(
            history =>
            {
                Log.Info($"[GroupServerManager]: donation history page {page} of group {groupId}: {history.DonationHistoryModels.Count} rows");
                onComplete?.Invoke(history);
            },
            _ => onFail?.Invoke());

    public void GetDonationLeaderboard(int groupId, Action<List<GroupMemberLeaderboardDto>>? onComplete, Action? onFail) =>
        new GetGroupMembersLeaderboardRequest(groupId).SendRequest(
            board => onComplete?.Invoke(board.ResponseList),
            failure =>
            {
                onFail?.Invoke();
                Log.Warning("Get leaderboard donations error \n" + Redaction.ResponseBody(failure));
            });

    public void RetrieveGroupShopPackages(ShopPackageType packageType, Action<GroupShopPackageRespone>? onComplete, Action? onFail) =>
        new GroupShopPackageRequest(packageType).SendRequest(
            packages =>
            {
                Log.Info($"[GroupServerManager]: {packages.GroupShopPackageModels.Count} shop packages of kind {packageType}");
                onComplete?.Invoke(packages);
            },
            failure =>
            {
                onFail?.Invoke();
                Log.Error("Get Group Shop Packages error \n" + Redaction.ResponseBody(failure));
            });

    /// <summary>
    /// Too few of the group's gems (402) and too few rights (403) each have their toast; any other refusal toasts the server's
    /// "message", and a failure without one says that the purchase did not go through.
    /// </summary>
    public void BuyGroupShopPackage(int groupId, string itemId, Action<BuyGroupShopPackageResponse>? onComplete, Action? onFail)
    {
        var request = new BuyGroupShopPackageRequest(groupId, itemId);
        var told = false;
        request.AddSpecificStatus((402, ""), _ => Tell(GroupStaticTexts.GroupInsufficienFunds));
        request.AddSpecificStatus((403, ""), _ => Tell(GroupStaticTexts.GroupPrivilegesNeeded));
        request.SendRequest(
            bought =>
            {
                Log.Info($"[GroupServerManager]: the group's inventory holds {bought.Inventories.Count} items");
                onComplete?.Invoke(bought);
            },
            failure =>
            {
                if (!told)
                    Toast(ErrorBody.ParseOrNull(failure).Text("message") is { Length: > 0 } said ? said : GroupStaticTexts.Error);
                onFail?.Invoke();
                Log.Warning("Faild To Buy Group Shop Package Group Shop Packages error \n" + Redaction.ResponseBody(failure));
            });

        void Tell(string text)
        {
            told = true;
            Toast(text);
        }
    }
}
