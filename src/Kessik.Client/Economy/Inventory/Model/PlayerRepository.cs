/*
 * Joins the services behind the inventory screen and adds a few rules of its own to their calls.
 * Tabs are kept after the first read that finds some, while items are left to the retriever, whose
 * cache is dropped whenever the sections are asked for or a section is refreshed. Empty orders are
 * stopped here, before the sorter. Placing and removing items passes straight to the selector, and
 * pins go out as analytics events.
 */
using Features.Inventory.App.Domain.Model;
using Infrastructure.ShareModel;
using Kessik.Client.Ports.Inventory;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>The inventory screen's one way to the player's inventory, over the retriever, the sorter, the selector and the configuration.</summary>
public sealed class PlayerRepository(
    InventoryDataRetriever inventoryDataRetriever,
    InventoryDataSorterService inventoryDataSorterService,
    InventoryItemSelector inventoryItemSelector,
    InventoryConfigProvider inventoryConfigProvider) : Repository
{
    /// <summary>
    /// Looked up once, when the repository is made, so the event manager has to be registered
    /// before that.
    /// </summary>
    private readonly EventManager eventManager = ServiceLocator.Find<EventManager>();
    private List<Tab>? inventorySections;
    // The last configuration read, kept as the repository's; each ask goes to the provider, which keeps its own.
    private RepositoryConfig? repositoryConfig;

    public async Task<List<Tab>> GetSections()
    {
        // This comes before the early return below, so that asking for the sections renews the
        // items even when the tabs are already known.
        inventoryDataRetriever.InvalidateItemCache();
        // An empty list does not count as known: the retriever also gives one when the server
        // cannot be asked, and keeping it would leave the screen without tabs. The next call then
        // asks again.
        if (inventorySections is { Count: > 0 } known)
            return known;
        return inventorySections = await inventoryDataRetriever.GetInventorySections();
    }

    /// <summary>
    /// Here T is a tab kind, not an item kind. Other kinds fail through the task, before the
    /// retriever is reached.
    /// </summary>
    public Task<List<SubTab>> GetSubSections<T>() => typeof(T) == typeof(DecorativeTab)
        ? inventoryDataRetriever.GetSubSections<T>()
        : Task.FromException<List<SubTab>>(new NotSupportedException($"{typeof(T).Name} has no sub-sections."));

    public Task<PaginatedResult<T>> GetSectionItems<T>(int sectionId, int page) =>
        inventoryDataRetriever.GetSectionItems<T>(sectionId);

    public Task<PaginatedResult<T>> RefreshSectionItems<T>(int sectionId)
    {
        // The cache must be dropped before the read, or the read could be answered with the items
        // from before a save.
        inventoryDataRetriever.InvalidateItemCache();
        return inventoryDataRetriever.GetSectionItems<T>(sectionId);
    }

    /// <summary>
    /// The pattern is also false for null, so a null map ends here like an empty one and does not
    /// reach the sorter, which throws on null.
    /// </summary>
    public Task SortSectionItems<T>(Dictionary<string, int> itemPriorityByItemSlug) =>
        itemPriorityByItemSlug is { Count: > 0 }
            ? inventoryDataSorterService.SortSectionItems<T>(itemPriorityByItemSlug)
            : Task.CompletedTask;

    public Task SortSectionItems<T>(Dictionary<int, int> itemPriorityByItemSlug) =>
        itemPriorityByItemSlug is { Count: > 0 }
            ? inventoryDataSorterService.SortSectionItems<T>(itemPriorityByItemSlug)
            : Task.CompletedTask;

    public Task<bool> SelectSectionItems<T>(List<(int item, int selectionId, int index)> itemIdBySelectionId) =>
        inventoryItemSelector.SelectSectionItems<T>(itemIdBySelectionId);

    public Task<bool> DeselectSectionItems<T>(List<int> selectionIds) =>
        inventoryItemSelector.DeselectSectionItems<T>(selectionIds);

    public async Task<RepositoryConfig> GetConfig() => repositoryConfig = await inventoryConfigProvider.GetConfig();

    /// <summary>
    /// Decoratives are named by their subtype and the other kinds by their type name: a pinned
    /// chair gives "chair:decorative_chair_5", a sticker "Sticker:mock_sticker_1010".
    /// </summary>
    public void SendPinEvent<T>(T item)
    {
        (string Section, string Item)? names = item switch
        {
            Sticker sticker => (nameof(Sticker), sticker.Slug),
            Coupon coupon => (nameof(Coupon), coupon.Slug),
            TableItem tableItem => (nameof(TableItem), tableItem.Slug),
            Decorative decorative => (decorative.SubType, decorative.Slug),
            _ => null,
        };
        // The pattern matches only when there is a value, so an item of another kind sends no
        // event.
        if (names is var (section, slug))
            eventManager.Propagate(new InventoryGameEvent(section, slug), this);
    }
}
