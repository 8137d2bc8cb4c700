/*
 * Exercises the popups and the join flow around a friendly lobby through the values they leave in
 * the DataStore, the rows they hold and the messages they show. The settings and block time tests
 * run on a TestClient alone, while the invitation and rejoin tests need a signed-in ConnectedGame.
 * Being in a lobby is represented here only by the stored lobby id and owner, which Join writes,
 * and ownership by comparing that owner with the stored ID. Saved reads back the four stored
 * settings, so that what a popup shows can be compared with what is kept.
 */
using Features.Core.DataManagement;
using Features.Global;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>What the lobby's popups keep, count and tell, apart from the room itself.</summary>
public sealed class LobbyPopupTests
{
    [Fact]
    public void The_settings_start_from_their_defaults_stay_within_their_limits_and_are_kept_only_when_saved()
    {
        using var client = new TestClient();
        var settings = client.Open<Popup_FriendlyMatchSetting>(popup => popup.Setup());

        // The defaults are written before anything is confirmed.
        Assert.Equal((0, (45, 20, 30)), (settings.CurrentScenario, settings.Times));
        Assert.Equal((0, 45, 20, 30), Saved());

        // A turn press moves 5 seconds, so six would take 45 to 15, but the value stops at its
        // floor of 20. The challenge time already stands on its floor of 20, and the defence time
        // stops at 90.
        for (var press = 0; press < 6; press++)
            settings.DownTurnButton();
        settings.DownChallengeButton();
        for (var press = 0; press < 20; press++)
            settings.UpDefenceButton();
        Assert.Equal((20, 20, 90), settings.Times);

        // The first scenario has nothing to its left, so the index stays at 0 instead of wrapping
        // round.
        settings.OnClickLeftScenarioButton();
        Assert.Equal(0, settings.CurrentScenario);
        for (var press = 0; press < 3; press++)
        {
            settings.OnClickRightScenarioButton();
            // Time passes after each press so that the next one meets a popup that has finished
            // moving.
            client.Game.Advance(1);
        }

        // Three presses go no further than the last scenario before those that are still to come.
        Assert.Equal(settings.firstComingSoonScenarioIndex - 1, settings.CurrentScenario);
        settings.Cancel();
        client.Game.Advance(0.5);
        Assert.Equal((0, 45, 20, 30), Saved());

        // A popup opened after a cancel starts from the stored values, so one press up gives 45 +
        // 5 = 50, and only the submit writes it.
        settings = client.Open<Popup_FriendlyMatchSetting>(popup => popup.Setup());
        settings.UpTurnButton();
        settings.SubmitSetting();
        Assert.Equal((0, 50, 20, 30), Saved());
    }

    [Fact]
    public void Invitations_show_one_row_for_each_inviter_with_the_latest_lobby_and_the_share_it_costs()
    {
        using var net = new ConnectedGame();
        net.SignUp();
        new AssetManagerServiceImplementation_Installer().Install();
        (DataStore.Field<FriendlyMatchEntryCost>().value, DataStore.Field<FriendlyMatchSharedRatio>().value) = (1000, 10);
        var popup = PopupSandbox.Install().OpenPopup<Popup_InitializeFriendlyMatch>();
        popup.Setup(1);
        net.Game.Advance(0.5);
        net.Settle();
        // The highest cost is the whole entry of 1000, and the lowest is one player's share of it,
        // 100 at a ratio of 10.
        Assert.Equal((1000, 100), (popup.createLobbyMaxCost, popup.createLobbyMinCost));

        // Inviter 3 comes three times, with lobbies 4, 5 and 6; the row keeps its place and ends
        // with lobby 6 and invitation 4.
        popup.Controller.AddAllInviteItems([Invited(1, 4, owner: 3), Invited(2, 9, owner: 8, shared: true), Invited(3, 5, owner: 3),
            Invited(4, 6, owner: 3)]);
        // Inviter 3 already has a row, and this single invitation leaves it as it was, with lobby
        // 6 rather than 7.
        popup.Controller.AddNewInviteItem(new AddFriendDto { Id = "3", LobbyName = "7", InvitationId = 5, FriendName = "بهرام" });

        var rows = popup.Controller.Invitations;
        Assert.Equal([("3", "6", 4), ("8", "9", 2)], rows.Select(row => (row.id, row.lobbyId, row.invitationID)));
        Assert.Equal(["بزن بریم (رایگان)", "بزن بریم " + Persian.Digits("100") + "\"سکه\""], rows.Select(row => row.costAmountForAcceptText));

        // A ratio of zero gives a share of zero instead of an error.
        DataStore.Field<FriendlyMatchSharedRatio>().value = 0;
        Assert.Equal(0, Popup_InitializeFriendlyMatch.ShareOfOnePlayer());
    }

    [Fact]
    public void A_closed_lobby_is_told_to_its_guests_alone_and_a_room_whose_time_is_up_to_everyone()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var lobbies = new FriendlyMatchJoinFlowHandlerService();
        DataStore.Set<ID>("1");
        Join(owner: "1");

        // The stored ID equals the lobby's owner, so the closing shows no message and the lobby id
        // stays.
        lobbies.OnEvent(new OnLobbyClosedEvent(), null);
        client.Game.Advance(0.5);
        Assert.Null(Stage.Find<Popup_Message>());
        Assert.Equal("57", DataStore.Field<LastFriendlyLobbyID>().Text);

        Join(owner: "2");
        lobbies.OnEvent(new OnLobbyClosedEvent(), null);
        client.Game.WaitFor("اتاق توسط مدیر گروه بسته شد");
        Assert.Equal(("", ""), (DataStore.Field<LastFriendlyLobbyID>().Text, DataStore.Field<LastFriendlyLobbyOwner>().Text));

        // The guest's closing emptied the stored lobby, so it is joined again, this time as owner,
        // to show that the end of time spares nobody.
        Join(owner: "1");
        lobbies.OnEvent(new OnMatchTerminateEvent(), null);
        client.Game.WaitFor("زمان اتاق به اتمام رسید");
        Assert.Equal("", DataStore.Field<LastFriendlyLobbyID>().Text);
    }

    /// <summary>
    /// The extra 30 seconds keep the minutes from dropping while the test runs. Units that are zero
    /// are left out, so a day and five minutes names no hours, and each named unit ends with a
    /// space. Less than a minute, or a time already past, gives empty text.
    /// </summary>
    public static TheoryData<int, string> BlockTimes => new()
    {
        { 30, "" },
        { 3600 + 30, $"{Persian.Digits("01")} {GeneralStaticTexts.Hour} " },
        { (2 * 86400) + (3 * 3600) + (4 * 60) + 30,
            $"{Persian.Digits("02")} {GeneralStaticTexts.Day} {Persian.Digits("03")} {GeneralStaticTexts.Hour} {Persian.Digits("04")} {GeneralStaticTexts.Minute} " },
        { (86400) + (5 * 60) + 30, $"{Persian.Digits("01")} {GeneralStaticTexts.Day} {Persian.Digits("05")} {GeneralStaticTexts.Minute} " },
        { -600, "" },
    };

    [Theory]
    [MemberData(nameof(BlockTimes))]
    public void The_time_left_of_a_block_names_its_days_hours_and_minutes_that_are_not_none(int secondsLeft, string told)
    {
        using var client = new TestClient();
        DataStore.Set<UnBlockTime>((int)Clock.UtcNow.Subtract(DateTime.UnixEpoch).TotalSeconds + secondsLeft);
        Assert.Equal(told, FriendlyMatchJoinFlowHandlerService.GetRemainingBlockTime());
    }

    /// <summary>
    /// One row has no last match at all, the other names a match that the backend does not hold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("gone.nakama-node-1")]
    public void A_friendly_match_that_cannot_be_rejoined_is_refused_once_and_never_allowed(string lastMatch)
    {
        using var net = new ConnectedGame();
        net.SignUp();
        DataStore.Set<LastFriendlyMatchID>(lastMatch);
        // Both callbacks are counted, so a second refusal would fail the test as surely as a wrong
        // permission.
        var (allowed, refused) = (0, 0);
        new FriendlyMatchJoinFlowHandlerService().CheckIfCanUserRejoinAFriendlyMatch(() => allowed++, () => refused++);
        net.Settle();
        Assert.Equal((0, 1), (allowed, refused));
    }

    private static (int, int, int, int) Saved() => (DataStore.Field<FriendlyMatchSettingScenario>().value,
        DataStore.Field<FriendlyMatchSettingTurnTime>().value, DataStore.Field<FriendlyMatchSettingChallengeTime>().value,
        DataStore.Field<FriendlyMatchSettingDefenceTime>().value);

    /// <summary>
    /// Leaves the player's own ID alone: with an ID of 1, owner "1" makes the player the owner and
    /// "2" a guest.
    /// </summary>
    private static void Join(string owner)
    {
        DataStore.Set<LastFriendlyLobbyID>("57");
        DataStore.Set<LastFriendlyLobbyOwner>(owner);
    }

    private static Invitation Invited(int id, int lobby, int owner, bool shared = false) => new()
    {
        id = id,
        lobby = lobby,
        is_shared = shared,
        owner = new ChatUser { id = owner, profile_name = $"دوست {owner}", avatar = new() { current = "" } },
    };
}
