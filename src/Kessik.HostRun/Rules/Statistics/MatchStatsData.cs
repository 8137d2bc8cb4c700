namespace Kessik.HostRun.Rules.Statistics;

// The result of a match as the backend receives it. The names are the JSON keys.

/// <param name="winner_side">1 the rizov, 2 the city, 3 the independent side.</param>
/// <param name="end_time">Unix seconds.</param>
public record MatchStatsData(int match_status, int winner_side, long end_time, List<PlayerMatchData> players);

public sealed record PlayerMatchData(string uuid, int role, List<string> player_acts);

public sealed record GodModeMatchStatsData(
    int match_status, int winner_side, long end_time, List<PlayerMatchData> players, GodFinishedGameData god)
    : MatchStatsData(match_status, winner_side, end_time, players);

/// <summary>How the players judged their game master.</summary>
public sealed class GodFinishedGameData
{
    public string? uuid { get; set; }

    public int role { get; set; } = (int)RoleList.God;

    public List<string> player_acts { get; set; } = [];

    public List<ReportGod> reports { get; set; } = [];

    public int score { get; set; } = 10;
}

/// <param name="reporter">The reporting player's uuid.</param>
/// <param name="reason">The index of the chosen reason.</param>
public sealed record ReportGod(string reporter, int reason);

/// <summary>The score that one player gave the game master.</summary>
public sealed record GodScoreObject(int playerId, int score = 1);
