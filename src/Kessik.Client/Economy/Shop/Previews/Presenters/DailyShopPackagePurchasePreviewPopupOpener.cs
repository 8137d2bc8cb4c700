/*
 * Matches the first item's kind to a popup class and returns the opened popup to the base opener.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The preview of a daily package, chosen by its first item: avatar, sticker, chair, table or coupon.</summary>
public sealed class DailyShopPackagePurchasePreviewPopupOpener(
    PresenterRegistry presenterRegistry, EventPropagator eventPropagator, GamePreviewPopupManager? popupManager = null)
    : ShopPackagePurchasePreviewPopupOpener(presenterRegistry, eventPropagator, popupManager)
{
    /// <summary>
    /// The same type under which the factory binds the daily preview's presenters.
    /// </summary>
    protected override Type PreviewedPackageType => typeof(DailyShopPackageModel);

    /// <summary>
    /// Only the first item counts: a sticker followed by an avatar opens the sticker popup. Null
    /// comes back, with no popup opened, when the items attribute is missing, the list is empty,
    /// the first entry is null, or its kind is not listed, such as plain coins.
    /// </summary>
    protected override ShopPackagePurchasePreviewPopup? Open(ShopPackageModel model) =>
        model.GetAttribute<ShopPackageItemsAttribute>()?.Items is [var first, ..]
            ? first?.Item switch
            {
                NormalAsset<Avatar> => PopupManager.OpenPopup<AvatarShopPackagePurchasePreviewPopup>(),
                NormalAsset<Sticker> => PopupManager.OpenPopup<StickerShopPackagePurchasePreviewPopup>(),
                NormalAsset<DecorativeChair> => PopupManager.OpenPopup<DecorativeShopPackagePurchasePreviewPopup>(),
                NormalAsset<TableItem> => PopupManager.OpenPopup<TableItemShopPackagePurchasePreviewPopup>(),
                NormalCurrency<CouponCurrency> => PopupManager.OpenPopup<CouponShopPackagePurchasePreviewPopup>(),
                _ => null,
            }
            : null;
}
