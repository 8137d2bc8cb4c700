/*
 * Runs one countdown at a time as an async loop that nothing awaits. Start cancels the earlier
 * loop, makes a new token source and launches Run, which reports the time left and then waits a
 * real second. The loop ends when the time is up, when Stop or Dispose cancels its token, or when
 * a callback throws, which is logged.
 */
using Kessik.Client.App.Utilities;
using Kessik.Core.Services;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// Counts down to a moment on the server's clock, a tick a second. The first tick comes at once, inside <see cref="Start"/>.
/// </summary>
public sealed class CountdownTimer : IDisposable
{
    private CancellationTokenSource? cancellation;

    public void Start(DateTimeOffset endTime, Action<TimeSpan> onTick, Action onExpired)
    {
        Stop();
        cancellation = new CancellationTokenSource();
        _ = Run(endTime, onTick, onExpired, cancellation.Token);
    }

    public void Stop()
    {
        cancellation?.Cancel();
        cancellation?.Dispose();
        cancellation = null;
    }

    public void Dispose() => Stop();

    private static DateTime ServerNow() =>
        ServiceLocator.FindOrNull<MetaUtility_Service>()?.GetDateTimeUtc() ?? Utility.GetDateTimeUtc();

    private static async Task Run(DateTimeOffset endTime, Action<TimeSpan> onTick, Action onExpired, CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                // Measured against the clock on each pass, so late ticks do not add up: an end 2.4
                // seconds away reports about 2.4, 1.4, 0.4 and then zero.
                var remaining = endTime.UtcDateTime - ServerNow();
                if (remaining <= TimeSpan.Zero)
                {
                    // The last tick is exactly zero, even for an end already past.
                    onTick(TimeSpan.Zero);
                    onExpired();
                    return;
                }

                onTick(remaining);
                await Yield.RealSeconds(1).AsTask(token);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped: neither callback runs again.
        }
        catch (Exception error)
        {
            Log.Error($"A loan countdown stopped: {error}");
        }
    }
}
