using Kessik.Client.Net.Assets.Authored;

namespace Kessik.Client.Net.Assets;

/// <summary>Turns shipped art into the records that features get. A later converter for a type replaces an earlier one.</summary>
public sealed class DynamicAssetMapper(params IEnumerable<DynamicAssetConverter> converters)
{
    private readonly DynamicAssetConverter[] converters = [.. converters];

    public static DynamicAssetMapper CreateWithAllConverters() => new(
        new SpriteAssetConverter(), new AvatarAssetConverter(), new CardAssetConverter(), new ShopItemAssetConverter(),
        new GroupAvatarAssetConverter(), new GroupAvatarFrameAssetConverter(), new GroupBannerAssetConverter(),
        new GroupGiftAssetConverter(), new GroupStickerAssetConverter(),
        new StickerAssetConverter(), new StickerSpriteAssetConverter(), new StickerSpineAssetConverter());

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
}
