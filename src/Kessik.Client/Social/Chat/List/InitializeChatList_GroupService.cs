/*
 * Brings the stored group conversations in line with the server. A run first loads the player's
 * groups, then the unread summary, and then starts one refill per chosen group; the base class
 * fetches each page through ListChats and hands it to WritePage. The groups list links these
 * steps: it filters the summary, names new records and decides whether a repaired group must go,
 * so it has to be loaded before the rest.
 */
using System.Globalization;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Chat;

/// <summary>Rebuilds or repairs the group conversations from the player's groups, the group summary and each newest page.</summary>
public sealed class InitializeChatList_GroupService
    : InitializeChatListAbstract<Empty, Empty, InitializeChatListDto, InitializeChatListFields, GroupCache>
{
    private IGroupChatServer? groupServerManager;
    /// <summary>
    /// Replaced whole by each successful reply to MyGroups.
    /// </summary>
    private List<GroupInfo> groups = [];

    protected override void Operation()
    {
        // Checked before the base run, which takes its chat manager from here; without one,
        // Manager would throw once the summary arrives.
        if (baseFields.groupPageController?.SocialManager is null)
        {
            Kessik.Engine.Log.Error("initialize Group faield.");
            return;
        }

        base.Operation();
    }

    protected override SocialManager? OwningSocialManager() => baseFields.groupPageController?.SocialManager;

    protected override void SetServerManager() => groupServerManager = ServiceLocator.FindOrNull<IGroupChatServer>();

    protected override void SetManager() => chatManager = baseFields.groupPageController?.SocialManager?.groupManager;

    protected override void StartGivingData() => groupServerManager?.MyGroups(OnMyGroupsSuccess, OnFailed);

    /// <summary>A group that is not among the player's groups must go.</summary>
    protected override bool RemoveCache(int cacheShouldFix) => groups.All(group => group.Id != cacheShouldFix);

    protected override void ReloadChaches() => baseFields.groupPageController?.ReloadGroups();

    protected override IEnumerable<Yield> ListChats(string id, Action<object> callback, Action onFailed)
    {
        var request = new RequestToLoadOlderMessagesGroup(id, ChatManager.chunkSize.ToString(CultureInfo.InvariantCulture), null, "previous");
        return CalledBackPage.Wait<RetrieveGroupChatListResponse>(
            (onPage, onFail) => groupServerManager?.ListChats(onPage, onFail, request),
            reply =>
            {
                // Looked up when the reply comes; for an unknown group the name and avatar are
                // null.
                var info = groups.FirstOrDefault(group => Text(group.Id) == id);
                callback(new ChatHistoryModelGroup(id, info?.Name, info?.Avatar, reply, OwnId));
            },
            failure => PageFailed(failure, onFailed));
    }

    protected override void WritePage(string id, object page, int count)
    {
        var history = (ChatHistoryModelGroup)page;
        // Turns the page oldest line first, the order Merge expects and the one that makes the
        // last element the newest line.
        history.chatMessages.Reverse();
        var list = Manager.ChatLists;
        var cache = list.FirstOrDefault(each => each.id == id);
        // An existing record with an empty page is left as it is, while a missing record is
        // created even from an empty page, provided the group is known.
        if (cache is not null && history.chatMessages.Count > 0)
        {
            // Lines that came live while the page was on its way stay after it, as a private conversation's do.
            var read = cache.ReadMessges;
            cache.messagesGroup = NewestPage.Merge(history.chatMessages, cache.messagesGroup, out var came);
            cache.lastMessageGroup = cache.messagesGroup[^1];
            // The lines already read are taken off the server's count, never below zero, and
            // unread lines that came live are added. A count of 5 with 2 read and 1 new gives 4; a
            // count of 1 with 3 read and 1 new gives 1.
            cache.notSeenMessagesCount = Math.Max(0, count - read) + came.Count(NewestPage.Unread);
        }
        else if (cache is null && groups.FirstOrDefault(group => Text(group.Id) == id) is { } info)
            list.Add(new GroupCache(id, info.Name, history.chatMessages, info.Avatar, count, history.TotalDocs));
        Manager.UpdateChatListCache();
    }

    // A list the server did not give is the network's doing, which the toast tells, and no fault of the game's.
    private void OnFailed()
    {
        Kessik.Engine.Log.Warning("initialize Group faield.");
        baseFields.DisableLoading?.Invoke();
        ServiceLocator.FindOrNull<Ui.Toasts.ToastController>()?.FireToast(Ui.Toasts.ToastKey.DataFetchError, 3, Ui.Toasts.TriggerPlace.Instantly);
    }

    private void OnFailed(string failure)
    {
        Kessik.Engine.Log.Warning("initialize Group faield. " + failure);
        baseFields.DisableLoading?.Invoke();
        ServiceLocator.FindOrNull<Ui.Toasts.ToastController>()?.FireToast(Ui.Toasts.ToastKey.DataFetchError, 3, Ui.Toasts.TriggerPlace.Instantly);
    }

    private void OnMyGroupsSuccess(IReadOnlyList<GroupInfo> mine)
    {
        groups = [.. mine];
        groupServerManager?.GetGroupChatSummary(OnSuccessChatSummary, OnFailed);
    }

    /// <summary>An entry for a group that is not the player's has nothing to name its record by, and is skipped.</summary>
    private void OnSuccessChatSummary(GroupChatSummaryResponse response)
    {
        // A group the player has left drops out here, so in a repair FixSpecificCache finds no
        // entry for it and RemoveCache answers true. A group that is still the player's but has no
        // entry answers false.
        var entries = response.groupChatSummaryDto.Where(entry => groups.Any(group => group.Id == entry.GroupId)).ToList();
        foreach (var entry in response.groupChatSummaryDto.Except(entries))
            Log("skipped summary of a group not the player's", entry.GroupId);
        if (dto.CacheShouldFix != 0)
        {
            FixSpecificCache(entries.Select(entry => new SummeryModel(entry.GroupId, entry.Count)));
            return;
        }

        // Read before the refills start, because they add records to this same list.
        var hadNone = Manager.ChatLists.Count == 0;
        foreach (var entry in entries)
            Start(AppendOrFixCache(Text(entry.GroupId), entry.Count));
        if (!hadNone)
            return;
        // Groups without a summary entry are fetched only when the list began empty; otherwise
        // their records stay untouched. With groups 1, 2 and 3 and an entry for 2 alone, an empty
        // list fetches all three, a filled one only 2.
        foreach (var group in groups.Where(group => entries.All(entry => entry.GroupId != group.Id)))
        {
            Kessik.Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "#InitializeChatList_GroupService# initialize after clead data : {0}", group.Id));
            Start(AppendOrFixCache(Text(group.Id), 0));
        }
    }
}
