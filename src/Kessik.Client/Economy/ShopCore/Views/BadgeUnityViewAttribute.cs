using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The corner badge: a caption on a picture, on a gold tag until a picture comes.</summary>
public sealed class BadgeUnityViewAttribute : ShopAttributeUnityView, BadgeViewAttribute
{
    public Caption badgeText { get; } = new("", Tone.Plain);

    public Image backgroundImage { get; } = new(mode: ImageMode.Simple);

    public void SetText(string text) => badgeText.Text = text;

    public void SetBackgroundAsset(ImageAsset? imageAsset) => Show(backgroundImage, imageAsset);

    protected override Node Arrange() => new Stack
    {
        new Pane(Coat.Gold, 1, Corner.Small).Floating().Fill(),
        backgroundImage.Floating().Fill(),
        new Stack { badgeText.Lines(1) }.Padded(Gap.Small, Gap.Tiny),
    }.Tall(Extent.Small);
}
