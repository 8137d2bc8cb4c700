using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>A daily package is bought once its first item is owned, or the package is among those bought.</summary>
public sealed class WalletBoughtStateStrategy(Purchases.Wallet wallet, PurchaseButtonVisualApplier visualApplier) : IBoughtStateStrategy
{
    /// <exception cref="MissingLookupException">The package has no items.</exception>
    /// <exception cref="ArgumentOutOfRangeException">Its list of items is empty.</exception>
    public bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        var ownsItem = wallet.IsItemInWallet(model.RequireAttribute<ShopPackageItemsAttribute>().Items[0]);
        var boughtPackage = wallet.IsPackageAlreadyPurchased(model);
        if (!ownsItem && !boughtPackage)
            return false;
        visualApplier.ApplyBoughtButtonVisuals(view);
        return true;
    }
}
