using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Day.Morning;

// The features of the morning: the day's announcement and its turning table items, the night's report and the eliminations.

public sealed class DayAnnounceInitializer : FeatureInitializer
{
    private DayAnnouncerPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public UnityDayAndNightView? dayAndNightView { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(viewManagerContainer!, dayAndNightView!, playerInfoViewFactory!, sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
    });

    public DayAnnouncerPresenter? GetDayAnnouncerPresenter() => presenter;
}

public sealed class RotationalCosmeticItemsInitializer : FeatureInitializer
{
    private RotationalCosmeticItemsPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(sharedGameModelInitializer!.GetGameModel(), playerInfoViewFactory!, viewConfigProvider!, assetProvider!);
        PresenterRegistry.Register(presenter);
    });

    public RotationalCosmeticItemsPresenter? GetPresenter() => presenter;
}

public sealed class AnnounceNightEventsInitializer : FeatureInitializer
{
    private AnnounceNightEventsPresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public VoiceChatEngineFactory? voiceChatFactory { get; set; }

    /// <summary>The night report's texts.</summary>
    public StringTable nightEventsTable { get; set; } = NightEventsTexts.Table;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        var voiceChat = voiceChatFactory!.GetVoiceChat();
        presenter = new(popupFactory!, assetProvider!, viewConfigProvider!, playerInfoViewFactory!, uiStateCleanerInitializer!.GetUIStateCleaner(),
            viewManagerContainer!, gameModel, voiceChat, new GameplayUtility(), new EngineLocalizedTextProvider<NightEventsTextKey>(nightEventsTable),
            new PlayerEliminationAssetResolverImplementation(assetProvider!, gameModel));
        PresenterRegistry.Register(presenter);
    });

    public AnnounceNightEventsPresenter? GetPresenter() => presenter;
}

public sealed class AnnounceEliminatedPlayersInitializer : FeatureInitializer
{
    private AnnounceEliminatedPlayersPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public VoiceChatEngineFactory? voiceChatFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        var voiceChat = voiceChatFactory!.GetVoiceChat();
        presenter = new(viewManagerContainer!, gameModel, playerInfoViewFactory!, configProvider!, uiStateCleanerInitializer!.GetUIStateCleaner(),
            voiceChat, new PlayerEliminationAssetResolverImplementation(assetProvider!, gameModel), assetProvider!);
        PresenterRegistry.Register(presenter);
    });

    public AnnounceEliminatedPlayersPresenter? GetAnnounceEliminatedPlayersPresenter() => presenter;
}
