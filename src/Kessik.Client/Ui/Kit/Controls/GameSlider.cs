using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A slider with a gold knob, as wide as its parent. The least value is at the right.</summary>
public sealed class GameSlider : Slider
{
    private const float KnobSide = 68;

    private readonly ProgressBar track = new ProgressBar().FillWidth(KnobSide / 4).Tall(32);
    private readonly Surface knob = new(KnobLook(ControlState.Normal));

    public GameSlider(float min = 0, float max = 1) : base(min, max)
    {
        this.FillWidth().Tall(Extent.Touch).Add(track);
        Knob = knob.Sized(KnobSide).Holding(new Icon(Emblem.Seal, Extent.Tiny) { Color = Shades.Of(Tone.Primary).Lip });
    }

    protected override void OnValueChanged(float value) => track.Value = Fraction;

    // A new range moves the knob without changing the value.
    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        base.ArrangeMembers(members, room);
        track.Value = Fraction;
    }

    protected override void OnStateChanged(ControlState state)
    {
        (knob.Look, knob.Scale) = (KnobLook(state), new(state == ControlState.Pressed ? 1.15f : 1));
        track.Tone = state == ControlState.Disabled ? Tone.Quiet : Tone.Secondary;
    }

    private static PanelLook KnobLook(ControlState state)
    {
        var shades = Shades.Of(Tone.Primary, state);
        return new(shades.Top, shades.Bottom, shades.Lip, Corner.Round, 4);
    }
}
