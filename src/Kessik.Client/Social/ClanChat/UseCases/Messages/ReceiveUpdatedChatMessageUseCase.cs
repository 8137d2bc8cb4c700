/*
 * Puts a line changed on the server into the session in its new form, through the same
 * ReplaceConfirmed that the player's own accepted edit uses.
 */
namespace Brindlemoor.Features.Chat.Application;

public sealed class ReceiveUpdatedChatMessageUseCase : ReceiveUpdatedChatMessageInputPort
{
    private readonly ChatSession session;

    public ReceiveUpdatedChatMessageUseCase(ChatSession session) =>
        this.session = session ?? throw new ArgumentNullException(nameof(session));

    public void ReceiveUpdated(ReceiveUpdatedChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        session.ReplaceConfirmed(command.Message);
    }
}
