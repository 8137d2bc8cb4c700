using System.Globalization;
using System.Text;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Sockets;
using Kessik.Client.Ports;
using Kessik.Client.Social;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Roadmap;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social.Groups;

/// <summary>
/// The group service of a real client against the real backend, where the screens do not reach: a changed client that uses
/// a role it does not have, a group it is not in or a member who is not there is refused, and nothing is kept; the roadmap
/// shows the group's way; and deleting a group reaches its members, live.
/// </summary>
public sealed class GroupServiceScenarios
{
    [Fact]
    public void Forged_roles_and_groups_are_refused_the_roadmap_shows_the_way_and_a_deletion_reaches_every_member()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var me = int.Parse(DataStore.Field<ID>().Text);
        var (owner, stranger) = (scenario.CreateRival(), scenario.CreateRival());
        var ownerToken = TokenOf(scenario, owner);
        var group = Created(scenario, http, ownerToken, "حیاط بزرگ");
        var elsewhere = Created(scenario, http, TokenOf(scenario, stranger), "کوچه‌ی دور");
        var server = ServiceLocator.Find<GroupServerManager>();
        string? said = null;
        server.JoinGroup($"{group}", null, failure => said = failure);
        scenario.Settle();
        Assert.Null(said);
        Assert.True(scenario.Backend.GroupMembers.IsMember(group, me));

        // A member's client that forges what the owner may do, names another's group, or a player outside the group.
        var before = Members(scenario);
        var refusals = 0;
        void Refused() => refusals++;
        server.PromoteMemberRole(group, me, () => Assert.Fail("A member promoted themself."), Refused);
        server.KickMemberRole(group, owner, () => Assert.Fail("A member kicked the owner."), Refused);
        server.KickMemberRole(elsewhere, stranger, () => Assert.Fail("A stranger's group took an order."), Refused);
        server.DemoteMemberRole(group, stranger, () => Assert.Fail("A player outside the group was demoted."), Refused);
        server.DeleteGroup(group, () => Assert.Fail("A member deleted the group."), Refused);
        server.UpdateGroup(_ => Assert.Fail("A member changed the settings."), Refused, new UpdateGroupRequestDto { GroupId = $"{group}", Name = "تصرف" });
        scenario.Settle();
        scenario.TakeRefusals(403);
        Assert.Equal(6, refusals);
        Assert.Equal(before, Members(scenario));
        Assert.Equal("حیاط بزرگ", scenario.Backend.Store.Scalar<string>($"SELECT name FROM groups WHERE id = {group}"));
        game.WaitFor(GroupStaticTexts.CantPromoteMember);

        // The roadmap of the group, from the server's levels, at the level that the members' donations have reached. The
        // level rule reads the table that the social service pages from the server once the social channel connects.
        game.UntilOnRealTime(() => ServiceLocator.FindOrNull<SocialManager>() is not null
            && DataStore.Field<groupThresholds>().value.Select(level => level.Threshold)
                .SequenceEqual(GroupNumbers.GroupLevels.Select(level => level.Threshold)));
        scenario.Backend.Groups.AddXp(group, owner, 700);
        game.Tap("MenuButton");
        game.Tap("گروه‌ها");
        game.WaitFor("حیاط بزرگ");
        GroupScreens.OpenGroup = group;
        GroupScreens.Popups.OpenPopup<Popup_GroupProfile>();
        game.WaitFor<Popup_GroupProfile>();
        game.Tap(GroupProfileTexts.Roadmap);
        var roadmap = game.WaitFor<Popup_GroupRoadmap>();
        game.WaitUntil(() => roadmap.Fields.rewardItemContainer.Children.Count == GroupNumbers.GroupLevels.Count - 1);
        game.WaitFor(" جوایز سطح ۳");
        Assert.True(roadmap.Fields.levelBar.Active);

        // Deleting the group reaches every member: the player's sockets leave its room, the screens of the group that are open
        // close and say so, its conversation leaves the group chats, and its list no longer has it.
        var room = GroupChatRooms.RoomOf(group);
        var social = scenario.Backend.Sockets.Find(SocketHub.Social)!;
        var listening = social.InRoom(room).Count(socket => socket.Player == me);
        var chats = ServiceLocator.Find<SocialManager>().GroupManager;
        Assert.Contains(chats.chatList, cache => cache.id == $"{group}");
        Send(http, scenario, ownerToken, "DELETE", $"/api/social/group/{group}/");
        Assert.DoesNotContain(social.InRoom(room), socket => socket.Player == me);
        Assert.True(listening > 0, "The player's socket was never in the group's room.");
        game.UntilOnRealTime(() => game.Shows(string.Format(CultureInfo.InvariantCulture, GroupDeletedListener.Deleted, "حیاط بزرگ")));
        game.WaitUntil(() => !roadmap.IsAlive() && !Stage.FindAll<Popup_GroupProfile>().Any());
        Assert.DoesNotContain(chats.chatList, cache => cache.id == $"{group}");
        MyGroupsResponse? mine = null;
        server.MyGroups(answer => mine = answer, () => Assert.Fail("The player's groups could not be had."));
        game.WaitUntil(() => mine is not null);
        Assert.Empty(mine!.GetGroups);
    }

    private static string Members(Scenario scenario) => string.Join(";", scenario.Backend.Store.Query(
        $"SELECT group_id, player_id, role FROM group_members ORDER BY group_id, player_id",
        row => $"{row.GetInt32(0)},{row.GetInt32(1)},{row.GetString(2)}"));

    private static int Created(Scenario scenario, HttpClient http, string token, string name)
    {
        Send(http, scenario, token, "POST", "/api/social/group/", $$"""{"name":"{{name}}","info":"","avatar_id":"4","player_ids":[]}""");
        return scenario.Backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {name}");
    }

    private static string TokenOf(Scenario scenario, int player) =>
        (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(player))["access"]!;

    private static void Send(HttpClient http, Scenario scenario, string token, string method, string path, string body = "{}")
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{scenario.Backend.Address}{path}");
        request.Headers.Authorization = new("Bearer", token);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode, $"{method} {path}: {(int)response.StatusCode}");
    }
}
