using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>The link's way onto the event bus, whose listeners run on the main thread.</summary>
internal static class LinkBus
{
    public static void Propagate(GameEvent evt, object? sender) =>
        ServiceLocator.FindOrNull<EventManager>()?.Propagate(evt, sender);

    /// <summary>From a worker: on the main thread while a game runs, else at once.</summary>
    public static void Post(GameEvent evt, object? sender)
    {
        if (GameLoop.IsRunning)
            MainThread.Post(() => Propagate(evt, sender));
        else
            Propagate(evt, sender);
    }

    public static void OnMainThread(Action work)
    {
        if (GameLoop.IsRunning)
            MainThread.Post(work);
        else
            work();
    }
}
