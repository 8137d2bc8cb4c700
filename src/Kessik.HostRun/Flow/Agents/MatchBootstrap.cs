using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Agents;

/// <summary>
/// Brings one client into an online match, fresh or running, once the presence table lists it. A person's match scene and a
/// bot differ only in the ports that they give it.
/// </summary>
public sealed class MatchBootstrap
{
    private readonly MatchContext context;
    private readonly IMatchTransport relay;
    private readonly Action<GameModel> buildScreen;

    /// <param name="buildScreen">Gives the model its three ports. Called once, when the screen is due.</param>
    public MatchBootstrap(MatchContext context, Action<GameModel> buildScreen)
    {
        this.context = context;
        this.buildScreen = buildScreen;
        relay = context.Relay ?? throw new ArgumentException("An online match needs a relay.", nameof(context));
        var presences = relay.Presences;
        multipleAgent = new(context, presences.GetPlayersInLobbyCount(), presences.thisUserLogicalID, presences.agentType);
        Log.Debug($"my logial id is: {presences.thisUserLogicalID} and my type is  : {presences.agentType}");
        Strategy.relayModel.SetNewHostIdAfterRejoin(presences.GetHostId());
    }

    /// <summary>A fresh match has begun, so its entry has been paid. Not raised for a client that joins a running one.</summary>
    public event Action? Started;

    public MultipleAgentGameplayController multipleAgent { get; }

    public SingleAgentGameplayController Agent => multipleAgent.GetAgent(0);

    public GameModel Game => Agent.gameModel;

    public OnlineGamePlayStrategy Strategy => Agent.Strategy;

    /// <summary>Call in the frame in which this was built. From then on the context's ticks do the rest.</summary>
    public void Start()
    {
        Strategy.relayModel.RegisterReadyCallbackForRejoinedPlayer(SetReadyToExecute);
        if (context.Participants?.isUserRejoining == true)
        {
            Log.Debug("Is In Rejoin");
            Strategy.AwaitSnapshot();
            relay.GetCommandHistoryFromServer(OnHistory);
            return;
        }

        Strategy.relayModel.RegisterStartGameCommandsCallback(SendFirstGameCommand);
        relay.SendMessage_AsMatchState(RelayCode.Ready, "");
        Log.Debug("Sent Ready Match State");
    }

    /// <summary>The signal may be another newcomer's, and come before this client has a screen to execute anything on.</summary>
    private void SetReadyToExecute()
    {
        if (Game.commonPort is not null)
            context.Invoker.SetReadyToExecute();
    }

    private void SendFirstGameCommand()
    {
        InitializeGameScene();
        Strategy.SyncAttendance();
        if (Strategy.AmIHost())
        {
            Game.StartGame(context.Invoker);
            Log.Debug("I am host");
        }

        SetReadyToExecute();
        Started?.Invoke();
    }

    private void OnHistory(List<string>? history)
    {
        if (history is null)
            Log.Debug("Command History Received From Server Is Null");
        else
            Strategy.DecodeCommandAndAddToHistory(history);
        Log.Debug("Command History Received");

        context.Scheduler.After(0, () =>
        {
            InitializeGameScene();
            var myId = Game.playerController.myId;
            Log.Debug($"[ WaitABit ] : {myId}");
            relay.SendMessage_AsMatchState(RelayCode.ReadyForSnapshot, MatchJson.Write(myId));
        });
    }

    private void InitializeGameScene()
    {
        buildScreen(Game);
        Strategy.SetTimerCallback();
    }
}
