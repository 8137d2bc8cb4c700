using Kessik.Engine;

namespace Kessik.Backend.GameServer.Link;

/// <summary>
/// The work that one account's messages bring, done in order on a worker of the pool, one at a time: the transport's thread
/// only queues it. It holds at most <see cref="Capacity"/> items; a peer that sends faster than its work is done is refused
/// beyond that, so that what it sends costs the game server no more memory than that.
/// </summary>
internal sealed class Inbox
{
    /// <summary>How many messages of one account may wait: far more than a client's requests ever are at once.</summary>
    public const int Capacity = 512;

    private readonly Queue<Action> waiting = new();
    private bool isRunning;

    /// <param name="always">Queues the work even in a full inbox: the connection's close, which the rooms must hear.</param>
    /// <returns>False when the inbox is full, and the work is dropped.</returns>
    public bool Post(Action work, bool always = false)
    {
        lock (waiting)
        {
            if (waiting.Count >= Capacity && !always)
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
