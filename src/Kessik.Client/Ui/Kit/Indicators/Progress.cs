using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>A share from 0 to 1, shown in a tone. It is drawn in flat colours, so that it can move in every frame.</summary>
public abstract class Gauge : Graphic
{
    private readonly Glider filling;
    private float shown;

    private protected Gauge(float value, Tone tone) =>
        (filling, Value, Tone) = (new(this, share => SetAndRepaint(ref shown, share)), value, tone);

    /// <summary>Setting it shows it at once.</summary>
    public float Value { get => shown; set => filling.Jump(Share(value)); }

    public Tone Tone { get; set => SetAndRepaint(ref field, value); }

    /// <summary>Glides to a new value.</summary>
    public void FillTo(float share, float seconds = Motion.Counting) => filling.To(Share(share), seconds);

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

/// <summary>A ring that fills clockwise from the top, such as the time left around a portrait.</summary>
public sealed class ProgressRing : Gauge
{
    private Track track = new(12);

    public ProgressRing(float side = Extent.Large, float value = 0, Tone tone = Tone.Confirm) : base(value, tone) =>
        Size = new(side);

    public float Thickness { get => track.Thickness; set => SetAndRepaint(ref track, new(value)); }

    /// <summary>A colour in place of the tone's, for a ring that moves through colours, such as a turn's time.</summary>
    public Color? Tint { get; set => SetAndRepaint(ref field, value); }

    protected override void Draw(Painter painter)
    {
        painter.DrawSprite(Surface.SpriteOf(track, painter.Size), painter.Area, Color.White);
        if (Value == 0)
            return;
        var pen = painter.Paint(Tint ?? Shades.Of(Tone).Accent);
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeCap) = (true, Thickness, SKStrokeCap.Round);
        painter.Canvas.DrawArc(painter.Area.Inset(Thickness / 2), -90, 360 * Value, useCenter: false, pen);
    }

    /// <summary>Stroking a circle is slow, so the one that does not move is baked.</summary>
    private sealed record Track(float Thickness) : Look
    {
        public override void Paint(SKCanvas canvas, SKRect area) => canvas.Stroke(area, Corner.Round, Palette.Ink, Thickness);
    }
}
