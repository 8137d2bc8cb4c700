using Features.Global.MicroEvents;

namespace Kessik.Client.Social.Clans;

/// <summary>The clan tab brought up.</summary>
public sealed class ClanMetaTabViewCountsAnalyticsEvent : GameMicroEvent;
