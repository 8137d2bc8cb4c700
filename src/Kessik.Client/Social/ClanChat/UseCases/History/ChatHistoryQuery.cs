/*
 * Describes one history request and refuses a page size below 1 before it can reach the gateway.
 * The factories fix the cursor and direction for each kind of page; the paging base class calls
 * the constructor itself, because its direction comes from the subclass.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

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

    /// <summary>
    /// Having no cursor with direction Previous means reading backwards from the end of the
    /// history; the gateway still answers oldest first.
    /// </summary>
    public static ChatHistoryQuery Newest(ChatHistorySettings settings) =>
        new(null, ChatHistoryDirection.Previous, settings.NewestPageLimit);

    public static ChatHistoryQuery Previous(ChatServerMessageId offsetMessageId, int limit) =>
        new(offsetMessageId, ChatHistoryDirection.Previous, limit);

    public static ChatHistoryQuery Next(ChatServerMessageId offsetMessageId, int limit) =>
        new(offsetMessageId, ChatHistoryDirection.Next, limit);
}
