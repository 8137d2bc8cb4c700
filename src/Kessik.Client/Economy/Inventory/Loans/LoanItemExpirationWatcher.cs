using System.Globalization;
using Core.EventPropagators;
using Kessik.Client.Ui.Widgets;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Economy.Inventory.Loans;

/// <summary>
/// One countdown for each lent item, which announces the item's end on the propagator. Items are told apart by value (the item
/// kinds are records); avatar loans by identity.
/// </summary>
public sealed class LoanItemExpirationWatcher(EventPropagator eventPropagator) : IDisposable
{
    private readonly EventPropagator eventPropagator = eventPropagator;
    private readonly Dictionary<object, CountdownTimer> timers = [];

    // A countdown ends on the main thread, but the table is guarded all the same; never held while a timer stops or an event
    // goes out, so that listeners may call back.
    private readonly Lock syncRoot = new();

    public void Watch<T>(T item, DateTimeOffset expirationTime)
        where T : notnull
    {
        var timer = new CountdownTimer();
        CountdownTimer? replaced;
        lock (syncRoot)
        {
            timers.Remove(item, out replaced);
            timers[item] = timer;
        }

        replaced?.Dispose();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "LOAN ITEM: Watching {0} until {1:O}; ", item, expirationTime)
            + string.Format(CultureInfo.InvariantCulture, "current time: {0}", Utility.GetDateTimeUtc()));
        timer.Start(expirationTime, null, () => OnItemExpired(item, timer));
    }

    public void StopWatching(object item)
    {
        Log.Info($"LOAN ITEM : Item {item} expired ");
        CountdownTimer? timer;
        lock (syncRoot)
            timers.Remove(item, out timer);
        timer?.Dispose();
    }

    public void PropagateItemExpiration<T>(T item) => eventPropagator.Propagate(new LoanItemExpiredEvent<T>(item));

    /// <summary>Fires the item's countdown after 30 seconds, as if its loan had ended. Nothing in the game calls it.</summary>
    public async Task TestRaiseExpirationAfterSeconds<T>(T item, CountdownTimer timer)
        where T : notnull
    {
        await Yield.Seconds(30);
        OnItemExpired(item, timer);
    }

    public void Dispose()
    {
        CountdownTimer[] stopped;
        lock (syncRoot)
        {
            stopped = [.. timers.Values];
            timers.Clear();
        }

        foreach (var timer in stopped)
            timer.Dispose();
    }

    private void OnItemExpired<T>(T item, CountdownTimer timer)
        where T : notnull
    {
        bool wasCurrent;
        lock (syncRoot)
            wasCurrent = timers.TryGetValue(item, out var current) && current == timer && timers.Remove(item);

        if (!wasCurrent)
            return;
        timer.Dispose();
        PropagateItemExpiration(item);
    }
}
