/*
 * Reads the player's purchase records once, in the constructor, and hands out that same list
 * afterwards.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class GetPurchasedAdvancedLimitedOffersRecordsResponse : IData
{
    private readonly List<PurchasedAdvancedLimitedOffer>? records;

    public GetPurchasedAdvancedLimitedOffersRecordsResponse(JsonNode? answer)
    {
        // A missing answer becomes the text "null", which reads as no list at all; an empty JSON
        // array gives an empty list instead.
        var body = answer?.ToJsonString() ?? "null";
        Log.Info($"[AdvancedLimitedOffer] purchase records: {body}");
        records = OfferJson.Read<List<PurchasedAdvancedLimitedOffer>>(body);
    }

    /// <summary>None when the answer held no list.</summary>
    public List<PurchasedAdvancedLimitedOffer>? GetPurchasedAdvancedLimitedOffersFromServer() => records;
}
