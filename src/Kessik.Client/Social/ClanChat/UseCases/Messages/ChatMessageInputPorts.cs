/*
 * Declares the chat actions that callers can start, one method per interface, so that a caller
 * depends only on the action it uses. Among the asynchronous ones only the edit returns a result;
 * sending, deleting and reporting give a plain task, which shows completion or an exception and
 * nothing more.
 */
namespace Brindlemoor.Features.Chat.Application;

public interface SendTextMessageInputPort
{
    Task SendTextAsync(SendTextMessageCommand command);
}

public interface SendStickerMessageInputPort
{
    Task SendStickerAsync(SendStickerMessageCommand command);
}

/// <summary>
/// The implementation throws InvalidOperationException for a message that is unconfirmed, by
/// another author or not text, so callers should offer editing only where it applies.
/// </summary>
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
