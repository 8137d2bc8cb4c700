/*
 * Drives the price buttons of coin, gem and advert packages, in the normal shop and in the gifting
 * shop, from dressing the price to settling a purchase. Present stores the model and the button's
 * view, dresses the price and then installs the press action, which awaits a purchase handler and
 * hands the result to Settle. The shared base class keeps one cancellable countdown per presenter.
 * When it reaches zero the server is asked again, and the answer may start the next countdown. A
 * used advert package is announced on the global propagator, and the advert buttons listening
 * there ask the server in turn.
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
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>
/// What the two buttons of coins, gems and adverts share: the price with the advert's count or its cool-down, which counts
/// down once a second and then asks the server again.
/// </summary>
public abstract class CurrencyPurchaseButtonPresenterBase(
    PurchaseButtonVisualApplier visualApplier,
    PurchaseEventPropagator internalPurchaseEventPropagator,
    PurchaseHandler purchaseHandler,
    EventPropagator globalEventPropagator,
    ShopClock timeProvider,
    DelayExecutor delayExecutor,
    WatchAdAvailablityChecker watchAdAvailablityChecker,
    IBoughtStateStrategy boughtStateStrategy) : PurchaseButtonPresenterBase
{
    protected readonly PurchaseButtonVisualApplier visualApplier = visualApplier;
    protected readonly PurchaseEventPropagator internalPurchaseEventPropagator = internalPurchaseEventPropagator;
    protected readonly PurchaseHandler purchaseHandler = purchaseHandler;
    protected readonly EventPropagator globalEventPropagator = globalEventPropagator;
    protected readonly ShopClock timeProvider = timeProvider;
    protected readonly DelayExecutor delayExecutor = delayExecutor;
    protected readonly WatchAdAvailablityChecker watchAdAvailablityChecker = watchAdAvailablityChecker;
    protected readonly IBoughtStateStrategy boughtStateStrategy = boughtStateStrategy;

    /// <summary>
    /// Belongs to the latest countdown; null before the first one and after StopCountdown.
    /// StartCountdown replaces it, so a presenter has at most one countdown that is not cancelled.
    /// </summary>
    private CancellationTokenSource? cts;

    /// <summary>
    /// Must be set before the price is dressed, since the price methods read it. It stays set
    /// afterwards because a later advert refresh needs it too; null when the package has no such
    /// attribute.
    /// </summary>
    protected VisualConfigsAttribute? visualConfigsAttribute { get; set; }

    /// <summary>Whole days are left out: a day and an hour show as an hour.</summary>
    public static string FormatRemainingTime(TimeSpan remaining)
    {
        // The last tick usually lands a little after the end. Without this, two seconds late would
        // print as 00:00:-02.
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        // Fractions are cut, not rounded: 59.9 seconds show as 00:00:59, and the last part of a
        // second already reads 00:00:00 while the countdown still runs.
        return Persian.Digits($"{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");
    }

    /// <summary>The discounted price in front and the full one aside, else the price itself, an advert's with its cool-down.</summary>
    protected async Task ApplyCostWithWatchAdSupportAsync(ShopPackageModel model, PurchaseButtonAttributeView view, ShopPackagePurchaseButtonAttribute attribute)
    {
        // A discount is checked before the kind of cost, so this path shows discounted.Cost and
        // starts no cool-down, whatever attribute.Cost is.
        if (model.GetAttribute<ShopPackageDiscountedCostAttribute>() is { } discounted)
        {
            await visualApplier.ApplyCostVisualsAsync(view, discounted.Cost, visualConfigsAttribute);
            visualApplier.ApplyDiscountedCost(view, attribute.Cost);
            return;
        }

        // The same view can be dressed again after a mode switch, so a full price left from an
        // earlier dressing has to go.
        view.HideDiscountPrice();
        if (attribute.Cost is WatchAdCost watchAd)
            await ApplyWatchAdCostWithCooldownAsync(view, watchAd);
        else
            await visualApplier.ApplyCostVisualsAsync(view, attribute.Cost, visualConfigsAttribute);
    }

    /// <summary>With no advert left, the time to the next one if it is still to come; a time that has passed changes nothing.</summary>
    protected async Task ApplyWatchAdCostWithCooldownAsync(PurchaseButtonAttributeView view, WatchAdCost cost)
    {
        // With Amount 0 and the next advert 90 seconds away, the button shows 00:01:30 and takes
        // no presses. With Amount 0 and a time already past, the view is left untouched.
        if (cost.Amount < 1)
        {
            if (cost.NextAdTime > timeProvider.GetCurrenctTime())
                ShowCooldown(view, cost.NextAdTime);
            return;
        }

        await visualApplier.ApplyBasicWatchAdCostVisualsAsync(view, cost, visualConfigsAttribute);
        // Undoes ShowCooldown, which may have switched presses off on this same view.
        view.SetPurchaseButtonInteractable(true);
    }

    /// <summary>Asks the server whether an advert may be watched; no answer changes nothing.</summary>
    protected async Task RefreshWatchAdStateAsync()
    {
        var answer = await watchAdAvailablityChecker.GetCanWatchVideoAvailablity();
        // LiveView is read after the await, not before, because the view may have gone while the
        // server was answering.
        if (answer is null || LiveView is not { } view)
            return;
        // A countdown starts just for a time still ahead. One already past would end on its first
        // pass and ask the server again at once, which could repeat without a pause.
        if (answer.CanWatchVideo)
            await visualApplier.ApplyWatchAdAvailableVisualsAsync(view, answer.AdsCount, visualConfigsAttribute);
        else if (answer.NextAdsTime > timeProvider.GetCurrenctTime())
            ShowCooldown(view, answer.NextAdsTime);
    }

    /// <summary>
    /// Replaces any countdown still running, so that two loops do not write different times to one
    /// button.
    /// </summary>
    protected void StartCountdown(DateTime endTime)
    {
        StopCountdown();
        // Has to be set before the loop starts: the loop runs at once up to its first real wait,
        // and may call StopCountdown itself.
        cts = new CancellationTokenSource();
        RunCountdownAsync(endTime, cts.Token).Forget("ShopPurchaseButton", "to count down to the next advert");
    }

    /// <summary>
    /// Cancelling comes before disposing, since Cancel throws on a disposed source. Clearing the
    /// field makes a second call do nothing.
    /// </summary>
    protected void StopCountdown()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    /// <summary>Tells the page's advert buttons to ask again, after an advert package was used.</summary>
    protected void AnnounceWatchAdUsed(ShopPackagePurchaseButtonAttribute attribute)
    {
        // Coin and gem purchases leave the adverts as they were, so they announce nothing. The
        // sender is registered on this propagator as well, so its own button can refresh by the
        // same route.
        if (attribute.Cost is WatchAdCost)
            globalEventPropagator.Propagate(new UpdateWatchAdsButtonState());
    }

    /// <summary>
    /// Buttons of other packages hear the same event; the check spares them, and an ended
    /// presenter, a request to the server.
    /// </summary>
    protected void OnWatchAdStateMayHaveChanged()
    {
        if (!IsEnded && IsWatchAd(shopPackageModel))
            RefreshWatchAdStateAsync().Forget("ShopPurchaseButton", "to ask whether an advert can be watched");
    }

    /// <summary>
    /// Cancels the pending delay together with the presenter, rather than leaving the loop to
    /// notice at its next look at LiveView.
    /// </summary>
    protected override void OnEnded() => StopCountdown();

    /// <summary>
    /// Clears the icon and the currency text so that the main text can carry the time. Both the
    /// first dressing and the server's later answer come through here.
    /// </summary>
    private void ShowCooldown(PurchaseButtonAttributeView view, DateTime until)
    {
        view.HideCurrencyImage();
        view.HideCurrencyText();
        view.SetPurchaseButtonInteractable(false);
        StartCountdown(until);
    }

    /// <summary>
    /// Writes the time left about once a second until it is cancelled, the view is gone or the time
    /// is up; just the last of these asks the server again.
    /// </summary>
    private async Task RunCountdownAsync(DateTime endTime, CancellationToken token)
    {
        // Both conditions are checked anew on each pass, since either can change during a wait.
        while (!token.IsCancellationRequested && LiveView is { } view)
        {
            // While the view is aside no text is written and no ticks are spent. The loop then
            // starts over, so the token and the view are checked again before use.
            if (PageSight.IsAside(view))
            {
                try
                {
                    await PageSight.UntilInSight(view, token);
                }
                catch (OperationCanceledException)
                {
                    // Cancellation is how StopCountdown ends this wait, so it counts as an
                    // ordinary end, without a refresh.
                    return;
                }

                continue;
            }

            // Worked out from the clock on each pass instead of counted down, so late ticks and
            // time spent aside add no error. With 2.6 seconds left the passes show 2, 1 and 0, and
            // the next, about 0.4 seconds late, shows 0 and ends.
            var remaining = endTime - timeProvider.GetCurrenctTime();
            view.SetMainPurchaseButtonText(FormatRemainingTime(remaining));
            // TotalSeconds, not Seconds: the latter is just the seconds part, and would be 0 with
            // a full minute left.
            if (remaining.TotalSeconds <= 0)
            {
                // Stops before refreshing, because the refresh may start a new countdown, which a
                // later stop would cancel. This loop then returns and leaves the button to the new
                // one.
                StopCountdown();
                await RefreshWatchAdStateAsync();
                return;
            }

            try
            {
                await delayExecutor.Delay(TimeSpan.FromSeconds(1), token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}

/// <summary>
/// The button of a coin, gem or advert package, and the one inside a preview: it buys at once. In the gifting mode a package
/// that may be given is bought as a gift, after the player confirms it; any other is bought for the player.
/// </summary>
public sealed class GemAndCoinPurchaseButtonPresenter : CurrencyPurchaseButtonPresenterBase, Presenter, EventListener
{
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
        // Events can arrive from here on, even before Present, which is why OnEvent checks the
        // view and the model first.
        Listen(globalEventPropagator);
    }

    /// <summary>Completes once the price is dressed, its icon loaded.</summary>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        // Model and view are stored before the first await, so an event that arrives while the
        // price is loading finds them.
        shopPackageModel = model;
        purchaseButtonView = view.RetrieveAttributeView<PurchaseButtonAttributeView>();
        if (!model.HasAttribute<ShopPackagePurchaseButtonAttribute>())
        {
            purchaseButtonView!.SetActivationState(false);
            return;
        }

        // Dresses the normal look whatever the current mode is; the look of a package that cannot
        // be given comes with a mode switch event.
        await SetupViewInNormalShopMode(model);
        purchaseButtonView!.SetActivationState(true);
    }

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case UpdateWatchAdsButtonState:
                OnWatchAdStateMayHaveChanged();
                break;
            case OnShopModeSwitchEvent modeSwitch when LiveView is not null && shopPackageModel is { } model:
                // The types are compared exactly, so a mode that is neither of these two changes
                // nothing. Going back to normal dresses the whole button again, which replaces the
                // gifting look.
                if (modeSwitch.ShopModeType == typeof(NormalShopMode))
                    SetupViewInNormalShopMode(model).Forget("ShopPurchaseButton", "to dress a price");
                else if (modeSwitch.ShopModeType == typeof(GiftingShopMode))
                    SetupViewInGiftingShopMode(model);
                break;
        }
    }

    private async Task SetupViewInNormalShopMode(ShopPackageModel model)
    {
        var view = purchaseButtonView!;
        var attribute = model.GetAttribute<ShopPackagePurchaseButtonAttribute>()!;
        visualConfigsAttribute = model.GetAttribute<VisualConfigsAttribute>();
        visualApplier.ApplyBackgroundImageAsync(view, visualConfigsAttribute).Forget("ShopPurchaseButton", "to show a button's background");
        // The strategy both tests and dresses: true means the button already has its final look,
        // so neither a price nor a press action follows.
        if (boughtStateStrategy.TryApplyBoughtState(model, view))
            return;
        await ApplyCostWithWatchAdSupportAsync(model, view, attribute);
        // The presenter may have ended while the price was loading, and then gets no press action.
        if (!IsEnded)
            InstallPressAction(view, () => Press(model, attribute));
    }

    private void SetupViewInGiftingShopMode(ShopPackageModel model)
    {
        // Just a definite false gets this look, and Press wants a definite true for a gift. Any
        // answer in between keeps the normal look and is bought for the player.
        if (IsGiftable(model) == false)
            ApplyNotGiftableLook(purchaseButtonView!, textProvider.GetText(NotGiftableTextKey));
    }

    private async Task Press(ShopPackageModel model, ShopPackagePurchaseButtonAttribute attribute)
    {
        // The mode is asked at the time of the press, so one installed action serves both modes.
        if (shopModeChecker.IsInGiftMode() && IsGiftable(model) == true)
        {
            await PurchaseForGifting(model, attribute);
            return;
        }

        Settle(await purchaseHandler.PurchaseAsync(model), model, internalPurchaseEventPropagator, () =>
        {
            internalPurchaseEventPropagator.PropagateSucceeded(model);
            // The view may have gone during the purchase; bought is then false and a used advert
            // is still announced. With NoBoughtStateStrategy it is false too, so advert packages
            // reach the announcement.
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
        // Goes through the gifting handler and reports a gifting success, so listeners can tell it
        // from a purchase for the player. The bought state is not asked, as the package went to
        // someone else.
        Settle(await giftingPurchaseHandler.PurchaseAsync(model), model, internalPurchaseEventPropagator, () =>
        {
            internalPurchaseEventPropagator.PropagateGiftingSucceeded(model);
            AnnounceWatchAdUsed(attribute);
        });
    }
}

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
        Listen(globalEventPropagator);
    }

    /// <summary>
    /// Dresses the price without asking for a bought state or a mode, and ends with the button
    /// switched off if the package has no purchase attribute.
    /// </summary>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        shopPackageModel = model;
        purchaseButtonView = view.RetrieveAttributeView<PurchaseButtonAttributeView>();
        if (model.GetAttribute<ShopPackagePurchaseButtonAttribute>() is not { } attribute)
        {
            purchaseButtonView!.SetActivationState(false);
            return;
        }

        var button = purchaseButtonView!;
        visualConfigsAttribute = model.GetAttribute<VisualConfigsAttribute>();
        visualApplier.ApplyBackgroundImageAsync(button, visualConfigsAttribute).Forget("ShopPurchaseButton", "to show a button's background");
        await ApplyCostWithWatchAdSupportAsync(model, button, attribute);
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
        // A refusal ends the press before the handler is called, so nothing is bought or
        // announced.
        if (!await giftingPurchaseConfirmer.ConfirmGiftingPurchase())
            return;
        Settle(await purchaseHandler.PurchaseAsync(model), model, internalPurchaseEventPropagator, () =>
        {
            // Reports a plain success although the purchase is a gift; a listener for gifting
            // successes hears nothing from this button.
            internalPurchaseEventPropagator.PropagateSucceeded(model);
            AnnounceWatchAdUsed(attribute);
        });
    }
}
