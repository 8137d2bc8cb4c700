using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>The limited offers' checks: out of its window, or with none left, the button takes no presses.</summary>
internal static class OfferAvailability
{
    public static void Apply(ShopPackageModel model, PurchaseButtonAttributeView view, DateTime now)
    {
        TrySetButtonInteractableStateForOfferAvailabilityTime(model, view, now);
        TrySetButtonInteractableStateBasedOnOfferRemainingCount(model, view);
    }

    /// <summary>Shut before the window opens and after it closes; at its very start and end the button is left as it is.</summary>
    public static void TrySetButtonInteractableStateForOfferAvailabilityTime(ShopPackageModel model, PurchaseButtonAttributeView view, DateTime now)
    {
        if (model.GetAttribute<OfferTimeWindowAttribute>() is { } window && (now < window.StartTime || now > window.EndTime))
            Close(view);
    }

    public static void TrySetButtonInteractableStateBasedOnOfferRemainingCount(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        if (model.GetAttribute<RemainingOfferCountAttribute>() is { RemainingCount: < 1 })
            Close(view);
    }

    /// <summary>One purchase fewer for the player and in all, while both have one to give.</summary>
    public static void UpdatePlayerPurchaseAttribute(ShopPackageModel model)
    {
        if (model.GetAttribute<PlayerPurchasesAttribute>() is { PlayerPurchasedLimitCount: >= 1, TotalPurchaseLimitCount: >= 1 } purchases)
        {
            purchases.PlayerPurchasedLimitCount--;
            purchases.TotalPurchaseLimitCount--;
        }
    }

    public static void Close(PurchaseButtonAttributeView view)
    {
        view.SetPurchaseButtonInteractable(false);
        view.StopAllAnimations();
    }
}
