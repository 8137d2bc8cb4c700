/*
 * Shows the icon of the supporter's relation to the mentioned player, as a picture without a
 * button.
 */
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class MentionedPlayerRelationAttributeUnityView : SupportBannerAttributeUnityView, MentionedPlayerRelationAttributeView
{
    public Image relationIconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Small);

    /// <summary>
    /// Only a RelationIconSpriteAsset is accepted; another class throws at the cast.
    /// </summary>
    public void SetRelationIconAsset(RelationIconAsset asset) => relationIconImage.Sprite = ((RelationIconSpriteAsset)asset).GetIcon();

    protected override Node Layout() => relationIconImage.Named("MentionRelation");
}
