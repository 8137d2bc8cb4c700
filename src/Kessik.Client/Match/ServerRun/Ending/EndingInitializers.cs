using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>Builds the two builders of the match's message dialogs, for the features that show one.</summary>
public sealed class MessageDialogInitializer : FeatureInitializer
{
    private MessageDialogBuilderImplementation? messageDialogBuilder;
    private MessageDialogButtonBuilderImplementation? messageDialogButtonBuilder;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public MessageDialogSceneViewFactory? messageDialogViewFactory { get; set; }

    public MessageDialogButtonSceneViewFactory? messageDialogButtonViewFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        messageDialogButtonBuilder = new(assetProvider!, messageDialogButtonViewFactory!, viewConfigProvider!);
        messageDialogBuilder = new(messageDialogViewFactory!, viewConfigProvider!);
    });

    /// <summary>None until <see cref="Initialize"/> has run.</summary>
    public MessageDialogBuilder GetMessageDialogBuilder() => messageDialogBuilder!;

    public MessageDialogButtonBuilder GetMessageDialogButtonBuilder() => messageDialogButtonBuilder!;
}

/// <summary>Builds the presenter that forgets the match and goes home when the game server closes it.</summary>
public sealed class GameEndInitializer : FeatureInitializer
{
    private readonly MetaNavigator metaNavigator = new MetaNavigatorImplementation();
    private readonly MatchDataCleaner matchDataCleaner = new MatchDataCleanerImpl();
    private GameEndPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new GameEndPresenter(() =>
        {
            matchDataCleaner.CleanMatch();
            metaNavigator.NavigateToMeta();
        });
        PresenterRegistry.Register(presenter);
    });

    public GameEndPresenter GetPresenter() => presenter!;
}

/// <summary>Builds the presenter of the match's result.</summary>
public sealed class FinishGameEngineInitializer : FeatureInitializer
{
    private FinishGamePresenter? presenter;

    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    public OpenGameResultButtonSceneViewFactory? openGameResultButtonViewFactory { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public GameResultSceneViewFcatory? gameResultViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public Footer.FooterViewFactory? footerViewFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = ServiceLocator.Find<GameServerConnectionService>();
        var metaNavigator = new MetaNavigatorImplementation();
        var voiceChat = voiceChatEngineFactory?.GetVoiceChat();
        var matchDataCleaner = new MatchDataCleanerImpl();
        presenter = new FinishGamePresenter(playerInfoViewFactory!, openGameResultButtonViewFactory!, gameResultViewFactory!,
            configProvider!, assetProvider!, viewManagerContainer!, metaNavigator, sharedGameModelInitializer!.GetGameModel(),
            uiStateCleanerInitializer!.GetUIStateCleaner(), matchDataCleaner, gameServer, voiceChat, footerViewFactory);
        PresenterRegistry.Register(presenter);
    });

    public FinishGamePresenter GetFinishGamePresenter() => presenter!;
}

/// <summary>
/// Builds the two presenters of the game server's cancellation: the dialog that leads home, then the analytics event.
/// </summary>
public sealed class CancelGameInitializer : FeatureInitializer
{
    public static StringTable GeneralGamePlayTable { get; } = new("GeneralGamePlay", new Dictionary<string, string>
    {
        [nameof(GeneralGamePlayTextKey.Confirm)] = "بازگشت به خانه",
        [nameof(GeneralGamePlayTextKey.CancelGameTitle)] = "بازی لغو شد",
        [nameof(GeneralGamePlayTextKey.CancelGameDescription)] = "سرور این بازی را لغو کرد. چیزی از شما کم نشده است؛ می‌توانید دوباره دنبال بازی بگردید.",
        [nameof(GeneralGamePlayTextKey.FakeGunButton)] = "مشقی",
        [nameof(GeneralGamePlayTextKey.RealGunButton)] = "جنگی",
    });

    private readonly MetaNavigator metaNavigator = new MetaNavigatorImplementation();
    private readonly MatchDataCleaner matchDataCleaner = new MatchDataCleanerImpl();
    private CancelGamePresenter? presenter;

    public MessageDialogInitializer? messageDialogInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new CancelGamePresenter(OnClickReturnToMeta, messageDialogInitializer!.GetMessageDialogBuilder(),
            messageDialogInitializer.GetMessageDialogButtonBuilder(), new EngineLocalizedTextProvider<GeneralGamePlayTextKey>(GeneralGamePlayTable));
        PresenterRegistry.Register(presenter);
        PresenterRegistry.Register(new MatchmakingCanceledByServerAnalyticsPresenter(SendCanceledByServerAnalytic));
    });

    public CancelGamePresenter GetCancelGamePresenter() => presenter!;

    /// <summary>
    /// The dialog's button: notes the cancellation in the join's record, forgets the match and goes home. The link notes it
    /// too, before it posts the record on the cancellation's arrival, so the line is never lost; once posted, the record takes
    /// no more lines and this one is dropped.
    /// </summary>
    public void OnClickReturnToMeta()
    {
        ServiceLocator.FindOrNull<FlowLogger>()?.AddLogToState(FlowLogger.StepsName.GamePlay, CanceledLine);
        matchDataCleaner.CleanMatch();
        metaNavigator.NavigateToMeta();
    }

    public void SendCanceledByServerAnalytic()
    {
        var matchType = DataStore.Field<DesiredMatchTypeName>().Text;
        ServiceLocator.Find<EventManager>().Propagate(new MatchmakingCanceledByServerAnalyticEvent(matchType), this);
    }

    public const string CanceledLine = "[Failed] canceled game";
}

/// <summary>Builds the presenter that quietly takes the replayed toasts of a special inquiry.</summary>
public sealed class FailedResponseInitializer : FeatureInitializer
{
    private FailedResponsePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new FailedResponsePresenter();
        PresenterRegistry.Register(presenter);
    });

    public FailedResponsePresenter GetPresenter() => presenter!;
}

/// <summary>Builds the way out for an eliminated player, and the request that tells the game server.</summary>
public sealed class PlayerExitInitializer : FeatureInitializer
{
    private MetaNavigator? metaNavigator;
    private PlayerExitPresenter? presenter;
    private string _matchUuid = "";

    public PlayerExitPopupSceneViewFactory? playerExitPopupViewFactory { get; set; }

    public PlayerExitButtonSceneViewFactory? playerExitButtonViewFactory { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        metaNavigator = CreateMetaNavigator();
        _matchUuid = DataStore.Field<SagaMatchId>().Text;
        presenter = CreatePresenter();
        PresenterRegistry.Register(presenter);
    });

    public MetaNavigator CreateMetaNavigator() => new MetaNavigatorImplementation();

    /// <summary>Without a game server the presenter is still built: leaving then sends nothing, and still goes home.</summary>
    public PlayerExitPresenter CreatePresenter()
    {
        GameServer? gameServer = null;
        try
        {
            gameServer = ServiceLocator.Find<GameServerConnectionService>();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        var uiStateCleaner = uiStateCleanerInitializer!.GetUIStateCleaner();
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        var playerKillRequester = new PlayerKillRequesterImplementation(gameServer);
        var matchDataCleaner = new MatchDataCleanerImpl();
        return new PlayerExitPresenter(playerExitPopupViewFactory!, configProvider!, viewManagerContainer!, playerExitButtonViewFactory!,
            metaNavigator ?? CreateMetaNavigator(), uiStateCleaner, matchDataCleaner, playerKillRequester, gameModel, _matchUuid);
    }

    public PlayerExitPresenter GetPlayerExitPresenter() => presenter!;
}
