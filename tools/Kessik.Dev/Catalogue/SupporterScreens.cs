/*
 * Shows the newer supporter banners on the home screen, during a match search, on their
 * leaderboard page and in the tier panel, each with the server's art and with the shipped art.
 * Every entry launches to home and builds a SupporterKit, a complete set of presenters around one
 * picture provider. Where the game itself asks for a presenter, the kit must be registered before
 * the game gets there; otherwise the entry calls the presenter directly. Entries then wait for
 * views that depend on the backend, and advance the clock so that animations settle.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The supporters' banners against a real backend and its bots' banners: each screen dressed in the server's pictures, and
/// again in the pictures the game ships for when the server's cannot be had.
/// </summary>
internal sealed class SupporterScreens : CatalogueSection
{
    /// <summary>
    /// Runs the whole array twice, so a name such as supporter-home ends in server or in shipped.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries => new[] { true, false }.SelectMany(serverArt =>
    {
        var art = serverArt ? "server" : "shipped";
        return new[]
        {
            Live($"supporter-home-{art}", scenario =>
            {
                var game = scenario.LaunchToHome();
                // The search takes in inactive nodes, since the place may not be switched on yet
                // at this moment; First throws if no node has the name.
                var place = Stage.Root.FindAll<Node>(includeInactive: true).First(node => node.Name == "SupportBannerPlace");
                // Waits until the feature's own start has filled the place. Clearing it before
                // then would let those banners arrive later, beside the kit's.
                game.WaitUntil(() => place.Children.Count > 0);
                // The feature's own banners turn on in a place off the stage, so only the kit's are seen.
                ServiceLocator.Find<AdvanceSupporterBannerPresentationService>().RetrievePresenter<MainMenuSupporterBannerPresenter>()!
                    .Present(new ViewTransformPlacement(new Stack()));
                game.Advance(0.5);
                // Empties the place just before the kit presents into it, so that only one set of
                // banners stands there.
                place.DestroyChildren();
                SupporterKit.Build(serverArt).MainMenu.Present(new ViewTransformPlacement(place));
                game.Advance(4);
            }, seconds: 1.5),
            Live($"supporter-search-{art}", scenario =>
            {
                var game = scenario.LaunchToHome();
                var kit = SupporterKit.Build(serverArt);
                // The kit takes over before the search begins, because the match-making page gets
                // its presenter from the service and not from this entry.
                kit.Register();
                game.Advance(3.5);
                Stage.Find<Kessik.Client.App.Home.State_Main>()!.RequestToFindAMatch();
                // The search moves to its page in its own time, so the wait is on the navigator's
                // index; the three seconds after it are for the banners.
                game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.MATCHMAKINGINDEX);
                game.Advance(3);
            }, seconds: 1.5),
            Live($"supporter-page-{art}", scenario =>
            {
                var game = scenario.LaunchToHome();
                // Registered before the leaderboard is opened, so the supporter tab found below is
                // made by the kit's page presenter.
                SupporterKit.Build(serverArt).Register();
                game.Tap("رده‌بندی");
                // The tab is not there at once after the tap on the leaderboard, so its presence
                // is awaited before it is looked up and tapped.
                game.WaitUntil(() => Stage.Find<SupporterTabUnityView>() is not null);
                game.Advance(2);
                Stage.Find<SupporterTabUnityView>()!.Tap();
                game.Advance(3);
            }, seconds: 1.5),
            Live($"supporter-page-scrolled-{art}", scenario =>
            {
                var game = scenario.LaunchToHome();
                SupporterKit.Build(serverArt).Register();
                game.Tap("رده‌بندی");
                game.WaitUntil(() => Stage.Find<SupporterTabUnityView>() is not null);
                game.Advance(2);
                Stage.Find<SupporterTabUnityView>()!.Tap();
                game.Advance(3);
                var page = Stage.Find<SupportersPageUnityView>()!;
                // Goes to the end first and stays two seconds, then comes back to the middle, so
                // the picture shows the page after it has been scrolled through.
                page.scrollRect.ScrollToEnd();
                game.Advance(2);
                // The position is a share of the scrollable range: with a range of 2000 it would
                // be 900, a little above the middle.
                page.scrollRect.ScrollTo(page.scrollRect.Range * 0.45f);
                game.Advance(1);
            }, seconds: 1),
            Live($"supporter-tiers-{art}", scenario =>
            {
                var game = scenario.LaunchToHome();
                // The tier panel is presented straight from the kit, so nothing needs to be
                // registered.
                SupporterKit.Build(serverArt).InfoPanel.Present();
                game.Advance(2);
            }, seconds: 1),
            Live($"supporter-reactions-{art}", scenario =>
            {
                var game = scenario.LaunchToHome();
                SupporterKit.Build(serverArt).Register();
                game.Tap("رده‌بندی");
                game.WaitUntil(() => Stage.Find<SupporterTabUnityView>() is not null);
                game.Advance(2);
                Stage.Find<SupporterTabUnityView>()!.Tap();
                // The supporters, and the adder of a reaction with them, come with the backend's answer.
                game.WaitUntil(() => Stage.Find<SupportReactionAdderAttributeUnityView>() is not null);
                game.Advance(3);
                // Clicks the button itself, so it does not matter whether the adder lies within
                // the visible part of the page.
                Stage.Find<SupportReactionAdderAttributeUnityView>()!.plusButton.Click();
                game.Advance(1);
            }, seconds: 1),
            Live($"supporter-reply-{art}", scenario =>
            {
                var game = scenario.LaunchToHome();
                SupporterKit.Build(serverArt).Register();
                game.Tap("رده‌بندی");
                game.WaitUntil(() => Stage.Find<SupporterTabUnityView>() is not null);
                game.Advance(2);
                Stage.Find<SupporterTabUnityView>()!.Tap();
                // The replies come with the backend's answer, which a busy machine may give after the page has settled.
                game.WaitUntil(() => Stage.FindAll<RepliedSupportAttributeUnityView>().Any(reply => reply.content.ActiveInTree));
                // Takes the first reply whose content is active, by the same test as the wait
                // above, so First has something to find and a hidden reply is not clicked.
                Stage.FindAll<RepliedSupportAttributeUnityView>().First(reply => reply.content.ActiveInTree).button.Click();
                game.Advance(2);
            }, seconds: 1),
        };
    });
}

/// <summary>The supporters' banner feature put together as the game would, with the reference data the start-up fetched.</summary>
internal sealed class SupporterKit
{
    /// <summary>
    /// Wires the presenters by hand. One info manager, one banner manager and one picture provider
    /// are shared among them, so the chosen art reaches all the kit's screens. The constructor is
    /// private because the provider must be initialized first, which Build sees to.
    /// </summary>
    private SupporterKit(AssetProvider pictures)
    {
        // Expects the game to have launched already: this container is found in the service
        // locator, not created here, and holds the data fetched at start-up.
        var data = ServiceLocator.Find<SupportBaseDataContainerService>();
        var configs = SupporterSceneConfigs.Views();
        var cards = SupporterSceneConfigs.Banners();
        var info = new SupportInfoViewManagerImplementation(new SupportInfoBannerViewFactoryImplementation(), pictures, new PopupUnityViewFactory(), configs);
        var infoData = new SupportInfoModelDataGetterImplementation(data);
        var logger = new LoggerViewImplementation();
        var builder = new SupportStyleSetupersBindingBuilderImplementation(pictures, cards, logger, info, data);
        // The builder takes the same cards, pictures and logger as the manager it is given to, so
        // a banner and its styling agree on their configuration.
        var banners = new SupportBannerViewManagerImplementation(new SupportBannerViewFactoryImplementation(), cards, pictures, builder, logger);
        MainMenu = new MainMenuSupporterBannerPresenter(banners, info, new SupportBannersDataGetterRequesterImplementation(), infoData, data);
        MatchMaking = new MatchMakingSupporterBannerPresenter(
            banners, new SupportBannersDataGetterRequesterImplementation(), new NavigationOptionsUnityViewFactory(), configs, data);
        Page = new SupportersPagePresenter(
            banners, new SupportBannersPageDataGetterRequesterImplementation(), configs, new SupporterTabViewFactoryImplementation(),
            new SupportersPageViewFactoryImplementation(), info, infoData, new LoadingUnityViewFactory());
        InfoPanel = new SupportInfoPanelPresenter(info, infoData);
    }

    public MainMenuSupporterBannerPresenter MainMenu { get; }

    public MatchMakingSupporterBannerPresenter MatchMaking { get; }

    public SupportersPagePresenter Page { get; }

    public SupportInfoPanelPresenter InfoPanel { get; }

    /// <param name="serverArt">The server's pictures; otherwise only those the game ships.</param>
    public static SupporterKit Build(bool serverArt)
    {
        // The shipped variant passes a loader that completes with null whatever it is asked for,
        // so no server picture can replace a shipped one.
        var pictures = serverArt
            ? new SupporterAssetProvider()
            : new SupporterAssetProvider(SupporterAssetProvider.Shipped(_ => Task.FromResult<Sprite?>(null)));
        // Started without being awaited; callers advance the clock after building the kit, which
        // gives the loading time to finish.
        _ = pictures.Initialize();
        return new SupporterKit(pictures);
    }

    /// <summary>Hands the kit's presenters out in place of those the feature's start registered, so its pictures are shown.</summary>
    public void Register()
    {
        // The old service is removed before the installer puts in a new one, and the new one is
        // then looked up to receive the kit's presenters. Looked up any earlier, it would still be
        // the old service. Pages opened before this call may hold the former presenters, so
        // register first and navigate afterwards.
        ServiceLocator.UnRegister<AdvanceSupporterBannerPresentationService>();
        new AdvanceSupporterBannerPresentationServiceInstaller().Install();
        var presenters = ServiceLocator.Find<AdvanceSupporterBannerPresentationService>();
        presenters.RegisterPresenter(MainMenu);
        presenters.RegisterPresenter(MatchMaking);
        presenters.RegisterPresenter(Page);
        presenters.RegisterPresenter(InfoPanel);
    }
}
