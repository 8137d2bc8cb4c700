using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>Three guests at the tea house's window, with the night town behind them. It fits whatever room it is given.</summary>
public sealed class ArchScene() : Image(Scene, ImageMode.Fit)
{
    private const float SillLine = 936;

    private static readonly Sprite Scene = new(new(860, 1000), canvas =>
    {
        KitArt.Of(Scenery.Arch).Replay(canvas, SKRect.Create(20, 0, 820, 956));
        var saved = canvas.Save();
        canvas.ClipRect(new(83, 0, 777, SillLine + 8));
        PaintGuest(canvas, Faces.Nazanin, x: 232, side: 380);
        PaintGuest(canvas, Faces.Kaveh, x: 628, side: 380);
        PaintGuest(canvas, Faces.Bahram with { Mouth = Mouth.Smirk, Eyes = Eyes.Sly }, x: 430, side: 450);
        canvas.RestoreToCount(saved);
        KitArt.Of(Scenery.Sill).Replay(canvas, SKRect.Create(0, SillLine - 66, 860, 130));
    });

    private static void PaintGuest(SKCanvas canvas, Face face, float x, float side) =>
        face.Bust.Replay(canvas, SKRect.Create(x - side / 2, SillLine + 4 - side, side, side));
}
