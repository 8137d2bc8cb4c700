/*
 * Drives the rows of the report forms by taps and clicks and checks which reasons end up chosen.
 * Ordinary rows report through two callbacks, which here add to and remove from a plain list; the
 * game master's rows instead find the form they sit in and change its list themselves.
 */
using Kessik.Client.Match.Reports;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;

namespace Kessik.Client.Tests.Match.Reports;

public sealed class ReasonRowTests
{
    [Fact]
    public void A_row_adds_and_removes_its_reason_and_a_used_one_takes_no_click()
    {
        using var client = new TestClient();
        List<int> ticked = [];
        ReportReasonsPresneter[] rows = [Row("ترک", 1, true), Row("توهین", 2, true), Row("سن", 3, false)];
        client.Game.Show(new Column().Wide(800).Holding(rows.Select(row => row.Node)));

        // Ids are kept in the order of the taps, not of the rows, hence 2 before 1.
        Array.ForEach(["توهین", "ترک"], title => client.Game.Tap(title));
        client.Game.Click(rows[2].Node.WorldRect.Center);
        Assert.Equal([2, 1], ticked);

        // Row 2 was ticked above, so a click on its checkbox takes it out again and leaves only 1.
        client.Game.Click(rows[1].Node.Find<Checkbox>()!.WorldRect.Center);
        Assert.Equal([1], ticked);

        ReportReasonsPresneter Row(string title, int id, bool canSelect) =>
            new ReportReasonsPresneter().Setup(title, null, id, ticked.Add, gone => ticked.Remove(gone), canSelect);
    }

    [Fact]
    public void The_game_masters_rows_fill_the_report_that_they_are_in()
    {
        using var client = new TestClient();
        var earlier = client.Game.Show(new Form());
        var form = client.Game.Show(new Form
        {
            new GodReportReasonsPresneter(11, "ناعادلانه"), new GodReportReasonsPresneter(2, "توهین"), new GodReportOption(),
        }.Wide(800));

        // Reason 11 is tapped twice and so cancels itself, which leaves 2. The last tap sends the
        // report.
        Array.ForEach(["ناعادلانه", "توهین", "ناعادلانه", "گزارش ناظر"], title => client.Game.Tap(title));

        Assert.Equal([2], form.aprrovedReasons);
        Assert.Empty(earlier.aprrovedReasons);
        // The command reached the form shown first, although the reasons were collected by the
        // form around the rows.
        Assert.Equal(("GodReport", "", 0), earlier.Asked);
    }

    private sealed class Form : Column, GodReportForm, RatingTool
    {
        /// <summary>
        /// There is no setter, so rows can only change this one list in place.
        /// </summary>
        public List<int> aprrovedReasons { get; } = [];

        public (string, string, int) Asked { get; private set; }

        public void Execute(string identifier, string actName, int targetId) => Asked = (identifier, actName, targetId);
    }
}
