/*
 * Opens the choice of a green path player. It finishes at once, sets the timeout action and then
 * starts the wait, so the answer comes with a later command.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Asks the leaving player who will be safe from tomorrow's vote.</summary>
public sealed class WaitForGreenPathSelectCommand(GameModel gameModel, WaitForGreenPathSelectCommandData data)
    : TableCommand<WaitForGreenPathSelectCommandData>(gameModel, data)
{
    public WaitForGreenPathSelectCommand(int commandNumber, int dayNumber, GameModel gameModel, int exitPlayerId, DateTime utcNow)
        : this(gameModel, new() { exitPlayerId = exitPlayerId, utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForGreenPathSelect";

    public override bool FitsTable() => IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        Finish();
        MyRole.SetTimeOutAction(OpCode.AnnounceGreenPath);
        // The elapsed seconds come first, then whether this client belongs to the leaving player.
        MyRole.WaitForGreenPathSelect(SecondsSince(data.utcNow), data.exitPlayerId == Table.myId);
    }
}
