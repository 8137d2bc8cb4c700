using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>Coins and gems, and the buttons inside previews, can always be bought again.</summary>
public sealed class NoBoughtStateStrategy : IBoughtStateStrategy
{
    public bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view) => false;
}
