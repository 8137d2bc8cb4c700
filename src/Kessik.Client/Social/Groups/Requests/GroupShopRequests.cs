/*
 * Defines the group shop's requests, which list packages of one kind, buy one and fetch gifts.
 * Each passes its method, route and a function that builds the typed answer to PlainRequest.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

/// <summary>
/// The kind travels as its number, so Banner asks for "type=2"; renumbering ShopPackageType would
/// change the query.
/// </summary>
public sealed class GroupShopPackageRequest(ShopPackageType type)
    : PlainRequest<GroupShopPackageRespone>(
        GET, $"/api/social/group/shop_package/list_with_items/?type={(int)type}", answer => new(answer));

/// <summary>
/// Escaping keeps the id within one path segment: "a/b" is sent as "a%2Fb". The group goes in the
/// body.
/// </summary>
public sealed class BuyGroupShopPackageRequest(int groupId, string itemId)
    : PlainRequest<BuyGroupShopPackageResponse>(
        POST, $"/api/social/group/shop_package/{Uri.EscapeDataString(itemId)}/buy/", answer => new(answer),
        new() { ["group_id"] = groupId });

/// <summary>Part of the group routes, though no operation sends it.</summary>
public sealed class GetGroupGiftsRequest()
    : PlainRequest<GetGroupGiftsResponse>(GET, "/api/social/group/shop_package", answer => new(answer));

public sealed class GetGroupGiftsResponse(JsonNode? response) : IData
{
    public List<GroupItemResponse> GroupResponse { get; } = [new() { Id = response.GetInt("id") }];
}

public sealed class GroupItemResponse
{
    public int Id { get; set; }
}
