using GameEvent = Quorvel.Fundamental.EventManagement.GameEvent;

namespace Kessik.Client.Economy.Shop.Presenters;

/// <summary>A shop purchase paid for with a price, for the analytics: what it cost, and the package's store product.</summary>
public sealed class ShopPurchaseSuccessEvent(int price, string sku, bool isFirstPurchase) : GameEvent
{
    public int Price { get; } = price;

    public string Sku { get; } = sku;

    public bool IsFirstPurchase { get; } = isFirstPurchase;
}
