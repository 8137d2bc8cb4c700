using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.Avatars;

namespace Kessik.Client.Social.Supporters.Presenters;

internal static class Pictures
{
    /// <summary>The container's picture, or none when there is no container or no picture.</summary>
    public static async Task<TAsset?> Get<TContainer, TAsset, TId>(AssetProvider assetProvider, TId identifier)
        where TContainer : class, AssetContainer<TAsset, TId> where TAsset : class =>
        assetProvider.GetAssetContainer<TContainer>() is { } container ? await container.GetAsset(identifier) : null;

    /// <summary>The face of that number, or none. A number below one names no face, and none is looked up.</summary>
    public static async Task<AvatarIconAsset?> Avatar(AssetProvider assetProvider, int avatarId) =>
        avatarId > 0 && assetProvider.GetAssetContainer<AvatarIconAssetContainer>() is { } container ? await container.GetAsset(avatarId) : null;
}
