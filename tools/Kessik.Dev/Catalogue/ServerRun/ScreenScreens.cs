/*
 * Lists catalogue entries for the server-run table's shared screen, and holds the small scripts
 * that bring each one to the state to be seen. Table ties an entry together: it builds a
 * ScreenStage for the theme, clears the loading overlay unless told not to, lets half a second
 * pass and hands the stage to one script. A script reaches what it shows in one of two ways,
 * through a view manager of the stage or through a factory found in the stage's node tree. Scripts
 * share no state with each other, since each entry builds its own stage.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>The server-run table's shared screen: the header, the banners, the toasts and the loading overlay, in both arts.</summary>
internal sealed class ScreenScreens : CatalogueSection
{
    /// <summary>
    /// The first group runs once per theme value and carries the art in its name, such as
    /// sr-header-new. The entries after it are made for the new art only and have no art suffix, so
    /// a new entry needs a name that does not clash with either kind.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-header-{Art(theme)}", theme, Speaking, seconds: 3),
            Table($"sr-header-night-{Art(theme)}", theme, Night, seconds: 3),
            Table($"sr-toasts-{Art(theme)}", theme, Toasts, seconds: 1),
            Table($"sr-banner-{Art(theme)}", theme, stage => Banner(stage, PhaseAnnouncerAssetUniqueIdentifiers.StartGame), seconds: 1.2),
            Table($"sr-banner-eliminated-{Art(theme)}", theme, Eliminated, seconds: 1.5),
            Table($"sr-dialog-{Art(theme)}", theme, Dialog, seconds: 1),
        }),
        Table("sr-dialog-vote", GamePlayTheme.New, stage => Dialog(stage, GameplayPopupIdentifier.EliminationVotePopup), seconds: 1),
        Table("sr-guess-role", GamePlayTheme.New, GuessRole, seconds: 1),
        Table("sr-leave-match", GamePlayTheme.New, Leave, seconds: 1),
        Table("sr-message-dialog", GamePlayTheme.New, CancelledMatch, seconds: 1),
        Table("sr-skip-and-handshake", GamePlayTheme.New, SkipAndHandshake, seconds: 1.5),
        Table("sr-header-game-master", GamePlayTheme.New, GameMaster, seconds: 3, gameMaster: true),
        Table("sr-header-blind-day", GamePlayTheme.New, BlindDay, seconds: 3),
        Table("sr-banner-speaking-turn", GamePlayTheme.New, stage => Banner(stage, PhaseAnnouncerAssetUniqueIdentifiers.MySpeakingTurn), 1.2),
        Table("sr-banner-custom-title", GamePlayTheme.New, CustomTitle, seconds: 3.5),
        Table("sr-loading", GamePlayTheme.New, Loading, seconds: 1.5, hideLoading: false),
    ];

    /// <summary>
    /// Any theme other than New gets "old", so a further enum value would produce entry names that
    /// repeat the old art's.
    /// </summary>
    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    /// <summary>
    /// The body runs when the entry is played, not when the list is made, so listing entries builds
    /// no stage. The seconds go to Play and are separate from the half second advanced inside.
    /// </summary>
    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<ScreenStage> show, double seconds,
        bool gameMaster = false, bool hideLoading = true) => Play(name, game =>
    {
        var stage = ScreenStage.Build(theme, gameMaster);
        // Only sr-loading passes false here: its script writes a message on the overlay, which
        // must still be up for that.
        if (hideLoading)
            stage.Manager<LoadingOverlayViewManager>().HideLoading();
        // The stage gets half a second before the script runs, so whatever the script starts
        // begins after that time and not in the same moment as the build.
        game.Advance(0.5);
        show(stage);
    }, seconds);

    private static void Speaking(ScreenStage stage)
    {
        stage.Manager<HeaderDayIndicatorViewManager>().PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.Day, false, "۲");
        stage.Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.PlayerSpeaking, 4);
        // One reading of the clock serves both ends, so the span is exact: 12 seconds gone and 33
        // to go make a 45-second turn, a little over a quarter spent.
        var now = Kessik.Engine.Clock.UtcNow;
        stage.Manager<HeaderTimerViewManager>().StartTimer(now.AddSeconds(-12), now.AddSeconds(33));
    }

    private static void Night(ScreenStage stage)
    {
        // The sky is a view in the node tree and not a view manager, so it is switched separately
        // from the header; false selects night.
        stage.Root.Find<UnityDayAndNightView>()!.SetTime(false);
        stage.Manager<HeaderDayIndicatorViewManager>().PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.Night, true, "۳");
        stage.Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.StartNight);
        // Here 25 of 30 seconds are gone and 5 remain, so with the entry's 3 seconds the timer is
        // seen near its end but does not run out.
        var now = Kessik.Engine.Clock.UtcNow;
        stage.Manager<HeaderTimerViewManager>().StartTimer(now.AddSeconds(-25), now.AddSeconds(5));
    }

    private static void GameMaster(ScreenStage stage)
    {
        stage.Manager<HeaderDayIndicatorViewManager>().PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.Day, false, "۱");
        stage.Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.GameMasterSpeaking);
        // The start is the present moment, so this timer shows a full minute with nothing spent
        // yet.
        var now = Kessik.Engine.Clock.UtcNow;
        stage.Manager<HeaderTimerViewManager>().StartTimer(now, now.AddSeconds(60));
    }

    private static void BlindDay(ScreenStage stage)
    {
        // No day number is passed and no timer is started, unlike the other header scripts, so
        // this shows the header with only its indicator and title.
        stage.Manager<HeaderDayIndicatorViewManager>().PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.BlindDay, false);
        stage.Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.PreparingGame);
    }

    private static void Toasts(ScreenStage stage)
    {
        // The three are asked for with no time between them, which shows how the manager handles
        // toasts that overlap. Each is given 6 seconds, longer than the entry's 1, so none is due
        // to end while it is on view.
        var toasts = stage.Manager<ToastViewManager>();
        toasts.Show("گزارشت فرستاده شد.", 6);
        toasts.Show("استعلام ویژه خریده شد.", 6);
        toasts.Show("برای چالش ویژه، سکهٔ کافی نداری.", 6);
    }

    /// <summary>
    /// The task is discarded, not awaited: the script returns at once and the announcement goes on
    /// while the game's time advances. Waiting here would hold up the very clock the banner plays
    /// by.
    /// </summary>
    private static void Banner(ScreenStage stage, PhaseAnnouncerAssetUniqueIdentifiers id) =>
        _ = stage.Manager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(id).Observed();

    private static void CustomTitle(ScreenStage stage) =>
        _ = stage.Manager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsyncWithCustomTitle(
            5, PhaseAnnouncerCustomTextKey.GunslingerHasShotHisTarget, 3, 8).Observed();

    /// <summary>
    /// Player takes the avatar first and the number last, so the first of these two wears avatar 2
    /// and is shown as number 3.
    /// </summary>
    private static void Eliminated(ScreenStage stage) =>
        _ = stage.Manager<PhaseAnnouncerViewManager>().AnnounceEliminatedPlayers(
            [Player(2, "نازنین", 3), Player(7, "فرهاد", 8)], PhaseAnnouncerAssetUniqueIdentifiers.NightEliminatedPlayers).Observed();

    private static void Loading(ScreenStage stage) =>
        stage.Manager<LoadingOverlayViewManager>().SetTimerMessage("منتظر بقیهٔ بازیکن‌ها هستیم", 12);

    /// <summary>
    /// This overload has the shape Table expects of a script, so it can be passed by name; the vote
    /// entry needs a lambda to choose its own dialog.
    /// </summary>
    private static void Dialog(ScreenStage stage) => Dialog(stage, GameplayPopupIdentifier.DoctorSavePopup);

    private static void Dialog(ScreenStage stage, GameplayPopupIdentifier id)
    {
        var factory = stage.Root.Find<GameplayPopupSceneViewFactory>()!;
        // The start and end below come from this one reading, 5 seconds back and 25 ahead, so the
        // dialog opens with 25 of its 30 seconds left.
        var now = new GameplayUtility().GetDateTimeUtc();
        // Times and button actions are given to the factory, not to Create, so they have to be set
        // before the dialog is made.
        factory.SetStartTime(now.AddSeconds(-5));
        factory.SetEndTime(now.AddSeconds(25));
        // Two empty actions cover the sample with the most buttons, the elimination vote; the
        // other dialogs have one button.
        factory.SetButtonsActions([() => { }, () => { }]);
        var dialog = factory.Create(stage.Configs.GetConfig<GameplayPopupViewConfig>()!, Sample(id, stage.Theme));
        // The first button is set to false for the doctor's dialog and to true for any other, so
        // the entries show both states of a button. It is set before the popup opens.
        dialog.GetButtons()[0].SetIntractableState(id != GameplayPopupIdentifier.DoctorSavePopup);
        dialog.OpenPopup();
    }

    /// <summary>
    /// A dialog of the table's dialogs, in the words of their table and with their faces. It is made here rather than read from
    /// the table of dialog assets, which a catalogue entry after the first would find empty: the entries start the game's
    /// statics afresh, and that table is registered only once in a process.
    /// </summary>
    private static GameplayPopupUnityAsset Sample(GameplayPopupIdentifier id, GamePlayTheme theme)
    {
        // Keys are the enum's name and a part joined by a dot, for example
        // EliminationVotePopup.button2. Renaming an enum member therefore changes the key that is
        // looked up.
        string Words(string part) => StringTables.Get(GameplayPopupUnityAssetContainer.TextTable, $"{id}.{part}");
        (string Color, string Part)[] buttons = id == GameplayPopupIdentifier.EliminationVotePopup
            ? [(MatchArt.Pomegranate, "button1"), (MatchArt.Turquoise, "button2")]
            : [(MatchArt.Green, "button1")];
        // The two choices made from the id are independent: the vote has two buttons and no
        // ability picture, while the doctor's dialog has one button and a picture. Any other id
        // would get one green button and no picture.
        return new(id)
        {
            Title = Words("title"),
            Message = Words("message"),
            ModeratorExpression = RoleLooks.FaceOf(RoleLook.GameMaster).CloseUp,
            // The doctor's dialog shows its ability's picture, as the table's own dialog does.
            HasAbilityImage = id == GameplayPopupIdentifier.DoctorSavePopup,
            AbilityImage = id == GameplayPopupIdentifier.DoctorSavePopup ? GameplayPopupUnityAssetContainer.AbilityArt(RoleLook.Doctor) : null,
            Buttons = [.. buttons.Select(button => new ButtonConfig(Words(button.Part), MatchArt.ButtonFace(button.Color, theme)))],
        };
    }

    private static void GuessRole(ScreenStage stage)
    {
        var factory = stage.Root.Find<GuessRolePopupViewFactoryImplementation>()!;
        // The roles and the question are set on the factory because Create takes only the config
        // and the assets. Six roles are offered, each wrapped in a PlayerRoleDto that carries
        // nothing but the role.
        factory.SetRoleDtosButtons([.. new RoleType[]
        {
            new DoctorRoleType(), new DetectiveRoleType(), new ProfessionalRoleType(), new CitizenRoleType(), new BomberRoleType(),
            new RorivaRoleType(),
        }.Select(role => new PlayerRoleDto { Role = role })]);
        factory.SetMessage("به نظرت بازیکن شمارهٔ ۴ چه نقشی دارد؟");
        ((Popup_GuessRole)factory.Create(stage.Configs.GetConfig<GuessRolePopupViewConfig>()!, stage.Assets)).OpenPopup();
    }

    private static void Leave(ScreenStage stage) =>
        stage.Root.Find<PlayerExitPopupSceneViewFactory>()!.GetOrCreate(stage.Configs.GetConfig<PlayerExitPopupViewConfig>()!).OpenPopup();

    private static void CancelledMatch(ScreenStage stage)
    {
        // The button is built first because the dialog's builder takes finished buttons. Both
        // builders get their factory from the stage's tree and their configs from the stage, so
        // the dialog follows the stage's theme.
        var buttons = new MessageDialogButtonBuilderImplementation(
            stage.Assets, stage.Root.Find<MessageDialogButtonSceneViewFactory>()!, stage.Configs);
        var confirm = buttons.SetText("باشه").SetBackgroundAsset(ButtonAssetIdentifier.Green).OnClick(() => { }).Build();
        new MessageDialogBuilderImplementation(stage.Root.Find<MessageDialogSceneViewFactory>()!, stage.Configs)
            .SetTitle("بازی لغو شد").SetMessage("سرور بازی را لغو کرد. ورودی‌ات برگردانده شد.").SetButtonsLayout(ButtonsLayoutStyle.Horizontal)
            .AddMessageDialogButton(confirm).SetCanForceClose(false).Build().Show();
    }

    private static void SkipAndHandshake(ScreenStage stage)
    {
        // The skip button comes from its own factory, while the handshake result below is made
        // straight from its prefab.
        var skip = stage.Root.Find<SkipTurnUnityViewFactory>()!.CreateView(stage.Configs.GetConfig<SkipTurnViewConfig>()!);
        skip.ActivateView();
        // The config is cast to UnityViewConfig to reach its prefab, and the prefab is
        // instantiated untyped and cast back, so a config whose prefab is another view fails here
        // with a cast error. The seat marks layer becomes the parent; the number is set before the
        // view is shown.
        var result = (ChaosHandshakingUnityResultView)((UnityViewConfig)stage.Configs.GetConfig<ChaosHandshakingResultViewConfig>()!)
            .ViewPrefab.InstantiateUntyped(stage.Root.Find<SeatMarksLayer>());
        result.SetNumber(7);
        result.Show();
    }

    /// <summary>
    /// The avatar id is turned into text with the invariant culture, so it does not depend on the
    /// locale of the machine that draws the catalogue.
    /// </summary>
    private static PlayerVisualAttributes Player(int avatar, string name, int number) =>
        new([new AvatarVisualAttribute(avatar.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new NameVisualAttribute(name, ""), new NumberVisualAttribute(number)]);
}
