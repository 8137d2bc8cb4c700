namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>The views of the inventory that the screen holding it has placed.</summary>
public sealed class SceneViewProvider(InventoryPanelUnityView inventoryPanelUnityView, ButtonView buttonView)
{
    public InventoryPanelUnityView inventoryPanelUnityView { get; } = inventoryPanelUnityView;

    public CouponPageUnityView couponPageUnityView => inventoryPanelUnityView.couponPageUnityView;

    public ButtonView buttonView { get; } = buttonView;

    public TabContainerView TabContainerView => inventoryPanelUnityView.tabContainer;
}
