/*
 * Shows a report dialog filled with one row for each state a reason can be in: selectable, ticked
 * and not selectable, followed by the two god-report rows. The rows are built directly and their
 * callbacks do nothing, so only the look is exercised.
 */
using Kessik.Client.Match.Reports;
using Kessik.Client.Ports;

namespace Kessik.Dev.Catalogue;

internal sealed class ReportScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Play("report-reasons", game =>
        {
            // Kept in a local because the same instance goes into the dialog and is ticked once
            // shown.
            var ticked = Reason(2, "توهین", "به بازیکن‌ها ناسزا گفت.");
            game.Show(new DialogFrame(ReportStaticStrings.ReportTitle, Tone.Danger) { Spacing = Gap.Small }.Holding(
                Reason(1, "ترک بازی", "وسط بازی میز رو ترک کرد."),
                ticked,
                Reason(6, "افشای نقش", "نقش خودش یا دیگری رو لو داد.", canSelect: false),
                new Divider(),
                new GodReportReasonsPresneter(11, "داوری ناعادلانه"),
                new GodReportOption()));
            ticked.OnSelectCheckBox();
        }),
    ];

    /// <summary>
    /// Takes the id first, whereas Setup wants it after the texts.
    /// </summary>
    private static ReportReasonsPresneter Reason(int id, string title, string description, bool canSelect = true) =>
        new ReportReasonsPresneter().Setup(title, description, id, _ => { }, _ => { }, canSelect);
}
