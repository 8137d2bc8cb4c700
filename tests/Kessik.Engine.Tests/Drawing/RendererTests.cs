/*
 * Checks the renderer by its pixels: what a window shows after drawing only the changed areas, and
 * what Renderer.Snapshot shows for the whole stage. Window stands for a real one. It keeps its
 * surface from one Draw to the next, so an area wrongly left out stays visibly stale, and it
 * reports how many pixels were redrawn. A HeadlessGame comes first in tests that use the stage,
 * and its Step and Advance move time for tweens and for the age of baked images. Other tests cover
 * sprites: tinting, encoding, decoding and the lifetime of their pictures.
 */
using System.Numerics;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Tweens;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Engine.Tests.Drawing;

public sealed class RendererTests
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void Drawing_only_what_changed_and_placing_only_what_moved_gives_the_same_picture_as_drawing_everything()
    {
        using var game = new HeadlessGame();
        // Resized before the window is made, because Window takes its surface's size from the
        // stage once, when it is constructed.
        Stage.Resize(180, 320);
        using var window = new Window();
        var nodes = new List<Node> { game.Show(new Node().Fill()) };
        for (var i = 0; i < 14; i++)
        {
            nodes.Add(
                new Box(new(Chance.Value, Chance.Value, Chance.Value)).Sized(Chance.Range(100, 600), Chance.Range(100, 600)));
            // The upper bound is exclusive, so the parent is one of the earlier nodes and never
            // the new node itself.
            nodes[Chance.Range(0, i + 1)].Add(nodes[^1]);
        }

        // Each change expects a node other than the root, which is no Box and would fail the cast
        // for the colour. A new parent is picked from nodes outside the moved one, so no cycle can
        // arise; the root is always among them, so there is always one to pick.
        Action<Node>[] changes =
        [
            node => node.AnchoredPosition = new Vector2(Chance.Range(-40, 40), Chance.Range(-40, 40)) * 6,
            // Turned, smoothed edges are not the same to the pixel when only a part of them is drawn, so the nodes only scale.
            node => node.Scale = new Vector2(Chance.Range(0, 15), Chance.Range(0, 15)) / 10,
            node => node.Size = new Vector2(Chance.Range(5, 50), Chance.Range(5, 50)) * 12,
            node => node.Opacity = Chance.Range(0, 5) / 4f,
            node => node.Active = Chance.Value < 0.7f,
            node => node.SiblingIndex = Chance.Range(0, 4),
            node => node.Mask = Chance.Value < 0.5f ? Mask.Rectangle : null,
            node => node.DrawOrder = Chance.Value < 0.5f ? new(Chance.Range(-1, 2)) : null,
            node => ((Box)node).Color = new(Chance.Value, Chance.Value, Chance.Value),
            node => node.SetParent(Chance.Pick(nodes.FindAll(other => !other.IsWithin(node)))),
        ];
        for (var step = 0; step < 600; step++)
        {
            // Some frames change several things, or move several nodes, one of them inside another.
            for (var change = Chance.Range(1, 4); change > 0; change--)
                Chance.Pick(changes)(nodes[Chance.Range(1, nodes.Count)]);
            // The window has to draw before the reset, while the list still holds what changed;
            // after it the patched path would have nothing of its own left to prove.
            window.Draw();
            // The stage listed whole, where the window's drawing may have placed moved nodes again where they were listed.
            DisplayList.Reset();
            using var whole = Renderer.Snapshot();
            using var patched = window.Surface.Snapshot();
            Assert.True(whole.PeekPixels().GetPixelSpan().SequenceEqual(patched.PeekPixels().GetPixelSpan()),
                $"differs after change {step}");
        }
    }

    [Fact]
    public void A_moved_node_that_now_shows_a_mask_it_did_not_is_listed_with_the_whole_stage()
    {
        using var game = new HeadlessGame();
        using var window = new Window();
        var moved = game.Show(new Node { new Box(Red).Sized(100).Masked(Mask.Round) }.Sized(200));
        // Drawn once at scale zero, so that the window's first listing lacks the mask and the box.
        moved.Scale = Vector2.Zero;
        window.Draw();

        // Scaled to nothing, it listed neither its mask nor its box; the mask that it now lists is the last of the stage's.
        moved.Scale = Vector2.One;
        window.Draw();

        using var image = Renderer.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal(SKColors.Red, pixels.GetPixel(270, 480));
        // A drawing error may end up in the log instead of being thrown, so the log is checked as
        // well as the pixel.
        Assert.DoesNotContain(game.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Nothing_is_drawn_while_nothing_changes_and_a_steady_frame_does_not_allocate()
    {
        using var game = new HeadlessGame();
        using var window = new Window();
        var box = game.Show(new Box(Red, radius: 20).Sized(100).Masked(Mask.Round));
        window.Draw();
        game.Step();
        // Nothing changed in the step, so not a single pixel may be drawn.
        Assert.Equal(0, window.Draw());

        box.ScaleTo(2, 0.3f).Yoyo();
        var allocated = 0L;
        for (var frame = 0; frame < 60; frame++)
        {
            // Holds the starting count first and the frame's difference after. Each frame
            // overwrites the last, so only the 60th has to be free of allocations and the earlier
            // ones may still fill caches.
            allocated = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            // More than nothing, since the tween moves the box, but fewer than 14,400 pixels: only
            // the area around the box and not the window.
            Assert.True(window.Draw() is > 0 and < 120 * 120);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_baked_image_unused_for_a_minute_goes_and_one_still_drawn_stays()
    {
        using var game = new HeadlessGame();
        var (drawn, left) = (new Sprite(new(10), _ => { }), new Sprite(new(10), _ => { }));
        var (kept, gone) = (drawn.ImageAt(10, 10), left.ImageAt(10, 10));
        game.Advance(30);
        Assert.Same(kept, drawn.ImageAt(10, 10));
        // By now 70 s have passed for the image left alone, but only 40 s for the other, whose
        // last ImageAt was at 30 s. Trim lets the first go and keeps the second.
        game.Advance(40);
        BakedImages.Trim();

        Assert.Same(kept, drawn.ImageAt(10, 10));
        // A zero handle shows that the native image was disposed, not just dropped from the cache;
        // asking again bakes a new one.
        Assert.Equal(IntPtr.Zero, gone.Handle);
        Assert.NotSame(gone, left.ImageAt(10, 10));
    }

    [Fact]
    public void A_smaller_window_or_another_backdrop_is_drawn_whole_and_no_further()
    {
        using var game = new HeadlessGame();
        using var window = new Window();
        game.Show(new Box(Red).Sized(100).At(Anchor.Bottom));
        window.Draw();

        Stage.Resize(180, 320);
        // The window's surface keeps its earlier, larger size, so exactly 180 x 320 pixels shows
        // that drawing stops at the stage's new edge.
        Assert.Equal(180 * 320, window.Draw());
        Stage.Backdrop = Blue;
        Assert.Equal(180 * 320, window.Draw());
    }

    [Fact]
    public void Opacity_masks_and_draw_order_reach_the_pixels()
    {
        using var game = new HeadlessGame();
        game.Show(new Node { new Box(Red).Fill() }.Sized(400).Masked(Mask.Round)
            .With(n => (n.Opacity, n.DrawOrder) = (0.5f, new(Layer: 1))));
        // Shown later, the blue box would cover the red one if the red node's layer did not lift
        // it above.
        game.Show(new Box(Blue).Fill());

        using var image = Renderer.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        // Red at half opacity over blue gives about half of each in the middle. The second pixel,
        // 95 to the right and 95 down, lies outside the round mask and stays blue.
        Assert.Equal(new SKColor(128, 0, 127), pixels.GetPixel(270, 480));
        Assert.Equal(SKColors.Blue, pixels.GetPixel(270 + 95, 480 + 95));
    }

    /// <summary>
    /// The tint halves green alone: 255 x 0.5 = 127.5, rounded to 128, while a red of 0 stays 0.
    /// Both ways of tinting must give the same colour.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 255, false, 255, 128, 255)]
    [InlineData(0, 255, 255, false, 0, 128, 255)]
    [InlineData(255, 255, 255, true, 255, 128, 255)]
    [InlineData(0, 255, 255, true, 0, 128, 255)]
    public void A_tinted_picture_is_its_colours_times_the_tint_whether_tinted_as_it_is_drawn_or_kept_tinted(
        byte red, byte green, byte blue, bool keepsTint, byte tintedRed, byte tintedGreen, byte tintedBlue)
    {
        using var game = new HeadlessGame();
        using var paint = new SKPaint { Color = new SKColor(red, green, blue) };
        var art = new Sprite(new(10, 10), canvas => canvas.DrawRect(SKRect.Create(0, 0, 10, 10), paint));
        game.Show(new Box(new(0, 0, 0)).Fill());
        game.Show(new Image(art) { Color = new(1, 0.5f, 1), KeepsTintedCopies = keepsTint }.Sized(400));

        using var image = Renderer.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal(new SKColor(tintedRed, tintedGreen, tintedBlue), pixels.GetPixel(270, 480));
    }

    [Fact]
    public void An_image_survives_encoding_and_damaged_or_enormous_ones_are_refused()
    {
        var png = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect width="20" height="20" fill="red"/></svg>""").EncodePng();
        var sprite = Sprite.Decode(png);
        using var pixels = SKBitmap.FromImage(sprite.ImageAt(40, 20));
        Assert.Equal((new(40, 20), SKColors.Red, 0), (sprite.Size, pixels.GetPixel(5, 5), pixels.GetPixel(30, 5).Alpha));

        // A valid image of one flat colour: the file is small, but it would decode to 25 million
        // pixels, so it is its dimensions that get it refused.
        using var blank = new SKBitmap(5000, 5000, SKColorType.Gray8, SKAlphaType.Opaque);
        blank.Erase(SKColors.Black);
        foreach (var file in new[] { [], "not an image"u8.ToArray(), png[..^30],
            blank.Encode(SKEncodedImageFormat.Jpeg, 1).ToArray() })
            Assert.Throws<InvalidDataException>(() => Sprite.Decode(file));
    }

    [Fact]
    public void A_vector_sprite_keeps_its_picture_after_the_document_that_it_was_read_from_is_gone()
    {
        var sprite = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect width="20" height="20" fill="red"/></svg>""");
        // The first collection finds the unreachable document, the wait lets its finalizer free
        // what it owns, and the second clears the rest. Only then is the sprite drawn for the
        // first time, so it cannot lean on an image baked earlier.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        using var pixels = SKBitmap.FromImage(sprite.ImageAt(40, 20));
        Assert.Equal((new(40, 20), SKColors.Red, 0), (sprite.Size, pixels.GetPixel(5, 5), pixels.GetPixel(30, 5).Alpha));
    }

    /// <summary>
    /// Make it after the game and after a resize that it should follow; its surface does not grow
    /// or shrink later.
    /// </summary>
    private sealed class Window : IDisposable
    {
        private readonly Renderer renderer = new();

        public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y));

        /// <summary>Returns the number of pixels that were drawn.</summary>
        public int Draw()
        {
            var pixels = 0;
            // Adds up the areas that the renderer reports, so 0 means that it left the surface
            // alone.
            foreach (var area in renderer.Draw(Surface.Canvas))
                pixels += area.Width * area.Height;
            return pixels;
        }

        public void Dispose() => Surface.Dispose();
    }
}
