using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using SkiaSharp;

namespace Kessik.Client.Tests.Ui.Kit;

public sealed class BrushworkTests
{
    private static readonly Color[] Wall = [Palette.Night, Color.Hex(0x1b2559), Color.Hex(0x11173a)];

    // The window's usual size and the stage at its own; a rectangle that starts off the grid of the dither; one whose edges
    // fall between pixels, which is filled the slow way; a flipped canvas.
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0, 1080, 1920, false)]
    [InlineData(1080, 1920, 1f, 0, 0, 1080, 1920, false)]
    [InlineData(300, 500, 1f, 13, 7, 203, 411, false)]
    [InlineData(300, 500, 0.37f, 10, 10, 500, 900, false)]
    [InlineData(200, 300, 1f, 0, 0, 200, 300, true)]
    public void A_gradient_fills_as_a_rectangle_of_no_radius_does(
        int width, int height, float scale, float left, float top, float right, float bottom, bool flipped)
    {
        var area = new SKRect(left, top, right, bottom);
        using var expected = Painted(canvas => canvas.Fill(area, 0, Wall));
        using var actual = Painted(canvas => canvas.Gradient(area, Wall));

        Assert.Equal(expected.Bytes, actual.Bytes);

        SKBitmap Painted(Action<SKCanvas> paint)
        {
            var bitmap = new SKBitmap(width, height);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            if (flipped)
                canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, -scale, 0, height));
            else
                canvas.Scale(scale);
            paint(canvas);
            return bitmap;
        }
    }
}
