/*
 * Opens the choice of a red carpet player. It finishes at once, sets the timeout action and then
 * starts the wait, leaving the answer to a later command.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Asks the leaving player who goes straight to defence tomorrow.</summary>
public sealed class WaitForRedCarpetSelectCommand(GameModel gameModel, WaitForRedCarpetSelectCommandData data)
    : TableCommand<WaitForRedCarpetSelectCommandData>(gameModel, data)
{
    public WaitForRedCarpetSelectCommand(
        int commandNumber, int dayNumber, GameModel gameModel, int exitPlayerId, DateTime spentTime)
        : this(gameModel, new() { exitPlayerId = exitPlayerId, spentTime = spentTime }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForRedCarpetSelect";

    public override bool FitsTable() => IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        Finish();
        MyRole.SetTimeOutAction(OpCode.AnnounceRedCarpet);
        // Despite its name, spentTime is a moment and not a length. The seconds spent are worked
        // out from it here.
        MyRole.WaitForRedCarpetSelect(SecondsSince(data.spentTime), data.exitPlayerId == Table.myId);
    }
}
