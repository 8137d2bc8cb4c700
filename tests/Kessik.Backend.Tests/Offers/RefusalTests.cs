using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.LuckyWheel;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Tests.Shop;

namespace Kessik.Backend.Tests.Offers;

/// <summary>
/// What a player may not have from the daily reward, the wheel and the offers: each refused with its code, and the wallet,
/// the backpack and every record of claims, spins, purchases and orders left as they were.
/// </summary>
public sealed class RefusalTests : ShopTest
{
    private const string Claim = "/api/daily_reward/claim/", Order = "/api/payment/order/", Verify = "/api/player/verify/payment/",
        VerifyStarter = "/api/player/verify/starter-pack-payment/", VerifyOffer = "/api/player/verify/advanced-offer-payment/";

    private static readonly string[] Kept =
        ["balances", "inventory_items", "shop_purchases", "payment_orders", "daily_reward_claims", "lucky_wheel_spins", "advert_grants", "supports"];

    /// <summary>Each case readies the player (and a stranger) so that its one call is refused.</summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "a second daily claim that UTC day", 409, "already_claimed" },
        { "a second daily claim at the UTC day's last second", 409, "already_claimed" },
        { "a spin a second before its time", 409, "spin_not_ready" },
        { "a spin of a negative wheel", 404, "not_found" },
        { "a limited offer in gems at its own price", 402, "insufficient_gem" },
        { "a limited offer in toman at its own price without cash", 400, "cash_only" },
        { "another's starter-pack receipt", 404, "not_found" },
        { "another's occasional-offer receipt", 404, "not_found" },
        { "another's limited-offer receipt", 404, "not_found" },
        { "a replayed starter-pack receipt", 409, "receipt_used" },
        { "a replayed starter-pack receipt on the plain route", 409, "receipt_used" },
        { "an occasional-offer receipt on the starter pack's route", 404, "not_found" },
        { "a negative starter package's order", 404, "not_found" },
        { "a negative package bought with coins or gems", 404, "not_found" },
        { "a negative limited offer", 404, "not_found" },
        { "a negative advert package claimed", 404, "not_found" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Refused_with_its_code_the_call_leaves_wallet_backpack_and_records_unchanged(string refused, int status, string code)
    {
        await StartShop();
        var (player, stranger) = (await Buyer(coins: 5000, gems: 500), await Buyer(coins: 5000, gems: 500));
        Func<Task<(int Status, JsonNode? Body)>> call = refused switch
        {
            "a second daily claim that UTC day" => await Ready(Claimed, () => Get(Claim, player)),
            "a second daily claim at the UTC day's last second" => await Ready(
                async () =>
                {
                    await Claimed();
                    var now = Clock.GetUtcNow();
                    Clock.Advance(new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).AddDays(1).AddSeconds(-1) - now);
                },
                () => Get(Claim, player)),
            "a spin a second before its time" => await Ready(
                async () =>
                {
                    Assert.Equal(200, (await Get(Spin(LuckyWheelRules.WheelId), player)).Status);
                    Clock.Advance(LuckyWheelRules.CoolDown - TimeSpan.FromSeconds(1));
                },
                () => Get(Spin(LuckyWheelRules.WheelId), player)),
            "a spin of a negative wheel" => () => Get(Spin(-LuckyWheelRules.WheelId), player),
            "a limited offer in gems at its own price" => await Ready(
                () =>
                {
                    // One gem short of the server's price, and asking to pay one.
                    var price = ShopCatalogue.Find(303)!.Price.Charged;
                    Backend.Wallets.Withdraw(player.Id, new Kessik.Backend.Meta.Wallet.Money(Kessik.Backend.Meta.Wallet.Currency.Gem, Gems(player) - price + 1));
                    return Task.CompletedTask;
                },
                () => Keyed(OfferPurchase, """{"shop_package": 303, "price": 1, "display_price": 1, "final_price": 1}""", player, "own-price")),
            "a limited offer in toman at its own price without cash" =>
                () => Keyed(OfferPurchase, """{"shop_package": 302, "price": 0}""", player, "own-cash-price"),
            "another's starter-pack receipt" => await Receipt(stranger, 501, receipt => Post(VerifyStarter, receipt, player)),
            "another's occasional-offer receipt" => await Receipt(stranger, Occasional(), receipt => Post(Verify, receipt, player)),
            "another's limited-offer receipt" => await Receipt(stranger, 302, receipt => Post(VerifyOffer, receipt, player)),
            "a replayed starter-pack receipt" => await Receipt(player, 501, async receipt =>
            {
                Assert.Equal(200, (await Post(VerifyStarter, receipt, player)).Status);
                return () => Post(VerifyStarter, receipt, player);
            }),
            "a replayed starter-pack receipt on the plain route" => await Receipt(player, 502, async receipt =>
            {
                Assert.Equal(200, (await Post(VerifyStarter, receipt, player)).Status);
                return () => Post(Verify, receipt, player);
            }),
            "an occasional-offer receipt on the starter pack's route" => await Receipt(player, Occasional(), receipt => Post(VerifyStarter, receipt, player)),
            "a negative starter package's order" => () => Keyed(Order, """{"shop_package": -501}""", player, "negative-order"),
            "a negative package bought with coins or gems" => () => Keyed(Purchase, """{"shop_package": -111}""", player, "negative-purchase"),
            "a negative limited offer" => () => Keyed(OfferPurchase, """{"shop_package": -303}""", player, "negative-offer"),
            "a negative advert package claimed" => () => Get("/api/reward/package/-16/claim_watch_video/", player),
            _ => throw new ArgumentOutOfRangeException(nameof(refused), refused, "No such case."),
        };

        var before = Everything();
        var (got, body) = await call();
        Assert.Equal((refused, status, code), (refused, got, Code(body)));
        Assert.Equal(before, Everything());

        async Task Claimed() => Assert.Equal(200, (await Get(Claim, player)).Status);
    }

    private static string Spin(int wheel) => $"/api/lucky_wheel/{wheel}/spin/";

    private int Occasional() => Kessik.Backend.Meta.Offers.OfferCatalogue.EditionAt(Clock.GetUtcNow()).Offer.Package.Id;

    private static async Task<Func<Task<(int, JsonNode?)>>> Ready(Func<Task> ready, Func<Task<(int, JsonNode?)>> call)
    {
        await ready();
        return call;
    }

    private Task<Func<Task<(int, JsonNode?)>>> Receipt(Buyer buyer, int package, Func<string, Task<(int, JsonNode?)>> call) =>
        Receipt(buyer, package, receipt => Task.FromResult<Func<Task<(int, JsonNode?)>>>(() => call(receipt)));

    /// <summary>Orders the package for the buyer and pays it at the gateway, then readies the call with its receipt.</summary>
    private async Task<Func<Task<(int, JsonNode?)>>> Receipt(Buyer buyer, int package, Func<string, Task<Func<Task<(int, JsonNode?)>>>> ready)
    {
        var (status, order) = await Keyed(Order, $$"""{"shop_package": {{package}}}""", buyer, Guid.NewGuid().ToString("N"));
        Assert.Equal(200, status);
        var paid = await Send("POST", $"/api/payment/gateway/{(string)order!["order_id"]!}/pay/", "{}", Fresh(buyer));
        Assert.Equal(200, paid.Status);
        return await ready((string)paid.Body!["receipt"]!);
    }

    private Task<(int Status, JsonNode? Body)> Get(string path, Buyer buyer) => Send("GET", path, token: Fresh(buyer));

    private Task<(int Status, JsonNode? Body)> Post(string path, string receipt, Buyer buyer) =>
        Keyed(path, $$"""{"receipt": "{{receipt}}"}""", buyer, Guid.NewGuid().ToString("N"));

    private List<string> Everything() =>
    [
        .. Kept.SelectMany(table => Backend.Store.Query(
            FormattableStringFactory.Create($"SELECT * FROM {table} ORDER BY rowid"),
            row => $"{table}: {string.Join(", ", Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}")),
    ];
}
