using Features.Global;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.HostRun.Screen.Views.Hud;

/// <summary>The sun or the moon, and which day or night of the match it is.</summary>
public sealed class DayCounterPresenter : BasePresenter
{
    private readonly Icon dayState = new(Emblem.Sun, Extent.Large);
    private readonly Caption dayNumber = new("", Tone.Primary);
    // The disc's pictures given at the set-up, kept with the presenter.
    private string day = "", night = "";

    public string DayLabel => dayNumber.Text;

    public bool ShowsNight { get; private set; }

    public void Setup(string day, string night) => (this.day, this.night) = (day, night);

    /// <summary>Names the day or night, its number in Persian digits like every other number of the table.</summary>
    public void UpdatePresenter(bool isNight, int dayNumber)
    {
        this.dayNumber.Text = dayNumber < 1
            ? "ناآگاهی"
            : (isNight ? GeneralStaticTexts.Night : GeneralStaticTexts.Day) + " " + Persian.Digits(dayNumber);
        this.dayNumber.Tone = isNight ? Tone.Secondary : Tone.Primary;
    }

    /// <summary>Turns the disc over to the other side.</summary>
    public void UpdatePresenter(bool isNight)
    {
        dayState.KillTweens();
        dayState.RotateTo(180, 1).OnComplete(() =>
        {
            (dayState.Symbol, ShowsNight) = (isNight ? Emblem.Moon : Emblem.Sun, isNight);
            dayState.RotateTo(360, 1).OnComplete(() => dayState.Rotation = 0);
        });
    }

    protected override Node Layout() => new Column(Gap.Tiny) { dayState, dayNumber };
}
