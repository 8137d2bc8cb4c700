using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Night.Gun;

// The features of the gun: the gunner's gift, the holder's button and shot, and what the table sees of the shot.

public sealed class GunnerRolePopupInitializer : FeatureInitializer
{
    private GunnerAbilityPopupPresenter? presenter;
    private GameServer? gameServerConnection;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public GameplayGunnerGiveGunPopupSceneViewFactory? giveGunPopupViewFactory { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        gameServerConnection = DayFeatures.FindGameServer();
        presenter = new(gameServerConnection, sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!,
            viewManagerContainer!, giveGunPopupViewFactory!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public GunnerAbilityPopupPresenter? GetPresenter() => presenter;
}

/// <summary>Kept for the developer tools only: the gift of a gun is the get-gun option's to show.</summary>
public sealed class PlayerGetGunInitializer : FeatureInitializer
{
    private PlayerGetGunPresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
        presenter = new(sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!));

    public PlayerGetGunPresenter? GetPresenter() => presenter;
}

public sealed class PlayerGetGunOptionInitializer : FeatureInitializer
{
    private PlayerGetGunOptionPresenter? presenter;

    public GameplayPopupSceneViewFactory? shotPanelWithGunPopupViewFactory { get; set; }
    public GameplayPopupSceneViewFactory? giveGunPopupViewFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public PlayerGetGunOptionUnityViewFactory? viewFactory { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new(gameServer, sharedGameModelInitializer!.GetGameModel(), shotPanelWithGunPopupViewFactory!, assetProvider!, viewConfigProvider!,
            viewManagerContainer!, viewFactory!, uiStateCleanerInitializer!.GetUIStateCleaner(), giveGunPopupViewFactory!, new GameplayUtility());
        PresenterRegistry.Register(presenter);
    });

    public PlayerGetGunOptionPresenter? GetPresenter() => presenter;
}

public sealed class GunShotResultInitializer : FeatureInitializer
{
    private GunShotResultPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public VoiceChatEngineFactory? voiceChatFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = CreatePresenter();
        PresenterRegistry.Register(presenter);
    });

    public GunShotResultPresenter CreatePresenter() =>
        new(viewManagerContainer!, configProvider!, playerInfoViewFactory!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChatFactory?.GetVoiceChat(),
            sharedGameModelInitializer!.GetGameModel());

    public GunShotResultPresenter? GetGunShotResultPresenter() => presenter;
}
