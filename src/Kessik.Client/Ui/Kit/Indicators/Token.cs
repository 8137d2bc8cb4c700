namespace Kessik.Client.Ui.Kit;

/// <summary>An icon on a glazed disc that is only to be looked at: a like, a raised hand, a tick.</summary>
public sealed class Token : Stack
{
    private readonly Icon icon;

    public Token(Symbol symbol, Tone tone, float side = Extent.Medium)
    {
        var shades = Shades.Of(tone);
        icon = new(symbol, side * 0.7f);
        icon.Tint(shades.Lettering);
        this.Sized(side).Holding(new Surface(new PanelLook(shades.Top, shades.Bottom, shades.Lip, Corner.Round)).Fill(), icon);
    }

    public Symbol? Symbol { get => icon.Symbol; set => icon.Symbol = value; }
}
