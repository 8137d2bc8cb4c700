/*
 * Applies the mayor's decision to the table and shows it with the final vote's counts. The running
 * time-out is cleared first, and the command finishes when the port calls back.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Shows the final vote's counts, and what the mayor made of them.</summary>
public sealed class AnnounceMayorActionCommand(GameModel gameModel, AnnounceMayorActionCommandData data)
    : TableCommand<AnnounceMayorActionCommandData>(gameModel, data)
{
    public AnnounceMayorActionCommand(
        int commandNumber, int dayNumber, GameModel gameModel, OrderedDictionary<int, List<int>> finalVotes,
        List<int> inDefensePlayerIds, MayorAction mayorAction)
        : this(gameModel, new()
        {
            finalVotes = finalVotes,
            inDefensePlayerIds = inDefensePlayerIds,
            mayorAction = mayorAction,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceMayorAction";

    /// <summary>
    /// The selected id may be -1, so the last exit below can become -1 as well;
    /// ActivateSimVoiceCommand shows a death only for 0 and above.
    /// </summary>
    public override bool FitsTable() =>
        AreSeats(data.finalVotes) && AreSeats(data.inDefensePlayerIds) && IsSeatOrNobody(data.mayorAction.selectedId);

    protected override void Play()
    {
        ClearTimeout();
        var mayor = Table.GetMayor();
        mayor?.SetMayorAction(data.mayorAction);
        // Without a mayor, or when the ability was not used, the stats and the last exit keep
        // their values, and the announcement still runs.
        if (mayor is not null && data.mayorAction.abilityUsed)
        {
            Logic.UpdateMayorStats(data.mayorAction, data.inDefensePlayerIds);
            mayor.SetAbilityUsed();
            Table.lastExitPlayerId = data.mayorAction.selectedId;
        }

        CommonPort.AnnounceMayorAction(data.finalVotes, data.mayorAction, Finish);
    }
}
