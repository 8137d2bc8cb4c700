/*
 * Opens the choice of the player to be put in vertigo. The command finishes before the wait
 * starts, and the choice comes back as a separate command.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Asks the leaving player whose vote will not count tomorrow.</summary>
public sealed class WaitForVertigoSelectCommand(GameModel gameModel, WaitForVertigoSelectCommandData data)
    : TableCommand<WaitForVertigoSelectCommandData>(gameModel, data)
{
    public WaitForVertigoSelectCommand(int commandNumber, int dayNumber, GameModel gameModel, int exitPlayerId, DateTime utcNow)
        : this(gameModel, new() { exitPlayerId = exitPlayerId, utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForVertigoSelect";

    public override bool FitsTable() => IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        Finish();
        // The timeout leads to the same step that applies a choice, so the round goes on without
        // an answer.
        MyRole.SetTimeOutAction(OpCode.SetVertigoOnPlayer);
        MyRole.WaitForVertigoSelect(SecondsSince(data.utcNow), data.exitPlayerId == Table.myId);
    }
}
