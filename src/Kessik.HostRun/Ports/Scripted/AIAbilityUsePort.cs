/*
 * Answers each prompt with a constant and before the call returns, so elapsed time and the players
 * offered play no part.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports.Scripted;

/// <summary>The die-hard always asks; the mayor and the guardian never step in.</summary>
public class AIAbilityUsePort(GameModel gameModel) : AIPortController(gameModel), IAbilityUsePort
{
    public virtual void WaitForDeadAnnounceInquiry(float spentTime, Action<bool> doneAction, float timer) => doneAction(true);

    public virtual void WaitForMayorAction(
        float spentTime, List<int> availablePlayers, bool canAction, bool amIMayor, Action<int> doneAction) => doneAction(-1);

    public virtual void WaitForGuardianAction(
        float spentTime, bool canSelect, bool showPassword, int password, DateTime commandPropagationTime,
        Action<float> showPasswordUI, Action<int> onComplete)
    {
        // Only a seat that may choose sends -2; for any other, onComplete never runs, so nothing
        // may wait on it. showPasswordUI is not called in either case.
        if (canSelect)
            onComplete(-2);
    }

    public virtual void StartTimer(float spentTime, float time) { }

    public virtual void UpdateChangeHostStatus(bool state) { }
}
