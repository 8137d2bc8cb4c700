/*
 * Adds a single night choice to the table's record and finishes at once, without a screen call.
 * The record is emptied by HandleNightCommand at nightfall, so it builds up over one night.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Records one player's choice on every client, as any of them may have to judge the night.</summary>
public sealed class UpdateNightActionSelectionCommand(GameModel gameModel, UpdateNightActionSelectionCommandData data)
    : TableCommand<UpdateNightActionSelectionCommandData>(gameModel, data)
{
    public UpdateNightActionSelectionCommand(
        int commandNumber, int dayNumber, GameModel gameModel, RoleActionsData roleActionsData, DateTime startTime)
        : this(gameModel, new() { roleActionsData = roleActionsData, startTime = startTime }) => Sign(commandNumber, dayNumber);

    public override string Name() => "UpdateNightActions";

    /// <summary>
    /// The chooser must hold a seat, but the target may be nobody, so a choice without a target is
    /// still recorded.
    /// </summary>
    public override bool FitsTable() =>
        IsSeat(data.roleActionsData.selectorId) && IsSeatOrNobody(data.roleActionsData.selectedId);

    protected override void Play()
    {
        Table.AddNightActionData(data.roleActionsData);
        Finish();
    }
}
