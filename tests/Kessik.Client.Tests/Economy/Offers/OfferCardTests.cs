/*
 * Checks what the player sees and can press on offer cards, in the purchase preview and on the
 * shop page. Offers come from the builder in AdvancedLimitedOfferTests, pass through the adapter,
 * and are set up on a presenter placed on the stage. Time is a replaceable function on the card,
 * so countdowns are tested by moving a number and calling Tick, with no waiting. The objects need
 * a running client, so the tests create a TestClient or PaymentWorld before instantiating anything
 * and dispose of it at the end.
 */
using System.Text.Json.Nodes;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Offers.LimitedOffers;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Assets;
using Kessik.Engine;
using static Kessik.Client.Tests.Economy.Offers.AdvancedLimitedOfferTests;

namespace Kessik.Client.Tests.Economy.Offers;

/// <summary>An advanced offer's card in each state and price mode, the plain limited card, and the purchase preview.</summary>
public sealed class OfferCardTests
{
    /// <summary>
    /// A fixed moment in Unix seconds, against which the windows in these tests are set.
    /// </summary>
    private const long Now = 1_800_000_000;

    /// <summary>
    /// Builds a card that is ready to inspect. Now is replaced before Setup, because Setup already
    /// works out the state from it. The lambda captures this method's own copy of the time, so a
    /// test that moves time must assign its own function to the card.
    /// </summary>
    private static ALOPresenter Card(JsonObject offer, bool bought = false, long now = Now, int theme = 0)
    {
        var card = SceneObject.Instantiate(new Template<ALOPresenter>(() => new ALOPresenter(theme), "card"), Stage.Root);
        card.Now = () => now;
        card.Setup(AdvancedOfferResponseAdapter.AdaptResponseData(Read(offer), bought), _ => { }, new ALOSpriteCollection());
        return card;
    }

    /// <summary>
    /// Gives the moment as text, the form in which the offer builder takes its window.
    /// </summary>
    private static string At(long delta) => $"{Now + delta}";

    [Fact]
    public void A_card_shows_the_state_of_its_window_stock_and_turn()
    {
        using var client = new TestClient();
        (JsonObject Offer, ALOCardState State, bool Pressable, bool Next, bool Waiting, bool SoldOut)[] cases =
        [
            (Offer(start: At(-60), end: At(3600)), ALOCardState.Running, true, false, false, false),
            (Offer(start: At(90061), end: At(100000)), ALOCardState.NotStarted, false, false, false, false),
            (Offer(start: At(-60), end: At(3600), stock: 0), ALOCardState.SoldOut, false, true, false, true),
            (Offer(start: At(-7200), end: At(-60), turn: 1, turns: 3), ALOCardState.SoldOut, false, true, false, true),
            (Offer(start: At(-7200), end: At(-60), stock: 0, turn: 3, turns: 3), ALOCardState.Finished, false, false, true, true),
            (Offer(start: At(-60), end: At(3600), stock: 0, turn: 3, turns: 3), ALOCardState.SoldOut, false, false, true, true),
            (Offer(start: At(-7200), end: At(-60), turn: null), ALOCardState.Finished, false, false, true, true),
        ];
        // After the window closes, a later turn still to come gives SoldOut (turn 1 of 3), while
        // the last turn, or an offer without turns, gives Finished. Inside the window an empty
        // stock gives SoldOut on any turn. Only Running can be pressed. The next time is shown
        // while turns remain; otherwise the waiting text appears.
        foreach (var (offer, state, pressable, next, waiting, soldOut) in cases)
        {
            var card = Card(offer);
            var view = card.view;
            Assert.Equal((state, pressable), (card.State, view.priceButton.Interactable));
            // Both texts sit in the next-offer panel, so each counts as visible only when the
            // panel is active as well.
            Assert.Equal((next, waiting, soldOut), (view.determinedGroup.Active && view.nextOfferPanel.Active, view.waitForNextSpecialOfferTextField.Active && view.nextOfferPanel.Active, view.soldOutImage.Active));
            Assert.True(view.offerDetail.Active && !view.loadingMode.Active);
        }

        // 90061 seconds is 86400 + 3600 + 60 + 1, so each of the four parts of the countdown reads
        // 01. Before the start the card says only that the quantity is limited; the number left
        // appears once the offer is running.
        var soon = Card(Offer(start: At(90061), end: At(100000)));
        Assert.Equal(("شروع:", "۰۱:۰۱:۰۱:۰۱", "به تعداد محدود"), (soon.view.remainingTimeTitleTextField.Text, soon.view.remainingTimeTextField.Text, soon.view.remainingQuantityText.Text));
        var running = Card(Offer(start: At(-60), end: At(3600), stock: 12));
        Assert.Equal(("زمان باقیمانده:", " ۱۲ عدد باقی مانده "), (running.view.remainingTimeTitleTextField.Text, running.view.remainingQuantityText.Text));
    }

    [Fact]
    public void A_countdown_that_runs_out_shows_the_cards_new_state_and_an_ended_offer_cannot_be_bought()
    {
        using var client = new TestClient();
        var now = Now;
        var card = Card(Offer(start: At(-60), end: At(3)), now: now);
        // Replaces the frozen clock with one that reads the local variable, so that the later "now
        // += 3" reaches the card.
        card.Now = () => now;
        Assert.Equal((ALOCardState.Running, true), (card.State, card.view.priceButton.Interactable));
        var pressed = 0;
        // Set up again with the same model only to count presses.
        card.Setup(card.model!, _ => pressed++, new ALOSpriteCollection());

        // The tick on the very second it ends.
        now += 3;
        // The end second itself no longer belongs to the window. The offer is on turn 1 of 3, so
        // the card becomes SoldOut and not Finished.
        card.view.Tick();
        Assert.Equal((ALOCardState.SoldOut, false), (card.State, card.view.priceButton.Interactable));
        card.view.priceButton.Click();
        Assert.Equal(0, pressed);

        // One not yet started opens when its countdown ends.
        var soon = Card(Offer(start: At(2), end: At(3600)), now: Now);
        // The start second does belong to the window: at exactly start time the card is already
        // Running.
        soon.Now = () => Now + 2;
        soon.view.Tick();
        Assert.Equal((ALOCardState.Running, true), (soon.State, soon.view.priceButton.Interactable));
    }

    [Fact]
    public void The_price_shows_in_one_of_four_modes_in_the_offers_currency()
    {
        using var client = new TestClient();
        // The 150 and the 20 percent come from the builder's fixed payment data, and 120 is the
        // price actually paid.
        var discount = Card(Offer(start: At(-60), end: At(3600), price: 120));
        Assert.Equal((true, "۱۵۰", "۱۲۰", "۲۰٪", true), (discount.view.discountPriceMode.Active, discount.view.priceBeforeDiscountText.Text,
            discount.view.priceAfterDiscountText.Text, discount.view.buttonDiscountTextField.Text, discount.view.discountCurrencyImage.Active));

        // The offer still has a discount, but being bought takes precedence and hides the discount
        // prices.
        var bought = Card(Offer(start: At(-60), end: At(3600)), bought: true);
        Assert.Equal((true, false, false), (bought.view.afterBuyPriceButton.Active, bought.view.discountPriceMode.Active, bought.view.priceButton.Interactable));

        // A discount of 0 is needed to reach the normal mode. Real money shows a currency word in
        // place of the currency picture, and the price is grouped in thousands.
        var cash = Card(Offer(start: At(-60), end: At(3600), price: 250000, unit: "HardCurrency", discount: 0));
        Assert.Equal((true, "۲۵۰٬۰۰۰", "تومان", false), (cash.view.normalPriceMode.Active, cash.view.priceNormalText.Text, cash.view.normalCurrencyText.Text, cash.view.normalCurrencyImage.Active));

        var free = Card(Offer(start: At(-60), end: At(3600), price: 0, discount: 0));
        Assert.True(free.view.freePriceMode.Active);

        // Set up again and again, the card still reports one press once, to the latest action only.
        var pressedWith = new List<ALOModel>();
        var press = Card(Offer(start: At(-60), end: At(3600)));
        // This action throws if it is ever called, so the click below fails the test should Setup
        // add handlers instead of replacing them.
        press.Setup(press.model!, _ => throw new InvalidOperationException("an earlier action was pressed"), new ALOSpriteCollection());
        press.Setup(press.model!, pressedWith.Add, new ALOSpriteCollection());
        press.view.priceButton.Click();
        Assert.Equal([press.model!], pressedWith);
        press.SetBoughtMode();
        Assert.Equal((true, false), (press.view.afterBuyPriceButton.Active, press.view.priceButton.Interactable));
    }

    [Fact]
    public void A_limited_card_buys_once_by_its_id_and_the_preview_sends_once_until_a_refusal()
    {
        using var world = new Kessik.Client.Tests.Economy.Payments.PaymentWorld();
        new AssetManagerServiceImplementation_Installer().Install();
        var told = new List<string>();
        var card = SceneObject.Instantiate<LimitedOfferSinglePresenter>(Stage.Root);
        var package = new ShopPackage(9, "1", "", "", 35, "tea", "kessik.tea", [new(1, 1, "tea", "sticker_tea", CurrencyType.Gem)], "limited", "", "چای", "", 5, 0, 0);
        card.Setup(package, told.Add, isExistsInInventory: false);
        card.OnPurchaseButtonPressed();
        // The purchase action receives the package id as text, not the package.
        Assert.Equal(["9"], told);
        Assert.Equal(("۳۵", true), (card.purchaseButtonText, card.gemImageShown));

        var owned = SceneObject.Instantiate<LimitedOfferSinglePresenter>(Stage.Root);
        owned.Setup(package, told.Add, isExistsInInventory: true);
        // An item already in the inventory keeps its card, but the price gives way to the owned
        // text and the button is disabled.
        Assert.Equal((ShopAvatarPackagePresenter.Owned, false), (owned.purchaseButtonText, owned.tileButton.Interactable));

        var preview = SceneObject.Instantiate<Popup_CosmeticPurchasePreview>(Stage.Root);
        var requests = 0;
        preview.Setup(package, () => requests++, "sticker", false, null);
        Assert.Equal("خرید استیکر", preview.popupTitleText.Text);
        preview.OnPressPurchase();
        // The second press comes while the first request is unanswered and must be ignored, or the
        // player would send two purchases.
        preview.OnPressPurchase();
        Assert.Equal((1, true), (requests, preview.button.IsBusy));
        // A refusal frees the button, so the next press sends the second request.
        preview.PurchaseFailed();
        Assert.False(preview.button.IsBusy);
        preview.OnPressPurchase();
        Assert.Equal(2, requests);

        // An avatar drawn without a moving figure shows its picture, and the reveal grows it as an avatar's.
        var avatar = new ShopPackage(10, "1", "", "", 900, "7", "", [new(1, 1, "7", "avatar_7", CurrencyType.Coin)], "currency", "", "آقا رضا", "", -1, 0, 0);
        // The same preview is reused while its last press is still pending. Setup has to clear
        // that busy state, or the new item could not be bought.
        preview.Setup(avatar, null, "avatar", false, null);
        Assert.Equal((true, true, false), (preview.isAvatar, preview.customImage.Active && preview.customImage.Sprite is not null, preview.button.IsBusy));

        var offer = Read(Offer(price: 49.9, currency: "coupon_kiss")).AdvancedOfferShopPackage!;
        preview.SetupAdvancedLimitedOffer(offer, () => requests++, "coupon", false, null);
        // The preview shows 49.9 with its fraction, unlike the older shop package, which cuts it
        // to 49.
        Assert.Equal(("خرید کوپن", "۴۹.۹", true), (preview.popupTitleText.Text, preview.price.Text, preview.customImage.Active));
        // Success hides the button, shows the continue text and lets a click on the background
        // through, so the player can leave the popup.
        preview.PurchaseSuccessful(null);
        Assert.Equal((false, true, false), (preview.button.Active, preview.continueText.Active, preview.alreadyPressed));
        Assert.True(preview.isBackgroundClickable);
    }

    [Fact]
    public void The_page_is_withheld_only_outside_our_time_zone_and_draws_its_offers_smaller_on_a_tall_screen()
    {
        TimeZoneInfo Zone(string id, TimeSpan offset, string name) => TimeZoneInfo.CreateCustomTimeZone(id, offset, name, name);
        // The first zone has the known id; the second has an unrelated id, but its offset and
        // display name are 03:30. Either is enough, and the Berlin zone matches neither.
        Assert.True(Shop_Page.IsInOurTimeZone(Zone("Asia/Tehran", new(3, 30, 0), "Tehran")));
        Assert.True(Shop_Page.IsInOurTimeZone(Zone("Custom", new(3, 30, 0), "(UTC+03:30) Somewhere")));
        Assert.False(Shop_Page.IsInOurTimeZone(Zone("Europe/Berlin", new(1, 0, 0), "(UTC+01:00) Berlin")));

        using var client = new TestClient();
        var page = SceneObject.Instantiate(new Template<Shop_Page>(() => new Shop_Page(), "page"), Stage.Root);
        // 1920 / 1080 is about 1.78 and keeps full size, while 1944 / 1080 is exactly 1.8 and
        // shrinks the offers to 0.85. The limit therefore lies above the first ratio and no higher
        // than 1.8.
        page.ApplyScreenRatioScale(new(1080, 1920));
        Assert.Equal(1f, page.limitedOfferSection.Packages.Scale.X);
        page.ApplyScreenRatioScale(new(1080, 1944));
        Assert.Equal(0.85f, page.limitedOfferSection.Packages.Scale.X);
    }
}
