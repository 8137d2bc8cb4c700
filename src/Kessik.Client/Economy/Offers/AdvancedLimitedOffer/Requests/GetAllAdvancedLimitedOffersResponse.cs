using Kessik.Client.Net;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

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
