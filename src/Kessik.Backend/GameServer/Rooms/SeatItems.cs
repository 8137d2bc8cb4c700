using GameRules.Application.Contract.Ports.Providers;
using Kessik.Backend.Meta.Inventory;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>
/// What a seat wears at a server-run table, as its profile carries it: the decorative items its player has equipped, one of
/// each kind, and the table items in the order of their slots. A bot, or a player who owns nothing yet, wears the defaults of
/// every kind. Each item names its picture as the table finds it: a hand or a grave by its slug, the others by their art.
/// </summary>
internal static class SeatItems
{
    private const string Art = "Art/Items";

    public static List<InventoryItem> Of(IReadOnlyList<OwnedItem> owned)
    {
        if (owned.Count == 0)
            return Defaults;
        var decoratives = owned.Where(item => item.Item.Kind == ItemKind.Decorative && item.Selections.Count > 0)
            .GroupBy(item => item.Item.SubType).Select(kind => kind.First().Item);
        var tableItems = owned.Where(item => item.Item.Kind == ItemKind.TableItem)
            .SelectMany(item => item.Selections.Where(selection => selection.Slot is not null).Select(selection => (item.Item, selection.Slot)))
            .OrderBy(placed => placed.Slot).Select(placed => placed.Item);
        return [.. decoratives.Concat(tableItems).Select(Worn)];
    }

    // A chair stands behind its seat on every side of the table, so it names a picture for each; the art is one for all.
    private static Dictionary<string, string?> PicturesOf(CatalogueItem item) => item.SubType switch
    {
        "hand" or "grave" => new() { ["None"] = item.Slug },
        "chair" => Sides.ToDictionary(side => side, string? (_) => $"{Art}/{item.Slug}"),
        _ => new() { ["None"] = $"{Art}/{item.Slug}" },
    };

    private static readonly string[] Sides = ["North", "South", "West", "East"];

    /// <summary>
    /// What a seat wears that owns nothing, a bot's above all: made once (after the sides, which it reads), since most seats of
    /// most tables wear it and nothing changes it once it is made.
    /// </summary>
    private static readonly List<InventoryItem> Defaults = [.. InventoryCatalogue.Items.Where(item => item.Equipped).Select(Worn)];

    private static InventoryItem Worn(CatalogueItem item) => new()
    {
        Id = item.CurrencyId,
        Item = new()
        {
            Id = item.CurrencyId,
            Currency = new()
            {
                Name = item.CurrencyName,
                Type = (int)item.Kind,
                SecondaryTypeId = item.SubType,
                Config = PicturesOf(item),
            },
        },
    };
}
