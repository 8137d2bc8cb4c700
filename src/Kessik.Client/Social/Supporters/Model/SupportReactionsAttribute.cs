namespace Kessik.Client.Social.Supporters.Model;

/// <summary>
/// The counts on the banner and the local player's own reaction. The one attribute that changes after it is made: reacting
/// raises, lowers, removes or appends entries in place.
/// </summary>
public sealed class SupportReactionsAttribute(List<ReactionData> reactionsData, string? mySelectedReactionSlug)
    : SupportBannerAttribute
{
    public string? MySelectedReactionSlug = mySelectedReactionSlug;
    public readonly List<ReactionData> ReactionsData = reactionsData;
}
