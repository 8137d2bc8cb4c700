/*
 * Keeps the shop's tabs, their panels and the page navigator in step. Present must run first: it
 * fills two maps keyed by the same panel id, hands the panels' layouts to the navigator and opens
 * the first panel. From then on a tab press goes through NavigateToPanel, while a panel change
 * reported by the navigator goes through SyncPanelTabWithSection; both put out the old tab and end
 * in Light. Pictures load in the background, so a tab can be shown before its pictures arrive.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>
/// Builds a tab and an empty panel for each tab of the model, scrolls to a panel when its tab is pressed, and lights the tab
/// of whichever panel the player scrolls into view.
/// </summary>
public sealed class NavigationTabPanelUnityPresenter(
    NavigationTabPanelViewFactory panelViewFactory,
    NavigationTabOptionViewFactory optionViewFactory,
    PageNavigatorFactory navigatorFactory,
    AssetProvider unityAssetProvider) : NavigationTabPresenter
{
    private readonly OrderedDictionary<int, NavigationTabPanelView> panelViews = [];
    private readonly OrderedDictionary<int, NavigationTabOptionView> optionViews = [];
    private PageNavigator? pageNavigator;
    /// <summary>
    /// The tab now lit, despite the name; null when the shown panel has no tab.
    /// </summary>
    private NavigationTabOptionView? currentPanel;

    /// <summary>
    /// The live map rather than a copy, so its contents change with each Present.
    /// </summary>
    public IReadOnlyDictionary<int, NavigationTabOptionView> OptionViews => optionViews;

    /// <summary>The tabs and panels of an earlier presentation are taken away, sections and all.</summary>
    public void Present(NavigationModel model)
    {
        var tabs = model.GetNavigationTabs();
        // Forgotten before the old views go, so that the first navigation below does not
        // deactivate a destroyed tab.
        currentPanel = null;
        DestroyViews();
        foreach (var tab in tabs)
        {
            var panelId = tab.GetPanelId();
            var option = optionViewFactory.CreateView();
            option.OnClickAction(() => NavigateToPanel(panelId));
            // A tab without a visual keeps the look of its template.
            if (tab.GetTabOption().GetNavigationTabOptionVisual() is { } visual)
                Dress(option, visual);
            optionViews[panelId] = option;
            panelViews[panelId] = panelViewFactory.CreateView();
        }

        OrderedDictionary<int, ViewLayout> panels = [];
        foreach (var (panelId, panel) in panelViews)
            panels[panelId] = panel.GetViewLayout();
        pageNavigator = navigatorFactory.GetOrCreate();
        pageNavigator.Setup(panels);
        // The navigator can be the same one as in an earlier Present; removing the handler first
        // keeps it subscribed once, and removing an absent handler does nothing.
        pageNavigator.OnPanelChanged -= SyncPanelTabWithSection;
        pageNavigator.OnPanelChanged += SyncPanelTabWithSection;
        // Panels keep the model's order, not that of their ids: tabs with ids 7 and 3 open on 7.
        // With no tabs, nothing is navigated to.
        if (panels.Count > 0)
            NavigateToPanel(panels.GetAt(0).Key);
    }

    public void NavigateToPanel(int panelId)
    {
        currentPanel?.Deactivate();
        pageNavigator?.NavigateToPanel(panelId);
        Light(panelId);
    }

    public ViewPlacement GetPanelContentViewPlacement(int panelId) => panelViews.TryGetValue(panelId, out var panel)
        ? panel.GetContentsViewPlacement()
        : throw new KeyNotFoundException($"The shop has no panel {panelId}.");

    private void DestroyViews()
    {
        foreach (var view in optionViews.Values.Cast<object>().Concat(panelViews.Values))
        {
            // Views that are not components, or are already destroyed, are only dropped from the
            // maps.
            if (view is Component { IsDestroyed: false } component)
                component.Node.Destroy();
        }

        optionViews.Clear();
        panelViews.Clear();
    }

    private void SyncPanelTabWithSection(int panelId)
    {
        // Only the tab changes here: the navigator has already moved, so it is not asked to
        // navigate again.
        currentPanel?.Deactivate();
        Light(panelId);
    }

    /// <summary>A panel without a tab leaves none lit; a lit tab that the bar has scrolled away comes back into view.</summary>
    private void Light(int panelId)
    {
        currentPanel = optionViews.GetValueOrDefault(panelId);
        currentPanel?.Activate();
        pageNavigator?.UpdateLayout();
        // Without a live tab inside a scroll view there is nothing to scroll.
        if (currentPanel is Component { IsDestroyed: false, Node: var tab } && tab.FindAbove<Kessik.Engine.Widgets.ScrollView>() is { } bar)
            bar.ScrollTo(tab, smoothly: true);
    }

    private void Dress(NavigationTabOptionView option, NavigationTabOptionVisual visual)
    {
        option.SetTitleText(visual.GetTabTitle());
        Load<RemoteTabBackgroundAssetContainer>(visual.GetActivateBackgroundViewImageIdentifier(), option, option.SetActivateBackgroundImage);
        Load<RemoteTabOffBackgroundAssetContainer>(visual.GetDeactivateBackgroundViewImageIdentifier(), option, option.SetDeactivateBackgroundImage);
        Load<RemoteTabOnIconAssetContainer>(visual.GetActiveIconViewImageIdentifier(), option, option.SetActiveIconImage);
        Load<RemoteTabOffIconAssetContainer>(visual.GetDeactiveIconViewImageIdentifier(), option, option.SetDeactiveIconImage);
    }

    /// <summary>Nobody waits for a picture: one that fails leaves the tab's own look and is only worth a warning.</summary>
    private void Load<TContainer>(string identifier, NavigationTabOptionView option, Action<ImageAsset> set)
        where TContainer : class, AssetContainer<ImageAsset, string>
    {
        async Task LoadAsync()
        {
            // Looked up inside the async method, so a missing container fails the task and not
            // Present.
            var container = unityAssetProvider.RequireAssetContainer<TContainer>();
            var image = await container.GetAsset(identifier);
            // A new Present may have destroyed the tab during the wait, so this is checked before
            // the picture is set.
            if (option is SceneObject { IsDestroyed: true })
                return;
            set(image as SpriteAsset ?? throw new InvalidCastException($"A tab shows only pictures, not {image?.GetType().Name ?? "nothing"}."));
        }

        LoadAsync().Forget("ShopTabNavigation", "to show a tab's picture");
    }
}
