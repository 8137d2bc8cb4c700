using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>Whether a package counts as bought; if it does, the button has been given the bought look.</summary>
public interface IBoughtStateStrategy
{
    bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view);
}

/// <summary>Coins and gems, and the buttons inside previews, can always be bought again.</summary>
public sealed class NoBoughtStateStrategy : IBoughtStateStrategy
{
    public bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view) => false;
}

/// <summary>A limited offer is bought once the player may buy no more of it, or owns all it holds.</summary>
public sealed class PurchaseLimitBoughtStateStrategy(Purchases.Wallet wallet, PurchaseButtonVisualApplier visualApplier) : IBoughtStateStrategy
{
    /// <exception cref="NullReferenceException">The package has no items.</exception>
    public bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        var purchases = model.GetAttribute<PlayerPurchasesAttribute>();
        var canStillBuy = purchases is null || purchases.PlayerPurchasedLimitCount > 0;
        if (canStillBuy && !IsAlreadyPurchased(model))
            return false;
        visualApplier.ApplyBoughtButtonVisuals(view);
        return true;
    }

    /// <summary>Anything with coins, gems or coupons in it can be bought again; an empty package counts as owned.</summary>
    private bool IsAlreadyPurchased(ShopPackageModel model)
    {
        var items = model.GetAttribute<ShopPackageItemsAttribute>()!.Items;
        if (items.Any(item => item.Item is Currency<VirtualCurrency> or Currency<CouponCurrency>))
            return false;
        return items.All(wallet.IsItemInWallet);
    }
}

/// <summary>A daily package is bought once its first item is owned, or the package is among those bought.</summary>
public sealed class WalletBoughtStateStrategy(Purchases.Wallet wallet, PurchaseButtonVisualApplier visualApplier) : IBoughtStateStrategy
{
    /// <exception cref="NullReferenceException">The package has no items.</exception>
    /// <exception cref="ArgumentOutOfRangeException">Its list of items is empty.</exception>
    public bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        var ownsItem = wallet.IsItemInWallet(model.GetAttribute<ShopPackageItemsAttribute>()!.Items[0]);
        var boughtPackage = wallet.IsPackageAlreadyPurchased(model);
        if (!ownsItem && !boughtPackage)
            return false;
        visualApplier.ApplyBoughtButtonVisuals(view);
        return true;
    }
}
