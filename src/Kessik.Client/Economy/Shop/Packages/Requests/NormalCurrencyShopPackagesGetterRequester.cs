/*
 * Gets the coin and gem packages as models, trying the version container's copy first and the
 * server second. Both paths go through SetResponseData, so callers receive the same result type
 * from either. What is kept is the dto and not the models, so a cached copy is converted anew on
 * each call.
 */
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Net.Caches;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>
/// The coin and gem packages: the copy kept for the server's current version when there is one that reads back, the server's
/// answer otherwise.
/// </summary>
public sealed class NormalCurrencyShopPackagesGetterRequester : CurrencyShopPackagesGetterRequester
{
    public Task<ShopRequesterResult> SendRequest()
    {
        var versions = ServiceLocator.Find<FeatureVersionContainerService>();
        const FeatureConfigType Feature = FeatureConfigType.ShopCurrencyPackages;
        // The version check comes first, so an outdated copy is not even read. A copy with null
        // ShopPackages fails the pattern and leads to the request, while an empty list counts as a
        // valid catalogue.
        if (!versions.IsCachedFeatureConfigDeprecated(Feature)
            && versions.GetLastCachedFeatureConfigData<CurrencyAndRotationalShopPackagesDto>(Feature) is { ShopPackages: not null } cached)
            return Task.FromResult<ShopRequesterResult>(Succeeded(SetResponseData(cached)));

        return new CurrencyShopPackagesGetterRequest(MarketQuery.MarketName()).AskResult(answer =>
        {
            var catalogue = answer.GetCurrencyShopPackageDto();
            versions.CacheFeatureConfig(Feature, catalogue);
            return Succeeded(SetResponseData(catalogue));
        });
    }

    public List<ShopPackageModel> SetResponseData(CurrencyAndRotationalShopPackagesDto dto) =>
        new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(dto);

    private static ShopRequesterResultImplementation<List<ShopPackageModel>> Succeeded(List<ShopPackageModel> models) =>
        new(true, models);
}
