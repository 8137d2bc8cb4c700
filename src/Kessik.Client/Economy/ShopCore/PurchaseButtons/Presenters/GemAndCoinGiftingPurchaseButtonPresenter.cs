/*
 * Sells coin, gem and advert packages as gifts, asking the player to confirm at each press.
 * Present dresses the price through the base class, then installs the press action and switches
 * the button on. A confirmed press awaits the purchase handler and hands the result to Settle,
 * whose callback reports the success and announces a used advert. That announcement comes back as
 * an event, on which advert buttons ask the server for their new state.
 */
using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>The coin, gem and advert button of the gifting shop: every press is a gift, once the player confirms it.</summary>
public sealed class GemAndCoinGiftingPurchaseButtonPresenter : CurrencyPurchaseButtonPresenterBase, Presenter, EventListener
{
    private readonly GiftingPurchaseConfirmer giftingPurchaseConfirmer;

    /// <param name="purchaseHandler">The gifting shop's, which buys for the chosen receiver.</param>
    /// <param name="boughtStateStrategy">Held, never asked: a gift is never already bought.</param>
    public GemAndCoinGiftingPurchaseButtonPresenter(
        PurchaseButtonVisualApplier visualApplier,
        PurchaseEventPropagator internalPurchaseEventPropagator,
        PurchaseHandler purchaseHandler,
        EventPropagator globalEventPropagator,
        ShopClock timeProvider,
        DelayExecutor delayExecutor,
        WatchAdAvailablityChecker watchAdAvailablityChecker,
        IBoughtStateStrategy boughtStateStrategy,
        GiftingPurchaseConfirmer giftingPurchaseConfirmer)
        : base(visualApplier, internalPurchaseEventPropagator, purchaseHandler, globalEventPropagator, timeProvider, delayExecutor,
            watchAdAvailablityChecker, boughtStateStrategy)
    {
        this.giftingPurchaseConfirmer = giftingPurchaseConfirmer;
        // Registers before any package is presented, so an event may find this presenter without a
        // model.
        Listen(globalEventPropagator);
    }

    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        // Stored before the first await, because an advert event may need the model and the view
        // while the price is still loading.
        shopPackageModel = model;
        var button = view.RequireAttributeView<PurchaseButtonAttributeView>();
        purchaseButtonView = button;
        if (model.GetAttribute<ShopPackagePurchaseButtonAttribute>() is not { } attribute)
        {
            button.SetActivationState(false);
            return;
        }

        visualConfigsAttribute = model.GetAttribute<VisualConfigsAttribute>();
        visualApplier.ApplyBackgroundImageAsync(button, visualConfigsAttribute).Forget("ShopPurchaseButton", "to show a button's background");
        await ApplyCostWithWatchAdSupportAsync(model, button, attribute);
        // Loading the price takes time, and a presenter that ended meanwhile must not take
        // presses.
        if (!IsEnded)
            InstallPressAction(button, () => Press(model, attribute));
        button.SetActivationState(true);
    }

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is UpdateWatchAdsButtonState)
            OnWatchAdStateMayHaveChanged();
    }

    private async Task Press(ShopPackageModel model, ShopPackagePurchaseButtonAttribute attribute)
    {
        // Without the player's consent the handler is not reached, and no event goes out.
        if (!await giftingPurchaseConfirmer.ConfirmGiftingPurchase())
            return;
        Settle(await purchaseHandler.PurchaseAsync(model), model, internalPurchaseEventPropagator, () =>
        {
            internalPurchaseEventPropagator.PropagateSucceeded(model);
            // Does nothing for a package paid in another way than by adverts.
            AnnounceWatchAdUsed(attribute);
        });
    }
}
