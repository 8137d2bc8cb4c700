/*
 * Builds the Persian text and picture keys for two sets of cards, the roles and the last moves,
 * and keeps each set in a get-only static property. Both are filled once, when the class is
 * initialised, and callers then share the same objects. The small helpers at the end turn an enum
 * member into a card and take its picture key from the member's name, so a list entry holds little
 * but text. A role's name is looked up in the finished role set, while last-move cards are read
 * through their own config.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

/// <summary>The faces of the role cards and the last-move cards.</summary>
public static class MatchCards
{
    /// <summary>
    /// Shared by the cards of NormalCitizen1 and NormalCitizen2, so an edit here changes both and
    /// they stay the same to the reader.
    /// </summary>
    private const string CitizenDescription =
        "قدرت شبانه نداری، ولی حرف و رأی داری. خوب گوش بده، دروغ‌ها رو پیدا کن و ریزوف‌ها و روریوا رو از شهر بیرون کن.";

    /// <summary>
    /// The cards retell rules that other code applies, so a change of rule has to be repeated here
    /// by hand. The bomber's code from 1 to 4, for instance, matches the four digit toggles in
    /// MatchDialogues, and the disguise of AlCapone and the Roriva is told on the detective's card
    /// as well as on AlCapone's. The list is wider than the deck in MatchRules: NormalCitizen2,
    /// Mayor and Psychiatrist have cards but are not dealt from it. TempRizov wakes at night yet
    /// has no card, so its name comes out empty.
    /// </summary>
    public static RoleCardsConfig Roles { get; } = new(ArtKey.Of("Roles", "Back"),
    [
        Role(RoleList.AlCapone, "آلکاپن",
            "رئیس ریزوف‌هایی و کارآگاه تو رو شهروند می‌بینه. هر شب یا شلیک می‌کنی، یا با حس ششم نقش یک نفر رو حدس می‌زنی. "
            + "اگه درست بگی، نه دکتر نجاتش می‌ده نه زره. فقط زورت به روریوا نمی‌رسه."),
        Role(RoleList.Magician, "شعبده باز",
            "یار ریزوف‌هایی. هر شب قدرت یک نفر رو ازش می‌گیری، ولی نه دو شب پشت هم از یک نفر. "
            + "اگه آلکاپن کسی رو نزنه، شلیک شب با توئه."),
        Role(RoleList.Bomber, "بمب گذار",
            "یار ریزوف‌هایی. یک بار در بازی جلوی یک نفر بمب می‌ذاری و براش رمزی از ۱ تا ۴ انتخاب می‌کنی. "
            + "اگه فردا رمز رو اشتباه بزنن، بمب منفجر می‌شه. وقتی یارهات کسی رو نزنن، شلیک شب با توئه."),
        Role(RoleList.Roriva, "روریوا",
            "برای خودت بازی می‌کنی و تیر شب بهت کارگر نیست. هر شب می‌تونی برای شهر نامه بنویسی و شب‌های زوج شلیک کنی. "
            + "اگه محافظ رو بزنی، خودت کشته می‌شی. تا آخر زنده بمون تا ببری."),
        Role(RoleList.Doctor, "دکتر",
            "هر شب یک نفر رو از تیر نجات می‌دی. خودت رو فقط یک بار می‌تونی نجات بدی، پس حدس بزن امشب نوبت کیه."),
        Role(RoleList.Detective, "کارآگاه",
            "هر شب استعلام یک نفر رو می‌گیری و می‌فهمی ریزوفه یا نه. حواست باشه: آلکاپن و روریوا شهروند نشون داده می‌شن."),
        Role(RoleList.Professional, "حرفه‌ای",
            "تک‌تیرانداز شهری و هر شب می‌تونی شلیک کنی. اگه ریزوف رو بزنی از بازی بیرون می‌ره، "
            + "ولی اگه شهروند رو بزنی خودت کشته می‌شی."),
        Role(RoleList.DieHard, "جان سخت",
            "یک زره داری که اولین تیر ریزوف‌ها رو می‌گیره. دو بار هم می‌تونی شب استعلام بگیری "
            + "تا صبح همه بفهمن چه نقش‌هایی از بازی بیرون رفتن."),
        Role(RoleList.Ocean, "اوشن",
            "دو بار می‌تونی شب یک نفر رو بیدار کنی و به تیمت بیاری تا همدیگه رو بشناسید. "
            + "اگه ریزوف یا روریوا رو بیدار کنی، خودت کشته می‌شی."),
        Role(RoleList.Gunner, "تفنگدار",
            "دو تیر مشقی و یک تیر جنگی داری. شب به یک نفر تفنگ می‌دی تا فردا باهاش شلیک کنه، بی‌اون‌که بدونه تیرش چیه. "
            + "بعد از تیر جنگی دیگه تفنگی نمی‌دی."),
        Role(RoleList.Guardian, "محافظ",
            "وقتی جلوی کسی بمب بذارن، می‌تونی به جاش رمز رو حدس بزنی و جونت رو وسط بذاری. رمز بمبِ جلوی خودت رو می‌دونی. "
            + "روریوا هم اگه تو رو بزنه، خودش کشته می‌شه."),
        Role(RoleList.NormalCitizen1, "شهروند ساده", CitizenDescription, art: "NormalCitizen"),
        Role(RoleList.NormalCitizen2, "شهروند ساده", CitizenDescription, art: "NormalCitizen"),
        Role(RoleList.Mayor, "شهردار",
            "یک بار در بازی می‌تونی رأی‌گیری آخر رو باطل کنی، یا یکی از کسانی رو که در دفاع هستن مستقیم بیرون بفرستی."),
        Role(RoleList.Psychiatrist, "روانپزشک", "دو بار در بازی می‌تونی شب یک نفر رو انتخاب کنی تا ساکت بشه."),
        Role(RoleList.God, "ناظر",
            "همهٔ نقش‌ها رو می‌بینی و طرف هیچ‌کس نیستی. با اخطار، گرفتن حق صحبت یا رأی و اخراج، نظم میز رو نگه دار. "
            + "آخر بازی بازیکن‌ها بهت امتیاز می‌دن."),
    ]);

    /// <summary>
    /// GetLastMoveDetail takes the first entry that matches and throws when there is none, so a new
    /// LastMove needs an entry here before it is shown, and a second entry for the same move would
    /// never be reached. Insomnia is the one card here without a dialogue in MatchDialogues, as it
    /// asks for no target.
    /// </summary>
    public static LastMoveConfig LastMoves { get; } = new(
    [
        Move(LastMove.Vertigo, "سرگیجه", "یک نفر رو انتخاب کن. رأیش شمرده نمی‌شه و خودش هم خبر نداره."),
        Move(LastMove.GreenPath, "مسیر سبز", "یک نفر رو انتخاب کن. هر چقدر هم رأی بیاره، به دفاع نمی‌ره."),
        Move(LastMove.RedCarpet, "فرش قرمز", "یک نفر رو انتخاب کن. بدون رأی‌گیری، یک‌راست به دفاع می‌ره."),
        Move(LastMove.BeautifulMind, "ذهن زیبا", "نقش یک نفر رو حدس بزن. اگه درست بگی در بازی می‌مونی و نقش اون لو می‌ره."),
        Move(LastMove.FinalShot, "شلیک نهایی", "امشب به جای ریزوف‌ها تو شلیک می‌کنی."),
        Move(LastMove.Insomnia, "بی‌خوابی", "امشب شهر نمی‌خوابه و روز بعد همین حالا شروع می‌شه."),
    ], ArtKey.Of("LastMoves", "Back"));

    /// <summary>The role's Persian name; empty for a role without a card.</summary>
    public static string NameOf(RoleList role) => Roles.Find(role)?.name ?? "";

    /// <summary>
    /// The picture is named after the enum member unless art is given: Doctor gets the key of
    /// "Roles" and "Doctor", while both plain citizens pass "NormalCitizen" and share one face.
    /// Renaming a RoleList member therefore changes the key that is asked for.
    /// </summary>
    private static RoleCard Role(RoleList role, string name, string description, string? art = null) =>
        new(role, name, ArtKey.Of("Roles", art ?? role.ToString()), description);

    /// <summary>
    /// One member name gives two keys: Vertigo has its face under "LastMoves" and its icon under
    /// "LastMoves/Icons". Both pictures must follow if the member is renamed.
    /// </summary>
    private static LastMoveStruct Move(LastMove move, string title, string description) =>
        new(move, title, description, ArtKey.Of("LastMoves", move.ToString()), ArtKey.Of("LastMoves/Icons", move.ToString()));
}
