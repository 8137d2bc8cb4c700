/*
 * Shows a sticker from the first source that has it: a remote picture if the item carries a URL,
 * else the animation for its slug, else the local image.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Items;

public sealed class StickerItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalAsset<Sticker>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalAsset<Sticker> item, ItemVisualConfig itemVisualConfig)
    {
        var placement = itemVisualConfig.ViewPlacement;
        if (UrlOf(item) is { } url)
            return PresentRemoteImage<RemoteStickerImageAssetContainer>(url, placement);
        var slug = SlugOf(item);
        // An animation whose identifier differs from the slug is passed over, so the sticker falls
        // through to its still image.
        if (Now(assetProvider.GetAssetContainer<StickerAnimationAssetContainer>()?.GetAsset(slug)) is { } animation
            && animation.GetIdentifier() == slug)
            return PresentAnimation(animation.GetAnimationAsset(), placement);
        // A missing container or image reaches PresentLocalImage as null.
        var image = Now(assetProvider.GetAssetContainer<LocalStickerImageAssetContainer>()?.GetAsset(slug));
        return PresentLocalImage(image?.GetImageAsset(), placement);
    }
}
