/*
 * Exercises the shop offered during a match: fetching and caching its catalogue, turning DTOs into
 * models, opening and closing the popup, and showing what a purchase brought. The fetch tests use
 * a ShopWorld, which counts the requests sent. The popup tests use the nested Shop, which
 * registers its services in ServiceLocator, where controllers made without arguments find them,
 * and records what happens through the fakes after it. Purchases travel as events on a propagator
 * to a handler that keeps the result in DataStore until it has been shown.
 */
using Core.EventPropagators;
using Features.Core.DataManagement;
using Features.ShopFeature.InGameShop.Dtos;
using Kessik.Client.App.Composition;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.InGame;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Data.Shop;
using Kessik.Client.Tests.Match.ServerRun.Emotes;
using Kessik.Client.Tests.Match.ServerRun.Fakes;
using Kessik.Client.Ui.Views;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class InGameShopTests
{
    /// <summary>
    /// Used both to count requests and to make them fail, so it must match the path the requester
    /// calls.
    /// </summary>
    private const string InGamePath = "/api/shop/in-game/retrieve/";

    [Fact]
    public void The_match_asks_the_server_once_and_a_later_match_reuses_the_copy_of_the_same_version()
    {
        using var world = new ShopWorld();
        // The kept copy is judged by its version, so the versions have to be loaded before the
        // first request.
        world.LoadVersions();
        // Makes a new requester on each call, so whatever is reused between calls must come from a
        // store outside the requester. The cast throws if the result carries no catalogue.
        InGameShopModel Load() =>
            ((ShopRequesterResultImplementation<InGameShopModel>)world.Await(new InGameShopPackagesGetterRequesterImplementation().SendRequest()))
                .GetResponseData();

        var shop = Load();
        Assert.True(shop.status);
        Assert.Equal([401, 402, 403, 404, 405], shop.ShopPackageModels.Select(model => model.GetAttribute<ShopPackageIdAttribute>()!.Id));
        Assert.Equal([typeof(DailyShopPackageModel), typeof(DailyShopPackageModel), typeof(DailyShopPackageModel), typeof(DailyShopPackageModel),
            typeof(CurrencyShopPackageModel)], shop.ShopPackageModels.Select(model => model.GetType()));
        var tomato = (NormalCurrency<CouponCurrency>)shop.ShopPackageModels[0].GetAttribute<ShopPackageItemsAttribute>()!.Items.Single().Item;
        Assert.Equal(("coupon_tomato", 5), (tomato.Identifier, tomato.Amount));
        var price = (NormalCost)shop.ShopPackageModels[0].GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost;
        Assert.Equal(("coin", 200), (price.Currency.Identifier, price.Currency.Amount));
        Assert.NotNull(shop.ShopPackageModels[0].GetAttribute<VisualConfigsAttribute>()!.GetAttribute<PackageBackgroundImageVisualAttribute>());

        // This load is answered from the copy held for the current match, so the count stays at
        // one.
        Load();
        Assert.Equal(1, world.SentTo(InGamePath));
        // The match's data cleaner empties the match's copy; the next match takes the kept copy of the same version.
        DataStore.Set<InGameShopPerGameplayCachedResponseData>(null);
        Assert.Equal(5, Load().ShopPackageModels.Count);
        Assert.Equal(1, world.SentTo(InGamePath));
        DataStore.Set<InGameShopPerGameplayCachedResponseData>(null);
        // With the match's copy and the kept one both gone there is nothing left to reuse, and a
        // second request goes out.
        world.LoseKeptCopy(FeatureConfigType.InGameShop);
        Assert.Equal(5, Load().ShopPackageModels.Count);
        Assert.Equal(2, world.SentTo(InGamePath));
    }

    [Fact]
    public void A_failed_answer_is_no_catalogue_and_nothing_of_it_is_kept()
    {
        using var world = new ShopWorld();
        world.LoadVersions();
        world.Wire.Fail(InGamePath);
        var result = world.Await(new InGameShopPackagesGetterRequesterImplementation().SendRequest());
        // Cast to the non-generic result, since a failure need not carry a model.
        Assert.False(((ShopRequesterResultImplementation)result).IsSucceed());
        Assert.Null(DataStore.Field<InGameShopPerGameplayCachedResponseData>().value);
        // The kept copy still counts as out of date after the failure, so a later load cannot take
        // it for a good catalogue.
        Assert.True(world.Versions.IsCachedFeatureConfigDeprecated(FeatureConfigType.InGameShop));
        world.Net.Game.TakeErrors();
    }

    /// <summary>
    /// Type is 9 whatever the arguments, so a difference between coin and coupon packages has to
    /// come from the items, whose Kind ends up in Currency.Type. Without items the list is empty,
    /// not null.
    /// </summary>
    private static ShopPackageDto Package(int id, int priority, params (int Kind, string Name)[] items) => new()
    {
        Id = id,
        Priority = priority,
        Type = 9,
        Price = 10,
        DisplayPrice = 10,
        PriceUnit = new() { MonetaryType = "in_app", Name = "coin" },
        ThemeOverrideDto = new() { LocalizedVisualConfig = new() { ["fa"] = new() } },
        Items = [.. items.Select(item => new ShopPackageItemDto
        {
            Currency = new() { Type = item.Kind, Name = item.Name, MonetaryType = "in_app", Image = new() { Id = item.Name } },
            Amount = 3,
        })],
    };

    /// <summary>
    /// A row holds the status, the packages, the ids expected in order and whether the shop is
    /// open. The property builds new DTOs on each read, so the change the test makes to package 6
    /// does not leak into another use.
    /// </summary>
    public static TheoryData<string, ShopPackageDto[], int[], bool> Catalogues => new()
    {
        // Ordered by priority; a package whose first item is coins is a coin package even when a coupon follows.
        { "ENABLED", [Package(2, 3, (3, "coupon_egg")), Package(1, 1, (0, "coin"), (3, "coupon_egg")), Package(3, 2, (2, "sticker_love"))],
            [1, 3, 2], true },
        // Shut by the server, the packages still come.
        { "DISABLED", [Package(7, 0, (3, "coupon_egg"))], [7], false },
        // A kind the match's shop does not know, a package that grants nothing and one without a price are left out.
        { "ENABLED", [Package(4, 0, (4, "chair_royal")), Package(5, 0), Package(6, 0, (3, "coupon_egg")), Package(8, 0, (3, "coupon_egg"))],
            [8], true },
    };

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void The_catalogue_is_read_by_priority_and_the_kind_of_each_packages_first_item(string status, ShopPackageDto[] packages, int[] ids, bool open)
    {
        using var client = new TestClient();
        // Package offers no way to leave out the price, so id 6 loses its price unit here. Rows
        // without that id are left as they are.
        if (packages.FirstOrDefault(package => package.Id == 6) is { } unpriced)
            unpriced.PriceUnit = null;
        var shop = new InGameShopPackagesModelAdapter().CreateModel(new InGameShopPackageDto { Status = status, ShopPackages = [.. packages] });
        // In the first row ids 2, 1 and 3 have priorities 3, 1 and 2, which gives the order 1, 3,
        // 2.
        Assert.Equal(ids, shop.ShopPackageModels.Select(model => model.GetAttribute<ShopPackageIdAttribute>()!.Id));
        Assert.Equal(open, shop.status);
        // Id 1 leads in the first row alone, where its first item is coins. The other rows lead
        // with a coupon package, which must not become a currency model.
        Assert.Equal(ids[0] == 1, shop.ShopPackageModels[0] is CurrencyShopPackageModel);
        // One error is expected for each package left out: the third row has four packages and
        // keeps one, so three errors.
        Assert.Equal(ids.Length < packages.Length ? packages.Length - ids.Length : 0, client.Game.TakeErrors().Count);
    }

    [Fact]
    public void A_status_that_is_neither_open_nor_shut_is_no_catalogue()
    {
        // An unknown status throws and does not count as shut, and neither does a DTO whose status
        // was never set. A new status therefore has to be made known to the adapter before a
        // catalogue using it can be read.
        Assert.Throws<KeyNotFoundException>(() => new InGameShopPackagesModelAdapter().CreateModel(new InGameShopPackageDto { Status = "PAUSED" }));
        Assert.Throws<KeyNotFoundException>(() => new InGameShopPackagesModelAdapter().CreateModel(new InGameShopPackageDto()));
    }

    /// <summary>
    /// The switch is checked before the catalogue is loaded, hence no loads when it is off. When it
    /// is on, the one load decides: a status of false keeps the shop unavailable although the load
    /// itself succeeded.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, false, 1)]
    [InlineData(true, true, true, 1)]
    public void The_shop_is_open_only_while_the_servers_switch_is_on_and_its_catalogue_says_so(bool switchedOn, bool status, bool open, int loads)
    {
        using var client = new TestClient();
        var shop = new Shop(status);
        shop.Activation.SetFeatureActivationState(switchedOn);
        Assert.Equal(open, client.Game.Await(new InGameShopControllerImplementation().GetFeatureAvailability()));
        Assert.Equal(loads, shop.Loads);
        // Opening without a catalogue that loaded does nothing but show and take down the loading indicator.
        if (!switchedOn)
        {
            shop.Service.OpenPopup();
            Assert.Equal((1, 0), (shop.Loading.Shown, shop.Popups.Made));
        }
    }

    [Fact]
    public void The_popup_is_made_once_and_shown_again_with_its_cards_and_its_texts_and_closing_it_tells_the_analytics()
    {
        using var client = new TestClient();
        var shop = new Shop(status: true);
        shop.Activation.SetFeatureActivationState(true);
        // Two listeners are needed because the test follows two channels: the popup's own close
        // event on the shop's propagator, and the open and close events on the client's bus.
        var heard = new Heard(shop.Propagator);
        var bus = new BusEvents();
        client.Bus.Register(bus);

        client.Game.Await(new InGameShopControllerImplementation().OpenPopup());
        // The clock is moved on before the counts are read, so that work still pending in the game
        // after the await can finish.
        client.Game.Advance(0.1);
        // One popup and two cards: the catalogue holds packages 1 and 2, and the orchestrator is
        // called once for each.
        Assert.Equal((1, 2, true), (shop.Popups.Made, shop.Orchestrator.Presented, shop.Popups.Last!.Shown));
        Assert.Equal(("فروشگاه", "همین الان بسته ای که میخوای رو بخر!!!!"), (shop.Popups.Last.Title, shop.Popups.Last.Description));
        // The popup must get the shop's own propagator, as Hide reports the close on it.
        Assert.Equal(shop.Propagator, shop.Popups.Last.Propagator);

        // Asked again while it is up, the same popup stays as it is; hidden by its close button, it is shown afresh.
        shop.Service.OpenPopup();
        client.Game.Advance(0.1);
        Assert.Equal((1, 2), (shop.Popups.Made, shop.Orchestrator.Presented));
        shop.Popups.Last.Hide();
        // Checked before the popup is opened and closed again, because Single accepts exactly one
        // event.
        Assert.IsType<CloseInGameShopEvent>(heard.Events.Single());
        client.Game.Await(new InGameShopControllerImplementation().OpenPopup());
        client.Game.Advance(0.1);
        // The card count goes from 2 to 4 since both packages are presented anew, while Made stays
        // at 1 because the factory still calls the hidden popup valid.
        Assert.Equal((1, 4, true), (shop.Popups.Made, shop.Orchestrator.Presented, shop.Popups.Last.Shown));

        shop.Service.ClosePopup();
        // Three requests to open give two open events, as the one made while the popup was up
        // sends nothing. Hiding by the close button adds no close event on this bus; the one
        // listed comes from ClosePopup.
        Assert.Equal([typeof(OpenInGameShopPopupEvent), typeof(OpenInGameShopPopupEvent), typeof(CloseInGameShopPopupEvent)],
            bus.Heard.Select(happened => happened.GetType()));
    }

    [Fact]
    public void A_purchase_is_kept_until_the_table_shows_it_once_and_a_rejoin_then_shows_nothing()
    {
        using var client = new TestClient();
        var (table, items, toasts) = (new EmoteTests.Table(), new EmoteTests.ItemFactory(), new EmoteTests.ToastFactory());
        // The handler is not passed this cache, so it has to be in the locator before a purchase
        // is propagated.
        ServiceLocator.Register(new PurchasedShopPackagesCacheServiceImplementation());
        var propagator = new EventPropagatorImplementation();
        // The lambda below captures the variable itself, so setting it later moves the same
        // handler into the match.
        var inMatch = false;
        using var handler = new InGameShopPurchaseResultHandlerImplementation(
            new SucceedPurchaseResultPresenter(table.Seats, table.Assets, table.Configs, table.Model, items),
            new FailedPurchaseResultPresenter(new ToastViewManager(toasts, new FakeConfigs(new EmoteTests.Config())),
                new InGameShopTextProviderImplementation(new TextProviderImplementation(new Dictionary<string, string?>()))),
            propagator)
        { IsMatchSceneActive = () => inMatch };

        // Bought while the table is away: only kept.
        propagator.Propagate(new SucceedPurchaseEvent(Coins(7)));
        Assert.Empty(items.Bursts);
        // Two things are kept: that the purchase succeeded, and the identifier of the item in the
        // package, coin.
        Assert.Equal((true, "coin"), (DataStore.Field<IsInGameShopPurchaseResultSuccessful>().value,
            DataStore.Field<InGamePurchasedShopPackageItemIdentifier>().value));
        // The rebuilt table shows it, and a second rebuild finds nothing to show.
        handler.TryShowPurchaseResult();
        client.Game.Advance(0.1);
        // BurstAmount belongs to the handler, so the number of items in the burst does not follow
        // the 500 coins bought.
        Assert.Equal(InGameShopPurchaseResultHandlerImplementation.BurstAmount, items.Bursts.Count);
        handler.TryShowPurchaseResult();
        client.Game.Advance(0.1);
        // The unchanged count proves that showing the result also used it up.
        Assert.Equal(InGameShopPurchaseResultHandlerImplementation.BurstAmount, items.Bursts.Count);

        // At the table a failure is told at once, in Persian where the server sent no text, and forgotten once told.
        inMatch = true;
        // With the match active the event itself leads to the toast; neither TryShowPurchaseResult
        // nor a step of the clock is needed.
        propagator.Propagate(new FailedPurchaseEvent(Coins(8), null));
        Assert.Equal(3f, toasts.Shown.Single().Seconds);
        // The event carries null and the text provider was given no entries, so a text that is not
        // empty must be a built-in one.
        Assert.NotEmpty(toasts.Shown.Single().Text);
        // The kept identifier is reset to an empty string, not to null, so code that tests for a
        // waiting purchase has to allow for that.
        Assert.Equal("", DataStore.Field<InGamePurchasedShopPackageItemIdentifier>().value);
        // A package that grants nothing shows nothing.
        propagator.Propagate(new SucceedPurchaseEvent(new CurrencyShopPackageModel([new ShopPackageIdAttribute(9)])));
        Assert.Single(toasts.Shown);
        Assert.Equal(InGameShopPurchaseResultHandlerImplementation.BurstAmount, items.Bursts.Count);
        client.Game.TakeErrors();
    }

    /// <summary>
    /// Costs 10 gems and grants 500 coins whatever the id. Both the purchase test and the Catalogue
    /// fake rely on it.
    /// </summary>
    private static CurrencyShopPackageModel Coins(int id) => new(
    [
        new ShopPackageIdAttribute(id),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 10, []))),
        new ShopPackageItemsAttribute([new(new NormalCurrency<VirtualCurrency>("coin", 500, []))]),
    ]);

    /// <summary>The process's shop service over a catalogue of two packages, with the popup and orchestrator recorded.</summary>
    private sealed class Shop
    {
        /// <summary>
        /// Properties with initialisers are filled before this body runs, so the fakes can be
        /// passed on here. Service is built in the body because its requester factory uses both the
        /// status argument and Loads, which an initialiser could not reach.
        /// </summary>
        public Shop(bool status)
        {
            ServiceLocator.Register(Activation);
            Service = new InGameShopControllerServiceImplementation
            {
                NewRequester = () =>
                {
                    // Counts requesters made, not requests sent, so it equals the number of loads
                    // as long as the service makes a new requester for each one.
                    Loads++;
                    return new Catalogue(status);
                },
            };
            ServiceLocator.Register(Service);
            // Must run before a test opens the popup, as this is where the service gets the
            // factory, the texts, the orchestrator and the loading indicator.
            Service.Initialize(Orchestrator, new MockedTextProvider(), Popups, new UnityViewConfigProvider([new InGameShopUnityViewConfig
            {
                ViewPrefab = new Kessik.Engine.Template<Kessik.Engine.Node>(() => new()),
            }]), Propagator, Loading);
        }

        public InGameShopActivationServiceImplementation Activation { get; } = new();

        public InGameShopControllerServiceImplementation Service { get; }

        public int Loads { get; private set; }

        public Cards Orchestrator { get; } = new();

        public PopupFactory Popups { get; } = new();

        public EventPropagatorImplementation Propagator { get; } = new();

        public FakeLoading Loading { get; } = new();
    }

    /// <summary>
    /// Keeps the two popup events and drops whatever else the client's bus carries, so the test can
    /// compare the complete list.
    /// </summary>
    private sealed class BusEvents : Quorvel.Fundamental.EventManagement.EventListener
    {
        public List<Quorvel.Fundamental.EventManagement.GameEvent> Heard { get; } = [];

        public void OnEvent(Quorvel.Fundamental.EventManagement.GameEvent evt, object? sender)
        {
            if (evt is OpenInGameShopPopupEvent or CloseInGameShopPopupEvent)
                Heard.Add(evt);
        }
    }

    /// <summary>
    /// The load succeeds even when status is false, which separates a catalogue that is shut from
    /// one that failed to load. The task is already complete, so a load takes no game time.
    /// </summary>
    private sealed class Catalogue(bool status) : InGameShopPackagesGetterRequester
    {
        public Task<ShopRequesterResult> SendRequest() => Task.FromResult<ShopRequesterResult>(
            new ShopRequesterResultImplementation<InGameShopModel>(true, new([Coins(1), Coins(2)], status)));
    }

    /// <summary>
    /// Counts calls and draws nothing, so Presented grows by one per package each time the popup is
    /// filled.
    /// </summary>
    private sealed class Cards : ShopPresentersOrchestrator
    {
        public int Presented { get; private set; }

        public Task Present(ShopPackageModel model, ViewPlacement viewPlacement)
        {
            Presented++;
            return Task.CompletedTask;
        }
    }

    private sealed class PopupFactory : InGameShopPopupViewFactory
    {
        public int Made { get; private set; }

        public Popup? Last { get; private set; }

        /// <summary>
        /// Last is replaced by each new popup, so read it together with Made: while Made stays at
        /// 1, Last is still the first popup.
        /// </summary>
        public InGameShopPopupView CreatePopupView(ViewConfig config)
        {
            Made++;
            return Last = new Popup();
        }

        /// <summary>
        /// A hidden popup still counts as valid, which lets the service show it again without
        /// making another. Null, as before the first popup, does not.
        /// </summary>
        public bool IsValidView(InGameShopPopupView? view) => view is not null;
    }

    private sealed class Popup : InGameShopPopupView
    {
        public bool Shown { get; private set; }

        public string Title { get; private set; } = "";

        public string Description { get; private set; } = "";

        /// <summary>
        /// Null until Setup has run.
        /// </summary>
        public EventPropagator? Propagator { get; private set; }

        public void Setup(EventPropagator eventPropagator) => Propagator = eventPropagator;

        public void SetHeaderTitleText(string text) => Title = text;

        public void SetDescriptionText(string text) => Description = text;

        public ViewPlacement GetShopPackagesViewPlacement() => new ViewTransformPlacement(new Kessik.Engine.Node());

        public void UpdateLayouts() { }

        public void Show() => Shown = true;

        /// <summary>
        /// Plays the part of the close button: the event goes out on the propagator given to Setup.
        /// Before Setup there is none, and the popup just turns hidden without telling anyone.
        /// </summary>
        public void Hide()
        {
            Shown = false;
            Propagator?.Propagate(new CloseInGameShopEvent());
        }
    }
}
