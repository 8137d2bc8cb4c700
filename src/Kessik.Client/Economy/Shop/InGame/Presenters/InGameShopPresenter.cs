namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>Writes the popup's two texts.</summary>
public interface InGameShopPresenter
{
    void Present(InGameShopPopupView view);
}
