namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>Opens the shop's message dialog.</summary>
public interface PopupMessageViewOpener
{
    void OpenPopup(string header, string description);
}
