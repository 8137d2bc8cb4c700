/*
 * Picks the tip text for a waiting page, which calls in again each time it wants another. Progress
 * through the ordered list lives in two device preferences rather than in the object, so every
 * instance shares it. While the flag is 1, a call returns the tip after the stored index; the call
 * that runs past the end clears the flag and draws from both lists instead.
 */
namespace Kessik.Client.Match.Joining.Page;

/// <summary>
/// The tips that the match-making pages show while they wait: the ordered ones once each, in order, on a new installation,
/// and then any of them at random.
/// </summary>
public sealed class TipBarConfig
{
    private const string ShouldShowSequentialKey = "tips__should_show_sequential_tips";
    /// <summary>
    /// Holds the zero-based index of the last ordered tip handed out; when absent it reads as -1,
    /// so the first call gives index 0.
    /// </summary>
    private const string LastSequentialKey = "tips__last_sequential_tip_shown";

    public static TipBarConfig Shipped { get; } = new(
        [
            "هر شب بازی، نقش‌دارها بیدار می‌شن و کارشون رو می‌کنن. روزها همه با هم حرف می‌زنن و رأی می‌دن.",
            "تو نوبت حرف زدنت، صحبت کن و دلیل بیار. ساکت موندن آدم رو مشکوک می‌کنه.",
            "اگه ریزوف هستی، هم‌تیمی‌هات رو می‌شناسی؛ هواشون رو داشته باش ولی خیلی تابلو نکن.",
            "شهروندها وقتی می‌برن که همهٔ ریزوف‌ها از بازی بیرون برن.",
        ],
        [
            "دکتر هر شب می‌تونه یه نفر رو نجات بده؛ حتی خودش رو.",
            "کارآگاه شب‌ها یه نفر رو استعلام می‌گیره، ولی رئیس ریزوف‌ها براش بی‌گناه دیده می‌شه.",
            "قبل از رأی دادن به حرف همه گوش کن؛ یه رأی عجولانه می‌تونه شهر رو ببازونه.",
            "روریوا نه با شهره نه با ریزوف؛ تنهایی بازی می‌کنه.",
            "با بردن، هم سکه می‌گیری هم کاپ. با باختن هم دست‌خالی نمی‌مونی.",
            "اگه وسط بازی اتصالت قطع شد، برگرد؛ جات تو بازی نگه داشته می‌شه.",
            "تو بازی با ناظر، یه نفر بازی رو می‌گردونه و بعدش می‌تونی بهش امتیاز بدی.",
        ]);

    public TipBarConfig(IReadOnlyList<string> tipsThatShouldBeShownSequentiallyAtFirstInOrder,
        IReadOnlyList<string> tipsThatAreOkToBeShownRandomly)
    {
        // At least one list must have a tip, because the random draw indexes into both joined;
        // either one alone may be empty.
        if (tipsThatShouldBeShownSequentiallyAtFirstInOrder.Count + tipsThatAreOkToBeShownRandomly.Count == 0)
            throw new ArgumentException("The match-making pages need at least one tip.");
        (this.tipsThatShouldBeShownSequentiallyAtFirstInOrder, this.tipsThatAreOkToBeShownRandomly) =
            (tipsThatShouldBeShownSequentiallyAtFirstInOrder, tipsThatAreOkToBeShownRandomly);
    }

    public IReadOnlyList<string> tipsThatShouldBeShownSequentiallyAtFirstInOrder { get; }

    public IReadOnlyList<string> tipsThatAreOkToBeShownRandomly { get; }

    /// <summary>The next tip. Which ordered tips have been shown is remembered across restarts.</summary>
    public string GetATipAndCacheTheFactThatItsShown()
    {
        var preferences = Device.Preferences;
        // A missing flag counts as 1, which is how a new installation starts with the ordered
        // tips.
        if (preferences.GetInt(ShouldShowSequentialKey, 1) == 1)
        {
            var index = preferences.GetInt(LastSequentialKey, -1) + 1;
            if (index < tipsThatShouldBeShownSequentiallyAtFirstInOrder.Count)
            {
                preferences.SetInt(ShouldShowSequentialKey, 1);
                // The index is stored before the tip is returned, so the next call moves on even
                // if the page closes early.
                preferences.SetInt(LastSequentialKey, index);
                return tipsThatShouldBeShownSequentiallyAtFirstInOrder[index];
            }

            // With the four shipped ordered tips, the fifth call computes index 4, clears the flag
            // and falls through to the random draw. Nothing here sets it back, so an ordered tip
            // appended later would only turn up at random.
            preferences.SetInt(ShouldShowSequentialKey, 0);
        }

        // Ordered tips stay in the pool, so the shipped lists give 4 + 7 = 11 candidates, and a
        // tip may repeat.
        string[] all = [.. tipsThatShouldBeShownSequentiallyAtFirstInOrder, .. tipsThatAreOkToBeShownRandomly];
        return all[Chance.Range(0, all.Length)];
    }
}
