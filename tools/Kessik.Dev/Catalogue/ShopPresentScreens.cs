/*
 * Runs sample packages through the shop's presenter factory to show its purchase previews and the
 * dialogs of purchase outcomes. Shop stages a backdrop, builds a SampleShop that wires the factory
 * to sample pictures, views and a mocked clock, and passes it to the entry's callback. The
 * callback builds a model from that shop, then calls Preview, which opens the popup, or Outcome,
 * which sends a purchase event into the factory's internal propagator. Both first have the factory
 * create the presenters for a package type, since the opener and the propagator are read from it
 * afterwards.
 */
using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.Shop.Views;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Engine.Drawing;
using SkiaSharp;
using EngineViewConfigProvider = Kessik.Client.Ui.ViewPorts.EngineViewConfigProvider;
using ShopAssetProvider = Kessik.Client.Content.Assets.Shop.AssetProvider;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The shop's purchase previews and results, through the shop's own presenter factory: a daily package's preview, a limited
/// offer's (wide, and of a single row), in the house's looks and in the server's pictures, and the dialog of each outcome.
/// </summary>
internal sealed class ShopPresentScreens : CatalogueSection
{
    /// <summary>
    /// Each pair becomes one entry, the name ending the entry's own. The null stands for a failure
    /// without a stated reason and is passed on as it is, so that the dialog for that case is seen
    /// too.
    /// </summary>
    private static readonly (string Name, PurchaseFailedResult? Failure)[] Failures =
    [
        ("coins", new InsufficientCoinPurchaseFailureResult()),
        ("gems", new InsufficientGemPurchaseFailureResult()),
        ("out-of-stock", new OutOfStockPurchaseFailureResult()),
        ("expired", new PackageExpiredPurchaseFailureResult()),
        ("coming-soon", new PackageWillComingSoonPurchaseFailureResult()),
        ("usage-limit", new PlayerUsageLimitPurchaseFailureResult()),
        ("gifted-has-it", new GiftedPlayerAlreadyHaveItem()),
        ("unknown", null),
    ];

    /// <summary>
    /// Fifteen entries: three previews in each of two looks, one success and eight failures. Three
    /// stickers or two decide between the wide limited preview and the single row.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. new[] { false, true }.SelectMany(served => new[]
        {
            Shop($"shoppresent-preview-daily-{Art(served)}", served, shop => shop.Preview(Daily(shop))),
            Shop($"shoppresent-preview-limited-{Art(served)}", served, shop => shop.Preview(Limited(shop, 3))),
            Shop($"shoppresent-preview-limited-single-{Art(served)}", served, shop => shop.Preview(Limited(shop, 2))),
        }),
        Shop("shoppresent-result-success", served: false, shop => shop.Outcome(new SucceedPurchaseEvent(Daily(shop)))),
        .. Failures.Select(failure => Shop($"shoppresent-result-{failure.Name}", served: false,
            shop => shop.Outcome(new FailedPurchaseEvent(Daily(shop), failure.Failure)))),
    ];

    private static string Art(bool served) => served ? "served" : "plain";

    /// <summary>
    /// The backdrop is staged before the shop is built, so dialogs, which the shop places under the
    /// same Stage.Root, come after it. A new shop for each entry keeps factory and clock from being
    /// shared between pictures.
    /// </summary>
    private static CatalogueEntry Shop(string name, bool served, Action<SampleShop> show) => OverWall(name, _ =>
    {
        var page = new Stack { new Backdrop(Mood.Wall).Fill().Floating() }.Fill();
        new Template<Node>(() => page, name).Instantiate(Stage.Root);
        show(new SampleShop(served));
    }, seconds: 2.5);

    /// <summary>
    /// The button holds the full cost and the discounted cost stands apart: 350 down to 280, a
    /// fifth off. The model takes its looks from the shop, so it has to be built with the shop that
    /// will show it.
    /// </summary>
    private static DailyShopPackageModel Daily(SampleShop shop) => new(
    [
        new ShopPackageIdAttribute(21), new ShopPackageNameAttribute("استیکر عشق"),
        new ShopPackageItemsAttribute([new(new NormalAsset<Sticker>("love", [new ItemVisualURLAttribute("art://sticker_love"), new LoanItemAttribute(TimeSpan.FromDays(7))]))]),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("coin", 350, []))),
        new ShopPackageDiscountedCostAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("coin", 280, []))),
        shop.Looks("daily"),
    ]);

    /// <summary>
    /// The count sets both the items and the name, which changes at three. There are three slugs to
    /// take from, so a higher count still gives three items.
    /// </summary>
    private static LimitedShopPackageModel Limited(SampleShop shop, int count)
    {
        string[] stickers = ["cool", "laugh", "love"];
        // Read from the clock that the factory also gets, so the offer is open by the same time
        // the presenters go by: begun two hours ago, with five hours and twelve minutes left.
        var now = shop.Clock.GetCurrenctTime();
        // The badge names its ribbon in both looks, and SamplePictures withholds the picture in
        // the plain one; the other addresses are added only when served. Array.Empty gives the
        // conditional a type, which two bare collection expressions would lack.
        return new(
        [
            new ShopPackageIdAttribute(40), new ShopPackageNameAttribute(count >= 3 ? "بسته‌ی شب یلدا" : "بسته‌ی دونفره"),
            new ShopPackageBadgeAttribute("offer", "پیشنهاد ویژه", "art://ribbon"),
            new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 215, []))),
            new ShopPackageDiscountedCostAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 150, []))),
            new ShopPackageItemsAttribute([.. stickers.Take(count).Select(slug =>
                new ShopPackageItem(new NormalAsset<Sticker>(slug, [new ItemVisualURLAttribute($"art://sticker_{slug}")])))]),
            new OfferTimeWindowAttribute(now.AddHours(-2), now.AddHours(5).AddMinutes(12)), new RemainingOfferCountAttribute(8),
            new OfferTurnAttribute(2, 5), new PlayerPurchasesAttribute(3, 1),
            new VisualConfigsAttribute(
            [
                new RemainingCountConfig("", "", false),
                .. shop.Served
                    ? [new PackagePreviewPopupBackgroundImageVisualAttribute("art://limited"), new PreviewTimerBackgroundConfig("art://timer"),
                        new PreviewLimitedTimerFontColorAttribute(new(255, 226, 150)), new PackageTurnFontColorAttribute(new(255, 226, 150)),
                        new PreviewPackageRotationTurnBackgroundAttribute("art://turn")]
                    : Array.Empty<VisualConfigAttribute>(),
            ]),
        ]);
    }

    private sealed class SampleShop : SupporterPanelOpener
    {
        private readonly PresenterRegistryFactoryImplementation factory;

        /// <summary>
        /// Global and Clock are set by their initialisers before this body runs, so they can be
        /// handed to the factory although they are declared further down.
        /// </summary>
        public SampleShop(bool served)
        {
            Served = served;
            var configs = new EngineViewConfigProvider(
            [
                new MessageDialogSceneViewConfig { ViewPrefab = Template.Of<MessageDialogSceneView>() },
                new MessageDialogButtonSceneViewConfig { ViewPrefab = Template.Of<MessageDialogButtonSceneView>() },
            ]);
            // Binds a view to each value of ItemType, so a kind added to the enum is covered
            // without a change here.
            var items = new ItemViewContainer(Enum.GetValues<ItemType>().Select(kind =>
                new ItemViewBinding("Image", kind, new Template<SampleItemView>(() => new SampleItemView()))));
            var pictures = new SamplePictures(served);
            // The shop passes itself as the opener of the supporter panel, and the same pictures
            // object fills two of the factory's places.
            factory = new(new(items, pictures, new UnityViewConfigContainerProvider([SupportSectionTemplates.Standard()]), pictures,
                    new MessageDialogSceneViewFactory { messageDialogContainer = Stage.Root },
                    configs, ItemFrameUnityViewFactory.Standard(), new MessageDialogButtonSceneViewFactory(), new Kessik.Client.Match.ServerRun.Scene.UnityAssetProvider(), Global, this,
                    new MockedTextProvider(), Clock, null),
                new LoanItemTimerTextFormatter(), null);
        }

        public bool Served { get; }

        public EventPropagatorImplementation Global { get; } = new();

        /// <summary>
        /// Shared between the factory and Limited; a second clock could put the offer's window out
        /// of step with the time left on show.
        /// </summary>
        public MockedTimerProvider Clock { get; } = new();

        /// <summary>
        /// Without Served the set is empty, so the package names no background of the server's.
        /// </summary>
        public VisualConfigsAttribute Looks(string kind) => new(Served ? [new PackageBackgroundImageVisualAttribute($"art://{kind}")] : []);

        /// <summary>
        /// The runtime type is used because the parameter is the base type, and the factory chooses
        /// by the concrete one. Opening is not awaited.
        /// </summary>
        public void Preview(ShopPackageModel model)
        {
            factory.Create(model.GetType());
            _ = factory.previewPopupOpener!.OpenPurchasePreviewPopup(model);
        }

        /// <summary>
        /// The daily type is fixed because the outcomes in Entries all carry a daily package. The
        /// event goes to the internal propagator made for that type, not to Global.
        /// </summary>
        public void Outcome(Event outcome)
        {
            factory.Create(typeof(DailyShopPackageModel));
            factory.internalEventPropagator!.Propagate(outcome);
        }

        // The samples sell no supporter package: nothing asks for the supporter panel.
        public void OpenSupporterPanel() => throw new InvalidOperationException("The samples hold no supporter package.");
    }

    /// <summary>An item's picture at the size the shop's item templates give it.</summary>
    private sealed class SampleItemView : ImageUnityView
    {
        /// <summary>
        /// Sized here because the template in the item bindings gives the view no size of its own.
        /// </summary>
        protected override Node Layout() => base.Layout().Sized(ShopItemFrameUnityView.Side * 0.7f);
    }

    /// <summary>The shop's containers the previews ask, answering at once with our art behind each address.</summary>
    private sealed class SamplePictures(bool served) : ShopAssetProvider, CurrencyLocalAssetContainer, CurrencyRemoteAssetContainer,
        AdsRemoteAssetContainer, PurchaseButtonBackgroundAssetContainer, TimerBackgroundAssetContainer, BadgeAssetContainer,
        LimitedPackageBadgeAssetContainer, RemoteDiscountBadgeAssetContainer, LoanBannerBackgroundAssetContainer, LoanTimerIconAssetContainer,
        ItemFrameAssetContainer, ItemFrameAmountBackgroundAssetContainer, RemoteStickerImageAssetContainer, LimitedPreviewPopupAssetContainer,
        PreviewPackageRotationTurnBackgroundAssetContainer, PreviewTimerBackgroundAssetContainer
    {
        /// <summary>
        /// This one object stands for each container listed above; a type not listed gives null.
        /// </summary>
        public T? GetAssetContainer<T>() where T : class => this as T;

        public Task<ImageAsset?> GetAsset(string identifier) => Task.FromResult<ImageAsset?>(new SpriteAsset(identifier, identifier switch
        {
            "coin" => KitArt.Of(Emblem.Coin),
            "gem" => KitArt.Of(Emblem.Gem),
            "art://ribbon" when served => Painted(240, 64, 0xd8385a, 0x7a1830, 32),
            "art://limited" => Painted(1100, 720, 0x9c2f4a, 0x21143a, 48),
            "art://timer" => Painted(400, 96, 0x0b1026, 0x212c63, 48),
            "art://turn" => Painted(320, 96, 0x1f6f8c, 0x151d45, 48),
            { } address when address.StartsWith("art://sticker_", StringComparison.Ordinal) => Resources.Load<Sprite>($"Art/Stickers/{address[14..]}"),
            _ => null,
        }));

        /// <summary>
        /// A corner of half the height gives fully round ends, as with the timer's 96 and 48.
        /// </summary>
        private static Sprite Painted(int width, int height, uint top, uint bottom, float corner) => new(new(width, height), canvas =>
        {
            using var fill = new SKPaint { IsAntialias = true };
            // Colours are given without alpha, so full opacity is added: 0x9c2f4a becomes
            // 0xff9c2f4a. Left out, the alpha would be zero and nothing would show.
            fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [new SKColor(top | 0xff000000), new SKColor(bottom | 0xff000000)],
                SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(0, 0, width, height, corner, corner, fill);
        });
    }
}
