/*
 * Lets the message use cases announce how an action ended without knowing who shows it. A use case
 * that needs one of these interfaces takes it in its constructor, and calls it when the outcome is
 * known or when the action is turned down beforehand.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public interface ChatSendingRequirementOutputPort
{
    /// <summary>
    /// Reached only with sending enabled, as SendAsync checks the availability before the phone
    /// number.
    /// </summary>
    void ShowPhoneRegistrationRequired();

    void ShowChatSendingDisabled(string explanation);
}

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

    /// <summary>
    /// Also the outcome of a null answer from the gateway.
    /// </summary>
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
