using System.Globalization;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>The older supporters' texts: the list's header, the explanation, the reasons and how long ago a panel was approved.</summary>
public static class SupporterListTexts
{
    public const string Minutes = "{0} دقیقه پیش. ";
    public const string HoursAndMinutes = "{0} ساعت و {1} دقیقه پیش. ";
    public const string DaysAndMinutes = "{0} روز و {1} دقیقه پیش. ";
    public const string DaysHoursAndMinutes = "{0} روز و {1} ساعت و {2} دقیقه پیش. ";
    public const string Yes = "بله";
    public const string No = "خیر";

    public static string Header(int days) => Persian.Digits($"حامی های {days} روز گذشته");

    /// <summary>The explanation's footer, with its zero-width non-joiners at its start and in two of its words.</summary>
    public static string Footer(int days) =>
        Persian.Digits($"\u200cدر این قسمت، لیست افرادی که در {days} روز گذشته پنل حامی آن\u200cها تایید شده است، نمایش داده می\u200cشود.");

    public static string TypeLabel(string? type) => type switch
    {
        "purchase" => "خرید بسته",
        "reward" => "جایزه",
        "honorary" => "افتخاری",
        _ => "",
    };

    /// <summary>How long ago, by whole days, hours and minutes; the empty text for a time that is empty or not a date.</summary>
    public static string ParseTime(string? time) => ParseTime(time, Clock.LocalNow);

    public static string ParseTime(string? time, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(time) || !TryParse(time, out var then))
            return "";
        var span = now - then;
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        var (days, hours, minutes) = ((int)span.TotalDays, span.Hours, span.Minutes);
        var text = (days, hours, minutes) switch
        {
            (0, 0, _) => string.Format(CultureInfo.InvariantCulture, Minutes, minutes),
            (0, _, _) => string.Format(CultureInfo.InvariantCulture, HoursAndMinutes, hours, minutes),
            (_, 0, > 0) => string.Format(CultureInfo.InvariantCulture, DaysAndMinutes, days, minutes),
            _ => string.Format(CultureInfo.InvariantCulture, DaysHoursAndMinutes, days, hours, minutes),
        };
        return Persian.Digits(text);
    }

    // The server's times carry their offset; a panel written here carries the device's own format and zone.
    private static bool TryParse(string time, out DateTimeOffset then) =>
        DateTimeOffset.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out then)
        || DateTimeOffset.TryParse(time, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out then);
}
