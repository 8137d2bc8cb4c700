namespace Kessik.Client.Social.Groups.Search;

public static class GroupSearchTexts
{
    public const string Title = "جستجوی گروه";
    public const string Hint = "نام گروه یا شناسهٔ آن را بنویس و جستجو کن.";
    public const string Name = "نام گروه";
    public const string NamePlaceholder = "نام گروهی که دنبالش هستی";
    public const string Id = "شناسهٔ گروه (اختیاری)";
    public const string IdPlaceholder = "مثلاً G-1234567";
    public const string Search = "جستجو";
    public const string NotFound = "گروهی با این نام پیدا نشد.";
    public const string CodeNotFound = "گروهی با این شناسه پیدا نشد.";
    public const string InvalidId = "شناسهٔ گروه باید G- و هفت رقم باشد.";
    public const string ViewMore = "بیشتر";
    public const string Open = "باز";
    public const string Close = "بسته";
    public const string RequestOnly = "خصوصی";
}
