using Features.LayerOne.Sound;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports;

/// <summary>The common port's night and morning. The night's choices are made through the other two ports.</summary>
public interface INightPort
{
    /// <summary>
    /// Calls <paramref name="activeRizovVoice"/> after the opening sounds, and completes once night has set in.
    /// </summary>
    /// <param name="roleType">The local player's role.</param>
    void HandleNight(
        HandleNightCommandData data,
        SoundType[] soundTypes,
        List<RoleList> roles,
        int silencedID,
        RoleList roleType,
        bool amIAlive,
        bool resetVertigo,
        Action activeRizovVoice,
        Action onComplete);

    /// <summary>
    /// For a living player on the list, calls both actions after <paramref name="time"/>; for others, only completes, at once.
    /// </summary>
    void HandleOceanNight(
        int myId,
        List<int> oceanList,
        bool amIAlive,
        bool shouldShowPopup,
        Action? activateVoiceAction,
        Action? doneAction,
        float time);

    /// <summary>Enlarges or restores the seats of the first list that is given.</summary>
    void SetOceanGlow(bool isActive, List<int>? oceanList, List<int>? allPlayers);

    /// <summary>
    /// Tells the table that a part of the night has begun, for everyone, whether or not the local player wakes in it.
    /// <paramref name="rizovAwake"/> is false in the rizov's part once the whole table knows that none of them is left.
    /// </summary>
    void BeginNightPart(NightStateType part, bool rizovAwake);

    /// <summary>Hides the night's microphone toggle.</summary>
    void WaitForThirdPartOfTheNightActions();

    /// <summary>
    /// Tells the detective the answer if <paramref name="showDetectiveInquiry"/>. Completes after the closing sounds.
    /// </summary>
    void EndOfTheNight(AbilityUse? detectiveSuccess, bool showDetectiveInquiry, List<int> allPlayers, Action onComplete);

    /// <summary>Starts the new day and tells the night's news. Completes after the news and its delay.</summary>
    void DayAnnouncement(
        List<int> lastNightKilledIds,
        SoundType[] soundTypes,
        int bombedId,
        int gunCId,
        bool hasDieHardInquired,
        List<int> deadOfflines,
        List<int> godKickPlayerIds,
        int dayNumber,
        bool amIDead,
        string? rorivaLetter,
        bool doesItRevealedRorivaIsDead,
        Action onComplete);

    /// <summary>Completes after the letter's reading time, or at once when the Roriva is known to be dead.</summary>
    void AnnounceRorivaLetter(AnnounceRorivaLetterCommandData data, Action onComplete, bool rorivaSeemsAlive, int rorivaServerID);
}
