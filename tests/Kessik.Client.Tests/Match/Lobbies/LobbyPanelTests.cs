using System.Text.Json;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net.Assets;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.HostRun.Presence;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>The owner's view of the room as its members come, get ready and go.</summary>
public sealed class LobbyPanelTests
{
    [Theory]
    [InlineData(11, 11, true)]
    [InlineData(11, 10, false)]
    [InlineData(10, 10, false)]
    public void The_match_can_start_only_when_every_seat_holds_a_ready_guest(int guests, int ready, bool canStart)
    {
        using var net = new ConnectedGame();
        var (holder, lobby) = OpenAsOwner(net, Room(guests, ready));

        Assert.Equal(canStart, lobby.startGameButton.Interactable);
        Assert.Equal(guests, lobby.FriendsContainer.Count);
        Assert.Equal(guests + 1, holder.GetInLobbyPlayersData().Count);

        // A full room invites nobody more, and says so in place of the count of friends.
        var full = guests == 11;
        Assert.Equal(!full, lobby.onlineFriendsButton.Interactable);
        Assert.Equal(full, lobby.onlineFriendsButton.Text == "میز پره");
        lobby.onlineFriendsText = "دعوت دوستان (۱۱)";
        Assert.Equal(full ? "میز پره" : "دعوت دوستان (۱۱)", lobby.onlineFriendsButton.Text);
    }

    [Fact]
    public void The_latest_guest_is_seen_first_and_those_who_leave_give_their_seats_back()
    {
        using var net = new ConnectedGame();
        var (holder, lobby) = OpenAsOwner(net, Room(3, 0));
        Assert.Equal(["guest-2", "guest-1", "guest-0"], SeatOrder(lobby));
        Assert.Equal("۴ / ۱۲", lobby.friendsAmountText.Text);

        holder.FillLobbyPlayerData(Room(1, 0));
        lobby.UpdateLobbyPanel(false);
        Assert.Equal(["guest-0"], SeatOrder(lobby));
        Assert.Equal(lobby.emptyFriendItemsCount - 1, lobby.emptyFriendsContainer.Count);
        Assert.Equal("۲ / ۱۲", lobby.friendsAmountText.Text);
    }

    [Fact]
    public void A_start_that_the_room_never_answers_takes_the_overlay_down_and_tells_the_owner()
    {
        using var net = new ConnectedGame();
        var (_, lobby) = OpenAsOwner(net, Room(11, 11));
        var overlay = ServiceLocator.Find<LoadingOverlay>();

        LoadingOverlay.Show();
        lobby.WaitForTheStart();
        net.Game.Advance(Popup_Lobby.StartPatience - 1);
        Assert.True(overlay.IsLoadingOverlayBeingShown());

        net.Game.Advance(2);
        Assert.False(overlay.IsLoadingOverlayBeingShown());
        Assert.True(net.Game.Shows(ToastMessagesConfig.Instance.GetMessage(ToastKey.OperationFailed)));
        Assert.True(lobby.startGameButton.Interactable);
    }

    /// <summary>
    /// The help says where the owner and the count are as the lobby draws them, and that the room holds the table's twelve,
    /// in Persian digits, for its owner and its guests, in a friendly lobby and in a group's.
    /// </summary>
    [Theory]
    [InlineData(SetupLobby.FriendlyMatch, true)]
    [InlineData(SetupLobby.FriendlyMatch, false)]
    [InlineData(SetupLobby.Group, true)]
    [InlineData(SetupLobby.Group, false)]
    public void The_help_tells_the_sides_of_the_owner_and_of_the_count_as_drawn_and_the_tables_twelve(SetupLobby kind, bool asOwner)
    {
        using var net = new ConnectedGame();
        var (_, lobby) = OpenAsOwner(net, Room(2, 0), kind, owner: asOwner ? "1" : "2");
        lobby.OpenLastChangedPopup();
        net.Game.Advance(0.5);
        var lines = Stage.Find<Popup_Guide>()!.Node.FindAll<Kessik.Client.Ui.Kit.Paragraph>()
            .Select(text => text.Text).Single(text => text.Contains("مدیر اتاق", StringComparison.Ordinal)).Split("\r\n");

        var ownerAtRight = lobby.adminNameText.WorldRect.Center.X > lobby.friendsAmountText.WorldRect.Center.X;
        var (ownerSide, countSide) = ownerAtRight ? ("سمت راست", "سمت چپ") : ("سمت چپ", "سمت راست");
        Assert.Contains(ownerSide, lines.Single(line => line.Contains("مدیر اتاق", StringComparison.Ordinal)));
        var count = lines.Single(line => line.Contains("تعداد افراد", StringComparison.Ordinal));
        Assert.Contains(countSide, count);
        Assert.Contains($"از {Persian.Digits(lobby.maxPlayers)} نفر", count);
        Assert.DoesNotContain(lines, line => line.Any(char.IsAsciiDigit));
    }

    /// <summary>
    /// A group's lobby seats its bots as soon as it is made, and their list can reach the owner between the popup's setup and
    /// its first frame: the owner sees them seated and ready all the same, and no later message is needed to show them.
    /// </summary>
    [Fact]
    public void A_list_that_comes_before_the_popups_first_frame_is_shown()
    {
        using var net = new ConnectedGame();
        var (_, lobby) = OpenAsOwner(net, Room(0, 0), SetupLobby.Group, beforeFirstFrame: () =>
            new RizovMetaGameplayPort().MakeThePlayersPresentationDataInLobby(Room(11, 11)));

        Assert.Equal("۱۲ / ۱۲", lobby.friendsAmountText.Text);
        Assert.Equal(11, lobby.FriendsContainer.Count(row => row.IsReady));
        Assert.True(lobby.startGameButton.Interactable);
    }

    private static (RizovMetaGameplayDataHolder Holder, Popup_Lobby Lobby) OpenAsOwner(
        ConnectedGame net, string room, SetupLobby kind = SetupLobby.FriendlyMatch, string owner = "1",
        Action? beforeFirstFrame = null)
    {
        net.SignUp();
        new AssetManagerServiceImplementation_Installer().Install();
        new FriendlyMatchJoinFlowHandlerService_ServiceInstaller().Install();
        new FriendlyMatchMetaManager_ServiceInstaller().Install();
        var holder = new RizovMetaGameplayDataHolder(new NakamaMatchPresenceManager(() => "owner", () => false));
        ServiceLocator.Register(holder);
        holder.FillLobbyPlayerData(room);
        DataStore.Set<ID>("1");
        DataStore.Set<LastFriendlyLobbyOwner>(owner);
        var lobby = PopupSandbox.Install().OpenPopup<Popup_Lobby>();
        lobby.Setup(kind);
        beforeFirstFrame?.Invoke();
        net.Game.Advance(0.5);
        net.Settle();
        return (holder, lobby);
    }

    /// <summary>The owner first, then the guests in the order they came; the first <paramref name="ready"/> are ready.</summary>
    private static string Room(int guests, int ready) => JsonSerializer.Serialize(
        Enumerable.Range(0, guests + 1).Select(seat => new Dictionary<string, object>
        {
            ["uuid"] = seat == 0 ? "owner" : $"guest-{seat - 1}",
            ["id"] = seat + 1,
            ["player_name"] = seat == 0 ? "مدیر" : $"مهمان {seat}",
            ["avatar_id"] = "",
            ["is_host"] = seat == 0,
            ["is_ready"] = seat > 0 && seat <= ready,
        }));

    private static List<string> SeatOrder(Popup_Lobby lobby) =>
        [.. lobby.FriendsContainer.OrderBy(row => row.Node.SiblingIndex).Select(row => row.uuid)];
}
