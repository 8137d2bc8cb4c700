using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>
/// Reports a banner to the moderators: the loading overlay shows while the report travels, and the player is thanked only
/// once the server has kept it; a report that fails says so.
/// </summary>
public sealed class SupportReportRequesterImplementation : SupportReportRequester
{
    public const float ToastSeconds = 3;

    public void RequestToReport(int supportId) => _ = Report(supportId);

    /// <summary>The report, for callers that wait for its outcome.</summary>
    public async Task<bool> Report(int supportId)
    {
        LoadingOverlay.Show("");
        bool kept;
        try
        {
            kept = await SupporterCalls.Send<ReportSupportBannerResponse, bool>(() => new ReportSupportBannerRequest(supportId), _ => true, false);
        }
        finally
        {
            LoadingOverlay.Hide();
        }

        ServiceLocator.Find<ToastController>().FireToast(kept ? ToastKey.SupportReportSent : ToastKey.ServerConnectionError, ToastSeconds, TriggerPlace.Instantly);
        return kept;
    }
}
