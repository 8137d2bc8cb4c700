/*
 * Drives the older supporter screens inside a launched game: the list, its popups, the writing
 * panel, the shop's section and the two demonstrations. Entries share helpers that launch to home,
 * build or open the screen and wait until it has content; the entry then taps, types and advances
 * the clock to the moment worth showing. Pages that are not reached through the game's own
 * navigation are put on Stage.Root by a Template. Where the art matters, Pictures chooses between
 * the server's and the shipped pictures, and the entry is made once for each.
 */
using Features.AdvanceSupporter.Demo;
using Features.Core.DataManagement;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Social.Supporters.OlderList;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The older supporters' list, its explanation and its writing popups against a real backend and its bots' banners, and the
/// two demonstrations of the banners and the writing panel, in the server's pictures and in the ones the game ships.
/// </summary>
internal sealed class SupporterOlderScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("supporter-older-list", scenario =>
        {
            var game = OlderList(scenario);
            game.Advance(1);
        }, seconds: 1),
        Live("supporter-older-description", scenario =>
        {
            // OlderList returns only when the rows are there, so the controller found here is
            // already set up and its info button can be tapped.
            var game = OlderList(scenario);
            game.Tap(Stage.Find<SupporterTabContentController>()!.infoButton);
            game.WaitFor<Popup_SupporterDescription>();
            game.Advance(1);
        }, seconds: 1),
        Live("supporter-older-report", scenario =>
        {
            var game = OlderList(scenario);
            // Opens the report popup by calling the first row's method and not by a tap. First
            // would throw on an empty list, but OlderList has waited for at least one row.
            Stage.FindAll<SupporterSingleRowController>().First().OpenReportPopup();
            game.Advance(1);
        }, seconds: 1),
        Live("supporter-older-writing", scenario =>
        {
            var (game, panel) = Writing(scenario);
            // Typing goes to the field tapped last, so each Tap must come before its own Type.
            game.Tap(panel.motto);
            game.Type("به یاد شب‌های کسیک");
            game.Tap(panel.telegramId);
            game.Type("kessik_shab");
            game.Advance(1);
        }, seconds: 1),
        Live("supporter-older-writing-hint", scenario =>
        {
            var (game, panel) = Writing(scenario);
            // Types a whole web address where the other entries type a bare account name, then
            // presses continue. There is no wait for the approval popup here, only half a second
            // for the panel's answer to show.
            game.Tap(panel.instagramId);
            game.Type("https://instagram.com/kessik");
            game.Tap(panel.continueButton);
            game.Advance(0.5);
        }, seconds: 0.5),
        Live("supporter-older-approval", scenario =>
        {
            var (game, panel) = Writing(scenario);
            game.Tap(panel.motto);
            game.Type("به یاد شب‌های کسیک؛ هر شب سر میز.");
            game.Tap(panel.telegramId);
            game.Type("kessik_shab");
            game.Tap(panel.rubikaId);
            game.Type("kessik.rubika");
            game.Tap(panel.continueButton);
            // The approval popup has to be open before the clock is advanced, so that the 1.5
            // seconds go to its own appearance and not to the wait for it.
            game.WaitFor<Popup_SupporterPanelApproval>();
            game.Advance(1.5);
        }, seconds: 1),
        Live("supporter-older-leaving", scenario =>
        {
            var (game, panel) = Writing(scenario);
            game.Tap(panel.returnButton);
            game.Advance(1);
        }, seconds: 1),
        .. new[] { true, false }.SelectMany(serverArt =>
        {
            // The suffix keeps names apart: the five entries below run once for true and once for
            // false, which gives ten, such as supporter-shop-section-server and
            // supporter-shop-section-shipped.
            var art = serverArt ? "server" : "shipped";
            return new[]
            {
                Live($"supporter-shop-section-{art}", scenario => ShopSection(scenario, serverArt, tapBadge: false), seconds: 1),
                Live($"supporter-shop-section-info-{art}", scenario => ShopSection(scenario, serverArt, tapBadge: true), seconds: 1),
                Live($"supporter-demo-banners-{art}", scenario =>
                {
                    var game = scenario.LaunchToHome();
                    var demo = Demo(serverArt);
                    // Presenting may still be null just after the demo is put on the stage. A null
                    // compared with true is false, so the wait goes on until the task exists and
                    // has completed.
                    game.WaitUntil(() => demo.Presenting?.IsCompleted == true);
                    game.Advance(2);
                }, seconds: 1),
                Live($"supporter-demo-server-{art}", scenario =>
                {
                    var game = scenario.LaunchToHome();
                    var demo = Demo(serverArt);
                    game.WaitUntil(() => demo.Presenting?.IsCompleted == true);
                    // The demo's first presentation has to finish before its banners are removed;
                    // cleared earlier, the section could still receive some, and they would stand
                    // among the fetched ones.
                    demo.supportSection.DestroyChildren();
                    var fetched = demo.PresentSupportBannerGottenFromServer();
                    game.WaitUntil(() => fetched.IsCompleted);
                    game.Advance(2);
                }, seconds: 1),
                Live($"supporter-demo-drafts-{art}", scenario =>
                {
                    var game = scenario.LaunchToHome();
                    // The package is granted before the demo is built, so the backend already
                    // holds it when the drafts are asked for. The player's ID can be read from the
                    // data store because the launch has reached home.
                    scenario.Backend.Supporters.Grant(int.Parse(DataStore.Field<ID>().Text), "pro-supporter", "honorary");
                    var demo = Demo(serverArt);
                    game.WaitUntil(() => demo.Presenting?.IsCompleted == true);
                    var drafts = demo.ShowDraftedSupportBannerData();
                    game.WaitUntil(() => drafts.IsCompleted);
                    game.Advance(2);
                }, seconds: 1),
            };
        }),
        Live("supporter-demo-submit", scenario =>
        {
            var game = scenario.LaunchToHome();
            var demo = new Template<MockSubmitSupporterPanelPresenter>(() => new(), "MockSubmit").Instantiate(Stage.Root);
            demo.OpenPopup();
            game.Advance(1);
            // The popup gets a second to open before the errors are shown on its fields, and the
            // errors another second to settle.
            demo.ShowFieldErrors();
            game.Advance(1);
        }, seconds: 1),
        Live("supporter-demo-submit-preview", scenario =>
        {
            var game = scenario.LaunchToHome();
            var demo = new Template<MockSubmitSupporterPanelPresenter>(() => new(), "MockSubmit").Instantiate(Stage.Root);
            demo.OpenPopup();
            game.Advance(0.5);
            // The cached view is held under a wider type, so it is cast to reach continueButton.
            // OpenPopup must have run first: without a cached view this line throws.
            game.Tap(((Kessik.Client.Social.Supporters.Submit.SubmitSupporterPanelUnityView)demo.CacheSubmitSupporterPanelUnityView!).continueButton);
            game.Advance(1.5);
        }, seconds: 1),
    ];

    /// <summary>The older list, set up as the leaderboard page would set it up, over a backdrop of its own.</summary>
    private static HeadlessGame OlderList(Scenario scenario)
    {
        // The launch comes first, since the page is laid over a running home and its rows come
        // from that launch's backend.
        var game = scenario.LaunchToHome();
        var tabs = new Row(Gap.Small);
        // The tab's parent is handed over at construction and placed in the page's column below,
        // so what the controller adds to it appears above the list.
        var controller = new SupporterPanelController { supporterTabParent = tabs };
        // The padding leaves the height of the top bar and of the navigation bar free, plus a
        // small gap, so neither covers the tabs or the rows.
        var page = new Stack
        {
            new Backdrop(Mood.Wall).Fill().Floating(),
            new Column(Gap.Medium) { tabs, controller.Node.Grow() }
                .Padded(new Insets(TopBar.UsualHeight + Gap.Small, Gap.Large, NavigationController.BarHeight + Gap.Small, Gap.Large)).Fill(),
        }.Fill();
        new Template<Node>(() => page, "OlderSupporters").Instantiate(Stage.Root);
        // Setup is called once the page is on the stage, and OlderList then waits for what it
        // loads.
        controller.Setup();
        // Two conditions must hold: at least one row exists, and the loading of rows has stopped.
        // While supporterContent or Rows is null, the comparison with false fails, so the wait
        // does not end too early.
        game.WaitUntil(() => Stage.FindAll<SupporterSingleRowController>().Any() && controller.supporterContent?.Rows?.IsRunning == false);
        return game;
    }

    /// <summary>
    /// Opens the older writing panel for a newly granted bronze package and returns it with the
    /// game, ready for taps. Half a second passes first, so that callers do not tap a popup that is
    /// still opening.
    /// </summary>
    private static (HeadlessGame Game, Popup_SupporterPanel Panel) Writing(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        // Grant returns the package that Setup needs; the panel is opened first and filled from it
        // afterwards.
        var package = scenario.Backend.Supporters.Grant(int.Parse(DataStore.Field<ID>().Text), "bronze-supporter", "honorary");
        var panel = GeneralPurposePopupAndStateManager.Instance.OpenPopup<Popup_SupporterPanel>();
        panel.Setup(package);
        game.Advance(0.5);
        return (game, panel);
    }

    /// <summary>The shop's supporter section on a card of each tier, as the shop's setuper fills it; its badge explains the tiers.</summary>
    private static void ShopSection(Scenario scenario, bool serverArt, bool tapBadge)
    {
        var game = scenario.LaunchToHome();
        // One setuper serves the three cards, so they share a template and a picture provider.
        var setuper = new SupportSectionViewSetuperImplementation(
            new UnityViewConfigContainerProvider([SupportSectionTemplates.Standard()]), Pictures(serverArt));
        var cards = new Column(Gap.Large);
        foreach (var (type, name) in new[] { ("bronze-supporter", "بستهٔ برنزی"), ("pro-supporter", "بستهٔ نقره‌ای"), ("vip-supporter", "بستهٔ طلایی") })
        {
            var section = new SupportUnityViewAttribute();
            cards.Add(new Card(Tone.Primary) { new Subheading(name), section.Node }.Wide(520));
            // Setup fills the two placements that the section itself offers, chosen by the package
            // type; the section is turned on only after that, so it does not appear empty.
            setuper.Setup(type, section.GetViewPlacementPurchaseType(), section.GetViewPlacementSupportType());
            section.SetActivationState(true);
        }

        var page = new Stack { new Backdrop(Mood.Wall).Fill().Floating(), cards.At(Anchor.Center) }.Fill();
        new Template<Node>(() => page, "ShopSupportSection").Instantiate(Stage.Root);
        game.Advance(2);
        // The plain entry ends here, two seconds after the page is shown. The info entry goes on
        // to click a badge and gives its explanation 1.5 seconds.
        if (!tapBadge)
            return;
        cards.FindAll<Kessik.Client.Ui.SupporterBadges.SupportTypeAttributeUnityView>().Last().supportTypeButton.Click();
        game.Advance(1.5);
    }

    /// <summary>
    /// Makes a provider of the server's pictures, or one whose loader answers null to every
    /// request, which leaves only the shipped ones.
    /// </summary>
    private static SupporterAssetProvider Pictures(bool serverArt)
    {
        var pictures = serverArt
            ? new SupporterAssetProvider()
            : new SupporterAssetProvider(SupporterAssetProvider.Shipped(_ => Task.FromResult<Sprite?>(null)));
        // Initialize is started but not awaited, so the provider may be returned before its
        // pictures are ready. Callers make up for that by advancing the clock or waiting on the
        // demo's task.
        _ = pictures.Initialize();
        return pictures;
    }

    private static SupportBannerMockPresenter Demo(bool serverArt)
    {
        // The provider is set before the demo goes on the stage, so that it is there when the demo
        // begins to present.
        var demo = new SupportBannerMockPresenter { assetProvider = Pictures(serverArt) };
        var page = new Stack
        {
            new Backdrop(Mood.Wall).Fill().Floating(),
            new Stack { demo.Node }.Padded(new Insets(TopBar.UsualHeight, 0, NavigationController.BarHeight, 0)).Fill(),
        }.Fill();
        new Template<Node>(() => page, "SupportBannerDemo").Instantiate(Stage.Root);
        return demo;
    }
}
