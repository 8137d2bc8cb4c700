using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Session;

/// <summary>
/// Brings the session's match to life when its scene opens: it builds this client's agent, takes the road of a fresh match or
/// of a running one, builds the screen with its three ports, and goes home when the connection is lost.
/// </summary>
public sealed class GamePlayManager : Component
{
    private const int DefaultEntryCost = 100;

    private MatchContext? context;
    private MatchBootstrap? multipleAgent;
    private bool shouldShowLoading;

    /// <summary>The match screen, once it has been built.</summary>
    public MainGamePresenterManager? mainGamePresenterManager { get; private set; }

    /// <summary>This client's agent, once the scene has opened.</summary>
    public MatchBootstrap? Match => multipleAgent;

    /// <summary>Goes home; while the match id is kept, the home page offers to rejoin.</summary>
    public static void ChangeToMetaSceneAndVipeMatchId(bool state) =>
        Kessik.Client.Ui.Navigation.ApplicationManagerSceneController.Current.ChangeSceneToMetaAfterGameplaySession(state, false);

    /// <summary>A pause abandons the match, though the desktop never pauses: losing focus is not one.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (!pause)
            return;
        ServiceLocator.FindOrNull<NakamaManager>()?.KillTheSession();
        ServiceLocator.FindOrNull<IVoiceChatService>()?.KillSession();
        ChangeToMetaSceneAndVipeMatchId(false);
    }

    protected override void Awake()
    {
        var relay = ServiceLocator.Find<NakamaManager>();
        context = (ServiceLocator.Find<AbstractMetaGameplayPort>() as RizovMetaGameplayPort)?.Context
            ?? throw new InvalidOperationException("The match scene opened without a session.");
        relay.RegisterOnSocketCloseInGameCallback(ChangeToMetaSceneAndVipeMatchId);

        multipleAgent = new MatchBootstrap(context, InitializeGameScene);
        multipleAgent.Started += ReportEntry;

        // From now on a socket that closes counts as one closed in the match.
        if (context.Participants?.IsUserRejoining() == true)
            relay.Matchmaker.SetMatchMakingStatus(NakamaMatchmakingStatus.Done);
        shouldShowLoading = true;
        multipleAgent.Start();
    }

    protected override void Start()
    {
        if (!shouldShowLoading)
            return;
        Log.Guard(LoadingOverlay.Hide);
        LoadingOverlay.Show(LoadingOverlayMessages.PleaseWait);
    }

    /// <summary>The match's received messages, its waits that are due, then at most one command.</summary>
    protected override void Update() => context?.Tick();

    private void InitializeGameScene(GameModel game)
    {
        Log.Guard(LoadingOverlay.Hide);
        LoadingOverlay.Show(LoadingOverlayMessages.GettingGameDataFromServerInProgress);
        var screen = Instantiate<MainGamePresenterManager>(Node.Parent ?? Node);
        screen.agent = multipleAgent!.Agent;
        screen.Setup(game.gameInfromationController.gameConfig, ServiceLocator.Find<NakamaManager>().Presences.GetPlayersInLobbyCount());
        screen.Node.Active = true;
        game.SetPorts(new UICommonPort(screen), new UIPlayerSelectionPort(screen), new UIAbilityUsePort(screen));

        // The game master's panels and the spectator counter, which the rules reach past the ports.
        context!.Screen = screen;
        _ = screen.GodPanel;
        mainGamePresenterManager = screen;
    }

    /// <summary>A fresh match has begun, and its entry has been paid.</summary>
    private void ReportEntry()
    {
        if (DataStore.Field<NormalMatchEntryCost>().value < 1)
            DataStore.Set<NormalMatchEntryCost>(DefaultEntryCost);
        ServiceLocator.Find<EventManager>().Propagate(
            new ResourceChangedEvent(
                ResourceFlowType.Sink, ResourceCurrencyType.Coin, DataStore.Field<NormalMatchEntryCost>().value, "Game Start",
                "Game Start"),
            this);
    }
}
