using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Shop;

namespace Kessik.Backend.Tests.Shop;

/// <summary>Buying with coins and gems: charged, granted and recorded once, or refused with nothing taken.</summary>
public sealed class ShopPurchaseTests : ShopTest
{
    [Fact]
    public async Task Coins_bought_with_gems_change_the_wallet_once_and_a_repeated_key_answers_the_first_outcome()
    {
        await StartShop();
        var buyer = await Buyer(gems: 130);
        var body = """{"shop_package": 112}""";

        var first = await Keyed(Purchase, body, buyer, "attempt-0001");
        Assert.Equal(200, first.Status);
        Assert.Equal((5500, 30), (Coins(buyer), Gems(buyer)));
        Assert.Equal("""[{"kind":"currency","identifier":"coin","amount":5500}]""", first.Body!["granted"]!.ToJsonString());
        Assert.Equal(5500, (int)first.Body["wallet"]!.AsArray().Single(entry => (string?)entry!["currency"]!["name"] == "coin")!["amount"]!);

        // The same attempt again, even at once in parallel: the first answer, and nothing more charged or granted.
        var again = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Keyed(Purchase, body, buyer, "attempt-0001")));
        Assert.All(again, answer => Assert.Equal((200, first.Body.ToJsonString()), (answer.Status, answer.Body!.ToJsonString())));
        Assert.Equal((5500, 30, 1), (Coins(buyer), Gems(buyer), Purchases(112)));

        // The key of another request, no key, and a malformed key.
        Assert.Equal((422, "idempotency_key_reused"), await Refusal(Keyed(Purchase, """{"shop_package": 111}""", buyer, "attempt-0001")));
        Assert.Equal((428, "idempotency_key_required"), await Refusal(Keyed(Purchase, body, buyer, null)));
        Assert.Equal((428, "idempotency_key_required"), await Refusal(Keyed(Purchase, body, buyer, "short")));
        Assert.Equal((428, "idempotency_key_required"), await Refusal(Keyed(Purchase, body, buyer, "bad key with spaces")));

        // A refusal is an outcome too: the same key stays refused after the wallet is filled.
        Assert.Equal((402, "insufficient_gem"), await Refusal(Keyed(Purchase, body, buyer, "attempt-0002")));
        Backend.Wallets.Deposit(buyer.Id, new(Kessik.Backend.Meta.Wallet.Currency.Gem, 100));
        Assert.Equal((402, "insufficient_gem"), await Refusal(Keyed(Purchase, body, buyer, "attempt-0002")));
        Assert.Equal(200, (await Keyed(Purchase, body, buyer, "attempt-0003")).Status);

        // Another player's key is another key.
        var other = await Buyer(gems: 100);
        Assert.Equal(200, (await Keyed(Purchase, body, other, "attempt-0001")).Status);
        Assert.Equal(5500, Coins(other));
    }

    [Theory]
    [InlineData(111, 19, 0, 402, "insufficient_gem")]
    [InlineData(401, 0, 199, 402, "insufficient_coin")]
    [InlineData(101, 1000, 1000, 400, "cash_only")]
    [InlineData(301, 1000, 1000, 404, "not_found")]
    [InlineData(-111, 1000, 1000, 404, "not_found")]
    [InlineData(999, 1000, 1000, 404, "not_found")]
    public async Task A_refused_purchase_takes_grants_and_records_nothing(int package, int gems, int coins, int status, string code)
    {
        await StartShop();
        var buyer = await Buyer(coins, gems);
        Assert.Equal((status, code), await Refusal(Buy(buyer, package)));
        Assert.Equal((coins, gems, 0), (Coins(buyer), Gems(buyer), Purchases()));
        Assert.Equal(5, Backend.Inventories.Find(buyer.Id, "tomato")!.Amount);
    }

    [Fact]
    public async Task A_daily_cosmetic_is_granted_once_and_a_loan_ends_after_its_days()
    {
        await StartShop();
        var day = ShopRules.DayOf(Clock.GetUtcNow());
        var today = ShopCatalogue.DailyOn(day).Select(package => package.Id).ToList();
        Assert.Equal(ShopRules.DailyShown, today.Distinct().Count());
        var buyer = await Buyer(coins: 10_000, gems: 1000);

        foreach (var id in today)
            Assert.Equal((id, 200), (id, (await Buy(buyer, id)).Status));
        foreach (var id in today)
            Assert.Equal((id, 409, "player_usage_limit"), (id, (await Refusal(Buy(buyer, id))).Item1, (await Refusal(Buy(buyer, id))).Item2));

        // What is not in today's five is not on sale: one of tomorrow's, none of which is on sale today.
        var tomorrow = ShopCatalogue.DailyOn(day + 1).Select(package => package.Id).ToList();
        Assert.Empty(today.Intersect(tomorrow));
        var notToday = ShopCatalogue.DailyPool.First(package => !today.Contains(package.Id) && tomorrow.Contains(package.Id));
        Assert.Equal((409, "expired"), await Refusal(Buy(buyer, notToday.Id)));

        // Tomorrow's five differ; the loans among all that was bought end when their days are over.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.NotEqual(today, tomorrow);
        Assert.Equal(200, (await Buy(buyer, notToday.Id)).Status);
        var lent = ShopCatalogue.DailyPool.Where(package => package.Goods[0].Loan is not null && (today.Contains(package.Id) || package == notToday)).ToList();
        Assert.NotEmpty(lent);
        foreach (var package in lent)
        {
            var owned = Backend.Inventories.Find(buyer.Id, package.Goods[0].Slug!);
            Assert.NotNull(owned);
            Assert.Equal(Morning + package.Goods[0].Loan!.Value, owned.ExpiresAt);
        }

        Clock.Advance(TimeSpan.FromDays(7));
        Assert.All(ShopCatalogue.DailyPool.Where(package => package.Goods[0].Loan is not null),
            package => Assert.Null(Backend.Inventories.Find(buyer.Id, package.Goods[0].Slug!)));
        var kept = ShopCatalogue.DailyPool.First(package =>
            (today.Contains(package.Id) || package == notToday) && package.Goods[0] is { Kind: GoodKind.Item, Loan: null } && package.Type != 8);
        Assert.NotNull(Backend.Inventories.Find(buyer.Id, kept.Goods[0].Slug!));
    }

    [Fact]
    public async Task The_daily_sticker_is_one_a_new_player_lacks_and_is_sold_once_on_the_days_it_is_shown()
    {
        await StartShop();
        var buyer = await Buyer(gems: 60);
        Assert.Null(Backend.Inventories.Find(buyer.Id, "star"));
        Assert.DoesNotContain("star", Kessik.Backend.Meta.Wallet.Wallets.WelcomeStickers);

        while (!ShopCatalogue.DailyOn(ShopRules.DayOf(Clock.GetUtcNow())).Any(package => package.Id == 210))
        {
            Assert.Equal((409, "expired"), await Refusal(Buy(buyer, 210)));
            Clock.Advance(TimeSpan.FromDays(1));
        }

        var rotation = (await Send("GET", "/api/shop/package/rotational?market=website", token: Fresh(buyer))).Body!;
        var sticker = rotation["packages"]!.AsArray().Single(package => (int)package!["id"]! == 210)!;
        var currency = sticker["items"]![0]!["currency"]!;
        Assert.Equal((2, 2, "sticker_star", "star"),
            ((int)sticker["type"]!, (int)currency["type"]!, (string?)currency["name"], (string?)currency["image"]!["id"]));

        var bought = await Buy(buyer, 210);
        Assert.Equal(200, bought.Status);
        Assert.Equal("""[{"kind":"asset","identifier":"star","asset_type":0}]""", bought.Body!["granted"]!.ToJsonString());
        Assert.Contains(bought.Body["wallet"]!.AsArray(), entry => (string?)entry!["currency"]!["name"] == "sticker_star");
        Assert.Equal((409, "player_usage_limit"), await Refusal(Buy(buyer, 210)));
        Assert.Equal((35, 1), (Gems(buyer), Backend.Inventories.Find(buyer.Id, "star")!.Amount));
    }

    [Fact]
    public async Task The_granted_list_names_each_coupon_decorative_and_loan_as_the_reward_receiver_shows_them()
    {
        await StartShop();
        var buyer = await Buyer(coins: 100_000, gems: 100_000);
        var offer = await Buy(buyer, 301, OfferPurchase);
        Assert.Equal(
            """[{"kind":"asset","identifier":"chair_royal","asset_type":4},{"kind":"asset","identifier":"grave_marble","asset_type":4},{"kind":"currency","identifier":"coin","amount":3000}]""",
            offer.Body!["granted"]!.ToJsonString());
        var coupons = await Buy(buyer, 401);
        Assert.Equal("""[{"kind":"currency","identifier":"coupon_tomato","amount":5,"coupon":"tomato"}]""", coupons.Body!["granted"]!.ToJsonString());
        Assert.Equal(5 + 5, Backend.Inventories.Find(buyer.Id, "tomato")!.Amount);
    }

    [Fact]
    public async Task A_supporter_package_gives_an_unused_support_package_of_its_type_with_its_coins()
    {
        await StartShop();
        var buyer = await Buyer(gems: 60);
        var answer = await Buy(buyer, 132);
        Assert.Equal(200, answer.Status);
        Assert.Equal("""{"kind":"supporter","identifier":"pro-supporter"}""", answer.Body!["granted"]![1]!.ToJsonString());
        Assert.Equal((2000, 0), (Coins(buyer), Gems(buyer)));
        var unused = Assert.Single(Backend.Supporters.UnusedOf(buyer.Id));
        Assert.Equal("pro-supporter", Backend.Store.Scalar<string>($"SELECT support_type FROM supports WHERE id = {unused}"));
    }

    [Fact]
    public async Task A_limited_offer_keeps_its_window_its_stock_and_each_players_limit_under_concurrent_purchases()
    {
        await StartShop();
        var offer = ShopCatalogue.Find(303)!;
        var turn = offer.Turns!.At(Clock.GetUtcNow());
        Assert.Equal(OfferState.OnSale, turn.State);

        // Three a turn for one player, even when the four come at once.
        var keen = await Buyer(gems: 10_000);
        var four = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Buy(keen, 303, OfferPurchase)));
        Assert.Equal(3, four.Count(answer => answer.Status == 200));
        Assert.Equal("player_usage_limit", Code(Assert.Single(four, answer => answer.Status != 200).Body));
        Assert.Equal(10_000 - (3 * 120), Gems(keen));

        // Only five are left of the turn's stock; eight players want one at once.
        for (var sold = Purchases(303); sold < offer.Turns.Stock - 5; sold++)
        {
            Backend.Store.Execute($"""
                INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, at) VALUES ({keen.Id}, 303, {turn.Index}, 'gem', 0, 0)
                """);
        }

        var buyers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Buyer(gems: 200)));
        var answers = await Task.WhenAll(buyers.Select(buyer => Buy(buyer, 303, OfferPurchase)));
        Assert.Equal(5, answers.Count(answer => answer.Status == 200));
        Assert.All(answers.Where(answer => answer.Status != 200), answer => Assert.Equal("out_of_stock", Code(answer.Body)));
        Assert.Equal(5 * 80 + (3 * 200), buyers.Sum(Gems));
        Assert.Equal(0, (int)(await Offers(keen)).Single(entry => (int)entry!["advanced_offer_shop_package"]!["id"]! == 303)!["total_use_limit"]!);

        // After the window, and in the next turn with its own stock and limits.
        Clock.Advance(turn.End - Clock.GetUtcNow());
        Assert.Equal((409, "expired"), await Refusal(Buy(buyers[0], 303, OfferPurchase)));
        Clock.Advance(turn.Next - Clock.GetUtcNow());
        Assert.Equal(200, (await Buy(keen, 303, OfferPurchase)).Status);
        var entry = (await Offers(keen)).Single(entry => (int)entry!["advanced_offer_shop_package"]!["id"]! == 303)!;
        Assert.Equal((1, 3, offer.Turns.Stock - 1), ((int)entry["buy_count"]!, (int)entry["per_player_use_limit"]!, (int)entry["total_use_limit"]!));
        Assert.Equal(turn.Shown % offer.Turns.Turns + 1, (int)entry["offer_turn"]!["turn"]!);
    }

    [Fact]
    public async Task An_offer_before_its_first_turn_is_coming_soon_and_a_one_time_offer_stays_bought_in_later_turns()
    {
        await StartShop();
        var buyer = await Buyer(gems: 1000);
        Assert.Equal(200, (await Buy(buyer, 301, OfferPurchase)).Status);
        Clock.Advance(ShopCatalogue.Find(301)!.Turns!.Period);
        Assert.Equal((409, "player_usage_limit"), await Refusal(Buy(buyer, 301, OfferPurchase)));

        var early = ShopCatalogue.Find(301)!.Turns!.At(ShopRules.TurnsBegin - TimeSpan.FromHours(1));
        Assert.Equal((OfferState.ComingSoon, ShopRules.TurnsBegin, 1), (early.State, early.Start, early.Shown));
    }

    private async Task<JsonArray> Offers(Buyer buyer) =>
        (await Send("GET", "/api/shop/package/shop/advanced-offer/", token: Fresh(buyer))).Body!.AsArray();

    private static async Task<(int, string?)> Refusal(Task<(int Status, JsonNode? Body)> answer)
    {
        var (status, body) = await answer;
        return (status, Code(body));
    }
}
