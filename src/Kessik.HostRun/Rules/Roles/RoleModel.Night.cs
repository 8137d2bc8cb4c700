using Kessik.HostRun.Ports;

namespace Kessik.HostRun.Rules.Roles;

// The three parts of the night. A role sleeps through each unless it overrides it.
public abstract partial class RoleModel
{
    /// <summary>Asks a port for its own default length of a countdown.</summary>
    protected const float DefaultLength = -1;

    protected ICommonPort CommonPort => gameModel.GetCommonPort();

    protected IPlayerSelectionPort SelectionPort => gameModel.GetPlayerSelectionPort();

    protected IAbilityUsePort AbilityPort => gameModel.GetAbilityUsePort();

    /// <summary>The rizov's part.</summary>
    public virtual void WaitForFirstPartOfTheNightAction(
        float spentTime, DateTime commandPropagationTime, bool canAction, Action? doneAction, float timer) =>
        Sleep(spentTime, timer);

    /// <summary>The citizens' part.</summary>
    /// <param name="isDisableAbility">The magician has chosen this player tonight.</param>
    public virtual void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility) =>
        Sleep(spentTime, timer);

    /// <summary>The Ocean's part, in which the team only sees one another.</summary>
    public virtual void WaitForThirdPartOfTheNightAction(float spentTime, bool canAction, Action? doneAction, float timer) =>
        Sleep(spentTime, timer);

    protected void StartTimer(float spentTime, float time) => AbilityPort.StartTimer(spentTime, time);

    /// <summary>Whether the player gets to choose; one who does not is shown the countdown over a dark table.</summary>
    protected bool Wakes(bool canAction, float spentTime, float sleepLength)
    {
        if (!canAction)
            Sleep(spentTime, sleepLength);
        return canAction;
    }

    /// <summary>Whether the ability works tonight; a player under the magician's spell is told so.</summary>
    protected bool HasPower(bool isDisableAbility, float spentTime, Action? doneAction, float timer)
    {
        if (isDisableAbility)
            SelectionPort.ShowDisableAbilityPopup(spentTime, doneAction, timer);
        return !isDisableAbility;
    }

    private void Sleep(float spentTime, float timer)
    {
        StartTimer(spentTime, timer);
        CommonPort.SetAllPlayersDim();
    }
}
