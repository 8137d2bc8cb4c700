using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Services.Ads;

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
        if (entry.GetJsonNode("items") is not JsonArray { Count: > 0 } items || items[0] is not { } item)
            return null;
        var (name, imageId) = (entry.GetString("name") ?? "", entry.GetJsonNode("image").GetString("id") ?? "");
        var amount = item.GetInt("amount");
        var currency = item.GetJsonNode("currency").GetString("name") ?? "";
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

/// <summary>
/// Whether the server allows a rewarded video now. One that it allows opens a grant on the server, which the claim of that
/// video consumes: no claim pays without it.
/// </summary>
public sealed class SeeIfYouCanWatchAdRequest()
    : PlainRequest<SeeIfYouCanWatchAdResponse>(HTTPRequestType.GET, "/api/reward/package/can_watch_video/", answer => new(answer));

public sealed class SeeIfYouCanWatchAdResponse : IData
{
    private readonly bool isAdAvailable;
    private readonly int adsCount;
    private readonly DateTime nextAvailableAdTime = DateTime.MinValue;

    public SeeIfYouCanWatchAdResponse(JsonNode? answer)
    {
        if (answer is not JsonObject)
            throw new FormatException("The can-watch answer is no object.");
        if (answer.ContainsKey("next_ads_video_time") && answer["next_ads_video_time"] is { } next)
        {
            nextAvailableAdTime = DateTimeOffset.FromUnixTimeSeconds((long)next).UtcDateTime;
            PackageId = -1;
            return;
        }

        isAdAvailable = true;
        adsCount = answer.ContainsKey("ads_count") && answer["ads_count"] is { } count ? (int)count : 0;
        if (DataStore.IsOpen)
            DataStore.Set<AdsCount>(adsCount);
        PackageId = answer.ContainsKey("id") && answer["id"] is { } id ? (int)id : -1;
    }

    /// <summary>The package the server names; -1 when it names none.</summary>
    public int PackageId { get; }

    public bool IsAdAvailable() => isAdAvailable;

    public int GetAdsCount() => adsCount;

    public DateTime GetNextAvailableAdTime() => nextAvailableAdTime;

    /// <summary>From now on the game's clock to the next allowed video; zero or less when one is allowed.</summary>
    public TimeSpan GetTimeRemaining() => isAdAvailable ? TimeSpan.Zero : nextAvailableAdTime - Clock.UtcNow;
}

/// <summary>Claims a video package; the server pays it only against the grant that its can-watch answer opened.</summary>
public sealed class ClaimVideoAdRewardRequest(int packageId)
    : PlainRequest<ClaimVideoAdRewardResponse>(HTTPRequestType.GET, $"/api/reward/package/{packageId}/claim_watch_video/", answer => new(answer));

/// <summary>The wallet after a claim: the coin and gem totals.</summary>
public sealed class ClaimVideoAdRewardResponse : IData
{
    public ClaimVideoAdRewardResponse(JsonNode? answer)
    {
        if (answer is not JsonObject || !answer.ContainsKey("wallet") || answer["wallet"] is not JsonArray wallet)
            throw new FormatException("The claim's answer holds no wallet.");
        foreach (var entry in wallet)
        {
            var name = entry.GetJsonNode("currency").GetString("name") ?? "";
            if (name.Equals("coin", StringComparison.OrdinalIgnoreCase))
                Coins = entry.GetInt("amount");
            else if (name.Equals("gem", StringComparison.OrdinalIgnoreCase))
                Gems = entry.GetInt("amount");
        }
    }

    public int? Coins { get; }

    public int? Gems { get; }
}
