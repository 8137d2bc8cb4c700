/*
 * Tests the bottom action panel at three levels. Panel joins the real BottomActionPanelPresenter
 * to FakePanelView and FakeFooter; responses sent with Live or Rejoin go through the static
 * PresenterRegistry to it, and the tests read the recorded turns, targets and footer calls.
 * PlayerPingActionExecutor is tested alone, with a fake server. The last tests show the real panel
 * and footer views in a TestClient and advance its clock to check folding, tips and layout.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Footer;

public class BottomActionPanelTests
{
    private const int Me = 3, GameMaster = 12;

    /// <summary>
    /// Delivers a response as the link does during play. The registry finds presenters by the
    /// wrapper's type, so the closed generic type has to match the instance.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// Delivers the same response as part of a replay after a rejoin, which the presenter may treat
    /// differently from a live one.
    /// </summary>
    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    private static DayPlayerSpeakingResponse Turn(int current) => new() { PlayerTurnDto = new() { CurrentTurn = current } };

    /// <summary>
    /// Holds a presenter with two segments: pinging, whose two buttons work only in the player's
    /// turn and need a seat as target, and the notebook, whose button acts at once. The model gets
    /// its attributes before the presenter is built, and seat 7 counts as eliminated from the
    /// start.
    /// </summary>
    private sealed class Panel
    {
        public Panel(bool gameMaster = false, int me = Me)
        {
            Model.AddGameStateAttribute(new MyLogicalIdAttribute(me));
            Model.AddGameStateAttribute(new EliminatedPlayersAttribute([7]));
            Model.AddGameStateAttribute(new IsGameMasterModeAttribute(gameMaster));
            // Without a game master the id is -1, which matches no seat used here.
            Model.AddGameStateAttribute(new GameMasterIdAttribute(gameMaster ? GameMaster : -1));
            Presenter = new BottomActionPanelPresenter(View, Footer, Model);
            Presenter.LocalPlayerTurnChanged += turn => Turns.Add(turn);
            BottomActionPanelController controller = Presenter;
            controller.RegisterSegment(new("pinging", "اتهام یا دفاع", null, true, true, "tip", true));
            controller.RegisterButton("pinging", new("ping.accuse", "اتهام", null, ActionButtonAvailability.TurnOnly, true, null, id => Targets.Add(id)));
            // A defence is recorded as the negative seat, so one list tells both kinds apart: 5 is
            // an accusation of seat 5, -2 a defence of seat 2.
            controller.RegisterButton("pinging", new("ping.vindicate", "دفاع", null, ActionButtonAvailability.TurnOnly, true, null, id => Targets.Add(-id)));
            controller.RegisterSegment(new("notebook", "یادداشت", null, false, false, null, false));
            controller.RegisterButton("notebook", new("notebook.open", "یادداشت", null, ActionButtonAvailability.AlwaysActive, false, () => Opened++, null));
            // The registry is shared by all tests, so it is emptied before this presenter goes in;
            // otherwise a presenter of an earlier panel would hear the responses too. SetReady
            // comes after the registration.
            PresenterRegistry.Clear();
            PresenterRegistry.Register(Presenter);
            PresenterRegistry.SetReady();
        }

        public GameModelImplementation Model { get; } = new();

        public FakePanelView View { get; } = new();

        public FakeFooter Footer { get; } = new();

        public BottomActionPanelPresenter Presenter { get; }

        public List<bool> Turns { get; } = [];

        public List<int> Targets { get; } = [];

        public int Opened { get; set; }

        /// <summary>
        /// Returns true when the panel took the tap as a target, and false when the tap is left to
        /// the seat's own menu.
        /// </summary>
        public bool Tap(int seat) => ((PlayerTargetActionHandler)Presenter).TryHandleTarget(seat);
    }

    [Fact]
    public void The_players_own_turn_unfolds_the_panel_once_arms_a_ping_for_many_seats_and_its_end_folds_and_disarms_it()
    {
        var panel = new Panel();
        // No turn has begun, so a button marked TurnOnly must not arm even though the fake view
        // lets the click through.
        panel.View.Click("ping.accuse");
        Assert.Null(panel.Presenter.SelectedButtonId);

        Live(Turn(1));
        Live(Turn(2));
        // Turns of other players raise no event, as nothing changed for the local player.
        Assert.Empty(panel.Turns);
        Live(Turn(Me));
        panel.View.Click("ping.accuse");
        Assert.True(panel.Tap(5));
        // A second seat is accepted without another click, because a ping stays armed after it has
        // been used.
        Assert.True(panel.Tap(9));
        Assert.Equal("ping.accuse", panel.Presenter.SelectedButtonId);
        Live(Turn(4));

        Assert.Equal([true, false], panel.Turns);
        // The calls in order: folded without animation before the own turn, unfolded with
        // animation when it starts, folded with animation when it ends.
        Assert.Equal([(false, false), (true, true), (false, true)], panel.Footer.Calls);
        Assert.Equal([5, 9], panel.Targets);
        Assert.Null(panel.Presenter.SelectedButtonId);
        Assert.False(panel.Tap(5));
    }

    [Fact]
    public void An_armed_ping_leaves_the_own_seat_the_game_masters_and_the_eliminated_to_the_seats_menu_and_a_second_click_disarms()
    {
        var panel = new Panel();
        // The blind day's turn response has to count as the player's own turn just like the
        // ordinary one.
        Live(new BlindDayPlayerSpeakingResponse { PlayerTurnDto = new() { CurrentTurn = Me } });
        panel.View.Click("ping.vindicate");

        Assert.False(panel.Tap(Me));
        // Seat 7 is the one that Panel lists as eliminated.
        Assert.False(panel.Tap(7));
        Assert.True(panel.Tap(2));
        panel.View.Click("ping.vindicate");
        Assert.Null(panel.Presenter.SelectedButtonId);
        Assert.False(panel.Tap(2));
        // Of the four taps only the one on seat 2, made while the ping was armed, became a target.
        Assert.Equal([-2], panel.Targets);
        // The view is told of the selection when it changes, once for arming and once for
        // disarming; the refused taps add nothing.
        Assert.Equal(["ping.vindicate", null], panel.View.Selected);
    }

    [Fact]
    public void A_game_master_has_no_panel_and_every_seat_tap_goes_to_the_menu()
    {
        var panel = new Panel(gameMaster: true, me: GameMaster);
        // The current turn is the game master's own seat, so the mode has to win over the turn.
        Live(Turn(GameMaster));
        panel.View.Click("ping.accuse");

        Assert.False(panel.View.PanelActive);
        // Both segments must be off, as the expression is true if either one is on.
        Assert.False(panel.View.Segments["pinging"] || panel.View.Segments["notebook"]);
        Assert.False(panel.Tap(2));
    }

    [Fact]
    public void Elimination_switches_pinging_off_and_disarms_it_but_the_notebook_stays_and_a_rejoin_can_bring_it_back()
    {
        var panel = new Panel();
        Live(new DefenseSpeakingTurnResponse { TurnDto = new() { CurrentTurn = Me } });
        panel.View.Click("ping.accuse");
        // The elimination comes during the player's own defence turn with a ping armed, so it has
        // to disarm at once and not wait for the turn to end.
        Live(new NightEliminationResponse { NewEliminatedPlayers = [Me] });

        Assert.False(panel.View.Segments["pinging"]);
        Assert.Null(panel.Presenter.SelectedButtonId);
        Assert.False(panel.Tap(2));
        // The notebook's button is AlwaysActive, so neither the elimination nor the turn matters
        // to it.
        panel.View.Click("notebook.open");
        Assert.Equal(1, panel.Opened);

        // The replayed list of the dead holds only seat 1, so the player counts as alive again.
        // The next replay lists the player's seat and switches pinging off once more.
        Rejoin(new EliminatedPlayerAnnouncementResponse { DeadPlayers = [1], EliminatedPlayerId = 1 });
        Assert.True(panel.View.Segments["pinging"]);
        Rejoin(new NightEliminationResponse { AlreadyDeadPlayers = [Me] });
        Assert.False(panel.View.Segments["pinging"]);
    }

    [Fact]
    public void A_reset_in_the_own_turn_forgets_it_silently_and_the_next_own_turn_is_told_again()
    {
        var panel = new Panel();
        Live(Turn(Me));
        panel.View.Click("ping.accuse");
        // Runs the reset action that the presenter gave to the view.
        panel.View.ResetView();
        Live(new NightAnnouncementResponse());
        Live(Turn(Me));

        // No false stands between the two: the reset forgot the turn without raising the event.
        // Had it kept the turn, the second start would not have been told.
        Assert.Equal([true, true], panel.Turns);
        Assert.Null(panel.Presenter.SelectedButtonId);
        // The last call unfolds the panel for the new turn. The one before it is the fold, done
        // without animation.
        Assert.Equal((false, false), panel.Footer.Calls[^2]);
    }

    /// <summary>
    /// Only the first row reaches the server. In the last row pinging is on and the receiver is
    /// another seat, but the simulation takes the ping, so nothing is sent.
    /// </summary>
    [Theory]
    [InlineData("active", 5, true, false, 1)]
    [InlineData("switched off", 5, false, false, 0)]
    [InlineData("at oneself", Me, true, false, 0)]
    [InlineData("simulated in test mode", 5, true, true, 0)]
    public void A_ping_is_sent_only_while_pinging_is_on_at_another_seat_unless_a_developers_tool_plays_the_echo(
        string why, int receiver, bool active, bool testMode, int sent)
    {
        var model = new GameModelImplementation();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(Me));
        model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
        var server = new Day.FakeGameServer();
        var simulated = new List<(int, int, PingType)>();
        // Stands for the developers' tool: it records the ping and returns true. Test mode and the
        // pinging switch are passed as functions, and each row fixes what they return.
        var executor = new PlayerPingActionExecutor(server, model, (from, to, type) =>
        {
            simulated.Add((from, to, type));
            return true;
        }, () => testMode, () => active);

        executor.Execute(PingType.Vindicate, receiver);

        Assert.Equal(sent, server.Sent.Count);
        Assert.Equal(testMode ? 1 : 0, simulated.Count);
        // The expected receiver can be a plain 5, because the only row that sends uses that seat.
        if (sent == 1)
            Assert.Equivalent(new PlayerPingRequest { requesterId = Me, ReceiverId = 5, PingType = PingType.Vindicate }, server.Sent[0]);
        Assert.NotNull(why);
    }

    [Fact]
    public void The_drawer_shows_the_notebook_out_of_turn_folds_pinging_out_by_itself_once_and_shows_each_tip_once()
    {
        using var client = new TestClient();
        var footer = new PlayerFooterUnityView();
        var panel = new BottomActionPanelUnityView(GamePlayTheme.New);
        client.Game.Show(new Node { footer.Node });
        client.Game.Show(panel.Node);
        footer.AttachBottomActionExtension(panel.Root, panel.HandleRect);
        var opened = 0;
        // This button names a segment that is not registered yet. It must leave no trace: the
        // order below starts with pinging, and the notebook's header runs the action registered
        // later.
        panel.RegisterButton("notebook", new("x", "x", null, ActionButtonAvailability.AlwaysActive, false, null, null), () => { });
        panel.RegisterSegment(new("pinging", "اتهام یا دفاع", null, true, true, "اتهام یا دفاع را انتخاب کنید", true));
        panel.RegisterButton("pinging", new("ping.accuse", "اتهام", null, ActionButtonAvailability.TurnOnly, true, null, _ => { }), () => { });
        panel.RegisterButton("pinging", new("ping.vindicate", "دفاع", null, ActionButtonAvailability.TurnOnly, true, null, _ => { }), () => { });
        panel.RegisterSegment(new("notebook", "یادداشت", null, false, false, null, false));
        panel.RegisterButton("notebook", new("notebook.open", "یادداشت", null, ActionButtonAvailability.AlwaysActive, false, null, null), () => opened++);

        Assert.Equal(["pinging", "notebook"], panel.SegmentOrder);
        // Pinging belongs to the player's turn and is disabled outside it, while the notebook's
        // header already works.
        Assert.False(panel.IsSegmentEnabled("pinging"));
        // The notebook's segment does not unfold; a tap on its header runs its button's action
        // directly.
        panel.Header("notebook")!.Tap();
        Assert.Equal(1, opened);

        panel.SetTurnActive(true);
        client.Game.Advance(0.5);
        Assert.True(panel.IsSegmentExpanded("pinging"));
        Assert.True(panel.ChildButtons["ping.vindicate"].IsInteractable);
        Assert.Equal("اتهام یا دفاع را انتخاب کنید", panel.Tip!.Text);
        // The reset folds pinging and hides the tip, but the tip still counts as shown, as the
        // next turn proves.
        panel.ResetView();
        client.Game.Advance(0.1);
        Assert.False(panel.IsSegmentExpanded("pinging") || panel.Tip.IsShown);
        panel.SetTurnActive(true);
        // A repeated call with the same value must not fold the segment again, so turning the
        // panel active is no toggle.
        panel.SetTurnActive(true);
        client.Game.Advance(0.5);
        Assert.True(panel.IsSegmentExpanded("pinging"));
        Assert.False(panel.Tip.IsShown);
    }

    [Fact]
    public void The_open_tray_leaves_the_row_of_hands_clear_its_words_read_whole_and_its_tip_covers_neither_the_role_plate_nor_the_tray()
    {
        using var client = new TestClient();
        var footer = new PlayerFooterUnityView();
        var panel = new BottomActionPanelUnityView(GamePlayTheme.New);
        var plate = new RoleDescriptionFooterViewImplementation();
        // Footer, panel and role plate share one full-size layer, so that their world rectangles
        // can be compared.
        client.Game.Show(new FooterLayer { footer.Node, panel.Node, plate.Node }.Fill());
        footer.AttachBottomActionExtension(panel.Root, panel.HandleRect);
        plate.ShowRoleDescription(1, 0);
        var row = DayFooterRow.Ensure();
        panel.RegisterSegment(new("pinging", "اتهام یا دفاع", null, true, true, "اتهام یا دفاع را انتخاب کنید", true));
        panel.RegisterButton("pinging", new("ping.accuse", "اتهام", null, ActionButtonAvailability.TurnOnly, true, null, _ => { }), () => { });
        panel.RegisterSegment(new("notebook", "یادداشت", null, false, false, null, false));
        panel.RegisterButton("notebook", new("notebook.open", "یادداشت", null, ActionButtonAvailability.AlwaysActive, false, null, null), () => { });
        // Opened without animation, so that the tray is measured at its final place; the time
        // advanced next lets the layout settle.
        footer.SetBottomActionExtensionExpanded(true, animate: false);
        client.Game.Advance(0.5);

        // Measures the child named BottomActionPanel, or the panel's whole node when there is no
        // such child.
        var tray = (panel.Node.Find("BottomActionPanel") ?? panel.Node).WorldRect;
        // The slot's name is passed as the message, so a failure tells which of the four is
        // covered.
        Assert.All(new[] { row.Like, row.Dislike, row.Challenge, row.Sticker }, slot => Assert.False(slot.WorldRect.Overlaps(tray), slot.Name));
        // Labels without text are left out, since they have no words that could be cut off.
        var words = panel.Node.FindAll<Kessik.Engine.Widgets.Label>().Where(label => label.Text.Length > 0).ToList();
        // Guards the check that follows, which would pass on an empty list.
        Assert.Contains(words, label => label.Text == "اتهام یا دفاع");
        Assert.All(words, label => Assert.False(label.IsTruncated, label.Text));

        panel.SetTurnActive(true);
        client.Game.Advance(0.5);
        Assert.True(panel.Tip!.IsShown);
        // The tip is measured while it is shown and has to fit between two neighbours, the role
        // plate and the tray.
        var tip = panel.Tip.Node.WorldRect;
        Assert.False(tip.Overlaps(plate.Node.WorldRect));
        Assert.False(tip.Overlaps(tray));
        // The plate must stay fully opaque; fading it out would be another way to avoid the
        // overlap, and is not allowed.
        Assert.Equal(1, plate.Alpha);
        // The tip leaves by itself once its duration is over; one extra second covers the fading.
        client.Game.Advance(panel.actionTipDuration + 1);
        Assert.False(panel.Tip.IsShown);
    }

    [Fact]
    public void The_footer_slides_up_by_the_drawers_depth_and_turns_its_handle_upright_when_open()
    {
        using var client = new TestClient();
        var footer = new PlayerFooterUnityView();
        var panel = new BottomActionPanelUnityView(GamePlayTheme.Old);
        client.Game.Show(footer.Node);
        client.Game.Show(panel.Node);
        footer.AttachBottomActionExtension(panel.Root, panel.HandleRect);
        // Closed means no lift and a handle turned by 180 degrees; open means a lift of 156 and a
        // turn of 0.
        Assert.Equal((0f, 180f), (footer.Lift, footer.HandleTurn));

        footer.SetBottomActionExtensionExpanded(true, animate: true);
        client.Game.Advance(0.3);
        // The tolerance of half a unit allows for rounding at the end of the slide, which must be
        // over after 0.3 seconds.
        Assert.Equal(156, footer.Lift, 0.5f);
        Assert.Equal(0, footer.HandleTurn, 0.5f);
        // The reset has to put both values back at once, as no time is advanced before the check.
        footer.ResetView();
        Assert.Equal((0f, 180f), (footer.Lift, footer.HandleTurn));
    }
}

/// <summary>
/// Plays the panel's view without a scene: it keeps the callbacks it is given, runs them on Click
/// and ResetView, and records the state of the segments and the selections.
/// </summary>
internal sealed class FakePanelView : BottomActionPanelView
{
    private readonly Dictionary<string, Action> clicks = [];
    private Action? reset;

    public Dictionary<string, bool> Segments { get; } = [];

    public List<string?> Selected { get; } = [];

    /// <summary>
    /// Starts as true, so a false can only come from a call to SetPanelActive.
    /// </summary>
    public bool PanelActive { get; private set; } = true;

    /// <summary>
    /// Runs the callback whatever the turn or the segment's state, so refusing a click is left to
    /// the presenter. An id that was not registered throws.
    /// </summary>
    public void Click(string id) => clicks[id]();

    /// <summary>
    /// A segment counts as active once registered, so a false seen by a test was set through
    /// SetSegmentActive.
    /// </summary>
    public void RegisterSegment(BottomActionSegmentDefinition definition) => Segments[definition.Id] = true;

    public void RegisterButton(string segmentId, BottomActionButtonDefinition definition, Action onClick) => clicks[definition.Id] = onClick;

    /// <summary>
    /// The presenter under test is expected to register its buttons with a segment, so this
    /// overload throws.
    /// </summary>
    public void RegisterButton(BottomActionButtonDefinition definition, Action onClick) => throw new NotSupportedException();

    public void SetHandleClickAction(Action? onClick) { }

    public void SetResetAction(Action? onReset) => reset = onReset;

    public void SetTurnActive(bool isActive) { }

    public void SetSegmentActive(string segmentId, bool isActive) => Segments[segmentId] = isActive;

    public void SetSelectedButton(string? buttonId) => Selected.Add(buttonId);

    public void SetPanelActive(bool isActive) => PanelActive = isActive;

    public void ResetView() => reset?.Invoke();
}

/// <summary>
/// Records the requests to fold and unfold in order, with their animation flag, and moves nothing.
/// </summary>
internal sealed class FakeFooter : PlayerFooterView
{
    public List<(bool Expanded, bool Animate)> Calls { get; } = [];

    public void SetBottomActionExtensionExpanded(bool isExpanded, bool animate) => Calls.Add((isExpanded, animate));

    public void ResetView() { }
}
