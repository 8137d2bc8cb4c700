using System.Globalization;

namespace Kessik.Engine.Text;

/// <summary>Steps through a string by what a reader takes for one character: a letter with its marks, or a whole emoji.</summary>
internal static class Graphemes
{
    public static int Next(string text, int index) => index + StringInfo.GetNextTextElementLength(text, index);

    public static int Previous(string text, int index) => Floor(text, index - 1);

    /// <summary>The last boundary at or before the index.</summary>
    public static int Floor(string text, int index)
    {
        if (index >= text.Length)
            return text.Length;
        var boundary = 0;
        for (var next = 0; next <= index; next = Next(text, next))
            boundary = next;
        return boundary;
    }

    /// <summary>For each index, whether a grapheme begins there.</summary>
    public static bool[] Starts(string text)
    {
        var starts = new bool[text.Length];
        MarkStarts(text, starts);
        return starts;
    }

    /// <summary>Marks the indices at which a grapheme begins, in a span as long as the text, and clears the others.</summary>
    public static void MarkStarts(string text, Span<bool> starts)
    {
        starts.Clear();
        for (var i = 0; i < text.Length; i = Next(text, i))
            starts[i] = true;
    }
}
