/*
 * Holds the Persian wording for the create, edit and rename popups as compile-time constants, so
 * that titles, button labels and field captions are read from one place.
 */
namespace Kessik.Client.Social.Clans.Create;

public static class ClanEditingTexts
{
    public const string CreateTitle = "ساخت اتحاد", Create = "ساخت اتحاد";
    public const string EditTitle = "تنظیمات اتحاد", Save = "ذخیره";
    public const string RenameTitle = "تغییر نام اتحاد", Continue = "ادامه";
    public const string Name = "نام اتحاد", NewName = "نام تازهٔ اتحاد", NamePlaceholder = "بین ۳ تا ۲۰ حرف";
    public const string Avatar = "نشان اتحاد", Policy = "پیوستن";
    public const string RenameNote = "هزینهٔ تغییر نام فقط وقتی گرفته می‌شود که نام تازه پذیرفته شود.";
}
