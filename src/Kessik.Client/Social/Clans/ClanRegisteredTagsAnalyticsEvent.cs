using Features.Global.MicroEvents;

namespace Kessik.Client.Social.Clans;

/// <summary>A tag bought, by its number of letters: "2-LetterTag" or "3-LetterTag".</summary>
public sealed class ClanRegisteredTagsAnalyticsEvent(string? customId) : GameMicroEvent, ICustomDesignAnalytics
{
    public string CustomId { get; } = customId ?? "";
}
