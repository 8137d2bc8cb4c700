using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.GameModes;

/// <summary>The whole catalogue, in the server's order; a body of null is an empty one.</summary>
public sealed class GetAllMatchTypesResponse(JsonNode? body) : IData
{
    public List<MatchType> MatchTypes { get; } = body is JsonArray ? body.ReadAs<List<MatchType>>() : [];
}

public sealed class GetAllMatchTypesRequest() : PlainRequest<GetAllMatchTypesResponse>(HTTPRequestType.GET, "/api/match/type/", body => new(body));
