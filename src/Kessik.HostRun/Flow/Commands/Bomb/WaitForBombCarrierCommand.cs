/*
 * Opens the password choice for the bomb's carrier and registers WaitForBombCarrier as the timeout
 * action beforehand. Finish is called before the role opens the choice, so the command does not
 * stay pending while the carrier thinks.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Asks the bomb's carrier for its password.</summary>
public sealed class WaitForBombCarrierCommand(GameModel gameModel, WaitForBombCarrierCommandData data)
    : TableCommand<WaitForBombCarrierCommandData>(gameModel, data)
{
    public WaitForBombCarrierCommand(GameModel gameModel, int commandNumber, int dayNumber, int carrierId, DateTime utcNow)
        : this(gameModel, new() { carrierId = carrierId, utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    protected override bool IgnoresUndo => true;

    public override string Name() => "WaitForBombCarrierCommand";

    public override bool FitsTable() => IsSeat(data.carrierId);

    protected override void Play()
    {
        SetPhase(GameStates.EarlySleep);
        Strategy.SetOnTimeoutAction(OpCode.WaitForBombCarrier);
        Finish();
        // Only the client whose own id is carrierId may select; the elapsed seconds are counted
        // from the payload's utcNow, not from when this client plays the command.
        MyRole.WaitForSelectToChoosePassword(canSelect: data.carrierId == Table.myId, SecondsSince(data.utcNow), DefaultLength);
    }
}
