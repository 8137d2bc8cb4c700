using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.AvatarMenu;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Ports;
using Kessik.Client.Tests.Match.HostRun.Screen;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Tests.Match.HostRun.AvatarMenu;

public sealed class AvatarMenuTests
{
    [Theory]
    [InlineData(0.1f, true, 10)]
    [InlineData(0.6f, false, -10)]
    public void The_menu_opens_beside_the_portrait_and_above_the_chat_only_in_the_chat(float height, bool inChat, int order)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var screen = Stage.Root.WorldRect;
        var anchor = client.Game.Show(new Node().Floating());
        // Places the anchor 200 left of the centre, at the given share of the screen's height
        // measured from its lower edge.
        anchor.WorldPosition = new(screen.Center.X - 200, screen.Min.Y + (screen.Height * height));

        var menu = client.Popups.OpenPopup<popup_InGamePlayAvatarMenu>()
            .Setup(42, new PlayerTransformSide(Side.Left), anchor, inChat);
        client.Game.Advance(0.4);

        // An anchor low on the screen does not set the height: at 0.1 the menu is held at 600
        // below the centre, while at 0.6 it stands level with the anchor.
        var expectedY = height < 0.2f ? screen.Center.Y - 600 : anchor.WorldPosition.Y;
        Assert.Equal(expectedY, menu.ContentTransform.WorldPosition.Y, 1);
        // The order counts from the popup layer: 10 above it in the chat, 10 below it elsewhere.
        Assert.Equal(SortingLayer.Popup.At(order), menu.Node.DrawOrder);
        Assert.Equal(42, menu.CurrentUserID);
    }

    [Fact]
    public void The_group_list_only_says_that_it_is_not_there_yet_while_the_invitation_is_offered()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var menu = client.Popups.OpenPopup<popup_InGamePlayAvatarMenu>()
            .Setup(42, new PlayerTransformSide(Side.Right), client.Game.Show(new Node()), false);
        client.Game.Advance(0.4);
        Assert.True(menu.groupInviteButton.Active);
        client.Game.Tap(menu.groupListButton);
        client.Game.Advance(0.2);
        Assert.True(client.Game.Shows(GroupStaticTexts.ThisFeatureIsNotAvailable));
    }

    /// <summary>
    /// Of the four cases only user 42 with no card open leads to a request; an open card, the
    /// player's own id 7 and the id -1 each lead to none.
    /// </summary>
    [Theory]
    [InlineData(42, false, true)]
    [InlineData(42, true, false)]
    [InlineData(7, false, false)]
    [InlineData(-1, false, false)]
    public void The_profile_entry_asks_for_another_players_card_only_and_never_for_a_second_one(int userId, bool cardOpen, bool asked)
    {
        using var client = new TestClient();
        DataStore.Set<ID>("7");
        var profiles = new StandInProfiles { IsCardOpen = cardOpen };
        ServiceLocator.Register(profiles);

        var menu = Menu(client, userId, inChat: true);
        // A menu opened over a card closes itself at once, before it takes a tap.
        if (cardOpen)
            menu.OnUserProfileClick();
        else
            client.Game.Tap(menu.openProfileButton);
        client.Game.Advance(0.4);

        // The true in the expected pair is the inChat flag, passed on from the menu to the profile
        // service.
        Assert.Equal(asked ? [(42, true)] : [], profiles.Cards);
        // The menu is gone in all the cases, also where no card was asked for.
        Assert.Null(Stage.Find<popup_InGamePlayAvatarMenu>());
    }

    /// <summary>
    /// The player's own id and -1 are turned away without a request, as with the profile entry.
    /// </summary>
    [Theory]
    [InlineData(42, true)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void A_friend_request_goes_to_another_player_only(int userId, bool sent)
    {
        using var client = new TestClient();
        DataStore.Set<ID>("7");
        var profiles = new StandInProfiles();
        ServiceLocator.Register(profiles);

        client.Game.Tap(Menu(client, userId, inChat: false).friendRequestButton);
        client.Game.Advance(0.4);

        Assert.Equal(sent ? [42] : [], profiles.FriendRequests);
    }

    [Fact]
    public void A_card_that_cannot_be_had_takes_the_overlay_down_and_says_so()
    {
        using var client = new TestClient();
        // With Fails set, the failure is reported from inside OpenCard, just after the overlay
        // goes up, so the menu's handler has an overlay to take down.
        ServiceLocator.Register(new StandInProfiles { Fails = true });

        client.Game.Tap(Menu(client, 42, inChat: false).openProfileButton);
        client.Game.Advance(0.4);

        Assert.True(client.Game.Shows("نتونستیم اطلاعات رو از سرور بگیریم. کمی بعد دوباره امتحان کن."));
        Assert.Null(Stage.Find<popup_InGamePlayAvatarMenu>());
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }

    /// <summary>
    /// The bot is the player with the negative id -207. Its card is filled from what the table
    /// knows of the seat, so the name and avatar id given here must come back in the request.
    /// </summary>
    [Fact]
    public void A_bots_menu_asks_the_server_nothing_shows_its_seat_and_turns_away_requests_and_invitations_in_words()
    {
        using var client = new TestClient();
        DataStore.Set<ID>("7");
        var profiles = new StandInProfiles();
        ServiceLocator.Register(profiles);
        _ = client.Popups;
        var table = SceneObject.Instantiate<MainGamePresenterManager>();
        table.Setup(new GameConfig(), 12);
        var players = TableFixture.Players(12);
        // The bot has to take its place before the players are introduced, because the table
        // builds its seats from this list.
        players[3] = new PlayerModel(new PlayerData("ماهرخ", 3, "u3", "12", -207));
        table.IntroducePlayers(players, 0, null);
        // The seats need this long to settle before a presenter is fetched and a menu is anchored
        // to it.
        client.Game.Advance(TableFixture.SeatedSeconds);
        var seat = table.playerInfoPresenterController.GetPlayerPresenter(3)!;
        // Opens a new menu for each of the three requests, anchored at the seat's own menu
        // position as in a match.
        popup_InGamePlayAvatarMenu OpenOnBot()
        {
            var opened = client.Popups.OpenPopup<popup_InGamePlayAvatarMenu>()
                .Setup(-207, new PlayerTransformSide(Side.Right), seat.rightSideMenuPosition, false);
            client.Game.Advance(0.4);
            return opened;
        }

        client.Game.Tap(OpenOnBot().openProfileButton);
        client.Game.Advance(0.4);
        // The seat card is asked for by id, name and avatar id, and the ordinary card, which takes
        // only an id, is not asked for at all.
        Assert.Equal([(-207, "ماهرخ", "12")], profiles.SeatCards);
        Assert.Empty(profiles.Cards);

        client.Game.Tap(OpenOnBot().friendRequestButton);
        client.Game.Advance(0.4);
        Assert.True(client.Game.Shows(popup_InGamePlayAvatarMenu.NoFriendRequests));
        Assert.Empty(profiles.FriendRequests);
        client.Game.Advance(3.5);

        client.Game.Tap(OpenOnBot().groupInviteButton);
        client.Game.Advance(0.4);
        Assert.True(client.Game.Shows(popup_InGamePlayAvatarMenu.NoInvitations));
        // The refusal is shown in place of the invitation popup, not on top of it.
        Assert.Null(Stage.Find<Popup_GamePalyGroupInvite>());
    }

    /// <summary>
    /// Opens the menu on an empty node and runs 0.4 seconds of frames, so that the caller gets one
    /// that is ready for a tap.
    /// </summary>
    private static popup_InGamePlayAvatarMenu Menu(TestClient client, int userId, bool inChat)
    {
        var menu = client.Popups.OpenPopup<popup_InGamePlayAvatarMenu>()
            .Setup(userId, new PlayerTransformSide(Side.Right), client.Game.Show(new Node()), inChat);
        client.Game.Advance(0.4);
        return menu;
    }

    /// <summary>
    /// Answers nothing by itself: a request is added to a list, and a test sets IsCardOpen or Fails
    /// when creating it to choose how the service behaves.
    /// </summary>
    private sealed class StandInProfiles : InMatchProfiles
    {
        public bool IsCardOpen { get; init; }

        public bool Fails { get; init; }

        public List<(int, bool)> Cards { get; } = [];

        public List<int> FriendRequests { get; } = [];

        /// <summary>
        /// The request is noted even when it then fails. Without a failure the overlay stays up,
        /// since nothing here takes it down.
        /// </summary>
        public void OpenCard(int userId, bool isInChatView, Action onFailed)
        {
            Cards.Add((userId, isInChatView));
            LoadingOverlay.Show();
            if (Fails)
                onFailed();
        }

        public List<(int, string, string)> SeatCards { get; } = [];

        /// <summary>
        /// Records the id, name and avatar id but leaves out the chat flag, so a test cannot check
        /// that flag for a seat card.
        /// </summary>
        public void OpenSeatCard(int userId, string name, string avatarId, bool isInChatView) => SeatCards.Add((userId, name, avatarId));

        public void SendFriendRequest(int userId) => FriendRequests.Add(userId);
    }
}
