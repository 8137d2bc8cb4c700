/*
 * Issues the commands of the mid-day bomb round, each built with the next command number and the
 * current day. RunOnCompleteGuardian goes on with the continuation that SetOnCompleteGuardian last
 * stored: the wait for the bomb's holder or the result. Until one has been stored, it does
 * nothing.
 */
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// The mid-day sleep: the guardian may take the bomb, and whoever then holds it tries a password.
public sealed partial class CommandFlow
{
    public Action? OnCompleteGuardian { get; private set; }

    private int GuardianId => Table.GetPlayerIdByRole(RoleList.Guardian);

    /// <summary>
    /// The step is chosen by number, 0 or 1; any other number keeps the one already stored.
    /// </summary>
    public void SetOnCompleteGuardian(int onCompleteId) => OnCompleteGuardian = onCompleteId switch
    {
        0 => WaitForBombCarrier,
        1 => AnnounceEarlyMidDayResult,
        _ => OnCompleteGuardian,
    };

    public void RunOnCompleteGuardian() => OnCompleteGuardian?.Invoke();

    public void WaitForGuardianAction() => SetCommandConfigs(new WaitForGuardianActionCommand(gameModel, NextNumber(), Day, Now));

    public void UpdateBombCarrierDecision((int code, int sender) decision) => SetCommandConfigs(
        new UpdateBombCarrierDecisionCommand(gameModel, NextNumber(), Day, decision.code, decision.sender, GuardianId, Now));

    public void AnnounceGuardianDecision() =>
        SetCommandConfigs(new AnnounceGuardianDecisionCommand(gameModel, NextNumber(), Day, Table.bombId == GuardianId));

    public void AnnounceEarlyMidDayResult()
    {
        // Without a password from 1 to 4 one is drawn. The upper bound of Next is exclusive, so 5
        // still means at most 4.
        var tried = Table.bombSelectedPassword is >= 1 and <= 4 ? Table.bombSelectedPassword : context.Random.Next(1, 5);
        SetCommandConfigs(new AnnounceEarlyMidDaySleepResultCommand(gameModel, NextNumber(), Day, Table.bombPassword, tried));
    }

    private void AnnounceEarlyMidDaySleep() =>
        SetCommandConfigs(new AnnounceEarlyMidDaySleepCommand(gameModel, NextNumber(), Day));

    private void WaitForBombCarrier() =>
        SetCommandConfigs(new WaitForBombCarrierCommand(gameModel, NextNumber(), Day, Table.bombId, Now));
}
