/*
 * Draws a button as an icon on a sinking Keycap, with a caption below that is hidden while its
 * text is empty. Setting Tone and a change of control state both end in OnStateChanged, which
 * picks the shades for that pair and restyles cap, icon and caption together. RoundButton takes
 * the same path with its own size and corner, and starts without a caption.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>An icon on a glazed tile, with a word under it if given one.</summary>
public class TileButton : KitButton
{
    private readonly Keycap cap;
    private readonly Icon icon;
    private readonly Caption caption = new Caption(tone: Tone.Plain).Lines(2);

    public TileButton(Symbol symbol, Tone tone = Tone.Secondary, string text = "", Action? clicked = null)
        : this(symbol, tone, clicked, new Vector2(116, 122), Corner.Medium) => Text = text;

    private protected TileButton(Symbol symbol, Tone tone, Action? clicked, Vector2 size, float radius) : base(clicked)
    {
        icon = new(symbol, size.X * 0.66f);
        cap = new Keycap(radius, 8) { icon }.FillWidth().Tall(size.Y);
        MinSize = size;
        Add(new Column(Gap.Tiny / 2) { cap, caption.Hidden() }.FillWidth());
        // Comes last because the setter runs OnStateChanged, which needs the cap and the icon to
        // be there.
        Tone = tone;
    }

    public string Text { get => caption.Text; set => (caption.Text, caption.Active) = (value, !string.IsNullOrEmpty(value)); }

    public Symbol? Icon { get => icon.Symbol; set => icon.Symbol = value; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            OnStateChanged(State);
        }
    }

    /// <summary>
    /// The base is not called, so a tile neither dips nor fades as a whole: the sinking cap shows a
    /// press.
    /// </summary>
    protected override void OnStateChanged(ControlState state)
    {
        var shades = Shades.Of(Tone, state);
        cap.Show(shades, state);
        icon.Tint(shades.Lettering);
        icon.Greyscale = state == ControlState.Disabled;
        caption.Tone = state == ControlState.Disabled ? Tone.Quiet : Tone.Plain;
    }
}

/// <summary>An icon on a glazed disc.</summary>
public class RoundButton(Symbol symbol, Tone tone = Tone.Secondary, Action? clicked = null, float side = Extent.Touch)
    : TileButton(symbol, tone, clicked, new(side, side + 8), Corner.Round);
