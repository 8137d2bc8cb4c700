using Kessik.Client.Net;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <summary>One inventory section as the section list names it. Read with exact keys.</summary>
/// <param name="ItemType">1 avatar, 2 sticker, 3 coupon, 4 decorative, 5 table item.</param>
public sealed record InventorySectionResponseDto(
    int Id, string Name, string Slug, int ItemType, TabSectionConfig? Config, int Index, bool Selected)
{
    public static InventorySectionResponseDto Read(JsonNode? section) => new(
        section.GetInt("id"),
        section.Text("name"),
        section.Text("slug"),
        section.GetInt("item_type"),
        section.ContainsKey("config") && section!["config"] is JsonObject config
            ? new TabSectionConfig(config.GetString("tab_icon_slug", null))
            : null,
        section.GetInt("index"),
        section.GetBoolean("selected"));
}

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

/// <param name="Type">0 countable, 1 avatar, 2 sticker, 3 token, 4 decorative, 5 table item.</param>
/// <param name="SecondaryTypeSlug">For a decorative item, the slug of its sub-section.</param>
public sealed record CurrencyUnit(
    [property: JsonProperty("id")] int Id,
    [property: JsonProperty("type")] int Type,
    [property: JsonProperty("priority")] int Priority,
    [property: JsonProperty("image")] CurrencyImage? Image,
    [property: JsonProperty("image_url")] string? ImageUrl,
    [property: JsonProperty("secondary_type_id")] string? SecondaryTypeSlug)
{
    [JsonProperty("monetary_type")]
    public string MonetaryType { get; init; } = "";

    [JsonProperty("name")]
    public string Name { get; init; } = "";
}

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
        answer.ContainsKey("config") && answer!["config"] is JsonObject config
            ? new InventoryConfig(config.GetString("loan_timer_banner_slug", null), config.GetString("loan_timer_icon_slug", null))
            : null);
}

public sealed record InventoryConfig(string? LoanTimerBannerSlug, string? LoanTimerIconSlug);
