/*
 * Lets a caller set the background picture without depending on the engine's view.
 */
using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>The shop page's background.</summary>
public interface NavigationView
{
    void SetBackgroundImageView(ImageAsset imageAsset);
}
