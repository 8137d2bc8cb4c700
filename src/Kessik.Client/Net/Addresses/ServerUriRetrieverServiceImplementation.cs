/*
 * Looks up a replacement base URL for the meta server in JSON files fetched over HTTP.
 * GetNewAvailableUri guards against repeated lookups with a flag, GetNewUrlAsync starts a Read for
 * each source and completes with the first address found, and Read turns request and parse
 * failures into null. The caller gets null when no source has an address or when the one found is
 * already in use.
 */
using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Transport;
using Kessik.Core.Services;
using Newtonsoft.Json;

namespace Kessik.Client.Net.Addresses;

/// <summary>Reads the meta server's other address from a small JSON file, asking every source at once.</summary>
public sealed class ServerUriRetrieverServiceImplementation : ServerUriRetrieverService
{
    /// <summary>In seconds.</summary>
    private const int TIMEOUT_VALUE = 3000;

    /// <summary>
    /// Resolved on construction, so the DomainResolverService must be registered before this object
    /// is created.
    /// </summary>
    private readonly string[] _fallbackUrls = [ServiceLocator.Find<DomainResolverService>().GetArvanFallbackConfigUrl()];
    /// <summary>
    /// True while a lookup is running and after one that found an address, even the current one;
    /// cleared only when every source came back empty, which lets a later call try again.
    /// </summary>
    private bool _fallbackTriedBefore;

    public async Task<string?> GetNewAvailableUri()
    {
        if (_fallbackTriedBefore)
        {
            Log.Error("Fallback already attempted and failed.");
            return null;
        }

        // Set before the first await, so that a second call made during the lookup returns null
        // instead of starting another.
        _fallbackTriedBefore = true;
        var current = ServiceLocator.Find<ServerConnection>().GetBaseUrl();
        var found = await GetNewUrlAsync();
        if (found is null)
        {
            Log.Error("All fallback URLs failed: All fallback URLs failed");
            _fallbackTriedBefore = false;
        }
        else if (found.Equals(current, StringComparison.OrdinalIgnoreCase))
        {
            Log.Error("Fallback URL is same as current. Abort.");
            return null;
        }
        return found;
    }

    /// <summary>The answer of the first source that has one.</summary>
    private Task<string?> GetNewUrlAsync()
    {
        var result = new TaskCompletionSource<string?>();
        // Counts the sources that have not yet come back empty. Only Ask completes the task, so
        // the list needs at least one source.
        var pending = _fallbackUrls.Length;
        foreach (var source in _fallbackUrls)
            _ = Ask(source);
        return result.Task;

        async Task Ask(string source)
        {
            var address = await Read(source);
            // With two sources, a first null leaves pending at 1 and the task open; a second
            // brings it to 0 and completes it with null. An address completes it at once, and
            // TrySetResult ignores any that come later.
            if (address is not null || --pending == 0)
                result.TrySetResult(address);
        }
    }

    private static async Task<string?> Read(string source)
    {
        var started = Clock.Provider.GetTimestamp();
        try
        {
            var response = await UnityRestClient.Get(source, TIMEOUT_VALUE);
            // Expects a flat JSON object of strings. A body of "null" or a missing key gives null
            // here and ends in the warning below.
            var address = JsonConvert.DeserializeObject<Dictionary<string, string?>>(response.Text)?.GetValueOrDefault("service");
            if (!string.IsNullOrWhiteSpace(address))
            {
                Log.Info(Line("succeeded in"));
                return address;
            }
            Log.Warning(Line("response missing service key after"));
        }
        catch (RestException)
        {
            Log.Warning(Line("failed after"));
        }
        catch (JsonException)
        {
            Log.Warning(Line("parse failed after"));
        }
        return null;

        string Line(string outcome)
        {
            var elapsed = Clock.Provider.GetElapsedTime(started);
            return $"[ServerUriRetrieverServiceImplementation] Fallback URL {outcome} "
                + $"{(long)elapsed.TotalMilliseconds} ms ({elapsed.TotalSeconds:0.00} s): {source}";
        }
    }
}
