using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>A limited offer is bought once the player may buy no more of it, or owns all it holds.</summary>
public sealed class PurchaseLimitBoughtStateStrategy(Purchases.Wallet wallet, PurchaseButtonVisualApplier visualApplier) : IBoughtStateStrategy
{
    /// <exception cref="MissingLookupException">The package has no items.</exception>
    public bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        var purchases = model.GetAttribute<PlayerPurchasesAttribute>();
        var canStillBuy = purchases is null || purchases.PlayerPurchasedLimitCount > 0;
        if (!canStillBuy)
            visualApplier.ApplyBoughtButtonVisuals(view);
        else if (IsAlreadyPurchased(model))
            visualApplier.ApplyOwnedButtonVisuals(view);
        else
            return false;
        return true;
    }

    /// <summary>Anything with coins, gems or coupons in it can be bought again; an empty package counts as owned.</summary>
    private bool IsAlreadyPurchased(ShopPackageModel model)
    {
        var items = model.RequireAttribute<ShopPackageItemsAttribute>().Items;
        if (items.Any(item => WalletBoughtStateStrategy.IsStackable(item.Item)))
            return false;
        return items.All(wallet.IsItemInWallet);
    }
}
