namespace Kessik.Client.Economy.Inventory.Views;

// What the inventory's presenters hand to its views. Every value is immutable: a change is a copy.

/// <summary>An entry of a page that can sit in its pinned row.</summary>
public interface PinnableViewData
{
    /// <summary>The entry's place in its presenter's list, and the key of its item view.</summary>
    int ViewIndex { get; }

    bool IsPinned { get; }

    /// <summary>A copy of the same class with another <see cref="ViewIndex"/>.</summary>
    PinnableViewData WithIndex(int newIndex);
}
