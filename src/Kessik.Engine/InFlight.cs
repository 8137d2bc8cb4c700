using System.Runtime.CompilerServices;

namespace Kessik.Engine;

/// <summary>
/// Counts the requests and messages that are on their way through real sockets and threads.
/// A virtual clock stands still until the count is zero, so that no time-out overtakes an answer.
/// </summary>
public static class InFlight
{
    /// <summary>The count itself, in a type that clients in other load contexts can share.</summary>
    public static StrongBox<int> Counter { get; set; } = new();

    public static int Count => Volatile.Read(ref Counter.Value);

    /// <summary>Counts one until the result is disposed; any thread may dispose it, any number of times.</summary>
    public static IDisposable Begin() => new Ticket(Counter);

    private sealed class Ticket : IDisposable
    {
        private StrongBox<int>? counter;

        public Ticket(StrongBox<int> counter)
        {
            this.counter = counter;
            Interlocked.Increment(ref counter.Value);
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref counter, null) is { } open)
                Interlocked.Decrement(ref open.Value);
        }
    }
}
