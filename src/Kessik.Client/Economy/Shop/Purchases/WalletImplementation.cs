/*
 * Tells whether an item is owned, or a package already bought, from the data fields and services
 * at hand, read afresh on each call.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Data;
using Kessik.Core.Services;
using ShopResults = Kessik.Client.Economy.ShopCore.Purchases;
using StickerLoan = Features.Inventory.App.Domain.Model.Sticker;

namespace Kessik.Client.Economy.Shop.Purchases;

/// <summary>What the player owns, as the shop's buttons ask it: lent avatars and stickers do not count as owned.</summary>
public sealed class WalletImplementation : ShopResults.Wallet
{
    /// <summary>
    /// An avatar or sticker counts when its slug is in the inventory and not among the loans: a
    /// slug found in both gives false. A missing loan list reads as empty. A coupon needs a balance
    /// of at least 1. A null item, an empty slug and other kinds, coins and gems included, give
    /// false.
    /// </summary>
    public bool IsItemInWallet(ShopPackageItem item) => item?.Item switch
    {
        NormalAsset<Avatar> avatar => SlugOf(avatar) is { Length: > 0 } slug
            && DataStore.Field<AvatarInventory>().value.Contains(slug)
            && !(DataStore.Field<AvatarWithExpirationInventory>().value ?? []).Exists(loan => loan.GetAvatarId() == slug),
        NormalAsset<Sticker> sticker => SlugOf(sticker) is { Length: > 0 } slug
            && DataStore.Field<StickerInventory>().value.Contains(slug)
            && !(DataStore.FieldOrNull<LoanInventoryItems<StickerLoan>>()?.value ?? []).Exists(loan => loan.Slug == slug),
        NormalCurrency<CouponCurrency> coupon =>
            ServiceLocator.FindOrNull<WalletCurrencyAmountCheckerService>()?.DoIHaveEnoughCurrency(coupon.Identifier, 1) == true,
        _ => false,
    };

    /// <summary>
    /// False when no cache service is registered, and for packages of coins and gems alone.
    /// </summary>
    public bool IsPackageAlreadyPurchased(ShopPackageModel model) =>
        ServiceLocator.FindOrNull<PurchasedShopPackagesCacheService>()?.IsPurchased(model) == true;

    private static string? SlugOf(Item item) => item.GetAttribute<ItemVisualSlugAttribute>()?.Slug;
}
