/*
 * Lists the view configs of the table's shared screen for one theme, each joined to a template
 * that knows how to create its view. A view factory is later handed such a config and instantiates
 * its ViewPrefab, so this list decides which class stands behind each view contract. The theme
 * travels in one of two ways: as the config's Theme property, or captured by the creating function
 * and passed to the view's constructor. Views such as the loading overlay, the skip button and the
 * message dialogs receive neither and are set up alike for both.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Screen;

/// <summary>
/// The shared screen's views in each art: the new one floats gold-edged panels over the table, the old one lays flat bars and
/// plainer panels. The general banner comes before the one with a title of its own, since it is asked for by the kind they
/// share.
/// </summary>
public sealed class ScreenViewConfigs : ViewConfigSet
{
    /// <summary>
    /// The whole list is built afresh on each call, not while it is enumerated. The game master's
    /// header and timer reuse the ordinary view classes: the header differs by its two-line title,
    /// the timer by a full colour that ignores the theme. The handshake result needs a second
    /// template for its flipped form, and both create the same view.
    /// </summary>
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new HeaderTitleUnityViewConfig { ViewPrefab = Of(() => new HeaderTitleUnityView()), Theme = theme },
        new GameMasterHeaderTitleUnityViewConfig
        {
            ViewPrefab = Of(() => new HeaderTitleUnityView { titleText = new Subheading("", Tone.Primary).Lines(2).AtStart() }),
            Theme = theme,
        },
        new HeaderTimerUnityViewConfig
        {
            ViewPrefab = Of(() => new HeaderTimerUnityView()), Theme = theme, fullColor = Full(theme), emptyColor = Empty,
        },
        new GameMasterHeaderTimerUnityViewConfig
        {
            ViewPrefab = Of(() => new HeaderTimerUnityView()), Theme = theme, fullColor = Shades.Of(Tone.Special).Accent,
            emptyColor = Empty,
        },
        new HeaderDayIndicatorUnityViewConfig
        {
            ViewPrefab = Of(() => new HeaderDayIndicatorUnityView()), Theme = theme,
            DayIcon = KitArt.Of(Emblem.Sun), NightIcon = KitArt.Of(Emblem.Moon),
            DayTextColor = Shades.Of(Tone.Primary).Accent,
            NightTextColor = Shades.Of(theme == GamePlayTheme.New ? Tone.Secondary : Tone.Quiet).Accent,
        },
        new UnitySoundPlayerConfig { ViewPrefab = Of(() => new UnitySoundPlayer()) },
        new StartGamePhaseAnnouncerUnityViewConfig { ViewPrefab = Of(() => new SpinePhaseAnnouncerUnityView(theme)) },
        new CustomTitlePhaseAnnouncerUnityViewConfig { ViewPrefab = Of(() => new CustomTitlePhaseAnnouncerUnityView(theme)) },
        new EliminatedPlayersPhaseAnnouncerUnityViewConfig { ViewPrefab = Of(() => new EliminatedPlayersPhaseAnnouncerUnityView(theme)) },
        new ToastSceneViewConfig { ViewPrefab = Of(() => new ToastSceneView(theme)) },
        new LoadingOverlayUnityViewConfig { ViewPrefab = Of(() => new LoadingOverlayUnityView()) },
        new SkipTurnUnityViewConfig { ViewPrefab = Of(() => new SkipTurnViewImplementation()) },
        new GameplayPopupSceneViewConfig { ViewPrefab = Of(() => new Popup_GameplayDialog(theme)) },
        new GuessRolePopupViewConfigImplementation { ViewPrefab = Of(() => new Popup_GuessRole(theme)) },
        new PlayerExitPopupSceneViewConfig { ViewPrefab = Of(() => new PlayerExitPopupSceneView(theme)) },
        new MessageDialogSceneViewConfig { ViewPrefab = Of(() => new MessageDialogSceneView()) },
        new MessageDialogButtonSceneViewConfig { ViewPrefab = Of(() => new MessageDialogButtonSceneView()) },
        new ChaosHandshakingResultUnityViewConfig
        {
            ViewPrefab = Of(() => new ChaosHandshakingUnityResultView()),
            FlippedViewPrefab = Of(() => new ChaosHandshakingUnityResultView()),
        },
    ];

    /// <summary>
    /// Shared by both header timers in either theme, so a change here recolours the two together.
    /// </summary>
    private static Color Empty => Shades.Of(Tone.Danger).Accent;

    /// <summary>
    /// Used by the ordinary timer alone. The new theme gets the Confirm accent and any other value
    /// falls to Secondary, so a theme added later would take the old one's colour unless it is
    /// handled here.
    /// </summary>
    private static Color Full(GamePlayTheme theme) => Shades.Of(theme == GamePlayTheme.New ? Tone.Confirm : Tone.Secondary).Accent;

    /// <summary>
    /// Lets the compiler infer the view type from the creating function, so Of(() =&gt; new
    /// UnitySoundPlayer()) gives a Template&lt;UnitySoundPlayer&gt; without naming it twice. The
    /// function is passed on rather than called here.
    /// </summary>
    private static Template<T> Of<T>(Func<T> create) where T : SceneObject => new(create);
}
