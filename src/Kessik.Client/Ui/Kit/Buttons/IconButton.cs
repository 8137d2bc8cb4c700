using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A bare icon to tap, for bars and rows.</summary>
public class IconButton : KitButton
{
    private readonly Box halo = new(Color.Clear, Corner.Round);
    private readonly Icon icon;

    public IconButton(Symbol symbol, Action? clicked = null, Tone tone = Tone.Plain) : base(clicked)
    {
        // A button's tone stays as it is set, so its tinted glyph is baked once rather than filtered in every frame that draws
        // it, as a button that sways or pulses is drawn.
        (Size, icon) = (new(Extent.Touch), new(symbol, Extent.Medium, tone) { KeepsTintedCopies = true });
        Add([halo.Fill(), icon]);
    }

    public Symbol? Icon { get => icon.Symbol; set => icon.Symbol = value; }

    public Tone Tone { get => icon.Tone; set => icon.Tone = value; }

    protected override void OnStateChanged(ControlState state)
    {
        base.OnStateChanged(state);
        halo.Color = Color.White.WithAlpha(state is ControlState.Hovered or ControlState.Pressed ? 0.14f : 0);
    }
}
