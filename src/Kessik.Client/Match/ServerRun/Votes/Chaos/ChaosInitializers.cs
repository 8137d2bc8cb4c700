using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Votes.Chaos;

/// <summary>The chaos's speech, with its rings refreshed every fifty milliseconds.</summary>
public sealed class ChaosSpeakingInitializer : FeatureInitializer
{
    public const int RingUpdateIntervalInMs = 50;

    private ChaosSpeakingPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public MuteMicrophoneViewFactory? microphoneViewFactory { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new ChaosSpeakingPresenter(
            configProvider!, playerInfoViewFactory!, voiceChatEngineFactory?.GetVoiceChat(), viewManagerContainer!, sharedGameModelInitializer!.GetGameModel(),
            microphoneViewFactory!, RingUpdateIntervalInMs, uiStateCleanerInitializer!.GetUIStateCleaner(), new GameplayUtility(), assetProvider!);
        PresenterRegistry.Register(presenter);
    });

    public ChaosSpeakingPresenter? GetPresenter() => presenter;
}

/// <summary>The handshake's dialog; without the game server it shows, but sends nothing.</summary>
public sealed class ChaosTargetSelectionInitializer : FeatureInitializer
{
    private ChaosTargetSelectionPresenter? presenter;

    public GameplayPopupViewFactory? popupFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new ChaosTargetSelectionPresenter(
            gameServer, sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!, viewManagerContainer!,
            uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChatEngineFactory?.GetVoiceChat(), new GameplayUtility());
        PresenterRegistry.Register(presenter);
    });

    public ChaosTargetSelectionPresenter? GetPresenter() => presenter;
}

/// <summary>Each announced handshake, on the chooser's seat.</summary>
public sealed class ChaosHandshakingResultInitializer : FeatureInitializer
{
    private ChaosHandshakingResultPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new ChaosHandshakingResultPresenter(
            configProvider!, playerInfoViewFactory!, viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChatEngineFactory?.GetVoiceChat(),
            sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
    });

    public ChaosHandshakingResultPresenter? GetPresenter() => presenter;
}

/// <summary>The handshake's outcome.</summary>
public sealed class ChaosResultInitializer : FeatureInitializer
{
    private ChaosResultPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new ChaosResultPresenter(
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChatEngineFactory?.GetVoiceChat(), sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
    });

    public ChaosResultPresenter? GetPresenter() => presenter;
}
