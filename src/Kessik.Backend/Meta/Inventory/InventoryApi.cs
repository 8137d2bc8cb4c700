/*
 * Registers the signed-in inventory routes and turns their JSON bodies into calls on
 * PlayerInventories, which holds the rules of ownership and placement and does the writing. The
 * handlers check only the shape of a request, such as negative priorities or a missing slot, and
 * refuse it by throwing ApiException. Reads go through Describe, which joins the catalogue's
 * sections with the player's items and saved settings. The records at the end are the wire format:
 * their member names become the snake_case JSON names, so renaming one changes what the client
 * sees.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kessik.Backend.Meta.Inventory;

/// <summary>The inventory's routes: its sections, the player's items with their orders and placements, and its settings.</summary>
public sealed class InventoryApi(PlayerInventories inventories)
{
    private const string CouponPriorities = "coupon_priorities";
    /// <summary>
    /// Counted in UTF-16 characters; Checked refuses longer keys before they are saved in the
    /// settings.
    /// </summary>
    private const int LongestSlug = 64;

    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        // The index is the section's position in the catalogue, from 0, and the first section is
        // the one marked selected. Reordering the catalogue therefore changes both.
        signedIn.Get("/api/inventory-section/", _ => InventoryCatalogue.Sections.Select((section, i) => new SectionView(
            section.Id, section.Name, section.Slug, (int)section.Kind, new(section.IconSlug), i, Selected: i == 0)).ToList());
        // Any other slug, even an unknown one, gets an empty array and not an error.
        signedIn.Get("/api/inventory-section/{slug}/secondary-type/", call => call.Route<string>("slug") == "decorative"
            ? [.. InventoryCatalogue.DecorativeKinds.Select(kind => new KindView(kind.Name, kind.Slug))]
            : Array.Empty<KindView>());
        // The table's slot count, 3, goes out under the member name max_match_days_count.
        signedIn.Get("/api/inventory-config/", _ => new InventoryConfig(
            PlayerInventories.PinnedItemsCount, PlayerInventories.TableSlots, new("loan_timer_banner", "loan_timer_icon")));
        signedIn.Get("/api/player/inventory/", call =>
        {
            // Blank names are dropped, so "sticker, ,coupon" gives two names. An empty value gives
            // none, which Describe takes as every section.
            var sections = call.Query("sections", "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return Describe(call.Player.Id, sections, onlyConfig: call.Query("only_config", false));
        });
        signedIn.Post("/api/player/inventory/section/sticker/update/", call =>
        {
            // A body without sticker priorities counts as an empty map: no item's priority
            // changes, but the saved map is replaced by an empty one.
            inventories.SortStickers(call.Player.Id, Checked(call.Body<ConfigUpdate>().Config?.StickerPriorities ?? []));
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/sticker/prioritize-items/", call =>
        {
            var priorities = call.Body<PriorityUpdate>().Data ?? [];
            // Checked over the whole list before anything is written; 0 is allowed.
            if (priorities.Any(entry => entry.Priority < 0))
                throw ApiException.Invalid("A priority is a place in the order, never below zero.");
            // Works by item id and leaves the map saved by the sticker update route as it was.
            // When an id comes twice, the later entry wins.
            inventories.Prioritize(call.Player.Id, ItemKind.Sticker, priorities.Select(entry => (entry.WalletItemId, entry.Priority)));
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/coupon/update/", call =>
        {
            // Coupon order lives only in the section's settings; the items' own priorities are not
            // touched. The given map replaces the saved one whole, so slugs left out of it are
            // forgotten.
            inventories.SaveConfig(call.Player.Id, "coupon",
                new JsonObject { [CouponPriorities] = Map(Checked(call.Body<ConfigUpdate>().Config?.CouponPriorities ?? [])) });
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/decorative/select-items/", call =>
        {
            var entries = call.Body<SelectionUpdate>().Data ?? [];
            // Entries apply in order, each seeing the result of the one before: two chairs without
            // selection ids leave the second equipped. A refused entry undoes the earlier ones
            // too.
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
                    // On this route the priority is the slot number, and Place checks that it is
                    // from 1 to 3. Throwing inside Together also takes back the entries already
                    // placed.
                    var slot = entry.SelectionConfig?.Priority ?? throw ApiException.Invalid("A table item needs the slot to stand on.");
                    inventories.Place(call.Player.Id, entry.WalletItemId, entry.SelectionId, slot);
                }
            });
            return Reply.Done;
        });
        signedIn.Post("/api/player/inventory/section/table-item/deselect-items/", call =>
        {
            // An id given twice, as in 7, 7, is refused as not found the second time, and then
            // nothing is removed.
            inventories.Remove(call.Player.Id, (call.Body<Deselection>().Data ?? []).Select(entry => entry.SelectionId));
            return Reply.Done;
        });
    }

    /// <summary>Every section, or those named, each with its items (unless only the settings are asked for) and its settings.</summary>
    private List<SectionItems> Describe(int playerId, string[] sections, bool onlyConfig)
    {
        // Runs even when only settings are wanted, and so still gives a new player the starting
        // set and takes back ended loans.
        var items = inventories.Of(playerId);
        // Answers follow the catalogue's order, not the request's: "coupon,sticker" lists the
        // sticker section first. Unknown names are ignored.
        return
        [
            .. from section in InventoryCatalogue.Sections
               where sections.Length == 0 || sections.Contains(section.Slug)
               select new SectionItems(
                   section.Slug,
                   ((int)section.Kind).ToString(CultureInfo.InvariantCulture),
                   onlyConfig ? [] : [.. items.Where(owned => owned.Item.Kind == section.Kind).Select(Describe)],
                   inventories.Config(playerId, section.Slug)),
        ];
    }

    /// <summary>
    /// A coupon's image id is its currency name, while the others use the bare slug: "tomato" has
    /// coupon_tomato as both name and image, but "wave" has the name sticker_wave and the image
    /// wave. A selection without a slot, as decorative items have, gets no config.
    /// </summary>
    private static ItemView Describe(OwnedItem owned) => new(
        owned.Id,
        new(
            owned.Item.CurrencyId,
            MonetaryType: "",
            (int)owned.Item.Kind,
            owned.Item.CurrencyName,
            Priority: 0,
            new(owned.Item.Kind == ItemKind.Token ? owned.Item.CurrencyName : owned.Item.Slug),
            ImageUrl: "",
            owned.Item.SubType),
        owned.Amount,
        owned.ExpiresAtText,
        [.. owned.Selections.Select(selection => new SelectionView(selection.Id, selection.Slot is { } slot ? new(slot) : null))],
        owned.Priority);

    /// <summary>A map of slugs to places, as long as the catalogue at most, whose places are never below zero.</summary>
    private static Dictionary<string, int> Checked(Dictionary<string, int> priorities) =>
        priorities.Count <= InventoryCatalogue.Items.Count
        && priorities.All(entry => entry.Key.Length <= LongestSlug && entry.Value >= 0)
            ? priorities
            : throw ApiException.Invalid("A priority names a slug of the catalogue and a place in the order, never below zero.");

    /// <summary>
    /// Builds the same slug-to-place shape that SortStickers saves for stickers.
    /// </summary>
    private static JsonObject Map(Dictionary<string, int> priorities)
    {
        var map = new JsonObject();
        foreach (var (slug, priority) in priorities)
            map[slug] = priority;
        return map;
    }

    internal sealed record SectionView(int Id, string Name, string Slug, int ItemType, TabIcon Config, int Index, bool Selected);

    internal sealed record TabIcon(string TabIconSlug);

    internal sealed record KindView(string Name, string Slug);

    internal sealed record InventoryConfig(int PinnedItemsCount, int MaxMatchDaysCount, LoanArt Config);

    internal sealed record LoanArt(string LoanTimerBannerSlug, string LoanTimerIconSlug);

    /// <summary>
    /// SectionItemType is the kind's number written as text, "2" for stickers, whereas SectionView
    /// sends it as a number.
    /// </summary>
    internal sealed record SectionItems(string SectionSlug, string SectionItemType, ItemView[] Items, JsonObject SectionConfig);

    internal sealed record ItemView(
        int Id, ItemCurrency Currency, int Amount, string? ExpiresAt, SelectionView[] Selections, int Priority);

    internal sealed record ItemCurrency(
        int Id, string MonetaryType, int Type, string Name, int Priority, ImageId Image, string ImageUrl, string? SecondaryTypeId);

    internal sealed record ImageId(string Id);

    internal sealed record SelectionView(int SelectionId, Slot? SelectionConfig);

    internal sealed record Slot(int Priority);

    internal sealed record ConfigUpdate(PriorityConfig? Config = null);

    /// <summary>
    /// Shared by the sticker and coupon updates, each of which reads its own map and ignores the
    /// other.
    /// </summary>
    internal sealed record PriorityConfig(Dictionary<string, int>? StickerPriorities = null, Dictionary<string, int>? CouponPriorities = null);

    internal sealed record PriorityUpdate(List<ItemPriority>? Data = null);

    /// <summary>
    /// Neither member has a default, so a body that lacks one fails to deserialize instead of being
    /// read as 0.
    /// </summary>
    internal sealed record ItemPriority(int WalletItemId, int Priority);

    internal sealed record SelectionUpdate(List<SelectionEntry>? Data = null);

    /// <summary>
    /// Without a SelectionId a new selection is made; with one, that selection moves to this item.
    /// The decorative route ignores SelectionConfig.
    /// </summary>
    internal sealed record SelectionEntry(int WalletItemId, int? SelectionId = null, SlotConfig? SelectionConfig = null);

    /// <summary>
    /// Nullable, unlike Slot, so that a missing slot reaches the handler and gets its own refusal.
    /// </summary>
    internal sealed record SlotConfig(int? Priority = null);

    internal sealed record Deselection(List<DeselectionEntry>? Data = null);

    internal sealed record DeselectionEntry(int SelectionId);
}
