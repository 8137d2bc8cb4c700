/*
 * Runs the day's defence, challenge and microphone presenters against a DayTable of fakes and
 * checks what lands on the seats, the buttons, the voice and the server link. The defence and
 * raised-hand tests go through the static PresenterRegistry: Register swaps in the presenters
 * under test, then Live or Rejoin wraps a response and dispatches it by its wrapper type. The
 * stand-alone button, night consultation and microphone tests call Present directly. Live
 * responses and catch-up ones are kept apart throughout, because the presenters treat a turn that
 * has already ended differently when it is only being caught up on. Where a banner delays the
 * drawing, a test moves the client's game time on by hand before it asserts.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Tests.Match.ServerRun.Day;

public class DefenceAndChallengeTests
{
    /// <summary>
    /// The registry is given the closed wrapper type next to the instance, so the response arrives
    /// as a live GeneralResponseModel and not as a catch-up. The two types must name the same T.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// The catch-up twin of Live: the same payload in a RejoinResponseModel, which is how a
    /// presenter learns that the event may be long past.
    /// </summary>
    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    /// <summary>
    /// Called once the table is built and before the first Live or Rejoin.
    /// </summary>
    private static void Register(params object[] presenters)
    {
        // The registry is static, so presenters left by an earlier test would also hear this
        // test's responses if they were not cleared first.
        PresenterRegistry.Clear();
        foreach (var presenter in presenters)
            PresenterRegistry.Register(presenter);
        // Comes after the loop, so that the whole set is registered before the registry is
        // declared ready.
        PresenterRegistry.SetReady();
    }

    /// <summary>
    /// The fake buttons fill two constructor parameters, so the skip button and the microphone that
    /// a test reads come from the one table.Buttons.
    /// </summary>
    private static PlayerDefendSpeakPresenter Defence(DayTable table) => new(
        table.Server, table.Configs, table.Seats, 200, table.Model, table.Buttons, table.Voice, table.Managers, table.Buttons, table.Cleaner,
        table.Clock, table.Assets);

    [Fact]
    public void The_own_defence_shows_its_banner_countdown_and_controls_and_the_next_defender_takes_the_floor()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Register(Defence(table));

        // Title and banner are asserted straight after this dispatch, with no game time passing,
        // so both must be up before Live returns.
        Live(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(DayTable.Me, 2) });
        Assert.Equal("نوبت دفاع توست", table.Title);
        Assert.NotNull(table.Banner);
        // The speaking view of a live own turn comes later than the banner, so the test runs the
        // game until the view exists, for ten seconds at most.
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(DayTable.Me), seconds: 10);
        // Remaining is a fraction of the turn. At least 0.98 means that the wait for the banner
        // has used up no more than two hundredths of it.
        Assert.InRange(table.Seats.Of<FakeSpeakView>(DayTable.Me).Remaining, 0.98f, 1f);
        Assert.True(table.CountdownRuns);
        Assert.True(table.Buttons.Skips.Single().Shown && table.Buttons.Microphone is { Shown: true, Muted: false });

        // Another player's turn needs no waiting: the asserts that follow expect seat 2's view up,
        // and the own view, skip button and microphone down, as soon as the dispatch returns.
        Live(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(2, -1) });
        // Seats count from zero and titles from one: seat 2 is announced as player 3, and seat 5
        // further down as player 6.
        Assert.Equal("نوبت دفاع بازیکن شمارهٔ ۳ است", table.Title);
        Assert.True(table.CountdownRuns);
        Assert.False(table.Seats.Of<FakeSpeakView>(DayTable.Me).Shown);
        Assert.True(table.Seats.Of<FakeSpeakView>(2).Shown);
        Assert.False(table.Buttons.Skips.Single().Shown || table.Buttons.Microphone.Shown);

        Live(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(5, -1) });
        Assert.Equal("نوبت دفاع بازیکن شمارهٔ ۶ است", table.Title);
        // Seat 2's view is still up after the floor has passed to seat 5. The view that a new turn
        // is required to take down is the own one.
        Assert.True(table.Seats.Of<FakeSpeakView>(2).Shown);

        // The button is hidden by now but keeps its Tap, so the request can still be checked here.
        // Single also proves that nothing else was sent during the three turns.
        table.Buttons.Skips.Single().Tap!();
        Assert.Equal((typeof(SkippingSpeakRequestModel), DayTable.Me), (table.Server.Sent.Single().GetType(), table.Server.Sent.Single().requesterId));
    }

    /// <summary>
    /// Covers a race: the banner of a live own turn runs on the game's time, and the turn can end
    /// and pass on before the banner is through.
    /// </summary>
    [Fact]
    public void An_own_defence_whose_banner_outlasts_its_turn_draws_nothing_inside_the_next_one()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Register(Defence(table));

        // One second is shorter than the banner stays, so after the advance by 1 below the turn is
        // over while its banner still hangs.
        Live(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(DayTable.Me, 6, seconds: 1) });
        client.Game.Advance(1);
        Live(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(6, -1) });
        // Waits for the late banner to go, then half a second more, so that anything its end might
        // set off has had time to appear before the asserts.
        client.Game.Until(() => table.Banner is null, seconds: 10);
        client.Game.Advance(0.5);

        // The countdown is the next defender's, not the own defence's, which its late banner would have started.
        Assert.True(table.CountdownRuns);
        Assert.False(table.Seats.Has<PlayerSpeakView>(DayTable.Me));
        Assert.False(table.Buttons.Skips.Single().Shown);
    }

    [Fact]
    public void Catching_up_on_a_defence_that_ended_shows_nothing_and_an_eliminated_defender_gets_no_microphone()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Register(Defence(table));

        // Five seconds long and begun ten seconds ago, the turn ended five seconds before the
        // catch-up, so no view may even be created for seat 3.
        Rejoin(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(3, 4, seconds: 5, startedAgo: 10) });
        Assert.False(table.Seats.Has<PlayerSpeakView>(3));

        // The elimination must be in place before the turn arrives. It takes away the microphone
        // alone: view, title and countdown are still expected.
        table.Eliminate(DayTable.Me);
        Rejoin(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(DayTable.Me, 4) });
        // No Until here, unlike in the live own turn: a running turn that is caught up on draws
        // its view at once.
        Assert.True(table.Seats.Of<FakeSpeakView>(DayTable.Me).Shown);
        Assert.False(table.Buttons.Microphone.Shown);
        Assert.Equal("نوبت دفاع توست", table.Title);
        Assert.True(table.CountdownRuns);
    }

    /// <summary>
    /// The selector follows the defender even where the seat drawing is skipped, so the two must
    /// not share one check for ended turns.
    /// </summary>
    [Fact]
    public void On_the_game_masters_table_each_defender_is_picked_in_the_selector_even_when_catching_up_on_an_ended_turn()
    {
        using var client = new TestClient();
        var table = new DayTable(me: 11);
        // The table comes with a game master already set. That attribute is removed before 11 is
        // added, which makes this device, whose player is also 11, the game master's.
        table.Model.RemoveGameStateAttribute(table.Model.GetGameStateAttribute<GameMasterIdAttribute>()!);
        table.Model.AddGameStateAttribute(new GameMasterIdAttribute(11));
        // Taken from the same managers that Defence hands to the presenter, so the test reads the
        // very selector that the presenter changes.
        var selector = table.Managers.GetViewManager<Kessik.Client.Match.ServerRun.GameMaster.GameMasterPlayerSelectorViewManager>();
        Register(Defence(table));

        Live(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(3, 5) });
        Assert.Equal(3, selector.GetSelectedPlayer());

        // Over for five seconds, as in the catch-up test above, yet the selection still has to
        // move from 3 to 5.
        Rejoin(new DefenseSpeakingTurnResponse { TurnDto = SpeakingTurnTests.Turn(5, -1, seconds: 5, startedAgo: 10) });
        Assert.Equal(5, selector.GetSelectedPlayer());
    }

    /// <summary>
    /// Sets up a speaking turn and both challenge presenters. The speaker goes into the model
    /// because a demand with no stored turn raises no hand, and because the speaker decides whether
    /// hands can be clicked.
    /// </summary>
    private static (PlayerChallengePresenter Hands, PlayerChallengeAcceptedPresenter Marks) Challenges(DayTable table, int speaker)
    {
        table.Model.AddGameStateAttribute(new DaySpeakingAttribute(speaker));
        var presenters = (new PlayerChallengePresenter(table.Server, table.Configs, table.Seats, table.Model, table.Cleaner, table.Assets),
            new PlayerChallengeAcceptedPresenter(table.Configs, table.Seats, table.Cleaner));
        Register(presenters.Item1, presenters.Item2);
        return presenters;
    }

    [Fact]
    public void On_the_speakers_device_a_raised_hand_accepts_that_players_demand_and_an_acceptance_lowers_every_hand()
    {
        using var client = new TestClient();
        var table = new DayTable();
        // Seat 7 gets a hand of its own and seat 2 none, so the asserts below can tell a given
        // hand from a missing one, which stays null.
        table.GiveHand(7, "henna");
        Challenges(table, speaker: DayTable.Me);

        Live(new ChallengeDemandResponse { playerId = 7 });
        // The same demand again, this time as catch-up. It must reuse seat 7's view, so Created
        // counts two views for three demands.
        Rejoin(new ChallengeDemandResponse { playerId = 7 });
        Live(new ChallengeDemandResponse { playerId = 2 });
        var hand = table.Seats.Of<FakeChallengeHand>(7);
        Assert.Equal(2, table.Seats.Created);
        Assert.True(hand.Up && hand.Clickable == true);
        Assert.Equal(new FakeHand("henna"), hand.Hand);
        Assert.Null(table.Seats.Of<FakeChallengeHand>(2).Hand);

        hand.Tap!();
        var accept = Assert.IsType<ChallengeAcceptRequest>(Assert.Single(table.Server.Sent));
        // The requester is the player at this device, and the demandant is the seat whose hand was
        // tapped.
        Assert.Equal((DayTable.Me, 7), (accept.requesterId, accept.challengeDemandant));

        Live(new ChallengeAcceptResponse { playerId = 7 });
        // Seat 2's hand goes down although seat 7 was the one accepted.
        Assert.False(hand.Up || table.Seats.Of<FakeChallengeHand>(2).Up);
        Assert.True(table.Seats.Of<FakeAcceptedMark>(7).Up);

        // The accepted mark must have been registered with the cleaner under this state. Exactly
        // one reset shows that it was registered once.
        table.Cleaner.CleanState<DaySpeakingState>();
        Assert.Equal(1, table.Seats.Of<FakeAcceptedMark>(7).Resets);
    }

    [Fact]
    public void A_listeners_hands_are_grey_and_a_demand_with_no_turn_stored_raises_none()
    {
        using var client = new TestClient();
        var table = new DayTable();
        // No DaySpeakingAttribute is added yet, so the first two demands meet a model without a
        // turn.
        Register(new PlayerChallengePresenter(table.Server, table.Configs, table.Seats, table.Model, table.Cleaner, table.Assets));

        // A rejoiner is caught up on a demand made in a turn that ended before it came back, whose turn its catch-up skipped;
        // and a link that came back in the middle of a turn hears its demands live before the rejoin has told of the turn.
        Rejoin(new ChallengeDemandResponse { playerId = 3 });
        Live(new ChallengeDemandResponse { playerId = 3 });
        Assert.False(table.Seats.Has<PlayerChallengeView>(3));
        // The missing turn must be passed over quietly: raising no hand but logging an error would
        // fail here.
        Assert.Empty(client.Game.TakeErrors());

        table.Model.AddGameStateAttribute(new DaySpeakingAttribute(5));
        Live(new ChallengeDemandResponse { playerId = 3 });
        // Clickable is nullable and Assert.False rejects null, so the presenter has to set it to
        // false and not merely leave it alone.
        Assert.False(table.Seats.Of<FakeChallengeHand>(3).Clickable);
    }

    [Fact]
    public void The_stand_alone_challenge_button_hides_for_the_speaker_and_asks_once_for_anyone_else()
    {
        using var client = new TestClient();
        var table = new DayTable();
        var presenter = new ChallengeRequestPresenter(table.Server, table.Configs, table.Buttons, table.Model, table.Clock, table.Assets);

        // On the speaker's own turn the button is neither shown nor given a Tap.
        presenter.Present(new GeneralResponseModel<GameRules.Application.Contract.Boundary.Output.Responses.DayPlayerSpeakingResponse>(new() { PlayerTurnDto = SpeakingTurnTests.Turn(DayTable.Me, 1) }));
        Assert.False(table.Buttons.Challenge.Shown);
        Assert.Null(table.Buttons.Challenge.Tap);

        // This turn ended four seconds ago. It is presented before the running one because the
        // button is still hidden, so wrongly drawing the ended turn would show.
        presenter.Present(new RejoinResponseModel<GameRules.Application.Contract.Boundary.Output.Responses.DayPlayerSpeakingResponse>(new() { PlayerTurnDto = SpeakingTurnTests.Turn(1, 2, seconds: 1, startedAgo: 5) }));
        Assert.False(table.Buttons.Challenge.Shown);

        presenter.Present(new RejoinResponseModel<GameRules.Application.Contract.Boundary.Output.Responses.DayPlayerSpeakingResponse>(new() { PlayerTurnDto = SpeakingTurnTests.Turn(1, 2) }));
        Assert.True(table.Buttons.Challenge.Shown);
        // One tap sends the demand and hides the button, which keeps the player from asking twice
        // in the same turn.
        table.Buttons.Challenge.Tap!();
        Assert.IsType<ChallengeDemandRequest>(Assert.Single(table.Server.Sent));
        Assert.False(table.Buttons.Challenge.Shown);
    }

    [Fact]
    public void The_night_consultation_opens_the_microphone_of_a_living_player_every_time_and_taps_close_and_reopen_it()
    {
        using var client = new TestClient();
        var table = new DayTable();
        var presenter = new TeammatesConsulatingSpeakPresenter(table.Configs, table.Buttons, table.Voice, table.Cleaner, table.Model);
        var microphone = table.Buttons.Microphone;

        // The consultation response is presented bare, without a live or catch-up wrapper.
        presenter.Present(new TeammatesConsulatingSpeakResponse());
        Assert.True(microphone is { Shown: true, Muted: false });
        // Closed, the button stays, crossed out, and opens the microphone again.
        microphone.Tap!();
        Assert.True(microphone is { Shown: true, Muted: true });
        microphone.Tap!();
        Assert.True(microphone is { Shown: true, Muted: false });
        // Presented again while the microphone is already open: the voice is told to open once
        // more, with no check for its present state.
        presenter.Present(new TeammatesConsulatingSpeakResponse());
        // In order: the first response, the closing tap, the reopening tap and the second
        // response.
        Assert.Equal(["mic open", "mic closed", "mic open", "mic open"], table.Voice.Calls);

        // Cleaning the state and eliminating the player leave the microphone hidden after another
        // response. The count staying at four shows that neither step, nor that response, reached
        // the voice.
        table.Cleaner.CleanState<RizovNightSpeakState>();
        table.Eliminate(DayTable.Me);
        presenter.Present(new TeammatesConsulatingSpeakResponse());
        Assert.False(microphone.Shown);
        Assert.Equal(4, table.Voice.Calls.Count);
    }

    [Fact]
    public void The_stand_alone_microphone_shows_to_the_speaker_alone_and_its_first_tap_of_the_match_closes_the_microphone()
    {
        using var client = new TestClient();
        var table = new DayTable();
        var presenter = new MuteMicrophonePresenter(table.Configs, table.Buttons, table.Model, table.Voice, table.Clock);
        var microphone = table.Buttons.Microphone;
        // Only shortens the calls below: it puts a turn into the response that the presenter
        // takes.
        static GameRules.Application.Contract.Boundary.Output.Responses.DayPlayerSpeakingResponse Day(GameRules.Application.Contract.Boundary.Output.Responses.General.PlayerTurnDto turn) =>
            new() { PlayerTurnDto = turn };

        presenter.Present(new GeneralResponseModel<GameRules.Application.Contract.Boundary.Output.Responses.DayPlayerSpeakingResponse>(Day(SpeakingTurnTests.Turn(1, 2))));
        Assert.False(microphone.Shown);
        Assert.Null(microphone.Tap);
        // An own turn that ended four seconds ago must not wire the button, so Tap is still null
        // from the turn before.
        presenter.Present(new RejoinResponseModel<GameRules.Application.Contract.Boundary.Output.Responses.DayPlayerSpeakingResponse>(Day(SpeakingTurnTests.Turn(DayTable.Me, 2, seconds: 1, startedAgo: 5))));
        Assert.Null(microphone.Tap);

        presenter.Present(new RejoinResponseModel<GameRules.Application.Contract.Boundary.Output.Responses.DayPlayerSpeakingResponse>(Day(SpeakingTurnTests.Turn(DayTable.Me, 2))));
        Assert.True(microphone.Shown);
        microphone.Tap!();
        Assert.True(microphone.Muted);
        microphone.Tap!();
        Assert.False(microphone.Muted);
        // Two calls for two taps: showing the button does not itself open the voice, unlike in the
        // night consultation.
        Assert.Equal(["mic closed", "mic open"], table.Voice.Calls);
    }
}
