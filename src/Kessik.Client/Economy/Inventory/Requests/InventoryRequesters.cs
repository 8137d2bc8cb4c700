using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Net;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Requests;

public interface InventorySectionRequester
{
    Task<InventoryResult<List<InventorySectionDto>>> SendRequest();
}

public interface InventorySubSectionItemRequester
{
    /// <summary>T is the tab kind whose sub-sections are wanted; only <see cref="DecorativeTab"/> has any.</summary>
    Task<List<SubTab>> SendRequest<T>();
}

public sealed class InventorySectionRequesterImplementation : InventorySectionRequester
{
    public Task<InventoryResult<List<InventorySectionDto>>> SendRequest() => new InventorySectionGetterRequest().Ask(
        answer => new InventoryResult<List<InventorySectionDto>>(
            true, InventorySectionAdapter.Convert(answer.inventorySectionResponseDtos), ""),
        error => new(false, [], error));
}

public static class InventorySectionAdapter
{
    public static List<InventorySectionDto> Convert(List<InventorySectionResponseDto> sections) =>
    [
        .. sections.Select(section => new InventorySectionDto(section.Id, section.Name, section.Index, section.Slug,
            section.Config?.IconSlug ?? "", section.ItemType, section.Selected)),
    ];
}

public sealed class InventorySubSectionItemRequesterImplementation : InventorySubSectionItemRequester
{
    public const string DECORATIVE_SECTION_SLUG = "decorative";

    public Task<List<SubTab>> SendRequest<T>()
    {
        var sectionSlug = GetSectionSlug<T>();
        return new GetInventorySubSectionRequest(sectionSlug).Ask(
            answer => InventorySubSectionItemAdapter.Convert(answer.InventorySubSectionDto), _ => []);
    }

    private static string GetSectionSlug<T>() => typeof(T) == typeof(DecorativeTab)
        ? DECORATIVE_SECTION_SLUG
        : throw new NotSupportedException($"{typeof(T).Name} has no sub-sections.");
}

/// <summary>Each sub-section keeps its place in the server's list as its priority, even when one before it is left out.</summary>
public static class InventorySubSectionItemAdapter
{
    public const string CHAIR_SUB_SECTION_SLUG = ChairSubTab.Key, FRAME_SUB_SECTION_SLUG = FrameSubTab.Key,
        HAND_SUB_SECTION_SLUG = HandSubTab.Key, SPEAKER_SUB_SECTION_SLUG = SpeakerSubTab.Key,
        GRAVE_SUB_SECTION_SLUG = GraveSubTab.Key;

    public static List<SubTab> Convert(List<InventorySubSectionDto> subSections) =>
        [.. subSections.Select((subSection, i) => SubTab.Of(subSection.Slug, i, subSection.Name)).OfType<SubTab>()];
}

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
