using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>Puts a shop picture on an image, cut as the picture says.</summary>
internal static class TabPictures
{
    /// <exception cref="InvalidCastException">The asset is not a <see cref="SpriteAsset"/>.</exception>
    public static void Show(Image image, ImageAsset imageAsset)
    {
        var sprite = (SpriteAsset)imageAsset;
        if (sprite.Slicing is { Borders: var borders } && borders != default)
            (image.Mode, image.Slices) = (ImageMode.Sliced, borders);
        image.Sprite = sprite.Icon;
        image.Active = sprite.Icon is not null;
    }
}
