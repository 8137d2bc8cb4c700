using Kessik.Client.Net;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <param name="IconSlug">The asset id of the tab's icon.</param>
public sealed record TabSectionConfig(string? IconSlug);

/// <summary>A decorative sub-section. Read with exact keys: a key in another letter case leaves its field empty.</summary>
public sealed record InventorySubSectionDto(string Name, string Slug)
{
    public static InventorySubSectionDto Read(JsonNode? subSection) => new(subSection.Text("name"), subSection.Text("slug"));
}

/// <summary>One section of the player's inventory, with the items owned in it. Read with case-tolerant keys.</summary>
public sealed record PlayerInventoryResponseDto(
    [property: JsonProperty("section_slug")] string? SectionSlug,
    [property: JsonProperty("section_item_type")] string? SectionItemType,
    [property: JsonProperty("items")] List<PlayerInventoryItemDto>? Items,
    [property: JsonProperty("section_config")] SectionConfig? SectionConfig);

public sealed record SectionConfig([property: JsonProperty("coupon_priorities")] Dictionary<string, int>? CouponPriorities);

/// <param name="Id">The wallet item's id.</param>
/// <param name="ExpiresAt">The end of a loan; none for what is owned for good.</param>
/// <param name="Selections">Where the item is placed.</param>
public sealed record PlayerInventoryItemDto(
    [property: JsonProperty("id")] int Id,
    [property: JsonProperty("currency")] CurrencyUnit? Currency,
    [property: JsonProperty("amount")] int Amount,
    [property: JsonProperty("expires_at")] string? ExpiresAt,
    [property: JsonProperty("selections")] List<SelectionData>? Selections,
    [property: JsonProperty("priority")] int Priority);

/// <param name="Id">The asset id of the item's picture.</param>
public sealed record CurrencyImage([property: JsonProperty("id")] string? Id);

/// <summary>One placement of an item; for a table item its configuration holds the slot.</summary>
public sealed record SelectionData(
    [property: JsonProperty("selection_config")] SelectionConfig? selectionConfig,
    [property: JsonProperty("selection_id")] int? SelectionId);

public sealed record SelectionConfig([property: JsonProperty("priority")] int Priority);

/// <summary>The inventory's settings. Read with exact keys: a missing number is 0, a missing slug none.</summary>
public sealed record InventoryConfigResponseDto(int PinLimit, int TableItemSelectionLimit, InventoryConfig? Config)
{
    public static InventoryConfigResponseDto Read(JsonNode? answer) => new(
        answer.GetInt("pinned_items_count"),
        answer.GetInt("max_match_days_count"),
        answer.ContainsKey("config") && answer["config"] is JsonObject config
            ? new InventoryConfig(config.GetString("loan_timer_banner_slug", null), config.GetString("loan_timer_icon_slug", null))
            : null);
}

public sealed record InventoryConfig(string? LoanTimerBannerSlug, string? LoanTimerIconSlug);
