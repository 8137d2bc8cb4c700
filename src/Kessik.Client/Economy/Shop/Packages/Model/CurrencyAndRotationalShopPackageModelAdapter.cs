/*
 * Puts the catalogue's packages in order and has ShopPackageAttributeAdapter build each one's
 * attributes, after which the package's type decides between a currency and a daily model. Each
 * package has its own try, so a failure costs one entry.
 */
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Player.Data.Shop;

namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>
/// Turns the coin and gem catalogue or the day's rotation into package models, in ascending priority. A package that cannot
/// be read is logged and left out; the others are kept.
/// </summary>
public sealed class CurrencyAndRotationalShopPackageModelAdapter
{
    private readonly ShopPackageAttributeAdapter shopPackageAttributeAdapter = new();

    public List<ShopPackageModel> CreateModel(CurrencyAndRotationalShopPackagesDto shopPackagesDto)
    {
        List<ShopPackageModel> models = [];
        // A null package sorts as priority 0, which lets the sort get past it to the check below.
        // Equal priorities keep the catalogue's order.
        foreach (var package in (shopPackagesDto.ShopPackages ?? []).OrderBy(package => package?.Priority ?? 0))
        {
            try
            {
                if (package is null)
                    throw new InvalidOperationException("The catalogue holds an empty package.");
                var attributes = shopPackageAttributeAdapter.CreateShopPackageModelAttribute(package);
                // Type 0 gives a currency model and type 2 a daily one. A package that gets this
                // far with a type in neither group is dropped without a log entry.
                if (IsCurrencyShopPackageModel(package))
                    models.Add(new CurrencyShopPackageModel(attributes));
                else if (IsDailyShopPackageModel(package))
                    models.Add(new DailyShopPackageModel(attributes));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Log.Error($"[Shop] The package {package?.Id} was left out: {error.Message}");
            }
        }

        return models;
    }

    public static bool IsCurrencyShopPackageModel(ShopPackageDto shopPackageDto) =>
        ShopPackageAttributeAdapter.IsCurrencyShopPackageModel(shopPackageDto);

    public static bool IsDailyShopPackageModel(ShopPackageDto shopPackageDto) =>
        ShopPackageAttributeAdapter.IsDailyShopPackageModel(shopPackageDto);
}
