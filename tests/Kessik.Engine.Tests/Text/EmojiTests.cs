/*
 * Tests emoji inside right-to-left Persian lines in three ways: by the pixels drawn, by the width
 * of the line and by the order of its cells. The first draws a TextLayout through TextDrawing and
 * counts coloured pixels. The other two need only the layout, as its width and cells already tell
 * whether a sequence was joined and where each emoji stands.
 */
using Kessik.Engine.Text;
using SkiaSharp;

namespace Kessik.Engine.Tests.Text;

/// <summary>Emoji in a line of Persian are drawn in their own colours, from the colour emoji font, never as a gap.</summary>
public class EmojiTests
{
    /// <summary>
    /// Besides single characters there are a heart with the U+FE0F selector for its emoji form, a
    /// pair joined by U+200D and a hand with a skin tone, each of which takes more than one code
    /// point.
    /// </summary>
    [Theory]
    [InlineData("\U0001F44D")]
    [InlineData("\U0001F600")]
    [InlineData("\u2764\uFE0F")]
    [InlineData("\U0001F469\u200D\U0001F4BB")]
    [InlineData("\U0001F44B\U0001F3FD")]
    public void An_emoji_among_Persian_words_is_drawn_in_colour(string emoji)
    {
        var layout = new TextLayout(new($"سلام {emoji} دوست"), new(48), 600);
        using var surface = SKSurface.Create(new SKImageInfo(640, 120));
        surface.Canvas.Clear(SKColors.Black);
        using (var drawing = new TextDrawing(layout, TextAlign.Start))
        {
            surface.Canvas.Translate(8, 8);
            drawing.Fill(surface.Canvas, SKColors.White);
        }

        using var image = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        var coloured = 0;
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                var pixel = pixels.GetPixel(x, y);
                // Colour is the spread between the strongest and weakest channel. White, black and
                // the greys of smoothed edges have a spread near 0, while a yellow such as (255,
                // 200, 50) has 205 and counts.
                if (Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)) > 60)
                    coloured++;
            }
        }

        // White letters on black hold no colour at all: what has colour is the emoji.
        Assert.True(coloured > 200, $"{coloured} pixels of colour: the emoji is not drawn.");
    }

    [Theory]
    [InlineData("\U0001F469\u200D\U0001F4BB", "\U0001F469")]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467", "\U0001F468")]
    [InlineData("\U0001F44B\U0001F3FD", "\U0001F44B")]
    public void A_sequence_of_emoji_joined_into_one_is_drawn_as_one_picture(string sequence, string single)
    {
        var joined = new TextLayout(new($"سلام {sequence}"), new(48)).Width;
        var alone = new TextLayout(new($"سلام {single}"), new(48)).Width;
        // Both lines share the Persian word, so only the emoji can differ. A sequence falling
        // apart would add about a whole picture's width, far more than the 2 allowed.
        Assert.InRange(joined, alone - 2, alone + 2);
    }

    [Fact]
    public void Emoji_keep_the_order_they_were_written_in_across_a_Persian_line()
    {
        // Read from the right, as the line is: the first written stands rightmost.
        var layout = new TextLayout(new("سلام \U0001F44D\U0001F600"), new(48));
        var cells = layout.Lines.Single().Cells;
        // An emoji is two chars but must be one cell; split into halves, it would match no cell
        // and Single would throw.
        var thumb = cells.Single(cell => layout.Source.Text[cell.Start..cell.End] == "\U0001F44D");
        var smile = cells.Single(cell => layout.Source.Text[cell.Start..cell.End] == "\U0001F600");
        // Cells are stored from left to right, so the higher index stands further right.
        Assert.True(Array.IndexOf(cells, thumb) > Array.IndexOf(cells, smile), "The first emoji is not the rightmost.");
    }
}
