/*
 * Gives features the records they work with, kept apart from the shipped classes in Authored so
 * that local, shop and downloaded art arrive in one shape. The converters, the local loader's
 * shelves and the online assembler build them, and only the id can be set afterwards. The type of
 * a record matters, because loaders filter by it: a request for SpriteAsset can also match a card
 * or an avatar.
 */
using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Net.Assets;

/// <summary>
/// Art as the loaders hand it out. Each request gets a record of its own; the pictures and rigs in it are shared.
/// </summary>
public interface BaseAsset
{
    string AssetId { get; set; }
}

public abstract class AssetRecord(string assetId) : BaseAsset
{
    public string AssetId { get; set; } = assetId;
}

/// <summary>Stands for no asset.</summary>
public sealed class NullAsset() : AssetRecord("");

/// <summary>
/// The picture is null when the source had none, as when a downloaded package lacks the image
/// entry, so readers must check it.
/// </summary>
public class SpriteAsset(string assetId, Sprite? sprite) : AssetRecord(assetId)
{
    public Sprite? Sprite => sprite;
}

public class SpineAsset(string assetId, Rig? skeletonDataAsset, string? startingAnimation) : AssetRecord(assetId)
{
    public Rig? SkeletonDataAsset => skeletonDataAsset;
    public string? StartingAnimation => startingAnimation;
}

/// <summary>
/// The online assembler gives all three records the same id, but each holds its own: setting
/// AssetId here leaves the two inside unchanged.
/// </summary>
public sealed class SpriteSpineAsset(string assetId, SpriteAsset sprite, SpineAsset spine) : AssetRecord(assetId)
{
    public SpriteAsset Sprite => sprite;
    public SpineAsset Spine => spine;
}

/// <summary>The sprite is the avatar's icon.</summary>
public sealed class AvatarAsset(string assetId, Sprite? sprite, Rig? fullbody, string? startingAnimation, Gender gender)
    : SpriteAsset(assetId, sprite)
{
    public Rig? Fullbody => fullbody;
    public string? StartingAnimation => startingAnimation;
    public Gender Gender => gender;
}

public enum CardSide
{
    Front,
    Back,
}

public sealed class CardAsset(string assetId, Sprite? sprite, CardSide side, float shuffleProbability)
    : SpriteAsset(assetId, sprite)
{
    public CardSide Side => side;
    public float ShuffleProbability => shuffleProbability;
}

public readonly record struct HandGestureAnimation(HandGesture Gesture, string AnimationName);

/// <summary>The sprite is the hand's icon.</summary>
public sealed class HandAsset(string assetId, Sprite? icon, Rig? skeletonDataAsset, IReadOnlyList<HandGestureAnimation>? gestures)
    : SpriteAsset(assetId, icon)
{
    public Rig? SkeletonDataAsset => skeletonDataAsset;
    public IReadOnlyList<HandGestureAnimation> Gestures => gestures ?? [];

    /// <summary>
    /// Takes the first entry for the gesture. With none, FirstOrDefault gives a default struct,
    /// whose AnimationName is null, so the result is null and not an exception.
    /// </summary>
    public string? GetAnimationName(HandGesture gesture) =>
        Gestures.FirstOrDefault(entry => entry.Gesture == gesture).AnimationName;
}

public sealed class GroupAvatarAsset(string assetId, Sprite? sprite) : SpriteAsset(assetId, sprite);

public sealed class GroupAvatarFrameAsset(string assetId, Sprite? sprite) : SpriteAsset(assetId, sprite);

public sealed class GroupBannerAsset(string assetId, Sprite? sprite) : SpriteAsset(assetId, sprite);

public sealed class GroupGiftAsset(string assetId, Sprite? sprite) : SpriteAsset(assetId, sprite);

public sealed class GroupStickerSpriteAsset(string assetId, Sprite? sprite) : SpriteAsset(assetId, sprite);

public sealed class ShopItemAsset(string assetId, Sprite? sprite) : SpriteAsset(assetId, sprite);
