using Core.EventPropagators;
using Kessik.Client.App.Activation;
using Kessik.Client.Economy.Assets.Shop;
using Kessik.Client.Economy.Gifting.Purchases;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Rewards.Receiver.Application;
using Kessik.Client.Economy.Shop.Configuration;
using Kessik.Client.Economy.Shop.Kit;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.Shop.Requesters;
using Kessik.Client.Economy.Shop.Results;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.ShopCore.Counters;
using Kessik.Client.Economy.ShopCore.Decorations;
using Kessik.Client.Economy.ShopCore.Events;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.PurchaseButtons;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using GameplayAssetProvider = Kessik.Client.Match.ServerRun.Views.AssetProvider;
using PurchasePreviewPopupOpener = Kessik.Client.Economy.ShopCore.Purchases.PurchasePreviewPopupOpener;
using ShopClock = Kessik.Client.Economy.Shop.Kit.TimeProvider;
using ShopPresenter = Core.Presenters.BadgePresenter.Presenter;

namespace Kessik.Client.Economy.Shop.Registries;

/// <summary>Hands each controller the requester of its role from a mode's map; a role the map lacks leaves it as it was.</summary>
public sealed class ShopModeControllerSetupperImplementation
{
    public void Setup(IReadOnlyDictionary<Type, ShopRequester> requesters, IEnumerable<object> controllers)
    {
        foreach (var controller in controllers)
        {
            if (controller is not ShopRequesterInjectable injectable)
            {
                Log.Error($"SetRequester(role) not found on {controller.GetType().Name}");
                continue;
            }

            var role = injectable.GetRequesterType();
            if (requesters.TryGetValue(role, out var requester))
                injectable.SetRequester(requester);
        }
    }
}

/// <summary>
/// The registered shop mode: buying for oneself, or, while a friend is chosen, gifting. A switch hands the shop's controllers
/// the mode's requesters and the orchestrator its package presenters, for the sections as they are filled from then on, shows
/// the mode's page background under the loading indicator, and tells every package of the page, which re-dresses its button
/// for the mode. A switch while one is under way is ignored, as a switch to gifting while gifting is off.
/// </summary>
public sealed class SwitchShopModeServiceImplementation : ShopModeChecker, Service
{
    private readonly ShopModeControllerSetupperImplementation? setupper;
    private readonly ShopPresentersOrchestratorImplementation? orchestrator;
    private readonly IReadOnlyDictionary<Type, Dictionary<Type, ShopRequester>> requesterMapping;
    private readonly IReadOnlyDictionary<Type, PresenterRegistryFactory> factoryMapping;
    private readonly IReadOnlyList<object> controllers;
    private readonly ShopModePagePresenter? shopModePagePresenter;
    private readonly ShopCore.Loading.LoadingController? loadingController;
    private readonly EventPropagator? eventPropagator;

    /// <summary>A shop of one mode: where no shop page is composed, nothing is bought for another player.</summary>
    public SwitchShopModeServiceImplementation()
        : this(null, null, new Dictionary<Type, Dictionary<Type, ShopRequester>>(), new Dictionary<Type, PresenterRegistryFactory>(), [], null, null, null)
    {
    }

    public SwitchShopModeServiceImplementation(
        ShopModeControllerSetupperImplementation? setupper,
        ShopPresentersOrchestratorImplementation? orchestrator,
        IReadOnlyDictionary<Type, Dictionary<Type, ShopRequester>> requesterMapping,
        IReadOnlyDictionary<Type, PresenterRegistryFactory> factoryMapping,
        IReadOnlyList<object> controllers,
        ShopModePagePresenter? shopModePagePresenter,
        ShopCore.Loading.LoadingController? loadingController,
        EventPropagator? eventPropagator)
    {
        (this.setupper, this.orchestrator, this.requesterMapping, this.factoryMapping) = (setupper, orchestrator, requesterMapping, factoryMapping);
        (this.controllers, this.shopModePagePresenter, this.loadingController, this.eventPropagator) =
            (controllers, shopModePagePresenter, loadingController, eventPropagator);
    }

    public Type CurrentShopModeType { get; private set; } = typeof(NormalShopMode);

    public bool isSwitching { get; private set; }

    /// <summary>Fills again the sections that refresh, once a mode's requesters are in place; none where the packages on show re-dress.</summary>
    public Func<Task>? RefreshSections { get; set; }

    public bool IsInGiftMode() => CurrentShopModeType == typeof(GiftingShopMode);

    /// <summary>
    /// The normal mode's controllers and presenters, and the page backgrounds of both modes from the shop's theme; the
    /// background itself is drawn when the page shows (<see cref="ShowPageBackground"/>).
    /// </summary>
    public void Initialize()
    {
        SetUp(typeof(NormalShopMode));
        ReadPageBackgrounds();
        CurrentShopModeType = typeof(NormalShopMode);
    }

    /// <summary>The current mode's page background, read again from the theme when it was not there before.</summary>
    public Task ShowPageBackground()
    {
        if (shopModePagePresenter is null)
            return Task.CompletedTask;
        if (!hasPageBackgrounds)
            ReadPageBackgrounds();
        return shopModePagePresenter.SetPageBackground(CurrentShopModeType);
    }

    private bool hasPageBackgrounds;

    private void ReadPageBackgrounds()
    {
        string normal = "", gifting = "";
        try
        {
            var theme = ServiceLocator.FindOrNull<ShopConfigurationProvider>()?.GetOverallTheme()?.LocalizedVisualConfig?.GetValueOrDefault("fa");
            (normal, gifting) = (theme?.PageBackgroundUrl ?? "", theme?.GiftingPageBackgroundUrl ?? "");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[SwitchShopModeService] The page backgrounds could not be read: {error.Message}");
        }

        hasPageBackgrounds = normal.Length > 0 || gifting.Length > 0;
        shopModePagePresenter?.SetPageBackgrounds(normal, gifting);
    }

    public async Task SwitchMode<T>() where T : ShopMode
    {
        if (isSwitching || (typeof(T) == typeof(GiftingShopMode) && ServiceLocator.FindOrNull<GiftingFeatureActivationService>()?.IsActive() != true))
            return;
        isSwitching = true;
        try
        {
            CurrentShopModeType = typeof(T);
            SetUp(typeof(T));
            loadingController?.ShowLoading();
            try
            {
                await ShowPageBackground();
                if (RefreshSections is not null)
                    await RefreshSections();
            }
            finally
            {
                loadingController?.HideLoading();
            }

            eventPropagator?.Propagate(OnShopModeSwitchEvent.To<T>());
        }
        finally
        {
            isSwitching = false;
        }
    }

    private void SetUp(Type mode)
    {
        if (requesterMapping.TryGetValue(mode, out var requesters))
            setupper?.Setup(requesters, controllers);
        if (factoryMapping.TryGetValue(mode, out var factory))
            orchestrator?.SetPresenterRegistryFactory(factory);
    }
}

/// <summary>Propagates on a package's own propagator and then on its screen's, and listens on the package's.</summary>
public sealed class ForwardingEventPropagator(EventPropagator own, EventPropagator forwardedTo) : EventPropagator
{
    public void RegisterListener(EventListener eventListener) => own.RegisterListener(eventListener);

    public void UnregisterListener(EventListener eventListener) => own.UnregisterListener(eventListener);

    public void Propagate(Event propagatedEvent)
    {
        own.Propagate(propagatedEvent);
        forwardedTo.Propagate(propagatedEvent);
    }
}

/// <summary>What a factory needs of the screen that hosts the shop, in the order the factories take it.</summary>
public sealed record ShopPresenterCollaborators(
    ItemViewProvider? itemViewContainer,
    AssetProvider assetProvider,
    ViewConfigContainerProvider unityViewConfigContainerProvider,
    AssetProvider supporterAssetProvider,
    MessageDialogViewFactory messageDialogUnityViewFactory,
    ViewConfigProvider unityViewConfigProvider,
    ItemFrameViewFactory itemFrameUnityViewFactory,
    MessageDialogButtonViewFactory messageDialogButtonUnityViewFactory,
    GameplayAssetProvider gameplayAssetProvider,
    EventPropagator globalEventPropagator,
    SupporterPanelOpener supporterPanelOpener,
    TextProvider textProvider,
    ShopClock timeProvider,
    PurchaseService? purchaseService);

/// <summary>
/// Builds, for each package shown, a fresh graph of presenters in a fixed order: its own propagator, purchase handler,
/// dialogs and previews, so that nothing of one package reaches another.
/// </summary>
public abstract class ShopPresenterRegistryFactoryBase : PresenterRegistryFactory
{
    private readonly ShopPresenterCollaborators collaborators;

    protected ShopPresenterRegistryFactoryBase(ShopPresenterCollaborators collaborators, TimerTextFormatter loanItemTimerTextFormatter)
    {
        this.collaborators = collaborators;
        this.loanItemTimerTextFormatter = loanItemTimerTextFormatter;
        textProvider = collaborators.textProvider;
    }

    public PresenterRegistryImplementation? presenterRegistry { get; private set; }

    public PurchaseHandlerImplementation? purchaseHandler { get; private set; }

    /// <summary>Buys for the chosen friend, once the player confirms with <see cref="giftingPurchaseConfirmer"/>.</summary>
    public GiftingPurchaseHandlerImplementation? giftingPurchaseHandler { get; private set; }

    public GiftingPurchaseConfirmerImplementation? giftingPurchaseConfirmer { get; private set; }

    public EventPropagator? internalEventPropagator { get; private set; }

    public MessageDialogBuilder? messageDialogBuilder { get; private set; }

    public MessageDialogButtonBuilder? messageDialogButtonBuilder { get; private set; }

    public PurchaseButtonVisualApplier? purchaseButtonVisualApplier { get; private set; }

    public ShopPackageInfoPresenter? shopPackageInfoPresenter { get; private set; }

    /// <summary>Puts the supporter ribbon and badge on the latest package's views.</summary>
    public SupportSectionViewSetuper? supportSectionViewSetuper { get; private set; }

    /// <summary>The preview openers of the latest daily or limited package.</summary>
    public ShopPackagePurchasePreviewPopupOpener? previewPopupOpener { get; private set; }

    /// <summary>How the previews open their popups; the game's popup manager unless a host says otherwise.</summary>
    public PreviewPopupManager? previewPopupManager { get; init; }

    protected TextProvider textProvider { get; set; }

    public ShopPresenterCollaborators Collaborators => collaborators;

    protected TimerTextFormatter loanItemTimerTextFormatter { get; }

    private AssetProvider assetProvider => collaborators.assetProvider;

    private EventPropagator globalEventPropagator => collaborators.globalEventPropagator;

    private ShopClock timeProvider => collaborators.timeProvider;

    private ItemViewFactory? itemUnityViewFactory;
    private List<ItemPresenter> itemWithFramePresenters = [];
    private Dictionary<Type, SupporterPresentationStrategy> shopModeTypeSupporterPresentationStrategiesMapping = [];
    private DelayExecutor? delayExecutor;
    private ShopCore.Purchases.Wallet? wallet;

    public PresenterRegistry Create(Type shopPackageModelType)
    {
        var registry = presenterRegistry = new PresenterRegistryImplementation();
        messageDialogBuilder = new MessageDialogBuilderImplementation(collaborators.messageDialogUnityViewFactory, collaborators.unityViewConfigProvider);
        messageDialogButtonBuilder = new MessageDialogButtonBuilderImplementation(collaborators.gameplayAssetProvider,
            collaborators.messageDialogButtonUnityViewFactory, collaborators.unityViewConfigProvider);

        var loading = CreateLoadingPresenter();
        purchaseHandler = new PurchaseHandlerImplementation(loading);
        giftingPurchaseHandler = new GiftingPurchaseHandlerImplementation(loading);
        giftingPurchaseConfirmer = new GiftingPurchaseConfirmerImplementation(textProvider, messageDialogBuilder, messageDialogButtonBuilder);
        if (collaborators.purchaseService is { } service)
        {
            purchaseHandler.SetPurchaseService(service);
            giftingPurchaseHandler.SetPurchaseService(service);
        }

        internalEventPropagator = new EventPropagatorImplementation();
        itemUnityViewFactory = new ItemUnityViewFactory(collaborators.itemViewContainer);
        purchaseButtonVisualApplier = new PurchaseButtonVisualApplier(assetProvider, textProvider);

        itemWithFramePresenters =
        [
            new CurrencyItemPresenter(itemUnityViewFactory, assetProvider),
            new DecorativeItemPresenter(itemUnityViewFactory, assetProvider),
            new TableItemPresenter(itemUnityViewFactory, assetProvider),
            new CouponItemPresenter(itemUnityViewFactory, assetProvider),
            new AvatarItemPresenter(itemUnityViewFactory, assetProvider),
            new StickerItemPresenter(itemUnityViewFactory, assetProvider),
        ];

        supportSectionViewSetuper = new SupportSectionViewSetuperImplementation(collaborators.unityViewConfigContainerProvider,
            collaborators.supporterAssetProvider);
        shopModeTypeSupporterPresentationStrategiesMapping = new()
        {
            [typeof(NormalShopMode)] = new NormalShopModeSupporterPresentationStrategy(collaborators.supporterPanelOpener),
            [typeof(GiftingShopMode)] = new GiftingModeSupporterPresentationStrategy(),
        };

        delayExecutor = new DelayExecutorImplementation();
        wallet = new WalletImplementation();
        shopPackageInfoPresenter = new ShopPackageInfoPresenter(assetProvider, new PopupMessageUnityViewOpener(messageDialogBuilder));

        BindShopPackagePresenters(registry, shopPackageModelType, internalEventPropagator);
        AfterBinding(internalEventPropagator, messageDialogBuilder, messageDialogButtonBuilder);
        return registry;
    }

    protected abstract LoadingPresenter CreateLoadingPresenter();

    /// <summary>What the currency package's button tells of a purchase goes to this propagator.</summary>
    protected abstract EventPropagator CurrencyPurchasePropagator(EventPropagator internalEventPropagator);

    /// <summary>What the daily and limited cards' buttons tell of a purchase goes to this propagator.</summary>
    protected abstract EventPropagator PreviewedPurchasePropagator(EventPropagator internalEventPropagator);

    protected abstract void AfterBinding(EventPropagator internalEventPropagator, MessageDialogBuilder dialogBuilder, MessageDialogButtonBuilder buttonBuilder);

    /// <summary>Whether a daily package's card shows it as owned: when its first item is held, or it was bought once.</summary>
    protected virtual IBoughtStateStrategy DailyBoughtStateStrategy(ShopCore.Purchases.Wallet wallet, PurchaseButtonVisualApplier applier) =>
        new WalletBoughtStateStrategy(wallet, applier);

    private static ShopModeChecker ShopModeChecker() => ServiceLocator.FindOrNull<ShopModeChecker>() ?? new SwitchShopModeServiceImplementation();

    private void BindShopPackagePresenters(PresenterRegistryImplementation registry, Type type, EventPropagator internalPropagator)
    {
        if (type == typeof(CurrencyShopPackageModel))
            BindCurrencyShopPackagePresenters(registry, internalPropagator);
        else if (type == typeof(DailyShopPackageModel))
            BindDailyShopPackagePresenters(registry, internalPropagator);
        else if (type == typeof(LimitedShopPackageModel))
            BindLimitedShopPackagePresenters(registry, internalPropagator);
    }

    /// <summary>The button of a coin or gem package, and the one inside a preview, which buys.</summary>
    protected virtual ShopPresenter GemAndCoinButton(EventPropagator purchasePropagator) => new GemAndCoinPurchaseButtonPresenter(
        purchaseButtonVisualApplier!, new PurchaseEventPropagator(purchasePropagator), purchaseHandler!, globalEventPropagator, timeProvider,
        delayExecutor!, new WatchAdsAvailabilityCheckerImplementation(), new NoBoughtStateStrategy(),
        giftingPurchaseConfirmer, giftingPurchaseHandler, textProvider, ShopModeChecker());

    /// <summary>The daily card's button, which opens its preview.</summary>
    protected virtual ShopPresenter RotationalButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener) =>
        new RotationalPurchaseButtonPresenter(purchaseButtonVisualApplier!, purchaseEvents, opener,
            DailyBoughtStateStrategy(wallet!, purchaseButtonVisualApplier!), globalEventPropagator, textProvider, ShopModeChecker());

    /// <summary>The limited card's button, which opens its preview.</summary>
    protected virtual ShopPresenter LimitedButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener, EventPropagator internalPropagator) =>
        new LimitedPurchaseButtonPresenter(purchaseButtonVisualApplier!, purchaseEvents, opener, internalPropagator, timeProvider,
            new PurchaseLimitBoughtStateStrategy(wallet!, purchaseButtonVisualApplier!), globalEventPropagator, textProvider, ShopModeChecker());

    /// <summary>The gifting buttons of the gifting mode's factory.</summary>
    protected ShopPresenter GiftingGemAndCoinButton(EventPropagator purchasePropagator) => new GemAndCoinGiftingPurchaseButtonPresenter(
        purchaseButtonVisualApplier!, new PurchaseEventPropagator(purchasePropagator), giftingPurchaseHandler!, globalEventPropagator, timeProvider,
        delayExecutor!, new WatchAdsAvailabilityCheckerImplementation(), new NoBoughtStateStrategy(), giftingPurchaseConfirmer!);

    protected ShopPresenter GiftingRotationalButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener) =>
        new RotationalGiftingPurchaseButtonPresenter(purchaseButtonVisualApplier!, purchaseEvents, opener, new NoBoughtStateStrategy());

    protected ShopPresenter GiftingLimitedButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener, EventPropagator internalPropagator) =>
        new LimitedGiftingPurchaseButtonPresenter(purchaseButtonVisualApplier!, purchaseEvents, opener, internalPropagator, timeProvider, new NoBoughtStateStrategy());

    private DiscountBadgePresenter Discount(EventPropagator internalPropagator) => new(assetProvider, wallet, internalPropagator, globalEventPropagator);

    private SupportPresenter Support(EventPropagator internalPropagator) => new(supportSectionViewSetuper!, internalPropagator,
        globalEventPropagator, shopModeTypeSupporterPresentationStrategiesMapping);

    private ItemViewManagerImplementation ItemViewManager() => new(itemWithFramePresenters);

    private LoanItemViewManager LoanItemViewManager() => new(assetProvider, loanItemTimerTextFormatter);

    private void BindCurrencyShopPackagePresenters(PresenterRegistryImplementation registry, EventPropagator internalPropagator) =>
        registry.Bind<CurrencyShopPackageModel>(
            new BadgePresenter(assetProvider),
            new ShopPackageNotificationPresenter(),
            new CurrencyPackageBackgroundPresenter(assetProvider),
            GemAndCoinButton(CurrencyPurchasePropagator(internalPropagator)),
            Discount(internalPropagator),
            Support(internalPropagator),
            new CurrencyItemAmountPresenter(textProvider),
            new ItemWithoutFramePresenter(ItemViewManager(), LoanItemViewManager()));

    private void BindDailyShopPackagePresenters(PresenterRegistryImplementation registry, EventPropagator internalPropagator)
    {
        var purchasePreviewEventPropagator = new EventPropagatorImplementation();
        var opener = new DailyShopPackagePurchasePreviewPopupOpener(
            CreateDailyPackagePurchasePreviewPresentersRegistry(purchasePreviewEventPropagator, internalPropagator), purchasePreviewEventPropagator, previewPopupManager);
        previewPopupOpener = opener;
        var purchaseEvents = new PurchaseEventPropagator(PreviewedPurchasePropagator(internalPropagator));
        registry.Bind<DailyShopPackageModel>(
            new BadgePresenter(assetProvider),
            new ShopPackageNotificationPresenter(),
            new DailyPackageBackgroundPresenter(assetProvider),
            RotationalButton(purchaseEvents, opener),
            Discount(internalPropagator),
            Support(internalPropagator),
            new CurrencyItemAmountPresenter(textProvider),
            new ItemWithoutFramePresenter(ItemViewManager(), LoanItemViewManager()));
    }

    private void BindLimitedShopPackagePresenters(PresenterRegistryImplementation registry, EventPropagator internalPropagator)
    {
        var purchasePreviewEventPropagator = new EventPropagatorImplementation();
        var opener = new LimitedShopPackagePurchasePreviewPopupOpener(
            CreateLimitedPackagePurchasePreviewPresentersRegistry(purchasePreviewEventPropagator, internalPropagator), purchasePreviewEventPropagator, previewPopupManager);
        previewPopupOpener = opener;
        var purchaseEvents = new PurchaseEventPropagator(PreviewedPurchasePropagator(internalPropagator));
        registry.Bind<LimitedShopPackageModel>(
            new SoldOutBannerPresenter(assetProvider, internalPropagator, timeProvider),
            new LimitedPackageBadgePresenter(assetProvider),
            new ShopPackageNotificationPresenter(),
            new LimitedPackageBackgroundPresenter(assetProvider),
            LimitedButton(purchaseEvents, opener, internalPropagator),
            Discount(internalPropagator),
            Support(internalPropagator),
            shopPackageInfoPresenter!,
            new PackageItemWithFramePresenter(ItemViewManager(), collaborators.itemFrameUnityViewFactory, assetProvider, textProvider,
                LoanItemViewManager()),
            new ShopPackageNamePresenter(),
            new RotationCountPresenter(textProvider, internalPropagator, timeProvider, assetProvider),
            new ShopPackageTimerPresenter(timeProvider, delayExecutor!, internalPropagator, assetProvider));
    }

    private PresenterRegistryImplementation CreateLimitedPackagePurchasePreviewPresentersRegistry(EventPropagator purchasePreviewEventPropagator,
        EventPropagator internalPropagator)
    {
        var registry = new PresenterRegistryImplementation();
        registry.Bind<LimitedShopPackageModel>(
            new LimitedPackagePreviewPopupBackgroundPresenter(assetProvider),
            new LimitedPackageBadgePresenter(assetProvider),
            Discount(internalPropagator),
            GemAndCoinButton(purchasePreviewEventPropagator),
            new PreviewPopupSupportPresenter(supportSectionViewSetuper!),
            new PreviewItemWithFramePresenter(ItemViewManager(), collaborators.itemFrameUnityViewFactory, assetProvider, textProvider,
                LoanItemViewManager()),
            new ShopPackageNamePresenter(),
            new PreviewRotationCountPresenter(textProvider, internalPropagator, timeProvider, assetProvider),
            new PreviewLimitedShopPackageTimerPresenter(timeProvider, delayExecutor!, assetProvider));
        return registry;
    }

    private PresenterRegistryImplementation CreateDailyPackagePurchasePreviewPresentersRegistry(EventPropagator purchasePreviewEventPropagator,
        EventPropagator internalPropagator)
    {
        var registry = new PresenterRegistryImplementation();
        registry.Bind<DailyShopPackageModel>(
            GemAndCoinButton(purchasePreviewEventPropagator),
            Discount(internalPropagator),
            new DailyPurchasePreviewItemPresenter(ItemViewManager(), LoanItemViewManager()),
            new ShopPackageNamePresenter(),
            new CurrencyItemAmountPresenter(textProvider),
            new DailyPurchasePreviewDescriptionPresenter());
        return registry;
    }
}

/// <summary>
/// The shop page's factory. Each package also gets its result presenter, which shows what a purchase of it granted or why it
/// failed.
/// </summary>
public sealed class PresenterRegistryFactoryImplementation(
    ShopPresenterCollaborators collaborators,
    TimerTextFormatter loanItemTimerTextFormatter,
    InventoryLoanItemInitializer? inventoryLoanItemInitializer) : ShopPresenterRegistryFactoryBase(collaborators, loanItemTimerTextFormatter)
{
    private static readonly Func<RewardReceiverService?> ResolveRewardReceiverService = () => ServiceLocator.FindOrNull<RewardReceiverService>();

    public PurchaseResultPresenter? purchaseResultPresenter { get; private set; }

    /// <summary>Later packages use these texts; so do the latest package's button dressing and result presenter.</summary>
    public void UpdateTextProvider(TextProvider textProvider)
    {
        this.textProvider = textProvider;
        giftingPurchaseConfirmer?.textProvider = textProvider;
        purchaseButtonVisualApplier?.UpdateTextProvider(textProvider);
        purchaseResultPresenter?.UpdateTextProvider(textProvider);
    }

    protected override LoadingPresenter CreateLoadingPresenter() => new MetaLoadingPresenter();

    protected override EventPropagator CurrencyPurchasePropagator(EventPropagator internalEventPropagator) => internalEventPropagator;

    protected override EventPropagator PreviewedPurchasePropagator(EventPropagator internalEventPropagator) => internalEventPropagator;

    protected override void AfterBinding(EventPropagator internalEventPropagator, MessageDialogBuilder dialogBuilder, MessageDialogButtonBuilder buttonBuilder) =>
        purchaseResultPresenter = new PurchaseResultPresenter(internalEventPropagator, Collaborators.globalEventPropagator, dialogBuilder,
            buttonBuilder, textProvider, inventoryLoanItemInitializer, ResolveRewardReceiverService, new ShopPackageRewardMapper());
}

/// <summary>
/// The match's shop popup's factory: the match's loading indicator, and no result presenter, since the popup shows outcomes
/// over the seat. Every package's outcome reaches the popup's propagator: a coin or gem package's only there, a daily or
/// limited one's also on the package's own, where its card counts it.
/// </summary>
public sealed class InGameShopPresenterRegistryFactoryImplementation(
    ShopPresenterCollaborators collaborators,
    LoadingPresenter loadingPresenter,
    TimerTextFormatter loanItemTimerTextFormatter) : ShopPresenterRegistryFactoryBase(collaborators, loanItemTimerTextFormatter)
{
    protected override LoadingPresenter CreateLoadingPresenter() => loadingPresenter;

    protected override EventPropagator CurrencyPurchasePropagator(EventPropagator internalEventPropagator) => Collaborators.globalEventPropagator;

    protected override EventPropagator PreviewedPurchasePropagator(EventPropagator internalEventPropagator) =>
        new ForwardingEventPropagator(internalEventPropagator, Collaborators.globalEventPropagator);

    // The match sells its coupons as often as the player likes: holding some, or having bought them before, never shows a
    // package as owned. The server decides what may be bought.
    protected override IBoughtStateStrategy DailyBoughtStateStrategy(ShopCore.Purchases.Wallet wallet, PurchaseButtonVisualApplier applier) =>
        new NoBoughtStateStrategy();

    // The popup's own purchase result handler shows every outcome here, so no package gets a result presenter.
    protected override void AfterBinding(EventPropagator internalEventPropagator, MessageDialogBuilder dialogBuilder, MessageDialogButtonBuilder buttonBuilder)
    {
    }
}

/// <summary>
/// The gifting mode's factory: built as the shop page's from the same collaborators, without the inventory's loans, since
/// nothing is the player's own; its buttons buy every package for the chosen friend, and its result presenter shows the
/// gift-sent popup.
/// </summary>
public sealed class GiftingModePresenterRegistryFactoryImplementation(
    ShopPresenterCollaborators collaborators,
    TimerTextFormatter loanItemTimerTextFormatter) : ShopPresenterRegistryFactoryBase(collaborators, loanItemTimerTextFormatter)
{
    public GiftingPurchaseResultPresenter? giftingPurchaseResultPresenter { get; private set; }

    public void UpdateTextProvider(TextProvider textProvider)
    {
        this.textProvider = textProvider;
        giftingPurchaseConfirmer?.textProvider = textProvider;
        purchaseButtonVisualApplier?.UpdateTextProvider(textProvider);
    }

    protected override LoadingPresenter CreateLoadingPresenter() => new MetaLoadingPresenter();

    protected override EventPropagator CurrencyPurchasePropagator(EventPropagator internalEventPropagator) => internalEventPropagator;

    protected override EventPropagator PreviewedPurchasePropagator(EventPropagator internalEventPropagator) => internalEventPropagator;

    protected override ShopPresenter GemAndCoinButton(EventPropagator purchasePropagator) => GiftingGemAndCoinButton(purchasePropagator);

    protected override ShopPresenter RotationalButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener) =>
        GiftingRotationalButton(purchaseEvents, opener);

    protected override ShopPresenter LimitedButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener, EventPropagator internalPropagator) =>
        GiftingLimitedButton(purchaseEvents, opener, internalPropagator);

    protected override void AfterBinding(EventPropagator internalEventPropagator, MessageDialogBuilder dialogBuilder, MessageDialogButtonBuilder buttonBuilder) =>
        giftingPurchaseResultPresenter = new GiftingPurchaseResultPresenter(internalEventPropagator, new PurchaseResultPresenter(
            new EventPropagatorImplementation(), Collaborators.globalEventPropagator, dialogBuilder, buttonBuilder, textProvider,
            loanItemInitializer: null, resolveRewardReceiverService: null, shopPackageRewardMapper: null));
}

/// <summary>
/// How a gift ended: a success reports the purchase and opens the gift-sent popup; a failure shows the dialog that a purchase
/// of one's own shows for it, the generic one for every other. Listens on the package's own propagator.
/// </summary>
public sealed class GiftingPurchaseResultPresenter : EventListener
{
    private readonly EventPropagator internalEventPropagator;
    private readonly PurchaseResultPresenter failures;

    public GiftingPurchaseResultPresenter(EventPropagator internalEventPropagator, PurchaseResultPresenter failures)
    {
        (this.internalEventPropagator, this.failures) = (internalEventPropagator, failures);
        internalEventPropagator.RegisterListener(this);
    }

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case SucceedPurchaseEvent or SucceedGiftingPurchaseEvent:
                Payments.PurchaseConfirmation.Chime();
                var (gifter, giftee) = Gifting.Popups.Popup_ShowSentGiftSuccessfully.FromDataFields();
                Gifting.Popups.Popup_ShowSentGiftSuccessfully.Open(gifter, giftee);
                break;
            case FailedPurchaseEvent failed:
                failures.PresentFailure(failed.PurchaseFailedResult);
                break;
        }
    }

    public void Dispose() => internalEventPropagator.UnregisterListener(this);
}
