/*
 * Takes a line deleted on the server out of the session by its server id, through the same
 * RemoveConfirmed that the player's own accepted deletion uses.
 */
namespace Brindlemoor.Features.Chat.Application;

public sealed class ReceiveDeletedChatMessageUseCase : ReceiveDeletedChatMessageInputPort
{
    private readonly ChatSession session;

    public ReceiveDeletedChatMessageUseCase(ChatSession session) =>
        this.session = session ?? throw new ArgumentNullException(nameof(session));

    public void ReceiveDeleted(ReceiveDeletedChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        session.RemoveConfirmed(command.MessageId);
    }
}
