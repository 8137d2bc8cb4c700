/*
 * Brings the stored private conversations in line with the server. A run loads the contacts, then
 * the unread summary, and ArrangeChatLists merges the two into a work list and starts a refill for
 * each conversation that needs one, or for the single one under repair. Each fetched page comes
 * back through WritePage and is stored by UpdateNameCacheAndAvatar. The contacts and summary are
 * kept in fields between these callbacks, so the order of the requests matters.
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
    private ChatSummaryResponse chatSummary = new();
    private List<SummeryUser> conversations = [];

    protected override void Operation()
    {
        if (baseFields.socialPageController?.SocialManager is null)
        {
            Kessik.Engine.Log.Error("initialize Chats faield.");
            return;
        }

        itemCount = -1;
        base.Operation();
    }

    protected override SocialManager? OwningSocialManager() => baseFields.socialPageController?.SocialManager;

    protected override void SetServerManager() => socialServerManager = ServiceLocator.FindOrNull<SocialServerManager>();

    protected override void SetManager() => chatManager = baseFields.socialPageController?.SocialManager?.chatManager;

    protected override void StartGivingData() => socialServerManager?.GetConversations(OnGetConversations, OnFail);

    /// <summary>
    /// A private conversation is not dropped for lacking an entry, so its repair simply ends and
    /// the opener goes on.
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
        return CalledBackPage.Wait<GetChatsResponse>(
            (onPage, onFail) => socialServerManager?.ListChats(onPage, onFail, request),
            reply => callback(new ChatHistoryModel(reply, OwnId) { opponent = id }),
            failure => PageFailed(failure, onFailed));
    }

    protected override void WritePage(string id, object page, int count)
    {
        var history = (ChatHistoryModel)page;
        // Turns the page oldest line first before it is stored, as the base class requires of a
        // written page.
        history.chatMessages.Reverse();
        UpdateNameCacheAndAvatar(history, count);
    }

    private void OnGetConversations(GetConversationsResponse response)
    {
        // Ids become culture-independent text here, since they are compared as strings with the
        // ids of the records and the summary.
        conversations = [.. response.getConverstations.Select(row => new SummeryUser
        {
            id = row.contact.id.ToString(CultureInfo.InvariantCulture),
            profileName = row.contact.profile_name,
            avatar = new() { current = row.contact.avatar.current },
        })];
        Log("OnGetConversations", conversations.Count);
        socialServerManager?.GetSummary(OnChatSummary, OnFail);
    }

    private void OnChatSummary(GetSummaryResponse response)
    {
        // Starts from an empty summary, so entries of an earlier run do not mix with these.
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
        var others = conversations.Where(user => !summarised.Contains(user.id) && user.id != OwnId).ToList();
        var caches = Manager.ChatLists;
        // Collected before the removal, so every record of a repeated id goes, not just the extra
        // ones. With ids 5, 5 and 8, both 5s are removed and 8 stays; in a full rebuild 5 then has
        // no record and is fetched again if it is among the items.
        var twice = caches.GroupBy(cache => cache.id).Where(group => group.Count() > 1).Select(group => group.Key).ToHashSet();
        var removed = caches.RemoveAll(cache =>
            cache.id == OwnId || (dto.CacheShouldFix == 0 && cache.lastMessage?.message == ChatCache.noMessage) || twice.Contains(cache.id));
        if (removed > 0)
        {
            Log("Chats removed", removed);
            Manager.UpdateChatListCache();
        }

        // A copy, so the contacts added below do not enter chatSummary. UpdateNameCacheAndAvatar
        // therefore finds no summary entry for them, and a new record keeps the name that came
        // with its page.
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
        itemCount = items.Count;
        Log("itemCount", itemCount);
        if (dto.CacheShouldFix == 0)
        {
            foreach (var item in items)
            {
                var id = item.sender?.id;
                // A conversation with nothing unread is fetched only if it has no record yet. A
                // count of 0 with a record is skipped; a count of 0 without one, or a count of 3,
                // is fetched.
                if (id is null || (item.count == 0 && Manager.ChatLists.Any(cache => cache.id == id)))
                    continue;
                Start(AppendOrFixCache(id, item.count));
            }
        }
        else
        {
            FixSpecificCache(items
                .Select(item => int.TryParse(item.sender?.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? new SummeryModel(id, item.count) : null)
                .OfType<SummeryModel>());
        }
    }

    /// <summary>Writes a page into its contact's record, made when missing, with the summary's name and face.</summary>
    private void UpdateNameCacheAndAvatar(ChatHistoryModel page, int count)
    {
        var item = chatSummary.conversations.FirstOrDefault(each => each.sender?.id == page.opponent);
        var list = Manager.ChatLists;
        var cache = list.FirstOrDefault(each => each.id == page.opponent);
        // Remembered before the record is created below, so that only a new one is added to the
        // list.
        var isNew = cache is null;
        // An empty page leaves the lines of an existing record alone.
        if (cache is not null && page.chatMessages.Count > 0)
            ChatListRefill.Write(cache, page.chatMessages, count);

        cache ??= new ChatCache(page.opponent, page.opponentName, page.chatMessages, null, count, page.opponentProfileTheme);
        // A failure while setting the name or face is only logged, so the record and its lines are
        // still added and saved.
        try
        {
            if (item?.sender?.profileName is { } name && name != cache.name)
                cache.name = name;
            // An empty avatar does not replace the stored one, whereas any name that is not null
            // does.
            if (item?.sender?.avatar?.current is { Length: > 0 } avatar && avatar != cache.avatar)
                cache.avatar = avatar;
        }
        catch (Exception error)
        {
            Log(" UpdateNameCacheAndAvatar Exception :", error.Message);
        }

        if (isNew)
            list.Add(cache);
        // Saves the list after the record is complete; the base class redraws the page only after
        // this returns.
        Manager.UpdateChatListCache();
    }
}
