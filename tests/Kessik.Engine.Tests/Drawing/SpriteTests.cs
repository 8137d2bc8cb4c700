using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Engine.Tests.Drawing;

public sealed class SpriteTests
{
    [Fact]
    public void A_trimmed_picture_is_the_square_around_what_it_draws_and_a_blank_one_stays_whole()
    {
        // A prop of 20 by 10 in the lower right of a picture of 200.
        using var paint = new SKPaint { Color = SKColors.Red };
        var prop = new Sprite(new(200, 200), canvas => canvas.DrawRect(SKRect.Create(150, 170, 20, 10), paint));

        var trimmed = prop.Trimmed();

        Assert.Equal(new(25, 25), trimmed.Size);
        // The image is lent: it is read, and not disposed.
        using var pixels = trimmed.ImageAt(25, 25).PeekPixels();
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(12, 12));
        Assert.Equal(0, pixels.GetPixelColor(12, 4).Alpha);
        Assert.Equal(0, pixels.GetPixelColor(1, 12).Alpha);

        var blank = new Sprite(new(200, 200), _ => { });
        Assert.Same(blank, blank.Trimmed());
    }
}
