/*
 * Checks purchase buttons from the price they show to the events that a finished purchase sends.
 * The first tests call the visual applier and the bought-state strategies directly; the later ones
 * present a package on a fake card through a presenter from PurchaseButtonFixture. They then press
 * the button, give the awaited answer and step the game, because the code that follows an answer
 * does not run inside the call that gives it. Answers are handed out in the order the questions
 * were asked, so the order in which buttons are presented matters where several of them ask.
 */
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.PurchaseButtons;
using Kessik.Client.Economy.ShopCore.Purchases;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class PurchaseButtonTests
{
    [Fact]
    public void Each_kind_of_price_dresses_the_button_in_persian_digits_with_its_currency()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        (Cost Cost, VisualConfigsAttribute? Looks, string Main, string? Icon, string? Word)[] cases =
        [
            (Price(12000), null, "۱۲٬۰۰۰", "coin", null),
            (Price(50, "gem"), Looks(new CurrencyImageVisualAttribute("https://x/gem.png")), "۵۰", "https://x/gem.png", null),
            (new NormalCost(new NormalCurrency<RealCurrency>("toman", 25000, [])), null, "۲۵٬۰۰۰", null, "ت"),
            (new FreeCost(), null, "رایگان", null, null),
            (new WatchAdCost { Amount = 3 }, Looks(new AdsImageVisualAttribute("ad")), "رایگان: ۳", "ad", null),
        ];
        // Icon and word count only while the button shows them, so a value left in a hidden field
        // reads as null.
        foreach (var (cost, looks, main, icon, word) in cases)
        {
            var button = new FakeButton();
            client.Game.Await(shop.Applier.ApplyCostVisualsAsync(button, cost, looks));
            Assert.Equal((main, icon, word), (button.MainText, button.ShowsCurrencyImage ? button.CurrencyImage : null,
                button.ShowsCurrencyText ? button.CurrencyText : null));
            // Null means that nobody set it: dressing a price must not decide whether the button
            // can be pressed.
            Assert.Null(button.Interactable);
        }

        // Discounted: the discounted price in front, the full one in the discount's place.
        var discounted = new FakeButton();
        var model = With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(Price(1000)), new ShopPackageDiscountedCostAttribute(Price(750)));
        shop.Applier.ApplyCost(model, discounted, null, model.GetAttribute<ShopPackagePurchaseButtonAttribute>()!);
        // ApplyCost is not awaited, so a step lets any work it leaves pending finish before the
        // texts are read.
        client.Game.Step();
        Assert.Equal(("۷۵۰", "۱٬۰۰۰", true), (discounted.MainText, discounted.DiscountText, discounted.ShowsDiscount));
        // Not every cost can stand as a discounted one: a free cost is refused with an exception,
        // not shown as a blank price.
        Assert.Throws<InvalidCastException>(() => shop.Applier.ApplyDiscountedCost(discounted, new FreeCost()));

        // The same button is used again because its discount is showing, so the bought look has to
        // take it away.
        shop.Applier.ApplyBoughtButtonVisuals(discounted);
        Assert.Equal(("خریداری شده", false, false, 1), (discounted.MainText, discounted.Interactable, discounted.ShowsDiscount, discounted.AnimationStops));
    }

    [Fact]
    public void A_limited_offer_is_bought_once_the_player_may_buy_no_more_or_owns_it_and_a_daily_one_once_owned_or_cached()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        var limited = new PurchaseLimitBoughtStateStrategy(shop.Wallet, shop.Applier);
        // The second number is how many purchases the player has left, not how many he has made.
        // With one left the offer stays open, and at zero it closes although five remain in total.
        var gems = With<LimitedShopPackageModel>(new ShopPackageItemsAttribute([new(Gems(100))]), new PlayerPurchasesAttribute(5, 1));
        Assert.False(limited.TryApplyBoughtState(gems, new FakeButton()));
        gems.GetAttribute<PlayerPurchasesAttribute>()!.PlayerPurchasedLimitCount = 0;
        Assert.True(limited.TryApplyBoughtState(gems, new FakeButton()));

        // Three purchases are left here, so the limit cannot close the offer and only owning the
        // avatar can.
        var avatar = With<LimitedShopPackageModel>(new ShopPackageItemsAttribute([Avatar("a1")]), new PlayerPurchasesAttribute(5, 3));
        var untouched = new FakeButton();
        Assert.False(limited.TryApplyBoughtState(avatar, untouched));
        // A strategy that answers false must not have written to the button, since the caller goes
        // on to show the price on it.
        Assert.Empty(untouched.Texts);
        shop.Wallet.Owned.Add("a1");
        Assert.True(limited.TryApplyBoughtState(avatar, new FakeButton()));

        var daily = new WalletBoughtStateStrategy(shop.Wallet, shop.Applier);
        var sticker = With<DailyShopPackageModel>(new ShopPackageItemsAttribute([Avatar("a2")]));
        Assert.False(daily.TryApplyBoughtState(sticker, new FakeButton()));
        // Marks the package as purchased without putting a2 among the owned items, so the record
        // of the purchase is enough by itself.
        shop.Wallet.Bought.Add(sticker);
        var bought = new FakeButton();
        Assert.True(daily.TryApplyBoughtState(sticker, bought));
        Assert.Equal("خریداری شده", bought.MainText);
        // A daily package needs at least one item: an empty list throws and is not taken as not
        // bought.
        Assert.Throws<ArgumentOutOfRangeException>(() => daily.TryApplyBoughtState(With<DailyShopPackageModel>(new ShopPackageItemsAttribute([])), bought));
    }

    // A gift, a pack or a prize may bring what the shop sells: coupons that the player holds are sold again, and a one-off
    // item that they have is closed in words that do not say they bought it.
    [Fact]
    public void What_the_player_got_otherwise_leaves_coupons_on_sale_and_closes_a_one_off_item_as_owned_not_bought()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        var daily = new WalletBoughtStateStrategy(shop.Wallet, shop.Applier);
        var limited = new PurchaseLimitBoughtStateStrategy(shop.Wallet, shop.Applier);
        var coupons = With<DailyShopPackageModel>(new ShopPackageItemsAttribute([new(new NormalCurrency<CouponCurrency>("kiss", 5, []))]));
        // The wallet now reports the coupon as held, so the refusal below must come from the kind
        // of item and not from an empty wallet.
        shop.Wallet.Owned.Add("kiss");
        var onSale = new FakeButton();
        Assert.False(daily.TryApplyBoughtState(coupons, onSale));
        Assert.Empty(onSale.Texts);

        shop.Wallet.Owned.Add("a3");
        // The limited package still has one purchase left and neither package is in Bought, so
        // ownership alone closes both.
        foreach (var (strategy, model) in new (IBoughtStateStrategy, ShopPackageModel)[]
        {
            (daily, With<DailyShopPackageModel>(new ShopPackageItemsAttribute([Avatar("a3")]))),
            (limited, With<LimitedShopPackageModel>(new ShopPackageItemsAttribute([Avatar("a3")]), new PlayerPurchasesAttribute(5, 1))),
        })
        {
            var owned = new FakeButton();
            Assert.True(strategy.TryApplyBoughtState(model, owned));
            Assert.Equal((PurchaseButtonVisualApplier.OwnedText, false), (owned.MainText, owned.Interactable));
        }
    }

    [Fact]
    public void A_coin_package_buys_at_once_and_a_press_while_its_purchase_is_open_buys_nothing_more()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        var button = new FakeButton();
        var model = With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(Price(300)));
        client.Game.Await(shop.Currency().Present(model, new FakeCard(button)));
        Assert.Equal((true, "۳۰۰"), (button.Active, button.MainText));

        // The second press arrives while the first purchase is still unanswered and must not reach
        // the handler, hence one question for two presses.
        button.Press();
        button.Press();
        Assert.Equal(1, shop.Handler.Asked);
        shop.Handler.Answer(new PurchaseSuccessResult());
        client.Game.Step();
        Assert.Same(model, Assert.Single(shop.Of<SucceedPurchaseEvent>()).GetData());
        // Only the use of an advert makes advert buttons refresh; a purchase for coins must not
        // send them to the server.
        Assert.Empty(shop.Of<UpdateWatchAdsButtonState>());

        // The button has to take presses again after a success, and further down after a failure.
        // Had this press been ignored, the queue would be empty and Answer would throw.
        button.Press();
        shop.Handler.Answer(new InsufficientCoinPurchaseFailureResult());
        client.Game.Step();
        Assert.IsType<InsufficientCoinPurchaseFailureResult>(Assert.Single(shop.Of<FailedPurchaseEvent>()).PurchaseFailedResult);

        // Anything but a success or a failure tells nothing.
        button.Press();
        shop.Handler.Answer(new UnnamedResult());
        client.Game.Step();
        // One success and one failure from above; the third result added nothing.
        Assert.Equal(2, shop.Events.Count);

        // A package without a purchase button attribute has nothing to sell, so both presenters
        // must leave its button inactive.
        var hidden = new FakeButton();
        client.Game.Await(shop.Currency().Present(With<CurrencyShopPackageModel>(), new FakeCard(hidden)));
        client.Game.Await(shop.Daily().Present(With<DailyShopPackageModel>(), new FakeCard(hidden)));
        Assert.False(hidden.Active);
    }

    [Fact]
    public void An_advert_package_counts_its_cool_down_in_hours_asks_the_server_at_zero_and_every_advert_button_asks_after_one_is_used()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        var now = shop.Clock.GetCurrenctTime();
        var (cooling, fresh, coins) = (new FakeButton(), new FakeButton(), new FakeButton());
        // The two extra seconds give the countdown something to lose: it reads 01:00:02 now and
        // 01:00:01 after one second.
        var waiting = With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(new WatchAdCost { Amount = 0, NextAdTime = now.AddHours(25).AddSeconds(2) }));
        var ready = With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(new WatchAdCost { Amount = 2 }));
        client.Game.Await(shop.Currency().Present(waiting, new FakeCard(cooling)));
        client.Game.Await(shop.Currency().Present(ready, new FakeCard(fresh)));
        client.Game.Await(shop.Currency().Present(With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(Price(9))), new FakeCard(coins)));

        // Whole days are dropped: 25 hours read as one.
        Assert.Equal(("۰۱:۰۰:۰۲", false, false), (cooling.MainText, cooling.Interactable, cooling.ShowsCurrencyImage));
        Assert.Equal(("رایگان: ۲", true), (fresh.MainText, fresh.Interactable));
        client.Game.Advance(1);
        Assert.Equal("۰۱:۰۰:۰۱", cooling.MainText);

        // The last advert used: every advert button asks the server, the coin one does not.
        fresh.Press();
        shop.Handler.Answer(new PurchaseSuccessResult());
        client.Game.Step();
        Assert.Single(shop.Of<UpdateWatchAdsButtonState>());
        // Two questions come from the cooling and the fresh button. A third would mean that the
        // coin button had asked too.
        Assert.Equal(2, shop.Adverts.Asked);
        // The cooling button was presented first, so it gets the first answer. Its 2.5 seconds
        // show as 02, as the fraction is cut off and not rounded up.
        shop.Adverts.Answer(new() { CanWatchVideo = false, NextAdsTime = shop.Clock.GetCurrenctTime().AddSeconds(2.5) });
        // With no reply from the server the button keeps the text it had.
        shop.Adverts.Answer(null);
        client.Game.Step();
        Assert.Equal(("۰۰:۰۰:۰۲", false), (cooling.MainText, cooling.Interactable));
        Assert.Equal("رایگان: ۲", fresh.MainText);

        // At zero the text for that moment shows, and the server is asked again.
        client.Game.Advance(3.1);
        Assert.Equal("۰۰:۰۰:۰۰", cooling.MainText);
        Assert.Equal(3, shop.Adverts.Asked);
        shop.Adverts.Answer(new() { CanWatchVideo = true, AdsCount = 4 });
        // The new count comes from AdsCount, so 4 replaces the amount of 0 that the package was
        // presented with.
        client.Game.Step(2);
        Assert.Equal(("رایگان: ۴", true), (cooling.MainText, cooling.Interactable));

        // A next advert time already past changes nothing.
        var stale = new FakeButton();
        // No advert is left and there is no time to wait for, so the presenter writes neither a
        // price nor a countdown. Empty text and a null Interactable show that the button was not
        // touched.
        client.Game.Await(shop.Currency().Present(With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(
            new WatchAdCost { Amount = 0, NextAdTime = now.AddMinutes(-1) })), new FakeCard(stale)));
        Assert.Equal(("", null), (stale.MainText, stale.Interactable));
    }

    [Fact]
    public void A_disposed_button_stops_counting_and_listening()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        var button = new FakeButton();
        var presenter = shop.Currency();
        var model = With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(
            new WatchAdCost { Amount = 0, NextAdTime = shop.Clock.GetCurrenctTime().AddMinutes(5) }));
        client.Game.Await(presenter.Present(model, new FakeCard(button)));
        presenter.Dispose();
        // Counted after Dispose, so what was written earlier does not matter. One more countdown
        // tick in the three seconds below would raise it.
        var shown = button.Texts.Count;

        client.Game.Advance(3);
        // Would make a live advert button ask the server, as it is on the same propagator; a
        // disposed one must have left it.
        shop.Global.Propagate(new UpdateWatchAdsButtonState());
        Assert.Equal((shown, 0), (button.Texts.Count, shop.Adverts.Asked));
    }

    [Fact]
    public void In_the_gifting_mode_a_giftable_package_is_a_confirmed_gift_and_one_that_cannot_be_given_says_so()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        var (giftable, plain, refused) = (new FakeButton(), new FakeButton(), new FakeButton());
        // Three cases of giftability: allowed, not mentioned, and forbidden. The last two behave
        // differently in the gifting mode, so a missing attribute must not be read as false.
        var gift = With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(Price(10)), new GiftibiltyShopPackageAttribute(true));
        var own = With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(Price(10)));
        var never = With<DailyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(Price(10)), new GiftibiltyShopPackageAttribute(false),
            new ShopPackageItemsAttribute([Avatar("x")]));
        client.Game.Await(shop.Currency().Present(gift, new FakeCard(giftable)));
        client.Game.Await(shop.Currency().Present(own, new FakeCard(plain)));
        client.Game.Await(shop.Daily().Present(never, new FakeCard(refused)));
        shop.Mode.Gifting = true;
        // Sent after the flag is set, so a presenter that reads the mode while handling the event
        // sees the new one.
        shop.Global.Propagate(OnShopModeSwitchEvent.To<GiftingShopMode>());
        Assert.Equal("۱۰", giftable.MainText);
        Assert.Equal((false, false), (refused.Interactable, refused.ShowsCurrencyImage));

        giftable.Press();
        // Declining ends the attempt without asking GiftHandler and leaves the button ready for
        // the next press.
        shop.Confirm.Answer(false);
        client.Game.Step();
        giftable.Press();
        shop.Confirm.Answer(true);
        client.Game.Step();
        shop.GiftHandler.Answer(new PurchaseSuccessResult());
        client.Game.Step();
        Assert.Single(shop.Of<SucceedGiftingPurchaseEvent>());
        // Two presses led to one gift, as the declined one stopped at the confirmation, and the
        // ordinary handler was not asked at all.
        Assert.Equal((0, 1), (shop.Handler.Asked, shop.GiftHandler.Asked));

        // Without a giftability attribute the player buys for himself.
        plain.Press();
        // Both confirmations belong to the giftable button, so this purchase went ahead without
        // one.
        Assert.Equal((1, 2), (shop.Handler.Asked, shop.Confirm.Asked));

        shop.Mode.Gifting = false;
        shop.Global.Propagate(OnShopModeSwitchEvent.To<NormalShopMode>());
        client.Game.Step();
        // Leaving the gifting mode has to undo the refusal: the price returns and the button can
        // be pressed again.
        Assert.Equal(("۱۰", true), (refused.MainText, refused.Interactable));
    }

    [Fact]
    public void A_daily_package_shows_bought_after_a_purchase_but_a_gift_leaves_it_as_it_was()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        var button = new FakeButton();
        var model = With<DailyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(Price(70)), new ShopPackageItemsAttribute([Avatar("a")]),
            new GiftibiltyShopPackageAttribute(true));
        client.Game.Await(shop.Daily().Present(model, new FakeCard(button)));
        client.Game.Step();
        Assert.Equal(("۷۰", true), (button.MainText, button.Interactable));

        // No switch event is sent here, so the presenter must read the mode at the moment of the
        // press.
        shop.Mode.Gifting = true;
        button.Press();
        button.Press();
        shop.Preview.Answer(new PurchaseSuccessResult());
        client.Game.Step();
        // The button keeps its price because the gift went to someone else, and the player may
        // still buy the package for himself.
        Assert.Equal((1, 1, "۷۰"), (shop.Preview.Asked, shop.Of<SucceedGiftingPurchaseEvent>().Count, button.MainText));

        shop.Mode.Gifting = false;
        button.Press();
        shop.Preview.Answer(new PurchaseSuccessResult());
        client.Game.Step();
        // Nothing was added to the fake wallet, so the bought look follows from the purchase
        // result and does not wait for the wallet to catch up.
        Assert.Equal(("خریداری شده", false), (button.MainText, button.Interactable));
        // OfType would also count derived events, so a single one shows that the gift was not
        // reported as a purchase as well.
        Assert.Single(shop.Of<SucceedPurchaseEvent>());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(3601, false)]
    [InlineData(3600, true)]
    public void A_limited_offer_takes_presses_only_inside_its_window_ends_included(int secondsFromStart, bool open)
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        // Moves the window and not the clock: -1 puts the start one second ahead of now, and 3601
        // puts the end of the one-hour window one second behind.
        var start = shop.Clock.GetCurrenctTime().AddSeconds(-secondsFromStart);
        var button = new FakeButton();
        client.Game.Await(shop.Limited().Present(Offer(new OfferTimeWindowAttribute(start, start.AddHours(1))), new FakeCard(button)));
        Assert.Equal(open, button.Interactable);
    }

    [Fact]
    public void A_limited_offer_counts_each_purchase_against_both_limits_and_shuts_when_none_is_left()
    {
        using var client = new TestClient();
        var shop = new PurchaseButtonFixture();
        var button = new FakeButton();
        // Five purchases are left in total and one for this player. A success takes one from each,
        // giving 4 and 0, and the zero shuts the button.
        var purchases = new PlayerPurchasesAttribute(5, 1);
        var model = Offer(purchases);
        client.Game.Await(shop.Limited().Present(model, new FakeCard(button)));
        button.Press();
        shop.Preview.Answer(new PurchaseSuccessResult());
        client.Game.Step();
        Assert.Equal((0, 4), (purchases.PlayerPurchasedLimitCount, purchases.TotalPurchaseLimitCount));
        Assert.Equal(("خریداری شده", false), (button.MainText, button.Interactable));
        Assert.Single(shop.Of<PackageReachesLimitOfPurchaseEvent>());

        // No total limit: nothing is counted.
        var unlimited = new PlayerPurchasesAttribute(0, 2);
        var other = new FakeButton();
        client.Game.Await(shop.LimitedGift().Present(Offer(unlimited), new FakeCard(other)));
        other.Press();
        shop.Preview.Answer(new PurchaseSuccessResult());
        client.Game.Step();
        Assert.Equal((2, 0), (unlimited.PlayerPurchasedLimitCount, unlimited.TotalPurchaseLimitCount));

        // Sold out at set-up, and shut when the offer ends.
        var soldOut = new FakeButton();
        client.Game.Await(shop.Limited().Present(Offer(new RemainingOfferCountAttribute(0)), new FakeCard(soldOut)));
        Assert.Equal(false, soldOut.Interactable);
        // Goes out on Internal, which the limited presenters of this fixture share. The other
        // button is the one to check, as the sold-out one was shut already.
        shop.Internal.Propagate(new OfferFinishedEvent());
        Assert.Equal(false, other.Interactable);
    }

    /// <summary>
    /// Every offer costs 40 gems and holds 100, which is not a one-off item that ownership could
    /// close. The extras should be of kinds not listed here, because a lookup takes the first entry
    /// of a class.
    /// </summary>
    private static LimitedShopPackageModel Offer(params ShopPackageAttribute[] extra) => With<LimitedShopPackageModel>(
        [new ShopPackagePurchaseButtonAttribute(Price(40, "gem")), new ShopPackageItemsAttribute([new(Gems(100))]), .. extra]);

    /// <summary>
    /// Derives straight from PurchaseResult, so it matches neither the success nor the failure
    /// branch.
    /// </summary>
    private sealed class UnnamedResult : PurchaseResult;
}
