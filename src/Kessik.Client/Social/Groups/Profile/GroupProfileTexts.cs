/*
 * Holds the Persian labels that the group profile and its member rows put on captions, buttons and
 * status lines.
 */
namespace Kessik.Client.Social.Groups.Profile;

/// <summary>The words of the group profile that are not the group texts.</summary>
public static class GroupProfileTexts
{
    public const string Id = "شناسهٔ گروه:";
    public const string Level = "سطح";
    /// <summary>
    /// Goes before a member's own level and is left out when that level is 0 or less; Level
    /// captions the group's level.
    /// </summary>
    public const string PlayerLevel = "سطح بازیکن";
    public const string Online = "آنلاین";
    public const string Offline = "آفلاین";
    public const string Join = "پیوستن به گروه";
    public const string AskToJoin = "درخواست عضویت";
    public const string Closed = "گروه بسته";
    public const string Leave = "خروج از گروه";
    public const string Settings = "تنظیمات";
    public const string JoinRequests = "درخواست‌ها";
    public const string Roadmap = "مسیر سطح‌ها";
    public const string Donate = "هدیه به گروه";
    public const string Matches = "بازی‌های گروه";
    public const string Shop = "فروشگاه گروه";
    /// <summary>
    /// Stands in for the list only when a non-member gets no members from a group that hides them.
    /// </summary>
    public const string HiddenMembers = "اعضای این گروه پنهان‌اند.";
    public const string NoMembers = "هنوز عضوی نیست.";
}
