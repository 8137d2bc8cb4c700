/*
 * Opens the Roriva's two night choices: a letter in the first part of the night and a shot in the
 * second. Each override lets the base class's checks turn the player away first, and opens a
 * selector only if they pass. The answer comes back through a callback that ends in
 * SendNightAction, which sends it to the host.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>The independent killer, who may write to the city every night and shoots after even days.</summary>
public sealed class RorivaRole(GameModel gameModel) : RoleModel(gameModel)
{
    public override void WaitForFirstPartOfTheNightAction(
        float spentTime, DateTime commandPropagationTime, bool canAction, Action? doneAction, float timer)
    {
        if (!Wakes(canAction, spentTime, timer))
            return;

        var fullTime = gameModel.GetPartOfTheNightTime(NightNumber.Rizov);
        SelectionPort.WaitForRorivaLetter(spentTime, fullTime, gameModel.GetContext().GetDateTimeUtc(), SendRorivaLetter, timer);
    }

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility)
    {
        // Day 2 and day 4 allow a shot, while on day 3 the player sleeps even if canAction is
        // true.
        var mayShoot = canAction && gameModel.dayCounter % 2 == 0;
        if (!Wakes(mayShoot, spentTime, timer) || !HasPower(isDisableAbility, spentTime, doneAction, timer))
            return;

        SelectionPort.WaitForSelectRorivaTarget(
            spentTime, GetAvailablePlayers(false), true, SendPick(MessageOpcodes.RorivaShot, doneAction), timer);
    }

    private void SendRorivaLetter(string letter)
    {
        SendNightAction(MessageOpcodes.RorivaLetter, GenerateRoleActionData(letter));
        Log.Debug($"Roriva message command has been sent {letter}");
    }
}
