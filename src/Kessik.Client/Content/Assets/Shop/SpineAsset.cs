using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using LoadedAvatar = Kessik.Client.Net.Assets.AvatarAsset;
using LoadedHand = Kessik.Client.Net.Assets.HandAsset;
using LoadedSpineSticker = Kessik.Client.Net.Assets.StickerSpineAsset;

namespace Kessik.Client.Content.Assets.Shop;

/// <summary>How every animated item is handed to a view: a rig, the clip to play and the material to draw it with.</summary>
public sealed class SpineAsset(string id, Rig? skeletonDataAsset, string? animationName, object? spineMaterial) : AnimationAsset
{
    public string ID { get; } = id;

    public Rig? SkeletonDataAsset { get; } = skeletonDataAsset;

    public string? AnimationName { get; } = animationName;

    public object? SpineMaterial { get; } = spineMaterial;

    public string GetIdentifier() => ID;
}

// What the content containers make of the content loader's records. Each keeps the identifier it was asked for.

public sealed class ResolvedStickerAnimationAsset(string id, LoadedSpineSticker? source) : StickerAnimationAsset
{
    public string GetIdentifier() => id;

    public AnimationAsset GetAnimationAsset() => new SpineAsset(id, source?.SkeletonDataAsset, source?.StartingAnimation, null);
}

public sealed class ResolvedStickerImageAsset(string id, Sprite? sprite) : StickerImageAsset
{
    public string GetIdentifier() => id;

    public ImageAsset GetImageAsset() => new SpriteAsset(id, sprite);
}

/// <summary>A hand, or another decoration of the game's art (a chair, a frame, a grave, a speaker), which has only its picture.</summary>
public sealed class ResolvedDecorativeAsset(string id, LoadedHand? source, Sprite? picture = null) : DecorativeAsset
{
    public string GetIdentifier() => id;

    public ImageAsset GetImageAsset() => new SpriteAsset(id, source?.Sprite ?? picture);

    /// <summary>None without a rig. The clip is the hand's like, or else its first gesture's.</summary>
    public AnimationAsset? GetAnimationAsset()
    {
        if (source?.SkeletonDataAsset is not { } rig)
            return null;
        var preview = source.GetAnimationName(HandGesture.Like) is { Length: > 0 } like
            ? like
            : source.Gestures.Count > 0 ? source.Gestures[0].AnimationName : null;
        return new SpineAsset(id, rig, preview, null);
    }
}

public sealed class ResolvedAvatarAsset(string id, LoadedAvatar? source) : AvatarAsset
{
    public string GetIdentifier() => id;

    public ImageAsset GetImageAsset() => new SpriteAsset(id, source?.Sprite);

    public AnimationAsset AnimationAssets() => new SpineAsset(id, source?.Fullbody, source?.StartingAnimation, null);
}

public sealed class UnityCouponAnimationAsset(string identifier, SpineAsset animationAsset) : CouponAnimationAsset
{
    public string GetIdentifier() => identifier;

    public AnimationAsset GetAnimationAsset() => animationAsset;
}
