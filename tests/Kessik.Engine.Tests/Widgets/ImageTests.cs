/*
 * Checks how an Image takes its size from a sprite, draws it in each mode, fills it partly and
 * applies effects. Most tests show an image in a HeadlessGame and read single pixels with
 * Screen.ColorAt, measured from the middle with y upwards. The blue strip at the left of Flag
 * tells where the sprite's edge ends up after scaling, cropping or tiling.
 */
using System.Numerics;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Kessik.Engine.Tweens;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Engine.Tests.Widgets;

public sealed class ImageTests
{
    /// <summary>200 by 100: red, with a blue strip 20 wide along its left.</summary>
    private static readonly Sprite Flag = new(new(200, 100), canvas =>
    {
        using var blue = new SKPaint { Color = SKColors.Blue };
        canvas.DrawColor(SKColors.Red);
        canvas.DrawRect(0, 0, 20, 100, blue);
    });

    [Fact]
    public void An_image_is_as_big_as_its_sprite_and_keeps_its_proportions_when_given_one_side()
    {
        using var game = new HeadlessGame();
        Image[] images = [new(Flag), new Image(Flag).Wide(100), new Image(Flag).Tall(300), new Image(Flag).FillWidth()];
        // The filling image must not count towards the stack's size, which comes from the 40 by 40
        // node alone.
        var backed = new Stack { new Image(Flag).Fill(), new Node().Sized(40) };
        game.Show(new Column { images, backed }.Wide(800));

        Assert.Equal([new(200, 100), new(100, 50), new(600, 300), new Vector2(800, 400)], images.Select(image => image.Size));
        Assert.Equal(new(40, 40), backed.Size);
    }

    /// <summary>
    /// On a square of 400 the strip is 40 wide in Simple and Fit, but Fit is only 200 tall, so y
    /// 110 is empty. Cover scales by 4 and crops the strip away. Tiled keeps the sprite's own size,
    /// so a second strip starts at x 0. Sliced keeps the 30 wide border unscaled, so the strip ends
    /// at -180.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Simple, -170, 190, "#ff0000ff")]
    [InlineData(ImageMode.Fit, -170, 90, "#ff0000ff")]
    [InlineData(ImageMode.Fit, -170, 110, "#ff000000")]
    [InlineData(ImageMode.Cover, -190, 190, "#ffff0000")]
    [InlineData(ImageMode.Tiled, 10, -150, "#ff0000ff")]
    [InlineData(ImageMode.Sliced, -190, 0, "#ff0000ff")]
    [InlineData(ImageMode.Sliced, -170, 0, "#ffff0000")]
    public void Each_mode_brings_the_sprite_to_size_in_its_own_way(ImageMode mode, float x, float y, string color)
    {
        using var game = new HeadlessGame();
        game.Show(new Image(Flag) { Slices = 30, Mode = mode }.Sized(400));

        Assert.Equal(color, Screen.ColorAt(x, y).ToString());
    }

    [Theory]
    [InlineData(FillMethod.FromRight, 80, -20)]
    [InlineData(FillMethod.FromLeft, -80, 20)]
    [InlineData(FillMethod.FromTop, 20, 80)]
    [InlineData(FillMethod.FromBottom, 20, -80)]
    [InlineData(FillMethod.Clockwise, 40, 40)]
    [InlineData(FillMethod.Anticlockwise, -40, 40)]
    public void A_quarter_fill_shows_only_where_it_begins(FillMethod method, float x, float y)
    {
        using var game = new HeadlessGame();
        game.Show(new Image(Screen.Solid(SKColors.Red)) { FillMethod = method, FillAmount = 0.25f }.Sized(200));

        // The other two samples are the first point turned by a half and a quarter turn, so a fill
        // from a wrong side or by a wrong amount shows up.
        Assert.Equal((SKColors.Red, SKColors.Black, SKColors.Black),
            (Screen.ColorAt(x, y), Screen.ColorAt(-x, -y), Screen.ColorAt(-y, x)));
    }

    [Fact]
    public void Effects_touch_only_the_picture()
    {
        using var game = new HeadlessGame();
        game.Show(new Box(new(0, 1, 0)).Fill());
        var image = game.Show(new Image(Flag, ImageMode.Fit) { Greyscale = true }.Sized(400));
        var grey = Screen.ColorAt(0, 0);
        Assert.True(grey.Red == grey.Green && grey.Red == grey.Blue && grey.Red > 0);

        image.Shine = 0.5f;
        Assert.True(Screen.ColorAt(0, 0).Red > grey.Red + 100);
        // Fit makes the picture 200 tall, so y 103 lies just outside it and must keep the green of
        // the box behind.
        Assert.Equal(SKColors.Lime, Screen.ColorAt(0, 103));

        (image.Shine, image.Dissolve) = (0, 0.5f);
        // Samples from -180 to 170 in steps of 10: half dissolved, the row must hold both
        // untouched grey and the green showing through.
        var across = Enumerable.Range(-18, 36).Select(i => Screen.ColorAt(i * 10, 0)).ToArray();
        Assert.Contains(grey, across);
        Assert.Contains(SKColors.Lime, across);
    }

    [Fact]
    public void Animating_fills_and_effects_allocates_nothing()
    {
        using var game = new HeadlessGame();
        var bar = game.Show(new Image(Flag) { Slices = 30, Color = new(1, 1, 0) }.Sized(600, 80));
        var dial = game.Show(new Image(Flag) { FillMethod = FillMethod.Clockwise, Greyscale = true });
        // The closure is created once, before measuring, so each later frame only sets properties
        // and must allocate nothing.
        Tween.Run(0, 1, 0.4f, t => bar.FillAmount = bar.Shine = dial.FillAmount = dial.Dissolve = t).Looped();

        Assert.Equal(0, Screen.SteadyAllocation(game));
    }
}
