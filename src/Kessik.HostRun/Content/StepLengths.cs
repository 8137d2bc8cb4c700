using Features.LayerOne.Sound;
using Kessik.HostRun.Rules;
using static Features.LayerOne.Sound.SoundType;

namespace Kessik.HostRun.Content;

/// <summary>
/// How many seconds the screen takes over each step, from the port's call to its completion. The host's pace is the table's,
/// so a host without a screen must wait this long, or it would hurry the players who have one.
/// </summary>
public sealed class StepLengths(GameConfig config)
{
    // About the length of the short sentences that the screen puts together itself, on a password, a shot and its bullet.
    private const int ShortSentence = 20;

    private TimersConfig Timers => config.timersConfig;

    private ModeratorTextConfig Texts => config.moderatorTextConfig;

    public float IntroNight =>
        Sound(GameStagesIntroNight) + Timers.IntroNightLength + Sound(GameStagesEndOfTheNight) + NewDay("");

    public float EndOfNight => Sounds([SleepOceanFriends, GameStagesEndOfTheNight]);

    /// <summary>From the call of a speaker until their countdown starts.</summary>
    public float SpeakerCall => Line(Texts.activateVoice) + Beats.SpeakerCall;

    public float StartVote => Overlay(Texts.goToVote) + Timers.AnnounceStartVote;

    public float InitialVoteResults => Line(Texts.announceInitialVoteResults) + Beats.Breath;

    /// <summary>From the call of the final vote until its countdown starts.</summary>
    public float MidDaySleepCall => Overlay(Texts.midDaySleep);

    public float Lot =>
        Beats.LotSlides + Beats.LotRoll + Beats.LotSettle + Beats.LotHold + Beats.PopupClose
        + Line(Texts.annunceRandomExitResult) + Beats.Breath;

    public float StartInquiryVote =>
        Line(Texts.goToInquiryVote) + Beats.Breath + Overlay(Texts.goToInquiryVote) + Timers.AnnounceStartInquiryVote;

    public float HandshakeSelect => Line(Texts.announceHandshakeSelect) + Timers.AnnounceHandshakeSelect;

    public float EarlyMidDaySleep => Overlay(Texts.earlyMidDaySleep);

    public float PasswordForGuardian => Overlay(Texts.bombPasswordForGuardian);

    public float ShotResult => Overlay(2 * ShortSentence) + Beats.ShotSuspense + Overlay(ShortSentence);

    /// <summary>The confirmation that the narrator speaks after the mayor's decision, before the table moves on.</summary>
    public static float MayorConfirmation => Sound(StoryTellerConfirm);

    /// <summary>The die-hard's time to decide whether to ask about the dead.</summary>
    public static float DeadInquiry(TimersConfig timers) => timers.DefaultStartTimer;

    public static float MayorDecision(TimersConfig timers, bool isMayor) => Choice(timers.WaitForMayor, isMayor);

    /// <summary>The guardian's time to step in front of the bomb, and then to choose the password.</summary>
    public static float GuardianDecision(TimersConfig timers) => timers.EarlyMidDaySleep;

    public static float LastMoveSelection(TimersConfig timers, bool canSelect) =>
        Choice(timers.WaitForLastMoveSelector, canSelect);

    /// <summary>The watchers' countdown outlasts the chooser's, so that the choice reaches them before their time is up.</summary>
    public static float Choice(float length, bool isChooser) => length + (isChooser ? 0 : Beats.WatcherExtra);

    /// <summary>Writing a text on the moderator's line, in place of the one before it.</summary>
    public static float Line(string text) => text.Length * Beats.Character + Beats.LineErase;

    public static float Overlay(string text) => Overlay(text.Length);

    /// <summary>Only the narrator holds the match up: any other sound counts as none.</summary>
    public static float Sound(SoundType sound) => NarratorLines.All.GetValueOrDefault(sound).Seconds;

    public static float Sounds(IEnumerable<SoundType> sounds) => sounds.Sum(sound => Sound(sound) + Beats.SoundGap);

    public static float UnfiredGun(string text) => Beats.Breath + Overlay(text) + Beats.Breath;

    public float Introduction(int seats) => seats * Beats.SeatInterval + Timers.AfterIntroducePlayerDelay;

    public float Deal(int seats) =>
        Overlay(Texts.givingCard) + seats * Beats.SeatInterval
        + Beats.CardFlight + Beats.CardLift + Beats.CardFlip + Beats.CardLook + Beats.CardStow + Beats.AfterDeal;

    public float BlindDay(int seats) => Deal(seats) + Sounds([StartBlindDay, BeCarefulSound]) + NewDay("");

    /// <summary>Showing those who have just left the game; one of them who sits at this screen is then told so.</summary>
    public float Deaths(int count, bool includesMe) => count == 0
        ? 0
        : Overlay(count == 1 ? Texts.dayDead : Texts.nightDeads) + (includesMe ? Overlay(Texts.youKilled) : 0);

    /// <param name="deaths">The length of <see cref="Deaths"/>, for the dead and for the removed.</param>
    public float Morning(float deaths) => NewDay(Texts.dayAnnouncement) + deaths + Timers.AfterDayAnnouncementDelay;

    /// <summary>The length of a speaking turn's countdown.</summary>
    public float Speech(bool isHandshake, bool isChallenge) =>
        (isHandshake ? Timers.HandshakeSpeak : isChallenge ? Timers.ChallengeSpeak : Timers.NormalSpeak)
        + Line(Texts.activateVoice) + Beats.Breath;

    public float InquiryResults(bool isGranted) =>
        (isGranted ? 0 : Line(Texts.announceNotEnoughInquiryVote) + Beats.Breath)
        + Timers.AnnounceFinalVoteAfterShowResultFinalStep;

    public float FinalVoteResults(int defenders, bool showsCounts) => (defenders, showsCounts) switch
    {
        (1, _) => Timers.AnnounceFinalVoteOneDefense + Timers.AnnounceFinalVoteAfterShowResultFinalStep,
        (_, true) => Counts(defenders) + Timers.AnnounceFinalVoteAfterShowResultFinalStep,
        _ => Timers.AnnounceFinalVoteAfterMayorDecision,
    };

    public float MayorDecision(int defenders, MayorAction action) => Counts(defenders) + action switch
    {
        { abilityUsed: false } => Overlay(Texts.mayorNotUsedAction),
        { selectedId: < 0 } => Overlay(Texts.mayorUsedAction) + Overlay(Texts.mayorCancelOrder),
        _ => Overlay(Texts.mayorUsedAction) + Overlay(Texts.mayorExitOrder),
    };

    public float HandshakeResult(bool isRing) =>
        Line(isRing ? Texts.AnnounceHandshakeResultInLoop : Texts.announceHandshakeResultSuccess)
        + Timers.AnnounceHandshakeResult;

    public float GuardianDecision(bool didSacrifice) => Overlay(didSacrifice ? Texts.didSacrifice : Texts.didNotSacrifice);

    /// <summary>Without the death that may follow, as is <see cref="LastMoveCard"/>.</summary>
    public float BombResult(bool isDefused) =>
        Overlay(ShortSentence) + Overlay(isDefused ? Texts.bombDiffused : Texts.bombExploded);

    public float LastMoveCard(LastMove card) =>
        (card == LastMove.Default ? 0 : Beats.LastMoveReveal + Beats.PopupClose) + Timers.AfterSelectLastMoveDelay
        + (card == LastMove.Insomnia ? NewDay(Texts.insomnia) : Beats.Breath);

    private static float Overlay(int characters) => characters * Beats.Character + Beats.OverlayHold + Beats.PopupClose;

    private float NewDay(string line) => Timers.StartNewDayDelays + Line(line) + Timers.StartNewDayDelays;

    private float Counts(int defenders) =>
        Overlay(Texts.announceFinalVote) + defenders * (Line(Texts.announceFinalVoteResult) + Beats.Breath)
        + Timers.FinalVotesOnModeratorDelay;
}
