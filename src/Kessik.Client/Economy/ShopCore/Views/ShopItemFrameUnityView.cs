using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A tile of the house around an item until the server's frame picture comes, with the amount on a tag below.</summary>
public class ShopItemFrameUnityView : Component, ShopItemFrameView
{
    public const float Side = 200;

    /// <summary>The frame's side; a card's frames are <see cref="Side"/>, a received gift's smaller.</summary>
    public float side { get; init; } = Side;

    public Node contentTransform { get; } = new Stack().Named("Content");

    public Image backgroundImage { get; } = new(mode: ImageMode.Simple);

    public Image amountImage { get; } = new(mode: ImageMode.Simple);

    public Caption amountText { get; } = new("", Tone.Plain);

    public Node amountContent { get; } = new Stack().Named("Amount");

    public LoanItemUnityView loanItemView { get; } = new();

    public ViewPlacement RetrieveContentViewPlacement() => new ViewTransformPlacement(contentTransform);

    /// <summary>
    /// A missing picture keeps the banner's own; the text and the banner always show, across the top, and the item moves
    /// below it.
    /// </summary>
    public void SetupLoanTimer(ImageAsset? bannerImageAsset, ImageAsset? iconImageAsset, string timerText)
    {
        if (bannerImageAsset is not null)
            loanItemView.SetBannerBackgroundImage(bannerImageAsset);
        if (iconImageAsset is not null)
            loanItemView.SetTimerIcon(iconImageAsset);
        loanItemView.SetTimerText(timerText);
        loanItemView.Node.Active = true;
        contentTransform.Fill(new Insets(Gap.Small + LoanItemUnityView.Height, Gap.Small, Gap.Small, Gap.Small));
    }

    public void SetFrameAsset(ImageAsset? imageAsset) => ShopImages.Show(backgroundImage, imageAsset);

    public void SetAmountText(string amount) => amountText.Text = amount;

    public void SetAmountBackgroundAsset(ImageAsset? imageAsset) => ShopImages.Show(amountImage, imageAsset);

    /// <summary>Colours the amount's rim, as the server's art asks.</summary>
    public void SetAmountFontColor(PackageColor fontColor) => amountText.Outline = new(fontColor.ToColor(), 4);

    public void SetAmountContentActivation(bool isActive) => amountContent.Active = isActive;

    public void SetContentPosition(Vector2 position) => contentTransform.AnchoredPosition = position;

    protected override Node Layout()
    {
        // Hidden from the start, not on waking: a frame made under a hidden card wakes only when the card shows.
        loanItemView.Node.Active = false;
        amountContent.Holding(new Pane(Coat.Ink, 0.8f, Corner.Round).Floating().Fill(), amountImage.Floating().Fill(),
            new Stack { amountText.Lines(1) }.Padded(Gap.Small, 2));
        return new Stack
        {
            new Pane(Coat.Panel, 1, Corner.Small) { GoldEdge = 2 }.Floating().Fill(),
            backgroundImage.Floating().Fill(),
            contentTransform.Fill(new(Gap.Small, Gap.Small, Gap.Small, Gap.Small)).Floating(),
            amountContent.At(Anchor.Bottom, 0, -Gap.Tiny).Floating(),
            loanItemView.Node.DockTop().Floating(),
        }.Sized(side);
    }
}
