using System.Globalization;
using System.Text;

namespace Quorvel.Fundamental.Json;

/// <summary>
/// Validates nothing: drops white space, splits by counting brackets, and goes by first characters. What cannot be read at all
/// raises a <see cref="JsonParseException"/> that names the letter of the text as given.
/// </summary>
internal sealed class JsonParser
{
    /// <summary>Bounds both the stack and the time, since every level scans its own text again.</summary>
    private const int MaxDepth = 128;

    private readonly string given;

    private JsonParser(string given) => this.given = given;

    public static JsonNode? Parse(string text)
    {
        _ = text ?? throw new NullReferenceException("There is no JSON text to read.");
        return new JsonParser(text).Parse(WithoutWhiteSpace(text), at: 0, depth: 0);
    }

    private static string WithoutWhiteSpace(string text)
    {
        var kept = new StringBuilder(text.Length);
        var quotes = new QuoteTracker();
        foreach (var character in text)
        {
            if (!IsDropped(character, ref quotes))
                kept.Append(character);
        }
        return kept.ToString();
    }

    /// <param name="at">Where the token begins in the text without its white space.</param>
    private JsonNode? Parse(ReadOnlySpan<char> token, int at, int depth) => token switch
    {
        [] or ['n', ..] => null,
        ['t', ..] => new JsonBasic(true),
        ['f', ..] => new JsonBasic(false),
        ['"', ..] => new JsonBasic(Unescape(Inside(token, at), at + 1)),
        ['{' or '[', ..] when depth == MaxDepth => throw Fault(at, $"the text is nested deeper than {MaxDepth} levels."),
        ['{', ..] => ParseObject(Inside(token, at), at + 1, depth + 1),
        ['[', ..] => ParseArray(Inside(token, at), at + 1, depth + 1),
        _ => ParseNumber(token),
    };

    /// <summary>What lies between the first letter and the last, which is taken to close it.</summary>
    private ReadOnlySpan<char> Inside(ReadOnlySpan<char> token, int at) => token.Length >= 2
        ? token[1..^1]
        : throw Fault(at, token[0] == '"' ? "a string is opened and never closed." : $"a '{token[0]}' is opened and never closed.");

    private JsonObject ParseObject(ReadOnlySpan<char> rest, int at, int depth)
    {
        var result = new JsonObject();
        while (!rest.IsEmpty)
        {
            var memberAt = at;
            var member = TakePart(ref rest, ref at);
            var keyEnd = ClosingQuote(member);
            if (keyEnd < 0)
                continue;
            var key = Unescape(member[1..keyEnd], memberAt + 1);
            if (keyEnd + 1 >= member.Length)
                throw Fault(memberAt + keyEnd, $"the member \"{Shown(key)}\" has no value after its key.", justAfter: true);
            result[key] = Parse(member[(keyEnd + 2)..], memberAt + keyEnd + 2, depth);
        }
        return result;
    }

    private JsonArray ParseArray(ReadOnlySpan<char> rest, int at, int depth)
    {
        var result = new JsonArray();
        while (!rest.IsEmpty)
        {
            var elementAt = at;
            var element = TakePart(ref rest, ref at);
            if (!element.IsEmpty)
                result.Add(Parse(element, elementAt, depth));
        }
        return result;
    }

    private string Unescape(ReadOnlySpan<char> text, int at)
    {
        if (JsonText.Unescape(text, out var failed) is { } unescaped)
            return unescaped;
        throw Fault(at + failed, text[(failed + 1)..].IsEmpty
            ? "a string ends in a backslash that escapes nothing."
            : "a \\u escape needs four hexadecimal digits.");
    }

    private static string Shown(string key) => key.Length <= 32 ? key : $"{key[..32]}…";

    /// <summary>
    /// The error at a letter of the text without white space, or just after it, placed in the text as it was given.
    /// </summary>
    private JsonParseException Fault(int cleanedAt, string reason, bool justAfter = false)
    {
        var quotes = new QuoteTracker();
        var kept = 0;
        for (var i = 0; i < given.Length; i++)
        {
            if (!IsDropped(given[i], ref quotes) && kept++ == cleanedAt)
                return new(given, justAfter ? i + 1 : i, reason);
        }
        return new(given, given.Length, reason);
    }

    private static bool IsDropped(char character, ref QuoteTracker quotes) =>
        !quotes.IsInString(character) && character is (' ' or '\t' or '\n' or '\f' or '\r' or '\b');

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
    private static ReadOnlySpan<char> TakePart(scoped ref ReadOnlySpan<char> rest, ref int at)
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
                at += i + 1;
                return text[..i];
            }
            brackets += text[i] switch { '{' or '[' => 1, '}' or ']' => -1, _ => 0 };
        }
        rest = [];
        at += text.Length;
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
