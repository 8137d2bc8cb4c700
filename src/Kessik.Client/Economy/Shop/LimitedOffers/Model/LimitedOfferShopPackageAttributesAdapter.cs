/*
 * Turns one limited offer into the attributes that a package model is made from.
 * CreateShopPackageModelAttribute is the way in: it settles the theme, builds the cost, the items
 * and the visuals, then appends optional attributes where their data is present. Missing required
 * data throws, and LimitedOfferShopPackageModelAdapter catches that offer by offer, so the other
 * offers still load. The two factory tables are filled in the constructor and only read
 * afterwards, so one instance can serve a whole list of offers.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Net.LiveNotify;
using Kessik.Client.Player.Data.Shop;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Currency = Kessik.Client.Content.ShopItems.Model.Currency;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

/// <summary>Builds the attributes of one limited offer. Whatever it cannot read is an error, which leaves that offer out.</summary>
public sealed class LimitedOfferShopPackageAttributesAdapter
{
    /// <summary>
    /// Language maps are read by this key in two ways: the indexer throws when the key is missing,
    /// GetValueOrDefault gives null instead.
    /// </summary>
    public const string PERSIAN_KEY = "fa";

    /// <summary>
    /// Keyed by monetary type and compared ordinally, so case counts: "real" finds a maker, "Real"
    /// makes MakerOf throw.
    /// </summary>
    private readonly Dictionary<string, Func<string, int, List<ItemAttribute>, Currency>> currencyFactory;
    /// <summary>
    /// Keyed by the kind of the granted thing. Kinds 0 and 3 have no entry because CreateItems
    /// builds them itself as currencies; any other kind without an entry makes it throw.
    /// </summary>
    private readonly Dictionary<int, Func<string, List<ItemAttribute>, Asset>> assetFactory;

    public LimitedOfferShopPackageAttributesAdapter()
    {
        currencyFactory = new(StringComparer.Ordinal)
        {
            ["real"] = (identifier, amount, attributes) => new NormalCurrency<RealCurrency>(identifier, amount, attributes),
            ["in_app"] = (identifier, amount, attributes) => new NormalCurrency<VirtualCurrency>(identifier, amount, attributes),
        };
        assetFactory = new()
        {
            [1] = (identifier, attributes) => new NormalAsset<Avatar>(identifier, attributes),
            [2] = (identifier, attributes) => new NormalAsset<Sticker>(identifier, attributes),
            [4] = (identifier, attributes) => new NormalAsset<DecorativeChair>(identifier, attributes),
            [5] = (identifier, attributes) => new NormalAsset<TableItem>(identifier, attributes),
        };
    }

    /// <summary>
    /// The parts an offer cannot do without are gathered before the list is started, so a failure
    /// throws and no half-filled list gets out.
    /// </summary>
    public List<ShopPackageAttribute> CreateShopPackageModelAttribute(LimitedOfferShopPackageDto offer)
    {
        var package = offer.AdvancedOfferShopPackageDto ?? throw new InvalidOperationException("The offer holds no package.");
        // Resolved once and handed to both the items and the visuals, so frames and package
        // pictures draw on the same theme.
        var theme = ResolveTheme(package);
        // The purchase button carries the display price; a lower real price is added near the end
        // as a separate discounted cost.
        var cost = CreateCost(package, package.DisplayPrice);
        var items = CreateItems(package, theme);
        var visualConfigs = CreateVisualConfigs(package, theme);
        // A missing "fa" entry, missing texts and a missing title all end in this one error, since
        // each step passes null along.
        var name = PersianConfig(package)?.PackageVisualConfigTexts?.PackageTitle
            ?? throw new InvalidOperationException("Package name data is required");
        if (offer.StartOfferAt is null || offer.EndOfferAt is null)
            throw new InvalidOperationException("Offer start and end data is required");
        // FromUnixText takes digits with an optional leading sign and nothing else: "86400"
        // becomes 2 January 1970 00:00 UTC, while text with spaces or a fraction throws.
        var window = new OfferTimeWindowAttribute(FromUnixText(offer.StartOfferAt), FromUnixText(offer.EndOfferAt));
        var id = package.Id ?? throw new InvalidOperationException("The offer's package has no id.");

        List<ShopPackageAttribute> attributes =
        [
            window,
            new ShopPackageNameAttribute(name),
            visualConfigs,
            new ShopPackageIdAttribute(id),
            new ShopPackagePurchaseButtonAttribute(cost),
            new ShopPackageItemsAttribute(items),
            new GiftibiltyShopPackageAttribute(package.IsGiftable),
            new IterationVisibilityAttribute(offer.IsIterationVisible),
            new TimerVisibilityAttribute(offer.IsTimerVisible),
        ];
        // Needs both the turn and the total; with only one of them the offer simply has no turn
        // attribute.
        if (offer.OfferTurn is { Turn: { } turn, TotalTurn: { } total })
            attributes.Add(new OfferTurnAttribute(turn, total));
        if (offer.NextOfferTime is { } next)
            attributes.Add(new NextOfferStartTimeAttribute(FromUnixText(next)));
        // The second number is what this player may still buy: a share of 3 with 1 bought gives 2.
        // All three values must be present.
        if (offer is { TotalUseLimit: { } stock, PerPlayerUseLimit: { } share, BuyCount: { } bought })
            attributes.Add(new PlayerPurchasesAttribute(stock, share - bought));
        if (PersianConfig(package)?.PackageVisualConfigTexts is { InfoPopupTitle: { } header, InfoPopupDescription: { } description })
            attributes.Add(new ShopPackageInfoAttribute(header, description));
        // Zero still adds the attribute, with a count of 0; null or a negative limit adds none.
        if (offer.TotalUseLimit is { } remaining and >= 0)
            attributes.Add(new RemainingOfferCountAttribute(remaining));
        // Only packages priced in real money carry a SKU, and a missing one becomes empty text
        // instead of an error.
        if (package.PriceUnitDto?.MonetaryType?.ToLowerInvariant() == "real")
            attributes.Add(new ShopPackageSkuAttribute(package.Sku ?? ""));
        if (package.BadgeDto is { } badge)
        {
            attributes.Add(new ShopPackageBadgeAttribute(
                badge.Name ?? "", badge.BadgeVisualConfigDto?.BadgeText ?? "", ShopJson.WebAddress(badge.ImageUrl)));
        }
        // The switch is tested first, so the notification cache is not asked while the feature is
        // off.
        if (IsAdvanceNotificationActive() && LiveNotifyResponseCache.HasAdvanceOfferShopPackageBadge(id))
            attributes.Add(new ShopPackageNotificationAttribute(LiveNotifyResponseCache.BuildAdvanceOfferShopPackageKey(id)));
        if (package.SupportType is { } supportType)
            attributes.Add(new ShopPackageSupporterAttribute(supportType));
        // Strictly greater, so equal prices show no discount. With a display price of 200 and a
        // price of 150, the button cost is 200 and the discounted cost 150; a price of 0 gives a
        // FreeCost here.
        if (package.DisplayPrice > package.Price)
            attributes.Add(new ShopPackageDiscountedCostAttribute(CreateCost(package, package.Price)));
        return attributes;
    }

    /// <summary>
    /// Called for the display price and, when there is a discount, again for the real price. The
    /// price unit is required even for a free package, because it is checked before the amount.
    /// </summary>
    public Cost CreateCost(AdvancedOfferShopPackageDto package, double amount)
    {
        var priceUnit = package.PriceUnitDto ?? throw new ArgumentException("PriceUnit is required");
        // Returns before MakerOf, so a free package does not need a known monetary type.
        if (amount == 0)
            return new FreeCost();
        var maker = MakerOf(priceUnit.MonetaryType);
        List<ItemAttribute> attributes = [new ItemVisualSlugAttribute(priceUnit.Name ?? "")];
        AddUrl(attributes, priceUnit.ImageUrl);
        // The identifier is lower-cased while the slug above keeps the name as sent. The fraction
        // is dropped, not rounded: 9.99 becomes 9.
        return new NormalCost(maker((priceUnit.Name ?? "").ToLowerInvariant(), (int)Math.Truncate(amount), attributes));
    }

    /// <summary>Unix seconds written as decimal text, as a time in UTC.</summary>
    public static DateTime FromUnixText(string seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(long.Parse(seconds, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)).UtcDateTime;

    /// <summary>
    /// A failure to read the field counts as switched off, so it costs the offer its notification
    /// and not its place in the shop. Running out of memory still passes through.
    /// </summary>
    public static bool IsAdvanceNotificationActive()
    {
        try
        {
            return DataStore.Field<AdvanceNotificationActive>().value;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return false;
        }
    }

    /// <summary>
    /// Builds the items in ascending priority. A single unreadable item throws and so takes the
    /// whole offer with it, rather than selling a package with something missing.
    /// </summary>
    private List<ShopPackageItem> CreateItems(AdvancedOfferShopPackageDto package, VisualConfigDto? theme)
    {
        if (package.Items is not { Count: > 0 } items)
            throw new InvalidOperationException("Shop package items data is required");
        List<ShopPackageItem> made = [];
        // Items without a priority come first, and equal priorities keep the order they arrived
        // in. The null-conditional lets a null entry reach the check below instead of failing
        // inside the sort.
        foreach (var item in items.OrderBy(item => item?.Priority))
        {
            if (item is null)
                throw new InvalidOperationException("Shop package items data is required");
            List<ItemAttribute> attributes = [];
            // A null result means the item is not a loan and gets no loan attribute.
            if (LoanDurations.ParsePositive(item.PossessionDuration) is { } loan)
                attributes.Add(new LoanItemAttribute(loan));
            // Required for assets too, although only the currency and coupon branches pass it on.
            var amount = item.Amount ?? throw new InvalidOperationException("An offer's item has no amount.");
            var granted = item.ReceiveItemCurrencyDto ?? throw new InvalidOperationException("An offer's item grants nothing.");
            var kind = granted.Type ?? throw new InvalidOperationException("An offer's item has no kind.");
            Item thing;
            switch (kind)
            {
                // Currency: the item's own monetary type picks the maker, independently of the
                // unit the package is paid in.
                case 0:
                    var maker = MakerOf(granted.MonetaryType);
                    AddUrl(attributes, item.ImageUrl);
                    AddFrameAttributes(attributes, item, theme);
                    thing = maker(granted.Name ?? "", amount, attributes);
                    break;
                // Coupon: built directly as a CouponCurrency, so its monetary type is not
                // consulted. The slug is added only when the coupon's name yields an emote.
                case 3:
                    AddUrl(attributes, item.ImageUrl);
                    if (ShopPackageAttributeAdapter.EmoteOfCoupon(granted.Name) is { } emote)
                        attributes.Add(new ItemVisualSlugAttribute(emote));
                    AddFrameAttributes(attributes, item, theme);
                    thing = new NormalCurrency<CouponCurrency>(granted.Name ?? "", amount, attributes);
                    break;
                // Assets are looked up by kind, so supporting a new one takes an entry in
                // assetFactory and no new case here.
                default:
                    if (!assetFactory.TryGetValue(kind, out var asset))
                        throw new NotSupportedException("Unsupported asset type: " + kind.ToString(CultureInfo.InvariantCulture));
                    if (granted.Image is { } image)
                        attributes.Add(new ItemVisualSlugAttribute(image.Id ?? ""));
                    AddUrl(attributes, item.ImageUrl);
                    AddFrameAttributes(attributes, item, theme);
                    thing = asset(granted.Name ?? "", attributes);
                    break;
            }

            made.Add(new ShopPackageItem(thing));
        }

        return made;
    }

    /// <summary>
    /// Each property falls back on its own: the item's "fa" value if it is not null, else the
    /// theme's. An item address that WebAddressOrNull turns down is not replaced by the theme's,
    /// since the choice is made before that check.
    /// </summary>
    private static void AddFrameAttributes(List<ItemAttribute> attributes, LimitedOfferShopPackageItemDto item, VisualConfigDto? theme)
    {
        ItemConfigDto? own = null;
        if (item.ClientContentConfig?.LocalizedItemConfig is { } languages)
            own = languages.GetValueOrDefault(PERSIAN_KEY);
        if (ShopJson.WebAddressOrNull(own?.ItemFrameBackgroundUrl ?? theme?.ImagesDto?.ItemBackgroundImageUrl) is { } frame)
            attributes.Add(new ItemFrameVisualURLAttribute(frame));
        if (ShopJson.WebAddressOrNull(own?.ItemAmountBackgroundImageUrl ?? theme?.ImagesDto?.ItemAmountBackgroundImageUrl) is { } amount)
            attributes.Add(new ItemFrameAmountBackgroundConfig(amount));
        // A colour of the wrong length still adds the attribute, with the empty colour; six
        // characters that are not hexadecimal throw and drop the offer.
        if ((own?.PackageAmountTextOutlineColor ?? theme?.FontsDto?.PackageAmountTextOutlineColor) is { } color)
            attributes.Add(new ItemFrameAmountFontColorAttribute(ColorToHexConvertor.HexToColor(color)));
    }

    /// <summary>
    /// Collects theme colours and pictures first, then the "fa" texts and flags, then the currency
    /// picture. A null theme only leaves out the first group.
    /// </summary>
    private static VisualConfigsAttribute CreateVisualConfigs(AdvancedOfferShopPackageDto package, VisualConfigDto? theme)
    {
        List<VisualConfigAttribute> visuals = [];
        if (theme?.FontsDto is { } fonts)
        {
            AddColor(visuals, fonts.PackageTitleTextColor, color => new PackageNameFontColorAttribute(color));
            AddColor(visuals, fonts.IterationSectionTextColor, color => new PackageTurnFontColorAttribute(color));
            AddColor(visuals, fonts.TimerSectionTextColor, color => new LimitedTimerFontColorAttribute(color));
            AddColor(visuals, fonts.PreviewTimerSectionTextColor, color => new PreviewLimitedTimerFontColorAttribute(color));
        }
        if (theme?.ImagesDto is { } images)
        {
            AddPicture(visuals, images.RotationIconUrl, url => new PackageRotationTurnIconAttribute(url));
            AddPicture(visuals, images.IterationCountBackgroundImageUrl, url => new PackageRotationTurnBackgroundAttribute(url));
            AddPicture(visuals, images.PreviewIterationCountBackgroundImageUrl, url => new PreviewPackageRotationTurnBackgroundAttribute(url));
            AddPicture(visuals, images.PackageBackgroundImageUrl, url => new PackageBackgroundImageVisualAttribute(url));
            AddPicture(visuals, images.PreviewPackageBackgroundImageUrl, url => new PackagePreviewPopupBackgroundImageVisualAttribute(url));
            AddPicture(visuals, images.InfoIconUrl, url => new InfoButtonVisualAttribute(url));
            AddPicture(visuals, images.TimerBackgroundImageUrl, url => new TimerBackgroundConfig(url));
            AddPicture(visuals, images.PreviewTimerBackgroundImageUrl, url => new PreviewTimerBackgroundConfig(url));
            AddPicture(visuals, images.SoldOutPackageBannerImageUrl, url => new SoldOutBannerAttribute(url));
        }

        var languages = package.LocalizedLimitedOfferPackageConfig
            ?? throw new InvalidOperationException($"The offer {package.Id} has no texts and looks.");
        // The indexer throws when "fa" is missing. A null entry passes here but fails later, when
        // the package name is read from it.
        if (languages[PERSIAN_KEY] is { } persian)
        {
            if (persian.PackageVisualStatusConfig?.IsSupporterBadgeVisible is { } supporterBadge)
                visuals.Add(new SupporterBadgeVisibilityStatusAttribute(supporterBadge));
            if (persian.PackageVisualConfigTexts is { } texts)
            {
                // Hiding the count takes precedence: the replacement text stands in for the normal
                // one and the flag is true. Otherwise both count texts are needed, or no count
                // config is added.
                if (persian.PackageVisualStatusConfig is { ShouldHideRemainingOfferCount: true } status)
                    visuals.Add(new RemainingCountConfig(status.RemainingOfferCountReplacementText ?? "", texts.LimitedRemainingCountText ?? "", true));
                else if (texts is { RemainingCountText: { } remaining, LimitedRemainingCountText: { } limited })
                    visuals.Add(new RemainingCountConfig(remaining, limited, false));
                // The four timer titles go together; if one is null, none is set.
                if (texts is { VisibleUntilText: { } until, OfferTurnIsStartedText: { } started, OfferTurnIsFinishedTimerText: { } finished, PreviewText: { } preview })
                    visuals.Add(new TimerTitlesAttribute(until, started, finished, preview));
            }
        }

        // Only in-app prices get a currency picture, and only when the unit has a usable address.
        if (package.PriceUnitDto is { } priceUnit && priceUnit.MonetaryType?.ToLowerInvariant() == "in_app"
            && ShopJson.WebAddressOrNull(priceUnit.ImageUrl) is { } currencyImage)
            visuals.Add(new CurrencyImageVisualAttribute(currencyImage));
        return new VisualConfigsAttribute(visuals);
    }

    // The package's own look when it has one, the shop's limited-offer look otherwise; none when neither says.
    private static VisualConfigDto? ResolveTheme(AdvancedOfferShopPackageDto package)
    {
        // An override replaces the shop's theme entirely. If its "fa" entry is null the result is
        // no theme, without falling back to the shop's.
        if (package.ThemeOverrideDto is { } own)
        {
            var languages = own.LocalizedVisualConfig
                ?? throw new InvalidOperationException($"The offer {package.Id}'s theme has no visual context.");
            return languages[PERSIAN_KEY];
        }

        // Without a registered provider or an overall theme the offer is still built, only without
        // theme colours and pictures.
        if (ServiceLocator.FindOrNull<ShopConfigurationProvider>()?.GetOverallTheme() is not { } overall)
            return null;
        var shop = overall.LocalizedVisualConfig ?? throw new InvalidOperationException("The shop's theme has no visual context.");
        return shop[PERSIAN_KEY]?.LimitedOfferSectionTheme;
    }

    /// <summary>
    /// Gives null for a missing map or key, leaving the caller to decide whether that is an error.
    /// </summary>
    private static PackageVisualConfigDto? PersianConfig(AdvancedOfferShopPackageDto package) =>
        package.LocalizedLimitedOfferPackageConfig?.GetValueOrDefault(PERSIAN_KEY);

    /// <summary>
    /// The null test comes first because a dictionary lookup with a null key would throw an
    /// ArgumentNullException instead of the error below.
    /// </summary>
    private Func<string, int, List<ItemAttribute>, Currency> MakerOf(string? monetaryType) =>
        monetaryType is not null && currencyFactory.TryGetValue(monetaryType, out var maker)
            ? maker
            : throw new NotSupportedException("Unsupported currency type: " + monetaryType);

    private static void AddUrl(List<ItemAttribute> attributes, string? url)
    {
        if (ShopJson.WebAddressOrNull(url) is { } address)
            attributes.Add(new ItemVisualURLAttribute(address));
    }

    /// <summary>
    /// Null means the colour was not set and adds nothing. A value such as "#fff" has three digits,
    /// so it is added as the empty colour.
    /// </summary>
    private static void AddColor(List<VisualConfigAttribute> visuals, string? color, Func<PackageColor, VisualConfigAttribute> make)
    {
        if (color is not null)
            visuals.Add(make(ColorToHexConvertor.HexToColor(color)));
    }

    /// <summary>
    /// A null result from WebAddressOrNull skips the picture, so a bad address does not drop the
    /// offer.
    /// </summary>
    private static void AddPicture(List<VisualConfigAttribute> visuals, string? url, Func<string, VisualConfigAttribute> make)
    {
        if (ShopJson.WebAddressOrNull(url) is { } address)
            visuals.Add(make(address));
    }
}
