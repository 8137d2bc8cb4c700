using Kessik.Engine.Localization;
using Kessik.Engine.Text;

namespace Kessik.Client.Ui.Kit;

/// <summary>A number in Persian digits, which can count its way to a new value.</summary>
public sealed class Counter : KitText
{
    private long target;
    private long shown;

    public Counter(long value = 0, Tone tone = Tone.Plain) : base("", tone, TypeScale.Body, FontWeight.Bold, 1) => Value = value;

    /// <summary>The number that is shown, or being counted to. Setting it shows it at once.</summary>
    public long Value
    {
        get => target;
        set
        {
            this.KillTweens();
            Show(target = value);
        }
    }

    public void CountTo(long value, float seconds = Motion.Counting)
    {
        var start = shown;
        target = value;
        this.Glide(0, 1, share => Show(share < 1 ? (long)Math.Round(double.Lerp(start, value, share)) : value), seconds);
    }

    private void Show(long number) => (shown, Text) = (number, Persian.Number(number));
}
