using Kessik.Core.Services;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>
/// The lucky wheel's button in another popup: it counts down to the next spin on its own, from the time the wheel's data held
/// when it was set up, and then says that the wheel may be spun.
/// </summary>
public sealed class LuckyWheelButtonController(Action? opened = null) : Component
{
    private Routine? timer;

    public TimeSpan luckyWheelTimeSpan { get; private set; }

    public bool isClickable { get; private set; } = true;

    public GameButton message { get; } = new(Tone.Primary, LuckyWheelStaticTexts.Spin, opened, ButtonSize.Small);

    public void SetupLuckyWheel()
    {
        luckyWheelTimeSpan = ServiceLocator.Find<LuckyWheelManager>().GetNextSpinTimeSpan;
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        timer?.Stop();
        timer = StartRoutine(Countdown());
    }

    public void SetIsClickable(bool newIsClickable) => isClickable = newIsClickable;

    public void SetMessage(string text) => message.Text = text;

    protected override Node Layout() => message;

    private IEnumerable<Yield> Countdown()
    {
        for (var first = true; ; first = false)
        {
            if (!first)
            {
                SetIsClickable(false);
                luckyWheelTimeSpan -= TimeSpan.FromSeconds(1);
            }

            if (luckyWheelTimeSpan <= TimeSpan.Zero)
            {
                SetIsClickable(true);
                SetMessage(LuckyWheelStaticTexts.Spin);
                yield break;
            }

            SetMessage(LuckyWheelStaticTexts.Countdown(luckyWheelTimeSpan));
            yield return Yield.Seconds(1);
        }
    }
}
