/*
 * Turns one package of the match's catalogue into the list of attributes that its card is built
 * from. InGameShopPackagesModelAdapter calls CreateShopPackageModelAttribute for each package,
 * which first makes the price, the items and the theme's pictures and then adds the optional
 * attributes that apply. An unreadable part throws, and the caller catches that per package, so
 * one bad item costs its whole package but not the catalogue. No state is kept between packages:
 * the two factories are only looked up, by monetary type for a currency and by kind for an asset.
 */
using System.Globalization;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Player.Data.Shop;
using Kessik.Core.Services;
using Currency = Kessik.Client.Content.ShopItems.Model.Currency;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>
/// Builds the attributes of one package of the match's shop. Its items are read by their own kind, since one package may
/// grant coins beside coupons; the match's shop knows only currencies, avatars, stickers and coupons, and no loans.
/// </summary>
public sealed class InGameShopPackageAttributesAdapter
{
    public const string PERSIAN_KEY = "fa";

    /// <summary>
    /// InGameShopPackagesModelAdapter sorts packages by the same numbers, written there as
    /// literals, so a change of kind must be made in both.
    /// </summary>
    private const int CurrencyKind = 0, CouponKind = 3;

    /// <summary>
    /// The keys match by exact case: "real" is found, "Real" is not and makes the item unsupported.
    /// </summary>
    private readonly Dictionary<string, Func<string, int, List<ItemAttribute>, Currency>> currencyFactory = new(StringComparer.Ordinal)
    {
        ["real"] = (identifier, amount, attributes) => new NormalCurrency<RealCurrency>(identifier, amount, attributes),
        ["in_app"] = (identifier, amount, attributes) => new NormalCurrency<VirtualCurrency>(identifier, amount, attributes),
    };

    /// <summary>
    /// Kinds 0 and 3 never get as far as this table, since CreateItem's own cases take them first.
    /// </summary>
    private readonly Dictionary<int, Func<string, List<ItemAttribute>, Asset>> assetFactory = new()
    {
        [PackageTypes.AVATAR] = (identifier, attributes) => new NormalAsset<Avatar>(identifier, attributes),
        [PackageTypes.STICKER] = (identifier, attributes) => new NormalAsset<Sticker>(identifier, attributes),
    };

    private readonly ShopPackageAttributeAdapter costs = new();

    /// <exception cref="Exception">The package cannot be converted: its price, an item or its theme cannot be read.</exception>
    public List<ShopPackageAttribute> CreateShopPackageModelAttribute(ShopPackageDto package)
    {
        // The three parts that can reject a package are made before the list, from the price to be
        // displayed, not the one in Price.
        var cost = costs.CreateCost(package, package.DisplayPrice);
        var items = CreateItems(package);
        var visuals = CreateVisualConfigs(package);
        List<ShopPackageAttribute> attributes =
        [
            visuals,
            new ShopPackageIdAttribute(package.Id),
            new ShopPackagePurchaseButtonAttribute(cost),
            new ShopPackageItemsAttribute(items),
            new GiftibiltyShopPackageAttribute(package.IsGiftable),
        ];
        // Its name, which the purchase preview shows above its item.
        if (!string.IsNullOrWhiteSpace(package.Name))
            attributes.Add(new ShopPackageNameAttribute(package.Name));
        // The helpers add to the list they are given, and only where the package has something for
        // them.
        ShopPackageAttributeAdapter.TryCreateSkuAttribute(package, attributes);
        ShopPackageAttributeAdapter.TryCreateBadgeAttribute(package, attributes);
        TryCreateNotificationAttribute(package, attributes);
        ShopPackageAttributeAdapter.TryCreateSupporterAttribute(package, attributes);
        // With a DisplayPrice of 100 and a Price of 80 the button holds the cost of 100 and this
        // attribute that of 80; at 100 and 100 there is no discount attribute.
        if (package.DisplayPrice > package.Price)
            attributes.Add(new ShopPackageDiscountedCostAttribute(costs.CreateCost(package, package.Price)));
        return attributes;
    }

    private static void TryCreateNotificationAttribute(ShopPackageDto package, List<ShopPackageAttribute> attributes)
    {
        // The cache is asked only while advance notifications are active, and the key is built
        // from the same id that was looked up.
        if (ShopPackageAttributeAdapter.IsAdvanceNotificationActive()
            && Kessik.Client.Net.LiveNotify.LiveNotifyResponseCache.HasAdvanceOfferShopPackageBadge(package.Id))
            attributes.Add(new ShopPackageNotificationAttribute(
                Kessik.Client.Net.LiveNotify.LiveNotifyResponseCache.BuildAdvanceOfferShopPackageKey(package.Id)));
    }

    /// <summary>
    /// The list is filled at once, so an unsupported item throws here and not later, when a card
    /// reads it.
    /// </summary>
    private List<ShopPackageItem> CreateItems(ShopPackageDto package) => [.. package.Items.Select(item => new ShopPackageItem(CreateItem(item)))];

    private Item CreateItem(ShopPackageItemDto item)
    {
        var currency = item.Currency ?? new CurrencyUnit();
        List<ItemAttribute> attributes = [];
        switch (currency.Type)
        {
            case CurrencyKind:
                if (!string.IsNullOrWhiteSpace(item.ImageUrl) && ShopJson.WebAddressOrNull(item.ImageUrl) is { } url)
                    attributes.Add(new ItemVisualURLAttribute(url));
                // A missing monetary type is refused like an unknown one; there is no default
                // currency.
                var maker = currency.MonetaryType is { } type && currencyFactory.TryGetValue(type, out var made)
                    ? made
                    : throw new NotSupportedException("Unsupported currency type: " + currency.MonetaryType);
                return maker(currency.Name ?? "", item.Amount, attributes);
            case CouponKind:
                AddUrl(attributes, item.ImageUrl);
                // The emote is found from the coupon's name; a name without one leaves the coupon
                // with its picture address alone, if it has any.
                if (ShopPackageAttributeAdapter.EmoteOfCoupon(currency.Name) is { } emote)
                    attributes.Add(new ItemVisualSlugAttribute(emote));
                return new NormalCurrency<CouponCurrency>(currency.Name ?? "", item.Amount, attributes);
            // Takes every kind but the two above. The item's amount is not passed on, as an asset
            // is made from its name and attributes only.
            case var kind:
                if (!assetFactory.TryGetValue(kind, out var asset))
                    throw new NotSupportedException("Unsupported asset type: " + kind.ToString(CultureInfo.InvariantCulture));
                if (currency.Image is { } image)
                    attributes.Add(new ItemVisualSlugAttribute(image.Id ?? ""));
                AddUrl(attributes, item.ImageUrl);
                return asset(currency.Name ?? "", attributes);
        }
    }

    /// <summary>The package's own theme, or the shop's theme of its section; none while the shop has no theme.</summary>
    private static VisualConfigsAttribute CreateVisualConfigs(ShopPackageDto package)
    {
        List<VisualConfigAttribute> visuals = [];
        CurrencyAndRotationalVisualConfigDto theme;
        if (package.ThemeOverrideDto is { } themeOverride)
        {
            var languages = themeOverride.LocalizedVisualConfig
                ?? throw new InvalidOperationException($"The package {package.Id}'s theme has no visual context.");
            // An empty Persian entry is an error in a package's own theme, whereas in the shop's
            // theme it only means no pictures.
            theme = languages[PERSIAN_KEY] ?? throw new InvalidOperationException($"The package {package.Id}'s theme is empty in Persian.");
        }
        else
        {
            // Checked before the shop's theme is looked for, so a package with neither a type nor
            // a theme of its own is refused even while the shop has no theme.
            var type = package.Type ?? throw new InvalidOperationException($"The package {package.Id} has no type.");
            if (ServiceLocator.FindOrNull<ShopConfigurationProvider>()?.GetOverallTheme() is not { } overall)
                return new VisualConfigsAttribute(visuals);
            var languages = overall.LocalizedVisualConfig ?? throw new InvalidOperationException("The shop's theme has no visual context.");
            var persian = languages[PERSIAN_KEY];
            // The package's type picks the section; a type outside these four gets no theme and so
            // an empty list of visuals.
            var chosen = persian is null ? null : type switch
            {
                PackageTypes.SHOP => persian.GemAndCoinSectionTheme,
                PackageTypes.AVATAR or PackageTypes.STICKER or PackageTypes.TOKEN => persian.RotationalSectionTheme,
                _ => null,
            };
            if (chosen is null)
                return new VisualConfigsAttribute(visuals);
            theme = chosen;
        }

        if (theme.ImagesDto is { } images)
            visuals.Add(new PackageBackgroundImageVisualAttribute(ShopJson.WebAddress(images.PackageBackgroundImageUrl)));
        // The case is ignored here, so "IN_APP" counts too, unlike in currencyFactory; a price in
        // real money adds no button picture.
        if (package.PriceUnit is { } priceUnit && priceUnit.MonetaryType?.ToLowerInvariant() == "in_app")
            visuals.Add(new PurchaseButtonBackgroundImageVisualAttribute(ShopJson.WebAddress(priceUnit.ImageUrl)));
        return new VisualConfigsAttribute(visuals);
    }

    private static void AddUrl(List<ItemAttribute> attributes, string? url)
    {
        if (ShopJson.WebAddressOrNull(url) is { } address)
            attributes.Add(new ItemVisualURLAttribute(address));
    }
}
