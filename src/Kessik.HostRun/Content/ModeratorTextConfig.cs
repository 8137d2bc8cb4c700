/*
 * Keeps the moderator's Persian sentences and picture keys as init-only properties with defaults,
 * so one text can be replaced when the record is created or copied while the others stay as they
 * are. The groups follow the course of a match, from seating and speeches through votes, bomb and
 * night to the result. Placeholders are stored unfilled, and the code that shows a sentence has to
 * supply the values in the order of their indexes. Many events come in two wordings, one for the
 * player concerned and one for the rest of the table.
 */
namespace Kessik.HostRun.Content;

/// <summary>What the moderator says, and the keys of the pictures shown with it. {0} is a seat number or a password.</summary>
public sealed record ModeratorTextConfig : UIConfig
{
    // The start of the match.
    public string initializeGame { get; init; } = "صبر کنید تا همه سر میز بشینن...";
    public string gameStart { get; init; } = "به شهر خوش اومدید. بازی شروع شد!";
    public string givingCard { get; init; } = "وقت پخش نقش‌هاست. کارتت رو به کسی نشون نده!";
    /// <summary>
    /// The introductory night only lets the rizov learn who their partners are; the text speaks of
    /// no shot.
    /// </summary>
    public string handleIntroNight { get; init; } = "شب معارفه‌ست؛ ریزوف‌ها همدیگه رو بشناسن.";
    public string blindDay { get; init; } = "نقش‌ها پخش شد. روز ناآگاهی شروع می‌شه!";

    // Speaking.
    public string yourTurnSpeak { get; init; } = "نوبت توئه، شهر گوش می‌ده.";
    /// <summary>
    /// Spoken to the defender, so it needs no seat number. activateDefense is the wording that
    /// names the defender by seat.
    /// </summary>
    public string yourTurnDefense { get; init; } = "نوبت توئه، از خودت دفاع کن!";
    public string activateVoice { get; init; } = "شماره {0} داره صحبت می‌کنه.";
    public string activateDefense { get; init; } = "شماره {0} داره دفاع می‌کنه.";
    /// <summary>
    /// {0} is the seat that receives the challenge, not the one that gives it.
    /// </summary>
    public string giveChallenge { get; init; } = "چالش به شماره {0} رسید.";

    // The inquiry.
    public string goToInquiryVote { get; init; } = "برای استعلام وضعیت رأی می‌گیریم.";
    /// <summary>
    /// The vote is on hearing how many have left from each group. The diehard's inquiry differs: it
    /// reveals which roles have left.
    /// </summary>
    public string waitForInquiryVote { get; init; } = "کی می‌خواد بدونه از هر گروه چند نفر بیرون رفته؟";
    public string announceNotEnoughInquiryVote { get; init; } = "استعلام رأی نیاورد.";

    // The day's votes. In the final tally {1} is the number of votes.
    public string goToVote { get; init; } = "حرف‌ها زده شد. بریم برای رأی‌گیری!";
    /// <summary>
    /// {0} is the candidate being voted on, not a voter.
    /// </summary>
    public string waitForInitialVote { get; init; } = "کی به شماره {0} رأی می‌ده؟";
    public string announceInitialVoteResults { get; init; } = "رأی‌گیری تموم شد. هر کی رأی آورده، می‌ره برای دفاع.";
    public string midDaySleep { get; init; } = "خواب نیمروزی! چشم‌ها بسته، رأی‌ها مخفی.";
    /// <summary>
    /// MayorConfirm in MatchDialogues asks its question in these same words but holds its own copy,
    /// so an edit here does not reach it.
    /// </summary>
    public string waitForFinalVote { get; init; } = "کدومشون باید از شهر بره؟";
    public string canNotVote { get; init; } = "تو در این رأی‌گیری حق رأی نداری.";
    /// <summary>
    /// {0} is the seat voted against, told back to the voter. A player who chose nobody gets
    /// youNotVoteFinalVote, which has no placeholder.
    /// </summary>
    public string yourFinalVote { get; init; } = "به خروج شماره {0} رأی دادی.";
    public string youNotVoteFinalVote { get; init; } = "به کسی رأی ندادی.";
    public string announceFinalVote { get; init; } = "وقت شمردن رأی‌هاست...";
    /// <summary>
    /// The count stands first in the sentence but is the second value. Seat 5 with 3 votes is
    /// passed as 5, 3 and reads "3 رأی برای شمارهٔ 5"; passing them in reading order would swap
    /// seat and count.
    /// </summary>
    public string announceFinalVoteResult { get; init; } = "{1} رأی برای شمارهٔ {0}";
    /// <summary>
    /// Said on a tie, before the draw; annunceRandomExitResult then names the seat drawn.
    /// </summary>
    public string announceRandomExit { get; init; } = "رأی‌ها برابر شد. قرعه‌کشی می‌کنیم...";
    public string annunceRandomExitResult { get; init; } = "قرعه به اسم شماره {0} افتاد.";

    // The mayor.
    public string mayorUsedAction { get; init; } = "شهردار از قدرتش استفاده کرد!";
    /// <summary>
    /// This line, mayorExitOrder and mayorCancelOrder answer the three buttons of the MayorDecision
    /// dialogue: no intervention, direct exit and cancelled vote.
    /// </summary>
    public string mayorNotUsedAction { get; init; } = "شهردار دخالتی نکرد.";
    public string mayorExitOrder { get; init; } = "به دستور شهردار، شماره {0} باید از شهر بره.";
    public string mayorCancelOrder { get; init; } = "به دستور شهردار، رأی‌گیری باطل شد.";

    // Last moves.
    public string selectedNoOne { get; init; } = "هیچ‌کس انتخاب نشد.";
    /// <summary>
    /// Leaves the seat out on purpose of the rule: the Vertigo card promises that the target does
    /// not know. Adding a number here would give the target away.
    /// </summary>
    public string someoneGotVertigo { get; init; } = "یک نفر سرگیجه گرفت و رأیش شمرده نمی‌شه.";
    /// <summary>
    /// For the giver alone to read, since it names the target's seat.
    /// </summary>
    public string youGaveSomeoneVertigo { get; init; } = "به شماره {0} سرگیجه دادی.";
    public string insomnia { get; init; } = "امشب کسی خوابش نمی‌بره. می‌ریم سراغ فردا!";

    // The bomb and the gun.
    public string earlyMidDaySleep { get; init; } = "یک بمب وسط شهره! همه به خواب نیمروزی می‌رن.";
    public string earlyMidDaySleepModerator { get; init; } = "محافظ بیدار شه. حاضره جونش رو به خطر بندازه؟";
    /// <summary>
    /// {0} is the password here, not a seat. The guardian is told it when the bomb lies in front of
    /// the guardian's own seat.
    /// </summary>
    public string bombPasswordForGuardian { get; init; } = "بمب جلوی خودته، محافظ! رمزش {0} هست.";
    public string didSacrifice { get; init; } = "محافظ پا پیش گذاشت و خودش رفت سراغ بمب.";
    /// <summary>
    /// Without a sacrifice, the guess falls to the player who has the bomb in front of them; after
    /// didSacrifice it falls to the guardian.
    /// </summary>
    public string didNotSacrifice { get; init; } = "محافظ نیومد؛ کسی که بمب جلوشه رمز رو حدس می‌زنه.";
    public string bombExploded { get; init; } = "رمز اشتباه بود. بمب منفجر شد!";
    public string bombDiffused { get; init; } = "رمز درست بود. بمب خنثی شد!";
    /// <summary>
    /// Covers a carrier who kept the gun without firing. A blank only gets announced, while a real
    /// bullet goes off in the carrier's hand, as the next text tells.
    /// </summary>
    public string announceBlankOfGunCarrier { get; init; } = "شماره {0} تفنگ داشت و شلیک نکرد. تیرش مشقی بود.";
    public string announceRealOfGunCarrier { get; init; } = "شماره {0} شلیک نکرد و تفنگ جنگی توی دستش ترکید!";

    // The night.
    public string startingNight { get; init; } = "شب شد. همهٔ شهر به خواب می‌ره...";
    /// <summary>
    /// This text and the two after it match the three parts of MatchRules.Nights: Rizov, Citizen
    /// and Ocean.
    /// </summary>
    public string rizovPartOfTheNight { get; init; } = "ریزوف‌ها بیدارن و هدف امشب رو انتخاب می‌کنن...";
    public string citizensPartOfTheNight { get; init; } = "نوبت نقش‌های شهره. هر کی کاری داره، بیدار شه...";
    public string oceanPartOfTheNight { get; init; } = "اوشن و کسایی که بیدار کرده، همدیگه رو می‌بینن...";
    public string abilityLimitExceeded { get; init; } = "دیگه نمی‌تونی از قدرتت استفاده کنی.";
    public string youHealedSomeone { get; init; } = "امشب مراقب شماره {0} هستی.";
    public string youShotSomeone { get; init; } = "به شماره {0} شلیک کردی.";
    /// <summary>
    /// Confirms only whom the player asked about. The answer comes towards morning, so no result
    /// belongs in this text.
    /// </summary>
    public string youAskedSomeonesInquiry { get; init; } = "استعلام شماره {0} رو گرفتی. جوابش دم صبح می‌رسه.";
    public string youSilencedSomeone { get; init; } = "شماره {0} رو ساکت کردی.";
    public string youTargetedSomeone { get; init; } = "شماره {0} رو انتخاب کردی.";
    public string youCanceledAbilitySomeone { get; init; } = "قدرت شماره {0} رو برای امشب گرفتی.";
    /// <summary>
    /// {0} is the chosen password, from ۱ to ۴ in the dialogue, while the neighbouring
    /// confirmations put a seat there.
    /// </summary>
    public string youSelectedPassword { get; init; } = "رمز بمب رو {0} گذاشتی.";
    public string youAwakenedSomeone { get; init; } = "شماره {0} رو بیدار کردی.";
    public string endOfTheNight { get; init; } = "شب داره تموم می‌شه...";

    // The morning.
    public string dayAnnouncement { get; init; } = "صبح شد. شهر بیدار شه!";
    public string announceRorivaLetter { get; init; } = "یک نامه از روریوا رسیده...";

    // Deaths and removals. The screen shows the players beside these, so they take no number.
    public string dayDead { get; init; } = "این بازیکن با شهر خداحافظی می‌کنه.";
    public string dayKick { get; init; } = "ناظر این بازیکن رو اخراج کرد.";
    public string nightDead { get; init; } = "این بازیکن دیشب کشته شد.";
    /// <summary>
    /// The plural for several players leaving at once; nightDead is for one. nightKick and
    /// nightKicks are paired in the same way.
    /// </summary>
    public string nightDeads { get; init; } = "این بازیکن‌ها دیگه بین ما نیستن.";
    public string nightKick { get; init; } = "ناظر دیشب این بازیکن رو اخراج کرد.";
    public string nightKicks { get; init; } = "ناظر این بازیکن‌ها رو اخراج کرد.";
    /// <summary>
    /// Addressed to the player who is out, who may stay and watch to the end.
    /// </summary>
    public string youKilled { get; init; } = "از بازی بیرون رفتی. می‌تونی بمونی و آخر ماجرا رو ببینی.";

    // The handshake of the last three. In a pick {0} is the chooser and {1} the chosen.
    public string startHandshakeVoice { get; init; } = "سه نفر موندید؛ حرف بزنید و ببینید به کی اعتماد دارید.";
    /// <summary>
    /// For another round of talk after the first brought no agreement.
    /// </summary>
    public string repeatHandshakeVoice { get; init; } = "به توافق نرسیدید. یک بار دیگه با هم حرف بزنید.";
    public string waitForHandshakeSelect { get; init; } = "با کی دست می‌دی؟";
    public string someoneIsSelectingPlayer { get; init; } = "شماره {0} داره انتخاب می‌کنه...";
    /// <summary>
    /// Here the indexes follow the sentence: 2, 7 reads as seat 2 reaching out to seat 7.
    /// </summary>
    public string announceHandshakeSelect { get; init; } = "شماره {0} دستش رو به طرف شماره {1} دراز کرد.";
    /// <summary>
    /// The outcome when no two players chose each other; announceHandshakeResultSuccess is for a
    /// matched pair, which leaves the third player alone.
    /// </summary>
    public string AnnounceHandshakeResultInLoop { get; init; } = "هیچ دو نفری دست ندادن؛ قانون شهر تصمیم می‌گیره.";
    public string announceHandshakeResultSuccess { get; init; } = "دست‌ها به هم رسید و یک نفر تنها موند.";

    // The end.
    public string rizovWon { get; init; } = "شهر سقوط کرد. ریزوف‌ها بردن!";
    public string CityWon { get; init; } = "شهر نجات پیدا کرد. شهروندها بردن!";
    public string rorivaWon { get; init; } = "روریوا همه رو بازی داد و تنهایی برد!";

    // Still pictures.
    public string gameStartImage { get; init; } = ArtKey.Of("Moderator");
    public string givingCardImage { get; init; } = ArtKey.Of("Moderator");
    public string mayorExit { get; init; } = ArtKey.Of("Moderator");
    public string mayorCancel { get; init; } = ArtKey.Of("Moderator");
    /// <summary>
    /// The three wins, the game's start and the dealing of cards each have a still key here and an
    /// animated one below, so a new picture may need both changed.
    /// </summary>
    public string rizovWinImage { get; init; } = ArtKey.Of("Moderator");
    public string cityWinImage { get; init; } = ArtKey.Of("Moderator");
    public string rorivaWinImage { get; init; } = ArtKey.Of("Moderator");
    public string defense { get; init; } = ArtKey.Of("Moderator");
    public string startSpeaking { get; init; } = ArtKey.Of("Moderator");

    // Animated pictures.
    public string gameStartAnimation { get; init; } = ArtKey.Of("Moderator");
    public string voteResultAnimation { get; init; } = ArtKey.Of("Moderator");
    public string givingCardAnimation { get; init; } = ArtKey.Of("Moderator");
    public string rizovWinAnimation { get; init; } = ArtKey.Of("Moderator");
    public string cityWinAnimation { get; init; } = ArtKey.Of("Moderator");
    public string rorivaWinAnimation { get; init; } = ArtKey.Of("Moderator");
    /// <summary>
    /// Grouped with the animated pictures although its name ends in Image, as is
    /// earlyMidDaySleepImage, so go by the group and not by the name.
    /// </summary>
    public string midDaySleepImage { get; init; } = ArtKey.Of("Moderator");
    public string earlyMidDaySleepImage { get; init; } = ArtKey.Of("Moderator");
}
