using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>Table items are always downloaded pictures, whatever the presentation; the game's own art stands in for one that fails.</summary>
public sealed class TableItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalAsset<TableItem>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalAsset<TableItem> item, ItemVisualConfig itemVisualConfig) =>
        PresentRemoteImage<ItemCurrencyRemoteAssetContainer>(UrlOf(item) ?? "", itemVisualConfig.ViewPlacement,
            () => Now(assetProvider.GetAssetContainer<DecorativeAssetContainer>()?.GetAsset(SlugOf(item)))?.GetImageAsset());
}
