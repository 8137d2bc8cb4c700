/*
 * Provides in-memory versions of the repository, assets and views that the inventory presenters
 * work with, so the tests need neither a server nor a screen. The repository and the assets answer
 * with tasks that are already complete, which lets a presenter run on without waiting. The views
 * store what they are given and expose the handlers that a presenter registers, so a test plays
 * the part of the user by calling them. Requests, rendered data and rebuild counts stay readable
 * afterwards for the asserts.
 */
using Features.Inventory.App.Domain.Model;
using Infrastructure.ShareModel;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Views;

namespace Kessik.Client.Tests.Economy.Inventory.Tabs;

/// <summary>
/// A server of one inventory: what the pages read, and what they send. A sent order or selection changes what a later read
/// gives, unless the server is told to refuse.
/// </summary>
internal sealed class FakeRepository(RepositoryConfig config) : Repository
{
    /// <summary>
    /// Keyed by the type argument used in Hold, so a read with another type argument finds nothing,
    /// even for a base type.
    /// </summary>
    public Dictionary<Type, List<object>> Items { get; } = [];
    public List<SubTab> SubTabs { get; } = [];
    /// <summary>
    /// Holds requests in the order received, refused ones included.
    /// </summary>
    public List<object> Sent { get; } = [];
    public List<string> PinEvents { get; } = [];
    public bool Refuses { get; set; }

    /// <summary>What the server holds after each accepted request; the items' order stays.</summary>
    public Func<object, List<object>, List<object>>? Apply { get; set; }

    /// <summary>
    /// Replaces what was held for that type. With no items it stores an empty list.
    /// </summary>
    public void Hold<T>(params T[] items) => Items[typeof(T)] = [.. items.Cast<object>()];

    public Task<List<Tab>> GetSections() => Task.FromResult(new List<Tab>());

    public Task<List<SubTab>> GetSubSections<T>() => Task.FromResult(SubTabs.ToList());

    /// <summary>
    /// Gives the full list whatever the section or page number is. RefreshSectionItems reads the
    /// same list, so it shows the effect of requests accepted before it.
    /// </summary>
    public Task<PaginatedResult<T>> GetSectionItems<T>(int sectionId, int page) => Task.FromResult(Page<T>());

    public Task<PaginatedResult<T>> RefreshSectionItems<T>(int sectionId) => Task.FromResult(Page<T>());

    /// <summary>
    /// Records a copy, so later changes to the caller's dictionary do not alter what the test
    /// compares. The method returns a plain Task, so a caller gets no word of a refusal and can
    /// learn of it only by reading the items again.
    /// </summary>
    public Task SortSectionItems<T>(Dictionary<string, int> itemPriorityByItemSlug) =>
        Receive<T>(new Dictionary<string, int>(itemPriorityByItemSlug));

    public Task SortSectionItems<T>(Dictionary<int, int> itemPriorityByItemSlug) =>
        Receive<T>(new Dictionary<int, int>(itemPriorityByItemSlug));

    /// <summary>
    /// Unlike sorting, selecting and deselecting tell the caller through the result whether the
    /// request was accepted.
    /// </summary>
    public async Task<bool> SelectSectionItems<T>(List<(int item, int selectionId, int index)> itemIdBySelectionId) =>
        await Receive<T>(itemIdBySelectionId.ToList());

    public async Task<bool> DeselectSectionItems<T>(List<int> selectionIds) => await Receive<T>(selectionIds.ToList());

    public Task<RepositoryConfig> GetConfig() => Task.FromResult(config);

    /// <summary>
    /// Coupons are noted by slug and the other kinds by id. A kind not listed shows up as "?" and
    /// so fails a comparison instead of passing unseen.
    /// </summary>
    public void SendPinEvent<T>(T item) => PinEvents.Add(item switch
    {
        Coupon coupon => coupon.Slug,
        Sticker sticker => $"{sticker.Id}",
        Decorative decorative => $"{decorative.Id}",
        TableItem tableItem => $"{tableItem.Id}",
        _ => "?",
    });

    /// <summary>
    /// Builds a new list for each read, so a caller that sorts or trims it leaves the held items as
    /// they were. A type that was never held gives an empty page.
    /// </summary>
    private PaginatedResult<T> Page<T>() => new([.. Items.GetValueOrDefault(typeof(T), []).Cast<T>()], false, 0);

    private Task<bool> Receive<T>(object request)
    {
        // Recorded before the refusal is looked at, which is what lets a test count repeated
        // tries.
        Sent.Add(request);
        if (Refuses)
            return Task.FromResult(false);
        // Without Apply the request is accepted but the held items stay the same, so a later read
        // shows no change.
        if (Apply is { } apply)
            Items[typeof(T)] = apply(request, Items.GetValueOrDefault(typeof(T), []));
        return Task.FromResult(true);
    }
}

/// <summary>Every slug has a picture unless it is missing; the defaults are the type numbers.</summary>
internal sealed class FakeAssets(params string[] missing) : AssetProvider
{
    /// <summary>
    /// A missing slug gives a failed task, not an exception at the call, so the error appears where
    /// the task is awaited. For other slugs the picture is the slug itself, or null if T cannot
    /// hold a string.
    /// </summary>
    public Task<T?> Load<T>(string identifier) where T : class => missing.Contains(identifier)
        ? Task.FromException<T?>(new InvalidOperationException(identifier))
        : Task.FromResult(identifier as T ?? (typeof(T) == typeof(object) ? (T)(object)identifier : null));

    /// <summary>
    /// The text is given only when T is object; another T gets null.
    /// </summary>
    public Task<T?> LoadDefault<T>(int assetType) where T : class =>
        Task.FromResult((typeof(T) == typeof(object) ? (T)(object)$"default {assetType}" : null));
}

internal sealed class FakeItemView<T>(bool isPin) : ItemView<T>
{
    public bool IsPin { get; } = isPin;
    public List<T> Rendered { get; } = [];
    /// <summary>
    /// The latest rendering, or the default of T while nothing has been drawn.
    /// </summary>
    public T? Model => Rendered.LastOrDefault();

    public void Render(T viewData) => Rendered.Add(viewData);
}

internal sealed class FakePageView<T> : PinnablePageView<T> where T : PinnableViewData
{
    /// <summary>
    /// Null until the presenter registers its handler, hence the tests' use of it only after
    /// Initialize.
    /// </summary>
    public Action<int, int>? Swap { get; private set; }
    public List<FakeItemView<T>> Views { get; } = [];
    public bool IsShown { get; private set; }
    /// <summary>
    /// Counts full rebuilds, which separates them from a view that is merely rendered again.
    /// </summary>
    public int Recreated { get; private set; }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    public void Swapped(Action<int, int> swap) => Swap = swap;

    public ItemView<T> CreatePin() => Add(new FakeItemView<T>(true));

    public ItemView<T> CreateItem() => Add(new FakeItemView<T>(false));

    public Dictionary<int, ItemView<T>> Recreate(IReadOnlyList<T> viewData)
    {
        Recreated++;
        // The old views go first, so Views holds one set after a rebuild. The map is keyed by
        // ViewIndex: with a repeated index the later view would replace the earlier in the map,
        // while both stayed in Views.
        Views.Clear();
        var views = new Dictionary<int, ItemView<T>>();
        foreach (var entry in viewData)
        {
            var view = entry.IsPinned ? CreatePin() : CreateItem();
            view.Render(entry);
            views[entry.ViewIndex] = view;
        }

        return views;
    }

    /// <summary>What the player sees now: each view's last picture, pins first.</summary>
    public IEnumerable<T> Shown => Views.OrderBy(view => !view.IsPin).Select(view => view.Model!);

    private FakeItemView<T> Add(FakeItemView<T> view)
    {
        Views.Add(view);
        return view;
    }
}

/// <summary>
/// Keeps pins and list items in separate lists, so position 0 in each is the first of its own kind.
/// New views are only added; a presenter that rebuilds must call ClearAll first or the old ones
/// remain.
/// </summary>
internal sealed class FakeTableItemPage : PinAssignable<TableItemViewData>
{
    public Action<TableItemViewData>? Unpin { get; private set; }
    public Action<TableItemViewData>? Fill { get; private set; }
    public List<FakeItemView<TableItemViewData>> Pins { get; } = [];
    public List<FakeItemView<TableItemViewData>> Items { get; } = [];
    public bool PlusSlotVisible { get; private set; }

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public ItemView<TableItemViewData> CreatePin() => Add(Pins, new(true));

    public ItemView<TableItemViewData> CreateItem() => Add(Items, new(false));

    public void Unpinned(Action<TableItemViewData> handler) => Unpin = handler;

    public void PinFilled(Action<TableItemViewData> handler) => Fill = handler;

    public void SetPlusSlotVisible(bool state) => PlusSlotVisible = state;

    /// <summary>
    /// Empties both lists but leaves the handlers and the plus slot's state, so a rebuild need not
    /// register again.
    /// </summary>
    public void ClearAll()
    {
        Pins.Clear();
        Items.Clear();
    }

    private static FakeItemView<TableItemViewData> Add(List<FakeItemView<TableItemViewData>> views, FakeItemView<TableItemViewData> view)
    {
        views.Add(view);
        return view;
    }
}

/// <summary>
/// Stores the last data and the visibility; clicks and selection have no effect here.
/// </summary>
internal sealed class FakeTabView : TabView
{
    public TabViewData? Rendered { get; private set; }
    public bool IsShown { get; private set; }

    public void Bind(Action? clicked)
    {
    }

    public void Select()
    {
    }

    public void Deselect()
    {
    }

    public void Render(TabViewData viewData) => Rendered = viewData;

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;
}
