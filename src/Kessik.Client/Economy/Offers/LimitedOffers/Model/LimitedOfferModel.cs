using Kessik.Client.Economy.Shop.OlderShop;

namespace Kessik.Client.Economy.Offers.LimitedOffers;

/// <summary>A limited offer as a plain record; nothing in the game makes one.</summary>
public sealed record LimitedOfferModel(
    int ID, LimiterOfferType LimiterOfferType, CurrencyType CurrencyType, int Price, int Count, TimeSpan OfferStartTime,
    TimeSpan OfferEndTime, string priority, string sku, string adjustEventId, List<ShopItem> items);
