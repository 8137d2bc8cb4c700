using Features.Global;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.GameMaster;
using Kessik.Client.Match.ServerRun.Link;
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
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// Makes the view managers that the whole table shares, one of each, when the match scene opens, and hands them out by type.
/// It runs after the game model's initializer, whose model the managers take, and covers the table with the loading overlay
/// until the start of the match has seated everyone.
/// </summary>
public sealed class ViewManagerEngineContainer : FeatureInitializer, ViewManagerContainer
{
    private readonly Dictionary<Type, object> _managers = [];

    /// <summary>The factory of the players' cards on the banners: the scene's own, or one made in the banners' layer.</summary>
    public PlayerVisualUnityViewFactory? playerVisualViewFactory { get; private set; }

    public StringTable headerTitleStringTable { get; set; } = ScreenTexts.HeaderTitles;

    public StringTable headerDayIndicatorTitleStringTable { get; set; } = ScreenTexts.HeaderDayIndicatorTitles;

    public StringTable roleNamesStringTable { get; set; } = RoleNames.Table;

    public StringTable popupsTextsStringTable { get; set; } = ScreenTexts.PopupsTexts;

    public StringTable customPhaseAnnouncerTitleStringTable { get; set; } = ScreenTexts.CustomPhaseAnnouncerTitles;

    public string localizedStringLoading { get; set; } = ScreenTexts.Loading;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameModel = Kit.GameModel;
        var configs = Kit.ViewConfigs;
        var assets = Kit.Assets;
        var seats = Kit.Part<PlayerInfoUnityViewFactory>();
        var cards = playerVisualViewFactory = Kit.OptionalPart<PlayerVisualUnityViewFactory>() ?? CardFactory();
        var loadingOverlay = Register(new LoadingOverlayViewManager(Kit.Part<LoadingOverlayUnityViewFactory>(), configs));
        // A table that comes back to its match says so, and stays covered until its catch-up shows the step it is at.
        loadingOverlay.SetMessage(PresenterRegistry.IsStepUnknown ? GeneralStaticTexts.RetryingConnection : localizedStringLoading);
        loadingOverlay.ShowLoading();
        PresenterRegistry.CaughtUp += loadingOverlay.HideLoading;
        var eliminationAssetResolver = new PlayerEliminationAssetResolverImplementation(assets, gameModel);
        Register(new PhaseAnnouncerViewManager(
            Kit.Part<PhaseAnnouncerUnityViewFactory>(), assets, configs, cards,
            Kit.Part<EliminatedPlayersPhaseAnnouncerUnityViewFactory>(), gameModel,
            new EngineLocalizedTextProvider<PhaseAnnouncerCustomTextKey>(customPhaseAnnouncerTitleStringTable),
            seats, eliminationAssetResolver));
        Register(new HeaderTitleViewManager(
            configs, Kit.Part<HeaderTitleUnityViewFactory>(), gameModel,
            new EngineLocalizedTextProvider<HeaderTitleTextKey>(headerTitleStringTable)));
        Register(new HeaderTimerViewManager(configs, Kit.Part<HeaderTimerViewFactoryUnity>(), new GameplayUtility(), gameModel));
        Register(new SFXViewManager(configs, assets, Kit.Part<UnitySoundPlayerFactory>(), new EngineLocaleProvider()));
        Register(new HeaderDayIndicatorViewManager(
            configs, Kit.Part<HeaderDayIndicatorUnityViewFactoryImplementation>(),
            new EngineLocalizedTextProvider<HeaderDayIndicatorTextKey>(headerDayIndicatorTitleStringTable)));
        Register<PlayerSelectorViewManager>(new PlayerSingleSelectorViewManager(seats, assets, gameModel));
        // The game master's pick of a seat.
        Register<GameMasterPlayerSelectorViewManager>(new GameMasterPlayerSelectorUnityViewManager(gameModel, seats, assets));
        Register(new PlayerTimerViewManager(seats, configs, new GameplayUtility()));
        Register(new ToastViewManager(Kit.Part<ToastSceneViewFactory>(), configs));
        Register<LocalizedTextProvider<GameplayPopupTextKey>>(new EngineLocalizedTextProvider<GameplayPopupTextKey>(popupsTextsStringTable));
        RoleMappings.LOCALIZED_TEXT_PROVIDER = new EngineLocalizedTextProvider<RoleNameTextKey>(roleNamesStringTable);
    });

    /// <summary>The factory of the players' cards on the banners, in the banners' layer, where the scene lays none of its own.</summary>
    private static PlayerVisualUnityViewFactory CardFactory()
    {
        var layer = Stage.Find<AnnouncerLayer>() ?? throw new InvalidOperationException("The table has no layer for its banners.");
        var factory = new PlayerVisualUnityViewFactory();
        layer.Add(factory.Node);
        return factory;
    }

    public T GetViewManager<T>() where T : class =>
        _managers.TryGetValue(typeof(T), out var manager)
            ? (T)manager
            : throw new InvalidOperationException($"Manager of type {typeof(T)} not found.");

    /// <summary>Files a manager under a type; a second one under the same type replaces the first.</summary>
    private new T Register<T>(T manager) where T : class
    {
        _managers[typeof(T)] = manager;
        return manager;
    }
}
