/*
 * Tests the older controller of one event, from its setup to its matchmaking, introduction and
 * tickets, and the leaderboard rows that belong to events. Events are parsed from JSON by the
 * Event helper and handed to Setup, which has to come before the other instance calls on a
 * controller. Results are read from the controller, from the static DataStore and
 * StaticDataContainer, and from the popups on the stage. The ticket test answers over a routed
 * network and must settle it before looking at the outcome, while the leaderboard tests need an
 * asset manager registered first.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.LiveOps;
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.Json;
using MatchType = Features.Core.DataManagement.MatchType;

namespace Kessik.Client.Tests.Economy.LiveOps;

/// <summary>The older interface's controller of one event.</summary>
public class LiveOpsControllerTests
{
    /// <summary>
    /// The doubled braces are filled in by C# and the single ones are plain JSON. The match type is
    /// fixed at 4, which the search test expects to find in the store.
    /// </summary>
    private static LiveOpsElement Event(int id, long start = 0, long duration = 3600) => LiveOpsExtractors.ExtractLiveOpsElement(JsonNode.ParseJsonString($$"""
        { "id": {{id}}, "name": "جشن", "start_datetime": {{start}}, "duration": {{duration}}, "match_type": [ { "id": 4 } ] }
        """));

    [Fact]
    public void Positions_take_the_five_live_ops_boards_and_a_sixth_event_is_refused()
    {
        using var client = new TestClient();
        // Each position n from 0 to 4 has to give board 5 + n. The event is number 1 throughout,
        // so the position and not the id decides. Select is lazy: the controllers are set up when
        // the assertion below walks the sequence.
        var kinds = Enumerable.Range(0, 5).Select(order =>
        {
            var controller = new LiveOpsController();
            controller.Setup(Event(1), null, order);
            return (int)controller.leaderboardTypeName;
        });
        Assert.Equal([5, 6, 7, 8, 9], kinds);

        // Positions count from zero, so 5 is the sixth. The refusal is a logged error and not an
        // exception: Setup returns and leaves the event unset.
        var sixth = new LiveOpsController();
        sixth.Setup(Event(6), null, 5);
        Assert.Null(sixth.liveOpsInfo);
        Assert.Contains(client.Game.TakeErrors(), error => error.Message.Contains("Limit is 5!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_events_window_is_read_in_utc_whatever_the_devices_zone()
    {
        var (start, end) = LiveOpsController.Window(Event(1, start: 0, duration: 3600));
        Assert.Equal((DateTime.UnixEpoch, DateTime.UnixEpoch.AddHours(1)), (start, end));
        // Equality of DateTime compares ticks and ignores Kind, so the line above would pass for a
        // local or unspecified time too; the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, start.Kind);
        // One second short of 1 day 2:05 is 1 day 2:04:59, which must read as four minutes:
        // seconds are cut off, not rounded. Forty seconds hold no whole minute and give an empty
        // text.
        Assert.Equal("۱ روز ۲ ساعت ۴ دقیقه", Popup_LiveOpsMainPage.GetFormattedTimeSpan(new TimeSpan(1, 2, 5, 0) - TimeSpan.FromSeconds(1)));
        Assert.Equal("", Popup_LiveOpsMainPage.GetFormattedTimeSpan(TimeSpan.FromSeconds(40)));
    }

    [Fact]
    public void The_search_takes_the_events_type_and_seed_and_the_one_off_introduction_matches_whole_ids()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var searched = 0;
        var controller = new LiveOpsController();
        controller.Setup(Event(7), () => searched++, 0);
        controller.StartMatchmaking();
        // Event 7 leaves the seed 700 although its JSON names no seed, the 4 comes from its
        // match_type, and the last number shows that the callback given to Setup ran once.
        Assert.Equal((700, 4, "server_authoritative_liveops", 1),
            (StaticDataContainer.BackendMatchmakingSeed, DataStore.Field<MatchType>().value, DataStore.Field<DesiredMatchTypeName>().Text, searched));

        var first = new LiveOpsController();
        first.Setup(Event(1), null, 0);
        // The stored list holds event 11, and its text contains the digit 1. A search for a
        // substring would take event 1 as already shown, so ids have to be compared whole between
        // the commas.
        DataStore.Set<LiveOpsShownPopupIds>("11");
        first.ShowIntroductionPopupOneOff();
        Assert.NotNull(client.Popups.GetPopup<Popup_LiveOpsIntroduction>());
        Assert.Equal("11,1", DataStore.Field<LiveOpsShownPopupIds>().Text);
        // The first popup is closed and given a second to go, so that finding none after the next
        // call means that the call opened none.
        client.Popups.GetPopup<Popup_LiveOpsIntroduction>()!.ClosePopup();
        client.Game.Advance(1);
        first.ShowIntroductionPopupOneOff();
        Assert.Null(client.Popups.GetPopup<Popup_LiveOpsIntroduction>());
        Assert.Equal("11,1", DataStore.Field<LiveOpsShownPopupIds>().Text);
        // The seed is static and outlives this test, so it is put back to zero for whatever runs
        // next in the same process.
        StaticDataContainer.BackendMatchmakingSeed = 0;
    }

    [Fact]
    public void The_tickets_reach_their_caller_and_tickets_that_cannot_be_had_say_so_and_open_no_page()
    {
        // The one route answers for event 7. The request for event 8 finds no answer here, which
        // is how the second half gets its failure.
        using var net = new ConnectedGame(routes => routes.Get("/api/event/7/tickets/", _ =>
            System.Text.Json.Nodes.JsonNode.Parse("""[{ "ticket": "A-1", "event_result": 3, "id": 1 }]""")));
        var popups = PopupSandbox.Install();
        var handed = new List<List<LiveOpsTicketData>>();
        var known = new LiveOpsController();
        known.Setup(Event(7), null, 0);

        known.GetTickets(handed.Add);
        net.Settle();
        // Single also checks that the callback was called exactly once.
        Assert.Equal([("A-1", 3)], handed.Single().Select(ticket => (ticket.Ticket, ticket.EventResult)));
        Assert.Null(popups.GetPopup<Popup_Message>());

        // An event whose tickets the server does not give opens its page not at all.
        var unknown = new LiveOpsController();
        unknown.Setup(Event(8), null, 1);
        unknown.ShowMainPopup();
        net.Settle();
        net.Game.Advance(1);
        Assert.NotNull(popups.GetPopup<Popup_Message>());
        Assert.Null(popups.GetPopup<Popup_LiveOpsMainPage>());
        // The failed request must take the loading overlay down as well, or it would stay over the
        // message.
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }

    [Fact]
    public void Filling_the_standings_twice_leaves_only_the_second_rows()
    {
        using var client = new TestClient();
        if (ServiceLocator.FindOrNull<AssetManagerService>() is null)
            new AssetManagerServiceImplementation_Installer().Install();
        var content = new LiveOpsLeaderboardContentPerTypeController();
        Stage.Root.Add(content.Node);
        content.InstantiateLeaderboardRows([new(1, 10, "1", "آرش", 1, null), new(2, 5, "2", "لاله", 2, null)]);
        // The second filling has to replace the first: rows for users 1 and 2 go, and user 3 alone
        // is left.
        content.InstantiateLeaderboardRows([new(3, 9, "3", "کاوه", 1, null)]);
        client.Game.Advance(0.1);
        Assert.Equal([3], content.leaderboardRowParent.FindAll<LiveOpsLeaderboardSingleRowController>().Select(row => row.UserId));
    }

    /// <summary>
    /// Ranks 1 and 3 are the two ends of the medal range and 4 is the first beyond it. Rank -1
    /// stands for no rank: it must get no medal although it is below 3, and it is written as a
    /// dash.
    /// </summary>
    [Theory]
    [InlineData(1, "1", true, false)]
    [InlineData(3, "1", true, false)]
    [InlineData(4, "nobody", false, true)]
    [InlineData(-1, "1", false, true)]
    public void An_event_row_shows_its_stars_name_and_face_and_a_medal_only_for_the_first_three(int rank, string avatar, bool medal, bool number)
    {
        using var client = new TestClient();
        if (ServiceLocator.FindOrNull<AssetManagerService>() is null)
            new AssetManagerServiceImplementation_Installer().Install();
        var row = new LiveOpsLeaderboardSingleRowController();
        client.Game.Show(row.Node);
        row.Setup(new(12, 40, avatar, "آرش", rank, null));
        Assert.Equal(("آرش", avatar, medal, number), (row.ProfileName, row.AvatarId, row.medalIcon.Active, row.rankAmount.Active));
        Assert.Equal(rank == -1 ? "-" : Persian.Digits(rank), row.rankText.Text);
        // An avatar id without a picture leaves the sprite null, and the rest of the row is still
        // filled in.
        Assert.Equal(avatar != "nobody", row.AvatarSprite is not null);
        Assert.Contains("۴۰", client.Game.VisibleTexts);
    }

    [Fact]
    public void A_finished_events_board_shows_only_its_winners_without_periods_or_an_own_row()
    {
        using var client = new TestClient();
        if (ServiceLocator.FindOrNull<AssetManagerService>() is null)
            new AssetManagerServiceImplementation_Installer().Install();
        var board = new LeaderboardGeneralController();
        client.Game.Show(board.Node);
        board.SetupLiveopsWinnersRowDatas([new(1, 10, "1", "آرش", 1, null), new(2, 5, "2", "لاله", 2, null)]);
        board.SetupLiveopsWinnersRowDatas([new(3, 9, "3", "کاوه", 1, null)]);
        client.Game.Advance(0.1);
        var content = board.LeaderboardTypeToContent!;
        // The search covers the whole board and not one list, so a row left over from the first
        // filling would show up wherever it hung.
        Assert.Equal([3], board.Node.FindAll<LiveOpsLeaderboardSingleRowController>().Select(row => row.UserId));
        // ActiveInTree takes the parents into account, so a part counts as hidden too when
        // something above it is switched off.
        Assert.Equal((false, false, false), (content.periodTabs.ActiveInTree, content.thisPlayerLeaderboardSingleRow.Node.ActiveInTree, board.liveOpsTimer.ActiveInTree));
    }
}
