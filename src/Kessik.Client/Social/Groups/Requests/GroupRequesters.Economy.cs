/*
 * Sends the donation and shop requests and hands back what was read of the answer, or null after a
 * failure. Outcome turns a failure into a result instead of an exception, and its callback logs
 * the body through Redaction before the method goes on. Only the purchase also tells the player,
 * by a toast; the reads show nothing on screen.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Ports;

namespace Features.LayerThree.Group;

// Donations and the group shop.
public static partial class GroupRequesters
{
    public static async Task<GetDonationsRequestAndResponse.GetDonationsResponse?> GetDonations(int page)
    {
        var donations = await new GetDonationsRequestAndResponse(page).Outcome(failure =>
            Log.Warning("Get donations error \n" + Redaction.ResponseBody(failure)));
        if (donations.Answer is { } found)
            Log.Info($"[GroupServerManager]: donation page {page} holds {found.Donations.Count} offers");
        return donations.Answer;
    }

    public static async Task<DonationHistoryResponse?> DonationHistory(int groupId, int page)
    {
        // Ask maps both endings directly here: the answer stays as it is, and a failure becomes
        // null with no warning logged.
        var history = await new DonationHistoryRequest(groupId, page).Ask(answer => (DonationHistoryResponse?)answer, _ => null);
        if (history is not null)
            Log.Info($"[GroupServerManager]: donation history page {page} of group {groupId}: {history.DonationHistoryModels.Count} rows");
        return history;
    }

    /// <summary>
    /// After a failure Answer is null and the ?. passes that on, so a failed request does not look
    /// like an empty leaderboard.
    /// </summary>
    public static async Task<List<GroupMemberLeaderboardDto>?> GetDonationLeaderboard(int groupId) =>
        (await new GetGroupMembersLeaderboardRequest(groupId).Outcome(failure =>
            Log.Warning("Get leaderboard donations error \n" + Redaction.ResponseBody(failure)))).Answer?.ResponseList;

    public static async Task<GroupShopPackageRespone?> RetrieveGroupShopPackages(ShopPackageType packageType)
    {
        var packages = await new GroupShopPackageRequest(packageType).Outcome(failure =>
            Log.Error("Get Group Shop Packages error \n" + Redaction.ResponseBody(failure)));
        if (packages.Answer is { } found)
            Log.Info($"[GroupServerManager]: {found.GroupShopPackageModels.Count} shop packages of kind {packageType}");
        return packages.Answer;
    }

    /// <summary>
    /// The group's inventory after the purchase, or null. Too few of the group's gems (402) and too few rights (403) each have
    /// their toast; any other refusal toasts the server's "message", and a failure without one says that the purchase did not
    /// go through.
    /// </summary>
    public static async Task<BuyGroupShopPackageResponse?> BuyGroupShopPackage(int groupId, string itemId)
    {
        var request = new BuyGroupShopPackageRequest(groupId, itemId);
        // Set by the 402 and 403 handlers and read by the failure callback, so that one refusal
        // gives one toast. On a 402, Tell shows the funds text and sets the flag; the callback
        // then skips its own toast and only logs. This works only while the status handlers run
        // before the callback.
        var told = false;
        // Both handlers have to be added before Outcome sends the request.
        request.AddSpecificStatus((402, ""), _ => Tell(GroupStaticTexts.GroupInsufficienFunds));
        request.AddSpecificStatus((403, ""), _ => Tell(GroupStaticTexts.GroupPrivilegesNeeded));
        var bought = await request.Outcome(failure =>
        {
            if (!told)
                Toast(ErrorBody.ParseOrNull(failure).Text("message") is { Length: > 0 } said ? said : GroupStaticTexts.Error);
            Log.Warning("Faild To Buy Group Shop Package Group Shop Packages error \n" + Redaction.ResponseBody(failure));
        });
        if (bought.Answer is { } inventory)
            Log.Info($"[GroupServerManager]: the group's inventory holds {inventory.Inventories.Count} items");
        return bought.Answer;

        void Tell(string text)
        {
            told = true;
            Toast(text);
        }
    }
}
