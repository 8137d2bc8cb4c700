using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Net;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <summary>
/// Fetches the player's inventory once for every kind: callers share the running fetch, and then its answer until the cache is
/// invalidated. A failed fetch is not kept, so the next call tries again.
/// </summary>
public sealed class InventorySectionItemRequesterImplementation : InventorySectionItemRequester
{
    private Task<PlayerInventoryGetterResponse>? currentLoadingTask;
    private PlayerInventoryGetterResponse? cachedResponse;

    // Counts invalidations, so that a fetch begun before one does not put its older answer back in the cache.
    private int generation;

    public async Task<InventoryResult<List<T>>> SendRequest<T>(int sectionId)
    {
        try
        {
            var response = await GetResponse();
            return new(true, new InventoryModelAdapter().Convert<T>(response.playerInventoryResponseDto), "");
        }
        catch (Exception error)
        {
            return new(false, [], error.Message);
        }
    }

    public void InvalidateCache()
    {
        (cachedResponse, currentLoadingTask) = (null, null);
        generation++;
    }

    private Task<PlayerInventoryGetterResponse> GetResponse() =>
        cachedResponse is { } cached ? Task.FromResult(cached) : currentLoadingTask ??= Fetch(generation);

    /// <summary>A fetch that the cache was emptied after keeps nothing, and leaves the fetch that runs now alone.</summary>
    private async Task<PlayerInventoryGetterResponse> Fetch(int fetchedFor)
    {
        var outcome = await new PlayerInventoryGetterRequest().Ask(
            answer => new ExchangeOutcome<PlayerInventoryGetterResponse>(true, answer, ""),
            error => new ExchangeOutcome<PlayerInventoryGetterResponse>(false, null, error ?? ""));
        var current = fetchedFor == generation;
        if (current)
            currentLoadingTask = null;
        if (outcome is not { Succeeded: true, Answer: { } answer })
            throw new InvalidOperationException(outcome.Failure);
        if (current)
            cachedResponse = answer;
        return answer;
    }
}
