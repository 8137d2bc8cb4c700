/*
 * Tests the cache that spares the shaping of a text already shown. The first test works on a small
 * ShapingCache directly; the others go through TextLayout and tell a hit by reference, since a
 * cached line is the very same object. Those hits need both layouts to be made on one thread, as
 * each thread has its own cache.
 */
using Kessik.Engine.Text;

namespace Kessik.Engine.Tests.Text;

public class ShapingCacheTests
{
    /// <summary>
    /// Only the text varies, so two keys are equal exactly when their texts are.
    /// </summary>
    private static ShapingCache.Key Key(string text) => new(text, 0, new(40), true, float.PositiveInfinity);

    [Fact]
    public void The_least_lately_used_text_gives_way_once_the_cache_is_full()
    {
        var cache = new ShapingCache(capacity: 3);
        ShapedLine[] lines = [new(0, 1, 10, true, [], [])];
        foreach (var text in new[] { "۳", "۲", "۱" })
            cache.Add(Key(text), lines);
        // This lookup counts as a use: "۳" was added first, but now "۲" is the oldest and must go
        // next.
        Assert.True(cache.TryGet(Key("۳"), out _));

        cache.Add(Key("۰"), lines);
        // Adding a key already present must neither grow the count nor push out another text.
        cache.Add(Key("۰"), lines);

        Assert.Equal(3, cache.Count);
        Assert.False(cache.TryGet(Key("۲"), out _));
        Assert.All(new[] { "۳", "۱", "۰" }, text => Assert.True(cache.TryGet(Key(text), out _)));
    }

    [Fact]
    public void A_text_shown_again_is_not_shaped_again_and_a_change_is_shaped_anew()
    {
        const string Count = "۵۹ ثانیه";
        var first = new TextLayout(new(Count), new(40, FontWeight.Bold));
        var again = new TextLayout(new(Count), new(40, FontWeight.Bold));
        Assert.Same(first.Lines[0], again.Lines[0]);

        // Each differs from the first in one thing: text, size, weight, greatest width or markup.
        // A key that left one out would hand back the wrong line.
        TextLayout[] changed =
        [
            new(new("۵۸ ثانیه"), new(40, FontWeight.Bold)),
            new(new(Count), new(48, FontWeight.Bold)),
            new(new(Count), new(40, FontWeight.Regular)),
            new(new(Count), new(40, FontWeight.Bold), maxWidth: 60),
            new(Markup.Parse("<b>۵۹</b> ثانیه"), new(40, FontWeight.Bold)),
        ];
        Assert.All(changed, layout => Assert.NotSame(first.Lines[0], layout.Lines[0]));
        Assert.NotEqual(first.Width, changed[1].Width);
        Assert.NotEqual(first.Width, changed[2].Width);
        Assert.True(changed[3].Lines.Count > 1);

        // A thread of its own has a cache of its own, and shapes the text as it was shaped first.
        ShapedLine? fresh = null;
        var shaping = new Thread(() => fresh = new TextLayout(new(Count), new(40, FontWeight.Bold)).Lines[0]);
        shaping.Start();
        shaping.Join();
        Assert.NotSame(first.Lines[0], fresh);
        // The reused line is compared with one shaped afresh, so reuse must not have altered its
        // glyphs or cells.
        Assert.Equal(fresh!.Glyphs, again.Lines[0].Glyphs);
        Assert.Equal(fresh.Cells, again.Lines[0].Cells);
    }

    [Fact]
    public void A_long_text_is_not_kept()
    {
        // Three characters repeated LongestText times make three times the limit.
        var text = string.Concat(Enumerable.Repeat("شب ", ShapingCache.LongestText));
        Assert.NotSame(new TextLayout(new(text), new(40)).Lines[0], new TextLayout(new(text), new(40)).Lines[0]);
    }
}
