using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Setuppers;

/// <summary>The name part as the setuppers see it.</summary>
public interface ShopPackageNameAttributeView : ShopPackageAttributeView
{
    void SetName(string name);

    new void SetActivationState(bool isActive);
}
