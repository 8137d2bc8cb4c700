/*
 * Opens the shop page in a headless client and checks what the player ends up with: tabs, cards,
 * texts, dialogs and events. A test seeds a PageFixture with sections and request answers, calls
 * Open, and steps game time until OnShopLoadingCompletedEvent is heard, since loading spreads over
 * several steps. The Sent counters then tell how often each request went out, and Holds with
 * Release keep one pending so that a test can act in the middle of a load. An answer has to be in
 * place before the Open that asks for it.
 */
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Net.LiveNotify;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using static Kessik.Client.Tests.Economy.Shop.PageFixture;

namespace Kessik.Client.Tests.Economy.Shop;

/// <summary>
/// The order inside a test matters: the client comes first, then anything put in the
/// ServiceLocator, then the fixture built on that client. Each test has its own client and disposes
/// of it at the end.
/// </summary>
public sealed class PageOpeningTests
{
    [Fact]
    public void Sections_are_sorted_without_those_switched_off_and_only_those_with_packages_are_filled_in_their_tab()
    {
        using var client = new TestClient();
        // The number is the sort key, and the sections are listed out of order so that the input
        // order cannot pass by accident. Sorted, they run gift 0, limited 1, daily 2, news 3,
        // currency 4, season 5. Gift is Unavailable and drops out, which leaves five tabs.
        var shop = new PageFixture(client,
        [
            Section("currency-section", 4, title: "سکه و الماس"),
            Section("limited-section", 1, title: "پیشنهاد ویژه"),
            Section("season-pass-section", 5, SectionStatus.ComingSoon, packages: 0, title: "فصل"),
            Section("daily-section", 2, packages: 0, title: "بسته‌های روز"),
            Section("gift-section", 0, SectionStatus.Unavailable, title: "هدیه"),
            Section("news-section", 3, title: "تازه‌ها"),
        ]);
        // Coins and gems alternate here, so the two sub-sections found below can only come from
        // grouping by currency. Gems 80 and 200 end up in the first group and coins 5500 in the
        // second, although a coin package leads the answer.
        shop.Currency.Answer = () => new Client.Economy.Shop.Requests.ShopRequesterResultImplementation<List<ShopPackageModel>>(true,
            [CurrencyPackage("coin", 1000), CurrencyPackage("gem", 80), CurrencyPackage("coin", 5500), CurrencyPackage("gem", 200)]);

        shop.Open();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());

        // Ids are places in the sorted list: the currency section is the fourth tab, the season's the fifth.
        Assert.Equal(["پیشنهاد ویژه", "بسته‌های روز", "تازه‌ها", "سکه و الماس", "فصل"], shop.Tabs.Select(tab => tab.Title));
        // The daily section was declared with no packages, so its request is not sent at all; the
        // limited and currency sections ask once each.
        Assert.Equal((1, 0, 1), (shop.Limited.Sent, shop.Daily.Sent, shop.Currency.Sent));
        // Panels lie in the same order as the tabs, so index 3 is the currency panel and index 4
        // the season one. The limited panel has no package view either, though its request did go
        // out.
        var panels = shop.Page.Views.Scroll.Content.Children;
        Assert.Equal([0, 0, 0], panels.Take(3).Select(panel => panel.FindAll<ShopPackageUnityView>().Count()));
        var subSections = panels[3].FindAll<CurrencyShopSubSectionUnityView>().Select(view => string.Join(" ", Texts(view.Node))).ToList();
        Assert.Equal(2, subSections.Count);
        Assert.Contains(Persian.Number(80), subSections[0], StringComparison.Ordinal);
        Assert.Contains(Persian.Number(200), subSections[0], StringComparison.Ordinal);
        Assert.Contains(Persian.Digits(5500), subSections[1], StringComparison.Ordinal);
        Assert.DoesNotContain(Persian.Digits(5500), subSections[0], StringComparison.Ordinal);
        // A ComingSoon section keeps its tab, unlike an Unavailable one, and its panel shows a
        // notice in place of packages.
        Assert.Contains(MockedShopComingSoonSectionController.Title, Texts(panels[4]));
    }

    [Fact]
    public void A_failed_load_says_so_in_Persian_and_the_next_showing_loads_again_after_which_only_the_changing_sections_refresh()
    {
        using var client = new TestClient();
        var shop = new PageFixture(client, [Section("currency-section", 1), Section("limited-section", 2)]);
        // Keeps the fixture's working answer so that it can be put back after the failing one.
        var answer = shop.Sections.Answer;
        shop.Sections.Answer = () => new Client.Economy.Shop.Requests.ShopRequesterResultImplementation(false);

        shop.Open();
        var dialog = client.Game.WaitFor<MessageDialogSceneView>();
        Assert.Equal(("فروشگاه باز نشد", "به سرور وصل نشدیم. کمی بعد دوباره فروشگاه را باز کن."), (dialog.title.Text, dialog.message.Text));
        Assert.Empty(shop.Tabs);
        // The failed load leaves the controller uninitialized, and the next Open then asks for the
        // section list again instead of refreshing an empty page.
        Assert.False(shop.Initializer.openShopController!.isShopInitialized);
        client.Game.Tap("باشه");
        // Gives the dialog a second to close before the stage is searched for it.
        client.Game.Advance(1);
        Assert.Null(Stage.Find<MessageDialogSceneView>());

        shop.Sections.Answer = answer;
        shop.Open();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        // The section list counts 2, the failed request and this one. Currency and limited count 1
        // each, because the failed load never got as far as asking for packages.
        Assert.Equal((2, 1, 1), (shop.Sections.Sent, shop.Currency.Sent, shop.Limited.Sent));
        Assert.Equal(2, shop.Tabs.Count);

        shop.Open();
        // The first completion is still in Heard, so waiting for any completion would return at
        // once; the count has to reach 2.
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Count() == 2);
        // On a repeat showing the section list stays at 2 and currency at 1, and only limited goes
        // up, from 1 to 2.
        Assert.Equal((2, 1, 2), (shop.Sections.Sent, shop.Currency.Sent, shop.Limited.Sent));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_page_takes_the_server_s_shop_texts_once_its_configuration_is_ready_at_once_when_it_already_is(bool readyBefore)
    {
        using var client = new TestClient();
        // Both services are registered before the fixture is built, so in either case the page
        // finds them, and only the moment of the ready mark differs.
        var buffer = new FeatureInitBufferServiceImplementation();
        var configuration = new ShopConfigurationProviderImplementation();
        ServiceLocator.Register(buffer);
        ServiceLocator.Register(configuration);
        // The configuration is filled before the feature is marked ready, because whoever waits
        // for the mark reads the texts straight away. The other way round they would find nothing
        // to read.
        void Arrive()
        {
            configuration.Initialize(new ShopCommonConfigurationDto
            {
                Config = new() { Languages = new() { ["fa"] = new() { Texts = new() { ["server_connection_failure_title"] = "سرور جواب نداد" } } } },
            });
            buffer.MarkReady(FeatureKeys.ShopConfiguration);
        }

        if (readyBefore)
            Arrive();
        var shop = new PageFixture(client, [Section("currency-section", 1)]);
        if (!readyBefore)
        {
            // Compared by reference: half a second without the ready mark must leave the very same
            // provider in place, so the change seen afterwards is due to Arrive.
            var builtIn = shop.Initializer.textProvider;
            client.Game.Advance(0.5);
            Assert.Same(builtIn, shop.Initializer.textProvider);
            Arrive();
            client.Game.Advance(0.1);
        }

        Assert.Equal("سرور جواب نداد", shop.Initializer.textProvider.GetText("server_connection_failure_title"));
        // A failing section request brings up the dialog, which proves that the server's text
        // reaches the player and not just the provider.
        shop.Sections.Answer = () => new Client.Economy.Shop.Requests.ShopRequesterResultImplementation(false);
        shop.Open();
        Assert.Equal("سرور جواب نداد", client.Game.WaitFor<MessageDialogSceneView>().title.Text);
    }

    [Fact]
    public void A_showing_while_the_first_load_waits_builds_the_tabs_once_and_a_later_present_takes_the_old_tabs_down()
    {
        using var client = new TestClient();
        var shop = new PageFixture(client, [Section("currency-section", 1), Section("limited-section", 2)]);
        // Holding the answer keeps the first load unfinished, so the second Open falls in the
        // middle of it.
        shop.Sections.Holds = true;
        shop.Open();
        shop.Open();
        shop.Sections.Release();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        // Half a second more gives a doubled load or a second build the time to show up before the
        // counts are taken.
        client.Game.Advance(0.5);
        Assert.Equal((1, 1), (shop.Sections.Sent, shop.Limited.Sent));
        Assert.Equal(2, shop.Tabs.Count);
        Assert.Single(shop.Heard.OfType<OnShopLoadingCompletedEvent>());

        var presenter = shop.Page.Initializer!.tabNavigationUnityController!;
        // The empty model brings no tabs of its own, so anything left in the tab bar or the scroll
        // content would be a remnant of the earlier two sections.
        presenter.SetupTabNavigation(new NavigationModelImplementation([]));
        client.Game.Step();
        Assert.Empty(shop.Tabs);
        Assert.Empty(shop.Page.Views.Scroll.Content.Children);
    }

    [Fact]
    public void The_day_is_cut_by_the_kind_of_each_first_item_under_Persian_titles_while_the_server_sends_none()
    {
        using var client = new TestClient();
        var shop = new PageFixture(client, [Section("daily-section", 1)]);
        // Five packages go in, but three titles and four cards come out. The two table items share
        // the last sub-section although one of them heads the answer, the sticker and the coupon
        // have one each, and the coin package gets no card.
        shop.Daily.Answer = () => new Client.Economy.Shop.Requests.ShopRequesterResultImplementation<RotationalShopPackagesData>(true, new(
        [
            DailyPackage(new NormalAsset<TableItem>("table_dice", [])),
            DailyPackage(new NormalAsset<Sticker>("sticker_tea", [])),
            DailyPackage(new NormalCurrency<CouponCurrency>("kiss", 5, [])),
            DailyPackage(new NormalAsset<TableItem>("table_candle", [])),
            DailyPackage(new NormalCurrency<VirtualCurrency>("coin", 5, [])),
        ], "2000-01-01T00:00:00Z"));

        shop.Open();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        client.Game.Advance(0.1);
        var titles = shop.Page.Views.Scroll.Content.FindAll<DailyShopSubSectionUnityView>().Select(view => Texts(view.Node)).ToList();
        // The built-in table names every kind an avatar, as it stands; what it lacks is ours.
        Assert.Equal(["آواتار های چرخشی", "آواتار های چرخشی", "وسایل میز امروز"], titles.Select(texts => texts[0]));

        // A rotation already past shows no time left, and the next opening fetches the day again.
        Assert.All(titles, texts => Assert.Contains(Persian.Digits("00:00:00:00"), texts));
        Assert.Equal(4, shop.Cards.Count);
        shop.Open();
        client.Game.Until(() => shop.Daily.Sent == 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Advert_packages_come_first_with_the_server_s_count_or_not_at_all_when_it_cannot_be_asked(bool answers)
    {
        using var client = new TestClient();
        // The cost starts at 10 so that the server's count can be told apart from it. An answered
        // availability request writes 4 into this same package, and a failed one leaves the 10 and
        // keeps the package off the page.
        var advert = CurrencyPackage("gem", 3, new WatchAdCost { Amount = 10 });
        var shop = new PageFixture(client, [Section("currency-section", 1, adverts: [advert])]);
        // With one ordinary package the card count alone tells whether the advert was added: 2
        // with it, 1 without.
        shop.Currency.Answer = () => new Client.Economy.Shop.Requests.ShopRequesterResultImplementation<List<ShopPackageModel>>(true, [CurrencyPackage("gem", 80)]);
        if (!answers)
            shop.Availability.Answer = () => new Client.Economy.Shop.Requests.ShopRequesterResultImplementation(false);

        shop.Open();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        Assert.Equal(1, shop.Availability.Sent);
        Assert.Equal(answers ? 2 : 1, shop.Cards.Count);
        Assert.Equal(answers ? 4 : 10, ((WatchAdCost)advert.GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost).Amount);
        var first = Texts(shop.Cards[0].Node);
        // The first card is the advert when the server answered, and otherwise the ordinary
        // package of 80 gems.
        Assert.Equal(answers, first.Contains("رایگان: " + Persian.Number(4)));
        Assert.Equal(!answers, first.Any(text => text.Contains(Persian.Number(80), StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_supporter_package_wears_its_own_tier_ribbon_from_the_page_s_templates()
    {
        using var client = new TestClient();
        // The ribbon text is reached in two steps, from the package's type by slug to a tier, and
        // from the tier to a name: "vip-supporter" is tier 3, whose name is "طلایی". This data has
        // to be in place before the page builds its cards.
        new SupportBaseDataContainerServiceInstaller().Install();
        ServiceLocator.Find<SupportBaseDataContainerService>().Initialize(
            [new() { Slug = "pro-supporter", Tier = 2 }, new() { Slug = "vip-supporter", Tier = 3 }], [], [], [], [],
            new() { ["2"] = "نقره‌ای", ["3"] = "طلایی" }, [], 5, 8, TimeSpan.FromDays(7), "", isReactionsActive: true);
        var shop = new PageFixture(client, [Section("currency-section", 1)]);
        // Copies the attributes of a plain currency package and adds the supporter type, so that
        // apart from the amount the cards differ in nothing else.
        CurrencyShopPackageModel Supporting(string type, int coins) =>
            new([.. CurrencyPackage("coin", coins).attributes, new ShopPackageSupporterAttribute(type)]);
        shop.Currency.Answer = () => new Client.Economy.Shop.Requests.ShopRequesterResultImplementation<List<ShopPackageModel>>(true,
            [Supporting("vip-supporter", 2000), CurrencyPackage("coin", 1000), Supporting("pro-supporter", 1500)]);

        shop.Open();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        client.Game.Advance(0.1);
        // Inactive ribbons are searched too, so a card carrying a second, hidden ribbon makes
        // SingleOrDefault throw. A card without one gives null, as the plain package in the middle
        // does.
        var ribbons = shop.Cards.Select(card => card.Node.FindAll<SupportPurchaseTypeAttributeUnityView>(includeInactive: true)
            .Select(ribbon => ribbon.purchaseTypeText.Text).SingleOrDefault()).ToList();
        Assert.Equal(["طلایی", null, "نقره‌ای"], ribbons);
    }

    [Fact]
    public void Cards_are_revealed_once_the_load_ends_and_as_they_scroll_into_view_each_once()
    {
        using var client = new TestClient();
        var shop = new PageFixture(client, [Section("currency-section", 1)]);
        // The packages are held back so that the reveal flag can be read while the load is still
        // running; it has to be false until the load ends.
        shop.Currency.Holds = true;
        // Twelve cards are more than fit in view at once, so the range of 1 to 11 revealed cards
        // below shows that some wait for scrolling.
        shop.Currency.Answer = () => new Client.Economy.Shop.Requests.ShopRequesterResultImplementation<List<ShopPackageModel>>(true,
            [.. Enumerable.Range(1, 12).Select(index => CurrencyPackage("coin", index * 100))]);
        shop.Open();
        client.Game.Until(() => shop.Currency.Sent == 1);
        var reveal = shop.Initializer.openShopAnimationUnityController!;
        Assert.False(reveal.canRunOpenShopAnimation);
        shop.Currency.Release();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        client.Game.Advance(0.1);

        var cards = shop.Cards.Select(card => card.Node).ToList();
        var shown = cards.Where(reveal.IsRevealed).ToList();
        Assert.InRange(shown.Count, 1, cards.Count - 1);
        Assert.All(shown, card => Assert.True(reveal.IsVisible(card)));

        shop.Page.Views.Scroll.ScrollToEnd();
        client.Game.Advance(3);
        Assert.Contains(cards.Last(), cards.Where(reveal.IsRevealed));
        // Jumping to the end may pass over cards on the way. Those that were not revealed must
        // still be hidden, or they would appear without their animation.
        Assert.All(cards.Where(card => !reveal.IsRevealed(card)), card => Assert.False(reveal.IsVisible(card)));
    }
    [Fact]
    public void The_page_tells_each_visit_goes_once_to_the_section_asked_leads_home_and_counts_news_seen_after_a_second_in_view()
    {
        using var client = new TestClient();
        var shop = new PageFixture(client, [Section("limited-section", 1), Section("currency-section", 2)]);
        // Two listeners are needed: visits and the way home go over the client's bus, while the
        // page's own opening and loading events arrive in shop.Heard.
        var bus = new BusHeard();
        client.Bus.Register(bus);
        // Set before Open, because the page uses it up on this visit: the second tab becomes
        // active and the field goes back to null, so a later visit is not sent there again.
        shop.Page.targetSectionType = new VirtualCurrencySectionType();
        shop.Open();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        client.Game.Advance(2.5);
        Assert.Equal([false, true], shop.Tabs.Select(tab => tab.IsActive));
        Assert.Null(shop.Page.targetSectionType);
        Assert.Single(bus.Events.OfType<Features.Global.MicroEvents.VisitShopPage>());
        Assert.Single(shop.Heard.OfType<OnShopOpenedFirstTimeEvent>());

        // A package with news, in view: seen after a second there, and then no longer listed.
        var package = new Node("news").Sized(400, 300);
        shop.Page.Views.Scroll.Content.Children[1].Add(package);
        // The new node has to be laid out and in view before it is registered, as the second of
        // viewing counts only there.
        shop.Page.Views.Scroll.ScrollToEnd();
        client.Game.Step();
        ShopNotificationScrollTargetRegistry.Register(package, LiveNotifyResponseCache.BuildShopPackageKey(5), null);
        // After 0.5 seconds the package is still listed; 0.7 more make 1.2, past the one second
        // needed.
        client.Game.Advance(0.5);
        Assert.Single(ShopNotificationScrollTargetRegistry.GetTargetsSnapshot(), target => target.Target == package);
        client.Game.Advance(0.7);
        Assert.DoesNotContain(ShopNotificationScrollTargetRegistry.GetTargetsSnapshot(), target => target.Target == package);

        shop.Page.OnBackButtonPressed();
        Assert.Single(bus.Events.OfType<GoToHomeEvent>());
        // This is the second visit. Together the two leave two VisitShopPage events on the bus but
        // a single OnShopOpenedEvent with the page.
        shop.Page.PrepareState(() => { });
        Assert.Single(shop.Heard.OfType<OnShopOpenedEvent>());
        Assert.Equal(2, bus.Events.OfType<Features.Global.MicroEvents.VisitShopPage>().Count());
    }

    /// <summary>
    /// Records whatever the bus sends, unfiltered and in order of arrival, and leaves it to the
    /// test to pick events out by type.
    /// </summary>
    private sealed class BusHeard : Quorvel.Fundamental.EventManagement.EventListener
    {
        public List<Quorvel.Fundamental.EventManagement.GameEvent> Events { get; } = [];

        public void OnEvent(Quorvel.Fundamental.EventManagement.GameEvent evt, object? sender) => Events.Add(evt);
    }
}
