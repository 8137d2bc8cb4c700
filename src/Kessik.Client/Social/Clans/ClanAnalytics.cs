using Features.Global.MicroEvents;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans;

public sealed class ClanCreatedClansAnalyticsEvent : GameMicroEvent;

/// <summary>A tag bought, by its number of letters: "2-LetterTag" or "3-LetterTag".</summary>
public sealed class ClanRegisteredTagsAnalyticsEvent(string? customId) : GameMicroEvent, ICustomDesignAnalytics
{
    public string CustomId { get; } = customId ?? "";
}

/// <summary>A tag extended, by the state it was in: "ActiveTag", "CloseToDeadline", "InPenaltyTime" or "NoneTag".</summary>
public sealed class ClanTagRenewalAnalyticsEvent(string? customId) : GameMicroEvent, ICustomDesignAnalytics
{
    public string CustomId { get; } = customId ?? "";
}

/// <summary>The clan tab brought up.</summary>
public sealed class ClanMetaTabViewCountsAnalyticsEvent : GameMicroEvent;

/// <summary>Puts an event for analytics on the bus, with its sender.</summary>
internal static class ClanAnalytics
{
    public static void Propagate(GameEvent analyticsEvent, object sender) =>
        ServiceLocator.Find<EventManager>().Propagate(analyticsEvent, sender);

    public static TNotifier Notifier<TNotifier>() where TNotifier : class, ClanNotifier =>
        ServiceLocator.Find<ClanNotifierService>().RetrieveNotifier<TNotifier>()
        ?? throw new InvalidOperationException($"{typeof(TNotifier).Name} is not registered.");
}

/// <summary>Counts clans founded. Made once the clan feature's notifiers are registered.</summary>
public sealed class ClanCreatedClansAnalyticsSender : ClanCreationSucceedNotifierSecondaryPort
{
    public ClanCreatedClansAnalyticsSender() => ClanAnalytics.Notifier<ClanCreationSucceedNotifier>().RegisterListener(this);

    public void Notify(ClanActionSucceedResult result) => ClanAnalytics.Propagate(new ClanCreatedClansAnalyticsEvent(), this);
}

/// <summary>Counts tags bought, by their letters.</summary>
public sealed class ClanRegisteredTagsAnalyticsSender : ClanSubmitTagSucceedNotifierSecondaryPort
{
    private const string CustomIdFormat = "{0}-LetterTag";

    public ClanRegisteredTagsAnalyticsSender() => ClanAnalytics.Notifier<ClanSubmitTagSucceedNotifier>().RegisterListener(this);

    public void Notify(ClanActionSucceedResult result)
    {
        var letters = (result as SubmitTagSucceed)?.GetTagName().Length;
        ClanAnalytics.Propagate(new ClanRegisteredTagsAnalyticsEvent(
            letters is null ? null : string.Format(CustomIdFormat, letters)), this);
    }
}

/// <summary>Counts tag extensions, by the state the tag was in when it was extended.</summary>
public sealed class ClanTagRenewalAnalyticsSender : ClanExtendTagSucceedNotifierSecondaryPort
{
    public ClanTagRenewalAnalyticsSender() => ClanAnalytics.Notifier<ClanExtendTagSucceedNotifier>().RegisterListener(this);

    public void Notify(ClanActionSucceedResult result) => ClanAnalytics.Propagate(
        new ClanTagRenewalAnalyticsEvent((result as TagExtensionSucceed)?.GetData().GetTagState().GetType().Name), this);
}
