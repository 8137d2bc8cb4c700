/*
 * Holds the Persian wording of the table's shared screen as four string tables, each with a name
 * of its own and texts found by key, and one constant for loading. A text is a format string: {0}
 * and {1} stand where the arguments go, and their order must match what the caller passes.
 * RoleActionsResultsTexts, for one, picks a HeaderTitles key and sends the target's seat number as
 * the one argument, so those texts may use {0} alone. Renaming a key here without its counterpart
 * in the code that asks for it breaks the match between the two.
 */
using Kessik.Client.Match.ServerRun.Scene;

namespace Kessik.Client.Match.ServerRun.Screen;

/// <summary>The texts of the table's shared screen: the header, the custom banners and the loading overlay.</summary>
public static class ScreenTexts
{
    /// <summary>
    /// Ends in the joining form, so a number has to follow it, and each text adds the space between
    /// them itself. Texts that embed it are interpolated, which is why their placeholders are
    /// doubled: {{0}} leaves {0} in the finished string for the later formatting.
    /// </summary>
    private const string Seat = "بازیکن شمارهٔ";

    /// <summary>
    /// A finished sentence with no placeholder and no key, so it can be shown as it stands, without
    /// a table lookup or formatting.
    /// </summary>
    public const string Loading = "در حال آماده کردن میز…";

    /// <summary>
    /// Two texts take two arguments, and the order differs in meaning: VoteCountAnnouncement has
    /// the number of votes first and the seat second, so 3 and 7 read as three votes for player 7,
    /// while ChaosPlayerChose has the choosing seat first and the chosen one second. The entries
    /// are set through the indexer, so a key written twice raises no error and the later text
    /// silently wins.
    /// </summary>
    public static StringTable HeaderTitles { get; } = new("HeaderTitles", new Dictionary<string, string>
    {
        ["IntroNight"] = "شب معارفه؛ ریزوف‌ها هم‌دیگر را می‌شناسند",
        ["StartNight"] = "شب شد؛ همه چشم‌ها را ببندند",
        ["StartVoting"] = "وقت رأی‌گیری است",
        ["DayBreaks"] = "صبح شد؛ همه بیدار شوند",
        ["ChaosHandshakeInProgress"] = "سه نفر مانده‌اند؛ دست‌دادن شروع شد",
        ["ChaosSelectCitizen"] = "کسی را که شهروند می‌دانی انتخاب کن",
        ["EarlyMidDaySleep"] = "خواب نیم‌روز زودتر از همیشه رسید",
        ["ChaosNoAgreementRetry"] = "توافقی نشد؛ دوباره انتخاب کنید",
        ["ChaosAgreementReached"] = "توافق شد",
        ["SimultaneousSpeaking"] = "حالا همه با هم حرف می‌زنند",
        ["GoingToEliminationVote"] = "به رأی‌گیری حذف می‌رویم",
        ["InsufficientInquiryVotes"] = "رأی‌ها برای استعلام کافی نبود",
        ["PreparingGame"] = "بازی آماده می‌شود…",
        ["ShotWillExecuteFirstChance"] = "شلیک در اولین فرصت انجام می‌شود",
        ["StartInquiryVote"] = "رأی‌گیری استعلام شروع شد",
        ["YourDefenseTime"] = "نوبت دفاع توست",
        ["YourSpeakTime"] = "نوبت صحبت توست",
        ["RorivaLetterWritten"] = "نامهٔ روریوا نوشته شد",
        ["VoteCountAnnouncement"] = $"{{0}} رأی برای {Seat} {{1}}",
        ["GoingToPlayerVote"] = $"رأی‌گیری برای {Seat} {{0}} نزدیک است",
        ["ChaosPlayerChose"] = $"{Seat} {{0}}، شمارهٔ {{1}} را انتخاب کرد",
        ["VotingForPlayer"] = $"رأی‌گیری برای {Seat} {{0}}",
        ["PlayerSpeaking"] = $"نوبت صحبت {Seat} {{0}} است",
        ["YouShotPlayer"] = $"به {Seat} {{0}} شلیک کردی",
        ["YouPlantedBomb"] = $"برای {Seat} {{0}} بمب گذاشتی",
        ["YouGuessedRole"] = $"نقش {Seat} {{0}} را حدس زدی",
        ["YouHealedPlayer"] = $"{Seat} {{0}} را نجات دادی",
        ["YouTookAbility"] = $"توانایی {Seat} {{0}} را گرفتی",
        ["YouRequestedInquiry"] = $"از {Seat} {{0}} استعلام گرفتی",
        ["YouGaveGun"] = $"به {Seat} {{0}} تفنگ دادی",
        ["YouWokeUpPlayer"] = $"{Seat} {{0}} را بیدار کردی",
        ["YouTargetedWithGun"] = $"{Seat} {{0}} را نشانه گرفتی",
        ["YouSelectedPlayer"] = $"{Seat} {{0}} را انتخاب کردی",
        ["GameMasterSpeaking"] = "ناظر صحبت می‌کند",
        ["PlayerDefending"] = $"نوبت دفاع {Seat} {{0}} است",
        ["PlayerLeaves"] = $"{Seat} {{0}} از بازی بیرون رفت",
        ["NightFalls"] = "روز تمام شد؛ شب نزدیک است",
        ["NightPartOne"] = "ریزوف‌ها بیدارند و هدفشان را انتخاب می‌کنند",
        ["NightPartTwo"] = "نقش‌های شهر بیدارند و کارشان را می‌کنند",
        ["NightPartThree"] = "شب رو به پایان است",
        ["MorningComes"] = "شب تمام شد؛ صبح نزدیک است",
        ["RolesDealt"] = "نقش‌ها پخش می‌شود؛ نقشت را به کسی نگو",
        ["YourLastSpeechTime"] = "چالش آخر را خریدی؛ نوبت توست",
        ["PlayerLastSpeech"] = $"چالش آخر: نوبت {Seat} {{0}}",
        ["YouEndedYourTurn"] = "نوبتت را تمام کردی",
        ["BlindDayBegins"] = "روز ناآگاهی؛ همه خود را معرفی می‌کنند",
        ["InquiryResultAnnounced"] = "نتیجهٔ استعلام اعلام شد",
        ["PlayerChallengeSpeaking"] = $"نوبت چالش {Seat} {{0}} است",
        ["YourChallengeTime"] = "چالشت پذیرفته شد؛ نوبت توست",
        ["NightPartOneEnds"] = "بخش اول شب تمام شد",
        ["NightPartTwoEnds"] = "بخش دوم شب تمام شد",
    });

    /// <summary>
    /// Day and Night take the number as {0}, so Night with 2 reads as night 2; BlindDay has no
    /// placeholder and shows no number. These strings aren't interpolated, hence the single braces.
    /// </summary>
    public static StringTable HeaderDayIndicatorTitles { get; } = new("HeaderDayIndicatorTitles", new Dictionary<string, string>
    {
        ["Day"] = "روز {0}",
        ["Night"] = "شب {0}",
        ["BlindDay"] = "روز ناآگاهی",
    });

    /// <summary>The texts that the dialogs' presenters put in them.</summary>
    public static StringTable PopupsTexts { get; } = new("PopupsTexts", new Dictionary<string, string>
    {
        ["GuessPlayerRole"] = $"به نظرت نقش {Seat} {{0}} چیست؟",
    });

    /// <summary>
    /// GunslingerHasShotHisTarget takes the gunslinger's seat first and the target's second;
    /// swapping them would name the wrong shooter. The password texts take the password or its hint
    /// as {0}, the two denied-bullet texts take a seat, and the defused, exploded and bodyguard
    /// texts take nothing. Only texts that embed Seat are interpolated, so a text changed to use it
    /// must double its braces.
    /// </summary>
    public static StringTable CustomPhaseAnnouncerTitles { get; } = new("CustomPhaseAnnouncerTitles", new Dictionary<string, string>
    {
        ["GunslingerHasShotHisTarget"] = $"تفنگدار، {Seat} {{0}}، به شمارهٔ {{1}} شلیک کرد",
        ["RevealSelectedPassword"] = "رمز بمب {0} بود",
        ["BombDefused"] = "بمب خنثی شد",
        ["BombExploded"] = "بمب منفجر شد",
        ["BodyGuardDidNothing"] = "محافظ کاری نکرد",
        ["BombPasswordHint"] = "نشانهٔ رمز بمب: {0}",
        ["DeniedUsingTheirFakeBullet"] = $"{Seat} {{0}} تیر مشقی‌اش را به کار نبرد",
        ["DeniedUsingTheirRealBullet"] = $"{Seat} {{0}} تیر جنگی‌اش را به کار نبرد",
        ["RevealHintedPassword"] = "رمزی که گفته شد {0} بود",
    });
}
