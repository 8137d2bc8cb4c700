using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Clans.Main;

/// <summary>The words of the tag-state section: what is counted down, and the time left, in whole days, hours or minutes.</summary>
public static class ClanTagStateTexts
{
    public static readonly Color White = new(1, 1, 1, 1), Green = new(0, 1, 0, 1);

    public const string Subscription = "اشتراک:", Extend = "تمدید تگ";
    public const string Recovery = "فرصت بازیابی:", Recover = "بازیابی تگ";
    public const string Days = "{0} روز", Hours = "{0} ساعت", Minutes = "{0} دقیقه";
    public const string Active = "تگ اتحاد فعال است.", Manage = "مدیریت تگ";

    /// <summary>From now, by the game's clock in UTC, to <paramref name="target"/>.</summary>
    public static string Remaining(DateTime target)
    {
        var left = target - Clock.UtcNow;
        var (format, amount) = left.Days >= 1 ? (Days, left.Days) : left.TotalHours < 1 ? (Minutes, left.Minutes) : (Hours, left.Hours);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Persian.Digits(Math.Max(0, amount)));
    }
}
