using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Requests;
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

    public static T? Read<T>(string key, string receiver) where T : class
    {
        var (use, data) = ServiceLocator.Find<FeatureLevelCacheScheduler>().ShouldUseCachedDataAndIfYesIncludeDataInResponse(key);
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

    public static void Keep(string key, string receiver, object value) =>
        ServiceLocator.Find<FeatureLevelCacheScheduler>().ScheduleCacheWithATimespan(Lifetime, key, receiver + "\n" + ShopJson.Write(value), persistentCache: false);

    /// <summary>Sends, and answers a failed result for a request that fails or an answer that does not convert.</summary>
    public static Task<ShopRequesterResult> Ask<TAnswer, TData>(NetworkRequest<TAnswer> request, Func<TAnswer, TData> convert)
        where TData : notnull =>
        request.AskResult(answer =>
        {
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
