using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>The banner across a lent item: a background, a timer icon and what is left of the loan.</summary>
public sealed class LoanItemUnityView : ShopAttributeUnityView, LoanItemView
{
    /// <summary>The banner's height: what a lent item's picture leaves free below it, so that both read.</summary>
    public const float Height = Extent.Tiny + Gap.Tiny;

    public Image bannerBackgroundImage { get; } = new(mode: ImageMode.Simple);

    public Image timerIconImage { get; } = new(mode: ImageMode.Fit);

    public Caption timerText { get; } = new() { MaxLines = 1, MinFontSize = 14 };

    public string TimerText => timerText.Text;

    public Sprite? BannerBackground => bannerBackgroundImage.Sprite;

    public Sprite? TimerIcon => timerIconImage.Sprite;

    public void SetTimerText(string timeText) => timerText.Text = timeText;

    /// <summary>A missing asset, or one that is not a picture, changes nothing.</summary>
    public void SetBannerBackgroundImage(ImageAsset? bannerImageAsset)
    {
        if (bannerImageAsset is SpriteAsset { Icon: { } sprite })
            bannerBackgroundImage.Sprite = sprite;
    }

    public void SetTimerIcon(ImageAsset? iconImageAsset)
    {
        if (iconImageAsset is SpriteAsset { Icon: { } sprite })
            timerIconImage.Sprite = sprite;
    }

    protected override Node Arrange() => new Stack
    {
        new Pane(Coat.Ink, 0.7f, Corner.Small).Floating().Fill(),
        bannerBackgroundImage.Floating().Fill(),
        new Row(Gap.Tiny) { timerIconImage.Sized(Extent.Tiny), timerText.Grow() }.Padded(Gap.Tiny, 2).FillWidth(),
    }.FillWidth().Tall(Height);
}
