using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SkiaSharp;
using Rtk = Topten.RichTextKit;

namespace Kessik.Engine.Text;

/// <summary>Orders, shapes and wraps one paragraph, and copies the result out as lines of glyphs and cells.</summary>
internal sealed partial class ParagraphShaper
{
    // Reused, since a block owns sizeable buffers; so are the shaper's own, which a countdown would otherwise leave behind
    // every second, and the lines of short texts shaped lately.
    [ThreadStatic]
    private static Rtk.TextBlock? sharedBlock;

    [ThreadStatic]
    private static ParagraphShaper? sharedShaper;

    [ThreadStatic]
    private static ShapingCache? sharedCache;

    // The styles that runs are given: a block keeps them as they are, so one serves every block.
    private const int MostStyles = 32;
    private readonly Dictionary<(float Size, int Weight, Rtk.TextDirection Direction, bool Emoji), Rtk.Style> styles = [];

    // The shaper counts code points; everything else counts 16-bit units.
    private readonly List<int> indexOfCodePoint = [];
    private readonly List<int> edges = [];
    private readonly List<Cell> cells = [];
    private bool[] graphemeStarts = [];
    private bool[] signed = [];
    private bool[] emoji = [];
    private string text = "";
    private int offset;

    /// <summary>The lines shaped lately on this thread, for texts short enough to keep.</summary>
    private static ShapingCache Cache => sharedCache ??= new(ShapingCache.DefaultCapacity);

    private void Begin(string text, int offset)
    {
        (this.text, this.offset) = (text, offset);
        if (graphemeStarts.Length < text.Length)
            (graphemeStarts, signed, emoji) = (new bool[text.Length], new bool[text.Length], new bool[text.Length]);
        Graphemes.MarkStarts(text, graphemeStarts.AsSpan(0, text.Length));
        Emoji.Mark(text, emoji.AsSpan(0, text.Length));
        indexOfCodePoint.Clear();
        indexOfCodePoint.Capacity = Math.Max(indexOfCodePoint.Capacity, text.Length + 1);
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || !char.IsLowSurrogate(text[i]))
                indexOfCodePoint.Add(i);
        }
    }

    /// <summary>
    /// The prefix of a Persian verb written apart from it, "می شود" or "نمی دانم": a line that broke after it would leave the
    /// verb's first half at the end of one line and the rest on the next.
    /// </summary>
    [GeneratedRegex(@"(?<![\p{L}\p{M}\u200C])ن?می (?=\p{L})")]
    private static partial Regex VerbPrefix { get; }

    /// <summary>The space after a verb's prefix, held to the verb as a space that no line breaks at; the text keeps its length.</summary>
    private static string Bound(string text)
    {
        if (!text.Contains("می ", StringComparison.Ordinal))
            return text;
        return VerbPrefix.Replace(text, match => string.Concat(match.ValueSpan[..^1], "\u00A0"));
    }

    /// <summary>"+50", "#12" and "@name": left alone, the sign would land on the right in a Persian line.</summary>
    [GeneratedRegex(@"(?<![\p{L}\d])(?:[-+−×#]\d+(?:[.,:٫٬]\d+)*|@[A-Za-z0-9_]+)")]
    private static partial Regex SignedWord { get; }

    /// <summary>
    /// Shapes <paramref name="text"/>, which stands at <paramref name="offset"/> in the source of its styles, and adds its lines
    /// to <paramref name="lines"/>.
    /// </summary>
    public static void Shape(
        string text, StyledText source, int offset, TextFormat format, bool rightToLeft, float maxWidth, List<ShapedLine> lines)
    {
        if (text.Length == 0)
        {
            lines.Add(new(offset, offset, 0, rightToLeft, [], []));
            return;
        }

        // Styles come from the source, which the key does not hold: only plain texts are kept.
        var key = new ShapingCache.Key(text, offset, format, rightToLeft, maxWidth);
        var keeps = source.IsPlain && text.Length <= ShapingCache.LongestText;
        if (keeps && Cache.TryGet(key, out var kept))
        {
            for (var i = 0; i < kept.Length; i++)
                lines.Add(kept[i]);
            return;
        }

        var block = sharedBlock ??= new() { FontMapper = Fonts.Shared, Alignment = Rtk.TextAlignment.Left };
        block.Clear();
        block.BaseDirection = rightToLeft ? Rtk.TextDirection.RTL : Rtk.TextDirection.LTR;
        block.MaxWidth = float.IsFinite(maxWidth) ? maxWidth : null;

        var shaper = sharedShaper ??= new();
        shaper.Begin(text, offset);
        shaper.AddRuns(block, source, format, rightToLeft);
        var first = lines.Count;
        for (var i = 0; i < block.Lines.Count; i++)
        {
            if (block.Lines[i] is { Runs.Count: > 0 } line)
                lines.Add(shaper.Copy(line, rightToLeft, maxWidth));
        }

        shaper.text = "";
        // A text for which the system's fonts were no longer asked may lack a letter that a later shaping would find.
        if (keeps && !Fonts.Shared.QueriesSpent)
            Cache.Add(key, CollectionsMarshal.AsSpan(lines)[first..].ToArray());
    }

    private void AddRuns(Rtk.TextBlock block, StyledText source, TextFormat format, bool rightToLeft)
    {
        // The line's own layout turns a bracket of a right-to-left run; one that is turned already is turned back first.
        var shown = Bound(format.Preshaped ? Unturned(text) : text);
        signed.AsSpan(0, text.Length).Clear();
        if (rightToLeft)
        {
            foreach (var match in SignedWord.EnumerateMatches(text))
                signed.AsSpan(match.Index, match.Length).Fill(true);
        }

        var boldWeight = format.Weight <= FontWeight.Medium ? FontWeight.Bold : FontWeight.Black;
        for (int start = 0, end; start < text.Length; start = end)
        {
            var bold = source.StyleAt(offset + start).Bold;
            end = start + 1;
            while (end < text.Length && (char.IsLowSurrogate(text[end]) || Alike(start, end)))
                end++;

            // Each emoji is a run of its own, placed among its neighbours as the line reads; one joined of several is
            // shaped from the left, as its sequence is written, or it would not join into its one picture.
            var joined = emoji[start] && text.AsSpan(start, end - start).Contains('\u200D');
            var direction = signed[start] || joined ? Rtk.TextDirection.LTR : Rtk.TextDirection.Auto;
            var style = Style(format.Size, (int)(bold ? boldWeight : format.Weight), direction, emoji[start]);
            block.AddText(shown.AsSpan(start, end - start), style);
        }

        static string Unturned(string text) => string.Create(text.Length, text, (chars, from) =>
        {
            for (var i = 0; i < chars.Length; i++)
                chars[i] = from[i] switch { '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«', var c => c };
        });

        bool Alike(int a, int b) =>
            signed[a] == signed[b] && emoji[a] == emoji[b] && !(emoji[b] && graphemeStarts[b])
            && source.StyleAt(offset + a).Bold == source.StyleAt(offset + b).Bold;
    }

    /// <param name="isEmoji">The run is of emoji, which the colour emoji font draws.</param>
    private Rtk.Style Style(float size, int weight, Rtk.TextDirection direction, bool isEmoji)
    {
        if (styles.TryGetValue((size, weight, direction, isEmoji), out var style))
            return style;
        if (styles.Count == MostStyles)
            styles.Clear();
        return styles[(size, weight, direction, isEmoji)] = new()
        {
            FontSize = size,
            FontWeight = weight,
            TextDirection = direction,
            FontFamily = isEmoji ? Fonts.EmojiFamily : null,
        };
    }

    private ShapedLine Copy(Rtk.TextLine line, bool rightToLeft, float maxWidth)
    {
        var (start, end) = (indexOfCodePoint[line.Runs[0].Start], indexOfCodePoint[line.Runs[^1].End]);
        cells.Clear();
        for (var r = 0; r < line.Runs.Count; r++)
            AddCells(line.Runs[r]);

        // Spaces at which a line wraps hang beyond its edge, where they do not upset the alignment.
        var (left, right) = Extent(cells, cells.Count);
        if (end < text.Length || right - left > maxWidth)
        {
            var printed = cells.Count;
            while (printed > 0 && text[cells[printed - 1].Start] == ' ')
                printed--;
            (left, right) = Extent(cells, Math.Max(1, printed));
        }

        var count = 0;
        for (var r = 0; r < line.Runs.Count; r++)
            count += line.Runs[r].Glyphs.Length;
        var glyphs = new Glyph[count];
        var origin = new SKPoint(left, line.YCoord + line.BaseLine);
        count = 0;
        for (var r = 0; r < line.Runs.Count; r++)
        {
            var run = line.Runs[r];
            for (var i = 0; i < run.Glyphs.Length; i++)
            {
                var index = offset + indexOfCodePoint[run.Clusters[i]];
                glyphs[count++] = new(run.Typeface, run.Glyphs[i], run.GlyphPositions[i] - origin, index);
            }
        }

        var placed = new Cell[cells.Count];
        for (var i = 0; i < placed.Length; i++)
        {
            var c = cells[i];
            placed[i] = new Cell(offset + c.Start, offset + c.End, c.Left - left, c.Right - left, c.RightToLeft);
        }

        SortByMiddle(placed);
        return new(offset + start, offset + end, right - left, rightToLeft, glyphs, placed);
    }

    /// <summary>From left to right by their middles; cells whose middles meet keep their logical order.</summary>
    private static void SortByMiddle(Cell[] cells)
    {
        // A line holds few cells, and they come nearly sorted, or sorted backwards: an insertion sort is stable and quick here.
        for (var i = 1; i < cells.Length; i++)
        {
            var cell = cells[i];
            var middle = cell.Left + cell.Right;
            var j = i - 1;
            for (; j >= 0 && cells[j].Left + cells[j].Right > middle; j--)
                cells[j + 1] = cells[j];
            cells[j + 1] = cell;
        }
    }

    private static (float Left, float Right) Extent(List<Cell> cells, int count)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < Math.Min(count, cells.Count); i++)
            (left, right) = (Math.Min(left, cells[i].Left), Math.Max(right, cells[i].Right));
        return left <= right ? (left, right) : default;
    }

    /// <summary>
    /// Where the run's clusters begin, and its two ends, in order and each once. The list is the shaper's own, reused from run
    /// to run: a countdown shapes its text anew every second, and should not leave more behind than it must.
    /// </summary>
    private List<int> Edges(Rtk.FontRun run)
    {
        edges.Clear();
        edges.Add(run.Start);
        edges.Add(run.End);
        for (var i = 0; i < run.Clusters.Length; i++)
        {
            if (run.Clusters[i] is var at && at > run.Start && at < run.End)
                edges.Add(at);
        }

        edges.Sort();
        var kept = 0;
        for (var i = 0; i < edges.Count; i++)
        {
            if (kept == 0 || edges[i] != edges[kept - 1])
                edges[kept++] = edges[i];
        }

        edges.RemoveRange(kept, edges.Count - kept);
        return edges;
    }

    /// <summary>Adds a run's cells in logical order. The letters of a ligature share its width equally.</summary>
    private void AddCells(Rtk.FontRun run)
    {
        var rightToLeft = run.Direction == Rtk.TextDirection.RTL;
        var edges = Edges(run);
        for (var e = 0; e + 1 < edges.Count; e++)
        {
            var (first, next) = (edges[e], edges[e + 1]);
            var (start, end) = (indexOfCodePoint[first], indexOfCodePoint[next]);
            var x = run.GetXCoordOfCodePointIndex(first);
            var step = (run.GetXCoordOfCodePointIndex(next) - x) / (1 + graphemeStarts.AsSpan((start + 1)..end).Count(true));
            for (int from = start, to; from < end; from = to, x += step)
            {
                to = from + 1;
                while (to < end && !graphemeStarts[to])
                    to++;

                var (left, right) = (Math.Min(x, x + step), Math.Max(x, x + step));
                if (graphemeStarts[from] || cells is not [.., var last])
                    cells.Add(new(from, to, left, right, rightToLeft));
                else if (left == right)
                    cells[^1] = last with { End = to };
                else
                    cells[^1] = last with { End = to, Left = Math.Min(last.Left, left), Right = Math.Max(last.Right, right) };
            }
        }
    }
}
