/*
 * Makes purchases by calling the game's purchase code directly instead of tapping shop cards, and
 * judges them by the backend's wallet before and after. BuyCoinsWithGems and Buy each start the
 * purchase on the main thread and return a task for its result, and Finish runs the game until
 * that task ends. Between the two, a scenario plays the player's part at the test gateway or in
 * the advert. The two purchase paths have result types of the same names, and the ShopResults
 * alias marks those of the gem path.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Services.Ads;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using Currency = Kessik.Backend.Meta.Wallet.Currency;
using ShopItems = Kessik.Client.Content.ShopItems.Model;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;
using ShopResults = Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Scenarios.Economy;

/// <summary>Buying through the game's payment system, at its test gateway and with its house adverts, against the real backend.</summary>
public sealed class PaymentScenarios
{
    // From the shop's catalogue: 1,000 coins for 20 gems, 80 gems for 19,000 toman, and the coin advert of 150 coins.
    private const int CoinsForGems = 111, GemsForCash = 101, CoinAdvert = 16;
    /// <summary>
    /// Captions of the gateway's two buttons, which the scenarios tap by their text.
    /// </summary>
    private const string Pay = "پرداخت", Cancel = "انصراف";

    [Fact]
    public void Coins_bought_with_gems_change_the_wallet_once_in_the_store_and_on_screen()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        // Amounts are read before the purchase, so the checks are on differences and do not depend
        // on what a new player starts with.
        var (coins, gems) = Balances(scenario, player);
        Assert.IsType<ShopResults.PurchaseSuccessResult>(Finish(scenario, BuyCoinsWithGems()));
        Assert.Equal((coins + 1000, gems - 20), Balances(scenario, player));
        // The store is already right at this point; the screen is waited for because it may follow
        // a little later.
        game.WaitFor(Persian.Number(coins + 1000));
        game.WaitFor(Persian.Number(gems - 20));
    }

    [Fact]
    public void The_shop_buys_from_the_boot_on_before_the_start_up_has_run_as_it_does_after()
    {
        using var scenario = new Scenario();
        // The backend goes down before the launch, so the start-up stops at its failure message
        // and the purchase is tried from there.
        scenario.StopBackend();
        var game = scenario.Launch();
        game.WaitFor(confirmButtonTitle_CommonConfigGetFailed);

        // Nobody is signed in yet and the server cannot be reached: the purchase is one that was not answered, not a fault.
        Assert.IsType<ShopResults.PurchaseFailedResult>(Finish(scenario, BuyCoinsWithGems()));
        // Other errors are to be expected with the server away, so only one carrying the purchase
        // handler's tag fails the scenario.
        Assert.DoesNotContain(game.TakeErrors(), error => error.Message.Contains("[PurchaseHandlerImplementation]"));

        // The server has to be up before the retry button is tapped, or the start-up would only
        // fail again.
        scenario.StartBackend();
        game.Tap(confirmButtonTitle_CommonConfigGetFailed);
        scenario.WaitForScene(Scenes.Meta);
        scenario.SkipNaming();
        // The id can be read only now, because nobody was signed in before the retry.
        var player = Player();
        var (coins, gems) = Balances(scenario, player);
        Assert.IsType<ShopResults.PurchaseSuccessResult>(Finish(scenario, BuyCoinsWithGems()));
        Assert.Equal((coins + 1000, gems - 20), Balances(scenario, player));
    }

    [Fact]
    public void Cash_paid_at_the_gateway_is_granted_once_and_a_cancelled_order_grants_nothing()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        var gems = Balances(scenario, player).Gems;

        // The task is kept and not waited for yet: it can end only after the gateway's button is
        // tapped below.
        var paid = Buy(GemsForCash, new CostWithRealCash(19_000));
        game.WaitFor("درگاه پرداخت آزمایشی");
        game.Tap(Pay);
        Assert.IsType<PurchaseSuccessResult>(Finish(scenario, paid));
        Assert.Equal(gems + 80, Balances(scenario, player).Gems);

        var cancelled = Buy(GemsForCash, new CostWithRealCash(19_000));
        game.WaitFor("درگاه پرداخت آزمایشی");
        game.Tap(Cancel);
        Assert.IsType<PurchaseFailedResult>(Finish(scenario, cancelled));
        // Still one grant of 80 gems after two orders, so the cancelled one added nothing.
        Assert.Equal(gems + 80, Balances(scenario, player).Gems);
        // Neither the paid order nor the cancelled one may leave a receipt behind to be verified
        // at a later start.
        Assert.Empty(PaymentReceiptStore.All);
    }

    [Fact]
    public void A_game_ended_between_paying_and_verifying_verifies_the_receipt_once_at_its_next_start()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        var gems = Balances(scenario, player).Gems;
        scenario.StopBackend();
        // Only the verify route is replaced, so the order can be opened and paid as usual and just
        // the last step, the grant, is refused.
        scenario.StartBackend(routes => routes.Post("/api/player/verify/payment/", _ => new Reply(503)));

        var pending = Buy(GemsForCash, new CostWithRealCash(19_000));
        game.WaitFor("درگاه پرداخت آزمایشی");
        game.Tap(Pay);
        // The verify is refused as often as it is tried; the receipt stays, to be verified later.
        Assert.IsType<PurchaseFailedResult>(Finish(scenario, pending));
        // The one receipt left is what lets the next start claim the gems that were paid for.
        Assert.Single(PaymentReceiptStore.All);
        // The refused verifications log errors that belong to this scenario, so they are taken out
        // before the game quits.
        game.TakeErrors();
        scenario.Quit();
        // Paying alone moves nothing in the wallet; the gems come with the verification.
        Assert.Equal(gems, Balances(scenario, player).Gems);

        scenario.StopBackend();
        // This start has no replaced route, so the verification can now succeed.
        scenario.StartBackend();
        game = scenario.LaunchToHome();
        // The store of receipts running empty is the sign that the start-up has dealt with the
        // pending one.
        game.WaitUntil(() => PaymentReceiptStore.All.Count == 0);
        scenario.Settle();
        Assert.Equal(gems + 80, Balances(scenario, player).Gems);

        // One more start shows that a verified receipt is not granted again: the gain stays at 80
        // and does not become 160.
        scenario.LaunchToHome();
        scenario.Settle();
        Assert.Equal(gems + 80, Balances(scenario, player).Gems);
    }

    [Fact]
    public void An_advert_seen_to_its_end_pays_its_coins_and_one_closed_early_pays_nothing()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        var coins = Balances(scenario, player).Coins;
        // A purchase paid by an advert needs one ready, so readiness is awaited before each
        // attempt.
        game.WaitUntil(() => ServiceLocator.Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));

        var closed = Buy(CoinAdvert, new WatchAdCost(1));
        game.WaitFor("آگهی");
        game.Advance(1);
        // Escape after one second closes the advert before its end, which must count as a failed
        // purchase.
        game.Press(Kessik.Engine.Input.Key.Escape);
        Assert.IsType<PurchaseFailedResult>(Finish(scenario, closed));
        Assert.Equal(coins, Balances(scenario, player).Coins);

        game.WaitUntil(() => ServiceLocator.Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
        var watched = Buy(CoinAdvert, new WatchAdCost(1));
        game.WaitFor("آگهی");
        // Half a second past the advert's own length, so that the button that ends it can be
        // tapped.
        game.Advance(HouseAdvert.For(AdType.Shop).Seconds + 0.5);
        game.Tap("ادامه");
        Assert.IsType<PurchaseSuccessResult>(Finish(scenario, watched));
        Assert.Equal(coins + 150, Balances(scenario, player).Coins);

        // The next advert waits for the cool-down.
        game.WaitUntil(() => ServiceLocator.Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
        // An advert is ready here too, so the failure comes from the cool-down and not from a lack
        // of adverts. Nothing is tapped, because the purchase ends by itself.
        var early = Buy(CoinAdvert, new WatchAdCost(1));
        Assert.IsType<PurchaseFailedResult>(Finish(scenario, early));
        Assert.Equal(coins + 150, Balances(scenario, player).Coins);
    }

    private static int Player() => int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Both amounts come from the backend's wallet, not from the client's copy, so a wrong display
    /// cannot hide a wrong grant.
    /// </summary>
    private static (int Coins, int Gems) Balances(Scenario scenario, int player) =>
        (scenario.Backend.Wallets.Balance(player, Currency.Coin), scenario.Backend.Wallets.Balance(player, Currency.Gem));

    /// <summary>Presses the shop's button of 1,000 coins for 20 gems, on the main thread.</summary>
    private static Task<ShopResults.PurchaseResult> BuyCoinsWithGems()
    {
        var handler = new PurchaseHandlerImplementation(new MetaLoadingPresenter());
        // The package carries only what this purchase needs: the id, and a button whose cost is 20
        // gems.
        var package = new ShopModel.CurrencyShopPackageModel([
            new ShopModel.ShopPackageIdAttribute(CoinsForGems),
            new ShopModel.ShopPackagePurchaseButtonAttribute(
                new ShopModel.NormalCost(new ShopItems.NormalCurrency<ShopItems.VirtualCurrency>("gem", 20, []))),
        ]);
        // The source holds the purchase's task, not its result. Unwrap turns the two into one task
        // that ends when the purchase does and carries its result or its exception, so the caller
        // need not be on the main thread.
        var started = new TaskCompletionSource<Task<ShopResults.PurchaseResult>>();
        MainThread.Post(() => started.SetResult(handler.PurchaseAsync(package)));
        return started.Task.Unwrap();
    }

    /// <summary>Starts a purchase on the main thread, as a shop button would.</summary>
    private static Task<PurchaseResult> Buy(int id, PaymentCost cost)
    {
        // The same hand-over as in BuyCoinsWithGems, but through the registered PaymentSystem,
        // whose package states its cost as an attribute.
        var started = new TaskCompletionSource<Task<PurchaseResult>>();
        MainThread.Post(() => started.SetResult(ServiceLocator.Find<PaymentSystem>().PurchaseAsync(
            new ShopPackageModel([new ShopPackageIdAttribute(id), new ShopPackageCostAttribute(cost), new CurrencyPackageType()]))));
        return started.Task.Unwrap();
    }

    private static T Finish<T>(Scenario scenario, Task<T> purchase)
    {
        // The game has to keep running while the purchase is under way; blocking on the task here
        // would stop the main thread's work that it waits for.
        scenario.Game.WaitUntil(() => purchase.IsCompleted);
        // GetResult on the awaiter rethrows the purchase's own exception instead of wrapping it in
        // an AggregateException.
        return purchase.GetAwaiter().GetResult();
    }
}
