using Features.Core.DataManagement;
using Kessik.Client.Net.Assets;
using Kessik.Core.Data;

namespace Kessik.Client.Player.Inventory;

/// <summary>The stickers that ship with the game, seen with what the player owns.</summary>
public sealed class InventoryStickerContainer
{
    public StickerAsset? GetSticker(string uniqueId) => AssetManagerService.Local.GetAssetOfType<StickerAsset>(uniqueId);

    /// <summary>The live list of owned ids, in the player's order.</summary>
    public List<string> GetStickerInventory() => DataStore.Field<StickerInventory>().value;

    public List<StickerAsset> GetAllStickerAssets() =>
        [.. AssetManagerService.Local.GetAllAssetsOfType<StickerAsset>()
            .Where(sticker => sticker is { IsActive: true, IsDefaultAsset: false })];

    /// <summary>As the panels show them: the owned ones in the player's order, then the others by id.</summary>
    public List<StickerAsset> GetStickers()
    {
        var ownedIds = GetStickerInventory();
        var owned = ownedIds.OrderBy(id => ownedIds.IndexOf(id)).Select(GetSticker).OfType<StickerAsset>();
        var others = GetAllStickerAssets().Where(sticker => !ownedIds.Contains(sticker.AssetId))
            .OrderBy(sticker => sticker.AssetId, StringComparer.Ordinal);
        List<StickerAsset> stickers = [.. owned.Concat(others).Where(sticker => sticker.AssetId != "")];
        stickers.ForEach(sticker => sticker.IsOwned = ownedIds.Contains(sticker.AssetId));
        return stickers;
    }
}
