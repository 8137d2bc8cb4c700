/*
 * Runs whole purchases, with gems and with cash, against the backend and compares wallet, receipts
 * and order status afterwards. A cash purchase opens a gateway popup and stays unfinished until
 * the test pays or cancels there, so it is started first and awaited last. A receipt stays in
 * PaymentReceiptStore while the order is unsettled, and PendingPayments.VerifyAllAsync settles
 * what is left, as at the next start. The Wire lets a test make a path fail and see what was sent;
 * its faults have to be cleared before a retry can get through.
 */
using Features.Core.DataManagement;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Economy.Payments;

public sealed class PaymentFlowTests
{
    // From the shop's catalogue: 1,000 coins for 20 gems, and 80 gems for 19,000 toman.
    private const int CoinsForGems = 111, GemsForCash = 101;

    [Fact]
    public void Coins_bought_with_gems_are_charged_once_and_a_short_wallet_is_refused_with_its_kind()
    {
        using var world = new PaymentWorld();
        // 30 gems pay for one package of 20. The 10 left are too few for the second, which is
        // refused for its gems.
        world.Hold(Currency.Gem, 30);
        var (coins, gems) = (world.Coins, world.Gems);

        var bought = world.Await(world.Buy(PaymentWorld.Package(CoinsForGems, new CostWithInGameCurrency(20, InGameCurrency.Gem))));
        var refused = world.Await(world.Buy(PaymentWorld.Package(CoinsForGems, new CostWithInGameCurrency(20, InGameCurrency.Gem))));

        Assert.IsType<PurchaseSuccessResult>(bought);
        Assert.IsType<InsufficientGemPurchaseFailureResult>(refused);
        Assert.Equal((coins + 1000, gems - 20), (world.Coins, world.Gems));
        // Two keys for two purchases: the refused one was an attempt of its own and left its
        // record too.
        Assert.Equal(2, world.Net.Backend.Store.Scalar<long>($"SELECT count(DISTINCT key) FROM shop_attempts WHERE player_id = {world.Player}"));
    }

    [Fact]
    public void A_package_is_bought_with_the_price_the_server_holds_whatever_the_client_thinks_it_costs()
    {
        using var world = new PaymentWorld();
        world.Hold(Currency.Gem, 100);
        var gems = world.Gems;

        // The client claims a cost of 1 coin, yet 20 gems are taken, as the server's catalogue has
        // it.
        Assert.IsType<PurchaseSuccessResult>(
            world.Await(world.Buy(PaymentWorld.Package(CoinsForGems, new CostWithInGameCurrency(1, InGameCurrency.Coin)))));

        Assert.Equal(gems - 20, world.Gems);
        Assert.DoesNotContain(world.Wire.Bodies, body => body.Contains("price", StringComparison.Ordinal));
    }

    [Fact]
    public void Cash_paid_at_the_gateway_is_granted_once_by_the_verify_and_leaves_no_receipt_behind()
    {
        using var world = new PaymentWorld();
        var gems = world.Gems;

        // The cost of 1 given here is not what is asked for: the order comes back from the server
        // with 19,000, and the gateway shows that.
        var purchase = world.Buy(PaymentWorld.Package(GemsForCash, new CostWithRealCash(1)));
        var gateway = world.WaitFor<Popup_PaymentGateway>();
        Assert.Equal(19_000, gateway.Order!.Amount);
        Assert.True(world.Net.Game.Shows($"{Persian.Number(19_000)} تومان"));
        _ = gateway.Choose(GatewayChoice.Pay);

        var granted = Assert.IsType<PurchaseSuccessResult>(world.Await(purchase));
        Assert.Equal(gems + 80, world.Gems);
        // The result carries the wallet as it stands after the grant, so it must agree with the
        // total read from the world.
        Assert.Equal(gems + 80, granted.Wallet!.InventoryDto.Single(entry => entry.Currency?.Name == "gem").Amount);
        Assert.Empty(PaymentReceiptStore.All);
        // 0 is the number of receipts settled. With none left behind, a later start has nothing to
        // verify and the gems stay as they are.
        Assert.Equal(0, world.Await(world.OnMainThread(() => PendingPayments.VerifyAllAsync(DefaultPackagePurchaseVerifier.Standard()))));
        Assert.Equal(gems + 80, world.Gems);
    }

    [Fact]
    public void A_cancelled_order_grants_nothing_and_keeps_no_receipt()
    {
        using var world = new PaymentWorld();
        var gems = world.Gems;

        var purchase = world.Buy(PaymentWorld.Package(GemsForCash, new CostWithRealCash(19_000)));
        var gateway = world.WaitFor<Popup_PaymentGateway>();
        // Going back from the gateway counts as cancelling: the order is closed on the server and
        // no payment request is sent.
        gateway.Back();

        var result = Assert.IsType<PurchaseFailedResult>(world.Await(purchase));
        Assert.Equal(CashPayment.CancelledMessage, result.Message);
        Assert.Equal(gems, world.Gems);
        Assert.Empty(PaymentReceiptStore.All);
        Assert.Equal("cancelled", world.Net.Backend.Store.Scalar<string>($"SELECT status FROM payment_orders WHERE id = {gateway.Order!.OrderId}"));
        Assert.DoesNotContain(world.Wire.Sent, sent => sent.Contains("/pay/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_receipt_whose_verify_did_not_reach_the_server_is_kept_and_verified_once_later()
    {
        using var world = new PaymentWorld();
        var gems = world.Gems;
        // Only the verify fails. The payment before it goes through, so the player has paid and
        // has no gems yet.
        world.Wire.Fail("/api/player/verify/payment/", 503, "");

        var purchase = world.Buy(PaymentWorld.Package(GemsForCash, new CostWithRealCash(19_000)));
        _ = world.WaitFor<Popup_PaymentGateway>().Choose(GatewayChoice.Pay);
        var pending = Assert.IsType<PurchaseFailedResult>(world.Await(purchase));

        Assert.Equal(CashPayment.PendingMessage, pending.Message);
        // Kept in a variable as well, because the store is emptied by the retry and the same
        // receipt is put back further down.
        var kept = Assert.Single(PaymentReceiptStore.All);
        Assert.Equal(gems, world.Gems);

        world.Wire.Faults.Clear();
        Assert.Equal(1, world.Await(world.OnMainThread(() => PendingPayments.VerifyAllAsync(DefaultPackagePurchaseVerifier.Standard()))));
        Assert.Equal(gems + 80, world.Gems);
        Assert.Empty(PaymentReceiptStore.All);

        // The same receipt again, as a client that lost the answer would send it: granted already, nothing more.
        PaymentReceiptStore.Keep(kept with { VerifyKey = PurchaseAttempt.NewKey() });
        // The receipt went back with a new verify key, so it is the order, not the key, that stops
        // a second grant. The count is 1 all the same, since it counts receipts settled and not
        // gems granted.
        Assert.Equal(1, world.Await(world.OnMainThread(() => PendingPayments.VerifyAllAsync(DefaultPackagePurchaseVerifier.Standard()))));
        Assert.Equal(gems + 80, world.Gems);
        Assert.Empty(PaymentReceiptStore.All);
    }

    [Fact]
    public void An_order_paid_by_a_press_whose_answer_was_lost_is_granted_once_though_the_player_then_cancels()
    {
        using var world = new PaymentWorld();
        var gems = world.Gems;
        var purchase = world.Buy(PaymentWorld.Package(GemsForCash, new CostWithRealCash(19_000)));
        var gateway = world.WaitFor<Popup_PaymentGateway>();
        PayAndLoseTheAnswer(world, gateway, reachesTheServer: true);
        // IsPaying marks a receipt whose press on pay has had no answer. The purchase is still
        // open at this point because the gateway has not closed.
        Assert.True(Assert.Single(PaymentReceiptStore.All).IsPaying);
        Assert.False(purchase.IsCompleted);

        // The order is already paid on the server, and that outweighs the cancel: the purchase
        // ends in success and the order as verified.
        _ = gateway.Choose(GatewayChoice.Cancel);

        var granted = Assert.IsType<PurchaseSuccessResult>(world.Await(purchase));
        Assert.Equal(gems + 80, world.Gems);
        Assert.Equal(gems + 80, granted.Wallet!.InventoryDto.Single(entry => entry.Currency?.Name == "gem").Amount);
        Assert.Empty(PaymentReceiptStore.All);
        Assert.Equal("verified", world.Net.Backend.Store.Scalar<string>($"SELECT status FROM payment_orders WHERE id = {gateway.Order!.OrderId}"));
    }

    [Fact]
    public void An_order_left_waiting_for_the_gateways_answer_is_read_at_the_next_start_and_granted_only_if_it_was_paid()
    {
        using var world = new PaymentWorld();
        var gems = world.Gems;
        // This purchase is left unfinished on purpose. VerifyAllAsync below plays the next start
        // while the order is still open.
        _ = world.Buy(PaymentWorld.Package(GemsForCash, new CostWithRealCash(19_000)));
        var gateway = world.WaitFor<Popup_PaymentGateway>();

        // The press never reached the gateway: the order is open, and the next start forgets it.
        PayAndLoseTheAnswer(world, gateway, reachesTheServer: false);
        Assert.True(Assert.Single(PaymentReceiptStore.All).IsPaying);
        // Nothing was paid, so no receipt is settled and the count is 0, but the entry is removed
        // all the same.
        Assert.Equal(0, world.Await(world.OnMainThread(() => PendingPayments.VerifyAllAsync(DefaultPackagePurchaseVerifier.Standard()))));
        Assert.Empty(PaymentReceiptStore.All);
        Assert.Equal(gems, world.Gems);

        // It reached the gateway, which paid: the next start reads the receipt off the order and verifies it, once.
        PayAndLoseTheAnswer(world, gateway, reachesTheServer: true);
        // The first round grants the 80 gems; the second finds the store empty and must leave the
        // total alone.
        for (var start = 0; start < 2; start++)
            world.Await(world.OnMainThread(() => PendingPayments.VerifyAllAsync(DefaultPackagePurchaseVerifier.Standard())));
        Assert.Empty(PaymentReceiptStore.All);
        Assert.Equal(gems + 80, world.Gems);
        Assert.Equal("verified", world.Net.Backend.Store.Scalar<string>($"SELECT status FROM payment_orders WHERE id = {gateway.Order!.OrderId}"));
    }

    /// <summary>Presses pay; the answer is lost, after the gateway paid the order or before the press reached it.</summary>
    private static void PayAndLoseTheAnswer(PaymentWorld world, Popup_PaymentGateway gateway, bool reachesTheServer)
    {
        var pay = $"/api/payment/gateway/{gateway.Order!.OrderId}/pay/";
        // The client's own press fails in both cases. Whether the gateway is paid depends on the
        // separate request further down.
        world.Wire.Fail(pay, 0, "");
        world.Await(world.OnMainThread(async () =>
        {
            await gateway.Choose(GatewayChoice.Pay);
            return true;
        }));
        // Cleared before returning, so that the cancel or verify that follows can reach the
        // server.
        world.Wire.Faults.Clear();
        if (!reachesTheServer)
            return;
        // A client of its own goes past the Wire with the player's token, so the server takes the
        // payment while the game hears nothing of it.
        using var http = new HttpClient();
        using var paid = new HttpRequestMessage(HttpMethod.Post, world.Net.Backend.Address + pay);
        paid.Headers.Authorization = new("Bearer", DataStore.Field<AccessToken>().Text);
        Assert.True(http.Send(paid).IsSuccessStatusCode);
    }

    [Fact]
    public void A_refused_order_is_a_failure_of_the_servers_kind_and_opens_no_gateway()
    {
        using var world = new PaymentWorld();

        // A coin package has no cash price; the server says so before any gateway.
        var result = world.Await(world.Buy(PaymentWorld.Package(CoinsForGems, new CostWithRealCash(5))));

        Assert.IsType<PurchaseFailedResult>(result);
        Assert.Null(Stage.Find<Popup_PaymentGateway>());
        Assert.Empty(PaymentReceiptStore.All);
        // The package is remembered from the start of the flow, so it is there even though the
        // order was refused.
        Assert.NotNull(ServiceLocator.Find<PaymentSystem>().LastPackageInPurchasingFlow);
        world.Net.Game.TakeErrors();
    }
}
