namespace Kessik.Client.Ui.Kit;

/// <summary>An icon on a glazed disc that is only to be looked at: a like, a raised hand, a tick.</summary>
public sealed class Token : Stack
{
    private readonly Icon icon;
    private readonly Surface disc;

    public Token(Symbol symbol, Tone tone, float side = Extent.Medium)
    {
        icon = new(symbol, side * 0.7f);
        disc = new Surface(LookOf(tone));
        this.Sized(side).Holding(disc.Fill(), icon);
        Tone = tone;
    }

    public Symbol? Symbol { get => icon.Symbol; set => icon.Symbol = value; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            disc.Look = LookOf(value);
            icon.Tint(Shades.Of(value).Lettering);
        }
    }

    private static PanelLook LookOf(Tone tone)
    {
        var shades = Shades.Of(tone);
        return new(shades.Top, shades.Bottom, shades.Lip, Corner.Round);
    }
}
