/*
 * Sends the referral requests and keeps the slots of the last successful fetch. Both request
 * methods show an overlay if asked, start an async local function and report through one of two
 * callbacks, hiding the overlay before the callback runs. Fetched slots are stored here for
 * GetReferralRows, while a claim's reward goes straight to its callback and is not kept.
 */
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Referral;

/// <summary>Speaks to the referral routes: the invitation slots, and the claim of a code that brought the player here.</summary>
public sealed class ReferralManager : Service
{
    private List<ReferralRowItemDataStructure> rows = [];

    /// <summary>
    /// Hands out the manager's own list, which is empty before the first successful fetch. A later
    /// fetch puts a new list in its place and leaves this one unaltered.
    /// </summary>
    public List<ReferralRowItemDataStructure> GetReferralRows() => rows;

    public void GetReferralRowsRequest(Action? onReferralRequestComplete, Action? onReferralRequestFail, bool mustShowLoadOverlay)
    {
        Log.Info("[referralService]: Sending ReferralGetRows Request");
        var overlay = mustShowLoadOverlay ? LoadingOverlay.ShowOwn() : null;
        CalledBack.Flow(Fetch);

        async Task Fetch()
        {
            var asked = await new GetReferralRowsRequest { handleError = false }.Exchange();
            if (!asked.Succeeded)
            {
                LoadingOverlay.HideOwn(overlay);
                onReferralRequestFail?.Invoke();
                return;
            }

            // Stored before the callback, since Popup_Referral reads GetReferralRows inside it. A
            // failed fetch has returned by now and keeps the old slots.
            rows = [.. asked.Answer.GetReferralRows()];
            LoadingOverlay.HideOwn(overlay);
            onReferralRequestComplete?.Invoke();
        }
    }

    public void InvitedPlayerUsingReferralDeepLink(
        Action<string?, int>? onReferralRequestComplete, Action? onReferralRequestFail, string referralCode, bool mustShowLoadOverlay)
    {
        Log.Info("[referralService]: Sending ReferralDeepLink Request");
        var overlay = mustShowLoadOverlay ? LoadingOverlay.ShowOwn() : null;
        CalledBack.Flow(Claim);

        async Task Claim()
        {
            var asked = await new SendReferralInvitationRequest(referralCode) { handleError = false }.Exchange();
            if (!asked.Succeeded)
            {
                LoadingOverlay.HideOwn(overlay);
                onReferralRequestFail?.Invoke();
                return;
            }

            var answer = asked.Answer;
            Log.Info($"[referralDeepLinkResponse]: {answer.GetRewardName()} {answer.GetRewardAmount()}");
            LoadingOverlay.HideOwn(overlay);
            // An answer without items arrives here as a null name and 0.
            onReferralRequestComplete?.Invoke(answer.GetRewardName(), answer.GetRewardAmount());
        }
    }
}
