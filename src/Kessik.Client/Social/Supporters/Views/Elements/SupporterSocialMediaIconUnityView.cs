/*
 * One social link's icon as a button, made by SupporterSocialMediaAttributeUnityView.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupporterSocialMediaIconUnityView : Component, SupporterSocialMediaIconView
{
    public Image iconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Small);
    public KitButton button { get; } = new();

    public void SetIconAsset(SocialMediaIconAsset asset) => iconImage.Sprite = ((SocialMediaIconSpriteAsset)asset).GetSprite();

    public void SetOnClickAction(Action? action) => button.SetClicked(() => action?.Invoke());

    /// <summary>
    /// The button has its own size, Extent.Touch, so the tap area does not depend on the icon's
    /// Extent.Small.
    /// </summary>
    protected override Node Layout() => button.Holding(iconImage).Sized(Extent.Touch).Named("SupporterSocial");
}
