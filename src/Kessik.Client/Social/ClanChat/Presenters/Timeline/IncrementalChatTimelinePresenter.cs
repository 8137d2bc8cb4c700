/*
 * Refresh and Navigate take a full snapshot from the timeline presenter, choose a target window
 * from it and pass that to Apply, which compares it with the last window by view id and sends the
 * delta to the output port. SetAtBottom and SetViewportMovement bring in what the list's scrolling
 * did; the bottom flag also decides which window the next Refresh chooses. The entry points share
 * the window and these flags, and UpdateButton works out the button from them after each change.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>
/// Keeps the list's live views to a window of at most two pages of the timeline: pinned to the newest messages while the
/// player is at the bottom, slid a page at a time as they page, and sent to the list only as the differences from the window
/// before. It also decides when the scroll-to-bottom button shows.
/// </summary>
public sealed class IncrementalChatTimelinePresenter
{
    private readonly ChatTimelinePresenter timelinePresenter;
    private readonly ChatTimelineListOutputPort outputPort;
    private readonly int pageSize;
    /// <summary>
    /// Two pages, so that a slide of one page can keep a page of the old items as the anchor: a
    /// page size of 20 gives a cap of 40.
    /// </summary>
    private readonly int activeItemCap;
    private List<ChatTimelineItemPresentation> visibleItems = [];
    /// <summary>
    /// The items of visibleItems keyed by view id. Apply replaces both together, and its diff is
    /// right only while they match.
    /// </summary>
    private Dictionary<string, ChatTimelineItemPresentation> visibleItemsById = new(StringComparer.Ordinal);
    private bool isAtBottom = true;
    /// <summary>
    /// Set by a Refresh that finds lines after the window while the player is away from the bottom;
    /// it stays set until the bottom is reached.
    /// </summary>
    private bool hasUnseenMessages;
    private bool lastHasNewerMessagesAvailable;
    private ChatViewportMovement viewportMovement = ChatViewportMovement.Stationary;

    public IncrementalChatTimelinePresenter(ChatTimelinePresenter timelinePresenter, ChatTimelineListOutputPort outputPort, int pageSize)
    {
        this.timelinePresenter = timelinePresenter ?? throw new ArgumentNullException(nameof(timelinePresenter));
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
        // Zero or a negative size becomes 1, so a slide moves by at least one item and the cap is
        // at least 2.
        this.pageSize = Math.Max(1, pageSize);
        activeItemCap = 2 * this.pageSize;
    }

    public int VisibleItemCount => visibleItems.Count;

    /// <summary>Newer messages exist beyond the window, in the session or on the server.</summary>
    public bool HasNewerMessagesAvailable => lastHasNewerMessagesAvailable;

    public void Refresh(ChatSession session, ChatParticipantId currentParticipantId, bool scrollToBottom, bool animatedScroll)
    {
        ArgumentNullException.ThrowIfNull(session);
        var presentation = timelinePresenter.Present(session, currentParticipantId);
        var snapshot = presentation.Items;
        // The first lines an empty list gets show from the newest, as a chat opens, whoever loaded them.
        if (visibleItems.Count == 0 && snapshot.Count > 0 && isAtBottom && !scrollToBottom)
            (scrollToBottom, animatedScroll) = (true, false);
        // An empty window, a requested scroll or a player at the bottom gets the newest items;
        // otherwise the window keeps its own ids. With 100 items and a cap of 40, the first case
        // gives indexes 60 to 99.
        var target = visibleItems.Count == 0 || scrollToBottom || isAtBottom ? Slice(snapshot, snapshot.Count) : Refreshed(snapshot);
        // Worked out before Apply replaces the window, because it asks whether the old window's
        // last item has lines after it in the new snapshot.
        var wasFollowing = scrollToBottom || isAtBottom || !HasItemsAfterWindow(snapshot, emptyCountsAsBehind: true);

        Apply(target, scrollToBottom ? ChatViewportRetention.DeferToBottomScroll : ChatViewportRetention.PreserveVisibleAnchor);
        // Measured on the new window, so it must come after Apply.
        lastHasNewerMessagesAvailable = presentation.HasNewerMessagesAvailable || HasItemsAfterWindow(snapshot, emptyCountsAsBehind: false);
        if (scrollToBottom)
        {
            (isAtBottom, hasUnseenMessages) = (true, false);
            // The scroll goes out after the delta, so the list has been given the newest items
            // before it is told to move to them.
            outputPort.ScrollToBottom(animatedScroll);
        }
        else if (!wasFollowing)
        {
            hasUnseenMessages = true;
        }
        UpdateButton();
    }

    /// <summary>Slides the window after a page was asked for; an exhausted cursor leaves it where it is.</summary>
    public void Navigate(
        ChatSession session, ChatParticipantId currentParticipantId, ChatHistoryDirection direction, ChatPageNavigationResult navigationResult)
    {
        ArgumentNullException.ThrowIfNull(session);
        // The window slides only when a page is there to show, and both slide methods index into
        // visibleItems, so it must not be empty.
        if (!navigationResult.PageAvailable || visibleItems.Count == 0)
            return;
        var presentation = timelinePresenter.Present(session, currentParticipantId);
        var snapshot = presentation.Items;
        Apply(direction == ChatHistoryDirection.Next ? NextWindow(snapshot) : PreviousWindow(snapshot), ChatViewportRetention.PreserveVisibleAnchor);
        lastHasNewerMessagesAvailable = presentation.HasNewerMessagesAvailable || HasItemsAfterWindow(snapshot, emptyCountsAsBehind: false);
        UpdateButton();
    }

    public bool TryGetOldestVisibleServerMessageId(out ChatServerMessageId messageId) =>
        TryGetServerId(visibleItems, out messageId);

    /// <summary>
    /// The static call is needed: List's own Reverse would turn visibleItems round in place and
    /// return nothing.
    /// </summary>
    public bool TryGetNewestVisibleServerMessageId(out ChatServerMessageId messageId) =>
        TryGetServerId(Enumerable.Reverse(visibleItems), out messageId);

    /// <summary>
    /// Changes only flags and the button; the window itself moves to the newest items at the next
    /// Refresh.
    /// </summary>
    public void SetAtBottom(bool atBottom)
    {
        isAtBottom = atBottom;
        if (atBottom)
            hasUnseenMessages = false;
        UpdateButton();
    }

    public void SetViewportMovement(ChatViewportMovement movement)
    {
        viewportMovement = movement;
        UpdateButton();
    }

    /// <summary>
    /// Sends no delta. Setting isAtBottom here makes the next Refresh take the newest window.
    /// </summary>
    public void ScrollToBottom(bool animated)
    {
        (isAtBottom, hasUnseenMessages) = (true, false);
        outputPort.ScrollToBottom(animated);
        UpdateButton();
    }

    private static bool TryGetServerId(IEnumerable<ChatTimelineItemPresentation> items, out ChatServerMessageId messageId)
    {
        foreach (var item in items)
        {
            // Items without a server id are passed over, so the result can come from further
            // inside the window than its edge.
            if (!string.IsNullOrEmpty(item.ServerMessageId))
            {
                messageId = new(item.ServerMessageId);
                return true;
            }
        }
        messageId = default;
        return false;
    }

    private static int IndexOf(IReadOnlyList<ChatTimelineItemPresentation> snapshot, string viewId)
    {
        for (var index = 0; index < snapshot.Count; index++)
        {
            if (string.Equals(snapshot[index].ViewId, viewId, StringComparison.Ordinal))
                return index;
        }
        return -1;
    }

    /// <summary>The last items, at most a window of them, before position <paramref name="end"/>.</summary>
    private List<ChatTimelineItemPresentation> Slice(IReadOnlyList<ChatTimelineItemPresentation> snapshot, int end)
    {
        // NextWindow may ask for an end past the snapshot; the clamp turns that into the newest
        // window.
        end = Math.Clamp(end, 0, snapshot.Count);
        var start = end - Math.Min(activeItemCap, end);
        return [.. snapshot.Skip(start).Take(end - start)];
    }

    /// <summary>The window's items as they now are, without those that left the timeline; it neither grows nor moves.</summary>
    private List<ChatTimelineItemPresentation> Refreshed(IReadOnlyList<ChatTimelineItemPresentation> snapshot)
    {
        var byId = new Dictionary<string, ChatTimelineItemPresentation>(StringComparer.Ordinal);
        foreach (var item in snapshot)
            byId.TryAdd(item.ViewId, item);
        // An id missing from the snapshot gives null, which OfType drops; the window's old order
        // is kept.
        return [.. visibleItems.Select(item => byId.GetValueOrDefault(item.ViewId)).OfType<ChatTimelineItemPresentation>()];
    }

    private List<ChatTimelineItemPresentation> PreviousWindow(IReadOnlyList<ChatTimelineItemPresentation> snapshot)
    {
        var first = IndexOf(snapshot, visibleItems[0].ViewId);
        // With a page size of 20 and the first item at index 50, the window becomes 30 to 69. If
        // the first item has left the timeline, it restarts at the oldest.
        var start = first < 0 ? 0 : Math.Max(0, first - pageSize);
        return [.. snapshot.Skip(start).Take(activeItemCap)];
    }

    private List<ChatTimelineItemPresentation> NextWindow(IReadOnlyList<ChatTimelineItemPresentation> snapshot)
    {
        var last = IndexOf(snapshot, visibleItems[^1].ViewId);
        // With a page size of 20 and the last item at index 69, the end is 90 and the window 50 to
        // 89. If the last item is gone, it jumps to the newest.
        return last < 0 ? Slice(snapshot, snapshot.Count) : Slice(snapshot, last + 1 + pageSize);
    }

    /// <summary>Whether the window's last item has items after it in the snapshot.</summary>
    private bool HasItemsAfterWindow(IReadOnlyList<ChatTimelineItemPresentation> snapshot, bool emptyCountsAsBehind)
    {
        if (visibleItems.Count == 0)
            return emptyCountsAsBehind && snapshot.Count > 0;
        var last = IndexOf(snapshot, visibleItems[^1].ViewId);
        // A last item that is no longer in the snapshot counts as having nothing after it.
        return last >= 0 && last < snapshot.Count - 1;
    }

    private void Apply(List<ChatTimelineItemPresentation> target, ChatViewportRetention retention)
    {
        var targetById = new Dictionary<string, ChatTimelineItemPresentation>(StringComparer.Ordinal);
        foreach (var item in target)
            targetById[item.ViewId] = item;
        var ordered = target.Select(item => item.ViewId).ToList();
        var removed = visibleItems.Select(item => item.ViewId).Where(id => !targetById.ContainsKey(id)).ToList();
        var added = new List<ChatTimelineItemPresentation>();
        var updated = new List<ChatTimelineItemPresentation>();
        foreach (var item in target)
        {
            if (!visibleItemsById.TryGetValue(item.ViewId, out var before))
                added.Add(item);
            else if (!SameDrawing(before, item))
                updated.Add(item);
        }
        // Catches a change of order alone, which the three lists would miss. The count is compared
        // first, so the index into visibleItems stays in range.
        var reordered = ordered.Count != visibleItems.Count
            || ordered.Where((id, index) => !string.Equals(id, visibleItems[index].ViewId, StringComparison.Ordinal)).Any();

        // Stored even when nothing is sent, so a change of theme alone is still kept here.
        visibleItems = target;
        visibleItemsById = targetById;
        if (removed.Count > 0 || added.Count > 0 || updated.Count > 0 || reordered)
            outputPort.ApplyDelta(new(removed, added, updated, ordered), retention);
    }

    /// <summary>Every field but the sender's theme: a new theme alone does not redraw an item.</summary>
    private static bool SameDrawing(ChatTimelineItemPresentation a, ChatTimelineItemPresentation b) =>
        string.Equals(a.ViewId, b.ViewId, StringComparison.Ordinal) && a.Kind == b.Kind
        && string.Equals(a.ServerMessageId, b.ServerMessageId, StringComparison.Ordinal)
        && string.Equals(a.ClientMessageId, b.ClientMessageId, StringComparison.Ordinal) && a.AuthorId == b.AuthorId
        && string.Equals(a.SenderName, b.SenderName, StringComparison.Ordinal)
        && string.Equals(a.AvatarId, b.AvatarId, StringComparison.Ordinal) && a.IsMine == b.IsMine
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && string.Equals(a.StickerId, b.StickerId, StringComparison.Ordinal)
        && string.Equals(a.TimeText, b.TimeText, StringComparison.Ordinal) && a.IsPending == b.IsPending && a.IsFailed == b.IsFailed
        && a.IsEdited == b.IsEdited && a.CanReport == b.CanReport && a.CanEdit == b.CanEdit && a.CanDelete == b.CanDelete;

    /// <summary>
    /// At the bottom the button is hidden whatever the other flags say; away from it, any one of
    /// the three reasons shows it.
    /// </summary>
    private void UpdateButton() => outputPort.SetScrollToBottomButtonVisible(
        !isAtBottom && (hasUnseenMessages || lastHasNewerMessagesAvailable || viewportMovement == ChatViewportMovement.Downward));
}
