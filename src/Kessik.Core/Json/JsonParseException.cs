namespace Quorvel.Fundamental.Json;

/// <summary>
/// A JSON text that the tree cannot be made of at all: a bracket or quote that stands alone, a member with nothing after its
/// key, a string that ends in the middle of an escape, or too deep a nesting. It says where in the text, as given, it went wrong.
/// </summary>
public sealed class JsonParseException : FormatException
{
    public JsonParseException(string text, int position, string reason)
        : base(Describe(text, position, reason))
    {
        Position = position;
        (Line, Column) = LineAndColumn(text, position);
        Reason = reason;
    }

    /// <summary>Where it went wrong: the index of the letter in the text as it was given, white space included.</summary>
    public int Position { get; }

    /// <summary>The line of <see cref="Position"/>, from 1.</summary>
    public int Line { get; }

    /// <summary>The column of <see cref="Position"/> in its line, from 1.</summary>
    public int Column { get; }

    /// <summary>What is wrong there, without the place.</summary>
    public string Reason { get; }

    private static string Describe(string text, int position, string reason)
    {
        var (line, column) = LineAndColumn(text, position);
        return $"Malformed JSON at letter {position + 1} of {text.Length} (line {line}, column {column}): {reason}";
    }

    private static (int Line, int Column) LineAndColumn(string text, int position)
    {
        var before = text.AsSpan(0, Math.Clamp(position, 0, text.Length));
        var lineStart = before.LastIndexOf('\n') + 1;
        return (before.Count('\n') + 1, before.Length - lineStart + 1);
    }
}
