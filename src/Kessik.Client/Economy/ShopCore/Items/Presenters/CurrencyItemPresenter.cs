using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>Coins and gems are always downloaded pictures, whatever the presentation; the game's own icon stands in for one that fails.</summary>
public sealed class CurrencyItemPresenter(ItemViewFactory itemViewFactory, AssetProvider assetProvider)
    : AssetItemPresenter<NormalCurrency<VirtualCurrency>>(itemViewFactory, assetProvider)
{
    public override ItemView Present(NormalCurrency<VirtualCurrency> item, ItemVisualConfig itemVisualConfig) =>
        PresentRemoteImage<ItemCurrencyRemoteAssetContainer>(UrlOf(item) ?? "", itemVisualConfig.ViewPlacement,
            () => Now(assetProvider.GetAssetContainer<CurrencyLocalAssetContainer>()?.GetAsset(item.Identifier)));
}
