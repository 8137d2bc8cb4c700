/*
 * Sends an allowed claim to the server and reports the outcome. HandleSuccessfulDailyRewardClaim
 * keeps the package and its track type, then SendClaimRequest starts Claim without waiting for it.
 * A refusal is logged and raised through ClaimAnswered; a paid claim sends the analytics event,
 * raises ClaimAnswered and asks for the tracks again.
 */
using Features.Global.MicroEvents;
using Kessik.Client.Net;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardClaimRequestHandlerImplementation : DailyRewardClaimRequestHandler, ClaimDailyRewardPackageOutputPort
{
    private Type? _dailyRewardType;
    private DailyRewardPackageReadAccess? _claimedDailyRewardPackageReadAccess;

    public event Action<bool, string>? ClaimAnswered;

    /// <summary>
    /// Success here means that the use case allowed the claim; the server has not been asked yet.
    /// </summary>
    public void HandleSuccessfulDailyRewardClaim<T>(DailyRewardPackageReadAccess package) where T : DailyReward
    {
        (_dailyRewardType, _claimedDailyRewardPackageReadAccess) = (typeof(T), package);
        SendClaimRequest();
    }

    /// <summary>
    /// Returns at once, so the outcome comes only through ClaimAnswered.
    /// </summary>
    public void SendClaimRequest() =>
        Unawaited.Forget(Claim(), nameof(DailyRewardClaimRequestHandlerImplementation), "to claim the daily reward");

    private async Task Claim()
    {
        // The answer's own tracks are dropped here; only whether it succeeded, and the error text,
        // are kept.
        var (paid, refusal) = await new DailyRewardClaimRequest().Ask(_ => (true, ""), error => (false, error ?? ""));
        if (!paid)
        {
            Log.Error($"[DailyReward]: the claim failed: {refusal}");
            ClaimAnswered?.Invoke(false, refusal);
            return;
        }

        // Comes before the tracks are fetched again, because the set id is read from the tracks
        // now held.
        SendAnalyticsEvents();
        ClaimAnswered?.Invoke(true, "");
        // The tracks kept for the show decision are the start's, from before the claim: a run that outlasts the UTC day
        // would offer the claimed step again on home's next page. The server's tracks after the claim take their place.
        ServiceLocator.FindOrNull<DailyRewardDataGetterRequestService>()?.SendDailyRewardDataGetterRequest(null, null);
    }

    private void SendAnalyticsEvents()
    {
        // The match is on the exact type: before any claim was handed in, or for another type, the
        // name is empty and the set id 0.
        var (trackName, setId) = _dailyRewardType switch
        {
            { } type when type == typeof(MileStoneDailyRewardContainer) => ("Monthly", SetIdOf<MileStoneDailyRewardContainer>()),
            { } type when type == typeof(StreakDailyRewardContainer) => ("Weekly", SetIdOf<StreakDailyRewardContainer>()),
            _ => ("", 0),
        };
        var package = _claimedDailyRewardPackageReadAccess;
        ServiceLocator.Find<EventManager>().Propagate(
            new DailyRewardEvent(trackName, package?.ClaimableDayNumber ?? 0, setId, package?.GetPackageName() ?? ""), this);
    }

    /// <summary>
    /// Gives 0 when the service or the track is missing, so that analytics cannot fail a paid claim
    /// on a null.
    /// </summary>
    private static int SetIdOf<T>() where T : DailyReward =>
        ServiceLocator.FindOrNull<DailyRewardRetrieverService>()?.RetrieveDailyRewardContainerWithReadAccess<T>()?.GetRewardsSetId() ?? 0;
}
