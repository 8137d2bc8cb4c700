/*
 * Shows the social page on a connected game whose routes are replaced with fixed answers, then
 * reads the rows, headers and buttons off the stage. Open does the common part: it registers the
 * server manager, signs up, shows the page and waits until its first build is done, so a test must
 * set its routes and stored values before calling it. Several tests slow the friends answer down
 * and count its calls, which tells how many builds really ran. The groups tests set up their own
 * tab or page, because they depend on whether a SocialManager is registered.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Layouts;
using FriendIds = Features.Core.DataManagement.Friends;

namespace Kessik.Client.Tests.Social;

public sealed class FriendsTabTests
{
    /// <summary>
    /// The player's own id. The playmates' answer contains it too, to show that players are never
    /// suggested to themselves.
    /// </summary>
    private const int Me = 1;
    /// <summary>
    /// Counts the answers of the replaced friends route, and so the builds of the tab. It is raised
    /// with Interlocked because requests may be answered on other threads, and it starts at 0 in
    /// each test, as xUnit makes a new instance for every one.
    /// </summary>
    private int friendAnswers;

    [Fact]
    public void Friends_are_ordered_by_presence_with_pins_first_and_a_friend_of_this_very_build_is_never_suggested()
    {
        // The friends answer comes late, after the playmates', as it can on a busy server.
        using var net = new ConnectedGame(routes =>
        {
            // The delay makes the playmates arrive first. A build that filtered them before the
            // friends were known would suggest player 11, who is a friend.
            routes.Overriding.Get("/api/social/friendship/", _ =>
            {
                Thread.Sleep(300);
                Interlocked.Increment(ref friendAnswers);
                return JsonNode.Parse($"[{Player(10, "آرش", 1, 4)}, {Player(11, "بابک", 1, 3)}, {Player(12, "سارا", 1, 2)}, " +
                    $"{Player(13, "کاوه", 0, 9)}, {Player(14, "تینا", 2, 8)}, {Player(15, "رها", 3, 7)}]");
            });
            // Of the three playmates, 11 is already a friend and 1 is the player, so only 20 is
            // left to suggest.
            routes.Overriding.Get("/api/player/recently_playmate/", _ =>
                JsonNode.Parse($"[{Player(11, "بابک", 1, 1)}, {Player(Me, "من", 1, 1)}, {Player(20, "پرستو", 0, 1)}]"));
            routes.Overriding.Get("/api/social/friendship/request/", _ => JsonNode.Parse(
                $$"""[{"id": 7, "created_time": "2026-01-01T10:00:00+00:00", "sender": {{Player(30, "نیما", 0, 0)}}}]"""));
        });
        DataStore.Set<ID>($"{Me}");
        // Both pinned friends have status 1, so their lead over player 11, who has the same
        // status, comes from the pin alone.
        DataStore.Set<PinnedPlayer>(new List<int> { 10, 12 });
        var page = Open(net);

        // OfType drops the nulls that come from children without a row component, such as the
        // section headers.
        var rows = page.createTab.createTab_FriendsFields!.parentofItems.Children
            .Select(child => child.Get<SetupSocialTabItemComponent>()).OfType<SetupSocialTabItemComponent>()
            .Select(row => (row.Fields.friendTabItemType, row.dto?.Item?.Name)).ToList();
        // After the pinned 12 and 10, the friends follow by status in the order 1, 2, 0: player
        // 11, then 14, then 13. Player 15, with status 3, gets no row at all.
        Assert.Equal(
            [
                ("Requests", "نیما"),
                ("Friend", "سارا"), ("Friend", "آرش"), ("Friend", "بابک"), ("Friend", "تینا"), ("Friend", "کاوه"),
                ("PlayMate", "پرستو"),
            ],
            rows);
        // Player 15 still counts as a friend in the store, although no row shows and the header
        // counts five.
        Assert.Equal([10, 11, 12, 13, 14, 15], DataStore.Field<FriendIds>().value.Order());
        Assert.Equal(["درخواست ها (۱)", "دوستان (۵)", "دوستان پیشنهادی (۱)"], Headers());
        // The page's own list leaves out player 15 as well, but keeps the order of the server's
        // answer, not that of the rows.
        Assert.Equal(["آرش", "بابک", "سارا", "تینا", "کاوه"], page.Friends.Select(friend => friend.profile.ProfileName));
    }

    [Fact]
    public void The_refresh_button_rebuilds_once_however_often_it_is_pressed_and_again_after_the_build()
    {
        // The delay keeps a build running long enough for a second press to fall into it.
        using var net = new ConnectedGame(routes => routes.Overriding.Get("/api/social/friendship/", _ =>
        {
            Thread.Sleep(200);
            Interlocked.Increment(ref friendAnswers);
            return new JsonArray();
        }));
        var page = Open(net);
        Assert.Equal(1, friendAnswers);
        Assert.Equal(["درخواست ها (۰)", "دوستان (۰)", "دوستان پیشنهادی (۰)"], Headers());

        // Refreshing is held back for RetrySeconds after a build, so the clock has to pass that
        // before a press can count.
        net.Game.Advance(CreateTab_FriendsService.RetrySeconds + 1);
        var refresh = RefreshButton();
        refresh.Execute();
        refresh.Execute();
        net.Settle();
        // One answer belongs to the opening of the page and one to the two presses together.
        Assert.Equal(2, friendAnswers);

        // The build made a new header, whose button is the one to press now.
        net.Game.Advance(CreateTab_FriendsService.RetrySeconds + 1);
        RefreshButton().Execute();
        net.Settle();
        Assert.Equal(3, friendAnswers);
    }

    [Fact]
    public void A_pull_while_the_refresh_buttons_build_runs_is_answered_by_that_build_and_both_are_released()
    {
        // The answer takes 300 ms, so that the pull below surely comes while the button's build is
        // still waiting for it.
        using var net = new ConnectedGame(routes => routes.Overriding.Get("/api/social/friendship/", _ =>
        {
            Thread.Sleep(300);
            Interlocked.Increment(ref friendAnswers);
            return new JsonArray();
        }));
        var page = Open(net);
        var scroll = page.createTab.createTab_FriendsFields!.frinedsScrollRect;
        net.Game.Advance(CreateTab_FriendsService.RetrySeconds + 1);

        // The button's build is still fetching when the list is pulled down: the pull starts no build of its own.
        RefreshButton().Execute();
        // The distance is far beyond a normal drag, so the pull counts as a full one.
        page.friendTab.Get<RefreshTabByScrollComponent>()!.OnDrag(10_000);
        // The pull locks the list although it starts no build. Whoever ends the running build must
        // therefore release the pull too, or the list would stay stuck.
        Assert.False(scroll.IsScrollable);
        net.Settle();
        net.Game.Step(2);
        // The opening made the first answer and the button the second. A build started by the pull
        // would have made a third.
        Assert.Equal(2, friendAnswers);

        // That one build has ended for both: the list scrolls again, and the button builds again once the guard allows it.
        Assert.True(scroll.IsScrollable);
        net.Game.Advance(CreateTab_FriendsService.RetrySeconds + 1);
        RefreshButton().Execute();
        net.Settle();
        Assert.Equal(3, friendAnswers);
    }

    /// <summary>
    /// ChatRepair.Initializer is shared static state, so the test compares the instance itself: it
    /// must be the one of the page just opened.
    /// </summary>
    [Fact]
    public void The_chat_lists_initializer_starts_with_the_social_page_while_the_friends_tab_shows()
    {
        using var net = new ConnectedGame();
        var page = Open(net);

        // A chat opened from a friend's card asks it to fetch the chat's newest page.
        Assert.Same(page.initializeChatListComponentSocial, ChatRepair.Initializer);
    }

    [Fact]
    public void Every_sections_view_more_row_shows_the_rest_of_its_own_section()
    {
        // Twelve requests and twelve suggestions, two past each section's first ten.
        using var net = new ConnectedGame(routes =>
        {
            // With no friends there is no third section with a button of its own, and no
            // suggestion is filtered out for being a friend.
            routes.Overriding.Get("/api/social/friendship/", _ => JsonNode.Parse("[]"));
            routes.Overriding.Get("/api/player/recently_playmate/", _ =>
                JsonNode.Parse($"[{string.Join(", ", Enumerable.Range(40, 12).Select(id => Player(id, $"همبازی {id}", 0, id)))}]"));
            routes.Overriding.Get("/api/social/friendship/request/", _ => JsonNode.Parse($"[{string.Join(", ", Enumerable.Range(60, 12).Select(id =>
                $$"""{"id": {{id}}, "created_time": "2026-01-01T10:00:00+00:00", "sender": {{Player(id, $"درخواست {id}", 0, 0)}}}"""))}]"));
        });
        DataStore.Set<ID>($"{Me}");
        var page = Open(net);
        // The rows are gathered once, before any button is pressed. The later count of twelve thus
        // needs the last two rows of each section to exist already and only to be revealed.
        var rows = page.createTab.createTab_FriendsFields!.parentofItems.Children
            .Select(child => child.Get<SetupSocialTabItemComponent>()).OfType<SetupSocialTabItemComponent>().ToList();
        // Counts the rows of one section that carry a player and are switched on, so hidden rows
        // and rows without a player are left out.
        int Shown(string type) => rows.Count(row => row.Fields.friendTabItemType == type && row.dto?.Item is not null && row.Node.Active);
        Assert.Equal((10, 10), (Shown("Requests"), Shown("PlayMate")));

        // The list is fixed with ToList because pressing a button hides it, which would change a
        // lazy query while the loop runs through it.
        var viewMores = Stage.FindAll<ViewMoreBtnComponent>().Where(button => button.Node.ActiveInTree).ToList();
        Assert.Equal(2, viewMores.Count);
        foreach (var viewMore in viewMores)
        {
            viewMore.Execute();
            net.Game.Advance(1);
        }

        Assert.Equal((12, 12), (Shown("Requests"), Shown("PlayMate")));
        Assert.DoesNotContain(Stage.FindAll<ViewMoreBtnComponent>(), button => button.Node.ActiveInTree);
    }

    [Fact]
    public void Without_a_social_manager_the_groups_tab_asks_nothing_and_releases_whoever_waits_for_it()
    {
        using var net = new ConnectedGame();
        // Open registers a SocialServerManager but no SocialManager, which is the very case the
        // groups tab has to cope with here.
        var page = Open(net);
        var tab = new CreateTabComponent { identifier = Identifiers.CreateTab.Groups };
        var error = new Paragraph("");
        tab.createTab_GroupsFields = new()
        {
            errorMessage = error,
            friendsTabItem = new(() => new SetupSocialTabItemComponent()),
            part = new(() => new SetupSocialPartComponent()),
            parentofItems = new Column(),
            frinedsScrollRect = new CustomScrollRect(),
        };
        // Every call of the callback is recorded, so the check below proves that it came exactly
        // once, with false.
        var ended = new List<bool>();

        tab.Execute(new CreateTabDto { CreateFriendTabEnded = ended.Add });

        // Nothing is settled or advanced in between, so the callback must come before Execute
        // returns. A caller waiting for it would otherwise never be released.
        Assert.Equal([false], ended);
        Assert.True(error.Active);
        Assert.NotNull(page);
    }

    [Fact]
    public void Groups_are_listed_ready_first_and_each_keeps_a_conversation_named_and_pictured_as_the_group_is()
    {
        // Statuses 0, 2, 1, 2 in that order; the server's answer for the invitations comes with one from another group.
        using var net = new ConnectedGame(routes =>
        {
            // Statuses 0, 2, 1, 2 must come out as groups 2, 4, 3, 1: the highest status first,
            // and equal ones in the server's order.
            routes.Overriding.Get("/api/social/group/", _ => JsonNode.Parse(
                $"[{Group(1, "صفر", 0)}, {Group(2, "دو الف", 2)}, {Group(3, "یک", 1)}, {Group(4, "دو ب", 2)}]"));
            routes.Overriding.Get("/api/social/group/received_invitations/", _ => JsonNode.Parse($$$"""
                [{"group": {{{Group(9, "کوچه", 0)}}}, "inviter": {"id": 5, "profile_name": "نیما", "avatar": {"current": "1"}},
                  "created_time": "2026-01-01T10:00:00+00:00"}]
                """));
        });
        DataStore.Set<ID>($"{Me}");
        ServiceLocator.Register(new SocialServerManager());
        ServiceLocator.Register(new GroupServerManager());
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new SocketIOManager());
        var social = new SocialManager();
        // The manager is registered before any page is shown, as the groups tab gives up at once
        // when it finds none.
        ServiceLocator.Register(social);

        // The conversation of group 2 still has its old name and picture, and a line that the server wrote last.
        var left = new SocketGroupMessageModel(
            "2", "قدیمی", "9", "70", "تینا از گروه رفت", Clock.LocalNow.DateTime,
            new SocialChatMessageSender(null, "", "1", -1, "", Kessik.HostRun.Rules.RoleList.Default), null, false, null)
        {
            Type = messageType.System,
        };
        // Group 2 starts with a stale conversation, named otherwise and with picture "9", so the
        // test can tell an update from a newly made entry.
        social.groupManager.chatList.Add(new GroupCache("2", "قدیمی", [left], "9", null, 0));

        net.Game.Show(new Objects_Meta().Node);
        net.Game.Show(new IOC_Social().Node);
        net.Game.Show(new Kessik.Client.Social.Groups.GroupPageController().Node);
        net.Game.Step(2);
        net.Settle();
        net.Game.Step(2);

        // The search covers the whole stage, not one tab's parent, so ActiveInTree is needed to
        // leave out rows that are not showing.
        var rows = Stage.FindAll<SetupSocialTabItemComponent>().Where(row => row.Node.ActiveInTree && row.dto?.Item is not null)
            .Select(row => (row.Fields.friendTabItemType, row.setupSocialTabItem_GroupFields.groupNameText.Text)).ToList();
        Assert.Equal(
            [("GroupRequests", "کوچه"), ("Group", "دو الف"), ("Group", "دو ب"), ("Group", "یک"), ("Group", "صفر")], rows);
        Assert.Equal(["درخواست ها (۱)", "گروه ها (۴)"], Headers());

        // The invitations' header offers its refresh button only while there are none.
        Assert.DoesNotContain(Stage.FindAll<RefreshSocialDataComponent>(), button => button.Node.ActiveInTree);

        // Every group of the player's has its conversation, under the group's own name and picture.
        var caches = social.groupManager.chatList.ToDictionary(cache => cache.id!);
        // Group 2's old conversation is reused and three are added. Group 9 is only an invitation,
        // so it gets none. ToDictionary would throw on a duplicate id.
        Assert.Equal(["1", "2", "3", "4"], caches.Keys.Order());
        // Group makes the picture 10 plus the id, so group 2 must have gone from "9" to "12".
        Assert.Equal(("دو الف", "12"), (caches["2"].name, caches["2"].avatar));
        Assert.Equal(("یک", "13"), (caches["3"].name, caches["3"].avatar));

        // The server's own line shows without a sender.
        var second = Stage.FindAll<SetupSocialTabItemComponent>().Single(row => row.dto?.Item?.Id == 2).setupSocialTabItem_GroupFields;
        Assert.Equal("تینا از گروه رفت", second.groupCommentText.Text);
        // The line is of type System, so the text stands alone and the label for a sender's name
        // has to be off.
        Assert.False(second.lastMessageSender.Active);
    }

    /// <summary>
    /// Opens the social page and returns it once its first build is over. The first steps let the
    /// page start its requests, Settle waits for the answers, and the last steps let the rows take
    /// them up.
    /// </summary>
    private static SocialPageController Open(ConnectedGame net)
    {
        ServiceLocator.Register(new SocialServerManager());
        net.SignUp();
        net.Game.Show(new Objects_Meta().Node);
        net.Game.Show(new IOC_Social().Node);
        var page = net.Game.Show(new SocialPageController().Node).Get<SocialPageController>()!;
        net.Game.Step(2);
        net.Settle();
        net.Game.Step(2);
        return page;
    }

    /// <summary>
    /// Single throws unless exactly one refresh button is showing, so each use also checks that.
    /// The button must be looked up again after a build, which replaces the header.
    /// </summary>
    private static RefreshSocialDataComponent RefreshButton() =>
        Stage.FindAll<RefreshSocialDataComponent>().Single(button => button.Node.ActiveInTree);

    /// <summary>
    /// Gives the texts of the visible section headers in stage order. Each includes the section's
    /// count in Persian digits.
    /// </summary>
    private static List<string> Headers() =>
        [.. Stage.FindAll<SetupSocialPartComponent>().Where(header => header.Node.ActiveInTree).Select(header => header.Fields.name.Text)];

    /// <summary>
    /// The picture is derived from the id, 10 + id, so that a test can tell whose picture a
    /// conversation has: group 3 gets "13".
    /// </summary>
    private static string Group(int id, string name, int status) => $$"""
        {"id": {{id}}, "name": "{{name}}", "image": {"current": "{{10 + id}}"}, "status": {{status}}, "level": {"id": 2},
         "active_matches": 0}
        """;

    /// <summary>
    /// Writes one player as the server would. The minutes only shift created_time from a fixed
    /// moment, so 4 gives a time 240 seconds after it and a larger number a later one.
    /// </summary>
    private static string Player(int id, string name, int status, int minutes) => $$"""
        {"id": {{id}}, "profile_name": "{{name}}", "avatar": {"current": "3"}, "quorvel_id": "QRV-{{id}}", "status": {{status}},
         "created_time": "{{DateTimeOffset.FromUnixTimeSeconds(1_700_000_000 + minutes * 60):yyyy-MM-ddTHH:mm:ssK}}"}
        """;
}
