using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans;

/// <summary>Counts tag extensions, by the state the tag was in when it was extended.</summary>
public sealed class ClanTagRenewalAnalyticsSender : ClanExtendTagSucceedNotifierSecondaryPort
{
    public ClanTagRenewalAnalyticsSender() => ClanAnalytics.Notifier<ClanExtendTagSucceedNotifier>().RegisterListener(this);

    public void Notify(ClanActionSucceedResult result) => ClanAnalytics.Propagate(
        new ClanTagRenewalAnalyticsEvent((result as TagExtensionSucceed)?.GetData().GetTagState().GetType().Name), this);
}
