using Kessik.Client.Social.Chat;

namespace Features.LayerThree.Group;

// The server side of a group's chat.
public sealed partial class GroupServerManager : IGroupChatServer
{
    /// <summary>A page of a group's history; a failure hands its raw body on.</summary>
    public void ListChats(
        Action<RetrieveGroupChatListResponse>? onComplete, Action<string>? onFail, RequestToLoadOlderMessagesGroup requestToLoadOlderMessages) =>
        GroupChatCalls.ListChats(onComplete, onFail, requestToLoadOlderMessages);

    /// <summary>The last line and the unread count of each of the player's groups.</summary>
    public void GetGroupChatSummary(Action<GroupChatSummaryResponse>? onComplete, Action<string>? onFail) =>
        GroupChatCalls.GetGroupChatSummary(onComplete, onFail);

    public void ReportMessageGroup(string messageId, Action? onComplete, Action? onFail) =>
        GroupChatCalls.ReportMessageGroup(messageId, onComplete, onFail);

    public void DeleteMessageGroup(string messageId, string groupId, Action? onComplete, Action? onFail) =>
        GroupChatCalls.DeleteMessageGroup(messageId, groupId, onComplete, onFail);

    /// <summary>The player's groups as the chat names them.</summary>
    void IGroupChatServer.MyGroups(Action<IReadOnlyList<GroupInfo>>? onComplete, Action? onFail) => Answer(ChatsOf(), onComplete, onFail);

    private static async Task<IReadOnlyList<GroupInfo>?> ChatsOf() =>
        await GroupRequesters.MyGroups() is { } groups
            ? [.. groups.GetGroups.Select(group => new GroupInfo(group.Id, group.Name ?? "", group.Image ?? ""))]
            : null;
}
