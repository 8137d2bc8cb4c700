using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Setuppers;

/// <summary>Fills one part of a card from the package.</summary>
public interface ShopPackageViewSetupper
{
    void Setup(ShopPackageModel shopPackageModel, ShopPackageView shopPackageView);
}
