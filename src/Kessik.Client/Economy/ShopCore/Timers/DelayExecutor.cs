namespace Kessik.Client.Economy.ShopCore.Timers;

/// <summary>A wait that a token cuts short.</summary>
public interface DelayExecutor
{
    /// <exception cref="OperationCanceledException">The token was cancelled before the wait was over.</exception>
    Task Delay(TimeSpan delay, CancellationToken token);
}
