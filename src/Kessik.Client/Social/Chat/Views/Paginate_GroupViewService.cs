/*
 * Supplies the group chat's side of loading older lines. The overrides hand the shared pager the
 * group server, the cached conversation of the open group view, and a request that starts from the
 * oldest line held. An answer is wrapped as a history model, its lines are merged in front of the
 * cached ones, and a view is then made and filled for a line according to its kind. The cache and
 * the last request are the state these steps share.
 */
using System.Globalization;
using Kessik.Client.Social.Paging;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Chat;

/// <summary>Brings a group's older lines as its chat view is scrolled to the top. Group chat has no read receipts.</summary>
public sealed class Paginate_GroupViewService : PaginateAbstract<Paginate_GroupViewFields, Empty, Empty, PaginateFields>
{
    private GroupCache? Group => cache as GroupCache;

    protected override void SetServerManager() => serverManager = ServiceLocator.FindOrNull<IGroupChatServer>();

    protected override void SetCache() => cache = OpenChatViews.GroupChatModel();

    /// <summary>
    /// Fewer lines held than one chunk means there is no older page to ask for. With no group open
    /// the count is taken as 0.
    /// </summary>
    protected override bool ItemCountCondition() => (Group?.messagesGroup.Count ?? 0) >= ChatManager.chunkSize;

    protected override bool PrimitiveCondition() => ItemCountCondition();

    protected override object? SetRequestToLoadOlderMessage()
    {
        // The first cached line is the oldest, so its id is the offset that the previous page is
        // counted from. With an empty cache the offset is null.
        var request = new RequestToLoadOlderMessagesGroup(
            Id(), ChatManager.chunkSize.ToString(CultureInfo.InvariantCulture),
            Group?.messagesGroup is [var oldest, ..] ? oldest.id : null, "previous");
        Log.Info($"#ChatView chunk request : {request.group_id} {request.offset} {request.limit}");
        return request;
    }

    protected override string? Id() => cache?.id;

    protected override void RemoveAdditionalMessage()
    {
        // A group page does not hold the line it was asked from.
    }

    protected override void ReadChat(List<string> unread)
    {
        // Group chat has no read receipts on the server.
    }

    protected override void SetupMessages()
    {
        if (Group is not { } group)
            return;
        // Lines already held are dropped from the chunk by id, and the rest go in front to keep
        // the oldest first: a chunk of 5, 6, 7 before a cache of 7, 8 gives 5, 6, 7, 8.
        var keptIds = group.messagesGroup.Select(line => line.id).ToHashSet();
        group.messagesGroup =
        [
            .. sortedOldChunk.OfType<SocketGroupMessageModel>().Where(line => !keptIds.Contains(line.id)), .. group.messagesGroup,
        ];
        chatManager?.UpdateChatListCache();
    }

    protected override ChatManager? SetChatManager() => socialManager?.groupManager;

    /// <summary>
    /// A page already wrapped passes through as it is; a raw answer is wrapped with the group's id,
    /// name and avatar. A page of another type throws InvalidCastException.
    /// </summary>
    protected override object SetChatHistoryModel(object page) => page as ChatHistoryModelGroup
        ?? new ChatHistoryModelGroup(cache?.id, cache?.name, cache?.avatar, (RetrieveGroupChatListResponse)page, OwnId);

    protected override async Task CreateNewMessageWithoutAdjustChunk(SocketChatMessageModel? line, bool addToNew)
    {
        // A null line or one from a private chat gets no view.
        if (line is not SocketGroupMessageModel groupLine)
            return;
        var template = GroupLines.TemplateFor(
            GroupLines.KindOf(groupLine), Paging.itemTemplate, fields.StikerTemplate, fields.donationTemplate, fields.SystemMessageTemplate);
        if (await Make(template) is not { } made)
            return;
        GroupLines.Fill(made, groupLine, OwnId);
        Place(made, groupLine, addToNew);
    }

    protected override bool ListChatCondition(object answer) => answer is RetrieveGroupChatListResponse;

    /// <summary>
    /// With no server found nothing is sent, and neither callback runs.
    /// </summary>
    protected override void CallListChatApi() =>
        (serverManager as IGroupChatServer)?.ListChats(
            answer => response = answer, OnFail, (RequestToLoadOlderMessagesGroup)requestToLoadOlderMessage!);

    protected override bool SameRequest(object? old, object? next) =>
        old is RequestToLoadOlderMessagesGroup before && next is RequestToLoadOlderMessagesGroup after
        && (before.direction, before.limit, before.offset, before.group_id)
        == (after.direction, after.limit, after.offset, after.group_id);
}
