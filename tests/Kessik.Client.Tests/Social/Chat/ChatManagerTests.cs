/*
 * Checks the managers that keep private and group conversations: what they store, how they count
 * read and unseen lines, and how they recover after a restart. Lines enter through OnGetChat for
 * those received, OnChat for the player's own, and OnSystemMessage for the server's events.
 * Whether a line counts as read depends on the chat views that are open, which OpenView puts on
 * screen. The player's id, the read callback and the open views are static, so they are reset
 * around each test. The helpers at the end build the lines and events.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Social.Chat;

/// <summary>The private and group conversations kept on the device, fed as the social socket feeds them.</summary>
public sealed class ChatManagerTests : IDisposable
{
    private const string Me = "7";

    private static readonly DateTime Noon = new(2024, 3, 5, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before each one and clears what is
    /// shared through static members.
    /// </summary>
    public ChatManagerTests()
    {
        OpenChatViews.Clear();
        (ChatCache.myId, ChatCache.readChat) = (Me, null);
    }

    /// <summary>
    /// Leaves no player id, callback or open view behind for tests of other classes.
    /// </summary>
    public void Dispose()
    {
        OpenChatViews.Clear();
        (ChatCache.myId, ChatCache.readChat) = (null, null);
    }

    [Fact]
    public void A_conversation_keeps_its_last_twenty_lines_and_comes_back_whole_after_a_restart()
    {
        using var client = new TestClient();
        var manager = new ChatManager();
        for (var line = 1; line <= 21; line++)
            manager.OnGetChat(null, (Incoming("9", $"{line}", minutes: line), "بابک"));
        // An own line names its conversation beside it, because its sender is the player; a
        // received line belongs to the conversation of its sender.
        manager.OnChat(null, ("9", Own("22", minutes: 30)));
        manager.OnChat(null, ("12", Own("23", minutes: 31)));

        var babak = manager.ChatLists[0];
        Assert.Equal([.. Enumerable.Range(3, 19).Select(id => $"{id}"), "22"], babak.messages!.Select(line => line.id));
        Assert.Equal(("بابک", "5", "22"), (babak.name, babak.avatar, babak.lastMessage!.id));
        var stranger = manager.ChatLists[1];
        // A conversation that begins with an own line has no name yet, and gets the avatar "2"
        // rather than the player's own "4".
        Assert.Equal(("12", null, "2"), (stranger.id, stranger.name, stranger.avatar));

        client.Restart();
        var again = new ChatManager();
        Assert.Equal(["9", "12"], again.ChatLists.Select(cache => cache.id));
        var kept = again.ChatLists[0];
        // The restart builds new objects, so the lines are compared by their contents.
        Assert.Equal(babak.messages!.Select(line => (line.id, line.message, line.dateTime, line.isMyMessage, line.sender.uuid)),
            kept.messages!.Select(line => (line.id, line.message, line.dateTime, line.isMyMessage, line.sender.uuid)));
        Assert.Equal(babak.notSeenMessages, kept.notSeenMessages);
        Assert.Equal("22", kept.lastMessage!.id);
        // LoadChats puts the latest conversation first: the last line of 12 is from 12:31, that of
        // 9 from 12:30. ChatLists keeps the order in which they began.
        Assert.Equal(["12", "9"], again.LoadChats<ChatCache>().Select(cache => cache.id));
    }

    [Fact]
    public void A_line_is_read_on_arrival_only_while_its_own_conversation_is_open()
    {
        using var client = new TestClient();
        var manager = new ChatManager();
        var told = new List<(string, List<string>)>();
        // Notes what is reported as read and passes it on to the manager, so both the report and
        // its effect can be checked.
        ChatCache.readChat = read =>
        {
            told.Add(read);
            manager.ReadChat(read);
        };
        var view = OpenView(client, Identifiers.ChatView.Social, "9");

        // The sender inside the line has a newer name than the one passed beside it; the sender's
        // is kept and also reaches the open view.
        manager.OnGetChat(null, (Incoming("9", "1", avatar: "6", name: "بابک جدید"), "بابک"));
        manager.OnGetChat(null, (Incoming("10", "2"), "سارا"));

        var (babak, sara) = (manager.ChatLists[0], manager.ChatLists[1]);
        Assert.Equal((1, true), (babak.ReadMessges, babak.messages![0].isRead));
        Assert.Empty(babak.notSeenMessages);
        Assert.Equal([("9", "1")], told.Select(read => (read.Item1, read.Item2.Single())));
        Assert.Equal(("بابک جدید", "6"), (babak.name, babak.avatar));
        Assert.Equal("بابک جدید", view.baseFields.roomName.Text);
        Assert.Equal(0, sara.ReadMessges);
        Assert.Equal(["2"], sara.notSeenMessages);
    }

    /// <summary>
    /// A count of null stays null however many lines arrive. Otherwise 3 and one line give 4, 5
    /// less one read id gives 4, and 1 less two read ids ends as null, not as -1.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 0, null)]
    [InlineData(3, 1, 0, 4)]
    [InlineData(1, 0, 2, null)]
    [InlineData(5, 0, 1, 4)]
    public void The_servers_unseen_count_grows_with_each_line_and_falls_by_each_id_read(
        int? count, int arriving, int readIds, int? left)
    {
        using var client = new TestClient();
        var manager = new ChatManager();
        // Put straight into the list, because a conversation begun by a received line would not
        // start from the count under test.
        manager.ChatLists.Add(new ChatCache("9", "بابک", null, "3", count, null));
        for (var line = 0; line < arriving; line++)
            manager.OnGetChat(null, (Incoming("9", $"{line}"), "بابک"));
        // The ids from 100 on match no kept line, so the count falls by the number of ids alone.
        if (readIds > 0)
            manager.ReadChat(("9", [.. Enumerable.Range(100, readIds).Select(id => $"{id}")]));
        Assert.Equal(left, manager.ChatLists[0].notSeenMessagesCount);
    }

    [Fact]
    public void An_empty_conversation_stands_on_a_placeholder_dated_in_local_time_like_every_line()
    {
        using var client = new TestClient();
        var empty = new ChatCache("9", "بابک", null, null, null, null);
        Assert.Equal((ChatCache.noMessage, DateTimeKind.Local), (empty.lastMessage!.message, empty.lastMessage.dateTime.Kind));
        // The placeholder stands only as the last message and is never among the lines, so the
        // first real line replaces it without leaving a trace.
        Assert.Empty(empty.messages!);

        empty.AddMessage(Incoming("9", "1"), messageType.Chat);
        Assert.Equal(["1"], empty.messages!.Select(line => line.id));
        Assert.Equal("1", empty.lastMessage.id);
    }

    [Fact]
    public void Group_lines_are_kept_as_group_lines_and_the_servers_own_lines_join_them()
    {
        using var client = new TestClient();
        var manager = new GroupManager();
        manager.OnGetChat(null, (GroupLine("12", "1", "9", "سلام"), "1"));
        // The server sends the player's own line back as well; it is dropped here, since own lines
        // come in through OnChat.
        manager.OnGetChat(null, (GroupLine("12", "2", Me, "از خودم، نه پژواک"), "1"));
        // The prefix in the text is what makes this line a sticker.
        manager.OnChat(null, ("12", GroupLine("12", "3", Me, SocketGroupMessageModel.StickerPrefix + "7#")));
        manager.OnSystemMessage(Event("system", 12, "4", "«سارا» به گروه پیوست.", user: 11));
        // Here group_id is 0, so the group has to be taken from the nested group object.
        manager.OnSystemMessage(Event("donation", 0, "5", "هدیه", user: 9, groupObject: 12, image: "rose"));
        // The player's own donation is left out, like the own chat line that was sent back.
        manager.OnSystemMessage(Event("donation", 12, "6", "هدیهٔ خودم", user: 7));

        var group = Assert.Single(manager.ChatLists);
        Assert.Equal(("12", null, "1"), (group.id, group.name, group.avatar));
        Assert.Equal(
            [("1", messageType.Chat, "9"), ("3", messageType.Sticker, Me), ("4", messageType.System, null), ("5", messageType.Donation, "9")],
            group.messagesGroup.Select(line => (line.id, line.Type, line.sender.uuid)));
        Assert.Equal("rose", group.messagesGroup[3].Image);
        Assert.All(group.messagesGroup, line => Assert.Equal("12", line.GroupId));
        // Group lines have a list of their own; the one for private lines stays null.
        Assert.Null(group.messages);

        client.Restart();
        var again = new GroupManager();
        var kept = Assert.Single(again.ChatLists);
        Assert.Equal(group.messagesGroup.Select(line => (line.id, line.Type, line.Image, line.message)),
            kept.messagesGroup.Select(line => (line.id, line.Type, line.Image, line.message)));
        Assert.Equal("5", kept.lastMessageGroup!.id);
        Assert.Equal(group.notSeenMessagesCount, kept.notSeenMessagesCount);
    }

    [Fact]
    public void Only_the_open_groups_lines_count_as_read_and_the_others_as_unseen()
    {
        using var client = new TestClient();
        var manager = new GroupManager();
        var view = OpenView(client, Identifiers.ChatView.Group, "12");
        for (var line = 0; line < 2; line++)
        {
            // The lines alternate between the two groups, so a count kept for the wrong group
            // would show in both.
            manager.OnGetChat(null, (GroupLine("12", $"a{line}", "9", "در گروه باز"), "1"));
            manager.OnGetChat(null, (GroupLine("40", $"b{line}", "9", "در گروه دیگر"), "1"));
        }

        var (open, other) = (manager.ChatLists[0], manager.ChatLists[1]);
        Assert.Equal((2, (int?)null), (open.ReadMessges, open.notSeenMessagesCount));
        // A group's unseen count rises even though no server count was ever given, whereas a
        // private conversation without one stays at null.
        Assert.Equal((0, (int?)2), (other.ReadMessges, other.notSeenMessagesCount));

        // The view has to be gone before the next line arrives, or that line would still count as
        // read.
        view.Node.DestroyNow();
        manager.OnGetChat(null, (GroupLine("12", "a9", "9", "گروه بسته"), "1"));
        Assert.Equal(1, open.notSeenMessagesCount);
    }

    [Fact]
    public void A_stored_list_that_cannot_be_read_leaves_the_list_empty_until_it_is_stored_again()
    {
        using var client = new TestClient();
        // JSON that breaks off in the middle, stored through the field before the manager is
        // created, since that is when the list is read.
        DataStore.Field<ChatListData>().SetValue("[{\"id\": ");
        var manager = new ChatManager();
        Assert.Empty(manager.ChatLists);
        Assert.Contains(client.Game.Lines, line => line.Message.Contains("could not be read"));
        manager.OnGetChat(null, (Incoming("9", "1"), "بابک"));
        // A second manager reads from the store, so finding the conversation there proves that the
        // broken text was replaced.
        Assert.Single(new ChatManager().ChatLists);
    }

    /// <summary>
    /// The sender's id doubles as the conversation's id, and minutes after noon set the order of
    /// the lines.
    /// </summary>
    private static SocketChatMessageModel Incoming(string from, string id, int minutes = 0, string avatar = "5", string? name = null) =>
        new(id, $"پیام {id}", Noon.AddMinutes(minutes), new(from, name ?? "بابک", avatar, -1, "", RoleList.Default), false, false);

    private static SocketChatMessageModel Own(string id, int minutes) =>
        new(id, "از من", Noon.AddMinutes(minutes), new SocketChatMessageSender(Me, "من", "4", -1, "", RoleList.Default), true, false);

    /// <summary>
    /// Derives whose line it is from the sender's id, so passing Me is enough to make an own line.
    /// </summary>
    private static SocketGroupMessageModel GroupLine(string group, string id, string from, string text) =>
        new(group, null, null, id, text, Noon, new(from, "کسی", "3", -1, "", RoleList.Default), from == Me, false, null);

    /// <summary>
    /// The nested group is filled in even when its id is 0, and a package is added only when an
    /// image is given, as for a donation with a gift.
    /// </summary>
    private static GroupEventResponse Event(
        string type, int groupId, string id, string text, int user, int groupObject = 0, string? image = null) => new()
        {
            group_id = groupId,
            group = new() { id = groupObject },
            message = new() { id = id, type = type, message = text },
            date = new DateTime(2024, 3, 5, 8, 0, 0, DateTimeKind.Utc),
            user = new() { id = user, profile_Name = "بابک", avatar = new() { current = "3" } },
            package = image is null ? null : new()
            {
                name = "گل",
                config = new() { image = image },
            },
        };

    /// <summary>A chat view on screen that shows one conversation, as a row or a group's button opens it.</summary>
    private static CreateChatViewComponent OpenView(TestClient client, Identifiers.ChatView kind, string shown)
    {
        new AssetManagerServiceImplementation_Installer().Install();
        client.Game.Show(new Objects_Meta().Node);
        var view = new CreateChatViewComponent(kind);
        // The conversation is set before the view is shown, so the view is never on screen without
        // one.
        view.baseFields.Id = shown;
        // A group view takes its conversation from GroupData and a private one from ChatData; both
        // need no more than the id here.
        if (kind == Identifiers.ChatView.Group)
            view.baseFields.GroupData = new GroupCache(shown, null, null, null, null, 0);
        else
            view.baseFields.ChatData = new ChatCache(shown, null, null, null, null, null);
        client.Game.Show(view.Node);
        return view;
    }
}
