/*
 * Carries a player's record from JSON to SupportBannerAdapterImplementation, which takes the name,
 * theme, id, avatar and clan from it. The properties are nullable, so an absent key reads as null
 * and the adapter can leave an attribute out instead of showing a zero or an empty name.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>A supporter, as a banner names them.</summary>
public sealed class PlayerDto
{
    [JsonProperty("id")] public int? Id { get; init; }
    [JsonProperty("quorvel_id")] public string? QuorvelId { get; init; }
    [JsonProperty("avatar")] public AvatarDto? Avatar { get; init; }
    [JsonProperty("profile_name")] public string? ProfileName { get; init; }
    /// <summary>
    /// Kept as a raw token, so reading the record does not depend on its shape;
    /// PlayerGoldenNameThemeReader gets the theme's name from it.
    /// </summary>
    [JsonProperty("profile_theme")] public JToken? ProfileTheme { get; init; }
    [JsonProperty("xp")] public int? Xp { get; init; }
    [JsonProperty("cup")] public int? Cup { get; init; }
    [JsonProperty("level")] public int? Level { get; init; }
    [JsonProperty("city_wins")] public int? CityWins { get; init; }
    [JsonProperty("city_loses")] public int? CityLoses { get; init; }
    [JsonProperty("rizov_wins")] public int? RizovWins { get; init; }
    [JsonProperty("rizov_loses")] public int? RizovLoses { get; init; }
    [JsonProperty("maturity_level")] public MaturityLevelDto? MaturityLevel { get; init; }
    [JsonProperty("clan")] public PlayerClanDto? Clan { get; init; }
}
