/*
 * Shows the countdown of a limited offer's preview as a clock icon and a caption over a rounded
 * pane and a picture, with setters that change the nodes which Arrange places.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The countdown of a limited offer's preview, on a pill of its own.</summary>
public sealed class PreviewLimitedOfferTimerUnityView : ShopAttributeUnityView, PreviewLimitedShopPackageTimerAttributeView
{
    public Caption remainingTimeText { get; } = new("", Tone.Plain);

    public Image backgroundImage { get; } = new(mode: ImageMode.Simple);

    public void SetRemainingTimeText(string text) => remainingTimeText.Text = text;

    /// <summary>
    /// Switches the caption alone; the clock icon, the pane and the picture keep their state.
    /// </summary>
    public void ShowCountDownTimer() => remainingTimeText.Active = true;

    public void HideCountDownTimer() => remainingTimeText.Active = false;

    public void SetBackgroundImage(ImageAsset? imageAsset) => Show(backgroundImage, imageAsset);

    public void SetTextColor(PackageColor color) => remainingTimeText.Color = color.ToColor();

    /// <summary>
    /// The pane comes first in the stack, so the pill has a backing even when no picture was set.
    /// </summary>
    protected override Node Arrange() => new Stack
    {
        new Pane(Coat.Ink, 0.7f, Corner.Round).Floating().Fill(),
        backgroundImage.Floating().Fill(),
        new Row(Gap.Small) { new Icon(Glyph.Clock, Extent.Tiny, Tone.Primary), remainingTimeText.Lines(1) }.Padded(Gap.Medium, Gap.Tiny),
    };
}
