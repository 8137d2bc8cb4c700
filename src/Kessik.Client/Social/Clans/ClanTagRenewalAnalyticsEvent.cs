using Features.Global.MicroEvents;

namespace Kessik.Client.Social.Clans;

/// <summary>A tag extended, by the state it was in: "ActiveTag", "CloseToDeadline", "InPenaltyTime" or "NoneTag".</summary>
public sealed class ClanTagRenewalAnalyticsEvent(string? customId) : GameMicroEvent, ICustomDesignAnalytics
{
    public string CustomId { get; } = customId ?? "";
}
