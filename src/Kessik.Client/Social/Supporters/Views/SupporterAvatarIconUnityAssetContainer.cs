/*
 * Answers avatar lookups by number through another container, the one given to the constructor or
 * else a new AvatarAssetContainer.
 */
using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The supporters' faces, by avatar number, from the pictures the game ships.</summary>
public sealed class SupporterAvatarIconUnityAssetContainer(Kessik.Client.Content.Avatars.AvatarIconAssetContainer? faces = null)
    : UnityAssetContainer, Kessik.Client.Content.Avatars.AvatarIconAssetContainer
{
    private readonly Kessik.Client.Content.Avatars.AvatarIconAssetContainer faces =
        faces ?? new Kessik.Client.Content.Avatars.AvatarAssetContainer();

    /// <summary>
    /// Hands back the inner container's own task, so its result or failure reaches the caller
    /// unchanged.
    /// </summary>
    public Task<Kessik.Client.Content.Avatars.AvatarIconAsset> GetAsset(int identifier) => faces.GetAsset(identifier);
}
