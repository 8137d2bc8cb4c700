/*
 * Shows an avatar as a still picture or as an animation, whichever the visual configuration asks
 * for. A picture is downloaded when the item carries a URL and otherwise comes from the built-in
 * avatar found by slug; an animation is built-in only.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Items;

public sealed class AvatarItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalAsset<Avatar>>(itemViewFactory, assetProvider)
{
    /// <exception cref="NotSupportedException">The presentation is neither an image nor an animation.</exception>
    public override ItemView Present(NormalAsset<Avatar> item, ItemVisualConfig itemVisualConfig)
    {
        var placement = itemVisualConfig.ViewPlacement;
        var type = itemVisualConfig.PresentationType ?? throw new ArgumentNullException(nameof(itemVisualConfig));
        // Classes are compared exactly, so a type derived from either presentation would match
        // neither branch and reach the exception.
        if (type.GetType() == typeof(ImagePresentation))
        {
            return UrlOf(item) is { } url
                ? PresentRemoteImage<RemoteSpriteAssetContainer>(url, placement)
                : PresentLocalImage(Avatar(SlugOf(item))?.GetImageAsset(), placement);
        }

        if (type.GetType() == typeof(AnimationPresentation))
            return PresentAnimation(Avatar(SlugOf(item))?.AnimationAssets(), placement);
        throw new NotSupportedException($"Presentation type {type.GetType().Name} is not supported.");
    }

    /// <summary>
    /// Null when there is no container or its answer is not already complete; the view is then
    /// given a null asset.
    /// </summary>
    private AvatarAsset? Avatar(string slug) => Now(assetProvider.GetAssetContainer<AvatarAssetContainer>()?.GetAsset(slug));
}
