using Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The preview was closed without buying: neither a success nor a failure.</summary>
public sealed class PurchaseCancelledResult : PurchaseResult;

/// <summary>The player a gift was meant for has what the package holds already.</summary>
public sealed class GiftedPlayerAlreadyHaveItem() : PurchaseFailedResult("The gifted player already has the package's item");
