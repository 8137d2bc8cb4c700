using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>Whether a package counts as bought; if it does, the button has been given the bought look.</summary>
public interface IBoughtStateStrategy
{
    bool TryApplyBoughtState(ShopPackageModel model, PurchaseButtonAttributeView view);
}
