/*
 * Turns the server's answer into one list of ShopPackage while it is being constructed. The
 * constructor feeds five lists through ExtractPackagesData: the fixed shop, then the selected and
 * purchased avatars and stickers of the rotation. Each element passes the market filter, then
 * Read, which returns null for a package this shop does not show. GetShopItems hands out the
 * internal list itself, so a caller that changes it changes this response too.
 */
using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>The packages of this installation's market that the older shop knows how to show, in priority order.</summary>
public sealed class GetShopPackagesResponse : IData
{
    private const string ImagePrefix = "shopitem_";

    private readonly List<ShopPackage> shopPackages = [];

    public GetShopPackagesResponse(JsonNode? answer, int targetMarketTypeCode)
    {
        var rotation = answer.Child("rotation");
        // The empty header means that the elements are the packages themselves; rotation entries
        // wrap theirs in a "package" child.
        ExtractPackagesData(answer.Children("shop"), targetMarketTypeCode, "");
        foreach (var kind in (string[])["avatar", "sticker"])
        {
            foreach (var list in (string[])["selected", "purchased"])
                ExtractPackagesData(rotation.Child(kind).Children(list), targetMarketTypeCode, "package");
        }
    }

    public List<ShopPackage> GetShopItems() => shopPackages;

    private static ShopItem ItemOf(JsonNode item)
    {
        var currency = item.Child("currency");
        // A missing unit, one that is no object, or one without a name counts as "Gem"; a name
        // other than "Gem" or "Coin" becomes Other. The match is case-sensitive.
        var unit = item.ContainsKey("unit") && item["unit"] is JsonObject { } known ? known.GetString("name", "Gem") ?? "Gem" : "Gem";
        var type = unit switch { "Gem" => CurrencyType.Gem, "Coin" => CurrencyType.Coin, _ => CurrencyType.Other };
        return new(item.GetFloat("amount"), item.GetFloat("display_amount"), currency.Child("image").Text("id"), currency.Text("name"), type);
    }

    private void ExtractPackagesData(IEnumerable<JsonNode> packages, int targetMarketTypeCode, string rawJsonHeader)
    {
        foreach (var element in packages)
        {
            var package = rawJsonHeader == "" ? element : element.Child(rawJsonHeader);
            // A package with no market entries matches no code and is skipped.
            if (!package.Children("market").Any(market => IsCode(market, targetMarketTypeCode)))
                continue;
            // One malformed package costs only itself. Other exception types leave the
            // constructor.
            try
            {
                if (Read(package) is { } taken)
                    shopPackages.Add(taken);
            }
            catch (Exception fault) when (fault is FormatException or InvalidCastException or OverflowException)
            {
                Log.Error($"[Shop Feature] A package of the older catalogue is malformed and left out: {fault.Message}");
            }
        }

        // Text order, as the server's priorities have always been compared: "10" comes before "9".
        shopPackages.Sort((a, b) => string.Compare(a.priority, b.priority, CultureInfo.CurrentCulture, CompareOptions.None));
    }

    /// <summary>
    /// Text that is no integer is a mismatch, not an error.
    /// </summary>
    private static bool IsCode(JsonNode market, int code) =>
        int.TryParse(market.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) && read == code;

    private static ShopPackage? Read(JsonNode package)
    {
        var supportType = package.Text("support_type");
        Log.Info($"normal has supporter of type: {supportType}");
        var items = package.Children("items").Select(ItemOf).ToList();
        var imageId = package.Child("image").Text("id");
        // The last sticker or avatar item decides the picture, replacing the package's own image.
        foreach (var item in items)
        {
            var name = item.itemName.ToLowerInvariant();
            if (name.Contains("sticker", StringComparison.Ordinal) || name.Contains("avatar", StringComparison.Ordinal))
                imageId = item.itemImage;
        }

        // A package without items has nothing to show and cannot be classified.
        if (items.Count == 0)
            return null;
        // Only the first item classifies the package. For a coin or gem package the image id
        // "gold" becomes "shopitem_gold", while "shopitem_gold" stays as it is.
        var first = items[0].itemName.ToLowerInvariant();
        if (first is "coin" or "gem")
            imageId = imageId.Contains(ImagePrefix, StringComparison.Ordinal) ? imageId : ImagePrefix + imageId;
        else if (!first.Contains("sticker", StringComparison.Ordinal) && !first.Contains("avatar", StringComparison.Ordinal))
            return null;

        // The cast drops the price's fraction: 99.9 becomes 99.
        return new(
            package.GetInt("id"), package.Text("priority"), package.Child("badge").Text("name"), "", (int)package.GetDouble("price"),
            imageId, package.Text("sku"), items, package.Text("type_display_value"), package.Text("adjust_event_id"),
            package.Text("name"), supportType, count: -1, offerStartTime: 0, offerEndTime: 0);
    }
}
