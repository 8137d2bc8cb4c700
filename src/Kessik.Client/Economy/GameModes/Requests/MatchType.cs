/*
 * Receives one match type of the server's catalogue, whether it comes from the catalogue request
 * or inside a live-ops event. The JSON keys fix the contract with the server, so a field can be
 * renamed freely but its key cannot. LiveOpsModelAdapter.ConvertMatchType is what turns it into
 * the model for presenters.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public sealed class MatchType
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("winner_package")] public WinnerPackage? WinnerPackage;
    [JsonProperty("loser_package")] public LoserPackage? LoserPackage;
    [JsonProperty("entry_cost")] public EntryCost? EntryCost;
    /// <summary>
    /// The list or any element may be null despite the element type; the adapter filters null
    /// elements out.
    /// </summary>
    [JsonProperty("match_bids")] public List<MatchBid>? MatchBids;
    [JsonProperty("uuid")] public string? Uuid;
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("max_player")] public int MaxPlayer;
    [JsonProperty("min_player")] public int MinPlayer;
    [JsonProperty("min_xp")] public int MinXp;
    [JsonProperty("xp")] public int Xp;
    [JsonProperty("matchmaking_query")] public string? MatchmakingQuery;
    /// <summary>
    /// Kept as the server's text and copied unparsed, as is JoinBlockDuration.
    /// </summary>
    [JsonProperty("dc_relief_time")] public string? DcReliefTime;
    [JsonProperty("max_coin")] public int MaxCoin;
    [JsonProperty("max_cup")] public int MaxCup;
    [JsonProperty("god_minimum_cup")] public int GodMinimumCup;
    [JsonProperty("shared_ratio")] public double SharedRatio;
    [JsonProperty("join_block_duration")] public string? JoinBlockDuration;
    [JsonProperty("event_specific")] public bool EventSpecific;
    /// <summary>
    /// Reuses the WinnerPackage type, which adds nothing to PackageRecord, so it converts like the
    /// other packages.
    /// </summary>
    [JsonProperty("god_reward_package")] public WinnerPackage? GodRewardPackage;
    [JsonProperty("god_entry_cost")] public EntryCost? GodEntryCost;
    [JsonProperty("bid_applicable_currencies")] public List<BidApplicableCurrency>? BidApplicableCurrencies;
    /// <summary>
    /// A list in spite of its singular name; the model calls it JsonConfigs.
    /// </summary>
    [JsonProperty("json_config")] public List<JsonConfig>? JsonConfig;

    /// <summary>How the chooser shows the type; the server sends it under "background".</summary>
    [JsonProperty("background")] public MatchTypeConfig? MatchTypeConfig;
}
