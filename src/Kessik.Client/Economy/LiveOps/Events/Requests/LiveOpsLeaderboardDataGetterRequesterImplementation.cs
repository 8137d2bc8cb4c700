/*
 * Reads rows and wallet from the same leaderboard endpoint, with a separate request for each.
 */
namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class LiveOpsLeaderboardDataGetterRequesterImplementation : LiveOpsLeaderboardDataGetterRequester
{
    /// <summary>
    /// The presenter passes the event's LeaderboardId here, and the number goes straight into the
    /// leaderboard path.
    /// </summary>
    public Task<List<PlayerLeaderboardData>?> RequestToGetLeaderboardData(int liveOpsId)
    {
        return LiveOpsRequesting.Send(new GetSpecificSortedLeaderboardRequest(liveOpsId), answer => LeaderboardAdapter.ToPlayerLeaderboardDataList(answer.data.TopPlayers));
    }

    public Task<LiveOpsMyPlayerWallet> RequestToGetLiveOpsMyPlayerWallet(int liveOpsId)
    {
        return LiveOpsRequesting.Send(new GetSpecificSortedLeaderboardRequest(liveOpsId), answer => LeaderboardAdapter.ToMyPlayerWallet(answer.data));
    }
}
