using Core.EventPropagators;
using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Core.Data;
using Kessik.Core.Services;
using EventManager = Quorvel.Fundamental.EventManagement.EventManager;

namespace Kessik.Client.Economy.Shop;

/// <summary>Forgets what the shop kept for the account the player has just left.</summary>
public static class ShopAccountCache
{
    /// <summary>The one-time purchases, the match shop's answer and outcome, the gift's receiver, the owned avatars and stickers.</summary>
    public static void Clear()
    {
        if (ServiceLocator.FindOrNull<PurchasedShopPackagesCacheService>() is { } purchased)
            purchased.Clear();
        else
            DataStore.FieldOrNull<PurchasedShopPackageIds>()?.WipeList();
        SetIfRegistered<InGameShopPerGameplayCachedResponseData>(null);
        SetIfRegistered<InGamePurchasedShopPackageItemIdentifier>("");
        SetIfRegistered<IsInGameShopPurchaseResultSuccessful>(false);
        SetIfRegistered<GiftedPlayerQuorvelId>("");
        SetIfRegistered<GiftedPlayerProfileName>("");
        SetIfRegistered<GiftedPlayerAvatarId>("");
        DataStore.FieldOrNull<AvatarInventory>()?.WipeList();
        DataStore.FieldOrNull<StickerInventory>()?.WipeList();
    }

    private static void SetIfRegistered<T>(object? value) where T : DataField
    {
        if (DataStore.FieldOrNull<T>() is not null)
            DataStore.Set<T>(value);
    }
}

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
