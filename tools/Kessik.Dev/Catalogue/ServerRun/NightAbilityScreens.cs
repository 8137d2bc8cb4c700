/*
 * Builds catalogue entries for the night's abilities, one set for each GamePlayTheme value. Each
 * entry makes its own Stage, with twelve seated players and the model attributes the presenters
 * read, lets 0.3 seconds pass and runs one scene method. A scene usually puts the night part's
 * time span in the model, builds the presenter it needs, presents a server message, and then taps
 * seats and presses dialog buttons as a player would. Short advances between those steps give each
 * dialog time to open before the next press looks for it.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Night.Bomb;
using Kessik.Client.Match.ServerRun.Night.Gun;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>
/// The night's abilities at the server-run table: a seat picked under an ability's dialog, Al Capone's choice and guess, the
/// bomb's codes, the gunner's guns, the gun's button and shot, the Roriva's letter written and read, and the Ocean's team, in
/// both arts.
/// </summary>
internal sealed class NightAbilityScreens : CatalogueSection
{
    /// <summary>
    /// The local player's logical id. Ids start at zero and the numbers on the seats at one, so
    /// this player sits at seat 5.
    /// </summary>
    private const int Me = 4;

    /// <summary>
    /// Indexed by logical id. The length of this list also sets how many seats and visual
    /// attributes Stage creates.
    /// </summary>
    private static readonly string[] Names =
        ["شیرین", "بهرام", "نسرین", "کاوه", "مهتاب", "آرش", "پریسا", "سیاوش", "لیلا", "فرهاد", "گلاره", "رستم"];

    /// <summary>
    /// The seconds differ because each scene uses up a different amount of time itself; the letter
    /// to be read gets the longest, 3.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-ability-shot-{Art(theme)}", theme, Shot, seconds: 1.5),
            Table($"sr-ability-al-capone-{Art(theme)}", theme, AlCaponeChoice, seconds: 1),
            Table($"sr-ability-guess-role-{Art(theme)}", theme, GuessRole, seconds: 1.2),
            Table($"sr-ability-detective-answer-{Art(theme)}", theme, DetectiveAnswer, seconds: 1),
            Table($"sr-bomb-password-{Art(theme)}", theme, BombPassword, seconds: 1.2),
            Table($"sr-bomb-guardian-{Art(theme)}", theme, Guardian, seconds: 1),
            Table($"sr-gun-give-{Art(theme)}", theme, GiveGun, seconds: 1.2),
            Table($"sr-gun-button-{Art(theme)}", theme, GunButton, seconds: 1.2),
            Table($"sr-gun-shot-{Art(theme)}", theme, GunShot, seconds: 1.2),
            Table($"sr-letter-write-{Art(theme)}", theme, WriteLetter, seconds: 1),
            Table($"sr-letter-read-{Art(theme)}", theme, ReadLetter, seconds: 3),
            Table($"sr-ocean-team-{Art(theme)}", theme, OceanTeam, seconds: 0.5),
        }),
    ];

    /// <summary>
    /// The suffix keeps one scene's entries apart by art. It knows two arts only, so a further
    /// theme would repeat the "old" names.
    /// </summary>
    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    /// <summary>
    /// A new Stage is made each time the callback runs, so attributes and open dialogs from one
    /// scene cannot reach another.
    /// </summary>
    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<Stage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = new Stage(theme);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

    /// <summary>
    /// Reads the engine's clock afresh at each use, so the spans given to presenters are measured
    /// on the same clock as the game and not on the machine's.
    /// </summary>
    private static DateTime Now => Kessik.Engine.Clock.UtcNow;

    /// <summary>
    /// Clicks the button inside the seat's avatar, the way a player picks a seat. It takes a
    /// logical id: Tap(stage, 7) picks the seat numbered 8. The avatar view must already exist,
    /// which Stage sees to.
    /// </summary>
    private static void Tap(Stage stage, int seat) =>
        ((Component)stage.Seats.GetView<AvatarIconView>(seat)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();

    /// <summary>
    /// Looks among inactive nodes too, since popup factories may not be active yet. The result is
    /// not checked, so a missing factory shows up only where it is first used.
    /// </summary>
    private static T Factory<T>(Stage stage) where T : class => stage.Screen.Root.Find<T>(includeInactive: true)!;

    // The Roriva's shot in the night's second part: the offered seats glow, seat 8 is picked, the dialog counts down.
    private static void Shot(Stage stage, HeadlessGame game)
    {
        // The ability message below carries only the seats on offer, so the fifteen-second span is
        // put in the model before it is presented.
        stage.Screen.Model.AddGameStateAttribute(new NightPartTwoAttribute(Now, Now.AddSeconds(15)));
        var shot = new RorivaShotPresenter(stage.Screen.Configs, stage.Screen.Assets, stage.Screen.Container, Factory<GameplayPopupSceneViewFactory>(stage), null,
            stage.Screen.Model, stage.Cleaner);
        // Offers every id except 4, the player's own.
        shot.Present(new RejoinResponseModel<UseRorivaShotAbilityResponse>(new() { AvailablePlayers = [0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11] }));
        game.Advance(1);
        Tap(stage, 7);
    }

    /// <summary>
    /// Stops at the first dialog, where the player chooses between the shot and the guess; nothing
    /// is tapped.
    /// </summary>
    private static void AlCaponeChoice(Stage stage, HeadlessGame game)
    {
        stage.Screen.Model.AddGameStateAttribute(new NightPartOneAttribute(Now, Now.AddSeconds(15)));
        AlCapone(stage).Present(new RejoinResponseModel<AlCaponeUseAbilityResponse>(new() { AvailablePlayers = [0, 1, 2, 3] }));
    }

    // The guess: seat 3 picked, then the citizens' roles of the match to choose from.
    private static void GuessRole(Stage stage, HeadlessGame game)
    {
        var model = stage.Screen.Model;
        model.AddGameStateAttribute(new NightPartOneAttribute(Now, Now.AddSeconds(15)));
        model.AddGameStateAttribute(new MatchAvailableRolesAttribute(
        [
            new DoctorRoleType(), new DetectiveRoleType(), new ProfessionalRoleType(), new OceanRoleType(), new GunCarrierRoleType(),
            new GuardianRoleType(), new CitizenRoleType(), new AlCaponeRoleType(), new RorivaRoleType(),
        ]));
        var guess = new AlCaponeGuessRoleViewManager(null, model, Factory<GuessRolePopupViewFactoryImplementation>(stage), Factory<GameplayPopupSceneViewFactory>(stage),
            stage.Screen.Assets, stage.Screen.Configs, stage.Screen.Container, stage.Cleaner);
        // Opens the guess directly, without Al Capone's choice before it, so the seats and the
        // time span are passed in by hand.
        guess.Show([0, 1, 2, 3], Now, Now.AddSeconds(15));
        game.Advance(0.6);
        // Id 2 is seat 3, one of the four on offer. The seat is picked before the dialog's first
        // button is pressed, because the button confirms that pick and leads on to the roles.
        Tap(stage, 2);
        ((DialogButtonView)stage.Screen.Root.FindAll<Popup_GameplayDialog>().Last().GetButtons()[0]).Press();
    }

    /// <summary>
    /// Builds both branches of the choice up front and hands them to the presenter. The shot, the
    /// guess and the choice share one popup factory and one cleaner, so they work on the same
    /// dialogs.
    /// </summary>
    private static AlCaponeChooseAbilityPresenter AlCapone(Stage stage)
    {
        var popups = Factory<GameplayPopupSceneViewFactory>(stage);
        var shot = new AlCaponeShotViewManager(null, stage.Screen.Model, popups, stage.Screen.Assets, stage.Screen.Configs, stage.Screen.Container, stage.Cleaner);
        var guess = new AlCaponeGuessRoleViewManager(null, stage.Screen.Model, Factory<GuessRolePopupViewFactoryImplementation>(stage), popups,
            stage.Screen.Assets, stage.Screen.Configs, stage.Screen.Container, stage.Cleaner);
        return new(popups, stage.Screen.Assets, stage.Screen.Configs, shot, guess, stage.Screen.Model, stage.Cleaner, stage.Screen.Container);
    }

    private static void DetectiveAnswer(Stage stage, HeadlessGame game)
    {
        // Seat 5 was asked about in the second part, and the answer names it.
        stage.Screen.Model.AddGameStateAttribute(new NightPartTwoAttribute(Now, Now.AddSeconds(15)));
        stage.Screen.Model.AddGameStateAttribute(new NightPartThreeAttribute(Now, Now.AddSeconds(10)));
        // One presenter takes both the question and its result, so the same instance must be kept
        // for the two Present calls.
        var detective = new DetectivePresenter(null, stage.Screen.Model, Factory<GameplayPopupSceneViewFactory>(stage), stage.Screen.Assets, stage.Screen.Configs,
            stage.Screen.Container, stage.Cleaner);
        detective.Present(new RejoinResponseModel<UseInspectionAbilityResponse>(new() { AvailablePlayers = [1, 2, 3, 4, 5] }));
        game.Advance(0.6);
        Tap(stage, 4);
        ((DialogButtonView)stage.Screen.Root.FindAll<Popup_GameplayDialog>().Last().GetButtons()[0]).Press();
        game.Advance(0.6);
        // A positive answer, sent as a live message 0.6 seconds after the question was confirmed.
        detective.Present(new GeneralResponseModel<InspectionResultResponse>(new() { IsPositive = true }));
    }

    // The bomb goes on seat 3: its codes, the third selected.
    private static void BombPassword(Stage stage, HeadlessGame game)
    {
        stage.Screen.Model.AddGameStateAttribute(new NightPartOneAttribute(Now, Now.AddSeconds(15)));
        // Made before the plant presenter, which takes it as an argument and goes on to it once a
        // seat is confirmed.
        var passwords = new BomberSelectPasswordViewManager(null, stage.Screen.Model, Factory<GameplayBoomberPopupSceneViewFactory>(stage), stage.Screen.Assets,
            stage.Screen.Configs, stage.Screen.Container, stage.Cleaner);
        var plant = new BomberPlantBombPresenter(null, stage.Screen.Model, Factory<GameplayPopupSceneViewFactory>(stage), stage.Screen.Assets, stage.Screen.Configs,
            stage.Screen.Container, passwords, stage.Cleaner);
        plant.Present(new RejoinResponseModel<UsePlantBombAbilityResponse>(new() { AvailablePlayers = [0, 1, 2, 3] }));
        game.Advance(0.6);
        Tap(stage, 2);
        ((DialogButtonView)stage.Screen.Root.FindAll<Popup_GameplayDialog>().Last().GetButtons()[0]).Press();
        // The confirmed dialog can still be found in the tree after it is destroyed, so the next
        // line skips destroyed ones before it casts the last to the codes' dialog. Passwords[2] is
        // the third code, counting from zero.
        game.Advance(0.3);
        ((Popup_BoomberGameplayDialogue)stage.Screen.Root.FindAll<Popup_GameplayDialog>().Last(dialog => !dialog.IsDestroyed)).Passwords[2].Press();
    }

    /// <summary>
    /// The message brings its own start and end, twelve seconds apart, so no night part is added to
    /// the model.
    /// </summary>
    private static void Guardian(Stage stage, HeadlessGame game)
    {
        var guardian = new BodyGuardSacrificePresenter(null, stage.Screen.Model, stage.Screen.Assets, stage.Screen.Configs, Factory<GameplayPopupSceneViewFactory>(stage),
            stage.Screen.Container, Factory<GameplayBoomberPopupSceneViewFactory>(stage), stage.Cleaner);
        guardian.Present(new GeneralResponseModel<BombGuardianWakeUpResponse>(new() { StartTime = Now, EndTime = Now.AddSeconds(12) }));
    }

    // The gunner gives seat 7 a gun: two fake ones left and one real, the real one selected.
    private static void GiveGun(Stage stage, HeadlessGame game)
    {
        stage.Screen.Model.AddGameStateAttribute(new NightPartTwoAttribute(Now, Now.AddSeconds(15)));
        var gunner = new GunnerAbilityPopupPresenter(null, stage.Screen.Model, Factory<GameplayPopupSceneViewFactory>(stage), stage.Screen.Assets, stage.Screen.Configs,
            stage.Screen.Container, Factory<GameplayGunnerGiveGunPopupSceneViewFactory>(stage), stage.Cleaner);
        // Three guns in all, two blank and one real, for the four seats on offer. Id 6, tapped
        // below, must be among them.
        gunner.Present(new RejoinResponseModel<UseGunslingerAbilityResponse>(new() { AvailablePlayers = [0, 1, 6, 8], BlankBulletCount = 2, RealBulletCount = 1 }));
        game.Advance(0.6);
        Tap(stage, 6);
        ((DialogButtonView)stage.Screen.Root.FindAll<Popup_GameplayDialog>().Last().GetButtons()[0]).Press();
        // As with the bomb's codes, the guns are in a second dialog, so time passes and destroyed
        // dialogs are left out before Guns[1] is pressed.
        game.Advance(0.3);
        ((Popup_GunnerGiveGunGameplayDialogue)stage.Screen.Root.FindAll<Popup_GameplayDialog>().Last(dialog => !dialog.IsDestroyed)).Guns[1].Press();
    }

    /// <summary>
    /// Makes a new presenter for each call, shared by the gun's button and its shot. The same popup
    /// factory fills two of its parameters.
    /// </summary>
    private static PlayerGetGunOptionPresenter Holder(Stage stage) =>
        new(null, stage.Screen.Model, Factory<GameplayPopupSceneViewFactory>(stage), stage.Screen.Assets, stage.Screen.Configs, stage.Screen.Container,
            Factory<PlayerGetGunOptionUnityViewFactory>(stage), stage.Cleaner, Factory<GameplayPopupSceneViewFactory>(stage), new GameplayUtility());

    // The gift's dialog has been read: the gun's button waits by the player's seat.
    private static void GunButton(Stage stage, HeadlessGame game)
    {
        var holder = Holder(stage);
        // The message has no contents: being given the gun is all it tells. Its dialog must be
        // closed with the first button before the gun's own button is left waiting.
        holder.Present(new GeneralResponseModel<GunslingerGivenGunResponse>(new()));
        game.Advance(0.6);
        ((DialogButtonView)stage.Screen.Root.FindAll<Popup_GameplayDialog>().Last().GetButtons()[0]).Press();
    }

    /// <summary>
    /// Starts straight from the permission to shoot, without the gift before it. The offered ids
    /// leave out 4, the player's own, and the tap on id 1 picks seat 2.
    /// </summary>
    private static void GunShot(Stage stage, HeadlessGame game)
    {
        var holder = Holder(stage);
        holder.Present(new GeneralResponseModel<GunslingerShotPermissionGrantedResponse>(new() { AvailablePlayers = [0, 1, 2, 3, 5, 6, 7] }));
        game.Advance(0.6);
        Tap(stage, 1);
    }

    private static void WriteLetter(Stage stage, HeadlessGame game)
    {
        // Writing gets seventy-five seconds, against fifteen for the other scenes in this night
        // part.
        stage.Screen.Model.AddGameStateAttribute(new NightPartOneAttribute(Now, Now.AddSeconds(75)));
        var letter = new RorivaWriteLetterPresenter(Factory<RorivaPopupSceneViewFactory>(stage), stage.Screen.Model, null, stage.Screen.Configs, stage.Cleaner,
            stage.Screen.Container, new GameplayUtility());
        letter.Present(new GeneralResponseModel<UseWriteLetterAbilityResponse>(new()));
        game.Advance(0.5);
        // The text goes straight into the input field, not through key presses. The half second
        // above comes first because the view is looked up here and must have been opened by the
        // message.
        stage.Screen.Root.Find<RorivaWriteLetterSceneView>()!.inputField.Text = "شهر خواب است و من بیدار. فردا یکی از شما را با خود می‌برم.";
    }

    /// <summary>
    /// Shows the same text that WriteLetter enters, now as a received message. Its start and end
    /// come with it, so the model needs no night part.
    /// </summary>
    private static void ReadLetter(Stage stage, HeadlessGame game)
    {
        var letter = new RorivaWrittenLetterPresenter(Factory<RorivaPopupSceneViewFactory>(stage), stage.Screen.Configs, new RorivaLetterReportSubmitRequesterImplementation(),
            stage.Screen.Container, stage.Cleaner, new GameplayUtility());
        letter.Present(new GeneralResponseModel<RorivaLetterAnnouncementResponse>(new()
        {
            Message = "شهر خواب است و من بیدار. فردا یکی از شما را با خود می‌برم.",
            StartTime = Now,
            EndTime = Now.AddSeconds(30),
        }));
    }

    // The Ocean at seat 5 and its allies at seats 2 and 9: their seats glow green, and the player's microphone is offered.
    private static void OceanTeam(Stage stage, HeadlessGame game)
    {
        // The factory's node joins the screen before the reveal is presented, so the microphone it
        // offers has a place in the tree.
        var microphones = new MuteMicrophoneEngineViewFactory();
        stage.Screen.Root.Add(microphones.Node);
        var reveal = new RevealOceanMembersPresenter(stage.Seats, stage.Screen.Assets, stage.Screen.Model, stage.Cleaner, null, microphones, stage.Screen.Configs);
        // The ids 4, 1 and 8 are the seats 5, 2 and 9. The local player is one of the team, which
        // is why the microphone is offered here.
        reveal.Present(new GeneralResponseModel<OceanAliesAnnouncementResponse>(new() { OceanAndAllies = [Me, 1, 8] }));
    }

    /// <summary>The shared screen with twelve players seated at night.</summary>
    private sealed class Stage
    {
        /// <summary>
        /// Seats the players by hand through the view factory, with no start-of-game message. The
        /// attributes go in before any scene creates a presenter, so each scene finds the player's
        /// id and the seat numbers already in the model.
        /// </summary>
        public Stage(GamePlayTheme theme)
        {
            Screen = ScreenStage.Build(theme);
            Screen.Manager<LoadingOverlayViewManager>().HideLoading();
            // False turns the table to night. The step is skipped when the screen has no such
            // view.
            Screen.Root.Find<UnityDayAndNightView>()?.SetTime(false);
            var model = Screen.Model;
            model.AddGameStateAttribute(new MyLogicalIdAttribute(Me));
            // No seat has the id -1, so this table has no game master among its players.
            model.AddGameStateAttribute(new GameMasterIdAttribute(-1));
            model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
            // Gives each id its number for the model, id + 1, the same number the seat's own view
            // gets in the loop below.
            model.AddGameStateAttribute(new PlayerVisualAttributesContainer(
                Enumerable.Range(0, Names.Length).ToDictionary(id => id, id => new PlayerVisualAttributes([new NumberVisualAttribute(id + 1)]))));
            Seats = Screen.Root.Find<PlayerInfoUnityViewFactory>()!;
            var avatars = Screen.Assets.GetAssetContainer<AvatarIconAssetContainer>()!;
            for (var id = 0; id < Names.Length; id++)
            {
                // The seat's parent is created before its views, which are then added under the
                // same id. Seat position and player id are equal here, so id 0 takes the first
                // place.
                Seats.CreatePlayerInfoViewParent(Screen.Configs.GetConfig<PlayerInfosParentViewConfig>()!, id, id);
                // The avatar is waited for on the spot, so every seat has its picture before the
                // first scene step. Avatar ids start at one, hence id + 1.
                Seats.CreateView<AvatarIconView>(Screen.Configs.GetConfig<PlayerAvatarViewConfig>()!, id)
                    .SetAvatarIcon(avatars.GetAsset(id + 1).GetAwaiter().GetResult());
                Seats.CreateView<PlayerNameView>(Screen.Configs.GetConfig<PlayerNameViewConfig>()!, id).SetPlayerName(Names[id], null);
                Seats.CreateView<PlayerNumberView>(Screen.Configs.GetConfig<PlayerNumberViewConfig>()!, id).SetPlayerNumber(id + 1);
                // The highlight and selection views are created with no state set, ready for the
                // abilities that light up or pick a seat.
                Seats.CreateView<PlayerHighlightView>(Screen.Configs.GetConfig<PlayerHightlightViewConfig>()!, id);
                Seats.CreateView<PlayerSelectionView>(Screen.Configs.GetConfig<PlayerSelectorViewConfig>()!, id);
            }
        }

        public ScreenStage Screen { get; }

        public PlayerInfoUnityViewFactory Seats { get; }

        /// <summary>
        /// One cleaner for each stage, handed to every presenter of a scene, so that they all
        /// register with and clear the same state.
        /// </summary>
        public UIStateCleaner Cleaner { get; } = new UIStateCleanerImplementation();
    }
}
