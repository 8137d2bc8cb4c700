using Kessik.Backend.Bots.Thinking;
using Kessik.HostRun.Content;

namespace Kessik.Backend.Bots.Ports;

/// <summary>What the three ports of one bot share.</summary>
internal sealed record BotSeat(Mind Mind, TurnTimer Timer, GameConfig Config);

/// <summary>The ways in which a bot's ports spend time: showing a step, thinking over a choice, and sitting a turn out.</summary>
internal abstract class BotPort(BotSeat seat)
{
    private const float DefaultLength = -1;

    protected Mind Mind => seat.Mind;

    protected TurnTimer Timer => seat.Timer;

    protected TimersConfig Timers => seat.Config.timersConfig;

    protected StepLengths Lengths { get; } = new(seat.Config);

    protected int Me => Mind.View.Me;

    /// <summary>A change of host alters nothing here: every agent runs the host timer all along.</summary>
    public void UpdateChangeHostStatus(bool state)
    {
    }

    public void StartTimer(float spentTime, float time) => Timer.StartTurn(spentTime, OrDefault(time));

    /// <summary>Lets as much time pass as the screen would take over a step, which ends the turn before it.</summary>
    protected void Show(float seconds, Action onComplete)
    {
        Timer.EndTurn();
        Timer.Wait(seconds, onComplete);
    }

    /// <summary>A turn in which the bot thinks for a moment, and then answers by what it knows at that time.</summary>
    protected void Choose(float spent, float length, Action answer) =>
        Timer.StartTurn(spent, OrDefault(length), left => Timer.InTurn(Pause(left), answer));

    /// <summary>A turn with nothing to choose, answered at its end.</summary>
    protected void SitOut(float spent, float length, Action answer) =>
        Timer.StartTurn(spent, OrDefault(length), left => Timer.InTurn(left, answer));

    /// <summary>The time that a person would take to decide, well within what is left.</summary>
    protected float Pause(float left) => Math.Min(Mind.Dice.Between(1, 4), left / 2);

    private float OrDefault(float length) => length == DefaultLength ? Timers.DefaultStartTimer : length;
}
