using System.Globalization;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.Reports;

/// <summary>A reason for a report, and how long it bans a player: the first three times, and at the most.</summary>
public sealed class BanTableRow : Component
{
    private const int maxColumnCount = 4, DaysInMonth = 30;
    private const float ColumnWidth = 132;
    private static readonly string[] Titles = ["بار اول", "بار دوم", "بار سوم", "بیشترین"];

    private readonly Caption Title = new Caption(tone: Tone.Primary).Lines(2).AtStart();
    private readonly Caption[] LevelsText = [.. Enumerable.Range(0, maxColumnCount).Select(_ => Cell("", Tone.Plain))];

    /// <summary>The names of the columns, spaced as the rows are.</summary>
    public static Row Header() => Line(new Caption("تخلف").AtStart(), Titles.Select(title => Cell(title, Tone.Quiet)))
        .Padded(Gap.Medium, 0);

    /// <param name="date">"hh:mm:ss", perhaps after a number of days and a blank. What cannot be read is no time at all.</param>
    public static string SimplifiedDate(string? date)
    {
        Log.Info($"{date}");
        TimeSpan.TryParse(date?.Replace(' ', '.'), CultureInfo.InvariantCulture, out var span);
        return Persian.Digits(span switch
        {
            { Days: > DaysInMonth } => $"{span.Days / DaysInMonth} ماه",
            { Days: > 0 } => $"{span.Days} روز",
            { Hours: > 0 } => $"{span.Hours} ساعت",
            { Minutes: > 0 } => $"{span.Minutes} دقیقه",
            _ => "-",
        });
    }

    public static string SetProperPrefixForBanDuration(ReportReasonDataModel dataModel) =>
        dataModel.relatedPunishment == "wrong_age" ? dataModel.description ?? "" : "";

    public BanTableRow SetData(ReportReasonDataModel dataModel)
    {
        Title.Text = dataModel.title ?? "";
        // An answer may name no levels, or hold an empty one.
        for (var index = 0; index < Math.Min(maxColumnCount, dataModel.punishmentlevel?.Count ?? 0); index++)
            SetPunishmentLevelsDurations(dataModel, index);
        return this;
    }

    public void SetPunishmentLevelsDurations(ReportReasonDataModel dataModel, int index)
    {
        var levels = dataModel.punishmentlevel ?? [];
        var level = index == maxColumnCount - 1 ? levels[^1] : levels[index];
        LevelsText[index].Text = SetProperPrefixForBanDuration(dataModel) + SimplifiedDate(level?.block_duration);
    }

    protected override Node Layout() => new Well { Line(Title, LevelsText) };

    private static Caption Cell(string text, Tone tone) => new Caption(text, tone).Lines(3).Wide(ColumnWidth);

    private static Row Line(Caption title, IEnumerable<Caption> cells) =>
        new Row(Gap.Tiny) { title.Grow() }.Holding(cells).FillWidth();
}
