/*
 * Plays the day's inquiry on a real table and reads the outcome from the views themselves. Table
 * wraps a DayTable and registers the inquiry's two presenters in the static PresenterRegistry;
 * Live and Rejoin then send them messages. A window offers the vote button, accepted votes raise
 * hands, and a result lowers them, is stored in the model and opens a popup, while too few votes
 * end the inquiry without one. The tests prepare the model before calling Register and advance the
 * game's clock before checking anything animated. The last tests look at the choice of sound and
 * at the timing of the popup's rows.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.InquiryVote;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Client.Player.Themes;
using Kessik.Client.Tests.Match.ServerRun.Day;
using static Kessik.Client.Match.ServerRun.Screen.Sound.SoundTypeAssetUniqueIdentifier;

namespace Kessik.Client.Tests.Match.ServerRun.Votes;

/// <summary>The day's inquiry on the real table: its vote button, the raised hands, the result popup and the button that opens it again.</summary>
public class InquiryVoteTests
{
    private const int Me = DayTable.Me;

    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    /// <summary>
    /// Both times are taken from the engine's clock, so the window is open when it is sent, and it
    /// closes after the given seconds.
    /// </summary>
    private static InquiryVotingResponse Window(double seconds = 7) =>
        new() { StartTime = Kessik.Engine.Clock.UtcNow, EndTime = Kessik.Engine.Clock.UtcNow.AddSeconds(seconds) };

    private static InquiryVoteResultAnnouncementResponse Result(int citizens, int rizov, int roriva) =>
        new() { CitizenCount = citizens, RizovCount = rizov, RorivaCount = roriva };

    /// <summary>
    /// Counts openings, so that a test can tell a tap on the button from a popup that opened by
    /// itself.
    /// </summary>
    private sealed class CountingAnalytics : InquiryResaultAnalytics
    {
        public int Opened { get; private set; }

        public void OnNormalInquiryClicked() => Opened++;
    }

    private sealed class Table
    {
        /// <summary>
        /// Finds the factories on the table's screen but registers nothing, so a test can still
        /// change the model before Register.
        /// </summary>
        public Table(GamePlayTheme theme = GamePlayTheme.New, int seats = 12)
        {
            Day = new DayTable(seats: seats);
            Theme = theme;
            Seats = Day.Screen.Find<PlayerInfoUnityViewFactory>();
            Buttons = Day.Screen.Find<MyVoteOptionUnityViewFactory>();
            Results = Day.Screen.Find<InquiryVoteSceneViewFactory>();
        }

        public DayTable Day { get; }

        public GamePlayTheme Theme { get; }

        public PlayerInfoUnityViewFactory Seats { get; }

        public MyVoteOptionUnityViewFactory Buttons { get; }

        public InquiryVoteSceneViewFactory Results { get; }

        public CountingAnalytics Analytics { get; } = new();

        /// <summary>
        /// A view not yet created, or one that is no VoteButton, counts as not shown.
        /// </summary>
        public bool ButtonShown => (Buttons.myVoteOptionView as VoteButton)?.IsShown == true;

        /// <summary>
        /// A seat that has no bubble counts as a lowered hand, so this can be asked before anyone
        /// has voted.
        /// </summary>
        public bool HandUp(int seat) => Seats.TryGetView<OtherVoteView>(seat, out var bubble) && ((VoteBubble)bubble).IsShown;

        /// <summary>
        /// Inactive popups are included and destroyed ones left out, so a hidden leftover would
        /// still be counted.
        /// </summary>
        public List<Popup_InquiryResultSceneView> Popups =>
            [.. Day.Screen.Root.FindAll<Popup_InquiryResultSceneView>(includeInactive: true).Where(popup => !popup.IsDestroyed)];

        /// <summary>
        /// Null when there is no button; SingleOrDefault throws if a second one was made beside the
        /// first.
        /// </summary>
        public InquiryResultButtonSceneView? ResultButton => Day.Screen.Root.FindAll<InquiryResultButtonSceneView>(includeInactive: true).SingleOrDefault();

        public InquiryVoteResultAttribute? Stored => Day.Model.GetGameStateAttribute<InquiryVoteResultAttribute>();

        /// <summary>
        /// Clears what an earlier test left in the static registry, then registers, then marks it
        /// ready. Whether the new art is used comes from this argument and not from the table's
        /// theme, so a caller has to keep the two in step.
        /// </summary>
        public void Register(bool isNewArt = true)
        {
            PresenterRegistry.Clear();
            PresenterRegistry.Register(new InquiryVotePresenter(
                Day.Model, Day.Server, Day.Screen.Configs, Day.Screen.Assets, Buttons, Results, Seats, Day.Managers, Day.Cleaner, null, Day.Clock,
                Analytics, isNewArt, new EngineLocaleProvider()));
            PresenterRegistry.Register(new InsufficientInquiryVotesPresenter(Day.Managers, Day.Cleaner));
            PresenterRegistry.SetReady();
        }
    }

    [Fact]
    public void The_living_ask_for_the_inquiry_their_hands_go_up_and_the_result_is_shown_kept_and_opened_again()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();

        Live(new InquiryVoteAnnouncementResponse());
        Live(Window());
        Assert.Contains("استعلام", table.Day.Title);
        Assert.True(table.Day.CountdownRuns);
        Assert.True(table.ButtonShown);
        ((VoteButton)table.Buttons.myVoteOptionView!).Tap();
        ((VoteButton)table.Buttons.myVoteOptionView!).Tap();
        // Two taps send two requests: the button stays usable after the first.
        Assert.Equal(2, table.Day.Server.Sent.Count);
        Assert.All(table.Day.Server.Sent, sent => Assert.Equal(Me, Assert.IsType<InquiryVoteDemandRequest>(sent).requesterId));

        // The voter is not in the list of votes already accepted, so the hand has to go up for
        // voterId as well as for the listed seats.
        Live(new AcceptedInquiryVoteResponse { acceptedInquiryVotes = [], voterId = 2 });
        Live(new AcceptedInquiryVoteResponse { acceptedInquiryVotes = [2], voterId = Me });
        // Gives the hands time to rise before they are read.
        client.Game.Advance(0.6);
        Assert.True(table.HandUp(2) && table.HandUp(Me));

        Live(Result(3, 1, 0));
        client.Game.Advance(2.5);
        // The vote's line gives way to the result's, so that the header never names the vote once it is over.
        Assert.Equal("نتیجهٔ استعلام اعلام شد", table.Day.Title);
        Assert.False(table.ButtonShown);
        Assert.False(table.HandUp(2) || table.HandUp(Me));
        var popup = Assert.Single(table.Popups);
        // Shown is the number a row is displaying at the moment, so by now the rows must have
        // reached their final counts.
        Assert.Equal([3, 1, 0], new[] { popup.citizenInquirySideResultView, popup.rizovInquirySideResultView, popup.rorivaInquirySideResultView }.Select(row => (int)row.Shown));
        Assert.Equal((3, 1, 0), (table.Stored!.CitizenCount, table.Stored.RizovCount, table.Stored.RorivaCount));

        // A later day's result overwrites the counts, and the button opens the latest.
        popup.ClosePopup();
        // Different in all three counts from the first result, so a stale value in any row would
        // be noticed.
        Live(Result(1, 2, 2));
        client.Game.Advance(1);
        // Closes what the second result opened by itself, so that the single popup found later is
        // the one the button opened.
        table.Popups.ForEach(open => open.ClosePopup());
        client.Game.Advance(1);
        table.ResultButton!.Tap();
        client.Game.Advance(2.5);
        var reopened = Assert.Single(table.Popups);
        Assert.Equal((1, 2, 2), (reopened.citizenCount, reopened.rizovCount, reopened.rorivaCount));
        // Two popups opened on their own and one by the tap, and the tap alone is counted.
        Assert.Equal(1, table.Analytics.Opened);
    }

    /// <summary>
    /// The test compares with the first text and treats whatever else it gets as the game master,
    /// so a further case needs a branch of its own.
    /// </summary>
    public static TheoryData<string> NoButton => ["an eliminated player", "the game master"];

    [Theory]
    [MemberData(nameof(NoButton))]
    public void Who_may_not_ask_sees_the_window_and_the_others_hands_but_no_button(string who)
    {
        using var client = new TestClient();
        var table = new Table();
        if (who == "an eliminated player")
            table.Day.Eliminate(Me);
        else
            table.Day.Model.GetGameStateAttribute<GameMasterIdAttribute>()!.LogicalId = Me;
        table.Register();

        Live(Window());
        Live(new AcceptedInquiryVoteResponse { acceptedInquiryVotes = [], voterId = 7 });
        client.Game.Advance(0.6);
        Assert.False(table.ButtonShown);
        // The hand of seat 7 shows that the messages still reach this device and that the button
        // alone is withheld.
        Assert.True(table.HandUp(7));
    }

    [Fact]
    public void A_rejoining_player_sees_the_hands_so_far_without_a_window_and_a_replayed_result_replaces_an_earlier_days()
    {
        using var client = new TestClient();
        var table = new Table();
        // An earlier day's result is already in the model, so the replayed one has to overwrite
        // it.
        table.Day.Model.AddGameStateAttribute(new InquiryVoteResultAttribute(5, 0, 0));
        table.Register();

        Rejoin(new InquiryVoteAnnouncementResponse());
        Rejoin(Window());
        // Two seats come from the list and the third from voterId, and all three hands must be up.
        Rejoin(new AcceptedInquiryVoteResponse { acceptedInquiryVotes = [0, 3], voterId = 9 });
        client.Game.Advance(0.6);
        Assert.False(table.ButtonShown);
        // A replayed window leaves the title empty as well as the button hidden.
        Assert.Equal("", table.Day.Title);
        Assert.All(new[] { 0, 3, 9 }, seat => Assert.True(table.HandUp(seat)));

        Rejoin(Result(2, 1, 1));
        client.Game.Advance(2.5);
        Assert.Equal((2, 1, 1), (table.Stored!.CitizenCount, table.Stored.RizovCount, table.Stored.RorivaCount));
        Assert.Single(table.Popups);
        Assert.All(new[] { 0, 3, 9 }, seat => Assert.False(table.HandUp(seat)));

        // The replayed turns after the result close it, as they would have live.
        table.Day.Cleaner.CleanState<InquiryVoteResultAnnouncementState>();
        // Closing takes a moment, so the popup is looked for after the clock has moved on.
        client.Game.Advance(1);
        Assert.Empty(table.Popups);
    }

    [Fact]
    public void The_result_of_a_game_masters_table_of_fewer_seats_reaches_every_seated_player_and_no_other()
    {
        using var client = new TestClient();
        // Seven players and the game master at the head of the table, whose logical id lies beyond the players'.
        var table = new Table(seats: 7);
        // The players hold ids 0 to 6, so the seated ids have a gap. Counting up to the eight
        // people present would ask for seat 7, which does not exist, and would miss 12.
        const int GameMaster = 12;
        table.Seats.CreatePlayerInfoViewParent(table.Day.Screen.Configs.GetConfig<PlayerInfosParentViewConfig>()!, GameMaster, GameMaster);
        // Gives the game master an entry with no visual attributes, so a lookup by this id finds
        // something.
        table.Day.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes[GameMaster] = new([]);
        table.Day.Model.GetGameStateAttribute<GameMasterIdAttribute>()!.LogicalId = GameMaster;
        table.Register();

        Live(new AcceptedInquiryVoteResponse { acceptedInquiryVotes = [], voterId = 6 });
        Live(Result(1, 1, 0));
        client.Game.Advance(2.5);
        // Checked before the popup and the hands, so a failed seat lookup that was logged is
        // reported as itself.
        Assert.Empty(client.Game.TakeErrors());
        Assert.Single(table.Popups);
        Assert.False(table.HandUp(6));
    }

    /// <summary>
    /// The button is withheld in one combination alone: new art with the special inquiry on offer.
    /// Each of the two conditions by itself leaves it in place.
    /// </summary>
    [Theory]
    [InlineData(GamePlayTheme.New, false, true)]
    [InlineData(GamePlayTheme.New, true, false)]
    [InlineData(GamePlayTheme.Old, true, true)]
    public void The_result_button_gives_way_to_the_special_inquirys_own_in_the_new_art(GamePlayTheme theme, bool specialOffered, bool button)
    {
        using var client = new TestClient();
        var table = new Table(theme);
        if (specialOffered)
            table.Day.Model.AddGameStateAttribute(new SpecialInquiryActiveAttribute());
        table.Register(isNewArt: theme == GamePlayTheme.New);

        // Counts of zero are still a result, so the button is expected for them too.
        Live(Result(0, 0, 0));
        client.Game.Advance(0.5);
        Assert.Equal(button, table.ResultButton is not null);
    }

    [Fact]
    public void Too_few_asking_takes_the_hands_and_button_away_and_says_so()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();

        Live(Window());
        Live(new AcceptedInquiryVoteResponse { acceptedInquiryVotes = [], voterId = 1 });
        // Sent with no time in between, so the hand of seat 1 has to come down even though its
        // rise has had no time to finish.
        Live(new InquiryVoteDidNotReachMinimumVotesResponse());
        client.Game.Advance(1);
        Assert.False(table.ButtonShown || table.HandUp(1));
        Assert.Contains("کافی نبود", table.Day.Title);
    }

    /// <summary>
    /// The columns are the citizen, rizov and roriva counts, then the candidates. Two roriva add
    /// their sound after whatever the other counts gave: 3, 0, 0 yields one candidate and 3, 0, 2
    /// yields the same one and the roriva's. With 0, 1, 0 nothing fits and the list is empty.
    /// </summary>
    public static TheoryData<int, int, int, SoundTypeAssetUniqueIdentifier[]> Sounds => new()
    {
        { 3, 0, 0, [CityInTrouble] },
        { 3, 0, 2, [CityInTrouble, PostInquiryRorivaAlive] },
        { 0, 2, 0, [CityStable] },
        { 1, 2, 2, [RizovFailReaction, PostInquiryRorivaAlive] },
        { 3, 2, 2, [PostInquiryRorivaAlive] },
        { 0, 1, 0, [] },
    };

    /// <summary>
    /// The choice is a static function of the counts, so no table or client is needed. The
    /// comparison covers the order of the candidates too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sounds))]
    public void The_results_sound_is_drawn_from_what_the_counts_say(int citizens, int rizov, int roriva, SoundTypeAssetUniqueIdentifier[] candidates) =>
        Assert.Equal(candidates, InquiryVotePresenter.ResultSoundCandidates(citizens, rizov, roriva));

    /// <summary>
    /// Each row of the popup has a count of zero in at least one case, since a side with nobody
    /// must still drop in and be named.
    /// </summary>
    public static TheoryData<int, int, int> Sides => new()
    {
        { 4, 0, 0 },
        { 2, 1, 1 },
        { 0, 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void Every_sides_row_drops_in_apart_from_the_others_and_ends_opaque_named_and_counted(int citizens, int rizov, int roriva)
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();

        Live(Result(citizens, rizov, roriva));
        // The popup is there as soon as the message has been handled, so the frames below start
        // from its first one.
        var popup = Assert.Single(table.Popups);
        var rows = new[] { popup.citizenInquirySideResultView, popup.rizovInquirySideResultView, popup.rorivaInquirySideResultView };
        // Frame by frame, as the window draws it: no row is ever over another, moving in or at rest, and a row whose turn has
        // not come shows nothing, not even an empty panel.
        for (var frame = 0; frame < 150; frame++)
        {
            client.Game.Step();
            // The roriva's row comes in last, so after 31 steps it must still be unseen.
            if (frame == 30)
                Assert.True(popup.rorivaInquirySideResultView.IsUnseen);
            for (var i = 0; i < rows.Length; i++)
            {
                // Starting at i + 1 compares each pair once: 0 with 1, 0 with 2 and 1 with 2.
                for (var j = i + 1; j < rows.Length; j++)
                    Assert.False(rows[i].Node.WorldRect.Overlaps(rows[j].Node.WorldRect), $"row {i} covers row {j} at frame {frame}");
            }
        }

        Assert.Empty(client.Game.TakeErrors());
        string[] names = ["شهروند", "ریزوف", "روریوا"];
        int[] counts = [citizens, rizov, roriva];
        for (var i = 0; i < rows.Length; i++)
        {
            Assert.Equal(names[i], rows[i].sideText.Text);
            Assert.Equal(counts[i], rows[i].Shown);
            // The label writes the count in Persian digits and may carry other text around it,
            // hence Contains.
            Assert.Contains(Kessik.Engine.Localization.Persian.Digits(counts[i]), rows[i].countText.Text);
            Assert.True(rows[i].IsInSight, names[i]);
        }
    }

    [Fact]
    public void A_result_closed_early_takes_its_rows_schedule_with_it()
    {
        using var client = new TestClient();
        var table = new Table();
        // Made by the factory without any presenter, so what runs on the clock here is the popup's
        // own schedule.
        var popup = (Popup_InquiryResultSceneView)table.Results.CreateInquiryVotePopupView(
            table.Day.Screen.Configs.GetConfig<InquiryVotePopupViewConfig>()!);
        popup.SetCitizenCount(4);
        popup.SetRizovCount(2);
        popup.OpenPopup();
        popup.ShowContent();
        // Long enough for the rows to have started, too short for the rizov's row to begin
        // counting.
        client.Game.Advance(0.2);
        popup.ClosePopup();
        // Runs past the time the rows would have needed, so a schedule that outlived the popup
        // would show itself.
        client.Game.Advance(3);
        Assert.True(popup.IsDestroyed);
        // The row was given 2, so zero means that its counting never began.
        Assert.Equal(0, popup.rizovInquirySideResultView.Shown);
        Assert.Empty(client.Game.TakeErrors());
    }
}
