using Kessik.Client.Ui.Presentation;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The seconds left of a dialogue's turn, as minutes and seconds in Persian digits, on a small well.</summary>
public sealed class Countdown : Row
{
    private readonly Headline time = new("", Tone.Primary);

    public Countdown() : base(Gap.Small) => Add([new Icon(Glyph.Timer, Extent.Small, Tone.Primary), time]);

    public const double CheckSeconds = 0.25;

    public void Show(long seconds) => time.Text = PresenterUtility.GetPersianTime(Math.Max(0, seconds));

    /// <summary>
    /// Shows the first reading, then the seconds left every quarter of a second, until fewer than one are left; it ends on
    /// nought. A reading is the whole seconds left, cut down; the second that is being counted is one more, which is what
    /// the HUD shows beside it.
    /// </summary>
    public IEnumerable<Yield> Follow(long first, Func<long> remaining)
    {
        Show(first + 1);
        yield return Yield.Seconds(CheckSeconds);
        for (long left; (left = remaining()) >= 1;)
        {
            Show(left + 1);
            yield return Yield.Seconds(CheckSeconds);
        }

        Show(0);
    }
}
