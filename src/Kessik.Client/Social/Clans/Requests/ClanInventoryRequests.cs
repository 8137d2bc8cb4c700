using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

/// <summary>Every entry of the clan's inventory. The asset type stays with the request: the route lists every kind.</summary>
public sealed class GetClanInventoryRequest(string assetType)
    : ClanRequest<GetClanInventoryResponse>(GET, $"/v1/api/clan/inventory/", answer => new(answer))
{
    public string AssetType { get; } = assetType;
}

public sealed class GetClanInventoryResponse(JsonNode? answer) : IData
{
    private readonly List<ClanInventoryAssetDto> assets = answer.ReadAs<List<ClanInventoryAssetDto>>();

    public List<ClanInventoryAssetDto> GetInventoryAssets() => assets;
}

/// <param name="assetId">The id of the inventory entry, not of the asset it holds.</param>
public sealed class ClanAssetsSetterRequest(int assetId)
    : ClanRequest<ClanAssetsSetterResponse>(POST, $"/v1/api/clan/inventory/{Decimal(assetId)}/set/", _ => new());

public sealed class ClanAssetsSetterResponse : ClanEmptyResponse;
