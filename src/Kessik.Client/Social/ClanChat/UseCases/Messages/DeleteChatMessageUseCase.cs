/*
 * Deletes one of the player's own lines, on the server first and then in the session. The line is
 * checked locally, the gateway is asked, and the output port hears of success or failure. A line
 * that may not be deleted throws to the caller instead, before the server is asked.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public sealed class DeleteChatMessageUseCase : DeleteChatMessageInputPort
{
    private readonly ChatSession session;
    private readonly ChatDeletionGateway gateway;
    private readonly ChatParticipantProvider participantProvider;
    private readonly DeleteChatMessageOutputPort outputPort;

    public DeleteChatMessageUseCase(
        ChatSession session, ChatDeletionGateway gateway, ChatParticipantProvider participantProvider,
        DeleteChatMessageOutputPort outputPort)
    {
        this.session = session ?? throw new ArgumentNullException(nameof(session));
        this.gateway = gateway ?? throw new ArgumentNullException(nameof(gateway));
        this.participantProvider = participantProvider ?? throw new ArgumentNullException(nameof(participantProvider));
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
    }

    public async Task DeleteAsync(DeleteChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var message = command.Message;
        var me = participantProvider.CurrentParticipantId;
        // A line without a server id is not confirmed yet, and the server command has nothing to
        // name it by. These three checks stand outside the try, so their exceptions are not turned
        // into ShowDeleteFailed.
        if (message.ServerMessageId is not { } serverId)
            throw new InvalidOperationException("Only confirmed messages can be deleted.");
        if (message.AuthorId != me)
            throw new InvalidOperationException("Only the message author can delete this message.");
        if (message.Content is not (TextChatContent or StickerChatContent))
            throw new InvalidOperationException("Only text and sticker messages can be deleted.");

        try
        {
            // Resumes on the caller's context, so the session and the output port are used from
            // there.
            var result = await gateway.DeleteAsync(new DeleteChatMessageToServerCommand(serverId, me)).ConfigureAwait(true);
            // A null answer counts as a refusal.
            if (result?.IsAccepted == true)
            {
                // Removed only after the server accepted, so a refused deletion leaves the line in
                // the timeline.
                session.RemoveConfirmed(serverId);
                outputPort.ShowDeleteSucceeded(serverId);
                return;
            }
        }
        catch (Exception)
        {
            // A deletion that went wrong on the way says so, like one the server refused.
        }
        outputPort.ShowDeleteFailed(serverId);
    }
}
