using Kessik.HostRun.Ports.Scripted;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Agents;

/// <summary>
/// A developer's match in one process, without a backend: the host's seat on the ports that the caller gives it, and eleven
/// scripted seats, all on the offline bus.
/// </summary>
public sealed class TestMatchRunner(TimeProvider time, int seed)
{
    private readonly OfflineMessageBus bus = new();

    public bool isGameFinished { get; private set; }

    /// <summary>The agents of the latest match; the first is host.</summary>
    public IReadOnlyList<SingleAgentGameplayController> Agents { get; private set; } = [];

    /// <summary>Starts a match, in place of any that was running.</summary>
    /// <param name="buildScreen">Gives the host's model its three ports, which must run the host timer.</param>
    public void TestGame(Action<GameModel> buildScreen)
    {
        isGameFinished = false;
        var contexts = Enumerable.Range(0, GameModel.AI_Count).Select(seat => new MatchContext(time, seed + seat));
        var table = new MultipleAgentGameplayController([.. contexts], bus);
        Agents = table.GetAllAgents();

        var host = Agents[0];
        buildScreen(host.gameModel);
        host.Strategy.SetTimerCallback();
        table.GetClientAgents().ForEach(agent => AIPortController.Attach(agent.gameModel));
        host.gameModel.StartGame(host.Context.Invoker, SetGameFinish);
        foreach (var agent in Agents)
            agent.Context.Invoker.SetReadyToExecute();
    }

    public void SetGameFinish() => isGameFinished = true;

    /// <summary>A developer's check of list order, whose result goes to the log.</summary>
    public static void MoveItemOfIndexToFront(int fromIndex)
    {
        string[] items = ["q", "w", "e", "r", "t"];
        Log.Debug(MatchJson.Write(items.OrderBy(item => item != items[fromIndex])));
    }

    /// <summary>One frame of every seat, until the match has finished.</summary>
    public void Tick()
    {
        if (isGameFinished)
            return;
        foreach (var agent in Agents)
            agent.Context.Tick();
    }
}
