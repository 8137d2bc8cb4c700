/*
 * Holds the Persian title and message that AchievementManager.CreateErrorPopUp shows for a missing
 * picture.
 */
namespace Kessik.Client.Social.Achievements;

public static class AchievementStaticText
{
    public const string ErrorTitle = "مشکل در بارگذاری";
    public const string ErrorMessage = "بارگزاری صفحه افتخارات انجام نشد.\n دوباره تلاش کنید.";
}
