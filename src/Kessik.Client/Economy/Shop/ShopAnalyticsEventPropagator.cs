using Core.EventPropagators;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Core.Services;
using EventManager = Quorvel.Fundamental.EventManagement.EventManager;

namespace Kessik.Client.Economy.Shop;

/// <summary>
/// Reports a paid purchase to the analytics, gifts too, at the price of the package's button. The result presenter makes the
/// shop's own report; this listener serves a screen that has none.
/// </summary>
public sealed class ShopAnalyticsEventPropagator : EventListener, IDisposable
{
    private readonly EventPropagator eventPropagator;

    public ShopAnalyticsEventPropagator(EventPropagator eventPropagator)
    {
        this.eventPropagator = eventPropagator;
        eventPropagator.RegisterListener(this);
    }

    public void OnEvent(Event propagatedEvent)
    {
        var model = propagatedEvent switch
        {
            SucceedPurchaseEvent bought => bought.shopPackageModel,
            SucceedGiftingPurchaseEvent given => given.shopPackageModel,
            _ => null,
        };
        Report(model, this);
    }

    /// <summary>Reports a purchase that had a store product and a price; one paid in the game's own coins or gems has none.</summary>
    public static void Report(ShopPackageModel? model, object sender)
    {
        if (model?.GetAttribute<ShopPackageSkuAttribute>() is not { } sku)
            return;
        var price = model.GetAttribute<ShopPackagePurchaseButtonAttribute>()?.Cost is NormalCost normal ? normal.Currency.Amount : 0;
        if (!string.IsNullOrEmpty(sku.Sku) && price > 0)
            ServiceLocator.FindOrNull<EventManager>()?.Propagate(new ShopPurchaseSuccessEvent(price, sku.Sku, isFirstPurchase: false), sender);
    }

    public void Dispose() => eventPropagator.UnregisterListener(this);
}
