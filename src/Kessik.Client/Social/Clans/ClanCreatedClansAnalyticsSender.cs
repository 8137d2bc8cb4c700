/*
 * Listens to the clan-creation success notifier from its constructor on and propagates one event
 * per notice, without reading the result. The constructor throws if that notifier is not
 * registered yet.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans;

/// <summary>Counts clans founded. Made once the clan feature's notifiers are registered.</summary>
public sealed class ClanCreatedClansAnalyticsSender : ClanCreationSucceedNotifierSecondaryPort
{
    public ClanCreatedClansAnalyticsSender() => ClanAnalytics.Notifier<ClanCreationSucceedNotifier>().RegisterListener(this);

    public void Notify(ClanActionSucceedResult result) => ClanAnalytics.Propagate(new ClanCreatedClansAnalyticsEvent(), this);
}
