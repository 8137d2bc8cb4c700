using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.App.Activation;
using Kessik.Client.Economy.Inventory.Data;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>What the day's initializers share: the guarded look-up of the game server, and the footer's reaction buttons.</summary>
internal static class DayFeatures
{
    /// <summary>The game-server connection; none, with the failure in the log, when the service is not registered.</summary>
    public static GameServer? FindGameServer()
    {
        try
        {
            return ServiceLocator.Find<GameServerConnectionService>();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    /// <summary>The restriction service; none, with the failure in the log, when it is not registered.</summary>
    public static RestrictionService? FindRestrictionService()
    {
        try
        {
            return ServiceLocator.Find<RestrictionService>();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    public static LikeViewFactory LikeButtons() => LikeAndDislikeUnityViewFactory.OnFooter();

    public static ChallengeRequestViewFactory ChallengeButton() => ChallengeRequestUnityViewFactory.OnFooter();
}

/// <summary>Builds the day's speaking turns and their controls, and lets the game server's turn messages reach them.</summary>
public sealed class PlayerSpeakInitializer : FeatureInitializer
{
    private PlayerSpeakPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public Footer.FooterViewFactory? footerViewFactory { get; set; }

    public GameMaster.GameMasterSpeechPanelViewFactory? gameMasterSpeechPanelViewFactory { get; set; }

    public PlayerVisualViewFactory? playerVisualViewFactory { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public SkipTurnViewFactory? skipTurnViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public ChallengeRequestViewFactory? challengeRequestViewFactory { get; set; }

    public MuteMicrophoneViewFactory? microphoneViewFactory { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public LikeViewFactory? likeViewFactory { get; set; }

    public StickerPanelButtonViewFactory? stickerPanelButtonViewFactory { get; set; }

    public StickerPanelViewFactory? stickerPanelViewFactory { get; set; }

    /// <summary>The seats' presenter, built earlier, whose bubble a tap on a face opens.</summary>
    public PlayerInfoEngineInitializer? playerInfoInitializer { get; set; }

    /// <summary>How often the speaker's ring is redrawn.</summary>
    public int timerUpdateIntervalInMs { get; set; } = 200;

    /// <summary>
    /// The stickers the player owns, in the inventory's saved order, those without a saved place last; the stored order when
    /// no order is known, and none when the inventory cannot be read.
    /// </summary>
    public static List<string> GetInventoryStickerIds()
    {
        List<string> owned;
        try
        {
            owned = [.. DataStore.Field<StickerInventory>().value];
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerSpeakInitializer] the sticker inventory could not be read: {error.Message}");
            return [];
        }
        try
        {
            if (ServiceLocator.FindOrNull<InventoryDataSorterService>()?.LoadSortedData<Sticker>() is { Count: > 0 } priorities)
                return [.. owned.OrderBy(id => priorities.TryGetValue(id, out var priority) ? priority : int.MaxValue)];
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerSpeakInitializer] the sticker order could not be read: {error.Message}");
        }
        return owned;
    }

    public override Task Initialize()
    {
        try
        {
            var stickers = GetInventoryStickerIds();
            var gameServer = DayFeatures.FindGameServer();
            var restrictionService = DayFeatures.FindRestrictionService();
            presenter = new PlayerSpeakPresenter(
                gameServer, restrictionService, viewConfigProvider!, playerInfoViewFactory!, timerUpdateIntervalInMs,
                sharedGameModelInitializer!.GetGameModel(), microphoneViewFactory!, challengeRequestViewFactory ??= DayFeatures.ChallengeButton(),
                voiceChatEngineFactory?.GetVoiceChat(), viewManagerContainer!, skipTurnViewFactory!, likeViewFactory ??= DayFeatures.LikeButtons(),
                stickerPanelButtonViewFactory ??= StickerPanelButtonUnityViewFactory.OnFooter(),
                stickerPanelViewFactory ??= StickerPanelUnityViewFactory.OnPopupLayer(), assetProvider!, stickers,
                uiStateCleanerInitializer!.GetUIStateCleaner(), new GameplayUtility(), new EngineLocaleProvider(), GameMasterSpeech(),
                playerInfoInitializer?.GetAvatarPresenter());
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public PlayerSpeakPresenter? GetPresenter() => presenter;

    // The game master's own speech panel, where the scene has the footer and the panel's factory.
    private GameMaster.GameMasterSpeechControls? GameMasterSpeech() =>
        footerViewFactory is { } footers && gameMasterSpeechPanelViewFactory is { } panels && playerVisualViewFactory is { } cards
            ? new(footers, panels, cards, viewConfigProvider!, assetProvider!, uiStateCleanerInitializer!.GetUIStateCleaner())
            : null;
}

/// <summary>Builds the stand-alone next-speaker mark for the developer tools; no message reaches it.</summary>
public sealed class NextPlayerInitializer : FeatureInitializer
{
    private NextPlayerPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public override Task Initialize()
    {
        try
        {
            presenter = new NextPlayerPresenter(viewConfigProvider!, playerInfoViewFactory!);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public NextPlayerPresenter? GetNextPlayerPresenterImplementation() => presenter;
}

/// <summary>Builds the defence speeches and lets the game server's defence turns reach them.</summary>
public sealed class PlayerDefendSpeakInitializer : FeatureInitializer
{
    private PlayerDefendSpeakPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public SkipTurnViewFactory? skipTurnViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public MuteMicrophoneViewFactory? microphoneViewFactory { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    /// <summary>The seats' presenter, built earlier, whose bubble a tap on a face opens.</summary>
    public PlayerInfoEngineInitializer? playerInfoInitializer { get; set; }

    /// <summary>How often the defender's ring is redrawn.</summary>
    public int timerUpdateIntervalInMs { get; set; } = 200;

    public override Task Initialize()
    {
        try
        {
            var gameServer = DayFeatures.FindGameServer();
            var voiceChat = voiceChatEngineFactory?.GetVoiceChat();
            presenter = new PlayerDefendSpeakPresenter(
                gameServer, viewConfigProvider!, playerInfoViewFactory!, timerUpdateIntervalInMs, sharedGameModelInitializer!.GetGameModel(),
                microphoneViewFactory!, voiceChat, viewManagerContainer!, skipTurnViewFactory!, uiStateCleanerInitializer!.GetUIStateCleaner(),
                new GameplayUtility(), assetProvider!, playerInfoInitializer?.GetAvatarPresenter());
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public PlayerDefendSpeakPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the microphone of the side's night consultation; only the developer tools hand it a consultation.</summary>
public sealed class TeammatesConsulatingSpeakInitilizer : FeatureInitializer
{
    private TeammatesConsulatingSpeakPresenter? presenter;

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public MuteMicrophoneViewFactory? microphoneViewFactory { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize()
    {
        try
        {
            var voiceChat = voiceChatEngineFactory?.GetVoiceChat();
            presenter = new TeammatesConsulatingSpeakPresenter(
                viewConfigProvider!, microphoneViewFactory!, voiceChat, uiStateCleanerInitializer!.GetUIStateCleaner(),
                sharedGameModelInitializer!.GetGameModel());
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public TeammatesConsulatingSpeakPresenter? GetTeammatesConsultingSpeakPresenter() => presenter;
}

/// <summary>
/// Builds the day speaker's own microphone presenter, which the developer tools hand a speaking turn directly; it is not
/// registered, so no message of the game server reaches it. The live table's button is driven by the speaking presenters.
/// </summary>
public sealed class MuteMicrophoneInitializer : FeatureInitializer
{
    private MuteMicrophonePresenter? muteMicrophonePresenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public MuteMicrophoneViewFactory? muteMicrophoneViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public override Task Initialize()
    {
        try
        {
            var voiceChat = voiceChatEngineFactory?.GetVoiceChat();
            muteMicrophonePresenter = new MuteMicrophonePresenter(
                viewConfigProvider!, muteMicrophoneViewFactory!, sharedGameModelInitializer!.GetGameModel(), voiceChat, new GameplayUtility());
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public MuteMicrophonePresenter? GetMuteMicrophonePresenter() => muteMicrophonePresenter;
}
