namespace Kessik.Client.Economy.ShopCore.Timers;

/// <summary>Waits on the game's clock.</summary>
public sealed class DelayExecutorImplementation : DelayExecutor
{
    public Task Delay(TimeSpan delay, CancellationToken token) => Clock.Delay(delay, token);
}
