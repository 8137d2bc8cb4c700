using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

public static class ShopAssetLookup
{
    /// <summary>The shop's container of that kind, which its art always holds: its absence fails here, named.</summary>
    /// <exception cref="MissingLookupException">The shop's art holds no such container.</exception>
    public static TContainer RequireAssetContainer<TContainer>(this AssetProvider provider) where TContainer : class =>
        provider.GetAssetContainer<TContainer>() ?? throw new MissingLookupException($"The shop has no {typeof(TContainer).Name}.");
}
