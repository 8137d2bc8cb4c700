namespace Kessik.Client.Ports.Leaderboards;

/// <summary>The leaderboard kinds by name. The value names are also the text of cache keys and of analytics.</summary>
public enum LeaderboardTypeName
{
    Weekly = 0,
    Monthly = 1,
    Alltime = 2,
    Daily = 3,
    None = 4,
    LiveOps1 = 5,
    LiveOps2 = 6,
    LiveOps3 = 7,
    LiveOps4 = 8,
    LiveOps5 = 9,
}
