using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports;

/// <summary>The selection port's night choices. Where <c>canAction</c> is false there is no turn and no answer.</summary>
public interface INightSelectionPort
{
    /// <summary>The doctor's pick.</summary>
    void WaitForSelectToHeal(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer);

    /// <summary>The professional's pick, among both lists. The player must not learn which is which.</summary>
    void WaitForSelectToSnipe(float spentTime, List<int>? citizens, List<int>? rizovs, Action<int> doneAction, float timer);

    /// <summary>The detective's pick.</summary>
    void WaitForSelectToInquire(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer);

    /// <summary>The psychiatrist's pick.</summary>
    void WaitForSelectToSilence(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer);

    /// <summary>The magician's pick.</summary>
    void WaitForSelectToDisableAbility(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer);

    /// <summary>The shot of the final-shot card.</summary>
    void WaitForSelectToFinalShot(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer);

    /// <summary>The rizov's shot when the godfather is gone. Answers 1 s after the pick.</summary>
    void WaitForSelectToRizovTarget(
        float spentTimer,
        List<int> availablePlayers,
        bool canAction,
        Action<int> doneAction,
        bool isDrLecter,
        float timer);

    /// <summary>The Roriva's shot. Answers 1 s after the pick.</summary>
    void WaitForSelectRorivaTarget(
        float spentTimer,
        List<int> availablePlayers,
        bool canAction,
        Action<int> onComplete,
        float timer);

    /// <summary>
    /// The godfather answers with a target and the default role for a shot, or a player and a role for a guess.
    /// </summary>
    void WaitForSelectAbility(
        float spentTime,
        List<int> availablePlayersForShot,
        bool canAction,
        (List<int> players, List<RoleList> roles) sixthSenseData,
        Action<int, RoleList> doneAction,
        float timer);

    /// <summary>
    /// The shot that <see cref="WaitForSelectAbility"/> leads to. It runs whatever <paramref name="canAction"/> says.
    /// </summary>
    void WaitForSelectToGodfatherShot(
        float spentTime,
        float time,
        List<int> availablePlayers,
        bool canAction,
        Action<int> doneAction);

    /// <summary>The Ocean's pick. Past the limit nothing can be picked, and the answer is -1 at the end.</summary>
    void WaitForSelectOcean(
        float spentTimer,
        bool hasLimitExceeded,
        List<int> availablePlayers,
        Action<int> doneAction,
        float timer);

    /// <summary>Answers with the bomb's carrier and a password from 1 to 4; without a pick it never answers.</summary>
    void WaitForSelectToAttachBomb(
        float spentTimer,
        List<int> availablePlayers,
        float fullTime,
        DateTime commandPropagationTime,
        Action<int, int> doneAction,
        float timer);

    /// <summary>
    /// Answers with the gun's receiver and its bullet; without a pick it never answers. No real bullet for oneself.
    /// </summary>
    void WaitForGivingGun(
        NightModel nightModel,
        float spentTimer,
        List<int> availablePlayers,
        int blankGunCountCurrent,
        int realGunCountCurrent,
        Action<int, GunnerRole.BulletType> doneAction,
        float timer);

    /// <summary>Answers with the letter when it is sent; it may be empty.</summary>
    void WaitForRorivaLetter(
        float spentTimer,
        float fullTime,
        DateTime commandPropagationTime,
        Action<string> doneAction,
        float timer);

    /// <summary>Tells the player that the magician took their ability tonight, and counts down. It never completes.</summary>
    void ShowDisableAbilityPopup(float spentTimer, Action? doneAction, float timer);
}
