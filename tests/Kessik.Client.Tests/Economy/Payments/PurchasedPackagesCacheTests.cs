/*
 * Checks the record of one-time packages, which is kept as a list of ids in the data store.
 * Whether a package belongs there depends on its items, while the lookup goes by its id.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Economy.Payments;

public sealed class PurchasedPackagesCacheTests
{
    [Fact]
    public void One_time_packages_are_remembered_once_and_packages_of_coins_and_gems_never()
    {
        using var client = new TestClient();
        var cache = new PurchasedShopPackagesCacheServiceImplementation();
        var gems = Package(101, new NormalCurrency<VirtualCurrency>("gem", 500, []));
        var withAvatar = Package(131, new NormalCurrency<VirtualCurrency>("gem", 300, []), new NormalAsset<Avatar>("avatar_9", []));

        cache.Cache(withAvatar);
        cache.Cache(withAvatar);
        cache.Cache(gems);
        cache.Cache(101);
        cache.Cache(new CurrencyShopPackageModel([new ShopPackageItemsAttribute([new(new NormalAsset<Avatar>("avatar_9", []))])]));

        // The repeated package is stored once, the one holding only gems is skipped, and the one
        // without an id adds nothing. 101 is there because a bare id is stored without a look at
        // any items.
        Assert.Equal([131, 101], DataStore.Field<PurchasedShopPackageIds>().value);
        Assert.True(cache.IsPurchased(Package(131, new NormalCurrency<CouponCurrency>("kiss", 1, []))));
        // The id 101 is in the list, yet the answer is no, because the items are judged on lookup
        // as well.
        Assert.False(cache.IsPurchased(gems));
        Assert.False(cache.IsPurchased(null));

        cache.Clear();
        Assert.False(cache.IsPurchased(withAvatar));
        Assert.Empty(DataStore.Field<PurchasedShopPackageIds>().value);
    }

    private static CurrencyShopPackageModel Package(int id, params Item[] items) =>
        new([new ShopPackageIdAttribute(id), new ShopPackageItemsAttribute([.. items.Select(item => new ShopPackageItem(item))])]);
}
