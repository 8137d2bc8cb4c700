/*
 * Exchanges two booleans between DataStore and the cache server named in ClientSettings.
 * CollectCachedDataIfApplicable asks for them, and Apply writes the answer into DataStore; on a
 * 404 the local values are sent instead. IsCacheReceivedFromServer is set here by sending, not by
 * fetching, so a successful fetch is repeated at the next call.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.App.Caches;

/// <summary>Keeps, on the cache service, the few facts about a player that must outlive a reinstallation.</summary>
public static class PersistentCacheDataCollector
{
    private const string Path = "/api/v1/cache";

    /// <summary>
    /// Fetches the facts, unless this installation has ever sent its own. A service that has none is sent them.
    /// </summary>
    public static void CollectCachedDataIfApplicable(Action? onComplete, Action? onFail)
    {
        if (DataStore.Field<IsCacheReceivedFromServer>().value)
        {
            onComplete?.Invoke();
            return;
        }

        // The keys are the names of the field types, so renaming either type also changes the key
        // used on the server.
        var request = new GetPersistentCacheRequest([nameof(HasUserEverPurchased), nameof(FirstAppOpen)]);
        request.AddSpecificError("404_NOT_FOUND", _ => SendCachedData(null, null));
        request.SendRequest(_ => onComplete?.Invoke(), _ => onFail?.Invoke());
    }

    public static void SendCachedData(Action? onComplete, Action? onFail)
    {
        // Set before the request goes out, so it stands whatever the answer is.
        DataStore.Set<IsCacheReceivedFromServer>(true);
        var items = new JsonObject
        {
            [nameof(HasUserEverPurchased)] = DataStore.Field<HasUserEverPurchased>().value,
            [nameof(FirstAppOpen)] = DataStore.Field<FirstAppOpen>().value,
        };
        new SetPersistentCacheRequest(items) { handleError = false }.SendRequest(
            _ => onComplete?.Invoke(), _ => onFail?.Invoke());
    }

    /// <summary>
    /// Serves both requests, since CacheRequest passes it for GET and POST alike. Only the first
    /// element of "cache" is read, and a missing or empty array throws.
    /// </summary>
    private static NoAnswer Apply(JsonNode? answer)
    {
        if (answer.GetJsonArray("cache") is not [var first, ..])
            throw new FormatException("The answer holds no cache.");

        var items = first.GetJsonNode("data");
        DataStore.Set<HasUserEverPurchased>(items.GetBoolean(nameof(HasUserEverPurchased)));
        DataStore.Set<FirstAppOpen>(items.GetBoolean(nameof(FirstAppOpen)));
        return new();
    }

    private abstract class CacheRequest : PlainRequest<NoAnswer>
    {
        protected CacheRequest(HTTPRequestType verb, string link, JsonObject? body = null) : base(verb, link, Apply, body) =>
            SetURL(ClientSettings.Current.CacheServer);
    }

    private sealed class GetPersistentCacheRequest(string[] targetKeys)
        : CacheRequest(HTTPRequestType.GET, $"{Path}?app=rizov&keys={string.Join(',', targetKeys)}");

    private sealed class SetPersistentCacheRequest(JsonNode processedData)
        : CacheRequest(HTTPRequestType.POST, Path, new() { ["data"] = processedData });
}
