/*
 * Drives the buy buttons of daily and limited packages. PresentWith hides a package without a
 * price, else runs the subclass's set-up and shows the button; a press opens the preview, and its
 * result goes through Settle to the subclass's OnSucceeded. The two ordinary buttons set up by the
 * shop's mode, and again when an event reports a mode switch; the two gifting ones have a single
 * set-up. The limited ones also check the offer against the clock and close when its end is
 * announced. Work done after Present touches the button only while LiveView gives one.
 */
using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>What the buttons of daily and limited packages share: a press opens the package's preview, whose button buys.</summary>
public abstract class PreviewPurchaseButtonPresenterBase(
    PurchaseButtonVisualApplier visualApplier,
    PurchaseEventPropagator purchaseEventPropagator,
    PurchasePreviewPopupOpener purchasePreviewPopupOpener,
    IBoughtStateStrategy boughtStateStrategy) : PurchaseButtonPresenterBase
{
    protected readonly PurchaseButtonVisualApplier visualApplier = visualApplier;
    protected readonly PurchaseEventPropagator purchaseEventPropagator = purchaseEventPropagator;
    protected readonly PurchasePreviewPopupOpener purchasePreviewPopupOpener = purchasePreviewPopupOpener;
    protected readonly IBoughtStateStrategy boughtStateStrategy = boughtStateStrategy;

    /// <summary>Hides the button of a package without a price; else dresses it, and shows it.</summary>
    protected Task PresentWith(ShopPackageModel model, ShopPackageView view, Action<ShopPackageModel, PurchaseButtonAttributeView> setUp)
    {
        // Remembered because a later mode switch dresses the button again from this model; until
        // it is set, such events are ignored.
        shopPackageModel = model;
        purchaseButtonView = view.RetrieveAttributeView<PurchaseButtonAttributeView>();
        if (!model.HasAttribute<ShopPackagePurchaseButtonAttribute>())
        {
            purchaseButtonView!.SetActivationState(false);
            return Task.CompletedTask;
        }

        // The button is dressed before it is shown, and the activation below comes last, so an
        // activation state set inside setUp does not outlive this method.
        setUp(model, purchaseButtonView!);
        purchaseButtonView!.SetActivationState(true);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Not awaited: Present can complete, and the button be shown and pressed, before the picture
    /// arrives, and a failed load does not fail Present.
    /// </summary>
    protected void StartBackground(ShopPackageModel model, PurchaseButtonAttributeView view) =>
        visualApplier.ApplyBackgroundImageAsync(view, model.GetAttribute<VisualConfigsAttribute>())
            .Forget("ShopPurchaseButton", "to show a button's background");

    /// <summary>The price, and a press that opens the preview; the button then takes presses.</summary>
    protected void ApplyCostAndPressAction(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        // The model must carry the purchase button attribute; PresentWith checks that before it
        // runs setUp.
        visualApplier.ApplyCost(model, view, model.GetAttribute<VisualConfigsAttribute>(),
            model.GetAttribute<ShopPackagePurchaseButtonAttribute>()!);
        // The press holds the model given here, so it previews the package whose price was just
        // applied, whatever shopPackageModel says by then.
        InstallPressAction(view, () => Press(model));
        view.SetPurchaseButtonInteractable(true);
    }

    /// <summary>What a bought package does; a closed preview, or any other answer, does nothing.</summary>
    protected abstract void OnSucceeded(ShopPackageModel model);

    /// <summary>The preview is this card's alone, and ends with it.</summary>
    protected override void OnEnded() => (purchasePreviewPopupOpener as IDisposable)?.Dispose();

    /// <summary>
    /// Waits for as long as the preview is open, so the card or the shop's mode may have changed by
    /// the time OnSucceeded runs; overrides read both afresh.
    /// </summary>
    private async Task Press(ShopPackageModel model) =>
        Settle(await purchasePreviewPopupOpener.OpenPurchasePreviewPopup(model), model, purchaseEventPropagator, () => OnSucceeded(model));
}

/// <summary>The button of a daily package. Once bought it shows the bought look, whatever its strategy would say.</summary>
public sealed class RotationalPurchaseButtonPresenter : PreviewPurchaseButtonPresenterBase, Presenter, EventListener
{
    // Kept from the constructor; the presenter listens on it from there.
    private readonly EventPropagator globalEventPropagator;
    /// <summary>
    /// Gives the text shown in gift mode on a package that cannot be given.
    /// </summary>
    private readonly TextProvider textProvider;
    /// <summary>
    /// Asked at Present and again after a purchase; between the two, mode switches arrive as
    /// events.
    /// </summary>
    private readonly ShopModeChecker shopModeChecker;

    public RotationalPurchaseButtonPresenter(
        PurchaseButtonVisualApplier visualApplier,
        PurchaseEventPropagator purchaseEventPropagator,
        PurchasePreviewPopupOpener purchasePreviewPopupOpener,
        IBoughtStateStrategy boughtStateStrategy,
        EventPropagator globalEventPropagator,
        TextProvider textProvider,
        ShopModeChecker shopModeChecker)
        : base(visualApplier, purchaseEventPropagator, purchasePreviewPopupOpener, boughtStateStrategy)
    {
        (this.globalEventPropagator, this.textProvider, this.shopModeChecker) = (globalEventPropagator, textProvider, shopModeChecker);
        // Comes after the fields are assigned, since OnEvent may need them as soon as the
        // presenter listens.
        Listen(globalEventPropagator);
    }

    /// <summary>
    /// PresentWith passes the lambda the button it took from the view; the inner model hides the
    /// outer one and is the same object.
    /// </summary>
    public Task Present(ShopPackageModel model, ShopPackageView view) => PresentWith(model, view, (model, button) =>
    {
        if (shopModeChecker.IsInGiftMode())
            SetupGifting(model, button);
        else
            SetupNormal(model, button);
    });

    public void OnEvent(Event propagatedEvent)
    {
        // An event before the first Present finds no model, and one that comes when there is no
        // live button finds no view; both are dropped, as nothing can be dressed.
        if (propagatedEvent is not OnShopModeSwitchEvent modeSwitch || LiveView is not { } view || shopPackageModel is not { } model)
            return;
        // Types are compared exactly, so a mode that is neither of these two, even one derived
        // from them, leaves the button as it stands.
        if (modeSwitch.ShopModeType == typeof(NormalShopMode))
            SetupNormal(model, view);
        else if (modeSwitch.ShopModeType == typeof(GiftingShopMode))
            SetupGifting(model, view);
    }

    protected override void OnSucceeded(ShopPackageModel model)
    {
        // The mode is read when the purchase has ended, not when the button was pressed.
        if (shopModeChecker.IsInGiftMode())
        {
            // A gift has its own event and skips the bought look below, so the button keeps its
            // price and the package can be given again.
            purchaseEventPropagator.PropagateGiftingSucceeded(model);
            return;
        }

        purchaseEventPropagator.PropagateSucceeded(model);
        // The purchase is announced even when the button has gone in the meantime; only the look
        // depends on a live one.
        if (LiveView is { } view)
            visualApplier.ApplyBoughtButtonVisuals(view);
    }

    private void SetupNormal(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        StartBackground(model, view);
        // True means the strategy has put the bought look on, and then neither price nor press
        // action is applied over it.
        if (!boughtStateStrategy.TryApplyBoughtState(model, view))
            ApplyCostAndPressAction(model, view);
    }

    /// <summary>
    /// The bought strategy is not asked here, so a package the player already owns can still be
    /// offered as a gift.
    /// </summary>
    private void SetupGifting(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        switch (IsGiftable(model))
        {
            case true:
                ApplyCostAndPressAction(model, view);
                break;
            case false:
                ApplyNotGiftableLook(view, textProvider.GetText(NotGiftableTextKey));
                break;
        }
    }
}

/// <summary>The daily package's button in the gifting shop: every purchase is a gift, and the button then shows it bought.</summary>
/// <param name="boughtStateStrategy">Held, never asked: a gift is never already bought.</param>
public sealed class RotationalGiftingPurchaseButtonPresenter(
    PurchaseButtonVisualApplier visualApplier,
    PurchaseEventPropagator purchaseEventPropagator,
    PurchasePreviewPopupOpener purchasePreviewPopupOpener,
    IBoughtStateStrategy boughtStateStrategy)
    : PreviewPurchaseButtonPresenterBase(visualApplier, purchaseEventPropagator, purchasePreviewPopupOpener, boughtStateStrategy), Presenter
{
    /// <summary>
    /// No mode is checked and no events are heard: this button is set up once for each Present.
    /// </summary>
    public Task Present(ShopPackageModel model, ShopPackageView view) => PresentWith(model, view, (model, button) =>
    {
        StartBackground(model, button);
        ApplyCostAndPressAction(model, button);
    });

    protected override void OnSucceeded(ShopPackageModel model)
    {
        // Sends the plain success event, not the gifting one that the ordinary daily button sends
        // in gift mode.
        purchaseEventPropagator.PropagateSucceeded(model);
        if (LiveView is { } view)
            visualApplier.ApplyBoughtButtonVisuals(view);
    }
}

/// <summary>
/// The button of a limited offer: closed out of the offer's window, with none left, or once the offer ends. Each purchase
/// counts against the player's and the offer's limits.
/// </summary>
public sealed class LimitedPurchaseButtonPresenter : PreviewPurchaseButtonPresenterBase, Presenter, EventListener
{
    // Kept from the constructor; the presenter listens on them from there.
    private readonly EventPropagator eventPropagator;
    /// <summary>
    /// Read again at each set-up, so the offer's window is judged by the time of that set-up and
    /// not of construction.
    /// </summary>
    private readonly ShopClock timeProvider;
    private readonly EventPropagator globalEventPropagator;
    private readonly TextProvider textProvider;
    private readonly ShopModeChecker shopModeChecker;

    /// <param name="eventPropagator">The package's own, on which its timer says the offer is over.</param>
    public LimitedPurchaseButtonPresenter(
        PurchaseButtonVisualApplier visualApplier,
        PurchaseEventPropagator purchaseEventPropagator,
        PurchasePreviewPopupOpener purchasePreviewPopupOpener,
        EventPropagator eventPropagator,
        ShopClock timeProvider,
        IBoughtStateStrategy boughtStateStrategy,
        EventPropagator globalEventPropagator,
        TextProvider textProvider,
        ShopModeChecker shopModeChecker)
        : base(visualApplier, purchaseEventPropagator, purchasePreviewPopupOpener, boughtStateStrategy)
    {
        (this.eventPropagator, this.timeProvider, this.globalEventPropagator, this.textProvider, this.shopModeChecker) =
            (eventPropagator, timeProvider, globalEventPropagator, textProvider, shopModeChecker);
        // Both propagators lead to the same OnEvent, which tells the events apart by type.
        Listen(eventPropagator);
        Listen(globalEventPropagator);
    }

    /// <summary>
    /// The mode is read at each Present; later changes come through OnEvent, which runs the same
    /// two set-ups.
    /// </summary>
    public Task Present(ShopPackageModel model, ShopPackageView view) => PresentWith(model, view, (model, button) =>
    {
        if (shopModeChecker.IsInGiftMode())
            SetupGifting(model, button);
        else
            SetupNormal(model, button);
    });

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            // Needs only the button, not the model: the end of the offer closes it in either mode.
            case OfferFinishedEvent when LiveView is { } view:
                OfferAvailability.Close(view);
                break;
            // A switch after the offer has ended does not simply reopen the button: the set-ups
            // that apply a price check availability again afterwards.
            case OnShopModeSwitchEvent modeSwitch when LiveView is { } view && shopPackageModel is { } model:
                if (modeSwitch.ShopModeType == typeof(NormalShopMode))
                    SetupNormal(model, view);
                else if (modeSwitch.ShopModeType == typeof(GiftingShopMode))
                    SetupGifting(model, view);
                break;
        }
    }

    protected override void OnSucceeded(ShopPackageModel model)
    {
        if (shopModeChecker.IsInGiftMode())
        {
            purchaseEventPropagator.PropagateGiftingSucceeded(model);
            // Gifts count against the limits as well, but the bought state is not looked at, so no
            // limit event follows a gift.
            OfferAvailability.UpdatePlayerPurchaseAttribute(model);
            return;
        }

        purchaseEventPropagator.PropagateSucceeded(model);
        // Counted before the strategy is asked, so that its answer takes this purchase into
        // account. With a limit of two, for example, the second purchase should be judged as the
        // second and not as the first.
        OfferAvailability.UpdatePlayerPurchaseAttribute(model);
        // The limit event goes out only if there is a live button and the strategy applied the
        // bought look; without a button the strategy is not even asked.
        if (LiveView is { } view && boughtStateStrategy.TryApplyBoughtState(model, view))
            purchaseEventPropagator.Propagate(new PackageReachesLimitOfPurchaseEvent());
    }

    /// <summary>The checks run on a bought look too.</summary>
    private void SetupNormal(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        StartBackground(model, view);
        if (!boughtStateStrategy.TryApplyBoughtState(model, view))
            ApplyCostAndPressAction(model, view);
        // Must stay last: ApplyCostAndPressAction makes the button interactable, which would undo
        // a closing done before it.
        OfferAvailability.Apply(model, view, timeProvider.GetCurrenctTime());
    }

    private void SetupGifting(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        switch (IsGiftable(model))
        {
            case true:
                ApplyCostAndPressAction(model, view);
                // Follows the price for the same reason as in the normal set-up: the check has the
                // last word on whether the button takes presses.
                OfferAvailability.Apply(model, view, timeProvider.GetCurrenctTime());
                break;
            case false:
                ApplyNotGiftableLook(view, textProvider.GetText(NotGiftableTextKey));
                // Only this branch stops the animations; the giftable one leaves them to the
                // availability check.
                view.StopAllAnimations();
                break;
        }
    }
}

/// <summary>The limited offer's button in the gifting shop: every purchase is a gift, and counts against the limits.</summary>
public sealed class LimitedGiftingPurchaseButtonPresenter : PreviewPurchaseButtonPresenterBase, Presenter, EventListener
{
    // Kept from the constructor; the presenter listens on it from there.
    private readonly EventPropagator eventPropagator;
    /// <summary>
    /// Gives the moment that the offer's window is checked against at Present.
    /// </summary>
    private readonly ShopClock timeProvider;

    /// <param name="boughtStateStrategy">Held, never asked: a gift is never already bought.</param>
    public LimitedGiftingPurchaseButtonPresenter(
        PurchaseButtonVisualApplier visualApplier,
        PurchaseEventPropagator purchaseEventPropagator,
        PurchasePreviewPopupOpener purchasePreviewPopupOpener,
        EventPropagator eventPropagator,
        ShopClock timeProvider,
        IBoughtStateStrategy boughtStateStrategy)
        : base(visualApplier, purchaseEventPropagator, purchasePreviewPopupOpener, boughtStateStrategy)
    {
        (this.eventPropagator, this.timeProvider) = (eventPropagator, timeProvider);
        // The only source this button listens to; it hears of the offer's end here and does not
        // follow mode switches.
        Listen(eventPropagator);
    }

    public Task Present(ShopPackageModel model, ShopPackageView view) => PresentWith(model, view, (model, button) =>
    {
        StartBackground(model, button);
        ApplyCostAndPressAction(model, button);
        button.SetActivationState(true);
        // Runs after the price and press action, which turn presses on, so that a closed offer
        // ends up closed.
        OfferAvailability.Apply(model, button, timeProvider.GetCurrenctTime());
    });

    public void OnEvent(Event propagatedEvent)
    {
        // Other events are ignored, and so is the offer's end when no button is live.
        if (propagatedEvent is OfferFinishedEvent && LiveView is { } view)
            OfferAvailability.Close(view);
    }

    /// <summary>
    /// Counts the purchase but leaves the button's look alone: no bought look is applied and no
    /// limit event is sent.
    /// </summary>
    protected override void OnSucceeded(ShopPackageModel model)
    {
        purchaseEventPropagator.PropagateSucceeded(model);
        OfferAvailability.UpdatePlayerPurchaseAttribute(model);
    }
}
