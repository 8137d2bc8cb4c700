using System.Globalization;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.Tools;

namespace Tools;

/// <summary>The date labels of the chats, in the Persian calendar.</summary>
public static class DateTimeTool
{
    private static readonly string[] dayOfWeek = ["یک شنبه", "دو شنبه", "سه شنبه", "چهار شنبه", "پنج شنبه", "جمعه", "شنبه"];

    /// <summary>The labels of a message sent at the given local time.</summary>
    public static (string Day, string Time) ConvertDateForChatMessage(DateTime dateTime) =>
        (DayLabel(dateTime), $"{AdjustHourMin(dateTime.Hour)} : {AdjustHourMin(dateTime.Minute)}");

    public static string ConvertForChatListDate(DateTime dateTime)
    {
        var pattern = (Clock.UtcNow - dateTime).TotalDays switch
        {
            < 1 => "HH:mm",
            < 7 => "dddd",
            _ => "yyyy/MM/dd",
        };
        return dateTime.ToString(pattern, CultureInfo.InvariantCulture);
    }

    /// <summary>Whatever its name says, true for today, on the server's calendar.</summary>
    public static bool IsYesterday(DateTime date) => Persian.DateOf(date) == Persian.DateOf(Utility.GetLocalServerNow());

    /// <summary>Whatever its name says, true for yesterday, as long as that was in this month.</summary>
    public static bool IsDayBeforeYesterday(DateTime date)
    {
        var (year, month, day) = Persian.DateOf(date);
        return (year, month, day + 1) == Persian.DateOf(Utility.GetLocalServerNow());
    }

    public static bool IsAfterLastWeek(DateTime date) => date >= Utility.GetLocalServerNow().AddDays(-7);

    private static string AdjustHourMin(int value) => $"{value:00}";

    private static string DayLabel(DateTime date)
    {
        if (IsYesterday(date))
            return "امروز";
        if (IsDayBeforeYesterday(date))
            return "دیروز";
        if (IsAfterLastWeek(date))
            return dayOfWeek[(int)date.DayOfWeek];

        var (year, month, day) = Persian.DateOf(date);
        return $"{year}/{month}/{day}";
    }
}
