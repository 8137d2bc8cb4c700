/*
 * Checks the conversion of digits, numbers, codes and dates to Persian forms, by comparing exact
 * strings.
 */
using Kessik.Engine.Localization;

namespace Kessik.Engine.Tests.Localization;

public sealed class PersianTests
{
    [Fact]
    public void Digits_convert_both_ways_and_leave_other_characters_alone()
    {
        // Latin digits and the Arabic form of four both become Persian ones.
        Assert.Equal("روز ۱۰ ab ۴", Persian.Digits("روز 10 ab ٤"));
        // The way back takes Persian and Arabic digits alike. The fraction is a single character
        // and no decimal digit, so it stays.
        Assert.Equal("0912-456 ½", Persian.LatinDigits("۰۹۱۲-٤٥6 ½"));
        Assert.Equal("-۱٬۲۳۴٬۵۶۷", Persian.Number(-1234567));
        Assert.Equal("۹۹۹", Persian.Number(999));
    }

    [Fact]
    public void Codes_keep_their_latin_digits_while_counts_and_percentages_take_one_persian_form()
    {
        // Persian digits in a code are turned back to Latin, and null becomes an empty string.
        Assert.Equal(["CLN-36DX3VAB", "KS-45-00001", "QRV-33DXX4YP", ""],
            new[] { "CLN-36DX3VAB", "KS-۴۵-۰۰۰۰۱", Persian.Digits("QRV-33DXX4YP"), null }.Select(Persian.Code));
        Assert.Equal(("×۳", "×۱۲", "۲۸٪", "۱۰۰٪"), (Persian.Times(3), Persian.Times(12), Persian.Percent(28), Persian.Percent(100)));
    }

    /// <summary>
    /// The year 1403 is a leap year, so its last day is the 30th. The last case lies before the
    /// calendar begins and gives its first day.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 20, "۱۴۰۳/۰۱/۰۱", "۱ فروردین ۱۴۰۳")]
    [InlineData(2025, 3, 20, "۱۴۰۳/۱۲/۳۰", "۳۰ اسفند ۱۴۰۳")]
    [InlineData(1, 1, 1, "۱/۰۱/۰۱", "۱ فروردین ۱")]
    public void Dates_are_in_the_solar_calendar(int year, int month, int day, string brief, string spelledOut)
    {
        var date = new DateTime(year, month, day);
        Assert.Equal((brief, spelledOut), (Persian.Date(date), Persian.LongDate(date)));
    }
}
