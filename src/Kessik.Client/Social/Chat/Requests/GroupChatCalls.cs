/*
 * Sends the group chat requests and passes their outcome to callbacks. Each method builds a
 * request from its arguments and hands the callbacks to Answer. Listing and summary pass on the
 * typed answer and the error text, while deleting and reporting tell the caller only that it
 * worked or not.
 */
namespace Kessik.Client.Social.Chat;

/// <summary>The group chat routes, as the group service's wrappers send them.</summary>
public static class GroupChatCalls
{
    public static void GetGroupChatSummary(Action<GroupChatSummaryResponse>? onComplete, Action<string>? onFail) =>
        new GroupChatSummaryRequest().Answer(onComplete, onFail);

    public static void ListChats(
        Action<RetrieveGroupChatListResponse>? onComplete, Action<string>? onFail, RequestToLoadOlderMessagesGroup request) =>
        new RetrieveGroupChatListRequest(request).Answer(onComplete, onFail);

    public static void DeleteMessageGroup(string messageId, string groupId, Action? onComplete, Action? onFail) =>
        new DeleteGroupChatsRequest(messageId, groupId).Answer(onComplete, Refused(onFail));

    public static void ReportMessageGroup(string messageId, Action? onComplete, Action? onFail) =>
        new ReportGroupChatRequest(messageId).Answer(onComplete, Refused(onFail));

    /// <summary>
    /// Fits a callback without arguments to the Action&lt;string&gt; that Answer takes: the error
    /// text is dropped, and a null onFail leaves just the log line.
    /// </summary>
    private static Action<string> Refused(Action? onFail) => _ =>
    {
        Log.Info("Report Message Faild");
        onFail?.Invoke();
    };
}
