using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A glyph in a tone, or an emblem in its own colours. Without a symbol it is hidden.</summary>
public sealed class Icon : Image
{
    private Color tint;

    public Icon(Symbol? symbol = null, float side = Extent.Medium, Tone tone = Tone.Plain) : base(mode: ImageMode.Fit) =>
        (Size, Tone, Symbol) = (new(side), tone, symbol);

    public Symbol? Symbol
    {
        get;
        set
        {
            if (value is null || field is null)
                Active = value is not null;
            (field, Sprite) = (value, value?.Sprite);
            Tint(tint);
        }
    }

    public Tone Tone { get; set => Tint(Shades.Of(field = value).Accent); }

    /// <summary>For the pieces whose colours follow their state.</summary>
    internal void Tint(Color color) => (tint, Color) = (color, Symbol is { TakesTint: true } ? color : Color.White);
}
