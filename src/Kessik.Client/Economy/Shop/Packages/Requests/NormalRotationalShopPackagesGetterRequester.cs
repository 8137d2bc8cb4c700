/*
 * Delivers the day's packages together with their next rotation time, from the scheduler's cache
 * or from the server. SendRequest looks up CacheKey and, when nothing usable is there, sends the
 * request and stores the answer under that same key. Either way the dto passes through
 * SetResponseData, so both results have the same form.
 */
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Net.Caches;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>
/// The day's rotation, fetched on practically every opening: the device keeps the answer for one second, so that two calls
/// of one opening send one request.
/// </summary>
public sealed class NormalRotationalShopPackagesGetterRequester : RotationalShopPackagesGetterRequester
{
    public const string CacheKey = "rotational_shop_packages_data_cache";
    /// <summary>
    /// The arguments are hours, minutes and seconds.
    /// </summary>
    public static readonly TimeSpan CacheLifetime = new(0, 0, 1);

    public Task<ShopRequesterResult> SendRequest()
    {
        var scheduler = ServiceLocator.Find<FeatureLevelCacheScheduler>();
        var (use, data) = scheduler.ShouldUseCachedDataAndIfYesIncludeDataInResponse(CacheKey);
        // The stored text is parsed only when the scheduler allows its use; a null from ReadStored
        // leads on to the request below.
        if (use && ReadStored(data) is { } stored)
            return Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<RotationalShopPackagesData>(
                true, SetResponseData(stored)));

        return new RotationalShopPackagesGetterRequest(MarketQuery.MarketName()).AskResult(answer =>
        {
            var rotation = answer.GetCurrencyShopPackageDto();
            // Kept as the JSON text that ReadStored parses, so writing and reading must stay on
            // the same dto type.
            scheduler.ScheduleCacheWithATimespan(CacheLifetime, CacheKey, ShopJson.Write(rotation), persistentCache: true);
            return new ShopRequesterResultImplementation<RotationalShopPackagesData>(true, SetResponseData(rotation));
        });
    }

    public RotationalShopPackagesData SetResponseData(CurrencyAndRotationalShopPackagesDto dto) =>
        new(new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(dto), dto.nextRotate);

    // A kept copy that does not read back is fetched again.
    private static CurrencyAndRotationalShopPackagesDto? ReadStored(string data)
    {
        // Text that parses but holds no packages gives null, just as text that fails to parse
        // does. The filter lets only OutOfMemoryException through.
        try
        {
            return ShopJson.Read<CurrencyAndRotationalShopPackagesDto>(data) is { ShopPackages: not null } stored ? stored : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[Shop] The kept rotation could not be read: {error.Message}");
            return null;
        }
    }
}
