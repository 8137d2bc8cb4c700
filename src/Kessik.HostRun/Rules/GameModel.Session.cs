using Kessik.HostRun.Content;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Presence;

namespace Kessik.HostRun.Rules;

// What ties the table to a running match: the agent's context, its command queue, the relay and the ports.
public sealed partial class GameModel
{
    /// <summary>The number of test players in a match without a relay.</summary>
    public const int AI_Count = MatchRules.TableSize;

    private Action? gameFinishCallback;

    public GameModel(int playerCount, MatchContext context) : this(playerCount, context.Random) => this.context = context;

    /// <summary>None for a table that is judged without any flow.</summary>
    public MatchContext? context { get; }

    public CommandManager commandManager { get; } = new();

    public CommandInvoker? commandInvoker { get; private set; }

    /// <summary>None in an offline match.</summary>
    public RizovNakamaModel? relayModel { get; private set; }

    public IMatchStrategy? gamePlayStrategy { get; set; }

    public ICommonPort? commonPort { get; private set; }

    public IPlayerSelectionPort? playerSelectionPort { get; private set; }

    public IAbilityUsePort? abilityUsePort { get; private set; }

    /// <summary>The phase that the commands executed so far have led to. The command checker judges by it.</summary>
    public GameStates currentGameState { get; set; }

    /// <summary>The match was set up with a game master, whose actions therefore count.</summary>
    public bool isGodMatch { get; set; }

    /// <summary>Set when the host changes hands; each of the three ports is told at once.</summary>
    public bool hasUnHandledChangeHost
    {
        get;
        set
        {
            field = value;
            commonPort?.UpdateChangeHostStatus(value);
            playerSelectionPort?.UpdateChangeHostStatus(value);
            abilityUsePort?.UpdateChangeHostStatus(value);
        }
    }

    public MatchContext GetContext() => context ?? throw Missing("context");

    public IMatchStrategy GetStrategy() => gamePlayStrategy ?? throw Missing("strategy");

    public ICommonPort GetCommonPort() => commonPort ?? throw Missing("ports");

    public IPlayerSelectionPort GetPlayerSelectionPort() => playerSelectionPort ?? throw Missing("ports");

    public IAbilityUsePort GetAbilityUsePort() => abilityUsePort ?? throw Missing("ports");

    public void SetRelayModel(RizovNakamaModel model)
    {
        relayModel = model;
        model.Setup(this);
    }

    public void SetPorts(ICommonPort common, IPlayerSelectionPort playerSelection, IAbilityUsePort abilityUse) =>
        (commonPort, playerSelectionPort, abilityUsePort) = (common, playerSelection, abilityUse);

    public void SetupCommandInvoker(CommandInvoker invoker)
    {
        commandInvoker = invoker;
        invoker.Setup(commandManager);
    }

    /// <summary>Starts the match; only the host does.</summary>
    /// <param name="onFinish">Runs at the end, in place of reporting the result.</param>
    public void StartGame(CommandInvoker invoker, Action? onFinish = null)
    {
        gameFinishCallback = onFinish;
        winnerSide = TeamsideRole.None;
        SetupCommandInvoker(invoker);
        GetStrategy().SetupGame();
    }

    public void SetGameFinish() => (gameFinishCallback ?? SendResultsToServer)();

    public void SendResultsToServer()
    {
        Log.Debug("Sending Results To Server...");
        new MatchStatsDataController(context?.Relay).SendMatchResults(matchStatsData ?? throw Missing("result"));
    }

    /// <summary>The session's participants, or generated ones in an offline match.</summary>
    public List<PlayerData> GetInMatchUsersData() => relayModel?.GetInMatchUsersData() ??
    [
        .. Enumerable.Range(0, AI_Count)
            .Select(id => new PlayerData(GameModelStaticTexts.Player0Name, id, "SampleUUID", $"{id + 1}", id + 2)),
    ];

    /// <summary>On a rejoining client: sets aside whatever is queued, since the host's snapshot will cover it.</summary>
    public void StopExecutingCommandsUntilRejoinProcessGotComplete() =>
        commandManager.TurnOnPendingModeUntil(command => command.GetOpCode() == (int)OpCode.SendGameData);

    private static InvalidOperationException Missing(string what) => new($"The match has not been given its {what}");
}
