/*
 * Answers the ability steps put to a bot's seat, taking the choices from its Mind and the delays
 * from the seat's timer. Each method works out how long its step lasts, then hands the decision
 * over as a callback to run once the bot has paused. The guardian's step has three courses: watch
 * the clock, take in a password, or decide whether to step in.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Ports;

namespace Kessik.Backend.Bots.Ports;

/// <summary>A bot's answers as the die-hard, the mayor and the guardian.</summary>
internal sealed class BotAbilityPort(BotSeat seat) : BotPort(seat), IAbilityUsePort
{
    private const int Declines = -2;

    public void WaitForDeadAnnounceInquiry(float spentTime, Action<bool> doneAction, float timer) =>
        Choose(spentTime, StepLengths.DeadInquiry(Timers), () => doneAction(Mind.Night.AsksAboutTheDead()));

    /// <summary>The mayor decides after a moment's thought, as a person would, and the narrator confirms it.</summary>
    public void WaitForMayorAction(
        float spentTime, List<int> availablePlayers, bool canAction, bool amIMayor, Action<int> doneAction)
    {
        // Both branches end in Confirmed, so a seat with no say still reports back after the same
        // confirmation delay, with -1 as its decision.
        var length = StepLengths.MayorDecision(Timers, amIMayor);
        if (amIMayor && canAction)
            Choose(spentTime, length, () => Confirmed(Mind.Day.DecideAsMayor(availablePlayers)));
        else
            SitOut(spentTime, length, () => Confirmed(-1));

        void Confirmed(int decision) => Timer.Wait(StepLengths.MayorConfirmation, () => doneAction(decision));
    }

    public void WaitForGuardianAction(
        float spentTime,
        bool canSelect,
        bool showPassword,
        int password,
        DateTime commandPropagationTime,
        Action<float> showPasswordUI,
        Action<int> onComplete)
    {
        var length = StepLengths.GuardianDecision(Timers);
        // Without a choice only the clock runs: this branch calls neither callback.
        if (!canSelect)
            StartTimer(spentTime, length);
        else if (showPassword)
        {
            Mind.Memory.BombPassword = password;
            Timer.EndTurn();
            Timer.InTurn(Lengths.PasswordForGuardian, () => showPasswordUI(length));
        }
        else
            Timer.StartTurn(spentTime, length, Decide);

        void Decide(float left)
        {
            // Stepping in leaves a password still to choose, in the same few seconds.
            var pause = Pause(left / 2);
            Timer.InTurn(pause, () =>
            {
                // Exactly one callback runs. With a length of 10 and a pause of 3, stepping in
                // passes 7 to showPasswordUI; declining passes -2 to onComplete.
                if (Mind.Day.StepsInForBomb())
                    showPasswordUI(length - pause);
                else
                    onComplete(Declines);
            });
        }
    }
}
