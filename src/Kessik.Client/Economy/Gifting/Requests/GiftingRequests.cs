using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.Json;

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

/// <summary>A page of the gifts that wait for the player's claim.</summary>
public sealed class ReceivedGiftsGetterRequest(int page) : PlainRequest<ReceivedGiftsGetterResponse>(
    HTTPRequestType.GET, $"/api/player/received-gifts/?page={page}", answer => new(ShopJson.Read<ReceivedGiftsPageDto>(answer)));

public sealed record ReceivedGiftsGetterResponse(ReceivedGiftsPageDto Page) : IData;

/// <summary>A request that grants: its attempt's key goes in a header, so that a repeat claims once.</summary>
public abstract class KeyedGiftRequest<T>(string link, Func<JsonNode?, T> read, string attemptKey)
    : PlainRequest<T>(HTTPRequestType.POST, link, read) where T : IData
{
    public string AttemptKey { get; } = attemptKey;

    protected override void AddHeaderOrParameterToRequestBuilder() => requestBuilder.AddHeader(PurchaseAttempt.Header, AttemptKey);
}

/// <summary>Claims one received gift.</summary>
public sealed class ClaimReceivedGiftRequest(long giftId, string attemptKey) : KeyedGiftRequest<ClaimedGiftsResponse>(
    $"/api/player/received-gifts/{giftId}/claim/", answer => new(ShopJson.Read<ClaimedGiftsDto>(answer)), attemptKey);

/// <summary>Claims every gift that waits.</summary>
public sealed class ClaimAllReceivedGiftsRequest(string attemptKey) : KeyedGiftRequest<ClaimedGiftsResponse>(
    "/api/player/received-gifts/claim_all/", answer => new(ShopJson.Read<ClaimedGiftsDto>(answer)), attemptKey);

public sealed record ClaimedGiftsResponse(ClaimedGiftsDto Claimed) : IData;

public sealed class ReceivedGiftsPageDto
{
    [JsonProperty("count")] public int Count { get; set; }
    [JsonProperty("next")] public int? Next { get; set; }
    [JsonProperty("results")] public List<ReceivedGiftDto> Results { get; set; } = [];
}

/// <summary>A gift that waits: who sent it, the package as its section shows it, and when.</summary>
public sealed class ReceivedGiftDto
{
    [JsonProperty("id")] public long Id { get; set; }
    [JsonProperty("sender")] public GiftPersonDto? Sender { get; set; }
    /// <summary>An offer in the offers' form, any other package in the catalogue's; read by its kind.</summary>
    [JsonProperty("shop_package")] public JObject? ShopPackage { get; set; }
    [JsonProperty("sent_at")] public string? SentAt { get; set; }
}

public sealed class GiftPersonDto
{
    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("quorvel_id")] public string? QuorvelId { get; set; }
    [JsonProperty("profile_name")] public string? ProfileName { get; set; }
    [JsonProperty("avatar")] public GiftAvatarDto? Avatar { get; set; }
}

public sealed class GiftAvatarDto
{
    [JsonProperty("current")] public string? Current { get; set; }
}

public sealed class ClaimedGiftsDto
{
    [JsonProperty("claimed")] public List<long>? Claimed { get; set; }
    [JsonProperty("id")] public long? Id { get; set; }
}
