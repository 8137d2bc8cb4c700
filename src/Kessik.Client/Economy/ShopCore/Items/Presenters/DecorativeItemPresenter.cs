/*
 * Shows a decorative chair by its URL when it has one, otherwise from built-in art, preferring an
 * animation to a still picture. The requested presentation type plays no part.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Items;

public sealed class DecorativeItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalAsset<DecorativeChair>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalAsset<DecorativeChair> item, ItemVisualConfig itemVisualConfig)
    {
        var placement = itemVisualConfig.ViewPlacement;
        var decoration = Now(assetProvider.GetAssetContainer<DecorativeAssetContainer>()?.GetAsset(SlugOf(item)));
        if (UrlOf(item) is { } url)
            return PresentRemoteImage<ItemCurrencyRemoteAssetContainer>(url, placement, () => decoration?.GetImageAsset());
        return decoration?.GetAnimationAsset() is { } animation
            ? PresentAnimation(animation, placement)
            : PresentLocalImage(decoration?.GetImageAsset(), placement);
    }
}
