using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>Stands for the chat's application module.</summary>
public sealed class ApplicationAssemblyMarker;

/// <summary>How much history a page holds and how much the timeline keeps after a page load.</summary>
public readonly struct ChatHistorySettings
{
    public ChatHistorySettings(int newestPageLimit, int maxTimelineItems)
    {
        if (newestPageLimit < 1)
            throw new ArgumentOutOfRangeException(nameof(newestPageLimit), newestPageLimit, "Newest page limit must be positive.");
        if (maxTimelineItems < 1)
            throw new ArgumentOutOfRangeException(nameof(maxTimelineItems), maxTimelineItems, "Max timeline items must be positive.");
        NewestPageLimit = newestPageLimit;
        MaxTimelineItems = maxTimelineItems;
    }

    /// <summary>The size of the newest page, and of every older or newer page asked for later.</summary>
    public int NewestPageLimit { get; }

    public int MaxTimelineItems { get; }
}

public enum ChatHistoryDirection
{
    /// <summary>Older messages, before the cursor.</summary>
    Previous = 0,

    /// <summary>Newer messages, after the cursor.</summary>
    Next = 1,
}

/// <summary>What one history request asks of the history gateway.</summary>
public readonly struct ChatHistoryQuery
{
    public ChatHistoryQuery(ChatServerMessageId? offsetMessageId, ChatHistoryDirection direction, int limit)
    {
        if (limit < 1)
            throw new ArgumentOutOfRangeException(nameof(limit), limit, "History limit must be positive.");
        OffsetMessageId = offsetMessageId;
        Direction = direction;
        Limit = limit;
    }

    /// <summary>The message the page is read from; none for the newest page.</summary>
    public ChatServerMessageId? OffsetMessageId { get; }

    public ChatHistoryDirection Direction { get; }

    public int Limit { get; }

    public static ChatHistoryQuery Newest(ChatHistorySettings settings) =>
        new(null, ChatHistoryDirection.Previous, settings.NewestPageLimit);

    public static ChatHistoryQuery Previous(ChatServerMessageId offsetMessageId, int limit) =>
        new(offsetMessageId, ChatHistoryDirection.Previous, limit);

    public static ChatHistoryQuery Next(ChatServerMessageId offsetMessageId, int limit) =>
        new(offsetMessageId, ChatHistoryDirection.Next, limit);
}

/// <summary>Whether the input bar is editing an own line, and the line's text while it is.</summary>
public sealed class ChatComposerState
{
    public bool IsEditing { get; private set; }

    public string? DraftText { get; private set; }

    public void StartEditing(string draftText)
    {
        if (string.IsNullOrWhiteSpace(draftText))
            throw new ArgumentException("Draft text cannot be empty.", nameof(draftText));
        DraftText = draftText;
        IsEditing = true;
    }

    public void CancelEditing()
    {
        IsEditing = false;
        DraftText = null;
    }
}

/// <summary>
/// Runs the chat's history requests strictly one after another, in the order they were handed in. Each caller sees its own
/// request's outcome, and a failed request does not hold up the ones behind it.
/// </summary>
public sealed class ChatHistoryRequestQueue
{
    private readonly Lock sync = new();
    private Task tail = Task.CompletedTask;

    public Task Enqueue(Func<Task> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        return Enqueue(async () =>
        {
            await operation().ConfigureAwait(true);
            return true;
        });
    }

    public Task<T> Enqueue<T>(Func<Task<T>> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        lock (sync)
        {
            var previous = tail;
            var next = After(previous, operation);
            tail = Settled(next);
            return next;
        }
    }

    private static async Task<T> After<T>(Task previous, Func<Task<T>> operation)
    {
        await previous.ConfigureAwait(true);
        return await operation().ConfigureAwait(true);
    }

    private static async Task Settled(Task task)
    {
        try
        {
            await task.ConfigureAwait(true);
        }
        catch (Exception)
        {
            // Only this chained copy swallows it: the caller of the failed request still sees the failure.
        }
    }
}
