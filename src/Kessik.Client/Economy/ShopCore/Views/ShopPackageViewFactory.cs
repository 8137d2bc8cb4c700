using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Hands out a card for a package class, from that class's own template and pool.</summary>
public interface ShopPackageViewFactory
{
    ShopPackageView CreateView(ViewPlacement viewPlacement, Type shopPackageModel);
}
