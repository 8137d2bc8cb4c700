using Kessik.HostRun.Rules;

namespace Kessik.Dev.Soak;

/// <summary>
/// Compares the agents' models as each of them begins a day, and again at the end. The mornings catch an agent that has
/// drifted and then leaves, and a difference that later deaths would hide.
/// </summary>
internal sealed class Agreement
{
    private readonly Dictionary<int, string> mornings = [];
    private readonly Dictionary<SoakAgent, int> days = [];
    private readonly OrderedDictionary<SoakAgent, string> disagreements = [];

    public IReadOnlyList<string> Disagreements => [.. disagreements.Values];

    /// <summary>Call after each command that the agent starts.</summary>
    public void Observe(SoakAgent agent)
    {
        // The first day that an agent is seen on may have come with a snapshot, at any hour.
        if (!agent.IsInStep || days.TryAdd(agent, agent.Day) || days[agent] == agent.Day)
            return;
        days[agent] = agent.Day;
        mornings.TryAdd(agent.Day, agent.Table);
        Compare(agent, agent.Table, mornings[agent.Day]);
    }

    /// <param name="winner">The side that was reported to the match handler.</param>
    public void CompareEndings(IReadOnlyList<SoakAgent> agents, TeamsideRole winner)
    {
        var commonest = agents.CountBy(agent => agent.Table).MaxBy(table => table.Value).Key;
        foreach (var agent in agents)
            Compare(agent, $"winner {agent.Winner}, {agent.Table}", $"winner {winner}, {commonest}");
    }

    private void Compare(SoakAgent agent, string held, string expected)
    {
        if (held != expected)
            disagreements.TryAdd(agent, $"{agent} holds {held}; the others {expected}.");
    }
}
