/*
 * Runs the game's chat code against a live backend and checks what ends up in its caches, on its
 * screens and in the store. A test launches the game, waits in Connected until its channel has
 * joined its room, arranges friendships and old lines as rows in the store, then acts as the
 * player or through a Friend, a second Socket.IO client made by Peer. Socket traffic arrives
 * outside the game's frames, so a step that depends on it is awaited with UntilOnRealTime before
 * anything is asserted. The nested page, service and line types let the chat list and the pager
 * run without their screens, and record what they were told.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Text.Json;
using Features.Core.DataManagement;
using Kessik.Backend.Sockets;
using Kessik.Client.Social;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Paging;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;
using SocketIOClient;

namespace Kessik.Scenarios.Social;

/// <summary>
/// Private chat between the game and a friend's stock client, through the game's real channel, chat manager, chat list and
/// pager against the backend. Connections run on real time, so these wait on real time between frames.
/// </summary>
public sealed class ChatScenarios
{
    /// <summary>
    /// Must exceed ChatManager.chunkSize, or there would be no older page to fetch. With the four
    /// lines said live, the first talk comes to 45 + 4 = 49.
    /// </summary>
    private const int History = 45;

    /// <summary>
    /// Follows one conversation through its stages in order: echoes, live answer, restart, rebuild
    /// of the chat list, paging. Each stage relies on the lines left by the one before, so a line
    /// added early shifts the counts asserted later.
    /// </summary>
    [Fact]
    public void Friends_talk_live_the_talk_survives_a_restart_and_older_pages_come_in_above_without_doubles()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (channel, me) = Connected(scenario);
        var friend = scenario.CreateRival();
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {friend}, 0, 1)");
        SeedHistory(scenario, me, friend);
        // Connected before the player speaks, because the lines are checked as heard live; a
        // friend who joined later would have missed their events.
        using var other = Peer(scenario, friend);

        // Three quick lines, each pending as a chat view keeps it until an echo confirms the oldest that waits: the server
        // echoes in the order they were sent.
        var pending = new Queue<SocketChatMessageModel>();
        // Pairs each echo with the line that had waited longest, so that the order of confirmation
        // can be checked and not just the number of echoes.
        var confirmed = new List<(SocketChatMessageModel Pending, SocketChatMessageModel Echo)>();
        channel.OnChat += (_, echo) => confirmed.Add((pending.Dequeue(), echo.messageModel));
        string[] said = ["سلام", "خوبی؟", "امشب بازی؟"];
        foreach (var text in said)
        {
            // Queued before the emit below, so that the echo finds its line already waiting; the
            // other way round, a fast echo could meet an empty queue, and Dequeue throws on one.
            pending.Enqueue(new(friend.ToString(), text, Clock.LocalNow.DateTime, new SocketChatMessageSender("", "", "1", -1, "", RoleList.Default), true, true)
            {
                conflict = true,
            });
            channel.Emit("chat", new Dictionary<string, string> { ["recipient"] = $"{friend}", ["message"] = text, ["gUid"] = "0" });
        }

        game.UntilOnRealTime(() => confirmed.Count == 3);
        // Both halves of the pairs are compared with what was said: equal texts in equal order
        // show that each echo met its own line and not a neighbour's.
        Assert.Equal(said, confirmed.Select(pair => pair.Pending.message));
        Assert.Equal(said, confirmed.Select(pair => pair.Echo.message));
        Assert.Empty(pending);

        // The friend hears them live, and counts them unread until reading.
        Assert.Equal(said, other.Take("get_chat", 3).Select(line => line.GetProperty("message").GetString()));
        // Hearing a line over the socket leaves is_read at 0 in the store, so all three still
        // count for the friend.
        Assert.Equal(3, UnreadOf(scenario, friend, me));

        other.Say(me, "آره، ساعت نه");
        var chats = ServiceLocator.Find<SocialManager>().chatManager;
        // The conversation may not be in the cache yet, nor its message list, hence the
        // null-tolerant chain. Four is the player's three lines plus the answer: the 45 seeded
        // ones are in the store but not in this cache, which so far has grown from live traffic
        // alone.
        game.UntilOnRealTime(() => chats.ChatLists.FirstOrDefault(cache => cache.id == $"{friend}")?.messages?.Count == 4);
        var talk = chats.ChatLists.Single(cache => cache.id == $"{friend}");
        Assert.Equal([.. said, "آره، ساعت نه"], talk.messages!.Select(line => line.message));
        Assert.Equal("کاوه", talk.name);
        // Of the four lines one came from the friend; the player's own must not be counted as
        // unseen.
        Assert.Single(talk.notSeenMessages);

        // After a restart the talk is there, from storage and then from the social page's refill of the newest page.
        scenario.LaunchToHome();
        // Services are looked up afresh after the second launch, here and below, since objects
        // held from before it belong to the earlier run. The talk cache from that run is kept on
        // purpose, as the expected value.
        var (_, _) = Connected(scenario);
        var kept = ServiceLocator.Find<SocialManager>().chatManager.ChatLists.Single(cache => cache.id == $"{friend}");
        // The refill may have put older lines above, so just the newest four are compared. Ids are
        // compared along with texts, which shows that they are the same lines and not copies under
        // new ids.
        Assert.Equal(
            talk.messages!.Select(line => (line.id, line.message)),
            kept.messages!.TakeLast(talk.messages!.Count).Select(line => (line.id, line.message)));

        // The chat list's first run wipes once and fetches every conversation's newest page with its unread count.
        var page = new SocialPage(ServiceLocator.Find<SocialManager>());
        var fields = new InitializeChatListFields { socialPageController = page };
        var list = new InitializeChatListComponent(Identifiers.InitializeChatlist.Social, fields);
        Stage.Root.Attach(list);
        // Gives the attached component a moment of game time in the tree before it is asked to
        // work.
        scenario.Game.Advance(0.1);
        list.Execute(new InitializeChatListDto());
        // Looks the conversation up on each call, because the wipe discards the cache object known
        // so far and a reference taken now would go on showing the old one.
        var rebuilt = () => page.SocialManager!.chatManager.ChatLists.SingleOrDefault(cache => cache.id == $"{friend}");
        // Waits for the page to be told as well as for the lines: a full cache with no reload
        // would leave a real page showing its old rows.
        scenario.Game.UntilOnRealTime(() => rebuilt()?.messages?.Count == ChatManager.chunkSize && page.Reloads > 0);
        var fresh = rebuilt()!;
        // The seeded lines were stored as read, so the friend's single answer is the whole unread
        // count, although the fetched page also holds older lines of theirs.
        Assert.Equal((1, "آره، ساعت نه"), (fresh.notSeenMessagesCount, fresh.lastMessage!.message));
        Assert.Empty(fields.fixingCache);

        // Scrolled to the top, the pager arms, then brings each older page above what is shown.
        OpenChatViews.PrivateChatModel = () => fresh;
        var scroll = new ScrollView().FillWidth().Tall(400);
        Stage.Root.Add(scroll);
        var pager = new PaginateComponent(Identifiers.Paginate.ChatView, new PaginateFields
        {
            scrollRect = scroll,
            itemsParent = scroll.Content,
            itemTemplate = new Template<LineStub>(() => new LineStub()),
        });
        scroll.Attach(pager);
        // Eight pulls are a ceiling, so that a pager which brings nothing ends in a failed
        // assertion below and not in an endless loop. The loop stops as soon as the 49 lines are
        // in.
        for (var pull = 0; pull < 8 && fresh.messages!.Count < History + 4; pull++)
        {
            scenario.Game.Advance(2.5);
            scroll.Offset = 0;
            pager.Execute();
            scenario.Settle();
            scenario.Game.Advance(0.1);
        }

        // Ids are text in the model and are parsed before sorting, since as text "10" would come
        // before "9".
        var ids = fresh.messages!.Select(line => long.Parse(line.id!)).ToList();
        // Forty-nine distinct ids mean that no line is missing; the equality below, against the
        // same ids sorted, checks that the pages were joined oldest first.
        Assert.Equal(History + 4, ids.Distinct().Count());
        Assert.Equal(ids.Order(), ids);
        // No chat view is built here, so the scroll's children are just the lines that the pager
        // itself added: the 49 less the newest page, which was in the cache before it began.
        var shown = scroll.Content.Children.Select(node => node.Get<LineStub>()!.Line!.id).ToList();
        Assert.Equal(fresh.messages!.Take(History + 4 - ChatManager.chunkSize).Select(line => line.id), shown);
        // Reads the saved chat list back from its raw text, to show that older pages reach storage
        // and not only memory. The talk with the friend is the one conversation, hence the first
        // element.
        Assert.Equal(fresh.messages!.Count, JsonDocument.Parse(DataStore.Field<ChatListData>().Text).RootElement[0].GetProperty("messages").GetArrayLength());
    }

    [Fact]
    public void A_groups_chat_is_rebuilt_from_its_newest_page_and_paged_back_to_its_first_line()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var (channel, me) = Connected(scenario);
        var store = scenario.Backend.Store;
        // RETURNING hands back the new row's id in the same statement; the store yields it as a
        // long, and the models and routes used here take an int.
        var group = (int)store.Scalar<long>($"INSERT INTO groups (name, avatar, created) VALUES ('چای‌خانه', '9', 0) RETURNING id");
        // Gets no row in group_members, which is what makes it a group the player is not in, both
        // for the summary and for the repair further down.
        var elsewhere = (int)store.Scalar<long>($"INSERT INTO groups (name, avatar, created) VALUES ('دیگران', '3', 0) RETURNING id");
        store.Execute($"INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({group}, {me}, 'owner', 0)");
        // A day back and one millisecond apart, so the thirty lines have a definite order and are
        // all older than the donation told next.
        var start = scenario.Time.GetUtcNow().AddDays(-1).ToUnixTimeMilliseconds();
        for (var line = 0; line < 30; line++)
        {
            store.Execute($"""
                INSERT INTO group_lines (group_id, sender_id, kind, message, sent) VALUES ({group}, {me}, 'chat', {$"خط {line}"}, {start + line})
                """);
        }

        // Told after the seeding, so the donation is the newest of 31 lines and must become the
        // cache's last message. The image nested under config is what the client is expected to
        // show as the line's Image.
        scenario.Backend.GroupChatRooms.Tell(group, Kessik.Backend.Meta.Chat.GroupChatEvent.Donated, "هدیه", me,
            new System.Text.Json.Nodes.JsonObject { ["name"] = "گل", ["config"] = new System.Text.Json.Nodes.JsonObject { ["image"] = "rose" } });
        // Registered before the list runs, so that its questions about groups and their summary
        // are answered by this object.
        ServiceLocator.Register(new GroupsOf(scenario, me, elsewhere));

        var page = new GroupPage(ServiceLocator.Find<SocialManager>());
        var list = new InitializeChatListComponent(Identifiers.InitializeChatlist.Group, new() { groupPageController = page });
        Stage.Root.Attach(list);
        scenario.Game.Advance(0.1);
        list.Execute(new InitializeChatListDto());
        var groups = page.SocialManager!.groupManager;
        // SingleOrDefault throws if there is more than one cache, so this wait also fails when the
        // foreign group from the summary is given a conversation.
        scenario.Game.UntilOnRealTime(() => groups.ChatLists.SingleOrDefault()?.messagesGroup.Count == ChatManager.chunkSize && page.Reloads > 0);
        var cache = groups.ChatLists.Single();
        Assert.Equal(($"{group}", "چای‌خانه", "9"), (cache.id, cache.name, cache.avatar));
        var donation = cache.lastMessageGroup!;
        Assert.Equal((messageType.Donation, "rose", "هدیه"), (donation.Type, donation.Image, donation.message));

        // A repair of a group the player is not in says it must go.
        bool? dropped = null;
        list.Execute(new InitializeChatListDto { CacheShouldFix = elsewhere, CacheInitilizingEnded = drop => dropped = drop });
        scenario.Game.UntilOnRealTime(() => dropped is not null);
        Assert.True(dropped);

        OpenChatViews.GroupChatModel = () => cache;
        var scroll = new ScrollView().FillWidth().Tall(400);
        Stage.Root.Add(scroll);
        var template = new Template<LineStub>(() => new LineStub());
        // A group's talk mixes kinds of line with a template for each; all of them make the same
        // LineStub here, so the shown ids can be read in one way.
        var pager = new PaginateComponent(
            Identifiers.Paginate.GroupView,
            new PaginateFields { scrollRect = scroll, itemsParent = scroll.Content, itemTemplate = template },
            new Paginate_GroupViewFields { SystemMessageTemplate = template, StikerTemplate = template, donationTemplate = template });
        scroll.Attach(pager);
        for (var pull = 0; pull < 8 && cache.messagesGroup.Count < 31; pull++)
        {
            scenario.Game.Advance(2.5);
            pager.Execute();
            scenario.Settle();
            scenario.Game.Advance(0.1);
        }

        Assert.Equal([.. Enumerable.Range(0, 30).Select(line => $"خط {line}"), "هدیه"], cache.messagesGroup.Select(line => line.message));
        // The pager added the 11 oldest of the 31 lines, the other 20 having come with the first
        // page.
        Assert.Equal(cache.messagesGroup.Take(11).Select(line => line.id), scroll.Content.Children.Select(node => node.Get<LineStub>()!.Line!.id));

        // A line that came live while a newest page was on its way is newer than the page, and stays after it.
        var live = new SocketGroupMessageModel(
            $"{group}", "چای‌خانه", "9", "999999", "تازه", Clock.LocalNow.DateTime, new SocialChatMessageSender("0", "کاوه", "1"), false, false, null);
        // Put straight into the cache under an id that no stored line has, so the refill cannot
        // find it in the page it fetches and has to decide its place itself.
        groups.AddMessage($"{group}", live, null);
        bool? refilled = null;
        list.Execute(new InitializeChatListDto { CacheShouldFix = group, CacheInitilizingEnded = drop => refilled = drop });
        scenario.Game.UntilOnRealTime(() => refilled is not null);
        // False means that the conversation may stay, the player being a member of this group.
        Assert.False(refilled);
        // The paged-back history is cut to one chunk again, and the live line takes a place within
        // it: a page of 20 and one line more would make 21, so the oldest gives way.
        Assert.Equal(ChatManager.chunkSize, cache.messagesGroup.Count);
        Assert.Equal(["خط 29", "هدیه", "تازه"], cache.messagesGroup.TakeLast(3).Select(line => line.message));
        Assert.Equal("تازه", cache.lastMessageGroup!.message);
        _ = channel;
    }

    [Fact]
    public void A_refill_whose_page_cannot_be_had_ends_and_releases_its_opener()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var (_, me) = Connected(scenario);
        var friend = scenario.CreateRival();
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {friend}, 0, 1)");
        SeedHistory(scenario, me, friend);
        scenario.StopBackend();
        // The route is overridden on a restarted backend, so just the fetching of lines fails
        // while the sockets work. The client must join its room again before the refill, or a lost
        // connection could be mistaken for the cause.
        scenario.StartBackend(routes => routes.Get("/api/social/chat/list", _ => throw new InvalidOperationException("The store is out.")));
        Connected(scenario);

        var page = new SocialPage(ServiceLocator.Find<SocialManager>());
        // Counted and not merely flagged, since the opener's loading must be lifted exactly once.
        var released = 0;
        var fields = new InitializeChatListFields { socialPageController = page, DisableLoading = () => released++ };
        var list = new InitializeChatListComponent(Identifiers.InitializeChatlist.Social, fields);
        Stage.Root.Attach(list);
        scenario.Game.Advance(0.1);
        bool? ended = null;
        list.Execute(new InitializeChatListDto { CacheShouldFix = friend, CacheInitilizingEnded = drop => ended = drop });

        scenario.Game.UntilOnRealTime(() => ended is not null);
        // The repair reports false: failing to fetch a page is no proof that the conversation is
        // gone, so it must not be dropped.
        Assert.Equal((false, 1), (ended, released));
        Assert.Empty(fields.fixingCache);
        // The backend's failure is its error; the client tells of the page it could not have as a warning, as of any refusal.
        Assert.NotEmpty(scenario.Game.TakeErrors());
        // The fragment is matched letter for letter as the client logs it, its spelling included.
        Assert.Contains(
            scenario.Game.Lines,
            line => line.Level == LogLevel.Warning && line.Message.Contains("InitializeChatList : Faild", StringComparison.Ordinal));
    }

    [Fact]
    public void A_talk_opened_from_the_chats_tab_covers_the_whole_screen_as_one_opened_from_a_friends_card_does()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (_, me) = Connected(scenario);
        var friend = scenario.CreateRival();
        using var other = TalkOpenedFromTheChatsTab(scenario, me, friend);
        // Single fails on a second view with the same identifier as well as on a missing one.
        var view = Stage.FindAll<CreateChatViewComponent>().Single(view => view.identifier == Identifiers.ChatView.Social);
        // Equal world rectangles rule out a view laid out within the tab's own area, which would
        // leave the page's edges visible around it.
        Assert.Equal(Stage.Root.WorldRect, view.Node.WorldRect);
    }

    [Fact]
    public void An_open_talk_connected_again_shows_the_lines_told_while_the_channel_was_down_once_each()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (channel, me) = Connected(scenario);
        var friend = scenario.CreateRival();
        using var other = TalkOpenedFromTheChatsTab(scenario, me, friend);

        // The channel goes; the friend's lines meanwhile are told to nobody, and the talk shows them once it is back.
        channel.DisconnectSocket();
        // The server may keep the player in the room for a moment after the client hangs up.
        // Speaking sooner could deliver the lines to the old connection, and the catching up would
        // go untested.
        game.UntilOnRealTime(() => scenario.Backend.Sockets.Find(SocketHub.Social)!.InRoom(SocketHub.PlayerRoom(me)).Count == 0);
        string[] meanwhile = ["کجایی؟", "بیا بازی 🎲"];
        foreach (var line in meanwhile)
            other.Say(me, line);
        // Say returns once the line is sent, not once it is stored. The count is the opening line
        // plus these two, and reconnecting earlier could let one arrive live.
        game.UntilOnRealTime(() => scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM private_lines WHERE receiver_id = {me}") == 3);
        channel.ConnectToSocket(null);
        Connected(scenario);
        game.WaitFor(meanwhile[^1]);
        // Half a second more of frames, so that a line added twice has time to appear before the
        // list is compared.
        game.Advance(0.5);
        var shown = Stage.FindAll<SocialChatMessageView>().Where(line => line.IsAlive() && line.Node.ActiveInTree)
            .Select(line => line.messageText!.Text).ToList();
        Assert.Equal(["سلام، هستی؟", .. meanwhile], shown);
        // Lines fetched into an open talk count as read, just as if they had arrived live before
        // the player's eyes.
        Assert.Equal(0, UnreadOf(scenario, me, friend));
    }

    [Fact]
    public void Home_counts_on_the_bars_friends_item_the_lines_not_read_and_the_friend_requests_that_wait()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (_, me) = Connected(scenario);
        var (friend, stranger) = (scenario.CreateRival(), scenario.CreateRival());
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {friend}, 0, 1)");
        using var other = Peer(scenario, friend);
        // The page has not been opened, so it is looked for among inactive nodes too; its badge
        // must be right without a visit.
        var page = Stage.Find<SocialPageController>(includeInactive: true)!;
        Assert.Equal("", page.BarBadge);

        other.Say(me, "سلام، هستی؟");
        other.Say(me, "بیا بازی");
        // The badge is text in Persian digits, so the expected number goes through the same
        // conversion.
        game.UntilOnRealTime(() => page.BarBadge == Persian.Digits(2));

        // A request told while the player is at home counts beside the lines, the friends tab never built.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The request goes over HTTP as the stranger's own client would send it: the bearer token
        // says who asks, and player_id in the body says who is asked.
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{scenario.Backend.Address}/api/player/friendship/request/");
        request.Headers.Authorization = new("Bearer",
            (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(stranger))["access"]!);
        request.Content = new StringContent($$"""{"player_id":"{{me}}"}""", System.Text.Encoding.UTF8, "application/json");
        using (var response = http.Send(request))
            Assert.True(response.IsSuccessStatusCode);
        // Two unread lines and one waiting request make 3, so the badge is a sum over both kinds.
        game.UntilOnRealTime(() => page.BarBadge == Persian.Digits(3));
    }

    [Fact]
    public void The_chats_list_connected_again_shows_what_was_told_while_the_channel_was_down_with_its_counts_and_last_lines()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (channel, me) = Connected(scenario);
        var (friend, newcomer) = (scenario.CreateRival(), scenario.CreateRival());
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {friend}, 0, 1)");
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {newcomer}, 0, 1)");
        using var other = Peer(scenario, friend);
        using var third = Peer(scenario, newcomer);
        other.Say(me, "سلام، هستی؟");
        game.OpenPage(GamePages.SOCIAL);
        game.Tap("گفت‌وگوها");
        // The newcomer is a friend already but has said nothing, and a friendship without lines
        // gets no row.
        game.UntilOnRealTime(() => Rows().Count == 1);

        // The channel goes; one friend writes on, and another writes for the first time, told to nobody.
        channel.DisconnectSocket();
        game.UntilOnRealTime(() => scenario.Backend.Sockets.Find(SocketHub.Social)!.InRoom(SocketHub.PlayerRoom(me)).Count == 0);
        other.Say(me, "کجایی؟");
        other.Say(me, "بیا بازی 🎲");
        third.Say(me, "من هم هستم");
        // One line from before the break, two from the friend and one from the newcomer: 4 rows in
        // the store before the channel may return.
        game.UntilOnRealTime(() => scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM private_lines WHERE receiver_id = {me}") == 4);
        Assert.Single(Rows());

        // Back: the list reads what it missed, each conversation with its count and its last line, and the tab counts them all.
        channel.ConnectToSocket(null);
        Connected(scenario);
        // The row count alone could be met before the friend's existing row is refreshed, so its
        // newest text is awaited too.
        game.UntilOnRealTime(() => Rows().Count == 2 && Rows().Any(row => row.lastMessage.Text == "بیا بازی 🎲"));
        // Keyed by conversation id, which also throws if one conversation has two rows.
        var rows = Rows().ToDictionary(row => row.chatmodel!.id!);
        // The line from before the break is still unread, as the list was open but the talk was
        // not: 1 + 2 = 3. With the newcomer's one, the tab comes to 4.
        Assert.Equal(Persian.Digits(3), rows[$"{friend}"].notSeenMessages);
        Assert.Equal(("من هم هستم", Persian.Digits(1)), (rows[$"{newcomer}"].lastMessage.Text, rows[$"{newcomer}"].notSeenMessages));
        Assert.Equal(Persian.Digits(4), Stage.Find<SocialPageController>()!.ChatsTabBadge);

        static List<ChatRoomItemView> Rows() => [.. Stage.FindAll<ChatRoomItemView>().Where(row => row.IsAlive() && row.Node.ActiveInTree)];
    }

    [Fact]
    public void The_chats_tab_opened_while_the_backend_is_down_says_so_and_fills_itself_once_it_is_back()
    {
        // The notice as the player reads it. It is awaited when the channel is down and must be
        // gone afterwards, so it has to match the game's text exactly.
        const string Down = "اتصال به سرور گفت‌وگو برقرار نیست. کمی بعد دوباره سر بزن.";
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (channel, me) = Connected(scenario);
        var friend = scenario.CreateRival();
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {friend}, 0, 1)");
        // Written to the store directly, so no event tells the game of it; the list can learn of
        // this line just by asking once the backend is back.
        scenario.Backend.Store.Execute($"""
            INSERT INTO private_lines (sender_id, receiver_id, uuid, message, sent, is_read)
            VALUES ({friend}, {me}, {Guid.NewGuid().ToString("N")}, {"فردا بازی داریم؟"}, {scenario.Time.GetUtcNow().ToUnixTimeMilliseconds()}, 0)
            """);

        scenario.StopBackend();
        // The page is opened after the client has noticed the loss, so that it meets a known
        // broken channel and not one about to break.
        game.UntilOnRealTime(() => !channel.Connected);
        game.OpenPage(GamePages.SOCIAL);
        game.Tap("گفت‌وگوها");
        game.WaitFor(Down);
        Assert.Empty(Rows());
        // An empty list during an outage must not be presented as having no conversations, since
        // the game cannot know that yet.
        Assert.False(game.Shows(ChatListView.Empty));

        // Back, with no change of tab: the list fills and the word that the channel is down goes.
        scenario.StartBackend();
        game.UntilOnRealTime(() => Rows().Count == 1 && !game.Shows(Down));
        Assert.Equal("فردا بازی داریم؟", Rows()[0].lastMessage.Text);
        // What the game asked of the backend while it was down failed as the network's doing.
        game.TakeErrors();

        static List<ChatRoomItemView> Rows() => [.. Stage.FindAll<ChatRoomItemView>().Where(row => row.IsAlive() && row.Node.ActiveInTree)];
    }

    [Fact]
    public void The_partners_card_opens_from_the_private_chats_header_without_the_buttons_of_a_talk_already_open()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (_, me) = Connected(scenario);
        var friend = scenario.CreateRival();
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {friend}, 0, 1)");

        // The friend's row on the friends list opens the card, whose chat button opens the talk, and the card goes.
        game.Tap("دوستان");
        game.UntilOnRealTime(() => Stage.Root.FindAll<Node>().Any(node => node.Name == $"Friend {friend}" && node.ActiveInTree));
        var row = Stage.Root.FindAll<Node>().First(node => node.Name == $"Friend {friend}");
        // The row may lie outside the visible part of the list, so it is scrolled into view, and
        // given time to settle, before the tap.
        row.FindAbove<ScrollView>()!.ScrollTo(row);
        game.Advance(0.3);
        game.Tap(row);
        game.UntilOnRealTime(() => Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is not null && game.Shows(BtnPrivateChat.Label));
        game.Tap(BtnPrivateChat.Label);
        // Waits for the card to go as well: the card looked for later must be a new one from the
        // header, not this one still closing.
        game.UntilOnRealTime(() => CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.baseFields.Id == $"{friend}"
            && Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is null);
        var view = CreateChatViewComponent.Open(Identifiers.ChatView.Social)!;
        game.Advance(0.5);
        Assert.True(game.Shows(CreateChatViewComponent.EmptyNote), "A talk without a line says so.");

        // The header's face asks for the partner's profile and honours, and opens their card as from a talk.
        game.Tap(view.Node.Find("ProfileButton")!);
        game.UntilOnRealTime(() => Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is not null);
        scenario.Game.Advance(0.5);
        var texts = Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>()!.Node.FindAll<Label>()
            .Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        Assert.Contains("کاوه", texts);
        // The card is opened from within the talk, so a button leading to the same talk must be
        // missing.
        Assert.DoesNotContain(BtnPrivateChat.Label, texts);
        // The talk has to live on beneath the card, not be replaced by it.
        Assert.True(view.IsAlive());
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// A friend from now, whose first line, "سلام، هستی؟", the player opens from the chats tab; the talk is open and shows it.
    /// </summary>
    private static Friend TalkOpenedFromTheChatsTab(Scenario scenario, int me, int friend)
    {
        var game = scenario.Game;
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {friend}, 0, 1)");
        // Handed back connected, so that the caller can go on speaking as the friend; disposing of
        // it is the caller's part.
        var other = Peer(scenario, friend);
        other.Say(me, "سلام، هستی؟");
        game.OpenPage(GamePages.SOCIAL);
        game.Tap("گفت‌وگوها");
        game.UntilOnRealTime(() => Stage.FindAll<ChatRoomItemView>().Any(row => row.IsAlive() && row.Node.ActiveInTree));
        game.Tap(Stage.FindAll<ChatRoomItemView>().First(row => row.IsAlive() && row.Node.ActiveInTree).Node);
        // The view may open before its lines are built, so both are awaited.
        game.UntilOnRealTime(() => OpenChatViews.First(Identifiers.ChatView.Social) is not null
            && Stage.FindAll<SocialChatMessageView>().Any(line => line.IsAlive() && line.Node.ActiveInTree));
        game.WaitFor("سلام، هستی؟");
        return other;
    }

    /// <summary>
    /// Gives the channel and the player's id once both ends agree on the connection. Call it again
    /// after each launch, reconnection or restart of the backend.
    /// </summary>
    private static (SocketIOManager Channel, int Id) Connected(Scenario scenario)
    {
        var channel = ServiceLocator.Find<SocketIOManager>();
        var id = int.Parse(DataStore.Field<ID>().Text);
        // The client's own flag is not enough, as events reach the player through the room on the
        // server. Exactly one member is required, so a leftover connection from before a restart
        // keeps this waiting until it has gone.
        scenario.Game.UntilOnRealTime(() => channel.Connected && ServiceLocator.FindOrNull<SocialManager>() is not null
            && scenario.Backend.Sockets.Find(SocketHub.Social)!.InRoom(SocketHub.PlayerRoom(id)).Count == 1);
        return (channel, id);
    }

    /// <summary>Lines of an older talk, read long ago, alternating between the two.</summary>
    private static void SeedHistory(Scenario scenario, int me, int friend)
    {
        // A day back and a minute apart, so 45 lines span 44 minutes and all are older than
        // anything said during the test.
        var start = scenario.Time.GetUtcNow().AddDays(-1).ToUnixTimeMilliseconds();
        for (var line = 0; line < History; line++)
        {
            var (from, to) = line % 2 == 0 ? (friend, me) : (me, friend);
            // The texts stand in the statement without quotes, spaces and all, so Execute has to
            // bind the holes as values. Putting quotes around a hole would turn it into a literal.
            scenario.Backend.Store.Execute($"""
                INSERT INTO private_lines (sender_id, receiver_id, uuid, message, sent, is_read)
                VALUES ({from}, {to}, {Guid.NewGuid().ToString("N")}, {$"پیام قدیمی {line}"}, {start + line * 60_000}, 1)
                """);
        }
    }

    private static long UnreadOf(Scenario scenario, int reader, int writer) => scenario.Backend.Store.Scalar<long>(
        $"SELECT count(*) FROM private_lines WHERE receiver_id = {reader} AND sender_id = {writer} AND is_read = 0");

    /// <summary>
    /// Connects as the given player with their own access token, and returns once the server has
    /// confirmed the subscription.
    /// </summary>
    private static Friend Peer(Scenario scenario, int player)
    {
        var token = (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(player))["access"]!;
        // Reconnection is off, so a lost connection stays lost and shows up as a timeout in Take,
        // where a quiet return would hide it.
        var client = new SocketIO(new Uri($"{scenario.Backend.Address}{SocketHub.Social}"), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            Query = new NameValueCollection { ["token"] = token },
        });
        var friend = new Friend(client);
        // Queues and handlers are in place before connecting, so the first event cannot slip by. A
        // test that needs another event must add its name here, or Take finds no queue for it.
        foreach (var name in new[] { "subscribe", "get_chat" })
        {
            friend.Heard[name] = [];
            client.On(name, context =>
            {
                friend.Heard[name].Add(context.GetValue<JsonElement>(0));
                return Task.CompletedTask;
            });
        }

        client.ConnectAsync().GetAwaiter().GetResult();
        client.EmitAsync("subscribe", [new { room = "single" }]).GetAwaiter().GetResult();
        // Waits for the room to be joined, so that no line sent afterwards is missed, and takes
        // the confirmation out of its queue.
        friend.Take("subscribe", 1);
        return friend;
    }

    private sealed class Friend(SocketIO socket) : IDisposable
    {
        public SocketIO Socket { get; } = socket;

        /// <summary>
        /// Filled by the socket's handlers and emptied by the test, possibly on different threads,
        /// hence the concurrent types.
        /// </summary>
        public ConcurrentDictionary<string, BlockingCollection<JsonElement>> Heard { get; } = [];

        /// <summary>
        /// Removes the payloads in the order they came, waiting up to 30 seconds for each, and
        /// throws with the event's name if one stays away. It advances no frames, so it suits
        /// events that do not depend on the game moving.
        /// </summary>
        public List<JsonElement> Take(string eventName, int count) => [.. Enumerable.Range(0, count).Select(_ =>
            Heard[eventName].TryTake(out var payload, TimeSpan.FromSeconds(30)) ? payload : throw new TimeoutException(eventName))];

        /// <summary>
        /// Blocks until the line is sent, which is before the server has necessarily stored or
        /// passed it on; callers wait for the effect themselves.
        /// </summary>
        public void Say(int to, string text) => Socket.EmitAsync("chat", [new { recipient = to, message = text }]).GetAwaiter().GetResult();

        public void Dispose() => Socket.Dispose();
    }

    private sealed class SocialPage(SocialManager manager) : ISocialPage
    {
        /// <summary>
        /// Nothing is redrawn; the count lets a test wait for the moment when a real page would
        /// have been told to.
        /// </summary>
        public int Reloads { get; private set; }

        public SocialManager? SocialManager => manager;

        public void ReloadChatList() => Reloads++;
    }

    private sealed class GroupPage(SocialManager manager) : IGroupPage
    {
        public int Reloads { get; private set; }

        public SocialManager? SocialManager => manager;

        public void ReloadGroups() => Reloads++;
    }

    /// <summary>The group service's part that the chat asks for: the player's groups, and the chat routes as they are.</summary>
    private sealed class GroupsOf(Scenario scenario, int player, int alsoInSummary) : IGroupChatServer
    {
        /// <summary>
        /// Answers at once, within the call. The join on group_members leaves out groups without
        /// the player, so the extra group of the summary is absent here.
        /// </summary>
        public void MyGroups(Action<IReadOnlyList<GroupInfo>>? onComplete, Action? onFail) => onComplete?.Invoke(
            scenario.Backend.Store.Query(
                $"SELECT g.id, g.name, g.avatar FROM groups g JOIN group_members m ON m.group_id = g.id WHERE m.player_id = {player}",
                row => new GroupInfo(row.GetInt32(0), row.GetString(1), row.GetString(2))));

        /// <summary>The summary, with an entry for a group the player is not in, which the chat list skips.</summary>
        public void GetGroupChatSummary(Action<GroupChatSummaryResponse>? onComplete, Action<string>? onFail) =>
            GroupChatCalls.GetGroupChatSummary(
                summary =>
                {
                    // Added to the backend's real answer before it is passed on, so the list
                    // receives a count for a group that MyGroups does not name.
                    summary.groupChatSummaryDto.Add(new() { GroupId = alsoInSummary, Count = 4 });
                    onComplete?.Invoke(summary);
                },
                onFail);

        public void ListChats(Action<RetrieveGroupChatListResponse>? onComplete, Action<string>? onFail, RequestToLoadOlderMessagesGroup request) =>
            GroupChatCalls.ListChats(onComplete, onFail, request);

        public void DeleteMessageGroup(string messageId, string groupId, Action? onComplete, Action? onFail) =>
            GroupChatCalls.DeleteMessageGroup(messageId, groupId, onComplete, onFail);

        public void ReportMessageGroup(string messageId, Action? onComplete, Action? onFail) =>
            GroupChatCalls.ReportMessageGroup(messageId, onComplete, onFail);
    }

    /// <summary>
    /// Takes private and group lines alike and keeps the last one it was set up with, so a test can
    /// read back which line each node in the scroll stands for.
    /// </summary>
    private sealed class LineStub : Component, IChatLineView, ISystemLineView
    {
        public SocketChatMessageModel? Line { get; private set; }

        public void Setup(SocketChatMessageModel line) => Line = line;

        public void Setup(SocketGroupMessageModel line, string? text, string? image) => Line = line;

        /// <summary>
        /// A fixed height gives the scroll real content to measure: seven such lines, 420 in all,
        /// already overflow the 400 of the view.
        /// </summary>
        protected override Node Layout() => new Box(Color.White).Tall(60).FillWidth();
    }
}
