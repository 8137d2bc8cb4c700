using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

// What happens to a package, told on the shop's own propagators: the package's, the shop page's or a preview's. Listeners
// tell the events apart by class.

/// <summary>The package was bought.</summary>
public sealed class SucceedPurchaseEvent(ShopPackageModel shopPackageModel) : Event<ShopPackageModel>
{
    public readonly ShopPackageModel shopPackageModel = shopPackageModel;

    public ShopPackageModel GetData() => shopPackageModel;
}

/// <summary>The package was bought as a gift for another player.</summary>
public sealed class SucceedGiftingPurchaseEvent(ShopPackageModel shopPackageModel) : Event<ShopPackageModel>
{
    public readonly ShopPackageModel shopPackageModel = shopPackageModel;

    public ShopPackageModel GetData() => shopPackageModel;
}

/// <summary>A purchase of the package failed, for the reason its result names (none reads as an unnamed failure).</summary>
public sealed class FailedPurchaseEvent(ShopPackageModel shopPackageModel, PurchaseFailedResult? purchaseFailedResult)
    : Event<ShopPackageModel>
{
    public readonly ShopPackageModel ShopPackageModel = shopPackageModel;

    public readonly PurchaseFailedResult? PurchaseFailedResult = purchaseFailedResult;

    /// <summary>The package, not the failure.</summary>
    public ShopPackageModel GetData() => ShopPackageModel;
}

/// <summary>The offer's window has just opened.</summary>
public sealed class OfferStartedEvent : Event;

/// <summary>The offer has ended.</summary>
public sealed class OfferFinishedEvent : Event;

/// <summary>None of the offer is left to sell.</summary>
public sealed class OfferFinishedInCountEvent : Event;

/// <summary>After a purchase the package counts as bought: its limit is reached.</summary>
public sealed class PackageReachesLimitOfPurchaseEvent : Event;

/// <summary>The package is sold out for the current turn of its offer.</summary>
public sealed class PackageSoldOutInCurrentIterationTurnEvent : Event;

/// <summary>The shop has loaded and shown its sections.</summary>
public sealed class OnShopLoadingCompletedEvent : Event;

/// <summary>The shop has switched to another mode; <see cref="ShopModeType"/> is the mode's class.</summary>
public sealed class OnShopModeSwitchEvent : Event
{
    private OnShopModeSwitchEvent(Type shopModeType) => ShopModeType = shopModeType;

    public Type ShopModeType { get; }

    public static OnShopModeSwitchEvent To<TShopMode>() where TShopMode : ShopMode => new(typeof(TShopMode));
}

/// <summary>The player chose whom to buy a gift for.</summary>
public sealed class OnSwitchToGiftingModeEvent(PlayerInfoModel playerInfoModel) : Event
{
    public readonly PlayerInfoModel PlayerInfoModel = playerInfoModel;
}

/// <summary>An advert-paid package was just used: every advert button asks again whether another can be watched.</summary>
public sealed class UpdateWatchAdsButtonState : Event;

/// <summary>The in-match shop has hidden.</summary>
public sealed class CloseInGameShopEvent : Event;

/// <summary>Names a refresh of the shop's layout; the shop itself raises it nowhere.</summary>
public sealed class UpdateShopLayoutEvent : Event;

/// <summary>These cards go back to their pools.</summary>
public sealed class ResetShopPackageViewEvent(IReadOnlyList<ShopPackageUnityView> shopPackageViews) : Event<IReadOnlyList<ShopPackageUnityView>>
{
    public IReadOnlyList<ShopPackageUnityView> GetData() => shopPackageViews;
}
