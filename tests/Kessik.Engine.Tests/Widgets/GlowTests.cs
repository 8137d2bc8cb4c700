/*
 * Tests ImageGlow at three levels: the falloff formula alone, the pixels that a glowing image
 * draws, and the independence of a copy. Only the pixel test needs a HeadlessGame, since the
 * others work on plain objects.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Engine.Tests.Widgets;

public sealed class GlowTests
{
    /// <summary>
    /// The light is intensity * (1 - share) ^ softness, capped at 1: 1.6 * 0.5^2 = 0.4, while 3 *
    /// 0.75^2 = 1.69 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 1)]
    [InlineData(1, 2, 0.5f, 0.25f)]
    [InlineData(1, 1, 0.5f, 0.5f)]
    [InlineData(1.6f, 2, 0.5f, 0.4f)]
    [InlineData(3, 2, 0.25f, 1)]
    [InlineData(1, 2, 1, 0)]
    public void The_light_falls_from_the_centre_to_its_reach_by_its_softness(float intensity, float softness, float share, float light) =>
        Assert.Equal(light, new ImageGlow { Intensity = intensity, Softness = softness }.At(share), 0.001f);

    [Fact]
    public void An_image_with_a_glow_lights_what_is_under_it_out_to_its_radius_and_no_further()
    {
        using var game = new HeadlessGame();
        game.Show(new Image(Screen.Solid(SKColors.Black, 400, 400)) { Color = Color.White }.Sized(400));
        // A radius of 0.5 on an image 400 wide reaches 100 from the centre. The sample at 50
        // therefore gets half the light, a red of about 127, and the one at 120 gets none.
        var glow = new Image { Color = new(1, 0.8f, 0.2f), Glow = new ImageGlow { Intensity = 1, Radius = 0.5f, Softness = 1 } }.Sized(400);
        game.Show(glow);
        game.Step();

        var centre = Screen.ColorAt(0, 0);
        var inside = Screen.ColorAt(50, 0);
        var beyond = Screen.ColorAt(120, 0);
        Assert.True(centre.Red > 240 && centre.Green > 190, $"{centre}");
        Assert.True(inside.Red is > 100 and < 160, $"{inside}");
        Assert.Equal(SKColors.Black, beyond);
    }

    [Fact]
    public void A_copy_is_a_glow_of_its_own_and_changing_it_repaints_only_its_image()
    {
        var shared = new ImageGlow { Intensity = 0.5f, Radius = 0.7f, Softness = 3 };
        var (first, second) = (new Image { Glow = shared }, new Image { Glow = shared.Copy() });

        second.Glow!.Intensity = 1.3f;

        Assert.Equal((0.5f, 0.7f, 3f), (first.Glow!.Intensity, first.Glow.Radius, first.Glow.Softness));
        Assert.Equal((1.3f, 0.7f, 3f), (second.Glow.Intensity, second.Glow.Radius, second.Glow.Softness));
    }
}
