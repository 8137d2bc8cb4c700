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

    protected override Node Arrange() => CompactCard(parts, new Column(Gap.Tiny) { parts.info.Node, parts.report.Node });
}
