using Features.Core.DataManagement;
using Features.ShopFeature.InGameShop.Dtos;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Net.Caches;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>
/// The match's catalogue: the copy this match already holds, else the copy kept for the server's current version, else the
/// server's answer. A match asks the server at most once, and a new match asks only when the catalogue's version moved on.
/// </summary>
public sealed class InGameShopPackagesGetterRequesterImplementation : InGameShopPackagesGetterRequester
{
    private const FeatureConfigType Feature = FeatureConfigType.InGameShop;

    public Task<ShopRequesterResult> SendRequest()
    {
        var versions = ServiceLocator.Find<FeatureVersionContainerService>();
        var deprecated = versions.IsCachedFeatureConfigDeprecated(Feature);
        if (DataStore.Field<InGameShopPerGameplayCachedResponseData>().value is { } thisMatch)
            return Task.FromResult(Converted(thisMatch));
        // A version said to be current but with nothing kept under it is fetched, as an out-of-date one is.
        if (!deprecated && versions.GetLastCachedFeatureConfigData<InGameShopPackageDto>(Feature) is { } kept)
        {
            DataStore.Set<InGameShopPerGameplayCachedResponseData>(kept);
            return Task.FromResult(Converted(kept));
        }

        return new InGameShopPackagesGetterRequest().AskResult(answer =>
        {
            var catalogue = answer.GetInGameShopPackagesDto();
            DataStore.Set<InGameShopPerGameplayCachedResponseData>(catalogue);
            versions.CacheFeatureConfig(Feature, catalogue);
            return Converted(catalogue);
        });
    }

    public InGameShopModel SetResponseData(InGameShopPackageDto dto) => new InGameShopPackagesModelAdapter().CreateModel(dto);

    // A catalogue whose status cannot be read is answered as a failure, so that the shop stays shut and the task still ends.
    private ShopRequesterResult Converted(InGameShopPackageDto dto)
    {
        try
        {
            return new ShopRequesterResultImplementation<InGameShopModel>(true, SetResponseData(dto));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[Shop Feature] The match's catalogue could not be read: {error.Message}");
            return new ShopRequesterResultImplementation(false);
        }
    }
}
