/*
 * Carries out the player's chat actions and applies the server's pushed changes to the shared
 * ChatSession. An action first checks its preconditions, then calls a gateway, and afterwards
 * updates the session or tells an output port. Sending is the one action that changes the timeline
 * before the server answers; edits and deletions wait for acceptance. The receiving use cases
 * write to the same session, so an answer and a live push about one message may come in either
 * order, and the session's lookups by id make the second harmless. Asking for something a message
 * does not permit throws, whereas a refusal by the server is reported.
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
    /// The gateway is checked for null here but not stored: each derived class captures its own
    /// typed parameter and calls it inside the delegate given to SendAsync. The base therefore
    /// needs no knowledge of the gateway's type.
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

    /// <summary>
    /// Runs the whole life of one send. The delegate receives the same client id and author that
    /// the pending line carries, because the session matches the server's copy to that line by this
    /// pair; sending other values would leave the line pending beside a second, confirmed one.
    /// </summary>
    private protected async Task SendAsync(
        ChatMessageContent content, Func<ChatClientMessageId, ChatParticipantId, Task<SendChatMessageResult>> send)
    {
        // Read once, so that the flag and the explanation shown belong to the same answer. Both
        // checks come before the line is added, so a blocked send leaves nothing in the timeline.
        var availability = sendingAvailabilityProvider.Availability;
        if (!availability.IsSendingEnabled)
        {
            outputPort.ShowChatSendingDisabled(availability.DisabledExplanation);
            return;
        }
        // Checked second: a player without a verified number is told of the disabled sending
        // first, and of the phone only once sending is enabled.
        if (!phoneVerificationProvider.HasVerifiedPhoneNumber)
        {
            outputPort.ShowPhoneRegistrationRequired();
            return;
        }

        var clientId = clientMessageIdProvider.Create();
        var author = participantProvider.CurrentParticipantId;
        // Must come before the gateway call. A live echo can arrive while the answer is awaited,
        // and it needs the pending line in place to replace it instead of being appended or held
        // back.
        session.AddPending(ChatMessage.Pending(clientId, author, content, null));
        SendChatMessageResult result;
        try
        {
            // Resumes on the caller's synchronization context where there is one. ChatSession
            // takes no locks and raises its events on the calling thread, so its changes should
            // stay there.
            result = await send(clientId, author).ConfigureAwait(true);
        }
        catch
        {
            // Marks the line before rethrowing, so the caller still sees the exception with its
            // stack trace. If an echo has already confirmed the line, no pending line with this id
            // is found and nothing is marked.
            session.MarkPendingFailed(clientId);
            throw;
        }
        // Three outcomes: a refusal marks the line failed, an acceptance with a copy confirms it,
        // and an acceptance without one leaves it pending for the echo. If the echo brought server
        // id 7 first, a copy with id 7 is a duplicate and the session ignores it.
        if (!result.IsAccepted)
            session.MarkPendingFailed(clientId);
        else if (result.ConfirmedMessage is { } confirmed)
            session.AddOrReconcileConfirmed(confirmed);
    }
}

public sealed class SendTextMessageUseCase(
    ChatSession session, ChatMessageGateway gateway, ChatParticipantProvider participantProvider,
    ChatClientMessageIdProvider clientMessageIdProvider, ChatPhoneVerificationProvider phoneVerificationProvider,
    ChatSendingRequirementOutputPort outputPort, ChatSendingAvailabilityProvider sendingAvailabilityProvider)
    : SendChatMessageUseCaseBase(session, gateway, participantProvider, clientMessageIdProvider, phoneVerificationProvider,
        outputPort, sendingAvailabilityProvider), SendTextMessageInputPort
{
    public async Task SendTextAsync(SendTextMessageCommand command)
    {
        // Built before the base's checks, so text that the content type rejects throws without
        // leaving a pending line. The request takes its text from this object, so the server gets
        // what the timeline shows.
        var content = new TextChatContent(command.Text);
        await SendAsync(content, (clientId, author) =>
            gateway.SendTextAsync(new SendTextMessageToServerCommand(clientId, author, content.Text))).ConfigureAwait(true);
    }
}

public sealed class SendStickerMessageUseCase(
    ChatSession session, ChatMessageGateway gateway, ChatParticipantProvider participantProvider,
    ChatClientMessageIdProvider clientMessageIdProvider, ChatPhoneVerificationProvider phoneVerificationProvider,
    ChatSendingRequirementOutputPort outputPort, ChatSendingAvailabilityProvider sendingAvailabilityProvider)
    : SendChatMessageUseCaseBase(session, gateway, participantProvider, clientMessageIdProvider, phoneVerificationProvider,
        outputPort, sendingAvailabilityProvider), SendStickerMessageInputPort
{
    public async Task SendStickerAsync(SendStickerMessageCommand command)
    {
        // The pending line holds just the slug; the currency id and name go to the server alone.
        var content = new StickerChatContent(command.StickerSlug);
        await SendAsync(content, (clientId, author) => gateway.SendStickerAsync(new SendStickerMessageToServerCommand(
            clientId, author, command.StickerCurrencyId, command.StickerCurrencyName, command.StickerSlug))).ConfigureAwait(true);
    }
}

public sealed class BeginEditingChatMessageUseCase : BeginEditingChatMessageInputPort
{
    private readonly ChatComposerState composerState;
    private readonly ChatParticipantProvider participantProvider;

    public BeginEditingChatMessageUseCase(ChatComposerState composerState, ChatParticipantProvider participantProvider)
    {
        this.composerState = composerState ?? throw new ArgumentNullException(nameof(composerState));
        this.participantProvider = participantProvider ?? throw new ArgumentNullException(nameof(participantProvider));
    }

    /// <summary>
    /// Puts a message's current text in the composer. Neither the session nor the server is
    /// involved until EditAsync is called, which repeats these three checks because it receives its
    /// own command.
    /// </summary>
    public void BeginEditing(BeginEditingChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var message = command.Message;
        // Pending and failed lines have no server id, so there is nothing an edit request could
        // refer to.
        if (message.ServerMessageId is null)
            throw new InvalidOperationException("Only confirmed messages can enter edit mode.");
        if (message.AuthorId != participantProvider.CurrentParticipantId)
            throw new InvalidOperationException("Only the message author can edit this message.");
        if (message.Content is not TextChatContent text)
            throw new InvalidOperationException("Only text messages can enter edit mode.");
        composerState.StartEditing(text.Text);
    }
}

public sealed class CancelEditingChatMessageUseCase : CancelEditingChatMessageInputPort
{
    private readonly ChatComposerState composerState;

    public CancelEditingChatMessageUseCase(ChatComposerState composerState) =>
        this.composerState = composerState ?? throw new ArgumentNullException(nameof(composerState));

    public void CancelEditing() => composerState.CancelEditing();
}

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

    /// <summary>
    /// Changes the timeline only after the server accepts, so a refusal needs no rollback. The
    /// composer is not touched here; the returned result lets the caller decide what happens to the
    /// draft.
    /// </summary>
    public async Task<EditChatMessageResult> EditAsync(EditChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var availability = sendingAvailabilityProvider.Availability;
        // Disabled editing is an expected state, so it is shown and returned as a failure. The
        // checks after it guard against calls that should not be made, and throw.
        if (!availability.IsSendingEnabled)
        {
            outputPort.ShowChatEditingDisabled(availability.DisabledExplanation);
            return EditChatMessageResult.Failed();
        }
        var message = command.Message;
        var me = participantProvider.CurrentParticipantId;
        if (message.ServerMessageId is not { } serverId)
            throw new InvalidOperationException("Only confirmed messages can be edited.");
        if (message.AuthorId != me)
            throw new InvalidOperationException("Only the message author can edit this message.");
        if (message.Content is not TextChatContent)
            throw new InvalidOperationException("Only text messages can be edited.");
        // Prepared before the request, so text that cannot form valid content throws before
        // anything reaches the server.
        var edited = message.EditText(new TextChatContent(command.Text));

        // An exception from the gateway is not caught: it goes to the caller, the timeline keeps
        // the old text and ShowEditFailed is not called.
        var result = await gateway.EditAsync(new EditChatMessageToServerCommand(serverId, message.ClientMessageId, me, command.Text))
            .ConfigureAwait(true);
        // A null result compares as not true and so takes the refusal path.
        if (result?.IsAccepted == true)
        {
            // If the message left the timeline during the wait, for example through a trim, the
            // session drops the replacement, yet the edit still counts as accepted.
            session.ReplaceConfirmed(edited);
            return EditChatMessageResult.Accepted();
        }
        outputPort.ShowEditFailed(serverId);
        return EditChatMessageResult.Failed();
    }
}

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

    /// <summary>
    /// Sending availability is not consulted, so a player who may not send can still delete. The
    /// checks stand outside the try block, so breaking one throws to the caller instead of showing
    /// a failed deletion.
    /// </summary>
    public async Task DeleteAsync(DeleteChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var message = command.Message;
        var me = participantProvider.CurrentParticipantId;
        if (message.ServerMessageId is not { } serverId)
            throw new InvalidOperationException("Only confirmed messages can be deleted.");
        if (message.AuthorId != me)
            throw new InvalidOperationException("Only the message author can delete this message.");
        // Any other kind of content is refused here, even when the player is its author.
        if (message.Content is not (TextChatContent or StickerChatContent))
            throw new InvalidOperationException("Only text and sticker messages can be deleted.");

        try
        {
            var result = await gateway.DeleteAsync(new DeleteChatMessageToServerCommand(serverId, me)).ConfigureAwait(true);
            if (result?.IsAccepted == true)
            {
                // Does nothing if a live deletion removed the message first; success is shown
                // either way.
                session.RemoveConfirmed(serverId);
                outputPort.ShowDeleteSucceeded(serverId);
                return;
            }
        }
        catch (Exception)
        {
            // A deletion that went wrong on the way says so, like one the server refused.
        }
        // Reached after a refusal, a null result or an exception; the success path has already
        // returned.
        outputPort.ShowDeleteFailed(serverId);
    }
}

public sealed class ReportChatMessageUseCase : ReportChatMessageInputPort
{
    private readonly ChatReportGateway gateway;
    private readonly ChatParticipantProvider participantProvider;
    private readonly ReportChatMessageOutputPort outputPort;

    public ReportChatMessageUseCase(
        ChatReportGateway gateway, ChatParticipantProvider participantProvider, ReportChatMessageOutputPort outputPort)
    {
        this.gateway = gateway ?? throw new ArgumentNullException(nameof(gateway));
        this.participantProvider = participantProvider ?? throw new ArgumentNullException(nameof(participantProvider));
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
    }

    /// <summary>
    /// Leaves the timeline as it is, whatever the answer. An exception from the gateway goes to the
    /// caller without any output port call, unlike in DeleteAsync.
    /// </summary>
    public async Task ReportAsync(ReportChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var message = command.Message;
        var me = participantProvider.CurrentParticipantId;
        if (message.ServerMessageId is not { } serverId)
            throw new InvalidOperationException("Only confirmed messages can be reported.");
        // The reverse of the rule for editing and deleting: here the author is the one participant
        // who is turned away.
        if (message.AuthorId == me)
            throw new InvalidOperationException("A participant cannot report their own message.");

        // Every report from here carries the same reason; the player's choice of one plays no
        // part.
        var result = await gateway.ReportAsync(new ReportChatMessageToServerCommand(me, serverId, ChatReportReason.Inappropriate))
            .ConfigureAwait(true);
        // Accepted shows success, refused as a repeat shows already reported, and a plain refusal
        // or a null result shows failure. Exactly one of the three is called.
        if (result?.IsAccepted == true)
            outputPort.ShowReportSucceeded(serverId);
        else if (result?.IsAlreadyReported == true)
            outputPort.ShowAlreadyReported(serverId);
        else
            outputPort.ShowReportFailed(serverId);
    }
}

public sealed class CopyChatMessageUseCase : CopyChatMessageInputPort
{
    private readonly ChatClipboardGateway clipboardGateway;
    private readonly CopyChatMessageOutputPort outputPort;

    public CopyChatMessageUseCase(ChatClipboardGateway clipboardGateway, CopyChatMessageOutputPort outputPort)
    {
        this.clipboardGateway = clipboardGateway ?? throw new ArgumentNullException(nameof(clipboardGateway));
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
    }

    public void Copy(CopyChatMessageCommand command)
    {
        // Outside the try block, so a null command throws instead of appearing as a failed copy.
        ArgumentNullException.ThrowIfNull(command);
        try
        {
            // Success is announced only once this returns; an exception skips that call and leads
            // to the failure message.
            clipboardGateway.Copy(command.Text);
            outputPort.ShowCopySucceeded();
        }
        catch (Exception)
        {
            outputPort.ShowCopyFailed();
        }
    }
}

public sealed class OpenChatUserProfileUseCase : OpenChatUserProfileInputPort
{
    private readonly OpenChatUserProfileOutputPort outputPort;

    public OpenChatUserProfileUseCase(OpenChatUserProfileOutputPort outputPort) =>
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));

    public void OpenProfile(int userId) => outputPort.OpenProfile(userId);
}

/// <summary>Donating coupons to the clan is not offered; asking for it says so.</summary>
public sealed class DonateCouponToClanMembersUseCase : DonateCouponToClanMembersInputPort
{
    private readonly DonateCouponToClanMembersOutputPort outputPort;

    public DonateCouponToClanMembersUseCase(DonateCouponToClanMembersOutputPort outputPort) =>
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));

    public void DonateCouponToClanMembers() => outputPort.ShowCouponDonationUnavailable();
}

public sealed class ReceiveConfirmedChatMessageUseCase : ReceiveConfirmedChatMessageInputPort
{
    private readonly ChatSession session;

    public ReceiveConfirmedChatMessageUseCase(ChatSession session) =>
        this.session = session ?? throw new ArgumentNullException(nameof(session));

    public void ReceiveConfirmed(ReceiveConfirmedChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        // Uses the live entry point, not AddOrReconcileConfirmed, because the timeline may end
        // before the newest message. A push that would leave a gap is then not stored, and the
        // session only notes that newer messages are available.
        session.ReceiveLiveConfirmed(command.Message);
    }
}

public sealed class ReceiveUpdatedChatMessageUseCase : ReceiveUpdatedChatMessageInputPort
{
    private readonly ChatSession session;

    public ReceiveUpdatedChatMessageUseCase(ChatSession session) =>
        this.session = session ?? throw new ArgumentNullException(nameof(session));

    public void ReceiveUpdated(ReceiveUpdatedChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        // Also serves a push about the player's own edit: the line is found by server id and
        // replaced again, so no second line appears.
        session.ReplaceConfirmed(command.Message);
    }
}

public sealed class ReceiveDeletedChatMessageUseCase : ReceiveDeletedChatMessageInputPort
{
    private readonly ChatSession session;

    public ReceiveDeletedChatMessageUseCase(ChatSession session) =>
        this.session = session ?? throw new ArgumentNullException(nameof(session));

    public void ReceiveDeleted(ReceiveDeletedChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        // An id the timeline does not hold is ignored without raising Changed, so a push that
        // follows the player's own deletion has no effect.
        session.RemoveConfirmed(command.MessageId);
    }
}
