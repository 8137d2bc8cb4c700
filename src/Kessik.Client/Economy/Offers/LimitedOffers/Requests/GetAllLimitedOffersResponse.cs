/*
 * Turns the server's JSON array of limited offers into shop packages while the response is being
 * constructed. Each element passes the market filter, then Read, which builds the items through
 * ItemOf and settles the picture. A null from Read, or one of four exception types, drops that
 * element alone. The rest is sorted once, and GetShopItems hands out that same list.
 */
using System.Globalization;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Offers.LimitedOffers;

/// <summary>The limited offers of one market as the older shop's packages, sorted by priority as text ("10" before "9").</summary>
public sealed class GetAllLimitedOffersResponse : IData
{
    private const string ImagePrefix = "shopitem_";

    private readonly List<ShopPackage> shopPackages = [];

    /// <param name="rawJsonHeader">The key under which each element's package would sit; none, as the server sends them.</param>
    public GetAllLimitedOffersResponse(JsonNode? answer, int targetMarketTypeCode, string rawJsonHeader = "")
    {
        // An answer that is not an array, null included, gives no packages, and null elements are
        // passed over.
        foreach (var element in (answer as JsonArray ?? []).OfType<JsonNode>())
        {
            var package = rawJsonHeader == "" ? element : element.Child(rawJsonHeader);
            // The market is checked before the try, so an offer for another market is neither read
            // nor logged as malformed.
            if (!package.Children("market").Any(market => IsCode(market, targetMarketTypeCode)))
                continue;
            try
            {
                if (Read(package) is { } taken)
                    shopPackages.Add(taken);
            }
            catch (Exception fault) when (fault is FormatException or InvalidCastException or OverflowException or InvalidOperationException)
            {
                Log.Error($"[LimitedOffer] an offer is malformed and left out: {fault.Message}");
            }
        }

        // List.Sort is not stable, so packages with equal priority may come out in either order.
        shopPackages.Sort((a, b) => string.Compare(a.priority, b.priority, StringComparison.Ordinal));
    }

    public List<ShopPackage> GetShopItems() => shopPackages;

    private static bool IsCode(JsonNode market, int code) =>
        int.TryParse(market.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) && read == code;

    /// <summary>A number member; a missing or null one is 0.</summary>
    private static long Number(JsonNode? node, string key) =>
        node.ContainsKey(key) && node[key] is { } value ? (long)Math.Truncate((double)value) : 0;

    private static ShopItem ItemOf(JsonNode item)
    {
        var currency = item.Child("currency");
        // An item with no "unit" counts as Gem, and so does a unit object without a "name". A null
        // unit, a unit that is not an object and an unknown name give Other. The match is
        // case-sensitive: "Coin" is Coin, "coin" is Other.
        var type = !item.ContainsKey("unit")
            ? CurrencyType.Gem
            : item["unit"] switch
            {
                null => CurrencyType.Other,
                JsonObject unit => (unit.ContainsKey("name") ? unit.Text("name") : "Gem") switch
                {
                    "Gem" => CurrencyType.Gem,
                    "Coin" => CurrencyType.Coin,
                    _ => CurrencyType.Other,
                },
                _ => CurrencyType.Other,
            };
        return new(item.GetFloat("amount"), item.GetFloat("display_amount"), currency.Child("image").Text("id"), currency.Text("name"), type);
    }

    /// <summary>
    /// Returns null, without an error, for a package with no items or whose first item is neither
    /// coin, gem, sticker nor avatar.
    /// </summary>
    private static ShopPackage? Read(JsonNode package)
    {
        var imageId = package.Child("image").Text("id");
        var supportType = package.Text("support_type");
        Log.Info($"normal has supporter of type: {supportType}");
        var items = new List<ShopItem>();
        foreach (var node in package.Children("items"))
        {
            var item = ItemOf(node);
            var name = item.itemName.ToLowerInvariant();
            // A sticker's or avatar's own picture replaces the package's; with several, the last
            // one wins.
            if (name.Contains("sticker", StringComparison.Ordinal) || name.Contains("avatar", StringComparison.Ordinal))
                imageId = item.itemImage;
            items.Add(item);
        }

        if (items.Count == 0)
            return null;
        // The first item alone decides the kind. For coins and gems the picture id gets the prefix
        // unless it already holds it: "12" becomes "shopitem_12", and "shopitem_12" stays.
        var first = items[0].itemName.ToLowerInvariant();
        if (first is "coin" or "gem")
            imageId = imageId.Contains(ImagePrefix, StringComparison.Ordinal) ? imageId : ImagePrefix + imageId;
        else if (!first.Contains("sticker", StringComparison.Ordinal) && !first.Contains("avatar", StringComparison.Ordinal))
            return null;

        return new(
            package.GetInt("id"), package.Text("priority"), package.Child("badge").Text("name"), "", (int)package.GetDouble("price"), imageId,
            package.Text("sku"), items, package.Text("type_display_value"), package.Text("adjust_event_id"), package.Text("name"),
            supportType, (int)Number(package, "count"), Number(package, "start_time"), Number(package, "expired_at"));
    }
}
