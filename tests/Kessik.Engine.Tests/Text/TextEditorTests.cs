/*
 * Tests editing without any window: TextEditor filters, limits and erases text, and CaretMap moves
 * a caret over a finished TextLayout. The editor tests compare the text left after one or a few
 * edits. The caret test walks a line of mixed direction from end to end and checks the stops by
 * index and by place.
 */
using Kessik.Engine.Text;

namespace Kessik.Engine.Tests.Text;

public class TextEditorTests
{
    /// <summary>
    /// Persian and Arabic digits become Latin ones, and a line break of two characters becomes one
    /// space. A limit of 0 means none. The limit counts UTF-16 units: "ab😀" has 4, and since the
    /// emoji cannot be halved, only "ab" fits into 3.
    /// </summary>
    [Theory]
    [InlineData(InputContent.Digits, 0, "۰۹1٢-a ۳", "09123")]
    [InlineData(InputContent.Email, 0, " aس۱+b@c.ir\n", "a1+b@c.ir")]
    [InlineData(InputContent.Any, 0, "یک\r\nدو\0\t", "یک دو ")]
    [InlineData(InputContent.Any, 3, "سلام", "سلا")]
    [InlineData(InputContent.Any, 3, "ab😀", "ab")]
    public void Entered_text_is_filtered_and_cut_between_graphemes(InputContent content, int limit, string entered, string kept)
    {
        var editor = new TextEditor { Content = content, CharacterLimit = limit };
        editor.Insert(entered);
        Assert.Equal(kept, editor.Text);
    }

    [Fact]
    public void A_full_input_still_replaces_its_selection()
    {
        var editor = new TextEditor { CharacterLimit = 7 };
        // Cut to its first 7 characters, "شب بخیر", so the "!" finds no room. The word at 4 frees
        // 4 places, which take "خوشا".
        editor.SetText("شب بخیر و خوش");
        editor.Insert("!");
        editor.SelectWord(4);
        editor.Insert("خوشایند");
        Assert.Equal("شب خوشا", editor.Text);
    }

    [Theory]
    [InlineData("a👨‍👩‍👧", false, false, "a")]
    [InlineData("بسَ", false, false, "ب")]
    [InlineData("می\u200C", false, false, "می")]
    [InlineData("سَب", true, false, "ب")]
    [InlineData("من می\u200Cروم ", false, true, "من ")]
    [InlineData("", false, false, "")]
    [InlineData("", true, false, "")]
    public void Erasing_takes_a_grapheme_a_half_space_or_a_word(string text, bool forward, bool word, string left)
    {
        var editor = new TextEditor();
        editor.SetText(text);
        editor.MoveTo(new(forward ? 0 : text.Length));
        editor.Erase(forward, word);
        Assert.Equal(left, editor.Text);
    }

    [Fact]
    public void The_left_arrow_crosses_mixed_text_as_it_is_seen_and_wraps_to_the_next_line()
    {
        var layout = new TextLayout(new("لا ab۱۲ بد\nد"), new(40));
        var map = new CaretMap(layout, 500, TextAlign.Start);
        List<Caret> stops = [new(0)];
        // Step gives back the same caret when it can go no further, which ends the walk.
        while (map.Step(stops[^1], toRight: false) is var next && next != stops[^1])
            stops.Add(next);

        // Index 3 comes twice because it stands at both edges of the left-to-right run "ab۱۲":
        // first at the right, then, after 6, 5 and 4, at the left. Index 7 would only repeat one
        // of these places.
        Assert.Equal([0, 1, 2, 3, 6, 5, 4, 3, 8, 9, 10, 11, 12], stops.Select(stop => stop.Index));
        var xs = stops.Where(stop => map.LineOf(stop) == 0).Select(map.XOf).ToList();
        // No place is repeated and each step goes left, though the indices jump back and forth.
        Assert.Equal(xs.Distinct().OrderDescending(), xs);
        Assert.All(xs, x => Assert.Equal(x, map.XOf(map.At(new(x - 1, 10))), 0.01f));
    }
}
