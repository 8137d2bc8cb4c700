using Kessik.Client.Ui.Presentation;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The seconds left of a dialogue's turn, as minutes and seconds in Persian digits, on a small well.</summary>
public sealed class Countdown : Row
{
    private readonly Headline time = new("", Tone.Primary);

    public Countdown() : base(Gap.Small) => Add([new Icon(Glyph.Timer, Extent.Small, Tone.Primary), time]);

    public const double CheckSeconds = 0.25;

    private Func<long>? remaining;
    private long shown = -1;

    public void Show(long seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds == shown)
            return;
        shown = seconds;
        time.Text = PresenterUtility.GetPersianTime(seconds);
    }

    /// <summary>
    /// From now on the well reads the seconds left in every frame, as the HUD beside it does, so that the two never show
    /// different seconds, not while the dialogue opens nor between the turn's quarter-second checks. A reading is the whole
    /// seconds left, cut down; the second that is being counted is one more, which is what the HUD shows.
    /// </summary>
    public void Track(Func<long> remaining)
    {
        this.remaining = remaining;
        Read();
    }

    /// <summary>
    /// Reads the seconds left every quarter of a second, showing them all the while, until fewer than one are left; it ends
    /// on nought.
    /// </summary>
    public IEnumerable<Yield> Follow(Func<long> remaining)
    {
        Track(remaining);
        yield return Yield.Seconds(CheckSeconds);
        while (remaining() >= 1)
            yield return Yield.Seconds(CheckSeconds);

        this.remaining = null;
        Show(0);
    }

    // After the frame's other updates, so that it reads the second that the HUD has just been given.
    protected override void LateUpdate() => Read();

    private void Read()
    {
        if (remaining is not null)
            Show(remaining() + 1);
    }
}
