using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The card's own picture behind everything else; until it comes, the card is a raised panel of the house.</summary>
public sealed class ShopPackageBackgroundUnityViewAttribute : ShopAttributeUnityView, ShopPackageBackgroundViewAttribute
{
    public Image backgroundImage { get; } = new(mode: ImageMode.Cover);

    public void SetBackgroundAsset(ImageAsset? imageAsset) => Show(backgroundImage, imageAsset);

    protected override Node Arrange() => new Stack { new Card(Tone.Primary).Floating().Fill(), backgroundImage.Floating().Fill() }
        .Masked(Mask.Rounded(Corner.Medium)).Fill();
}
