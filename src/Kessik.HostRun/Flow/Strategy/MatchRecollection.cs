using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Strategy;

/// <summary>
/// Rebuilds from a match's past commands what its snapshot lacks and a host must know: the step, the queue, the votes, the
/// morning's news and the statistics. It runs on a table that the snapshot has just restored, and shows nothing. What each
/// command leaves behind is its own line's <see cref="CommandEntry.Recall"/>.
/// </summary>
public sealed class MatchRecollection(GameModel gameModel, CommandFlow flow)
{
    /// <summary>Who holds the bomb now, and on whom it was planted: the guardian's and the defuser's statistics read both.</summary>
    internal (int Id, int PlantedOn) bombHolder = (-1, -1);

    internal GameModel Game => gameModel;

    internal CommandFlow Flow => flow;

    internal PlayerController Table => gameModel.playerController;

    internal GameLogicController Logic => gameModel.gameLogicController;

    public void Recall(IEnumerable<CommandData> history)
    {
        foreach (var past in history)
        {
            flow.Ledger.Recall(past);
            CommandTable.Of(past.GetOpCode())?.Recall?.Invoke(this, past);
        }
    }

    /// <summary>A new queue, whose first player opens it.</summary>
    internal void Order(List<int> players)
    {
        flow.firstSpeakerId = players.FirstOrDefault(-1);
        Table.InQueuePlayerList = [.. players];
    }

    /// <summary>The turn of one player, begun at that time, with those who are still to come.</summary>
    internal void Turn(int playerId, List<int> queue, DateTime start)
    {
        (flow.currentSpeakerId, flow.waitForStartTime) = (playerId, start);
        Table.InQueuePlayerList = [.. queue];
    }

    /// <summary>The game master's acts that change the queue: a kick takes the player out, a permission lets them in or out.</summary>
    internal void GodAct((int act, int getter, int sender) action)
    {
        switch (action.act)
        {
            case (int)GodAction.InstantKick:
                Table.RemoveFromInQueuePlayers(action.getter);
                break;
            case (int)GodAction.SpeakPermission:
                if (!Table.InQueuePlayerList.Remove(action.sender))
                    Table.AddToInQueuePlayers(action.sender, 0);
                break;
        }
    }

    /// <summary>The bomb's end, for the guardian's and the defuser's statistics.</summary>
    internal void BombResult(int bombPass, int selectedPass)
    {
        var isDefused = bombPass == selectedPass;
        var isSacrifice = !isDefused && Table.GetRoleType(bombHolder.Id) == RoleList.Guardian;
        Logic.UpdateGuardianStats(isSacrifice, bombHolder.Id, bombHolder.PlantedOn);
        Logic.UpdateDiffuserStats(bombHolder.Id, isDefused);
    }
}
