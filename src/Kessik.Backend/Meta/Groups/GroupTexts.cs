using System.Globalization;
using System.Text;

namespace Kessik.Backend.Meta.Groups;

/// <summary>What a group's name, description and a member's nickname may hold: bounded, and no markup or control characters.</summary>
internal static class GroupTexts
{
    private const char NonJoiner = '\u200C';

    /// <summary>The name as it is kept: trimmed, its runs of blanks made one.</summary>
    public static string Name(string? typed)
    {
        var name = string.Join(' ', (typed ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        var length = new StringInfo(name).LengthInTextElements;
        if (length < GroupNumbers.NameShortest || length > GroupNumbers.NameLongest)
            throw GroupRefusal.Invalid($"نام گروه باید بین {Digits(GroupNumbers.NameShortest)} تا {Digits(GroupNumbers.NameLongest)} حرف باشد.");
        if (!name.All(letter => char.IsLetterOrDigit(letter) || letter is ' ' or NonJoiner or '_' or '-' or '.'
            || char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark))
            throw GroupRefusal.Invalid("نام گروه فقط می‌تواند حرف، عدد، فاصله و _ - . داشته باشد.");
        return name;
    }

    public static string Info(string? typed)
    {
        var info = (typed ?? "").Trim();
        if (new StringInfo(info).LengthInTextElements > GroupNumbers.InfoLongest)
            throw GroupRefusal.Invalid($"توضیح گروه نباید بیش از {Digits(GroupNumbers.InfoLongest)} حرف باشد.");
        if (!IsPlain(info, allowNewLines: true))
            throw GroupRefusal.Invalid("توضیح گروه نویسه‌های نامجاز دارد.");
        return info;
    }

    /// <summary>A nickname as typed; an empty one takes the nickname away.</summary>
    public static string Nickname(string? typed)
    {
        var nickname = (typed ?? "").Trim();
        if (new StringInfo(nickname).LengthInTextElements > GroupNumbers.NicknameLongest)
            throw GroupRefusal.Invalid($"لقب نباید بیش از {Digits(GroupNumbers.NicknameLongest)} حرف باشد.");
        if (!IsPlain(nickname, allowNewLines: false))
            throw GroupRefusal.Invalid("لقب نویسه‌های نامجاز دارد.");
        return nickname;
    }

    /// <summary>A number in Persian digits, for a message that the player reads.</summary>
    public static string Digits(int number)
    {
        var text = new StringBuilder();
        foreach (var digit in number.ToString(CultureInfo.InvariantCulture))
            text.Append(digit is >= '0' and <= '9' ? (char)('۰' + (digit - '0')) : digit);
        return text.ToString();
    }

    /// <summary>Letters, digits, marks, punctuation, symbols and blanks; nothing that a label could read as markup.</summary>
    private static bool IsPlain(string text, bool allowNewLines) => text.EnumerateRunes().All(rune =>
        (rune.Value == '\n' && allowNewLines) || rune.Value == NonJoiner
        || (rune.Value is not ('<' or '>' or '[' or ']' or '{' or '}') && Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
            _ => true,
        }));
}
