using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Presenters;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Inventory.Tabs;

/// <summary>
/// The table-item page: numbered slots above every owned item. The player fills the next free slot from the list and empties
/// a slot with its remove button; on closing the page removes the selections of changed slots and adds the new ones.
/// </summary>
public sealed class TableItemPresenter : PagePresenter
{
    private readonly TableItemTab tab;
    private readonly int sectionId;
    private readonly Repository repository;
    private readonly AssetProvider assetProvider;
    private readonly PinAssignable<TableItemViewData> pageView;
    private readonly TabView tabView;
    private readonly List<TableItem> catalog = [];
    private readonly List<TableItem> pinnedModels = [];
    private readonly Dictionary<TableItemViewData, TableItem> modelByPinViewData = [];
    private readonly Dictionary<TableItemViewData, TableItem> modelByCatalogViewData = [];
    private Dictionary<int, SlotSnapshot> initialSlots = [];
    private int maxPinnedSlotCount;
    private TimerVisual? timerVisual;

    // Counts rebuilds, so that one overtaken while it loads pictures leaves the views to the later one.
    private int buildGeneration;

    public TableItemPresenter(
        TableItemTab tab,
        PinAssignable<TableItemViewData> pageView,
        TabView tabView,
        Repository repository,
        AssetProvider assetProvider)
    {
        (this.tab, this.pageView, this.tabView, this.repository, this.assetProvider) =
            (tab, pageView, tabView, repository, assetProvider);
        sectionId = tab.Id;
    }

    public async Task Initialize()
    {
        var config = await repository.GetConfig();
        maxPinnedSlotCount = config.TableItemSelectionLimit;
        timerVisual = await LoadTimerVisual(config);
        pageView.Unpinned(viewData => Logged(HandleUnpin(viewData)));
        pageView.PinFilled(viewData => Logged(HandlePinFill(viewData)));

        catalog.AddRange((await repository.GetSectionItems<TableItem>(sectionId, 0)).Items);
        foreach (var (item, selectionId) in SlotRow(catalog))
        {
            initialSlots[pinnedModels.Count] = new SlotSnapshot(item.Id, selectionId);
            pinnedModels.Add(item);
        }

        await RenderTab();
        await BuildAndMapViews();
    }

    public void Activate() => pageView.Show();

    public void Deactivate() => pageView.Hide();

    public void Dispose()
    {
    }

    /// <summary>
    /// Sends the slots that differ from those loaded: first one removal of every replaced or emptied selection, then one addition
    /// of the new items with their slot numbers. Once the server has accepted, what it holds becomes the new baseline.
    /// </summary>
    public async Task Save()
    {
        if (initialSlots.Count == pinnedModels.Count && IsUnchangedUpTo(pinnedModels.Count))
            return;

        var removals = new List<int>();
        var additions = new List<(int itemId, int slot)>();
        for (var i = 0; i < Math.Max(initialSlots.Count, pinnedModels.Count); i++)
        {
            if (i < pinnedModels.Count && initialSlots.TryGetValue(i, out var kept) && kept.ItemId == pinnedModels[i].Id)
                continue;
            if (initialSlots.TryGetValue(i, out var replaced) && replaced.SelectionId > 0)
                removals.Add(replaced.SelectionId);
            if (i >= pinnedModels.Count)
                continue;
            repository.SendPinEvent(pinnedModels[i]);
            additions.Add((pinnedModels[i].Id, i + 1));
        }

        // A refused removal leaves the slots as they were, and nothing more is sent.
        var removed = removals.Count > 0;
        if (removed && !await repository.DeselectSectionItems<TableItem>(removals))
            return;
        var added = additions.Count > 0
            && await repository.SelectSectionItems<TableItem>(additions.ConvertAll(entry => (entry.itemId, -1, entry.slot)));
        if (removed || added)
            await FollowServer();
    }

    public async Task HandlePinFill(TableItemViewData viewData)
    {
        if (pinnedModels.Count >= maxPinnedSlotCount || !modelByCatalogViewData.TryGetValue(viewData, out var item))
            return;
        pinnedModels.Add(item);
        await RebuildViews();
    }

    public async Task HandleUnpin(TableItemViewData viewData)
    {
        if (!modelByPinViewData.ContainsKey(viewData) || viewData.ViewIndex < 0 || viewData.ViewIndex >= pinnedModels.Count)
            return;
        pinnedModels.RemoveAt(viewData.ViewIndex);
        await RebuildViews();
    }

    public async Task RebuildViews()
    {
        pageView.ClearAll();
        modelByPinViewData.Clear();
        modelByCatalogViewData.Clear();
        await BuildAndMapViews();
    }

    /// <summary>
    /// Shows the slots, then the list. The pictures are loaded before any view is made, so that a rebuild that a later one has
    /// overtaken leaves no views behind.
    /// </summary>
    public async Task BuildAndMapViews()
    {
        var generation = ++buildGeneration;
        var (pinned, listed) = (pinnedModels.ToList(), catalog.ToList());
        var pins = new List<(TableItemViewData, TableItem)>();
        for (var i = 0; i < pinned.Count; i++)
            pins.Add((await BuildViewData(pinned[i], i, isPinned: true, isPlusSlot: false), pinned[i]));
        var items = new List<(TableItemViewData, TableItem)>();
        for (var j = 0; j < listed.Count; j++)
            items.Add((await BuildViewData(listed[j], pinned.Count + j, isPinned: false, isPlusSlot: false), listed[j]));
        if (generation != buildGeneration)
            return;

        foreach (var (viewData, item) in pins)
        {
            var pin = pageView.CreatePin();
            modelByPinViewData[viewData] = item;
            pin.Render(viewData);
        }

        pageView.SetPlusSlotVisible(pinned.Count < maxPinnedSlotCount);
        foreach (var (viewData, item) in items)
        {
            var view = pageView.CreateItem();
            modelByCatalogViewData[viewData] = item;
            view.Render(viewData);
        }
    }

    public async Task<TableItemViewData> BuildViewData(TableItem model, int viewIndex, bool isPinned, bool isPlusSlot)
    {
        var visual = await PageAssets.LoadOrDefault<object>(assetProvider, model.Slug, model.Type);
        var expiry = model.Expiry.CreateItemExpiry();
        return new TableItemViewData(viewIndex, visual, isPinned, isPlusSlot, expiry, GetTimerVisual(expiry));
    }

    public Task RenderTab() => PageAssets.RenderTab(assetProvider, tab, tabView);

    public TimerVisual? GetTimerVisual(ItemExpiry expiry) => PageAssets.TimerOf(expiry, timerVisual);

    public Task<TimerVisual> LoadTimerVisual(RepositoryConfig config) => PageAssets.LoadTimerVisual(assetProvider, config);

    public Task<Sprite?> TryLoadSprite(string slug) => PageAssets.TryLoadSprite(assetProvider, slug);

    private static async void Logged(Task handling)
    {
        try
        {
            await handling;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private bool IsUnchangedUpTo(int count) => Enumerable.Range(0, count)
        .All(i => initialSlots.TryGetValue(i, out var slot) && slot.ItemId == pinnedModels[i].Id);

    /// <summary>Each occupied slot in range, in slot order, with its selection; gaps in the numbers close up.</summary>
    private IEnumerable<(TableItem Item, int SelectionId)> SlotRow(IEnumerable<TableItem> items) =>
        from entry in items.SelectMany(item => item.Indexes.Select((slot, k) => (item, slot, k)))
        where entry.slot >= 1 && entry.slot <= maxPinnedSlotCount
        orderby entry.slot
        select (entry.item, SelectionIdAt(entry.item, entry.k));

    private static int SelectionIdAt(TableItem item, int position) => position < item.SelectionIds.Count
        ? item.SelectionIds[position]
        : throw new InvalidOperationException($"The table item {item.Id} stands on more slots than it has selections.");

    // The new selections have ids that only a new read of the inventory gives, and a removal must name them.
    private async Task FollowServer()
    {
        var stored = (await repository.RefreshSectionItems<TableItem>(sectionId)).Items;
        initialSlots = SlotRow(stored).Select((slot, i) => (i, slot))
            .ToDictionary(entry => entry.i, entry => new SlotSnapshot(entry.slot.Item.Id, entry.slot.SelectionId));
    }
}
