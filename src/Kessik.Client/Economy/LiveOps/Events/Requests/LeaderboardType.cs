using Newtonsoft.Json;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>The kind of an event's board, as the server describes it; none of it is read beyond parsing.</summary>
public sealed class LeaderboardType
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("duration")] public int Duration;
    [JsonProperty("uuid")] public string? Uuid;
    [JsonProperty("updated_time")] public DateTime UpdatedTime;
    [JsonProperty("created_time")] public DateTime CreatedTime;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("duration_type")] public string? DurationType;
    [JsonProperty("top_players_count")] public int TopPlayersCount;
    [JsonProperty("is_repeated")] public bool IsRepeated;
    [JsonProperty("image")] public object? Image;
    [JsonProperty("sorting_key")] public string? SortingKey;
}
