using Kessik.Backend.Meta;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Data;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Microsoft.AspNetCore.Http;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The shop's page as a player reaches it from home, against the real backend: at each of its sections, while its sections
/// load, and when they cannot be had. Each with the server's pictures, and with the looks that the game ships for when the
/// server's pictures cannot be downloaded; and the page on the fixed sample sections, without a server.
/// </summary>
internal sealed class ShopPageScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. new[] { true, false }.SelectMany(served => new[]
        {
            Live($"shoppage-{Art(served)}-currency", scenario => Open(scenario, served, "CoinButton"), seconds: 0),
            Live($"shoppage-{Art(served)}-limited", scenario => Open(scenario, served, "فروشگاه", tab: 0), seconds: 0),
            Live($"shoppage-{Art(served)}-daily", scenario => Open(scenario, served, "فروشگاه", tab: 1), seconds: 0),
            Live($"shoppage-{Art(served)}-coming-soon", scenario => Open(scenario, served, "فروشگاه", tab: 3), seconds: 0),
            OverWall($"shoppage-{Art(served)}-loading", _ => Loading(served), seconds: 1),
            Live($"shoppage-{Art(served)}-failure", scenario => Failure(scenario, served), seconds: 1),
        }),
        .. new[] { ("limited", 0), ("daily", 1), ("currency", 2) }.Select(tab =>
            Play($"shoppage-samples-{tab.Item1}", game => Samples(game, tab.Item2), seconds: 0)),
    ];

    private static string Art(bool served) => served ? "served" : "shipped";

    /// <summary>The backend again, with its pictures unserved unless <paramref name="served"/>, and the given answers spoiled.</summary>
    private static HeadlessGame Launch(Scenario scenario, bool served, Action<Routes>? spoil = null)
    {
        var game = scenario.LaunchToHome();
        scenario.StopBackend();
        scenario.StartBackend(routes =>
        {
            if (!served)
                routes.Raw(HttpMethods.Get, "/media/{digest}.png", context => Answer(context, 404));
            spoil?.Invoke(routes);
        });
        if (!served)
            scenario.ExpectPictureFailures();
        return game;
    }

    private static void Open(Scenario scenario, bool served, string way, int? tab = null)
    {
        var game = Launch(scenario, served);
        game.Tap(way);
        var page = game.WaitFor<RedesignedShopPage>();
        game.Until(() => page.isShopContentPresented && page.Views.Scroll.Content.FindAll<ShopPackageUnityView>().Any()
            && !Stage.Find<PagesHolderAndNavigator>()!.IsNavigationLocked(), 30);
        game.Advance(2.5);
        if (tab is { } index)
        {
            game.Tap(page.Views.TabBar.FindAll<TabOptionUnityView>().ElementAt(index).Node);
            game.Advance(2.5);
        }

        // The pictures that fail keep failing as the page asks again: they are all declared before the picture is taken.
        for (var round = 0; round < 3; round++)
        {
            scenario.Settle();
            game.Advance(1.5);
        }

        scenario.TakePictureFailures();
    }

    /// <summary>
    /// The page composed as the game composes it, its sections' answer held back: the loading overlay over the empty page.
    /// Nothing is downloaded before the sections come, so both looks are the same here.
    /// </summary>
    private static void Loading(bool served)
    {
        _ = served;
        var held = new HeldRequester();
        var ports = new ShopSupporterPorts();
        var page = new RedesignedShopPage(new ShopFeatureInitializer.Parts(ports, ports, null, () => new()
        {
            [typeof(CurrencyShopPackagesGetterRequester)] = held,
            [typeof(RotationalShopPackagesGetterRequester)] = held,
            [typeof(LimitedOfferShopPackageGetterRequester)] = held,
            [typeof(ShopSectionsGetterRequester)] = held,
        }, () => held));
        new Template<Node>(() => page.Node.Fill(), "shop page").Instantiate(Stage.Root);
        page.PrepareState(() => { });
    }

    /// <summary>
    /// The page composed as the game composes it, on the fixed sample sections and packages in place of the server's, at one
    /// of its tabs. The samples name no pictures of the server's, so the game's own looks are the only ones.
    /// </summary>
    private static void Samples(HeadlessGame game, int tab)
    {
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        new AssetManagerServiceImplementation_Installer().Install();
        // The tiers as the supporters' start-up would have them, for the samples' supporter packages.
        new SupportBaseDataContainerServiceInstaller().Install();
        ServiceLocator.Find<SupportBaseDataContainerService>().Initialize(
            [new() { Slug = ShopSamples.TopSupportType, Tier = 3, Name = "حامی طلایی" }], [], [], [], [], new() { ["3"] = "طلایی" }, [], 5, 8,
            TimeSpan.FromDays(7), "", isReactionsActive: true);
        _ = PopupSandbox.Install();
        var held = new HeldRequester();
        var ports = new ShopSupporterPorts();
        var page = new RedesignedShopPage(new ShopFeatureInitializer.Parts(ports, ports, null, () => new()
        {
            [typeof(CurrencyShopPackagesGetterRequester)] = held,
            [typeof(RotationalShopPackagesGetterRequester)] = held,
            [typeof(LimitedOfferShopPackageGetterRequester)] = held,
            [typeof(ShopSectionsGetterRequester)] = new MockShopSectionGateway(),
        }, () => held));
        new Template<Node>(() => page.Node.Fill(), "shop page").Instantiate(Stage.Root);
        page.Initializer!.UseSampleSectionControllers();
        page.PrepareState(() => { });
        game.Until(() => page.isShopContentPresented && page.Views.Scroll.Content.FindAll<ShopPackageUnityView>().Any(), 30);
        game.Advance(2.5);
        game.Tap(page.Views.TabBar.FindAll<TabOptionUnityView>().ElementAt(tab).Node);
        // The cards come in one after another as the tab's scroll brings them.
        game.Advance(6);
    }

    /// <summary>Never answers.</summary>
    private sealed class HeldRequester : CurrencyShopPackagesGetterRequester, RotationalShopPackagesGetterRequester,
        LimitedOfferShopPackageGetterRequester, ShopSectionsGetterRequester, WatchVideoAvailablityGetterRequester
    {
        private readonly TaskCompletionSource<ShopRequesterResult> never = new();

        public Task<ShopRequesterResult> SendRequest() => never.Task;
    }

    private static Task Answer(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    private static void Failure(Scenario scenario, bool served)
    {
        var game = Launch(scenario, served, routes => routes.Raw(HttpMethods.Get, "/api/shop/section/", context => Answer(context, 503)));
        game.Tap("فروشگاه");
        game.WaitFor("فروشگاه باز نشد");
        game.Advance(1);
        scenario.TakeRefusals(503);
    }
}
