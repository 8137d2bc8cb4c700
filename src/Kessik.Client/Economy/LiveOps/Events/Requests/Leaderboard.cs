/*
 * Describes the board inside a standings answer; the adapter builds rows and wallet from the
 * answer's other keys.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class Leaderboard
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("leaderboard_type")] public LeaderboardType? LeaderboardType;
    [JsonProperty("start_datetime")] public int StartDatetime;
    /// <summary>
    /// A whole number here, while LeaderboardType reads the same key as a DateTime.
    /// </summary>
    [JsonProperty("updated_time")] public int UpdatedTime;
    [JsonProperty("created_time")] public int CreatedTime;
    [JsonProperty("banner")] public object? Banner;
    [JsonProperty("uuid")] public string? Uuid;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("active_index")] public int ActiveIndex;
    [JsonProperty("match_type")] public List<int>? MatchType;
}
