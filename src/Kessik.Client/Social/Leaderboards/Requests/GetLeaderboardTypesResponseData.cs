/*
 * Turns the server's list of leaderboards into LeaderboardType values, once, while the object is
 * built. Each entry carries its own id and start, and a nested type with the name, duration,
 * player count and sorting key.
 */
using Kessik.Client.Net;
using Kessik.Client.Ports.Leaderboards;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Leaderboards;

public sealed class GetLeaderboardTypesResponseData(JsonNode? answer) : IData
{
    /// <summary>
    /// An answer that is not an array gives an empty list, which LeaderboardManager treats as
    /// nothing cached.
    /// </summary>
    private readonly List<LeaderboardType> types = [.. (answer as JsonArray ?? []).Select(Read)];

    public List<LeaderboardType> GetLeaderboardTypes() => types;

    /// <summary>The comparison of names is exact: a name in other letter cases is no kind of ours.</summary>
    public static LeaderboardTypeName NameOf(string? serverName) => serverName switch
    {
        "Weekly Leaderboard" => LeaderboardTypeName.Weekly,
        "Total Leaderboard" => LeaderboardTypeName.Alltime,
        "Monthly Leaderboard" => LeaderboardTypeName.Monthly,
        "Daily Leaderboard" => LeaderboardTypeName.Daily,
        _ => LeaderboardTypeName.None,
    };

    private static LeaderboardType Read(JsonNode? kind)
    {
        var type = kind.GetJsonNode("leaderboard_type");
        var duration = TimeSpan.FromSeconds(type.GetInt("duration"));
        var start = DateTimeOffset.FromUnixTimeSeconds(kind.GetLong("start_datetime"));
        // The end is start plus duration, in local time: start 1000 and duration 600 give the
        // instant 1600 seconds after the Unix epoch.
        return new(
            kind.GetInt("id"), NameOf(type.GetString("name")), type.GetInt("top_players_count"), type.GetString("sorting_key") ?? "",
            (start + duration).ToLocalTime().DateTime, duration);
    }
}
