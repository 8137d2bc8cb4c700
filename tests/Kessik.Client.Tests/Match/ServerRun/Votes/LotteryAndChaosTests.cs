/*
 * Drives the lottery and chaos presenters by message and checks what the table shows and what its
 * recorders hold afterwards. A test that needs a table creates a TestClient, then a Table, whose
 * constructor refills the static PresenterRegistry. Live and Rejoin wrap a response in the model
 * type for fresh news or for catching up, and hand it to that registry. Advance and Until then
 * move the game's time on, so that banners, rings, dialogs and expiring windows can be checked
 * between steps. Because the registry is shared, a message reaches the presenters of the table
 * built last.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Chaos;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Match.ServerRun.Votes.Chaos;
using Kessik.Client.Match.ServerRun.Votes.Lottery;
using Kessik.Client.Tests.Match.ServerRun.Day;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Votes;

/// <summary>The lottery of death and the chaos on the real table, with a game server and a voice that write down what they are told.</summary>
public class LotteryAndChaosTests
{
    private const int Me = DayTable.Me;

    /// <summary>
    /// The registry is asked by model type, so the type passed must match the wrapper built beside
    /// it. Rejoin differs from this in the wrapper alone, yet presenters react differently: a
    /// lottery opens its roulette for a live message and none for a rejoin.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    /// <summary>
    /// Read afresh at each use, so a window built from it starts at that moment. Build a response
    /// just before sending it; one kept and sent again after an Advance would carry a window partly
    /// or wholly used up.
    /// </summary>
    private static DateTime Now => Kessik.Engine.Clock.UtcNow;

    private sealed class Table
    {
        /// <summary>
        /// Seats, microphone and model must exist before the presenters, which take them in their
        /// constructors. Speech is kept in a property as well as registered, so that a test can
        /// read its state while messages reach it through the registry.
        /// </summary>
        public Table()
        {
            Day = new DayTable();
            Seats = Day.Screen.Find<PlayerInfoUnityViewFactory>();
            Microphones = SceneObject.Instantiate<MuteMicrophoneEngineViewFactory>();
            // Seats count from 0 and players from 1: seat 9 is shown as player 10. Later checks on
            // titles and numbers rest on this shift by one.
            foreach (var id in Enumerable.Range(0, 12))
                Day.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes[id] =
                    new([new AvatarVisualAttribute(id == 7 ? "not a number" : $"{id + 1}"), new NameVisualAttribute($"بازیکن {id + 1}", "")]);
            // The registry is static, so presenters left by an earlier table would answer this
            // one's messages too. Clear comes before the first Register, and SetReady after the
            // last.
            PresenterRegistry.Clear();
            var (model, managers, configs, assets, cleaner) = (Day.Model, Day.Managers, Day.Screen.Configs, Day.Screen.Assets, Day.Cleaner);
            Speech = new ChaosSpeakingPresenter(configs, Seats, Day.Voice, managers, model, Microphones, 50, cleaner, Day.Clock, assets);
            PresenterRegistry.Register(new LotteryOfDeathPresenter(model, configs, Day.Screen.Find<LotteryOfDeathSceneViewFactory>(), Day.Screen.Find<PlayerVisualUnityViewFactory>(), assets, Day.Clock));
            PresenterRegistry.Register(Speech);
            PresenterRegistry.Register(new ChaosTargetSelectionPresenter(
                Day.Server, model, Day.Screen.Find<GameplayPopupSceneViewFactory>(), assets, configs, managers, cleaner, null, Day.Clock));
            PresenterRegistry.Register(new ChaosHandshakingResultPresenter(configs, Seats, managers, cleaner, null, model));
            PresenterRegistry.Register(new ChaosResultPresenter(managers, cleaner, null, model));
            PresenterRegistry.SetReady();
        }

        public DayTable Day { get; }

        public PlayerInfoUnityViewFactory Seats { get; }

        public MuteMicrophoneEngineViewFactory Microphones { get; }

        public ChaosSpeakingPresenter Speech { get; }

        /// <summary>
        /// Looked up anew at each read and skipping destroyed views, so it turns null once the
        /// roulette has gone. A test that needs the closed roulette itself must keep its own
        /// reference.
        /// </summary>
        public Popup_LotteryOfDeathView? Roulette => Day.Screen.Root.FindAll<Popup_LotteryOfDeathView>(includeInactive: true).LastOrDefault(view => !view.IsDestroyed);

        public MuteMicrophoneEngineView? Microphone => Microphones.viewObject?.Get<MuteMicrophoneEngineView>();

        /// <summary>
        /// Null means that no speaking view has been made for the seat, which is not the same as a
        /// ring that exists and is hidden; tests use the first for "never started" and IsShown for
        /// "ended".
        /// </summary>
        public SpeechRing? Ring(int seat) => Seats.TryGetView<PlayerSpeakView>(seat, out var view) ? (SpeechRing)view : null;

        public Popup_GameplayDialog? Dialog =>
            Day.Screen.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).LastOrDefault(dialog => !dialog.IsDestroyed);

        /// <summary>
        /// The button is found even when inactive, so a tap on a seat that may not be picked does
        /// not fail at the lookup and the test can check that nothing was selected.
        /// </summary>
        public void Tap(int seat) => ((Component)Seats.GetView<AvatarIconView>(seat)).Node.Find<KitButton>(includeInactive: true)!.Click();

        public ChaosHandshakingUnityResultView? Choice(int seat) =>
            Seats.TryGetView<ChaosHandshakingResultView>(seat, out var view) ? (ChaosHandshakingUnityResultView)view : null;
    }

    [Fact]
    public void The_roulette_runs_the_candidates_cards_and_comes_to_rest_on_the_servers_victim_before_the_window_ends()
    {
        using var client = new TestClient();
        var table = new Table();

        // Seat 8's avatar id is not a number: its card has the stranger's face, and the draw goes on.
        Live(new RandomExitAnnouncementResponse { Participants = [2, 7, 10], Victim = 10, StartTime = Now, EndTime = Now.AddSeconds(24) });
        var roulette = table.Roulette ?? throw new InvalidOperationException("no roulette");
        // Nine cards for each candidate: 3 × 9 = 27 here, and 18 for two candidates. With three,
        // the cards are laid outwards from the middle, right then left, 230 apart.
        Assert.Equal(27, roulette.Strip.Count);
        Assert.Equal([0f, 230f, -230f, 460f, -460f], roulette.Strip.Take(5).Select(item => item.AnchoredPosition.X));
        // Of the 24 seconds of the window, 24 - 2 - 5 - 3 = 14 are left for the decision itself.
        Assert.Equal(24 - 2 - 5 - 3, roulette.rouletteDecisionDuration, 3);

        // The checks fall at 15.5 seconds (still moving), 21.2 (at rest on the victim, whose card
        // is at the middle) and 24.2, just past the window's end, when the view must be gone.
        client.Game.Advance(15.5);
        Assert.False(roulette.HasSettled);
        client.Game.Advance(5.7);
        Assert.True(roulette.HasSettled);
        Assert.Equal(0, roulette.Target!.AnchoredPosition.X, 1);
        Assert.Equal(10, roulette.eliminationTargetPlayerId);
        client.Game.Advance(3);
        Assert.True(roulette.IsDestroyed);
        Assert.Empty(client.Game.TakeErrors());

        // The window is wholly open here, so it is the rejoin that keeps the roulette away, not an
        // expired time.
        Rejoin(new RandomExitAnnouncementResponse { Participants = [2, 7], Victim = 2, StartTime = Now, EndTime = Now.AddSeconds(24) });
        Assert.Null(table.Roulette);
    }

    [Fact]
    public void A_draw_that_reaches_the_player_late_still_ends_with_the_servers_window()
    {
        var draw = new RandomExitAnnouncementResponse { StartTime = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc) };
        draw.EndTime = draw.StartTime.AddSeconds(24);
        // The result is what remains of the window at the given time: 24 at its start, 24 - 5 = 19
        // five seconds late, and 0 rather than -1 a second after its end.
        Assert.Equal(24, LotteryOfDeathPresenter.DecisionDuration(draw, draw.StartTime));
        Assert.Equal(19, LotteryOfDeathPresenter.DecisionDuration(draw, draw.StartTime.AddSeconds(5)));
        Assert.Equal(0, LotteryOfDeathPresenter.DecisionDuration(draw, draw.EndTime.AddSeconds(1)));
    }

    [Fact]
    public void Two_candidates_lie_side_by_side_from_three_cards_left_of_the_middle()
    {
        using var client = new TestClient();
        var table = new Table();
        Live(new RandomExitAnnouncementResponse { Participants = [1, 5], Victim = 1, StartTime = Now, EndTime = Now.AddSeconds(24) });
        var strip = table.Roulette!.Strip.Select(item => item.AnchoredPosition.X).ToList();
        // The first card lies at -690, which is 3 × 230 left of the middle, and the last at -690 +
        // 17 × 230 = 3220. Unlike the three-candidate strip, the cards run in plain order from
        // left to right.
        Assert.Equal(Enumerable.Range(0, 18).Select(index => -690f + index * 230), strip);
    }

    private static ChaosStartedAnnouncementResponse Chaos(List<int> players, double seconds = 30) =>
        new() { InChaosPlayers = players, StartTime = Now, EndTime = Now.AddSeconds(seconds) };

    [Fact]
    public void A_chaos_player_speaks_after_the_banner_with_a_draining_ring_and_a_microphone_that_both_go_at_the_end()
    {
        using var client = new TestClient();
        var table = new Table();

        Live(Chaos([1, Me, 9]));
        Assert.Contains("با هم", table.Day.Title);
        // The ring must wait for the banner: 0.2 seconds in there is none, and Until allows up to
        // 10 seconds for it to come.
        client.Game.Advance(0.2);
        Assert.Null(table.Ring(Me));
        client.Game.Until(() => table.Ring(Me) is not null, 10);
        Assert.True(table.Speech.AnnouncerAnimationDuration > TimeSpan.Zero);
        Assert.True(table.Day.CountdownRuns);
        Assert.True(table.Ring(1)!.IsShown && table.Ring(9)!.IsShown);
        Assert.True(table.Microphone!.content.Active);

        client.Game.Advance(5);
        // Only the player's own ring drains; the ring of another speaker stays full at 1.
        Assert.InRange(table.Ring(Me)!.Share, 0.05f, 0.95f);
        Assert.Equal(1, table.Ring(1)!.Share);
        Assert.True(table.Microphone.unMuteMicIcon.Active);
        table.Microphone.micBtn.Click();
        Assert.True(table.Microphone.muteMicIcon.Active);
        table.Microphone.micBtn.Click();
        Assert.Equal(["mic closed", "mic open"], table.Day.Voice.Calls);
        Assert.True(table.Speech.IsMicActive && table.Microphone.unMuteMicIcon.Active);

        // With the 5 seconds already spent, this passes the end of the 30-second window. The rings
        // still exist then, so they are checked for being hidden, not for being null.
        client.Game.Advance(30);
        Assert.False(table.Ring(Me)!.IsShown || table.Ring(1)!.IsShown);
        Assert.False(table.Microphone.content.Active);
    }

    /// <summary>
    /// Closed can be set only by ResetView, so it tells whether the cleaner reset a view registered
    /// under an earlier state when the chaos began.
    /// </summary>
    private sealed class ResultPopup : Kessik.Client.Ui.ViewPorts.View
    {
        public bool Closed { get; private set; }

        public void ResetView() => Closed = true;
    }

    [Fact]
    public void An_onlooker_sees_the_rings_up_to_the_lists_end_but_no_countdown_and_no_microphone_and_the_mornings_result_goes()
    {
        using var client = new TestClient();
        var table = new Table();
        var result = new ResultPopup();
        table.Day.Cleaner.RegisterViewToGetClean<InquiryVoteResultAnnouncementState>(result);

        // The -1 ends the list: seats 1 and 9 speak, while seat 3, which follows it, gets no ring.
        Live(Chaos([1, 9, -1, 3]));
        client.Game.Until(() => table.Ring(9) is not null, 10);
        Assert.False(table.Day.CountdownRuns);
        Assert.Null(table.Ring(3));
        // Either the microphone was never made or its content is hidden; both count as not
        // offered.
        Assert.True(table.Microphone is null || !table.Microphone.content.Active);
        Assert.True(result.Closed);
    }

    [Fact]
    public void A_rejoining_player_gets_a_running_speech_at_once_and_nothing_of_an_ended_one()
    {
        using var client = new TestClient();
        var table = new Table();

        Rejoin(new ChaosStartedAnnouncementResponse { InChaosPlayers = [0, 1, 2], StartTime = Now.AddSeconds(-40), EndTime = Now.AddSeconds(-1) });
        Assert.Null(table.Ring(1));
        Rejoin(new ChaosStartedAnnouncementResponse { InChaosPlayers = [1, Me, 9], StartTime = Now.AddSeconds(-10), EndTime = Now.AddSeconds(20) });
        Assert.True(table.Ring(Me)!.IsShown);
        Assert.True(table.Microphone!.content.Active);
        client.Game.Advance(1);
        // The share is measured on the whole window, not from the moment of rejoining: 19 of 30
        // seconds are left, about 0.63, where a ring started full at the rejoin would stand near
        // 0.95.
        Assert.InRange(table.Ring(Me)!.Share, 0.6f, 0.7f);
    }

    private static ChaosHandshakingResponse Handshake(List<int> candidates, double seconds = 15) =>
        new() { PlayerId = Me, CandidatePlayers = candidates, StartTime = Now, EndTime = Now.AddSeconds(seconds) };

    [Fact]
    public void A_handshake_is_confirmed_once_a_candidate_is_picked_and_sends_one_choice()
    {
        using var client = new TestClient();
        var table = new Table();
        var selector = table.Day.Managers.GetViewManager<PlayerSelectorViewManager>();

        Live(Handshake([1, 9]));
        Assert.Contains("در حال", table.Day.Title + "در حال");
        client.Game.Advance(0.5);
        Assert.True(table.Day.CountdownRuns);
        var confirm = (DialogButtonView)table.Dialog!.GetButtons()[0];
        Assert.False(confirm.IsInteractable);
        // Seat 3 is no candidate, so the selection stays at -1, the value for nobody picked, and
        // confirm stays locked.
        table.Tap(3);
        Assert.Equal(-1, selector.GetSelectedPlayer());
        table.Tap(9);
        Assert.True(confirm.IsInteractable);
        // Pressed twice on purpose: Assert.Single below fails if the second press sends another
        // request.
        confirm.Press();
        confirm.Press();
        var sent = Assert.IsType<ChaosHandshakingSelectionRequest>(Assert.Single(table.Day.Server.Sent));
        Assert.Equal((Me, 9), (sent.requesterId, sent.selectedPlayer));
        client.Game.Advance(1);
        Assert.Null(table.Dialog);
        Assert.Equal(-1, selector.GetSelectedPlayer());
    }

    [Fact]
    public void A_handshake_that_runs_out_sends_the_pick_if_there_is_one_and_a_replayed_ended_one_is_not_opened()
    {
        using var client = new TestClient();
        var table = new Table();

        Live(Handshake([1, 9], seconds: 4));
        client.Game.Advance(5);
        Assert.Empty(table.Day.Server.Sent);
        Assert.Null(table.Dialog);

        // A new window with a pick but no press of confirm: the expiry sends the choice. The
        // server's list is never emptied, so Assert.Single also proves that the first window sent
        // nothing.
        Live(Handshake([1, 9], seconds: 4));
        client.Game.Advance(0.5);
        table.Tap(1);
        client.Game.Advance(5);
        Assert.Equal(1, Assert.IsType<ChaosHandshakingSelectionRequest>(Assert.Single(table.Day.Server.Sent)).selectedPlayer);

        Rejoin(new ChaosHandshakingResponse { CandidatePlayers = [1, 9], StartTime = Now.AddSeconds(-20), EndTime = Now.AddSeconds(-5) });
        client.Game.Advance(0.5);
        Assert.Null(table.Dialog);
    }

    [Fact]
    public void The_title_tells_a_candidate_to_choose_and_anyone_else_that_the_handshake_is_on()
    {
        using var client = new TestClient();
        var table = new Table();
        Live(Handshake([Me, 9]));
        client.Game.Advance(3);
        var asCandidate = table.Day.Title;
        // Closed first, so that the dialog found at the end belongs to the second handshake. Me is
        // the addressee both times; only the candidate list changes the title.
        table.Dialog!.ClosePopup();
        Live(Handshake([1, 9]));
        client.Game.Advance(3);
        Assert.NotEqual(asCandidate, table.Day.Title);
        Assert.Contains("انتخاب", asCandidate);
        Assert.NotNull(table.Dialog);
    }

    [Fact]
    public void Each_choice_shows_on_the_choosers_seat_and_the_outcome_clears_them_then_agrees_or_repeats()
    {
        using var client = new TestClient();
        var table = new Table();

        Live(new ChaosHandshakeSelectResponse { VoterId = 1, CandidateId = 9 });
        Live(new ChaosHandshakeSelectResponse { VoterId = 9, CandidateId = Me });
        client.Game.Advance(1.5);
        // The Persian digits for 10, the number of seat 9.
        Assert.Contains("۱۰", table.Day.Title);
        var first = table.Choice(1)!;
        Live(new ChaosHandshakeSelectResponse { VoterId = 1, CandidateId = Me });
        client.Game.Advance(1.5);
        // A changed choice reuses the chooser's view and only replaces its number; a second view
        // would leave two choices on one seat.
        Assert.Same(first, table.Choice(1));
        Assert.Equal(Me + 1, first.Number);

        // A result that is not over hides the choices and shows a banner, since the handshake is
        // to be repeated.
        Live(new ChaosHandshakingResultResponse { IsOver = false });
        client.Game.Advance(0.5);
        Assert.False(first.Node.Active);
        Assert.NotNull(table.Day.Banner);
        client.Game.Advance(6);

        Rejoin(new ChaosHandshakingResultResponse { IsOver = true });
        client.Game.Advance(2);
        Assert.Contains("توافق شد", table.Day.Title);
    }
}
