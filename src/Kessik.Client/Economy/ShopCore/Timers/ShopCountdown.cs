using Kessik.Client.Ui.Views;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.Timers;

/// <summary>The shop's countdowns: a tick at once and then each second, reading the shop's clock every time.</summary>
internal static class ShopCountdown
{
    /// <summary>
    /// Ticks with the time left until <paramref name="end"/>, which may be none or less, until a tick answers false or the
    /// token is cancelled; a cancellation ends it quietly. While the view that <paramref name="sight"/> names is slid aside
    /// with its page it waits, and ticks again in the frame the page comes back, so the time shown never lags the clock.
    /// </summary>
    public static async Task Run(DateTime end, ShopClock clock, DelayExecutor delays, Func<object?> sight,
        Func<TimeSpan, Task<bool>> tick, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (PageSight.IsAside(sight()))
            {
                try
                {
                    await PageSight.UntilInSight(sight(), token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }

                continue;
            }

            if (!await tick(end - clock.GetCurrenctTime()))
                return;
            try
            {
                await delays.Delay(TimeSpan.FromSeconds(1), token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <inheritdoc cref="Run(DateTime, ShopClock, DelayExecutor, Func{object?}, Func{TimeSpan, Task{bool}}, CancellationToken)"/>
    public static Task Run(DateTime end, ShopClock clock, DelayExecutor delays, Func<object?> sight, Func<TimeSpan, bool> tick,
        CancellationToken token) =>
        Run(end, clock, delays, sight, remaining => Task.FromResult(tick(remaining)), token);
}
