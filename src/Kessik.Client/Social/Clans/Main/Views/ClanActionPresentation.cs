/*
 * Lays out a history entry as a clock icon beside text of up to three lines, over a hollow
 * backing.
 */
namespace Kessik.Client.Social.Clans.Main;

/// <summary>One line of the clan's history.</summary>
public sealed class ClanActionPresentation : Component
{
    public Paragraph actionText { get; } = new Paragraph().Lines(3);

    public void Setup(string text) => actionText.Text = text;

    /// <summary>
    /// The backing joins the row after its contents, so it is sent to the back to lie behind the
    /// icon and text.
    /// </summary>
    protected override Node Layout() => new Row(Gap.Small)
    {
        new Icon(Glyph.Clock, Extent.Tiny, Tone.Quiet), actionText.AtStart().Grow(),
    }.FillWidth().Padded(Gap.Medium, Gap.Small).With(row => Well.Hollow().Fill().Floating().With(row.Add).SendToBack());
}
