/*
 * Keeps the ids of bought one-time packages in a DataStore field, so the class holds no state of
 * its own. The overloads that take a model go through IdOfOneTime, then on to those that take an
 * id. The id overloads cannot tell a repeatable package, and take the id as given.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Core.Data;

namespace Kessik.Client.Economy.Shop.Purchases;

public sealed class PurchasedShopPackagesCacheServiceImplementation : PurchasedShopPackagesCacheService
{
    private static PurchasedShopPackageIds Ids => DataStore.Field<PurchasedShopPackageIds>();

    public void Cache(ShopPackageModel? shopPackageModel)
    {
        if (IdOfOneTime(shopPackageModel) is { } id)
            Cache(id);
    }

    public void Cache(int shopPackageId)
    {
        // Caching id 7 twice leaves a single 7 in the list.
        if (!Ids.value.Contains(shopPackageId))
            Ids.AddValue(shopPackageId);
    }

    public bool IsPurchased(ShopPackageModel? shopPackageModel) => IdOfOneTime(shopPackageModel) is { } id && IsPurchased(id);

    public bool IsPurchased(int shopPackageId) => Ids.value.Contains(shopPackageId);

    public void Clear() => Ids.WipeList();

    /// <summary>Whether every item of the package is coins or gems, which can be bought any number of times.</summary>
    public static bool IsRepeatablePurchasePackage(ShopPackageModel shopPackageModel) =>
        shopPackageModel.GetAttribute<ShopPackageItemsAttribute>()?.Items is { Count: > 0 } items
        && items.All(item => item?.Item is NormalCurrency<VirtualCurrency>);

    /// <summary>
    /// Null for a null model, one without an id, or a repeatable one; a package without items
    /// counts as one-time.
    /// </summary>
    private static int? IdOfOneTime(ShopPackageModel? model) =>
        model?.GetAttribute<ShopPackageIdAttribute>() is { } id && !IsRepeatablePurchasePackage(model) ? id.Id : null;
}
