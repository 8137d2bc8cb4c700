/*
 * Checks how penalties are put into the table of bans: first the wording of a single duration,
 * then whole rows as the popup lays them out. The row tests open the popup with hand-made reasons
 * and join the label texts of each row with bars, so one string shows both the order and the empty
 * cells.
 */
using Kessik.Client.Match.Reports;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Match.Reports;

public sealed class BanTableTests
{
    /// <summary>
    /// Smaller units are dropped, not rounded: 05:59:00 gives 5 hours, and 30 days with 23 hours
    /// stays 30 days. Nothing below a minute has a unit, so 30 seconds gives the same dash as null.
    /// </summary>
    [Theory]
    [InlineData("45 00:00:00", "۱ ماه")]
    [InlineData("30 23:00:00", "۳۰ روز")]
    [InlineData("05:59:00", "۵ ساعت")]
    [InlineData("00:15:30", "۱۵ دقیقه")]
    [InlineData("00:00:30", "-")]
    [InlineData(null, "-")]
    public void A_duration_is_cut_to_its_largest_unit(string? duration, string shown) =>
        Assert.Equal(shown, BanTableRow.SimplifiedDate(duration));

    [Fact]
    public void Rows_go_by_falling_code_and_the_last_column_is_the_last_level()
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_BanInformations>(it => it.Setup(
        [
            new() { title = "ترک", code = ReportCode.LeaveGame, punishmentlevel = Days(6) },
            new()
            {
                title = "سن", code = ReportCode.WrongAge, punishmentlevel = Days(1),
                relatedPunishment = "wrong_age", description = "تا ",
            },
        ]));

        // Six levels meet four level cells: the first three show levels 1, 2 and 3, and the last
        // shows level 6, skipping 4 and 5.
        Assert.Equal(
            ["سن|تا ۱ روز|||", "ترک|۱ روز|۲ روز|۳ روز|۶ روز"],
            popup.Node.FindAll<BanTableRow>()
                .Select(row => string.Join('|', row.Node.FindAll<Label>().Select(cell => cell.Text))));
    }

    [Fact]
    public void A_reason_without_levels_or_with_an_empty_one_shows_what_there_is()
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_BanInformations>(it => it.Setup(
        [
            new() { title = "ترک", code = ReportCode.LeaveGame, punishmentlevel = null! },
            new() { title = "سن", code = ReportCode.WrongAge, punishmentlevel = [null!, .. Days(1)] },
        ]));

        // A null level keeps its column and shows a dash, while a null list leaves the cells
        // blank.
        Assert.Equal(
            ["سن|-|۱ روز||", "ترک||||"],
            popup.Node.FindAll<BanTableRow>()
                .Select(row => string.Join('|', row.Node.FindAll<Label>().Select(cell => cell.Text))));
    }

    private static List<Punishmentlevels> Days(int levels) =>
        [.. Enumerable.Range(1, levels).Select(level => new Punishmentlevels(level, $"{level} 00:00:00"))];
}
