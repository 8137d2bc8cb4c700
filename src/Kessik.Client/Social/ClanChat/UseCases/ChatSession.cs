using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>
/// The client's picture of the clan's chat room: one ordered timeline, oldest first, of the confirmed messages loaded from
/// history or received live, and of this player's own messages while they are pending or after they failed. The use cases
/// write it; the presenters only read it.
/// </summary>
/// <remarks>
/// Own pending and failed lines outlive page loads and trims, so that nothing the player typed disappears before the server
/// has it; an echo replaces a pending line only when both the client id and the author match, since other clients may
/// happen to choose the same client id.
/// </remarks>
public sealed class ChatSession
{
    private readonly List<ChatMessage> timeline = [];
    private readonly HashSet<ChatServerMessageId> confirmedServerMessageIds = [];
    private readonly ChatHistorySettings historySettings;
    private bool containsNewestMessageInTimeline;

    public ChatSession(ChatHistorySettings historySettings)
    {
        this.historySettings = historySettings;
        Timeline = timeline.AsReadOnly();
    }

    public event Action? Changed;

    /// <summary>Raised by <see cref="Clear"/>, before <see cref="Changed"/>.</summary>
    public event Action? Cleared;

    public IReadOnlyList<ChatMessage> Timeline { get; }

    /// <summary>The server holds messages newer than the end of the timeline that the timeline lacks.</summary>
    public bool HasNewerMessagesAvailable { get; private set; }

    /// <summary>Grows by one at each <see cref="Clear"/>, so that late answers can tell they belong to an older timeline.</summary>
    public int Generation { get; private set; }

    public int PageSize => historySettings.NewestPageLimit;

    public void Clear()
    {
        Generation++;
        timeline.Clear();
        confirmedServerMessageIds.Clear();
        containsNewestMessageInTimeline = false;
        HasNewerMessagesAvailable = false;
        Cleared?.Invoke();
        Changed?.Invoke();
    }

    public bool HasConfirmedBefore(ChatServerMessageId messageId)
    {
        for (var index = ConfirmedIndex(messageId) - 1; index >= 0; index--)
        {
            if (timeline[index].ServerMessageId is not null)
                return true;
        }
        return false;
    }

    /// <summary>When the id is not in the timeline, true as soon as the timeline holds any confirmed message.</summary>
    public bool HasConfirmedAfter(ChatServerMessageId messageId)
    {
        for (var index = ConfirmedIndex(messageId) + 1; index < timeline.Count; index++)
        {
            if (timeline[index].ServerMessageId is not null)
                return true;
        }
        return false;
    }

    public bool TryGetNewestConfirmedMessageId(out ChatServerMessageId messageId)
    {
        for (var index = timeline.Count - 1; index >= 0; index--)
        {
            if (timeline[index].ServerMessageId is { } id)
            {
                messageId = id;
                return true;
            }
        }
        messageId = default;
        return false;
    }

    /// <summary>The newest page replaces every confirmed message; own pending and failed lines stay after it.</summary>
    public void LoadNewestPage(IEnumerable<ChatMessage> messages)
    {
        ArgumentNullException.ThrowIfNull(messages);
        var page = Validated(messages, "History messages must have a server id.");
        var before = timeline.ToArray();
        var hadNewer = HasNewerMessagesAvailable;

        var kept = page.Skip(Math.Max(0, page.Count - historySettings.NewestPageLimit)).ToList();
        var ownLines = timeline.Where(message => message.ServerMessageId is null && !kept.Any(confirmed => Echoes(confirmed, message)))
            .ToList();
        timeline.Clear();
        confirmedServerMessageIds.Clear();
        foreach (var message in kept)
        {
            if (confirmedServerMessageIds.Add(ConfirmedId(message)))
                timeline.Add(message);
        }
        timeline.AddRange(ownLines);
        containsNewestMessageInTimeline = true;
        HasNewerMessagesAvailable = false;
        NotifyIfChanged(before, hadNewer);
    }

    public void LoadHistoryPage(
        IEnumerable<ChatMessage> messages, ChatHistoryDirection direction, bool reachedNewestBoundary,
        ChatServerMessageId? afterBoundaryMessageId, bool newerMessagesMayBeAvailable)
    {
        ArgumentNullException.ThrowIfNull(messages);
        var page = Validated(messages, "History messages must have a server id.");
        var before = timeline.ToArray();
        var hadNewer = HasNewerMessagesAvailable;
        // An own line whose server copy the page brings is that copy now.
        timeline.RemoveAll(message => message.ServerMessageId is null && page.Any(confirmed => Echoes(confirmed, message)));
        if (direction == ChatHistoryDirection.Previous)
            LoadPrevious(page);
        else
            LoadNext(page, reachedNewestBoundary, afterBoundaryMessageId, newerMessagesMayBeAvailable);
        NotifyIfChanged(before, hadNewer);
    }

    public void AddPending(ChatMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.ServerMessageId is not null)
            throw new ArgumentException("Pending messages cannot have a server id.", nameof(message));
        timeline.Add(message);
        Changed?.Invoke();
    }

    /// <summary>
    /// Puts a confirmed message in place of its own pending or failed copy, or appends it; a server id already held is a
    /// duplicate and changes nothing, whichever of the send's answer and the live echo comes second.
    /// </summary>
    public void AddOrReconcileConfirmed(ChatMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.ServerMessageId is not { } id)
            throw new ArgumentException("Confirmed messages must have a server id.", nameof(message));
        if (!confirmedServerMessageIds.Add(id))
            return;
        var pending = PendingIndex(message);
        if (pending >= 0)
            timeline[pending] = message;
        else
            timeline.Add(message);
        Changed?.Invoke();
    }

    public void MarkPendingFailed(ChatClientMessageId clientMessageId)
    {
        var index = timeline.FindIndex(message => message.ServerMessageId is null && message.ClientMessageId == clientMessageId);
        if (index < 0)
            return;
        timeline[index] = timeline[index].MarkFailed();
        Changed?.Invoke();
    }

    /// <summary>A message the server pushed: stored when it confirms an own line or the timeline ends at the newest message.</summary>
    public void ReceiveLiveConfirmed(ChatMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.ServerMessageId is not { } id)
            throw new ArgumentException("History messages must have a server id.", nameof(message));
        if (confirmedServerMessageIds.Contains(id))
            return;
        if (PendingIndex(message) >= 0 || containsNewestMessageInTimeline)
        {
            AddOrReconcileConfirmed(message);
            return;
        }

        // Appending would leave a gap between the end of the timeline and this message.
        if (HasNewerMessagesAvailable)
            return;
        HasNewerMessagesAvailable = true;
        Changed?.Invoke();
    }

    public void RemoveConfirmed(ChatServerMessageId serverMessageId)
    {
        var index = ConfirmedIndex(serverMessageId);
        if (index < 0)
            return;
        timeline.RemoveAt(index);
        confirmedServerMessageIds.Remove(serverMessageId);
        Changed?.Invoke();
    }

    /// <summary>An update of a message outside the timeline is dropped, not added.</summary>
    public void ReplaceConfirmed(ChatMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.ServerMessageId is not { } id)
            throw new ArgumentException("Replacement messages must have a server id.", nameof(message));
        var index = ConfirmedIndex(id);
        if (index < 0)
            return;
        timeline[index] = message;
        Changed?.Invoke();
    }

    private void LoadPrevious(List<ChatMessage> page)
    {
        var older = page.Where(message => confirmedServerMessageIds.Add(ConfirmedId(message))).ToList();
        timeline.InsertRange(0, older);
        var trimmed = false;
        while (ConfirmedCount() > historySettings.MaxTimelineItems)
        {
            var newest = timeline.FindLastIndex(message => message.ServerMessageId is not null);
            confirmedServerMessageIds.Remove(ConfirmedId(timeline[newest]));
            timeline.RemoveAt(newest);
            trimmed = true;
        }
        if (trimmed)
            (containsNewestMessageInTimeline, HasNewerMessagesAvailable) = (false, true);
    }

    private void LoadNext(
        List<ChatMessage> page, bool reachedNewestBoundary, ChatServerMessageId? afterBoundaryMessageId, bool newerMessagesMayBeAvailable)
    {
        var insertAt = afterBoundaryMessageId is { } boundary ? ConfirmedIndex(boundary) + 1 : timeline.Count;
        for (var at = page.Count - 1; at >= 0; at--)
        {
            var present = ConfirmedIndex(ConfirmedId(page[at]));
            if (present >= 0)
            {
                insertAt = present + 1;
                break;
            }
        }

        // Newest first, so that each new message lands just before the newer ones already placed.
        var cursor = insertAt;
        for (var at = page.Count - 1; at >= 0; at--)
        {
            var message = page[at];
            var present = ConfirmedIndex(ConfirmedId(message));
            if (present >= 0)
            {
                cursor = present;
                continue;
            }
            timeline.Insert(cursor, message);
            confirmedServerMessageIds.Add(ConfirmedId(message));
        }

        while (ConfirmedCount() > historySettings.MaxTimelineItems)
        {
            var oldest = timeline.FindIndex(message => message.ServerMessageId is not null);
            confirmedServerMessageIds.Remove(ConfirmedId(timeline[oldest]));
            timeline.RemoveAt(oldest);
        }
        if (reachedNewestBoundary || newerMessagesMayBeAvailable)
            (containsNewestMessageInTimeline, HasNewerMessagesAvailable) = (reachedNewestBoundary, !reachedNewestBoundary);
    }

    private static List<ChatMessage> Validated(IEnumerable<ChatMessage> messages, string error)
    {
        var page = messages.ToList();
        if (page.Any(message => message?.ServerMessageId is null))
            throw new ArgumentException(error, "message");
        return page;
    }

    /// <summary>The server's copy of an own line: the same client id and the same author.</summary>
    private static bool Echoes(ChatMessage confirmed, ChatMessage local) =>
        confirmed.ClientMessageId == local.ClientMessageId && confirmed.AuthorId == local.AuthorId;

    private int PendingIndex(ChatMessage confirmed) =>
        timeline.FindIndex(message => message.ServerMessageId is null && Echoes(confirmed, message));

    /// <summary>The server's id of a line known to be confirmed: a validated page's, or one the timeline holds as confirmed.</summary>
    private static ChatServerMessageId ConfirmedId(ChatMessage message) =>
        message.ServerMessageId ?? throw new InvalidOperationException("A confirmed message has no server id.");

    private int ConfirmedIndex(ChatServerMessageId id) => timeline.FindIndex(message => message.ServerMessageId == id);

    private int ConfirmedCount() => confirmedServerMessageIds.Count;

    private void NotifyIfChanged(ChatMessage[] before, bool hadNewer)
    {
        if (hadNewer == HasNewerMessagesAvailable && before.Length == timeline.Count
            && before.Select((message, index) => ReferenceEquals(message, timeline[index])).All(same => same))
            return;
        Changed?.Invoke();
    }
}
