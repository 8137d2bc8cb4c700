namespace Kessik.HostRun.Content;

/// <summary>
/// The length of every step of a match, in seconds. A property reads scaled by <see cref="timeScale"/> and is written
/// unscaled; the parts of the night are never scaled.
/// </summary>
public sealed class TimersConfig
{
    private float defaultStartTimer = 30;

    public float timeScale { get; set; } = 1;

    public float NightPart_1 { get; set; } = 10;

    public float NightPart_2 { get; set; } = 10;

    public float NightPart_3 { get; set; } = 10;

    /// <summary>For any selector or countdown that is started without a length.</summary>
    public float DefaultStartTimer { get => defaultStartTimer * timeScale; set => defaultStartTimer = value; }

    public float AfterIntroducePlayerDelay { get => field * timeScale; set; } = 4;
    public float FirstTimeGreeting { get => field * timeScale; set; } = 2;
    public float IntroNightLength { get => field * timeScale; set; } = 7;
    public float NormalSpeak { get => field * timeScale; set; } = 35;
    public float ChallengeSpeak { get => field * timeScale; set; } = 20;
    public float HandshakeSpeak { get => field * timeScale; set; } = 35;
    public float WhoWantsToVoteSoundDelay { get => field * timeScale; set; } = 1;
    public float InitialVote { get => field * timeScale; set; } = 7;
    public float ShowRorivaLetter { get => field * timeScale; set; } = 7;
    public float InquiryVote { get => field * timeScale; set; } = 7;
    public float SecondVoteOneInDefense { get => field * timeScale; set; } = 12;
    public float FinalVotesOnModeratorDelay { get => field * timeScale; set; } = 1.5f;
    public float AnnounceFinalVoteOneDefense { get => field * timeScale; set; } = 3;
    public float AnnounceFinalVoteAfterMayorDecision { get => field * timeScale; set; } = 2;
    public float AnnounceFinalVoteAfterShowResultFinalStep { get => field * timeScale; set; } = 2;
    public float WaitForLastMoveSelector { get => field * timeScale; set; } = 8;
    public float AfterSelectLastMoveDelay { get => field * timeScale; set; } = 3;
    public float AfterSelectSomePlayerLastMove { get => field * timeScale; set; } = 2;
    public float InTheEndOfBeautifulMindStage { get => field * timeScale; set; } = 5;
    public float BeforeNightActionDelay { get => field * timeScale; set; } = 3;
    public float AfterDayAnnouncementDelay { get => field * timeScale; set; } = 4;
    public float StartNewDayDelays { get => field * timeScale; set; } = 3;
    public float AfterAnnounceFinalShotDelay { get => field * timeScale; set; } = 3;
    public float AnnounceHandshakeSelect { get => field * timeScale; set; } = 3;
    public float AnnounceHandshakeResult { get => field * timeScale; set; } = 3;
    public float AnnounceStartVote { get => field * timeScale; set; } = 2;
    public float AnnounceStartInquiryVote { get => field * timeScale; set; } = 2;
    public float DrLecterShotTime { get => field * timeScale; set; } = 15;
    public float WaitForBeautifulMindSelect { get => field * timeScale; set; } = 17;
    public float GuessRole { get => field * timeScale; set; } = 10;
    public float MidDaySleep { get => field * timeScale; set; } = 10;
    public float EarlyMidDaySleep { get => field * timeScale; set; } = 10;
    public float WaitForMayor { get => field * timeScale; set; } = 17;

    /// <summary>The length of a part of the night, indexed as <see cref="Rules.NightNumber"/> is.</summary>
    public float GetNightTime(int index) => index switch
    {
        0 => NightPart_1,
        1 => NightPart_2,
        2 => NightPart_3,
        _ => defaultStartTimer,
    };
}
