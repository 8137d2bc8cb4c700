using Kessik.Core.Services;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// What the chat asks of the group service: the player's groups, and the group chat routes. The group service implements
/// it; <see cref="GroupChatCalls"/> holds the chat routes ready to be called.
/// </summary>
public interface IGroupChatServer : Service
{
    void MyGroups(Action<IReadOnlyList<GroupInfo>>? onComplete, Action? onFail);

    void GetGroupChatSummary(Action<GroupChatSummaryResponse>? onComplete, Action<string>? onFail);

    void ListChats(Action<RetrieveGroupChatListResponse>? onComplete, Action<string>? onFail, RequestToLoadOlderMessagesGroup request);

    void DeleteMessageGroup(string messageId, string groupId, Action? onComplete, Action? onFail);

    void ReportMessageGroup(string messageId, Action? onComplete, Action? onFail);
}
