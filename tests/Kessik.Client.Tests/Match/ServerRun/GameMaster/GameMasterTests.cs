/*
 * Plays the game master's side of a match against real views and fake servers. Table builds the
 * screen, thirteen seats and the model, then registers the presenters in the process-wide
 * PresenterRegistry. Tests feed it responses through Live or Rejoin, act by tapping seats and
 * pressing buttons, and read the outcome from the dialogs, the toasts, the model and the requests
 * the fakes recorded. Animations and holds run on the game's clock, so a test advances it before
 * it reads what they lead to.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Policy;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.GameMaster;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Tests.Match.ServerRun.Day;
using Kessik.Client.Tests.Match.ServerRun.Screen;
using Kessik.Client.Ui.MessageDialogs;

namespace Kessik.Client.Tests.Match.ServerRun.GameMaster;

/// <summary>The game master's table on the real seats, footer and dialogs, with a game server that writes down what it is sent.</summary>
public class GameMasterTests
{
    /// <summary>
    /// The game master sits last of the seats 0 to 12. A seat shows its id plus one, so this one is
    /// number 13.
    /// </summary>
    private const int Master = 12;

    /// <summary>
    /// Delivers a response as one that has just happened. The registry picks presenters by the
    /// wrapper's type, so the same response can be handled differently here and in Rejoin.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// Delivers a response as part of the replay a returning player gets, in its own wrapper type.
    /// </summary>
    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    /// <summary>The game master's reasons, with the unfair conduct at index 7, and the reports sent.</summary>
    internal sealed class FakeReports : InGameReportSubmitRequester, InGameReportOptionsGetterRequester
    {
        /// <summary>
        /// Keeps the match id beside each report, because the id is a separate argument and not
        /// part of the report.
        /// </summary>
        public List<(SubmitReportDto Report, string Match)> Sent { get; } = [];

        public Task<bool> SendRequest(SubmitReportDto reportDto, string matchId)
        {
            Sent.Add((reportDto, matchId));
            return Task.FromResult(true);
        }

        /// <summary>
        /// The unfair conduct reason is offered only when the caller asks for the game master's
        /// reasons. Its Index is 7 though it is second in the list, so a report that sent the
        /// position instead would be caught.
        /// </summary>
        public Task<List<InGameReportOption>> GetOrSendRequest(bool isIncludeGod) =>
            Task.FromResult<List<InGameReportOption>>(isIncludeGod
                ? [new() { Name = "اطلاق نقش", Index = 3 }, new() { Name = "رفتار نا عادلانه", Index = 7 }]
                : [new() { Name = "اطلاق نقش", Index = 3 }]);
    }

    /// <summary>
    /// A complete game master table for one test. The seat given as me decides whose client it is:
    /// the game master's by default, or a player's when a test passes another id.
    /// </summary>
    internal sealed class Table
    {
        /// <summary>
        /// The position in this list is the seat, so seat 5 is the guardian. There are twelve
        /// entries for seats 0 to 11, and the game master's seat has no role.
        /// </summary>
        private static readonly RoleType[] Roles =
        [
            new DetectiveRoleType(), new MagicianRoleType(), new CitizenRoleType(), new DoctorRoleType(), new AlCaponeRoleType(),
            new GuardianRoleType(), new RorivaRoleType(), new BomberRoleType(), new GunCarrierRoleType(), new OceanRoleType(),
            new ProfessionalRoleType(), new CitizenRoleType(),
        ];

        public Table(int me = Master)
        {
            Screen = new ScreenTable(gameMaster: true);
            var model = Screen.Model;
            // The model has to know who is playing and who the game master is before the
            // presenters are registered and responses arrive.
            model.AddGameStateAttribute(new MyLogicalIdAttribute(me));
            model.AddGameStateAttribute(new GameMasterIdAttribute(Master));
            model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
            // Each seat's values follow from its id: seat 5 shows the number 6 and has the server
            // id 105. The distinct ranges keep a seat, a shown number and an account from being
            // mistaken for one another in the assertions.
            model.AddGameStateAttribute(new PlayerVisualAttributesContainer(Enumerable.Range(0, 13).ToDictionary(id => id, id => new PlayerVisualAttributes(
                [new AvatarVisualAttribute($"{id + 1}"), new NameVisualAttribute($"بازیکن {id + 1}", ""), new NumberVisualAttribute(id + 1), new ServerIdAttribute(100 + id)]))));
            Screen.Manager<LoadingOverlayViewManager>().HideLoading();
            Seats = Screen.Find<PlayerInfoUnityViewFactory>();
            for (var id = 0; id < 13; id++)
            {
                // The parent is made first, and the views of the same seat follow under its id.
                Seats.CreatePlayerInfoViewParent(Screen.Configs.GetConfig<PlayerInfosParentViewConfig>()!, id, id);
                Seats.CreateView<AvatarIconView>(Screen.Configs.GetConfig<PlayerAvatarViewConfig>()!, id);
                Seats.CreateView<PlayerNameView>(Screen.Configs.GetConfig<PlayerNameViewConfig>()!, id);
                Seats.CreateView<PlayerNumberView>(Screen.Configs.GetConfig<PlayerNumberViewConfig>()!, id);
                Seats.CreateView<PlayerHighlightView>(Screen.Configs.GetConfig<PlayerHightlightViewConfig>()!, id);
                Seats.CreateView<PlayerSelectionView>(Screen.Configs.GetConfig<PlayerSelectorViewConfig>()!, id);
            }
            // Runs last, because the presenters are handed the Seats and Screen that were set
            // above.
            Register();
        }

        public ScreenTable Screen { get; }

        public PlayerInfoUnityViewFactory Seats { get; }

        public FakeGameServer Server { get; } = new();

        public FakeReports Reports { get; } = new();

        public UIStateCleaner Cleaner { get; } = new UIStateCleanerImplementation();

        /// <summary>
        /// Requests in the order they were sent, which lets a test check both their count and their
        /// sequence.
        /// </summary>
        public List<Request> Sent => Server.Sent;

        public GameMasterPlayerSelectorViewManager Selector => Screen.Manager<GameMasterPlayerSelectorViewManager>();

        /// <summary>
        /// Single makes the lookup fail if the panel holds no view of that type or more than one.
        /// </summary>
        public T Ability<T>() where T : class => Screen.Find<GameMasterAbilityPanelSceneViewFactory>().gameMasterAbilityViews.OfType<T>().Single();

        /// <summary>
        /// Dialogs that are closed but still in the tree are filtered out. The list is built anew
        /// on each read, so it has to be read again after a step that opens or closes one.
        /// </summary>
        public IReadOnlyList<MessageDialogSceneView> Dialogs =>
            [.. Screen.Root.FindAll<MessageDialogSceneView>(includeInactive: true).Where(dialog => dialog.Node.ActiveInTree)];

        /// <summary>
        /// Joins the texts of the toasts now showing, and is empty when there are none, which is
        /// how a test proves that no hint was given.
        /// </summary>
        public string Toast => string.Join(" ", Screen.Root.FindAll<ToastSceneView>().Where(toast => toast.Node.ActiveInTree).Select(toast => toast.toastText.Text));

        /// <summary>
        /// Uses the rejoin form, which puts up the cards without the one-by-one turn, so a test can
        /// go straight on to its own subject.
        /// </summary>
        public void Bind() => Rejoin(new GameMasterPlayerRoleBinding { PlayerRoles = Enumerable.Range(0, 12).ToDictionary(id => id, id => Roles[id]) });

        /// <summary>
        /// Goes through the button on the seat's avatar, so a tap takes the same path as a player's
        /// and not a direct call to the selector.
        /// </summary>
        public void Tap(int seat) => ((Kessik.Engine.Component)Seats.GetView<AvatarIconView>(seat)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();

        /// <summary>
        /// The button is found by its exact label, and a label that is missing or used twice fails
        /// the test.
        /// </summary>
        public static void Press(MessageDialogSceneView dialog, string text) =>
            dialog.Node.FindAll<MessageDialogButtonSceneView>().Single(button => button.Text == text).Press();

        /// <summary>
        /// Wires the presenters by hand with the fakes in place of the server and the report
        /// service. The three that use the texts and the dialog builders share the same ones.
        /// </summary>
        private void Register()
        {
            // The registry outlives a table, so presenters of an earlier one have to go, or they
            // would answer this table's responses too.
            PresenterRegistry.Clear();
            var (model, configs, assets, container) = (Screen.Model, Screen.Configs, Screen.Assets, Screen.Container);
            var dialogs = Screen.Kit.Built(new MessageDialogInitializer());
            var texts = new EngineLocalizedTextProvider<GameMasterDialogTextKey>(GameMasterTexts.Table);
            var panels = Screen.Find<GameMasterAbilityPanelSceneViewFactory>();
            var footers = Screen.Find<FooterUnityViewFactory>();
            var rating = Screen.Find<RateGodPopupSceneViewFactory>();
            var resolver = new PlayerEliminationAssetResolverImplementation(assets, model);
            PresenterRegistry.Register(new RevealRolesForGameMasterPresenter(Seats, configs, assets, model));
            PresenterRegistry.Register(new GameMasterActionPermissionGrantedPresenter(
                panels, Server, container, configs, dialogs.GetMessageDialogBuilder(), dialogs.GetMessageDialogButtonBuilder(), footers, model,
                Screen.Find<GameMasterSpeechPanelSceneViewFactory>(), Screen.Find<PlayerVisualUnityViewFactory>(), assets, Cleaner, texts));
            PresenterRegistry.Register(new GameMasterActionsPermissionRevokePresenter(panels, footers, configs, model));
            PresenterRegistry.Register(new GameMasterReservedChallengeSpeakingPresenter(panels, configs));
            PresenterRegistry.Register(new GameMasterRevokedChallengeSpeakingPresenter(panels, configs));
            // The same fake serves as both the sender of reports and the source of the reasons.
            // "match" and "100" come back unchanged as the match and the reporter in the report
            // that a later test checks.
            PresenterRegistry.Register(new GameMasterInstantEliminationPresenter(
                model, container, null, configs, Seats, dialogs.GetMessageDialogBuilder(), dialogs.GetMessageDialogButtonBuilder(), rating, Server, Reports, Reports, assets,
                "match", "100", texts, resolver));
            PresenterRegistry.Register(new GameMasterModeMessagesPresenter(dialogs.GetMessageDialogBuilder(), dialogs.GetMessageDialogButtonBuilder(), Cleaner, texts));
            PresenterRegistry.Register(new RateGodButtonPresenter(configs, rating, Server, model));
            // Comes after the last registration, so the registry is not declared ready while
            // presenters are still missing.
            PresenterRegistry.SetReady();
        }
    }

    [Fact]
    public void A_grant_arms_the_panel_for_its_seat_and_a_confirmed_kick_names_that_seat_while_a_cancelled_one_sends_nothing()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Bind();
        // The speaker is seat 3 while the grant below picks seat 5, which separates what depends
        // on the pick from what depends on the turn.
        table.Screen.Model.AddGameStateAttribute(new DaySpeakingAttribute(3));

        Live(new GameMasterActionPermissionGrantedResponse { DefaultSelectedTarget = 5 });
        client.Game.Advance(0.6);
        Assert.True(((GameMasterFooter)table.Screen.Find<GameMasterFooterView>()).AbilityPlacementShown);
        Assert.True(table.Ability<KickAbilitySceneView>().IsEnabled);
        // Someone else holds the floor: only the speaker's turn may be skipped.
        Assert.False(table.Ability<SkipAbilitySceneView>().IsEnabled);

        var kick = table.Ability<KickAbilitySceneView>();
        kick.PressBubble();
        kick.PressFirst();
        Assert.False(kick.isOptionBubbleOpen);
        var dialog = Assert.Single(table.Dialogs);
        // Seat 5 is shown as number 6, and the next assertion expects the guardian that Roles
        // holds at index 5.
        Assert.Contains("۶", dialog.message.Text);
        Assert.Contains("محافظ", dialog.message.Text);
        Table.Press(dialog, "انصراف");
        client.Game.Advance(0.6);
        // Time has passed since the cancel, so a request sent late by the closing dialog would
        // show up here as well.
        Assert.Empty(table.Sent);

        // A tap on the speaker's seat rebinds the panel; the skip names nobody, the next-morning kick its seat.
        table.Tap(3);
        Assert.Equal(3, table.Selector.GetSelectedPlayer());
        Assert.True(table.Ability<SkipAbilitySceneView>().IsEnabled);
        table.Ability<SkipAbilitySceneView>().Press();
        Table.Press(table.Dialogs.Single(), "تأیید");
        kick.PressBubble();
        kick.PressSecond();
        // No time passes between the two confirmations, so the newest dialog is taken whether or
        // not the skip's dialog has already left the tree.
        Table.Press(table.Dialogs.Last(), "تأیید");
        // Collection fixes the order and the count: exactly one skip and then one night
        // elimination. Both carry the game master as the requester, and only the second has a
        // target to check.
        Assert.Collection(table.Sent,
            skip => Assert.Equal(Master, Assert.IsType<GameMasterSkipTurnRequest>(skip).requesterId),
            night => Assert.Equal((Master, 3), (night.requesterId, Assert.IsType<GameMasterNightEliminationRequest>(night).Target)));
    }

    [Fact]
    public void After_a_revoke_a_tapped_seat_shows_with_every_ability_off_until_the_next_grant()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Bind();
        Live(new GameMasterActionPermissionGrantedResponse { DefaultSelectedTarget = 0 });
        // The revoke comes while seat 0 is picked, and the tap below then proves that a new pick
        // does not switch the abilities back on.
        Live(new GameMasterActionsPermissionRevokeResponse());

        table.Tap(7);
        Assert.Equal(7, table.Selector.GetSelectedPlayer());
        Assert.False(table.Ability<KickAbilitySceneView>().IsEnabled);
        Assert.False(table.Ability<SkipAbilitySceneView>().IsEnabled);
        Assert.False(table.Ability<RevokeVoteAbilitySceneView>().IsEnabled);
        Assert.False(table.Ability<WarningAbilitySceneView>().IsEnabled);
        Assert.False(table.Ability<SpeechAbilitySceneView>().IsEnabled);

        // The grant's default is seat 2, yet the last check still finds seat 7 picked, so a grant
        // arms the panel without replacing a pick that already stands.
        Live(new GameMasterActionPermissionGrantedResponse { DefaultSelectedTarget = 2 });
        Assert.True(table.Ability<WarningAbilitySceneView>().IsEnabled);
        Assert.True(table.Ability<SpeechAbilitySceneView>().IsEnabled);

        // The game master's own seat is no target: a tap on it moves no pick and logs nothing (the client fails on a logged error).
        table.Tap(Master);
        Assert.Equal(7, table.Selector.GetSelectedPlayer());
        Assert.True(table.Ability<WarningAbilitySceneView>().IsEnabled);
    }

    [Fact]
    public void The_speech_reservation_is_held_to_count_and_its_replies_turn_its_face_live_and_on_rejoin()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Bind();
        // The grant itself comes as a replay here, which shows that a returning game master gets a
        // working panel too.
        Rejoin(new GameMasterActionPermissionGrantedResponse { DefaultSelectedTarget = 0 });
        var speech = table.Ability<SpeechAbilitySceneView>();

        speech.PressDown();
        // Half a second is too short to count, so the release sends nothing and shows the hint to
        // keep holding.
        client.Game.Advance(0.5);
        speech.Release();
        Assert.Empty(table.Sent);
        Assert.Contains("نگه دارید", table.Toast);

        speech.PressDown();
        // At 1.2 seconds the hold counts, so the limit lies between this and the half second
        // above. Single shows that it sends one request and not one per frame.
        client.Game.Advance(1.2);
        speech.Release();
        Assert.IsType<GameMasterReserveChallengeSpeakingRequest>(Assert.Single(table.Sent));

        // The press alone is not what these lines test: the face follows the server's replies,
        // first to cancel, then back to reservation, then to cancel again from a live reply.
        Rejoin(new GameMasterReservedChallengeSpeakingResponse());
        Assert.True(speech.ShowsCancel);
        Rejoin(new GameMasterRevokedChallengeSpeakingResponse());
        Assert.True(speech.ShowsReservation);
        Live(new GameMasterReservedChallengeSpeakingResponse());
        Assert.True(speech.ShowsCancel);
    }

    [Fact]
    public void A_hold_cut_off_by_the_clean_up_or_a_new_grant_neither_counts_nor_asks_for_a_hold()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Bind();
        Live(new GameMasterActionPermissionGrantedResponse { DefaultSelectedTarget = 0 });
        var speech = table.Ability<SpeechAbilitySceneView>();

        speech.PressDown();
        client.Game.Advance(0.5);
        // Cleans up in mid-hold, while the button is still down.
        table.Cleaner.CleanState<GameMasterActionPermissionGrantedState>();
        Assert.False(speech.IsHolding);
        speech.Release();
        // Together with the half second before, this passes the time that makes a hold count, so a
        // timer left running would send its request now.
        client.Game.Advance(1);
        Assert.Empty(table.Sent);
        Assert.Empty(table.Toast);

        Live(new GameMasterActionPermissionGrantedResponse { DefaultSelectedTarget = 0 });
        speech.PressDown();
        client.Game.Advance(0.5);
        // A new grant for another seat arrives during the hold and ends it in the same way as the
        // clean up, so the release that follows is not taken for a hold that was too short.
        Live(new GameMasterActionPermissionGrantedResponse { DefaultSelectedTarget = 1 });
        speech.Release();
        client.Game.Advance(1);
        Assert.Empty(table.Sent);
        Assert.Empty(table.Toast);
    }

    [Fact]
    public void The_selector_ignores_the_game_masters_own_seat_and_a_reset_drops_the_pick_and_the_listeners()
    {
        using var client = new TestClient();
        var table = new Table();
        var heard = new List<int>();
        table.Selector.OnPlayerSelectionChanged += heard.Add;
        // -1 stands for no pick, both before the first one and after a reset.
        Assert.Equal(-1, table.Selector.GetSelectedPlayer());

        table.Selector.SelectPlayerById(Master);
        Assert.Equal(-1, table.Selector.GetSelectedPlayer());
        table.Selector.SelectPlayerById(4);
        // Picking the seat that is already picked raises no event, so the listener hears 4 only
        // once.
        table.Selector.SelectPlayerById(4);
        Assert.Equal([4], heard);
        Assert.True(((PlayerSelectorUnityView)table.Seats.GetView<PlayerSelectionView>(4)).IsSelected);

        // The reset clears the listeners along with the pick, so whoever needs later changes has
        // to subscribe again.
        table.Selector.ResetSelection();
        Assert.Equal(-1, table.Selector.GetSelectedPlayer());
        table.Selector.SelectPlayerById(6);
        // Seat 6 was picked after the reset, and the old listener did not hear of it.
        Assert.Equal([4], heard);
    }

    /// <summary>
    /// Each row holds the reason shown on failure, the response, words its dialog has to contain,
    /// and whether the clean up closes it. Target 4 is expected as number 5, while a limit of 3 is
    /// a count and stays 3.
    /// </summary>
    public static TheoryData<string, object, string, bool> Messages => new()
    {
        { "a public warning names the seat", new GameMasterPublicWarningResponse { Target = 4 }, "بازیکن ۵", true },
        { "a used-up ability names its limit", new GameMasterUsedUpRevokeVotePermissionAbilityResponse { MaximumUsage = 3 }, "۳ بار", true },
        { "a rejected action stays", new GameMasterActionRejectedResponse(), "ممکن نیست", false },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_message_is_a_dialog_that_the_next_step_closes_unless_it_is_for_the_game_master_and_a_rejoin_shows_none(
        string because, object message, string words, bool closesByItself)
    {
        using var client = new TestClient();
        // The client is an ordinary player's at seat 3, so the dialogs here do not depend on being
        // the game master.
        var table = new Table(me: 3);
        var type = message.GetType();
        // The response is only known as object here, so the wrapper type is closed over its
        // runtime type by reflection; Live and Rejoin need the type when compiled.
        PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<>).MakeGenericType(type), Activator.CreateInstance(typeof(RejoinResponseModel<>).MakeGenericType(type), message)!);
        Assert.Empty(table.Dialogs);

        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<>).MakeGenericType(type), Activator.CreateInstance(typeof(GeneralResponseModel<>).MakeGenericType(type), message)!);
        Assert.Contains(words, Assert.Single(table.Dialogs).message.Text);
        // Stands for the match moving on to its next step. The time after it lets a closing dialog
        // leave the tree before the count.
        table.Cleaner.CleanState<GameMasterModeMessagesState>();
        client.Game.Advance(0.6);
        // Compares both ways: a dialog that ought to close must be gone, and one that ought to
        // stay must still be there.
        Assert.True(closesByItself == (table.Dialogs.Count == 0), because);
    }

    /// <summary>
    /// The game master gets no question, a player does, and the third case repeats the player's
    /// with a game master who has no account.
    /// </summary>
    [Theory]
    [InlineData(Master, false, true)]
    [InlineData(3, true, true)]
    [InlineData(3, true, false)]
    public void An_instant_kick_greys_the_seat_and_asks_every_player_but_the_game_master_before_the_rating(
        int me, bool surveyed, bool gameMasterHasAccount)
    {
        using var client = new TestClient();
        var table = new Table(me);
        if (!gameMasterHasAccount)
        {
            // As the game server seats a bot: no account.
            table.Screen.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes[Master] =
                new PlayerVisualAttributes([new NumberVisualAttribute(Master + 1), new ServerIdAttribute(0)]);
        }
        // DeadPlayerIds is empty, so seat 6 has to reach the eliminated players through Target
        // alone.
        Live(new GameMasterInstantEliminationResponse { Target = 6, DeadPlayerIds = [] });
        // Leaves time for the elimination to play out before the question is looked for.
        client.Game.Advance(8);
        Assert.Contains(6, table.Screen.Model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.GetEliminatedPlayers());
        Assert.Equal(surveyed, table.Dialogs.Count == 1);
        if (!surveyed)
            return;
        // Seat 6 is shown as number 7.
        Assert.Contains("۷", table.Dialogs[0].message.Text);
        // Declining closes the question, and the rating popup comes up after it.
        Table.Press(table.Dialogs[0], "انصراف");
        client.Game.Advance(0.6);
        var rating = table.Screen.Root.FindAll<RateGodPopupSceneView>().Single(popup => popup.Node.ActiveInTree);
        rating.PressBad();
        // The poor rating sends a disqualified score in the name of seat 3, and nothing else has
        // reached the game server.
        var score = Assert.IsType<GameMasterScoreRequest>(Assert.Single(table.Sent));
        Assert.Equal((3, GameMasterScoreType.Disqualified), (score.requesterId, score.Score));
        // Calling the kick unfair reports the game master's account for unfair conduct; a bot has none to report.
        if (!gameMasterHasAccount)
        {
            Assert.Empty(table.Reports.Sent);
            return;
        }
        var (report, match) = Assert.Single(table.Reports.Sent);
        // The reported account is the game master's server id, 100 + 12 = 112, and the one reason
        // is the unfair conduct's index 7.
        Assert.Equal(("100", 112, 7, "match"), (report.Reporter, report.Reported, Assert.Single(report.Reasons), match));
    }

    [Fact]
    public void The_rating_button_comes_and_goes_with_the_servers_word_and_cools_down_for_eighty_seconds_after_a_tap()
    {
        using var client = new TestClient();
        var table = new Table(me: 3);
        Live(new GameMasterScoreAvailabilityResponse { IsAvailable = false });
        // Inactive nodes are searched as well, so this shows that no button has been made yet and
        // not merely that one is hidden.
        Assert.Null(table.Screen.Root.Find<RateGodButtonSceneView>(includeInactive: true));

        Live(new GameMasterScoreAvailabilityResponse { IsAvailable = true });
        var button = table.Screen.Find<RateGodButtonSceneView>();
        button.Press();
        Assert.False(button.IsClickable);
        // This second press falls in the cooldown, and the Single below proves that it opened no
        // second popup.
        button.Press();
        var popup = table.Screen.Root.FindAll<RateGodPopupSceneView>().Single(made => made.Node.ActiveInTree);
        // Going back sends nothing: the one request checked below is the satisfied score from the
        // press that follows.
        popup.PressBack();
        popup.PressGood();
        Assert.Equal(GameMasterScoreType.Satisfied, Assert.IsType<GameMasterScoreRequest>(Assert.Single(table.Sent)).Score);
        // One second more than the cooldown of eighty, so the button has to be clickable again.
        client.Game.Advance(81);
        Assert.True(button.IsClickable);
        Live(new GameMasterScoreAvailabilityResponse { IsAvailable = false });
        // The button made earlier still exists and is now hidden, unlike at the start, when there
        // was none.
        Assert.False(button.IsShown);
    }

    [Fact]
    public void A_replayed_role_binding_pops_every_card_at_once_and_the_model_keeps_the_first_binding()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Bind();
        // A single short wait is enough for twelve cards, because a replay does not turn them in
        // sequence.
        client.Game.Advance(0.6);
        Assert.Equal(12, table.Screen.Model.GetGameStateAttribute<PlayersRoleAttribute>()!.PlayerRoles.Count);
        // Covers seats 0 to 11 only, as the binding names no role for the game master's seat.
        Assert.All(Enumerable.Range(0, 12), id => Assert.True(table.Seats.TryGetView<RevealedRoleView>(id, out _)));
        Assert.Contains("کارآگاه", ((RevealedRoleSceneView)table.Seats.GetView<RevealedRoleView>(0)).RoleText);
    }

    [Fact]
    public void A_live_binding_turns_the_cards_one_after_the_other_and_a_second_binding_shows_on_the_cards_but_not_in_the_model()
    {
        using var client = new TestClient();
        var table = new Table();
        Live(new GameMasterPlayerRoleBinding
        {
            PlayerRoles = new() { [0] = new DetectiveRoleType(), [1] = new MagicianRoleType(), [2] = new DoctorRoleType() },
        });
        // Looks the view up on each call, so the checks always read the card that the seat holds
        // at that moment.
        RevealedRoleSceneView Card(int seat) => (RevealedRoleSceneView)table.Seats.GetView<RevealedRoleView>(seat);

        // The cards start one GrowSeconds apart, so halfway through the first only seat 0 shows.
        // The next advance brings the total to 1.5, when seat 1 has started and seat 2, due at 2,
        // has not. The last one, to 4.5, covers them all.
        client.Game.Advance(RevealedRoleSceneView.GrowSeconds / 2);
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(seat => Card(seat).IsShown));
        client.Game.Advance(RevealedRoleSceneView.GrowSeconds);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(seat => Card(seat).IsShown));
        client.Game.Advance(RevealedRoleSceneView.GrowSeconds * 3);
        Assert.All(Enumerable.Range(0, 3), seat => Assert.True(Card(seat).IsShown));
        Assert.Contains("دکتر", Card(2).RoleText);

        // Names only seat 2 and gives it another role. The card takes the new role, while the
        // model keeps the doctor from the first binding.
        Live(new GameMasterPlayerRoleBinding { PlayerRoles = new() { [2] = new CitizenRoleType() } });
        client.Game.Advance(RevealedRoleSceneView.GrowSeconds * 2);
        Assert.Contains("شهروند", Card(2).RoleText);
        Assert.IsType<DoctorRoleType>(table.Screen.Model.GetGameStateAttribute<PlayersRoleAttribute>()!.PlayerRoles[2]);
    }

    [Fact]
    public void The_game_masters_own_speech_shows_its_panel_whose_microphone_and_end_act_on_the_voice_and_the_turn()
    {
        using var client = new TestClient();
        var table = new Table();
        var voice = new FakeVoice();
        // Counts the calls of the callback that ends the turn, to show that the skip option calls
        // it once.
        var ended = 0;
        var screen = table.Screen;
        // Built directly on the table's own factories and cleaner, so the CleanState call further
        // down reaches these controls.
        var controls = new GameMasterSpeechControls(
            screen.Find<FooterUnityViewFactory>(), screen.Find<GameMasterSpeechPanelSceneViewFactory>(), screen.Find<PlayerVisualUnityViewFactory>(),
            screen.Configs, screen.Assets, table.Cleaner);

        var frame = new CosmeticUrlsForDirections(new() { [Direction.None] = "Art/Items/frame_gold" });
        var worn = new PlayersDecorativeItemsAttribute();
        // Gives the frame to the game master's seat before the panel is set up, since the card in
        // the panel is made from the model at that point.
        worn.PlayersDecorativeItems[Master] = new() { [CosmeticItemsType.AvatarFrameItem] = [frame] };
        screen.Model.AddGameStateAttribute(worn);

        controls.SetupGameMasterFooter(Master, screen.Model, voice, () => ended++);
        client.Game.Advance(0.6);
        Assert.True(((GameMasterFooter)screen.Find<GameMasterFooterView>()).SpeechPlacementShown);
        var panel = screen.Find<GameMasterSpeechPanelSceneView>();
        Assert.True(panel.IsShown);
        // The game master's card in the panel wears their frame, which their seat never shows.
        var face = Assert.Single(panel.Node.FindAll<AvatarIconUnityView>());
        Assert.NotNull(face.Frame);
        Assert.Single(panel.Node.FindAll<PlayerGameMasterOptionUnityView>());
        var mute = screen.Find<GameMasterMuteOptionSceneView>();
        // Two presses mute and unmute again, so the muted icon ends up hidden, while the voice has
        // recorded both calls.
        mute.Press();
        mute.Press();
        Assert.False(mute.MutedIconShown);
        screen.Find<GameMasterSkipOptionSceneView>().Press();
        Assert.Equal(1, ended);
        Assert.Equal(2, voice.Calls.Count);

        // The turn's end hides the panel; the next speech shows the same one again.
        table.Cleaner.CleanState<DaySpeakingState>();
        // The search has to include inactive nodes, because the mark is hidden along with its
        // panel. It is kept to check that the same mark returns.
        var mark = Assert.Single(panel.Node.FindAll<PlayerGameMasterOptionUnityView>(includeInactive: true));
        Assert.False(panel.IsShown);
        Assert.False(mark.IsShown);
        // Sets the controls up a second time on the same table. The counts below stay at one panel
        // and one face, so the first ones are reused and do not pile up with each speech.
        controls.SetupGameMasterFooter(Master, screen.Model, voice, () => ended++);
        Assert.True(panel.IsShown);
        Assert.Single(screen.Root.FindAll<GameMasterSpeechPanelSceneView>(includeInactive: true));
        Assert.Single(panel.Node.FindAll<AvatarIconUnityView>(includeInactive: true));
        Assert.True(mark.IsShown);
    }
}
