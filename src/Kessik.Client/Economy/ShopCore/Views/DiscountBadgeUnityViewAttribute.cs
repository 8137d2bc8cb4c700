/*
 * Shows a discount as a caption over a danger-toned seal, with the supplied picture laid between
 * the two; the caller formats the percentage, and the view only displays it.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>How much a discount takes off, on its own badge.</summary>
public sealed class DiscountBadgeUnityViewAttribute : ShopAttributeUnityView, DiscountBadgeViewAttribute
{
    public Image backgroundImage { get; } = new(mode: ImageMode.Fit);

    public Caption discountPercentageText { get; } = new("", Tone.Plain);

    public void SetBackgroundImageAsset(ImageAsset? badgeImage) => Show(backgroundImage, badgeImage);

    /// <summary>
    /// The parameter hides the caption of the same name, so the caption is reached through this.
    /// </summary>
    public void SetDiscountPercentageText(string discountPercentageText) => this.discountPercentageText.Text = discountPercentageText;

    protected override Node Arrange() => new Stack
    {
        new Icon(Emblem.Seal, Extent.Large, Tone.Danger).Floating(),
        backgroundImage.Floating().Fill(),
        discountPercentageText.Lines(1),
    }.Sized(Extent.Large);
}
