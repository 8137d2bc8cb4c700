using System.Globalization;

namespace Kessik.Engine.Localization;

/// <summary>Persian digits, numbers and dates. The thread culture stays invariant, so a screen asks for these by name.</summary>
public static class Persian
{
    private const char Zero = '۰';
    private const char ArabicZero = '٠';
    private const char ThousandsSeparator = '٬';

    private static readonly PersianCalendar Calendar = new();

    private static readonly string[] Months =
        ["فروردین", "اردیبهشت", "خرداد", "تیر", "مرداد", "شهریور", "مهر", "آبان", "آذر", "دی", "بهمن", "اسفند"];

    /// <summary>Writes every digit in Persian. Not for markup: the digits of a colour would change too.</summary>
    public static string Digits(string text) => WithDigitsFrom(Zero, text);

    /// <summary>Formats the number straight into Persian digits: a countdown writes one every second.</summary>
    public static string Digits(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        return WithDigitsFrom(Zero, digits[..length]);
    }

    /// <summary>
    /// A code (a player's, a clan's, a ticket's, a link) as it is shown: its Latin letters and digits stay as they are, and
    /// digits that came in Persian are written back in Latin, so that the code reads as it is typed and copied.
    /// </summary>
    public static string Code(string? code) => code is null ? "" : LatinDigits(code);

    /// <summary>A count of things, one form everywhere: ×۳.</summary>
    public static string Times(long count) => "×" + Digits(count);

    /// <summary>A percentage, one form everywhere: ۲۵٪.</summary>
    public static string Percent(long percent) => Digits(percent) + "٪";

    /// <summary>Turns Persian and Arabic digits into ASCII ones, so that what a player typed can be parsed.</summary>
    public static string LatinDigits(string text) => WithDigitsFrom('0', text);

    /// <summary>With thousands separators: ۱۲٬۵۰۰.</summary>
    public static string Number(long number) =>
        Digits(number.ToString("N0", CultureInfo.InvariantCulture).Replace(',', ThousandsSeparator));

    /// <summary>The day in the solar calendar. A date before its first day, such as an unset one, counts as that day.</summary>
    public static (int Year, int Month, int Day) DateOf(DateTime date)
    {
        if (date < Calendar.MinSupportedDateTime)
            date = Calendar.MinSupportedDateTime;
        return (Calendar.GetYear(date), Calendar.GetMonth(date), Calendar.GetDayOfMonth(date));
    }

    /// <summary>۱۴۰۳/۰۱/۰۵</summary>
    public static string Date(DateTime date)
    {
        var (year, month, day) = DateOf(date);
        return Digits($"{year}/{month:00}/{day:00}");
    }

    /// <summary>۵ فروردین ۱۴۰۳</summary>
    public static string LongDate(DateTime date)
    {
        var (year, month, day) = DateOf(date);
        return Digits($"{day} {Months[month - 1]} {year}");
    }

    /// <summary>۰۹:۳۰</summary>
    public static string Time(DateTime time) => Digits($"{time.Hour:00}:{time.Minute:00}");

    private static string WithDigitsFrom(char zero, ReadOnlySpan<char> text)
    {
        Span<char> characters = text.Length <= 64 ? stackalloc char[text.Length] : new char[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            characters[i] = character is (>= '0' and <= '9') or (>= Zero and <= '۹') or (>= ArabicZero and <= '٩')
                ? (char)(zero + (int)char.GetNumericValue(character))
                : character;
        }
        return new(characters);
    }
}
