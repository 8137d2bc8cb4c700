/*
 * Wraps the callback-based image loader in a task, so that a banner can be awaited by its address,
 * which also becomes the asset's identifier.
 */
using Kessik.Client.Net.Images;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>A supporter's banner picture, by its address.</summary>
public interface SponsorshipAsset : Asset<string>
{
    Sprite? GetTexture2D();
}

public interface SponsorshipAssetContainer : AssetContainer<string, SponsorshipAsset?>;

public sealed class SponsorshipUnityAsset(string id, Sprite? iconAsset) : SponsorshipAsset
{
    public string GetIdentifier() => id;

    public Sprite? GetTexture2D() => iconAsset;
}

/// <summary>Downloads the banner; one that cannot be had gives none.</summary>
public sealed class SponsorshipAssetUnityContainer : UnityAssetContainer, SponsorshipAssetContainer
{
    public Task<SponsorshipAsset?> GetAsset(string identifier)
    {
        // Stays pending until one of the two callbacks runs. Failure completes it with null
        // instead of an exception, so callers test the result. TrySetResult ignores a second
        // callback, where SetResult would throw.
        var done = new TaskCompletionSource<SponsorshipAsset?>();
        ServiceLocator.Find<ImageLoadManager>().SetImage(
            identifier,
            texture => done.TrySetResult(new SponsorshipUnityAsset(identifier, texture)),
            hasLoading: false,
            onFail: () => done.TrySetResult(null));
        return done.Task;
    }
}
