/*
 * Turns the type of a shop package model into a registry of the presenters that fill its card, and
 * for daily and limited packages also makes the opener of the preview behind the card. Create
 * makes the parts anew, gathers the shared ones in graph, binds the presenters for the type and
 * then calls AfterBinding. Subclasses supply the loading presenter, choose the propagators that
 * hear of purchases, and may replace the buttons. The button methods read graph through Made, so
 * they work only once Create has stored it. The next Create replaces parts such as purchaseHandler
 * and internalEventPropagator, so a caller reads them before building another package.
 */
using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Gifting.Purchases;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.PurchaseButtons;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Core.Services;
using PurchasePreviewPopupOpener = Kessik.Client.Economy.ShopCore.Purchases.PurchasePreviewPopupOpener;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;
using ShopPresenter = Core.Presenters.BadgePresenter.Presenter;

namespace Kessik.Client.Economy.Shop.Presenters;

/// <summary>
/// Builds, for each package shown, a fresh graph of presenters in a fixed order: its own propagator, purchase handler,
/// dialogs and previews, so that nothing of one package reaches another.
/// </summary>
public abstract class ShopPresenterRegistryFactoryBase : PresenterRegistryFactory
{
    /// <summary>
    /// Read again at each Create, so all packages built by one factory share these objects, the
    /// global propagator and the purchase service among them.
    /// </summary>
    private readonly ShopPresenterCollaborators collaborators;

    /// <summary>
    /// Only stores what it is given. Nothing is built before Create, so an object initializer can
    /// still set previewPopupManager in time.
    /// </summary>
    protected ShopPresenterRegistryFactoryBase(ShopPresenterCollaborators collaborators, TimerTextFormatter loanItemTimerTextFormatter)
    {
        this.collaborators = collaborators;
        this.loanItemTimerTextFormatter = loanItemTimerTextFormatter;
        textProvider = collaborators.textProvider;
    }

    /// <summary>
    /// Assigned before anything is bound, so it is already the new registry, though still empty,
    /// while the button methods run, and filled when AfterBinding runs. It is null until the first
    /// Create.
    /// </summary>
    public PresenterRegistryImplementation? presenterRegistry { get; private set; }

    public PurchaseHandlerImplementation? purchaseHandler { get; private set; }

    /// <summary>Buys for the chosen friend, once the player confirms with <see cref="giftingPurchaseConfirmer"/>.</summary>
    public GiftingPurchaseHandlerImplementation? giftingPurchaseHandler { get; private set; }

    /// <summary>
    /// Made from this package's own dialog builders. Both the ordinary and the gifting gem and coin
    /// buttons receive it, so either can lead to a gift's confirmation.
    /// </summary>
    public GiftingPurchaseConfirmerImplementation? giftingPurchaseConfirmer { get; private set; }

    /// <summary>
    /// Serves one package's presenters and is new at each Create, whereas the global propagator is
    /// the same for every package this factory builds.
    /// </summary>
    public EventPropagator? internalEventPropagator { get; private set; }

    public MessageDialogBuilder? messageDialogBuilder { get; private set; }

    public MessageDialogButtonBuilder? messageDialogButtonBuilder { get; private set; }

    public PurchaseButtonVisualApplier? purchaseButtonVisualApplier { get; private set; }

    /// <summary>
    /// Made for every package, but bound only for a limited one; for the currency and daily types
    /// it exists without being in the registry.
    /// </summary>
    public ShopPackageInfoPresenter? shopPackageInfoPresenter { get; private set; }

    /// <summary>Puts the supporter ribbon and badge on the latest package's views.</summary>
    public SupportSectionViewSetuper? supportSectionViewSetuper { get; private set; }

    /// <summary>The preview openers of the latest daily or limited package.</summary>
    public ShopPackagePurchasePreviewPopupOpener? previewPopupOpener { get; private set; }

    /// <summary>How the previews open their popups; the game's popup manager unless a host says otherwise.</summary>
    public GamePreviewPopupManager? previewPopupManager { get; init; }

    /// <summary>
    /// Starts as the host's provider, and a subclass may replace it. Presenters receive it when
    /// they are constructed, so a replacement must be in place before Create to reach all of them.
    /// </summary>
    protected TextProvider textProvider { get; set; }

    public ShopPresenterCollaborators Collaborators => collaborators;

    protected TimerTextFormatter loanItemTimerTextFormatter { get; }

    private AssetProvider assetProvider => collaborators.assetProvider;

    private EventPropagator globalEventPropagator => collaborators.globalEventPropagator;

    private ShopClock timeProvider => collaborators.timeProvider;

    private ItemViewFactory? itemUnityViewFactory;
    /// <summary>
    /// One list per Create, shared by every ItemViewManager of that package, so the card and its
    /// preview use the same six item presenters.
    /// </summary>
    private List<ItemPresenter> itemWithFramePresenters = [];
    /// <summary>
    /// Keyed by the type of the shop mode, not by an instance; each SupportPresenter of the package
    /// receives this same dictionary.
    /// </summary>
    private Dictionary<Type, SupporterPresentationStrategy> shopModeTypeSupporterPresentationStrategiesMapping = [];
    /// <summary>
    /// Null until the first Create has made all the shared parts. During a later Create it still
    /// holds the previous package's parts up to the assignment just before binding.
    /// </summary>
    private Graph? graph;

    /// <summary>What the latest <see cref="Create"/> made for its package's presenters to share.</summary>
    private Graph Made => graph ?? throw new InvalidOperationException("A package's presenters are made inside Create.");

    /// <summary>
    /// Builds one package's presenters and returns their registry. The steps follow their
    /// dependencies: the dialog builders feed the confirmer and the info presenter, the loading
    /// presenter feeds both handlers, and graph needs them all. A second call replaces the fields,
    /// but the registry returned earlier keeps the presenters it was given.
    /// </summary>
    public PresenterRegistry Create(Type shopPackageModelType)
    {
        var registry = presenterRegistry = new PresenterRegistryImplementation();
        messageDialogBuilder = new MessageDialogBuilderImplementation(collaborators.messageDialogUnityViewFactory, collaborators.unityViewConfigProvider);
        messageDialogButtonBuilder = new MessageDialogButtonBuilderImplementation(collaborators.gameplayAssetProvider,
            collaborators.messageDialogButtonUnityViewFactory, collaborators.unityViewConfigProvider);

        // One loading presenter serves both handlers, so an ordinary purchase and a gift from the
        // same package report to the same one.
        var loading = CreateLoadingPresenter();
        var purchases = purchaseHandler = new PurchaseHandlerImplementation(loading);
        var gifts = giftingPurchaseHandler = new GiftingPurchaseHandlerImplementation(loading);
        var confirmer = giftingPurchaseConfirmer = new GiftingPurchaseConfirmerImplementation(textProvider, messageDialogBuilder, messageDialogButtonBuilder);
        // Without a service both handlers are still made and passed to the buttons, only with no
        // service set on them. With one, both receive the same instance.
        if (collaborators.purchaseService is { } service)
        {
            purchases.SetPurchaseService(service);
            gifts.SetPurchaseService(service);
        }

        internalEventPropagator = new EventPropagatorImplementation();
        itemUnityViewFactory = new ItemUnityViewFactory(collaborators.itemViewContainer);
        var applier = purchaseButtonVisualApplier = new PurchaseButtonVisualApplier(assetProvider, textProvider);

        itemWithFramePresenters =
        [
            new CurrencyItemPresenter(itemUnityViewFactory, assetProvider),
            new DecorativeItemPresenter(itemUnityViewFactory, assetProvider),
            new TableItemPresenter(itemUnityViewFactory, assetProvider),
            new CouponItemPresenter(itemUnityViewFactory, assetProvider),
            new AvatarItemPresenter(itemUnityViewFactory, assetProvider),
            new StickerItemPresenter(itemUnityViewFactory, assetProvider),
        ];

        var supporters = supportSectionViewSetuper = new SupportSectionViewSetuperImplementation(collaborators.unityViewConfigContainerProvider,
            collaborators.supporterAssetProvider);
        // The ordinary mode's strategy is given the host's supporter panel opener; the gifting
        // mode's gets none.
        shopModeTypeSupporterPresentationStrategiesMapping = new()
        {
            [typeof(NormalShopMode)] = new NormalShopModeSupporterPresentationStrategy(collaborators.supporterPanelOpener),
            [typeof(GiftingShopMode)] = new GiftingModeSupporterPresentationStrategy(),
        };

        var info = shopPackageInfoPresenter = new ShopPackageInfoPresenter(assetProvider, new PopupMessageUnityViewOpener(messageDialogBuilder));
        // Must come before binding, because Discount, Support and the button methods read these
        // parts through Made, which throws while graph is null.
        graph = new Graph(applier, purchases, gifts, confirmer, new DelayExecutorImplementation(), new WalletImplementation(), supporters, info);

        BindShopPackagePresenters(registry, shopPackageModelType, internalEventPropagator);
        // Runs last, so a subclass finds the registry bound and the properties above filled for
        // this package. It also runs when the type matched no binding.
        AfterBinding(internalEventPropagator, messageDialogBuilder, messageDialogButtonBuilder);
        return registry;
    }

    /// <summary>
    /// Called once in each Create, before graph is stored, so an override must not use Made or the
    /// button methods that depend on it: on the first Create they would throw, and later they would
    /// use the previous package's parts.
    /// </summary>
    protected abstract LoadingPresenter CreateLoadingPresenter();

    /// <summary>What the currency package's button tells of a purchase goes to this propagator.</summary>
    protected abstract EventPropagator CurrencyPurchasePropagator(EventPropagator internalEventPropagator);

    /// <summary>What the daily and limited cards' buttons tell of a purchase goes to this propagator.</summary>
    protected abstract EventPropagator PreviewedPurchasePropagator(EventPropagator internalEventPropagator);

    protected abstract void AfterBinding(EventPropagator internalEventPropagator, MessageDialogBuilder dialogBuilder, MessageDialogButtonBuilder buttonBuilder);

    /// <summary>Whether a daily package's card shows it as owned: when its first item is held, or it was bought once.</summary>
    protected virtual IBoughtStateStrategy DailyBoughtStateStrategy(ShopCore.Purchases.Wallet wallet, PurchaseButtonVisualApplier applier) =>
        new WalletBoughtStateStrategy(wallet, applier);

    /// <summary>
    /// Looked up each time a button is made, and the button keeps what was found then. If none is
    /// registered, each call makes its own fallback, so two buttons do not share one.
    /// </summary>
    private static ShopModeChecker ShopModeChecker() => ServiceLocator.FindOrNull<ShopModeChecker>() ?? new SwitchShopModeServiceImplementation();

    private void BindShopPackagePresenters(PresenterRegistryImplementation registry, Type type, EventPropagator internalPropagator)
    {
        // Compares exact types, so a subclass of one of these models does not match. For any other
        // type, such as typeof(ShopPackageModel), nothing is bound and Create returns an empty
        // registry without an error.
        if (type == typeof(CurrencyShopPackageModel))
            BindCurrencyShopPackagePresenters(registry, internalPropagator);
        else if (type == typeof(DailyShopPackageModel))
            BindDailyShopPackagePresenters(registry, internalPropagator);
        else if (type == typeof(LimitedShopPackageModel))
            BindLimitedShopPackagePresenters(registry, internalPropagator);
    }

    /// <summary>The button of a coin or gem package, and the one inside a preview, which buys.</summary>
    protected virtual ShopPresenter GemAndCoinButton(EventPropagator purchasePropagator) => new GemAndCoinPurchaseButtonPresenter(
        Made.Applier, new PurchaseEventPropagator(purchasePropagator), Made.Purchases, globalEventPropagator, timeProvider,
        Made.Delays, new WatchAdsAvailabilityCheckerImplementation(), new NoBoughtStateStrategy(),
        Made.Confirmer, Made.Gifts, textProvider, ShopModeChecker());

    /// <summary>The daily card's button, which opens its preview.</summary>
    protected virtual ShopPresenter RotationalButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener) =>
        new RotationalPurchaseButtonPresenter(Made.Applier, purchaseEvents, opener,
            DailyBoughtStateStrategy(Made.Wallet, Made.Applier), globalEventPropagator, textProvider, ShopModeChecker());

    /// <summary>The limited card's button, which opens its preview.</summary>
    protected virtual ShopPresenter LimitedButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener, EventPropagator internalPropagator) =>
        new LimitedPurchaseButtonPresenter(Made.Applier, purchaseEvents, opener, internalPropagator, timeProvider,
            new PurchaseLimitBoughtStateStrategy(Made.Wallet, Made.Applier), globalEventPropagator, textProvider, ShopModeChecker());

    /// <summary>The gifting buttons of the gifting mode's factory.</summary>
    protected ShopPresenter GiftingGemAndCoinButton(EventPropagator purchasePropagator) => new GemAndCoinGiftingPurchaseButtonPresenter(
        Made.Applier, new PurchaseEventPropagator(purchasePropagator), Made.Gifts, globalEventPropagator, timeProvider,
        Made.Delays, new WatchAdsAvailabilityCheckerImplementation(), new NoBoughtStateStrategy(), Made.Confirmer);

    /// <summary>
    /// Takes the same parameters as RotationalButton, so a gifting subclass can return it from that
    /// override. It uses NoBoughtStateStrategy, where the ordinary button takes the daily strategy
    /// based on the wallet.
    /// </summary>
    protected ShopPresenter GiftingRotationalButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener) =>
        new RotationalGiftingPurchaseButtonPresenter(Made.Applier, purchaseEvents, opener, new NoBoughtStateStrategy());

    /// <summary>
    /// The counterpart of LimitedButton with the same parameters; here NoBoughtStateStrategy stands
    /// in place of the purchase limit check.
    /// </summary>
    protected ShopPresenter GiftingLimitedButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener, EventPropagator internalPropagator) =>
        new LimitedGiftingPurchaseButtonPresenter(Made.Applier, purchaseEvents, opener, internalPropagator, timeProvider, new NoBoughtStateStrategy());

    /// <summary>
    /// Makes a new presenter at each call, so a daily package gets two: one for the preview's
    /// registry, then one for the card. Both use the package's wallet and internal propagator.
    /// </summary>
    private DiscountBadgePresenter Discount(EventPropagator internalPropagator) => new(assetProvider, Made.Wallet, internalPropagator, globalEventPropagator);

    private SupportPresenter Support(EventPropagator internalPropagator) => new(Made.Supporters, internalPropagator,
        globalEventPropagator, shopModeTypeSupporterPresentationStrategiesMapping);

    private ItemViewManagerImplementation ItemViewManager() => new(itemWithFramePresenters);

    private LoanItemViewManager LoanItemViewManager() => new(assetProvider, loanItemTimerTextFormatter);

    /// <summary>
    /// Has no preview: the card carries the gem and coin button itself, and the subclass decides
    /// through CurrencyPurchasePropagator who hears of its purchases.
    /// </summary>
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
        // Belongs to the preview alone. The preview's button announces on it and the opener
        // receives the same object, which is how the opener can learn of a purchase made inside
        // the popup. A separate propagator here would cut that link.
        var purchasePreviewEventPropagator = new EventPropagatorImplementation();
        // The preview's registry is built first because the opener needs it, and the card's button
        // in turn needs the opener.
        var opener = new DailyShopPackagePurchasePreviewPopupOpener(
            CreateDailyPackagePurchasePreviewPresentersRegistry(purchasePreviewEventPropagator, internalPropagator), purchasePreviewEventPropagator, previewPopupManager);
        previewPopupOpener = opener;
        // The card's own events go where the subclass chooses, not to the preview's propagator.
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

    /// <summary>
    /// Follows the daily order of propagator, preview registry, opener and card, but binds more
    /// presenters. Several of them, such as the sold-out banner, the rotation count and the timer,
    /// share the internal propagator and the clock.
    /// </summary>
    private void BindLimitedShopPackagePresenters(PresenterRegistryImplementation registry, EventPropagator internalPropagator)
    {
        var purchasePreviewEventPropagator = new EventPropagatorImplementation();
        var opener = new LimitedShopPackagePurchasePreviewPopupOpener(
            CreateLimitedPackagePurchasePreviewPresentersRegistry(purchasePreviewEventPropagator, internalPropagator), purchasePreviewEventPropagator, previewPopupManager);
        previewPopupOpener = opener;
        var purchaseEvents = new PurchaseEventPropagator(PreviewedPurchasePropagator(internalPropagator));
        // Made.Info is the very object that shopPackageInfoPresenter exposes, not a new one.
        registry.Bind<LimitedShopPackageModel>(
            new SoldOutBannerPresenter(assetProvider, internalPropagator, timeProvider),
            new LimitedPackageBadgePresenter(assetProvider),
            new ShopPackageNotificationPresenter(),
            new LimitedPackageBackgroundPresenter(assetProvider),
            LimitedButton(purchaseEvents, opener, internalPropagator),
            Discount(internalPropagator),
            Support(internalPropagator),
            Made.Info,
            new PackageItemWithFramePresenter(ItemViewManager(), collaborators.itemFrameUnityViewFactory, assetProvider, textProvider,
                LoanItemViewManager()),
            new ShopPackageNamePresenter(),
            new RotationCountPresenter(textProvider, internalPropagator, timeProvider, assetProvider),
            new ShopPackageTimerPresenter(timeProvider, Made.Delays, internalPropagator, assetProvider));
    }

    /// <summary>
    /// Uses both propagators: the button announces on the preview's, while the discount and the
    /// rotation count stay on the package's internal one. The preview timer is given neither.
    /// </summary>
    private PresenterRegistryImplementation CreateLimitedPackagePurchasePreviewPresentersRegistry(EventPropagator purchasePreviewEventPropagator,
        EventPropagator internalPropagator)
    {
        var registry = new PresenterRegistryImplementation();
        // GemAndCoinButton is virtual and also makes the currency card's button, so overriding it
        // changes that card and both kinds of preview.
        registry.Bind<LimitedShopPackageModel>(
            new LimitedPackagePreviewPopupBackgroundPresenter(assetProvider),
            new LimitedPackageBadgePresenter(assetProvider),
            Discount(internalPropagator),
            GemAndCoinButton(purchasePreviewEventPropagator),
            new PreviewPopupSupportPresenter(Made.Supporters),
            new PreviewItemWithFramePresenter(ItemViewManager(), collaborators.itemFrameUnityViewFactory, assetProvider, textProvider,
                LoanItemViewManager()),
            new ShopPackageNamePresenter(),
            new PreviewRotationCountPresenter(textProvider, internalPropagator, timeProvider, assetProvider),
            new PreviewLimitedShopPackageTimerPresenter(timeProvider, Made.Delays, assetProvider));
        return registry;
    }

    private PresenterRegistryImplementation CreateDailyPackagePurchasePreviewPresentersRegistry(EventPropagator purchasePreviewEventPropagator,
        EventPropagator internalPropagator)
    {
        var registry = new PresenterRegistryImplementation();
        // Registered under the same model type as the card, but in a separate registry, so the two
        // sets of presenters never mix. The button is again the one that buys, not
        // RotationalButton, which would open a preview.
        registry.Bind<DailyShopPackageModel>(
            GemAndCoinButton(purchasePreviewEventPropagator),
            Discount(internalPropagator),
            new DailyPurchasePreviewItemPresenter(ItemViewManager(), LoanItemViewManager()),
            new ShopPackageNamePresenter(),
            new CurrencyItemAmountPresenter(textProvider),
            new DailyPurchasePreviewDescriptionPresenter());
        return registry;
    }

    /// <summary>The pieces that every presenter of one package shares.</summary>
    private sealed record Graph(
        PurchaseButtonVisualApplier Applier,
        PurchaseHandlerImplementation Purchases,
        GiftingPurchaseHandlerImplementation Gifts,
        GiftingPurchaseConfirmerImplementation Confirmer,
        DelayExecutor Delays,
        ShopCore.Purchases.Wallet Wallet,
        SupportSectionViewSetuper Supporters,
        ShopPackageInfoPresenter Info);
}
