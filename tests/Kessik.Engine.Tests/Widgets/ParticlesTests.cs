/*
 * Checks the life cycle, repeatability, trails and memory use of a particle emitter in a headless
 * game. The tests advance simulated time, then read the emitter's own counters or, through Screen
 * and Renderer, the picture it leaves.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Tweens;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Engine.Tests.Widgets;

public sealed class ParticlesTests
{
    [Fact]
    public void An_emitter_bursts_streams_for_its_duration_and_finishes_with_its_last_particle()
    {
        using var game = new HeadlessGame();
        var finished = 0;
        var sparks = game.Show(new Particles { Burst = 10, Rate = 21, Duration = 0.5f, Life = 1 });
        sparks.Finished += () => finished++;

        game.Advance(0.9);
        // The burst gives 10 and the stream 21 × 0.5 = 10.5, so 10 more. Emission ended at 0.5 s,
        // but the oldest particles live until 1 s, so nothing has finished.
        Assert.Equal((20, false, 0), (sparks.Count, sparks.IsEmitting, finished));

        game.Advance(1);
        Assert.Equal((0, 1), (sparks.Count, finished));
    }

    [Fact]
    public void A_seed_replays_the_same_picture()
    {
        static byte[] Picture(int seed)
        {
            using var game = new HeadlessGame();
            game.Show(new Particles(seed: seed) { Burst = 30 });
            game.Advance(0.3);
            using var image = Renderer.Snapshot();
            return Sprite.EncodePng(image);
        }

        Assert.Equal(Picture(1), Picture(1));
        // Two blank pictures would be equal, so this also shows that particles were drawn.
        Assert.NotEqual(Picture(1), Picture(2));
    }

    [Fact]
    public void A_trail_stays_behind_its_emitter()
    {
        using var game = new HeadlessGame();
        var comet = game.Show(new Particles(Screen.Solid(SKColors.Red)) { Burst = 1, Speed = 0, Life = 1, LeavesTrail = true });
        comet.MoveTo(new(400, 300), 1);
        game.Advance(0.4);

        // The lone particle has no speed, so red at the origin means it did not travel with the
        // emitter.
        Assert.Equal(SKColors.Red, Screen.ColorAt(0, 0));
    }

    [Fact]
    public void A_full_emitter_allocates_nothing()
    {
        using var game = new HeadlessGame();
        var confetti = game.Show(new Particles(capacity: 40) { Rate = 500, Loops = true, Spin = (-90, 90) });
        confetti.Colors = [new(1, 0, 0), new(0, 1, 0)];

        Assert.Equal(0, Screen.SteadyAllocation(game));
        // At 500 a second the 40 places fill in 0.08 s, and births beyond them must not raise the
        // count.
        Assert.Equal(40, confetti.Count);
    }
}
