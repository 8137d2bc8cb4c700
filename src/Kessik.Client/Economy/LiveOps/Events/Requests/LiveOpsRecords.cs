using Newtonsoft.Json;

namespace Kessik.Client.Economy.LiveOps.Events;

// The event list and an event's standings as the meta server sends them; keys that are not listed are ignored.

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
