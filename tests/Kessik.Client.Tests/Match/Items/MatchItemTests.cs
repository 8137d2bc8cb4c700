/*
 * Checks how match items are priced, paid for and reported, and how the server's records become
 * items. Most tests build a consumer with Table, over a real container and feasibility checker but
 * with a fake wallet and notifier, then compare the coins left with the uses reported. The
 * container, the record adapter and the sorting of payments are tested directly. The last test
 * installs the mocked feature and uses its services through the ServiceLocator.
 */
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.Items;
using Kessik.Client.Match.Items.Requests;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Services;
using Newtonsoft.Json;

namespace Kessik.Client.Tests.Match.Items;

public sealed class MatchItemTests
{
    /// <summary>
    /// The numbers are what each use in turn takes in coins; -1 marks a use that is refused.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 50, 80, 120, -1 })]
    [InlineData(0, new[] { 120, 120, 120, 120 })]
    public void A_limited_emote_climbs_its_ladder_and_an_unlimited_one_costs_its_last_step(int limit, int[] paid)
    {
        // The gem price shares index 1 with the 50 coins and must not count as a step: in coins
        // the ladder is 50, 80, 120. With limit 0 each use costs the last step, 120.
        var (wallet, consumer, reported) = Table(Emote("bomb", limit, null, (1, 50), (1, 2, "gem"), (2, 80), (3, 120)));
        foreach (var price in paid)
        {
            var before = wallet.Coins;
            consumer.Consume("BOMB");
            // A refused use leaves the coins as they were, so -1 is raised to 0 for the
            // comparison.
            Assert.Equal(Math.Max(price, 0), before - wallet.Coins);
        }

        // With limit 3 the fourth use is not reported; without a limit all four are.
        Assert.Equal(limit == 0 ? 4 : 3, reported.Count);
    }

    [Fact]
    public void A_coupon_pays_before_the_price_and_is_reported_as_the_payment()
    {
        var (wallet, consumer, reported) = Table(Emote("egg", 0, new CurrencyImplementation(40, "egg_coupon", 1), (1, 50)));
        wallet.Held["egg_coupon"] = 1;
        consumer.Consume("egg");
        consumer.Consume("egg");
        // The one coupon pays for the first use, and the second takes 50 of the 1000 coins.
        Assert.Equal((0, 950), (wallet.Held["egg_coupon"], wallet.Coins));
        Assert.Equal(["egg_coupon", "coin"], reported.Select(use => use.Currency.GetName()));
    }

    [Fact]
    public void A_use_in_a_chosen_currency_reports_that_currency()
    {
        var (wallet, consumer, reported) = Table(Emote("bomb", 0, null, (1, 60), (1, 2, "gem")));
        consumer.Consume("bomb", "GEM");
        // The use takes 2 of the 5 gems and leaves the coins alone, though the item has a coin
        // price too.
        Assert.Equal((3, 1000), (wallet.Held["gem"], wallet.Coins));
        Assert.Equal("gem", reported.Single().Currency.GetName());
    }

    [Theory]
    [InlineData("too little in the wallet", 20)]
    [InlineData("no price in that currency", 1000)]
    public void A_use_the_wallet_cannot_pay_or_that_has_no_price_in_the_chosen_currency_is_neither_counted_nor_reported(string why, int coins)
    {
        // The second step costs 90, so a use that was wrongly counted would show as a changed
        // price below.
        var bomb = Emote("bomb", 2, null, (1, 60), (2, 90));
        var (wallet, consumer, reported) = Table(bomb);
        wallet.Held["coin"] = coins;
        if (why == "too little in the wallet")
            consumer.Consume("bomb");
        else
            consumer.Consume("bomb", "gem");
        Assert.Empty(reported);
        // The price is still that of the first step, 60, so the refused use did not move the
        // ladder.
        Assert.Equal((coins, 60), (wallet.Coins, bomb.GetCurrentBaseCost().GetCurrency().GetAmount()));
    }

    [Fact]
    public void A_use_in_a_chosen_currency_that_a_coupon_paid_reports_the_coupon()
    {
        var (wallet, consumer, reported) = Table(Emote("egg", 0, new CurrencyImplementation(40, "egg_coupon", 1), (1, 50)));
        wallet.Held["egg_coupon"] = 1;
        // Naming a currency does not bypass the coupon: it is spent first and the coins stay at
        // 1000.
        consumer.Consume("egg", "coin");
        Assert.Equal((0, 1000), (wallet.Held["egg_coupon"], wallet.Coins));
        Assert.Equal("egg_coupon", reported.Single().Currency.GetName());
    }

    [Fact]
    public void An_unknown_item_or_one_past_its_ladder_is_not_used()
    {
        // The ladder has a single step of 60.
        var speech = new ExtraSpeechTimeImplementation(1, "speak10", MatchItemType.ExtraSpeechTime, 10, 0,
            [Cost(1, 60)], 0, null);
        var (wallet, consumer, reported) = Table(speech);
        consumer.Consume("nothing");
        consumer.Consume("speak10");
        consumer.Consume("speak10");
        // Only the first use of speak10 is paid and reported, 1000 - 60 = 940. The second has no
        // step left, unlike an emote with limit 0, which goes on at its last price.
        Assert.Equal((940, 1), (wallet.Coins, reported.Count));
        Assert.Null(speech.GetCurrentCost("coin"));
    }

    [Fact]
    public void The_container_finds_by_name_in_any_case_and_keeps_the_servers_order()
    {
        var container = new MatchItemContainer();
        // A container that has not been filled yet answers with an empty list, and its items
        // cannot be consumed.
        Assert.Empty(container.RetrieveMatchItemsWithReadAccess(MatchItemType.Emote));
        Assert.False(new MatchItemConsumeFeasibilityChecker(container).CanConsume("bomb"));
        // An item of another type stands between the two emotes, so the list below shows both the
        // filter and the kept order.
        container.InitializeMatchItems(
            [Emote("tomato", 0, null, (1, 5)), new ExtraSpeechTimeImplementation(1, "speak10", 0, 10, 0, [], 3, null),
                Emote("Bomb", 0, null, (1, 5))]);
        Assert.Equal(["tomato", "Bomb"], container.RetrieveMatchItemsWithReadAccess(MatchItemType.Emote).Select(i => i.GetName()));
        // Read and write access must lead to one object, or a use counted through one would not
        // show through the other.
        Assert.Same(container.RetrieveMatchItemWithReadAccess("bomb"), container.RetrieveMatchItemWithWriteAccess("BOMB"));
        Assert.Equal("coin", container.RetrieveMatchItemWithReadAccess("tomato")!.GetCurrentCost("Coin")!.GetCurrency().GetName());
    }

    [Fact]
    public void The_servers_records_become_items_in_their_order()
    {
        // The costs share a currency and differ by index, and the second record has a type name
        // that is not known and no coupon.
        const string Answer = """
            [
              {"id": 7, "type": {"name": "emote"}, "name": "bomb", "limit_per_match": 2, "match_type": [{"id": 1, "name": "x"}],
               "token_currency": {"id": 40, "name": "bomb_coupon", "type": 3},
               "costs": [{"id": 1, "currency": {"id": 1, "name": "coin"}, "amount": 60, "index": 1},
                         {"id": 2, "currency": {"id": 1, "name": "coin"}, "amount": 90, "index": 2}]},
              {"id": 8, "type": {"name": "Mystery"}, "name": "speak10", "amount": 10, "costs": []}
            ]
            """;
        var items = new ConsumableMatchItemAdapter().Convert(JsonConvert.DeserializeObject<List<ConsumableMatchItemDto>>(Answer)!);

        var bomb = Assert.IsType<EmoteImplementation>(items[0]);
        // The argument is the step's index, not a position from 0: 2 picks the cost of 90.
        Assert.Equal((7, 90), (bomb.GetID(), bomb.GetCosts(2).Single().GetCurrency().GetAmount()));
        // The record gives no amount for the coupon currency; the item's coupon gets an amount of
        // 1.
        Assert.Equal(("bomb_coupon", 1), (bomb.GetCouponCurrencyReadAccess()!.GetName(), bomb.GetCouponCurrencyReadAccess()!.GetAmount()));
        // The unknown type "Mystery" becomes extra speech time, with the record's amount as its
        // seconds or steps untouched: 10.
        var speech = Assert.IsType<ExtraSpeechTimeImplementation>(items[1]);
        Assert.Equal((10, null), (speech.GetExtraTimeAmount(), speech.GetCouponCurrencyReadAccess()));
    }

    /// <summary>
    /// Coins and gems count as bought in the game and a name ending in _Coupon as a coupon, with
    /// mixed case accepted; another name falls to the last place.
    /// </summary>
    [Theory]
    [InlineData("Coin", MatchItemConsumerRequestHandlerImplementation.BoughtInGame)]
    [InlineData("gem", MatchItemConsumerRequestHandlerImplementation.BoughtInGame)]
    [InlineData("bomb_Coupon", MatchItemConsumerRequestHandlerImplementation.Coupon)]
    [InlineData("speak10", MatchItemConsumerRequestHandlerImplementation.SomewhereElse)]
    public void A_use_says_where_it_was_paid_from(string currency, string place) =>
        Assert.Equal(place, MatchItemConsumerRequestHandlerImplementation.ExtractBoughtPlace(currency));

    [Fact]
    public void The_mocked_feature_offers_every_service_and_its_eleven_emotes()
    {
        using var client = new TestClient();
        var wallet = WalletFeatureInitializer.InstallWallet(new Silent());
        // The two uses of the bomb at the end leave nothing of these 100 coins.
        wallet.InitializeCurrencies([new CurrencyImplementation(1, "coin", 100)]);
        new MockedMatchItemFeatureInitializer().OnInitialize();

        var items = ServiceLocator.Find<MatchItemRetrieverService>();
        Assert.Equal(MockedMatchItemFeatureInitializer.MockedEmoteNames,
            items.RetrieveMatchItemsWithReadAccess(MatchItemType.Emote).Select(item => item.GetName()));
        Assert.Equal(["speak10"], items.RetrieveMatchItemsWithReadAccess(MatchItemType.ExtraSpeechTime).Select(i => i.GetName()));
        Assert.True(ServiceLocator.Find<MatchItemConsumeFeasibilityCheckerService>().CanConsume("axe"));
        Assert.NotNull(ServiceLocator.Find<MatchItemDataGetterRequestService>());
        ServiceLocator.Find<MatchItemConsumeService>().Consume("bomb");
        ServiceLocator.Find<MatchItemConsumeService>().Consume("bomb");
        Assert.Equal(0, wallet.RetrieveCurrencyWithReadAccess("coin")!.GetAmount());
    }

    /// <summary>
    /// The full form, in which each cost names its index, price and currency; the two overloads
    /// below end here.
    /// </summary>
    private static EmoteImplementation Emote(
        string name, int limit, CurrencyReadAccess? coupon, params (int Index, int Price, string Currency)[] costs) =>
        new(1, name, MatchItemType.Emote, 0, [.. costs.Select(cost => Cost(cost.Index, cost.Price, cost.Currency))], limit, coupon);

    /// <summary>
    /// For ladders in coins only, so that tests can write plain pairs.
    /// </summary>
    private static EmoteImplementation Emote(string name, int limit, CurrencyReadAccess? coupon, params (int Index, int Price)[] costs) =>
        Emote(name, limit, coupon, [.. costs.Select(cost => (cost.Index, cost.Price, "coin"))]);

    /// <summary>
    /// A params list takes tuples of one shape, so this form lets one price in another currency
    /// stand second among pairs in coins.
    /// </summary>
    private static EmoteImplementation Emote(
        string name, int limit, CurrencyReadAccess? coupon, (int, int) first, (int, int, string) second, params (int, int)[] rest) =>
        Emote(name, limit, coupon, [(first.Item1, first.Item2, "coin"), second, .. rest.Select(cost => (cost.Item1, cost.Item2, "coin"))]);

    /// <summary>
    /// The currency's id is 2 for gems and 1 for the rest; the tests tell currencies apart by name.
    /// </summary>
    private static ConsumableMatchItemCost Cost(int index, int price, string currency = "coin") =>
        new ConsumableMatchItemCostImplementation(new CurrencyImplementation(currency == "gem" ? 2 : 1, currency, price), index);

    /// <summary>
    /// The container serves as both of its ports and the wallet as all three of its own, so checks
    /// and withdrawals see the same amounts. The returned list is the notifier's own and fills up
    /// as the test consumes.
    /// </summary>
    private static (FakeWallet, MatchItemConsumer, List<(ConsumableMatchItem Item, Currency Currency)>) Table(
        params ConsumableMatchItem[] items)
    {
        var container = new MatchItemContainer();
        container.InitializeMatchItems([.. items]);
        var (wallet, notifier) = (new FakeWallet(), new Notifier());
        return (wallet, new MatchItemConsumer(
            container, container, new MatchItemConsumeFeasibilityChecker(container), wallet, notifier, wallet, wallet), notifier.Uses);
    }

    private sealed class FakeWallet : WalletWithdrawerInputPort, ReadableCurrencyRetrieverInputPort, WalletEnoughCurrencyCheckerInputPort
    {
        /// <summary>
        /// Names are compared without case, as the tests ask for "GEM" and hold "gem". Tests add
        /// coupons or change the coins here directly.
        /// </summary>
        public Dictionary<string, int> Held { get; } = new(StringComparer.OrdinalIgnoreCase) { ["coin"] = 1000, ["gem"] = 5 };

        public int Coins => Held["coin"];

        /// <summary>
        /// Too small an amount changes nothing and raises nothing, so a test sees a refusal by the
        /// unchanged balance.
        /// </summary>
        public void Withdraw(string currencyName, int amount)
        {
            if (DoIHaveEnoughCurrency(currencyName, amount))
                Held[currencyName] -= amount;
        }

        /// <summary>
        /// A currency that is not held gives null, while one held at zero gives an object with
        /// amount 0. The amount is a snapshot, taken at the call.
        /// </summary>
        public CurrencyReadAccess? RetrieveCurrencyWithReadAccess(string currencyName) =>
            Held.TryGetValue(currencyName, out var amount) ? new CurrencyImplementation(currencyName == "gem" ? 2 : 1, currencyName.ToLowerInvariant(), amount) : null;

        public List<CurrencyReadAccess> RetrieveAllCurrencies() => [.. Held.Keys.Select(RetrieveCurrencyWithReadAccess).OfType<CurrencyReadAccess>()];

        /// <summary>
        /// The key is checked too, because a missing currency reads as 0 and would otherwise be
        /// enough for a price of 0.
        /// </summary>
        public bool DoIHaveEnoughCurrency(string currencyName, int amount) => Held.GetValueOrDefault(currencyName) >= amount && Held.ContainsKey(currencyName);
    }

    /// <summary>
    /// Keeps the uses in the order they were reported, each with the currency that paid.
    /// </summary>
    private sealed class Notifier : MatchItemConsumeNotifierOutputPort
    {
        public List<(ConsumableMatchItem Item, Currency Currency)> Uses { get; } = [];

        public void NotifyConsumingMatchItem(ConsumableMatchItem matchItem, Currency currency) => Uses.Add((matchItem, currency));
    }

    private sealed class Silent : WalletExceptionHandlerPresenter
    {
        public void HandleNotEnoughCurrencyException(string currencyName) { }

        public void HandleCurrencyNotFoundException() { }
    }
}
