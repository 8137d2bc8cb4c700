using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A view configuration that names the package class it is for.</summary>
public interface ShopPackageViewConfig : ViewConfig
{
    Type GetIdentifier();
}
