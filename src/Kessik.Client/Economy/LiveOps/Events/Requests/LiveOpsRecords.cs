using Kessik.Client.Economy.GameModes;
using Kessik.Client.Net;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;
using MatchType = Kessik.Client.Economy.GameModes.MatchType;

namespace Kessik.Client.Economy.LiveOps.Events;

// The event list and an event's standings as the meta server sends them; keys that are not listed are ignored.

public sealed class LiveOpsEventsData
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("leaderboard_sorting_key")] public string? LeaderboardSortingKey;
    [JsonProperty("leaderboard_id")] public int LeaderboardId;
    [JsonProperty("match_type")] public List<MatchType>? MatchType;
    [JsonProperty("start_datetime")] public int StartDatetime;
    [JsonProperty("duration")] public int Duration;
    [JsonProperty("break_duration")] public object? BreakDuration;
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("state")] public int State;
    [JsonProperty("event_winners_count")] public int EventWinnersCount;
    [JsonProperty("ticket_price")] public int TicketPrice;
    [JsonProperty("introduction_image_url")] public string? IntroductionImageUrl;
    [JsonProperty("introduction_text")] public string? IntroductionText;
    [JsonProperty("config")] public Config? Config;
}

public sealed class LeaderboardStandingData
{
    [JsonProperty("leaderboard")] public Leaderboard? Leaderboard;
    [JsonProperty("sorting_key")] public string? SortingKey;
    [JsonProperty("leaderboard_rewards")] public List<object>? LeaderboardRewards;
    [JsonProperty("top_players")] public List<TopPlayer>? TopPlayers;

    /// <summary>Text on the wire, and never shown.</summary>
    [JsonProperty("player_rank")] public string? PlayerRank;
    [JsonProperty("player_score")] public int PlayerScore;
    [JsonProperty("player_ticket")] public int PlayerTicket;
}

public sealed class Leaderboard
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("leaderboard_type")] public LeaderboardType? LeaderboardType;
    [JsonProperty("start_datetime")] public int StartDatetime;
    [JsonProperty("updated_time")] public int UpdatedTime;
    [JsonProperty("created_time")] public int CreatedTime;
    [JsonProperty("banner")] public object? Banner;
    [JsonProperty("uuid")] public string? Uuid;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("active_index")] public int ActiveIndex;
    [JsonProperty("match_type")] public List<int>? MatchType;
}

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

public sealed class TopPlayer
{
    [JsonProperty("rank")] public int Rank;
    [JsonProperty("profile_name")] public string? ProfileName;
    [JsonProperty("avatar")] public Avatar? Avatar;
    [JsonProperty("id")] public int Id;
    [JsonProperty("score")] public int Score;
    [JsonProperty("clan")] public Clan? Clan;
    [JsonProperty("ticket")] public int Ticket;
}

public sealed class Avatar
{
    [JsonProperty("current")] public string? Current;
}

public sealed class Clan
{
    [JsonProperty("tag")] public string? Tag;
    [JsonProperty("id")] public int Id;
    [JsonProperty("role")] public string? Role;
}

/// <summary>The events in the server's order; a body that is no array holds none.</summary>
public sealed class GetAllLiveOpsEventsResponse(JsonNode? body) : IData
{
    public List<LiveOpsEventsData> LiveOpsEventsData { get; } = body is JsonArray ? body.ReadAs<List<LiveOpsEventsData>>() : [];
}

public sealed class LeaderboardStandingDataResponse(JsonNode? body) : IData
{
    public LeaderboardStandingData data { get; } = body is JsonObject ? body.ReadAs<LeaderboardStandingData>() : new();
}

public sealed class GetAllLiveOpsEventsRequest()
    : PlainRequest<GetAllLiveOpsEventsResponse>(HTTPRequestType.GET, "/v2/api/event/", body => new(body));

public sealed class GetSpecificSortedLeaderboardRequest(int leaderboardId)
    : PlainRequest<LeaderboardStandingDataResponse>(
        HTTPRequestType.GET, string.Format(System.Globalization.CultureInfo.InvariantCulture, "/api/leaderboard/{0}/", leaderboardId), body => new(body));
