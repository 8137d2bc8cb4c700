using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The networks' icons, which ship with the app; a network without one answers none.</summary>
public sealed class SocialMediaIconUnityAssetContainer(IReadOnlyList<SocialMediaIconSpriteAsset> assets) : UnityAssetContainer, SocialMediaIconAssetContainer
{
    public IReadOnlyList<SocialMediaIconSpriteAsset> assets { get; } = assets;

    public Task<SocialMediaIconAsset?> GetAsset(SocialMediaType identifier) =>
        Task.FromResult<SocialMediaIconAsset?>(assets.FirstOrDefault(asset => asset.id == identifier));
}
