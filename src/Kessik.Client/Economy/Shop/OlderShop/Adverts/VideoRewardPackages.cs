/*
 * Holds the video package model, the request for the reward list and the response that reads it.
 * The request hands the JSON answer to the response's constructor, which keeps the usable entries
 * of the video type as AdPackage objects. AdManager then takes the first "Coin" and the first
 * "Gem" package from the list, so the order of the answer matters.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

/// <summary>A package that watching a rewarded video earns.</summary>
public sealed class AdPackage
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The first item's currency name: "Coin" or "Gem" for the shop's two.</summary>
    public string PackageType { get; init; } = "";

    public string Priority { get; init; } = "";

    public float Weight { get; init; }

    public string ImageId { get; init; } = "";

    public List<ShopItem> Items { get; init; } = [];

    /// <summary>
    /// Null when the list is empty; AdPresenter then shows the gift word in place of an amount.
    /// </summary>
    public ShopItem? Item => Items.FirstOrDefault();
}

/// <summary>The video-reward packages: only the entries of type 4 of the reward package list.</summary>
public sealed class GetVideoRewardPackageDetailRequest()
    : PlainRequest<GetVideoRewardPackageDetailResponse>(HTTPRequestType.GET, "/api/reward/package/list_with_item/", answer => new(answer));

public sealed class GetVideoRewardPackageDetailResponse : IData
{
    private const int VideoRewardType = 4;

    public GetVideoRewardPackageDetailResponse(JsonNode? answer)
    {
        // Any other answer, null included, leaves Packages empty, so the caller sees a success
        // without packages.
        if (answer is not JsonArray entries)
            return;
        foreach (var entry in entries)
        {
            // An entry that Read rejects is skipped, and the rest are still read.
            if (entry is JsonObject && entry.GetInt("type") == VideoRewardType && Read(entry) is { } package)
                Packages.Add(package);
        }
    }

    public List<AdPackage> Packages { get; } = [];

    private static AdPackage? Read(JsonNode entry)
    {
        if (entry.GetJsonNode("items") is not JsonArray { Count: > 0 } items || items[0] is not { } item)
            return null;
        var (name, imageId) = (entry.GetString("name") ?? "", entry.GetJsonNode("image").GetString("id") ?? "");
        var amount = item.GetInt("amount");
        var currency = item.GetJsonNode("currency").GetString("name") ?? "";
        var unit = item.GetJsonNode("unit").GetString("name") ?? "Gem";
        // A unit "Coin" gives Coin and any name but the two gives Other; the match is
        // case-sensitive, so "coin" is Other as well.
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
