using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>
/// A daily package is bought once it is among those bought, and closed as owned once its first item is a one-off the player
/// has, however it came. Coins, gems and coupons are spent and stack, so holding some of them closes nothing.
/// </summary>
public sealed class WalletBoughtStateStrategy(Purchases.Wallet wallet, PurchaseButtonVisualApplier visualApplier) : IBoughtStateStrategy
{
    /// <exception cref="MissingLookupException">The package has no items.</exception>
    /// <exception cref="ArgumentOutOfRangeException">Its list of items is empty.</exception>
    public bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        var first = model.RequireAttribute<ShopPackageItemsAttribute>().Items[0];
        var ownsItem = wallet.IsItemInWallet(first) && !IsStackable(first.Item);
        var boughtPackage = wallet.IsPackageAlreadyPurchased(model);
        if (boughtPackage)
            visualApplier.ApplyBoughtButtonVisuals(view);
        else if (ownsItem)
            visualApplier.ApplyOwnedButtonVisuals(view);
        return boughtPackage || ownsItem;
    }

    internal static bool IsStackable(Item? item) => item is Currency<VirtualCurrency> or Currency<CouponCurrency>;
}
