/*
 * Checks that a report sends the server only its approved reasons, while the client marks all the
 * chosen ones as used against that seat and keeps the marks over a relaunch.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.Reports;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Scenarios.Reports;

public sealed class ReportScenarios
{
    private static ReportManager Reports => ServiceLocator.Find<ReportManager>();

    [Fact]
    public void Only_approved_reasons_are_sent_but_all_are_used_up_for_that_seat_even_after_a_relaunch()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome("other-device");
        // Read before the next launch, which signs in another player and replaces the stored ID.
        var other = int.Parse(DataStore.Field<ID>().Text);
        scenario.LaunchToHome();
        DataStore.Set<LastMatchID>("match.nakama-node-1");
        DataStore.Set<ReportedPlayersRole>("0100");
        Assert.Empty(UsedAgainst(seat: 3));

        // Of reasons 2 and 6 only 2 may reach the table, filed under "match", the part of the last
        // match's id before the dot.
        var (report, outcomes) = (new ReportDataModel("ناسزا", [2], [6]), new List<bool>());
        Reports.SaveReasonList(report);
        Reports.SendData(report, outcomes.Add);
        scenario.Settle();
        Assert.Equal([true], outcomes);
        Assert.Equal([(other, "match", 2)], scenario.Backend.Store.Query(
            $"SELECT reported_id, match_uuid, reason FROM reports", row => (row.GetInt32(0), row.GetString(1), row.GetInt32(2))));

        scenario.LaunchToHome();
        Assert.Equal([ReportCode.Insult, ReportCode.RoleExpose], UsedAgainst(seat: 3));
        Assert.Empty(UsedAgainst(seat: 4));

        List<ReportCode> UsedAgainst(int seat)
        {
            Reports.CreateNewReport((seat, other));
            return [.. Reports.GetReasonsList().Where(reason => !reason.canSelect).Select(reason => reason.code)];
        }
    }
}
