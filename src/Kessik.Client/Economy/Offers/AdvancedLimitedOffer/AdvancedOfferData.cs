using Kessik.Client.Net;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

// The advanced limited offers as the meta server sends them. Keys are the server's; a missing key leaves its default.

/// <summary>One turn of a scheduled offer: its window, what is left of it, and the package sold in it.</summary>
public sealed class AdvancedOfferResponse
{
    /// <summary>The turn's own id, which the bought record holds.</summary>
    [JsonProperty("id")] public int Id { get; set; }

    /// <summary>Unix seconds as decimal text.</summary>
    [JsonProperty("start_offer_at")] public string? StartOfferAt { get; set; }

    [JsonProperty("end_offer_at")] public string? EndOfferAt { get; set; }

    /// <summary>Units left for everyone; 30000 or more is no limit.</summary>
    [JsonProperty("total_use_limit")] public int TotalUseLimit { get; set; }

    [JsonProperty("per_player_use_limit")] public int PerPlayerUseLimit { get; set; }

    [JsonProperty("advanced_offer_shop_package")] public AdvancedOfferShopPackage? AdvancedOfferShopPackage { get; set; }

    /// <summary>The next turn's start, Unix seconds as text; empty or absent when it is not declared.</summary>
    [JsonProperty("next_offer_time")] public string? NextOfferTime { get; set; }

    [JsonProperty("offer_turn")] public OfferTurn? OfferTurn { get; set; }

    /// <summary>The server's word on whether this player has used up their share; none from a server that does not say.</summary>
    [JsonProperty("has_bought")] public bool? HasBought { get; set; }
}

public sealed class AdvancedOfferShopPackage
{
    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("badge")] public string? Badge { get; set; }
    [JsonProperty("price")] public float Price { get; set; }
    [JsonProperty("discount")] public float Discount { get; set; }
    [JsonProperty("display_price")] public float DisplayPrice { get; set; }
    [JsonProperty("expired_at")] public string? ExpiredAt { get; set; }
    [JsonProperty("start_time")] public string? StartTime { get; set; }
    [JsonProperty("type_display_value")] public string? TypeDisplayValue { get; set; }
    [JsonProperty("support_type")] public string? support_type { get; set; }
    [JsonProperty("items")] public List<OfferItem>? Items { get; set; }
    [JsonProperty("uuid")] public string? Uuid { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("one_off")] public bool OneOff { get; set; }

    /// <summary>The card's look, texts and limits.</summary>
    [JsonProperty("image")] public ALOModel? AloModel { get; set; }

    [JsonProperty("adjust_event_id")] public string? AdjustEventId { get; set; }
    [JsonProperty("type")] public int Type { get; set; }
    [JsonProperty("sku")] public string? Sku { get; set; }
    [JsonProperty("count")] public int? Count { get; set; }
    [JsonProperty("cohort")] public int Cohort { get; set; }
    [JsonProperty("market")] public List<int>? Market { get; set; }
}

public sealed class OfferItem
{
    [JsonProperty("currency")] public Currency? Currency { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("amount")] public int Amount { get; set; }
    [JsonProperty("price")] public float Price { get; set; }
    [JsonProperty("display_amount")] public float DisplayAmount { get; set; }
    [JsonProperty("display_price")] public float DisplayPrice { get; set; }
    [JsonProperty("display_discount")] public float DisplayDiscount { get; set; }

    /// <summary>What the package is paid in.</summary>
    [JsonProperty("unit")] public Unit? Unit { get; set; }
}

/// <summary>What an item grants; its lower-case name says of what kind.</summary>
public sealed class Currency
{
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("type")] public int Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("image")] public AssetId? Image { get; set; }
}

public sealed class AssetId
{
    [JsonProperty("id")] public string? Id { get; set; }
}

/// <summary>A payment unit; only its name is read, as a currency type in any letter case.</summary>
public sealed class Unit
{
    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("uuid")] public string? Uuid { get; set; }
    [JsonProperty("is_active")] public bool IsActive { get; set; }
    [JsonProperty("updated_time")] public string? UpdatedTime { get; set; }
    [JsonProperty("created_time")] public string? CreatedTime { get; set; }
    [JsonProperty("type")] public int Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("image")] public string? Image { get; set; }
}

public sealed class OfferTurn
{
    [JsonProperty("total_offers")] public int TotalOffers { get; set; }
    [JsonProperty("turn")] public int Turn { get; set; }
}

/// <summary>One purchase record of the player: the turn's id and how often it was bought.</summary>
public sealed class PurchasedAdvancedLimitedOffer
{
    [JsonProperty("advanced_offer_schedule_id")] public int AdvancedOfferScheduleId { get; set; }
    [JsonProperty("count")] public int Count { get; set; }
}

/// <summary>How the offer records are read: null values leave their defaults.</summary>
internal static class OfferJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
    };

    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);
}

/// <summary>The offers of this installation's market, in the server's order; an answer that cannot be read holds none.</summary>
public sealed class GetAllAdvancedLimitedOffersResponse : IData
{
    private readonly List<AdvancedOfferResponse> offers = [];

    public GetAllAdvancedLimitedOffersResponse(JsonNode? answer, int targetMarketTypeCode)
    {
        var body = answer?.ToJsonString() ?? "null";
        Log.Info($"[AdvancedLimitedOffer] offers: {body}");
        try
        {
            foreach (var offer in OfferJson.Read<List<AdvancedOfferResponse?>>(body) ?? [])
            {
                // An offer without its package or market list is one offer that cannot be placed; the others still can.
                if (offer?.AdvancedOfferShopPackage?.Market is not { } markets)
                {
                    Log.Warning($"[AdvancedLimitedOffer] offer {offer?.Id} has no package or market list and is left out.");
                    continue;
                }

                if (markets.Contains(targetMarketTypeCode))
                    offers.Add(offer);
            }
        }
        catch (JsonException fault)
        {
            Log.Error($"[AdvancedLimitedOffer] the offers could not be read: {fault.Message}");
            offers.Clear();
        }
    }

    public List<AdvancedOfferResponse> GetAllAdvancedLimitedOfferResponses() => offers;
}

public sealed class GetPurchasedAdvancedLimitedOffersRecordsResponse : IData
{
    private readonly List<PurchasedAdvancedLimitedOffer>? records;

    public GetPurchasedAdvancedLimitedOffersRecordsResponse(JsonNode? answer)
    {
        var body = answer?.ToJsonString() ?? "null";
        Log.Info($"[AdvancedLimitedOffer] purchase records: {body}");
        records = OfferJson.Read<List<PurchasedAdvancedLimitedOffer>>(body);
    }

    /// <summary>None when the answer held no list.</summary>
    public List<PurchasedAdvancedLimitedOffer>? GetPurchasedAdvancedLimitedOffersFromServer() => records;
}

public sealed class GetAdvancedLimitedOfferPackageRequest(int targetMarketTypeCode) : PlainRequest<GetAllAdvancedLimitedOffersResponse>(
    HTTPRequestType.GET, "/api/shop/package/shop/advanced-offer", answer => new(answer, targetMarketTypeCode))
{
    public int targetMarketTypeCode { get; } = targetMarketTypeCode;
}

public sealed class GetPurchasedAdvancedLimitedOffersRecordsRequest() : PlainRequest<GetPurchasedAdvancedLimitedOffersRecordsResponse>(
    HTTPRequestType.GET, "/api/player/advanced-offer-record", answer => new(answer));
