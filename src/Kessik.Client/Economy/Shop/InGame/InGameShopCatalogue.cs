using Features.Core.DataManagement;
using Features.ShopFeature.InGameShop.Dtos;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>The match's shop as the server has it: its packages, and whether it is open.</summary>
public sealed class InGameShopModel(List<Kessik.Client.Economy.ShopCore.Model.ShopPackageModel> shopPackageModels, bool status)
{
    public List<Kessik.Client.Economy.ShopCore.Model.ShopPackageModel> ShopPackageModels { get; } = shopPackageModels;

    public bool status { get; } = status;
}

public sealed class InGameShopPackagesGetterRequest() : PlainRequest<InGameShopPackagesGetterResponse>(
    HTTPRequestType.GET, "/api/shop/in-game/retrieve/", answer => new(answer));

/// <summary>An answer that is not an object of the catalogue's shape is unreadable.</summary>
public sealed class InGameShopPackagesGetterResponse(JsonNode? answer) : IData
{
    private readonly InGameShopPackageDto dto = ShopJson.Read<InGameShopPackageDto>(answer);

    public InGameShopPackageDto GetInGameShopPackagesDto() => dto;
}

public interface InGameShopPackagesGetterRequester : ShopRequester;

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
