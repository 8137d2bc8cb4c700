namespace Kessik.Client.Economy.LiveOps.Events;

public interface LiveOpsLeaderboardDataGetterRequester
{
    /// <returns>No list when the standings hold none.</returns>
    Task<List<PlayerLeaderboardData>?> RequestToGetLeaderboardData(int liveOpsId);

    Task<LiveOpsMyPlayerWallet> RequestToGetLiveOpsMyPlayerWallet(int liveOpsId);
}
