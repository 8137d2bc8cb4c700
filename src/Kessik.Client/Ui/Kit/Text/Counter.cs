using Kessik.Engine.Localization;
using Kessik.Engine.Text;

namespace Kessik.Client.Ui.Kit;

/// <summary>A number in Persian digits, which can count its way to a new value.</summary>
public sealed class Counter : KitText
{
    // It glides over the share of the way, since a float cannot hold a large balance exactly.
    private readonly Glider progress;
    private long start, shown, target;

    public Counter(long value = 0, Tone tone = Tone.Plain) : base("", tone, TypeScale.Body, FontWeight.Bold, 1) =>
        (progress, Value) = (new(this, Show), value);

    /// <summary>The number that is shown, or being counted to. Setting it shows it at once.</summary>
    public long Value
    {
        get => target;
        set
        {
            target = value;
            progress.Jump(1);
        }
    }

    public void CountTo(long value, float seconds = Motion.Counting)
    {
        (start, target) = (shown, value);
        progress.Jump(0);
        progress.To(1, seconds);
    }

    private void Show(float share)
    {
        shown = share < 1 ? (long)Math.Round(double.Lerp(start, target, share)) : target;
        Text = Persian.Number(shown);
    }
}
