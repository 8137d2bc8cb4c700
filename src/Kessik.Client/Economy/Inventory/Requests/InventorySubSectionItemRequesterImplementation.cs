/*
 * Fetches the sub-sections of a tab kind as SubTabs; an error gives an empty list, just like an
 * answer without any.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Requests;

public sealed class InventorySubSectionItemRequesterImplementation : InventorySubSectionItemRequester
{
    public const string DECORATIVE_SECTION_SLUG = "decorative";

    public Task<List<SubTab>> SendRequest<T>()
    {
        // The method is not async, so a kind other than DecorativeTab throws at the call itself,
        // before a request is made.
        var sectionSlug = GetSectionSlug<T>();
        return new GetInventorySubSectionRequest(sectionSlug).Ask(
            answer => InventorySubSectionItemAdapter.Convert(answer.InventorySubSectionDto), _ => []);
    }

    private static string GetSectionSlug<T>() => typeof(T) == typeof(DecorativeTab)
        ? DECORATIVE_SECTION_SLUG
        : throw new NotSupportedException($"{typeof(T).Name} has no sub-sections.");
}
