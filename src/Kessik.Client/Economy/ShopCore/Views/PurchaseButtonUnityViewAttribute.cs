/*
 * Builds the purchase button with a hidden row above it for the price before a discount, and keeps
 * the currency icon and name the same in both places. Setters write to widgets that exist from
 * construction, and Arrange puts them together and attaches the two animators to the button.
 * Showing starts PlayAppearance, which waits for the growth to end before the punching begins,
 * because both work on the button's scale. Stopping during the growth cancels that wait, so the
 * punching never starts.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>
/// The card's purchase button: its words or price, the currency's icon and name, and the price before a discount above
/// it. It grows in as the card appears, and then, while it can be pressed, punches now and then.
/// </summary>
public sealed class PurchaseButtonUnityViewAttribute : ShopAttributeUnityView, PurchaseButtonAttributeView
{
    /// <summary>
    /// The wrapper that ButtonActions last put on the button, kept so that the next call can remove
    /// it.
    /// </summary>
    private Action? codeAction;

    public GameButton purchaseButton { get; } = new(Tone.Primary, "", null, ButtonSize.Medium);

    public Image backgroundImage { get; } = new(mode: ImageMode.Simple);

    public Subheading mainPurchaseButtonText { get; } = new("", Tone.Plain);

    public Image currencyImage { get; } = new(mode: ImageMode.Fit);

    public Caption currencyText { get; } = new("", Tone.Plain);

    public Node currencyTextObject { get; } = new Stack().Named("CurrencyText");

    public Image discountedCurrencyImage { get; } = new(mode: ImageMode.Fit);

    public Caption discountedCurrencyText { get; } = new("", Tone.Quiet);

    public Node discountedCurrencyTextObject { get; } = new Stack().Named("DiscountedCurrencyText");

    public Node discountPriceContainer { get; } = new Stack().Named("DiscountPrice");

    public Caption discountedCostText { get; } = new("", Tone.Quiet);

    /// <summary>
    /// Either animator may be null to leave its step out. Replace them before Arrange, which
    /// attaches them.
    /// </summary>
    public OpeningAnimator? openingAnimator { get; set; } = new();

    public PunchingAnimator? punchingAnimator { get; set; } = new();

    public void SetMainPurchaseButtonText(string costAmount) => mainPurchaseButtonText.Text = costAmount;

    public void SetBackgroundAsset(ImageAsset? imageAsset) => Show(backgroundImage, imageAsset);

    public void SetCurrencyImage(ImageAsset? currencyImageAsset)
    {
        Show(currencyImage, currencyImageAsset);
        // The struck price is in the same currency, so its icon changes along with the main one.
        Show(discountedCurrencyImage, currencyImageAsset);
    }

    /// <summary>
    /// The parameter hides the caption of the same name, hence this; the struck price's caption
    /// gets the same text.
    /// </summary>
    public void SetCurrencyText(string currencyText) => (this.currencyText.Text, discountedCurrencyText.Text) = (currencyText, currencyText);

    public void ShowCurrencyText() => (currencyTextObject.Active, discountedCurrencyTextObject.Active) = (true, true);

    public void HideCurrencyImage()
    {
        (currencyImage.Active, discountedCurrencyImage.Active) = (false, false);
        // A hidden icon gives up its room, so the groups are laid out again at once.
        UpdateLayouts();
    }

    public void ShowCurrencyImage() => (currencyImage.Active, discountedCurrencyImage.Active) = (true, true);

    public void HideCurrencyText()
    {
        (currencyTextObject.Active, discountedCurrencyTextObject.Active) = (false, false);
        UpdateLayouts();
    }

    /// <summary>Takes the place of the action set before; what the template wired stays.</summary>
    public void SetButtonAction(Action? OnButtonClickedAction) => ButtonActions.Replace(purchaseButton, ref codeAction, OnButtonClickedAction);

    public void SetPurchaseButtonInteractable(bool isInteractable) => purchaseButton.Interactable = isInteractable;

    /// <summary>
    /// Goes into the struck caption above the button; the price to pay is set by
    /// SetMainPurchaseButtonText.
    /// </summary>
    public void SetDiscountedCostAmountText(string discountedAmount) => discountedCostText.Text = discountedAmount;

    public void ShowDiscountPrice() => discountPriceContainer.Active = true;

    public void HideDiscountPrice() => discountPriceContainer.Active = false;

    /// <summary>Grows in, then punches while the button can be pressed; not awaited by the card.</summary>
    public override void PlayShowingAnimation() => _ = PlayAppearance();

    /// <summary>
    /// Stopping the growth also ends PlayAppearance through its catch, so no punching follows.
    /// </summary>
    public override void StopAllAnimations()
    {
        openingAnimator?.StopAnimation();
        punchingAnimator?.StopAnimation();
    }

    /// <summary>
    /// Leaves the button at zero scale when there is an opening animator, so it stays unseen until
    /// the next showing grows it.
    /// </summary>
    public override void ResetView()
    {
        base.ResetView();
        openingAnimator?.ResetAnimation();
        punchingAnimator?.ResetAnimation();
    }

    protected override Node Arrange()
    {
        currencyTextObject.Add(currencyText.Lines(1));
        discountedCurrencyTextObject.Add(discountedCurrencyText.Lines(1));
        // The gold strip over the caption is what strikes the old price out.
        var struck = new Stack { discountedCostText.Lines(1), new Pane(Coat.Gold, 0.7f).Floating().FillWidth().Tall(2) };
        discountPriceContainer.Holding(new Row(Gap.Tiny) { discountedCurrencyImage.Sized(Extent.Tiny), struck, discountedCurrencyTextObject });
        // Added before the row, so that the picture lies behind the icon and words.
        purchaseButton.Add(backgroundImage.Fill().Floating());
        purchaseButton.Add(new Row(Gap.Tiny) { currencyImage.Sized(Extent.Small), mainPurchaseButtonText.Lines(1), currencyTextObject }.Padded(Gap.Medium, 0));
        // The old price starts hidden, so a package without a discount needs no call;
        // ShowDiscountPrice reveals it.
        var shown = new Column(Gap.Tiny) { discountPriceContainer.Hidden(), purchaseButton };
        // No target is set here, because this animator's Awake falls back to the node it is
        // attached to, the button.
        if (openingAnimator is not null)
            purchaseButton.Attach(openingAnimator);
        if (punchingAnimator is not null)
        {
            // This animator has no such fallback and would do nothing without an explicit target.
            punchingAnimator.target = purchaseButton;
            purchaseButton.Attach(punchingAnimator);
        }

        return shown;
    }

    private async Task PlayAppearance()
    {
        try
        {
            // Without an opening animator there is nothing to wait for, and the punching can start
            // at once.
            if (openingAnimator is not null)
                await openingAnimator.PlayAnimation();
        }
        catch (OperationCanceledException)
        {
            // A cancelled growth means the view was stopped, so going on would start an endless
            // punch on it.
            return;
        }

        // Read after the growth, so a button disabled meanwhile does not punch. The task is
        // dropped because the loop never completes by itself.
        if (purchaseButton.Interactable && punchingAnimator is not null)
            _ = punchingAnimator.PlayAnimation();
    }

    /// <summary>Lays the button out again at once, now that a part of it has gone.</summary>
    private void UpdateLayouts()
    {
        // Covers the groups found under this view's node, so both the button's row and the old
        // price's row close up.
        foreach (var group in Node.FindAll<LayoutGroup>())
            group.RebuildLayout();
    }
}
