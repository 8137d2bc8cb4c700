using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.Emotes;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.InGame;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.Shop.Views;
using Kessik.Client.Economy.ShopCore;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Ports.InGameShop;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;
using EventManager = Quorvel.Fundamental.EventManagement.EventManager;
using ShopAssetContainer = Kessik.Client.Content.Assets.Shop.UnityAssetContainer;
using ShopAssetProvider = Kessik.Client.Content.Assets.Shop.AssetProvider;
using ShopAssets = Kessik.Client.Content.Assets.Shop.UnityAssetProvider;

namespace Kessik.Client.App.Composition;

/// <summary>Shows the table's loading overlay while a purchase of the match's shop is on its way.</summary>
public sealed class GamePlayLoadingPresenter(ViewManagerContainer viewManagerContainer) : LoadingPresenter
{
    public const string Waiting = "لطفاً صبر کن…";

    private readonly LoadingOverlayViewManager loadingOverlayViewManager = viewManagerContainer.GetViewManager<LoadingOverlayViewManager>();

    public void ShowLoading()
    {
        loadingOverlayViewManager.SetMessage(Waiting);
        loadingOverlayViewManager.ShowLoading();
    }

    public void StopLoading() => loadingOverlayViewManager.HideLoading();
}

/// <summary>Tells the analytics, on the application's bus, that the match's shop has closed.</summary>
public sealed class InGameShopCloseEventPropagator : EventListener, IDisposable
{
    private readonly EventPropagator eventPropagator;

    public InGameShopCloseEventPropagator(EventPropagator eventPropagator)
    {
        this.eventPropagator = eventPropagator;
        eventPropagator.RegisterListener(this);
    }

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is CloseInGameShopEvent)
            ServiceLocator.FindOrNull<EventManager>()?.Propagate(new CloseInGameShopPopupEvent(), this);
    }

    public void Dispose() => eventPropagator.UnregisterListener(this);
}

/// <summary>
/// The pictures of the match's shop: the server's, downloaded, and where a download fails the card's own looks, the game's
/// coin and gem, and each coupon's emote.
/// </summary>
public static class InGameShopAssets
{
    public static ShopAssets Provider() => new(Containers());

    public static IReadOnlyList<ShopAssetContainer> Containers()
    {
        // Where the server's picture cannot be had, nothing is drawn over the card's own looks.
        var plain = new SlicedSprite(Nothing.Value, SpriteSlicing.Plain);
        var coin = new SlicedSprite(KitArt.Of(Emblem.Coin), SpriteSlicing.Plain);
        var emotes = EmotePresentationConfigRepository.Shipped;
        return
        [
            new CurrencyPackageBackgroundUnityAssetContainer(plain),
            new DailyPackageBackgroundUnityAssetContainer(plain),
            new BadgeUnityAssetContainer(plain),
            new RemoteDiscountBadgeUnityAssetContainer(plain),
            new PurchaseButtonBackgroundUnityAssetContainer(plain),
            new PurchaseButtonUnityAssetContainer(plain),
            new CurrencyRemoteUnityAssetContainer(coin),
            new AdsRemoteUnityAssetContainer(new SlicedSprite(KitArt.Of(Glyph.Video), SpriteSlicing.Plain)),
            new ItemCurrencyRemoteAssetContainer(coin),
            new RemoteCouponImageUnityAssetContainer(plain),
            new RemoteStickerImageUnityAssetContainer(plain),
            new LoanBannerBackgroundUnityAssetContainer(plain),
            new LoanTimerIconUnityAssetContainer(new SlicedSprite(KitArt.Of(Glyph.Clock), SpriteSlicing.Plain)),
            new ItemFrameUnityAssetContainer(plain),
            new ItemAmountBackgroundUnityAssetContainer(plain),
            new InfoButtonUnityAssetContainer(new SlicedSprite(KitArt.Of(Glyph.Info), SpriteSlicing.Plain)),
            new CurrencyLocalUnityAssetContainer(new SpriteAsset("coin", KitArt.Of(Emblem.Coin)),
                [new SpriteAsset("coin", KitArt.Of(Emblem.Coin)), new SpriteAsset("gem", KitArt.Of(Emblem.Gem))]),
            new CouponIconAssetContainer(emotes),
            new CouponAnimationUnityAssetContainer(emotes),
            new StickerAnimationUnityAssetContainer(),
            new StickerImageUnityAssetContainer(),
            new UnityAvatarAssetContainer(),
        ];
    }

    private static readonly Lazy<Kessik.Engine.Drawing.Sprite> Nothing = new(() => new Kessik.Engine.Drawing.Sprite(new(4, 4), _ => { }));

    /// <summary>A coupon shows its emote: the coupon's own icon where the emote has one, else the emote's.</summary>
    public sealed class CouponIconAssetContainer(EmotePresentationConfigRepository emotes) : ShopAssetContainer, LocalCouponImageAssetContainer
    {
        public Task<ImageAsset?> GetAsset(string identifier)
        {
            var config = emotes.FindEmotePresentationConfig(identifier);
            return Task.FromResult<ImageAsset?>(new SpriteAsset(identifier, config is null ? emotes.GetDefaultSprite() : config.emoteCouponIcon ?? config.emoteIcon));
        }
    }

    /// <summary>How big a card's item stands in the match's cards.</summary>
    public const float ItemSide = 260;

    /// <summary>
    /// The item views of the match's cards: a picture, or a moving figure; a coupon's emote plays its gesture once at a time,
    /// as it does when thrown.
    /// </summary>
    public static ItemViewContainer ItemViews() => new(Enum.GetValues<ItemType>().SelectMany(kind => new[]
    {
        new ItemViewBinding("Image", kind, new Template<ItemImageView>(() => new())),
        new ItemViewBinding("Animation", kind, kind == ItemType.Coupon
            ? new Template<ItemEmoteAnimationView>(() => new())
            : new Template<ItemAnimationView>(() => new())),
    }));

    /// <summary>An item's picture, at the size the match's cards give it.</summary>
    public sealed class ItemImageView : ImageUnityView
    {
        protected override Node Layout() => base.Layout().Sized(ItemSide);
    }

    /// <summary>An item's moving figure, at the size the match's cards give it.</summary>
    public sealed class ItemAnimationView : AnimationUnityView
    {
        protected override Node Layout() => base.Layout().Sized(ItemSide);
    }

    /// <summary>A coupon's emote, played once at a time, at the size the match's cards give it.</summary>
    public sealed class ItemEmoteAnimationView : EmoteAnimationUnityView
    {
        protected override Node Layout() => base.Layout().Sized(ItemSide);
    }
}

/// <summary>
/// Sets the match's shop up for this table: its propagator, the cards' orchestrator with the match's own presenter factory,
/// and the process's shop service, which then shows this table's popup. A restricted player gets no shop.
/// </summary>
public sealed class InGameShopInitializer : FeatureInitializer, MatchShopFeature
{
    private EventPropagatorImplementation? globalEventPropagator;
    private GamePlayLoadingPresenter? loadingPresenter;

    /// <summary>The pictures of the shop's cards; the shop's own unless a screen says otherwise.</summary>
    public ShopAssetProvider? assetProvider { get; set; }

    /// <summary>The templates of a supporter package's ribbon and badge.</summary>
    public UnityViewConfigContainerProvider unityViewConfigContainerProvider { get; } = new([SupportSectionTemplates.Standard()]);

    /// <summary>Who takes the payments; the game's payment system unless a screen says otherwise.</summary>
    public PurchaseService? purchaseService { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        if (PlayerRestriction.Applies())
            return;
        loadingPresenter = new GamePlayLoadingPresenter(Kit.ViewManagers);
        globalEventPropagator = new EventPropagatorImplementation();
        _ = new InGameShopCloseEventPropagator(globalEventPropagator);

        var cards = new ShopPackageUnityViewFactory(ShopPackageTemplates.Configs(), globalEventPropagator);
        var orchestrator = new ShopPresentersOrchestratorImplementation(cards, new ShopLoggerImplementation());
        var textProvider = ShopTexts();
        var shopAssets = assetProvider ?? InGameShopAssets.Provider();
        var collaborators = new ShopPresenterCollaborators(
            InGameShopAssets.ItemViews(),
            shopAssets,
            unityViewConfigContainerProvider,
            ShopSupporters.Of.Pictures(),
            Kit.Part<MessageDialogSceneViewFactory>(),
            Kit.ViewConfigs,
            ItemFrameUnityViewFactory.Standard(),
            Kit.Part<MessageDialogButtonSceneViewFactory>(),
            Kit.Assets,
            globalEventPropagator,
            new SupporterPanelOpenerImplementation(),
            textProvider,
            new ServerTimeProvider(),
            purchaseService ?? ServiceLocator.FindOrNull<PaymentSystem>());
        orchestrator.SetPresenterRegistryFactory(new InGameShopPresenterRegistryFactoryImplementation(
            collaborators, loadingPresenter, new LoanItemTimerTextFormatter()));

        InGameShopControllerServiceInstaller.Install();
        ServiceLocator.Find<InGameShopControllerService>().Initialize(orchestrator, textProvider,
            Kit.Part<InGameShopPopupUnityViewFactory>(), Kit.ViewConfigs, globalEventPropagator, loadingPresenter);
    });

    /// <summary>The shop's propagator, which the purchase outcomes reach; none for a restricted player.</summary>
    public EventPropagator? GetEventPropagator() => globalEventPropagator;

    /// <summary>A controller that speaks to the process's shop service; none for a restricted player.</summary>
    public InGameShopController? GetShopController() => globalEventPropagator is null ? null : new InGameShopControllerImplementation();

    /// <summary>The server's shop texts, or the game's own while the shop's configuration has not come.</summary>
    internal static TextProvider ShopTexts() =>
        ServiceLocator.FindOrNull<Economy.Shop.Requests.ShopConfigurationProvider>()?.GetShopConfiguration()?.Config?.Languages is null
            ? new MockedTextProvider()
            : new TextProviderFactoryImplementation().CreateTextProvider();
}

/// <summary>
/// Builds the handler of the match shop's outcomes over this table's seats and toasts, listening on the shop's propagator;
/// it comes after the shop's own initializer and before the seats, which ask it for an outcome kept from before a rejoin.
/// </summary>
public sealed class InGameShopPurchaseFlowHandlerInitializer : FeatureInitializer, MatchShopPurchaseFlow
{
    private InGameShopPurchaseResultHandlerImplementation? purchaseResultHandler;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        if (PlayerRestriction.Applies() || Kit.Feature<InGameShopInitializer>().GetEventPropagator() is not { } propagator)
            return;
        var texts = new InGameShopTextProviderImplementation(InGameShopInitializer.ShopTexts());
        var failed = new FailedPurchaseResultPresenter(Kit.Feature<ToastInitializer>().GetView()
            ?? throw new InvalidOperationException("The table has no toasts."), texts);
        var succeeded = new SucceedPurchaseResultPresenter(Kit.Part<PlayerInfoUnityViewFactory>(), Kit.Assets, Kit.ViewConfigs, Kit.GameModel,
            Kit.Part<ShopItemUnityViewFactory>());
        purchaseResultHandler = new InGameShopPurchaseResultHandlerImplementation(succeeded, failed, propagator);
    });

    /// <summary>None for a restricted player, or before <see cref="Initialize"/>.</summary>
    public InGameShopPurchaseResultHandler? GetInGameShopPurchaseFlowHandler() => purchaseResultHandler;
}
