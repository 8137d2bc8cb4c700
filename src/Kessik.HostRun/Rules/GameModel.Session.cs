using Kessik.HostRun.Flow;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Presence;

namespace Kessik.HostRun.Rules;

// What ties the table to a running match: the agent's context, its command queue, the relay and the ports.
public sealed partial class GameModel
{
    public GameModel(int playerCount, MatchContext context) : this(playerCount, context.Random) => this.context = context;

    /// <summary>None for a table that is judged without any flow.</summary>
    public MatchContext? context { get; }

    public CommandManager commandManager { get; } = new();

    public CommandInvoker? commandInvoker { get; private set; }

    /// <summary>None in an offline match.</summary>
    public RizovNakamaModel? relayModel { get; private set; }

    public ICommonPort? commonPort { get; private set; }

    public IPlayerSelectionPort? playerSelectionPort { get; private set; }

    public IAbilityUsePort? abilityUsePort { get; private set; }

    /// <summary>The phase that the commands executed so far have led to. The command checker judges by it.</summary>
    public GameStates currentGameState { get; set; }

    public bool hasUnHandledChangeHost { get; set; }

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
}
