using Core.EventPropagators;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Views;

namespace Kessik.Client.Economy.Inventory.Presenters;

/// <summary>
/// The inventory screen: a tab and a page for each section the player has, in the order of their priority. The pages load
/// while the panel is hidden; opening shows the chosen tab, and closing lets every page save before the panel goes.
/// </summary>
public sealed partial class InventoryPresenter : IDisposable
{
    private readonly Repository repository;
    private readonly AssetProvider assetProvider;
    private readonly InventoryPanelView panelView;
    private readonly TabContainerView tabContainer;
    private readonly List<TabPageBinding> bindings = [];
    private readonly Dictionary<Type, Func<Tab, TabView, PagePresenter>> presenterFactories;
    private readonly EventPropagator? eventPropagator;
    private bool isOpen, isDisposed;

    internal InventoryPresenter(
        Repository repository,
        AssetProvider assetProvider,
        InventoryPanelView inventoryPanelView,
        TabContainerView tabContainer,
        EventPropagator? eventPropagator,
        Dictionary<Type, Func<Tab, TabView, PagePresenter>> presenterFactories)
    {
        (this.repository, this.assetProvider, panelView, this.tabContainer, this.eventPropagator) =
            (repository, assetProvider, inventoryPanelView, tabContainer, eventPropagator);
        this.presenterFactories = presenterFactories;
    }

    public IReadOnlyList<TabPageBinding> Bindings => bindings;

    /// <summary>The loading that <see cref="Initialize"/> started; it never fails.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    /// <summary>Starts loading the tabs and pages, and returns at once.</summary>
    public void Initialize() => Loading = Load();

    public void Present()
    {
        panelView.Show();
        if (!isOpen)
        {
            panelView.Closed += OnViewClosed;
            Device.Closing += OnGameClosing;
        }

        isOpen = true;
        var picked = bindings.FirstOrDefault(binding => binding.Tab.Selected) ?? bindings.FirstOrDefault();
        picked?.Activate();
        DeactivateAllExcept(picked);
    }

    /// <summary>
    /// Saves every page and hides the panel. A page whose save fails keeps what it had; the panel still closes, so that the
    /// player is never left behind a sheet that does not go away.
    /// </summary>
    public async Task CloseAsync()
    {
        if (!isOpen)
            return;
        panelView.Closed -= OnViewClosed;
        Device.Closing -= OnGameClosing;
        isOpen = false;
        var saves = bindings.Select(binding => Save(binding)).ToList();
        await Task.WhenAll(saves);
        panelView.Hide();
    }

    /// <summary>Lets every page go, so that none listens for the ends of loans any longer; one still loading goes once loaded.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        if (isOpen)
        {
            panelView.Closed -= OnViewClosed;
            Device.Closing -= OnGameClosing;
        }

        isOpen = false;
        foreach (var binding in bindings)
            binding.PagePresenter.Dispose();
    }

    public void SelectBinding(TabPageBinding selected)
    {
        foreach (var binding in bindings)
        {
            if (binding == selected)
                binding.Activate();
            else
                binding.Deactivate();
        }
    }

    public void DeactivateAllExcept(TabPageBinding? kept)
    {
        foreach (var binding in bindings)
        {
            if (binding != kept)
                binding.Deactivate();
        }
    }

    public async Task<TabPageBinding> CreateBinding(Tab tab)
    {
        if (!presenterFactories.TryGetValue(tab.GetType(), out var factory))
            throw new InvalidOperationException("No presenter factory registered for tab type " + tab.GetType().Name);
        var tabView = tabContainer.CreateTab();
        var pagePresenter = factory(tab, tabView);
        await pagePresenter.Initialize();
        if (isDisposed)
            pagePresenter.Dispose();
        var binding = new TabPageBinding(tab, tabView, pagePresenter);
        tabView.Bind(() => SelectBinding(binding));
        bindings.Add(binding);
        return binding;
    }

    private async void OnViewClosed() => await CloseAsync();

    // The pages save when the sheet closes, and a player who closes the game over it expects the same.
    private void OnGameClosing() => Device.FinishBeforeQuit(CloseAsync());

    private async Task Load()
    {
        try
        {
            _ = repository.GetConfig();
            var tabs = await repository.GetSections();
            foreach (var tab in tabs.OrderBy(tab => tab.Priority))
            {
                try
                {
                    await CreateBinding(tab);
                }
                catch (Exception error)
                {
                    Log.Error($"The inventory left out the tab {tab}: {error}");
                }
            }
        }
        catch (Exception error)
        {
            Log.Error($"The inventory could not read its sections: {error}");
        }
    }

    private static async Task Save(TabPageBinding binding)
    {
        try
        {
            await binding.PagePresenter.Save();
        }
        catch (Exception error)
        {
            Log.Error($"The inventory could not save the {binding.Tab.DisplayName} page: {error}");
        }
    }
}
