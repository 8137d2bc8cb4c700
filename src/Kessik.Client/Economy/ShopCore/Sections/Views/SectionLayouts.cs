using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>How the sections lay their packages out.</summary>
internal static class SectionLayouts
{
    /// <summary>Cards two to a row, from the right; a daily card is the taller.</summary>
    public static Node Cards(bool daily = false) =>
        new Grid(new(ShopPackageTemplates.CurrencyWidth, ShopPackageTemplates.CurrencyHeight + (daily ? Gap.Huge : 0)), Gap.Medium, 2);

    public static void Show(Image image, ImageAsset imageAsset)
    {
        var sprite = (SpriteAsset)imageAsset;
        if (sprite.Slicing is { Borders: var borders } && borders != default)
            (image.Mode, image.Slices) = (ImageMode.Sliced, borders);
        image.Sprite = sprite.Icon;
        image.Active = sprite.Icon is not null;
    }
}
