/*
 * Puts the sacrifice question to the local player's role, with WaitForGuardianAction registered
 * beforehand as the timeout action. The command finishes straight after asking and does not wait
 * for the answer.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Asks the guardian whether he takes the bomb upon himself.</summary>
public sealed class WaitForGuardianActionCommand(GameModel gameModel, WaitForGuardianActionCommandData data)
    : TableCommand<WaitForGuardianActionCommandData>(gameModel, data)
{
    public WaitForGuardianActionCommand(GameModel gameModel, int commandNumber, int dayNumber, DateTime utcNow)
        : this(gameModel, new() { utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    protected override bool IgnoresUndo => true;

    public override string Name() => "WaitForGuardianActionCommand";

    protected override void Play()
    {
        SetPhase(GameStates.EarlySleep);
        Strategy.SetOnTimeoutAction(OpCode.WaitForGuardianAction);
        // The role is called whoever the local player is, but canSelect is true only for a
        // guardian who is still playing, so a guardian already out cannot choose.
        MyRole.WaitForGuardianAction(canSelect: AmIPlaying && MyRole is GuardianRole, SecondsSince(data.utcNow), data.utcNow);
        Finish();
    }
}
