using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A stamp across a sold-out card, which comes down onto it as the card appears.</summary>
public sealed class SoldOutBannerUnityView : ShopAttributeUnityView, SoldOutBannerAttributeView
{
    public const string SoldOutText = "تمام شد";

    public Image soldOutBannerImage { get; } = new(mode: ImageMode.Fit);

    public StumblingAnimator? stumblingAnimator { get; set; } = new();

    public void SetBannerImage(ImageAsset? imageAsset) => Show(soldOutBannerImage, imageAsset);

    public override void PlayShowingAnimation() => _ = stumblingAnimator?.PlayAnimation();

    public override void StopAllAnimations() => stumblingAnimator?.StopAnimation();

    public override void ResetView()
    {
        base.ResetView();
        stumblingAnimator?.ResetAnimation();
    }

    protected override Node Arrange()
    {
        // The server's ribbon lies under the words, which it would otherwise hide.
        var stamp = new Stack
        {
            new Pane(Coat.Ink, 0.85f, Corner.Small) { GoldEdge = 3 }.Floating().Fill(),
            soldOutBannerImage.Floating().Fill(),
            new Stack { new Headline(SoldOutText, Tone.Danger) }.Padded(Gap.Huge, Gap.Small),
        };
        stamp.Rotation = 12;
        if (stumblingAnimator is not null)
            stamp.Attach(stumblingAnimator);
        return stamp;
    }
}
