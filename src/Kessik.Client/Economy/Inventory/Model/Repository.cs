using Features.Inventory.App.Domain.Model;
using Infrastructure.ShareModel;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>
/// All that the inventory screen's pages ask of the player's inventory. T is an item kind (<see cref="Coupon"/>,
/// <see cref="Sticker"/>, <see cref="Decorative"/>, <see cref="TableItem"/>), except for <see cref="GetSubSections{T}"/>, where it
/// is a tab kind. Server errors never fail these tasks: they give an empty list, a fallback or false.
/// </summary>
public interface Repository
{
    /// <summary>The tabs, read once and kept. Every call also makes the next item read fetch the inventory anew.</summary>
    Task<List<Tab>> GetSections();

    /// <summary>Only <see cref="DecorativeTab"/> has sub-sections; any other kind fails.</summary>
    Task<List<SubTab>> GetSubSections<T>();

    /// <summary>The whole section comes in one page, whatever page is asked for.</summary>
    Task<PaginatedResult<T>> GetSectionItems<T>(int sectionId, int page);

    /// <summary>
    /// The section read from a new fetch of the inventory, past the answer that the others share: after a save, it alone has the
    /// new selection ids.
    /// </summary>
    Task<PaginatedResult<T>> RefreshSectionItems<T>(int sectionId);

    /// <summary>Stores a new order by item slug. An empty map sends nothing.</summary>
    Task SortSectionItems<T>(Dictionary<string, int> itemPriorityByItemSlug);

    /// <summary>Stores a new order by wallet item id. An empty map sends nothing.</summary>
    Task SortSectionItems<T>(Dictionary<int, int> itemPriorityByItemSlug);

    /// <summary>
    /// Places items: each entry is the wallet item id, the selection to reuse or -1, and the slot. False when the server
    /// refused or could not be reached, so that the page keeps what it had.
    /// </summary>
    Task<bool> SelectSectionItems<T>(List<(int item, int selectionId, int index)> itemIdBySelectionId);

    /// <summary>Removes placements by their selection ids. False when the server refused or could not be reached.</summary>
    Task<bool> DeselectSectionItems<T>(List<int> selectionIds);

    Task<RepositoryConfig> GetConfig();

    /// <summary>Tells analytics that the player pinned the item.</summary>
    void SendPinEvent<T>(T item);
}
