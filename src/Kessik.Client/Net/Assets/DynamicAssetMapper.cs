using Kessik.Client.Net.Assets.Authored;

namespace Kessik.Client.Net.Assets;

public interface DynamicAssetConverter
{
    Type SourceType { get; }

    BaseAsset Convert(DynamicAsset source);
}

public sealed class DynamicAssetConverter<T>(Func<T, BaseAsset> convert) : DynamicAssetConverter where T : DynamicAsset
{
    public Type SourceType => typeof(T);

    public BaseAsset Convert(DynamicAsset source) => convert((T)source);
}

/// <summary>Turns shipped art into the records that features get. A later converter for a type replaces an earlier one.</summary>
public sealed class DynamicAssetMapper(params IEnumerable<DynamicAssetConverter> converters)
{
    private readonly DynamicAssetConverter[] converters = [.. converters];

    public static DynamicAssetMapper CreateWithAllConverters() => new(
        For<PhotoAsset>(art => new SpriteAsset(art.uniqueID, art.sprite)),
        For<Authored.AvatarAsset>(art => new AvatarAsset(art.uniqueID, art.sprite, art.fullbody, art.startingAnimation, art.gender)),
        For<Authored.CardAsset>(art => new CardAsset(
            art.uniqueID, art.sprite, art.cardSide == CardAssetSide.Back ? CardSide.Back : CardSide.Front, art.cardAssetShuffleProbablity)),
        For<Authored.GroupAvatarAsset>(art => new GroupAvatarAsset(art.uniqueID, art.sprite)),
        For<Authored.GroupAvatarFrameAsset>(art => new GroupAvatarFrameAsset(art.uniqueID, art.sprite)),
        For<Authored.GroupBannerAsset>(art => new GroupBannerAsset(art.uniqueID, art.sprite)),
        For<Authored.GroupGiftAsset>(art => new GroupGiftAsset(art.uniqueID, art.sprite)),
        For<GroupStickerAsset>(art => new GroupStickerSpriteAsset(art.uniqueID, art.sprite)),
        For<Authored.ShopItemAsset>(art => new ShopItemAsset(art.uniqueID, art.sprite)),
        For<Authored.StickerAsset>(art => new StickerSpriteAsset(art.uniqueID, art.sprite, art.order, art.isActive, art.isDefaultAsset, art.isOwned)),
        For<StickerAssetSpine>(art => new StickerSpineAsset(
            art.uniqueID, art.skeletonDataAsset, art.startingAnimation, art.order, art.isActive, art.isDefaultAsset, art.isOwned)));

    /// <summary>Uses the converter of the record's own type, or else of its nearest base that has one.</summary>
    public BaseAsset Map(DynamicAsset? source)
    {
        for (var type = source?.GetType(); type is not null; type = type.BaseType)
        {
            if (Array.FindLast(converters, converter => converter.SourceType == type) is { } match)
                return match.Convert(source!);
        }

        return new NullAsset();
    }

    private static DynamicAssetConverter<T> For<T>(Func<T, BaseAsset> convert) where T : DynamicAsset => new(convert);
}
