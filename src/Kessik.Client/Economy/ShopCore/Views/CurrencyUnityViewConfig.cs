using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A template for no package class in particular: its identifier is the package contract, which no lookup asks.</summary>
public sealed class CurrencyUnityViewConfig : UnityViewConfig, ShopPackageViewConfig
{
    public Type GetIdentifier() => typeof(ShopPackageModel);
}
