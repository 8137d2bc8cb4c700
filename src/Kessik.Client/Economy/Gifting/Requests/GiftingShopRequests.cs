using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Net;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Gifting.Requests;

/// <summary>The query that names the friend a gifting catalogue is for, as one escaped value.</summary>
internal static class GiftQuery
{
    public static string For(string quorvelId) => "quorvel_id=" + Uri.EscapeDataString(quorvelId);
}

/// <summary>The coin and gem catalogue, marked giftable for one friend.</summary>
public sealed class CurrencyGiftingShopPackagesGetterRequest(string marketName, string quorvelId)
    : PlainRequest<CurrencyShopPackagesGetterResponse>(HTTPRequestType.GET,
        $"/api/shop/package/grouped/gifting/?market={MarketQuery.Escape(marketName)}&{GiftQuery.For(quorvelId)}", answer => new(answer));

/// <summary>The day's rotation, marked giftable for one friend.</summary>
public sealed class RotationalGiftingShopPackagesGetterRequest(string marketName, string quorvelId)
    : PlainRequest<RotationalShopPackagesGetterResponse>(HTTPRequestType.GET,
        $"/api/shop/package/rotational/gifting/?market={MarketQuery.Escape(marketName)}&{GiftQuery.For(quorvelId)}", answer => new(answer));

/// <summary>The sections that a gift can be chosen from.</summary>
public sealed class ShopGiftingSectionsGetterRequest(string quorvelId)
    : PlainRequest<ShopSectionsGetterResponse>(HTTPRequestType.GET, $"/api/shop/section/gifting/?{GiftQuery.For(quorvelId)}", answer => new(answer));

/// <summary>Whether the friend may be given the package: false when they have it already.</summary>
public sealed class CanGiftRequest(int packageId, string quorvelId) : PlainRequest<CanGiftResponse>(HTTPRequestType.GET,
    $"/api/player/gift-purchase/can_gift/?shop_package={packageId}&{GiftQuery.For(quorvelId)}", answer => new(ShopJson.Read<CanGiftDto>(answer).CanGift));

public sealed record CanGiftResponse(bool CanGift) : IData;

public sealed class CanGiftDto
{
    [JsonProperty("can_gift")] public bool CanGift { get; set; }
}
