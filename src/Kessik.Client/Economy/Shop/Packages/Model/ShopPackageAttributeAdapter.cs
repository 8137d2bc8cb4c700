/*
 * Translates one package of the catalogue into the list of attributes that its model is made from.
 * CreateShopPackageModelAttribute drives the work: cost and items come first, then the visuals,
 * then the optional attributes, whose TryCreate methods add to the same list or leave it alone.
 * The package's type picks the class of item, and the monetary type picks the class of currency.
 * Required data that is missing ends in an exception, while a missing loan, item picture address
 * or shop-wide theme just leaves its attribute out. The instance holds fixed tables and carries
 * nothing from one package to the next.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Net.LiveNotify;
using Kessik.Client.Player.Data.Shop;
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Currency = Kessik.Client.Content.ShopItems.Model.Currency;

namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>
/// Builds the attributes of one coin, gem or daily package from the server's description. Whatever it cannot read is an
/// error, which leaves that package out.
/// </summary>
public sealed class ShopPackageAttributeAdapter
{
    public const string PERSIAN_KEY = "fa";

    /// <summary>
    /// Keyed by monetary type and compared ordinally, so "real" is found and "Real" is refused by
    /// MakerOf.
    /// </summary>
    private readonly Dictionary<string, Func<string, int, List<ItemAttribute>, Currency>> currencyFactory = new(StringComparer.Ordinal)
    {
        ["real"] = (identifier, amount, attributes) => new NormalCurrency<RealCurrency>(identifier, amount, attributes),
        ["in_app"] = (identifier, amount, attributes) => new NormalCurrency<VirtualCurrency>(identifier, amount, attributes),
    };

    /// <summary>
    /// These exact forms apply to the ordinary items; CreateBonusLoanItemAttribute reads lengths
    /// more freely.
    /// </summary>
    private readonly string[] timeSpanFormats = LoanDurations.Formats;

    /// <summary>
    /// Holds the types whose items are assets. CreateItem deals with SHOP and TOKEN itself, and a
    /// type found in neither place is an error.
    /// </summary>
    private readonly Dictionary<int, Func<string, List<ItemAttribute>, Asset>> assetFactory = new()
    {
        [PackageTypes.AVATAR] = (identifier, attributes) => new NormalAsset<Avatar>(identifier, attributes),
        [PackageTypes.STICKER] = (identifier, attributes) => new NormalAsset<Sticker>(identifier, attributes),
        [PackageTypes.DECORATIVE] = (identifier, attributes) => new NormalAsset<DecorativeChair>(identifier, attributes),
        [PackageTypes.TABLE_ITEM] = (identifier, attributes) => new NormalAsset<TableItem>(identifier, attributes),
    };

    /// <summary>
    /// The main cost uses DisplayPrice, the price before any discount; the reduced Price appears in
    /// the discount attribute. Cost and items are built before the list, so a package that lacks
    /// them fails before anything else is tried.
    /// </summary>
    public List<ShopPackageAttribute> CreateShopPackageModelAttribute(ShopPackageDto shopPackageDto)
    {
        var cost = CreateCost(shopPackageDto, shopPackageDto.DisplayPrice);
        var items = CreateShopPackageItem(shopPackageDto);
        List<ShopPackageAttribute> attributes =
        [
            AddVisualConfigAttributes(shopPackageDto),
            new ShopPackageIdAttribute(shopPackageDto.Id),
            new ShopPackagePurchaseButtonAttribute(cost),
            new ShopPackageItemsAttribute(items),
            new GiftibiltyShopPackageAttribute(shopPackageDto.IsGiftable),
        ];
        // Its name, which the purchase preview shows above its item.
        if (!string.IsNullOrWhiteSpace(shopPackageDto.Name))
            attributes.Add(new ShopPackageNameAttribute(shopPackageDto.Name));
        // From here on each call adds its attribute just when the package has the data for it, so
        // readers of the list must allow for its absence.
        TryCreateSkuAttribute(shopPackageDto, attributes);
        TryCreateBadgeAttribute(shopPackageDto, attributes);
        TryCreateNotificationAttribute(shopPackageDto, attributes);
        TryCreateSupporterAttribute(shopPackageDto, attributes);
        TryCreateDiscountAttribute(shopPackageDto, attributes);
        TryCreateBonusAmountAttribute(shopPackageDto, attributes);
        return attributes;
    }

    public static bool IsCurrencyShopPackageModel(ShopPackageDto shopPackageDto) => TypeOf(shopPackageDto) == PackageTypes.SHOP;

    public static bool IsDailyShopPackageModel(ShopPackageDto shopPackageDto) => TypeOf(shopPackageDto) is PackageTypes.AVATAR
        or PackageTypes.STICKER or PackageTypes.TOKEN or PackageTypes.DECORATIVE or PackageTypes.TABLE_ITEM;

    /// <summary>
    /// A missing type throws instead of counting as "neither kind", so the two checks above fail on
    /// such a package rather than return false.
    /// </summary>
    public static int TypeOf(ShopPackageDto shopPackageDto) =>
        shopPackageDto.Type ?? throw new InvalidOperationException($"The package {shopPackageDto.Id} has no type.");

    public Cost CreateCostAttribute(ShopPackageDto shopPackageDto) => CreateCost(shopPackageDto, shopPackageDto.DisplayPrice);

    /// <summary>
    /// Serves both the full and the discounted price, which therefore share one price unit.
    /// </summary>
    public Cost CreateCost(ShopPackageDto? shopPackageDto, double amount)
    {
        if (shopPackageDto?.PriceUnit is not { } priceUnit)
            throw new ArgumentException("PriceUnit is required");
        // A free package needs a price unit but no known currency, since this return comes before
        // the currency is looked up.
        if (amount == 0)
            return new FreeCost();
        var maker = MakerOf(priceUnit.MonetaryType);
        var name = priceUnit.Name ?? "";
        // The fraction is cut off, not rounded: 1999.9 becomes 1999. The identifier is put in
        // lower case, while the slug attribute keeps the name as the server wrote it.
        return new NormalCost(maker(name.ToLowerInvariant(), (int)Math.Truncate(amount), BuildCurrencyItemAttributes(priceUnit)));
    }

    /// <summary>
    /// The slug is present even without a usable picture address, so the currency can still be
    /// identified by name.
    /// </summary>
    public static List<ItemAttribute> BuildCurrencyItemAttributes(CurrencyUnit priceUnit)
    {
        List<ItemAttribute> attributes = [new ItemVisualSlugAttribute(priceUnit.Name ?? "")];
        if (ShopJson.WebAddressOrNull(priceUnit.ImageUrl) is { } url)
            attributes.Add(new ItemVisualURLAttribute(url));
        return attributes;
    }

    public List<ShopPackageItem> CreateShopPackageItem(ShopPackageDto shopPackageDto) =>
        [.. shopPackageDto.Items.Select(item => CreateItem(shopPackageDto, item, item.Amount, CreateLoanItemAttribute(item)))];

    /// <summary>The same items with the amounts before their bonus.</summary>
    public List<ShopPackageItem> CreateShopPackageBonusItem(ShopPackageDto shopPackageDto) =>
        [.. shopPackageDto.Items.Select(item => CreateItem(
            shopPackageDto, item, (int)Math.Truncate(item.DisplayAmount), CreateBonusLoanItemAttribute(item)))];

    /// <summary>A loan of a length longer than zero in one of the catalogue's two forms; none otherwise.</summary>
    public LoanItemAttribute? CreateLoanItemAttribute(ShopPackageItemDto item) =>
        item.PossessionDuration is { } text
        && TimeSpan.TryParseExact(text, timeSpanFormats, CultureInfo.InvariantCulture, out var duration)
        && duration > TimeSpan.Zero
            ? new LoanItemAttribute(duration)
            : null;

    /// <summary>
    /// Used for asset items. The slug comes from the currency's image and the address from the item
    /// itself, so either may be present without the other.
    /// </summary>
    public List<ItemAttribute> BuildShopPackageItemAttributes(ShopPackageItemDto item)
    {
        List<ItemAttribute> attributes = [];
        if (item.Currency?.Image is { } image)
            attributes.Add(new ItemVisualSlugAttribute(image.Id ?? ""));
        if (ShopJson.WebAddressOrNull(item.ImageUrl) is { } url)
            attributes.Add(new ItemVisualURLAttribute(url));
        return attributes;
    }

    /// <summary>
    /// A theme set on the package wins over the shop's own. An override that lacks its contents is
    /// an error, but when the shop has no theme, or none for this kind of package, the result is an
    /// empty list.
    /// </summary>
    public VisualConfigsAttribute AddVisualConfigAttributes(ShopPackageDto shopPackageDto)
    {
        List<VisualConfigAttribute> visuals = [];
        CurrencyAndRotationalVisualConfigDto theme;
        if (shopPackageDto.ThemeOverrideDto is { } themeOverride)
        {
            var languages = themeOverride.LocalizedVisualConfig
                ?? throw new InvalidOperationException($"The package {shopPackageDto.Id}'s theme has no visual context.");
            theme = languages[PERSIAN_KEY]
                ?? throw new InvalidOperationException($"The package {shopPackageDto.Id}'s theme is empty in Persian.");
        }
        else
        {
            // Returning here also skips the purchase button's picture, which is added further
            // down.
            if (ServiceLocator.FindOrNull<ShopConfigurationProvider>()?.GetOverallTheme() is not { } overall)
                return new VisualConfigsAttribute(visuals);
            var languages = overall.LocalizedVisualConfig
                ?? throw new InvalidOperationException("The shop's theme has no visual context.");
            var persian = languages[PERSIAN_KEY];
            // Type 0 takes the coin and gem theme, and the daily types take the rotational one.
            // Another type gets null, as does a theme without a Persian part.
            CurrencyAndRotationalVisualConfigDto? chosen = persian is null ? null
                : IsCurrencyShopPackageModel(shopPackageDto) ? persian.GemAndCoinSectionTheme
                : IsDailyShopPackageModel(shopPackageDto) ? persian.RotationalSectionTheme
                : null;
            if (chosen is null)
                return new VisualConfigsAttribute(visuals);
            theme = chosen;
        }

        if (theme.ImagesDto is { } images)
            visuals.Add(new PackageBackgroundImageVisualAttribute(ShopJson.WebAddress(images.PackageBackgroundImageUrl)));
        if (shopPackageDto.PriceUnit is { } priceUnit)
        {
            var monetaryType = priceUnit.MonetaryType
                ?? throw new InvalidOperationException($"The package {shopPackageDto.Id}'s price has no monetary type.");
            // The price unit's picture becomes the button's background for in-app currency; a
            // price in real money gets none.
            if (monetaryType.ToLowerInvariant() == "in_app")
                visuals.Add(new PurchaseButtonBackgroundImageVisualAttribute(ShopJson.WebAddress(priceUnit.ImageUrl)));
        }

        return new VisualConfigsAttribute(visuals);
    }

    /// <summary>
    /// A product id is attached just to prices in real money. A null sku is passed on as an empty
    /// one, so the attribute is there for each such package.
    /// </summary>
    public static void TryCreateSkuAttribute(ShopPackageDto shopPackageDto, List<ShopPackageAttribute> attributes)
    {
        if (shopPackageDto.PriceUnit?.MonetaryType?.ToLowerInvariant() == "real")
            attributes.Add(new ShopPackageSkuAttribute(shopPackageDto.Sku ?? ""));
    }

    public static void TryCreateBadgeAttribute(ShopPackageDto shopPackageDto, List<ShopPackageAttribute> attributes)
    {
        if (shopPackageDto.Badge is { } badge)
        {
            // The id is written in the invariant culture, so its text does not vary with the
            // device's language. A badge without a config or text still gets its attribute, with
            // empty text.
            attributes.Add(new ShopPackageBadgeAttribute(
                badge.Id.ToString(CultureInfo.InvariantCulture), badge.config?.BadgeText ?? "", ShopJson.WebAddress(badge.ImageUrl)));
        }
    }

    public static void TryCreateNotificationAttribute(ShopPackageDto shopPackageDto, List<ShopPackageAttribute> attributes)
    {
        // The setting is tested first, so the live news cache is not consulted while advance
        // notifications are off.
        if (IsAdvanceNotificationActive() && LiveNotifyResponseCache.HasShopPackageBadge(shopPackageDto.Id))
            attributes.Add(new ShopPackageNotificationAttribute(LiveNotifyResponseCache.BuildShopPackageKey(shopPackageDto.Id)));
    }

    public static void TryCreateSupporterAttribute(ShopPackageDto shopPackageDto, List<ShopPackageAttribute> attributes)
    {
        if (shopPackageDto.SupportType is { } supportType)
            attributes.Add(new ShopPackageSupporterAttribute(supportType));
    }

    public void TryCreateDiscountAttribute(ShopPackageDto shopPackageDto, List<ShopPackageAttribute> attributes)
    {
        // With a display price of 100 and a price of 80, the main cost is 100 and the discounted
        // one 80. Equal prices add nothing, and a price of 0 gives a FreeCost as the discounted
        // cost.
        if (shopPackageDto.DisplayPrice > shopPackageDto.Price)
            attributes.Add(CreateDiscountedCostAttribute(shopPackageDto));
    }

    public ShopPackageDiscountedCostAttribute CreateDiscountedCostAttribute(ShopPackageDto shopPackageDto) =>
        new(CreateCost(shopPackageDto, shopPackageDto.Price));

    /// <summary>
    /// The first item alone decides whether there is a bonus, but the attribute then lists all
    /// items. With a display amount of 100 and an amount of 120, the bonus list holds 100 and the
    /// ordinary items 120. An empty list of items matches nothing.
    /// </summary>
    public void TryCreateBonusAmountAttribute(ShopPackageDto shopPackageDto, List<ShopPackageAttribute> attributes)
    {
        if (shopPackageDto.Items is [var first, ..] && first.DisplayAmount < first.Amount)
            attributes.Add(new ShopPackageWithBonusItemsAttribute(CreateShopPackageBonusItem(shopPackageDto)));
    }

    public static bool IsAdvanceNotificationActive() => DataStore.Field<AdvanceNotificationActive>().value;

    /// <summary>
    /// Makes one item for both the ordinary and the bonus list; the callers differ in the amount
    /// and in how the loan was read. The loan, if there is one, is first among the attributes.
    /// </summary>
    private ShopPackageItem CreateItem(ShopPackageDto shopPackageDto, ShopPackageItemDto item, int amount, LoanItemAttribute? loan)
    {
        List<ItemAttribute> attributes = loan is null ? [] : [loan];
        // An item without a currency gets a blank one, so the branches below can read its fields.
        // A SHOP item still fails then, as MakerOf refuses a monetary type that is not set.
        var currency = item.Currency ?? new CurrencyUnit();
        Item made;
        switch (TypeOf(shopPackageDto))
        {
            case PackageTypes.TOKEN:
                AddUrl(attributes, item.ImageUrl);
                // The coupon's picture is that of the emote it pays for; when no emote is found,
                // the item goes without a slug.
                if (EmoteOfCoupon(currency.Name) is { } emote)
                    attributes.Add(new ItemVisualSlugAttribute(emote));
                made = new NormalCurrency<CouponCurrency>(currency.Name ?? "", amount, attributes);
                break;
            case PackageTypes.SHOP:
                var maker = MakerOf(currency.MonetaryType);
                AddUrl(attributes, item.ImageUrl);
                made = maker(currency.Name ?? "", amount, attributes);
                break;
            // Takes each remaining type. Assets are made without the amount, and their identifier
            // is the item's own name, not the currency's.
            case var type:
                if (!assetFactory.TryGetValue(type, out var asset))
                    throw new NotSupportedException(string.Format(CultureInfo.InvariantCulture, "Unsupported asset type: {0}", type));
                attributes.AddRange(BuildShopPackageItemAttributes(item));
                made = asset(item.Name ?? "", attributes);
                break;
        }

        return new ShopPackageItem(made);
    }

    // The general form of a length: "2.03:00:00", "1:02:03", "5"; a zero length counts too.
    private static LoanItemAttribute? CreateBonusLoanItemAttribute(ShopPackageItemDto item) =>
        item.PossessionDuration is { } text && TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var duration)
            ? new LoanItemAttribute(duration)
            : null;

    /// <summary>
    /// An address that ShopJson does not accept adds nothing, so a missing picture does not cost
    /// the package.
    /// </summary>
    private static void AddUrl(List<ItemAttribute> attributes, string? url)
    {
        if (ShopJson.WebAddressOrNull(url) is { } address)
            attributes.Add(new ItemVisualURLAttribute(address));
    }

    /// <summary>
    /// Null and unknown types both throw, which leaves the package out rather than showing a price
    /// or item in the wrong currency.
    /// </summary>
    private Func<string, int, List<ItemAttribute>, Currency> MakerOf(string? monetaryType) =>
        monetaryType is not null && currencyFactory.TryGetValue(monetaryType, out var maker)
            ? maker
            : throw new NotSupportedException("Unsupported currency type: " + monetaryType);

    /// <summary>The name of the match's emote that this coupon pays for; none when no emote takes it.</summary>
    public static string? EmoteOfCoupon(string? couponName)
    {
        // Without a name, the match item service or its emotes there is nothing to search, and the
        // coupon is shown without an emote.
        if (string.IsNullOrWhiteSpace(couponName)
            || ServiceLocator.FindOrNull<MatchItemRetrieverService>()?.RetrieveMatchItemsWithReadAccess(MatchItemType.Emote)
                is not { } emotes)
            return null;
        var wanted = couponName.ToLowerInvariant();
        // Names are compared in lower case and the first match wins. An emote with no coupon gives
        // null, which cannot equal the name sought, so it is passed over. The result is the
        // emote's own name as written, not the coupon's.
        return emotes.FirstOrDefault(emote => emote.GetCouponCurrencyReadAccess()?.GetName()?.ToLowerInvariant() == wanted)?.GetName();
    }
}
