using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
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

    private CancellationTokenSource? cts;

    protected VisualConfigsAttribute? visualConfigsAttribute { get; set; }

    /// <summary>Whole days are left out: a day and an hour show as an hour.</summary>
    public static string FormatRemainingTime(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        return Persian.Digits($"{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");
    }

    /// <summary>The discounted price in front and the full one aside, else the price itself, an advert's with its cool-down.</summary>
    protected async Task ApplyCostWithWatchAdSupportAsync(ShopPackageModel model, PurchaseButtonAttributeView view, ShopPackagePurchaseButtonAttribute attribute)
    {
        if (model.GetAttribute<ShopPackageDiscountedCostAttribute>() is { } discounted)
        {
            await visualApplier.ApplyCostVisualsAsync(view, discounted.Cost, visualConfigsAttribute);
            visualApplier.ApplyDiscountedCost(view, attribute.Cost);
            return;
        }

        view.HideDiscountPrice();
        if (attribute.Cost is WatchAdCost watchAd)
            await ApplyWatchAdCostWithCooldownAsync(view, watchAd);
        else
            await visualApplier.ApplyCostVisualsAsync(view, attribute.Cost, visualConfigsAttribute);
    }

    /// <summary>With no advert left, the time to the next one if it is still to come; a time that has passed changes nothing.</summary>
    protected async Task ApplyWatchAdCostWithCooldownAsync(PurchaseButtonAttributeView view, WatchAdCost cost)
    {
        if (cost.Amount < 1)
        {
            if (cost.NextAdTime > timeProvider.GetCurrenctTime())
                ShowCooldown(view, cost.NextAdTime);
            return;
        }

        await visualApplier.ApplyBasicWatchAdCostVisualsAsync(view, cost, visualConfigsAttribute);
        view.SetPurchaseButtonInteractable(true);
    }

    /// <summary>Asks the server whether an advert may be watched; no answer changes nothing.</summary>
    protected async Task RefreshWatchAdStateAsync()
    {
        var answer = await watchAdAvailablityChecker.GetCanWatchVideoAvailablity();
        if (answer is null || LiveView is not { } view)
            return;
        if (answer.CanWatchVideo)
            await visualApplier.ApplyWatchAdAvailableVisualsAsync(view, answer.AdsCount, visualConfigsAttribute);
        else if (answer.NextAdsTime > timeProvider.GetCurrenctTime())
            ShowCooldown(view, answer.NextAdsTime);
    }

    protected void StartCountdown(DateTime endTime)
    {
        StopCountdown();
        cts = new CancellationTokenSource();
        RunCountdownAsync(endTime, cts.Token).Forget("ShopPurchaseButton", "to count down to the next advert");
    }

    protected void StopCountdown()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    /// <summary>Tells the page's advert buttons to ask again, after an advert package was used.</summary>
    protected void AnnounceWatchAdUsed(ShopPackagePurchaseButtonAttribute attribute)
    {
        if (attribute.Cost is WatchAdCost)
            globalEventPropagator.Propagate(new UpdateWatchAdsButtonState());
    }

    protected void OnWatchAdStateMayHaveChanged()
    {
        if (!IsEnded && IsWatchAd(shopPackageModel))
            RefreshWatchAdStateAsync().Forget("ShopPurchaseButton", "to ask whether an advert can be watched");
    }

    protected override void OnEnded() => StopCountdown();

    private void ShowCooldown(PurchaseButtonAttributeView view, DateTime until)
    {
        view.HideCurrencyImage();
        view.HideCurrencyText();
        view.SetPurchaseButtonInteractable(false);
        StartCountdown(until);
    }

    private Task RunCountdownAsync(DateTime endTime, CancellationToken token) =>
        ShopCountdown.Run(endTime, timeProvider, delayExecutor, () => LiveView, async remaining =>
        {
            if (LiveView is not { } view)
                return false;
            view.SetMainPurchaseButtonText(FormatRemainingTime(remaining));
            if (remaining.TotalSeconds > 0)
                return true;
            StopCountdown();
            await RefreshWatchAdStateAsync();
            return false;
        }, token);
}
