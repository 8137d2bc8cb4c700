/*
 * Holds the pacing of a match as one immutable set of values: how long the waits of its script
 * last, plus one limit that is a count. Each property starts from its own initialiser and can be
 * set only while an instance is being made, so a caller that wants other timings builds one with
 * an object initialiser or a with expression and names just what differs. Room takes an optional
 * set and passes it to its MatchScript. The values are spans, not points in time, while Step.Until
 * takes an absolute deadline, so a span has to be added to a current time first.
 */
namespace Kessik.Backend.GameServer.Phases;

/// <summary>How long each step of a server-run match lasts, as the script in docs/game-server.md gives them.</summary>
internal sealed record Timings
{
    /// <summary>
    /// One shared instance, made once when the type is initialised; sharing it is possible because
    /// no property can be set after construction.
    /// </summary>
    public static Timings Default { get; } = new();

    public TimeSpan StartGameWaitTime { get; init; } = Seconds(20);
    public TimeSpan StartGameHold { get; init; } = Seconds(6);
    public TimeSpan RoleDistributionWaitTime { get; init; } = Seconds(15);
    public TimeSpan DaySpeakingTime { get; init; } = Seconds(35);
    public TimeSpan ChallengeSpeakingTime { get; init; } = Seconds(20);
    /// <summary>
    /// A count rather than a duration, so it is a plain int.
    /// </summary>
    public int MaxChallengeLimit { get; init; } = 3;
    public TimeSpan WaitTimeBetweenEachStep { get; init; } = Seconds(1);
    public TimeSpan AnswerHold { get; init; } = Seconds(2);
    public TimeSpan NightPartBrief { get; init; } = Seconds(2);
    public TimeSpan BlindDayToIntroNightTransitionDuration { get; init; } = Seconds(4);
    public TimeSpan IntroNightAnnouncementWaitTime { get; init; } = Seconds(4);
    public TimeSpan IntroNightStateWaitTime { get; init; } = Seconds(7);
    public TimeSpan IntroNightToDayTransitionDuration { get; init; } = Seconds(4);
    public TimeSpan NightToDayTransitionTime { get; init; } = Seconds(4);
    public TimeSpan DayAnnouncementWaitTime { get; init; } = Seconds(5);
    public TimeSpan NightActionsResultAnnouncementTime { get; init; } = Seconds(6);
    public TimeSpan EliminationResultTime { get; init; } = Seconds(5);
    /// <summary>
    /// At 100 milliseconds a character, 60 characters come to 6 seconds, which equals the default
    /// of RorivaLetterShortest.
    /// </summary>
    public TimeSpan RorivaLetterWaitTimePerCharacter { get; init; } = TimeSpan.FromMilliseconds(100);
    public TimeSpan RorivaLetterShortest { get; init; } = Seconds(6);
    public TimeSpan BombDefusalTime { get; init; } = Seconds(4);
    public TimeSpan GuardianDefusalTime { get; init; } = Seconds(12);
    public TimeSpan DefuseAttemptTime { get; init; } = Seconds(12);
    public TimeSpan MessageAnnouncerTime { get; init; } = Seconds(4);
    public TimeSpan InquiryVoteAnnouncementWaitTime { get; init; } = Seconds(4);
    public TimeSpan InquiryVoteTime { get; init; } = Seconds(7);
    public TimeSpan InquiryResultTime { get; init; } = Seconds(8);
    public TimeSpan DefenseVotingAnnouncementWaitTime { get; init; } = Seconds(4);
    public TimeSpan DefenseVoteTime { get; init; } = Seconds(5);
    public TimeSpan DefendantSpeakingTime { get; init; } = Seconds(30);
    public TimeSpan NormalEliminationVotingTime { get; init; } = Seconds(7);
    public TimeSpan MidDayEliminationVotingTime { get; init; } = Seconds(10);
    public TimeSpan MidDayEliminationVoteResultAnnouncementTime { get; init; } = Seconds(6);
    public TimeSpan RandomExitWaitTime { get; init; } = Seconds(24);
    public TimeSpan ChaosSpeakingTime { get; init; } = Seconds(60);
    public TimeSpan ChaosHandshakingTime { get; init; } = Seconds(15);
    public TimeSpan HandshakingResultWaitTime { get; init; } = Seconds(5);
    public TimeSpan DayToNightTransitionTime { get; init; } = Seconds(4);
    public TimeSpan NightAnnouncementWaitTime { get; init; } = Seconds(4);
    /// <summary>
    /// With the defaults, the three night parts and the two transitions between them add up to 15 +
    /// 3 + 15 + 3 + 10 = 46 seconds.
    /// </summary>
    public TimeSpan NightPartOneTime { get; init; } = Seconds(15);
    public TimeSpan NightPartTwoTime { get; init; } = Seconds(15);
    public TimeSpan NightPartThreeTime { get; init; } = Seconds(10);
    public TimeSpan NightPartOneToTwoTransitionTime { get; init; } = Seconds(3);
    public TimeSpan NightPartTwoToThreeTransitionTime { get; init; } = Seconds(3);
    public TimeSpan NightActionResultWaitTime { get; init; } = Seconds(2);
    public TimeSpan GameMasterEliminationWaitTime { get; init; } = Seconds(5);
    public TimeSpan ReactionCooldownTime { get; init; } = Seconds(2);
    public TimeSpan InactivityThreshold { get; init; } = TimeSpan.FromMinutes(3);
    /// <summary>
    /// The longest default here: 300 seconds is five minutes.
    /// </summary>
    public TimeSpan PostGameDelay { get; init; } = Seconds(300);

    /// <summary>
    /// Static because property initialisers cannot call instance methods; the double allows
    /// fractions, so 0.5 gives 500 milliseconds.
    /// </summary>
    private static TimeSpan Seconds(double seconds) => TimeSpan.FromSeconds(seconds);
}
