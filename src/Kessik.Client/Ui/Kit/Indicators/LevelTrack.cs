using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>A narrow track that fills upwards, with a bead at the top of what is filled: how far up a road of levels one has come.</summary>
public sealed class LevelTrack : Gauge
{
    public const float Side = 30;

    private const float Thickness = 18, Bead = Side;

    public LevelTrack(float value = 0, Tone tone = Tone.Confirm) : base(value, tone) => Size = new(Bead, 0);

    /// <summary>Whether the bead shows.</summary>
    public bool ShowsHead { get; set => SetAndRepaint(ref field, value); } = true;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var track = SKRect.Create(area.MidX - Thickness / 2, area.Top, Thickness, area.Height);
        painter.Canvas.DrawRoundRect(track, Thickness / 2, Thickness / 2, painter.Paint(Palette.Line));
        painter.Canvas.DrawRoundRect(track.Inset(2), Thickness / 2, Thickness / 2, painter.Paint(Palette.Ink));
        var shades = Shades.Of(Tone);
        var top = float.Lerp(track.Bottom, track.Top, Value);
        if (Value > 0)
        {
            var filled = track.Inset(4) with { Top = Math.Min(top, track.Bottom - Thickness) };
            painter.Canvas.DrawRoundRect(filled, Thickness / 2, Thickness / 2, painter.Paint(shades.Bottom));
        }

        if (!ShowsHead)
            return;
        var head = Math.Clamp(top, area.Top + Bead / 2, area.Bottom - Bead / 2);
        painter.Canvas.DrawCircle(area.MidX, head, Bead / 2, painter.Paint(Palette.Line));
        painter.Canvas.DrawCircle(area.MidX, head, Bead / 2 - 4, painter.Paint(shades.Top));
    }
}
