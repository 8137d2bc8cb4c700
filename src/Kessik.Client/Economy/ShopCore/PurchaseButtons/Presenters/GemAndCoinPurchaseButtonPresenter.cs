/*
 * Sells coin, gem and advert packages at a press, for the player or, in gifting mode, as a
 * confirmed gift. Present dresses the normal look, and later mode switches dress the button again
 * through the same setup methods. A press picks its path from the mode at that moment, awaits the
 * matching purchase handler and passes the result to Settle. The success callback reports the
 * purchase and, where an advert package was used, has the advert buttons ask the server again.
 */
using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>
/// The button of a coin, gem or advert package, and the one inside a preview: it buys at once. In the gifting mode a package
/// that may be given is bought as a gift, after the player confirms it; any other is bought for the player.
/// </summary>
public sealed class GemAndCoinPurchaseButtonPresenter : CurrencyPurchaseButtonPresenterBase, Presenter, EventListener
{
    /// <summary>
    /// Null in a shop without gifting, as is the handler below; PurchaseForGifting needs both.
    /// </summary>
    private readonly GiftingPurchaseConfirmer? giftingPurchaseConfirmer;
    private readonly PurchaseHandler? giftingPurchaseHandler;
    private readonly TextProvider textProvider;
    private readonly ShopModeChecker shopModeChecker;

    public GemAndCoinPurchaseButtonPresenter(
        PurchaseButtonVisualApplier visualApplier,
        PurchaseEventPropagator internalPurchaseEventPropagator,
        PurchaseHandler purchaseHandler,
        EventPropagator globalEventPropagator,
        ShopClock timeProvider,
        DelayExecutor delayExecutor,
        WatchAdAvailablityChecker watchAdAvailablityChecker,
        IBoughtStateStrategy boughtStateStrategy,
        GiftingPurchaseConfirmer? giftingPurchaseConfirmer,
        PurchaseHandler? giftingPurchaseHandler,
        TextProvider textProvider,
        ShopModeChecker shopModeChecker)
        : base(visualApplier, internalPurchaseEventPropagator, purchaseHandler, globalEventPropagator, timeProvider, delayExecutor,
            watchAdAvailablityChecker, boughtStateStrategy)
    {
        (this.giftingPurchaseConfirmer, this.giftingPurchaseHandler, this.textProvider, this.shopModeChecker) =
            (giftingPurchaseConfirmer, giftingPurchaseHandler, textProvider, shopModeChecker);
        Listen(globalEventPropagator);
    }

    /// <summary>Completes once the price is dressed, its icon loaded.</summary>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        // Model and button are kept before anything is awaited, since an event can come in while
        // the price is loading.
        shopPackageModel = model;
        var button = view.RequireAttributeView<PurchaseButtonAttributeView>();
        purchaseButtonView = button;
        if (!model.HasAttribute<ShopPackagePurchaseButtonAttribute>())
        {
            button.SetActivationState(false);
            return;
        }

        // The button is switched on after this completes, so one that was off does not appear with
        // half a price.
        await SetupViewInNormalShopMode(model, button);
        button.SetActivationState(true);
    }

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case UpdateWatchAdsButtonState:
                OnWatchAdStateMayHaveChanged();
                break;
            case OnShopModeSwitchEvent modeSwitch:
                // Passes one way of dressing for each mode, normal first and gifting second. The
                // normal one loads images and is not awaited, as OnEvent returns nothing to wait
                // on.
                OnShopModeSwitched(modeSwitch,
                    (model, button) => SetupViewInNormalShopMode(model, button).Forget("ShopPurchaseButton", "to dress a price"),
                    SetupViewInGiftingShopMode);
                break;
        }
    }

    private async Task SetupViewInNormalShopMode(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        var attribute = model.RequireAttribute<ShopPackagePurchaseButtonAttribute>();
        // Set ahead of the price, because the base class reads it while dressing and again at a
        // later advert refresh.
        visualConfigsAttribute = model.GetAttribute<VisualConfigsAttribute>();
        visualApplier.ApplyBackgroundImageAsync(view, visualConfigsAttribute).Forget("ShopPurchaseButton", "to show a button's background");
        // True means the strategy has already given the button its bought or owned look, which a
        // price would paint over.
        if (boughtStateStrategy.TryApplyBoughtState(model, view))
            return;
        await ApplyCostWithWatchAdSupportAsync(model, view, attribute);
        // Checked after the await: the presenter may have ended in the meantime.
        if (!IsEnded)
            InstallPressAction(view, () => Press(model, attribute));
    }

    private void SetupViewInGiftingShopMode(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        // Changes the look of packages that are definitely not giftable and leaves the others as
        // the normal setup dressed them.
        if (IsGiftable(model) == false)
            ApplyNotGiftableLook(view, textProvider.GetText(NotGiftableTextKey));
    }

    private async Task Press(ShopPackageModel model, ShopPackagePurchaseButtonAttribute attribute)
    {
        // Both conditions are read at the press, so a mode switch needs no new press action. In
        // gifting mode a package not known to be giftable takes the path below and is bought for
        // the player.
        if (shopModeChecker.IsInGiftMode() && IsGiftable(model) == true)
        {
            await PurchaseForGifting(model, attribute);
            return;
        }

        Settle(await purchaseHandler.PurchaseAsync(model), model, internalPurchaseEventPropagator, () =>
        {
            internalPurchaseEventPropagator.PropagateSucceeded(model);
            // Looks for the view again, since the purchase may have outlasted it. If the strategy
            // now marks the package as bought, no advert announcement follows; if the view is
            // gone, the announcement still goes out.
            var bought = LiveView is { } view && boughtStateStrategy.TryApplyBoughtState(model, view);
            if (!bought)
                AnnounceWatchAdUsed(attribute);
        });
    }

    private async Task PurchaseForGifting(ShopPackageModel model, ShopPackagePurchaseButtonAttribute attribute)
    {
        // A shop without gifting has neither: nothing is bought for another player there.
        if (giftingPurchaseConfirmer is null || giftingPurchaseHandler is null || !await giftingPurchaseConfirmer.ConfirmGiftingPurchase())
            return;
        // Uses the gifting handler, not the base class's, and reports through the gifting event.
        // The button keeps its look, because a gift does not make the package the player's own.
        Settle(await giftingPurchaseHandler.PurchaseAsync(model), model, internalPurchaseEventPropagator, () =>
        {
            internalPurchaseEventPropagator.PropagateGiftingSucceeded(model);
            AnnounceWatchAdUsed(attribute);
        });
    }
}
