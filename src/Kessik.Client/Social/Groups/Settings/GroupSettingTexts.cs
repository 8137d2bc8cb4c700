/*
 * Holds the Persian captions of the group settings popup and of its rename and avatar popups, as
 * constants that their layouts read directly.
 */
namespace Kessik.Client.Social.Groups.Settings;

public static class GroupSettingTexts
{
    public const string Title = "تنظیمات گروه";
    /// <summary>
    /// GroupSettingTypeOption lists Close, Open and RequestOnly in that order and picks by the
    /// numeric value of the accessibility, so 0 must mean closed, 1 open and 2 request-only.
    /// </summary>
    public const string Close = "بسته";
    public const string Open = "باز";
    public const string RequestOnly = "خصوصی";
    public const string Accessibility = "چه کسانی عضو شوند";
    public const string MinimumCups = "حداقل جام برای عضویت";
    public const string Searchable = "گروه در جستجو پیدا شود";
    public const string HideMembers = "اعضای گروه پنهان بمانند";
    public const string Description = "دربارهٔ گروه";
    public const string Apply = "اعمال تغییرات";
    public const string Delete = "حذف گروه";
    public const string Rename = "تغییر نام";
    public const string ChangeAvatar = "تغییر آواتار";
    public const string RenameTitle = "نام تازهٔ گروه";
    public const string RenamePlaceholder = "نام تازه را بنویس";
    public const string RenameCost = "هزینهٔ تغییر نام:";
    public const string RenameConfirm = "تأیید نام";
    public const string AvatarTitle = "آواتار گروه";
    public const string AvatarConfirm = "انتخاب آواتار";
}
