/*
 * Wires up the inventory screen in Awake, with sample requesters and sorting repositories when
 * isMock is set and server-backed ones otherwise. The requesters feed a retriever, which joins the
 * sorter, the item selector and the configuration provider in one repository; the presenter works
 * on that repository and on a composite of picture sources. A loan item initializer has to be
 * handed in before Awake runs, because the presenter takes its event propagator there, once.
 * OnDestroy disposes the presenter if Awake got as far as making one.
 */
using Core.EventPropagators;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports.Inventory;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Inventory.Presenters;

/// <summary>
/// Puts the inventory together when its screen wakes: the requests, the repository, the chain of picture sources and the
/// presenter. It starts loading at once, while the panel is still hidden, and binds the entry button to open it.
/// </summary>
public sealed class InventoryMain(SceneViewProvider viewProvider) : Component
{
    private StickerSortingRepository? stickerSortingRepository;
    private InventoryLoanItemInitializer? loanItemInitializer;

    public SceneViewProvider viewProvider { get; } = viewProvider;

    /// <summary>The pictures that come with the screen, asked last.</summary>
    public LocalAssetProvider localAssetProvider { get; init; } = new(
        [
            new AssetPair("inventory_tab_sticker", KitArt.Of(Emblem.Star)),
            new AssetPair("inventory_tab_coupon", KitArt.Of(Emblem.Ticket)),
            new AssetPair("inventory_tab_decorative", KitArt.Of(Emblem.Crown)),
            new AssetPair("inventory_tab_table_item", KitArt.Of(Emblem.Tea)),
        ],
        InventoryLocalAssets.Provider.defaultAssetPairs);

    public RemoteAssetProvider remoteAssetProvider { get; } = new();

    /// <summary>Builds on sample data and its own orders, without the server and whatever the switch says.</summary>
    public bool isMock { get; init; }

    public InventoryPresenter? Presenter { get; private set; }

    private StickerSortingRepository StickerSorting =>
        stickerSortingRepository ??= isMock ? new MockedStickerSortingRepository() : new StickerSortingRepositoryImplementation();

    public void SetLoanItemInitializer(InventoryLoanItemInitializer? initializer) => loanItemInitializer = initializer;

    /// <summary>
    /// Prefers the sorter registered with the service locator. Without one, each call builds a new
    /// sorter and does not register it; only the sticker repository is shared between such calls.
    /// </summary>
    public InventoryDataSorterService GetPlayerInventoryDataSorter()
    {
        if (isMock)
            ServiceLocator.Init();
        if (ServiceLocator.FindOrNull<InventoryDataSorterService>() is { } registered)
            return registered;
        return new PlayerInventoryDataSorterService(
            isMock ? new MockedCouponSortingRepository() : new CouponSortingRepositoryImplementation(),
            StickerSorting);
    }

    /// <summary>Where the ends of loans reach the sticker page; none while no loan watcher runs.</summary>
    public EventPropagator? GetEventPropagatorFromLoanItemInitializer()
    {
        // An initializer handed in or found earlier wins, then the active one, then one found on
        // the stage, even if inactive. A miss is not remembered, so a later call searches again.
        loanItemInitializer ??= InventoryLoanItemInitializer.Active ?? Stage.Find<InventoryLoanItemInitializer>(includeInactive: true);
        return loanItemInitializer?.ExpirationEventPropagator;
    }

    protected override void Awake()
    {
        // In mock mode the activation service is not even looked up. With the feature off, the
        // entry button is hidden, nothing is loaded and Presenter stays null.
        if (!isMock && !ServiceLocator.Find<InventoryFeatureActivationService>().IsActive())
        {
            viewProvider.buttonView.Hide();
            return;
        }

        InventorySectionRequester sections = isMock ? new MockedInventorySectionRequester() : new InventorySectionRequesterImplementation();
        InventorySectionItemRequester items =
            isMock ? new MockedInventorySectionItemRequester() : new InventorySectionItemRequesterImplementation();
        InventorySubSectionItemRequester subSections =
            isMock ? new MockedInventorySubSectionItemRequester() : new InventorySubSectionItemRequesterImplementation();

        var sorter = GetPlayerInventoryDataSorter();
        var retriever = new PlayerInventoryDataRetriever(sections, items, subSections);
        var selector = new PlayerInventoryItemSelector(
            new DecorativeItemSelectorImplementation(), new TableItemItemSelectorImplementation());
        var repository = new PlayerRepository(retriever, sorter, selector, new InventoryConfigProviderImplementation());
        var loader = ServiceLocator.Find<AssetManagerService>().GetLoader(AssetSources.Local);
        var assetProvider = new CompositedAssetProvider(
            [new InventoryToGeneralAssetManagerAdapter(loader), remoteAssetProvider, localAssetProvider]);
        var eventPropagator = GetEventPropagatorFromLoanItemInitializer();
        if (eventPropagator is null)
            Log.Warning("The inventory opens without a loan watcher: a sticker whose loan ends stays on its page until it is opened again.");

        Presenter = new InventoryPresenter(
            repository, assetProvider, viewProvider.inventoryPanelUnityView, viewProvider.TabContainerView, eventPropagator);
        // Initialize returns while the pages are still loading, so a press can come before all
        // tabs exist; Present then works with the bindings made so far.
        viewProvider.buttonView.Bind(Presenter.Present);
        Presenter.Initialize();
    }

    /// <summary>
    /// Presenter is null here when the feature was off, as Awake returned before making it.
    /// </summary>
    protected override void OnDestroy() => Presenter?.Dispose();
}
