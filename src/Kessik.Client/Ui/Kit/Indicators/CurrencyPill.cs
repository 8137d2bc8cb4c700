using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Kit;

/// <summary>A balance. It counts to each new amount, and offers a plus if there is a way to get more.</summary>
public sealed class CurrencyPill : KitButton
{
    private const float PillHeight = 68;

    /// <param name="topUp">What a tap does; without it the pill only shows.</param>
    public CurrencyPill(Emblem currency, long amount = 0, Action? topUp = null) : base(topUp)
    {
        (MinSize, Height, BlocksInput) = (new(200, 0), Extent.Touch, topUp is not null);
        Padding = new(0, Extent.Medium + Gap.Tiny, 0, topUp is null ? Gap.Medium : PillHeight);
        (Icon, Counter.Value) = (new(currency), amount);
        var pill = new Box(Palette.Panel, Corner.Round) { Border = (Palette.Line, 2) };
        Add([pill.FillWidth(Gap.Small, 0).Tall(PillHeight).Floating(), Counter, Icon.At(Anchor.Right).Floating()]);
        if (topUp is not null)
            Add(new Token(Glyph.Plus, Tone.Confirm, 52).At(Anchor.Left, Gap.Tiny).Floating());
    }

    /// <summary>Where rewards fly to.</summary>
    public Icon Icon { get; }

    public Counter Counter { get; } = new();

    /// <summary>Setting it counts up or down to it.</summary>
    public long Amount
    {
        get => Counter.Value;
        set
        {
            if (value > Counter.Value && ActiveInTree)
            {
                Icon.KillTweens(complete: true);
                Icon.PunchScale(0.25f, Motion.Counting).InRealTime();
            }

            Counter.CountTo(value);
        }
    }

    public void SetWithoutCounting(long amount) => Counter.Value = amount;
}
