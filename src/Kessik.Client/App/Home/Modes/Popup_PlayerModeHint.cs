/*
 * Explains the two roles of a moderated match and runs the callback from Setup when it is closed.
 * The header and the button both go through ClosePopup, so either way out leads back to the
 * caller.
 */
namespace Kessik.Client.App.Home.Modes;

/// <summary>Says what a player and a game master each do, and leads back to the choice.</summary>
public sealed class Popup_PlayerModeHint() : ChoicePopup(ClosedBy.Force)
{
    private Action? onClose;

    /// <summary>
    /// A null callback is allowed: the popup then just closes.
    /// </summary>
    public Popup_PlayerModeHint Setup(Action? onClose)
    {
        this.onClose = onClose;
        return this;
    }

    public override void ClosePopup()
    {
        // TakeAnswer is true for the first close alone, so a double tap cannot run the callback
        // twice and open two popups.
        if (TakeAnswer())
            onClose?.Invoke();
    }

    protected override Node Layout() => new DialogFrame("بازیکن و ناظر", ClosePopup)
    {
        Role(Faces.Dariush, Tone.Secondary, "بازیکن", "یک نقش پنهان می‌گیری، حرف می‌زنی و رأی می‌دی تا تیمت برنده بشه."),
        Role(Faces.Sohrab, Tone.Primary, "ناظر",
            "نقش همه رو می‌دونی و میز رو می‌گردونی. می‌تونی به خطاکارها اخطار بدی یا اخراجشون کنی."),
        new GameButton(Tone.Primary, "فهمیدم", ClosePopup),
    };

    private static Well Role(Face face, Tone tone, string name, string about) =>
    [
        new Row(Gap.Medium)
        {
            new Portrait(face, Extent.Huge) { Ring = tone },
            new Column { new Subheading(name, tone).AtStart(), new Paragraph(about).AtStart() }.Grow(),
        }.FillWidth(),
    ];
}
