/*
 * Keeps a running tally of what the chat's use cases report, by implementing five of their output
 * ports in one object. Each port method raises a counter, and those that carry an id or an
 * explanation also store it as the latest value. The counters and latest values are plain settable
 * properties, so whoever holds the object can read or reset them. An already-made report passes
 * through two methods and so shows up in two counters.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Counts the use cases' feedback and keeps the last of each; it shows the player nothing.</summary>
public sealed class ChatRuntimeFeedback
    : ChatSendingRequirementOutputPort, ReportChatMessageOutputPort, DeleteChatMessageOutputPort, EditChatMessageOutputPort,
        ScrollToNewestMessagesOutputPort
{
    public int PhoneRequirementCount { get; set; }

    public int SendingDisabledCount { get; set; }

    /// <summary>
    /// Null until the first refusal; later ones overwrite it, so only the latest text is kept while
    /// the count covers them all.
    /// </summary>
    public string? LastSendingDisabledExplanation { get; set; }

    public int ReportSucceededCount { get; set; }

    /// <summary>
    /// Null means no report has succeeded yet; being a nullable struct, it keeps that apart from an
    /// id.
    /// </summary>
    public ChatServerMessageId? LastReportedSucceededMessageId { get; set; }

    /// <summary>
    /// Includes the already-made reports: after one of those and one other failure this is 2 and
    /// AlreadyReportedCount is 1.
    /// </summary>
    public int ReportFailedCount { get; set; }

    public ChatServerMessageId? LastReportedFailedMessageId { get; set; }

    /// <summary>Reports the server refused as already made; they count among the failed ones too.</summary>
    public int AlreadyReportedCount { get; set; }

    public int DeleteFailedCount { get; set; }

    public ChatServerMessageId? LastDeleteFailedMessageId { get; set; }

    public int DeleteSucceededCount { get; set; }

    public ChatServerMessageId? LastDeleteSucceededMessageId { get; set; }

    public int EditFailedCount { get; set; }

    public ChatServerMessageId? LastEditFailedMessageId { get; set; }

    public int EditingDisabledCount { get; set; }

    public string? LastEditingDisabledExplanation { get; set; }

    public int JumpToBottomCount { get; set; }

    public void ShowPhoneRegistrationRequired() => PhoneRequirementCount++;

    public void ShowChatSendingDisabled(string explanation)
    {
        // The value is stored before the count rises here and in the similar methods, so a raised
        // count comes with its matching value.
        LastSendingDisabledExplanation = explanation;
        SendingDisabledCount++;
    }

    public void ShowReportSucceeded(ChatServerMessageId reportedMessageId)
    {
        LastReportedSucceededMessageId = reportedMessageId;
        ReportSucceededCount++;
    }

    public void ShowReportFailed(ChatServerMessageId reportedMessageId)
    {
        LastReportedFailedMessageId = reportedMessageId;
        ReportFailedCount++;
    }

    public void ShowAlreadyReported(ChatServerMessageId reportedMessageId)
    {
        // Only the specific counter is raised here; the general failure count and the last failed
        // id are left to ShowReportFailed, so raising them here too would count the report twice.
        AlreadyReportedCount++;
        ShowReportFailed(reportedMessageId);
    }

    public void ShowDeleteSucceeded(ChatServerMessageId messageId)
    {
        LastDeleteSucceededMessageId = messageId;
        DeleteSucceededCount++;
    }

    public void ShowDeleteFailed(ChatServerMessageId messageId)
    {
        LastDeleteFailedMessageId = messageId;
        DeleteFailedCount++;
    }

    public void ShowEditFailed(ChatServerMessageId messageId)
    {
        LastEditFailedMessageId = messageId;
        EditFailedCount++;
    }

    public void ShowChatEditingDisabled(string explanation)
    {
        LastEditingDisabledExplanation = explanation;
        EditingDisabledCount++;
    }

    /// <summary>
    /// Only counts the request; no viewport is moved here.
    /// </summary>
    public void JumpViewportToBottom() => JumpToBottomCount++;
}
