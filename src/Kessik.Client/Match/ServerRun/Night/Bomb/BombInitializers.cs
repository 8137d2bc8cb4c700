using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats.Engine;

namespace Kessik.Client.Match.ServerRun.Night.Bomb;

// The features of the bomb: the bomber's shot and plant, the table's announcements, the guardian's sacrifice and the defusal.

public sealed class BomberShotInitializer : FeatureInitializer
{
    private BomberShotPresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new(gameServer, sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!,
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public BomberShotPresenter? GetPresenter() => presenter;
}

/// <summary>The plant's two steps; the password's step is reached through the plant, never through the registry.</summary>
public sealed class BomberPlantBombInitializer : FeatureInitializer
{
    private BomberPlantBombPresenter? presenter;
    private BomberSelectPasswordViewManager? bomberSelectPasswordViewManager;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public GameplayBoomberPopupSceneViewFactory? bomberPopupFactory { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        var (gameModel, cleaner) = (sharedGameModelInitializer!.GetGameModel(), uiStateCleanerInitializer!.GetUIStateCleaner());
        bomberSelectPasswordViewManager = new(gameServer, gameModel, bomberPopupFactory!, assetProvider!, viewConfigProvider!, viewManagerContainer!, cleaner);
        presenter = new(gameServer, gameModel, popupFactory!, assetProvider!, viewConfigProvider!, viewManagerContainer!, bomberSelectPasswordViewManager, cleaner);
        PresenterRegistry.Register(presenter);
    });

    public BomberPlantBombPresenter? GetPresenter() => presenter;

    public GameModel? GetGameModel() => sharedGameModelInitializer?.GetGameModel();
}

/// <summary>A bomb's code announced by the developer tools.</summary>
public sealed class AnnounceBoomberSelectPasswordInitializer : FeatureInitializer
{
    private AnnounceBomberSelectPasswordPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(viewManagerContainer!);
        PresenterRegistry.Register(presenter);
    });

    public AnnounceBomberSelectPasswordPresenter? GetPresenter() => presenter;
}

public sealed class AnnounceBodyguardRoleInitializer : FeatureInitializer
{
    private AnnounceBodyguardPasswordPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(viewManagerContainer!);
        PresenterRegistry.Register(presenter);
    });

    public AnnounceBodyguardPasswordPresenter? GetPresenter() => presenter;
}

public sealed class BodyGuardSacrificeAbilityInitializer : FeatureInitializer
{
    private BodyGuardSacrificePresenter? presenter;
    private GameModel? gameModel;

    public GameplayPopupSceneViewFactory? gameplayPopupViewFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public GameplayBoomberPopupSceneViewFactory? gameplayBomberPopupViewFactory { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        gameModel = sharedGameModelInitializer!.GetGameModel();
        presenter = CreateBodyGuardSacrificePresenter(gameServer);
        PresenterRegistry.Register(presenter);
    });

    public BodyGuardSacrificePresenter CreateBodyGuardSacrificePresenter(GameServer? gameServer) =>
        new(gameServer, gameModel ?? sharedGameModelInitializer!.GetGameModel(), assetProvider!, viewConfigProvider!, gameplayPopupViewFactory!,
            viewManagerContainer!, gameplayBomberPopupViewFactory!, uiStateCleanerInitializer!.GetUIStateCleaner());

    public BodyGuardSacrificePresenter? GetBodyGuardSacrificePresenter() => presenter;
}

/// <summary>The defusal's end for the developer tools, which hand it to the presenter themselves: nothing is registered.</summary>
public sealed class BomberDefusingResultInitializer : FeatureInitializer
{
    private BomberDefusingResultPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
        presenter = new(viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), sharedGameModelInitializer!.GetGameModel(), playerInfoViewFactory!));

    public BomberDefusingResultPresenter? GetBomberDefusingResultPresenter() => presenter;
}
