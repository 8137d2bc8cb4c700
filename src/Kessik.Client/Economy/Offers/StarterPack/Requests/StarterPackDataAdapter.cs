/*
 * Converts the server's package list into a registry of domain objects. Convert reads the clock
 * once, builds each package from that moment, and ends the registry with its longest-running
 * package. Items become currencies or assets by their type number, and the coin and gem totals are
 * summed separately for the events after a purchase. A missing badge or badge picture throws
 * FormatException, which fails the whole answer, while an unknown item type or colour theme falls
 * back.
 */
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

/// <summary>Turns the server's starter packages into the registry, with each package's end on the server's clock.</summary>
public sealed class StarterPackDataAdapter(Func<DateTime>? now = null)
{
    /// <summary>
    /// The server's type numbers. ResourceOf makes currencies of countables and tokens, and assets
    /// of the other four.
    /// </summary>
    public const int COUNTABLE_TYPE_ID = 0, AVATAR_TYPE_ID = 1, STICKER_TYPE_ID = 2, TOKEN_TYPE_ID = 3, DECORATIVE_TYPE_ID = 4,
        TABLE_ITEM_TYPE_ID = 5;

    /// <summary>
    /// The default looks the service up at each call, so the adapter can be built before that
    /// service is registered.
    /// </summary>
    private readonly Func<DateTime> now = now ?? (() => ServiceLocator.Find<MetaUtility_Service>().GetDateTimeUtc());

    /// <summary>An empty list is a registry with no packages, which has ended already.</summary>
    public StarterPackRegistry Convert(IReadOnlyList<StarterPackDto> dtos, string? iconName)
    {
        var at = now();
        // ToList converts the packages here and now, so a damaged one throws inside Convert, where
        // the caller catches it.
        var packages = dtos.Select(dto => Package(dto, at)).ToList();
        // Max throws on an empty list, hence the separate case. With 600 and 3600 seconds left,
        // the registry ends 3600 seconds from now.
        var expiry = dtos.Count == 0 ? at : at.AddSeconds(dtos.Max(dto => dto.RemainingTime));
        return new StarterPackRegistryImplementation(iconName, packages, expiry);
    }

    private static StarterPackPackage Package(StarterPackDto dto, DateTime now)
    {
        var end = now.AddSeconds(dto.RemainingTime);
        var hasDiscount = dto.discount > 0;
        var bannerText = (dto.Badge ?? throw new FormatException($"Package {dto.Id} has no badge."))
            .image?.bannerText ?? throw new FormatException($"Package {dto.Id} has no badge picture.");
        // Price and percentage lose their fractions: 99.9 becomes 99, and a discount of 0.255
        // becomes 25. A package with 0 seconds left is not available, as now < end is then false.
        return new StarterPackPackageImplementation(
            [.. dto.Items.Select(item => new StarterPackItemImplementation(ResourceOf(item)))],
            end,
            new StarterPackPackageIdentityImplementation(dto.Id, dto.Name ?? "", dto.Sku ?? "", dto.AdjustEventId ?? ""),
            new StarterPackPackagePricingImplementation(
                dto.finalPrice, (int)Math.Truncate(dto.Price), hasDiscount, hasDiscount ? (int)Math.Truncate(dto.discount * 100) : 0),
            new StarterPackPackageStatusImplementation(now < end, dto.HasBought, Totals(dto.Items)),
            new StarterPackPackageVisualImplementation(
                bannerText, dto.interAppBanner ?? "", dto.Config?.Banner_URL_Redirection_Link ?? "", ThemeOf(dto.Config)));
    }

    private static StarterPackColorTheme ThemeOf(StarterPackConfig? config)
    {
        if (config is null)
            return StarterPackColorTheme.Grey;
        var text = config.colorTheme ?? "";
        // Enum.TryParse also accepts numbers written as text, so "1" could pass as a theme; the
        // last test refuses them. Case does not matter.
        if (Enum.TryParse<StarterPackColorTheme>(text, ignoreCase: true, out var theme) && Enum.IsDefined(theme) && !int.TryParse(text, out _))
            return theme;
        Log.Error($"[StarterPack] Invalid color theme '{text}', falling back to Grey.");
        return StarterPackColorTheme.Grey;
    }

    /// <summary>
    /// A null resource does not drop the item: it stays in the package and is drawn with the gift
    /// icon.
    /// </summary>
    private static PlayerResource? ResourceOf(StarterPackItemDto item)
    {
        var currency = item.currency;
        if (currency is null)
            return null;
        var (id, name) = (currency.id, currency.name ?? "");
        // Avatars and stickers take their picture from the currency's image id, decorative and
        // table items from the item's own image_url.
        return currency.type switch
        {
            COUNTABLE_TYPE_ID or TOKEN_TYPE_ID => new CurrencyImplementation(id, name, item.amount),
            AVATAR_TYPE_ID => new AssetImplementation(id, name, currency.image?.id, AssetType.Avatar),
            STICKER_TYPE_ID => new AssetImplementation(id, name, currency.image?.id, AssetType.Sticker),
            DECORATIVE_TYPE_ID => new AssetImplementation(id, name, item.image_url, AssetType.Decorative),
            TABLE_ITEM_TYPE_ID => new AssetImplementation(id, name, item.image_url, AssetType.TableItem),
            _ => null,
        };
    }

    /// <summary>
    /// Adds up countable items whose name contains the word, in any case: "Coin" 500 and "Bonus
    /// coins" 200 give 700. Tokens are left out. Both totals are returned even at 0, and the
    /// purchase events skip those below 1.
    /// </summary>
    private static IReadOnlyList<CurrencyReadAccess> Totals(IReadOnlyList<StarterPackItemDto> items)
    {
        int Sum(string part) => items
            .Where(item => item.currency is { type: COUNTABLE_TYPE_ID } currency
                && (currency.name ?? "").ToLowerInvariant().Contains(part, StringComparison.Ordinal))
            .Sum(item => item.amount);
        return [new CurrencyImplementation(0, "coin", Sum("coin")), new CurrencyImplementation(0, "gem", Sum("gem"))];
    }
}
