/*
 * Filters the reward package list down to video packages while it is constructed: Read turns each
 * matching entry into an AdPackage, in the order of the answer. An answer that is no array gives
 * an empty list, not an error.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

public sealed class GetVideoRewardPackageDetailResponse : IData
{
    private const int VideoRewardType = 4;

    public GetVideoRewardPackageDetailResponse(JsonNode? answer)
    {
        if (answer is not JsonArray entries)
            return;
        foreach (var entry in entries)
        {
            if (entry is JsonObject && entry.GetInt("type") == VideoRewardType && Read(entry) is { } package)
                Packages.Add(package);
        }
    }

    public List<AdPackage> Packages { get; } = [];

    private static AdPackage? Read(JsonNode entry)
    {
        // Only the first item is used, so an entry without one is dropped.
        if (entry.GetJsonNode("items") is not JsonArray { Count: > 0 } items || items[0] is not { } item)
            return null;
        var (name, imageId) = (entry.GetString("name") ?? "", entry.GetJsonNode("image").GetString("id") ?? "");
        var amount = item.GetInt("amount");
        var currency = item.GetJsonNode("currency").GetString("name") ?? "";
        // The unit decides the item's CurrencyType, while the currency's name becomes PackageType,
        // by which AdManager tells coin from gem. A missing unit counts as Gem.
        var unit = item.GetJsonNode("unit").GetString("name") ?? "Gem";
        var type = unit switch { "Gem" => CurrencyType.Gem, "Coin" => CurrencyType.Coin, _ => CurrencyType.Other };
        return new()
        {
            Id = entry.GetInt("id"),
            Name = name,
            PackageType = currency,
            Priority = entry.GetString("priorty") ?? "",
            Weight = entry.GetFloat("weight"),
            ImageId = imageId,
            Items = [new ShopItem(amount, amount, imageId, name, type)],
        };
    }
}
