/*
 * Composes one letter per call to Write: it picks a mood by the day, the last deaths and the dice,
 * then a template of that mood, and fills in a seat's number. Suspicions supply whom to accuse or
 * praise, memory whom to mourn. The templates used are remembered for the life of the object, so
 * one instance must serve the whole match for repeats to be held off.
 */
using Kessik.Engine.Localization;

namespace Kessik.Backend.Bots.Thinking;

/// <summary>What a bot writes to the town as the Roriva, short enough to be read in time. {0} is a seat's number.</summary>
internal sealed class RorivaLetters(SeatView view, SeatMemory memory, Suspicions suspicions, Dice dice)
{
    private static readonly string[] Greetings =
    [
        "سلام شهر! من بین شما نشستم و به تک‌تکتون لبخند می‌زنم.",
        "امشب فقط تماشا می‌کنم. از فردا شب خوابتون سبک باشه.",
        "چه شهر آرومی! حیف که زیاد این‌جوری نمی‌مونه.",
        "نه با شهرم، نه با ریزوف‌ها. من فقط با خودمم.",
    ];

    private static readonly string[] Threats =
    [
        "امشب شب منه. صبح صندلی‌ها رو دوباره بشمرید.",
        "وقتی این نامه رو می‌خونید، من کارم رو کردم.",
        "دکتر، امشب حواست رو جمع کن. من که جمع کردم.",
        "درها رو قفل کردید؟ چه بامزه.",
    ];

    private static readonly string[] Accusations =
    [
        "جای شما بودم چشم از شماره {0} برنمی‌داشتم.",
        "شماره {0} خوب نقش بازی می‌کنه، ولی نه به خوبی من.",
        "یه هدیه از طرف من: رأی‌های شماره {0} رو دوباره مرور کنید.",
        "دیشب از خونهٔ شماره {0} صدای پچ‌پچ می‌اومد. من که چیزی نگفتم!",
        "شماره {0}، رازت پیش من می‌مونه. البته فقط تا صبح.",
    ];

    private static readonly string[] Compliments =
    [
        "شماره {0}، ازت خوشم اومده. تو رو می‌ذارم برای آخر.",
        "فقط شماره {0} داره درست بازی می‌کنه. بقیه یاد بگیرن.",
        "شماره {0} بی‌گناهه. حالا حرف یه قاتل رو باور می‌کنید یا نه؟",
    ];

    private static readonly string[] Condolences =
    [
        "جای شماره {0} خالیه. نگران نباشید، زیاد تنها نمی‌مونه.",
        "شماره {0} داشت به جواب نزدیک می‌شد. حیف شد، نه؟",
    ];

    /// <summary>
    /// Holds templates before the number goes in, so the same wording about another seat counts as
    /// used.
    /// </summary>
    private readonly HashSet<string> written = [];

    public string Write()
    {
        var suspect = dice.Best(view.Others, suspicions.Of);
        var friend = dice.Best(view.Others, id => -suspicions.Of(id));
        var shootsTonight = view.Day % 2 == 0;
        // The arms are tried in order, so a later chance applies only to what the earlier ones
        // left. On day 2 with a victim: threats 0.4, condolences 0.6 × 0.2 = 0.12, accusations
        // 0.48 × 0.7 = 0.336, compliments the remaining 0.144.
        var (letters, about) =
            written.Count == 0 && view.Day == 1 && dice.Chance(0.6f) ? (Greetings, -1)
            : shootsTonight && dice.Chance(0.4f) ? (Threats, -1)
            : memory.LastVictims.Count > 0 && dice.Chance(0.2f) ? (Condolences, dice.OneOf(memory.LastVictims))
            : dice.Chance(0.7f) ? (Accusations, suspect)
            : (Compliments, friend);

        // Once a mood's templates are used up, the whole set is open again.
        string[] unused = [.. letters.Except(written)];
        var letter = dice.OneOf(unused.Length > 0 ? unused : letters);
        written.Add(letter);
        // Seats count from 0 but are written from 1, so seat 4 reads as 5. The -1 of greetings and
        // threats becomes 0 and goes unseen, as those have no {0}.
        return Persian.Digits(string.Format(letter, about + 1));
    }
}
