/*
 * Keeps the Persian wording as compile-time constants, from which LeaderboardType.GetName picks a
 * tab's label by its kind.
 */
namespace Kessik.Client.Ports.Leaderboards;

/// <summary>The texts of the leaderboard pages.</summary>
public static class LeaderboardStaticTexts
{
    public const string ThisMonth = "این ماه";
    public const string LastMonth = "ماه قبل";
    public const string ThisWeek = "این هفته";
    public const string LastWeek = "هفته قبل";
    public const string ThisDay = "این روز";
    public const string LastDay = "روز قبل";
    public const string Weekly = "هفتگی";
    public const string Monthly = "ماهیانه";
    public const string Daily = "روزانه";
    /// <summary>
    /// The label GetName gives the Alltime kind.
    /// </summary>
    public const string Totally = "کلی";
    /// <summary>
    /// GetName falls back to this for None and LiveOps1 to LiveOps5.
    /// </summary>
    public const string Ranking = "رده بندی";
    public const string Supporter = "حامی";
    public const string GlobalLeaderboardTitle = "رده بندی کلی بازیکنان";

    /// <summary>
    /// The first literal ends in a space, since joining adds none between the sentences.
    /// </summary>
    public const string BannerDescription =
        "هر هفته میان صد بازیکن اول رده‌بندی هفتگی کسیک قرعه کشیده می‌شود و برندگان جایزهٔ نقدی می‌گیرند. "
        + "بازی کن، جام جمع کن و جایت را در جدول نگه دار.";

    public const string BannerTitle = "جوایز نقدی";
    public const string BannerPopupButtonText = "باشه";
}
