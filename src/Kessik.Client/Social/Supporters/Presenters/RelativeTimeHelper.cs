/*
 * Turns the gap between a submit time and now into one Persian phrase, and shortens text for the
 * cards. The one-argument overload supplies Clock.UtcNow. The other tries its limits from minutes
 * up to months, so each check relies on the earlier ones having returned.
 */
using System.Globalization;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>How long ago, in Persian words, with months of 30 days and no seconds.</summary>
public static class RelativeTimeHelper
{
    public static string ToRelativeTime(DateTime submitTime) => ToRelativeTime(submitTime, Clock.UtcNow);

    public static string ToRelativeTime(DateTime submitTime, DateTime now)
    {
        var span = now - submitTime;
        // A submit time later than now gives a negative span, which also ends here.
        if (span.TotalMinutes < 1)
            return "لحظاتی پیش";
        if (span.TotalHours < 1)
            return $"{Whole(span.TotalMinutes)} دقیقه پیش";
        if (span.TotalDays < 1)
            return Two(Whole(span.TotalHours), "ساعت", span.Minutes, "دقیقه");
        var days = Whole(span.TotalDays);
        if (span.TotalDays < 30)
            return Two(days, "روز", span.Hours, "ساعت");
        // 95 days and 4 hours read as 3 months and 5 days: the hours are dropped.
        return Two(days / 30, "ماه", days % 30, "روز");
    }

    /// <summary>At most that many UTF-16 units, then "..." when it was longer.</summary>
    public static string TrimWithEllipsis(string? text, int maxLength) =>
        string.IsNullOrEmpty(text) || text.Length <= maxLength ? text ?? "" : text[..maxLength] + "...";

    /// <summary>
    /// Cuts rather than rounds, so 59.9 minutes stay 59.
    /// </summary>
    private static long Whole(double value) => (long)Math.Truncate(value);

    private static string Two(long first, string firstUnit, long second, string secondUnit) => second == 0
        ? string.Create(CultureInfo.InvariantCulture, $"{first} {firstUnit} پیش")
        : string.Create(CultureInfo.InvariantCulture, $"{first} {firstUnit} و {second} {secondUnit} پیش");
}
