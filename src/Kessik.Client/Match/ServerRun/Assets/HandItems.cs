using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The hand a player has chosen for likes, dislikes, votes and challenges.</summary>
public interface HandItemAsset : Asset<string>
{
    /// <summary>How the hand makes that gesture; none when it has no animation for it.</summary>
    HandViewModel? GetModel(HandGesture gesture);
}

public interface HandItemAssetContainer : AssetContainer<string, HandItemAsset>;

/// <summary>One gesture of one hand, as a view plays it.</summary>
public sealed record HandViewModel(HandGesture gesture, Sprite? sprite, Rig? skeleton, string animationName, object? spineMaterial);

public sealed class UnityHandItemAsset(string id, HandAsset? handAsset) : HandItemAsset
{
    public string id { get; } = id;

    public HandAsset? handAsset { get; } = handAsset;

    public string GetIdentifier() => id;

    public HandViewModel? GetModel(HandGesture gesture) =>
        handAsset?.GetAnimationName(gesture) is { } animation
            ? new HandViewModel(gesture, handAsset.Sprite, handAsset.SkeletonDataAsset, animation, null)
            : null;
}

/// <summary>Hands of the "local" loader; one it lacks stands on its "Default". Each id is asked of the loader once.</summary>
public sealed class HandItemsUnityAssetContainer(Func<AssetLoader>? loader = null) : UnityAssetContainer, HandItemAssetContainer
{
    private readonly Dictionary<string, HandAsset?> cache = [];

    public Task<HandItemAsset> GetAsset(string identifier)
    {
        if (!cache.TryGetValue(identifier, out var hand))
        {
            var local = (loader ?? (() => AssetManagerService.Local))();
            hand = local.GetAssetOfType<HandAsset>(identifier) ?? local.GetAssetOfType<HandAsset>(LocalAssetLoader.DefaultId);
            if (hand is null)
                Log.Error("cant find hand asset for identifier " + identifier);
            cache[identifier] = hand;
        }
        return Task.FromResult<HandItemAsset>(new UnityHandItemAsset(identifier, hand));
    }
}
