/*
 * Defines the choices put to players as data: a question, its buttons, an optional picture and,
 * for two dialogues, a row of toggles. Each entry is tied to a NightActionState, which also covers
 * day choices such as the final vote, the handshake and the mayor's order. Short helpers fix the
 * colour and sound of a button by its part in the choice, so the entries read as a script. A
 * separate set of frames gives the picture pieces of the popup for each side. Nothing here reacts
 * to a press.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.NightActionState;

namespace Kessik.HostRun.Content;

/// <summary>The dialogues in which players choose. The screen binds buttons, then toggles, to its actions by position.</summary>
public static class MatchDialogues
{
    /// <summary>
    /// Names such as Magician or Doctor are NightActionState members here, not roles. Button order
    /// carries meaning and colour does not: the mayor's first button cancels the vote, though the
    /// green one stands second. In the password dialogue the order is confirm, cancel, then the
    /// digits from ۱ to ۴. Reordering for looks would tie a label to another action. DisableAbility
    /// has no buttons, as it only tells the player that the power is gone.
    /// </summary>
    public static NightActionOptionConfig Options { get; } = new(
    [
        Ask(RizovAbilities, "SixthSense", "امشب شلیک می‌کنی یا سراغ حس ششم می‌ری؟", Yes("شلیک"), Other("حس ششم")),
        Ask(Rizov, "Shot", "امشب نوبت کیه؟ هدفت رو انتخاب کن.", Yes("تأیید")),
        Ask(RizovShot, "Shot", "امشب به کی شلیک می‌کنی؟", Yes("شلیک")),
        Ask(RizovSixthSense, "SixthSense", "نقش کی رو حدس می‌زنی؟", Yes("تأیید")),
        Ask(DrLecterShot, "Shot", "اگه شلیک امشب به تو برسه، کی رو می‌زنی؟", Yes("شلیک")),
        Ask(DrLecter, "Heal", "امشب از کدوم یارت مراقبت می‌کنی؟", Yes("نجات")),
        Ask(Magician, "Spell", "امشب قدرت کی رو می‌گیری؟", Yes("طلسم")),
        Ask(BomberAskAction, "Bomb", "بمب رو جلوی کی می‌ذاری؟ فقط همین یکی رو داری.", Yes("بمب‌گذاری")),
        Ask(Roriva, "Shot", "امشب شب توئه. کی رو می‌زنی؟", Yes("شلیک")),
        Ask(Doctor, "Heal", "امشب جون کی رو نجات می‌دی؟", Yes("نجات")),
        Ask(Detective, "Inquiry", "استعلام کی رو می‌خوای؟", Yes("استعلام", SoundType.InquiryButton)),
        Ask(Professional, "Shot", "به کی شلیک می‌کنی؟ اگه شهروند باشه خودت می‌ری.", Yes("شلیک"), No("امشب نه")),
        Ask(Psychiatrist, "Silence", "کی رو ساکت می‌کنی؟", Yes("سکوت"), No("هیچ‌کس")),
        Ask(Diehard, "Inquiry", "می‌خوای صبح نقش‌های بیرون‌رفته اعلام بشه؟", Yes("آره", SoundType.InquiryButton), No("نه")),
        Ask(Ocean, "Awaken", "کی رو بیدار می‌کنی؟ اگه شهروند نباشه خودت می‌ری.", Yes("بیدارش کن")),
        Ask(Gunner, "Gun", "تفنگ رو به کی می‌دی؟", Yes("تأیید")),
        Ask(DisableAbility, "Spell", "شعبده باز طلسمت کرده. امشب قدرتی نداری."),
        Ask(Guardian, "Bomb", "حاضری خودت رمز بمب رو حدس بزنی؟", Yes("فداکاری می‌کنم"), No("نه")),
        Ask(GunCarrierShotAbility, "Gun", "تفنگ دست توئه. به کی شلیک می‌کنی؟", Yes("شلیک"), No("فعلاً نه")),
        Ask(FinalVote, "Vote", "به خروج کی رأی می‌دی؟", Yes("ثبت رأی"), No("هیچ‌کدوم")),
        Ask(Handshake, "Handshake", "به کی اعتماد داری؟", Yes("دست می‌دم")),
        Ask(MayorDecision, "Vote", "دستورت چیه، شهردار؟", Other("لغو رأی‌گیری"), Yes("خروج مستقیم"), No("دخالت نمی‌کنم")),
        Ask(MayorConfirm, "Vote", "کدومشون باید از شهر بره؟", Yes("تأیید"), No("برگشت", SoundType.OpenPopup)),
        Ask(Vertigo, null, "به کی سرگیجه می‌دی؟", Yes("تأیید")),
        Ask(GreenPath, null, "مسیر سبز رو برای کی باز می‌کنی؟", Yes("تأیید")),
        Ask(RedCarpet, null, "فرش قرمز رو برای کی پهن می‌کنی؟", Yes("تأیید")),
        Ask(BeautifulMind, null, "نقش کی رو حدس می‌زنی؟", Yes("تأیید")),
        Ask(FinalShot, "Shot", "تیر آخرت رو به کی می‌زنی؟", Yes("شلیک")),
    ],
    [
        // The bomber who sets the password and the player who guesses it see this same dialogue.
        new(Bomber, new("Password", [Digit("۱"), Digit("۲"), Digit("۳"), Digit("۴")]),
            [Yes("تأیید"), No("بی‌خیال")], "رمز بمب چنده؟"),
        new(GunnerBulletsType, new("Bullet", [Bullet(ToggleId.BlankBullet, "مشقی"), Bullet(ToggleId.RealBullet, "جنگی")]),
            [Yes("تأیید"), No("بی‌خیال")], "چه تیری توی تفنگ می‌ذاری؟"),
    ]);

    /// <summary>
    /// The sides are listed by hand and not read from the enum, so a new TeamsideRole gets no frame
    /// until it is added here.
    /// </summary>
    public static RolesActionPopupConfig Frames { get; } =
        new([Frame(TeamsideRole.Rizov), Frame(TeamsideRole.Citizen), Frame(TeamsideRole.Independent)]);

    /// <summary>
    /// A null art stays null and builds no key, as in Vertigo, GreenPath, RedCarpet and
    /// BeautifulMind. Left-out buttons arrive as an empty array, not as null.
    /// </summary>
    private static NightActionOptionModel Ask(
        NightActionState state, string? art, string message, params TextButtonModel[] buttons) =>
        new(state, buttons, art is null ? null : ArtKey.Of("Abilities", art), message);

    /// <summary>
    /// The green choice that goes ahead. The detective and the diehard replace the default sound
    /// with InquiryButton, since their press asks for an inquiry.
    /// </summary>
    private static TextButtonModel Yes(string text, SoundType sound = SoundType.ConfirmButton) =>
        new(ButtonSpriteType.Green, text, sound);

    /// <summary>
    /// The red choice that declines. In MayorConfirm it leads back instead of refusing, hence the
    /// OpenPopup sound there.
    /// </summary>
    private static TextButtonModel No(string text, SoundType sound = SoundType.CancelButton) =>
        new(ButtonSpriteType.Red, text, sound);

    /// <summary>
    /// A yellow button for an alternative that is neither consent nor refusal: the sixth sense
    /// instead of a shot, or the mayor's cancelling of the vote.
    /// </summary>
    private static TextButtonModel Other(string text) => new(ButtonSpriteType.Yellow, text, SoundType.ButtonClick);

    /// <summary>
    /// The four digits share ToggleId.Default and have no picture, so only title and position tell
    /// them apart.
    /// </summary>
    private static ToggleEntity Digit(string digit) => new(ToggleId.Default, null, digit);

    /// <summary>
    /// The id also names the picture: BlankBullet asks for "BlankBullet" in the "Abilities" group,
    /// which the question pictures use too.
    /// </summary>
    private static ToggleEntity Bullet(ToggleId id, string title) => new(id, ArtKey.Of("Abilities", id.ToString()), title);

    /// <summary>
    /// The four pieces go in by position, as header, middle, footer and timer. They are plain
    /// strings, so the compiler would not notice two of them swapped.
    /// </summary>
    private static RolesActionPopupConfig.PopupConfig Frame(TeamsideRole side)
    {
        // Joining the enum value to a string writes its member name, so Rizov with "Header" asks
        // for "RizovHeader".
        string Piece(string name) => ArtKey.Of("Dialogues", side + name);
        return new(side, Piece("Header"), Piece("Middle"), Piece("Footer"), Piece("Timer"));
    }
}
