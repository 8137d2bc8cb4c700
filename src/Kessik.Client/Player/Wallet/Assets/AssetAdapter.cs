/*
 * Holds the shape of an inventory answer and turns it into wallet assets. Convert passes over
 * entries without an asset, and a missing avatar list gives an empty result. A missing name
 * becomes an empty string, while a missing image stays null. The amount of an entry is not carried
 * over.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Player.Wallet.Assets;

public sealed record InventoryAssetDto(
    [property: JsonProperty("avatar")] List<AssetTypeDto>? AvatarAssets,
    [property: JsonProperty("sticker")] List<AssetTypeDto>? StickerAssets,
    [property: JsonProperty("frame")] List<AssetTypeDto>? FrameAssets,
    [property: JsonProperty("nameplate")] List<AssetTypeDto>? NamePlateAssets,
    [property: JsonProperty("token")] List<WalletCurrencyDto>? InventoryTokens);

public sealed record AssetTypeDto(int amount, [property: JsonProperty("currency")] AssetDto? AssetDto);

public sealed record AssetDto(
    int ID, [property: JsonProperty("type")] int TypeId, string? Name,
    [property: JsonProperty("image")] AssetImageDto? AssetImage);

public sealed record AssetImageDto([property: JsonProperty("id")] string? ImageId);

public static class AssetAdapter
{
    /// <summary>Only the avatars of an answer become assets.</summary>
    public static List<Asset> Convert(InventoryAssetDto inventoryAssets) =>
    [
        .. (inventoryAssets.AvatarAssets ?? []).Select(entry => entry.AssetDto).OfType<AssetDto>()
            .Select(dto => new AssetImplementation(
                dto.ID, dto.Name ?? "", dto.AssetImage?.ImageId, ConvertAssetTypeIdToEnum(dto.TypeId))),
    ];

    /// <summary>
    /// Numbers outside Avatar to NamePlate become None: 3 gives Frame, while 0, 6 and 7 give None,
    /// although 6 and 7 are members too.
    /// </summary>
    private static AssetType ConvertAssetTypeIdToEnum(int id) =>
        (AssetType)id is >= AssetType.Avatar and <= AssetType.NamePlate ? (AssetType)id : AssetType.None;
}
