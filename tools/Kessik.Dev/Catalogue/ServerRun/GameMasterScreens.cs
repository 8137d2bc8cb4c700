/*
 * Builds catalogue entries for a game master's table, one set for each GamePlayTheme value. Each
 * entry gets its own GameMasterStage, lets eight seconds of game time pass, then runs a scene
 * method that plays server messages and button presses against it. GameMasterStage.Build seats
 * thirteen people first and creates the presenters after that, over the view factories it finds in
 * the screen. Scenes mostly reach the presenters through Present, which picks receivers by the
 * type of the message. The ability scenes keep one order: roles, then the grant, then time to
 * pass, then presses on the ability views.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Ports.Providers;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.GameMaster;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>
/// The game master's table: every role on its card, the ability panel with the kick's bubble open, a confirmation, the speech
/// reservation held halfway, a player's survey after a kick, a public warning, and the rating of the game master, in both arts.
/// </summary>
internal sealed class GameMasterScreens : CatalogueSection
{
    /// <summary>
    /// The game master's logical id, one past the players' ids 0 to 11. GameMasterStage.Build
    /// repeats this 12 as a literal for the game master's id and for the frame, so a change here
    /// must be made there too.
    /// </summary>
    private const int Master = 12;

    /// <summary>
    /// The third argument of Table is the id of the person whose device is shown: the master for
    /// the ability scenes, player 3 for the survey, the warning and the rating, which are seen from
    /// a player's side.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-gm-roles-{Art(theme)}", theme, Master, RolesShown, seconds: 3),
            Table($"sr-gm-panel-{Art(theme)}", theme, Master, PanelWithKickOpen, seconds: 1),
            Table($"sr-gm-confirm-{Art(theme)}", theme, Master, KickConfirmation, seconds: 1),
            Table($"sr-gm-speech-hold-{Art(theme)}", theme, Master, SpeechHeldHalfway, seconds: 0),
            Table($"sr-gm-speaking-{Art(theme)}", theme, Master, Speaking, seconds: 1),
            Table($"sr-gm-revoked-{Art(theme)}", theme, Master, Revoked, seconds: 1),
            Table($"sr-gm-survey-{Art(theme)}", theme, 3, Survey, seconds: 1),
            Table($"sr-gm-warning-{Art(theme)}", theme, 3, PublicWarning, seconds: 1),
            Table($"sr-gm-rate-{Art(theme)}", theme, 3, Rating, seconds: 1),
        }),
    ];

    /// <summary>
    /// Gives the suffix of the entry's name. Every theme other than New maps to "old", so a further
    /// theme would produce names that collide with the existing ones.
    /// </summary>
    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    /// <summary>
    /// The stage is built inside the callback, so entries share no table. The eight seconds pass
    /// between seating and the scene, which therefore starts on a table that has had that long to
    /// settle.
    /// </summary>
    private static CatalogueEntry Table(string name, GamePlayTheme theme, int local, Action<GameMasterStage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = GameMasterStage.Build(theme, local);
            game.Advance(8);
            show(stage, game);
        }, seconds);

    /// <summary>
    /// Sends the roles as a live message, unlike the ability scenes, which bind them as a rejoin
    /// before going on to the panel.
    /// </summary>
    private static void RolesShown(GameMasterStage stage, HeadlessGame game) => stage.BindRoles(live: true);

    /// <summary>
    /// Target 2 is a logical id, so the seat chosen by default is the one numbered 3.
    /// </summary>
    private static void PanelWithKickOpen(GameMasterStage stage, HeadlessGame game)
    {
        stage.BindRoles(live: false);
        stage.Grant(target: 2);
        game.Advance(0.6);
        stage.Ability<KickAbilitySceneView>().PressBubble();
    }

    /// <summary>
    /// Goes one press further than the open bubble: the bubble is pressed, gets 0.6 seconds, and
    /// then its first choice is pressed to raise the confirmation.
    /// </summary>
    private static void KickConfirmation(GameMasterStage stage, HeadlessGame game)
    {
        stage.BindRoles(live: false);
        stage.Grant(target: 5);
        game.Advance(0.6);
        var kick = stage.Ability<KickAbilitySceneView>();
        kick.PressBubble();
        game.Advance(0.6);
        kick.PressFirst();
    }

    private static void SpeechHeldHalfway(GameMasterStage stage, HeadlessGame game)
    {
        stage.BindRoles(live: false);
        stage.Grant(target: 0);
        game.Advance(0.6);
        stage.Ability<SpeechAbilitySceneView>().PressDown();
        // The press is never released here, and the entry asks for seconds: 0, so the half second
        // passed on this line is what leaves the hold halfway. More time on either side would move
        // it on.
        game.Advance(0.5);
    }

    // The game master's own speech: the panel of the speech controls, the game master's card in it with their frame.
    private static void Speaking(GameMasterStage stage, HeadlessGame game)
    {
        var root = stage.Root;
        // This scene drives the speech controls directly instead of sending a message through
        // Present, so it needs neither roles nor a grant.
        var controls = new GameMasterSpeechControls(
            root.Find<FooterUnityViewFactory>(includeInactive: true)!, root.Find<GameMasterSpeechPanelSceneViewFactory>(includeInactive: true)!,
            root.Find<PlayerVisualUnityViewFactory>()!, stage.Screen.Configs, stage.Screen.Assets, new UIStateCleanerImplementation());
        controls.SetupGameMasterFooter(Master, stage.Screen.Model, null, () => { });
        game.Advance(0.6);
        root.Find<GameMasterMuteOptionSceneView>()!.Press();
    }

    // After the votes begin the panel stays, every ability off; a tap on another seat shows that seat, still off.
    private static void Revoked(GameMasterStage stage, HeadlessGame game)
    {
        stage.BindRoles(live: false);
        stage.Grant(target: 0);
        game.Advance(0.6);
        stage.Revoke();
        // The selection has to follow the revoke: it shows that choosing another seat, here id 7
        // with number 8, does not bring the abilities back.
        stage.Selector.SelectPlayerById(7);
    }

    /// <summary>
    /// The eliminated target is id 6 while the device belongs to id 3, so the viewer is a remaining
    /// player. Seven more seconds pass after the message before the scene ends.
    /// </summary>
    private static void Survey(GameMasterStage stage, HeadlessGame game)
    {
        stage.Present(new GeneralResponseModel<GameMasterInstantEliminationResponse>(new() { Target = 6, DeadPlayerIds = [] }));
        game.Advance(7);
    }

    /// <summary>
    /// The warned player is id 8, number 9 at the table, so the viewer with id 3 sees a warning
    /// given to somebody else.
    /// </summary>
    private static void PublicWarning(GameMasterStage stage, HeadlessGame game) =>
        stage.Present(new GeneralResponseModel<GameMasterPublicWarningResponse>(new() { Target = 8 }));

    /// <summary>
    /// The availability message comes first, because the button pressed next is the one it offers.
    /// The lookup includes inactive nodes, so it finds the button even when it is not active.
    /// </summary>
    private static void Rating(GameMasterStage stage, HeadlessGame game)
    {
        stage.Present(new GeneralResponseModel<GameMasterScoreAvailabilityResponse>(new() { IsAvailable = true }));
        stage.Root.Find<RateGodButtonSceneView>(includeInactive: true)!.Press();
    }
}

/// <summary>A seated table of twelve and its game master, with the game master's presenters built over it.</summary>
internal sealed class GameMasterStage
{
    /// <summary>
    /// Indexed by logical id. There are thirteen names, one more than the roles, and the last
    /// belongs to the game master.
    /// </summary>
    private static readonly string[] Names =
        ["شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا", "هرمز"];

    /// <summary>
    /// Indexed by logical id 0 to 11, with no entry for the game master. The citizen's role appears
    /// twice, at ids 2 and 11, so two cards show the same role.
    /// </summary>
    private static readonly RoleType[] Roles =
    [
        new DetectiveRoleType(), new MagicianRoleType(), new CitizenRoleType(), new DoctorRoleType(), new AlCaponeRoleType(),
        new GuardianRoleType(), new RorivaRoleType(), new BomberRoleType(), new GunCarrierRoleType(), new OceanRoleType(),
        new ProfessionalRoleType(), new CitizenRoleType(),
    ];

    /// <summary>
    /// Held as plain objects because the presenters take different message types; Present filters
    /// them by interface at each call.
    /// </summary>
    private readonly List<object> presenters = [];

    private GameMasterStage(ScreenStage screen) => Screen = screen;

    public ScreenStage Screen { get; }

    public Node Root => Screen.Root;

    public GameMasterPlayerSelectorViewManager Selector => Screen.Manager<GameMasterPlayerSelectorViewManager>();

    /// <summary>
    /// The screen is always built as a game master's table, whoever the local player is; only
    /// playerLogicalId changes the viewpoint.
    /// </summary>
    public static GameMasterStage Build(GamePlayTheme theme, int local)
    {
        var screen = ScreenStage.Build(theme, gameMaster: true);
        // The board joins the chairs' layer and is then sent to the back, so that it lies behind
        // the chairs instead of over them.
        screen.Root.Find<ChairsLayer>()!.Add(new BoardOfTheTable());
        screen.Root.Find<BoardOfTheTable>()!.Node.SendToBack();
        var seats = screen.Root.Find<PlayerInfoUnityViewFactory>()!;
        // Seating goes through the real presenter and a start-of-game message. The wallet and the
        // clans are stubs, so seating needs no answer from either.
        var seating = new PlayerInfoPresenter(screen.Configs, screen.Assets, seats, screen.Root.Find<PlayerChairUnityViewFactory>()!, screen.Model,
            screen.Container, null, new NoWallet(), new NoClans());
        seating.Present(new GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel>(new()
        {
            playerLogicalId = local,
            allPlayerLogicalIds = [.. Enumerable.Range(0, 13)],
            gameMasterLogicalId = 12,
            profiles = [.. Enumerable.Range(0, 13).Select(id => new Profile(id, Names[id], $"{id + 1}", 100 + id, $"sample-{id}", null, id == 12 ? [Frame()] : [], ""))],
            playersVoiceChats = [],
            matchRoles = [],
        }));
        var stage = new GameMasterStage(screen);
        stage.BuildPresenters();
        return stage;
    }

    // The game master wears a frame: their seat never shows it, their card in the speech panel does.
    private static InventoryItem Frame() =>
        new() { Item = new() { Currency = new() { Type = 4, SecondaryTypeId = "frame", Config = new() { ["None"] = "Art/Items/frame_gold" } } } };

    /// <summary>
    /// The payload is the same both ways; only the wrapper differs, and the wrapper's type decides
    /// which Presenter interface receives it.
    /// </summary>
    public void BindRoles(bool live)
    {
        var roles = Enumerable.Range(0, 12).ToDictionary(id => id, id => Roles[id]);
        if (live)
            Present(new GeneralResponseModel<GameMasterPlayerRoleBinding>(new() { PlayerRoles = roles }));
        else
            Present(new RejoinResponseModel<GameMasterPlayerRoleBinding>(new() { PlayerRoles = roles }));
    }

    public void Grant(int target) =>
        Present(new GeneralResponseModel<GameMasterActionPermissionGrantedResponse>(new() { DefaultSelectedTarget = target }));

    public void Revoke() => Present(new GeneralResponseModel<GameMasterActionsPermissionRevokeResponse>(new()));

    /// <summary>
    /// Returns the first ability view of the type asked for. It throws when the panel holds none,
    /// so scenes call it only after Grant and a short wait.
    /// </summary>
    public T Ability<T>() where T : class => Root.Find<GameMasterAbilityPanelSceneViewFactory>(includeInactive: true)!.gameMasterAbilityViews.OfType<T>().First();

    /// <summary>Hands a message to every presenter that takes it, as the registry would.</summary>
    public void Present<T>(T message)
    {
        // T comes from the static type of the argument, so callers must pass the concrete response
        // model. A message that no presenter takes is dropped without an error.
        foreach (var presenter in presenters.OfType<Presenter<T>>())
            presenter.Present(message);
    }

    /// <summary>
    /// The presenters share their factories: the grant and the revoke act on the same ability
    /// panels and footers, and the elimination and the rating button use the same rating popup.
    /// </summary>
    private void BuildPresenters()
    {
        var (configs, assets, model, container) = (Screen.Configs, Screen.Assets, Screen.Model, Screen.Container);
        var cleaner = new UIStateCleanerImplementation();
        var seats = Root.Find<PlayerInfoUnityViewFactory>()!;
        var dialogs = new MessageDialogInitializer();
        // The kit is given the dialogs and waited for here, before any presenter below asks them
        // for its message builders.
        Screen.Kit.Build(dialogs).GetAwaiter().GetResult();
        var texts = new EngineLocalizedTextProvider<GameMasterDialogTextKey>(GameMasterTexts.Table);
        var panels = Root.Find<GameMasterAbilityPanelSceneViewFactory>(includeInactive: true)!;
        var footers = Root.Find<FooterUnityViewFactory>(includeInactive: true)!;
        var rating = Root.Find<RateGodPopupSceneViewFactory>(includeInactive: true)!;
        var resolver = new Kessik.Client.Match.ServerRun.Day.Morning.PlayerEliminationAssetResolverImplementation(assets, model);
        presenters.AddRange(
        [
            new RevealRolesForGameMasterPresenter(seats, configs, assets, model),
            new GameMasterActionPermissionGrantedPresenter(
                panels, null, container, configs, dialogs.GetMessageDialogBuilder(), dialogs.GetMessageDialogButtonBuilder(), footers, model,
                Root.Find<GameMasterSpeechPanelSceneViewFactory>(includeInactive: true)!, Root.Find<PlayerVisualUnityViewFactory>()!, assets, cleaner, texts),
            new GameMasterActionsPermissionRevokePresenter(panels, footers, configs, model),
            new GameMasterInstantEliminationPresenter(
                model, container, null, configs, seats, dialogs.GetMessageDialogBuilder(), dialogs.GetMessageDialogButtonBuilder(), rating, null, new NoReports(), new NoReports(), assets,
                "", "", texts, resolver),
            new GameMasterModeMessagesPresenter(dialogs.GetMessageDialogBuilder(), dialogs.GetMessageDialogButtonBuilder(), cleaner, texts),
            new RateGodButtonPresenter(configs, rating, null, model),
        ]);
    }

    /// <summary>
    /// Answers at once and without a server: a report is never accepted, and the list of report
    /// options is empty.
    /// </summary>
    private sealed class NoReports : Kessik.Client.Match.ServerRun.Social.InGameReportSubmitRequester, Kessik.Client.Match.ServerRun.Social.InGameReportOptionsGetterRequester
    {
        public Task<bool> SendRequest(Kessik.Client.Match.ServerRun.Social.SubmitReportDto reportDto, string matchId) => Task.FromResult(false);

        public Task<List<Kessik.Client.Match.ServerRun.Social.InGameReportOption>> GetOrSendRequest(bool isIncludeGod) => Task.FromResult(new List<Kessik.Client.Match.ServerRun.Social.InGameReportOption>());
    }

    /// <summary>
    /// Calls neither callback, so nothing that waits for the wallet's answer will go on.
    /// </summary>
    private sealed class NoWallet : WalletDataGetter
    {
        public void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure)
        {
        }
    }

    private sealed class NoClans : ClanActivationChecker
    {
        public bool IsActive() => false;
    }
}
