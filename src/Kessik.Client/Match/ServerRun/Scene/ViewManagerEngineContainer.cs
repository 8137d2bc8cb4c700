using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.GameMaster;
using Kessik.Client.Match.ServerRun.Screen;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Views;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// Makes the view managers that the whole table shares, one of each, when the match scene opens, and hands them out by type.
/// It runs after the game model's initializer, whose model the managers take, and covers the table with the loading overlay
/// until the start of the match has seated everyone.
/// </summary>
public sealed class ViewManagerEngineContainer : FeatureInitializer, ViewManagerContainer
{
    private readonly Dictionary<Type, object> _managers = [];

    public PhaseAnnouncerUnityViewFactory? phaseAnnouncerViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerVisualUnityViewFactory? playerVisualViewFactory { get; set; }

    public EliminatedPlayersPhaseAnnouncerUnityViewFactory? eliminatedPlayersPhaseAnnouncerViewFactory { get; set; }

    public HeaderTitleUnityViewFactory? headerTitleViewFactory { get; set; }

    public HeaderTimerViewFactoryUnity? headerTimerViewFactory { get; set; }

    public UnitySoundPlayerFactory? sfxSoundPlayerFactory { get; set; }

    public HeaderDayIndicatorUnityViewFactoryImplementation? headerDayIndicatorViewFactory { get; set; }

    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public ToastSceneViewFactory? toastViewFactory { get; set; }

    public LoadingOverlayUnityViewFactory? loadingOverlayViewFactory { get; set; }

    public StringTable headerTitleStringTable { get; set; } = ScreenTexts.HeaderTitles;

    public StringTable headerDayIndicatorTitleStringTable { get; set; } = ScreenTexts.HeaderDayIndicatorTitles;

    public StringTable roleNamesStringTable { get; set; } = RoleNames.Table;

    public StringTable popupsTextsStringTable { get; set; } = ScreenTexts.PopupsTexts;

    public StringTable customPhaseAnnouncerTitleStringTable { get; set; } = ScreenTexts.CustomPhaseAnnouncerTitles;

    public string localizedStringLoading { get; set; } = ScreenTexts.Loading;

    public override Task Initialize()
    {
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        playerVisualViewFactory ??= CardFactory();
        var loadingOverlay = Register(new LoadingOverlayViewManager(loadingOverlayViewFactory!, viewConfigProvider!));
        loadingOverlay.SetMessage(localizedStringLoading);
        loadingOverlay.ShowLoading();
        var eliminationAssetResolver = new PlayerEliminationAssetResolverImplementation(assetProvider!, gameModel);
        Register(new PhaseAnnouncerViewManager(
            phaseAnnouncerViewFactory!, assetProvider!, viewConfigProvider!, playerVisualViewFactory!,
            eliminatedPlayersPhaseAnnouncerViewFactory!, gameModel,
            new EngineLocalizedTextProvider<PhaseAnnouncerCustomTextKey>(customPhaseAnnouncerTitleStringTable),
            playerInfoViewFactory!, eliminationAssetResolver));
        Register(new HeaderTitleViewManager(
            viewConfigProvider!, headerTitleViewFactory!, gameModel,
            new EngineLocalizedTextProvider<HeaderTitleTextKey>(headerTitleStringTable)));
        Register(new HeaderTimerViewManager(viewConfigProvider!, headerTimerViewFactory!, new GameplayUtility(), gameModel));
        Register(new SFXViewManager(viewConfigProvider!, assetProvider!, sfxSoundPlayerFactory!, new EngineLocaleProvider()));
        Register(new HeaderDayIndicatorViewManager(
            viewConfigProvider!, headerDayIndicatorViewFactory!,
            new EngineLocalizedTextProvider<HeaderDayIndicatorTextKey>(headerDayIndicatorTitleStringTable)));
        Register<PlayerSelectorViewManager>(new PlayerSingleSelectorViewManager(playerInfoViewFactory!, assetProvider!, gameModel));
        // The game master's pick of a seat.
        Register<GameMasterPlayerSelectorViewManager>(new GameMasterPlayerSelectorUnityViewManager(gameModel, playerInfoViewFactory!, assetProvider!));
        Register(new PlayerTimerViewManager(playerInfoViewFactory!, viewConfigProvider!, new GameplayUtility()));
        Register(new ToastViewManager(toastViewFactory!, viewConfigProvider!));
        Register<LocalizedTextProvider<GameplayPopupTextKey>>(new EngineLocalizedTextProvider<GameplayPopupTextKey>(popupsTextsStringTable));
        RoleMappings.LOCALIZED_TEXT_PROVIDER = new EngineLocalizedTextProvider<RoleNameTextKey>(roleNamesStringTable);
        return Task.CompletedTask;
    }

    /// <summary>The factory of the players' cards on the banners, in the banners' layer, where the scene lays none of its own.</summary>
    private static PlayerVisualUnityViewFactory? CardFactory()
    {
        if (Stage.Find<AnnouncerLayer>() is not { } layer)
            return null;
        var factory = new PlayerVisualUnityViewFactory();
        layer.Add(factory.Node);
        return factory;
    }

    public T GetViewManager<T>() where T : class =>
        _managers.TryGetValue(typeof(T), out var manager)
            ? (T)manager
            : throw new InvalidOperationException($"Manager of type {typeof(T)} not found.");

    /// <summary>Files a manager under a type; a second one under the same type replaces the first.</summary>
    private T Register<T>(T manager) where T : class
    {
        _managers[typeof(T)] = manager;
        return manager;
    }
}
