using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Relay;

namespace Kessik.Backend.Meta.Matches;

/// <summary>
/// What each seat of a running match has equipped: its decorative items by kind, and the table items by slot. A bot sits with
/// the defaults of every kind. Only those who have a place in the match hear of it.
/// </summary>
internal sealed class SeatCosmetics(LiveMatches matches, PlayerInventories inventories)
{
    public void Map(Routes routes) => routes.SignedIn.Get("/api/match/{id}/cosmetics/", call =>
    {
        var match = Admission.MatchOf(call, matches) is { } found && found.IsMember(call.Player.Uuid)
            ? found
            : throw ApiException.NotFound("There is no such match.");
        return new SeatLooks(match.Seats.Select(Describe));
    });

    private SeatLook Describe(MatchSeat seat)
    {
        var owned = seat.IsBot || seat.Player.id <= 0 ? [] : inventories.Of(seat.Player.id);
        var decoratives = owned.Count == 0
            ? InventoryCatalogue.Items.Where(item => item.Equipped).ToDictionary(item => item.SubType!, item => item.Slug)
            : owned.Where(item => item.Item.Kind == ItemKind.Decorative && item.Selections.Count > 0)
                .GroupBy(item => item.Item.SubType!).ToDictionary(kind => kind.Key, kind => kind.First().Item.Slug);
        var tableItems = owned.Where(item => item.Item.Kind == ItemKind.TableItem)
            .SelectMany(item => item.Selections.Where(selection => selection.Slot is not null).Select(selection => (item.Item.Slug, selection.Slot)))
            .OrderBy(placed => placed.Slot).Select(placed => placed.Slug);
        return new(seat.Player.uuid, decoratives, tableItems);
    }
}

/// <summary>What the seats of a match wear.</summary>
internal sealed record SeatLooks(IEnumerable<SeatLook> Players);

/// <param name="Decoratives">The slug of the decorative item of each kind.</param>
/// <param name="TableItems">The table items' slugs, in the order of their slots.</param>
internal sealed record SeatLook(string Uuid, Dictionary<string, string> Decoratives, IEnumerable<string> TableItems);
