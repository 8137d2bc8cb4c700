using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>A share from 0 to 1, shown in a tone. It is drawn in flat colours, so that it can move in every frame.</summary>
public abstract class Gauge : Graphic
{
    private readonly Glider filling;
    private float shown;

    private protected Gauge(float value, Tone tone) =>
        (filling, Value, Tone) = (new(this, Show), value, tone);

    /// <summary>Setting it shows it at once.</summary>
    public float Value { get => shown; set => filling.Jump(Share(value)); }

    public Tone Tone { get; set => SetAndRepaint(ref field, value); }

    /// <summary>Glides to a new value.</summary>
    public void FillTo(float share, float seconds = Motion.Counting) => filling.To(Share(share), seconds);

    /// <summary>Whether a share would be drawn otherwise than another: a gauge that moves in steps stays as it is within one.</summary>
    private protected virtual bool DrawsDifferently(float before, float after) => before != after;

    private void Show(float share)
    {
        var before = shown;
        shown = share;
        if (DrawsDifferently(before, share))
            Repaint();
    }

    /// <summary>A share worked out as 0 ÷ 0 counts as none.</summary>
    private static float Share(float value) => value > 0 ? Math.Min(value, 1) : 0;
}

/// <summary>A bar that fills from the right, as wide as its parent unless told otherwise.</summary>
public sealed class ProgressBar : Gauge
{
    private const float Margin = 4;

    private Caption? caption;

    public ProgressBar(float value = 0, Tone tone = Tone.Secondary) : base(value, tone) => this.FillWidth().Tall(44);

    /// <summary>Words on the bar, such as "۳ از ۱۰".</summary>
    public string Text
    {
        get => caption?.Text ?? "";
        set => (caption ??= new Caption(tone: Tone.Plain) { Outline = new(Palette.Ink, 3) }.With(Add)).Text = value;
    }

    protected override void Draw(Painter painter)
    {
        DrawPill(painter, painter.Area, Palette.Line);
        DrawPill(painter, painter.Area.Inset(2), Palette.Ink);
        if (Value == 0)
            return;
        var shades = Shades.Of(Tone);
        var filled = painter.Area.Inset(Margin);
        filled.Left = filled.Right - float.Lerp(filled.Height, filled.Width, Value);
        DrawPill(painter, filled, shades.Bottom);
        var face = filled with { Bottom = filled.Bottom - filled.Height / 5 };
        DrawPill(painter, face, Color.Lerp(shades.Top, shades.Bottom, 0.3f));
        var shine = SKRect.Inflate(filled, -filled.Height / 3, -filled.Height / 8);
        DrawPill(painter, shine with { Bottom = shine.Top + filled.Height / 5 }, Color.White.WithAlpha(0.3f));
    }

    private static void DrawPill(Painter painter, SKRect area, Color color) =>
        painter.Canvas.DrawRoundRect(area, area.Height / 2, area.Height / 2, painter.Paint(color));
}

/// <summary>
/// A ring that fills clockwise from the top, such as the time left around a portrait. A turn's ring is set in every frame, and
/// stroking its arc anew each time cost a third of a table's drawing: its end moves in steps of two units along the ring, a
/// pixel in the usual window, and its colour in steps of a sixty-fourth, so that it is stroked again only when a step is taken.
/// </summary>
public sealed class ProgressRing : Gauge
{
    private const float StepLength = 2;
    private const int ColorSteps = 64;

    private Track track = new(12);

    public ProgressRing(float side = Extent.Large, float value = 0, Tone tone = Tone.Confirm) : base(value, tone) =>
        Size = new(side);

    public float Thickness { get => track.Thickness; set => SetAndRepaint(ref track, new(value)); }

    /// <summary>A colour in place of the tone's, for a ring that moves through colours, such as a turn's time.</summary>
    public Color? Tint
    {
        get;
        set
        {
            var before = Stepped(field);
            field = value;
            if (Stepped(value) != before)
                Repaint();
        }
    }

    /// <summary>The share of the ring that is drawn for a share: none only for none.</summary>
    internal float Sweep(float share)
    {
        if (share <= 0)
            return 0;
        var steps = StepsAround(Math.Min(Size.X, Size.Y), Thickness);
        return MathF.Ceiling(share * steps) / steps;
    }

    private protected override bool DrawsDifferently(float before, float after) => Sweep(before) != Sweep(after);

    protected override void Draw(Painter painter)
    {
        painter.DrawSprite(Surface.SpriteOf(track, painter.Size), painter.Area, Color.White);
        var sweep = Sweep(Value);
        if (sweep == 0)
            return;
        var pen = painter.Paint(Stepped(Tint) ?? Shades.Of(Tone).Accent);
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeCap) = (true, Thickness, SKStrokeCap.Round);
        painter.Canvas.DrawArc(painter.Area.Inset(Thickness / 2), -90, 360 * sweep, useCenter: false, pen);
    }

    /// <summary>How many steps of <see cref="StepLength"/> the middle of a ring of this side and thickness is long.</summary>
    private static int StepsAround(float side, float thickness) =>
        Math.Max(1, (int)MathF.Ceiling(MathF.PI * Math.Max(side - thickness, 1) / StepLength));

    private static Color? Stepped(Color? color) =>
        color is { } c ? new Color(Step(c.R), Step(c.G), Step(c.B), c.A) : null;

    private static float Step(float channel) => MathF.Round(channel * ColorSteps) / ColorSteps;

    /// <summary>Stroking a circle is slow, so the one that does not move is baked.</summary>
    private sealed record Track(float Thickness) : Look
    {
        public override void Paint(SKCanvas canvas, SKRect area) => canvas.Stroke(area, Corner.Round, Palette.Ink, Thickness);
    }
}
