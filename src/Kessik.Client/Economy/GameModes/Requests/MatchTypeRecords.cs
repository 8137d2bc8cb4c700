/*
 * Gathers the small records nested in a match type: its entry costs, bids, display settings,
 * authority modes, sponsor and packages. The deserializer fills their public fields by the keys in
 * the attributes, and LiveOpsModelAdapter then reads them once to build the matching models. The
 * client and server halves, like the god and normal modes, have the same shape but separate types,
 * so a change to one does not carry over to its twin.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

// The match-type catalogue as the meta server sends it; keys that are not listed are ignored, missing ones keep defaults.

public sealed class EntryCost
{
    /// <summary>
    /// Null here does not void the cost: ConvertEntryCost still gives a model with the amount and a
    /// currency of null members.
    /// </summary>
    [JsonProperty("currency")] public Currency? Currency;
    [JsonProperty("amount")] public int Amount;
}

public sealed class MatchBid
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("coefficient")] public int Coefficient;
    /// <summary>
    /// Has no fixed shape, so whatever JSON value arrives is kept and passed on as an object.
    /// </summary>
    [JsonProperty("config")] public object? Config;
}

public sealed class MatchTypeConfig
{
    [JsonProperty("name")] public string? Name;
    [JsonProperty("game_mode_button_url")] public string? GameModeButtonUrl;
    /// <summary>
    /// Null entries are dropped by ConvertMatchTypeConfig, so positions in the model's list can
    /// differ from those here.
    /// </summary>
    [JsonProperty("roles")] public List<Role>? Roles;
    [JsonProperty("is_active")] public bool IsActive;
}

/// <summary>
/// Unlike GodMode and NormalMode, it has no game_server_mode of its own; Config holds one at its
/// top level.
/// </summary>
public sealed class BothModesConfig
{
    [JsonProperty("client_authoritative")] public ClientAuthoritative? ClientAuthoritative;
    [JsonProperty("server_authoritative")] public ServerAuthoritative? ServerAuthoritative;
}

public sealed class GodMode
{
    [JsonProperty("game_server_mode")] public string? GameServerMode;
    [JsonProperty("client_authoritative")] public ClientAuthoritative? ClientAuthoritative;
    [JsonProperty("server_authoritative")] public ServerAuthoritative? ServerAuthoritative;
}

public sealed class NormalMode
{
    [JsonProperty("game_server_mode")] public string? GameServerMode;
    [JsonProperty("client_authoritative")] public ClientAuthoritative? ClientAuthoritative;
    [JsonProperty("server_authoritative")] public ServerAuthoritative? ServerAuthoritative;
}

public sealed class ClientAuthoritative
{
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("button_text")] public string? ButtonText;
    /// <summary>
    /// Copied as sent; a missing key leaves 0, and nothing in the conversion reads that as "no
    /// limit".
    /// </summary>
    [JsonProperty("maximum_version")] public int MaximumVersion;
    [JsonProperty("minimum_version")] public int MinimumVersion;
}

public sealed class ServerAuthoritative
{
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("button_text")] public string? ButtonText;
    [JsonProperty("maximum_version")] public int MaximumVersion;
    [JsonProperty("minimum_version")] public int MinimumVersion;
}

public sealed class SponsorData
{
    [JsonProperty("url")] public string? Url;
    [JsonProperty("image_url")] public string? ImageUrl;
    [JsonProperty("description")] public string? Description;
}

/// <summary>
/// Adds nothing to PackageRecord; the fields and keys are inherited, so a change there affects both
/// package types.
/// </summary>
public sealed class WinnerPackage : PackageRecord;

public sealed class LoserPackage : PackageRecord;
