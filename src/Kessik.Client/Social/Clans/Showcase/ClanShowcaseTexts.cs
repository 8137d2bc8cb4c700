namespace Kessik.Client.Social.Clans.Showcase;

public static class ClanShowcaseTexts
{
    /// <summary>The server reads no more of a search than this.</summary>
    public const int SearchLongest = 30;

    public const string Suggestions = "اتحادهای پیشنهادی";
    public const string Results = "نتیجهٔ جستجو";
    public const string BackToSuggestions = "پیشنهادها";
    public const string NoSuggestion = "فعلاً اتحادی برای پیشنهاد نیست.\nخودت یکی بساز!";
    public const string NoResult = "اتحادی با این نام پیدا نشد.";
}
