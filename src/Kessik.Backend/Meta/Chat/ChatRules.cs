using System.Globalization;

namespace Kessik.Backend.Meta.Chat;

/// <summary>
/// The bounds of private and group chat, as docs/social.md writes them under "Private chat" and "Group chat": how long a
/// line may be, which characters it may hold, how fast a player may write, and how large a page is.
/// </summary>
public static class ChatRules
{
    /// <summary>The longest line, in characters.</summary>
    public const int LongestLine = 500;

    /// <summary>How many lines a player may write, private and group together, in <see cref="RateWindow"/>.</summary>
    public const int LinesPerWindow = 8;

    public static readonly TimeSpan RateWindow = TimeSpan.FromSeconds(10);

    /// <summary>How long a line sent again with its writer's id for it is taken for the line already stored.</summary>
    public static readonly TimeSpan ResendWindow = TimeSpan.FromHours(1);

    /// <summary>The longest id that a writer may give a line of their own.</summary>
    public const int LongestClientId = 64;

    /// <summary>The page a history request gets when it names none, and the largest it may ask for.</summary>
    public const int DefaultPage = 20, LargestPage = 50;

    /// <summary>
    /// Whether a text may be a line: not blank, at most <see cref="LongestLine"/> characters, and with no control character
    /// but the line break, no unpaired surrogate, and no character that the standard leaves unassigned.
    /// </summary>
    public static bool IsLine(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > LongestLine)
            return false;
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogate(text[i]))
            {
                if (!char.IsSurrogatePair(text, i))
                    return false;
                i++;
                continue;
            }

            var category = CharUnicodeInfo.GetUnicodeCategory(text[i]);
            if ((category == UnicodeCategory.Control && text[i] != '\n') || category == UnicodeCategory.OtherNotAssigned)
                return false;
        }

        return true;
    }

    /// <summary>Whether a writer's id for a line may be kept: 1 to 64 Latin letters, digits, "-" or "_".</summary>
    public static bool IsClientId(string? id) =>
        id is { Length: > 0 and <= LongestClientId } && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    /// <summary>A page size as asked, within bounds; anything unreadable is refused.</summary>
    public static int PageSize(string? asked) => asked switch
    {
        null or "" => DefaultPage,
        _ when int.TryParse(asked, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size is > 0 =>
            Math.Min(size, LargestPage),
        _ => throw ApiException.Invalid("The limit must be a positive whole number."),
    };
}
