/*
 * Takes cash purchases through their three steps: opening an order, paying or cancelling it at the
 * test gateway, and handing the resulting receipt to a verify route. Goods are granted only at
 * that last step, so the tests check wallets and purchases around it as well as the order's
 * status. Refusals are compared as a pair of HTTP status and error code. The shop must be started
 * before any buyer is made, and the test clock controls when an unpaid order goes stale.
 */
using System.Text.Json.Nodes;

namespace Kessik.Backend.Tests.Shop;

/// <summary>Cash through the test gateway: an order at the server's price, paid or cancelled, and a receipt that grants once.</summary>
public sealed class PaymentTests : ShopTest
{
    /// <summary>
    /// Receipts for ordinary packages and for advanced offers each have their own route; a receipt
    /// sent to the wrong one answers not_found and stays usable on the right one.
    /// </summary>
    private const string Verify = "/api/player/verify/payment/", VerifyOffer = "/api/player/verify/advanced-offer-payment/";

    [Fact]
    public async Task A_paid_order_grants_its_package_once_at_the_servers_price_and_a_replayed_receipt_is_refused()
    {
        await StartShop();
        var buyer = await Buyer();

        // The client's own price is not read.
        var (status, order) = await Keyed("/api/payment/order/", """{"shop_package": 103, "amount": 1, "price": 1}""", buyer, "order-attempt-1");
        Assert.Equal(200, status);
        Assert.Equal((99_000, "toman", "open", "kessik.gem.500"),
            ((int)order!["amount"]!, (string?)order["currency"], (string?)order["status"], (string?)order["sku"]));
        var id = (string)order["order_id"]!;
        // The repeat leaves out the price fields and still gets the first order back, so those
        // fields must not count when a repeated key's request is compared with the first.
        Assert.Equal(order.ToJsonString(), (await Keyed("/api/payment/order/", """{"shop_package": 103}""", buyer, "order-attempt-1")).Body!.ToJsonString());

        var paid = await Gateway(buyer, id, "pay");
        var receipt = (string)paid.Body!["receipt"]!;
        // Paying again hands out the same receipt instead of a second one, so one order can't
        // yield two grants.
        Assert.Equal(receipt, (string?)(await Gateway(buyer, id, "pay")).Body!["receipt"]);
        Assert.Equal((409, "order_paid"), await Refused(Gateway(buyer, id, "cancel")));
        // Payment alone grants nothing; the gems arrive only when the receipt is verified.
        Assert.Equal(0, Gems(buyer));

        // A game that lost the gateway's answer reads the receipt off its paid order.
        Assert.Equal(("paid", receipt), ((string?)(await Read(buyer, id)).Body!["status"], (string?)(await Read(buyer, id)).Body!["receipt"]));

        var verified = await Keyed(Verify, $$"""{"receipt": "{{receipt}}"}""", buyer, "verify-attempt-1");
        Assert.Equal(200, verified.Status);
        Assert.Equal((500, 1, id), (Gems(buyer), Purchases(103), (string?)verified.Body!["order_id"]));

        // The same attempt answers as the first time; a new attempt with the same receipt is a replay.
        Assert.Equal(verified.Body.ToJsonString(), (await Keyed(Verify, $$"""{"receipt": "{{receipt}}"}""", buyer, "verify-attempt-1")).Body!.ToJsonString());
        // Each replay has its own key, so no stored answer can be returned for it: the refusal has
        // to come from the receipt's used state, even with four requests at once.
        var replays = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => Keyed(Verify, $$"""{"receipt": "{{receipt}}"}""", buyer, $"verify-replay-{i}")));
        Assert.All(replays, replay => Assert.Equal((409, "receipt_used"), (replay.Status, Code(replay.Body))));
        Assert.Equal((500, 1), (Gems(buyer), Purchases(103)));
        var read = (await Read(buyer, id)).Body!;
        // Once verified, the order no longer shows its receipt.
        Assert.Equal(("verified", null), ((string?)read["status"], (string?)read["receipt"]));
    }

    [Fact]
    public async Task A_cancelled_or_stale_order_moves_nothing_and_another_players_order_and_receipt_are_not_there()
    {
        await StartShop();
        var (buyer, stranger) = (await Buyer(), await Buyer());
        var cancelled = await Open(buyer, 101);
        Assert.Equal("cancelled", (string?)(await Gateway(buyer, cancelled, "cancel")).Body!["status"]);
        Assert.Equal((409, "order_cancelled"), await Refused(Gateway(buyer, cancelled, "pay")));

        var stale = await Open(buyer, 101);
        Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal((409, "order_expired"), await Refused(Gateway(buyer, stale, "pay")));

        // Opened after the clock has moved, so this order is still fresh when it is paid.
        var mine = await Open(buyer, 102);
        var receipt = (string)(await Gateway(buyer, mine, "pay")).Body!["receipt"]!;
        // The requests all start while the array is built and may overlap. The stranger's cancel
        // gets not_found where the owner of a paid order would get order_paid, so ownership has to
        // be checked before status, or the answer would reveal that the order exists.
        foreach (var answer in new[]
        {
            Gateway(stranger, mine, "pay"), Gateway(stranger, mine, "cancel"), Read(stranger, mine),
            Keyed(Verify, $$"""{"receipt": "{{receipt}}"}""", stranger, "stolen-receipt"),
            Keyed(VerifyOffer, $$"""{"receipt": "{{receipt}}"}""", buyer, "wrong-route-1"),
            Keyed(Verify, """{"receipt": "made-up"}""", buyer, "made-up-receipt"),
        })
        {
            Assert.Equal((404, "not_found"), await Refused(answer));
        }

        Assert.Equal((400, "not_for_cash"), await Refused(Keyed("/api/payment/order/", """{"shop_package": 111}""", buyer, "coins-for-cash")));
        Assert.Equal((0, 0, 0), (Gems(buyer), Gems(stranger), Purchases()));
        // The stranger's attempt and the one on the wrong route must not have used up the receipt:
        // its owner still gets the 200 gems.
        Assert.Equal(200, (await Keyed(Verify, $$"""{"receipt": "{{receipt}}"}""", buyer, "right-owner-1")).Status);
        Assert.Equal(200, Gems(buyer));
    }

    [Fact]
    public async Task A_receipt_paid_but_not_verified_is_verified_after_a_restart_and_a_refused_one_is_void()
    {
        var backend = await StartShop();
        var buyer = await Buyer();
        // Both orders have to be opened and paid before either is verified, since opening one is
        // refused once the offer has been bought. That is how a valid receipt can meet a limit
        // already reached.
        var first = await Open(buyer, 302);
        var second = await Open(buyer, 302);
        var firstReceipt = (string)(await Gateway(buyer, first, "pay")).Body!["receipt"]!;
        var secondReceipt = (string)(await Gateway(buyer, second, "pay")).Body!["receipt"]!;

        // The first backend is disposed before the next one starts; the buyer, the paid orders and
        // their receipts have to come through from storage.
        await backend.DisposeAsync();
        await StartShop();
        Assert.Equal(200, (await Keyed(VerifyOffer, $$"""{"receipt": "{{firstReceipt}}"}""", buyer, "after-restart-1")).Status);
        Assert.Equal(150, Gems(buyer));
        Assert.Equal(10, Backend.Inventories.Find(buyer.Id, "kiss")!.Amount);

        // The offer is once per player: the second receipt is refused, its order void, and it is not tried again.
        Assert.Equal((409, "player_usage_limit"), await Refused(Keyed(VerifyOffer, $$"""{"receipt": "{{secondReceipt}}"}""", buyer, "after-restart-2")));
        // The code changes from player_usage_limit to receipt_used because the first refusal
        // already settled the receipt by voiding its order.
        Assert.Equal((409, "receipt_used"), await Refused(Keyed(VerifyOffer, $$"""{"receipt": "{{secondReceipt}}"}""", buyer, "after-restart-3")));
        Assert.Equal("void", (string?)(await Read(buyer, second)).Body!["status"]);
        Assert.Equal((150, 1), (Gems(buyer), Purchases(302)));

        // Nor does a new order open for it.
        Assert.Equal((409, "player_usage_limit"), await Refused(Keyed("/api/payment/order/", """{"shop_package": 302}""", buyer, "third-order")));
    }

    [Fact]
    public async Task A_supporter_package_paid_in_cash_gives_its_gems_and_one_support_package_once()
    {
        await StartShop();
        var buyer = await Buyer();
        var order = await Open(buyer, 131);
        var receipt = (string)(await Gateway(buyer, order, "pay")).Body!["receipt"]!;
        var verified = await Keyed(Verify, $$"""{"receipt": "{{receipt}}"}""", buyer, "support-verify-1");
        // Index 1 pins the order of the grants as well: the supporter entry comes second.
        Assert.Equal("""{"kind":"supporter","identifier":"vip-supporter"}""", verified.Body!["granted"]![1]!.ToJsonString());
        Assert.Equal((409, "receipt_used"), await Refused(Keyed(Verify, $$"""{"receipt": "{{receipt}}"}""", buyer, "support-verify-2")));
        Assert.Equal(300, Gems(buyer));
        // Exactly one unused support package may exist, although the receipt was sent twice.
        Assert.Single(Backend.Supporters.UnusedOf(buyer.Id));
    }

    /// <summary>
    /// A random key for each call makes two orders of the same package distinct; a fixed key would
    /// return the first order again.
    /// </summary>
    private async Task<string> Open(Buyer buyer, int package) =>
        (string)(await Keyed("/api/payment/order/", $$"""{"shop_package": {{package}}}""", buyer, Guid.NewGuid().ToString("N"))).Body!["order_id"]!;

    /// <summary>
    /// No idempotency key is sent here, so a repeated step is answered from the order's own status.
    /// </summary>
    private Task<(int Status, JsonNode? Body)> Gateway(Buyer buyer, string order, string step) =>
        Send("POST", $"/api/payment/gateway/{order}/{step}/", "{}", Fresh(buyer));

    private Task<(int Status, JsonNode? Body)> Read(Buyer buyer, string order) => Send("GET", $"/api/payment/order/{order}/", token: Fresh(buyer));

    /// <summary>
    /// Takes the pending request itself, so a call can be written inside the assertion and reduced
    /// to its status and error code.
    /// </summary>
    private static async Task<(int, string?)> Refused(Task<(int Status, JsonNode? Body)> answer)
    {
        var (status, body) = await answer;
        return (status, Code(body));
    }
}
