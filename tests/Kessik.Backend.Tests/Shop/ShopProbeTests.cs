using System.Runtime.CompilerServices;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Shop;

/// <summary>What a changed client tries on the shop, payment and advert routes: each refused, with nothing charged, granted or kept.</summary>
public sealed class ShopProbeTests : ShopTest
{
    private static readonly string[] Kept = ["balances", "inventory_items", "shop_purchases", "payment_orders", "advert_grants", "supports", "received_gifts"];

    [Fact]
    public async Task Prices_ids_orders_receipts_gifts_and_adverts_that_a_client_makes_up_are_refused_and_change_nothing()
    {
        await StartShop();
        var (cheat, victim) = (await Buyer(coins: 100, gems: 99), await Buyer(gems: 1000));
        var victimsOrder = (string)(await Keyed("/api/payment/order/", """{"shop_package": 101}""", victim, "victims-order")).Body!["order_id"]!;
        var victimsReceipt = (string)(await Send("POST", $"/api/payment/gateway/{victimsOrder}/pay/", "{}", Fresh(victim))).Body!["receipt"]!;
        var cheatsOrder = (string)(await Keyed("/api/payment/order/", """{"shop_package": 104}""", cheat, "cheats-order")).Body!["order_id"]!;
        var before = Everything();

        var n = 0;
        foreach (var (method, path, body, status, code) in new (string, string, string?, int, string)[]
        {
            // A price, a discount or an amount of the client's own is not read.
            ("POST", Purchase, """{"shop_package": 112, "price": 1, "display_price": 1, "amount": 99999}""", 402, "insufficient_gem"),
            ("POST", OfferPurchase, """{"shop_package": 301, "price": 0, "buy_count": 0}""", 402, "insufficient_gem"),
            // Ids that are not there, or not on this route, or not numbers.
            ("POST", Purchase, """{"shop_package": -111}""", 404, "not_found"),
            ("POST", Purchase, """{"shop_package": 303}""", 404, "not_found"),
            ("POST", OfferPurchase, """{"shop_package": 111}""", 404, "not_found"),
            ("POST", OfferPurchase, """{"shop_package": -303}""", 404, "not_found"),
            ("POST", OfferPurchase, """{"shop_package": 2147483647}""", 404, "not_found"),
            ("POST", Purchase, """{"shop_package": 16}""", 404, "not_found"),
            ("POST", Purchase, """{"shop_package": "111 OR 1=1"}""", 400, "invalid"),
            ("POST", Purchase, """{"shop_package": 1e100}""", 400, "invalid"),
            ("POST", Purchase, """{"shop_package": 111, "shop_package": 113}""", 400, "parse_error"),
            // Cash without the payment step, and coins through it.
            ("POST", Purchase, """{"shop_package": 104}""", 400, "cash_only"),
            ("POST", "/api/payment/order/", """{"shop_package": 112}""", 400, "not_for_cash"),
            ("POST", "/api/payment/order/", """{"shop_package": -101}""", 404, "not_found"),
            ("POST", "/api/payment/order/", """{"shop_package": -302}""", 404, "not_found"),
            // Another's order and receipt, a receipt made up, and a route that does not exist.
            ("POST", $"/api/payment/gateway/{victimsOrder}/cancel/", "{}", 404, "not_found"),
            ("GET", $"/api/payment/order/{victimsOrder}/", null, 404, "not_found"),
            ("POST", "/api/player/verify/payment/", $$"""{"receipt": "{{victimsReceipt}}"}""", 404, "not_found"),
            ("POST", "/api/player/verify/advanced-offer-payment/", $$"""{"receipt": "{{victimsReceipt}}"}""", 404, "not_found"),
            ("POST", $"/api/payment/gateway/{victimsOrder}/pay/", "{}", 404, "not_found"),
            ("POST", "/api/player/verify/payment/", $$"""{"receipt": "{{cheatsOrder}}"}""", 404, "not_found"),
            ("POST", "/api/player/verify/payment/", "{}", 400, "invalid"),
            ("POST", "/api/player/verify/payment/", """{"receipt": ""}""", 404, "not_found"),
            ("POST", "/api/payment/order/", "{}", 400, "invalid"),
            ("POST", "/api/player/verify/starter-pack-payment/", $$"""{"receipt": "{{victimsReceipt}}"}""", 404, "not_found"),
            // A gift for a player who is not there.
            ("POST", "/api/player/gift-purchase/purchase_with_out_cash/", """{"shop_package": 111, "quorvel_id": "QRV-AAAAAAAA"}""", 404, "not_found"),
            ("POST", "/api/player/gift-purchase/advanced_offer_purchase_without_cash/", """{"shop_package": 303, "quorvel_id": "QRV-AAAAAAAA"}""", 404, "not_found"),
            // An advert claimed without being granted, or a package that is not an advert's.
            ("GET", "/api/reward/package/16/claim_watch_video/", null, 403, "ad_not_granted"),
            ("GET", "/api/reward/package/112/claim_watch_video/", null, 404, "not_found"),
            ("GET", "/api/reward/package/-47/claim_watch_video/", null, 404, "not_found"),
            ("GET", "/api/player/gift-purchase/can_gift/?shop_package=-111&quorvel_id=QRV-AAAAAAAA", null, 404, "not_found"),
        })
        {
            var answer = method == "GET"
                ? await Send(method, path, token: Fresh(cheat))
                : await Keyed(path, body!, cheat, $"probe-attempt-{n++}");
            Assert.Equal((path, body, status, code), (path, body, answer.Status, Code(answer.Body)));
            Assert.Equal(before, Everything());
        }

        // A key of the victim's, sent by the cheat, is the cheat's own and answers nothing of the victim's.
        Assert.Equal((402, "insufficient_gem"), Refusal(await Keyed(Purchase, """{"shop_package": 112}""", cheat, "victims-order")));
        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task A_call_without_its_key_a_repeated_key_a_second_advert_claim_and_a_loan_of_the_clients_own_charge_nothing_more()
    {
        await StartShop();
        var buyer = await Buyer(coins: 10_000, gems: 1000);
        var before = Everything();

        // Without a key, or with a malformed one, nothing is read, whatever the body says.
        foreach (var path in new[] { Purchase, OfferPurchase, "/api/payment/order/", "/api/player/verify/payment/", "/api/player/verify/advanced-offer-payment/" })
        {
            foreach (var (body, key) in new (string, string?)[]
            {
                ("""{"shop_package": 111}""", null), ("""{"shop_package": 303, "receipt": "x"}""", "short"),
                ("""{"shop_package": "111"}""", null), ("""{"receipt": 7}""", "key with spaces"), ("""[1, 2]""", null),
            })
            {
                var answer = await Keyed(path, body, buyer, key);
                Assert.Equal((path, body, 428, "idempotency_key_required"), (path, body, answer.Status, Code(answer.Body)));
            }
        }

        Assert.Equal(before, Everything());

        // Each attempt once: a purchase, an order and a verify, each sent again with its key, keep what the first kept.
        foreach (var (path, body) in new[] { (Purchase, """{"shop_package": 112}"""), (OfferPurchase, """{"shop_package": 303}"""), ("/api/payment/order/", """{"shop_package": 101}""") })
        {
            var first = await Keyed(path, body, buyer, $"once-attempt-{path.Length}");
            Assert.Equal((path, 200), (path, first.Status));
            var after = Everything();
            foreach (var again in await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Keyed(path, body, buyer, $"once-attempt-{path.Length}"))))
                Assert.Equal((200, first.Body!.ToJsonString()), (again.Status, again.Body!.ToJsonString()));
            Assert.Equal(after, Everything());
        }

        var order = (string)(await Keyed("/api/payment/order/", """{"shop_package": 101}""", buyer, $"once-attempt-{"/api/payment/order/".Length}")).Body!["order_id"]!;
        var receipt = (string)(await Send("POST", $"/api/payment/gateway/{order}/pay/", "{}", Fresh(buyer))).Body!["receipt"]!;
        var verified = await Keyed("/api/player/verify/payment/", $$"""{"receipt": "{{receipt}}"}""", buyer, "verify-once");
        Assert.Equal(200, verified.Status);
        var granted = Everything();
        Assert.Equal(verified.Body!.ToJsonString(), (await Keyed("/api/player/verify/payment/", $$"""{"receipt": "{{receipt}}"}""", buyer, "verify-once")).Body!.ToJsonString());
        Assert.Equal((409, "receipt_used"), Refusal(await Keyed("/api/player/verify/payment/", $$"""{"receipt": "{{receipt}}"}""", buyer, "verify-replay")));
        Assert.Equal(granted, Everything());

        // One advert, one claim: the second claim, of either package, finds no grant.
        Assert.Equal(200, (await Send("GET", "/api/reward/package/can_watch_video/", token: Fresh(buyer))).Status);
        Assert.Equal(200, (await Send("GET", "/api/reward/package/16/claim_watch_video/", token: Fresh(buyer))).Status);
        var claimed = Everything();
        foreach (var package in new[] { 16, 47, 16 })
            Assert.Equal((403, "ad_not_granted"), Refusal(await Send("GET", $"/api/reward/package/{package}/claim_watch_video/", token: Fresh(buyer))));
        Assert.Equal(claimed, Everything());

        // A loan lasts what the server lends it for, whatever the body says it should.
        while (ShopCatalogue.DailyOn(ShopRules.DayOf(Clock.GetUtcNow())).FirstOrDefault(package => package.Goods[0].Loan is not null) is null)
            Clock.Advance(TimeSpan.FromDays(1));
        var loan = ShopCatalogue.DailyOn(ShopRules.DayOf(Clock.GetUtcNow())).First(package => package.Goods[0].Loan is not null);
        var lent = await Keyed(Purchase, $$"""
            {"shop_package": {{loan.Id}}, "possession_duration": "3650 00:00:00", "loan_seconds": 315360000, "expires_at": 4102444800}
            """, buyer, "loan-of-my-own");
        Assert.Equal(200, lent.Status);
        Assert.Equal((long)loan.Goods[0].Loan!.Value.TotalSeconds, (long)lent.Body!["granted"]![0]!["loan_seconds"]!);
        Assert.Equal(Clock.GetUtcNow() + loan.Goods[0].Loan!.Value, Backend.Inventories.Find(buyer.Id, loan.Goods[0].Slug!)!.ExpiresAt);
    }

    [Fact]
    public async Task A_paid_offer_verified_after_its_window_or_its_stock_grants_nothing_and_voids_its_order()
    {
        await StartShop();
        var (late, last) = (await Buyer(), await Buyer());
        var offer = ShopCatalogue.Find(302)!;
        var turn = offer.Turns!.At(Clock.GetUtcNow());
        var lateReceipt = await Paid(late, 302);
        var lastReceipt = await Paid(last, 302);

        // The stock is gone before the one verifies (sold to the other, as the store is filled), and the window before the other does.
        for (var sold = Purchases(302); sold < offer.Turns.Stock; sold++)
        {
            Backend.Store.Execute($"""
                INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, at) VALUES ({late.Id}, 302, {turn.Index}, 'toman', 0, 0)
                """);
        }

        var before = Everything();
        Assert.Equal((409, "out_of_stock"), Refusal(await Keyed("/api/player/verify/advanced-offer-payment/", $$"""{"receipt": "{{lastReceipt}}"}""", last, "verify-last")));
        Backend.Store.Execute($"DELETE FROM shop_purchases WHERE player_id = {late.Id}");
        Clock.Advance(turn.End - Clock.GetUtcNow());
        Assert.Equal((409, "expired"), Refusal(await Keyed("/api/player/verify/advanced-offer-payment/", $$"""{"receipt": "{{lateReceipt}}"}""", late, "verify-late")));
        Assert.Equal((0, 0, 0), (Gems(late), Gems(last), Purchases(302)));
        Assert.Equal(2, Backend.Store.Scalar<int>($"SELECT count(*) FROM payment_orders WHERE package_id = 302 AND status = 'void'"));
        Assert.Equal(
            before.Where(row => !row.StartsWith("payment_orders", StringComparison.Ordinal) && !row.StartsWith("shop_purchases: ", StringComparison.Ordinal)),
            Everything().Where(row => !row.StartsWith("payment_orders", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_package_past_its_limit_its_window_or_its_stock_or_beyond_the_wallet_is_refused_and_changes_nothing()
    {
        await StartShop();
        var buyer = await Buyer(coins: 100, gems: 10_000);
        var today = ShopCatalogue.DailyOn(ShopRules.DayOf(Clock.GetUtcNow()));
        var (bought, notToday) = (today.First(package => package.Price.Unit == PriceUnit.Gem), ShopCatalogue.DailyPool.First(package => !today.Contains(package)));
        for (var i = 0; i < 3; i++)
            Assert.Equal(200, (await Buy(buyer, 303, OfferPurchase)).Status);
        Assert.Equal(200, (await Buy(buyer, bought.Id)).Status);
        var offer = ShopCatalogue.Find(301)!.Turns!;
        for (var sold = Purchases(301); sold < offer.Stock; sold++)
        {
            Backend.Store.Execute($"""
                INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, at) VALUES ({buyer.Id}, 301, {offer.At(Clock.GetUtcNow()).Index}, 'gem', 0, 0)
                """);
        }

        // The offers paid in coins; the player keeps fewer than an in-game package costs.
        Backend.Wallets.Withdraw(buyer.Id, new Money(Currency.Coin, Coins(buyer) - 100));
        foreach (var (path, package, code) in new[]
        {
            (OfferPurchase, 303, "player_usage_limit"),
            (OfferPurchase, 301, "out_of_stock"),
            (Purchase, bought.Id, "player_usage_limit"),
            (Purchase, notToday.Id, "expired"),
            (Purchase, 401, "insufficient_coin"),
            ("/api/payment/order/", 302, "player_usage_limit"),
        })
        {
            if (path == "/api/payment/order/")
                Backend.Store.Execute($"INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, at) VALUES ({buyer.Id}, 302, 0, 'toman', 0, 0)");
            var snapshot = Everything();
            var answer = await Buy(buyer, package, path);
            Assert.Equal((package, code), (package, Code(answer.Body)));
            Assert.Equal(snapshot, Everything());
        }

        // Past the window of 303's turn, and with the gems spent down to fewer than an offer costs.
        Clock.Advance(ShopCatalogue.Find(303)!.Turns!.At(Clock.GetUtcNow()).End - Clock.GetUtcNow());
        Backend.Wallets.Withdraw(buyer.Id, new Money(Currency.Gem, Gems(buyer) - 10));
        var before = Everything();
        Assert.Equal("expired", Code((await Buy(buyer, 303, OfferPurchase)).Body));
        Assert.Equal("insufficient_gem", Code((await Buy(buyer, 112)).Body));
        Assert.Equal(before, Everything());
    }

    private async Task<string> Paid(Buyer buyer, int package)
    {
        var order = (string)(await Keyed("/api/payment/order/", $$"""{"shop_package": {{package}}}""", buyer, Guid.NewGuid().ToString("N"))).Body!["order_id"]!;
        return (string)(await Send("POST", $"/api/payment/gateway/{order}/pay/", "{}", Fresh(buyer))).Body!["receipt"]!;
    }

    private static (int, string?) Refusal((int Status, System.Text.Json.Nodes.JsonNode? Body) answer) => (answer.Status, Code(answer.Body));

    private List<string> Everything() =>
    [
        .. Kept.SelectMany(table => Backend.Store.Query(
            FormattableStringFactory.Create($"SELECT * FROM {table} ORDER BY rowid"),
            row => $"{table}: {string.Join(", ", Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}")),
    ];
}
