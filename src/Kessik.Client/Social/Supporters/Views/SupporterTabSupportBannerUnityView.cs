/*
 * Lays out the fullest supporter banner from the parts its base class holds. ListElements names
 * the parts the card uses and Arrange gives each a place; both cover the same sixteen, so a part
 * added to or dropped from one needs the same change in the other.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The supporters tab's card: every element, with links, time, id, reactions and the tier badge.</summary>
public sealed class SupporterTabSupportBannerUnityView : SupportBannerUnityView
{
    protected override IEnumerable<SupportBannerAttributeUnityView> ListElements() =>
    [
        parts.id, parts.name, parts.motto, parts.tag, parts.avatar, parts.purchaseType, parts.submitTime, parts.socials,
        parts.mentionedAvatar, parts.mentionedName, parts.report, parts.reply, parts.relation, parts.badge, parts.reactions,
        parts.reactionAdder,
    ];

    /// <summary>
    /// Runs from top to bottom: type and id, the supporter, the motto, the mentioned player, the
    /// answered banner, then the bottom section. The growing spacers push the id and the time to
    /// the far end of their rows.
    /// </summary>
    protected override Node Arrange() => new Column(Gap.Small)
    {
        new Row(Gap.Small) { parts.purchaseType.Node, new Spacer().Grow(), parts.id.Node }.FillWidth(),
        new Row(Gap.Medium)
        {
            parts.avatar.Node,
            new Column(Gap.Tiny) { parts.name.Node, parts.tag.Node }.Aligned(Align.Start).Grow(),
            parts.badge.Node,
        }.FillWidth(),
        parts.motto.Node.FillWidth(),
        new Row(Gap.Small) { parts.relation.Node, parts.mentionedAvatar.Node, parts.mentionedName.Node }.Aligned(Align.Start).FillWidth(),
        parts.reply.Node.FillWidth(),
        BottomSection(new Column(Gap.Small)
        {
            new Row(Gap.Small) { parts.socials.Node, new Spacer().Grow(), parts.submitTime.Node }.FillWidth(),
            new Row(Gap.Small) { parts.reactions.Node.Grow(), parts.reactionAdder.Node, parts.report.Node }.FillWidth(),
        }),
    }.Padded(new Insets(Gap.Medium, Gap.Large, Gap.Medium, Gap.Large));
}
