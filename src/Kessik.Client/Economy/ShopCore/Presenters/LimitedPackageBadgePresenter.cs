using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>The badge of a limited offer, whose pictures are cut for its card.</summary>
public sealed class LimitedPackageBadgePresenter(AssetProvider assetProvider) : BadgePresenter(assetProvider)
{
    protected override Task<ImageAsset?> LoadPicture(string url) =>
        (assetProvider.GetAssetContainer<LimitedPackageBadgeAssetContainer>()
            ?? throw new InvalidOperationException("The shop has no LimitedPackageBadgeAssetContainer.")).GetAsset(url);
}
