using System.Collections.Concurrent;
using Kessik.Engine.Headless;

namespace Kessik.Engine.Tests;

public sealed class UnawaitedTests
{
    /// <summary>A task that nobody waits for fails on a worker; its warning is written on the main thread, in a later frame.</summary>
    [Fact]
    public void A_forgotten_task_that_fails_on_a_worker_is_logged_on_the_main_thread()
    {
        using var game = new HeadlessGame();
        var lines = new ConcurrentQueue<(string Message, bool OnMainThread)>();
        void Note(LogEntry entry) => lines.Enqueue((entry.Message, MainThread.IsCurrent));
        Log.Written += Note;
        try
        {
            Task.Run(() => throw new InvalidOperationException("gone")).Forget("Relay", "closing the socket");
            Task.Run(() => { }).Forget("Relay", "logging out");
            game.UntilOnRealTime(() => !lines.IsEmpty);
            game.Step(3);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal([("[Relay] Failed closing the socket: gone", true)], lines);
    }
}
