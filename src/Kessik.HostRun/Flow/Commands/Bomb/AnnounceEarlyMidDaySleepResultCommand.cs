/*
 * Settles the bomb by comparing the two passwords in the payload. On a mismatch the holder becomes
 * a spectator; then the guardian and diffuser stats are updated, and the port announces the
 * outcome with Finish as its callback.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The bomb is defused, or kills whoever holds it.</summary>
public sealed class AnnounceEarlyMidDaySleepResultCommand(GameModel gameModel, AnnounceEarlyMidDaySleepResultCommandData data)
    : TableCommand<AnnounceEarlyMidDaySleepResultCommandData>(gameModel, data)
{
    public AnnounceEarlyMidDaySleepResultCommand(
        GameModel gameModel, int commandNumber, int dayNumber, int bombPass, int selectedPass)
        : this(gameModel, new() { bombPass = bombPass, selectedPass = selectedPass }) => Sign(commandNumber, dayNumber);

    protected override bool IgnoresUndo => true;

    public override string Name() => "AnnounceEarlyMidDaySleepResultCommand";

    protected override void Play()
    {
        SetPhase(GameStates.DaySpeaking);
        var isDefused = data.bombPass == data.selectedPass;
        if (!isDefused)
            Table.AddSpectator(Table.bombId);

        var lastExit = Table.lastExitPlayerId;
        // A sacrifice needs both a wrong password and a Guardian as the last player out. With
        // bombPass 3 and selectedPass 3 it is false whatever that player's role, because the bomb
        // killed no one.
        var isGuardianSacrificed = !isDefused && Table.GetRoleType(lastExit) == RoleList.Guardian;
        Logic.UpdateGuardianStats(isGuardianSacrificed, lastExit, Table.lastBombCarrierId);
        Logic.UpdateDiffuserStats(Table.bombId, isDefused);
        CommonPort.AnnounceEarlyBombResult(lastExit, isDefused, data.selectedPass, isGuardianSacrificed, Finish);
    }
}
