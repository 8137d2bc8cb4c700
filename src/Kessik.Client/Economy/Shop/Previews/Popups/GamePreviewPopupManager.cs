namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>Opens a popup through the game's popup manager.</summary>
public sealed class GamePreviewPopupManager
{
    public T OpenPopup<T>() where T : ShopPackagePurchasePreviewPopup, new() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<T>();
}
