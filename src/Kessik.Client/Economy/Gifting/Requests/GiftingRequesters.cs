/*
 * Fetches the catalogues from which a gift for the chosen friend is picked: currency packages, the
 * day's rotation, limited offers and sections. Apart from the limited offers, each requester reads
 * the receiver, looks for a kept copy through GiftingCache, and otherwise asks the server,
 * converts the answer and keeps its DTO. The cache and the requesters share the scheduler's text
 * format, in which the receiver comes before the JSON. An answer that cannot be converted comes
 * back as a failed result, not as an exception.
 */
using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Gifting.Requests;

/// <summary>
/// What the gifting requesters share: the friend a gift is for, and a copy of each answer kept for one second under the
/// requester's own key, for that friend only, so that the calls of one opening send one request.
/// </summary>
internal static class GiftingCache
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(1);

    public static string Receiver() => DataStore.FieldOrNull<GiftedPlayerQuorvelId>()?.Text ?? "";

    /// <summary>
    /// Null tells the caller to ask the server: the scheduler refused its data, the copy is for
    /// another friend, or its JSON could not be read.
    /// </summary>
    public static T? Read<T>(string key, string receiver) where T : class
    {
        var (use, data) = ServiceLocator.Find<FeatureLevelCacheScheduler>().ShouldUseCachedDataAndIfYesIncludeDataInResponse(key);
        // The line break ends the receiver's id, so an id that merely begins another does not
        // match: a copy kept for "ab1" does not start with "ab" and a line break. For "ab" the
        // prefix is 3 characters long and the JSON starts at index 3.
        var prefix = receiver + "\n";
        if (!use || !data.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        try
        {
            return ShopJson.Read<T>(data[prefix.Length..]);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[Gifting] The kept copy of {key} could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Writes the same prefix that Read checks and cuts off, so the two must change together.
    /// </summary>
    public static void Keep(string key, string receiver, object value) =>
        ServiceLocator.Find<FeatureLevelCacheScheduler>().ScheduleCacheWithATimespan(Lifetime, key, receiver + "\n" + ShopJson.Write(value), persistentCache: false);

    /// <summary>Sends, and answers a failed result for a request that fails or an answer that does not convert.</summary>
    public static Task<ShopRequesterResult> Ask<TAnswer, TData>(NetworkRequest<TAnswer> request, Func<TAnswer, TData> convert)
        where TData : notnull =>
        request.AskResult(answer =>
        {
            // The convert functions of the caching requesters also call Keep, so an exception
            // while storing the copy gives a failed result too.
            try
            {
                return new ShopRequesterResultImplementation<TData>(true, convert(answer));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Log.Error($"[Gifting] A gifting catalogue could not be read: {error.Message}");
                return new ShopRequesterResultImplementation(false);
            }
        });
}

/// <summary>The coin and gem packages that may be given to the chosen friend.</summary>
public sealed class NormalCurrencyGiftingShopPackagesGetterRequester : CurrencyShopPackagesGetterRequester
{
    public const string CacheKey = "currency_gifting_shop_packages_data_cache";

    public Task<ShopRequesterResult> SendRequest()
    {
        // Read once and used for the lookup, the request and the kept copy, so all three name the
        // same friend even if the stored field changes while the answer is awaited.
        var receiver = GiftingCache.Receiver();
        // A copy that reads as a DTO but has no package list counts as a miss. On a hit the task
        // is already complete and nothing is sent.
        if (GiftingCache.Read<CurrencyAndRotationalShopPackagesDto>(CacheKey, receiver) is { ShopPackages: not null } kept)
            return Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<List<ShopPackageModel>>(true, Convert(kept)));
        return GiftingCache.Ask<CurrencyShopPackagesGetterResponse, List<ShopPackageModel>>(
            new CurrencyGiftingShopPackagesGetterRequest(MarketQuery.MarketName(), receiver),
            answer =>
            {
                var dto = answer.GetCurrencyShopPackageDto();
                var models = Convert(dto);
                // Kept only after Convert has succeeded, so an answer that cannot be converted is
                // not stored. The DTO is kept instead of the models because a later hit runs
                // Convert again.
                GiftingCache.Keep(CacheKey, receiver, dto);
                return models;
            });
    }

    private static List<ShopPackageModel> Convert(CurrencyAndRotationalShopPackagesDto dto) => new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(dto);
}

/// <summary>The day's rotation as it may be given to the chosen friend.</summary>
public sealed class NormalRotationalGiftingShopPackagesGetterRequester : RotationalShopPackagesGetterRequester
{
    /// <summary>
    /// Must differ from the currency requester's key: both keep the same DTO type, so under a
    /// shared key one catalogue would be read as the other without an error.
    /// </summary>
    public const string CacheKey = "rotational_gifting_shop_packages_data_cache";

    public Task<ShopRequesterResult> SendRequest()
    {
        var receiver = GiftingCache.Receiver();
        if (GiftingCache.Read<CurrencyAndRotationalShopPackagesDto>(CacheKey, receiver) is { ShopPackages: not null } kept)
            return Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<RotationalShopPackagesData>(true, Convert(kept)));
        return GiftingCache.Ask<RotationalShopPackagesGetterResponse, RotationalShopPackagesData>(
            new RotationalGiftingShopPackagesGetterRequest(MarketQuery.MarketName(), receiver),
            answer =>
            {
                var dto = answer.GetCurrencyShopPackageDto();
                var data = Convert(dto);
                GiftingCache.Keep(CacheKey, receiver, dto);
                return data;
            });
    }

    /// <summary>
    /// The next rotation is taken from the DTO beside the packages, so a kept copy gives it back as
    /// well.
    /// </summary>
    private static RotationalShopPackagesData Convert(CurrencyAndRotationalShopPackagesDto dto) =>
        new(new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(dto), dto.nextRotate);
}

/// <summary>The limited offers, asked as the normal mode asks: an offer's giftability is the package's own.</summary>
public sealed class NormalLimitedOfferGiftingShopPackageGetterRequester : LimitedOfferShopPackageGetterRequester
{
    /// <summary>
    /// Looks for no kept copy and stores none, so each call sends a request. No receiver goes into
    /// it, and the answer therefore does not follow the chosen friend.
    /// </summary>
    public Task<ShopRequesterResult> SendRequest() => GiftingCache.Ask<LimitedOfferShopPackagesGetterResponse, List<ShopPackageModel>>(
        new LimitedOfferShopPackageGetterRequest(),
        answer => new LimitedOfferShopPackageModelAdapter().CreateModel(answer.GetLimitedOfferShopPackagesDto()));
}

/// <summary>The sections that a gift for the chosen friend can be picked from.</summary>
public sealed class NormalShopGiftingSectionsGetterRequester : ShopSectionsGetterRequester
{
    public const string CacheKey = "shop_gifting_sections_data_cache";

    public Task<ShopRequesterResult> SendRequest()
    {
        var receiver = GiftingCache.Receiver();
        // Any DTO that can be read is a hit here, since the pattern tests only for null and not
        // for the contents.
        if (GiftingCache.Read<ShopSectionsDtos>(CacheKey, receiver) is { } kept)
            return Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<ShopSectionData>(true, Convert(kept)));
        // This request carries the receiver alone, while the two package requests also name the
        // market.
        return GiftingCache.Ask<ShopSectionsGetterResponse, ShopSectionData>(
            new ShopGiftingSectionsGetterRequest(receiver),
            answer =>
            {
                var data = Convert(answer.ShopSectionDto);
                GiftingCache.Keep(CacheKey, receiver, answer.ShopSectionDto);
                return data;
            });
    }

    private static ShopSectionData Convert(ShopSectionsDtos dto) => new ShopSectionModelAdapter().CreateModel(dto);
}
