/*
 * Holds the shop's art as containers that serve two readers. Shop code reads them through the Get
 * methods, while LocalAssetLoader finds them by folder prefix and id, after its own index, and
 * builds records from their properties. A record found by id carries the id that was asked for;
 * one made while listing a folder carries the container's.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using ShopSpineAsset = Kessik.Client.Content.Assets.Shop.SpineAsset;
using ShopSpriteAsset = Kessik.Client.Content.Assets.Shop.SpriteAsset;

namespace Kessik.Client.Net.Assets.Authored;

// The shop's own art, one resource for each item. The local loader falls back on these.

public enum HandGesture
{
    Like,
    Dislike,
    Vote,
    Challenge,
}

public readonly record struct HandGestureEntry(HandGesture gesture, string animationName);

public sealed record UnityStickerImageAsset(string id, Sprite? sprite) : StickerImageAsset, Asset<string>
{
    public string GetIdentifier() => id;

    /// <summary>
    /// The alias is needed: inside this namespace a plain SpriteAsset means the record in
    /// Kessik.Client.Net.Assets, which is no ImageAsset.
    /// </summary>
    public ImageAsset GetImageAsset() => new ShopSpriteAsset(id, sprite);
}

public sealed record UnityStickerAnimationAsset(string id, Rig? skeletonDataAsset, string? animationName, object? spineMaterial = null)
    : StickerAnimationAsset, Asset<string>
{
    public string GetIdentifier() => id;

    public Rig? GetSkeletonDataAsset() => skeletonDataAsset;

    public AnimationAsset GetAnimationAsset() => new ShopSpineAsset(id, skeletonDataAsset, animationName, spineMaterial);
}

/// <summary>
/// The interface's name is qualified because AvatarAsset alone would mean the shipped class in this
/// namespace.
/// </summary>
public sealed record UnityAvatarAsset(
    string id, Gender gender, Sprite? icon, Rig? skeletonDataAsset = null, string? animationName = null,
    object? spineMaterial = null) : Content.Assets.Shop.AvatarAsset, Asset<string>
{
    public string GetIdentifier() => id;

    public Gender GetGender() => gender;

    public ImageAsset GetImageAsset() => new ShopSpriteAsset(id, icon);

    public AnimationAsset AnimationAssets() => new ShopSpineAsset(id, skeletonDataAsset, animationName, spineMaterial);
}

/// <summary>
/// Order matters in the gestures: if one is listed twice, the HandAsset built from this answers
/// with the first animation.
/// </summary>
public sealed record UnityHandAsset(
    string id, Sprite? icon, Rig? skeletonDataAsset, IReadOnlyList<HandGestureEntry> gestures, object? spineMaterial = null)
    : Asset<string>
{
    public string GetIdentifier() => id;

    public Sprite? GetIcon() => icon;

    public Rig? GetSkeletonDataAsset() => skeletonDataAsset;

    public object? GetSpineMaterial() => spineMaterial;

    public IReadOnlyList<HandGestureEntry> GetGestures() => gestures;
}
