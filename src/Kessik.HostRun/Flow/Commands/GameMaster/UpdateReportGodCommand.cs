/*
 * Files a report about the game master on the table, made of the reporter's uuid and the index of
 * a reason. The reporter is not given as a seat, so there is no seat check here.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Records a player's report about the game master.</summary>
public sealed class UpdateReportGodCommand(GameModel gameModel, UpdateReportGodCommandData data)
    : TableCommand<UpdateReportGodCommandData>(gameModel, data)
{
    public UpdateReportGodCommand(int commandNumber, int dayNumber, GameModel gameModel, string reporterUUID, int reasonIndex)
        : this(gameModel, new() { uuid = reporterUUID, reasonIndex = reasonIndex }) => Sign(commandNumber, dayNumber);

    /// <summary>
    /// This differs from the class name, so look for both when you trace the command.
    /// </summary>
    public override string Name() => "SendReportGod";

    protected override void Play()
    {
        Finish();
        Table.SetGodReport(new(data.uuid, data.reasonIndex));
    }
}
