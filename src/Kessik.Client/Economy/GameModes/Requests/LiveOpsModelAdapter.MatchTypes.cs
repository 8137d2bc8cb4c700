/*
 * Converts a MatchType record, with everything nested in it, into a MatchTypeModel.
 * ConvertMatchType is the entry point: it copies plain fields and hands each nested record to a
 * converter of its own, which answers null for null where the model allows it. Lists go through
 * OfType, which passes over null elements, so one bad entry in the server's answer does not fail
 * the whole conversion. The methods keep no state, and they neither validate nor filter by
 * activity or version.
 */
namespace Kessik.Client.Economy.GameModes;

/// <summary>Turns the server's records into the models that presenters read.</summary>
public static partial class LiveOpsModelAdapter
{
    /// <summary>
    /// The record itself must not be null, which callers ensure by filtering with OfType first.
    /// Each list keeps its order and its null: a null list stays null, an empty one stays empty,
    /// and [a, null, b] gives two models, a then b. Two names change on the way: the record's
    /// JsonConfig list becomes JsonConfigs, and its MatchTypeConfig becomes Config.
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
    /// Takes the base PackageRecord, so winner, loser and god reward packages share this one path.
    /// An item without a currency is kept: with Name "x" and Amount 5 it becomes an ItemModel of
    /// "x" and 5, with "" for CurrencyName and MonetaryType and a CurrencyModel whose members are
    /// null. Presenters can thus read the currency without a null check on the object.
    /// </summary>
    public static PackageModel? ConvertPackage(PackageRecord? record) => record is null
        ? null
        : new(record.Id, record.Name, record.Type, record.Priority, record.Weight, record.IsClaimable, record.Items?.OfType<Item>().Select(item => new ItemModel(
            item.Name, item.Amount, item.Priority, item.Currency?.Name ?? "", item.Currency?.MonetaryType ?? "", ConvertCurrency(item.Currency))).ToList());

    /// <summary>
    /// Null in gives null out; otherwise null roles are dropped and the rest keep the server's
    /// order.
    /// </summary>
    public static MatchTypeConfigModel? ConvertMatchTypeConfig(MatchTypeConfig? record) => record is null
        ? null
        : new(record.IsActive, record.Name, record.GameModeButtonUrl, record.Roles?.OfType<Role>().Select(role => new RoleModel(
            role.Name, role.Code, role.RoleButtonUrl, role.RoleContainerUrl, role.CoinRewardText, role.CurrencyType)).ToList());

    /// <summary>
    /// Answers an object even for a null currency, because EntryCostModel and ItemModel declare
    /// theirs as non-nullable. MonetaryType, Type, Priority and SecondaryType are not copied;
    /// ItemModel carries the monetary type beside its currency instead.
    /// </summary>
    private static CurrencyModel ConvertCurrency(Currency? currency) =>
        new() { Name = currency?.Name, Image = currency?.Image, ImageUrl = currency?.ImageUrl };

    /// <summary>
    /// Expects a record that is not null, as the OfType filter in ConvertMatchType provides; its
    /// Config may be null and then stays so.
    /// </summary>
    private static JsonConfigModel ConvertJsonConfig(JsonConfig record) => new(
        record.Id, record.Uuid, record.IsActive, record.UpdatedTime, record.CreatedTime, record.Name, ConvertConfig(record.Config),
        record.MinClientVersion, record.MaxClientVersion);

    /// <summary>
    /// Each mode block is built only when its record is present, and inside it the client and
    /// server halves may still be null on their own. A god_mode with just a server half, for
    /// example, gives a GodModeModel whose ClientAuthoritative is null. Servers and
    /// MainPageBannerUrls are passed by reference, so the model shares those lists with the record.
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
    /// Arguments go maximum first, then minimum, to match the model's parameter order.
    /// </summary>
    private static ClientAuthoritativeModel? ConvertClientAuth(ClientAuthoritative? mode) =>
        mode is null ? null : new(mode.IsActive, mode.ButtonText, mode.MaximumVersion, mode.MinimumVersion);

    /// <summary>
    /// Mirrors ConvertClientAuth for a separate pair of types; a field added to one half usually
    /// has to be added here as well.
    /// </summary>
    private static ServerAuthoritativeModel? ConvertServerAuth(ServerAuthoritative? mode) =>
        mode is null ? null : new(mode.IsActive, mode.ButtonText, mode.MaximumVersion, mode.MinimumVersion);
}
