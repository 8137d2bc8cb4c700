/*
 * Plays defence, elimination and mid-day votes, and the reveal of their counts, against presenters
 * wired to a test table. A test creates a TestClient and a Table, changes the model if it must,
 * and calls Register, which fills the static PresenterRegistry with the chosen presenters. Live
 * and Rejoin then deliver responses as fresh news or as catch-up. Advance or Until moves the
 * game's time on, after which seats, button, dialog and title are read, along with the requests
 * the server was sent. A message reaches the presenters registered last, whichever table they
 * serve.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Tests.Match.ServerRun.Day;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Votes;

/// <summary>The day's votes on the real table: its seats, header, vote button and dialog, with a game server that writes down what it is sent.</summary>
public class VoteTests
{
    private const int Me = DayTable.Me;

    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    /// <summary>
    /// Both ends move back by startedAgo, so the turn keeps its length: seconds 5 with startedAgo 8
    /// ended 3 seconds ago, while seconds 10 with startedAgo 3 has 7 left. A turn is over once
    /// startedAgo passes seconds.
    /// </summary>
    private static PlayerTurnDto Turn(int current, double seconds = 10, double startedAgo = 0) => new()
    {
        CurrentTurn = current,
        NextTurn = -1,
        TurnStartTime = Kessik.Engine.Clock.UtcNow.AddSeconds(-startedAgo),
        TurnEndTime = Kessik.Engine.Clock.UtcNow.AddSeconds(seconds - startedAgo),
    };

    private sealed class Table
    {
        /// <summary>
        /// Registers nothing, unlike the constructor of a table that is ready at once: a test may
        /// first change the model, then call Register, and until then no presenter of this table
        /// hears a message.
        /// </summary>
        public Table()
        {
            Day = new DayTable();
            Seats = Day.Screen.Find<PlayerInfoUnityViewFactory>();
            Buttons = Day.Screen.Find<MyVoteOptionUnityViewFactory>();
        }

        public DayTable Day { get; }

        public PlayerInfoUnityViewFactory Seats { get; }

        public MyVoteOptionUnityViewFactory Buttons { get; }

        /// <summary>
        /// Read from the factory at each call, and null as long as the factory holds no vote
        /// button. ButtonShown counts that null as not shown.
        /// </summary>
        public VoteButton? Button => Buttons.myVoteOptionView as VoteButton;

        public bool ButtonShown => Button?.IsShown == true;

        public List<Request> Sent => Day.Server.Sent;

        /// <summary>
        /// A seat that never had a bubble counts as no hand up, just like one whose bubble is
        /// folded away.
        /// </summary>
        public bool HandUp(int seat) => Seats.TryGetView<OtherVoteView>(seat, out var bubble) && ((VoteBubble)bubble).IsShown;

        public bool Glows(int seat) => ((PlayerHightlightUnityView)Seats.GetView<PlayerHighlightView>(seat)).IsShown;

        /// <summary>
        /// Each flag adds a group of presenters, so a test can leave out those that would act on
        /// the same seats, button or title. Only the defence and elimination groups are given the
        /// vote button; the mid-day vote works through a dialog instead.
        /// </summary>
        public void Register(bool defence = true, bool elimination = true, bool midDay = true, bool result = true)
        {
            // Drops the presenters of earlier tests and tables, which would otherwise answer the
            // same messages. SetReady closes the method, after whichever groups were added.
            PresenterRegistry.Clear();
            var (model, managers, configs, assets, cleaner) = (Day.Model, Day.Managers, Day.Screen.Configs, Day.Screen.Assets, Day.Cleaner);
            if (defence)
            {
                PresenterRegistry.Register(new VotingTurnPresenter(model, managers, configs, Seats, Buttons, assets, Day.Server, cleaner, Day.Clock));
                PresenterRegistry.Register(new MyVoteOptionPresenter(Day.Server, configs, model, Buttons, cleaner, Day.Clock));
                PresenterRegistry.Register(new ProsecutionHammerPresenter(configs, Seats, cleaner));
            }
            if (elimination)
                PresenterRegistry.Register(new NormalEliminationVotePresenter(Day.Server, model, configs, managers, Buttons, Seats, assets, cleaner, null, Day.Clock));
            if (midDay)
                PresenterRegistry.Register(new VoteEliminationPresenter(
                    Day.Server, model, Day.Screen.Find<GameplayPopupSceneViewFactory>(), assets, configs, managers, cleaner, null, Day.Clock));
            if (result)
                PresenterRegistry.Register(new EliminationVotingResultPresenter(managers, Seats, configs, cleaner, null));
            PresenterRegistry.SetReady();
        }
    }

    [Fact]
    public void A_voter_raises_a_hand_against_the_defendant_until_the_server_announces_it_and_the_turn_keeps_the_hands_raised()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();

        Live(new DefenseVotePlayerTurnResponse { TurnDto = Turn(2), IsVoteAvailable = true });
        // Seat 2 is player 3, written in Persian digits; titles throughout count players from 1.
        Assert.Contains("۳", table.Day.Title);
        Assert.True(table.Day.CountdownRuns);
        Assert.True(table.ButtonShown);
        Assert.True(table.Glows(2));
        // Tapping does not lock the button. Both taps are sent, each naming voter Me and candidate
        // 2, and the button stays until the server announces the vote.
        table.Button!.Tap();
        table.Button.Tap();
        Assert.All(table.Sent, sent => Assert.Equal((Me, 2), (sent.requesterId, ((DefenseVoteDemandRequest)sent).Candidate)));
        Assert.Equal(2, table.Sent.Count);
        Assert.True(table.ButtonShown);

        // The player's own vote shows on the player's own seat, as another's does on the voter's: none on the candidate's seat,
        // where it would read as the candidate's vote.
        Live(new VoteDemandResponse { PreviousVoters = [7], LastVoterId = Me });
        // The button goes because LastVoterId is Me, not because of the taps. An announcement
        // naming another voter would raise that voter's hand only.
        Assert.False(table.ButtonShown);
        Assert.True(table.HandUp(Me));
        Assert.False(table.HandUp(2));
        Live(new VoteDemandResponse { PreviousVoters = [7, Me], LastVoterId = 9 });
        Assert.True(table.HandUp(9));

        // When the defendant's time runs out the button and the glow go at once; the raised hands stay until the next turn.
        client.Game.Advance(11);
        Assert.False(table.Glows(2));
        Assert.True(table.HandUp(Me));
        Live(new DefenseVotePlayerTurnResponse { TurnDto = Turn(3), IsVoteAvailable = true });
        // Lowering the hands takes time, so they are read a second into the new turn.
        client.Game.Advance(1);
        Assert.False(table.HandUp(Me) || table.HandUp(9));
        Assert.True(table.ButtonShown);
    }

    /// <summary>
    /// The first string is a label for the first two rows but a switch for the last two, whose text
    /// the test compares to change the table; rewording it here alone would make the row test an
    /// ordinary voter. Three rows say the vote is available, so there the client itself must hold
    /// the button back.
    /// </summary>
    public static TheoryData<string, int, bool> NoButton => new()
    {
        { "the defendant", Me, true },
        { "a voter the server refuses", 2, false },
        { "an eliminated player", 2, true },
        { "the game master", 2, true },
    };

    [Theory]
    [MemberData(nameof(NoButton))]
    public void Who_may_not_vote_sees_the_defendants_turn_but_no_button(string who, int defendant, bool available)
    {
        using var client = new TestClient();
        var table = new Table();
        // The model is changed before Register, so the presenters are built on a table where the
        // player is already out of the vote.
        if (who == "an eliminated player")
            table.Day.Eliminate(Me);
        if (who == "the game master")
            table.Day.Model.GetGameStateAttribute<GameMasterIdAttribute>()!.LogicalId = Me;
        table.Register();

        Live(new DefenseVotePlayerTurnResponse { TurnDto = Turn(defendant), IsVoteAvailable = available });
        // The glow must still come: a player without a vote follows the turn like the others.
        Assert.True(table.Glows(defendant));
        Assert.False(table.ButtonShown);
    }

    [Fact]
    public void A_rejoining_player_sees_a_running_turn_with_every_hand_and_hammer_so_far_and_nothing_of_an_ended_one()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();

        // Ended 3 seconds ago, so neither button nor glow appears.
        Rejoin(new DefenseVotePlayerTurnResponse { TurnDto = Turn(2, seconds: 5, startedAgo: 8), IsVoteAvailable = true });
        Assert.False(table.ButtonShown);
        Assert.False(table.Glows(2));

        // The earlier defendants and the latest come in separate fields, and all three hammers
        // must show: a rejoining player missed the messages that brought them one by one.
        Rejoin(new VoteDefendantIndicatorResponse { PreviousDefendants = [0, 1], LastDefendantId = 6 });
        Assert.All(new[] { 0, 1, 6 }, seat => Assert.True(((ProsecutionHammerUnityView)table.Seats.GetView<ProsecutionHammerView>(seat)).IsShown));

        // Three seconds gone and seven left. The hands sent next belong to seats 5, 8 and 9, not
        // to Me, so the button stays on offer.
        Rejoin(new DefenseVotePlayerTurnResponse { TurnDto = Turn(2, seconds: 10, startedAgo: 3), IsVoteAvailable = true });
        Rejoin(new VoteDemandResponse { PreviousVoters = [5, 8], LastVoterId = 9 });
        client.Game.Advance(1);
        Assert.True(table.ButtonShown);
        Assert.True(table.Glows(2));
        Assert.All(new[] { 5, 8, 9 }, seat => Assert.True(table.HandUp(seat)));
    }

    // A turn message held up past the turn's end: the seat's countdown ends as it starts, and nothing is offered for that turn.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_turn_that_arrives_after_its_end_lights_no_glow_and_offers_no_button(bool defence)
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();
        var late = Turn(2, seconds: 5, startedAgo: 8);
        // The same late turn goes out once as a defence vote and once as an elimination vote, as
        // each message has its own handling of an expired window.
        if (defence)
            Live(new DefenseVotePlayerTurnResponse { TurnDto = late, IsVoteAvailable = true });
        else
            Live(new NormalEliminationVotePlayerTurnResponse { TurnDto = late, IsVoteAvailable = true });
        client.Game.Advance(0.5);
        Assert.False(table.Glows(2));
        Assert.False(table.ButtonShown);
    }

    [Fact]
    public void An_elimination_press_names_the_candidate_shown_and_a_late_press_for_an_earlier_candidate_is_never_sent()
    {
        using var client = new TestClient();
        var table = new Table();
        // Without the defence group, the elimination presenter is the only one that holds the vote
        // button, so whatever the button does here comes from it.
        table.Register(defence: false);

        Live(new NormalEliminationVotePlayerTurnResponse { TurnDto = Turn(2), IsVoteAvailable = true });
        Assert.True(table.ButtonShown);
        // The vote after the defence is the day's second vote, under its music.
        var background = table.Day.Screen.Find<UnitySoundPlayer>().backGroundContent;
        // Single throws unless exactly one sound has this identifier, so the comparison cannot
        // pass on a missing or doubled entry.
        Assert.Equal(TableSounds.All.Single(sound => sound.GetIdentifier() == SoundTypeAssetUniqueIdentifier.MiddaySleepBGM).GetAudioClips()![0],
            background.Clip);
        table.Button!.Tap();
        var vote = Assert.IsType<NormalEliminationVoteDemandRequest>(Assert.Single(table.Sent));
        Assert.Equal((Me, 2), (vote.requesterId, vote.Candidate));

        // The next candidate's turn offers no vote to this player: the button goes, and a tap that lands late sends nothing.
        var lateTap = table.Button;
        Live(new NormalEliminationVotePlayerTurnResponse { TurnDto = Turn(3), IsVoteAvailable = false });
        Assert.False(table.ButtonShown);
        Assert.True(table.Glows(3));
        // Tapped through the kept reference, since Button would return whatever the factory holds
        // by now. The count of one is still the vote for seat 2: nothing is sent for seat 2 again,
        // nor for seat 3.
        lateTap.Tap();
        Assert.Single(table.Sent);

        // Even with the vote marked available, candidates get no button in their own turn.
        Live(new NormalEliminationVotePlayerTurnResponse { TurnDto = Turn(Me), IsVoteAvailable = true });
        Assert.False(table.ButtonShown);
    }

    [Fact]
    public void Each_candidate_is_named_whole_from_the_first_moment_of_their_window_whatever_line_the_header_showed()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();
        var titles = table.Day.Managers.GetViewManager<Kessik.Client.Match.ServerRun.Screen.Header.HeaderTitleViewManager>();

        // A long line shares nothing with the candidate's: typed over it, the name would come halfway through a window.
        titles.SetRawTitle("نوبت دفاع بازیکن شمارهٔ ۴ است");
        // Three seconds let the old line settle before it is replaced; the second case below
        // allows only 0.2, so the header is caught soon after a change.
        client.Game.Advance(3);
        Live(new NormalEliminationVotePlayerTurnResponse { TurnDto = Turn(3, seconds: 7), IsVoteAvailable = true });
        // At 0.05 seconds into the window the whole sentence must stand, number included. Seat 3
        // gives 4, and seat 10 below gives 11.
        client.Game.Advance(0.05);
        Assert.Equal("رأی‌گیری برای بازیکن شمارهٔ ۴", table.Day.ShownTitle);

        titles.SetRawTitle("وقت رأی‌گیری است");
        client.Game.Advance(0.2);
        Live(new DefenseVotePlayerTurnResponse { TurnDto = Turn(10, seconds: 5), IsVoteAvailable = true });
        client.Game.Advance(0.05);
        Assert.Equal("رأی‌گیری برای بازیکن شمارهٔ ۱۱", table.Day.ShownTitle);
        // Read again two seconds on, to show that the line neither restarts nor changes during the
        // window.
        client.Game.Advance(2);
        Assert.Equal("رأی‌گیری برای بازیکن شمارهٔ ۱۱", table.Day.ShownTitle);
    }

    [Fact]
    public void The_coming_vote_announcement_is_kept_out_of_the_registry_and_names_the_candidate_when_handed_a_turn()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register(defence: false, midDay: false, result: false);
        // Built by hand, not through the registry, so Live never reaches this presenter and the
        // test must call Present itself. Were it registered, it and the vote would both write the
        // title for one turn message.
        var initializer = new EliminationVoteAnnouncementInitializer();
        Assert.True(table.Day.Screen.Kit.Build(initializer).IsCompletedSuccessfully);
        var announcement = initializer.GetEliminationVoteAnnouncementPresenter()!;
        Assert.Null(announcement.VoiceChat);

        // The server's turn reaches the vote alone, whose title stands.
        Live(new NormalEliminationVotePlayerTurnResponse { TurnDto = Turn(2), IsVoteAvailable = true });
        client.Game.Advance(2);
        Assert.Equal("رأی‌گیری برای بازیکن شمارهٔ ۳", table.Day.Title);

        // Seat 5 becomes player 6, and the ending of the sentence, saying that the vote is near,
        // tells this title from the vote's own.
        announcement.Present(new GeneralResponseModel<NormalEliminationVotePlayerTurnResponse>(new() { TurnDto = Turn(5) }));
        client.Game.Advance(2);
        Assert.Equal("رأی‌گیری برای بازیکن شمارهٔ ۶ نزدیک است", table.Day.Title);

        // A rejoin after the turn has ended shows nothing; one while it runs announces again.
        announcement.Present(new RejoinResponseModel<NormalEliminationVotePlayerTurnResponse>(new() { TurnDto = Turn(7, seconds: 5, startedAgo: 8) }));
        client.Game.Advance(2);
        Assert.Equal("رأی‌گیری برای بازیکن شمارهٔ ۶ نزدیک است", table.Day.Title);
        announcement.Present(new RejoinResponseModel<NormalEliminationVotePlayerTurnResponse>(new() { TurnDto = Turn(7, seconds: 5, startedAgo: 1) }));
        client.Game.Advance(2);
        Assert.Equal("رأی‌گیری برای بازیکن شمارهٔ ۸ نزدیک است", table.Day.Title);
    }

    /// <summary>
    /// Includes inactive dialogs but passes over destroyed ones, so null means that none was opened
    /// or that the last has been torn down.
    /// </summary>
    private static Popup_GameplayDialog? Dialog(Table table) =>
        table.Day.Screen.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).LastOrDefault(dialog => !dialog.IsDestroyed);

    [Fact]
    public void The_mid_day_vote_enables_confirm_once_a_defendant_is_picked_and_sends_one_vote()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();
        var selector = table.Day.Managers.GetViewManager<Kessik.Client.Match.ServerRun.Seats.Selector.PlayerSelectorViewManager>();

        Live(new MidDayEliminationVotingResponse
        {
            StartTime = Kessik.Engine.Clock.UtcNow,
            EndTime = Kessik.Engine.Clock.UtcNow.AddSeconds(15),
            Defendants = [1, 6],
            IsVoteAvailable = true,
        });
        client.Game.Advance(0.5);
        var dialog = Dialog(table) ?? throw new InvalidOperationException("no vote dialog");
        var confirm = (DialogButtonView)dialog.GetButtons()[0];
        // Confirm is the first button and stays locked until a defendant is picked: seat 3 is not
        // in the list and leaves the selection at -1, while seat 6 unlocks it.
        Assert.False(confirm.IsInteractable);
        Assert.True(table.Day.CountdownRuns);

        Tap(table, 3);
        Assert.Equal(-1, selector.GetSelectedPlayer());
        Tap(table, 6);
        Assert.True(confirm.IsInteractable);
        // Of two presses one vote may go out. The vote button of the day's turns differs here: it
        // sends at each tap.
        confirm.Press();
        confirm.Press();
        var vote = Assert.IsType<MidDayEliminationVoteDemandRequest>(Assert.Single(table.Sent));
        Assert.Equal((Me, 6), (vote.requesterId, vote.Candidate));
        // The selection is cleared by the press itself, before any time passes; the dialog gets a
        // second more to close.
        Assert.Equal(-1, selector.GetSelectedPlayer());
        client.Game.Advance(1);
        Assert.Null(Dialog(table));
    }

    private static void Tap(Table table, int seat) =>
        ((Component)table.Seats.GetView<AvatarIconView>(seat)).Node.Find<KitButton>(includeInactive: true)!.Click();

    [Fact]
    public void A_mid_day_vote_that_runs_out_sends_the_pick_if_there_is_one()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();
        // A function, not a value, so each call starts a new five-second window; a shared one
        // would have ended before the second half.
        MidDayEliminationVotingResponse Window() => new()
        {
            StartTime = Kessik.Engine.Clock.UtcNow,
            EndTime = Kessik.Engine.Clock.UtcNow.AddSeconds(5),
            Defendants = [1, 6],
            IsVoteAvailable = true,
        };

        Live(Window());
        client.Game.Advance(6);
        Assert.Empty(table.Sent);
        Assert.Null(Dialog(table));

        // The pick is made and confirm is never pressed, so the one request must come from the
        // window running out. It also proves that the first window, left without a pick, sent
        // nothing.
        Live(Window());
        client.Game.Advance(0.5);
        Tap(table, 1);
        client.Game.Advance(6);
        Assert.Equal(1, Assert.IsType<MidDayEliminationVoteDemandRequest>(Assert.Single(table.Sent)).Candidate);
    }

    /// <summary>
    /// The text sets the message: only "a defendant" puts Me among the defendants and marks the
    /// vote available, so there the client must refuse by itself. The flag chooses between live and
    /// rejoin delivery.
    /// </summary>
    public static TheoryData<string, bool> TitleOnly => new()
    {
        { "live, refused", true },
        { "caught up, refused", false },
        { "a defendant", true },
    };

    [Theory]
    [MemberData(nameof(TitleOnly))]
    public void Who_may_not_vote_at_mid_day_gets_the_title_and_no_dialog(string who, bool live)
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();
        var vote = new MidDayEliminationVotingResponse
        {
            StartTime = Kessik.Engine.Clock.UtcNow,
            EndTime = Kessik.Engine.Clock.UtcNow.AddSeconds(15),
            Defendants = who == "a defendant" ? [1, Me] : [1, 6],
            IsVoteAvailable = who == "a defendant",
        };
        if (live)
            Live(vote);
        else
            Rejoin(vote);
        client.Game.Advance(0.5);
        // The half second is enough for a dialog to have opened, so its absence means that none
        // was offered; the title is the same for all three rows.
        Assert.Null(Dialog(table));
        Assert.Equal("به رأی‌گیری حذف می‌رویم", table.Day.Title);
    }

    [Fact]
    public void The_counts_are_revealed_seat_by_seat_two_seconds_apart_and_all_at_once_on_rejoining()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register();
        // Needs a view that exists and is shown, since a count view could be there before its turn
        // to be revealed.
        bool Counted(int seat) => table.Seats.TryGetView<PlayerVotesCountView>(seat, out var count) && ((PlayerVotesCountUnityView)count).IsShown;

        Live(new MidDayEliminationVoteResultResponse { PlayerVoteDtoCollection = [new() { PlayerId = 1, VoteCount = 5 }, new() { PlayerId = 6, VoteCount = 3 }] });
        // The first count may take up to 15 seconds to appear. Seat 6 is checked at that same
        // moment, then given 4 seconds, which leaves room for the two-second step.
        client.Game.Until(() => Counted(1), seconds: 15);
        Assert.False(Counted(6));
        client.Game.Until(() => Counted(6), seconds: 4);
        Assert.Equal(3, ((PlayerVotesCountUnityView)table.Seats.GetView<PlayerVotesCountView>(6)).Count);

        var again = new Table();
        // Registering the second table clears the first one's presenters, so the rejoin message
        // below reaches this table alone.
        again.Register();
        Rejoin(new MidDayEliminationVoteResultResponse { PlayerVoteDtoCollection = [new() { PlayerId = 2, VoteCount = 1 }, new() { PlayerId = 3, VoteCount = 4 }] });
        // Checked with no Advance in between: on rejoining, both views must be there as soon as
        // the message has been handled.
        Assert.True(again.Seats.TryGetView<PlayerVotesCountView>(2, out _) && again.Seats.TryGetView<PlayerVotesCountView>(3, out _));
        client.Game.Advance(3);
        // Seat 3 leads with 4 votes and is also player 4, so the title must carry that digit.
        Assert.Contains("۴", again.Day.Title);
    }
}
