using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Offers.LimitedOffers;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The older shop page against the real backend, its limited offer's card, the advanced offers' cards in each of their price
/// modes and states in both looks, and the purchase preview; with the server's pictures and with the game's own where the
/// server's cannot be had.
/// </summary>
internal sealed class OlderShopOfferScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. new[] { true, false }.SelectMany(served => (CatalogueEntry[])
        [
            Live($"oldershop-page-{Art(served)}", scenario => Page(scenario, served), seconds: 1),
            Live($"oldershop-page-{Art(served)}-coins", scenario => Page(scenario, served, page => page.coinSection), seconds: 1),
            Live($"oldershop-page-{Art(served)}-gems", scenario => Page(scenario, served, page => page.gemSection), seconds: 1),
            .. new[] { 0, 1 }.SelectMany(theme => new[] { 0, 2 }.SelectMany(from => (CatalogueEntry[])
            [
                Live($"oldershop-offers-{Art(served)}-{Look(theme)}-prices-{(from / 2) + 1}", scenario => Cards(scenario, served, theme, Prices, from, 2), seconds: 1),
                Live($"oldershop-offers-{Art(served)}-{Look(theme)}-states-{(from / 2) + 1}", scenario => Cards(scenario, served, theme, States, from, 2), seconds: 1),
            ])),
            Live($"oldershop-preview-{Art(served)}-offer", scenario => Preview(scenario, served, Offer, PreviewState.Ready), seconds: 1),
            Live($"oldershop-preview-{Art(served)}-sticker", scenario => Preview(scenario, served, Cosmetic("sticker"), PreviewState.Ready), seconds: 1),
            Live($"oldershop-preview-{Art(served)}-avatar", scenario => Preview(scenario, served, Cosmetic("avatar"), PreviewState.Ready), seconds: 1),
            Live($"oldershop-preview-{Art(served)}-buying", scenario => Preview(scenario, served, Offer, PreviewState.Buying), seconds: 0.5),
            Live($"oldershop-preview-{Art(served)}-bought-sticker", scenario => Preview(scenario, served, Cosmetic("sticker"), PreviewState.Bought), seconds: 1),
            Live($"oldershop-preview-{Art(served)}-bought-avatar", scenario => Preview(scenario, served, Cosmetic("avatar"), PreviewState.Bought), seconds: 1),
            Live($"oldershop-preview-{Art(served)}-refused", scenario => Preview(scenario, served, Offer, PreviewState.Refused), seconds: 0),
        ]),
        Live("oldershop-page-coming-soon", scenario =>
        {
            // The website's build on a device in another time zone: the notice, and no request.
            var game = scenario.LaunchToHome();
            var page = new Shop_Page { DeviceTimeZone = TimeZoneInfo.Utc };
            new Template<Node>(() => page.Node.Fill(), "older shop page").Instantiate(Stage.Root);
            page.PrepareState(() => { });
            game.WaitUntil(() => page.comingSoonText.ActiveInTree, what: "the coming-soon notice");
        }, seconds: 1),
        OverWall("oldershop-limited-card", _ =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            new InventoryContainer_ServiceInstaller().Install();
            var grid = new Grid(new(ShopPackagePresenter.TileWidth, ShopPackagePresenter.TileHeight), Gap.Medium) { LastLine = Align.Center }.FillWidth();
            new Template<Node>(() => new Stack { new Backdrop(Mood.Wall).Fill().Floating(), grid.Padded(Gap.Large) }.Fill(), "limited cards").Instantiate(Stage.Root);
            foreach (var (id, sticker, owned) in new[] { (901, "tea", false), (902, "love", true), (903, "nothing_here", false) })
            {
                SceneObject.Instantiate<LimitedOfferSinglePresenter>(grid).Setup(new ShopPackage(
                    id, $"{id}", "", "", 35, sticker, "", [new(1, 1, sticker, $"sticker_{sticker}", CurrencyType.Gem)], "limited", "",
                    sticker == "tea" ? "چای داغ" : sticker == "love" ? "دلداده" : "استیکر تازه", "", 20, 0, 0), null, owned);
            }
        }),
    ];

    /// <summary>A device in Tehran, whatever the machine's own zone.</summary>
    private static TimeZoneInfo Tehran { get; } = TimeZoneInfo.CreateCustomTimeZone("Asia/Tehran", new(3, 30, 0), "Tehran", "Iran Standard Time");

    private static string Art(bool served) => served ? "served" : "shipped";

    private static string Look(int theme) => theme == 0 ? "upright" : "wide";

    private static HeadlessGame Launch(Scenario scenario, bool served)
    {
        var game = scenario.LaunchToHome();
        scenario.StopBackend();
        scenario.StartBackend(routes =>
        {
            if (!served)
                routes.Raw(HttpMethods.Get, "/media/{digest}.png", context => Answer(context, 404));
        });
        if (!served)
            scenario.ExpectPictureFailures();
        return game;
    }

    private static Task Answer(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    /// <summary>The page placed where a screen would place it, and shown.</summary>
    private static void Page(Scenario scenario, bool served, Func<Shop_Page, Node>? at = null)
    {
        var game = Launch(scenario, served);
        var page = new Shop_Page { DeviceTimeZone = Tehran };
        new Template<Node>(() => page.Node.Fill(), "older shop page").Instantiate(Stage.Root);
        page.PrepareState(() => { });
        game.WaitUntil(() => page.dataCached && page.PendingOfferCards == 0 && page.advancedLimitedOfferPresenters.Count > 0, what: "the older page's offers");
        if (at is not null)
        {
            game.Advance(0.5);
            // The page scrolls under the top bar, so the section's title is brought below it.
            var scroll = page.layoutGroupComponent;
            scroll.ScrollTo(at(page), Kessik.Engine.Layouts.Align.Start);
            scroll.ScrollTo(scroll.Offset - Kessik.Client.Ui.Kit.TopBar.UsualHeight - Gap.Large);
        }

        Settled(scenario, game);
    }

    private static void Settled(Scenario scenario, HeadlessGame game)
    {
        for (var round = 0; round < 3; round++)
        {
            scenario.Settle();
            game.Advance(1.5);
        }

        scenario.TakePictureFailures();
    }

    /// <summary>The server's own offers, as the game reads them.</summary>
    private static List<AdvancedOfferResponse> Offers(HeadlessGame game)
    {
        var manager = ServiceLocator.Find<AdvancedLimitedOfferManager>();
        manager.GetAllAdvancedLimitedOffersFromServer(() => { }, () => { }, false);
        game.WaitUntil(() => manager.IsThereAnyAdvancedLimitedOffer(), what: "the advanced offers");
        return manager.GetAdvancedLimitedOffers()!;
    }

    private static AdvancedOfferResponse Copy(AdvancedOfferResponse offer) =>
        JsonConvert.DeserializeObject<AdvancedOfferResponse>(JsonConvert.SerializeObject(offer))!;

    private static string Seconds(long delta) => (new DateTimeOffset(Clock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds() + delta).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>On sale in gems with a discount, in toman, free, and bought.</summary>
    private static IEnumerable<(AdvancedOfferResponse Offer, bool Bought)> Prices(List<AdvancedOfferResponse> offers)
    {
        var gem = offers.First(offer => offer.AdvancedOfferShopPackage!.Id == 303);
        var cash = offers.First(offer => offer.AdvancedOfferShopPackage!.Id == 302);
        var free = Copy(gem);
        free.AdvancedOfferShopPackage!.DisplayPrice = 0;
        free.AdvancedOfferShopPackage.AloModel!.Payment!.DiscountPercentage = 0;
        var bought = Copy(offers.First(offer => offer.AdvancedOfferShopPackage!.Id == 301));
        return [(Running(gem), false), (Running(cash), false), (Running(free), false), (Running(bought), true)];
    }

    /// <summary>Counting down to its start, sold out with the next turn declared, sold out on its last turn, and past its window.</summary>
    private static IEnumerable<(AdvancedOfferResponse Offer, bool Bought)> States(List<AdvancedOfferResponse> offers)
    {
        var source = offers.First(offer => offer.AdvancedOfferShopPackage!.Id == 303);
        var soon = Copy(source);
        (soon.StartOfferAt, soon.EndOfferAt) = (Seconds(90061), Seconds(90061 + 43200));
        var soldOut = Running(Copy(source));
        (soldOut.TotalUseLimit, soldOut.OfferTurn, soldOut.NextOfferTime) = (0, new() { Turn = 1, TotalOffers = 3 }, Seconds(3 * 3600));
        var last = Running(Copy(source));
        (last.TotalUseLimit, last.OfferTurn) = (0, new() { Turn = 3, TotalOffers = 3 });
        var over = Copy(offers.First(offer => offer.AdvancedOfferShopPackage!.Id == 301));
        (over.StartOfferAt, over.EndOfferAt, over.OfferTurn) = (Seconds(-7200), Seconds(-60), null);
        return [(soon, false), (soldOut, false), (last, false), (over, false)];
    }

    private static AdvancedOfferResponse Running(AdvancedOfferResponse offer)
    {
        (offer.StartOfferAt, offer.EndOfferAt) = (Seconds(-3600), Seconds(2 * 86400 + 5 * 3600 + 17 * 60));
        return offer;
    }

    private static void Cards(
        Scenario scenario, bool served, int theme, Func<List<AdvancedOfferResponse>, IEnumerable<(AdvancedOfferResponse Offer, bool Bought)>> pick,
        int from, int count)
    {
        var game = Launch(scenario, served);
        Kessik.Engine.Layouts.LayoutGroup grid = theme == 0 ? new Row(Gap.Medium) : new Column(Gap.Medium);
        var padding = new Insets(Kessik.Client.Ui.Kit.TopBar.UsualHeight + Gap.Medium, Gap.Medium, Kessik.Client.Ui.Navigation.NavigationController.BarHeight + Gap.Medium, Gap.Medium);
        new Template<Node>(() => new Stack { new Backdrop(Mood.Wall).Fill().Floating(), grid.Padded(padding) }.Fill(), "offer cards").Instantiate(Stage.Root);
        var pending = 0;
        var loader = new ALOSpriteLoadSystem();
        foreach (var (offer, bought) in pick(Offers(game)).Skip(from).Take(count))
        {
            var model = AdvancedOfferResponseAdapter.AdaptResponseData(offer, bought);
            var card = SceneObject.Instantiate(new Template<ALOPresenter>(() => new ALOPresenter(theme), "offer card"), grid);
            pending++;
            loader.LoadAllSprites(model, sprites =>
            {
                card.Setup(model, _ => { }, sprites);
                pending--;
            });
        }

        game.WaitUntil(() => pending == 0, what: "the cards' pictures");
        Settled(scenario, game);

        // On the page the cards scroll; here they are drawn smaller where the window is too short for them between the bars.
        var room = Stage.Size.Y - Kessik.Client.Ui.Kit.TopBar.UsualHeight - Kessik.Client.Ui.Navigation.NavigationController.BarHeight - (2 * Gap.Medium);
        if (grid.Size.Y > room)
            grid.Scale = new(room / grid.Size.Y);
        game.Advance(0.1);
    }

    private enum PreviewState
    {
        /// <summary>Open, not yet pressed.</summary>
        Ready,

        /// <summary>Buy pressed, the purchase still on its way.</summary>
        Buying,

        /// <summary>Bought: the reveal has played.</summary>
        Bought,

        /// <summary>Too few gems: the server refused, and the button is free again.</summary>
        Refused,
    }

    /// <summary>Opens the preview of the offer bought with gems, as its card's press does.</summary>
    private static Popup_CosmeticPurchasePreview Offer(Shop_Page page)
    {
        var model = page.aloModelToAloResponseCollection.First(pair => pair.Value.AdvancedOfferShopPackage!.Id == 303).Key;
        page.OnAdvancedLimitedOfferButtonPressed(model);
        return page.OpenPreview!;
    }

    /// <summary>
    /// Opens the preview of a sticker or an avatar as the page's tiles do. Today's catalogue sells none on the older page, so
    /// the package is the catalogue's own, and its purchase is the one thing not drawn.
    /// </summary>
    private static Func<Shop_Page, Popup_CosmeticPurchasePreview> Cosmetic(string kind) => _ =>
    {
        var (item, image, name, price) = kind == "avatar" ? ("avatar_7", "7", "آقا رضا", 900) : ("sticker_tea", "tea", "چای داغ", 25);
        var package = new ShopPackage(900, "900", "", "", price, image, "", [new(1, 1, image, item, kind == "avatar" ? CurrencyType.Coin : CurrencyType.Gem)],
            "currency", "", name, "", -1, 0, 0);
        var preview = Kessik.Client.Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_CosmeticPurchasePreview>();
        preview.Setup(package, null, kind, false, null);
        return preview;
    };

    /// <summary>The preview over the page, in the state asked.</summary>
    private static void Preview(Scenario scenario, bool served, Func<Shop_Page, Popup_CosmeticPurchasePreview> open, PreviewState state)
    {
        var game = Launch(scenario, served);
        if (state == PreviewState.Refused)
            scenario.Backend.Store.Execute($"UPDATE balances SET amount = 10");
        var page = new Shop_Page { DeviceTimeZone = Tehran };
        new Template<Node>(() => page.Node.Fill(), "older shop page").Instantiate(Stage.Root);
        page.PrepareState(() => { });
        game.WaitUntil(() => page.dataCached && page.PendingOfferCards == 0 && page.advancedLimitedOfferPresenters.Count > 0, what: "the older page's offers");
        var preview = open(page);
        game.WaitUntil(() => preview.IsActiveAndEnabled, what: "the preview");
        Settled(scenario, game);
        switch (state)
        {
            case PreviewState.Buying:
                ServiceLocator.UnRegister<PurchaseService>();
                ServiceLocator.Register(new HeldPurchase());
                preview.OnPressPurchase();
                break;
            case PreviewState.Bought:
                preview.PurchaseSuccessful(null);
                break;
            case PreviewState.Refused:
                preview.OnPressPurchase();
                game.WaitUntil(() => page.PurchaseInFlight is { IsCompleted: true }, what: "the purchase");

                // The refusal has the wallet read again, and the pictures that come with it fail where none are served.
                Settled(scenario, game);
                Settled(scenario, game);
                break;
        }
    }

    /// <summary>A payment step that never answers.</summary>
    private sealed class HeldPurchase : PurchaseService
    {
        public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage) => new TaskCompletionSource<PurchaseResult>().Task;
    }
}
