/*
 * Describes shipped art as it is registered, before DynamicAssetMapper turns it into the records
 * that features get. The mapper picks a converter by the runtime type and then by its bases, so
 * the place of a class in this hierarchy decides its record. A new subclass of PhotoAsset without
 * a converter of its own still comes out as a plain SpriteAsset.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Net.Assets.Authored;

/// <summary>A piece of art that ships with the game, registered with <see cref="Resources"/> in its kind's folder.</summary>
public class DynamicAsset
{
    private const string IdCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// The local loader indexes art by this id once, on first use. A later change leaves the art
    /// under its old key, though records mapped from it carry the new id.
    /// </summary>
    public required string uniqueID { get; set; }

    /// <summary>Gives the asset a new id of that many letters and digits.</summary>
    public void GenerateARandomID(int length) =>
        uniqueID = new([.. Enumerable.Range(0, length).Select(_ => Chance.Pick(IdCharacters.ToCharArray()))]);
}

/// <summary>
/// Derives straight from DynamicAsset, which has no converter in the mapper's full set, so it maps
/// to the record NullAsset.
/// </summary>
public sealed class NullAsset : DynamicAsset;

public class PhotoAsset : DynamicAsset
{
    public Sprite? sprite { get; set; }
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
    /// <summary>
    /// Reads as Man when not set, since that is the enum's zero value.
    /// </summary>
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
    /// <summary>
    /// Stays at -1 unless set, whereas the local loader gives 0 to stickers built from the shop's
    /// containers.
    /// </summary>
    public int order { get; init; } = -1;
    public bool isActive { get; init; }
    public bool isDefaultAsset { get; init; }
    public bool isOwned { get; set; } = true;

    public bool IsOwned { get => isOwned; set => isOwned = value; }

    public virtual StickerTypes GetSuitableType() => StickerTypes.Default;

    /// <summary>Makes this the sticker of that picture, known by the picture's name.</summary>
    public void SetValues(Sprite picture, string pictureName) => (sprite, uniqueID) = (picture, pictureName);
}

public enum StickerTypes
{
    Default,
    Spine,
    Sprite,
}

public sealed class StickerAssetSprite : StickerAsset
{
    public override StickerTypes GetSuitableType() => StickerTypes.Sprite;
}

public sealed class StickerAssetSpine : StickerAsset
{
    public override StickerTypes GetSuitableType() => StickerTypes.Spine;

    public Rig? skeletonDataAsset { get; init; }
    public string? startingAnimation { get; init; }
}

public sealed class GroupAvatarAsset : PhotoAsset;

public sealed class GroupAvatarFrameAsset : PhotoAsset;

public sealed class GroupBannerAsset : PhotoAsset;

public sealed class GroupGiftAsset : PhotoAsset;

public sealed class GroupStickerAsset : PhotoAsset;

public sealed class ShopItemAsset : PhotoAsset;
