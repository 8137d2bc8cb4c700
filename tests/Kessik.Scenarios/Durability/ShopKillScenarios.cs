using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Offers;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;
using Kessik.Engine.Localization;
using Kessik.Scenarios.TwoClients;

namespace Kessik.Scenarios.Durability;

/// <summary>
/// The game, with its backend in the same process as <c>./run</c> has it, buys through its payment system and is killed at
/// each step of each kind of purchase: as it is pressed, with the server's work done and its answer not yet back, between
/// paying at the gateway and verifying, and once answered. Each launch after a kill shows, on screen and in the store, the
/// purchase granted once or not at all, and verifies a receipt that the killed one kept.
/// </summary>
public sealed class ShopKillScenarios
{
    private const string Name = "نسیم";
    private const string Gateway = "درگاه پرداخت آزمایشی", Pay = "پرداخت";
    private const string WithoutCash = "/api/player/purchase_with_out_cash", Verify = "/api/player/verify";
    private const string OfferWithoutCash = "/api/player/advanced_offer_purchase_without_cash";
    private const string Success = "PurchaseSuccessResult";

    // What the wallet is given before the first purchase, so that every step can pay.
    private const int GivenCoins = 20_000, GivenGems = 2_000;

    // One kill of each launch's purchase, and how many times it may have been granted by the time the next launch is home.
    private static readonly int[] None = [0], Once = [1], NoneOrOnce = [0, 1];

    [Fact]
    public void Coins_bought_with_gems_are_charged_and_granted_once_or_not_at_all_whatever_step_is_killed() => KillAtEach(
        new Good(111, "buy 111 gem 20 currency", Coins: 1000, Gems: -20),
        [
            new("as it is pressed", NoneOrOnce, launch => launch.Buy()),
            new("charged, its answer lost and asked again", Once, launch => launch.BuyUnanswered(), Unanswered: WithoutCash),
            new("once it is answered", Once, launch => launch.BuyToTheEnd(Success)),
        ]);

    [Fact]
    public void A_support_package_bought_with_gems_gives_one_support_package_once_or_not_at_all_whatever_step_is_killed() => KillAtEach(
        new Good(132, "buy 132 gem 60 currency", Coins: 2000, Gems: -60, Supports: 1),
        [
            new("charged, its answer lost and asked again", Once, launch => launch.BuyUnanswered(), Unanswered: WithoutCash),
            new("as it is pressed", NoneOrOnce, launch => launch.Buy()),
            new("once it is answered", Once, launch => launch.BuyToTheEnd(Success)),
        ]);

    [Fact]
    public void A_free_package_of_the_day_is_granted_at_the_servers_price_once_and_never_again_whatever_step_is_killed()
    {
        // The client says it is free; the server takes its price. Each daily package is bought once. No package of a day is on
        // sale the next, so the device's clock is set where an hour is left of the day.
        var now = DateTimeOffset.UtcNow;
        var ahead = ShopRules.DayOf(now) == ShopRules.DayOf(now + TimeSpan.FromHours(1))
            ? TimeSpan.Zero
            : ShopRules.StartOfDay(ShopRules.DayOf(now) + 1) - now + TimeSpan.FromMinutes(1);
        var package = ShopCatalogue.DailyOn(ShopRules.DayOf(now + ahead))
            .First(each => each.Goods[0].Kind == GoodKind.Item && each.Goods[0].Loan is null);
        var (coins, gems) = package.Price.Unit == PriceUnit.Coin ? (-package.Price.Charged, 0) : (0, -package.Price.Charged);
        KillAtEach(
            new Good(package.Id, $"buy {package.Id} free 0 daily", coins, gems, Item: package.Goods[0].Slug, Items: package.Goods[0].Amount),
            [
                new("charged, its answer lost and asked again", Once, launch => launch.BuyUnanswered(), Unanswered: WithoutCash),
                new("as it is pressed again", None, launch => launch.Buy()),
                new("once its second purchase is refused", None, launch => launch.BuyToTheEnd("PlayerUsageLimitPurchaseFailureResult")),
            ],
            ahead);
    }

    [Fact]
    public void Gems_bought_for_cash_are_granted_once_or_not_at_all_and_a_kept_receipt_is_verified_at_the_next_start() => KillAtEach(
        new Good(101, "buy 101 cash 19000 currency", Coins: 0, Gems: 80),
        [
            new("with the gateway open", None, launch => launch.AtTheGateway()),
            // A launch that leaves a receipt or a paid order is followed by one whose verify works, which verifies it as it starts.
            new("between paying and verifying", Once, launch => launch.PaidNotVerified(), Unreachable: Verify),
            new("paid, the gateway's answer lost", Once, launch => launch.PayUnanswered(), Unanswered: "/api/payment/gateway"),
            new("once it is answered", Once, launch => launch.PayToTheEnd()),
            new("verified, its answer lost", Once, launch => launch.VerifyUnanswered(), Unanswered: Verify),
        ]);

    [Fact]
    public void A_limited_offer_bought_for_cash_is_granted_once_and_a_kept_receipt_is_verified_at_the_next_start()
    {
        // An offer paid in toman on sale for an hour at least from a moment not far ahead, to which the device's clock is set.
        var (offer, ahead) = OfferOnSale(offer => offer.Price.Unit == PriceUnit.Toman);
        var gems = offer.Goods.Where(good => good.Kind == GoodKind.Gem).Sum(good => good.Amount);
        KillAtEach(new Good(offer.Id, $"buy {offer.Id} cash {offer.Price.Charged} limited", Coins: 0, Gems: gems),
        [
            new("with the gateway open", None, launch => launch.AtTheGateway()),
            new("between paying and verifying", Once, launch => launch.PaidNotVerified(), Unreachable: Verify),
            new("paid again, its order refused", None, launch => launch.BuyToTheEnd("PlayerUsageLimitPurchaseFailureResult")),
        ],
            ahead);
    }

    [Fact]
    public void A_starter_package_bought_for_cash_is_granted_once_and_once_it_is_a_second_purchase_is_refused() => KillAtEach(
        new Good(501, "buy 501 cash 30000 starter", Coins: 2000, Gems: 60, Item: "kiss", Items: 5, Offers: true),
        [
            new("with the gateway open", None, launch => launch.AtTheGateway()),
            new("between paying and verifying", Once, launch => launch.PaidNotVerified(), Unreachable: Verify),
            new("once its second order is refused", None, launch => launch.BuyToTheEnd("PlayerUsageLimitPurchaseFailureResult")),
        ]);

    [Fact]
    public void A_starter_package_whose_verify_was_granted_and_never_answered_is_granted_once() => KillAtEach(
        new Good(502, "buy 502 cash 60000 starter", Coins: 5000, Gems: 150, Item: "bomb", Items: 5, Offers: true),
        [
            new("verified, its answer lost", Once, launch => launch.VerifyUnanswered(), Unanswered: Verify),
            new("paid again, refused", None, launch => launch.BuyToTheEnd("PlayerUsageLimitPurchaseFailureResult")),
        ]);

    [Fact]
    public void A_watched_advert_pays_once_or_not_at_all_whatever_step_is_killed() => KillAtEach(
        new Good(16, "buy 16 advert 1 currency", Coins: ShopRules.CoinAdvertAmount, Gems: 0),
        [
            new("in the middle of the advert", None, launch => launch.Watch(toTheEnd: false)),
            new("claimed, its answer lost", Once, launch => launch.WatchUnanswered(), Unanswered: "/api/reward/package/16/claim_watch_video"),
            new("once the claim is answered", Once, launch => launch.Watch(toTheEnd: true), PassCoolDown: true),
        ]);

    [Fact]
    public void A_limited_offer_bought_with_gems_is_charged_and_granted_once_and_never_again_whatever_step_is_killed()
    {
        // An offer paid in gems on sale for an hour at least from a moment not far ahead, to which the device's clock is set.
        var (offer, ahead) = OfferOnSale(offer => offer is { Price.Unit: PriceUnit.Gem, Turns.PerPlayer: 1 });
        var goods = offer.Goods;
        var coins = goods.Where(good => good.Kind == GoodKind.Coin).Sum(good => good.Amount);
        var item = goods.First(good => good.Kind == GoodKind.Item);
        KillAtEach(
            new Good(offer.Id, $"buy {offer.Id} gem {offer.Price.Charged} limited", coins, -offer.Price.Charged, Item: item.Slug, Items: item.Amount),
            [
                new("charged, its answer lost and asked again", Once, launch => launch.BuyUnanswered(), Unanswered: OfferWithoutCash),
                new("as it is pressed again", None, launch => launch.Buy()),
                new("once its second purchase is refused", None, launch => launch.BuyToTheEnd("PlayerUsageLimitPurchaseFailureResult")),
            ],
            ahead);
    }

    [Fact]
    public void A_starter_package_paid_with_the_gateways_answer_lost_or_answered_before_its_screen_is_granted_once()
    {
        var pack = OfferCatalogue.StarterOf(503)!.Package;
        var coupon = pack.Goods.First(good => good is { Kind: GoodKind.Item, Amount: > 1 });
        var good = new Good(pack.Id, $"buy {pack.Id} cash {pack.Price.Charged} starter", Sum(pack, GoodKind.Coin), Sum(pack, GoodKind.Gem),
            Item: coupon.Slug, Items: coupon.Amount, Offers: true);
        KillAtEach(good,
        [
            new("paid, the gateway's answer lost", Once, launch => launch.PayUnanswered(), Unanswered: "/api/payment/gateway"),
            new("paid again, refused", None, launch => launch.BuyToTheEnd("PlayerUsageLimitPurchaseFailureResult")),
        ]);
        KillAtEach(good with { Package = 501, Order = "buy 501 cash 30000 starter", Coins = 2000, Gems = 60, Item = "kiss", Items = 5 },
        [
            new("once it is answered, before its screen", Once, launch => launch.PayToTheEnd()),
        ]);
    }

    [Fact]
    public void The_occasional_offer_bought_for_cash_is_granted_once_and_a_kept_receipt_is_verified_at_the_next_start()
    {
        // The edition on sale for an hour at least from a moment not far ahead, to which the device's clock is set.
        var (offer, ahead) = OccasionalOnSale();
        var good = new Good(offer.Id, $"buy {offer.Id} cash {offer.Price.Charged} currency", Sum(offer, GoodKind.Coin), Sum(offer, GoodKind.Gem), Offers: true);
        KillAtEach(good,
        [
            new("with the gateway open", None, launch => launch.AtTheGateway()),
            new("between paying and verifying", Once, launch => launch.PaidNotVerified(), Unreachable: Verify),
            new("paid again, its order refused", None, launch => launch.BuyToTheEnd("PlayerUsageLimitPurchaseFailureResult")),
        ],
            ahead);
        KillAtEach(good,
        [
            new("verified, its answer lost", Once, launch => launch.VerifyUnanswered(), Unanswered: Verify),
        ],
            ahead);
    }

    [Fact]
    public void A_limited_offer_for_cash_whose_verify_was_granted_and_never_answered_is_granted_once()
    {
        var (offer, ahead) = OfferOnSale(offer => offer.Price.Unit == PriceUnit.Toman);
        KillAtEach(new Good(offer.Id, $"buy {offer.Id} cash {offer.Price.Charged} limited", Sum(offer, GoodKind.Coin), Sum(offer, GoodKind.Gem)),
        [
            new("verified, its answer lost", Once, launch => launch.VerifyUnanswered(), Unanswered: Verify),
            new("paid again, refused", None, launch => launch.BuyToTheEnd("PlayerUsageLimitPurchaseFailureResult")),
        ],
            ahead);
    }

    [Fact]
    public void An_offer_killed_once_its_purchase_is_answered_and_before_its_screen_is_granted_once()
    {
        var (occasional, aheadOfOccasional) = OccasionalOnSale();
        KillAtEach(
            new Good(occasional.Id, $"buy {occasional.Id} cash {occasional.Price.Charged} currency", Sum(occasional, GoodKind.Coin), Sum(occasional, GoodKind.Gem), Offers: true),
            [new("once the verify is answered", Once, launch => launch.PayToTheEnd())],
            aheadOfOccasional);

        var (cash, aheadOfCash) = OfferOnSale(offer => offer.Price.Unit == PriceUnit.Toman);
        KillAtEach(
            new Good(cash.Id, $"buy {cash.Id} cash {cash.Price.Charged} limited", Sum(cash, GoodKind.Coin), Sum(cash, GoodKind.Gem)),
            [new("once the verify is answered", Once, launch => launch.PayToTheEnd())],
            aheadOfCash);

        var (gems, aheadOfGems) = OfferOnSale(offer => offer is { Price.Unit: PriceUnit.Gem, Turns.PerPlayer: 1 });
        var item = gems.Goods.First(good => good.Kind == GoodKind.Item);
        KillAtEach(
            new Good(gems.Id, $"buy {gems.Id} gem {gems.Price.Charged} limited", Sum(gems, GoodKind.Coin), -gems.Price.Charged, Item: item.Slug, Items: item.Amount),
            [new("once the purchase is answered", Once, launch => launch.BuyToTheEnd(Success))],
            aheadOfGems);
    }

    private static int Sum(ShopPackage package, GoodKind kind) => package.Goods.Where(good => good.Kind == kind).Sum(good => good.Amount);

    /// <summary>The occasional offer's package, and how far ahead of now an hour of one edition's sale begins.</summary>
    private static (ShopPackage Offer, TimeSpan Ahead) OccasionalOnSale()
    {
        var now = DateTimeOffset.UtcNow;
        for (var ahead = TimeSpan.Zero; ahead < OfferCatalogue.EditionPeriod * 2; ahead += TimeSpan.FromMinutes(30))
        {
            var (edition, later) = (OfferCatalogue.EditionAt(now + ahead), OfferCatalogue.EditionAt(now + ahead + TimeSpan.FromHours(1)));
            if (edition.OnSale && later.OnSale && edition.Index == later.Index)
                return (edition.Offer.Package, ahead);
        }

        throw new InvalidOperationException("No edition of the occasional offer is on sale within two of its periods.");
    }

    /// <summary>The first offer of a kind, and how far ahead of now an hour of its sale, in one turn, begins.</summary>
    private static (ShopPackage Offer, TimeSpan Ahead) OfferOnSale(Func<ShopPackage, bool> kind)
    {
        var now = DateTimeOffset.UtcNow;
        for (var ahead = TimeSpan.Zero; ahead < TimeSpan.FromDays(8); ahead += TimeSpan.FromMinutes(30))
        {
            if (ShopCatalogue.Limited.FirstOrDefault(offer => kind(offer) && offer.Turns is { } turns
                && turns.At(now + ahead).State == OfferState.OnSale && turns.At(now + ahead + TimeSpan.FromHours(1)).State == OfferState.OnSale
                && turns.At(now + ahead).Index == turns.At(now + ahead + TimeSpan.FromHours(1)).Index) is { } offer)
                return (offer, ahead);
        }

        throw new InvalidOperationException("No such offer is on sale within a week.");
    }

    /// <summary>
    /// Launches the game on one device again and again, buying the good in each launch and killing it at its step; each next
    /// launch, and a last one that quits, checks that the step granted the good as often as it may, in the store and on the
    /// home page, and that no paid receipt is left waiting.
    /// </summary>
    /// <param name="ahead">How far ahead of the wall the device's clock, and its backend's, run.</param>
    private static void KillAtEach(Good good, Step[] steps, TimeSpan ahead = default)
    {
        using var device = new ShopDevice(ahead);
        using (var first = device.Launch(null, null, good))
        {
            first.Home();
            first.Quit();
        }

        device.Give(GivenCoins, GivenGems);
        var (before, killed) = (device.Ledger(good), (Step?)null);
        foreach (var step in steps.Append(new("at the end of the test", None, launch => launch.Quit())))
        {
            if (step.PassCoolDown)
                device.PassAdvertCoolDown();
            using var launch = device.Launch(step.Unanswered, step.Unreachable, good);
            launch.Home();
            if (killed is not null)
            {
                launch.WaitForNoReceipts();
                var now = device.Ledger(good);
                var granted = now.Granted - before.Granted;
                Assert.True(killed.Grants.Contains(granted), $"Killed {killed.Moment}, the package was granted {granted} times.");
                Assert.Equal((killed.Moment, before.Coins + (granted * good.Coins), before.Gems + (granted * good.Gems)), (killed.Moment, now.Coins, now.Gems));
                Assert.Equal((killed.Moment, before.Supports + (granted * good.Supports), before.Items + (granted * good.Items)),
                    (killed.Moment, now.Supports, now.Items));
                launch.Shows(now.Coins, now.Gems);
                before = now;
            }

            step.Until(launch);
            launch.Kill();
            killed = step;
        }
    }

    /// <summary>What one purchase of the package gives and takes.</summary>
    /// <param name="Order">The seat's order that buys it.</param>
    /// <param name="Item">The inventory item it grants, if any, and how many of it.</param>
    /// <param name="Offers">Whether the backend offers the starter pack, which the good is one of.</param>
    private sealed record Good(int Package, string Order, int Coins, int Gems, int Supports = 0, string? Item = null, int Items = 0, bool Offers = false);

    /// <param name="Grants">How many times the killed launch may have granted the package, counted once the next is home.</param>
    /// <param name="Unanswered">A path that the launch's backend carries out and never answers.</param>
    /// <param name="Unreachable">A path that the launch's backend answers as if it were down.</param>
    /// <param name="PassCoolDown">Whether the advert's cool-down is over before the launch.</param>
    private sealed record Step(
        string Moment, int[] Grants, Action<Launch> Until, string? Unanswered = null, string? Unreachable = null, bool PassCoolDown = false);

    /// <summary>What the store holds of the player and the package: the wallet, what was granted, and the support packages.</summary>
    private sealed record Ledger(int Coins, int Gems, int Granted, int Supports, int Items);

    /// <summary>The shop's device, on the wall's clock or a set time ahead of it, and what its store holds of purchases.</summary>
    private sealed class ShopDevice(TimeSpan ahead) : KillDevice("nasim", ahead)
    {
        public Launch Launch(string? unanswered, string? unreachable, Good? good = null) =>
            new(this, good, base.Launch(unanswered, unreachable, good?.Offers == true));

        public Ledger Ledger(Good good)
        {
            var player = Scalar("SELECT id FROM players");
            var granted = good.Package is ShopRules.CoinAdvertPackage or ShopRules.GemAdvertPackage
                ? Scalar($"SELECT count(*) FROM advert_grants WHERE player_id = {player} AND package_id = {good.Package} AND claimed_at IS NOT NULL")
                : Scalar($"SELECT count(*) FROM shop_purchases WHERE player_id = {player} AND package_id = {good.Package}");
            var item = good.Item is null ? 0 : Scalar($"""
                SELECT coalesce(sum(amount), 0) FROM inventory_items
                WHERE player_id = {player} AND currency_id = {InventoryCatalogue.Find(good.Item)!.CurrencyId}
                """);
            return new(
                Scalar($"SELECT amount FROM balances WHERE player_id = {player} AND currency = {(int)Currency.Coin}"),
                Scalar($"SELECT amount FROM balances WHERE player_id = {player} AND currency = {(int)Currency.Gem}"),
                granted,
                Scalar($"SELECT count(*) FROM supports WHERE player_id = {player}"),
                item);
        }

        /// <summary>Fills the wallet, between launches, as the player might have over time.</summary>
        public void Give(int coins, int gems)
        {
            Execute($"UPDATE balances SET amount = amount + {coins} WHERE currency = {(int)Currency.Coin}");
            Execute($"UPDATE balances SET amount = amount + {gems} WHERE currency = {(int)Currency.Gem}");
        }

        /// <summary>Moves the adverts already claimed back by a cool-down, between launches, as if it had gone by.</summary>
        public void PassAdvertCoolDown()
        {
            var by = (long)ShopRules.AdvertCoolDown.TotalSeconds;
            Execute($"UPDATE advert_grants SET claimed_at = claimed_at - {by}, issued_at = issued_at - {by} WHERE claimed_at IS NOT NULL");
        }

        /// <summary>The order that the last launch paid at the gateway, with its status.</summary>
        public string? LastOrderStatus() => Text("SELECT status FROM payment_orders ORDER BY opened_at DESC, rowid DESC LIMIT 1");

        public int Purchases(int package) => Scalar($"SELECT count(*) FROM shop_purchases WHERE package_id = {package}");

        public int Claims() => Scalar("SELECT count(*) FROM advert_grants WHERE claimed_at IS NOT NULL");
    }

    /// <summary>One launch of the game, and the steps of a purchase in it, each waiting for what it needs.</summary>
    private sealed class Launch(ShopDevice device, Good? good, SeatProcess seat) : IDisposable
    {
        private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

        public void Home() => seat.Order($"home {Name}");

        /// <summary>Starts the purchase, as a press of its button does, and waits for nothing.</summary>
        public void Buy() => seat.Order(good!.Order);

        /// <summary>Buys, and waits for the outcome, which must be of that kind.</summary>
        public void BuyToTheEnd(string outcome)
        {
            Buy();
            Assert.Equal(outcome, seat.Ask("bought"));
        }

        /// <summary>
        /// Buys on a backend that charges and grants but never answers, and lets the payment layer ask again with the same key
        /// once its patience is over, which the server answers with nothing more.
        /// </summary>
        public void BuyUnanswered()
        {
            var before = device.Purchases(good!.Package);
            Buy();
            Assert.True(SpinWait.SpinUntil(() => device.Purchases(good.Package) > before, Patience), "The purchase was never made.");
            seat.Order("wait 8");
        }

        public void AtTheGateway()
        {
            Buy();
            seat.Order($"see {Gateway}");
        }

        /// <summary>Pays at the gateway on a backend that pays the order and never says so.</summary>
        public void PayUnanswered()
        {
            AtTheGateway();
            seat.Order($"tap {Pay}");
            Assert.True(SpinWait.SpinUntil(() => device.LastOrderStatus() == "paid", Patience), "The order was never paid.");
            Assert.Equal("1", seat.Ask("receipts"));
        }

        /// <summary>Pays, and the verify finds the server down: the receipt is kept.</summary>
        public void PaidNotVerified()
        {
            AtTheGateway();
            seat.Order($"tap {Pay}");
            Assert.Equal("PurchaseFailedResult", seat.Ask("bought"));
            Assert.Equal(("paid", "1"), (device.LastOrderStatus(), seat.Ask("receipts")));
        }

        /// <summary>Pays, and the verify grants on a backend that never answers it.</summary>
        public void VerifyUnanswered()
        {
            AtTheGateway();
            seat.Order($"tap {Pay}");
            Assert.True(SpinWait.SpinUntil(() => device.LastOrderStatus() == "verified", Patience), "The receipt was never verified.");
            Assert.Equal("1", seat.Ask("receipts"));
        }

        public void PayToTheEnd()
        {
            AtTheGateway();
            seat.Order($"tap {Pay}");
            Assert.Equal(Success, seat.Ask("bought"));
        }

        /// <summary>Watches the house advert, closed in its middle or seen to its end and claimed.</summary>
        public void Watch(bool toTheEnd)
        {
            seat.Order("advert");
            Buy();
            seat.Order("see آگهی");
            if (!toTheEnd)
            {
                seat.Order("wait 2");
                return;
            }

            seat.Order("tap ادامه");
            Assert.Equal(Success, seat.Ask("bought"));
        }

        /// <summary>Watches the advert to its end, on a backend that pays the claim and never answers it.</summary>
        public void WatchUnanswered()
        {
            var before = device.Claims();
            seat.Order("advert");
            Buy();
            seat.Order("see آگهی");
            seat.Order("tap ادامه");
            Assert.True(SpinWait.SpinUntil(() => device.Claims() > before, Patience), "The advert was never claimed.");
        }

        /// <summary>A receipt that a killed launch kept is verified once the next is up.</summary>
        public void WaitForNoReceipts() =>
            Assert.True(SpinWait.SpinUntil(() => seat.Ask("receipts") == "0", Patience), "A kept receipt was never verified.");

        /// <summary>The home page shows the wallet as the store holds it.</summary>
        public void Shows(int coins, int gems)
        {
            seat.Order($"see {Persian.Number(coins)}");
            seat.Order($"see {Persian.Number(gems)}");
        }

        public void Kill()
        {
            if (!seat.HasExited)
                seat.Kill();
        }

        public void Quit()
        {
            seat.Order("quit");
            Assert.True(SpinWait.SpinUntil(() => seat.HasExited, Patience), "The game did not quit.");
        }

        public void Dispose() => seat.Dispose();
    }
}
