using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <summary>The inventory's sections, in any order; each becomes a tab.</summary>
public sealed class InventorySectionGetterRequest() : PlainRequest<InventorySectionGetterResponse>(
    HTTPRequestType.GET, "/api/inventory-section/", answer => new(answer));

public sealed class InventorySectionGetterResponse(JsonNode? answer) : IData
{
    public List<InventorySectionResponseDto> inventorySectionResponseDtos { get; } =
        [.. Elements(answer).Select(InventorySectionResponseDto.Read)];

    internal static IEnumerable<JsonNode?> Elements(JsonNode? answer) =>
        answer as JsonArray ?? throw new FormatException("The answer is not a list.");
}

/// <summary>The sub-sections of one section; only the decorative section has any.</summary>
public sealed class GetInventorySubSectionRequest(string sectionSlug) : PlainRequest<GetInventorySubSectionResponse>(
    HTTPRequestType.GET, $"/api/inventory-section/{Uri.EscapeDataString(sectionSlug)}/secondary-type/", answer => new(answer));

public sealed class GetInventorySubSectionResponse(JsonNode? answer) : IData
{
    public List<InventorySubSectionDto> InventorySubSectionDto { get; } =
        [.. InventorySectionGetterResponse.Elements(answer).Select(Requests.InventorySubSectionDto.Read)];
}

/// <summary>Everything the player owns, a section at a time.</summary>
public sealed class PlayerInventoryGetterRequest() : PlainRequest<PlayerInventoryGetterResponse>(
    HTTPRequestType.GET, "/api/player/inventory/", answer => new(answer));

public sealed class PlayerInventoryGetterResponse(JsonNode? answer) : IData
{
    public List<PlayerInventoryResponseDto> playerInventoryResponseDto { get; } = answer.ReadAs<List<PlayerInventoryResponseDto>>();

    /// <summary>The section whose slug, in lower case, is the one given.</summary>
    internal PlayerInventoryResponseDto? Section(string slug) =>
        playerInventoryResponseDto.FirstOrDefault(section => section?.SectionSlug?.ToLowerInvariant() == slug);
}

/// <summary>The sticker section alone, whose items carry the player's order.</summary>
public sealed class StickerPrioritiesGetterRequest() : PlainRequest<StickerPrioritiesGetterResponse>(
    HTTPRequestType.GET, "/api/player/inventory/?sections=sticker", answer => new(answer));

public sealed class StickerPrioritiesGetterResponse(JsonNode? answer) : IData
{
    public PlayerInventoryResponseDto? playerInventoryResponseDto { get; } = new PlayerInventoryGetterResponse(answer).Section("sticker");
}

/// <summary>The sections' configurations without their items; the coupon order is in the coupon section's.</summary>
public sealed class CouponPrioritiesGetterRequest() : PlainRequest<CouponPrioritiesGetterResponse>(
    HTTPRequestType.GET, "/api/player/inventory/?only_config=true", answer => new(answer));

public sealed class CouponPrioritiesGetterResponse(JsonNode? answer) : IData
{
    public PlayerInventoryResponseDto? playerInventoryResponseDto { get; } = new PlayerInventoryGetterResponse(answer).Section("coupon");
}

/// <summary>Stores the sticker order by slug, in the sticker section's configuration.</summary>
public sealed class UpdateStickerPrioritiesPhantomRequest(Dictionary<string, int>? stickerPriorityBySlug)
    : PlainRequest<UpdateStickerSortRequestResponse>(
        HTTPRequestType.POST, "/api/player/inventory/section/sticker/update/", _ => new(),
        InventoryBodies.Config("sticker_priorities", stickerPriorityBySlug));

public sealed class UpdateStickerSortRequestResponse : IData;

/// <summary>Stores the sticker order as the priorities of the player's sticker items.</summary>
public sealed class UpdateStickerPrioritiesRequest(Dictionary<int, int>? stickerPriorityById)
    : PlainRequest<UpdateStickerPrioritiesResponse>(
        HTTPRequestType.POST, "/api/player/inventory/section/sticker/prioritize-items/", _ => new(),
        InventoryBodies.Data(stickerPriorityById, entry => new JsonObject { ["wallet_item_id"] = entry.Key, ["priority"] = entry.Value }));

public sealed class UpdateStickerPrioritiesResponse : IData;

/// <summary>Stores the coupon order by slug, in the coupon section's configuration.</summary>
public sealed class UpdateCouponPrioritiesRequest(Dictionary<string, int>? stickerPriorityBySlug)
    : PlainRequest<UpdateCouponPrioritiesResponse>(
        HTTPRequestType.POST, "/api/player/inventory/section/coupon/update/", _ => new(),
        InventoryBodies.Config("coupon_priorities", stickerPriorityBySlug));

public sealed class UpdateCouponPrioritiesResponse : IData;
