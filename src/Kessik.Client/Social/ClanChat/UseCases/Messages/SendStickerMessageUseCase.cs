/*
 * Sends a sticker through the shared steps of SendChatMessageUseCaseBase. The timeline content
 * holds only the slug, while the server command also names the currency by id and name.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public sealed class SendStickerMessageUseCase(
    ChatSession session, ChatMessageGateway gateway, ChatParticipantProvider participantProvider,
    ChatClientMessageIdProvider clientMessageIdProvider, ChatPhoneVerificationProvider phoneVerificationProvider,
    ChatSendingRequirementOutputPort outputPort, ChatSendingAvailabilityProvider sendingAvailabilityProvider)
    : SendChatMessageUseCaseBase(session, gateway, participantProvider, clientMessageIdProvider, phoneVerificationProvider,
        outputPort, sendingAvailabilityProvider), SendStickerMessageInputPort
{
    public async Task SendStickerAsync(SendStickerMessageCommand command)
    {
        var content = new StickerChatContent(command.StickerSlug);
        // The server command is built only when SendAsync calls the delegate, after the pending
        // line was added. A sticker that fails StickerChecks there leaves a failed line, and the
        // exception goes on to the caller.
        await SendAsync(content, (clientId, author) => gateway.SendStickerAsync(new SendStickerMessageToServerCommand(
            clientId, author, command.StickerCurrencyId, command.StickerCurrencyName, command.StickerSlug))).ConfigureAwait(true);
    }
}
