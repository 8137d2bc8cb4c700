using System.Globalization;

namespace Kessik.Client.Match.ServerRun.Notebook;

/// <summary>
/// Shapes Persian and Arabic letters into the presentation forms that fit their neighbours, one character for one, so that
/// every caret and selection index of the typed text holds for the shaped one. The characters keep their logical order.
/// </summary>
public static class NotebookPersianInputShaper
{
    private const char Hamza = '\u0621', Tatweel = '\u0640';

    // Each letter's isolated form, and whether it joins the next letter too (dual) or only the one before it.
    private static readonly Dictionary<char, (char Isolated, bool Dual)> Letters = new()
    {
        ['\u0621'] = ('\uFE80', false),
        ['\u0622'] = ('\uFE81', false),
        ['\u0623'] = ('\uFE83', false),
        ['\u0624'] = ('\uFE85', false),
        ['\u0625'] = ('\uFE87', false),
        ['\u0626'] = ('\uFE89', true),
        ['\u0627'] = ('\uFE8D', false),
        ['\u0628'] = ('\uFE8F', true),
        ['\u0629'] = ('\uFE93', false),
        ['\u062A'] = ('\uFE95', true),
        ['\u062B'] = ('\uFE99', true),
        ['\u062C'] = ('\uFE9D', true),
        ['\u062D'] = ('\uFEA1', true),
        ['\u062E'] = ('\uFEA5', true),
        ['\u062F'] = ('\uFEA9', false),
        ['\u0630'] = ('\uFEAB', false),
        ['\u0631'] = ('\uFEAD', false),
        ['\u0632'] = ('\uFEAF', false),
        ['\u0633'] = ('\uFEB1', true),
        ['\u0634'] = ('\uFEB5', true),
        ['\u0635'] = ('\uFEB9', true),
        ['\u0636'] = ('\uFEBD', true),
        ['\u0637'] = ('\uFEC1', true),
        ['\u0638'] = ('\uFEC5', true),
        ['\u0639'] = ('\uFEC9', true),
        ['\u063A'] = ('\uFECD', true),
        ['\u0641'] = ('\uFED1', true),
        ['\u0642'] = ('\uFED5', true),
        ['\u0644'] = ('\uFEDD', true),
        ['\u0645'] = ('\uFEE1', true),
        ['\u0646'] = ('\uFEE5', true),
        ['\u0647'] = ('\uFEE9', true),
        ['\u0648'] = ('\uFEED', false),
        ['\u0649'] = ('\uFEEF', false),
        ['\u067E'] = ('\uFB56', true),
        ['\u0686'] = ('\uFB7A', true),
        ['\u0698'] = ('\uFB8A', false),
        ['\u06A9'] = ('\uFB8E', true),
        ['\u06AF'] = ('\uFB92', true),
        ['\u06CC'] = ('\uFBFC', true),
    };

    private static readonly Dictionary<char, char> Mirrored = new()
    {
        ['('] = ')',
        [')'] = '(',
        ['<'] = '>',
        ['>'] = '<',
        ['['] = ']',
        [']'] = '[',
        ['{'] = '}',
        ['}'] = '{',
        ['«'] = '»',
        ['»'] = '«',
    };

    public static bool ContainsRtl(string? input) => input?.Any(IsArabicCharacter) == true;

    /// <summary>
    /// The shaped text. <paramref name="canRender"/>, when given, says whether a form can be drawn; a letter whose form cannot
    /// is written as its plain letter.
    /// </summary>
    public static string Shape(string? input, Func<char, bool>? canRender)
    {
        if (string.IsNullOrEmpty(input))
            return input ?? "";
        var shaped = new char[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            var c = NormalizeCharacter(input[i]);
            var isolated = GetIsolatedForm(c);
            if (isolated == 0)
            {
                shaped[i] = ConvertNonLetter(c);
                continue;
            }

            var (previous, next) = (FindPreviousBaseCharacter(input, i), FindNextBaseCharacter(input, i));
            var backwards = c != Hamza && CanConnectToNext(previous);
            var forwards = CanConnectToNext(c) && next != 0 && next != Hamza && GetIsolatedForm(next) != 0;
            var form = (backwards, forwards) switch
            {
                (false, false) => isolated,
                (true, false) => (char)(isolated + 1),
                (false, true) => (char)(isolated + 2),
                _ => (char)(isolated + 3),
            };
            shaped[i] = canRender is not null && !canRender(form) ? c : form;
        }

        return new(shaped);
    }

    /// <summary>The Arabic kaf and yeh as their Persian letters.</summary>
    public static char NormalizeCharacter(char c) => c switch
    {
        '\u0643' => '\u06A9',
        '\u064A' => '\u06CC',
        _ => c,
    };

    /// <summary>The isolated presentation form, or 0 for a character that is not shaped.</summary>
    public static char GetIsolatedForm(char c) => Letters.TryGetValue(c, out var letter) ? letter.Isolated : '\0';

    /// <summary>Brackets turn to face the other way; digits become Persian ones.</summary>
    public static char ConvertNonLetter(char c) =>
        Mirrored.TryGetValue(c, out var mirror) ? mirror : c is >= '0' and <= '9' ? (char)('\u06F0' + (c - '0')) : c;

    /// <summary>The dual letters, and the tatweel, join the letter after them.</summary>
    public static bool CanConnectToNext(char c) => c == Tatweel || (Letters.TryGetValue(c, out var letter) && letter.Dual);

    public static bool CanConnectToPrevious(char c) => c != Hamza && GetIsolatedForm(c) != 0;

    public static bool IsCombiningMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    public static bool IsArabicCharacter(char c) =>
        c is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F') or (>= '\u08A0' and <= '\u08FF')
            or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    /// <summary>The nearest character before the position that is not a combining mark, normalised; 0 when there is none.</summary>
    public static char FindPreviousBaseCharacter(string text, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (!IsCombiningMark(text[i]))
                return NormalizeCharacter(text[i]);
        }
        return '\0';
    }

    public static char FindNextBaseCharacter(string text, int index)
    {
        for (var i = index + 1; i < text.Length; i++)
        {
            if (!IsCombiningMark(text[i]))
                return NormalizeCharacter(text[i]);
        }
        return '\0';
    }
}
