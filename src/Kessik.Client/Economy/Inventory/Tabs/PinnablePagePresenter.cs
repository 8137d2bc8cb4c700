using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Presenters;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Inventory.Tabs;

/// <summary>
/// What the coupon, sticker and decorative pages share: one list of items and one of their view data, kept in step by position,
/// the views by index, and swaps. The views never move; a swap only renders two of them again.
/// </summary>
public abstract class PinnablePagePresenter<TItem, TViewData> : PagePresenter
    where TViewData : PinnableViewData
{
    protected readonly Tab tab;
    protected readonly int sectionId;
    protected readonly Repository repository;
    protected readonly AssetProvider assetProvider;
    protected readonly PinnablePageView<TViewData> pageView;
    protected readonly TabView tabView;
    protected readonly List<TItem> modelList = [];
    protected readonly List<TViewData> viewDataList = [];
    protected readonly Dictionary<int, ItemView<TViewData>> viewByIndex = [];
    protected TimerVisual? timerVisual;

    protected PinnablePagePresenter(
        Tab tab, PinnablePageView<TViewData> pageView, TabView tabView, Repository repository, AssetProvider assetProvider)
    {
        (this.tab, this.pageView, this.tabView, this.repository, this.assetProvider) =
            (tab, pageView, tabView, repository, assetProvider);
        sectionId = tab.Id;
    }

    public abstract Task Initialize();

    public abstract Task Save();

    public void Activate()
    {
        foreach (var (index, view) in viewByIndex)
        {
            if (index >= 0 && index < viewDataList.Count)
                view.Render(viewDataList[index]);
        }

        pageView.Show();
    }

    public void Deactivate() => pageView.Hide();

    public virtual void Dispose()
    {
    }

    /// <summary>The player dropped the item at <paramref name="indexA"/> on the pin at <paramref name="indexB"/>.</summary>
    public void Swap(int indexA, int indexB)
    {
        if (indexA == indexB || indexA < 0 || indexB < 0 || indexA >= viewDataList.Count || indexB >= viewDataList.Count)
            return;
        (viewDataList[indexA], viewDataList[indexB]) =
            ((TViewData)viewDataList[indexB].WithIndex(indexA), (TViewData)viewDataList[indexA].WithIndex(indexB));
        SwapModels(indexA, indexB);
        RenderAt(indexA);
        RenderAt(indexB);
    }

    public void BuildAndMapViews()
    {
        foreach (var viewData in viewDataList.Where(viewData => viewData.IsPinned))
            viewByIndex[viewData.ViewIndex] = pageView.CreatePin();
        foreach (var viewData in viewDataList.Where(viewData => !viewData.IsPinned))
            viewByIndex[viewData.ViewIndex] = pageView.CreateItem();
    }

    public Task RenderTab() => PageAssets.RenderTab(assetProvider, tab, tabView);

    public TimerVisual? GetTimerVisual(ItemExpiry expiry) => PageAssets.TimerOf(expiry, timerVisual);

    public Task<TimerVisual> LoadTimerVisual(RepositoryConfig config) => PageAssets.LoadTimerVisual(assetProvider, config);

    public Task<Sprite?> TryLoadSprite(string slug) => PageAssets.TryLoadSprite(assetProvider, slug);

    protected virtual void SwapModels(int indexA, int indexB) =>
        (modelList[indexA], modelList[indexB]) = (modelList[indexB], modelList[indexA]);

    /// <summary>Puts the items in the order of their priorities, those without one (0) last; equal ones keep their order.</summary>
    protected static IEnumerable<T> ByPriority<T>(IEnumerable<T> items, Func<T, int> priority) =>
        items.OrderBy(item => priority(item) == 0 ? int.MaxValue : priority(item));

    private void RenderAt(int index)
    {
        if (viewByIndex.TryGetValue(index, out var view))
            view.Render(viewDataList[index]);
    }
}
