using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Setuppers;

// A second way to fill a card: setuppers bound to a package class, run in order. No shop page takes this way.

/// <summary>Makes a card for a package and fills it.</summary>
public interface ShopPackageViewManager
{
    Task<ShopPackageView> CreateShopPackageView(ShopPackageModel shopPackageModel, ViewPlacement viewPlacement);
}
