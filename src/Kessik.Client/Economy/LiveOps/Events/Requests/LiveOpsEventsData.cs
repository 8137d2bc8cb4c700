/*
 * Mirrors one event of the server's list, filled by Newtonsoft.Json through the key names;
 * LiveOpsModelAdapter turns it into a LiveOpsModel.
 */
using Kessik.Client.Economy.GameModes;
using Newtonsoft.Json;
using MatchType = Kessik.Client.Economy.GameModes.MatchType;

namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class LiveOpsEventsData
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("leaderboard_sorting_key")] public string? LeaderboardSortingKey;
    [JsonProperty("leaderboard_id")] public int LeaderboardId;
    [JsonProperty("match_type")] public List<MatchType>? MatchType;
    /// <summary>
    /// Unix seconds as an int, while the model holds them as a long.
    /// </summary>
    [JsonProperty("start_datetime")] public int StartDatetime;
    [JsonProperty("duration")] public int Duration;
    /// <summary>
    /// Typed as object, so parsing accepts whatever shape the server sends.
    /// </summary>
    [JsonProperty("break_duration")] public object? BreakDuration;
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("state")] public int State;
    [JsonProperty("event_winners_count")] public int EventWinnersCount;
    [JsonProperty("ticket_price")] public int TicketPrice;
    [JsonProperty("introduction_image_url")] public string? IntroductionImageUrl;
    [JsonProperty("introduction_text")] public string? IntroductionText;
    /// <summary>
    /// A nested object, null when the server leaves the key out.
    /// </summary>
    [JsonProperty("config")] public Config? Config;
}
