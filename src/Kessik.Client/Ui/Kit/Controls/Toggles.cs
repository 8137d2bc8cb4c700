/*
 * Builds the kit's toggles on the engine's Toggle: KitToggle adds the sound and the fading, Switch
 * slides a knob, and MarkedToggle shows a mark in a frame for Checkbox and RadioButton. Each look
 * is set in OnValueChanged, which the constructors also call once, as their last step, because it
 * uses the parts they have just made.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A toggle that clicks audibly, and fades when it is disabled.</summary>
public abstract class KitToggle(bool isOn) : Toggle(isOn)
{
    protected override void OnClick()
    {
        // The sound is asked for before the base handles the click. While nothing is assigned to
        // Clicked, the click is silent.
        KitSounds.Clicked?.Invoke();
        base.OnClick();
    }

    protected override void OnStateChanged(ControlState state) =>
        Opacity = state == ControlState.Disabled ? Palette.DisabledOpacity : 1;
}

/// <summary>A setting that is on or off. With words, it is as wide as its parent and the switch is at the left.</summary>
public sealed class Switch : KitToggle
{
    private const float Travel = 28;

    private readonly Box track = new(Palette.Ink, Corner.Round);
    private readonly Token knob = new(Glyph.Check, Tone.Plain, Extent.Small);
    private readonly Glider slide;

    public Switch(string text = "", bool isOn = false, Symbol? symbol = null) : base(isOn)
    {
        (MinSize, slide) = (new(Extent.Touch), new(this, Slide));
        var row = new Row(Gap.Medium) { new Icon(symbol, Extent.Small, Tone.Quiet) };
        if (text != "")
            row.FillWidth().Add(new Paragraph(text).AtStart().Grow());
        Add(row.Holding(track.Sized(128, 72).Holding(knob)));
        // Sets the glyph and the knob for the starting value. It has to follow the making of
        // slide, which it uses.
        OnValueChanged(isOn);
    }

    /// <summary>
    /// Read at each change; zero or less makes the knob jump. The constructor has already used the
    /// default, so a value given in an object initializer affects later changes only.
    /// </summary>
    public float SlideSeconds { get; set; } = Motion.Quick;

    protected override void OnValueChanged(bool on)
    {
        knob.Symbol = on ? Glyph.Check : Glyph.Close;
        if (SlideSeconds > 0)
            slide.To(on ? 1 : 0, SlideSeconds);
        else
            slide.Jump(on ? 1 : 0);
    }

    private void Slide(float share)
    {
        // Off puts the knob at x = 28 and on at x = -28; halfway, at 0.5, it is at 0. The colours
        // below follow the same share, so they keep pace with the knob.
        knob.AnchoredPosition = new(float.Lerp(Travel, -Travel, share), 0);
        track.Color = Color.Lerp(Palette.Ink, Shades.Of(Tone.Confirm).Bottom, share);
        track.Border = (Color.Lerp(Palette.Line, Palette.Green, share), 3);
    }
}

/// <summary>A box or a ring with a mark in it, and words beside it.</summary>
public abstract class MarkedToggle : KitToggle
{
    private readonly Box frame;
    private readonly Node mark;

    private protected MarkedToggle(string text, bool isOn, float radius, Node mark) : base(isOn)
    {
        (frame, this.mark) = (new(Palette.Ink, radius), mark.Hidden());
        (MinSize, Horizontal) = (new(Extent.Touch), Align.Start);
        var words = new Paragraph(text) { Align = TextAlign.Start, Active = text != "" };
        Add(new Row(Gap.Medium) { frame.Sized(64).Holding(mark), words.Grow() });
        OnValueChanged(isOn);
    }

    protected sealed override void OnValueChanged(bool on)
    {
        mark.Reveal(on);
        // The border depends on both the value and the state, so both overrides end here.
        // ShowFrame reads IsOn, not the argument, so IsOn must already hold the new value.
        ShowFrame();
    }

    protected override void OnStateChanged(ControlState state)
    {
        base.OnStateChanged(state);
        ShowFrame();
    }

    /// <summary>
    /// Being on is tested first, so a toggle that is on stays gold under the pointer; only one that
    /// is off turns ivory.
    /// </summary>
    private void ShowFrame() =>
        frame.Border = (IsOn ? Palette.Gold : State == ControlState.Hovered ? Palette.Ivory : Palette.Mist, 4);
}

public sealed class Checkbox(string text = "", bool isOn = false)
    : MarkedToggle(text, isOn, 18, new Icon(Glyph.Check, Extent.Small, Tone.Primary));

/// <summary>One of several choices; put them in a <see cref="ToggleGroup"/>.</summary>
public sealed class RadioButton(string text = "", bool isOn = false)
    : MarkedToggle(text, isOn, Corner.Round, new Box(Palette.Gold, Corner.Round).Sized(34));
