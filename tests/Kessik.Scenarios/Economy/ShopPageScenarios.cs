/*
 * Plays the shop as a player would, from a button on home to the card, the preview, gateway or
 * advert, and the rewards, and then compares the screen with the backend's wallet and its table of
 * purchases. Most scenarios go in the same order: Loaded waits for the page, Card finds a card by
 * a text on it, Buy scrolls to it and presses its price, and RewardReceiving clears the overlay.
 * Others stop the backend or spoil its answers to check that the next opening recovers. Loaded,
 * Card and Buy are internal because the reward scenarios use them too.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Client.App.Hud;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Services.Ads;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Sound;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Economy;

/// <summary>The shop's page, reached from home and tapped as a player taps it, against the real backend.</summary>
public sealed class ShopPageScenarios
{
    /// <summary>
    /// The caption of the shop's button on the bar, by which the scenarios tap it.
    /// </summary>
    private const string Shop = "فروشگاه";

    [Fact]
    public void The_coin_pill_opens_the_shop_at_its_coins_and_gems()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Tap("CoinButton");
        var page = Loaded(game);
        // Gives the page time to scroll to the section the pill asked for, since the checks below
        // are on what is in view.
        game.Advance(2.5);
        var tabs = page.Views.TabBar.FindAll<TabOptionUnityView>().ToList();
        Assert.Equal(["پیشنهاد ویژه", "بسته‌های روز", "سکه و الماس", "فصل"], tabs.Select(tab => tab.Title));
        // Coins and gems are the third of the four tabs, hence index 2.
        Assert.True(tabs[2].IsActive);
        Assert.True(game.Shows("۸۰ الماس"));
        // The royal pack belongs to another section, so its absence shows that the page did not
        // stay at its top.
        Assert.False(game.Shows("بستهٔ شاهانه"));
    }

    [Fact]
    public void Coins_bought_with_gems_move_both_once_and_too_few_gems_move_nothing()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        game.Tap(Shop);
        Loaded(game);
        // Collects each effect played from here on; the checks then pick out the confirmation's
        // sound alone, since taps and the like may sound too.
        var heard = new List<Features.LayerOne.Sound.SoundType>();
        ServiceLocator.Find<Features.LayerOne.Sound.AudioManager>().EffectPlayed += heard.Add;

        // The server's confirmation chimes once, as what the purchase brought gathers and before the tap sends it on.
        Buy(game, Card(game, Persian.Digits(1000) + " سکه"));
        // A new player's 3000 coins and 50 gems become 4000 and 30, as 1000 coins cost 20 gems.
        game.WaitUntil(() => Balances(scenario, player) == (4000, 30));
        RewardReceiving.WaitForPresentation(game);
        Assert.Single(heard, sound => sound == PurchaseConfirmation.Sound);
        RewardReceiving.Collect(game);
        game.WaitFor(Persian.Number(4000));
        game.WaitFor(Persian.Number(30));

        // Only 30 gems are left, too few for this pack, so the server refuses the purchase and the
        // message says why.
        Buy(game, Card(game, Persian.Digits(5500) + " سکه"));
        game.WaitFor("برای این خرید الماس کافی نداری.");
        scenario.Settle();
        // The refusal with status 400 is the expected answer here, so it is taken off the
        // scenario's record.
        scenario.TakeRefusals(400);
        Assert.Equal((4000, 30), Balances(scenario, player));
        // Still one chime after two attempts: a refused purchase must not sound like a confirmed
        // one.
        Assert.Single(heard, sound => sound == PurchaseConfirmation.Sound);
    }

    [Fact]
    public void A_tap_on_the_bar_as_a_purchases_rewards_fade_out_reaches_the_bar()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Tap(Shop);
        Loaded(game);
        Buy(game, Card(game, Persian.Digits(1000) + " سکه"));

        var overlay = RewardReceiving.WaitForPresentation(game);
        game.Advance(1);
        game.Tap(overlay.TapCatcher);
        // Catches the overlay in the middle of its fade, still active but already below 0.85
        // opacity. Waiting until it is gone would miss the case this scenario is about.
        game.WaitUntil(() => overlay.Node.ActiveInTree && overlay.CanvasGroup.Opacity < 0.85f, 30);
        // The tap goes out at once, while the cover is still there; if the fading cover took it,
        // the page would not change.
        Assert.True(ScenarioDriver.TapNow("خانه"));
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME, 10);
    }

    [Fact]
    public void Gems_bought_for_cash_pass_the_test_gateway_at_the_server_s_price_and_arrive_once_and_a_cancelled_order_brings_nothing()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        game.Tap("GemButton");
        Loaded(game);

        // The card is found once and used for both orders, the paid one and the cancelled one.
        var gems = Card(game, Persian.Digits(80) + " الماس");
        Buy(game, gems);
        game.WaitFor("درگاه پرداخت آزمایشی");
        Assert.True(game.Shows(Persian.Number(19000)));
        game.Tap("پرداخت");
        // 50 gems at the start and 80 bought make 130.
        game.WaitUntil(() => Balances(scenario, player).Gems == 130);
        RewardReceiving.Collect(game);
        game.WaitFor(Persian.Number(130));

        Buy(game, gems);
        game.WaitFor("درگاه پرداخت آزمایشی");
        game.Tap("انصراف");
        // A wrong grant might come late, so the game runs on for a while before the balance is
        // checked.
        scenario.Settle();
        game.Advance(1);
        Assert.Equal(130, Balances(scenario, player).Gems);
        Assert.Empty(PaymentReceiptStore.All);
    }

    [Fact]
    public void A_package_of_the_day_bought_in_its_preview_is_in_the_backpack_and_stays_bought_after_a_restart()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        // The day's packages change with the date and so does the price, so the player is given
        // gems enough to spare.
        scenario.Backend.Wallets.Deposit(player, new(Currency.Gem, 500));
        game.Tap(Shop);
        var page = Loaded(game);

        var card = DailyCards(page).First();
        // Read before the purchase, to be compared after the restart.
        var owned = Owned(scenario, player);
        Buy(game, card);
        // Pressing the price of a daily card only opens its preview; the purchase itself is made
        // by the button inside.
        var preview = game.WaitFor<DailyShopPackagePurchasePreviewPopup>();
        game.Advance(1);

        // The preview names the package and says what its item is for, beside its picture and price.
        var shown = preview.shopPackageUnityView.Node;
        var name = shown.Find<ShopPackageNameUnityViewAttribute>()!;
        var description = shown.Find<PreviewPackageDescriptionUnityView>()!;
        Assert.True(name.content.ActiveInTree && description.content.ActiveInTree);
        Assert.NotEqual("", description.descriptionText.Text);

        game.Tap(shown.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
        // The row in the store is the proof of the purchase; the screen is looked at only after it
        // is there.
        game.WaitUntil(() => scenario.Backend.Store.Scalar<int>($"SELECT COUNT(*) FROM shop_purchases WHERE player_id = {player}") == 1);
        scenario.Settle();
        RewardReceiving.Collect(game);
        Assert.Equal(["خریده‌ای"], ButtonTexts(card));
        // Which package was bought depends on the day, so its id is read from the store and not
        // written into the scenario.
        var bought = scenario.Backend.Store.Scalar<int>($"SELECT package_id FROM shop_purchases WHERE player_id = {player}");
        Assert.InRange(bought, 201, 210);
        // The name shown in the preview is compared with the catalogue's entry for the id that was
        // stored, so a preview of some other package would be noticed.
        Assert.Equal(Kessik.Backend.Meta.Shop.ShopCatalogue.Find(bought)!.Name, name.packageNameText.Text);

        // A full restart drops what the client held in memory, so what it shows afterwards has to
        // come from what was saved.
        scenario.Quit();
        game = scenario.LaunchToHome();
        game.Tap(Shop);
        page = Loaded(game);
        game.Advance(2);
        Assert.Equal(["خریده‌ای"], ButtonTexts(DailyCards(page).First()));
        Assert.Contains(bought, DataStore.Field<PurchasedShopPackageIds>().value);
        // The package added one kind of item, and it is there only once after the restart.
        Assert.Equal(owned + 1, Owned(scenario, player));
    }

    [Fact]
    public void A_limited_offer_bought_to_its_limit_is_then_refused()
    {
        // The offer is sold in turns, so the clock is set half a day into the current one. On the
        // machine's own time the scenario could fall between two sales.
        using var scenario = new Scenario(SaleClock.InTurn(Kessik.Backend.Meta.Shop.ShopCatalogue.Find(301)!.Turns!.Period));
        var game = scenario.LaunchToHome();
        var player = Player();
        scenario.Backend.Wallets.Deposit(player, new(Currency.Gem, 1000));
        game.Tap(Shop);
        Loaded(game);

        var offer = Card(game, "بستهٔ شاهانه");
        Buy(game, offer);
        var preview = game.WaitFor<LimitedShopPackagePurchasePreviewPopup>();
        game.Advance(1);
        game.Tap(preview.shopPackageUnityView.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
        // 50 gems and the 1000 deposited, less the offer's 180, leave 870.
        game.WaitUntil(() => Balances(scenario, player).Gems == 870);
        scenario.Settle();
        RewardReceiving.Collect(game);

        // Bought once, ever: the card says so and takes no press, and the server keeps one purchase.
        game.WaitUntil(() => Texts(offer).Contains("خریده‌ای"));
        // The button has to refuse the press itself, not just change its text.
        Assert.False(offer.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton.Interactable);
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT COUNT(*) FROM shop_purchases WHERE player_id = {player} AND package_id = 301"));
        Assert.Equal(870, Balances(scenario, player).Gems);
    }

    [Fact]
    public void The_advert_of_a_card_seen_to_its_end_raises_the_coins_and_cools_down_and_one_closed_early_brings_nothing()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        // The card can be paid only when an advert is ready, so this is awaited before the shop is
        // opened.
        game.WaitUntil(() => ServiceLocator.Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
        game.Tap(Shop);
        Loaded(game);

        var advert = Card(game, Persian.Digits(150) + " سکه");
        Buy(game, advert);
        game.WaitFor("آگهی");
        game.Advance(1);
        game.Press(Kessik.Engine.Input.Key.Escape);
        scenario.Settle();
        // The advert closed early may leave a message on the screen, which would cover the card
        // for the next attempt.
        CloseDialogs(game);
        Assert.Equal(3000, Balances(scenario, player).Coins);

        game.WaitUntil(() => ServiceLocator.Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
        Buy(game, advert);
        game.WaitFor("آگهی");
        game.Advance(HouseAdvert.For(AdType.Shop).Seconds + 0.5);
        game.Tap("ادامه");
        // The server pays the 150 coins as soon as the advert is seen to its end, before they are
        // presented.
        game.WaitUntil(() => Balances(scenario, player).Coins == 3150);

        // The counter waits for the coins' flight, as it does for a purchase's, and counts them in as they land.
        RewardReceiving.WaitForPresentation(game);
        scenario.Settle();
        var hud = Stage.Find<MetaHUDController>()!;
        // The wallet holds 3150 by now, so 3000 here shows that the counter is waiting for the
        // flight and not for the server.
        Assert.Equal(3000, hud.GetCoinOrGemCount("coin"));
        RewardReceiving.Collect(game);
        Assert.Equal(3150, hud.GetCoinOrGemCount("coin"));
        game.WaitFor(Persian.Number(3150));

        // The card counts down to the next advert, and takes no press until then.
        game.WaitUntil(() => !advert.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton.Interactable);
    }

    [Fact]
    public void The_backend_gone_at_the_first_opening_gives_the_Persian_failure_and_the_next_opening_loads()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        // The server goes away only after home is reached, so the launch succeeds and the shop's
        // opening is what fails.
        scenario.StopBackend();
        game.Tap(Shop);
        game.WaitFor("فروشگاه باز نشد");
        Assert.True(game.Shows("به سرور وصل نشدیم. کمی بعد دوباره فروشگاه را باز کن."));
        game.Tap("باشه");
        // The errors of the failed opening are expected, and are taken off so that they do not
        // count against the scenario.
        game.TakeErrors();
        scenario.TakePictureFailures();

        scenario.StartBackend();
        // Leaving for home and coming back makes it a new opening of the shop, which is what loads
        // the sections again.
        game.Tap("خانه");
        game.Advance(1);
        game.Tap(Shop);
        Loaded(game);
        Assert.Equal(4, Stage.Find<RedesignedShopPage>()!.Views.TabBar.FindAll<TabOptionUnityView>().Count());
    }

    /// <summary>
    /// A list of sections cut short before the coins' one would read as a shop without it, kept for the page's life, so that
    /// every coin pill after it asked for a section that was not there. It is a failed opening; the next one loads it whole.
    /// </summary>
    [Fact]
    public void A_list_of_sections_cut_short_is_a_failed_opening_and_the_next_lands_on_the_coins()
    {
        // How many answers are still to be cut; the handler below counts it down.
        var cuts = 1;
        using var scenario = new Scenario(tune: options => options with
        {
            Faults = async (context, next) =>
            {
                // The path is tested first, so only requests for the sections count down. The
                // first brings 1 to 0 and is cut; the second brings it to -1 and passes whole,
                // like each one after it.
                if (context.Request.Path != "/api/shop/section/" || Interlocked.Decrement(ref cuts) < 0)
                {
                    await next(context);
                    return;
                }

                // The response writes into memory for a while, so that the whole answer is at hand
                // before any of it is sent.
                var (response, original) = (context.Response, context.Response.Body);
                using var answer = new MemoryStream();
                response.Body = answer;
                try
                {
                    await next(context);
                }
                finally
                {
                    // The real stream is put back even when the handler throws, so the server can
                    // still send its own reply.
                    response.Body = original;
                }

                var body = answer.ToArray();
                // Within the last member of the section before the coins', as the monkey met it.
                var before = body.AsSpan(0, body.AsSpan().IndexOf("\"currency-section\""u8));
                // Ends the answer inside a member's name. If the last "ad_config" before the coins
                // began at byte 500, the 8 bytes of its beginning would be kept and the cut answer
                // would be 508 bytes long.
                var cut = body[..(before.LastIndexOf("\"ad_config\""u8) + "\"ad_conf".Length)];
                // The length is set to the cut answer's, before anything is written. The client
                // then receives a complete response whose JSON breaks off, so the failure is in
                // reading it and not in the transfer.
                response.ContentLength = cut.Length;
                await original.WriteAsync(cut);
            },
        });
        var game = scenario.LaunchToHome();
        game.Tap("CoinButton");
        game.WaitFor("فروشگاه باز نشد");
        game.Tap("باشه");
        // The failure must be reported as an answer that could not be read, not as a shop with
        // fewer sections.
        Assert.Contains(game.TakeErrors(), error => error.Message.Contains("ShopSectionsGetterRequest could not read its answer"));
        scenario.TakePictureFailures();

        game.Tap("خانه");
        game.Advance(1);
        game.Tap("CoinButton");
        var tabs = Loaded(game).Views.TabBar.FindAll<TabOptionUnityView>().ToList();
        Assert.Equal(4, tabs.Count);
        // The coin pill finds its section again, which it could not do if the short list had been
        // kept.
        Assert.True(tabs[2].IsActive);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_shop_configuration_that_failed_at_launch_is_fetched_again_when_the_shop_opens()
    {
        using var scenario = new Scenario();
        scenario.StopBackend();
        // Only the configuration's route fails; the rest of the launch works, so home is reached
        // without it.
        scenario.StartBackend(routes => routes.Get("/api/shop/configuration/", _ => new Reply(503)));
        var game = scenario.LaunchToHome();
        scenario.Settle();
        scenario.TakeRefusals(503);
        // Makes sure that the launch really left the provider empty, or the last check would prove
        // nothing.
        Assert.Null(ServiceLocator.Find<ShopConfigurationProvider>().GetShopConfiguration());

        scenario.StopBackend();
        // The working server is back before the shop is tapped, so that the page's own fetch can
        // succeed.
        scenario.StartBackend();
        game.Tap(Shop);
        Loaded(game);
        Assert.NotNull(ServiceLocator.Find<ShopConfigurationProvider>().GetShopConfiguration());
    }

    /// <summary>
    /// Waits until the page can be used: its content is presented, at least one card exists and
    /// navigation is no longer locked. The further 2.5 seconds let its opening movements end, so
    /// that the next tap lands where it is aimed.
    /// </summary>
    internal static RedesignedShopPage Loaded(HeadlessGame game)
    {
        var page = game.WaitFor<RedesignedShopPage>();
        game.WaitUntil(() => page.isShopContentPresented && page.Views.Scroll.Content.FindAll<ShopPackageUnityView>().Any()
            && !Stage.Find<PagesHolderAndNavigator>()!.IsNavigationLocked());
        game.Advance(2.5);
        return page;
    }

    /// <summary>
    /// Takes only labels that are active in the tree and not empty, so a hidden text on a card
    /// cannot match.
    /// </summary>
    internal static List<string> Texts(ShopPackageUnityView card) =>
        [.. card.Node.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>The texts of the card's purchase button: its price, or what stands in its place. The day's packages change with
    /// the date, and some show their amounts beside it.</summary>
    private static List<string> ButtonTexts(ShopPackageUnityView card) =>
        [.. card.Node.Find<PurchaseButtonUnityViewAttribute>()!.Node.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text)
            .Where(text => text.Length > 0)];

    /// <summary>
    /// Waits for a card that has a label with exactly this text and returns the first. A part of a
    /// label is no match, so asking for 1000 coins does not find a card of 11000. The search runs
    /// again at each check, because cards may still be appearing.
    /// </summary>
    internal static ShopPackageUnityView Card(HeadlessGame game, string text)
    {
        ShopPackageUnityView? card = null;
        game.WaitUntil(() => (card = Stage.Find<RedesignedShopPage>()!.Views.Scroll.Content.FindAll<ShopPackageUnityView>()
            .FirstOrDefault(candidate => Texts(candidate).Contains(text))) is not null);
        return card!;
    }

    /// <summary>
    /// Evaluated when it is enumerated, so each call gives the cards that the page holds at that
    /// time.
    /// </summary>
    internal static IEnumerable<ShopPackageUnityView> DailyCards(RedesignedShopPage page) =>
        page.Views.Scroll.Content.FindAll<DailyShopSectionUnityView>().SelectMany(section => section.Node.FindAll<ShopPackageUnityView>());

    /// <summary>Scrolls the card into view, waits for its entrance, and presses its price.</summary>
    internal static void Buy(HeadlessGame game, ShopPackageUnityView card)
    {
        // Goes through the page's own navigator, which must already exist, so call this only after
        // Loaded.
        var nav = Stage.Find<RedesignedShopPage>()!.Initializer!.pageNavigator!;
        nav.NavigateToRect(card.Node);
        game.Advance(2.5);
        // Ends with the press. The preview, gateway, advert or rewards that follow are left to the
        // caller.
        game.Tap(card.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
    }

    private static void CloseDialogs(HeadlessGame game)
    {
        game.Advance(1);
        // The list is copied before the dialogs are hidden, since hiding one may change the tree
        // being searched. With no dialog open, nothing happens but the waiting.
        foreach (var dialog in Stage.Root.FindAll<MessageDialogSceneView>().ToList())
            dialog.Hide();
        game.Advance(1);
    }

    /// <summary>How many kinds of item the player's backpack holds on the server.</summary>
    private static int Owned(Scenario scenario, int player) =>
        scenario.Backend.Store.Scalar<int>($"SELECT COUNT(*) FROM inventory_items WHERE player_id = {player} AND amount > 0");

    /// <summary>
    /// The signed-in player's id as the client holds it, in the form the backend's wallet and
    /// tables use. It is a number only after the sign-in, so this is called once home is reached.
    /// </summary>
    private static int Player() => int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the server's wallet; what the screen shows is checked on its own, through the HUD or
    /// its texts.
    /// </summary>
    private static (int Coins, int Gems) Balances(Scenario scenario, int player) =>
        (scenario.Backend.Wallets.Balance(player, Currency.Coin), scenario.Backend.Wallets.Balance(player, Currency.Gem));
}
