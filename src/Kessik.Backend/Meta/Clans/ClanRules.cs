using System.Globalization;
using System.Text;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.Clans;

/// <summary>One kind of tag: its letters, prices and times.</summary>
/// <param name="Id">The tag type's id, which a purchase names.</param>
/// <param name="ExtensionId">The id of its one extension, which an extension or a renewal names.</param>
public sealed record ClanTagKind(
    int Id, int Letters, Money Price, Money Reacquire, TimeSpan Lifetime, TimeSpan Ceiling, TimeSpan Grace, int ExtensionId,
    Money ExtensionPrice, TimeSpan Extension);

/// <summary>
/// The rules and numbers of clans, their tags and their chat, all in one place. They are written out in docs/clans.md; keep
/// the two alike.
/// </summary>
public static class ClanRules
{
    /// <summary>The only kind of clan.</summary>
    public const int TypeId = 1;

    public const string TypeName = "normal";

    public static readonly Money CreationCost = new(Currency.Coin, 2000);

    public static readonly Money RenameCost = new(Currency.Coin, 500);

    /// <summary>The member places of a clan: those of level 1, the only level.</summary>
    public const int Capacity = 16;

    public const int OfficerCapacity = 0;

    /// <summary>The avatars that every new clan holds: the clan avatars whose art ships with the client.</summary>
    public static IReadOnlyList<int> InitialAvatars { get; } = [.. Enumerable.Range(1, 12)];

    public const int NameShortest = 3, NameLongest = 20, DescriptionLongest = 200, SearchLongest = 30;

    public const int SuggestionsPerPage = 10, SearchResultsPerPage = 10, ReleasedTagsPerPage = 10;

    public const int JoinRequestsPerPage = 20, HistoryPerPage = 20;

    /// <summary>Days before a tag expires from which the clan's pages warn of it.</summary>
    public const int AlarmDays = 5;

    public static IReadOnlyList<ClanTagKind> TagKinds { get; } =
    [
        new(1, 2, new(Currency.Gem, 40), new(Currency.Gem, 20), TimeSpan.FromDays(30), TimeSpan.FromDays(60),
            TimeSpan.FromDays(3), 1, new(Currency.Coin, 300), TimeSpan.FromDays(7)),
        new(2, 3, new(Currency.Gem, 20), new(Currency.Gem, 10), TimeSpan.FromDays(30), TimeSpan.FromDays(60),
            TimeSpan.FromDays(3), 2, new(Currency.Coin, 200), TimeSpan.FromDays(7)),
    ];

    /// <summary>The most letters a search of released tags takes.</summary>
    public const int TagSearchLongest = 3;

    /// <summary>The longest line of the clan's chat, in characters.</summary>
    public const int LongestLine = 500;

    /// <summary>How many lines a member may write, texts and stickers together, in <see cref="RateWindow"/>.</summary>
    public const int LinesPerWindow = 8;

    public static readonly TimeSpan RateWindow = TimeSpan.FromSeconds(10);

    public const int DefaultChatPage = 30, LargestChatPage = 50;

    /// <summary>How long a clan socket token opens the "/clan" namespace.</summary>
    public static readonly TimeSpan SocketTokenLife = TimeSpan.FromMinutes(5);

    /// <summary>The longest description of a clan report, and how often one member may report their clan.</summary>
    public const int ReportLongest = 300;

    public static readonly TimeSpan ReportEvery = TimeSpan.FromDays(1);

    public static ClanTagKind? KindOf(int tagTypeId) => TagKinds.FirstOrDefault(kind => kind.Id == tagTypeId);

    public static ClanTagKind? KindOfExtension(int extensionId) =>
        TagKinds.FirstOrDefault(kind => kind.ExtensionId == extensionId);

    /// <summary>A name as it is kept: trimmed, runs of blanks made one; null when its letters are not a name's.</summary>
    public static string? Name(string text, out bool badLength)
    {
        var trimmed = string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        badLength = trimmed.Length is < NameShortest or > NameLongest;
        foreach (var letter in trimmed)
        {
            if (!(char.IsLetterOrDigit(letter) || letter is ' ' or '\u200C' or '_' or '-' or '.')
                || CharUnicodeInfo.GetUnicodeCategory(letter) == UnicodeCategory.OtherNotAssigned)
                return null;
        }

        return trimmed;
    }

    /// <summary>A description as it is kept; null when it holds what a description may not.</summary>
    public static string? Description(string? text)
    {
        var trimmed = (text ?? "").Trim();
        if (trimmed.Length > DescriptionLongest)
            return null;
        return trimmed.Any(letter => char.IsControl(letter) || "<>[]{}".Contains(letter)) ? null : trimmed;
    }

    /// <summary>Tag letters in upper case, when they are all A to Z and no more than the longest tag's; otherwise null.</summary>
    public static string? TagLetters(string? text)
    {
        var upper = (text ?? "").ToUpperInvariant();
        return upper.Length > 0 && upper.Length <= TagKinds.Max(kind => kind.Letters) && upper.All(letter => letter is >= 'A' and <= 'Z')
            ? upper
            : null;
    }

    /// <summary>A LIKE pattern that finds the text anywhere, its "%", "_" and "\" taken as themselves.</summary>
    public static string Containing(string text) =>
        new StringBuilder("%").Append(text.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_")).Append('%').ToString();

    /// <summary>Whether a text may be a line of the clan's chat: one that shows something, not only blanks and joiners.</summary>
    public static bool IsLine(string? text) => text is { Length: <= LongestLine } && Kessik.Backend.Meta.Chat.ChatRules.IsLine(text)
        && text.Any(letter => !char.IsWhiteSpace(letter) && CharUnicodeInfo.GetUnicodeCategory(letter) != UnicodeCategory.Format);
}
