/*
 * Pairs each type of shipped art with the function that copies its values into a record.
 * DynamicAssetMapper compares SourceType with the art's runtime type, then with each base in turn,
 * and calls Convert on the first match. Each call makes a new record, but the sprite or rig in it
 * is the same object as in the source. Names prefixed with Authored are the shipped classes; the
 * same names without it are the records.
 */
using Kessik.Client.Net.Assets.Authored;

namespace Kessik.Client.Net.Assets;

/// <summary>Turns one type of shipped art into the record that features get. A new one is listed in the mapper.</summary>
public interface DynamicAssetConverter
{
    Type SourceType { get; }

    BaseAsset Convert(DynamicAsset source);
}

public abstract class DynamicAssetConverter<T>(Func<T, BaseAsset> convert) : DynamicAssetConverter where T : DynamicAsset
{
    public Type SourceType => typeof(T);

    /// <summary>
    /// Art of T or of a type derived from it passes the cast; any other throws
    /// InvalidCastException. The mapper's walk up the bases keeps to this.
    /// </summary>
    public BaseAsset Convert(DynamicAsset source) => Convert((T)source);

    public BaseAsset Convert(T source) => convert(source);
}

/// <summary>
/// Also serves art derived from PhotoAsset that has no nearer converter, which then loses all but
/// its id and picture.
/// </summary>
public sealed class SpriteAssetConverter()
    : DynamicAssetConverter<PhotoAsset>(art => new SpriteAsset(art.uniqueID, art.sprite));

public sealed class AvatarAssetConverter() : DynamicAssetConverter<Authored.AvatarAsset>(art =>
    new AvatarAsset(art.uniqueID, art.sprite, art.fullbody, art.startingAnimation, art.gender));

/// <summary>
/// Only Back gives Back; any other value becomes Front.
/// </summary>
public sealed class CardAssetConverter() : DynamicAssetConverter<Authored.CardAsset>(art => new CardAsset(
    art.uniqueID, art.sprite, art.cardSide == CardAssetSide.Back ? CardSide.Back : CardSide.Front,
    art.cardAssetShuffleProbablity));

public sealed class GroupAvatarAssetConverter()
    : DynamicAssetConverter<Authored.GroupAvatarAsset>(art => new GroupAvatarAsset(art.uniqueID, art.sprite));

public sealed class GroupAvatarFrameAssetConverter()
    : DynamicAssetConverter<Authored.GroupAvatarFrameAsset>(art => new GroupAvatarFrameAsset(art.uniqueID, art.sprite));

public sealed class GroupBannerAssetConverter()
    : DynamicAssetConverter<Authored.GroupBannerAsset>(art => new GroupBannerAsset(art.uniqueID, art.sprite));

public sealed class GroupGiftAssetConverter()
    : DynamicAssetConverter<Authored.GroupGiftAsset>(art => new GroupGiftAsset(art.uniqueID, art.sprite));

public sealed class GroupStickerAssetConverter()
    : DynamicAssetConverter<GroupStickerAsset>(art => new GroupStickerSpriteAsset(art.uniqueID, art.sprite));

public sealed class ShopItemAssetConverter()
    : DynamicAssetConverter<Authored.ShopItemAsset>(art => new ShopItemAsset(art.uniqueID, art.sprite));

public sealed class StickerAssetConverter() : DynamicAssetConverter<Authored.StickerAsset>(art =>
    new StickerSpriteAsset(art.uniqueID, art.sprite, art.order, art.isActive, art.isDefaultAsset, art.isOwned));

public sealed class StickerSpriteAssetConverter()
    : DynamicAssetConverter<StickerAssetSprite>(art => new StickerAssetConverter().Convert(art));

/// <summary>
/// Without this converter the walk would stop at the one for StickerAsset, and the rig and starting
/// animation would be lost. The source's sprite is not passed on.
/// </summary>
public sealed class StickerSpineAssetConverter() : DynamicAssetConverter<StickerAssetSpine>(art => new StickerSpineAsset(
    art.uniqueID, art.skeletonDataAsset, art.startingAnimation, art.order, art.isActive, art.isDefaultAsset, art.isOwned));
