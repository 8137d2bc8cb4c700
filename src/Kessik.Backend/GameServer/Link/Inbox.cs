using Kessik.Engine;

namespace Kessik.Backend.GameServer.Link;

/// <summary>
/// The work that one connection's messages bring, done in order on a worker of the pool, one at a time: the transport's
/// thread only queues it. It holds at most <see cref="Capacity"/> items; a peer that sends faster than its work is done is
/// refused beyond that, so that what it sends costs the game server no more memory than that.
/// </summary>
internal sealed class Inbox
{
    /// <summary>How many messages of one connection may wait: far more than a client's requests ever are at once.</summary>
    public const int Capacity = 512;

    private readonly Queue<Action> waiting = new();
    private bool isRunning;

    /// <returns>False when the inbox is full, and the work is dropped.</returns>
    public bool Post(Action work)
    {
        lock (waiting)
        {
            if (waiting.Count >= Capacity)
                return false;
            waiting.Enqueue(work);
            if (isRunning)
                return true;
            isRunning = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static inbox => inbox.Drain(), this, preferLocal: false);
        return true;
    }

    private void Drain()
    {
        while (true)
        {
            Action work;
            lock (waiting)
            {
                if (!waiting.TryDequeue(out work!))
                {
                    isRunning = false;
                    return;
                }
            }

            // One message's fault must not stop the connection's others.
            Log.Guard(work);
        }
    }
}
