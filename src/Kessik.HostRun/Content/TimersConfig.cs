/*
 * Holds the match's durations and applies one common speed factor to most of them. The factor is
 * applied on each read, not on write, so changing it takes effect at once on every scaled property
 * without touching the stored values. StepLengths adds these properties to text and sound lengths
 * to work out how long a step lasts, so a change here also moves the pace of a host without a
 * screen. Night parts bypass the factor and are reached by index.
 */
namespace Kessik.HostRun.Content;

/// <summary>
/// The length of every step of a match, in seconds. Each duration is kept unscaled in its field; its property reads it
/// scaled by <see cref="timeScale"/> and writes it as given. The parts of the night are never scaled.
/// </summary>
public sealed class TimersConfig
{
    /// <summary>
    /// The initial values are the lengths used when nothing sets the property. Code inside this
    /// class that reads a field directly gets the unscaled length.
    /// </summary>
    private float afterIntroducePlayerDelay = 4;
    private float firstTimeGreeting = 2;
    private float introNightLength = 7;
    private float normalSpeak = 35;
    private float challengeSpeak = 20;
    private float handshakeSpeak = 35;
    private float whoWantsToVoteSoundDelay = 1;
    private float initialVote = 7;
    private float showRorivaLetter = 7;
    private float inquiryVote = 7;
    private float secondVoteOneInDefense = 12;
    private float finalVotesOnModeratorDelay = 1.5f;
    private float announceFinalVoteOneDefense = 3;
    private float announceFinalVoteAfterMayorDecision = 2;
    private float announceFinalVoteAfterShowResultFinalStep = 2;
    private float waitForLastMoveSelector = 8;
    private float afterSelectLastMoveDelay = 3;
    private float afterSelectSomePlayerLastMove = 2;
    private float inTheEndOfBeautifulMindStage = 5;
    private float beforeNightActionDelay = 3;
    private float afterDayAnnouncementDelay = 4;
    private float startNewDayDelays = 3;
    private float afterAnnounceFinalShotDelay = 3;
    private float announceHandshakeSelect = 3;
    private float announceHandshakeResult = 3;
    private float announceStartVote = 2;
    private float announceStartInquiryVote = 2;
    private float defaultStartTimer = 30;
    private float drLecterShotTime = 15;
    private float waitForBeautifulMindSelect = 17;
    private float guessRole = 10;
    private float midDaySleep = 10;
    private float earlyMidDaySleepForCarrier = 10;
    private float waitForMayor = 17;

    /// <summary>
    /// At 0.5, NormalSpeak reads 35 * 0.5 = 17.5. Writing that reading back would store 17.5, and
    /// the next read would give 8.75, so copy settings only while the scale is 1. Nothing checks
    /// the range: 0 makes every scaled length zero.
    /// </summary>
    public float timeScale = 1;
    /// <summary>
    /// The three parts are plain fields, so what is written is exactly what is read, whatever the
    /// scale.
    /// </summary>
    public float NightPart_1 = 10;
    public float NightPart_2 = 10;
    public float NightPart_3 = 10;

    public float AfterIntroducePlayerDelay { get => afterIntroducePlayerDelay * timeScale; set => afterIntroducePlayerDelay = value; }
    public float FirstTimeGreeting { get => firstTimeGreeting * timeScale; set => firstTimeGreeting = value; }
    public float IntroNightLength { get => introNightLength * timeScale; set => introNightLength = value; }
    public float NormalSpeak { get => normalSpeak * timeScale; set => normalSpeak = value; }
    public float ChallengeSpeak { get => challengeSpeak * timeScale; set => challengeSpeak = value; }
    /// <summary>
    /// StepLengths.Speech tests for a handshake before a challenge, so this length wins when both
    /// flags are set.
    /// </summary>
    public float HandshakeSpeak { get => handshakeSpeak * timeScale; set => handshakeSpeak = value; }
    public float WhoWantsToVoteSoundDelay { get => whoWantsToVoteSoundDelay * timeScale; set => whoWantsToVoteSoundDelay = value; }
    public float InitialVote { get => initialVote * timeScale; set => initialVote = value; }
    public float ShowRorivaLetter { get => showRorivaLetter * timeScale; set => showRorivaLetter = value; }
    public float InquiryVote { get => inquiryVote * timeScale; set => inquiryVote = value; }
    public float SecondVoteOneInDefense { get => secondVoteOneInDefense * timeScale; set => secondVoteOneInDefense = value; }
    /// <summary>
    /// Added once per count of the votes, after the lines for all the defenders, and not once for
    /// each defender.
    /// </summary>
    public float FinalVotesOnModeratorDelay { get => finalVotesOnModeratorDelay * timeScale; set => finalVotesOnModeratorDelay = value; }
    /// <summary>
    /// With a single defender, StepLengths.FinalVoteResults adds the final step to this: 3 + 2 = 5
    /// seconds at scale 1.
    /// </summary>
    public float AnnounceFinalVoteOneDefense { get => announceFinalVoteOneDefense * timeScale; set => announceFinalVoteOneDefense = value; }
    /// <summary>
    /// StepLengths.FinalVoteResults uses this alone when the counts are not shown and the number of
    /// defenders is not one.
    /// </summary>
    public float AnnounceFinalVoteAfterMayorDecision { get => announceFinalVoteAfterMayorDecision * timeScale; set => announceFinalVoteAfterMayorDecision = value; }
    public float AnnounceFinalVoteAfterShowResultFinalStep { get => announceFinalVoteAfterShowResultFinalStep * timeScale; set => announceFinalVoteAfterShowResultFinalStep = value; }
    public float WaitForLastMoveSelector { get => waitForLastMoveSelector * timeScale; set => waitForLastMoveSelector = value; }
    public float AfterSelectLastMoveDelay { get => afterSelectLastMoveDelay * timeScale; set => afterSelectLastMoveDelay = value; }
    public float AfterSelectSomePlayerLastMove { get => afterSelectSomePlayerLastMove * timeScale; set => afterSelectSomePlayerLastMove = value; }
    public float InTheEndOfBeautifulMindStage { get => inTheEndOfBeautifulMindStage * timeScale; set => inTheEndOfBeautifulMindStage = value; }
    public float BeforeNightActionDelay { get => beforeNightActionDelay * timeScale; set => beforeNightActionDelay = value; }
    public float AfterDayAnnouncementDelay { get => afterDayAnnouncementDelay * timeScale; set => afterDayAnnouncementDelay = value; }
    /// <summary>
    /// StepLengths.NewDay counts this twice, before and after the line, so raising it by 1
    /// lengthens each new day by 2 seconds at scale 1.
    /// </summary>
    public float StartNewDayDelays { get => startNewDayDelays * timeScale; set => startNewDayDelays = value; }
    public float AfterAnnounceFinalShotDelay { get => afterAnnounceFinalShotDelay * timeScale; set => afterAnnounceFinalShotDelay = value; }
    public float AnnounceHandshakeSelect { get => announceHandshakeSelect * timeScale; set => announceHandshakeSelect = value; }
    public float AnnounceHandshakeResult { get => announceHandshakeResult * timeScale; set => announceHandshakeResult = value; }
    public float AnnounceStartVote { get => announceStartVote * timeScale; set => announceStartVote = value; }
    public float AnnounceStartInquiryVote { get => announceStartInquiryVote * timeScale; set => announceStartInquiryVote = value; }
    /// <summary>For any selector or countdown that is started without a length.</summary>
    public float DefaultStartTimer { get => defaultStartTimer * timeScale; set => defaultStartTimer = value; }
    public float DrLecterShotTime { get => drLecterShotTime * timeScale; set => drLecterShotTime = value; }
    /// <summary>Carried for the configuration; the Beautiful Mind's guess is timed by <see cref="GuessRole"/>.</summary>
    public float WaitForBeautifulMindSelect { get => waitForBeautifulMindSelect * timeScale; set => waitForBeautifulMindSelect = value; }
    public float GuessRole { get => guessRole * timeScale; set => guessRole = value; }
    public float MidDaySleep { get => midDaySleep * timeScale; set => midDaySleep = value; }
    /// <summary>
    /// Backed by the field whose name ends in ForCarrier. StepLengths.GuardianDecision returns this
    /// as the guardian's time.
    /// </summary>
    public float EarlyMidDaySleep { get => earlyMidDaySleepForCarrier * timeScale; set => earlyMidDaySleepForCarrier = value; }
    /// <summary>
    /// This is the chooser's own countdown; StepLengths.Choice adds extra time for those who only
    /// watch.
    /// </summary>
    public float WaitForMayor { get => waitForMayor * timeScale; set => waitForMayor = value; }

    /// <summary>The length of a part of the night, indexed as <see cref="Rules.NightNumber"/> is.</summary>
    public float GetNightTime(int index) => index switch
    {
        0 => NightPart_1,
        1 => NightPart_2,
        2 => NightPart_3,
        _ => defaultStartTimer,
    };
}
