using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The main page's rotating card: compact, with the info button and no reactions.</summary>
public sealed class MainMenuSupportBannerUnityView : SupportBannerUnityView
{
    protected override IEnumerable<SupportBannerAttributeUnityView> ListElements() =>
    [
        parts.name, parts.motto, parts.tag, parts.avatar, parts.mentionedAvatar, parts.mentionedName, parts.report, parts.reply,
        parts.relation, parts.info,
    ];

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
            new Column(Gap.Tiny) { parts.info.Node, parts.report.Node },
        }.FillWidth(),
        parts.motto.Node.FillWidth(),
        parts.reply.Node.FillWidth(),
    }.Padded(new Insets(Gap.Small, Gap.Medium, Gap.Small, Gap.Medium));
}
