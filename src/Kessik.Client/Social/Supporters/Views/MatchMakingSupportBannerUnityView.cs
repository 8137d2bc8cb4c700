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

    protected override float SideMargin => Extent.Touch;

    protected override Node Arrange() => new Column(Gap.Tiny)
    {
        Compact(parts),
        SupporterMark(),
        new Row(Gap.Small)
        {
            parts.avatar.Node,
            new Column(Gap.Tiny)
            {
                new Row(Gap.Small) { parts.name.Node, parts.tag.Node },
                new Row(Gap.Tiny) { parts.relation.Node, parts.mentionedAvatar.Node, parts.mentionedName.Node },
            }.Aligned(Align.Start).Grow(),
            parts.report.Node,
        }.FillWidth(),
        parts.motto.Node.FillWidth(),
        parts.reply.Node.FillWidth(),
        new Row(Gap.Small) { parts.reactions.Node.Grow(), parts.reactionAdder.Node }.FillWidth(),
    }.Padded(new Insets(Gap.Small, Gap.Medium, Gap.Small, Gap.Medium));
}
