using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Header;

/// <summary>The header title's texts; each names an entry of the header-title table.</summary>
public enum HeaderTitleTextKey
{
    IntroNight = 0,
    StartNight = 1,
    StartVoting = 2,
    DayBreaks = 3,
    ChaosHandshakeInProgress = 4,
    ChaosSelectCitizen = 5,
    EarlyMidDaySleep = 6,
    ChaosNoAgreementRetry = 7,
    ChaosAgreementReached = 8,
    SimultaneousSpeaking = 9,
    GoingToEliminationVote = 10,
    InsufficientInquiryVotes = 11,
    PreparingGame = 12,
    ShotWillExecuteFirstChance = 13,
    StartInquiryVote = 14,
    YourDefenseTime = 15,
    YourSpeakTime = 16,
    RorivaLetterWritten = 17,
    VoteCountAnnouncement = 18,
    GoingToPlayerVote = 19,
    ChaosPlayerChose = 20,
    VotingForPlayer = 21,
    PlayerSpeaking = 22,
    YouShotPlayer = 23,
    YouPlantedBomb = 24,
    YouGuessedRole = 25,
    YouHealedPlayer = 26,
    YouTookAbility = 27,
    YouRequestedInquiry = 28,
    YouGaveGun = 29,
    YouWokeUpPlayer = 30,
    YouTargetedWithGun = 31,
    YouSelectedPlayer = 32,
    GameMasterSpeaking = 33,
    PlayerDefending = 34,
    PlayerLeaves = 35,
    NightFalls = 36,
    NightPartOne = 37,
    NightPartTwo = 38,
    NightPartThree = 39,
    MorningComes = 40,
    RolesDealt = 41,
    YourLastSpeechTime = 42,
    PlayerLastSpeech = 43,
    YouEndedYourTurn = 44,
    BlindDayBegins = 45,
    InquiryResultAnnounced = 46,
    PlayerChallengeSpeaking = 47,
    YourChallengeTime = 48,
    NightPartOneEnds = 49,
    NightPartTwoEnds = 50,
}

/// <summary>The day indicator's texts.</summary>
public enum HeaderDayIndicatorTextKey
{
    Day = 0,
    Night = 1,
    BlindDay = 2,
}

public interface HeaderTitleVIewConfig : ViewConfig;

public interface GameMasterHeaderTitleVIewConfig : ViewConfig;

public interface HeaderTimerViewConfig : ViewConfig;

public interface GameMasterHeaderTimerViewConfig : HeaderTimerViewConfig;

public interface HeaderDayIndicatorViewConfig : ViewConfig;

/// <summary>What is happening now, typed in letter by letter in place of what was there.</summary>
public interface HeaderTitleView
{
    void SetTitle(string titleText);

    /// <summary>Confirms the player's own choice: shown whole, and readable a while before a later title replaces it.</summary>
    void Confirm(string titleText) => ShowTitle(titleText);

    /// <summary>Shows the whole title at once, for a step that is too short to wait while a line is rubbed out and typed.</summary>
    void ShowTitle(string titleText) => SetTitle(titleText);
}

public interface HeaderTitleViewFactory
{
    /// <summary>The one title view: made from the first configuration asked for, and the same one after.</summary>
    HeaderTitleView GetOrCreate(ViewConfig viewConfig);
}

/// <summary>The countdown of the current step: a bar that drains and the whole seconds left.</summary>
public interface HeaderTimerView
{
    void PlayTimer(float remainingSeconds, float totalSeconds, HeaderTimerViewConfig config, Action? onComplete);

    void StopTimer();
}

public interface HeaderTimerViewFactory
{
    /// <summary>A new countdown view at every call; the caller keeps it.</summary>
    HeaderTimerView Create(ViewConfig viewConfig);
}

/// <summary>Which day or night of the match it is, with a sun and a moon that slide past each other.</summary>
public interface HeaderDayIndicatorView
{
    void SetDayIndicatorText(string text);

    void SetDayIndicator();

    void SetNightIndicator();
}

public interface HeaderDayIndicatorViewFactory
{
    HeaderDayIndicatorView GetOrCreate(ViewConfig viewConfig);
}

/// <summary>The table's board, in its day or its night look.</summary>
public interface DayAndNightView
{
    void SetTime(bool isDay);
}

// What developer tools send through the registry to drive the header without a game server.

public sealed class AnnounceStartDayModel
{
    public int DayIndicator { get; set; }
}

public sealed class AnnounceStartNightModel
{
    public int NightIndicator { get; set; }
}

public sealed class DayAndNightModel
{
    public bool IsDay { get; set; }
}

public sealed class PlayerSpeakModel
{
    public DateTime StartSpeaking { get; set; }

    public DateTime EndSpeaking { get; set; }

    public int NextPlayer { get; set; }

    public int CurrentPlayer { get; set; }

    public int remainingChallengeCount { get; set; }
}
