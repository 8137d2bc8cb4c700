using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Net.Assets.Authored;

/// <summary>A piece of art that ships with the game, registered with <see cref="Resources"/> in its kind's folder.</summary>
public class DynamicAsset
{
    public required string uniqueID { get; init; }
}

public sealed class NullAsset : DynamicAsset;

public class PhotoAsset : DynamicAsset
{
    public Sprite? sprite { get; init; }
}

public enum Gender
{
    Man,
    Woman,
}

public sealed class AvatarAsset : PhotoAsset
{
    public Rig? fullbody { get; init; }
    public string? startingAnimation { get; init; }
    public Gender gender { get; init; }
    public bool isDefaultAsset { get; init; }
}

public enum CardAssetSide
{
    Front,
    Back,
}

public sealed class CardAsset : PhotoAsset
{
    public CardAssetSide cardSide { get; init; }
    public float cardAssetShuffleProbablity { get; init; } = 1;
}

public class StickerAsset : PhotoAsset
{
    public int order { get; init; } = -1;
    public bool isActive { get; init; }
    public bool isDefaultAsset { get; init; }
    public bool isOwned { get; init; } = true;
}

public sealed class StickerAssetSprite : StickerAsset;

public sealed class StickerAssetSpine : StickerAsset
{
    public Rig? skeletonDataAsset { get; init; }
    public string? startingAnimation { get; init; }
}

public sealed class GroupAvatarAsset : PhotoAsset;

public sealed class GroupAvatarFrameAsset : PhotoAsset;

public sealed class GroupBannerAsset : PhotoAsset;

public sealed class GroupGiftAsset : PhotoAsset;

public sealed class GroupStickerAsset : PhotoAsset;

public sealed class ShopItemAsset : PhotoAsset;
