/*
 * Plays the friendly lobby through live scenarios, from making a room to inviting friends,
 * settings, help and leaving. The helpers build on one another: `OpenCreation` launches to the
 * home page and opens the creation popup, `OpenLobby` goes on from there into a room, and
 * `InviteFriends` needs that room open. An entry therefore calls one opening helper, once, and
 * then taps on from where it stopped.
 */
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net.Sockets;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Catalogue;

/// <summary>The friendly lobby, made from the home page against the backend, with its bot friends.</summary>
internal sealed class LobbyScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("lobby-create", scenario =>
        {
            var popup = OpenCreation(scenario);
            // The two invitations differ in id, face, number and `isShared`, so the list shows a
            // shared one beside one that is not.
            popup.Controller.AddNewInviteItem(Invitation("7", "بهرام", "12", isShared: false, 1));
            popup.Controller.AddNewInviteItem(Invitation("8", "نازنین", "13", isShared: true, 2));
        }, seconds: 1.5),
        Live("lobby-create-empty", scenario => OpenCreation(scenario), seconds: 1.5),
        Live("lobby-owner", scenario =>
        {
            var game = OpenLobby(scenario);
            InviteFriends(game, confirm: true);
            game.Advance(3);
        }, seconds: 1.5),
        Live("lobby-owner-empty", scenario => OpenLobby(scenario), seconds: 1.5),
        Live("lobby-invite", scenario => InviteFriends(OpenLobby(scenario), confirm: false), seconds: 1.5),
        Live("lobby-invite-seated", scenario =>
        {
            var game = OpenLobby(scenario);
            game.Tap(game.WaitFor<Popup_Lobby>().onlineFriendsButton);
            var first = game.WaitFor<Popup_FriendStatus>();
            game.Advance(1);
            // Rows are selected directly, without a tap; `Take(3)` accepts a shorter list.
            foreach (var row in first.allFriends.Take(3))
                row.Select(true);
            game.Tap(first.confirmButton);
            var lobby = game.WaitFor<Popup_Lobby>();
            // Both conditions matter: the old popup must be gone, or the next `WaitFor` could find
            // it again, and the lobby must count the new guests. The owner and three friends make
            // 4 of 12, compared as text in Persian digits.
            game.WaitUntil(() => first.IsDestroyed && lobby.friendsAmountText.Text == "۴ / ۱۲", 10);
            game.Tap(lobby.onlineFriendsButton);
            var again = game.WaitFor<Popup_FriendStatus>();
            game.Advance(1);
            // Index 4 is the fifth row, past the three picked before if the order holds; a list of
            // fewer than five friends throws here.
            again.allFriends[4].Select(true);
        }, seconds: 1.5),
        Live("lobby-settings", scenario =>
        {
            var game = OpenLobby(scenario);
            game.Tap(game.WaitFor<Popup_Lobby>().settingButton);
        }, seconds: 1.5),
        Live("lobby-settings-role", scenario =>
        {
            var game = OpenLobby(scenario);
            game.Tap(game.WaitFor<Popup_Lobby>().settingButton);
            game.Advance(1);
            // `First` throws if no doctor icon is on the stage, hence the second of play after the
            // tap on settings.
            game.Click(Stage.FindAll<RoleController>().First(icon => icon.Role == RoleList.Doctor).Node.WorldRect.Center);
        }, seconds: 1.5),
        Live("lobby-help", scenario =>
        {
            var game = OpenLobby(scenario);
            game.Tap(game.WaitFor<Popup_Lobby>().lastChangesButton);
        }, seconds: 1),
        Live("lobby-invite-help", scenario =>
        {
            var game = OpenLobby(scenario);
            game.Tap(game.WaitFor<Popup_Lobby>().onlineFriendsButton);
            game.Tap(game.WaitFor<Popup_FriendStatus>().infoButton);
        }, seconds: 1),
        Live("lobby-create-help", scenario =>
        {
            var popup = OpenCreation(scenario);
            scenario.Game.Tap(popup.infoButton);
        }, seconds: 1),
        Live("lobby-leave", scenario =>
        {
            var game = OpenLobby(scenario);
            game.Tap(game.WaitFor<Popup_Lobby>().Closer);
        }, seconds: 1),
    ];

    /// <summary>
    /// The lobby's name is just the invitation number as text: 2 gives "2".
    /// </summary>
    private static AddFriendDto Invitation(string id, string name, string face, bool isShared, int invitation) => new()
    {
        Id = id,
        FriendName = name,
        AvatarFace = face,
        IsShared = isShared,
        InvitationId = invitation,
        LobbyName = $"{invitation}",
    };

    private static Popup_InitializeFriendlyMatch OpenCreation(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        game.Tap("بازی دوستانه");
        return game.WaitFor<Popup_InitializeFriendlyMatch>();
    }

    private static HeadlessGame OpenLobby(Scenario scenario)
    {
        // Called for its effect; the popup it returns is not needed, as the room is made by
        // tapping a label.
        OpenCreation(scenario);
        var game = scenario.Game;
        game.Tap("ساخت اتاق");
        game.WaitFor<Popup_Lobby>();
        game.Advance(1);
        return game;
    }

    /// <summary>Picks some bot friends, or all of them and sends the invitations.</summary>
    private static void InviteFriends(HeadlessGame game, bool confirm)
    {
        game.Tap(game.WaitFor<Popup_Lobby>().onlineFriendsButton);
        var popup = game.WaitFor<Popup_FriendStatus>();
        game.Advance(1);
        if (confirm)
        {
            game.Tap(popup.selectAll);
            game.Tap(popup.confirmButton);
        }
        else
        {
            // Without `confirm`, at most three rows are picked and the popup stays open with
            // nothing sent.
            foreach (var row in popup.allFriends.Take(3))
                row.Select(true);
        }
    }
}
