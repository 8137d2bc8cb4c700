/*
 * Holds the widget side of a package card's parts, each a ShopAttributeUnityView that implements
 * one contract and builds its nodes in Arrange. The text and image members exist before Arrange
 * runs, and the setters write straight to them. Pictures go through the inherited Show, and most
 * parts lay them over a drawn pane or card that serves without them. Buttons take their code-set
 * action through ButtonActions, and the sold-out banner passes its animation calls on to an
 * animator.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The card's own picture behind everything else; until it comes, the card is a raised panel of the house.</summary>
public sealed class ShopPackageBackgroundUnityViewAttribute : ShopAttributeUnityView, ShopPackageBackgroundViewAttribute
{
    public Image backgroundImage { get; } = new(mode: ImageMode.Cover);

    public void SetBackgroundAsset(ImageAsset? imageAsset) => Show(backgroundImage, imageAsset);

    /// <summary>
    /// The picture comes after the card so that it covers it, and the rounded mask cuts both to the
    /// same corners.
    /// </summary>
    protected override Node Arrange() => new Stack { new Card(Tone.Primary).Floating().Fill(), backgroundImage.Floating().Fill() }
        .Masked(Mask.Rounded(Corner.Medium)).Fill();
}

public sealed class ShopPackageNameUnityViewAttribute : ShopAttributeUnityView, ShopPackageNameAttributeView
{
    public Subheading packageNameText { get; } = new("", Tone.Primary);

    public void SetPackageName(string packageName) => packageNameText.Text = packageName;

    public void SetTextColor(PackageColor fontColor) => packageNameText.Color = fontColor.ToColor();

    protected override Node Arrange() => packageNameText;
}

/// <summary>A round button whose tap tells more of the package.</summary>
public sealed class ShopPackageInfoUnityViewAttribute : ShopAttributeUnityView, ShopPackageInfoAttributeView
{
    /// <summary>
    /// The wrapper delegate now on the button, not the caller's own; ButtonActions needs it to take
    /// that handler off again.
    /// </summary>
    private Action? codeAction;

    /// <summary>
    /// Built in the constructor because a property initializer cannot refer to another instance
    /// member; the image's initializer has already run by then.
    /// </summary>
    public ShopPackageInfoUnityViewAttribute() => infoButton = new KitButton { infoButtonImage.Fill() };

    public KitButton infoButton { get; }

    public Image infoButtonImage { get; } = new Icon(Glyph.Info, Extent.Small, Tone.Plain);

    /// <summary>Takes the place of the action set before; what the template wired stays.</summary>
    public void SetInfoButtonAction(Action? action) => ButtonActions.Replace(infoButton, ref codeAction, action);

    /// <summary>
    /// Works on the same Image that starts as the info glyph, so there is no second layer under it.
    /// </summary>
    public void SetInfoButtonImageAsset(ImageAsset? imageAsset) => Show(infoButtonImage, imageAsset);

    protected override Node Arrange() => infoButton.Sized(Extent.Touch);
}

/// <summary>Where the supporter section puts its ribbon and its badge.</summary>
public sealed class SupportUnityViewAttribute : ShopAttributeUnityView, SupportViewAttribute
{
    public Node purchaseTypeViewPlacement { get; } = new Stack().Named("PurchaseType");

    public Node supportTypeViewPlacement { get; } = new Stack().Named("SupportType");

    /// <summary>
    /// Each call wraps the same node in a new placement, so views placed through different calls
    /// still land in one spot.
    /// </summary>
    public ViewPlacement GetViewPlacementSupportType() => new ViewTransformPlacement(supportTypeViewPlacement);

    public ViewPlacement GetViewPlacementPurchaseType() => new ViewTransformPlacement(purchaseTypeViewPlacement);

    protected override Node Arrange() => new Row(Gap.Tiny) { supportTypeViewPlacement, purchaseTypeViewPlacement };
}

/// <summary>A stamp across a sold-out card, which comes down onto it as the card appears.</summary>
public sealed class SoldOutBannerUnityView : ShopAttributeUnityView, SoldOutBannerAttributeView
{
    public const string SoldOutText = "تمام شد";

    public Image soldOutBannerImage { get; } = new(mode: ImageMode.Fit);

    /// <summary>
    /// Null leaves the stamp without an animation. A replacement must be set before Arrange, which
    /// is where the animator is attached.
    /// </summary>
    public StumblingAnimator? stumblingAnimator { get; set; } = new();

    public void SetBannerImage(ImageAsset? imageAsset) => Show(soldOutBannerImage, imageAsset);

    /// <summary>
    /// The task is dropped, so the caller does not wait for the stamp to land.
    /// </summary>
    public override void PlayShowingAnimation() => _ = stumblingAnimator?.PlayAnimation();

    public override void StopAllAnimations() => stumblingAnimator?.StopAnimation();

    /// <summary>
    /// The base reset runs first, then the animator is put back to its start for the next showing.
    /// </summary>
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
        // Tilts the whole stamp, so the pane, ribbon and words turn as one.
        stamp.Rotation = 12;
        if (stumblingAnimator is not null)
            stamp.Attach(stumblingAnimator);
        return stamp;
    }
}

/// <summary>What is left of a limited offer's time, with its title, or until when the card stays.</summary>
public sealed class LimitedOfferTimerUnityView : ShopAttributeUnityView, ShopPackageTimerAttributeView
{
    public Caption remainingTimeText { get; } = new("", Tone.Plain);

    public Caption visibleUntilText { get; } = new("", Tone.Quiet);

    public Caption timerTitleText { get; } = new("", Tone.Quiet);

    public Image backgroundImage { get; } = new(mode: ImageMode.Simple);

    /// <summary>
    /// Takes finished text; the view neither counts down nor formats.
    /// </summary>
    public void SetRemainingTimeText(string timeText) => remainingTimeText.Text = timeText;

    public void ShowCountDownTimer() => (timerTitleText.Active, remainingTimeText.Active) = (true, true);

    public void HideCountDownTimer() => (timerTitleText.Active, remainingTimeText.Active) = (false, false);

    /// <summary>
    /// Activates the caption along with its text, so even an empty string leaves it active until
    /// HideVisibleUntilText.
    /// </summary>
    public void SetVisibleUntilText(string text) => (visibleUntilText.Active, visibleUntilText.Text) = (true, text);

    public void SetTimerTitleText(string timerText) => timerTitleText.Text = timerText;

    public void SetBackgroundImage(ImageAsset? backgroundImageAsset) => Show(backgroundImage, backgroundImageAsset);

    public void HideVisibleUntilText() => visibleUntilText.Active = false;

    public void SetTextColor(PackageColor fontColor)
    {
        var color = fontColor.ToColor();
        (visibleUntilText.Color, remainingTimeText.Color, timerTitleText.Color) = (color, color, color);
    }

    /// <summary>
    /// The row holds both forms of the timer side by side, and the Active flags decide which
    /// captions are seen.
    /// </summary>
    protected override Node Arrange() => new Stack
    {
        new Pane(Coat.Ink, 0.7f, Corner.Round).Floating().Fill(),
        backgroundImage.Floating().Fill(),
        new Row(Gap.Small)
        {
            new Icon(Glyph.Clock, Extent.Tiny, Tone.Primary), timerTitleText.Lines(1), remainingTimeText.Lines(1), visibleUntilText.Lines(1),
        }.Padded(Gap.Medium, Gap.Tiny),
    };
}

/// <summary>A currency package's amount, golden when a bonus makes it more, with the amount before the bonus struck beside it.</summary>
public sealed class ItemAmountUnityViewAttribute : ShopAttributeUnityView, ItemAmountViewAttribute
{
    public Heading mainAmountText { get; } = new("", Tone.Plain);

    public Caption nonBonusAmountText { get; } = new("", Tone.Quiet);

    public Node nonBonusAmountContainer { get; } = new Stack().Named("NonBonusAmount");

    /// <summary>
    /// Used when SetMainAmountWhiteColor is called, so a template can set another shade before
    /// then.
    /// </summary>
    public Color whiteColor { get; set; } = new(1, 1, 1, 1);

    public Color goldenColor { get; set; } = new(1, 0.78f, 0.2f, 1);

    public void SetMainText(string text) => mainAmountText.Text = text;

    public void SetMainAmountWhiteColor() => mainAmountText.Color = whiteColor;

    public void SetMainAmountGoldenColor() => mainAmountText.Color = goldenColor;

    public void SetNonBonusAmountText(string text) => nonBonusAmountText.Text = text;

    /// <summary>
    /// Switches the container rather than the caption, so that the strike appears with the amount.
    /// </summary>
    public void ShowNonBonusAmount() => nonBonusAmountContainer.Active = true;

    public void HideNonBonusAmount() => nonBonusAmountContainer.Active = false;

    protected override Node Arrange()
    {
        // The strip is a second member laid over the caption and follows the container's width, so
        // a longer amount is still struck from end to end.
        nonBonusAmountContainer.Holding(nonBonusAmountText.Lines(1), new Pane(Coat.Gold, 0.7f).Floating().FillWidth().Tall(2));
        return new Column(0) { nonBonusAmountContainer, mainAmountText.Lines(1) };
    }
}

/// <summary>Which turn of a repeating offer runs, or how many are left.</summary>
public sealed class ShopPackageRotationCountUnityAttributeView : ShopAttributeUnityView, ShopPackageRotationCountAttributeView
{
    public Caption turnTitleText { get; } = new("", Tone.Plain);

    public Caption rotationTurnText { get; } = new("", Tone.Primary);

    public Image background { get; } = new(mode: ImageMode.Simple);

    /// <summary>
    /// Starts as a star, which stands until a picture is set on this same Image.
    /// </summary>
    public Image turnIcon { get; } = new Icon(Emblem.Star, Extent.Tiny, Tone.Primary);

    public void SetTurnTitleText(string remainingCount) => turnTitleText.Text = remainingCount;

    /// <summary>
    /// Fills only the turn's caption; the title beside it is set separately through
    /// SetTurnTitleText.
    /// </summary>
    public void SetRotationTurnText(string currentRotationTurn) => rotationTurnText.Text = currentRotationTurn;

    public void SetBackgroundAsset(ImageAsset? imageAsset) => Show(background, imageAsset);

    public void SetTurnIconAsset(ImageAsset? imageAsset) => Show(turnIcon, imageAsset);

    public void SetFontColor(PackageColor fontColor)
    {
        // One conversion serves both captions; the star icon is not tinted.
        var color = fontColor.ToColor();
        (turnTitleText.Color, rotationTurnText.Color) = (color, color);
    }

    protected override Node Arrange() => new Stack
    {
        new Pane(Coat.Panel, 0.9f, Corner.Round) { GoldEdge = 2 }.Floating().Fill(),
        background.Floating().Fill(),
        new Row(Gap.Tiny) { turnIcon, turnTitleText.Lines(1), rotationTurnText.Lines(1) }.Padded(Gap.Medium, Gap.Tiny),
    };
}

/// <summary>Replaces the one action that code set on a button; actions wired by a template stay.</summary>
internal static class ButtonActions
{
    /// <summary>
    /// The caller lends its own field by ref, and that field is the only record of what was added.
    /// Use one field per button and write to it nowhere else, or the old handler can no longer be
    /// removed.
    /// </summary>
    public static void Replace(Button button, ref Action? current, Action? action)
    {
        // Must come before current is overwritten, since removal needs the very delegate that was
        // added.
        if (current is not null)
            button.Clicked -= current;
        // The lambda makes a new delegate on each call, equal to no other. If a template wired the
        // same method directly, removing the bare action could take off the template's entry;
        // removing the wrapper cannot.
        current = action is null ? null : () => action();
        if (current is not null)
            button.Clicked += current;
    }
}
