using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Inventory;

/// <summary>One owned item, with where it is placed: its selections' ids and, for a table item, their slots.</summary>
public sealed record OwnedItem(
    int Id, CatalogueItem Item, int Amount, int Priority, DateTimeOffset? ExpiresAt, IReadOnlyList<(int Id, int? Slot)> Selections)
{
    /// <summary>The end of a loan as the client reads it, in UTC; none for what is owned for good.</summary>
    public string? ExpiresAtText => ExpiresAt?.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}

/// <summary>
/// What every player owns in the inventory: the starting set, given on first sight, items granted and lent, the orders that the
/// player saved, and what is equipped. A loan that has ended is taken back, with its placements, before anything is read or
/// changed; a decorative kind left bare gets its default back.
/// </summary>
public sealed class PlayerInventories(Database store, TimeProvider time)
{
    /// <summary>How many items the pinned rows hold, and how many table items may be placed at once.</summary>
    public const int PinnedItemsCount = 6, TableSlots = 3;

    public List<OwnedItem> Of(int playerId) => store.Transaction(() =>
    {
        Refresh(playerId);
        return Read(playerId);
    });

    public OwnedItem? Find(int playerId, string slug) => Of(playerId).FirstOrDefault(owned => owned.Item.Slug == slug);

    /// <summary>Adds to what the player owns; an item that was lent becomes the player's for good.</summary>
    public void Grant(int playerId, string slug, int amount = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var item = InventoryCatalogue.Find(slug) ?? throw new ArgumentException($"There is no item \"{slug}\".", nameof(slug));
        store.Transaction(() =>
        {
            Refresh(playerId);
            store.Execute($"""
                INSERT INTO inventory_items (player_id, currency_id, amount) VALUES ({playerId}, {item.CurrencyId}, {amount})
                ON CONFLICT DO UPDATE SET amount = min(amount + excluded.amount, {int.MaxValue}), expires_at = NULL
                """);
        });
    }

    /// <summary>Lends an item until the given time. A loan already running ends at the later of the two; what is owned stays owned.</summary>
    public void Lend(int playerId, string slug, DateTimeOffset until)
    {
        var item = InventoryCatalogue.Find(slug) ?? throw new ArgumentException($"There is no item \"{slug}\".", nameof(slug));
        var end = until.ToUnixTimeSeconds();
        store.Transaction(() =>
        {
            Refresh(playerId);
            store.Execute($"""
                INSERT INTO inventory_items (player_id, currency_id, amount, expires_at) VALUES ({playerId}, {item.CurrencyId}, 1, {end})
                ON CONFLICT DO UPDATE SET expires_at = max(expires_at, excluded.expires_at) WHERE expires_at IS NOT NULL
                """);
        });
    }

    /// <summary>Takes one coupon or other countable item; false when the player has none.</summary>
    public bool Consume(int playerId, int currencyId) => store.Transaction(() =>
    {
        Refresh(playerId);
        return store.Execute($"""
            UPDATE inventory_items SET amount = amount - 1
            WHERE player_id = {playerId} AND currency_id = {currencyId} AND amount > 0
            """) == 1;
    });

    /// <summary>A section's saved settings; an empty object when there are none.</summary>
    public JsonObject Config(int playerId, string section) =>
        store.Scalar<string>($"SELECT config FROM inventory_section_configs WHERE player_id = {playerId} AND section = {section}")
            is { } saved ? (JsonObject)JsonNode.Parse(saved)! : [];

    /// <summary>Replaces the members of the section's settings that are given, and keeps the others.</summary>
    public void SaveConfig(int playerId, string section, JsonObject members) => store.Transaction(() =>
    {
        var config = Config(playerId, section);
        foreach (var (key, value) in members)
            config[key] = value?.DeepClone();
        store.Execute($"""
            INSERT INTO inventory_section_configs (player_id, section, config) VALUES ({playerId}, {section}, {config.ToJsonString()})
            ON CONFLICT DO UPDATE SET config = excluded.config
            """);
    });

    /// <summary>Sets the priorities of the player's items of one kind, by item id. An item that is not theirs refuses them all.</summary>
    public void Prioritize(int playerId, ItemKind kind, IEnumerable<(int ItemId, int Priority)> priorities) => store.Transaction(() =>
    {
        var owned = Of(playerId).Where(item => item.Item.Kind == kind).Select(item => item.Id).ToHashSet();
        foreach (var (itemId, priority) in priorities)
        {
            if (!owned.Contains(itemId))
                throw ApiException.NotFound($"The player has no such item: {itemId}.");
            store.Execute($"UPDATE inventory_items SET priority = {priority} WHERE id = {itemId}");
        }
    });

    /// <summary>Runs changes as one: if one is refused, none is made.</summary>
    public void Together(Action changes) => store.Transaction(changes);

    /// <summary>Sets the sticker order by the stickers' slugs, and keeps the map in the sticker section's settings too.</summary>
    public void SortStickers(int playerId, Dictionary<string, int> priorityBySlug) => store.Transaction(() =>
    {
        var stickers = Of(playerId).Where(owned => owned.Item.Kind == ItemKind.Sticker);
        Prioritize(playerId, ItemKind.Sticker,
            from owned in stickers where priorityBySlug.ContainsKey(owned.Item.Slug) select (owned.Id, priorityBySlug[owned.Item.Slug]));
        var map = new JsonObject();
        foreach (var (slug, priority) in priorityBySlug)
            map[slug] = priority;
        SaveConfig(playerId, "sticker", new JsonObject { ["sticker_priorities"] = map });
    });

    /// <summary>
    /// Equips a decorative item in place of the one of its kind. A selection id that is given, which must be one of that kind's,
    /// is kept and moves to the new item.
    /// </summary>
    public void Equip(int playerId, int itemId, int? selectionId) => store.Transaction(() =>
    {
        var items = Of(playerId);
        var item = items.FirstOrDefault(owned => owned.Id == itemId && owned.Item.Kind == ItemKind.Decorative)
            ?? throw ApiException.NotFound($"The player has no such decorative item: {itemId}.");
        var ofKind = items.Where(owned => owned.Item.SubType == item.Item.SubType).SelectMany(owned => owned.Selections).ToList();
        if (selectionId is { } kept && !ofKind.Any(selection => selection.Id == kept))
            throw ApiException.NotFound($"The player has no such {item.Item.SubType} selection: {kept}.");
        foreach (var (id, _) in ofKind.Where(selection => selection.Id != selectionId))
            store.Execute($"DELETE FROM inventory_selections WHERE id = {id}");
        if (selectionId is { } reused)
            store.Execute($"UPDATE inventory_selections SET item_id = {itemId}, slot = NULL WHERE id = {reused}");
        else
            store.Execute($"INSERT INTO inventory_selections (item_id) VALUES ({itemId})");
    });

    /// <summary>Puts a table item on a slot from 1, in place of whatever stood there.</summary>
    public void Place(int playerId, int itemId, int? selectionId, int slot) => store.Transaction(() =>
    {
        if (slot is < 1 or > TableSlots)
            throw ApiException.Invalid($"There is no slot {slot}: the slots are 1 to {TableSlots}.");
        var items = Of(playerId).Where(owned => owned.Item.Kind == ItemKind.TableItem).ToList();
        if (!items.Any(owned => owned.Id == itemId))
            throw ApiException.NotFound($"The player has no such table item: {itemId}.");
        var selections = items.SelectMany(owned => owned.Selections).ToList();
        if (selectionId is { } kept && !selections.Any(selection => selection.Id == kept))
            throw ApiException.NotFound($"The player has no such selection: {kept}.");
        foreach (var (id, _) in selections.Where(selection => selection.Slot == slot && selection.Id != selectionId))
            store.Execute($"DELETE FROM inventory_selections WHERE id = {id}");
        if (selectionId is { } reused)
            store.Execute($"UPDATE inventory_selections SET item_id = {itemId}, slot = {slot} WHERE id = {reused}");
        else
            store.Execute($"INSERT INTO inventory_selections (item_id, slot) VALUES ({itemId}, {slot})");
    });

    /// <summary>Takes table items off their slots. A selection that is not one of the player's table items refuses them all.</summary>
    public void Remove(int playerId, IEnumerable<int> selectionIds) => store.Transaction(() =>
    {
        var selections = Of(playerId).Where(owned => owned.Item.Kind == ItemKind.TableItem)
            .SelectMany(owned => owned.Selections).Select(selection => selection.Id).ToHashSet();
        foreach (var id in selectionIds)
        {
            if (!selections.Remove(id))
                throw ApiException.NotFound($"The player has no such table item selection: {id}.");
            store.Execute($"DELETE FROM inventory_selections WHERE id = {id}");
        }
    });

    private void Refresh(int playerId)
    {
        if (store.Execute($"INSERT OR IGNORE INTO inventory_started (player_id) VALUES ({playerId})") == 1)
            GiveStartingSet(playerId);
        store.Execute($"""
            DELETE FROM inventory_items
            WHERE player_id = {playerId} AND expires_at IS NOT NULL AND expires_at <= {time.GetUtcNow().ToUnixTimeSeconds()}
            """);
        var items = Read(playerId);
        foreach (var fallback in InventoryCatalogue.Items.Where(item => item.Equipped))
        {
            var ofKind = items.Where(owned => owned.Item.Kind == ItemKind.Decorative && owned.Item.SubType == fallback.SubType);
            if (!ofKind.Any(owned => owned.Selections.Count > 0) && items.FirstOrDefault(owned => owned.Item == fallback) is { } owned)
                store.Execute($"INSERT INTO inventory_selections (item_id) VALUES ({owned.Id})");
        }
    }

    private void GiveStartingSet(int playerId)
    {
        foreach (var item in InventoryCatalogue.Items.Where(item => item.Amount > 0))
        {
            store.Execute($"""
                INSERT OR IGNORE INTO inventory_items (player_id, currency_id, amount) VALUES ({playerId}, {item.CurrencyId}, {item.Amount})
                """);
        }
    }

    private List<OwnedItem> Read(int playerId)
    {
        var selections = store.Query($"""
            SELECT s.id, s.item_id, s.slot FROM inventory_selections s JOIN inventory_items i ON i.id = s.item_id
            WHERE i.player_id = {playerId} ORDER BY s.id
            """, row => (Id: row.GetInt32(0), ItemId: row.GetInt32(1), Slot: row.IsDBNull(2) ? (int?)null : row.GetInt32(2)))
            .ToLookup(selection => selection.ItemId, selection => (selection.Id, selection.Slot));
        return store.Query($"""
            SELECT id, currency_id, amount, priority, expires_at FROM inventory_items WHERE player_id = {playerId} ORDER BY id
            """, row => (Id: row.GetInt32(0), Currency: row.GetInt32(1), Amount: row.GetInt32(2), Priority: row.GetInt32(3),
                ExpiresAt: row.IsDBNull(4) ? (long?)null : row.GetInt64(4)))
            .Where(row => InventoryCatalogue.Find(row.Currency) is not null)
            .Select(row => new OwnedItem(row.Id, InventoryCatalogue.Find(row.Currency)!, row.Amount, row.Priority,
                row.ExpiresAt is { } end ? DateTimeOffset.FromUnixTimeSeconds(end) : null, [.. selections[row.Id]]))
            .ToList();
    }
}
