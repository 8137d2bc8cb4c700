namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>One part of a package's card: its price, badge, timer, name and the like.</summary>
public interface ShopPackageAttributeView
{
    void SetActivationState(bool isActive);

    void StopAllAnimations();
}
