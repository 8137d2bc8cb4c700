using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>The body of a button: a glazed face on a lip, which sinks when pressed. What is added rides on the face.</summary>
internal sealed class Keycap : Stack
{
    private readonly Box lip;
    private readonly Surface glaze;
    private readonly Stack face;
    private readonly Glider sinking;
    private readonly float radius, depth;

    public Keycap(float radius, float depth)
    {
        (this.radius, this.depth, Padding) = (radius, depth, new(0, 0, depth, 0));
        lip = new(Color.Clear, radius);
        glaze = new(new GlazeLook(Shades.Disabled, radius));
        face = new() { glaze.Fill() };
        sinking = new(face, distance => face.AnchoredPosition = new(0, -distance));
        base.Add(lip.Fill(new(depth, 0, 0, 0)).Floating());
        base.Add(face.Fill());
    }

    public override void Add(Node? child) => face.Add(child);

    public void Show(Shades shades, ControlState state)
    {
        (lip.Color, glaze.Look) = (shades.Lip, new GlazeLook(shades, radius));
        sinking.To(state == ControlState.Pressed ? depth - 2 : 0, Motion.Quick / 2);
    }
}
