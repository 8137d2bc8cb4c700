using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports;

/// <summary>
/// Asks the local player to pick. Each wait is a turn (see <see cref="ICommonPort"/>) that answers once with one of the
/// players offered, or with -1 when it ends without a pick, unless its member says otherwise.
/// </summary>
public interface IPlayerSelectionPort : IPort, INightSelectionPort
{
    /// <summary>Announces the mid-day sleep, then runs it at its own length. One who cannot vote answers -1 at its end.</summary>
    void WaitForFinalVote(float spentTime, List<int> inDefensePlayers, bool canIVote, Action<int> doneAction, float timer);

    /// <summary>Stops the host timer and announces the bomb's sleep. Completes when the announcement has closed.</summary>
    void AnnounceEarlyMidDaySleep(Action onComplete);

    /// <summary>
    /// Answers with a password from 1 to 4, at random when time runs out, or with -1 for a refusal. Without
    /// <paramref name="canSelect"/> it only counts down. A negative length is that of the early mid-day sleep.
    /// </summary>
    void WaitForSelectToChoosePassword(float spentTimer, bool canSelect, Action<int> onComplete, float fullTime);

    /// <summary>A voter who does not pick answers with a random player; everyone else answers -1 at the end.</summary>
    void WaitForHandshake(
        float spentTime,
        List<int> availablePlayers,
        Action<int> doneAction,
        int voter,
        bool canSelect,
        float timer);

    void WaitForVertigoSelect(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer);

    void WaitForGreenPathSelect(float spentTime, List<int> availablePlayers, Action<int> doneAction, float timer);

    void WaitForRedCarpetSelect(float spentTime, List<int> availablePlayers, Action<int> doneAction, float timer);

    /// <summary>Player <paramref name="v"/> picks a player, then guesses the role; no guess is the default role.</summary>
    void WaitForBeautifulMindSelect(
        float spentTime,
        List<int> availablePlayers,
        List<RoleList> roleLists,
        int v,
        Action<int, RoleList> doneAction,
        float timer);

    void UpdateChangeHostStatus(bool state);
}
