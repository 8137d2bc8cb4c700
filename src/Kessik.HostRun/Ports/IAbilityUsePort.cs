namespace Kessik.HostRun.Ports;

/// <summary>Asks the local player whether to use an ability. Each wait is a turn (see <see cref="ICommonPort"/>).</summary>
public interface IAbilityUsePort : IPort
{
    /// <summary>The die-hard answers true to use the inquiry, and false otherwise or when the default length runs out.</summary>
    void WaitForDeadAnnounceInquiry(float spentTime, Action<bool> doneAction, float timer);

    /// <summary>
    /// A turn for everyone, answered at its end: -1 for no use, -2 to cancel the vote, or the defender who must go.
    /// </summary>
    void WaitForMayorAction(float spentTime, List<int> availablePlayers, bool canAction, bool amIMayor, Action<int> doneAction);

    /// <summary>
    /// A turn for everyone. Only the guardian (<paramref name="canSelect"/>) answers, through one of the two callbacks.
    /// </summary>
    /// <param name="showPassword">The guardian carries the bomb: show the password, then step in without asking.</param>
    /// <param name="showPasswordUI">Call to step in, with the seconds that are left for choosing a password.</param>
    /// <param name="onComplete">Call with -2 to decline, also when time runs out.</param>
    void WaitForGuardianAction(
        float spentTime,
        bool canSelect,
        bool showPassword,
        int password,
        DateTime commandPropagationTime,
        Action<float> showPasswordUI,
        Action<int> onComplete);

    /// <summary>A turn with nothing to choose.</summary>
    void StartTimer(float spentTime, float time);

    void UpdateChangeHostStatus(bool state);
}
