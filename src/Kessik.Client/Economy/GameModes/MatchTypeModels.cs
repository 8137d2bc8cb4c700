/*
 * Fetches the match-type catalogue and copies it into models whose properties are set once, at
 * construction. RequestToGetAllMatchTypesData sends a GetAllMatchTypesRequest, whose body becomes
 * a GetAllMatchTypesResponse holding MatchType records; LiveOpsModelAdapter.ConvertMatchType then
 * walks each record and its nested ones. A missing nested record or list stays null in the model,
 * apart from a currency, which becomes a model with default fields. Null records inside lists are
 * dropped, so [a, null, b] gives two models.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.GameModes;

// The match types as the chooser's presenter reads them: the records' fields, each nested record as its own model.

public sealed class MatchTypeModel
{
    public int Id { get; init; }
    public string? Uuid { get; init; }
    public bool IsActive { get; init; }
    public string? Name { get; init; }
    public int MaxPlayer { get; init; }
    public int MinPlayer { get; init; }
    public int MinXp { get; init; }
    public int Xp { get; init; }
    public int MaxCoin { get; init; }
    public int MaxCup { get; init; }
    public int GodMinimumCup { get; init; }
    public double SharedRatio { get; init; }
    public bool EventSpecific { get; init; }
    public string? MatchmakingQuery { get; init; }
    /// <summary>
    /// This and JoinBlockDuration stay the text that the server sent; nothing here parses or checks
    /// it.
    /// </summary>
    public string? DcReliefTime { get; init; }
    public string? JoinBlockDuration { get; init; }
    /// <summary>
    /// Null when the record has no cost, which is not the same as a cost with an Amount of 0.
    /// </summary>
    public EntryCostModel? EntryCost { get; init; }
    public EntryCostModel? GodEntryCost { get; init; }
    public PackageModel? WinnerPackage { get; init; }
    public PackageModel? LoserPackage { get; init; }
    public PackageModel? GodRewardPackage { get; init; }
    /// <summary>
    /// Null when the record's list is null, empty when that list is empty; the adapter keeps the
    /// two apart.
    /// </summary>
    public List<MatchBidModel>? MatchBids { get; init; }
    public List<BidApplicableCurrencyModel>? BidApplicableCurrencies { get; init; }
    public List<JsonConfigModel>? JsonConfigs { get; init; }
    /// <summary>
    /// Filled from the record's MatchTypeConfig, not from the Config that an entry of JsonConfigs
    /// carries.
    /// </summary>
    public MatchTypeConfigModel? Config { get; init; }
}

/// <summary>
/// The adapter always supplies a Currency. CurrencyModel is a class and compares by reference, so
/// two costs converted separately are unequal even when their fields match.
/// </summary>
public sealed record EntryCostModel(CurrencyModel Currency, int Amount);

/// <summary>
/// The adapter fills only Name, Image and ImageUrl, so in a converted model Type and Priority read
/// 0, and MonetaryType and SecondaryType read null, whatever the server sent. An item's monetary
/// type has to be read from ItemModel.MonetaryType.
/// </summary>
public sealed class CurrencyModel
{
    public string? MonetaryType { get; init; }
    public int Type { get; init; }
    public string? Name { get; init; }
    public int Priority { get; init; }
    public object? Image { get; init; }
    public string? ImageUrl { get; init; }
    public object? SecondaryType { get; init; }
}

/// <summary>
/// Config is the very object that the record holds, with no model of its own.
/// </summary>
public sealed record MatchBidModel(int Id, string? Name, int Coefficient, object? Config);

/// <summary>
/// Unlike CurrencyModel, this carries all of its record's fields. UpdatedTime comes before
/// CreatedTime, and as both are DateTime a swap in the constructor call would still compile.
/// </summary>
public sealed record BidApplicableCurrencyModel(
    int Id, string? Uuid, bool IsActive, DateTime UpdatedTime, DateTime CreatedTime, string? MonetaryType, int Type, string? Name, int Priority,
    object? Image, object? ImageUrl, object? SecondaryType);

public sealed record MatchTypeConfigModel(bool IsActive, string? Name, string? GameModeButtonUrl, List<RoleModel>? Roles);

/// <summary>
/// All six arguments are strings, so the compiler won't catch two in the wrong order; keep
/// ConvertMatchTypeConfig in step with this list.
/// </summary>
public sealed record RoleModel(string? Name, string? Code, string? RoleButtonUrl, string? RoleContainerUrl, string? CoinRewardText, string? CurrencyType);

/// <summary>
/// The version bounds are only carried: an entry is converted whatever its bounds or IsActive say.
/// The minimum comes first here, while the two authoritative models take the maximum first.
/// </summary>
public sealed record JsonConfigModel(
    int Id, string? Uuid, bool IsActive, DateTime UpdatedTime, DateTime CreatedTime, string? Name, JsonConfigConfigModel? Config, int MinClientVersion,
    int MaxClientVersion);

/// <summary>
/// ConvertConfig fills this property by property, so one added here keeps its default until it is
/// set there too.
/// </summary>
public sealed class JsonConfigConfigModel
{
    public string? Key { get; init; }
    public string? Scheme { get; init; }
    /// <summary>
    /// Null means that the record held no value, which a plain bool would turn into false.
    /// </summary>
    public bool? IsAvailable { get; init; }
    public string? Uid { get; init; }
    public string? Url { get; init; }
    public string? Port { get; init; }
    public bool? Active { get; init; }
    public string? GameServerMode { get; init; }
    public BothModesConfigModel? BothModesConfig { get; init; }
    /// <summary>
    /// This is the record's own list, not a copy, so adding to it changes the record as well;
    /// MainPageBannerUrls is shared in the same way.
    /// </summary>
    public List<string>? Servers { get; init; }
    public GodModeModel? GodMode { get; init; }
    public NormalModeModel? NormalMode { get; init; }
    public string? IconUrl { get; init; }
    public string? CurrencyUrl { get; init; }
    public string? TicketUrl { get; init; }
    public string? IconTitle { get; init; }
    public SponsorDataModel? SponsorData { get; init; }
    public string? TicketsPageTitle { get; init; }
    public string? TicketIntroduction { get; init; }
    public List<string>? MainPageBannerUrls { get; init; }
    public string? IntroductionImageUrl { get; init; }
    public string? TicketsPageBannerUrl { get; init; }
    public string? TicketsPageFooterUrl { get; init; }
    public string? TicketsPageFooterIcon { get; init; }
    public string? TicketsPageFooterText { get; init; }
    public string? ShowTicketsButtonLabel { get; init; }
    public string? TicketsPageIconUrl { get; init; }
    public string? Motto { get; init; }
}

public sealed record BothModesConfigModel(ClientAuthoritativeModel? ClientAuthoritative, ServerAuthoritativeModel? ServerAuthoritative);

/// <summary>
/// Has the same shape as NormalModeModel but is a type of its own, so neither can be passed for the
/// other.
/// </summary>
public sealed record GodModeModel(string? GameServerMode, ClientAuthoritativeModel? ClientAuthoritative, ServerAuthoritativeModel? ServerAuthoritative);

public sealed record NormalModeModel(string? GameServerMode, ClientAuthoritativeModel? ClientAuthoritative, ServerAuthoritativeModel? ServerAuthoritative);

/// <summary>
/// Both versions are int and the maximum comes first: new(true, text, 20, 10) sets a maximum of 20
/// and a minimum of 10.
/// </summary>
public sealed record ClientAuthoritativeModel(bool IsActive, string? ButtonText, int MaximumVersion, int MinimumVersion);

public sealed record ServerAuthoritativeModel(bool IsActive, string? ButtonText, int MaximumVersion, int MinimumVersion);

public sealed record SponsorDataModel(string? Url, string? ImageUrl, string? Description);

/// <summary>A reward package of a match type.</summary>
public sealed record PackageModel(int Id, string? Name, int Type, int Priority, int Weight, bool IsClaimable, List<ItemModel>? Items);

/// <summary>
/// CurrencyName and MonetaryType are never null after conversion, because ConvertPackage puts in a
/// fallback, whereas CurrencyModel.Name may be null for the same item.
/// </summary>
public sealed record ItemModel(string? Name, int Amount, int Priority, string CurrencyName, string MonetaryType, CurrencyModel CurrencyModel);

/// <summary>Turns the server's records into the models that presenters read.</summary>
public static partial class LiveOpsModelAdapter
{
    /// <summary>
    /// Needs a record that is not null, which the requester ensures with OfType. For the lists,
    /// "?." lets a null list through as null, OfType drops null entries, and ToList runs the
    /// conversion at once, so later additions to the record's list don't show up in the model.
    /// </summary>
    public static MatchTypeModel ConvertMatchType(MatchType record) => new()
    {
        Id = record.Id,
        Uuid = record.Uuid,
        IsActive = record.IsActive,
        Name = record.Name,
        MaxPlayer = record.MaxPlayer,
        MinPlayer = record.MinPlayer,
        MinXp = record.MinXp,
        Xp = record.Xp,
        MaxCoin = record.MaxCoin,
        MaxCup = record.MaxCup,
        GodMinimumCup = record.GodMinimumCup,
        SharedRatio = record.SharedRatio,
        EventSpecific = record.EventSpecific,
        MatchmakingQuery = record.MatchmakingQuery,
        DcReliefTime = record.DcReliefTime,
        JoinBlockDuration = record.JoinBlockDuration,
        EntryCost = ConvertEntryCost(record.EntryCost),
        GodEntryCost = ConvertEntryCost(record.GodEntryCost),
        WinnerPackage = ConvertPackage(record.WinnerPackage),
        LoserPackage = ConvertPackage(record.LoserPackage),
        GodRewardPackage = ConvertPackage(record.GodRewardPackage),
        MatchBids = record.MatchBids?.OfType<MatchBid>().Select(bid => new MatchBidModel(bid.Id, bid.Name, bid.Coefficient, bid.Config)).ToList(),
        BidApplicableCurrencies = record.BidApplicableCurrencies?.OfType<BidApplicableCurrency>().Select(currency => new BidApplicableCurrencyModel(
            currency.Id, currency.Uuid, currency.IsActive, currency.UpdatedTime, currency.CreatedTime, currency.MonetaryType, currency.Type,
            currency.Name, currency.Priority, currency.Image, currency.ImageUrl, currency.SecondaryType)).ToList(),
        JsonConfigs = record.JsonConfig?.OfType<JsonConfig>().Select(ConvertJsonConfig).ToList(),
        Config = ConvertMatchTypeConfig(record.MatchTypeConfig),
    };

    /// <summary>Only the currency's name and pictures come across.</summary>
    public static EntryCostModel? ConvertEntryCost(EntryCost? record) =>
        record is null ? null : new(ConvertCurrency(record.Currency), record.Amount);

    /// <summary>
    /// Takes the base record, so the winner, loser and god packages all go through here. An item
    /// without a currency is kept, with fallback strings and a CurrencyModel of defaults, rather
    /// than dropped.
    /// </summary>
    public static PackageModel? ConvertPackage(PackageRecord? record) => record is null
        ? null
        : new(record.Id, record.Name, record.Type, record.Priority, record.Weight, record.IsClaimable, record.Items?.OfType<Item>().Select(item => new ItemModel(
            item.Name, item.Amount, item.Priority, item.Currency?.Name ?? "", item.Currency?.MonetaryType ?? "", ConvertCurrency(item.Currency))).ToList());

    /// <summary>
    /// Roles may be null while the rest is present; the null is kept and the other fields still
    /// come across.
    /// </summary>
    public static MatchTypeConfigModel? ConvertMatchTypeConfig(MatchTypeConfig? record) => record is null
        ? null
        : new(record.IsActive, record.Name, record.GameModeButtonUrl, record.Roles?.OfType<Role>().Select(role => new RoleModel(
            role.Name, role.Code, role.RoleButtonUrl, role.RoleContainerUrl, role.CoinRewardText, role.CurrencyType)).ToList());

    /// <summary>
    /// Never returns null, because EntryCostModel and ItemModel both declare their currency as
    /// required. A null currency gives a model whose Name, Image and ImageUrl are null.
    /// </summary>
    private static CurrencyModel ConvertCurrency(Currency? currency) =>
        new() { Name = currency?.Name, Image = currency?.Image, ImageUrl = currency?.ImageUrl };

    /// <summary>
    /// The entry itself can't be null here, as ConvertMatchType filters first, but its Config can,
    /// and ConvertConfig passes that null on.
    /// </summary>
    private static JsonConfigModel ConvertJsonConfig(JsonConfig record) => new(
        record.Id, record.Uuid, record.IsActive, record.UpdatedTime, record.CreatedTime, record.Name, ConvertConfig(record.Config),
        record.MinClientVersion, record.MaxClientVersion);

    /// <summary>
    /// Each nested group is tested by itself with "is { }", so a config with GodMode but no
    /// NormalMode converts to just that. The mode helpers handle a missing half inside a group.
    /// </summary>
    private static JsonConfigConfigModel? ConvertConfig(Config? config) => config is null ? null : new()
    {
        Key = config.Key,
        Scheme = config.Scheme,
        IsAvailable = config.IsAvailable,
        Uid = config.Uid,
        Url = config.Url,
        Port = config.Port,
        Active = config.Active,
        GameServerMode = config.GameServerMode,
        BothModesConfig = config.BothModesConfig is { } both
            ? new(ConvertClientAuth(both.ClientAuthoritative), ConvertServerAuth(both.ServerAuthoritative))
            : null,
        Servers = config.Servers,
        GodMode = config.GodMode is { } god
            ? new(god.GameServerMode, ConvertClientAuth(god.ClientAuthoritative), ConvertServerAuth(god.ServerAuthoritative))
            : null,
        NormalMode = config.NormalMode is { } normal
            ? new(normal.GameServerMode, ConvertClientAuth(normal.ClientAuthoritative), ConvertServerAuth(normal.ServerAuthoritative))
            : null,
        IconUrl = config.IconUrl,
        CurrencyUrl = config.CurrencyUrl,
        TicketUrl = config.TicketUrl,
        IconTitle = config.IconTitle,
        SponsorData = config.SponsorData is { } sponsor ? new(sponsor.Url, sponsor.ImageUrl, sponsor.Description) : null,
        TicketsPageTitle = config.TicketsPageTitle,
        TicketIntroduction = config.TicketIntroduction,
        MainPageBannerUrls = config.MainPageBannerUrls,
        IntroductionImageUrl = config.IntroductionImageUrl,
        TicketsPageBannerUrl = config.TicketsPageBannerUrl,
        TicketsPageFooterUrl = config.TicketsPageFooterUrl,
        TicketsPageFooterIcon = config.TicketsPageFooterIcon,
        TicketsPageFooterText = config.TicketsPageFooterText,
        ShowTicketsButtonLabel = config.ShowTicketsButtonLabel,
        TicketsPageIconUrl = config.TicketsPageIconUrl,
        Motto = config.Motto,
    };

    /// <summary>
    /// Letting null through allows a group to have its server half without its client half, or the
    /// reverse.
    /// </summary>
    private static ClientAuthoritativeModel? ConvertClientAuth(ClientAuthoritative? mode) =>
        mode is null ? null : new(mode.IsActive, mode.ButtonText, mode.MaximumVersion, mode.MinimumVersion);

    private static ServerAuthoritativeModel? ConvertServerAuth(ServerAuthoritative? mode) =>
        mode is null ? null : new(mode.IsActive, mode.ButtonText, mode.MaximumVersion, mode.MinimumVersion);
}

/// <summary>The whole catalogue, in the server's order; a body of null is an empty one.</summary>
public sealed class GetAllMatchTypesResponse(JsonNode? body) : IData
{
    /// <summary>
    /// Read once, while the response is built. A body that is not an array, such as an object
    /// holding an error text, gives an empty catalogue instead of being read as a list.
    /// </summary>
    public List<MatchType> MatchTypes { get; } = body is JsonArray ? body.ReadAs<List<MatchType>>() : [];
}

/// <summary>
/// The lambda builds the response from the body, and that is the moment when the records are read.
/// </summary>
public sealed class GetAllMatchTypesRequest() : PlainRequest<GetAllMatchTypesResponse>(HTTPRequestType.GET, "/api/match/type/", body => new(body));

/// <summary>
/// Callers should tell null from an empty list: an answer that is not an array comes back as an
/// empty list, a failed request as null.
/// </summary>
public interface MatchTypesDataGetterRequester
{
    /// <summary>The catalogue, or null when it cannot be had.</summary>
    Task<List<MatchTypeModel>?> RequestToGetAllMatchTypesData();
}

/// <summary>A failed request answers null, once the net layer has told the player what it tells of a failure.</summary>
public sealed class MatchTypesDataGetterRequesterImplementation : MatchTypesDataGetterRequester
{
    /// <summary>
    /// Nothing is cached, so each call sends a new request. The models keep the order of the
    /// records. The cast on null gives the conditional its type, since a collection expression has
    /// none of its own.
    /// </summary>
    public Task<List<MatchTypeModel>?> RequestToGetAllMatchTypesData() => new GetAllMatchTypesRequest().Ask(
        // An answer of the wrong shape may hold nothing, or nothing, where a record was due: such a record is passed over,
        // and a catalogue that is not there is none.
        response => response.MatchTypes is { } types
            ? [.. types.OfType<MatchType>().Select(LiveOpsModelAdapter.ConvertMatchType)]
            : (List<MatchTypeModel>?)null,
        _ => null);
}
