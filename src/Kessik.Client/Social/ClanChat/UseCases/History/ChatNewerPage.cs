using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

internal static class ChatNewerPage
{
    /// <summary>A short page means the timeline now ends at the newest message; a full one, that more may follow.</summary>
    public static void Merge(ChatSession session, IReadOnlyList<ChatMessage> messages, ChatServerMessageId boundary, int pageSize) =>
        session.LoadHistoryPage(messages, ChatHistoryDirection.Next, messages.Count < pageSize, boundary, messages.Count >= pageSize);
}
