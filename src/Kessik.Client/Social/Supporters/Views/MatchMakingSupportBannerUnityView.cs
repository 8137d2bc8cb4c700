/*
 * Defines the search page's card: the eleven parts it lists are the same eleven it places, with
 * the report button at the row's end and the reactions below the reply.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The search page's card: compact, with reactions, and nothing on it opens anything.</summary>
public sealed class MatchMakingSupportBannerUnityView : SupportBannerUnityView
{
    protected override IEnumerable<SupportBannerAttributeUnityView> ListElements() =>
    [
        parts.name, parts.motto, parts.tag, parts.avatar, parts.mentionedAvatar, parts.mentionedName, parts.report, parts.reply,
        parts.relation, parts.reactions, parts.reactionAdder,
    ];

    /// <summary>
    /// Keeps the card clear of the carousel's buttons at both sides.
    /// </summary>
    protected override float SideMargin => Extent.Touch;

    protected override Node Arrange() => CompactCard(parts, parts.report.Node,
        new Row(Gap.Small) { parts.reactions.Node.Grow(), parts.reactionAdder.Node }.FillWidth());
}
