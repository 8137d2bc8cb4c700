using Core.EventPropagators;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Gifting.Purchases;
using Kessik.Client.Economy.Gifting.Received;
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Economy.Gifting.Views;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.Shop.Views;
using Kessik.Client.Economy.ShopCore;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using ShopAssetProvider = Kessik.Client.Content.Assets.Shop.UnityAssetProvider;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// Builds the whole of the shop's page when the page is made, in one fixed order: the shop's propagator, the loading
/// indicator, the clock, the view factories, the tab bar, the texts, the package presenters, a presenter and a controller
/// for each kind of section, the sections flow, the dialogs, the opening, the shop's modes and the gifting. The two modes
/// are buying for oneself and gifting a friend; each hands its requesters to the controllers that ask for them. Once the
/// shop's configuration is ready the server's texts take the place of the built-in ones.
/// </summary>
public sealed class ShopFeatureInitializer : Component
{
    private readonly RedesignedShopPage redesignedShopPage;
    private readonly Parts parts;
    private List<ShopRequesterInjectable> requesterInjectables = [];

    /// <param name="redesignedShopPage">The page whose views the shop fills.</param>
    public ShopFeatureInitializer(RedesignedShopPage redesignedShopPage, Parts parts)
    {
        (this.redesignedShopPage, this.parts) = (redesignedShopPage, parts);
    }

    public EventPropagatorImplementation globalEventPropagator { get; } = new();

    public ShopLoadingController loadingController { get; } = new();

    public ServerTimeProvider timeProvider { get; } = new();

    public TextProvider textProvider { get; private set; } = new MockedTextProvider();

    public ShopPackageUnityViewFactory? shopPackageUnityViewFactory { get; private set; }

    public PresenterRegistryFactoryImplementation? normalModePresenterRegistryFactory { get; private set; }

    public ShopPresentersOrchestratorImplementation? shopPackagePresenterOrchestrator { get; private set; }

    public ShopCurrencySectionControllerImplementation? shopCurrencySectionController { get; private set; }

    public ShopDailySectionControllerImplementation? shopDailySectionController { get; private set; }

    public ShopLimitedSectionControllerImplementation? shopLimitedSectionController { get; private set; }

    public ShopSectionsFlowControllerImplementation? shopSectionsFlowController { get; private set; }

    public CurrencyShopSectionPresenter? currencyShopSectionPresenter { get; private set; }

    public DailyShopSectionPresenter? dailyShopSectionPresenter { get; private set; }

    public LimitedShopSectionPresenter? limitedShopSectionPresenter { get; private set; }

    public MockedShopComingSoonSectionController? shopComingSoonSectionController { get; private set; }

    /// <summary>
    /// Has the sections filled with the fixed samples of <see cref="MockedShopCurrencySectionController"/> and its like in
    /// place of the server's packages; the game never does, a page on sample data does.
    /// </summary>
    public void UseSampleSectionControllers() => shopSectionsFlowController?.SetShopControllers(
    [
        new MockedShopCurrencySectionController(Composed(currencyShopSectionPresenter)),
        new MockedShopDailySectionController(Composed(dailyShopSectionPresenter)),
        new MockedShopLimitedSectionController(Composed(limitedShopSectionPresenter)),
        Composed(shopComingSoonSectionController),
    ]);

    public OpenShopControllerImplementation? openShopController { get; private set; }

    public OpenShopAnimationUnityController? openShopAnimationUnityController { get; private set; }

    public SectionUnityViewFactory? sectionUnityViewFactory { get; private set; }

    public TabNavigationUnityController? tabNavigationUnityController { get; private set; }

    public UnityPageNavigator? pageNavigator { get; private set; }

    /// <summary>The templates of the sections, of the daily sub-sections and of a supporter package's ribbon and badge.</summary>
    public UnityViewConfigContainerProvider unityViewConfigContainerProvider { get; } =
        new([ShopSectionViewConfigs.Sections(), ShopSectionViewConfigs.SubSections(), SupportSectionTemplates.Standard()]);

    /// <summary>Builds the tab bar of the sections.</summary>
    public ShopTabNavigationFeatureInitializer? shopTabNavigationFeatureInitializer { get; private set; }

    /// <summary>The match's look of dialog buttons, which the shop's dialogs share.</summary>
    public Kessik.Client.Ui.ViewPorts.AssetProvider gameplayUnityAssetProvider { get; } = MatchButtonFaces.New();

    public SwitchShopModeServiceImplementation? switchShopModeService { get; private set; }

    public ShopModePagePresenter? shopModePagePresenter { get; private set; }

    public GiftingProfileOpenerImplementation? giftingProfileOpener { get; private set; }

    public ProfileOpener? advanceSupporterProfileOpener { get; private set; }

    /// <summary>The drop-down that switches between buying for oneself and gifting.</summary>
    public Ui.Widgets.RTLDropdown? rtlDropDownWithAnimation { get; private set; }

    /// <summary>The panel that names the friend a gift is bought for.</summary>
    public GiftedPlayerPanelView? giftedPlayerPanelUnityView { get; private set; }

    public PlayerInfoViewFactory playerInfoUnityFactoryGiftedPlayerPanel { get; } = new PlayerInfoUnityViewFactory();

    public PlayerInfoViewFactory playerInfoUnityFactoryForReceivedGiftPopup { get; } = new PlayerInfoUnityViewFactory();

    public GiftedPlayerPanelPresenter? giftedPlayerPanelPresenter { get; private set; }

    public ShopModeSwitcherController? shopModeSwitcherController { get; private set; }

    /// <summary>The frames of a received gift's items.</summary>
    public ItemFrameViewFactory itemFrameUnityViewFactoryForReceivedGiftPopup { get; } = ItemFrameUnityViewFactory.ReceivedGift();

    public ReceivedGiftPresenter? receivedGiftPresenter { get; private set; }

    public ReceivedGiftsControllerServiceInstaller? receivedGiftsControllerServiceInstaller { get; private set; }

    /// <summary>The requesters of each role in the gifting mode, which ask for the chosen friend.</summary>
    public static Dictionary<Type, ShopRequester> GiftingRequesters() => new()
    {
        [typeof(CurrencyShopPackagesGetterRequester)] = new NormalCurrencyGiftingShopPackagesGetterRequester(),
        [typeof(RotationalShopPackagesGetterRequester)] = new NormalRotationalGiftingShopPackagesGetterRequester(),
        [typeof(LimitedOfferShopPackageGetterRequester)] = new NormalLimitedOfferGiftingShopPackageGetterRequester(),
        [typeof(ShopSectionsGetterRequester)] = new NormalShopGiftingSectionsGetterRequester(),
    };

    /// <summary>The requesters of each role in the shop's normal mode.</summary>
    public static Dictionary<Type, ShopRequester> NormalRequesters() => new()
    {
        [typeof(CurrencyShopPackagesGetterRequester)] = new NormalCurrencyShopPackagesGetterRequester(),
        [typeof(RotationalShopPackagesGetterRequester)] = new NormalRotationalShopPackagesGetterRequester(),
        [typeof(LimitedOfferShopPackageGetterRequester)] = new NormalLimitedOfferShopPackageGetterRequester(),
        [typeof(ShopSectionsGetterRequester)] = new NormalShopSectionsGetterRequester(),
    };

    protected override void Awake()
    {
        Compose();
        StartRoutine(UpdateTextProvider());
    }

    protected override void OnDestroy()
    {
        shopSectionsFlowController?.Dispose();
        openShopController?.Dispose();
        shopPackageUnityViewFactory?.Dispose();
    }

    private void Compose()
    {
        var views = redesignedShopPage.Views;
        var global = globalEventPropagator;

        openShopAnimationUnityController = views.Scroll.Attach(new OpenShopAnimationUnityController(views.Scroll));
        openShopAnimationUnityController.SetEventPropagator(global);
        redesignedShopPage.Initialize(global);

        shopPackageUnityViewFactory = new ShopPackageUnityViewFactory(ShopPackageTemplates.Configs(), global);
        var sections = sectionUnityViewFactory = views.Column.Attach(new SectionUnityViewFactory(views.Column));
        sections.SetViewConfigProvider(unityViewConfigContainerProvider);
        sections.SetEventPropagator(global);

        ShopAssets.Register();
        var assetProvider = Resources.Load<ShopAssetProvider>(ShopAssetProvider.ResourceName);
        tabNavigationUnityController = Node.Attach(new TabNavigationUnityController());
        pageNavigator = views.Scroll.Attach(new UnityPageNavigator(views.Scroll, views.TabBar));
        redesignedShopPage.SetPageNavigator(pageNavigator);
        var tabs = shopTabNavigationFeatureInitializer = Node.Attach(new ShopTabNavigationFeatureInitializer(
            new NavigationTabOptionUnityViewFactory(views.TabBar, new() { ViewPrefab = new Template<TabOptionUnityView>(() => new(), "ShopTab") }),
            new NavigationTabPanelUnityViewFactory(views.Scroll.Content,
                new() { ViewPrefab = new Template<NavigationTabPanelUnityView>(() => new(), "ShopPanel") }),
            new PageNavigatorUnityFactory(pageNavigator), tabNavigationUnityController));
        _ = tabs.Initialize(global);
        var tabPresenter = Composed(tabs.ShopTabUnityPresenter);
        var placements = new PanelViewPlacementProviderImplementation(tabPresenter);

        textProvider = CreateTextProvider();

        var dialogs = new MessageDialogSceneViewFactory { messageDialogContainer = views.Dialogs };
        var buttons = new MessageDialogButtonSceneViewFactory();
        var dialogConfigs = new Kessik.Client.Ui.ViewPorts.EngineViewConfigProvider(
        [
            new MessageDialogSceneViewConfig { ViewPrefab = Template.Of<MessageDialogSceneView>() },
            new MessageDialogButtonSceneViewConfig { ViewPrefab = Template.Of<MessageDialogButtonSceneView>() },
        ]);
        var gameplayAssets = gameplayUnityAssetProvider;
        var presenters = normalModePresenterRegistryFactory = CreateNormalModeShopPresenterRegistryFactory(assetProvider, dialogs, dialogConfigs, buttons);
        shopPackagePresenterOrchestrator = CreateShopPresentersOrchestrator(shopPackageUnityViewFactory, presenters);

        currencyShopSectionPresenter = new CurrencyShopSectionPresenter(sections, shopPackagePresenterOrchestrator, placements);
        dailyShopSectionPresenter = new DailyShopSectionPresenter(
            sections, shopPackagePresenterOrchestrator, placements, timeProvider, new DelayExecutorImplementation());
        limitedShopSectionPresenter = new LimitedShopSectionPresenter(sections, shopPackagePresenterOrchestrator, placements);
        shopCurrencySectionController = new ShopCurrencySectionControllerImplementation(currencyShopSectionPresenter, parts.WatchAdvertAvailability);
        shopDailySectionController = new ShopDailySectionControllerImplementation(dailyShopSectionPresenter, textProvider, timeProvider);
        shopLimitedSectionController = new ShopLimitedSectionControllerImplementation(limitedShopSectionPresenter);
        var comingSoon = shopComingSoonSectionController =
            new MockedShopComingSoonSectionController(new ComingSoonSectionPresenter(sections, placements, assetProvider));

        var flow = shopSectionsFlowController = new ShopSectionsFlowControllerImplementation(global, loadingController, openShopAnimationUnityController, sections);
        flow.SetShopControllers([shopCurrencySectionController, shopDailySectionController, shopLimitedSectionController, comingSoon]);

        var dialogBuilder = new MessageDialogBuilderImplementation(dialogs, dialogConfigs);
        var buttonBuilder = new MessageDialogButtonBuilderImplementation(gameplayAssets, buttons, dialogConfigs);
        shopModePagePresenter = new ShopModePagePresenter(views.Background);
        openShopController = new OpenShopControllerImplementation(tabNavigationUnityController, new SectionDataToNavigationDataAdapter(),
            shopSectionsFlowController, loadingController, global, openShopAnimationUnityController, dialogBuilder, buttonBuilder, textProvider);

        (rtlDropDownWithAnimation, giftedPlayerPanelUnityView) = (views.ModeBar.DropDown, views.ModeBar.Panel);
        InitializeGifting(views, assetProvider, presenters, flow);
    }

    /// <summary>The package presenters of the shop's normal mode, which buy for the player.</summary>
    private PresenterRegistryFactoryImplementation CreateNormalModeShopPresenterRegistryFactory(ShopAssetProvider assetProvider,
        MessageDialogViewFactory dialogs, ViewConfigProvider dialogConfigs, MessageDialogButtonViewFactory buttons) =>
        new(new ShopPresenterCollaborators(parts.ItemViewContainer ?? ItemViewUnityContainer.Standard(), assetProvider, unityViewConfigContainerProvider,
                parts.SupporterAssetProvider, dialogs, dialogConfigs, ItemFrameUnityViewFactory.Standard(), buttons, gameplayUnityAssetProvider, globalEventPropagator,
                parts.SupporterPanel, textProvider, timeProvider, ServiceLocator.FindOrNull<PaymentSystem>()),
            new LoanItemTimerTextFormatter(), parts.InventoryLoanItemInitializer?.Invoke());

    /// <summary>Presents each package with the presenters that the current mode's factory gives its kind.</summary>
    private static ShopPresentersOrchestratorImplementation CreateShopPresentersOrchestrator(ShopPackageUnityViewFactory cards,
        PresenterRegistryFactoryImplementation presenters)
    {
        var orchestrator = new ShopPresentersOrchestratorImplementation(cards, new ShopLoggerImplementation());
        orchestrator.SetPresenterRegistryFactory(presenters);
        return orchestrator;
    }

    /// <summary>
    /// The shop's modes: each controller that takes a requester gets the current mode's of its role, and the orchestrator its
    /// package presenters; a switch fills the day's packages and the offers again from the new mode's requesters. The service
    /// is the shop's mode checker from now on.
    /// </summary>
    private SwitchShopModeServiceImplementation InitializeSwitchShopModeService(PresenterRegistryFactoryImplementation presenters,
        ShopSectionsFlowControllerImplementation flow)
    {
        requesterInjectables = CreateShopControllerMapping();
        var requesterMapping = CreateShopRequesterMapping();
        var factoryMapping = new Dictionary<Type, PresenterRegistryFactory>
        {
            [typeof(NormalShopMode)] = presenters,
            [typeof(GiftingShopMode)] = presenters,
        };
        var service = switchShopModeService = new SwitchShopModeServiceImplementation(new ShopModeControllerSetupperImplementation(),
            shopPackagePresenterOrchestrator, requesterMapping, factoryMapping, requesterInjectables, shopModePagePresenter, loadingController, globalEventPropagator);
        service.RefreshSections = flow.RefreshSections;
        ServiceLocator.UnRegister(typeof(SwitchShopModeServiceImplementation));
        ServiceLocator.Register(service);
        service.Initialize();
        return service;
    }

    /// <summary>The shop's modes, the received gifts, whose popup home opens, and the mode bar with its friend's panel.</summary>
    private void InitializeGifting(ShopPageViews views, ShopAssetProvider assetProvider, PresenterRegistryFactoryImplementation presenters,
        ShopSectionsFlowControllerImplementation flow)
    {
        advanceSupporterProfileOpener = new ProfileCardOpener();
        var profiles = giftingProfileOpener = new GiftingProfileOpenerImplementation(advanceSupporterProfileOpener);
        var modes = InitializeSwitchShopModeService(presenters, flow);
        InitializeReceivedGiftControllerService(assetProvider, profiles);
        var panelViews = new PlayerInfoViewManagerImplementation(playerInfoUnityFactoryGiftedPlayerPanel, profiles);
        giftedPlayerPanelPresenter = new GiftedPlayerPanelPresenter(views.ModeBar.Panel, textProvider, panelViews, modes);
        shopModeSwitcherController = new ShopModeSwitcherController(views.ModeBar.DropDown, modes, giftedPlayerPanelPresenter);
        views.ModeBar.Node.Active = ServiceLocator.FindOrNull<GiftingFeatureActivationService>()?.IsActive() == true;
    }

    /// <summary>
    /// The package presenters of a shop that only gifts, with gifting buttons throughout. The page does not use it: its own
    /// presenters dress each card for the current mode, a package that cannot be given included, in both modes.
    /// </summary>
    public GiftingModePresenterRegistryFactoryImplementation CreateGiftingModeShopPresenterRegistryFactory() =>
        new(Composed(normalModePresenterRegistryFactory).Collaborators, new LoanItemTimerTextFormatter());

    /// <summary>For each mode, the requester of each role.</summary>
    private Dictionary<Type, Dictionary<Type, ShopRequester>> CreateShopRequesterMapping() => new()
    {
        [typeof(NormalShopMode)] = parts.Requesters?.Invoke() ?? NormalRequesters(),
        [typeof(GiftingShopMode)] = parts.GiftingRequesters?.Invoke() ?? GiftingRequesters(),
    };

    /// <summary>The controllers that take a requester of their role from the current mode.</summary>
    private List<ShopRequesterInjectable> CreateShopControllerMapping() =>
        [Composed(shopLimitedSectionController), Composed(shopDailySectionController), Composed(shopCurrencySectionController), Composed(openShopController)];

    /// <summary>The received gifts: their senders' views, and their items in the popup's frames, drawn by the shop's item presenters.</summary>
    private void InitializeReceivedGiftControllerService(ShopAssetProvider assetProvider, GiftingProfileOpenerImplementation profiles)
    {
        var playerInfo = new PlayerInfoViewManagerImplementation(playerInfoUnityFactoryForReceivedGiftPopup, profiles);
        var itemViews = ReceivedGiftPresenter.CreateItemViewManager(new ItemUnityViewFactory(parts.ItemViewContainer ?? ItemViewUnityContainer.Standard()), assetProvider);
        var loanItems = new LoanItemViewManager(assetProvider, new LoanItemTimerTextFormatter());
        receivedGiftPresenter = new ReceivedGiftPresenter(textProvider, globalEventPropagator, playerInfo, itemFrameUnityViewFactoryForReceivedGiftPopup, itemViews, loanItems);
        receivedGiftsControllerServiceInstaller = new ReceivedGiftsControllerServiceInstaller(globalEventPropagator, textProvider, receivedGiftPresenter);
        receivedGiftsControllerServiceInstaller.Install();
    }

    /// <summary>A part that <see cref="Compose"/> makes as the page wakes, asked for later: its absence fails here, named.</summary>
    private static T Composed<T>(T? part) where T : class =>
        part ?? throw new InvalidOperationException($"The shop's {typeof(T).Name} is made as its page wakes, and is not there yet.");

    /// <summary>The built-in texts while the shop's configuration is not there; asking the factory then would only fail.</summary>
    private static TextProvider CreateTextProvider() =>
        ServiceLocator.FindOrNull<ShopConfigurationProvider>()?.GetShopConfiguration() is null
            ? new MockedTextProvider()
            : new TextProviderFactoryImplementation().CreateTextProvider();

    /// <summary>Waits, a frame at a time, until the shop's configuration is ready, then hands its texts round once.</summary>
    private IEnumerable<Yield> UpdateTextProvider()
    {
        var buffer = ServiceLocator.FindOrNull<FeatureInitBufferService>();
        while (buffer?.IsReady(FeatureKeys.ShopConfiguration) != true)
        {
            yield return Yield.Frame;
            buffer ??= ServiceLocator.FindOrNull<FeatureInitBufferService>();
        }

        textProvider = new TextProviderFactoryImplementation().CreateTextProvider();
        shopDailySectionController?.UpdateTextProvider(textProvider);
        openShopController?.UpdateTextProvider(textProvider);
        normalModePresenterRegistryFactory?.UpdateTextProvider(textProvider);
        giftedPlayerPanelPresenter?.textProvider = textProvider;
        receivedGiftPresenter?.textProvider = textProvider;
    }

    /// <summary>What the shop's page needs of the game around it.</summary>
    /// <param name="SupporterAssetProvider">The pictures of a supporter package's ribbon and badge.</param>
    /// <param name="SupporterPanel">Opens the panel where a bought supporter package is written into a banner.</param>
    /// <param name="InventoryLoanItemInitializer">The inventory's loans, told of each purchase; none where there is no inventory.</param>
    /// <param name="Requesters">The requesters by role; by default the server's.</param>
    /// <param name="WatchAdvertAvailability">Asks whether an advert may be watched now; by default the server.</param>
    /// <param name="ItemViewContainer">The item view templates; by default the game's own.</param>
    /// <param name="GiftingRequesters">The gifting mode's requesters by role; by default the server's.</param>
    public sealed record Parts(
        Content.Assets.Shop.AssetProvider SupporterAssetProvider,
        SupporterPanelOpener SupporterPanel,
        Func<InventoryLoanItemInitializer?>? InventoryLoanItemInitializer = null,
        Func<Dictionary<Type, ShopRequester>>? Requesters = null,
        Func<WatchVideoAvailablityGetterRequester>? WatchAdvertAvailability = null,
        ItemViewProvider? ItemViewContainer = null,
        Func<Dictionary<Type, ShopRequester>>? GiftingRequesters = null);
}
