using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;

namespace Kessik.Client.Economy.SeasonPass;

/// <summary>Makes the presentation data of what a player can own.</summary>
public sealed class ItemPresentationDataFactoryImplementation(CurrenciesImageConfig currenciesImageConfig)
{
    /// <summary>None for a resource of another kind, or none at all.</summary>
    public ItemPresentationData? CreateData(PlayerResource? playerResource) => playerResource switch
    {
        AssetReadAccess asset => asset.GetAssetType() switch
        {
            AssetType.Avatar => new AvatarItemPresentationData(asset.GetName(), asset.GetImageId() ?? ""),
            AssetType.Sticker => new StickerItemPresentationData(asset.GetName(), asset.GetImageId() ?? "",
                AssetManagerService.Local.GetAssetOfType<StickerAsset>(asset.GetImageId() ?? "") is StickerSpineAsset),
            AssetType.TableItem => new TableItemPresentationData(asset.GetName(), asset.GetImageId() ?? ""),
            AssetType.Decorative => new DecorativeItemPresentationData(asset.GetName(), asset.GetImageId() ?? ""),
            _ => null,
        },
        Currency currency => new CurrencyItemPresentationData(currency.GetName(), currenciesImageConfig.FindCurrencySprite(currency.GetName())),
        _ => null,
    };
}
