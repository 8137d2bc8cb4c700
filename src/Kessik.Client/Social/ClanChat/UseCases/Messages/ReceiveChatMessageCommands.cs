/*
 * Brings changes heard from the server to the receiving use cases, one command for each kind of
 * change. New and updated lines come whole and may not be null; a deletion needs only the server
 * id of the line.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public sealed class ReceiveConfirmedChatMessageCommand
{
    public ReceiveConfirmedChatMessageCommand(ChatMessage message) =>
        Message = message ?? throw new ArgumentNullException(nameof(message));

    public ChatMessage Message { get; }
}

public sealed class ReceiveUpdatedChatMessageCommand
{
    public ReceiveUpdatedChatMessageCommand(ChatMessage message) =>
        Message = message ?? throw new ArgumentNullException(nameof(message));

    public ChatMessage Message { get; }
}

public sealed class ReceiveDeletedChatMessageCommand(ChatServerMessageId messageId)
{
    public ChatServerMessageId MessageId { get; } = messageId;
}
