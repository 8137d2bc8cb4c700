/*
 * Applies a password guess to the table if the selector is still playing and is either the bomb's
 * current holder or a guardian. An accepted guess stores the password and moves the bomb to the
 * selector.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Records a guess at the password. Whoever guesses holds the bomb, so only its carrier or the guardian may.</summary>
public sealed class UpdateBombCarrierDecisionCommand(GameModel gameModel, UpdateBombCarrierDecisionCommandData data)
    : TableCommand<UpdateBombCarrierDecisionCommandData>(gameModel, data)
{
    public UpdateBombCarrierDecisionCommand(
        GameModel gameModel, int commandNumber, int dayNumber, int selectedPassword, int selectorId, int guardianId,
        DateTime startTime)
        : this(gameModel, new()
        {
            selectedPassword = selectedPassword,
            selectorId = selectorId,
            guardianId = guardianId,
            startTime = startTime,
        }) => Sign(commandNumber, dayNumber);

    protected override bool IgnoresUndo => true;

    public override string Name() => "UpdateBombCarrierDecisionCommand";

    public override bool FitsTable() => IsSeat(data.selectorId);

    protected override void Play()
    {
        // A selectedPassword of -2 is a refusal: password and holder stay as they are, and nothing
        // is logged.
        const int declined = -2;
        SetPhase(GameStates.EarlySleep);
        var selector = data.selectorId;
        // With bombId 4, seat 4 passes without a role lookup, while seat 6 passes only if its role
        // is a GuardianRole.
        if (!Table.IsPlaying(selector) || (selector != Table.bombId && Table.GetRole(selector) is not GuardianRole))
        {
            Log.Warning($"Ignored a password from player {selector}, who has no say over the bomb");
        }
        else if (data.selectedPassword != declined)
        {
            Table.SetSelectedBombPassword(data.selectedPassword);
            Table.SetBombId(selector);
        }

        // Rejected, declined and accepted guesses all end here, so a bad one cannot stall the
        // command.
        Finish();
    }
}
