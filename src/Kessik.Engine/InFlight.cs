using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kessik.Engine;

/// <summary>
/// Counts the requests and messages that are on their way through real sockets and threads.
/// A virtual clock stands still until the count is zero, so that no time-out overtakes an answer.
/// </summary>
public static class InFlight
{
    private static readonly ConcurrentDictionary<Ticket, (StrongBox<int> Counter, string Origin)> origins = new();
    private static readonly ConditionalWeakTable<StrongBox<int>, StrongBox<int>> covers = new();

    /// <summary>The count itself, in a type that clients in other load contexts can share.</summary>
    public static StrongBox<int> Counter { get; set; } = new();

    public static int Count => Volatile.Read(ref Counter.Value);

    /// <summary>
    /// How many of <see cref="Count"/> are <see cref="Covering{T}(Task{T})"/> a library's task: each waits on requests or
    /// messages that count by themselves, so one that someone holds back on purpose is all that those wait for.
    /// </summary>
    public static int Covers => Volatile.Read(ref CoversOf(Counter).Value);

    /// <summary>
    /// Whether each count remembers the code that began it, so that one that never ends can be told: a stack trace apiece,
    /// which only the developer's tools pay for.
    /// </summary>
    public static bool TracesOrigins { get; set; }

    /// <summary>Where the counts of <see cref="Counter"/> that are still open began, while <see cref="TracesOrigins"/>.</summary>
    public static IReadOnlyList<string> Origins
    {
        get
        {
            var counter = Counter;
            return [.. origins.Values.Where(open => open.Counter == counter).Select(open => open.Origin)];
        }
    }

    /// <summary>Counts one until the result is disposed; any thread may dispose it, any number of times.</summary>
    public static IDisposable Begin() => new Ticket(Counter);

    /// <summary>
    /// Counts one until the task is done and what awaits the result has been handed its continuation: for a library's task
    /// that it finishes on a thread of its own, through continuations of its own, after the messages that made it have
    /// stopped counting. The result ends as the task does.
    /// </summary>
    public static Task<T> Covering<T>(Task<T> task)
    {
        if (task.IsCompleted)
            return task;
        var counter = Counter;
        return HandedOn(task, new Ticket(counter, CoversOf(counter)));
    }

    /// <inheritdoc cref="Covering{T}(Task{T})"/>
    public static Task Covering(Task task) => Covering(Ended(task));

    /// <summary>
    /// Runs work that takes real time, such as stopping a transport, on the pool, and counts one until it is done and what
    /// awaits it has been handed its continuation: a count that ended as the work returned would leave a moment in which
    /// nothing is on its way and the task is not yet done, in which a virtual clock runs out any wait for it.
    /// </summary>
    public static Task Run(Action work)
    {
        var ticket = new Ticket(Counter);
        return HandedOn(Ended(Task.Run(work)), ticket);
    }

    private static Task<T> HandedOn<T>(Task<T> task, Ticket ticket)
    {
        var handed = new TaskCompletionSource<T>();
        task.ContinueWith(
            done =>
            {
                // Completing it posts whatever awaits it on the main thread at once, so the count drops only after that.
                if (done.IsCanceled)
                    handed.TrySetCanceled();
                else if (done.Exception is { } failure)
                    handed.TrySetException(failure.InnerExceptions);
                else
                    handed.TrySetResult(done.GetAwaiter().GetResult());
                ticket.Dispose();
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return handed.Task;
    }

    private static async Task<bool> Ended(Task task)
    {
        await task.ConfigureAwait(false);
        return true;
    }

    private static StrongBox<int> CoversOf(StrongBox<int> counter) => covers.GetValue(counter, static _ => new());

    /// <summary>The callers that began a count, nearest first, without this class and the ledgers that count for others.</summary>
    private static string Origin()
    {
        var frames = new StackTrace(2, fNeedFileInfo: false).GetFrames()
            .Select(frame => frame.GetMethod())
            .Where(method => method?.DeclaringType is { } type && type != typeof(InFlight) && type != typeof(InFlightLedger)
                && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
            .Take(4)
            .Select(method => $"{method!.DeclaringType!.FullName}.{method.Name}");
        return string.Join(" < ", frames);
    }

    private sealed class Ticket : IDisposable
    {
        private readonly StrongBox<int>? cover;
        private StrongBox<int>? counter;

        public Ticket(StrongBox<int> counter, StrongBox<int>? cover = null)
        {
            (this.counter, this.cover) = (counter, cover);
            Interlocked.Increment(ref counter.Value);
            if (cover is not null)
                Interlocked.Increment(ref cover.Value);
            if (TracesOrigins)
                origins[this] = (counter, Origin());
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref counter, null) is not { } open)
                return;
            if (cover is not null)
                Interlocked.Decrement(ref cover.Value);
            Interlocked.Decrement(ref open.Value);
            origins.TryRemove(this, out _);
        }
    }
}
