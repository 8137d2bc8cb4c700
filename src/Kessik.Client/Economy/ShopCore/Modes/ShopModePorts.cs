namespace Kessik.Client.Economy.ShopCore.Modes;

/// <summary>Whether the shop is buying for another player now.</summary>
public interface ShopModeChecker
{
    bool IsInGiftMode();
}

/// <summary>Asks the player to confirm a gift for the chosen receiver.</summary>
public interface GiftingPurchaseConfirmer
{
    Task<bool> ConfirmGiftingPurchase();
}
