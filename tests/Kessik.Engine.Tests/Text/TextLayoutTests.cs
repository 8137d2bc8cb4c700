/*
 * Tests how text is broken into lines, ordered on screen, cut with an ellipsis and styled by
 * markup. A TextLayout is made from plain or parsed text, and its lines, cells and glyphs are
 * examined; OnScreen turns a single line into the characters seen from left to right. One test
 * feeds in hostile text of many kinds and only asks that layout and drawing finish with finite
 * sizes.
 */
using Kessik.Engine.Text;
using SkiaSharp;

namespace Kessik.Engine.Tests.Text;

public class TextLayoutTests
{
    private const string Story = "شب شده است و همهٔ شهر به خواب رفته‌اند تا ریزوف بیدار شود";

    /// <summary>
    /// Names only; the test builds the texts itself. A new name needs an arm in its switch, or it
    /// falls to the last one and repeats "exotic".
    /// </summary>
    public static TheoryData<string> HostileTexts =>
        ["surrogates", "controls", "overrides", "tags", "long", "marks", "lines", "exotic"];

    // The expectation lists the characters as they stand on screen from left to right; a Persian word is given as "ب".
    [Theory]
    [InlineData("۰:۱۷", "۰:۱۷")]
    [InlineData("۲٬۳۵۰", "۲٬۳۵۰")]
    [InlineData("+50", "+50")]
    [InlineData("X3", "X3")]
    [InlineData("۳ / ۵", "۳ / ۵")]
    [InlineData("Hello!", "Hello!")]
    [InlineData("ب ۰:۱۷", "۰:۱۷ ب")]
    [InlineData("+۲٬۳۵۰ ب", "ب +۲٬۳۵۰")]
    [InlineData("ب -5!", "!-5 ب")]
    [InlineData("ب @ali_1 ب X3.", ".X3 ب @ali_1 ب")]
    [InlineData("Ali ب!", "!ب Ali")]
    public void Numbers_and_Latin_read_from_the_left(string text, string onScreen) =>
        Assert.Equal(onScreen, OnScreen(new TextLayout(new(text), new(40))));

    // A clock with its spaced colon: a right-to-left line sets its two numbers from the right.
    [Theory]
    [InlineData("۰۹ : ۰۵", TextDirection.Auto, "۰۹ : ۰۵")]
    [InlineData("۰۵ : ۰۹", TextDirection.RightToLeft, "۰۹ : ۰۵")]
    [InlineData("۰۹ : ۰۵", TextDirection.RightToLeft, "۰۵ : ۰۹")]
    public void A_spaced_clock_follows_its_lines_direction(string text, TextDirection direction, string onScreen) =>
        Assert.Equal(onScreen, OnScreen(new TextLayout(new(text), new(40, Direction: direction))));

    [Fact]
    public void Lines_wrap_between_words_and_a_measured_width_does_not_wrap()
    {
        var natural = new TextLayout(new(Story), new(40));
        // A width just measured must hold the same text, or rounding would wrap the last word of a
        // box sized to fit.
        Assert.Single(new TextLayout(new(Story), new(40), natural.Width).Lines);

        var wrapped = new TextLayout(new(Story + "\r\n\nپایان"), new(40), 300);
        Assert.All(wrapped.Lines, line => Assert.InRange(line.Width, 0, 301));
        // A new line may begin only after a space or a line break, never inside a word.
        Assert.All(wrapped.Lines.Skip(1), line => Assert.Contains(wrapped.Source.Text[line.Start - 1], " \n"));
        // "\r\n" counts as one break and the "\n" after it ends an empty line, so the last line
        // but one has no cells.
        Assert.Empty(wrapped.Lines[^2].Cells);
    }

    // Whatever the width, the prefix of a verb written apart stays on the verb's line; a word that merely ends so breaks.
    [Fact]
    public void A_verbs_prefix_keeps_to_its_verb()
    {
        const string Text = "شعار شما ثبت شد و پس از تأیید منتشر می شود؛ نمی دانی کی؟ کمی صبر کن.";
        var broken = 0;
        // 161 widths, so that the possible break falls after each word in turn.
        for (var width = 60; width <= 700; width += 4)
        {
            var layout = new TextLayout(new(Text), new(24), width);
            foreach (var line in layout.Lines.Skip(1))
            {
                var before = Text[..line.Start];
                // "نمی " ends in "می " as well and is held to the rule; only "کمی ", a word of its
                // own, is let through.
                Assert.False(before.EndsWith("می ", StringComparison.Ordinal) && !before.EndsWith("کمی ", StringComparison.Ordinal),
                    $"At {width} a line begins with \"{Text[line.Start..line.End]}\"");
                broken += before.EndsWith("کمی ", StringComparison.Ordinal) ? 1 : 0;
            }

            // Keeping words together must not drop any text from the end.
            Assert.Equal(Text.Length, layout.Lines[^1].End);
        }

        // At some width a break did fall after "کمی ". Without this, a layout that wrongly held
        // that word too would pass.
        Assert.True(broken > 0);
    }

    [Theory]
    [InlineData(Story, 1)]
    [InlineData(Story, 2)]
    [InlineData("یک\nدو\nسه", 2)]
    [InlineData("ب averyveryveryverylongname", 1)]
    public void Text_beyond_the_last_line_gives_way_to_an_ellipsis_at_the_left(string text, int maxLines)
    {
        var layout = new TextLayout(new(text), new(40, MaxLines: maxLines), 300);
        var last = layout.Lines[^1];
        // The glyph's id is taken from a layout of the ellipsis alone in the same size, so the
        // test does not depend on the font's numbering.
        var ellipsis = new TextLayout(new("…"), new(40)).Lines[0].Glyphs[0].Id;

        Assert.True(layout.Truncated);
        Assert.Equal(maxLines, layout.Lines.Count);
        Assert.InRange(last.Width, 40, 301);
        // The line reads from the right, so its end, where text was cut, is the glyph with the
        // smallest X, even after a long Latin name.
        Assert.Equal(ellipsis, last.Glyphs.MinBy(glyph => glyph.Position.X).Id);
    }

    [Fact]
    public void Markup_nests_and_shows_what_is_no_tag()
    {
        // Tag names ignore case, and the last two digits of the colour are its alpha, 80 hex being
        // 128. The second "</color>" after e closes nothing and vanishes, while an unknown tag or
        // colour stays as text.
        var parsed = Markup.Parse("a<color=#ff000080>b<B>c<color=white>d</color></b>e</color></color><i><color=#zz>1<2");

        Assert.Equal("abcde<i><color=#zz>1<2", parsed.Text);
        SKColor red = new(255, 0, 0, 128);
        // The styles of a, b, c, d, e and the "<" after them: closing white returns to the red
        // around it, not to no colour.
        Assert.Equal(
            [new(false, null), new(false, red), new(true, red), new(true, SKColors.White), new(false, red), new(false, null)],
            Enumerable.Range(0, 6).Select(parsed.StyleAt));
    }

    [Fact]
    public void Escaped_text_opens_no_tag_and_does_not_turn_the_line_around()
    {
        const string Name = "</b><color=red><";
        // The name ends in "<" and "b>" follows, which would make a tag if escaping guarded only
        // whole tags. All of it must stay bold and uncoloured.
        var parsed = Markup.Parse($"<b>{Markup.Escape(Name)}b></b>");
        Assert.All(Enumerable.Range(0, parsed.Text.Length), i => Assert.Equal(new(true, null), parsed.StyleAt(i)));
        Assert.Equal(Name, Markup.Strip(Markup.Escape(Name)));

        // The name carries direction controls that could reorder what follows. It must still stand
        // rightmost, where the line begins, with the colon, the number and the word to its left.
        var line = Markup.Parse($"{Markup.Escape("Ali\u2069\u202D")}: 12 بر");
        Assert.Equal("رب 12 :Ali", Markup.Strip(OnScreen(new TextLayout(line, new(40)))));
    }

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Any_text_is_laid_out_and_drawn(string kind)
    {
        var text = kind switch
        {
            "surrogates" => "\udc00س\ud800<b>\ud83d</b>\ude00\ud800",
            "controls" => "\0س\0\r\t\u2029\u001b\u0085\uffff",
            "overrides" => string.Concat(Enumerable.Repeat("\u202Ea\u2067س(\u202D", 500)) + "\u2069\u202C",
            "tags" => string.Concat(Enumerable.Repeat("<b><color=red>س<color=", 5000)),
            "long" => new string('س', 100_000),
            "marks" => "س" + new string('\u064E', 100_000),
            "lines" => new string('\n', 100_000),
            _ => string.Concat(Enumerable.Range(0, 30_000).Select(i => char.ConvertFromUtf32(0x10000 + (i * 7)))),
        };
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));

        foreach (var (width, maxLines) in new[] { (0f, 0), (400f, 0), (400f, 2), (float.PositiveInfinity, 1) })
        {
            var layout = new TextLayout(Markup.Parse(text), new(40, MaxLines: maxLines), width);
            using var drawing = new TextDrawing(layout, TextAlign.Start);
            drawing.Fill(surface.Canvas, SKColors.White);
            // One sum tests both numbers, since NaN or infinity in either makes it not finite.
            Assert.True(float.IsFinite(layout.Width + layout.Height));
        }
    }

    [Fact]
    public void Without_the_typeface_a_system_font_serves()
    {
        var style = new Topten.RichTextKit.Style { FontWeight = (int)FontWeight.Bold };
        // A folder that does not exist yields no typeface of its own. The letters asked for
        // include four that plain Arabic lacks, so a fallback without Persian would fail.
        using var font = new SKFont(new Fonts("nowhere").TypefaceFromStyle(style, true));
        Assert.True(font.ContainsGlyphs("گچپژی۴"));
    }

    /// <summary>
    /// Relies on cells being kept from left to right, each holding its range in the source text.
    /// Single throws if the text wrapped, so this serves one-line layouts only.
    /// </summary>
    private static string OnScreen(TextLayout layout) =>
        string.Concat(layout.Lines.Single().Cells.Select(cell => layout.Source.Text[cell.Start..cell.End]));
}
