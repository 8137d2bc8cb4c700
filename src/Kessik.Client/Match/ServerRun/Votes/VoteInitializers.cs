using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>The start of the day's voting, and lets its announcement reach it.</summary>
public sealed class AnnounceStartVotingInitializer : FeatureInitializer
{
    private AnnounceStartVotingPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new AnnounceStartVotingPresenter(
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChatEngineFactory?.GetVoiceChat(),
            sharedGameModelInitializer!.GetGameModel(), playerInfoViewFactory!);
        PresenterRegistry.Register(presenter);
    });

    public AnnounceStartVotingPresenter? GetAnnounceStartVotingPresenter() => presenter;

}

/// <summary>The defence vote's turns, and lets the server's turns and announced votes reach them.</summary>
public sealed class VotingTurnInitializer : FeatureInitializer
{
    private VotingTurnPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public MyVoteOptionViewFactory? myVoteOptionViewFactory { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new VotingTurnPresenter(
            sharedGameModelInitializer!.GetGameModel(), viewManagerContainer!, viewConfigProvider!, playerInfoViewFactory!, myVoteOptionViewFactory!,
            assetProvider!, gameServer, uiStateCleanerInitializer!.GetUIStateCleaner(), new GameplayUtility());
        PresenterRegistry.Register(presenter);
    });

    public VotingTurnPresenter? GetVotingTurnPresneter() => presenter;
}

/// <summary>The local player's vote button in the defence vote.</summary>
public sealed class MyVoteOptionInitializer : FeatureInitializer
{
    private MyVoteOptionPresenter? presenter;

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public MyVoteOptionViewFactory? myVoteOptionViewFactory { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new MyVoteOptionPresenter(
            gameServer, viewConfigProvider!, sharedGameModelInitializer!.GetGameModel(), myVoteOptionViewFactory!,
            uiStateCleanerInitializer!.GetUIStateCleaner(), new GameplayUtility());
        PresenterRegistry.Register(presenter);
    });

    public MyVoteOptionPresenter? GetMyVoteOptionPresenter() => presenter;
}

/// <summary>The judge's hammer on each new defendant.</summary>
public sealed class ProsecutionHammerInitializer : FeatureInitializer
{
    private ProsecutionHammerPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new ProsecutionHammerPresenter(configProvider!, playerInfoViewFactory!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public ProsecutionHammerPresenter? GetProsecutionHammerPresenter() => presenter;
}

/// <summary>The mid-day elimination vote's dialog.</summary>
public sealed class VoteEliminationInitializer : FeatureInitializer
{
    private VoteEliminationPresenter? presenter;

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
        var voiceChat = voiceChatEngineFactory?.GetVoiceChat();
        presenter = new VoteEliminationPresenter(
            gameServer, sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!, viewManagerContainer!,
            uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChat, new GameplayUtility());
        PresenterRegistry.Register(presenter);
    });

    public VoteEliminationPresenter? GetVoteEliminationPresenter() => presenter;
}

/// <summary>The counts of the mid-day elimination vote, seat by seat.</summary>
public sealed class ElimminationVotingResultInitializer : FeatureInitializer
{
    private EliminationVotingResultPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public UIStateCleanerInitializer? uisStateCleaner { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = CreatePresenter();
        PresenterRegistry.Register(presenter);
    });

    public EliminationVotingResultPresenter? GetEliminationVotingResultPresenter() => presenter;

    private EliminationVotingResultPresenter CreatePresenter() => new(
        viewManagerContainer!, playerInfoViewFactory!, viewConfigProvider!, uisStateCleaner!.GetUIStateCleaner(), voiceChatEngineFactory?.GetVoiceChat());
}

/// <summary>
/// The announcement of the coming elimination vote, kept for the developer tools, which hand it turns directly: it is left out
/// of the message registry, so the game server's turns reach the vote alone.
/// </summary>
public sealed class EliminationVoteAnnouncementInitializer : FeatureInitializer
{
    private EliminationVoteAnnouncementPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var utility = new GameplayUtility();
        presenter = new EliminationVoteAnnouncementPresenter(
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChatEngineFactory?.GetVoiceChat(), utility);
    });

    public EliminationVoteAnnouncementPresenter? GetEliminationVoteAnnouncementPresenter() => presenter;
}

/// <summary>The elimination vote's turns.</summary>
public sealed class NormalEliminationVoteInitializer : FeatureInitializer
{
    private NormalEliminationVotePresenter? presenter;

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public MyVoteOptionViewFactory? myVoteOptionViewFactory { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        var voiceChat = voiceChatEngineFactory?.GetVoiceChat();
        presenter = new NormalEliminationVotePresenter(
            gameServer, sharedGameModelInitializer!.GetGameModel(), viewConfigProvider!, viewManagerContainer!, myVoteOptionViewFactory!,
            playerInfoViewFactory!, assetProvider!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChat, new GameplayUtility());
        PresenterRegistry.Register(presenter);
    });

    public NormalEliminationVotePresenter? GetNormalEliminationVotePresenter() => presenter;
}
