using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>
/// Sound waves around a portrait while its player is heard: a ring of short strokes that reach out as far as the voice is
/// loud, each with a rhythm of its own, so that the ring ripples like speech rather than pulsing like a timer. Flat colours,
/// so that it can change in every frame. The strokes, round ends and all, start a gap outside the side that the meter is
/// given, so that they ripple clear of the frame they surround rather than out of its edge.
/// </summary>
public sealed class VoiceMeter : Graphic
{
    private const int Strokes = 28;
    private const float Thickness = 7, Reach = 26, Gap = 6;

    /// <summary>A voice this loud, as <see cref="Level"/> measures it, fills the strokes to their full reach.</summary>
    private const float Loud = 0.08f;

    private float shown;
    private float turn;

    public VoiceMeter(float side, Tone tone = Tone.Confirm) =>
        (Size, Tone, ClearRadius) = (new(side + 2 * (Gap + Thickness + Reach)), tone, side / 2 + Gap);

    /// <summary>How far from the centre nothing is drawn: the side's half and the gap beyond it.</summary>
    public float ClearRadius { get; }

    public Tone Tone { get; set => SetAndRepaint(ref field, value); }

    /// <summary>How loud the voice is now, from 0; the strokes rise at once and settle back over a few frames.</summary>
    public float Level
    {
        get => shown;
        set
        {
            var share = Math.Clamp(value / Loud, 0, 1);
            var next = share >= shown ? share : shown + (share - shown) * 0.35f;
            turn += 0.37f;
            SetAndRepaint(ref shown, next < 0.02f ? 0 : next);
            if (shown > 0)
                Repaint();
        }
    }

    protected override void Draw(Painter painter)
    {
        if (shown == 0)
            return;
        var pen = painter.Paint(Shades.Of(Tone).Accent.WithAlpha(0.35f + 0.6f * shown));
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeCap) = (true, Thickness, SKStrokeCap.Round);
        var centre = new SKPoint(painter.Size.X / 2, painter.Size.Y / 2);
        // The centre of a stroke's inner end, whose round cap reaches half the thickness further in.
        var inner = ClearRadius + Thickness / 2;
        for (var i = 0; i < Strokes; i++)
        {
            var angle = MathF.Tau * i / Strokes;
            var ripple = 0.55f + 0.45f * MathF.Sin(turn * (1 + i % 3 * 0.6f) + i * 2.1f);
            var length = Math.Max(2, Reach * shown * ripple);
            var (sin, cos) = MathF.SinCos(angle);
            painter.Canvas.DrawLine(
                centre + new SKPoint(cos * inner, sin * inner), centre + new SKPoint(cos * (inner + length), sin * (inner + length)), pen);
        }
    }
}
