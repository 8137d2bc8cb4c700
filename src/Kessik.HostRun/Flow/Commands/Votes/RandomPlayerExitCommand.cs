/*
 * Records and shows who leaves after a tie. The draw is not made here: exitId arrives in the
 * payload, so clients given the same payload show the same player. The last exit is stored before
 * the port starts, and the port's callback finishes the command.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Breaks a tie in the final vote by lot.</summary>
public sealed class RandomPlayerExitCommand(GameModel gameModel, RandomPlayerExitCommandData data)
    : TableCommand<RandomPlayerExitCommandData>(gameModel, data)
{
    public RandomPlayerExitCommand(int commandNumber, int dayNumber, GameModel gameModel, int exitId, List<int> equalVotes)
        : this(gameModel, new() { exitId = exitId, equalVotes = equalVotes }) => Sign(commandNumber, dayNumber);

    public override string Name() => "RandomPlayerExit";

    public override bool FitsTable() => IsSeat(data.exitId) && AreSeats(data.equalVotes);

    protected override void Play()
    {
        Table.lastExitPlayerId = data.exitId;
        CommonPort.RandomExitPlayer(data.exitId, data.equalVotes, Finish);
    }
}
