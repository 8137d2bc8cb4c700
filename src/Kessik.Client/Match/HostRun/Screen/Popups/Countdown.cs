using Kessik.Client.Ui.Presentation;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The seconds left of a dialogue's turn, as minutes and seconds in Persian digits, on a small well.</summary>
public sealed class Countdown : Row
{
    private readonly Headline time = new("", Tone.Primary);

    public Countdown() : base(Gap.Small) => Add([new Icon(Glyph.Timer, Extent.Small, Tone.Primary), time]);

    public void Show(long seconds) => time.Text = PresenterUtility.GetPersianTime(Math.Max(0, seconds));
}
