using SkiaSharp;

namespace Kessik.Engine.Text;

/// <summary>A glyph, placed from its line's left edge and baseline. The index is that of the character it draws.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, SKPoint Position, int Index);

/// <summary>The stretch of a line that one grapheme takes: what a caret steps over and a selection covers.</summary>
internal readonly record struct Cell(int Start, int End, float Left, float Right, bool RightToLeft)
{
    public float Width => Right - Left;

    public Caret LeftEdge => RightToLeft ? new(End, Trailing: true) : new(Start);

    public Caret RightEdge => RightToLeft ? new(Start) : new(End, Trailing: true);
}

/// <summary>
/// A place in a text. Where a line wraps or the direction changes, one index has two places on screen: at the character that
/// follows it or, when trailing, at the one before.
/// </summary>
internal readonly record struct Caret(int Index, bool Trailing = false);

/// <summary>One line on screen, without its line break. Its cells run from left to right.</summary>
internal sealed record ShapedLine(int Start, int End, float Width, bool RightToLeft, Glyph[] Glyphs, Cell[] Cells)
{
    public float LeftIn(float boxWidth, TextAlign align) => align.Offset(boxWidth - Width);
}
