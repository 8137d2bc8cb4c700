using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>One tab of the bar: a look for when it is chosen, one for when it is not, and its title.</summary>
public interface NavigationTabOptionView
{
    /// <summary>Makes the action the tab's only one.</summary>
    void OnClickAction(Action action);

    void Activate();

    void Deactivate();

    void SetActivateBackgroundImage(ImageAsset imageAsset);

    void SetDeactivateBackgroundImage(ImageAsset imageAsset);

    void SetActiveIconImage(ImageAsset imageAsset);

    void SetDeactiveIconImage(ImageAsset imageAsset);

    void SetTitleText(string title);
}
