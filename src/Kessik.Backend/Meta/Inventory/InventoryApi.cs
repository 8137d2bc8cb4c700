using System.Globalization;
using System.Text.Json.Nodes;

namespace Kessik.Backend.Meta.Inventory;

/// <summary>The inventory's routes: its sections, the player's items with their orders and placements, and its settings.</summary>
public sealed class InventoryApi(PlayerInventories inventories)
{
    private const string CouponPriorities = "coupon_priorities";
    private const int LongestSlug = 64;

    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        signedIn.Get("/api/inventory-section/", _ => InventoryCatalogue.Sections.Select((section, i) => new
        {
            id = section.Id,
            name = section.Name,
            slug = section.Slug,
            item_type = (int)section.Kind,
            config = new { tab_icon_slug = section.IconSlug },
            index = i,
            selected = i == 0,
        }));
        signedIn.Get("/api/inventory-section/{slug}/secondary-type/", call => call.Route<string>("slug") == "decorative"
            ? InventoryCatalogue.DecorativeKinds.Select(kind => new { name = kind.Name, slug = kind.Slug })
            : Array.Empty<object>());
        signedIn.Get("/api/inventory-config/", _ => new
        {
            pinned_items_count = PlayerInventories.PinnedItemsCount,
            max_match_days_count = PlayerInventories.TableSlots,
            config = new { loan_timer_banner_slug = "loan_timer_banner", loan_timer_icon_slug = "loan_timer_icon" },
        });
        signedIn.Get("/api/player/inventory/", call =>
        {
            var sections = call.Query("sections", "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return Describe(call.Player.Id, sections, onlyConfig: call.Query("only_config", false));
        });
        signedIn.Post("/api/player/inventory/section/sticker/update/", call =>
        {
            inventories.SortStickers(call.Player.Id, Checked(call.Body<ConfigUpdate>().Config?.StickerPriorities ?? []));
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/sticker/prioritize-items/", call =>
        {
            var priorities = call.Body<PriorityUpdate>().Data ?? [];
            if (priorities.Any(entry => entry.Priority < 0))
                throw ApiException.Invalid("A priority is a place in the order, never below zero.");
            inventories.Prioritize(call.Player.Id, ItemKind.Sticker, priorities.Select(entry => (entry.WalletItemId, entry.Priority)));
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/coupon/update/", call =>
        {
            inventories.SaveConfig(call.Player.Id, "coupon",
                new JsonObject { [CouponPriorities] = Map(Checked(call.Body<ConfigUpdate>().Config?.CouponPriorities ?? [])) });
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/decorative/select-items/", call =>
        {
            var entries = call.Body<SelectionUpdate>().Data ?? [];
            inventories.Together(() => entries.ForEach(entry => inventories.Equip(call.Player.Id, entry.WalletItemId, entry.SelectionId)));
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/table-item/select-items/", call =>
        {
            var entries = call.Body<SelectionUpdate>().Data ?? [];
            inventories.Together(() =>
            {
                foreach (var entry in entries)
                {
                    var slot = entry.SelectionConfig?.Priority ?? throw ApiException.Invalid("A table item needs the slot to stand on.");
                    inventories.Place(call.Player.Id, entry.WalletItemId, entry.SelectionId, slot);
                }
            });
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/table-item/deselect-items/", call =>
        {
            inventories.Remove(call.Player.Id, (call.Body<Deselection>().Data ?? []).Select(entry => entry.SelectionId));
            return Reply.Done;
        });
    }

    /// <summary>Every section, or those named, each with its items (unless only the settings are asked for) and its settings.</summary>
    private object Describe(int playerId, string[] sections, bool onlyConfig)
    {
        var items = inventories.Of(playerId);
        return InventoryCatalogue.Sections.Where(section => sections.Length == 0 || sections.Contains(section.Slug)).Select(section => new
        {
            section_slug = section.Slug,
            section_item_type = ((int)section.Kind).ToString(CultureInfo.InvariantCulture),
            items = onlyConfig ? [] : items.Where(owned => owned.Item.Kind == section.Kind).Select(Describe).ToArray(),
            section_config = inventories.Config(playerId, section.Slug),
        });
    }

    private static object Describe(OwnedItem owned) => new
    {
        id = owned.Id,
        currency = new
        {
            id = owned.Item.CurrencyId,
            monetary_type = "",
            type = (int)owned.Item.Kind,
            name = owned.Item.CurrencyName,
            priority = 0,
            image = new { id = owned.Item.Kind == ItemKind.Token ? owned.Item.CurrencyName : owned.Item.Slug },
            image_url = "",
            secondary_type_id = owned.Item.SubType,
        },
        amount = owned.Amount,
        expires_at = owned.ExpiresAtText,
        selections = owned.Selections.Select(selection => new
        {
            selection_id = selection.Id,
            selection_config = selection.Slot is { } slot ? new { priority = slot } : null,
        }),
        priority = owned.Priority,
    };

    /// <summary>A map of slugs to places, as long as the catalogue at most, whose places are never below zero.</summary>
    private static Dictionary<string, int> Checked(Dictionary<string, int> priorities) =>
        priorities.Count <= InventoryCatalogue.Items.Count
        && priorities.All(entry => entry.Key.Length <= LongestSlug && entry.Value >= 0)
            ? priorities
            : throw ApiException.Invalid("A priority names a slug of the catalogue and a place in the order, never below zero.");

    private static JsonObject Map(Dictionary<string, int> priorities)
    {
        var map = new JsonObject();
        foreach (var (slug, priority) in priorities)
            map[slug] = priority;
        return map;
    }

    private sealed record ConfigUpdate(PriorityConfig? Config = null);

    private sealed record PriorityConfig(Dictionary<string, int>? StickerPriorities = null, Dictionary<string, int>? CouponPriorities = null);

    private sealed record PriorityUpdate(List<ItemPriority>? Data = null);

    private sealed record ItemPriority(int WalletItemId, int Priority);

    private sealed record SelectionUpdate(List<SelectionEntry>? Data = null);

    private sealed record SelectionEntry(int WalletItemId, int? SelectionId = null, SlotConfig? SelectionConfig = null);

    private sealed record SlotConfig(int? Priority = null);

    private sealed record Deselection(List<DeselectionEntry>? Data = null);

    private sealed record DeselectionEntry(int SelectionId);
}
