/*
 * Checks how a label is measured, shrunk to fit, drawn and redrawn inside a headless game. Each
 * test shows one label in its own game, then reads either its layout figures or what was painted.
 * Painted results go through Ink, which turns a snapshot into a rectangle in world units, with the
 * origin at the centre of the stage and y pointing up.
 */
using System.Numerics;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Kessik.Engine.Text;
using Kessik.Engine.Tweens;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Engine.Tests.Widgets;

public class LabelTests
{
    private const string Story = "شب شده است و همهٔ شهر به خواب رفته‌اند تا ریزوف بیدار شود";

    [Fact]
    public void A_label_follows_its_text_and_wraps_in_a_column()
    {
        using var game = new HeadlessGame();
        var label = new Label("<b>شب</b>");
        game.Show(new Column { label }.Wide(400));
        var literal = label.Size;

        label.RichText = true;
        label.RebuildLayout();
        Assert.Equal("شب", label.PlainText);
        // The tags were measured as plain letters at first; once parsed, two of the nine
        // characters remain, hence less than half the width.
        Assert.True(label.Width < literal.X / 2);

        label.Text = Story;
        label.RebuildLayout();
        Assert.InRange(label.Width, 300, 401);
        Assert.InRange(label.LineCount, 3, 4);
        Assert.Equal(literal.Y * label.LineCount, label.Height, 4f);
    }

    /// <summary>
    /// In turn: a short word keeps its full 60, a long word with no space to wrap at must shrink,
    /// MaxLines of 1 makes three words shrink, and a text too long even at the minimum of 24 is
    /// cut.
    /// </summary>
    [Theory]
    [InlineData("شب", 0, 60, 60, false)]
    [InlineData("محمدرضاخان", 0, 25, 50, false)]
    [InlineData("شب شده است", 1, 25, 50, false)]
    [InlineData(Story + Story, 0, 24, 24, true)]
    public void Text_shrinks_to_its_box_before_it_is_cut(string text, int maxLines, float least, float most, bool cut)
    {
        using var game = new HeadlessGame();
        var label = game.Show(new Label(text) { FontSize = 60, MinFontSize = 24, MaxLines = maxLines }.Sized(240, 160));

        Assert.InRange(label.Shown.Format.Size, least, most);
        Assert.InRange(label.Shown.Height, 0, 160);
        Assert.Equal(cut, label.IsTruncated);
    }

    [Fact]
    public void Ink_follows_alignment_reveal_and_bend()
    {
        using var game = new HeadlessGame();
        var label = game.Show(new Label("شروع بازی") { FontSize = 60 }.Sized(800, 300));
        var centred = Ink();
        Assert.InRange(centred.Center.Length(), 0, 8);

        (label.Align, label.VerticalAlign) = (TextAlign.Start, VerticalAlign.Top);
        var cornered = Ink();
        Assert.InRange(cornered.Max.X, 390, 402);
        Assert.InRange(cornered.Max.Y, 120, 150);

        label.Reveal(charactersPerSecond: 10);
        game.Advance(0.45);
        Assert.Equal(cornered.Max.X, Ink().Max.X);
        // After 0.45 s at 10 characters a second, 4.5 of the 9 characters are due, so about half
        // the width shows. The right edge stays put because Persian is revealed from the right.
        Assert.InRange(Ink().Width / cornered.Width, 0.4, 0.65);
        game.Advance(1);
        Assert.Equal(cornered, Ink());

        label.Bend = new(new Curve(new(0, 0), new(0.5f, 1), new(1, 0)), 100);
        // The curve peaks at 1 halfway and is scaled by 100, so the highest ink rises by nearly
        // 100.
        Assert.InRange(Ink().Max.Y - cornered.Max.Y, 70, 102);
    }

    [Fact]
    public void A_fade_neither_shapes_again_nor_allocates()
    {
        using var game = new HeadlessGame();
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y));
        var renderer = new Renderer();
        var label = game.Show(new Label($"<color=red>{Story}</color> +50")
        {
            RichText = true,
            Outline = new(Color.Black, 3),
            Gradient = new(Color.White, Color.Hex(0xf4b73f)),
        });
        // This first fade fills the caches, so that the second one measures only the steady cost.
        Fade();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fade();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Fade()
        {
            for (var i = 1; i <= 10; i++)
            {
                label.Alpha = i / 10f;
                // A frame that drew nothing would make the zero allocation meaningless.
                Assert.False(renderer.Draw(surface.Canvas).IsEmpty);
            }
        }
    }

    /// <summary>The part of the world that is not backdrop.</summary>
    private static Rect Ink()
    {
        using var image = Renderer.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (index, _) in bitmap.Pixels.Index().Where(pixel => pixel.Item.Red > 100))
        {
            // Pixels run row by row, so the remainder is the column and the quotient the row; 0.5
            // moves to the pixel's centre.
            var world = Stage.ToWorld(new((index % bitmap.Width) + 0.5f, (index / bitmap.Width) + 0.5f));
            (min, max) = (Vector2.Min(min, world), Vector2.Max(max, world));
        }

        return new(min, max - min);
    }
}
