using System.Text.RegularExpressions;

namespace Kessik.Engine.Text;

/// <summary>A text shaped and broken into lines of equal height. Its own space has the origin at the top left, y down.</summary>
internal sealed partial class TextLayout
{
    /// <summary>A box sized from a measurement may come back a hair narrower; that must not wrap the text.</summary>
    public const float Slack = 0.5f;

    /// <summary>Shaping takes time with the square of a paragraph's length, so a longer one is split.</summary>
    public const int MaxParagraph = 3000;

    // How far the eye puts the middle of Persian letters and digits above the baseline, in sizes.
    private const float OpticalMiddle = 0.27f;
    private const float LetterHeight = 1.2f;

    private readonly List<ShapedLine> lines = [];
    private readonly float maxWidth;

    public TextLayout(StyledText source, TextFormat format, float maxWidth = float.PositiveInfinity)
    {
        Source = source;
        Format = format with { Size = format.Size >= 1 ? Math.Min(format.Size, 4096) : 1 };
        this.maxWidth = Math.Max(maxWidth, Format.Size);

        Fonts.Shared.BeginText();
        var text = source.Text;
        for (var start = 0; start <= text.Length && !Truncated;)
        {
            var end = ParagraphEnd(start);
            var paragraph = start == 0 && end == text.Length ? text : text[start..end];
            ParagraphShaper.Shape(paragraph, Source, start, Format, IsRightToLeft(paragraph), this.maxWidth + Slack, lines);
            start = end == text.Length || text[end] == '\n' ? end + 1 : end;
            if (format.MaxLines > 0 && lines.Count >= format.MaxLines)
            {
                Truncate();
                break;
            }
        }

        foreach (var line in lines)
            Width = Math.Max(Width, line.Width);
    }

    public StyledText Source { get; }

    public TextFormat Format { get; }

    /// <summary>Never empty: an empty text has one empty line.</summary>
    public IReadOnlyList<ShapedLine> Lines => lines;

    public bool Truncated { get; private set; }

    public float Width { get; }

    public float Height => lines.Count * LineHeight;

    public float LineHeight => Format.Size * Format.LineHeight;

    [GeneratedRegex(@"[\u0590-\u08FF\uFB1D-\uFDFF\uFE70-\uFEFC-[\d\u066A-\u066C]]|\u200F")]
    private static partial Regex RightToLeftLetter { get; }

    public float Baseline(int line) => ((line + 0.5f) * LineHeight) + (OpticalMiddle * Format.Size);

    /// <summary>Whether laying out again at that width would give the same lines.</summary>
    public bool Suits(float width) =>
        width == maxWidth || (width < maxWidth && (Width <= width + Slack || maxWidth == Format.Size));

    /// <summary>This text in the largest whole size that fits a box; if none does, in the smallest, cut to the box.</summary>
    public TextLayout ShrunkToFit(Vector2 box, float smallest, float wrapWidth)
    {
        if (Fits(box))
            return this;

        TextLayout? best = null;
        smallest = Math.Min(smallest, Format.Size);
        for (var (low, high) = ((int)MathF.Ceiling(smallest), (int)Format.Size); low <= high;)
        {
            var size = (low + high) / 2;
            var trial = new TextLayout(Source, Format with { Size = size }, wrapWidth);
            (best, low, high) = trial.Fits(box) ? (trial, size + 1, high) : (best, low, size - 1);
        }

        var roomForLines = (int)Math.Clamp((box.Y + Slack) / (smallest * Format.LineHeight), 1, StyledText.MaxLength);
        var maxLines = Format.MaxLines > 0 ? Math.Min(Format.MaxLines, roomForLines) : roomForLines;
        return best ?? new(Source, Format with { Size = smallest, MaxLines = maxLines }, wrapWidth);
    }

    private bool Fits(Vector2 box)
    {
        // The air above the first line and below the last may be squeezed out.
        var air = Math.Max(0, LineHeight - (Format.Size * LetterHeight));
        return !Truncated && Width <= box.X + Slack && Height - air <= box.Y + Slack && !lines.Any(line => SplitsWord(line.End));
    }

    private bool SplitsWord(int index) =>
        index > 0 && index < Source.Text.Length && char.IsLetterOrDigit(Source.Text, index - 1)
        && char.IsLetterOrDigit(Source.Text, index);

    private bool IsRightToLeft(string paragraph) => Format.Direction switch
    {
        TextDirection.Auto => paragraph.Length == 0 || RightToLeftLetter.IsMatch(paragraph),
        var direction => direction == TextDirection.RightToLeft,
    };

    private int ParagraphEnd(int start)
    {
        var rest = Source.Text.AsSpan(start);
        var length = rest.IndexOf('\n') is >= 0 and var lineBreak ? lineBreak : rest.Length;
        if (length <= MaxParagraph)
            return start + length;
        var space = rest[..MaxParagraph].LastIndexOf(' ');
        return space > 0 ? start + space + 1 : WholeCharacter(start + MaxParagraph);
    }

    private int WholeCharacter(int index) =>
        index < Source.Text.Length && char.IsLowSurrogate(Source.Text[index]) ? index - 1 : index;

    /// <summary>The first line of a text shaped on its own.</summary>
    private ShapedLine Shape(string text, int offset, bool rightToLeft)
    {
        List<ShapedLine> shaped = [];
        ParagraphShaper.Shape(text, Source, offset, Format, rightToLeft, float.PositiveInfinity, shaped);
        return shaped[0];
    }

    /// <summary>Drops the lines beyond the limit and, if words were lost, ends the last one with an ellipsis.</summary>
    private void Truncate()
    {
        lines.RemoveRange(Format.MaxLines, lines.Count - Format.MaxLines);
        var (text, last) = (Source.Text, lines[^1]);
        Truncated = !text.AsSpan(last.End).IsWhiteSpace();
        if (!Truncated)
            return;

        // The line ended at a whole word, but part of the next may fit as well.
        const int LongWord = 40;
        var reach = WholeCharacter(Math.Min(ParagraphEnd(last.Start), last.End + LongWord));
        var cells = Shape(text[last.Start..reach], last.Start, last.RightToLeft).Cells.OrderBy(cell => cell.Start).ToList();
        var room = maxWidth + Slack - Shape("…", last.Start, last.RightToLeft).Width;
        var kept = cells.TakeWhile(cell => (room -= cell.Width) >= 0).Count();

        // A letter widens when it becomes the last of its word, which can cost a character or two more.
        for (var fewest = Math.Max(0, kept - 4); kept >= fewest; kept--)
        {
            var words = kept == 0 ? "" : text[last.Start..cells[kept - 1].End].TrimEnd();
            lines[^1] = Shape(words + "…", last.Start, last.RightToLeft);
            if (lines[^1].Width <= maxWidth + Slack)
                break;
        }
    }
}
