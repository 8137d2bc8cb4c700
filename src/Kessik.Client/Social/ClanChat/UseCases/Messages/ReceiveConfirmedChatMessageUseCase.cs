/*
 * Hands a newly confirmed line from the live channel to the session, whose ReceiveLiveConfirmed
 * decides where it goes; a null command throws before the session is touched.
 */
namespace Brindlemoor.Features.Chat.Application;

public sealed class ReceiveConfirmedChatMessageUseCase : ReceiveConfirmedChatMessageInputPort
{
    private readonly ChatSession session;

    public ReceiveConfirmedChatMessageUseCase(ChatSession session) =>
        this.session = session ?? throw new ArgumentNullException(nameof(session));

    public void ReceiveConfirmed(ReceiveConfirmedChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        session.ReceiveLiveConfirmed(command.Message);
    }
}
