/*
 * Gives analytics senders their two links to the game: the event bus to publish on, and the clan
 * notifiers to listen to.
 */
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans;

/// <summary>Puts an event for analytics on the bus, with its sender.</summary>
internal static class ClanAnalytics
{
    public static void Propagate(GameEvent analyticsEvent, object sender) =>
        ServiceLocator.Find<EventManager>().Propagate(analyticsEvent, sender);

    /// <summary>
    /// Throws when the notifier is missing, so the notifiers must be registered before a sender
    /// asks.
    /// </summary>
    public static TNotifier Notifier<TNotifier>() where TNotifier : class, ClanNotifier =>
        ServiceLocator.Find<ClanNotifierService>().RetrieveNotifier<TNotifier>()
        ?? throw new InvalidOperationException($"{typeof(TNotifier).Name} is not registered.");
}
