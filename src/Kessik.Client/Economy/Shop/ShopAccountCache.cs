using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop;

/// <summary>Forgets what the shop kept for the account the player has just left.</summary>
public static class ShopAccountCache
{
    /// <summary>The one-time purchases, the match shop's answer and outcome, the gift's receiver, the owned avatars and stickers.</summary>
    public static void Clear()
    {
        if (ServiceLocator.FindOrNull<PurchasedShopPackagesCacheService>() is { } purchased)
            purchased.Clear();
        else
            DataStore.FieldOrNull<PurchasedShopPackageIds>()?.WipeList();
        SetIfRegistered<InGameShopPerGameplayCachedResponseData>(null);
        SetIfRegistered<InGamePurchasedShopPackageItemIdentifier>("");
        SetIfRegistered<IsInGameShopPurchaseResultSuccessful>(false);
        SetIfRegistered<GiftedPlayerQuorvelId>("");
        SetIfRegistered<GiftedPlayerProfileName>("");
        SetIfRegistered<GiftedPlayerAvatarId>("");
        DataStore.FieldOrNull<AvatarInventory>()?.WipeList();
        DataStore.FieldOrNull<StickerInventory>()?.WipeList();
    }

    private static void SetIfRegistered<T>(object? value) where T : DataField
    {
        if (DataStore.FieldOrNull<T>() is not null)
            DataStore.Set<T>(value);
    }
}
