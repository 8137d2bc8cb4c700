/*
 * Two GET requests for shop packages, each paired with a response that turns the JSON answer into
 * a SpecialOfferData or null. They differ in the JSON shape they accept and in the key name passed
 * along with it.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Offers;

public sealed class SpecialOfferRequest()
    : PlainRequest<SpecialOfferResponse>(HTTPRequestType.GET, "/v1/api/shop/package/occasional/", answer => new(answer));

/// <summary>A list of which only the first package counts. An empty one means that nothing is on offer.</summary>
public sealed class SpecialOfferResponse(JsonNode? answer) : IData
{
    /// <summary>
    /// Null also when the answer is no array or its first element is null.
    /// </summary>
    private readonly SpecialOfferData? offer = answer is JsonArray and [{ } first, ..] ? new(first, "expired_at") : null;

    public SpecialOfferData? GetSpecialOfferDataStructure() => offer;
}

public sealed class StarterPackRequest()
    : PlainRequest<StarterPackResponse>(HTTPRequestType.GET, "/v1/api/shop/package/starter_pack/", answer => new(answer));

public sealed class StarterPackResponse(JsonNode? answer) : IData
{
    /// <summary>
    /// Here the answer is the package object itself, not a list; anything else gives null.
    /// </summary>
    private readonly SpecialOfferData? pack = answer is JsonObject ? new(answer, "remaining_time") : null;

    public SpecialOfferData? GetStarterPackData() => pack;
}
