/*
 * Turns strings into their quoted JSON form and back, and lays out compact JSON over indented
 * lines. The nodes call AppendQuoted as they write, the parser calls Unescape on what lies between
 * two quotes, and Indent works on finished text alone, with no tree.
 */
using System.Globalization;
using System.Text;

namespace Quorvel.Fundamental.Json;

/// <summary>Escapes and indentation.</summary>
internal static class JsonText
{
    /// <summary>
    /// Paired by index with ControlLetters: the character at one position is escaped by the letter
    /// at the same position, so both must change together.
    /// </summary>
    private const string Controls = "\b\t\n\f\r";
    private const string ControlLetters = "btnfr";

    public static StringBuilder AppendQuoted(this StringBuilder output, string text)
    {
        output.Append('"');
        foreach (var character in text)
        {
            // Quote and backslash come first because they are also at or above the space, and the
            // next branch would write them bare.
            if (character is '"' or '\\')
                output.Append('\\').Append(character);
            else if (character >= ' ')
                output.Append(character);
            else if (Controls.IndexOf(character) is >= 0 and var control)
                output.Append('\\').Append(ControlLetters[control]);
            else
                output.Append($"\\u{(int)character:X4}");
        }
        return output.Append('"');
    }

    /// <summary>The text with its escapes read, or null where an escape is cut short, <paramref name="failed"/> its backslash.</summary>
    public static string? Unescape(ReadOnlySpan<char> text, out int failed)
    {
        failed = -1;
        if (!text.Contains('\\'))
            return text.ToString();

        var output = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\')
            {
                output.Append(text[i]);
            }
            else if (i + 1 == text.Length)
            {
                failed = i;
                return null;
            }
            else if (text[++i] == 'u')
            {
                if (i + 5 > text.Length
                    || !ushort.TryParse(text.Slice(i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var unit))
                {
                    failed = i - 1;
                    return null;
                }

                output.Append((char)unit);
                // Stops on the last digit; the loop's own step then passes it.
                i += 4;
            }
            else
            {
                // Any other escaped letter stands for itself, which covers the quote, the
                // backslash and the slash.
                output.Append(ControlLetters.IndexOf(text[i]) is >= 0 and var control ? Controls[control] : text[i]);
            }
        }
        return output.ToString();
    }

    public static string Indent(string compact)
    {
        var output = new StringBuilder();
        var quotes = new QuoteTracker();
        var depth = 0;
        foreach (var character in compact)
        {
            // The tracker's arm must stay first, since it has to see every character once and
            // keeps colons, commas and brackets inside strings from being laid out.
            _ = character switch
            {
                _ when quotes.IsInString(character) => output.Append(character),
                ':' => output.Append(": "),
                ',' => output.Append(",\n").Append('\t', depth),
                '{' or '[' => output.Append(character).Append('\n').Append('\t', ++depth),
                '}' or ']' => output.Append('\n').Append('\t', --depth).Append(character),
                _ => output.Append(character),
            };
        }
        return output.ToString();
    }
}
