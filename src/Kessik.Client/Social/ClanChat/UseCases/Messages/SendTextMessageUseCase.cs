/*
 * Sends a text line through the shared steps of SendChatMessageUseCaseBase, adding only the
 * content and the gateway call.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public sealed class SendTextMessageUseCase(
    ChatSession session, ChatMessageGateway gateway, ChatParticipantProvider participantProvider,
    ChatClientMessageIdProvider clientMessageIdProvider, ChatPhoneVerificationProvider phoneVerificationProvider,
    ChatSendingRequirementOutputPort outputPort, ChatSendingAvailabilityProvider sendingAvailabilityProvider)
    : SendChatMessageUseCaseBase(session, gateway, participantProvider, clientMessageIdProvider, phoneVerificationProvider,
        outputPort, sendingAvailabilityProvider), SendTextMessageInputPort
{
    public async Task SendTextAsync(SendTextMessageCommand command)
    {
        // Built before SendAsync starts, so a text that TextChatContent rejects throws before a
        // pending line exists. The server is given the text as the content holds it, so it matches
        // the pending line.
        var content = new TextChatContent(command.Text);
        await SendAsync(content, (clientId, author) =>
            gateway.SendTextAsync(new SendTextMessageToServerCommand(clientId, author, content.Text))).ConfigureAwait(true);
    }
}
