/*
 * Declares the shapes that the catalogue's JSON is read into, with MatchType at the root:
 * GetAllMatchTypesResponse reads a list of them, and LiveOpsModelAdapter copies each into a
 * MatchTypeModel. The attributes tie fields to JSON keys, so a field's C# name can change without
 * touching the wire, while a key that differs from the server's leaves its field at the default.
 * The records check nothing, and their reference fields are nullable, so whoever reads them
 * handles what is absent.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

// The match-type catalogue as the meta server sends it; keys that are not listed are ignored, missing ones keep defaults.

public sealed class MatchType
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("winner_package")] public WinnerPackage? WinnerPackage;
    [JsonProperty("loser_package")] public LoserPackage? LoserPackage;
    [JsonProperty("entry_cost")] public EntryCost? EntryCost;
    [JsonProperty("match_bids")] public List<MatchBid>? MatchBids;
    [JsonProperty("uuid")] public string? Uuid;
    /// <summary>
    /// A missing key reads as false, just like an explicit false.
    /// </summary>
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("max_player")] public int MaxPlayer;
    [JsonProperty("min_player")] public int MinPlayer;
    [JsonProperty("min_xp")] public int MinXp;
    [JsonProperty("xp")] public int Xp;
    [JsonProperty("matchmaking_query")] public string? MatchmakingQuery;
    /// <summary>
    /// Kept as text, like join_block_duration, so an odd format doesn't fail here but reaches the
    /// reader.
    /// </summary>
    [JsonProperty("dc_relief_time")] public string? DcReliefTime;
    [JsonProperty("max_coin")] public int MaxCoin;
    [JsonProperty("max_cup")] public int MaxCup;
    [JsonProperty("god_minimum_cup")] public int GodMinimumCup;
    [JsonProperty("shared_ratio")] public double SharedRatio;
    [JsonProperty("join_block_duration")] public string? JoinBlockDuration;
    [JsonProperty("event_specific")] public bool EventSpecific;
    /// <summary>
    /// Typed as WinnerPackage, which adds nothing to PackageRecord, so ConvertPackage treats all
    /// three packages alike.
    /// </summary>
    [JsonProperty("god_reward_package")] public WinnerPackage? GodRewardPackage;
    [JsonProperty("god_entry_cost")] public EntryCost? GodEntryCost;
    [JsonProperty("bid_applicable_currencies")] public List<BidApplicableCurrency>? BidApplicableCurrencies;
    /// <summary>
    /// The key is singular but holds an array; the model names it JsonConfigs.
    /// </summary>
    [JsonProperty("json_config")] public List<JsonConfig>? JsonConfig;

    /// <summary>How the chooser shows the type; the server sends it under "background".</summary>
    [JsonProperty("background")] public MatchTypeConfig? MatchTypeConfig;
}

/// <summary>
/// Serves both entry_cost and god_entry_cost.
/// </summary>
public sealed class EntryCost
{
    /// <summary>
    /// When this is absent the adapter still makes a cost, with the Amount and a CurrencyModel of
    /// defaults.
    /// </summary>
    [JsonProperty("currency")] public Currency? Currency;
    [JsonProperty("amount")] public int Amount;
}

/// <summary>
/// Shared by entry costs and package items. ConvertCurrency takes only Name, Image and ImageUrl
/// from it; ConvertPackage also reads MonetaryType, for the item itself.
/// </summary>
public sealed class Currency
{
    [JsonProperty("monetary_type")] public string? MonetaryType;
    [JsonProperty("type")] public int Type;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("priority")] public int Priority;
    [JsonProperty("image")] public object? Image;
    [JsonProperty("image_url")] public string? ImageUrl;
    [JsonProperty("secondary_type")] public object? SecondaryType;
}

public sealed class MatchBid
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("coefficient")] public int Coefficient;
    /// <summary>
    /// Declared as object, so no shape is fixed here; a reader has to check what it holds.
    /// </summary>
    [JsonProperty("config")] public object? Config;
}

/// <summary>
/// Has the keys of Currency plus an id, a uuid, an active flag and times, yet doesn't derive from
/// it, so a key that both need must be added to both.
/// </summary>
public sealed class BidApplicableCurrency
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("uuid")] public string? Uuid;
    [JsonProperty("is_active")] public bool IsActive;
    /// <summary>
    /// Without the key this stays at DateTime's default, 1 January of year 1, as the field can't be
    /// null.
    /// </summary>
    [JsonProperty("updated_time")] public DateTime UpdatedTime;
    [JsonProperty("created_time")] public DateTime CreatedTime;
    [JsonProperty("monetary_type")] public string? MonetaryType;
    [JsonProperty("type")] public int Type;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("priority")] public int Priority;
    [JsonProperty("image")] public object? Image;
    /// <summary>
    /// An object here, where Currency.ImageUrl is a string, so it needs a type check before use as
    /// text.
    /// </summary>
    [JsonProperty("image_url")] public object? ImageUrl;
    [JsonProperty("secondary_type")] public object? SecondaryType;
}

/// <summary>
/// An inactive config is converted like an active one; the flag goes along for the reader to judge.
/// </summary>
public sealed class MatchTypeConfig
{
    [JsonProperty("name")] public string? Name;
    [JsonProperty("game_mode_button_url")] public string? GameModeButtonUrl;
    [JsonProperty("roles")] public List<Role>? Roles;
    [JsonProperty("is_active")] public bool IsActive;
}

/// <summary>
/// Each field is text, CurrencyType included, so nothing here checks a value against a list of
/// known ones.
/// </summary>
public sealed class Role
{
    [JsonProperty("name")] public string? Name;
    [JsonProperty("code")] public string? Code;
    [JsonProperty("role_button_url")] public string? RoleButtonUrl;
    [JsonProperty("role_container_url")] public string? RoleContainerUrl;
    [JsonProperty("coin_reward_text")] public string? CoinRewardText;
    [JsonProperty("currency_type")] public string? CurrencyType;
}

/// <summary>
/// Wraps a Config with its identity, times and client version bounds. The adapter compares neither
/// bound with anything, so entries for other versions reach the model too.
/// </summary>
public sealed class JsonConfig
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("uuid")] public string? Uuid;
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("updated_time")] public DateTime UpdatedTime;
    [JsonProperty("created_time")] public DateTime CreatedTime;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("config")] public Config? Config;
    [JsonProperty("min_client_version")] public int MinClientVersion;
    [JsonProperty("max_client_version")] public int MaxClientVersion;
}

/// <summary>A type's or a live-ops event's configuration; the chooser reads none of it.</summary>
public sealed class Config
{
    [JsonProperty("key")] public string? Key;
    [JsonProperty("scheme")] public string? Scheme;
    /// <summary>
    /// Nullable, so a missing key can be told from false; Active works the same way.
    /// </summary>
    [JsonProperty("is_available")] public bool? IsAvailable;
    [JsonProperty("uid")] public string? Uid;
    [JsonProperty("url")] public string? Url;
    [JsonProperty("port")] public string? Port;
    [JsonProperty("active")] public bool? Active;
    [JsonProperty("game_server_mode")] public string? GameServerMode;
    /// <summary>
    /// Authoritative settings can sit in three places: here, in GodMode and in NormalMode. Each may
    /// be null alone, and the adapter never falls back from one to another.
    /// </summary>
    [JsonProperty("both_modes_config")] public BothModesConfig? BothModesConfig;
    [JsonProperty("servers")] public List<string>? Servers;
    [JsonProperty("god_mode")] public GodMode? GodMode;
    [JsonProperty("normal_mode")] public NormalMode? NormalMode;
    [JsonProperty("icon_url")] public string? IconUrl;
    [JsonProperty("currency_url")] public string? CurrencyUrl;
    [JsonProperty("ticket_url")] public string? TicketUrl;
    [JsonProperty("icon_title")] public string? IconTitle;
    /// <summary>
    /// This key is in camel case, unlike its neighbours. Writing it as sponsor_data to match them
    /// would leave the field null as long as the server sends sponsorData.
    /// </summary>
    [JsonProperty("sponsorData")] public SponsorData? SponsorData;
    [JsonProperty("tickets_page_title")] public string? TicketsPageTitle;
    [JsonProperty("ticket_introduction")] public string? TicketIntroduction;
    [JsonProperty("main_page_banner_urls")] public List<string>? MainPageBannerUrls;
    [JsonProperty("introduction_image_url")] public string? IntroductionImageUrl;
    [JsonProperty("tickets_page_banner_url")] public string? TicketsPageBannerUrl;
    [JsonProperty("tickets_page_footer_url")] public string? TicketsPageFooterUrl;
    [JsonProperty("tickets_page_footer_icon")] public string? TicketsPageFooterIcon;
    [JsonProperty("tickets_page_footer_text")] public string? TicketsPageFooterText;
    [JsonProperty("show_tickets_button_label")] public string? ShowTicketsButtonLabel;
    [JsonProperty("tickets_page_icon_url")] public string? TicketsPageIconUrl;
    [JsonProperty("motto")] public string? Motto;
}

public sealed class BothModesConfig
{
    [JsonProperty("client_authoritative")] public ClientAuthoritative? ClientAuthoritative;
    [JsonProperty("server_authoritative")] public ServerAuthoritative? ServerAuthoritative;
}

/// <summary>
/// Holds the same pair as BothModesConfig, with a game_server_mode of its own that is separate from
/// the one in Config.
/// </summary>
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

/// <summary>
/// Has the same fields as ServerAuthoritative but its own class, so the compiler catches the two
/// halves being swapped.
/// </summary>
public sealed class ClientAuthoritative
{
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("button_text")] public string? ButtonText;
    /// <summary>
    /// A missing bound reads as 0, and nothing here gives 0 the meaning of "no limit".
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

/// <summary>
/// Converted whole when present; when it is null the model's SponsorData is null too.
/// </summary>
public sealed class SponsorData
{
    [JsonProperty("url")] public string? Url;
    [JsonProperty("image_url")] public string? ImageUrl;
    [JsonProperty("description")] public string? Description;
}

/// <summary>
/// Holds all the fields of a package and is left unsealed for the two subclasses. A new key belongs
/// here, where ConvertPackage can read it whichever subclass it is given.
/// </summary>
public class PackageRecord
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("type")] public int Type;
    /// <summary>
    /// Not copied into PackageModel, and neither are the image, the expiry, the support type and
    /// the two inter-app fields.
    /// </summary>
    [JsonProperty("type_display_value")] public string? TypeDisplayValue;
    [JsonProperty("priority")] public int Priority;
    [JsonProperty("weight")] public int Weight;
    [JsonProperty("is_claimable")] public bool IsClaimable;
    [JsonProperty("image")] public object? Image;
    [JsonProperty("expired_at")] public object? ExpiredAt;
    /// <summary>
    /// May be null or hold nulls: ConvertPackage keeps a null list as null and skips null entries.
    /// </summary>
    [JsonProperty("items")] public List<Item>? Items;
    [JsonProperty("support_type")] public object? SupportType;
    [JsonProperty("inter_app_packages")] public List<object>? InterAppPackages;
    [JsonProperty("inter_app_banner")] public object? InterAppBanner;
}

/// <summary>
/// Adds no keys; it only gives the winner's side a type that can't be mixed up with LoserPackage.
/// </summary>
public sealed class WinnerPackage : PackageRecord;

public sealed class LoserPackage : PackageRecord;

public sealed class Item
{
    [JsonProperty("currency")] public Currency? Currency;
    [JsonProperty("amount")] public int Amount;
    [JsonProperty("name")] public string? Name;
    /// <summary>
    /// This, ClientContentConfig and PossessionDuration stop at the record, as ItemModel has no
    /// place for them.
    /// </summary>
    [JsonProperty("image_url")] public object? ImageUrl;
    [JsonProperty("client_content_config")] public object? ClientContentConfig;
    [JsonProperty("possession_duration")] public object? PossessionDuration;
    [JsonProperty("priority")] public int Priority;
}
