/*
 * Shows a coupon from the first source that fits: a downloaded picture if an image is asked for
 * and the item has a URL, then a built-in animation if one is asked for, then the built-in
 * picture. A missing or unknown presentation type also ends at that picture.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Items;

public sealed class CouponItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalCurrency<CouponCurrency>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalCurrency<CouponCurrency> item, ItemVisualConfig itemVisualConfig)
    {
        var placement = itemVisualConfig.ViewPlacement;
        var isImage = itemVisualConfig.PresentationType?.GetType() == typeof(ImagePresentation);
        if (isImage && UrlOf(item) is { } url)
            return PresentRemoteImage<RemoteCouponImageAssetContainer>(url, placement);
        var slug = SlugOf(item);
        // An animation whose identifier differs from the slug is not played; the coupon falls
        // through to its local picture.
        if (itemVisualConfig.PresentationType?.GetType() == typeof(AnimationPresentation)
            && Now(assetProvider.GetAssetContainer<CouponAnimationAssetContainer>()?.GetAsset(slug)) is { } animation
            && animation.GetIdentifier() == slug)
            return PresentAnimation(animation.GetAnimationAsset(), placement);
        return PresentLocalImage(Now(assetProvider.GetAssetContainer<LocalCouponImageAssetContainer>()?.GetAsset(slug)), placement);
    }
}
