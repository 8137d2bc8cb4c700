using Kessik.Client.Economy.Assets.Shop;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>The banner across a lent item: a background, a timer icon and what is left of the loan.</summary>
public sealed class LoanItemUnityView : Component
{
    private readonly Image background = new(mode: ImageMode.Simple);
    private readonly Image timerIcon = new(mode: ImageMode.Fit);
    private readonly Caption timerText = new() { MaxLines = 1, MinFontSize = 14 };

    public string TimerText => timerText.Text;

    public Sprite? BannerBackground => background.Sprite;

    public Sprite? TimerIcon => timerIcon.Sprite;

    public void SetTimerText(string text) => timerText.Text = text;

    /// <summary>A missing asset, or one that is not a picture, changes nothing.</summary>
    public void SetBannerBackgroundImage(ImageAsset? imageAsset)
    {
        if (imageAsset is SpriteAsset { Icon: { } sprite })
            background.Sprite = sprite;
    }

    public void SetTimerIcon(ImageAsset? imageAsset)
    {
        if (imageAsset is SpriteAsset { Icon: { } sprite })
            timerIcon.Sprite = sprite;
    }

    protected override Node Layout() => new Stack
    {
        new Pane(Coat.Ink, 0.7f, Corner.Small).Floating().Fill(),
        background.Floating().Fill(),
        new Row(Gap.Tiny) { timerIcon.Sized(Extent.Tiny), timerText }.Padded(Gap.Tiny, 2),
    }.FillWidth();
}
