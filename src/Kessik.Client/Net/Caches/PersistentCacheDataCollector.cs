/*
 * Keeps two player facts in step between the data store and the cache service. Collecting asks for
 * them by key, and constructing the answer writes them to the store. If the service has none, this
 * installation sends its own, which also sets the flag that makes later collecting skip the fetch.
 * Both requests share a base class that points them at the cache server.
 */
using Features.Core.DataManagement;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Caches;

/// <summary>Keeps, on the cache service, the few facts about a player that must outlive a reinstallation.</summary>
public static class PersistentCacheDataCollector
{
    private const string Path = "/api/v1/cache", Tag = "[PersistentCache]:";

    /// <summary>Fetches the facts, unless this installation has sent its own. A service that has none is sent them.</summary>
    public static void CollectCachedDataIfApplicable(Action? onComplete, Action? onFail)
    {
        Log.Info($"{Tag} CollectCachedDataIfApplicable");
        // A successful fetch does not set this flag here; SendCachedData does. Skipping counts as
        // success, so the caller's flow goes on.
        if (DataStore.Field<IsCacheReceivedFromServer>().value)
        {
            onComplete?.Invoke();
            return;
        }

        var request = new GetPersistentCacheRequest(PersistentCacheSerializerDeserializer.GetTargetKeys());
        // Must be registered before the request is sent. The upload gets no callbacks, so its
        // outcome is only logged and does not reach the caller.
        request.AddSpecificError("404_NOT_FOUND", _ =>
        {
            Log.Info($"{Tag} 404_NOT_FOUND");
            SendCachedData(null, null);
        });
        Send(request, onComplete, onFail);
    }

    public static void SendCachedData(Action? onComplete, Action? onFail)
    {
        // Set before the upload and whatever its outcome, so from here on collecting no longer
        // replaces the local facts.
        DataStore.Set<IsCacheReceivedFromServer>(true);
        var items = PersistentCacheSerializerDeserializer.JsonifyPersistentCacheItems();
        Send(new SetPersistentCacheRequest(items) { handleError = false }, onComplete, onFail);
    }

    /// <summary>
    /// Logs the outcome under the request's type name before the caller's callback runs, which may
    /// be null.
    /// </summary>
    private static void Send(CacheRequest request, Action? onComplete, Action? onFail)
    {
        request.SendRequest(_ => Finish("SUCCESS", onComplete), _ => Finish("FAIL", onFail));

        void Finish(string outcome, Action? next)
        {
            Log.Info($"{Tag} {request.GetType().Name} {outcome} ~~~ ");
            next?.Invoke();
        }
    }

    private abstract class CacheRequest : PlainRequest<PersistentCacheResponseData>
    {
        protected CacheRequest(HTTPRequestType verb, string link, JsonObject? body = null)
            : base(verb, link, answer => new(answer), body) => SetURL(ClientSettings.Current.CacheServer);
    }

    /// <summary>
    /// For the current keys the query ends in "keys=HasUserEverPurchased,FirstAppOpen".
    /// </summary>
    private sealed class GetPersistentCacheRequest(IEnumerable<string> targetKeys)
        : CacheRequest(HTTPRequestType.GET, $"{Path}?app=rizov&keys={string.Join(',', targetKeys)}");

    private sealed class SetPersistentCacheRequest(JsonNode processedData)
        : CacheRequest(HTTPRequestType.POST, Path, new() { ["data"] = processedData });
}

/// <summary>Building it applies the answer. One that holds no cache throws, which fails its request.</summary>
public sealed class PersistentCacheResponseData : IData
{
    public PersistentCacheResponseData(JsonNode? answer)
    {
        Log.Info($"[PersistentCache]: PersistentCacheResponseData ~~~ {answer?.ToJsonPrettyPrintString()}");
        // The list pattern rejects a missing array and an empty one alike. Entries after the first
        // are ignored.
        if (answer.GetJsonArray("cache") is not [var first, ..])
            throw new FormatException("The answer holds no cache.");
        PersistentCacheSerializerDeserializer.DeserializeTargetPersistentCacheItems(first.GetJsonNode("data"));
    }
}

/// <summary>The facts that the cache service keeps, each under the name of its data field.</summary>
public static class PersistentCacheSerializerDeserializer
{
    /// <summary>
    /// These type names are the keys on the service, so renaming a type loses what is stored under
    /// the old name. A new fact must be added here and in both methods below.
    /// </summary>
    public static List<string> GetTargetKeys() => [nameof(HasUserEverPurchased), nameof(FirstAppOpen)];

    public static JsonNode JsonifyPersistentCacheItems()
    {
        var items = new JsonObject
        {
            [nameof(HasUserEverPurchased)] = DataStore.Field<HasUserEverPurchased>().value,
            [nameof(FirstAppOpen)] = DataStore.Field<FirstAppOpen>().value,
        };
        Log.Info($"[PersistentCache]: JSONIFIED ~~~ {items.ToJsonPrettyPrintString()}");
        return items;
    }

    /// <summary>
    /// Overwrites and does not merge: a local true becomes false when the service holds false.
    /// </summary>
    public static void DeserializeTargetPersistentCacheItems(JsonNode? data)
    {
        DataStore.Set<HasUserEverPurchased>(data.GetBoolean(nameof(HasUserEverPurchased)));
        DataStore.Set<FirstAppOpen>(data.GetBoolean(nameof(FirstAppOpen)));
    }
}
