/*
 * Describes shop visits, first purchases, failures and completed sales. Most classes are bare
 * markers whose type is the whole message, so each coin or gem step needs a class of its own. The
 * design events hand the caller's customId unchanged to their base, and a completed sale carries
 * its details in read-only properties.
 */
namespace Features.Global.MicroEvents;

public sealed class VisitShopPage : GameMicroEvent;

public sealed class ShopFirstPurchaseHappened : GameMicroEvent;

public sealed class ShopFirstPurchaseCoinTotal : GameMicroEvent;

public sealed class ShopFirstPurchaseCoin1 : GameMicroEvent;

public sealed class ShopFirstPurchaseCoin2 : GameMicroEvent;

public sealed class ShopFirstPurchaseCoin3 : GameMicroEvent;

public sealed class ShopFirstPurchaseCoin4 : GameMicroEvent;

public sealed class ShopFirstPurchaseCoin5 : GameMicroEvent;

public sealed class ShopFirstPurchaseGemTotal : GameMicroEvent;

public sealed class ShopFirstPurchaseGem1 : GameMicroEvent;

public sealed class ShopFirstPurchaseGem2 : GameMicroEvent;

public sealed class ShopFirstPurchaseGem3 : GameMicroEvent;

public sealed class ShopFirstPurchaseGem4 : GameMicroEvent;

public sealed class ShopFirstPurchaseGem5 : GameMicroEvent;

public sealed class ShopFirstPurchaseGem6 : GameMicroEvent;

public sealed class ShopPurchaseFailEvent : GameMicroEvent;

public sealed class BuyCoinAfterNotEnoughCredit : GameMicroEvent;

public sealed class AvatarPurchaseSuccess(string customId) : DesignMicroEvent(customId);

public sealed class StickerPurchaseSuccess(string customId) : DesignMicroEvent(customId);

public sealed class NotEnoughCredit(string customId) : DesignMicroEvent(customId);

public sealed class BuyCoinEvent(string customId) : DesignMicroEvent(customId);

/// <summary>
/// The two sealed subclasses below add no data, so a type test for this class matches them too;
/// code that must tell them apart has to test for the subclass first.
/// </summary>
public class ShopPurchaseSuccessEvent(double price, string sku, string? adjustEventId, bool isFirstPurchase) : GameMicroEvent
{
    /// <summary>
    /// Leaves AdjustEventID null. The subclasses do not offer this short form, so their callers
    /// pass null explicitly.
    /// </summary>
    public ShopPurchaseSuccessEvent(double price, string sku, bool isFirstPurchase) : this(price, sku, null, isFirstPurchase)
    {
    }

    public double Price { get; } = price;

    public string Sku { get; } = sku;

    public string? AdjustEventID { get; } = adjustEventId;

    public bool IsFirstPurchase { get; } = isFirstPurchase;
}

public sealed class SpecialOfferPurchaseSuccess(double price, string sku, string? adjustEventId, bool isFirstPurchase)
    : ShopPurchaseSuccessEvent(price, sku, adjustEventId, isFirstPurchase);

public sealed class SeasonPassSubscriptionPurchaseSuccess(double price, string sku, string? adjustEventId, bool isFirstPurchase)
    : ShopPurchaseSuccessEvent(price, sku, adjustEventId, isFirstPurchase);
