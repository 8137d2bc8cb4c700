/*
 * Shows shop packages and whole shop sections through the client's real presenters, fed with
 * made-up models. Page lays out a scrolling page, creates a SampleShop and lets one of the fill
 * methods present models into it. The shop's orchestrator asks SampleShop.Create for presenters,
 * and these get pictures from SamplePictures, ownership from SampleWallet and time from the shop's
 * clock. Presenting is asynchronous, so cards pass through Reveal, which waits for the task and
 * then plays their showing animation. The served flag chooses between the house's looks and
 * server-style art, and it travels through the shop to models and pictures alike.
 */
using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.PurchaseButtons;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using SkiaSharp;
using ShopWallet = Kessik.Client.Economy.ShopCore.Purchases.Wallet;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The shop's packages as their own presenters dress them: a purchase button in each kind of price and state, limited offers
/// before, during and after their window, and a whole page of sections under its tab bar, with the daily countdown. Each in the
/// house's own looks and with pictures as the server sends them.
/// </summary>
internal sealed class ShopCorePresenterScreens : CatalogueSection
{
    /// <summary>
    /// Five pages for each value of served make ten entries. The suffix from Art keeps their names
    /// apart, as in shopcore-presenters-offers-plain and shopcore-presenters-offers-served.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. new[] { false, true }.SelectMany(served => new[]
        {
            Page($"shopcore-presenters-prices-{Art(served)}", served, (shop, scroll) => Buttons(shop, scroll, prices: true)),
            Page($"shopcore-presenters-states-{Art(served)}", served, (shop, scroll) => Buttons(shop, scroll, prices: false)),
            Page($"shopcore-presenters-offers-{Art(served)}", served, Offers),
            Page($"shopcore-presenters-sections-{Art(served)}", served, Sections, seconds: 3),
            Page($"shopcore-presenters-coming-soon-{Art(served)}", served, ComingSoon),
        }),
    ];

    private static string Art(bool served) => served ? "served" : "plain";

    /// <summary>
    /// The page is put on the stage before fill runs, so presenters add their views to a live tree.
    /// The shop is created inside the lambda, so its wallet, clock and set of revealed cards belong
    /// to one run of one entry.
    /// </summary>
    private static CatalogueEntry Page(string name, bool served, Action<SampleShop, ScrollView> fill, double seconds = 2.5) => OverWall(name, _ =>
    {
        var scroll = new ScrollView(gap: Gap.Large);
        var page = new Stack { new Backdrop(Mood.Wall).Fill().Floating(), scroll.Fill(new(Gap.Small, Gap.Medium, Gap.Small, Gap.Medium)) }.Fill();
        // The template hands back the page built above rather than a new one, so it is meant to be
        // instantiated just once.
        new Template<Node>(() => page, name).Instantiate(Stage.Root);
        fill(new SampleShop(served), scroll);
    }, seconds);

    /// <summary>Coins, gems, money, free, an advert ready and one cooling down, a discount, a bought package and one sold out.</summary>
    private static void Buttons(SampleShop shop, ScrollView scroll, bool prices)
    {
        // Times are counted from the shop's own clock, the one its presenters also read, so a
        // window two hours ahead here is two hours ahead for them too.
        var now = shop.Clock.GetCurrenctTime();
        var grid = new Grid(new(ShopPackageTemplates.CurrencyWidth, ShopPackageTemplates.CurrencyHeight + Gap.Huge), Gap.Medium, 2);
        scroll.Add(grid);
        (string Name, int Amount, string Currency, Cost Cost, ShopPackageAttribute[] Extra)[] packages =
        [
            ("کیسهٔ سکه", 12000, "coin", new NormalCost(new NormalCurrency<VirtualCurrency>("coin", 12000, [])), []),
            ("مشت الماس", 80, "gem", new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 60, [])),
                [new ShopPackageDiscountedCostAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 45, [])))]),
            ("صندوق الماس", 1200, "gem", new NormalCost(new NormalCurrency<RealCurrency>("toman", 49000, [])),
                [new ShopPackageBadgeAttribute("best", "پرفروش", "art://ribbon"), new ShopPackageWithBonusItemsAttribute([new(new NormalCurrency<VirtualCurrency>("gem", 1000, []))])]),
            ("هدیهٔ روزانه", 100, "coin", new FreeCost(), [new ShopPackageNotificationAttribute("daily-gift")]),
            ("سکهٔ تبلیغ", 50, "coin", new WatchAdCost { Amount = 3 }, []),
            ("سکهٔ تبلیغ", 50, "coin", new WatchAdCost { Amount = 0, NextAdTime = now.AddHours(2).AddMinutes(14).AddSeconds(30) }, []),
        ];
        // The first four packages (coins, discounted gems, money, free) make the prices page. The
        // last two, an advert with three views left and one cooling down for 2:14:30, open the
        // states page. Inserting a package moves this split, so both ranges must be checked.
        foreach (var (name, amount, currency, cost, extra) in prices ? packages[..4] : packages[4..])
            shop.Show(new CurrencyShopPackageModel(
            [
                new ShopPackageNameAttribute(name), new ShopPackagePurchaseButtonAttribute(cost),
                new ShopPackageItemsAttribute([new(new NormalCurrency<VirtualCurrency>(currency, amount, [new ItemVisualURLAttribute($"art://{currency}")]))]),
                shop.Looks("currency"), .. extra,
            ]), grid);
        if (prices)
            return;
        // The argument is evaluated first, so Daily has put the samovar in the wallet before its
        // card is presented, and the bought state can be read from there.
        shop.Show(Daily(shop, "سماور برنجی", "table_samovar", owned: true), grid);
        shop.Show(Daily(shop, "برچسب دل‌داده", "sticker_love", owned: false), grid);
        // The limited offer gets a column of its own, because the grid's cells are sized for
        // currency cards.
        var offers = new Column(Gap.Medium);
        scroll.Add(offers);
        // The window is open, from three hours ago to five hours ahead, but none remain, which
        // makes this the sold-out case.
        shop.Show(Limited(shop, "بستهٔ شب یلدا", now.AddHours(-3), now.AddHours(5), remaining: 0, turn: (2, 4)), offers);
    }

    /// <summary>A limited offer before its window, during it with a few left, and over with a turn still to come.</summary>
    private static void Offers(SampleShop shop, ScrollView scroll)
    {
        var now = shop.Clock.GetCurrenctTime();
        var offers = new Column(Gap.Medium);
        scroll.Add(offers);
        // The window opens in 3 hours 20 minutes, so this offer has not started. The next one is
        // inside its window with three left.
        shop.Show(Limited(shop, "بستهٔ نوروز", now.AddHours(3).AddMinutes(20), now.AddDays(2), remaining: 5, turn: (1, 3)), offers);
        shop.Show(Limited(shop, "بستهٔ شب یلدا", now.AddHours(-3), now.AddDays(1).AddHours(2).AddMinutes(14), remaining: 3, turn: (2, 4)), offers);
        // The window closed five minutes ago with two left, and the next turn starts in 9 hours 41
        // minutes. Turn 1 of 2 leaves one still to come.
        shop.Show(Limited(shop, "بستهٔ چای عصر", now.AddDays(-2), now.AddMinutes(-5), remaining: 2, turn: (1, 2), next: now.AddHours(9).AddMinutes(41)), offers);
    }

    /// <summary>The page: its tabs, the coins and gems, the day's packages counting down, the offers and a section to come.</summary>
    private static void Sections(SampleShop shop, ScrollView scroll)
    {
        var now = shop.Clock.GetCurrenctTime();
        var bar = new Row(Gap.Tiny);
        // The frame is remembered before the scroll is detached, since the scroll's parent is gone
        // afterwards. The scroll then returns to the same frame inside a column, below the tab
        // bar.
        var frame = scroll.Parent!;
        scroll.SetParent(null);
        var column = new Column(Gap.Small) { new ScrollView(Axis.Horizontal) { bar }.FillWidth().Sized(0, TabOptionUnityView.Height), scroll.Grow() }
            .Fill(new(Gap.Small, Gap.Medium, Gap.Small, Gap.Medium));
        frame.Add(column);
        // The navigator is given both the scroll and the bar, so it is created once the two stand
        // in their final places.
        var navigator = scroll.Attach(new UnityPageNavigator(scroll, bar));
        // Panels go into the content of the page's scroll and tab options into the bar, so the two
        // factories share no parent.
        var tabs = new NavigationTabPanelUnityPresenter(
            new NavigationTabPanelUnityViewFactory(scroll.Content, new() { ViewPrefab = new Template<NavigationTabPanelUnityView>(() => new()) }),
            new NavigationTabOptionUnityViewFactory(bar, new() { ViewPrefab = new Template<TabOptionUnityView>(() => new()) }),
            new PageNavigatorUnityFactory(navigator), shop.Pictures);
        string[] titles = ["سکه و الماس", "امروز", "پیشنهادها", "فصل تازه"];
        // The tabs are presented before any section, because the section presenters ask them,
        // through Panels, where the content for an id goes.
        tabs.Present(new NavigationModelImplementation(titles.Select((title, id) => new NavigationTabImplementation(id,
            new NavigationTabOptionImplementation(new NavigationTabOptionVisualImplementation(title,
                shop.Served ? "art://tab-on" : "", shop.Served ? "art://tab-off" : "", $"art://icon-{id}", $"art://icon-{id}"))))));

        var panels = new Panels(tabs);
        var sections = new SectionUnityViewFactory(column);
        column.Attach(sections);
        // The factory gets its configs and event propagator before the first presenter uses it.
        // All the section presenters below share this one factory.
        sections.SetViewConfigProvider(new UnityViewConfigContainerProvider([ShopSectionViewConfigs.Sections(), ShopSectionViewConfigs.SubSections()]));
        sections.SetEventPropagator(shop.Global);
        // Each section's task goes to Reveal with the whole scroll as parent. Cards already
        // revealed by an earlier section are found again there and skipped.
        shop.Reveal(new CurrencyShopSectionPresenter(sections, shop.Orchestrator, panels).Present(
            [Currency(shop, "مشت الماس", "gem", 80, 12000), Currency(shop, "صندوق الماس", "gem", 1200, 49000)], new(0, SectionStatus.Available)), scroll);
        // This is the only section presenter here that takes a clock and a delay executor. The
        // rotation it is given starts at 7 hours, 42 minutes and 5 seconds.
        var daily = new DailyShopSectionPresenter(sections, shop.Orchestrator, panels, shop.Clock, new DelayExecutorImplementation());
        shop.Reveal(daily.Present([Daily(shop, "سماور برنجی", "table_samovar", owned: false), Daily(shop, "برچسب دل‌داده", "sticker_love", owned: false)],
            new(1, SectionStatus.Available), new Rotation(new(0, 7, 42, 5), "میز و برچسب امروز")), scroll);
        shop.Reveal(new LimitedShopSectionPresenter(sections, shop.Orchestrator, panels).Present(
            [Limited(shop, "بستهٔ شب یلدا", now.AddHours(-3), now.AddHours(20), remaining: 3, turn: (2, 4))], new(2, SectionStatus.Available)), scroll);
        // This section has a title and pictures but no package models, so there are no cards to
        // hand to Reveal.
        new ComingSoonSectionPresenter(sections, panels, shop.Pictures).Present(new(3, SectionStatus.ComingSoon),
            new("فصل تازهٔ کسیک", "art://icon-3", shop.Served ? "art://coming-soon" : ""));
    }

    /// <summary>A section still to come, over the limited offers' section.</summary>
    private static void ComingSoon(SampleShop shop, ScrollView scroll)
    {
        // The columns are added in reading order, with the coming section on top. FixedPanels
        // receives them in the same order, so section id 0 lands in the first and id 1 in the
        // second.
        var (soon, offers) = (new Column(0).FillWidth(), new Column(0).FillWidth());
        scroll.Add(soon);
        scroll.Add(offers);
        var sections = scroll.Attach(new SectionUnityViewFactory(scroll));
        sections.SetViewConfigProvider(new UnityViewConfigContainerProvider([ShopSectionViewConfigs.Sections(), ShopSectionViewConfigs.SubSections()]));
        sections.SetEventPropagator(shop.Global);
        var panels = new FixedPanels(soon, offers);
        new ComingSoonSectionPresenter(sections, panels, shop.Pictures).Present(new(0, SectionStatus.ComingSoon),
            new("فصل تازهٔ کسیک", "art://icon-3", shop.Served ? "art://coming-soon" : ""));
        var now = shop.Clock.GetCurrenctTime();
        // The offer shown below has ended and waits for its next turn, the same state as the last
        // card of the offers page.
        shop.Reveal(new LimitedShopSectionPresenter(sections, shop.Orchestrator, panels).Present(
            [Limited(shop, "بستهٔ چای عصر", now.AddDays(-2), now.AddMinutes(-5), remaining: 2, turn: (1, 2), next: now.AddHours(9).AddMinutes(41))],
            new(1, SectionStatus.Available)), scroll);
    }

    /// <summary>
    /// Places sections without a tab bar: the section id is the index into the given nodes. An id
    /// outside their range throws, so ids must run from 0 without gaps.
    /// </summary>
    private sealed class FixedPanels(params Node[] panels) : PanelViewPlacementProvider
    {
        public ViewPlacement GetPanelViewPlacement(int sectionId) => new ViewTransformPlacement(panels[sectionId]);
    }

    private static CurrencyShopPackageModel Currency(SampleShop shop, string name, string currency, int amount, int price) => new(
    [
        new ShopPackageNameAttribute(name), new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<RealCurrency>("toman", price, []))),
        new ShopPackageItemsAttribute([new(new NormalCurrency<VirtualCurrency>(currency, amount, [new ItemVisualURLAttribute($"art://{currency}")]))]),
        shop.Looks("currency"),
    ]);

    /// <summary>
    /// Builds a daily package at a fixed price of 350 coins. It also changes the shop: an owned
    /// item is put into the wallet, which all later packages of that shop see. Passing false does
    /// not take an item out again.
    /// </summary>
    private static DailyShopPackageModel Daily(SampleShop shop, string name, string slug, bool owned)
    {
        // The slug decides the kind of item: sticker_love becomes a Sticker, and anything without
        // that prefix, such as table_samovar, becomes a TableItem.
        Item item = slug.StartsWith("sticker", StringComparison.Ordinal)
            ? new NormalAsset<Sticker>(slug, [new ItemVisualURLAttribute($"art://{slug}")])
            : new NormalAsset<TableItem>(slug, [new ItemVisualURLAttribute($"art://{slug}")]);
        if (owned)
            shop.Wallet.Owned.Add(slug);
        return new(
        [
            new ShopPackageNameAttribute(name), new ShopPackageItemsAttribute([new(item)]), shop.Looks("daily"),
            new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("coin", 350, []))),
        ]);
    }

    /// <summary>
    /// Every offer has the same price (215 gems, down to 150), badge and contents, including a
    /// sticker lent for seven days. Only name, window, remaining count and turn vary. With no next
    /// start, the attribute is left out altogether rather than carrying an empty time, so
    /// presenters must cope without it. Background and timer pictures are added only for a served
    /// shop.
    /// </summary>
    private static LimitedShopPackageModel Limited(SampleShop shop, string name, DateTime start, DateTime end, int remaining, (int Current, int Total) turn,
        DateTime? next = null) => new(
    [
        new ShopPackageNameAttribute(name), new ShopPackageInfoAttribute(name, "سکه، الماس و کوپن، با برچسب چای که یک هفته مال توست."),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 215, []))),
        new ShopPackageDiscountedCostAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 150, []))),
        new ShopPackageBadgeAttribute("offer", "پیشنهاد ویژه", "art://ribbon"),
        new ShopPackageItemsAttribute(
        [
            new(new NormalCurrency<VirtualCurrency>("coin", 500, [new ItemVisualURLAttribute("art://coin")])),
            new(new NormalCurrency<VirtualCurrency>("gem", 25, [new ItemVisualURLAttribute("art://gem")])),
            new(new NormalAsset<Sticker>("sticker_tea", [new ItemVisualURLAttribute("art://sticker_tea"), new LoanItemAttribute(TimeSpan.FromDays(7))])),
        ]),
        new OfferTimeWindowAttribute(start, end), new RemainingOfferCountAttribute(remaining), new OfferTurnAttribute(turn.Current, turn.Total),
        new PlayerPurchasesAttribute(10, 2), .. next is { } at ? [new NextOfferStartTimeAttribute(at)] : Array.Empty<ShopPackageAttribute>(),
        new VisualConfigsAttribute(
        [
            new TimerTitlesAttribute("تا نوبت بعد سر بزن", "پایان پیشنهاد", "نوبت بعد", "شروع پیشنهاد"),
            new RemainingCountConfig("", "", false), new SoldOutBannerAttribute("art://sold-out"),
            .. shop.Served ? [new PackageBackgroundImageVisualAttribute("art://limited"), new TimerBackgroundConfig("art://timer")] : Array.Empty<VisualConfigAttribute>(),
        ]),
    ]);

    /// <summary>
    /// Passes each request on to the tabs, so a section id must be the id of a tab that has already
    /// been presented.
    /// </summary>
    private sealed class Panels(NavigationTabPresenter tabs) : PanelViewPlacementProvider
    {
        public ViewPlacement GetPanelViewPlacement(int sectionId) => tabs.GetPanelContentViewPlacement(sectionId);
    }

    /// <summary>
    /// The remaining time is the same on every call. The visible countdown has to be counted by
    /// whoever reads it.
    /// </summary>
    private sealed class Rotation(TimeSpan left, string title) : ShopDailySectionData
    {
        public TimeSpan GetRemainingTimeSpan() => left;

        public string GetSubSectionTitle() => title;
    }

    /// <summary>A shop page's collaborators: its presenters for each kind of package, our pictures, and stand-ins that sell nothing.</summary>
    private sealed class SampleShop : PresenterRegistryFactory, PurchaseHandler, PurchasePreviewPopupOpener, WatchAdAvailablityChecker,
        ShopModeChecker, GiftingPurchaseConfirmer, ItemViewFactory, ItemFrameViewFactory, PopupMessageViewOpener
    {
        private readonly ItemViewManager items;
        private readonly LoanItemViewManager loans;
        /// <summary>
        /// Cards whose showing animation has been started. It is shared by every Reveal on this
        /// shop, which keeps a card from being animated twice.
        /// </summary>
        private readonly HashSet<ShopPackageUnityView> revealed = [];

        public SampleShop(bool served)
        {
            // Order matters here: Pictures must exist before the item managers that take it, while
            // Global is already set by its initializer. The orchestrator is handed this object
            // before items and loans are assigned, and Create reads both, so no package may be
            // presented until the constructor is done.
            Served = served;
            Pictures = new SamplePictures(served);
            Orchestrator = new(new ShopPackageUnityViewFactory(ShopPackageTemplates.Configs(), Global), new ShopLoggerImplementation());
            Orchestrator.SetPresenterRegistryFactory(this);
            items = new ItemViewManagerImplementation([new PictureItemPresenter(this, Pictures)]);
            loans = new LoanItemViewManager(Pictures, new LoanItemTimerTextFormatter());
        }

        public bool Served { get; }
        public SamplePictures Pictures { get; }
        /// <summary>
        /// One propagator for the whole shop, reaching across packages and sections. Create makes a
        /// separate local one for events that concern a single registry.
        /// </summary>
        public EventPropagatorImplementation Global { get; } = new();
        public ShopPresentersOrchestratorImplementation Orchestrator { get; }
        /// <summary>
        /// Read both by the page methods, to place their windows, and by the presenters that count
        /// time. Giving either side another clock would make the offers' states disagree with their
        /// windows.
        /// </summary>
        public MockedTimerProvider Clock { get; } = new();
        public SampleWallet Wallet { get; } = new();

        /// <summary>
        /// The kind becomes a background address, so it must be one that Picture can draw, such as
        /// currency or daily. The advert picture is set in both looks, while the background, name
        /// colour and loan banner are added only for a served shop.
        /// </summary>
        public VisualConfigsAttribute Looks(string kind) => new(Served
            ? [new PackageBackgroundImageVisualAttribute($"art://{kind}"), new PackageNameFontColorAttribute(new(255, 226, 150)),
                new LoanTimerBannerBackgroundConfig("art://loan"), new LoanTimerIconConfig("art://loan-icon"), new AdsImageVisualAttribute("art://ad")]
            : [new AdsImageVisualAttribute("art://ad")]);

        /// <summary>The shop's pages reveal a card once it is presented; so does the sample.</summary>
        public void Show(ShopPackageModel model, Node parent) => Reveal(Orchestrator.Present(model, new ViewTransformPlacement(parent)), parent);

        /// <summary>
        /// Returns at once and drops the task, so the pages are built without waiting for the
        /// cards.
        /// </summary>
        public void Reveal(Task presented, Node parent) => _ = RevealAsync(presented, parent);

        private async Task RevealAsync(Task presented, Node parent)
        {
            // The cards do not exist for certain until this completes. If presenting fails, the
            // await throws and the loop below is not reached.
            await presented;
            // The search covers everything under the parent, so it also meets cards from earlier
            // calls. Add returns false for a card already in the set: with three offers in one
            // column, the last search may find three cards yet start only the new one. The
            // animations are not awaited, so they can overlap.
            foreach (var card in parent.FindAll<ShopPackageUnityView>().Where(card => revealed.Add(card)))
                _ = card.PlayShowingAnimation();
        }

        /// <summary>
        /// Each registry binds the presenters for all three package kinds, so any model of this
        /// page can be served by it. This object is passed in many places because it plays the
        /// purchase handler, preview opener, advert checker, gift mode and popup opener.
        /// </summary>
        public PresenterRegistry Create(Type modelType)
        {
            // Made afresh for each registry, so that timers and purchases announced on the local
            // propagator stay among the presenters created together here.
            var (local, text, delays) = (new EventPropagatorImplementation(), new MockedTextProvider(), new DelayExecutorImplementation());
            var applier = new PurchaseButtonVisualApplier(Pictures, text);
            var purchases = new PurchaseEventPropagator(local);
            var registry = new PresenterRegistryImplementation();
            // The kinds differ in how they decide that something is bought. Currency packs have no
            // bought state and can be shown again and again, daily ones ask the wallet about their
            // item, and limited ones go by a purchase limit.
            registry.Bind<CurrencyShopPackageModel>(new CurrencyPackageBackgroundPresenter(Pictures), new BadgePresenter(Pictures),
                new ShopPackageNotificationPresenter(), new DiscountBadgePresenter(Pictures, Wallet, local, Global), new ShopPackageNamePresenter(),
                new CurrencyItemAmountPresenter(text), new ItemWithoutFramePresenter(items, loans),
                new GemAndCoinPurchaseButtonPresenter(applier, purchases, this, Global, Clock, delays, this, new NoBoughtStateStrategy(), this, this, text, this));
            // WalletBoughtStateStrategy gets the same wallet that Daily fills, which is how the
            // owned samovar comes to look bought.
            registry.Bind<DailyShopPackageModel>(new DailyPackageBackgroundPresenter(Pictures), new BadgePresenter(Pictures),
                new ShopPackageNotificationPresenter(), new ShopPackageNamePresenter(), new ItemWithoutFramePresenter(items, loans),
                new RotationalPurchaseButtonPresenter(applier, purchases, this, new WalletBoughtStateStrategy(Wallet, applier), Global, text, this));
            // The banner, purchase button, discount badge, turn count and timer share the local
            // propagator, so a change in the offer's window can reach them all. Binding one of
            // them to another propagator would cut it off from the rest.
            registry.Bind<LimitedShopPackageModel>(new SoldOutBannerPresenter(Pictures, local, Clock), new LimitedPackageBadgePresenter(Pictures),
                new ShopPackageNotificationPresenter(), new LimitedPackageBackgroundPresenter(Pictures),
                new LimitedPurchaseButtonPresenter(applier, purchases, this, local, Clock, new PurchaseLimitBoughtStateStrategy(Wallet, applier), Global, text, this),
                new DiscountBadgePresenter(Pictures, Wallet, local, Global), new PackageItemWithFramePresenter(items, this, Pictures, text, loans),
                new ShopPackageNamePresenter(), new ShopPackageInfoPresenter(Pictures, this), new RotationCountPresenter(text, local, Clock, Pictures),
                new ShopPackageTimerPresenter(Clock, delays, local, Pictures));
            return registry;
        }

        /// <summary>The sample sells nothing: every purchase and preview is turned down.</summary>
        public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage) => Task.FromResult<PurchaseResult>(new PurchaseFailedResult("sample"));

        public Task<PurchaseResult> OpenPurchasePreviewPopup(ShopPackageModel model) => Task.FromResult<PurchaseResult>(new PurchaseFailedResult("sample"));

        public Task<CanWatchVideoDto?> GetCanWatchVideoAvailablity() => Task.FromResult<CanWatchVideoDto?>(null);

        /// <summary>
        /// With gift mode off and the confirmation below refused, no package is ever treated as a
        /// gift.
        /// </summary>
        public bool IsInGiftMode() => false;

        public Task<bool> ConfirmGiftingPurchase() => Task.FromResult(false);

        /// <summary>
        /// Makes an image view whatever type is asked for. The cast at the end throws for a view
        /// type that ImageUnityView does not satisfy, and the placement must be a
        /// ViewTransformPlacement. PictureItemPresenter asks for ImageView, which fits.
        /// </summary>
        public TItemView Create<TItem, TItemView>(ViewPlacement viewPlacement) where TItemView : class, ItemView
        {
            var view = SceneObject.Instantiate(new Template<ImageUnityView>(() => new()), ((ViewTransformPlacement)viewPlacement).container);
            // Seven tenths of the frame's side, so the picture leaves a margin when it stands
            // inside an item frame.
            view.Node.Sized(ShopItemFrameUnityView.Side * 0.7f);
            return (TItemView)(object)view;
        }

        /// <summary>
        /// The same package frame is used for every item, frame type and presentation type. As in
        /// Create, only a ViewTransformPlacement is accepted.
        /// </summary>
        public ShopItemFrameView CreateView<TFrameViewType>(ViewPlacement viewPlacement, Item item, PresentationType presentationType)
            where TFrameViewType : FrameViewType => ItemFrameTemplates.Package.Instantiate(((ViewTransformPlacement)viewPlacement).container);

        public void OpenPopup(string header, string description) { }
    }

    private sealed class SampleWallet : ShopWallet
    {
        public HashSet<string> Owned { get; } = [];

        /// <summary>
        /// Ownership is matched by the item's identifier, so the slug that Daily adds must be the
        /// one its item was built with.
        /// </summary>
        public bool IsItemInWallet(ShopPackageItem item) => Owned.Contains(item.Item.Identifier);

        /// <summary>
        /// No package counts as purchased as a whole, so the wallet can only show a bought state
        /// through a package's items.
        /// </summary>
        public bool IsPackageAlreadyPurchased(ShopPackageModel model) => false;
    }

    /// <summary>Any item, as the picture behind its address, at once.</summary>
    private sealed class PictureItemPresenter(ItemViewFactory factory, SamplePictures pictures) : ItemPresenter
    {
        /// <summary>
        /// Accepts everything, which lets it stand as the only presenter in the item manager.
        /// </summary>
        public bool CanPresentItem(Item item) => true;

        public ItemView Present(Item item, ItemVisualConfig itemVisualConfig)
        {
            var view = factory.Create<Item, ImageView>(itemVisualConfig.ViewPlacement);
            // An item without a picture address does not fail here; an empty address is looked up
            // instead.
            view.SetImage(pictures.Picture(item.GetAttribute<ItemVisualURLAttribute>()?.URL ?? ""));
            return view;
        }
    }

    /// <summary>
    /// Every container the presenters ask, answering at once: built-in icons by currency, our art behind each address, and
    /// in the house's looks no picture where the server's would go, so that the views' own looks show.
    /// </summary>
    private sealed class SamplePictures(bool served) : AssetProvider, CurrencyLocalAssetContainer, CurrencyRemoteAssetContainer, AdsRemoteAssetContainer,
        PurchaseButtonBackgroundAssetContainer, TimerBackgroundAssetContainer, PackageRotationTurnBackgroundAssetContainer,
        PackageRotationTurnIconAssetContainer, BadgeAssetContainer, LimitedPackageBadgeAssetContainer, ShopPackageSoldOutBannerAssetContainer,
        RemoteDiscountBadgeAssetContainer, CurrencyPackageBackgroundAssetContainer, DailyPackageBackgroundAssetContainer,
        LimitedPackageBackgroundAssetContainer, LoanBannerBackgroundAssetContainer, LoanTimerIconAssetContainer, InfoButtonAssetContainer,
        ItemFrameAssetContainer, ItemFrameAmountBackgroundAssetContainer, RemoteComingSoonSectionIconAssetContainer,
        RemoteComingSoonSectionBackgroundAssetContainer, RemoteTabBackgroundAssetContainer, RemoteTabOffBackgroundAssetContainer,
        RemoteTabOnIconAssetContainer, RemoteTabOffIconAssetContainer
    {
        /// <summary>
        /// This one object stands for all the containers, so the answer depends on the interfaces
        /// in the class's list. For any other type the cast gives null, and a presenter that needs
        /// a new container requires its interface to be added there.
        /// </summary>
        public T? GetAssetContainer<T>() where T : class => this as T;

        /// <summary>
        /// The task is already complete and its asset is never null, though the sprite inside may
        /// be.
        /// </summary>
        public Task<ImageAsset?> GetAsset(string identifier) => Task.FromResult<ImageAsset?>(Picture(identifier));

        public SpriteAsset Picture(string? identifier) => new(identifier, identifier switch
        {
            "coin" or "art://coin" => KitArt.Of(Emblem.Coin),
            "gem" or "art://gem" => KitArt.Of(Emblem.Gem),
            "art://ad" => KitArt.Of(Glyph.Video),
            "art://icon-0" => KitArt.Of(Emblem.Gem),
            "art://icon-1" => KitArt.Of(Emblem.Sun),
            "art://icon-2" => KitArt.Of(Emblem.Gift),
            "art://icon-3" => KitArt.Of(Emblem.Sparkle),
            "art://table_samovar" => Resources.Load<Sprite>("Art/Items/table_samovar"),
            "art://loan" => Resources.Load<Sprite>("Art/Items/loan_timer_banner"),
            "art://loan-icon" => Resources.Load<Sprite>("Art/Items/loan_timer_icon"),
            "art://info" => KitArt.Of(Glyph.Info),
            "art://sold-out" => SoldOutStamp(),
            "art://tab-on" => Painted(232, 112, 0xf4b73f, 0x8f520a, 56),
            "art://tab-off" => Painted(232, 112, 0x2b3878, 0x151d45, 56),
            "art://ribbon" when served => Painted(240, 64, 0xd8385a, 0x7a1830, 32),
            "art://currency" => Painted(480, 640, 0x1f6f8c, 0x151d45, 40),
            "art://daily" => Painted(480, 704, 0x6a3fa8, 0x1a1645, 40),
            "art://limited" => Painted(1000, 760, 0x9c2f4a, 0x21143a, 48),
            "art://timer" => Painted(400, 96, 0x0b1026, 0x212c63, 48),
            "art://coming-soon" => Painted(1000, 480, 0x1fb5ad, 0x151d45, 48),
            { } address when address.StartsWith("art://sticker_", StringComparison.Ordinal) => Resources.Load<Sprite>($"Art/Stickers/{address[14..]}"),
            _ => null,
        });

        /// <summary>A rounded card of the server's kind: a deep gradient with a lattice of small gold stars.</summary>
        private static Sprite Painted(int width, int height, uint top, uint bottom, float corner) => new(new(width, height), canvas =>
        {
            using var fill = new SKPaint { IsAntialias = true };
            // The colours are given without alpha, so the top byte is filled in to make them
            // opaque: 0xf4b73f becomes 0xfff4b73f. Without it the gradient would be fully
            // transparent.
            fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [new SKColor(top | 0xff000000), new SKColor(bottom | 0xff000000)],
                SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(0, 0, width, height, corner, corner, fill);
            using var star = new SKPaint { IsAntialias = true, Color = new SKColor(0xf4, 0xb7, 0x3f, 0x38) };
            for (var y = 24; y < height; y += 56)
            {
                // Every second row starts half a step further in, which makes the lattice. At y =
                // 24 the row number is 0 and x starts at 24; at y = 80 it is 1 and x starts at 52;
                // at y = 136 it is 2 and x is back at 24.
                for (var x = (y / 56 % 2) * 28 + 24; x < width; x += 56)
                    canvas.DrawCircle(x, y, 4, star);
            }
        });

        /// <summary>A pomegranate stamp across the card.</summary>
        private static Sprite SoldOutStamp() => new(new(560, 180), canvas =>
        {
            // The 10-wide stroke is centred on a path 8 in from the edge, so it covers 3 to 13 and
            // is not clipped by the 560 by 180 picture. The fill below starts at 16, leaving a gap
            // of 3 inside the ring.
            using var ring = new SKPaint { IsAntialias = true, Color = new SKColor(0xd8, 0x38, 0x5a, 0xe0), Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
            canvas.DrawRoundRect(8, 8, 544, 164, 36, 36, ring);
            using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x0b, 0x10, 0x26, 0xb0) };
            canvas.DrawRoundRect(16, 16, 528, 148, 30, 30, fill);
        });
    }
}
