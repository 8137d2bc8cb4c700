using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>The game master's features find the game server guarded: a match without one still builds them, and they send nothing.</summary>
internal static class GameMasterFeatures
{
    public static GameServer? FindGameServer() => Day.Speaking.DayFeatures.FindGameServer();
}

/// <summary>Builds the cards that show the game master every seat's role.</summary>
public sealed class RevealRolesForGameMasterInitializer : FeatureInitializer
{
    private RevealRolesForGameMasterPresenter? presenter;

    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new RevealRolesForGameMasterPresenter(playerInfoViewFactory!, viewConfigProvider!, assetProvider!, sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
    });

    public RevealRolesForGameMasterPresenter? GetStartGameModePresenter() => presenter;
}

/// <summary>Builds the morning's announcement of the players the game master sent out overnight.</summary>
public sealed class GameMasterNightEliminationInitializer : FeatureInitializer
{
    private GameMasterNightEliminationPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        var resolver = new PlayerEliminationAssetResolverImplementation(assetProvider!, gameModel);
        presenter = new GameMasterNightEliminationPresenter(gameModel, viewManagerContainer!, configProvider!, playerInfoViewFactory!, assetProvider!, resolver);
        PresenterRegistry.Register(presenter);
    });

    public GameMasterNightEliminationPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the instant kick: its announcement, and the survey and rating that follow it on the players' devices.</summary>
public sealed class GameMasterInstantEliminationInitializer : FeatureInitializer
{
    private GameMasterInstantEliminationPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public RateGodPopupSceneViewFactory? godPopupViewFactory { get; set; }

    public MessageDialogInitializer? messageDialogInitializer { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public StringTable gameMasterMessagesStringTable { get; set; } = GameMasterTexts.Table;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var matchId = DataStore.Field<SagaMatchId>().Text;
        var myServerId = DataStore.Field<ID>().Text;
        var messageDialogBuilder = messageDialogInitializer!.GetMessageDialogBuilder();
        var messageDialogButtonBuilder = messageDialogInitializer.GetMessageDialogButtonBuilder();
        var reports = Social.SocialServices.Submit;
        var reasons = Social.SocialServices.Reasons;
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        var voiceChat = voiceChatEngineFactory?.GetVoiceChat();
        var gameServer = GameMasterFeatures.FindGameServer();
        var texts = new EngineLocalizedTextProvider<GameMasterDialogTextKey>(gameMasterMessagesStringTable);
        var resolver = new PlayerEliminationAssetResolverImplementation(assetProvider!, gameModel);
        presenter = new GameMasterInstantEliminationPresenter(
            gameModel, viewManagerContainer!, voiceChat, configProvider!, playerInfoViewFactory!, messageDialogBuilder, messageDialogButtonBuilder,
            godPopupViewFactory!, gameServer, reports, reasons, assetProvider!, matchId, myServerId, texts, resolver);
        PresenterRegistry.Register(presenter);
    });

    public GameMasterInstantEliminationPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the speech control's answer to a standing reservation.</summary>
public sealed class GameMasterReservedChallengeSpeakingInitializer : FeatureInitializer
{
    private GameMasterReservedChallengeSpeakingPresenter? presenter;

    public GameMasterAbilityPanelSceneViewFactory? gameMasterAbilityPanelViewFactory { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new GameMasterReservedChallengeSpeakingPresenter(gameMasterAbilityPanelViewFactory!, configProvider!);
        PresenterRegistry.Register(presenter);
    });

    public GameMasterReservedChallengeSpeakingPresenter? GetGameMasterReservedChallengeSpeakingPresenter() => presenter;
}

/// <summary>Builds the speech control's answer to a withdrawn reservation.</summary>
public sealed class GameMasterRevokedChallengeSpeakingInitializer : FeatureInitializer
{
    private GameMasterRevokedChallengeSpeakingPresenter? presenter;

    public GameMasterAbilityPanelSceneViewFactory? gameMasterAbilityPanelViewFactory { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new GameMasterRevokedChallengeSpeakingPresenter(gameMasterAbilityPanelViewFactory!, configProvider!);
        PresenterRegistry.Register(presenter);
    });

    public GameMasterRevokedChallengeSpeakingPresenter? GetGameMasterRevokedChallengeSpeakingPresenter() => presenter;
}

/// <summary>Builds the dialogs of the game server's word on the game master's actions and limits.</summary>
public sealed class GameMasterModeMessagesInitializer : FeatureInitializer
{
    private GameMasterModeMessagesPresenter? presenter;

    public MessageDialogInitializer? messageDialogInitializer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public StringTable gameMasterMessagesStringTable { get; set; } = GameMasterTexts.Table;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var texts = new EngineLocalizedTextProvider<GameMasterDialogTextKey>(gameMasterMessagesStringTable);
        presenter = new GameMasterModeMessagesPresenter(
            messageDialogInitializer!.GetMessageDialogBuilder(), messageDialogInitializer.GetMessageDialogButtonBuilder(),
            uiStateCleanerInitializer!.GetUIStateCleaner(), texts);
        PresenterRegistry.Register(presenter);
    });

    public GameMasterModeMessagesPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the end of the game master's right to act.</summary>
public sealed class GameMasterActionsPermissionRevokeInitializer : FeatureInitializer
{
    private GameMasterActionsPermissionRevokePresenter? presenter;

    public GameMasterAbilityPanelSceneViewFactory? gameMasterAbilityPanelViewFactory { get; set; }

    public FooterViewFactory? footerViewFactory { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new GameMasterActionsPermissionRevokePresenter(
            gameMasterAbilityPanelViewFactory!, footerViewFactory!, configProvider!, sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
    });

    public GameMasterActionsPermissionRevokePresenter? GetGameMasterActionsPermissionRevokePresenter() => presenter;
}

/// <summary>Builds the game master's ability panel and its confirmations.</summary>
public sealed class GameMasterActionPermissionGrantedInitializer : FeatureInitializer
{
    private GameMasterActionPermissionGrantedPresenter? presenter;

    public GameMasterAbilityPanelSceneViewFactory? gameMasterAbilityPanelViewFactory { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public MessageDialogInitializer? messageDialogInitializer { get; set; }

    public FooterViewFactory? footerViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public GameMasterSpeechPanelSceneViewFactory? gameMasterSpeechPanelViewFactory { get; set; }

    public PlayerVisualUnityViewFactory? playerVisualViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public StringTable gameMasterMessagesStringTable { get; set; } = GameMasterTexts.Table;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        var uiStateCleaner = uiStateCleanerInitializer!.GetUIStateCleaner();
        var gameServer = GameMasterFeatures.FindGameServer();
        var texts = new EngineLocalizedTextProvider<GameMasterDialogTextKey>(gameMasterMessagesStringTable);
        presenter = new GameMasterActionPermissionGrantedPresenter(
            gameMasterAbilityPanelViewFactory!, gameServer, viewManagerContainer!, configProvider!, messageDialogInitializer!.GetMessageDialogBuilder(),
            messageDialogInitializer.GetMessageDialogButtonBuilder(), footerViewFactory!, gameModel, gameMasterSpeechPanelViewFactory!,
            playerVisualViewFactory!, assetProvider!, uiStateCleaner, texts);
        PresenterRegistry.Register(presenter);
    });

    public GameMasterActionPermissionGrantedPresenter? GetGameMasterActionPermissionGrantedPresenter() => presenter;
}

/// <summary>Builds the button through which players rate the game master while the server allows it.</summary>
public sealed class RateGodInitializer : FeatureInitializer
{
    private RateGodButtonPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public RateGodPopupSceneViewFactory? godPopupViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize()
    {
        var gameServer = GameMasterFeatures.FindGameServer();
        presenter = new RateGodButtonPresenter(viewConfigProvider!, godPopupViewFactory!, gameServer, sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
        return Task.CompletedTask;
    }

    public RateGodButtonPresenter? GetRateGodButtonPresenter() => presenter;
}
