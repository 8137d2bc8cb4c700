/*
 * Reports the letter count of a bought tag: constructing the sender hooks it to the tag submission
 * notifier, and each success goes out as one event.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans;

/// <summary>Counts tags bought, by their letters.</summary>
public sealed class ClanRegisteredTagsAnalyticsSender : ClanSubmitTagSucceedNotifierSecondaryPort
{
    private const string CustomIdFormat = "{0}-LetterTag";

    public ClanRegisteredTagsAnalyticsSender() => ClanAnalytics.Notifier<ClanSubmitTagSucceedNotifier>().RegisterListener(this);

    public void Notify(ClanActionSucceedResult result)
    {
        // A result of another type gives null, which the event stores as an empty id, so the
        // success is still propagated.
        var letters = (result as SubmitTagSucceed)?.GetTagName().Length;
        ClanAnalytics.Propagate(new ClanRegisteredTagsAnalyticsEvent(
            letters is null ? null : string.Format(CustomIdFormat, letters)), this);
    }
}
