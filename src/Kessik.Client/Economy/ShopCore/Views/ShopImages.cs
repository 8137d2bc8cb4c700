using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>How a part puts an asset's picture on an image.</summary>
internal static class ShopImages
{
    /// <exception cref="ArgumentNullException">There is no asset.</exception>
    /// <exception cref="InvalidCastException">The asset is not a picture.</exception>
    public static void Show(Image image, ImageAsset? imageAsset)
    {
        ArgumentNullException.ThrowIfNull(imageAsset);
        var sprite = (SpriteAsset)imageAsset;
        image.Sprite = sprite.Icon;
        if (sprite.Slicing is { Borders: var borders } && borders != default)
            (image.Mode, image.Slices) = (ImageMode.Sliced, borders);
    }

    /// <summary>Shows the picture, cut as it says, and hides the image while the picture holds none.</summary>
    /// <exception cref="ArgumentNullException">There is no asset.</exception>
    /// <exception cref="InvalidCastException">The asset is not a picture.</exception>
    public static void ShowOrHide(Image image, ImageAsset? imageAsset)
    {
        Show(image, imageAsset);
        image.Active = image.Sprite is not null;
    }
}
