using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>The badge of a limited offer, whose pictures are cut for its card.</summary>
public sealed class LimitedPackageBadgePresenter(AssetProvider assetProvider) : BadgePresenter(assetProvider)
{
    protected override Task<ImageAsset?> LoadPicture(string url) =>
        assetProvider.RequireAssetContainer<LimitedPackageBadgeAssetContainer>().GetAsset(url);
}
