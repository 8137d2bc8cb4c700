using Kessik.Engine;

namespace Kessik.Backend.Bots.Voice;

/// <summary>
/// Steps every bot's voice each 20 ms on a thread of its own: timers on the shared pool come late whenever the pool is busy,
/// and a voice that comes late stutters. The thread waits while no bot is in a room.
/// </summary>
internal sealed class VoiceClock : IDisposable
{
    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(20);

    private readonly Lock gate = new();
    private readonly List<Action> steps = [];
    private readonly AutoResetEvent wake = new(false);
    private volatile bool stopped;
    private Thread? thread;

    /// <summary>Steps <paramref name="step"/> from now until it is removed.</summary>
    public void Add(Action step)
    {
        lock (gate)
        {
            steps.Add(step);
            thread ??= new Thread(Run) { Name = "Bots' voices", IsBackground = true, Priority = ThreadPriority.AboveNormal };
            if (!thread.IsAlive)
                thread.Start();
        }

        wake.Set();
    }

    public void Remove(Action step)
    {
        lock (gate)
            steps.Remove(step);
    }

    public void Dispose()
    {
        stopped = true;
        wake.Set();
    }

    private void Run()
    {
        while (!stopped)
        {
            Action[] due;
            lock (gate)
                due = [.. steps];
            foreach (var step in due)
                Log.Guard(step);
            wake.WaitOne(due.Length == 0 ? Timeout.InfiniteTimeSpan : Frame);
        }
    }
}
