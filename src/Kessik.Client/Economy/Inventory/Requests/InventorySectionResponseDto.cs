using Kessik.Client.Net;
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
        section.ContainsKey("config") && section["config"] is JsonObject config
            ? new TabSectionConfig(config.GetString("tab_icon_slug", null))
            : null,
        section.GetInt("index"),
        section.GetBoolean("selected"));
}
