/*
 * Joins one player's context, model and message channel into an agent that is built in two stages.
 * A constructor makes the model with mock players, and SetGameMessageItems then adds the seat, the
 * status, the dealer and the strategy. Until that second call Strategy throws, so it must come
 * before anything that sends or decodes commands.
 */
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Agents;

public abstract class GeneralAgentModel;

/// <summary>One player's whole side of a match: the model, and the channel that its commands travel on.</summary>
public sealed class SingleAgentGameplayController : GeneralAgentModel
{
    private IMessageTransferer? messageTransferer;

    /// <summary>An agent of an offline match.</summary>
    public SingleAgentGameplayController(MatchContext context, int count)
    {
        Context = context;
        gameModel = new GameManager(context).GenerateOfflineMockGameModel(new(), count);
    }

    /// <summary>An agent of an online match.</summary>
    public SingleAgentGameplayController(MatchContext context, int count, RizovNakamaModel relayModel)
    {
        Context = context;
        // The key is in place before SetGameMessageItems attaches the dealer that listens for
        // commands. Missing keys stop the construction here.
        context.Cipher.SetKey(context.Keys ?? throw new ArgumentException("An online match needs its keys.", nameof(context)));
        gameModel = new GameManager(context).GenerateMockGameModel(new(), count, relayModel);
    }

    public MatchContext Context { get; }

    public GameModel gameModel { get; }

    public OnlineGamePlayStrategy Strategy
    {
        get => field ?? throw new InvalidOperationException("The agent has not been given its seat.");
        private set;
    }

    public int agentId { get; private set; }

    public AgentStatus agentType { get; private set; }

    public MatchType matchType { get; private set; }

    /// <summary>Gives the agent its seat and its channel, which completes it.</summary>
    public void SetGameMessageItems(int myId, AgentStatus status, IMessageTransferer transferer)
    {
        (agentId, agentType, matchType, messageTransferer) = (myId, status, transferer.GetMatchType(), transferer);
        // The dealer comes first because the strategy takes it from the context. Its constructor
        // adds a listener to the transferer, so a second call on the same transferer would add
        // another.
        Context.Dealer = new CommandDealer(transferer);
        gameModel.gamePlayStrategy = Strategy = new(this, Context.Dealer, gameModel.relayModel);
    }

    public bool IsHost() => agentType == AgentStatus.Host;

    public bool IsOnlineGame() => matchType == MatchType.Online;

    public int GetId() => agentId;

    /// <summary>
    /// Changes only the status. IsHost compares it afresh at each call, so the new role shows at
    /// once.
    /// </summary>
    public void SetAgentStatus(AgentStatus status) => agentType = status;

    public AgentStatus GetAgentType() => agentType;

    public GameModel GetGame() => gameModel;

    public IMessageTransferer? GetMessageTransferer() => messageTransferer;

    public MatchType GetMatchType() => matchType;
}
