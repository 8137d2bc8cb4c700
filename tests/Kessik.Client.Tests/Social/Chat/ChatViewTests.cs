/*
 * Drives the chat views, the chats' list and their popups on a headless game joined to a test
 * backend. Start signs a player up, fixes the ids and registers the managers; a test then
 * instantiates a view from its template and feeds it through a cache, a service's handlers, taps
 * or served pages. Views build their lines over later steps, so Step, Advance or Settle has to run
 * before the result is read from the child nodes. The chat services, the data store and the open
 * chat's id are reached statically, and the fixture's disposal clears that id.
 */
using System.Collections.Concurrent;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Social;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Matches;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;
using Microsoft.AspNetCore.Http;

namespace Kessik.Client.Tests.Social.Chat;

public sealed class ChatViewTests
{
    /// <summary>
    /// Both have to parse as whole numbers, because PageText and ServeHistory write them into the
    /// JSON as numbers.
    /// </summary>
    private const string Me = "100", Friend = "200";

    [Fact]
    public void A_conversation_opens_on_its_newest_lines_in_batches_and_shows_only_its_partners_new_lines()
    {
        using var client = Start();
        var cache = new ChatCache(Friend, "نازنین", Lines(35), "4", null, null);
        client.Manager.ChatLists.Add(cache);

        var view = Open(client, cache);
        Assert.Equal(20, cache.messages!.Count);
        // Opening builds a single line at once; the rest need a step of the game, which is why the
        // full list is compared only after one.
        Assert.Single(Shown(view));
        client.Game.Step();
        Assert.Equal(Enumerable.Range(15, 20).Select(i => $"line {i}"), Shown(view));

        var service = IOC_Social.CreateChatView.Social;
        // The sender decides, not the view: 300 is not this chat's partner, so the line must not
        // appear although a chat is open.
        service.OnGetChat(null, (Line("x", "from someone else", "300"), "کاوه"));
        service.OnGetChat(null, (Line("y", "new", Friend), "نازنین"));
        client.Game.Step();
        Assert.Equal([.. Enumerable.Range(16, 19).Select(i => $"line {i}"), "new"], Shown(view));
    }

    /// <summary>
    /// These echoes carry no client id, so only the chat and the text are left to match by. The
    /// echo for 999 comes first to show that another chat's echo uses up no pending line.
    /// </summary>
    [Fact]
    public void An_echo_that_names_no_line_confirms_the_oldest_pending_line_of_its_text_and_one_of_another_chat_confirms_nothing()
    {
        using var client = Start();
        var (view, service) = SentOneAndTwo(client);

        // Sending empties the box, so the text is not sent a second time by the next press.
        Assert.Equal("", view.baseFields.inputField.Text);
        service.OnChat(null, ("999", Echo("e0", "elsewhere")));
        service.OnChat(null, (Friend, Echo("e1", "one")));
        client.Game.Step();

        var lines = view.baseFields.messageParent.Children.Select(node => node.Get<SocialChatMessageView>()!).ToList();
        // Line "one" has taken the echo's id e1 and lost its conflict mark. Line "two" is still
        // pending: its mark is on and its id still reads "200", the same text as the friend's id.
        Assert.Equal([("one", "e1", false), ("two", "200", true)], lines.Select(line => (line.messageText!.Text, line.MessageId, line.conflict.Active)));
        // The service holds the lines that still await confirmation, so of the two sent only "two"
        // is left.
        Assert.Single(service.Messages);
    }

    /// <summary>
    /// Three reports about one line arrive here: its echo through the manager, the same echo
    /// through the view's service, and its stored answer. Together they may confirm and keep it
    /// only once.
    /// </summary>
    [Fact]
    public void An_echo_that_names_its_line_confirms_that_line_once_and_a_line_refused_for_good_leaves()
    {
        using var client = Start();
        var (view, service) = SentOneAndTwo(client);

        // The outbox lists waiting lines in the order written, so the first is "one" and the
        // second "two".
        var (one, two) = (client.Manager.Outbox.Waiting[0], client.Manager.Outbox.Waiting[1]);

        // The second line's echo, first: it is the second that is confirmed; its answer, later, changes nothing.
        var echo = Echo("e2", "two");
        // The id is what ties the echo to "two"; without it, the oldest pending line of the same
        // text would be looked for, as in the test above.
        echo.clientId = two.ClientId;
        client.Manager.OnChat(null, (Friend, echo));
        service.OnChat(null, (Friend, echo));
        service.OnStored(two, Echo("e2", "two"));
        client.Game.Step();
        var lines = view.baseFields.messageParent.Children.Where(node => !node.IsDestroyed).Select(node => node.Get<SocialChatMessageView>()!).ToList();
        Assert.Equal([("one", true), ("two", false)], lines.Select(line => (line.messageText!.Text, line.conflict.Active)));
        // SentOneAndTwo adds no chat to this list itself, so the entry was made by the client. It
        // holds one message: the later reports added no double.
        Assert.Single(client.Manager.ChatLists.Single(chat => chat.id == Friend).messages!);

        // A refusal takes the line out of the view and out of the pending ones; the confirmed
        // "two" is untouched.
        service.OnRefused(one);
        client.Game.Step();
        Assert.Equal(["two"], Shown(view));
        Assert.Empty(service.Messages);
    }

    /// <summary>
    /// Three lines are pending and are settled out of order in three ways: the second by its echo,
    /// the first by its answer, the third by a refusal. Each must touch its own line alone.
    /// </summary>
    [Fact]
    public void A_groups_echo_confirms_the_line_it_names_whichever_is_newest_and_another_groups_echo_confirms_nothing()
    {
        using var client = Start();
        var view = CreateChatViewComponent.GroupTemplate.Instantiate();
        view.Execute(new CreateChatViewDto { Chat = new GroupCache("7", "چای‌خانه", [], "3", 0, 0) });
        var service = IOC_Social.CreateChatView.Group;
        foreach (var text in new[] { "one", "two", "three" })
        {
            view.baseFields.inputField.Text = text;
            view.OnSend();
        }

        // Group lines wait in the group manager's own outbox, separate from the private chats'
        // one, with the group's id as recipient.
        var outbox = ServiceLocator.Find<SocialManager>().groupManager.Outbox;
        var (one, two, three) = (outbox.Waiting[0], outbox.Waiting[1], outbox.Waiting[2]);
        Assert.Equal(("7", "7"), (one.Recipient, two.Recipient));

        // The echo of the second line, first: the second is confirmed, not the oldest nor the newest pending.
        var echo = Echo("e2", "two");
        // The client id names the second line. The echo for group 8 below is handled first and
        // must leave all three lines of group 7 as they are.
        echo.clientId = two.ClientId;
        service.OnChat(null, ("8", Echo("e0", "elsewhere")));
        service.OnChat(null, ("7", echo));
        // The first is stored by its answer, and the third is refused for good.
        service.OnStored(one, Echo("e1", "one"));
        service.OnRefused(three);
        client.Game.Step();

        // Children that are not chat lines are passed over here, whereas ShownInGroup expects each
        // live child to be a line and would fail on a null.
        var lines = view.baseFields.messageParent.Children.Where(node => !node.IsDestroyed)
            .Select(node => node.Get<GroupChatMessageView>()).OfType<GroupChatMessageView>();
        // Both remaining lines carry the ids their echo or answer brought and show no conflict
        // mark; "three" is gone.
        Assert.Equal([("one", "e1", false), ("two", "e2", false)], lines.Select(line => (line.messageText!.Text, line.MessageId, line.conflict.Active)));
        Assert.Empty(service.Messages);

        // The backend has no such group: the view says that its details did not come.
        client.Game.TakeErrors();
    }

    [Fact]
    public void An_older_page_goes_above_without_its_anchor_line_or_doubles_and_leaves_the_reader_where_they_were()
    {
        using var client = Start();
        var cache = new ChatCache(Friend, "نازنین", Lines(20, from: 10), "4", null, null);
        client.Manager.ChatLists.Add(cache);
        var view = Open(client, cache);
        // The lines have to be built and laid out before a position is noted, or the comparison at
        // the end would start from an unfinished layout.
        client.Game.Advance(1);
        var reading = view.baseFields.messageParent.Children[5];
        var before = reading.WorldPosition;

        var page = new GetChatsResponse(Page(from: 0, to: 10));
        // The page is handed straight to the service, so this covers placing an answer without the
        // scrolling and asking that normally precede it.
        IOC_Social.CreateChatView.Social.OnsuccessListChat(page);
        client.Game.Step();

        Assert.Equal(Enumerable.Range(0, 30).Select(i => $"line {i}"), Shown(view));
        Assert.Equal(30, cache.messages!.Count);
        Assert.Equal(before, reading.WorldPosition);
    }

    [Fact]
    public void The_first_scroll_to_the_top_only_arms_the_paging_and_a_short_conversation_never_asks()
    {
        using var client = Start();
        var cache = new ChatCache(Friend, "نازنین", Lines(25), "4", null, null);
        client.Manager.ChatLists.Add(cache);
        var view = Open(client, cache);
        client.Game.Advance(1);
        var fields = view.baseFields;

        fields.scrollRect.PositionFromEnd = 1;
        // The first arrival only marks the opening as loaded; no older page is on its way yet.
        Assert.True(fields.LoadCompleted);
        Assert.False(fields.ShowPreviousChunk);

        // The wait is longer than the paging interval, and the list is moved to its other end
        // first so that it arrives at the top anew.
        client.Game.Advance(3);
        fields.scrollRect.PositionFromEnd = 0;
        fields.scrollRect.PositionFromEnd = 1;
        Assert.True(fields.ShowPreviousChunk);
        // A private page repeats the line it is asked from, so a limit of 21 brings at most 20
        // older lines.
        Assert.Equal(("previous", "21", "5"), (fields.OldRequest!.direction, fields.OldRequest.limit, fields.OldRequest.offset));

        // The page asked for is answered before the backend stops, which would otherwise cut it off as a failure.
        client.Settle();
    }

    [Fact]
    public void A_private_and_a_group_chat_at_their_top_show_the_older_page_above_once_and_ask_no_page_twice()
    {
        // The routes are answered by the backend while the game runs, so they note what was asked
        // in a queue that may be filled from several threads.
        var asked = new ConcurrentQueue<string>();
        using var client = Start(routes => ServeHistory(routes, asked));
        var talk = new ChatCache(Friend, "نازنین", Lines(20, from: 10), "4", null, null);
        client.Manager.ChatLists.Add(talk);
        var privateView = Open(client, talk);
        var group = new GroupCache("7", "چای‌خانه", GroupLines(20, from: 10), "3", 0, 0);
        ServiceLocator.Find<SocialManager>().groupManager.ChatLists.Add(group);
        var groupView = CreateChatViewComponent.GroupTemplate.Instantiate();
        groupView.Execute(new CreateChatViewDto { Chat = group });
        client.Game.Advance(1);
        CreateChatViewComponent[] views = [privateView, groupView];

        // The first time at the top only arms the paging; the next, past the interval, asks each chat's older page once.
        ToTop(client, views, after: 0);
        Assert.Empty(asked);
        ToTop(client, views, after: 2.5);
        Assert.Equal(["group 10", "private 10"], asked.Order());
        Assert.Equal(Enumerable.Range(0, 30).Select(i => $"line {i}"), Shown(privateView));
        Assert.Equal(Enumerable.Range(0, 30).Select(i => $"group line {i}"), ShownInGroup(groupView));
        Assert.Equal((30, 30), (talk.messages!.Count, group.messagesGroup.Count));
        // The flag is down again once a page is in, which leaves the way open for the next one.
        Assert.All(views, view => Assert.False(view.baseFields.ShowPreviousChunk));

        // Within the interval nothing is asked; past it the next older page is, and the server has none older.
        ToTop(client, views, after: 0.5);
        // Only about half a second has passed, so arriving at the top again is ignored and the two
        // requests so far remain the only ones.
        Assert.Equal(2, asked.Count);
        ToTop(client, views, after: 2.5);
        Assert.Equal(["group 0", "group 10", "private 0", "private 10"], asked.Order());
        Assert.Equal(("0", "0"), (privateView.baseFields.OldRequest!.offset, groupView.baseFields.OldRequestGroup!.offset));

        // The oldest kept line is the same, so the request would be the last one again: it is not sent.
        ToTop(client, views, after: 2.5);
        Assert.Equal(4, asked.Count);
        Assert.Equal(30, Shown(privateView).Count);
        Assert.Equal(30, ShownInGroup(groupView).Count);

        // The backend has no such group: the view says that its details did not come.
        client.Game.TakeErrors();
    }

    /// <summary>
    /// The second reload comes one step into the first one's build. Rows of the first that were
    /// made, or were still to be made, must not stand beside those of the second.
    /// </summary>
    [Fact]
    public void A_reload_in_the_middle_of_a_build_lists_each_conversation_once()
    {
        using var client = Start();
        var list = Template.Of<ChatListView>().Instantiate();
        var chats = Enumerable.Range(0, 25).Select(i => new ChatCache($"{300 + i}", $"p{i}", [Line($"{i}", "hi", $"{300 + i}")], "2", null, null)).ToList();

        list.ReloadChatList(chats, null);
        client.Game.Step();
        list.ReloadChatList(chats, null);
        client.Game.Advance(1);

        // Destroyed rows can still be among the children, so only live ones are counted; the
        // list's own record has to agree with them.
        Assert.Equal(25, list.scrollRect.Content.Children.Count(row => !row.IsDestroyed));
        Assert.Equal(25, list.currentChatRoomItems.Count);
    }

    /// <summary>
    /// Chat 300 has 3 unread lines but is the open one, 301 has none, and 302 has 12 and is pinned.
    /// So only 302 shows a count, and it moves from last to first.
    /// </summary>
    [Fact]
    public void A_row_shows_the_unread_count_in_persian_unless_its_chat_is_open_and_a_pinned_row_goes_first()
    {
        using var client = Start();
        DataStore.Set<PinnedChatRoom>(new List<int> { 302 });
        var list = Template.Of<ChatListView>().Instantiate();
        var chats = new[] { (300, 3), (301, 0), (302, 12) }
            .Select(pair => new ChatCache($"{pair.Item1}", "p", [Line("1", "hi", $"{pair.Item1}")], "2", pair.Item2, null)).ToList();
        // This is static and names the chat taken as open, so it has to be set before the rows are
        // built and cleared afterwards.
        ChatRoomItemView.currentChatView = "300";

        list.ReloadChatList(chats, null);
        client.Game.Advance(1);
        ChatRoomItemView.currentChatView = null;

        var rows = list.scrollRect.Content.Children.Select(node => node.Get<ChatRoomItemView>()!).ToList();
        Assert.Equal(["302", "300", "301"], rows.Select(row => row.chatmodel!.id));
        // The count's text is compared only where its badge is active; a hidden badge may hold any
        // text.
        Assert.Equal([(true, "۱۲"), (false, ""), (false, "")],
            rows.Select(row => (row.notSeenMessagesObj.Active, row.notSeenMessagesObj.Active ? row.notSeenMessages : "")));
    }

    /// <summary>
    /// Only a known name between the prefix and the closing # is drawn. A missing #, an empty name
    /// and an unknown name each fall back to the raw text.
    /// </summary>
    [Theory]
    [InlineData("$t1ck6r=wave#", true)]
    [InlineData("$t1ck6r=wave", false)]
    [InlineData("$t1ck6r=#", false)]
    [InlineData("$t1ck6r=unknown#", false)]
    public void A_sticker_line_that_names_no_known_sticker_shows_its_text(string text, bool shown)
    {
        using var client = Start();
        var line = Template.Of<GroupChatMessageView>().Instantiate();
        var model = new SocketGroupMessageModel("7", "g", "1", "1", text, Clock.LocalNow.DateTime, Sender(Friend), null, false, "");

        line.Setup(model);

        // The model counts all four texts as stickers, even the malformed ones, so it is left to
        // the view to notice that there is nothing to draw.
        Assert.Equal(messageType.Sticker, model.Type);
        // The fallback text is compared only when no sticker is shown; for "wave" it is left out
        // of the check.
        Assert.Equal((shown, shown ? "" : text), (line.stickerItem.Shown is not null, shown ? "" : line.stickerItem.fallback.Text));
    }

    /// <summary>
    /// The player owns "wave" and the group brings "tea". Ownership through the group must hold in
    /// the chooser's list only and not reach the player's own container.
    /// </summary>
    [Fact]
    public void A_sticker_the_group_owns_is_usable_in_the_chooser_while_the_players_own_stays_unowned()
    {
        using var client = Start();
        DataStore.Set<StickerInventory>(new List<string> { "wave" });
        var container = new InventoryStickerContainer();
        var service = new SetupChooseSticker_GroupService();
        service.Execute(new ExecuteDto { Fields = new SetupChooseSticker_GroupFields(), BaseFields = new SetupChooseStickerFields() });

        // The inventory's "sticker_tea" matches the asset "tea", so the prefix is not part of the
        // asset's id. The coin is no sticker and must add nothing.
        service.OnSucceed(new() { Inventory = [new() { Type = new() { Name = "sticker_tea" } }, new() { Type = new() { Name = "coin" } }] });

        Assert.True(service.stickerAssets.Single(sticker => sticker.AssetId == "tea").IsOwned);
        Assert.False(container.GetSticker("tea")!.IsOwned && !container.GetStickerInventory().Contains("tea"));
        // The container still says unowned, so marking must not be done on sticker objects that
        // the two lists share.
        Assert.False(container.GetStickers().Single(sticker => sticker.AssetId == "tea").IsOwned);
        // The group's inventory changes who owns a sticker, not which ones are listed, so both
        // counts stay equal.
        Assert.Equal(container.GetStickers().Count, service.stickerAssets.Count);
    }

    /// <summary>
    /// The box and the sticker button each carry a group button with its own identifier. The box is
    /// tapped first, to show that writing does not open the chooser.
    /// </summary>
    [Fact]
    public void A_groups_chat_has_its_lobby_notice_and_its_sticker_button_opens_the_chooser_through_its_group_button()
    {
        using var client = Start();
        var view = CreateChatViewComponent.GroupTemplate.Instantiate();
        view.Execute(new CreateChatViewDto { Chat = new GroupCache("7", "چای‌خانه", [], "3", 0, 0) });
        client.Settle();

        // The lobby notice waits, hidden, for another member's lobby.
        Assert.False(view.LobbyNotice!.Node.ActiveInTree);
        var sticker = view.Node.Find("StickerButton")!;
        Assert.Equal(Identifiers.GroupBtn.OpenChoseStickers, sticker.Get<GroupBtnComponent>()!.identifier);
        var box = view.baseFields.inputField;
        Assert.Equal(Identifiers.GroupBtn.OpenChatBox, box.Get<GroupBtnComponent>()!.identifier);
        client.Game.Tap(box);
        // A popup needs a moment to open, so the same wait follows both taps; without it, finding
        // no chooser would prove little.
        client.Game.Advance(0.4);
        Assert.Null(Stage.Find<Popup_ChoseSticker>());

        client.Game.Tap(sticker);
        client.Game.Advance(0.4);
        Assert.NotNull(Stage.Find<Popup_ChoseSticker>());

        // A private chat has neither.
        var privateView = Open(client, new ChatCache(Friend, "نازنین", [], "4", null, null));
        // The private template shares the base fields with the group one, but its box has no group
        // button.
        Assert.Null(privateView.baseFields.inputField.Get<GroupBtnComponent>());
        Assert.Null(privateView.LobbyNotice);

        // The backend has no such group: the view and the chooser say that its details did not come.
        client.Game.TakeErrors();
    }

    /// <summary>
    /// With a shared cost the tap brings up a question first, and without one it does not. The
    /// notice is gone in both cases, before the question is answered.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_notices_join_button_hides_the_notice_at_once_and_asks_first_only_when_the_cost_is_shared(bool shared)
    {
        using var client = Start();
        DataStore.Set<LastOpenedGroup>(7);
        var view = CreateChatViewComponent.GroupTemplate.Instantiate();
        view.Execute(new CreateChatViewDto { Chat = new GroupCache("7", "چای‌خانه", [], "3", 0, 0) });
        client.Settle();
        // The errors about the group's missing details are taken here, so that they are not mixed
        // with what the tap causes.
        client.Game.TakeErrors();
        var notice = view.LobbyNotice!.setupNotification_GroupFields;
        // The lobby is announced directly on the view's notice, with no socket in between. It
        // belongs to group 7, the chat that is open.
        SetupNotification_GroupService.Announce(notice, [new Lobby
        {
            id = 31, group = 7, shared = shared, created_at = "2026-01-01T10:00:00Z",
            owner = new Owner { id = 300, profile_name = "کاوه", avatar = new() { current = "5" } },
        }]);
        client.Game.Advance(0.3);
        Assert.True(notice.banner.ActiveInTree);
        // The lines begin below the notice, not under it.
        Assert.True(FirstLineTop(view) <= notice.banner.WorldRect.Min.Y);

        client.Game.Tap(GroupChatBtnComponent.Join);
        client.Game.Advance(0.4);

        Assert.False(notice.banner.Active);
        // With the notice hidden, the room kept for it goes too and only the medium gap is left
        // above the first line. The two are compared to one decimal.
        Assert.Equal(view.baseFields.scrollRect.WorldRect.Max.Y - Gap.Medium, FirstLineTop(view), 1);
        var asked = Stage.Find<Popup_Message>();
        Assert.Equal(shared, asked is not null);
        if (asked is not null)
        {
            // Only its own buttons leave it: neither the background nor the back key does.
            Assert.Contains(Stage.Root.FindAll<Label>(), label => label.Text == GroupChatBtn_JoinLobbyService.SharedCost);
            Assert.False(asked.isBackgroundClickable || asked.backButtonWorks || asked.canForceClose);
            client.Game.Tap(GroupChatBtn_JoinLobbyService.Shut);
            client.Game.Advance(0.4);
            Assert.False(asked.IsAlive());
        }

        // Without a join flow to take it in, the join ends at once with the overlay down; closing the question joins nothing.
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        Assert.Equal("", DataStore.Field<LastFriendlyLobbyID>().Text);
    }

    // The bubble's caption reads from the right and the list's from the left (the engine's text tests hold what each shows):
    // each is written so that the hours stand at the left, as in every other clock of the game.
    [Theory]
    [InlineData(9, 5, "۰۵ : ۰۹", "۰۹ : ۰۵")]
    [InlineData(21, 40, "۴۰ : ۲۱", "۲۱ : ۴۰")]
    public void A_lines_clock_shows_the_hours_at_the_left_in_the_bubble_as_in_the_chats_list(
        int hour, int minute, string bubble, string list)
    {
        using var client = Start();
        // The clock is set on today's date from midnight, so the expected text does not depend on
        // when the test runs.
        var sent = new SocketChatMessageModel("1", "hi", Clock.LocalNow.DateTime.Date.AddHours(hour).AddMinutes(minute), Sender(Friend), false, true);
        var line = Template.Of<SocialChatMessageView>().Instantiate();
        line.Setup(sent);
        var row = new ChatRoomItemView().Setup(new ChatCache(Friend, "دوست", [sent], "4", null, null), null, null);

        // For 9:05 the bubble's string begins with the minutes, because in right-to-left text the
        // first part is drawn at the right; the list's string begins with the hours. The direction
        // is checked with the text, since one is right only with the other.
        Assert.Equal((bubble, TextDirection.RightToLeft), (line.time.Text, line.time.Direction));
        Assert.Equal((list, TextDirection.Auto), (row.time.Text, row.time.Direction));
    }

    /// <summary>
    /// Sender 5 is both owner and admin and gets the owner's label, so ownership has to be looked
    /// at first. Sender 7 is neither and gets no label.
    /// </summary>
    [Theory]
    [InlineData("5", "سازنده")]
    [InlineData("6", "ادمین")]
    [InlineData("7", "")]
    public void The_owner_is_named_first_even_when_also_an_admin(string sender, string label)
    {
        using var client = Start();
        DataStore.Set<GroupOwner>("5");
        DataStore.Set<GroupAdmins>(new List<string> { "5", "6" });
        Assert.Equal(label, GroupChatMessageView.RoleOf(sender));
    }

    [Fact]
    public void A_private_line_without_an_owner_is_drawn_as_the_others_and_an_own_line_has_no_report_button()
    {
        using var client = Start();
        var theirs = Template.Of<SocialChatMessageView>().Instantiate();
        var mine = Template.Of<SocialChatMessageView>().Instantiate();
        var unknown = Line("1", "hi", Friend);
        // Whose line it is may be unknown in the model. Setup settles it on the model itself: the
        // null reads false afterwards, and the line is laid out as the other side's, with the
        // report button.
        unknown.isMyMessage = null;

        theirs.Setup(unknown);
        mine.Setup(Line("2", "hi", Me));

        Assert.Equal((false, true), (unknown.isMyMessage, theirs.reportBtn.Node.Active));
        Assert.Equal((Align.End, 120f), (theirs.verticalLayoutGroup!.Horizontal, theirs.verticalLayoutGroup.Padding.Left));
        Assert.False(mine.reportBtn.Node.Active);
    }

    /// <summary>
    /// The player's only friend is 200, so there is no friendship with 999999 to remove. The chat
    /// still has to leave the list, its view has to close and the overlay has to go down.
    /// </summary>
    [Fact]
    public void Removing_a_friendship_that_is_already_gone_still_clears_the_chat_and_the_overlay()
    {
        using var client = Start();
        var cache = new ChatCache("999999", "رفته", [Line("1", "hi", "999999")], "4", null, null);
        client.Manager.ChatLists.Add(cache);
        var view = Open(client, cache);
        var popup = client.Open<Popup_ChatMenuRemoveFriend>();

        popup.OkButton.Execute();
        // The removal is answered by the backend, so the answer is waited for before the clean-up
        // in the client is given time to run.
        client.Settle();
        client.Game.Advance(1);

        Assert.DoesNotContain(cache, client.Manager.ChatLists);
        Assert.False(view.IsAlive());
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }

    /// <summary>
    /// The counterpart of the removal above: here a failed request must change nothing the player
    /// has. The chat and its view stay, the overlay goes down and a notice tells of the failure.
    /// </summary>
    [Fact]
    public void A_clearing_the_server_refuses_leaves_the_chat_hides_the_overlay_and_says_so()
    {
        using var client = Start();
        var cache = new ChatCache("0", "؟", [Line("1", "hi", "0")], "4", null, null);
        client.Manager.ChatLists.Add(cache);
        var view = Open(client, cache);

        // The bar's more button opens the more menu, whose item asks first.
        client.Game.Tap("MoreButton");
        var more = view.baseFields.moreMenu.Find<ChatMoreMenu>()!;
        Assert.True(more.IsOpen && more.Back.Active);
        Assert.NotNull(view.baseFields.removeFriendBtn);
        client.Game.Tap(more.Item(Identifiers.Identidier_MenuItem.RemoveHistory));
        client.Game.Advance(0.4);
        // The menu item only opens the question; the request to clear goes out with its OK button.
        Stage.Find<Popup_ChatMenuRemoveHistory>()!.OkButton.Execute();
        client.Settle();
        client.Game.Advance(1);

        Assert.Contains(cache, client.Manager.ChatLists);
        Assert.True(view.IsAlive());
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        Assert.Contains(Stage.Root.FindAll<Label>(), label => label.Text == ChatMenuPopup_OkBtn.Failed);
        // The failure is also logged, as exactly one error, which is taken and compared here.
        Assert.Equal("DeleteConversation Failed", Assert.Single(client.Game.TakeErrors()).Message);
    }

    [Fact]
    public void A_report_is_thanked_only_once_the_server_has_taken_it()
    {
        using var client = Start();
        var line = Template.Of<SocialChatMessageView>().Instantiate();
        line.Setup(Line("424242", "hi", Friend));

        line.reportBtn.Execute();
        client.Game.Advance(0.5);
        Assert.Contains(Stage.Root.FindAll<Label>(), label => label.Text == Kessik.Client.Ports.Chat.ChatStaticTexts.AreYouSureYouWantToSubmit);
        // In this question the popup's retry button is the one that confirms, so pressing it sends
        // the report.
        Stage.Find<Popup_Message>()!.OnRetryButtonClick();
        client.Settle();
        client.Game.Advance(1);

        var texts = Stage.Root.FindAll<Label>().Select(label => label.Text).ToList();
        Assert.DoesNotContain(Kessik.Client.Ports.Chat.ChatStaticTexts.YourReportHasSentSuccessfully, texts);
        Assert.Contains(ReportMessageBtn.NotSent, texts);
    }

    /// <summary>
    /// Taps come at 0, 2 and 3.5 seconds. The second is too early; the third is only 1.5 seconds
    /// after it but 3.5 after the first, so a refused tap does not start the wait again.
    /// </summary>
    [Fact]
    public void Taps_on_the_partner_closer_than_three_seconds_open_one_card()
    {
        using var client = Start();
        var service = new ShowProfile_ChatViewService();
        Assert.True(service.IsAllowedToClickAgain());
        client.Game.Advance(2);
        Assert.False(service.IsAllowedToClickAgain());
        client.Game.Advance(1.5);
        Assert.True(service.IsAllowedToClickAgain());
    }

    /// <summary>
    /// Signing up comes first and the fixed ids after it, so they replace what it left. They are in
    /// place before the managers are created, and the final Settle lets what those start come to
    /// rest.
    /// </summary>
    private static Fixture Start(Action<Routes>? routes = null)
    {
        var client = new ConnectedGame(routes);
        client.SignUp();
        PopupSandbox.Install();
        new AssetManagerServiceImplementation_Installer().Install();
        (SocketIOManager.MyId, ChatCache.myId) = (Me, Me);
        DataStore.Set<ID>(Me);
        DataStore.Set<Features.Core.DataManagement.Friends>(new List<int> { 200 });
        var socket = new SocketIOManager();
        ServiceLocator.Register(socket);
        ServiceLocator.Register(new GroupServerManager());
        ServiceLocator.Register(new SocialServerManager());
        var social = new SocialManager();
        ServiceLocator.Register(social);
        client.Settle();
        return new Fixture(client, social.chatManager);
    }

    /// <summary>A talk with the friend, opened empty, in which "one" and "two" have just been sent.</summary>
    private static (CreateChatViewComponent View, CreateChatView_SocialService Service) SentOneAndTwo(Fixture client)
    {
        var view = Open(client, new ChatCache(Friend, "نازنین", [], "4", null, null));
        // The text is read from the box on sending, so each is typed just before. Nothing is
        // awaited between them, which leaves both lines pending for the caller.
        foreach (var text in new[] { "one", "two" })
        {
            view.baseFields.inputField.Text = text;
            view.OnSend();
        }

        return (view, IOC_Social.CreateChatView.Social);
    }

    /// <summary>
    /// No step of the game is run here, so a caller sees the view as it is right after opening,
    /// with just the first batch of lines.
    /// </summary>
    private static CreateChatViewComponent Open(Fixture client, ChatCache cache)
    {
        var view = CreateChatViewComponent.PrivateTemplate.Instantiate();
        view.Execute(new CreateChatViewDto { Chat = cache });
        return view;
    }

    /// <summary>Brings the views' lists down and back to their top after a while, and lets what that asked for come.</summary>
    private static void ToTop(Fixture client, IEnumerable<CreateChatViewComponent> views, double after)
    {
        // The wait comes before the scrolling, so it decides whether the arrival at the top falls
        // within the paging interval.
        client.Game.Advance(after);
        foreach (var view in views)
        {
            // The list is sent to its newest end, 0, before its top, 1; staying at the top would
            // be no new arrival.
            view.baseFields.scrollRect.PositionFromEnd = 0;
            view.baseFields.scrollRect.PositionFromEnd = 1;
        }

        client.Settle();
        client.Game.Advance(0.1);
    }

    /// <summary>
    /// The friend's talk and group 7's chat as the server keeps them, lines 0 to 29 each, answered a page at a time and
    /// noted as "private" or "group" and the line asked from. A private page holds the line it was asked from; a group's
    /// does not.
    /// </summary>
    private static void ServeHistory(Routes routes, ConcurrentQueue<string> asked)
    {
        routes.Raw("GET", "/api/social/chat/list", async context =>
        {
            // Both values have to be present and numeric, or the parse throws and the request
            // fails. Asked from 10 with a limit of 21, the start is clamped from -10 to 0 and rows
            // 10 to 0 are sent.
            var (offset, limit) = (int.Parse(context.Request.Query["offset"].ToString()), int.Parse(context.Request.Query["limit"].ToString()));
            asked.Enqueue($"private {offset}");
            await Json(context, PageText(from: Math.Max(0, offset - limit + 1), to: offset));
        });
        routes.Raw("GET", "/api/social/group/chat", async context =>
        {
            var (offset, limit) = (int.Parse(context.Request.Query["offset"].ToString()), int.Parse(context.Request.Query["limit"].ToString()));
            asked.Enqueue($"group {offset}");
            var rows = new System.Text.Json.Nodes.JsonArray();
            // The count starts one below the offset, so asked from 10 this sends 9 down to 0, and
            // asked from 0 it sends an empty page.
            for (var i = offset - 1; i >= Math.Max(0, offset - limit); i--)
            {
                rows.Add(new System.Text.Json.Nodes.JsonObject
                {
                    ["id"] = $"{i}",
                    ["message"] = $"group line {i}",
                    ["type"] = "chat",
                    ["client_sent_time"] = Clock.LocalNow.DateTime.AddMinutes(i).ToString("o"),
                    ["created_time"] = Clock.LocalNow.DateTime.AddMinutes(i).ToString("o"),
                    ["sender"] = new System.Text.Json.Nodes.JsonObject { ["id"] = int.Parse(Friend), ["profile_name"] = "نازنین", ["avatar"] = new System.Text.Json.Nodes.JsonObject { ["current"] = "4" } },
                });
            }

            await Json(context, new System.Text.Json.Nodes.JsonObject { ["chat_messages"] = rows }.ToJsonString());
        });

        static Task Json(HttpContext context, string body)
        {
            context.Response.ContentType = "application/json";
            return context.Response.WriteAsync(body);
        }
    }

    private static List<string> ShownInGroup(CreateChatViewComponent view) =>
        [.. view.baseFields.messageParent.Children.Where(node => !node.IsDestroyed).Select(node => node.Get<GroupChatMessageView>()!.messageText!.Text)];

    private static List<SocketGroupMessageModel> GroupLines(int count, int from) =>
        [.. Enumerable.Range(from, count).Select(i => new SocketGroupMessageModel(
            "7", "چای‌خانه", "3", $"{i}", $"group line {i}", Clock.LocalNow.DateTime.AddMinutes(i), Sender(Friend), false, true, ""))];

    /// <summary>
    /// Lines taken out stay among the children until they are cleared away, so destroyed nodes are
    /// left out. Each live child has to be a private line.
    /// </summary>
    private static List<string> Shown(CreateChatViewComponent view) =>
        [.. view.baseFields.messageParent.Children.Where(node => !node.IsDestroyed).Select(node => node.Get<SocialChatMessageView>()!.messageText!.Text)];

    private static SocialChatMessageSender Sender(string who) =>
        new SocketChatMessageSender(who, who == Me ? "من" : "نازنین", "4", -1, "", RoleList.Default);

    /// <summary>
    /// Whether the line is the player's own follows from the sender alone, so the flag and the
    /// sender cannot disagree.
    /// </summary>
    private static SocketChatMessageModel Line(string id, string text, string from) =>
        new(id, text, Clock.LocalNow.DateTime, Sender(from), from == Me, true);

    /// <summary>
    /// An echo is the player's own line coming back. It names no waiting line until a test sets its
    /// client id.
    /// </summary>
    private static SocketChatMessageModel Echo(string id, string text) => Line(id, text, Me);

    /// <summary>
    /// Each third line, from 0 on, is the player's, and the times are a minute apart so that ids
    /// and times run in the same order. PageText follows the same rule, so a line found in both a
    /// cache and a page has the same sender and text.
    /// </summary>
    private static List<SocketChatMessageModel> Lines(int count, int from = 0) =>
        [.. Enumerable.Range(from, count).Select(i => new SocketChatMessageModel(
            $"{i}", $"line {i}", Clock.LocalNow.DateTime.AddMinutes(i), Sender(i % 3 == 0 ? Me : Friend), i % 3 == 0, true))];

    /// <summary>A page as the server sends it: newest first, and holding the line it was asked from.</summary>
    private static Quorvel.Fundamental.Json.JsonNode Page(int from, int to) =>
        Quorvel.Fundamental.Json.JsonNode.ParseJsonString(PageText(from, to))!;

    /// <summary>
    /// Both ends are included, so 0 to 10 gives eleven rows. The total is fixed at 40 whatever the
    /// page holds.
    /// </summary>
    private static string PageText(int from, int to)
    {
        var rows = new System.Text.Json.Nodes.JsonArray();
        for (var i = to; i >= from; i--)
        {
            var sender = i % 3 == 0 ? Me : Friend;
            rows.Add(new System.Text.Json.Nodes.JsonObject
            {
                ["id"] = $"{i}",
                ["message"] = $"line {i}",
                ["is_read"] = true,
                ["client_sent_time"] = Clock.LocalNow.DateTime.AddMinutes(i).ToString("o"),
                ["sender"] = new System.Text.Json.Nodes.JsonObject { ["id"] = int.Parse(sender), ["profile_name"] = "x", ["avatar"] = new System.Text.Json.Nodes.JsonObject { ["current"] = "4" } },
                ["receiver"] = new System.Text.Json.Nodes.JsonObject { ["id"] = int.Parse(sender == Me ? Friend : Me), ["profile_name"] = "y", ["avatar"] = new System.Text.Json.Nodes.JsonObject { ["current"] = "4" } },
            });
        }

        return new System.Text.Json.Nodes.JsonObject { ["result"] = rows, ["total_docs"] = 40 }.ToJsonString();
    }

    /// <summary>
    /// Bundles the running game with the chat manager that Start created, so that tests end both
    /// through one using.
    /// </summary>
    private sealed class Fixture(ConnectedGame client, ChatManager manager) : IDisposable
    {
        public Kessik.Engine.Headless.HeadlessGame Game => client.Game;

        public void Settle() => client.Settle();

        public T Open<T>() where T : Kessik.Client.Ui.Popups.Page, new()
        {
            // The sandbox has to be on the stage already, which Start sees to. The popup is given
            // time to open before it is returned, so its buttons can be used at once.
            var popup = Stage.Find<PopupSandbox>()!.OpenPopup<T>();
            Game.Advance(0.4);
            return popup;
        }

        public ChatManager Manager { get; } = manager;

        public void Dispose()
        {
            // The open chat's id is static and outlives the game. Clearing it here covers a test
            // that failed before its own reset, which would otherwise hide an unread count in a
            // later one.
            ChatRoomItemView.currentChatView = null;
            client.Dispose();
        }
    }

    /// <summary>Where the chat's first line would begin, at the top of the view.</summary>
    private static float FirstLineTop(CreateChatViewComponent view) =>
        view.baseFields.scrollRect.WorldRect.Max.Y - ((LayoutGroup)view.baseFields.scrollRect.Content).Padding.Top;

}
