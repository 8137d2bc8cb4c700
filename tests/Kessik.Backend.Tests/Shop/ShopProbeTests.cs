using System.Runtime.CompilerServices;

namespace Kessik.Backend.Tests.Shop;

/// <summary>What a changed client tries on the shop, payment and advert routes: each refused, with nothing charged, granted or kept.</summary>
public sealed class ShopProbeTests : ShopTest
{
    private static readonly string[] Kept = ["balances", "inventory_items", "shop_purchases", "payment_orders", "advert_grants", "supports"];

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
            ("POST", Purchase, """{"shop_package": 16}""", 404, "not_found"),
            ("POST", Purchase, """{"shop_package": "111 OR 1=1"}""", 400, "invalid"),
            ("POST", Purchase, """{"shop_package": 1e100}""", 400, "invalid"),
            ("POST", Purchase, """{"shop_package": 111, "shop_package": 113}""", 400, "parse_error"),
            // Cash without the payment step, and coins through it.
            ("POST", Purchase, """{"shop_package": 104}""", 400, "cash_only"),
            ("POST", "/api/payment/order/", """{"shop_package": 112}""", 400, "not_for_cash"),
            ("POST", "/api/payment/order/", """{"shop_package": -101}""", 404, "not_found"),
            // Another's order and receipt, a receipt made up, and a route that does not exist.
            ("POST", $"/api/payment/gateway/{victimsOrder}/cancel/", "{}", 404, "not_found"),
            ("GET", $"/api/payment/order/{victimsOrder}/", null, 404, "not_found"),
            ("POST", "/api/player/verify/payment/", $$"""{"receipt": "{{victimsReceipt}}"}""", 404, "not_found"),
            ("POST", "/api/player/verify/payment/", $$"""{"receipt": "{{cheatsOrder}}"}""", 404, "not_found"),
            ("POST", "/api/player/verify/starter-pack-payment/", $$"""{"receipt": "{{victimsReceipt}}"}""", 404, "not_found"),
            // No gifts: there are no gift routes.
            ("POST", "/api/player/gift-purchase/purchase_with_out_cash/", """{"shop_package": 111, "quorvel_id": "QRV-AAAAAAAA"}""", 404, "not_found"),
            ("POST", "/api/player/gift-purchase/advanced_offer_purchase_without_cash/", """{"shop_package": 303, "quorvel_id": "QRV-AAAAAAAA"}""", 404, "not_found"),
            // An advert claimed without being granted, or a package that is not an advert's.
            ("GET", "/api/reward/package/16/claim_watch_video/", null, 403, "ad_not_granted"),
            ("GET", "/api/reward/package/112/claim_watch_video/", null, 404, "not_found"),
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

    private static (int, string?) Refusal((int Status, System.Text.Json.Nodes.JsonNode? Body) answer) => (answer.Status, Code(answer.Body));

    private List<string> Everything() =>
    [
        .. Kept.SelectMany(table => Backend.Store.Query(
            FormattableStringFactory.Create($"SELECT * FROM {table} ORDER BY rowid"),
            row => $"{table}: {string.Join(", ", Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}")),
    ];
}
