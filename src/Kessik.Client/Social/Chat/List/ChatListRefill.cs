using System.Globalization;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// What the list of conversations learns once the social channel is back: lines told while it was down reached nobody, so
/// each conversation that the server counts unread lines in has its newest page fetched, and written into its record with
/// its count and last line; a contact who first wrote meanwhile gets a record of their own. It runs apart from the chat
/// list's own fill, whose runs share their state with the opening of a talk; a page that comes for an earlier
/// reconnection than the last is let go.
/// </summary>
public sealed class ChatListRefill(ChatManager manager, Func<SocialServerManager?> server, Action told)
{
    private int run;

    /// <summary>Lines written into a record from its newest page, oldest first, with the server's count of unread lines.</summary>
    public static void Write(ChatCache cache, List<SocketChatMessageModel> page, int count)
    {
        if (page.Count == 0)
            return;
        var read = cache.ReadMessges;
        cache.messages = NewestPage.Merge(page, cache.messages, out var came);
        cache.lastMessage = cache.messages[^1];
        cache.notSeenMessagesCount = Math.Max(0, count - read) + came.Count(NewestPage.Unread);
        cache.notSeenMessages = NewestPage.UnreadIds(cache.messages);
    }

    /// <summary>Asks the server what is unread, and the newest page of each conversation it names.</summary>
    public void Start()
    {
        if (server() is not { } social)
            return;
        var mine = ++run;
        social.GetSummary(summary =>
        {
            if (mine != run)
                return;
            foreach (var row in summary.getSummaries.Where(row => row.count > 0 && row.sender.id != 0))
                Fetch(social, mine, row.sender, row.count);
        }, error => Log.Info($"#ChatListRefill the unread summary did not come: {error}"));
    }

    private void Fetch(SocialServerManager social, int mine, Sender contact, int count)
    {
        var id = contact.id.ToString(CultureInfo.InvariantCulture);
        var request = new RequestToLoadOlderMessages(
            id, null, RequestToLoadOlderMessages.directions.previous, ChatManager.chunkSize.ToString(CultureInfo.InvariantCulture))
        {
            offset = null,
        };
        social.ListChats(reply =>
        {
            if (mine != run)
                return;
            var page = new ChatHistoryModel(reply, manager.socketIOManager?.MySocketId ?? SocketIOManager.MyId) { opponent = id };
            page.chatMessages.Reverse();
            if (manager.ChatLists.FirstOrDefault(cache => cache.id == id) is { } cache)
                Write(cache, page.chatMessages, count);
            else if (page.chatMessages.Count > 0)
                manager.ChatLists.Add(new ChatCache(id, contact.profile_name, page.chatMessages, contact.avatar.current, count, page.opponentProfileTheme));

            manager.UpdateChatListCache();
            told();
        }, error => Log.Info($"#ChatListRefill the newest page of {id} did not come: {error}"), request);
    }
}
