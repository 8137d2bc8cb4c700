using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Agents;

/// <summary>Builds the agents that one client runs: its own in an online match, or every seat's in an offline one.</summary>
public sealed class MultipleAgentGameplayController : GeneralAgentModel
{
    private readonly SingleAgentGameplayController[] agents;
    private readonly RizovNakamaModel? onlineMessageTransferer;

    /// <summary>An online match, over the context's relay.</summary>
    public MultipleAgentGameplayController(MatchContext context, int playerCount, int playerId, AgentStatus agentStatus)
    {
        onlineMessageTransferer = new RizovNakamaModel(context, isOffline: false);
        agents = [new(context, playerCount, onlineMessageTransferer)];
        agents[0].SetGameMessageItems(playerId, agentStatus, onlineMessageTransferer);
    }

    /// <summary>
    /// An offline match, with a seat for each context and the first as host. An earlier match on the bus stops receiving.
    /// </summary>
    public MultipleAgentGameplayController(IReadOnlyList<MatchContext> contexts, OfflineMessageBus bus)
    {
        ArgumentOutOfRangeException.ThrowIfZero(contexts.Count);
        bus.ResetListener();
        agents = [.. contexts.Select(context => new SingleAgentGameplayController(context, contexts.Count))];
        foreach (var (seat, agent) in agents.Index())
        {
            var status = seat == 0 ? AgentStatus.Host : AgentStatus.NonHost;
            agent.SetGameMessageItems(seat, status, new OfflineMessageTransferer(bus, seat));
        }
    }

    public SingleAgentGameplayController GetAgent(int index) => agents[index];

    public IReadOnlyList<SingleAgentGameplayController> GetAllAgents() => agents;

    /// <summary>Every agent but the first.</summary>
    public List<SingleAgentGameplayController> GetClientAgents() => [.. agents[1..]];

    public RizovNakamaModel? GetOnlineMessageTransferrer() => onlineMessageTransferer;

    public bool IsGameFinished() => agents[0].gameModel.winnerSide != TeamsideRole.None;
}
