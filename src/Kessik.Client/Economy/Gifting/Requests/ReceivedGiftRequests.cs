using Kessik.Client.Economy.Shop;
using Kessik.Client.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Gifting.Requests;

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
