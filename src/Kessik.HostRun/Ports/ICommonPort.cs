using Features.LayerOne.Sound;

namespace Kessik.HostRun.Ports;

/// <summary>
/// Shows the steps of a match, or stands in for the screen that would. A port sends nothing: answers go to the callbacks.
/// </summary>
/// <remarks>
/// <para>
/// In all three ports a completion is called exactly once, on the agent's thread, unless its member says otherwise. The
/// agent's queue waits for it, and on the host so does the whole table. Ids are in-match ids, and -1 is nobody.
/// </para>
/// <para>
/// A member that takes a spent time starts a <i>turn</i>, of which that many seconds are gone; a length of -1 is the default
/// length. A turn replaces the one before it, which is then never answered. It also starts the host timer, 2 s longer than
/// what is left of it. When the spent time exceeds the length there is no turn and no answer, and the time-out runs at once.
/// </para>
/// </remarks>
public interface ICommonPort
    : IPort, IMatchStagePort, ITimerPort, ISpeakingPort, IVotePort, INightPort, IDayAbilityPort, ILastMovePort
{
    /// <summary>Completes when the sound has ended.</summary>
    void PlaySound(SoundType soundType, float startTime = 0, float stopAfter = 0, float volume = 1, Action? doneAction = null);

    /// <summary>Plays the sounds in order, and completes after the last.</summary>
    void PlaySound(SoundType[] soundTypes, float startTime = 0, float stopAfter = 0, float volume = 1, Action? doneAction = null);

    void CloseAllPopup(float delay);

    void SetAllPlayersDim();

    /// <summary>Announces that one player is out, by the game master's hand or not.</summary>
    void SetDead(int lastExited, bool isGodAct);

    /// <summary>Shows or hides the button with which a dead player leaves the match.</summary>
    void ActivateKillRequestButton(bool state);
}
