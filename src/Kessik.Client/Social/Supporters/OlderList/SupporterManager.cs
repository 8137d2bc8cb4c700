/*
 * Sends the older supporters' requests and caches their answers for the lists and popups to read.
 * Callers start a request with two actions, then read the matching getter inside the success
 * action, since the cache is filled before that action runs. All but the fetch of the player's own
 * package go through WithOverlay.
 */
using Kessik.Client.Net;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>
/// The older supporters' service: it sends the older interface's requests and keeps the last answer of each kind; a failed
/// request leaves its answer as it was. The overlay it shows is hidden before either action runs.
/// </summary>
public sealed class SupporterManager : Service
{
    /// <summary>
    /// Each success replaces the whole response object, so one obtained earlier from a getter does
    /// not follow later answers.
    /// </summary>
    private SupporterResponse supporterShownDataCache = new(new List<SupporterRowData>());
    private SupporterResponse specificSupporterShownDataCache = new(new List<SupporterRowData>());
    /// <summary>
    /// Starts as an empty list, so its single row is null until a fetch or a post succeeds; after
    /// that the row is set and the list is null.
    /// </summary>
    private SupporterResponse selfSupporterShownDataCache = new(new List<SupporterRowData>());

    public void GetSupportersRowDataFromServer(Action? onSupporterRequestComplete, Action? onSupporterRequestFail) =>
        WithOverlay(new GetSupportersDataRequest(), answer => supporterShownDataCache = new(answer.GetSupporterData()),
            _ => onSupporterRequestComplete?.Invoke(), onSupporterRequestFail);

    public void GetSpecificSupporterRowDataFromServer(int playerId, Action? onSupporterRequestComplete, Action? onSupporterRequestFail) =>
        WithOverlay(new GetSpecificSupporterDataRequest(playerId), answer => specificSupporterShownDataCache = new(answer.GetSupporterDataHistory()),
            _ => onSupporterRequestComplete?.Invoke(), onSupporterRequestFail);

    /// <summary>
    /// Runs without the loading overlay, so the player can go on using the screen while it is
    /// pending.
    /// </summary>
    public void GetSelfSupporterPackageFromServer(Action? onSupporterRequestComplete, Action? onSupporterRequestFail)
    {
        CalledBack.Flow(Fetch);

        async Task Fetch()
        {
            var asked = await new GetSelfSupporterRequest().Exchange();
            if (!asked.Succeeded)
            {
                onSupporterRequestFail?.Invoke();
                return;
            }

            selfSupporterShownDataCache = new(asked.Answer.GetSelfSupporterData());
            onSupporterRequestComplete?.Invoke();
        }
    }

    /// <summary>
    /// The answer overwrites the player's own package: with no unused record left in it, the cached
    /// row becomes an empty one with package id 0, marked used.
    /// </summary>
    public void PostSupporterPackageToServer(
        Action<PostSupporterDataResponseData>? onSupporterRequestComplete, Action? onSupporterRequestFail, int packageId,
        SupporterRowData? supporterRowData, bool visible) =>
        WithOverlay(new PostSupporterDataRequest(packageId, supporterRowData, visible),
            answer => selfSupporterShownDataCache = new(answer.PostSupporterData()), answer => onSupporterRequestComplete?.Invoke(answer),
            onSupporterRequestFail);

    /// <summary>Reports a row's banner to the moderators under the overlay; the first action runs only once the report is kept.</summary>
    public void ReportSupporterPanelToServer(int supportId, Action? onReportComplete, Action? onReportFail) =>
        WithOverlay(new ReportSupportBannerRequest(supportId), _ => { }, _ => onReportComplete?.Invoke(), onReportFail);

    public SupporterResponse GetSupportersShownRowData() => supporterShownDataCache;

    public SupporterResponse GetSpecificSupporterShownRowData() => specificSupporterShownDataCache;

    public SupporterResponse GetSelfSupporterShownRowData() => selfSupporterShownDataCache;

    /// <summary>
    /// Shows the overlay at once, then awaits the request; both outcomes must hide it.
    /// </summary>
    private static void WithOverlay<T>(NetworkRequest<T> request, Action<T> keep, Action<T> complete, Action? fail)
    {
        LoadingOverlay.Show("");
        CalledBack.Flow(Settle);

        async Task Settle()
        {
            var asked = await request.Exchange();
            if (!asked.Succeeded)
            {
                LoadingOverlay.Hide();
                fail?.Invoke();
                return;
            }

            // Keep comes before complete, so that the caller's action already finds the new answer
            // in the cache.
            keep(asked.Answer);
            LoadingOverlay.Hide();
            complete(asked.Answer);
        }
    }
}
