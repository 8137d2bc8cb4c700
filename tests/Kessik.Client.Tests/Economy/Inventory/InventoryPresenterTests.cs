/*
 * Tests InventoryPresenter against fakes for its repository, panel, tabs and pages, so that tab
 * order, page switching, saving on close and disposal can be seen without real views. Build wires
 * the presenter with a factory map whose pages join the shared pages list as they are made; tests
 * set repository.Sections first, then call Initialize and, where needed, Present. The fakes answer
 * with finished tasks unless a test supplies its own, so the tests can assert straight after a
 * call.
 */
using Features.Inventory.App.Domain.Model;
using Infrastructure.ShareModel;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Presenters;
using Kessik.Client.Economy.Inventory.Views;

namespace Kessik.Client.Tests.Economy.Inventory;

public sealed class InventoryPresenterTests
{
    private readonly FakeRepository repository = new();
    private readonly FakePanel panel = new();
    private readonly FakeTabs tabs = new();
    /// <summary>
    /// Holds the pages in the order Make created them, which follows tab priority. xUnit builds a
    /// new instance of the class for each test, so the list and the fakes start empty.
    /// </summary>
    private readonly List<FakePage> pages = [];

    [Fact]
    public void Tabs_are_built_in_priority_order_and_a_failing_one_is_left_out()
    {
        repository.Sections = [Coupon(1, 5), Sticker(2, 1), Table(3, 5), new DecorativeTab(4, "d", 0, "d", false)];
        var presenter = Build(failing: 3);

        presenter.Initialize();

        Assert.True(presenter.Loading.IsCompletedSuccessfully);
        // Sticker 2 has priority 1 and coupon 1 has priority 5. Table 3 fails in Initialize after
        // its tab was made, so three tabs exist for two bindings; the decorative tab has no
        // factory and gets no tab view at all.
        Assert.Equal([2, 1], presenter.Bindings.Select(binding => binding.Tab.Id));
        Assert.Equal(3, tabs.Made.Count);
        Assert.Single(repository.ConfigReads);
    }

    [Fact]
    public void Disposing_lets_every_page_go_even_one_that_loads_after()
    {
        repository.Sections = [Coupon(1, 0), Sticker(2, 1)];
        var late = new TaskCompletionSource();
        // The second page made, sticker 2, waits on this task, so Dispose comes while it is still
        // loading.
        var presenter = Build(lastLoaded: late.Task);
        presenter.Initialize();

        presenter.Dispose();
        Assert.Equal([true, false], pages.Select(page => page.Disposed));
        // Completing the source runs the waiting continuations inline, so the assertions below
        // need no wait.
        late.SetResult();

        Assert.True(presenter.Loading.IsCompletedSuccessfully);
        Assert.All(pages, page => Assert.True(page.Disposed));
    }

    [Theory]
    [InlineData(new[] { false, false }, 10)]
    [InlineData(new[] { false, true }, 20)]
    [InlineData(new[] { true, true }, 10)]
    public void Present_opens_the_first_selected_tab_or_else_the_first(bool[] selected, int opened)
    {
        repository.Sections = [Coupon(10, 0, selected[0]), Sticker(20, 1, selected[1])];
        var presenter = Build();
        presenter.Initialize();

        presenter.Present();

        Assert.True(panel.Shown);
        Assert.Equal([opened], pages.Where(page => page.Active).Select(page => page.Tab.Id));
        Assert.Equal(opened, tabs.Made.Single(tab => tab.Selected).Id);
    }

    [Fact]
    public void A_tap_on_a_tab_switches_pages_and_a_second_tap_shows_it_again()
    {
        repository.Sections = [Coupon(10, 0), Sticker(20, 1)];
        var presenter = Build();
        presenter.Initialize();
        presenter.Present();

        tabs.Made[1].Tap();
        tabs.Made[1].Tap();

        Assert.Equal([false, true], pages.Select(page => page.Active));
        // Present opens page 10, so both activations of page 20 come from the two taps.
        Assert.Equal(2, pages[1].Activations);
    }

    [Fact]
    public void Closing_saves_every_page_before_the_panel_goes_and_a_failed_save_does_not_hold_it()
    {
        repository.Sections = [Coupon(10, 0), Sticker(20, 1)];
        var presenter = Build();
        presenter.Initialize();
        presenter.Present();
        var slowSave = new TaskCompletionSource();
        // The first save stays open until the source is completed below, while the second hands
        // back a task that has already failed.
        pages[0].SaveWith = () => slowSave.Task;
        pages[1].SaveWith = () => Task.FromException(new InvalidOperationException("refused"));

        panel.RaiseClosed();
        Assert.False(panel.Hidden);
        slowSave.SetResult();

        Assert.True(panel.Hidden);
        Assert.All(pages, page => Assert.Equal(1, page.Saves));
        Assert.Equal(0, panel.ClosedListeners);
    }

    [Fact]
    public void Opening_twice_before_closing_saves_once()
    {
        repository.Sections = [Coupon(10, 0)];
        var presenter = Build();
        presenter.Initialize();

        presenter.Present();
        // If each Present added its own handler, the first RaiseClosed would save twice; the
        // second RaiseClosed must add no save either.
        presenter.Present();
        panel.RaiseClosed();
        panel.RaiseClosed();

        Assert.Equal(1, pages[0].Saves);
    }

    [Fact]
    public async Task A_kind_without_a_page_is_named_in_the_error()
    {
        var presenter = new InventoryPresenter(repository, new NoAssets(), panel, tabs, null, []);

        // The call goes straight to CreateBinding with an empty factory map, since Initialize
        // leaves a failing tab out instead of passing its error on.
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => presenter.CreateBinding(Coupon(1, 0)));

        Assert.Equal("No presenter factory registered for tab type CouponTab", error.Message);
    }

    private static CouponTab Coupon(int id, int priority, bool selected = false) => new(id, "کوپن", priority, "c", selected);

    private static StickerTab Sticker(int id, int priority, bool selected = false) => new(id, "استیکر", priority, "s", selected);

    private static TableItemTab Table(int id, int priority) => new(id, "میز", priority, "t", false);

    private InventoryPresenter Build(int failing = -1, Task? lastLoaded = null)
    {
        PagePresenter Make(Tab tab, TabView view)
        {
            // pages.Count is read before this page is added, so a count of 1 means the second
            // page; that one alone gets lastLoaded, and the others load at once. No tab here uses
            // id -1, so by default none fails.
            var page = new FakePage(tab, (FakeTab)view, tab.Id == failing) { Loaded = pages.Count == 1 ? lastLoaded ?? Task.CompletedTask : Task.CompletedTask };
            pages.Add(page);
            return page;
        }

        // DecorativeTab has no entry, which the priority test relies on.
        return new InventoryPresenter(repository, new NoAssets(), panel, tabs, null, new()
        {
            [typeof(CouponTab)] = Make,
            [typeof(StickerTab)] = Make,
            [typeof(TableItemTab)] = Make,
        });
    }

    private sealed class FakePage(Tab tab, FakeTab view, bool fails) : PagePresenter
    {
        public Tab Tab => tab;

        public bool Active { get; private set; }

        public int Activations { get; private set; }

        public int Saves { get; private set; }

        public Func<Task> SaveWith { get; set; } = () => Task.CompletedTask;

        public Task Loaded { get; set; } = Task.CompletedTask;

        public bool Disposed { get; private set; }

        public async Task Initialize()
        {
            // The id is set before the first await, so a tab can be recognised even while its page
            // is loading or after it has failed.
            view.Id = tab.Id;
            await Loaded;
            if (fails)
                throw new InvalidOperationException("no pictures");
        }

        public void Activate() => (Active, Activations) = (true, Activations + 1);

        public void Deactivate() => Active = false;

        public Task Save()
        {
            Saves++;
            return SaveWith();
        }

        public void Dispose() => Disposed = true;
    }

    private sealed class FakeTab : TabView
    {
        private Action? clicked;

        public int Id { get; set; }

        public bool Selected { get; private set; }

        public void Tap() => clicked?.Invoke();

        /// <summary>
        /// Handlers add up, so two Bind calls would make one Tap run both; a null action changes
        /// nothing.
        /// </summary>
        public void Bind(Action? action) => clicked += action;

        public void Select() => Selected = true;

        public void Deselect() => Selected = false;

        public void Render(TabViewData viewData) => Selected = viewData.Selected;

        public void Show()
        {
        }

        public void Hide()
        {
        }
    }

    private sealed class FakeTabs : TabContainerView
    {
        public List<FakeTab> Made { get; } = [];

        public TabView CreateTab() => Made.With(new FakeTab());
    }

    private sealed class FakePanel : InventoryPanelView
    {
        /// <summary>
        /// The accessors count handlers as they come and go, so zero after closing shows that the
        /// presenter let go of its own. Removing a handler that was never added would still lower
        /// the count.
        /// </summary>
        public event Action? Closed
        {
            add => (closed, ClosedListeners) = (closed + value, ClosedListeners + 1);
            remove => (closed, ClosedListeners) = (closed - value, ClosedListeners - 1);
        }

        private Action? closed;

        public int ClosedListeners { get; private set; }

        public bool Shown { get; private set; }

        public bool Hidden { get; private set; }

        /// <summary>
        /// The page views throw because the factories in Build never ask for them; a presenter that
        /// did would fail at once.
        /// </summary>
        public PinnablePageView<CouponViewData> CouponPageView => throw new NotSupportedException();

        public PinnablePageView<StickerViewData> StickerPageView => throw new NotSupportedException();

        public PinnablePageView<DecorativeViewData> DecorativePageView => throw new NotSupportedException();

        public PinAssignable<TableItemViewData> TableItemPageView => throw new NotSupportedException();

        public void RaiseClosed() => closed?.Invoke();

        /// <summary>
        /// Both flags are set together, so they tell which call came last; before either call both
        /// are false.
        /// </summary>
        public void Show() => (Shown, Hidden) = (true, false);

        public void Hide() => (Shown, Hidden) = (false, true);
    }

    private sealed class FakeRepository : Repository
    {
        public List<Tab> Sections { get; set; } = [];

        public List<int> ConfigReads { get; } = [];

        public Task<List<Tab>> GetSections() => Task.FromResult(Sections);

        public Task<RepositoryConfig> GetConfig()
        {
            // One entry goes in per read, so Assert.Single can prove that the configuration is
            // read once.
            ConfigReads.Add(1);
            return Task.FromResult(RepositoryConfig.Fallback);
        }

        public Task<List<SubTab>> GetSubSections<T>() => throw new NotSupportedException();

        public Task<PaginatedResult<T>> GetSectionItems<T>(int sectionId, int page) => throw new NotSupportedException();

        public Task<PaginatedResult<T>> RefreshSectionItems<T>(int sectionId) => throw new NotSupportedException();

        public Task SortSectionItems<T>(Dictionary<string, int> itemPriorityByItemSlug) => throw new NotSupportedException();

        public Task SortSectionItems<T>(Dictionary<int, int> itemPriorityByItemSlug) => throw new NotSupportedException();

        public Task<bool> SelectSectionItems<T>(List<(int item, int selectionId, int index)> itemIdBySelectionId) =>
            throw new NotSupportedException();

        public Task<bool> DeselectSectionItems<T>(List<int> selectionIds) => throw new NotSupportedException();

        public void SendPinEvent<T>(T item) => throw new NotSupportedException();
    }

    private sealed class NoAssets : AssetProvider
    {
        public Task<T?> Load<T>(string identifier) where T : class => throw new NotSupportedException();

        public Task<T?> LoadDefault<T>(int assetType) where T : class => throw new NotSupportedException();
    }
}

internal static class ListExtensions
{
    /// <summary>
    /// Hands back the same item, so CreateTab can add a tab and return it in one expression.
    /// </summary>
    public static T With<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
