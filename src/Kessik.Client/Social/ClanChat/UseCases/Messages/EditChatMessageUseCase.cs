/*
 * Changes the text of one of the player's own confirmed lines. The availability is checked first,
 * then the line itself, and only then is the gateway asked; the session gets the new text once the
 * server has accepted it. The result tells the caller whether the edit went through, while the
 * output port tells the player why it did not.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public sealed class EditChatMessageUseCase : EditChatMessageInputPort
{
    private readonly ChatSession session;
    private readonly ChatEditGateway gateway;
    private readonly ChatParticipantProvider participantProvider;
    private readonly EditChatMessageOutputPort outputPort;
    private readonly ChatSendingAvailabilityProvider sendingAvailabilityProvider;

    public EditChatMessageUseCase(
        ChatSession session, ChatEditGateway gateway, ChatParticipantProvider participantProvider,
        EditChatMessageOutputPort outputPort, ChatSendingAvailabilityProvider sendingAvailabilityProvider)
    {
        this.session = session ?? throw new ArgumentNullException(nameof(session));
        this.gateway = gateway ?? throw new ArgumentNullException(nameof(gateway));
        this.participantProvider = participantProvider ?? throw new ArgumentNullException(nameof(participantProvider));
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
        this.sendingAvailabilityProvider = sendingAvailabilityProvider ?? throw new ArgumentNullException(nameof(sendingAvailabilityProvider));
    }

    public async Task<EditChatMessageResult> EditAsync(EditChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var availability = sendingAvailabilityProvider.Availability;
        // Editing falls under the same switch as sending. The explanation is shown in place of
        // ShowEditFailed, and the caller still gets a failed result, so it can keep the draft.
        if (!availability.IsSendingEnabled)
        {
            outputPort.ShowChatEditingDisabled(availability.DisabledExplanation);
            return EditChatMessageResult.Failed();
        }
        var message = command.Message;
        var me = participantProvider.CurrentParticipantId;
        // These checks throw rather than return Failed: they mark a call that should not have been
        // made, not an answer of the server.
        if (message.ServerMessageId is not { } serverId)
            throw new InvalidOperationException("Only confirmed messages can be edited.");
        if (message.AuthorId != me)
            throw new InvalidOperationException("Only the message author can edit this message.");
        if (message.Content is not TextChatContent)
            throw new InvalidOperationException("Only text messages can be edited.");
        // Built before the server is asked, so a text that the domain types reject throws while
        // nothing has been sent or changed.
        var edited = message.EditText(new TextChatContent(command.Text));

        var result = await gateway.EditAsync(new EditChatMessageToServerCommand(serverId, message.ClientMessageId, me, command.Text))
            .ConfigureAwait(true);
        // A null answer counts as a refusal. An exception from the gateway is not caught here and
        // goes to the caller.
        if (result?.IsAccepted == true)
        {
            // The session keeps the old text until this point, so a refused edit needs no undoing.
            session.ReplaceConfirmed(edited);
            return EditChatMessageResult.Accepted();
        }
        outputPort.ShowEditFailed(serverId);
        return EditChatMessageResult.Failed();
    }
}
