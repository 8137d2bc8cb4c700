/*
 * Fills the page's node with one image, whose picture is set through ShopImages.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>The picture behind the whole shop page, which the shop's mode chooses.</summary>
public sealed class NavigationUnityView : Component, NavigationView
{
    /// <summary>
    /// Starts inactive, so that no empty image is drawn before SetBackgroundImageView is called.
    /// </summary>
    private readonly Image backgroundImage = new(mode: ImageMode.Cover) { Active = false };

    public Sprite? Background => backgroundImage.Sprite;

    public void SetBackgroundImageView(ImageAsset imageAsset) => ShopImages.ShowOrHide(backgroundImage, imageAsset);

    protected override Node Layout() => backgroundImage.Fill();
}
