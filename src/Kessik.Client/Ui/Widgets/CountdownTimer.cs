using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Ui.Widgets;

/// <summary>
/// Counts down to a moment on the server's clock, once a second, on the main thread. The first tick comes at once, inside
/// <see cref="Start"/>; at the end it ticks zero and then expires, once.
/// </summary>
public sealed class CountdownTimer : IDisposable
{
    private CancellationTokenSource? cancellation;

    public void Start(DateTimeOffset endTime, Action<TimeSpan>? onTick, Action? onExpired)
    {
        Stop();
        cancellation = new CancellationTokenSource();
        _ = Run(endTime.UtcDateTime, onTick, onExpired, cancellation.Token);
    }

    public void Stop()
    {
        if (cancellation is not { } running)
            return;
        cancellation = null;
        running.Cancel();
        running.Dispose();
    }

    public void Dispose() => Stop();

    private static async Task Run(DateTime end, Action<TimeSpan>? onTick, Action? onExpired, CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                var remaining = end - Utility.GetDateTimeUtc();
                if (remaining <= TimeSpan.Zero)
                {
                    onTick?.Invoke(TimeSpan.Zero);
                    onExpired?.Invoke();
                    return;
                }

                onTick?.Invoke(remaining);
                await Yield.RealSeconds(1).AsTask(token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
