/*
 * Gives stickers two forms, a still sprite and an animated rig, behind one interface. Each form
 * takes its drawing data from the matching base class and adds the same order and flags, which
 * stay fixed after construction except for ownership.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Net.Assets;

public enum StickerType
{
    Sprite,
    Spine,
}

public interface StickerAsset : BaseAsset
{
    int Order { get; }
    bool IsActive { get; }
    bool IsDefaultAsset { get; }
    /// <summary>
    /// Settable, so that a change of ownership needs no new asset object.
    /// </summary>
    bool IsOwned { get; set; }

    /// <summary>
    /// Constant for each class, so a caller can choose how to draw without testing types.
    /// </summary>
    StickerType GetSuitableType();
}

public sealed class StickerSpriteAsset(
    string assetId, Sprite? sprite, int order, bool isActive, bool isDefaultAsset, bool isOwned)
    : SpriteAsset(assetId, sprite), StickerAsset
{
    public int Order => order;
    public bool IsActive => isActive;
    public bool IsDefaultAsset => isDefaultAsset;
    public bool IsOwned { get; set; } = isOwned;

    public StickerType GetSuitableType() => StickerType.Sprite;
}

public sealed class StickerSpineAsset(
    string assetId, Rig? skeletonDataAsset, string? startingAnimation,
    int order, bool isActive, bool isDefaultAsset, bool isOwned)
    : SpineAsset(assetId, skeletonDataAsset, startingAnimation), StickerAsset
{
    public int Order => order;
    public bool IsActive => isActive;
    public bool IsDefaultAsset => isDefaultAsset;
    public bool IsOwned { get; set; } = isOwned;

    public StickerType GetSuitableType() => StickerType.Spine;
}
