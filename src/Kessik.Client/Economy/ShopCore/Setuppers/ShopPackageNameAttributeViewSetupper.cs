using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Setuppers;

/// <summary>Writes the package's name on its card, or hides the name when it has none.</summary>
public sealed class ShopPackageNameAttributeViewSetupper : ShopPackageViewSetupper
{
    public void Setup(ShopPackageModel shopPackageModel, ShopPackageView shopPackageView)
    {
        var view = shopPackageView.RetrieveAttributeView<ShopPackageNameAttributeView>();
        if (shopPackageModel.GetAttribute<ShopPackageNameAttribute>() is { } name)
            view?.SetName(name.Name);
        else
            view?.SetActivationState(false);
    }
}
