using System.Globalization;
using System.Text;

namespace Quorvel.Fundamental.Json;

/// <summary>Validates nothing: drops white space, splits by counting brackets, and goes by first characters.</summary>
internal static class JsonParser
{
    /// <summary>Bounds both the stack and the time, since every level scans its own text again.</summary>
    private const int MaxDepth = 128;

    public static JsonNode? Parse(string text) => Parse(WithoutWhiteSpace(text), depth: 0);

    private static string WithoutWhiteSpace(string text)
    {
        var kept = new StringBuilder(text.Length);
        var quotes = new QuoteTracker();
        foreach (var character in text)
        {
            if (quotes.IsInString(character) || character is not (' ' or '\t' or '\n' or '\f' or '\r' or '\b'))
                kept.Append(character);
        }
        return kept.ToString();
    }

    private static JsonNode? Parse(ReadOnlySpan<char> token, int depth) => token switch
    {
        [] or ['n', ..] => null,
        ['t', ..] => new JsonBasic(true),
        ['f', ..] => new JsonBasic(false),
        ['"', ..] => new JsonBasic(JsonText.Unescape(Inside(token))),
        ['{' or '[', ..] when depth == MaxDepth => throw new FormatException($"JSON is nested deeper than {MaxDepth} levels."),
        ['{', ..] => ParseObject(Inside(token), depth + 1),
        ['[', ..] => ParseArray(Inside(token), depth + 1),
        _ => ParseNumber(token),
    };

    private static ReadOnlySpan<char> Inside(ReadOnlySpan<char> token) => token[1..^1];

    private static JsonObject ParseObject(ReadOnlySpan<char> rest, int depth)
    {
        var result = new JsonObject();
        while (!rest.IsEmpty)
        {
            var member = TakePart(ref rest);
            var keyEnd = ClosingQuote(member);
            if (keyEnd >= 0)
                result[JsonText.Unescape(member[1..keyEnd])] = Parse(member[(keyEnd + 2)..], depth);
        }
        return result;
    }

    private static JsonArray ParseArray(ReadOnlySpan<char> rest, int depth)
    {
        var result = new JsonArray();
        while (!rest.IsEmpty)
        {
            var element = TakePart(ref rest);
            if (!element.IsEmpty)
                result.Add(Parse(element, depth));
        }
        return result;
    }

    /// <summary>
    /// An integer where the number is whole, else a decimal, which keeps its scale. What a decimal cannot hold, a number beyond
    /// its range or one so near nought that it would read as nought and lose its sign, is read as a double; one beyond a
    /// double's range too is no node.
    /// </summary>
    private static JsonBasic? ParseNumber(ReadOnlySpan<char> token)
    {
        if (long.TryParse(token, NumberStyles.Any, CultureInfo.InvariantCulture, out var whole))
            return whole is >= int.MinValue and <= int.MaxValue ? new JsonBasic((int)whole) : new JsonBasic(whole);
        var isDecimal = decimal.TryParse(token, NumberStyles.Any, CultureInfo.InvariantCulture, out var number);
        if (isDecimal && number != 0)
            return new(number);
        var isDouble = double.TryParse(token, NumberStyles.Any, CultureInfo.InvariantCulture, out var real);
        if (isDouble && double.IsFinite(real) && real != 0)
            return new(real);
        return isDecimal ? new(number) : null;
    }

    /// <summary>Cuts off everything up to the first comma that is in no string and no bracket.</summary>
    private static ReadOnlySpan<char> TakePart(scoped ref ReadOnlySpan<char> rest)
    {
        var text = rest;
        var quotes = new QuoteTracker();
        var brackets = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (quotes.IsInString(text[i]))
                continue;
            if (text[i] == ',' && brackets == 0)
            {
                rest = text[(i + 1)..];
                return text[..i];
            }
            brackets += text[i] switch { '{' or '[' => 1, '}' or ']' => -1, _ => 0 };
        }
        rest = [];
        return text;
    }

    /// <summary>Where the first string of the text ends, or -1.</summary>
    private static int ClosingQuote(ReadOnlySpan<char> text)
    {
        var quotes = new QuoteTracker();
        var opened = false;
        for (var i = 0; i < text.Length; i++)
        {
            if (quotes.IsInString(text[i]))
                opened = true;
            else if (opened)
                return i;
        }
        return -1;
    }
}
