namespace Kessik.Client.Social.Tv;

/// <summary>The fixed texts of match TV.</summary>
public static class RizovTvStrings
{
    public const string ResponseError = "خطا در دریافت اطلاعات", CommonError = "خطا در دریافت اطلاعات";
    public const string God = "بازی با ناظر", Random = "بازی بدون ناظر", Manager = "مدیر", GodTitle = "ناظر";
    public const string GameEnded = "بازی انتخاب شده، به اتمام رسیده است.";

    // The screen's own words.
    public const string Title = "تماشای بازی", RandomTab = "بازی‌های تصادفی", GroupTab = "بازی‌های گروهی";
    public const string TopList = "داغ‌ترین‌ها", RecentList = "تازه‌ترین‌ها", Spectate = "تماشا";
    public const string ListHeader = "بازی‌هایی که همین حالا در جریان‌اند", Empty = "الان بازی‌ای برای تماشا نیست. کمی بعد سر بزن.";
    public const string Spectators = "تماشاگر", Cups = "جام";

    public const string JustNow = "چند لحظه پیش";

    // A match under a minute old has no minutes to count yet.
    public static string Time(int minutes) => minutes < 1 ? JustNow : string.Format(null, "{0} دقیقه پیش", minutes);

    public static string AgeLimit(int code) => code == 2 ? "بالای 18 سال" : "بین 13 تا 18 سال";
}
