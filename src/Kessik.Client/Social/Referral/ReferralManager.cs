using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Referral;

/// <summary>Speaks to the referral routes: the invitation slots, and the claim of a code that brought the player here.</summary>
public sealed class ReferralManager : Service
{
    private List<ReferralRowItemDataStructure> rows = [];

    public List<ReferralRowItemDataStructure> GetReferralRows() => rows;

    public void GetReferralRowsRequest(Action? onReferralRequestComplete, Action? onReferralRequestFail, bool mustShowLoadOverlay)
    {
        Log.Info("[referralService]: Sending ReferralGetRows Request");
        if (mustShowLoadOverlay)
            LoadingOverlay.Show();
        new GetReferralRowsRequest { handleError = false }.SendRequest(
            answer =>
            {
                rows = [.. answer.GetReferralRows()];
                if (mustShowLoadOverlay)
                    LoadingOverlay.Hide();
                onReferralRequestComplete?.Invoke();
            },
            _ =>
            {
                if (mustShowLoadOverlay)
                    LoadingOverlay.Hide();
                onReferralRequestFail?.Invoke();
            });
    }

    public void InvitedPlayerUsingReferralDeepLink(
        Action<string?, int>? onReferralRequestComplete, Action? onReferralRequestFail, string referralCode, bool mustShowLoadOverlay)
    {
        Log.Info("[referralService]: Sending ReferralDeepLink Request");
        if (mustShowLoadOverlay)
            LoadingOverlay.Show();
        new SendReferralInvitationRequest(referralCode) { handleError = false }.SendRequest(
            answer =>
            {
                Log.Info($"[referralDeepLinkResponse]: {answer.GetRewardName()} {answer.GetRewardAmount()}");
                if (mustShowLoadOverlay)
                    LoadingOverlay.Hide();
                onReferralRequestComplete?.Invoke(answer.GetRewardName(), answer.GetRewardAmount());
            },
            _ =>
            {
                if (mustShowLoadOverlay)
                    LoadingOverlay.Hide();
                onReferralRequestFail?.Invoke();
            });
    }
}

public sealed class ReferralManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new ReferralManager());
        LogInstalled("ReferralManagerService");
    }
}
