using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.Timers;

/// <summary>A wait that a token cuts short.</summary>
public interface DelayExecutor
{
    /// <exception cref="OperationCanceledException">The token was cancelled before the wait was over.</exception>
    Task Delay(TimeSpan delay, CancellationToken token);
}

/// <summary>Waits on the game's clock.</summary>
public sealed class DelayExecutorImplementation : DelayExecutor
{
    public Task Delay(TimeSpan delay, CancellationToken token) => Clock.Delay(delay, token);
}

/// <summary>The device's own UTC time, for the package's sample scene.</summary>
public sealed class MockedTimerProvider : ShopClock
{
    public DateTime GetCurrenctTime() => Clock.UtcNow;
}
