/*
 * Turns the server's sections into the model's, in the same order; a missing config or icon slug
 * becomes an empty icon slug.
 */
using Kessik.Client.Economy.Inventory.Model;

namespace Kessik.Client.Economy.Inventory.Requests;

public static class InventorySectionAdapter
{
    public static List<InventorySectionDto> Convert(List<InventorySectionResponseDto> sections) =>
    [
        .. sections.Select(section => new InventorySectionDto(section.Id, section.Name, section.Index, section.Slug,
            section.Config?.IconSlug ?? "", section.ItemType, section.Selected)),
    ];
}
