namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>What the list must change to show the new window: views to remove, to create, to redraw, and the new order.</summary>
public sealed class ChatTimelineListDelta
{
    public ChatTimelineListDelta(
        IEnumerable<string> removedViewIds, IEnumerable<ChatTimelineItemPresentation> addedItems,
        IEnumerable<ChatTimelineItemPresentation> updatedItems, IEnumerable<string> orderedViewIds)
    {
        RemovedViewIds = Copy(removedViewIds);
        AddedItems = Copy(addedItems);
        UpdatedItems = Copy(updatedItems);
        OrderedViewIds = Copy(orderedViewIds);
    }

    public IReadOnlyList<string> RemovedViewIds { get; }

    /// <summary>In window order.</summary>
    public IReadOnlyList<ChatTimelineItemPresentation> AddedItems { get; }

    /// <summary>Items whose view exists and must be drawn again, in window order.</summary>
    public IReadOnlyList<ChatTimelineItemPresentation> UpdatedItems { get; }

    /// <summary>The whole new window, in order.</summary>
    public IReadOnlyList<string> OrderedViewIds { get; }

    public bool IsEmpty => RemovedViewIds.Count == 0 && AddedItems.Count == 0 && UpdatedItems.Count == 0 && OrderedViewIds.Count == 0;

    private static T[] Copy<T>(IEnumerable<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        return values.ToArray();
    }
}
