using Features.Inventory.App.Domain.Model;

namespace Kessik.Client.Player.Inventory;

/// <summary>Whether an item starts out pinned, asked once per item in page order while a page is built.</summary>
public interface PinPolicy<in T>
{
    bool ShouldPin(T item);
}

/// <summary>
/// Pins priorities from 0 to the number of places, until the places are full. Asked in page order (priority 0 last), the
/// prioritised items come first and unprioritised ones take what is left. It counts, so make one for each build.
/// </summary>
public sealed class StandardPinPolicy(int pinCount) : PinPolicy<int>
{
    private int filled;

    public bool ShouldPin(int priority)
    {
        if (priority < 0 || priority > pinCount || filled >= pinCount)
            return false;
        filled++;
        return true;
    }
}

/// <summary>Pins every equipped decorative whose sub-type is one of the tab's sub-tabs.</summary>
public sealed class SelectionPinPolicy(IReadOnlyList<SubTab> subTabs) : PinPolicy<Decorative>
{
    public bool ShouldPin(Decorative item) =>
        item.IsSelected && subTabs.Any(subTab => string.Equals(subTab.Slug, item.SubType, StringComparison.Ordinal));
}

/// <summary>
/// Pins a table item that stands on at least one slot from 1 to the number of slots. It keeps no count, so one item never
/// takes more places than there are.
/// </summary>
public sealed class TableItemPinPolicy(int maxSlots) : PinPolicy<TableItem>
{
    public bool ShouldPin(TableItem item) => item.Indexes?.Any(slot => slot >= 1 && slot <= maxSlots) == true;
}
