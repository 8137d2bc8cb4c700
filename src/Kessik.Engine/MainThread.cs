using System.Collections.Concurrent;

namespace Kessik.Engine;

/// <summary>Hands work to the thread that runs the frames. It is also where <c>await</c> resumes.</summary>
public static class MainThread
{
    private static Mailbox mailbox = new(null);

    public static bool IsCurrent => Environment.CurrentManagedThreadId == mailbox.ThreadId;

    internal static bool HasWork => !mailbox.Work.IsEmpty;

    /// <summary>
    /// Runs <paramref name="work"/> early in the next frame, in the order of posting. Any thread may call this.
    /// </summary>
    public static void Post(Action work) => mailbox.Deliver(work);

    /// <summary>Adopts the calling thread. What an earlier game still posts stays in that game's mailbox.</summary>
    internal static SynchronizationContext Reset(IHost host) => mailbox = new(host);

    internal static void RunPosted()
    {
        // Work posted meanwhile waits for the next frame, so that a loop of posts cannot hold this one.
        for (var count = mailbox.Work.Count; count > 0 && mailbox.Work.TryDequeue(out var work); count--)
            Log.Guard(work);
    }

    private sealed class Mailbox(IHost? host) : SynchronizationContext
    {
        public int ThreadId { get; } = Environment.CurrentManagedThreadId;
        public ConcurrentQueue<Action> Work { get; } = new();

        public void Deliver(Action work)
        {
            Work.Enqueue(work);
            host?.Wake();
        }

        public override void Post(SendOrPostCallback callback, object? state) => Deliver(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
