using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A count, or a mark, that asks for attention. It pops in, and is hidden while it has nothing to say.</summary>
public sealed class Badge : Stack
{
    private const int MostShown = 99;

    private readonly Label label = new() { FontSize = TypeScale.Caption, FontWeight = FontWeight.ExtraBold, Wraps = false };

    public Badge(int count = 0, Tone tone = Tone.Danger)
    {
        var shades = Shades.Of(tone);
        (MinSize, Height, Padding, label.Color) = (new(Extent.Small, 0), Extent.Small, new(14, 0), shades.Lettering);
        Add([new Surface(new PanelLook(shades.Top, shades.Bottom, Palette.Ivory, Corner.Round, 4)).Fill().Floating(), label]);
        Count = count;
    }

    public int Count
    {
        get;
        set => Text = (field = value) switch
        {
            <= 0 => "",
            > MostShown => $"+{Persian.Digits(MostShown)}",
            _ => Persian.Digits(value),
        };
    }

    /// <summary>In place of a count: "!" or a short word.</summary>
    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            this.Reveal(label.Text != "");
        }
    }
}
