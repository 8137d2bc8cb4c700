using System.Collections.Specialized;
using System.Text;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Backend.Sockets;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ports;
using Kessik.Client.Social;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Invitations;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;
using SocketIOClient;

namespace Kessik.Scenarios.Social;

/// <summary>
/// The rows of the group page, tapped as a player taps them: an invitation opens the inviting group's card, one of the
/// player's groups its chat, where the members' lines arrive live. The social channel runs on real time, so these wait on it.
/// </summary>
public sealed class GroupRowScenarios
{
    private const string Avatar = "4";
    private const string Ours = "باغ انار", Inviting = "کوچه‌ی دور", Hello = "سلام به همه، امشب بازی داریم", Renamed = "باغ به";

    [Fact]
    public void An_invitation_row_opens_the_groups_card_and_a_group_row_its_chat_where_lines_and_a_rename_show_at_once()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var me = int.Parse(DataStore.Field<ID>().Text);
        var (owner, inviter) = (scenario.CreateRival(), scenario.CreateRival());
        var ownerToken = TokenOf(scenario, owner);
        var group = Created(scenario, http, ownerToken, Ours);
        var theirs = Created(scenario, http, TokenOf(scenario, inviter), Inviting);
        var channel = ServiceLocator.Find<SocketIOManager>();
        game.UntilOnRealTime(() => channel.Connected && ServiceLocator.FindOrNull<SocialManager>() is not null);
        string? refused = null;
        ServiceLocator.Find<GroupServerManager>().JoinGroup($"{group}", null, failure => refused = failure);
        Send(http, scenario, TokenOf(scenario, inviter), $"/api/social/group/{theirs}/invite/",
            $$"""{"quorvel_id":"{{scenario.Backend.Players.Get(me).PublicCode}}"}""");
        scenario.Settle();
        Assert.Null(refused);

        game.Tap("MenuButton");
        game.Advance(0.6);
        game.Tap("گروه‌ها");
        game.UntilOnRealTime(() => game.Shows(Ours) && game.Shows(Inviting));

        // The invitation's row opens the card of the group that invites, and its own answer still takes its tap.
        game.Tap(RowOf(Inviting)!);
        var card = game.WaitFor<Popup_GroupProfile>();
        Assert.Equal(theirs, GroupScreens.OpenGroup);
        card.Closing();
        game.WaitUntil(() => !card.IsAlive());
        game.Tap(RowOf(Inviting)!.ListItem!.FindAll<RoundButton>().First(button => button.Get<GroupBtnComponent>()?.identifier == Identifiers.GroupBtn.AcceptInvitation));
        game.UntilOnRealTime(() => scenario.Backend.GroupMembers.IsMember(theirs, me));

        // The group's row opens its chat, once its newest page is in.
        game.UntilOnRealTime(() => Stage.FindAll<FriendTabItemBtn>().Count(row => row.ActiveInTree && row.Group is not null) == 2
            && game.Tappables.Any(tappable => tappable.Target == RowOf(Ours)));
        Assert.Equal(0, RowOf(Ours)!.ListItem!.FindAll<Seal>().Single().Number);
        game.Tap(RowOf(Ours)!);
        game.UntilOnRealTime(() => OpenChat() is { } view && view.baseFields.Id == $"{group}");
        Assert.Equal(group, GroupScreens.OpenGroup);

        // The chat covers the whole screen, and its bar shows the group's own face in the frame of its level.
        var chat = OpenChat()!;
        Assert.Equal(Stage.Root.WorldRect, chat.Node.WorldRect);
        var face = AssetManagerService.Local.GetAssetOfType<GroupAvatarAsset>(Avatar)!.Sprite;
        var frame = AssetManagerService.Local.GetAssetOfType<GroupAvatarFrameAsset>("0")!.Sprite;
        game.UntilOnRealTime(() => chat.baseFields.avatarFrameImage.Sprite == frame);
        Assert.Equal(face, chat.baseFields.avatarImage.Sprite);
        Assert.Equal(150, chat.createChatView_GroupFields.xpBar.WorldRect.Width, 1);

        // The member's own socket goes once it has spoken: what the server sent it is never acknowledged.
        using (var peer = Peer(scenario, ownerToken, group))
        {
            Say(peer, group, Hello);
            game.UntilOnRealTime(() => game.Shows(Hello));
        }

        // Under the chat, the group's row shows the line, and its name begins where the line begins, beside the picture.
        var nameRow = RowOf(Ours)!.ListItem!.FindAll<Label>().First(label => label.Text == Ours && label.ActiveInTree).Parent!;
        var lastLine = nameRow.Parent!.Children[1];
        game.UntilOnRealTime(() => lastLine.ActiveInTree);
        Assert.Equal(lastLine.WorldRect.Max.X, nameRow.WorldRect.Max.X, 1);

        // Made an admin, the player renames the group from its settings: the open chat takes the new name at once.
        Send(http, scenario, ownerToken, $"/api/social/group/{group}/promote/", $$"""{"player_id":{{me}}}""");
        GroupScreens.Popups.OpenPopup<Popup_GroupProfile>();
        game.WaitFor<Popup_GroupProfile>();
        game.Tap(GroupProfileTexts.Settings);
        game.WaitFor<Popup_GroupSetting>();
        game.Tap(GroupSettingTexts.Rename);
        var rename = game.WaitFor<Popup_EditGroupName>();
        game.Tap(rename.InputField.Input);
        game.Type(Renamed);
        game.Tap(GroupSettingTexts.RenameConfirm);
        rename.Closing();
        game.WaitUntil(() => !rename.IsAlive());
        game.Tap(GroupSettingTexts.Apply);
        game.UntilOnRealTime(() => OpenChat()?.baseFields.roomName.Text == Renamed);
        Assert.Equal(Renamed, scenario.Backend.Store.Scalar<string>($"SELECT name FROM groups WHERE id = {group}"));
    }

    [Fact]
    public void The_owner_invites_a_player_by_code_from_the_chats_add_member_button_and_the_server_keeps_the_invitation()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var invited = scenario.CreateRival();
        var group = Created(scenario, http, DataStore.Field<AccessToken>().Text, Ours);
        var code = scenario.Backend.Players.Get(invited).PublicCode;
        var channel = ServiceLocator.Find<SocketIOManager>();
        game.UntilOnRealTime(() => channel.Connected && ServiceLocator.FindOrNull<SocialManager>() is not null);

        game.Tap("MenuButton");
        game.Advance(0.6);
        game.Tap("گروه‌ها");
        game.UntilOnRealTime(() => game.Tappables.Any(tappable => tappable.Target == RowOf(Ours)));
        game.Tap(RowOf(Ours)!);
        game.UntilOnRealTime(() => OpenChat() is { } view && view.baseFields.Id == $"{group}");
        game.Tap("AddMemberButton");
        var popup = game.WaitFor<Popup_AddMember>();

        // One's own code is refused in the form; a stranger's goes, and the server keeps the invitation.
        game.Tap(popup.Invite.idInput.Input);
        game.Type(DataStore.Field<QuorvelID>().Text);
        game.Tap("SendFriendRequest");
        game.WaitFor(SendSocialRequestBtn.OwnNumber);
        game.TypeInto("FriendCodeInput", $"KSK-{code}");
        game.Tap("SendFriendRequest");
        game.WaitFor(GroupStaticTexts.GroupInviteSended);
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>(
            $"SELECT count(*) FROM group_invitations WHERE group_id = {group} AND player_id = {invited}"));
    }

    /// <summary>The button that is the whole of the group row showing that name.</summary>
    private static FriendTabItemBtn? RowOf(string name) => Stage.FindAll<FriendTabItemBtn>().FirstOrDefault(row =>
        row.ActiveInTree && row.ListItem?.FindAll<Label>().Any(label => label.Text == name && label.ActiveInTree) == true);

    private static CreateChatViewComponent? OpenChat() =>
        Stage.FindAll<CreateChatViewComponent>().FirstOrDefault(view => view.identifier == Identifiers.ChatView.Group && view.IsAlive());

    private static void Say(SocketIO peer, int group, string text) =>
        peer.EmitAsync("chat", [new { room = group, message = text }]).GetAwaiter().GetResult();

    /// <summary>A member's own socket, in the group's room.</summary>
    private static SocketIO Peer(Scenario scenario, string token, int group)
    {
        var client = new SocketIO(new Uri($"{scenario.Backend.Address}{SocketHub.Social}"), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            Query = new NameValueCollection { ["token"] = token },
        });
        var joined = new TaskCompletionSource();
        client.On("join_rooms", _ =>
        {
            joined.TrySetResult();
            return Task.CompletedTask;
        });
        client.ConnectAsync().GetAwaiter().GetResult();
        client.EmitAsync("join_rooms", [new { rooms = new[] { group } }]).GetAwaiter().GetResult();
        Assert.True(joined.Task.Wait(TimeSpan.FromSeconds(30)));
        return client;
    }

    private static int Created(Scenario scenario, HttpClient http, string token, string name)
    {
        Send(http, scenario, token, "/api/social/group/", $$"""{"name":"{{name}}","info":"","avatar_id":"{{Avatar}}","player_ids":[]}""");
        return scenario.Backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {name}");
    }

    private static string TokenOf(Scenario scenario, int player) =>
        (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(player))["access"]!;

    private static void Send(HttpClient http, Scenario scenario, string token, string path, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{scenario.Backend.Address}{path}");
        request.Headers.Authorization = new("Bearer", token);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode, $"{path}: {(int)response.StatusCode} {response.Content.ReadAsStringAsync().Result}");
    }
}
