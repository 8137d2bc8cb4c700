/*
 * Holds the steps shared by sending text and stickers. A derived use case builds the content and a
 * delegate that calls its gateway method, and SendAsync does the rest: check the permission, add
 * the pending line, call the delegate, and settle the line by its client id. That id ties the
 * pending line to the server's answer, so the session and the gateway must be given the same one.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>
/// Sends a line at once as pending; the server's answer or its live echo confirms it in place. A refused send leaves a failed
/// line, and so does an answer that cannot be read, so that no line waits for ever.
/// </summary>
public abstract class SendChatMessageUseCaseBase
{
    private readonly ChatSession session;
    private readonly ChatParticipantProvider participantProvider;
    private readonly ChatClientMessageIdProvider clientMessageIdProvider;
    private readonly ChatPhoneVerificationProvider phoneVerificationProvider;
    private readonly ChatSendingRequirementOutputPort outputPort;
    private readonly ChatSendingAvailabilityProvider sendingAvailabilityProvider;

    /// <summary>
    /// The gateway is only checked for null here and not kept; the derived class holds it and calls
    /// it from the delegate it passes to SendAsync.
    /// </summary>
    private protected SendChatMessageUseCaseBase(
        ChatSession session, object gateway, ChatParticipantProvider participantProvider,
        ChatClientMessageIdProvider clientMessageIdProvider, ChatPhoneVerificationProvider phoneVerificationProvider,
        ChatSendingRequirementOutputPort outputPort, ChatSendingAvailabilityProvider sendingAvailabilityProvider)
    {
        this.session = session ?? throw new ArgumentNullException(nameof(session));
        ArgumentNullException.ThrowIfNull(gateway);
        this.participantProvider = participantProvider ?? throw new ArgumentNullException(nameof(participantProvider));
        this.clientMessageIdProvider = clientMessageIdProvider ?? throw new ArgumentNullException(nameof(clientMessageIdProvider));
        this.phoneVerificationProvider = phoneVerificationProvider ?? throw new ArgumentNullException(nameof(phoneVerificationProvider));
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
        this.sendingAvailabilityProvider = sendingAvailabilityProvider ?? throw new ArgumentNullException(nameof(sendingAvailabilityProvider));
    }

    private protected async Task SendAsync(
        ChatMessageContent content, Func<ChatClientMessageId, ChatParticipantId, Task<SendChatMessageResult>> send)
    {
        var availability = sendingAvailabilityProvider.Availability;
        // Both checks come before an id is made or a line is added, so a send turned down here
        // leaves no trace in the timeline. When both would fail, only the disabled explanation is
        // shown.
        if (!availability.IsSendingEnabled)
        {
            outputPort.ShowChatSendingDisabled(availability.DisabledExplanation);
            return;
        }
        if (!phoneVerificationProvider.HasVerifiedPhoneNumber)
        {
            outputPort.ShowPhoneRegistrationRequired();
            return;
        }

        var clientId = clientMessageIdProvider.Create();
        var author = participantProvider.CurrentParticipantId;
        // Added before the server is asked, so the player sees the line at once and a live echo
        // that overtakes the answer finds it there.
        session.AddPending(ChatMessage.Pending(clientId, author, content, null));
        SendChatMessageResult result;
        try
        {
            // The delegate runs inside the try, so an exception thrown while it builds its command
            // also marks the line as failed.
            result = await send(clientId, author).ConfigureAwait(true);
        }
        catch
        {
            // The line is settled before the exception goes on to the caller; otherwise it would
            // stay pending.
            session.MarkPendingFailed(clientId);
            throw;
        }
        // An accepted answer without a message changes nothing here: the line stays pending until
        // its live echo comes.
        if (!result.IsAccepted)
            session.MarkPendingFailed(clientId);
        else if (result.ConfirmedMessage is { } confirmed)
            session.AddOrReconcileConfirmed(confirmed);
    }
}
