/*
 * Stands in for the views of a shop card, so that a test can read back what was shown on it
 * without drawing anything. A FakeCard holds the parts it is given and hands them out by type, and
 * a part keeps the values set on it in properties that outside code can read but not change. The
 * parts share their activation state, their count of animation stops and the turning of images
 * into identifiers through FakePart. The helpers in Packages build the other side: currencies,
 * prices, items and whole package models made from a list of attributes.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine;

namespace Kessik.Client.Tests.Economy.ShopCore;

/// <summary>A card of the parts given; each presentation gets a lifetime that the next reset, or <see cref="Release"/>, ends.</summary>
internal sealed class FakeCard(params ShopPackageAttributeView[] parts) : ShopPackageView
{
    /// <summary>
    /// Replaced at each reset, since a cancelled source cannot be made live again. A token taken
    /// earlier stays tied to the source it came from.
    /// </summary>
    private CancellationTokenSource presentation = new();

    public List<string> Calls { get; } = [];

    public CancellationToken PresentationLifetime => presentation.Token;

    /// <summary>
    /// Goes by the type asked for and takes the first match in constructor order, so a second part
    /// of the same type is never reached. A card made without such a part gives null.
    /// </summary>
    public TAttributeView? RetrieveAttributeView<TAttributeView>() where TAttributeView : class => parts.OfType<TAttributeView>().FirstOrDefault();

    /// <summary>
    /// The old source must be cancelled before the field is replaced: the other way round, the new
    /// presentation would start out cancelled and the old one would never end. The call is noted
    /// first, so it is already in Calls when callbacks on the old token run.
    /// </summary>
    public void ResetAttributeView()
    {
        Calls.Add("reset");
        Release();
        presentation = new();
    }

    /// <summary>
    /// Shares one list with the resets, so a test can check their order, such as "reset" before
    /// "layout".
    /// </summary>
    public void RebuildLayout() => Calls.Add("layout");

    public Task PlayShowingAnimation() => Task.CompletedTask;

    /// <summary>
    /// Leaves the cancelled source in place, so PresentationLifetime stays cancelled until the next
    /// reset.
    /// </summary>
    public void Release() => presentation.Cancel();
}

internal abstract class FakePart : ShopPackageAttributeView
{
    /// <summary>
    /// Null until the state is first set, which tells a part that was never touched from one that
    /// was switched off.
    /// </summary>
    public bool? Active { get; private set; }

    public int AnimationStops { get; private set; }

    public void SetActivationState(bool isActive) => Active = isActive;

    public void StopAllAnimations() => AnimationStops++;

    /// <summary>
    /// A missing image is kept as null, which reads the same as an image that was never set.
    /// </summary>
    protected static string? Id(ImageAsset? asset) => asset?.GetIdentifier();
}

internal sealed class FakeButton : FakePart, PurchaseButtonAttributeView
{
    /// <summary>
    /// Holds only the latest action; setting null takes the button's effect away.
    /// </summary>
    private Action? press;

    public string MainText { get; private set; } = "";
    public string? Background { get; private set; }
    public string? CurrencyImage { get; private set; }
    public string? CurrencyText { get; private set; }
    /// <summary>
    /// Starts as false, so hidden and never shown look alike here, unlike Interactable, which is
    /// null until set.
    /// </summary>
    public bool ShowsCurrencyImage { get; private set; }
    public bool ShowsCurrencyText { get; private set; }
    public bool? Interactable { get; private set; }
    public string? DiscountText { get; private set; }
    public bool ShowsDiscount { get; private set; }
    /// <summary>
    /// Keeps each main text in the order set, repeats included, where MainText has only the last:
    /// "10" and then "20" leaves both here and "20" there.
    /// </summary>
    public List<string> Texts { get; } = [];

    /// <summary>
    /// Runs the action whatever Interactable says, and does nothing when no action is set.
    /// </summary>
    public void Press() => press?.Invoke();

    public void SetMainPurchaseButtonText(string costAmount) => Texts.Add(MainText = costAmount);
    public void SetBackgroundAsset(ImageAsset? imageAsset) => Background = Id(imageAsset);
    public void SetCurrencyImage(ImageAsset? currencyImageAsset) => CurrencyImage = Id(currencyImageAsset);
    public void SetCurrencyText(string currencyText) => CurrencyText = currencyText;
    public void ShowCurrencyText() => ShowsCurrencyText = true;
    public void HideCurrencyImage() => ShowsCurrencyImage = false;
    public void ShowCurrencyImage() => ShowsCurrencyImage = true;
    public void HideCurrencyText() => ShowsCurrencyText = false;
    public void SetButtonAction(Action? OnButtonClickedAction) => press = OnButtonClickedAction;
    public void SetPurchaseButtonInteractable(bool isInteractable) => Interactable = isInteractable;
    public void SetDiscountedCostAmountText(string discountedAmount) => DiscountText = discountedAmount;
    public void ShowDiscountPrice() => ShowsDiscount = true;
    public void HideDiscountPrice() => ShowsDiscount = false;
}

internal sealed class FakeTimer : FakePart, ShopPackageTimerAttributeView
{
    public string RemainingTime { get; private set; } = "";
    public string Title { get; private set; } = "";
    public string? VisibleUntil { get; private set; }
    public bool CountdownShown { get; private set; }
    public string? Background { get; private set; }
    public PackageColor? Color { get; private set; }
    /// <summary>
    /// The history of RemainingTime: one entry for each text set, so a test can follow a countdown
    /// step by step.
    /// </summary>
    public List<string> Ticks { get; } = [];

    public void SetRemainingTimeText(string timeText) => Ticks.Add(RemainingTime = timeText);
    public void ShowCountDownTimer() => CountdownShown = true;
    /// <summary>
    /// Changes the flag alone; the last remaining time and the ticks can still be read after
    /// hiding.
    /// </summary>
    public void HideCountDownTimer() => CountdownShown = false;
    public void SetVisibleUntilText(string text) => VisibleUntil = text;
    public void SetTimerTitleText(string timerText) => Title = timerText;
    public void SetBackgroundImage(ImageAsset? backgroundImageAsset) => Background = Id(backgroundImageAsset);
    /// <summary>
    /// Hiding drops the text itself, so null stands both for hidden and for never set.
    /// </summary>
    public void HideVisibleUntilText() => VisibleUntil = null;
    public void SetTextColor(PackageColor fontColor) => Color = fontColor;
}

internal sealed class FakeCounter : FakePart, ShopPackageRotationCountAttributeView
{
    public string Title { get; private set; } = "";
    public string Turn { get; private set; } = "";
    public string? Background { get; private set; }
    public string? Icon { get; private set; }
    public PackageColor? Color { get; private set; }

    public void SetTurnTitleText(string remainingCount) => Title = remainingCount;
    public void SetRotationTurnText(string currentRotationTurn) => Turn = currentRotationTurn;
    public void SetBackgroundAsset(ImageAsset? imageAsset) => Background = Id(imageAsset);
    public void SetTurnIconAsset(ImageAsset? imageAsset) => Icon = Id(imageAsset);
    public void SetFontColor(PackageColor fontColor) => Color = fontColor;
}

internal sealed class FakeBadge : FakePart, BadgeViewAttribute
{
    public string Text { get; private set; } = "";
    public string? Picture { get; private set; }

    public void SetText(string text) => Text = text;
    public void SetBackgroundAsset(ImageAsset? imageAsset) => Picture = Id(imageAsset);
}

internal sealed class FakeDiscount : FakePart, DiscountBadgeViewAttribute
{
    public string Text { get; private set; } = "";
    public string? Picture { get; private set; }

    public void SetBackgroundImageAsset(ImageAsset? badgeImage) => Picture = Id(badgeImage);
    public void SetDiscountPercentageText(string discountPercentageText) => Text = discountPercentageText;
}

internal sealed class FakeBackground : FakePart, ShopPackageBackgroundViewAttribute
{
    public string? Picture { get; private set; }

    public void SetBackgroundAsset(ImageAsset? imageAsset) => Picture = Id(imageAsset);
}

internal sealed class FakeNotification : FakePart, ShopPackageNotificationViewAttribute;

internal sealed class FakeAmount : FakePart, ItemAmountViewAttribute
{
    public string Main { get; private set; } = "";
    public string NonBonus { get; private set; } = "";
    /// <summary>
    /// Null until one of the two colours is chosen; true is golden and false is white.
    /// </summary>
    public bool? Golden { get; private set; }
    public bool? ShowsNonBonus { get; private set; }

    public void SetMainText(string text) => Main = text;
    public void SetMainAmountWhiteColor() => Golden = false;
    public void SetMainAmountGoldenColor() => Golden = true;
    public void SetNonBonusAmountText(string text) => NonBonus = text;
    public void ShowNonBonusAmount() => ShowsNonBonus = true;
    public void HideNonBonusAmount() => ShowsNonBonus = false;
}

internal sealed class FakeSoldOut : FakePart, SoldOutBannerAttributeView
{
    public string? Picture { get; private set; }

    public void SetBannerImage(ImageAsset? imageAsset) => Picture = Id(imageAsset);
}

internal sealed class FakeSupport : FakePart, SupportViewAttribute
{
    /// <summary>
    /// Each call makes a new node, so two results are told apart by the node's name and not by its
    /// identity.
    /// </summary>
    public ViewPlacement GetViewPlacementSupportType() => new ViewTransformPlacement(new Node("support"));

    public ViewPlacement GetViewPlacementPurchaseType() => new ViewTransformPlacement(new Node("purchase"));
}

/// <summary>Packages made short.</summary>
internal static class Packages
{
    public static NormalCurrency<VirtualCurrency> Coins(int amount) => new("coin", amount, []);

    public static NormalCurrency<VirtualCurrency> Gems(int amount) => new("gem", amount, []);

    /// <summary>
    /// The price is in coins unless another currency is named: Price(5) costs 5 "coin", Price(5,
    /// "gem") costs 5 "gem".
    /// </summary>
    public static NormalCost Price(int amount, string currency = "coin") => new(new NormalCurrency<VirtualCurrency>(currency, amount, []));

    public static ShopPackageItem Avatar(string id) => new(new NormalAsset<Kessik.Client.Content.ShopItems.Model.Avatar>(id, []));

    /// <summary>
    /// Builds the model by reflection, so the compiler does not check that T has a public
    /// constructor that takes the list; without one this throws at run time. The attributes go in
    /// as a list because an array of reference types would be spread out as separate constructor
    /// arguments.
    /// </summary>
    public static T With<T>(params ShopPackageAttribute[] attributes) where T : BaseShopPackageModel =>
        (T)Activator.CreateInstance(typeof(T), new List<ShopPackageAttribute>(attributes))!;

    public static VisualConfigsAttribute Looks(params VisualConfigAttribute[] looks) => new([.. looks]);
}
