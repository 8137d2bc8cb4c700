/*
 * Defines the boundary of the chat use cases: input ports start an action, gateways and providers
 * supply what it needs, and output ports show its outcome. A gateway answers with one of the small
 * immutable results declared first, which have private constructors, so that their factory methods
 * decide which combinations of flags can occur. The use case reads that result, updates the
 * timeline if needed, and calls an output port or returns the outcome. Refusals travel as results,
 * while exceptions are left for failures on the way; how an exception is handled differs from one
 * use case to another.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>
/// As a struct it cannot be null, and its default value has the same contents as Failed(): not
/// accepted, no message.
/// </summary>
public readonly struct SendChatMessageResult
{
    private SendChatMessageResult(bool isAccepted, ChatMessage? confirmedMessage) =>
        (IsAccepted, ConfirmedMessage) = (isAccepted, confirmedMessage);

    public bool IsAccepted { get; }

    /// <summary>The server's copy, when its answer carried one; otherwise the live echo confirms the line.</summary>
    public ChatMessage? ConfirmedMessage { get; }

    /// <summary>
    /// Null is a valid argument: the sending use case then leaves the line pending, and a later
    /// live message with the same client id and author replaces it.
    /// </summary>
    public static SendChatMessageResult Accepted(ChatMessage? confirmedMessage) => new(true, confirmedMessage);

    public static SendChatMessageResult Failed() => new(false, null);
}

/// <summary>
/// Two shared instances cover both outcomes, so no call allocates. Being a class, it can be null,
/// which EditChatMessageUseCase counts as a refusal.
/// </summary>
public sealed class EditChatMessageResult
{
    private static readonly EditChatMessageResult Yes = new(true), No = new(false);

    private EditChatMessageResult(bool isAccepted) => IsAccepted = isAccepted;

    public bool IsAccepted { get; }

    public static EditChatMessageResult Accepted() => Yes;

    public static EditChatMessageResult Failed() => No;
}

public sealed class DeleteChatMessageResult
{
    private static readonly DeleteChatMessageResult Yes = new(true), No = new(false);

    private DeleteChatMessageResult(bool isAccepted) => IsAccepted = isAccepted;

    public bool IsAccepted { get; }

    public static DeleteChatMessageResult Accepted() => Yes;

    public static DeleteChatMessageResult Failed() => No;
}

/// <summary>A refused report says whether the server refused it because this player had reported the line already.</summary>
public sealed class ReportChatMessageResult
{
    /// <summary>
    /// Arguments are accepted, then already reported. No instance sets both, so a caller may test
    /// the two flags in either order.
    /// </summary>
    private static readonly ReportChatMessageResult Yes = new(true, false), No = new(false, false), Again = new(false, true);

    private ReportChatMessageResult(bool isAccepted, bool isAlreadyReported) =>
        (IsAccepted, IsAlreadyReported) = (isAccepted, isAlreadyReported);

    public bool IsAccepted { get; }

    public bool IsAlreadyReported { get; }

    public static ReportChatMessageResult Accepted() => Yes;

    public static ReportChatMessageResult Failed() => No;

    /// <summary>Not accepted, because the server holds this player's report of the line already.</summary>
    public static ReportChatMessageResult AlreadyReported() => Again;
}

/// <summary>Whether the player may send, and what to tell them when not.</summary>
public sealed class ChatSendingAvailability(bool isSendingEnabled, string disabledExplanation)
{
    public bool IsSendingEnabled { get; } = isSendingEnabled;

    public string DisabledExplanation { get; } = disabledExplanation;

    public static ChatSendingAvailability Enabled() => new(true, "");

    /// <summary>
    /// Null, empty or blank text throws, because the explanation is what the output port is given
    /// to show when sending or editing is refused.
    /// </summary>
    public static ChatSendingAvailability Disabled(string explanation)
    {
        if (string.IsNullOrWhiteSpace(explanation))
            throw new ArgumentException("Disabled chat sending requires an explanation.", nameof(explanation));
        return new(false, explanation);
    }
}

/// <summary>
/// An exception from either method makes the sending use case mark the line as failed and then
/// reaches its caller.
/// </summary>
public interface ChatMessageGateway
{
    Task<SendChatMessageResult> SendTextAsync(SendTextMessageToServerCommand command);

    Task<SendChatMessageResult> SendStickerAsync(SendStickerMessageToServerCommand command);
}

public interface ChatEditGateway
{
    Task<EditChatMessageResult> EditAsync(EditChatMessageToServerCommand command);
}

/// <summary>
/// Throwing and answering with a refusal end the same way for the player: DeleteChatMessageUseCase
/// shows a failed deletion for both.
/// </summary>
public interface ChatDeletionGateway
{
    Task<DeleteChatMessageResult> DeleteAsync(DeleteChatMessageToServerCommand command);
}

public interface ChatReportGateway
{
    Task<ReportChatMessageResult> ReportAsync(ReportChatMessageToServerCommand command);
}

/// <summary>
/// Copy returns nothing, so an implementation reports failure by throwing, which
/// CopyChatMessageUseCase turns into ShowCopyFailed.
/// </summary>
public interface ChatClipboardGateway
{
    void Copy(string text);
}

/// <summary>
/// The use cases read the id anew at each action and compare it with a message's author to decide
/// whether the action is allowed.
/// </summary>
public interface ChatParticipantProvider
{
    ChatParticipantId CurrentParticipantId { get; }
}

public interface ChatClientMessageIdProvider
{
    /// <summary>An id no other line of the room has, on this client or any other.</summary>
    ChatClientMessageId Create();
}

public interface ChatPhoneVerificationProvider
{
    bool HasVerifiedPhoneNumber { get; }
}

/// <summary>
/// Consulted for editing as well as for sending; deleting and reporting go ahead without it.
/// </summary>
public interface ChatSendingAvailabilityProvider
{
    ChatSendingAvailability Availability { get; }
}

public interface ChatSendingRequirementOutputPort
{
    void ShowPhoneRegistrationRequired();

    void ShowChatSendingDisabled(string explanation);
}

/// <summary>
/// Success has no method here: it shows in the replaced timeline line and in the result that
/// EditAsync returns.
/// </summary>
public interface EditChatMessageOutputPort
{
    void ShowEditFailed(ChatServerMessageId messageId);

    void ShowChatEditingDisabled(string explanation);
}

public interface DeleteChatMessageOutputPort
{
    void ShowDeleteSucceeded(ChatServerMessageId messageId);

    void ShowDeleteFailed(ChatServerMessageId messageId);
}

public interface ReportChatMessageOutputPort
{
    void ShowReportSucceeded(ChatServerMessageId reportedMessageId);

    void ShowReportFailed(ChatServerMessageId reportedMessageId);

    /// <summary>The server refused the report because this player had reported the line before.</summary>
    void ShowAlreadyReported(ChatServerMessageId reportedMessageId);
}

public interface CopyChatMessageOutputPort
{
    void ShowCopySucceeded();

    void ShowCopyFailed();
}

public interface OpenChatUserProfileOutputPort
{
    void OpenProfile(int userId);
}

public interface DonateCouponToClanMembersOutputPort
{
    void ShowCouponDonationUnavailable();
}

public interface SendTextMessageInputPort
{
    Task SendTextAsync(SendTextMessageCommand command);
}

public interface SendStickerMessageInputPort
{
    Task SendStickerAsync(SendStickerMessageCommand command);
}

public interface BeginEditingChatMessageInputPort
{
    void BeginEditing(BeginEditingChatMessageCommand command);
}

public interface CancelEditingChatMessageInputPort
{
    void CancelEditing();
}

public interface EditChatMessageInputPort
{
    /// <summary>Answers whether the server took the edit; a refused edit leaves the draft for the player to try again.</summary>
    Task<EditChatMessageResult> EditAsync(EditChatMessageCommand command);
}

/// <summary>
/// The task carries no outcome. A refusal completes it normally and is told through
/// DeleteChatMessageOutputPort, while a message that may not be deleted faults it.
/// </summary>
public interface DeleteChatMessageInputPort
{
    Task DeleteAsync(DeleteChatMessageCommand command);
}

public interface ReportChatMessageInputPort
{
    Task ReportAsync(ReportChatMessageCommand command);
}

public interface CopyChatMessageInputPort
{
    void Copy(CopyChatMessageCommand command);
}

public interface OpenChatUserProfileInputPort
{
    void OpenProfile(int userId);
}

public interface DonateCouponToClanMembersInputPort
{
    void DonateCouponToClanMembers();
}

/// <summary>
/// Entry point for messages the server pushes, as opposed to the answer to a send, which the
/// sending use case stores itself.
/// </summary>
public interface ReceiveConfirmedChatMessageInputPort
{
    void ReceiveConfirmed(ReceiveConfirmedChatMessageCommand command);
}

public interface ReceiveUpdatedChatMessageInputPort
{
    void ReceiveUpdated(ReceiveUpdatedChatMessageCommand command);
}

public interface ReceiveDeletedChatMessageInputPort
{
    void ReceiveDeleted(ReceiveDeletedChatMessageCommand command);
}
