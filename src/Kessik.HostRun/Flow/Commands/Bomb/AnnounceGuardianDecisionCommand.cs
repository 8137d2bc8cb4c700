/*
 * Passes the guardian's choice first to the flow and then to the common port, which announces it
 * and receives Finish as its callback.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Tells the town whether the guardian stepped in.</summary>
public sealed class AnnounceGuardianDecisionCommand(GameModel gameModel, AnnounceGuardianDecisionCommandData data)
    : TableCommand<AnnounceGuardianDecisionCommandData>(gameModel, data)
{
    public AnnounceGuardianDecisionCommand(GameModel gameModel, int commandNumber, int dayNumber, bool didSacrifice)
        : this(gameModel, new() { didSacrifice = didSacrifice }) => Sign(commandNumber, dayNumber);

    protected override bool IgnoresUndo => true;

    public override string Name() => "AnnounceGuardianDecisionCommand";

    protected override void Play()
    {
        SetPhase(GameStates.EarlySleep);
        // The flow takes the choice as a number, 1 for a sacrifice and 0 for none. It is set
        // before the announcement, so it is in place by the time Finish runs.
        Flow.SetOnCompleteGuardian(data.didSacrifice ? 1 : 0);
        CommonPort.AnnounceGuardianAction(data.didSacrifice, Finish);
    }
}
