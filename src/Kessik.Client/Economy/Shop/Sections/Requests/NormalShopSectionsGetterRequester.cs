using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Net.Caches;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>
/// The shop's sections: the copy kept for the server's current version when one reads back and converts, the server's
/// answer otherwise. An answer that does not convert fails, and is not kept.
/// </summary>
public sealed class NormalShopSectionsGetterRequester : ShopSectionsGetterRequester
{
    public Task<ShopRequesterResult> SendRequest()
    {
        var versions = ServiceLocator.Find<FeatureVersionContainerService>();
        const FeatureConfigType Feature = FeatureConfigType.ShopSections;
        if (!versions.IsCachedFeatureConfigDeprecated(Feature)
            && versions.GetLastCachedFeatureConfigData<ShopSectionsDtos>(Feature) is { } cached
            && TryConvert(cached) is { } stored)
            return Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<ShopSectionData>(true, stored));

        return new ShopSectionsGetterRequest().AskResult(answer =>
        {
            if (TryConvert(answer.ShopSectionDto) is not { } sections)
                return new ShopRequesterResultImplementation(false);
            versions.CacheFeatureConfig(Feature, answer.ShopSectionDto);
            return new ShopRequesterResultImplementation<ShopSectionData>(true, sections);
        });
    }

    public ShopSectionData SetResponseData(ShopSectionsDtos dto) => new ShopSectionModelAdapter().CreateModel(dto);

    private ShopSectionData? TryConvert(ShopSectionsDtos dto)
    {
        try
        {
            return SetResponseData(dto);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[Shop] The sections could not be read: {error.Message}");
            return null;
        }
    }
}
