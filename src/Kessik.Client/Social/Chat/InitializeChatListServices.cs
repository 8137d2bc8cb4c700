/*
 * Two services fill the stored conversations from the server, one for private talks and one for
 * groups, by the same chain of replies. The first reply tells which contacts or groups the player
 * has, the second how many unread lines the server counts, and only then is it decided whose page
 * to fetch. ListChats fetches a page and WritePage merges it into the manager's list and stores
 * that. A CacheShouldFix of 0 works through the whole list, while another value goes to
 * FixSpecificCache. The fields that hold the earlier replies are read again when pages arrive, so
 * they must be set before any fetch starts.
 */
using System.Globalization;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Chat;

/// <summary>Rebuilds or repairs the private conversations from the contacts, the unread summary and each newest page.</summary>
public sealed class InitializeChatList_SocialService
    : InitializeChatListAbstract<Empty, Empty, InitializeChatListDto, InitializeChatListFields, ChatCache>
{
    /// <summary>
    /// Read twice: by ChatListItems to choose what to fetch, and by UpdateNameCacheAndAvatar when a
    /// page arrives, to name the record.
    /// </summary>
    private ChatSummaryResponse chatSummary = new();
    private List<SummeryUser> conversations = [];

    protected override void Operation()
    {
        // SetManager takes chatManager through this same path, and later steps use it without a
        // null check, so a run must end here when there is no SocialManager.
        if (baseFields.socialPageController?.SocialManager is null)
        {
            Kessik.Engine.Log.Error("initialize Chats faield.");
            return;
        }

        // No list can have -1 items, so until ArrangeChatLists sets the real number this can't be
        // mistaken for an empty list, whose count is 0.
        itemCount = -1;
        base.Operation();
    }

    protected override SocialManager? OwningSocialManager() => baseFields.socialPageController?.SocialManager;

    protected override void SetServerManager() => socialServerManager = ServiceLocator.FindOrNull<SocialServerManager>();

    protected override void SetManager() => chatManager = baseFields.socialPageController?.SocialManager?.chatManager;

    protected override void StartGivingData() => socialServerManager?.GetConversations(OnGetConversations, OnFail);

    /// <summary>
    /// No private id is reported for removal, whereas the group service answers by membership.
    /// </summary>
    protected override bool RemoveCache(int cacheShouldFix) => false;

    protected override void ReloadChaches() => baseFields.socialPageController?.ReloadChatList();

    protected override IEnumerable<Yield> ListChats(string id, Action<object> callback, Action onFailed)
    {
        var request = new RequestToLoadOlderMessages(
            id, null, RequestToLoadOlderMessages.directions.previous, ChatManager.chunkSize.ToString(CultureInfo.InvariantCulture))
        {
            offset = null,
        };
        // The two callbacks write into these locals, and the loop below looks at them once a
        // frame, which turns the callback call into a step that a routine can wait on.
        GetChatsResponse? reply = null;
        var failed = false;
        socialServerManager?.ListChats(answer => reply = answer, failure =>
        {
            Kessik.Engine.Log.Warning("InitializeChatList : Faild : " + failure);
            failed = true;
        }, request);
        while (reply is null && !failed)
            yield return Yield.Frame;
        // The opponent is set by hand on success because UpdateNameCacheAndAvatar finds the record
        // by the page's opponent, not by the id given to WritePage.
        if (reply is null)
            onFailed();
        else
            callback(new ChatHistoryModel(reply, OwnId) { opponent = id });
    }

    protected override void WritePage(string id, object page, int count)
    {
        var history = (ChatHistoryModel)page;
        // ChatListRefill.Write wants the oldest line first, as it takes the final one as the last
        // message: 9, 8, 7 becomes 7, 8, 9, and 9 is shown. The list is reversed in place, so
        // doing it twice to one page would undo it.
        history.chatMessages.Reverse();
        UpdateNameCacheAndAvatar(history, count);
    }

    private void OnGetConversations(GetConversationsResponse response)
    {
        // Ids become culture-independent strings because they are compared as text with the
        // summary's ids, the records' ids and OwnId.
        conversations = [.. response.getConverstations.Select(row => new SummeryUser
        {
            id = row.contact.id.ToString(CultureInfo.InvariantCulture),
            profileName = row.contact.profile_name,
            avatar = new() { current = row.contact.avatar.current },
        })];
        Log("OnGetConversations", conversations.Count);
        // The summary is asked for only once the contacts are kept, since its reply leads straight
        // to ChatListItems, which reads both.
        socialServerManager?.GetSummary(OnChatSummary, OnFail);
    }

    private void OnChatSummary(GetSummaryResponse response)
    {
        // A new object each time keeps rows of an earlier run from piling up under the new ones.
        chatSummary = new();
        chatSummary.conversations.AddRange(response.getSummaries.Select(row => new SummeryItem
        {
            count = row.count,
            sender = new()
            {
                id = row.sender.id.ToString(CultureInfo.InvariantCulture),
                profileName = row.sender.profile_name,
                avatar = new() { current = row.sender.avatar.current },
            },
        }));
        Log("chatSummary", chatSummary.conversations.Count);
        ArrangeChatLists();
    }

    /// <summary>
    /// The summary's entries in server order, then one entry with no unread line for each other contact. Records of the
    /// player's own id, records that appear twice, and (rebuilding all) empty placeholders go, to be fetched anew.
    /// </summary>
    private List<SummeryItem> ChatListItems()
    {
        var summarised = chatSummary.conversations.Select(item => item.sender?.id).ToHashSet();
        // With contacts 4, 7 and 9, a summary that names 7, and 9 as the player's own id, only 4
        // is left to be added with a count of 0.
        var others = conversations.Where(user => !summarised.Contains(user.id) && user.id != OwnId).ToList();
        var caches = chatManager!.ChatLists;
        // Ids held by more than one record. All their copies are dropped, not just the spare, so a
        // full run finds no record for such an id and fetches its page even when its count is 0.
        var twice = caches.GroupBy(cache => cache.id).Where(group => group.Count() > 1).Select(group => group.Key).ToHashSet();
        var removed = caches.RemoveAll(cache =>
            cache.id == OwnId || (dto.CacheShouldFix == 0 && cache.lastMessage?.message == ChatCache.noMessage) || twice.Contains(cache.id));
        if (removed > 0)
        {
            Log("Chats removed", removed);
            chatManager.UpdateChatListCache();
        }

        // The copy matters: contacts added here must not enter chatSummary, whose entries later
        // override a record's name and avatar.
        var items = chatSummary.conversations.ToList();
        items.AddRange(others.Select(user => new SummeryItem
        {
            count = 0,
            sender = new() { id = user.id, profileName = user.profileName, avatar = new() { current = user.avatar?.current } },
        }));
        return items;
    }

    private void ArrangeChatLists()
    {
        var items = ChatListItems();
        // Counts all the entries, including those the loop below passes over because their record
        // is already held.
        itemCount = items.Count;
        Log("itemCount", itemCount);
        if (dto.CacheShouldFix == 0)
        {
            foreach (var item in items)
            {
                var id = item.sender?.id;
                // A count of 0 with a record held needs no fetch. A count of 0 without a record
                // still does, so that the conversation gets one, and a count of 3 is fetched
                // either way.
                if (id is null || (item.count == 0 && chatManager!.ChatLists.Any(cache => cache.id == id)))
                    continue;
                Start(AppendOrFixCache(id, item.count));
            }
        }
        else
        {
            // The TryParse filter drops ids that are null, not numeric or too large for an int, so
            // the int.Parse after it can't throw.
            FixSpecificCache(items
                .Where(item => int.TryParse(item.sender?.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                .Select(item => new SummeryModel(int.Parse(item.sender!.id!, CultureInfo.InvariantCulture), item.count)));
        }
    }

    /// <summary>Writes a page into its contact's record, made when missing, with the summary's name and face.</summary>
    private void UpdateNameCacheAndAvatar(ChatHistoryModel page, int count)
    {
        // Null for a contact without a summary entry; a new record then keeps the name that came
        // with the page.
        var item = chatSummary.conversations.FirstOrDefault(each => each.sender?.id == page.opponent);
        var list = chatManager!.ChatLists;
        var cache = list.FirstOrDefault(each => each.id == page.opponent);
        // Must be noted before the ??= below, after which cache is no longer null and a new record
        // would not be added to the list.
        var isNew = cache is null;
        // An empty page leaves the lines and counts of an existing record as they were.
        if (cache is not null && page.chatMessages.Count > 0)
            ChatListRefill.Write(cache, page.chatMessages, count);

        cache ??= new ChatCache(page.opponent, page.opponentName, page.chatMessages, null, count, page.opponentProfileTheme);
        // An exception while setting the name or avatar is only logged, so the fetched lines are
        // still added and stored below.
        try
        {
            if (item?.sender?.profileName is { } name && name != cache.name)
                cache.name = name;
            if (item?.sender?.avatar?.current is { Length: > 0 } avatar && avatar != cache.avatar)
                cache.avatar = avatar;
        }
        catch (Exception error)
        {
            Log(" UpdateNameCacheAndAvatar Exception :", error.Message);
        }

        if (isNew)
            list.Add(cache);
        chatManager.UpdateChatListCache();
    }
}

/// <summary>Rebuilds or repairs the group conversations from the player's groups, the group summary and each newest page.</summary>
public sealed class InitializeChatList_GroupService
    : InitializeChatListAbstract<Empty, Empty, InitializeChatListDto, InitializeChatListFields, GroupCache>
{
    private IGroupChatServer? groupServerManager;
    /// <summary>
    /// Set by OnMyGroupsSuccess and needed before RemoveCache is asked: All is true for an empty
    /// list, so until the groups are known any id would be reported as one to remove.
    /// </summary>
    private List<GroupInfo> groups = [];

    protected override void Operation()
    {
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
        RetrieveGroupChatListResponse? reply = null;
        var failed = false;
        groupServerManager?.ListChats(answer => reply = answer, failure =>
        {
            Kessik.Engine.Log.Warning("InitializeChatList : Faild : " + failure);
            failed = true;
        }, request);
        while (reply is null && !failed)
            yield return Yield.Frame;
        if (reply is null)
        {
            onFailed();
            yield break;
        }

        // Gives null when the group is not in the list; the page is then passed on without name or
        // avatar, and WritePage makes no new record for it.
        var info = groups.FirstOrDefault(group => Text(group.Id) == id);
        callback(new ChatHistoryModelGroup(id, info?.Name, info?.Avatar, reply, OwnId));
    }

    protected override void WritePage(string id, object page, int count)
    {
        var history = (ChatHistoryModelGroup)page;
        history.chatMessages.Reverse();
        var list = chatManager!.ChatLists;
        var cache = list.FirstOrDefault(each => each.id == id);
        // A held record is changed only by a page with lines, and a missing one is made only for a
        // group still in the list, even if its page is empty.
        if (cache is not null && history.chatMessages.Count > 0)
        {
            // Lines that came live while the page was on its way stay after it, as a private conversation's do.
            var read = cache.ReadMessges;
            cache.messagesGroup = NewestPage.Merge(history.chatMessages, cache.messagesGroup, out var came);
            cache.lastMessageGroup = cache.messagesGroup[^1];
            // The server's count still includes lines read here, so those are taken off first.
            // Count 5, read 2 and one unread live line give 3 + 1 = 4; count 2 and read 5 give 0
            // rather than -3.
            cache.notSeenMessagesCount = Math.Max(0, count - read) + came.Count(NewestPage.Unread);
        }
        else if (cache is null && groups.FirstOrDefault(group => Text(group.Id) == id) is { } info)
            list.Add(new GroupCache(id, info.Name, history.chatMessages, info.Avatar, count, history.TotalDocs));
        chatManager.UpdateChatListCache();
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
        // The opener of a talk may have set DisableLoading, as ChatRepair.Refix does, so a failed
        // fetch must call it too or the loading state would stay on.
        baseFields.DisableLoading?.Invoke();
        ServiceLocator.FindOrNull<Ui.Toasts.ToastController>()?.FireToast(Ui.Toasts.ToastKey.DataFetchError, 3, Ui.Toasts.TriggerPlace.Instantly);
    }

    private void OnMyGroupsSuccess(IReadOnlyList<GroupInfo> mine)
    {
        // Stored before the summary is requested, because OnSuccessChatSummary filters its entries
        // by this list.
        groups = [.. mine];
        groupServerManager?.GetGroupChatSummary(OnSuccessChatSummary, OnFailed);
    }

    /// <summary>An entry for a group that is not the player's has nothing to name its record by, and is skipped.</summary>
    private void OnSuccessChatSummary(GroupChatSummaryResponse response)
    {
        // With groups 3 and 5 and a summary for 3 and 8, only 3 is kept.
        var entries = response.groupChatSummaryDto.Where(entry => groups.Any(group => group.Id == entry.GroupId)).ToList();
        foreach (var entry in response.groupChatSummaryDto.Except(entries))
            Log("skipped summary of a group not the player's", entry.GroupId);
        if (dto.CacheShouldFix != 0)
        {
            FixSpecificCache(entries.Select(entry => new SummeryModel(entry.GroupId, entry.Count)));
            return;
        }

        // Read before any fetch starts, because WritePage adds records to this same list and a
        // later look could find it no longer empty.
        var hadNone = chatManager!.ChatLists.Count == 0;
        foreach (var entry in entries)
            Start(AppendOrFixCache(Text(entry.GroupId), entry.Count));
        if (!hadNone)
            return;
        // Reached only when no record was held at the start: groups the summary leaves out are
        // fetched with a count of 0, so that they get a record too. With groups 3 and 5 and an
        // entry for 3 alone, this fetches 5.
        foreach (var group in groups.Where(group => entries.All(entry => entry.GroupId != group.Id)))
        {
            Kessik.Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "#InitializeChatList_GroupService# initialize after clead data : {0}", group.Id));
            Start(AppendOrFixCache(Text(group.Id), 0));
        }
    }
}
