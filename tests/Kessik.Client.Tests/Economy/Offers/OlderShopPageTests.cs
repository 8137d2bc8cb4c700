/*
 * Drives the older shop page through purchases and checks both ends: what the cards show, and what
 * the server's balance and purchase table hold. A purchase test takes a world from Morning, gets a
 * loaded page from Open, presses a card or tile, and pumps the game until the page's
 * PurchaseInFlight task has completed before it asserts. Offers are addressed by package id, which
 * ModelOf turns into the model that the page keys its cards by. The cases differ in how they pay:
 * gems through a preview, toman through the gateway, or a payment service that fails.
 */
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Offers.LimitedOffers;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Caches;
using Kessik.Client.Tests.Economy.Payments;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Economy.Offers;

/// <summary>The older page against the real backend: its offers' cards, and an offer bought once through its preview.</summary>
public sealed class OlderShopPageTests
{
    private const int CoinSack = 303, RoyalPack = 301, Party = 302;

    /// <summary>
    /// Built by hand with a fixed offset and no daylight saving rules, so the result depends
    /// neither on the machine's zone nor on its zone data. The 21:00 UTC of Morning becomes 00:30
    /// of the next day here.
    /// </summary>
    private static TimeZoneInfo Tehran { get; } = TimeZoneInfo.CreateCustomTimeZone("Asia/Tehran", new(3, 30, 0), "Tehran", "Iran Standard Time");

    /// <summary>A world at half an hour into a day in Tehran, when every offer is in its window (as the shop's backend tests take it).</summary>
    private static PaymentWorld Morning() => new(new Kessik.Engine.Headless.VirtualClock(new DateTimeOffset(2027, 2, 10, 21, 0, 0, TimeSpan.Zero)));

    /// <summary>
    /// Installs the services before the page is instantiated, and returns only once the offers'
    /// cards are built, so callers can press a card at once.
    /// </summary>
    private static Shop_Page Open(PaymentWorld world)
    {
        new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        new FeatureLevelCacheScheduler_ServiceInstaller().Install();
        new ShopManager_ServiceInstaller().Install();
        new LimitedOfferManager_ServiceInstaller().Install();
        new AdvancedLimitedOfferManager_ServiceInstaller().Install();
        var page = SceneObject.Instantiate(new Template<Shop_Page>(() => new Shop_Page { DeviceTimeZone = Tehran }, "older shop page"), Stage.Root);
        page.PrepareState(() => { });
        // The three conditions belong together: a pending count of zero could also be read before
        // the first card was begun, so the wait asks for the cached data and the three presenters
        // as well.
        world.Net.Game.Until(() => page.dataCached && page.PendingOfferCards == 0 && page.advancedLimitedOfferPresenters.Count == 3);
        world.Net.Settle();
        return page;
    }

    /// <summary>
    /// Single throws when no entry, or more than one, carries the package id. Callers look the
    /// model up afresh after a purchase instead of keeping it, so they still find the right card if
    /// the page has rebuilt its models.
    /// </summary>
    private static ALOModel ModelOf(Shop_Page page, int package) =>
        page.aloModelToAloResponseCollection.Single(pair => pair.Value.AdvancedOfferShopPackage!.Id == package).Key;

    [Fact]
    public void An_offer_pressed_twice_in_its_preview_is_bought_once_at_the_servers_price_and_a_refusal_can_be_tried_again()
    {
        using var world = Morning();
        var page = Open(world);
        Assert.True(page.coinSection.Active);
        // The comparison covers the order too: 301, 302, 303.
        Assert.Equal([RoyalPack, 302, CoinSack], page.advancedLimitedOfferServerData.Select(offer => offer.AdvancedOfferShopPackage!.Id));

        // Too few gems: buy closes the preview, the server refuses, nothing is taken, and the card opens a new preview.
        world.Hold(Currency.Gem, 10);
        page.OnAdvancedLimitedOfferButtonPressed(ModelOf(page, CoinSack));
        var preview = world.WaitFor<Popup_CosmeticPurchasePreview>();
        preview.OnPressPurchase();
        // IsCompleted is true for success and failure alike, so this wait says nothing of the
        // outcome; the balance and the purchase table below do.
        world.Net.Game.Until(() => page.PurchaseInFlight is { IsCompleted: true });
        world.Net.Settle();
        Assert.True(preview.IsClosing);
        Assert.Equal(10, world.Gems);
        Assert.Equal(0, world.Net.Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases"));
        // The list is copied before the loop, because closing a popup may change the collection
        // that is being searched.
        foreach (var shown in Stage.FindAll<Kessik.Client.Ui.Popups.BasePopup>().ToList())
            shown.Close();
        world.Net.Game.Advance(1);

        world.Hold(Currency.Gem, 500);
        page.OnAdvancedLimitedOfferButtonPressed(ModelOf(page, CoinSack));
        var again = world.WaitFor<Popup_CosmeticPurchasePreview>();
        // WaitFor looks a popup up by its type, so the earlier preview could satisfy it. This
        // shows that a second one was really opened.
        Assert.NotSame(preview, again);
        preview = again;
        // Both presses come with no game step between them, so the second arrives before the first
        // purchase has been pumped any further.
        preview.OnPressPurchase();
        preview.OnPressPurchase();
        world.Net.Game.Until(() => page.PurchaseInFlight is { IsCompleted: true });
        // Waits for the cards again, on the same counts as in Open, since the asserts below read
        // them as they stand after the purchase.
        world.Net.Game.Until(() => page.PendingOfferCards == 0 && page.advancedLimitedOfferPresenters.Count == 3);
        world.Net.Settle();
        // One purchase costs 120 and leaves 380; if the second press had counted too, 260 would be
        // left.
        Assert.Equal(500 - 120, world.Gems);
        Assert.Equal(1, world.Net.Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE package_id = {CoinSack}"));

        // The card shows one fewer left; the record holds the turn that was bought in, and three a turn leaves it on sale.
        var offer = page.aloModelToAloResponseCollection[ModelOf(page, CoinSack)];
        Assert.Equal((999, false), (offer.TotalUseLimit, offer.HasBought));
        Assert.True(ServiceLocator.Find<AdvancedLimitedOfferManager>().IsOfferBought(offer));
        Assert.True(page.advancedLimitedOfferPresenters[ModelOf(page, CoinSack)].view.priceButton.Interactable);
        world.Net.Game.TakeErrors();
    }

    [Fact]
    public void A_one_time_offer_that_the_server_counts_as_bought_shows_bought_whatever_the_device_remembers()
    {
        using var world = Morning();
        world.Hold(Currency.Gem, 400);
        // The sale is made directly in the backend and before the page opens, so the page takes no
        // part in it and can learn of it only from the server.
        world.Net.Backend.Shop.Sell(world.Player, Kessik.Backend.Meta.Shop.ShopCatalogue.Find(RoyalPack)!);
        var page = Open(world);
        Kessik.Engine.Device.Preferences.SetString(AdvancedLimitedOfferManager.BoughtOffersDatabaseId, "[]");
        var card = page.advancedLimitedOfferPresenters[ModelOf(page, RoyalPack)];
        Assert.Equal((true, false), (card.model!.Payment!.HasBought, card.view.priceButton.Interactable));
        // The other offer can still be bought, so the bought state belongs to the one package and
        // not to the whole page.
        Assert.True(page.advancedLimitedOfferPresenters[ModelOf(page, CoinSack)].view.priceButton.Interactable);
    }

    [Fact]
    public void An_offer_in_toman_is_paid_at_the_gateway_verified_on_the_offers_route_and_then_shows_bought()
    {
        using var world = Morning();
        var page = Open(world);
        // Taken before the purchase, so the check below measures the 150 gems gained and does not
        // depend on what a new player starts with.
        var gems = world.Gems;
        page.OnAdvancedLimitedOfferButtonPressed(ModelOf(page, Party));
        // A price in toman skips the preview that gem offers go through; the next popup is the
        // gateway's.
        Assert.Null(page.OpenPreview);
        _ = world.WaitFor<Kessik.Client.Economy.Payments.Popup_PaymentGateway>().Choose(Kessik.Client.Economy.Payments.GatewayChoice.Pay);
        world.Net.Game.Until(() => page.PurchaseInFlight is { IsCompleted: true });
        world.Net.Game.Until(() => page.PendingOfferCards == 0 && page.advancedLimitedOfferPresenters.Count == 3);
        world.Net.Settle();
        Assert.Equal(gems + 150, world.Gems);
        // The entry must match in full, method and path, so a verification sent by another route
        // would not pass.
        Assert.Contains("POST /api/player/verify/advanced-offer-payment/", world.Wire.Sent);
        Assert.Equal(59_000, world.Net.Backend.Store.Scalar<int>($"SELECT paid_amount FROM shop_purchases WHERE package_id = {Party}"));
        var card = page.advancedLimitedOfferPresenters[ModelOf(page, Party)];
        Assert.Equal((true, false), (card.model!.Payment!.HasBought, card.view.priceButton.Interactable));
        world.Net.Game.TakeErrors();
    }

    [Fact]
    public void A_coin_package_priced_in_gems_is_bought_by_its_own_id_with_gems()
    {
        using var world = Morning();
        var page = Open(world);
        world.Hold(Currency.Gem, 100);
        var tiles = page.coinSection.Packages.FindAll<ShopPackagePresenter>().ToList();
        var sack = tiles.Single(tile => tile.packageData!.id == 112);
        // The text is 100 in Persian digits. The player holds exactly 100 gems, so a purchase at
        // this price must bring the balance to 0 below.
        Assert.Equal(("۱۰۰", true), (sack.purchaseButtonText, sack.purchaseButton.Icon is not null));
        sack.OnPurchaseButtonPressed();
        world.Net.Game.Until(() => page.PurchaseInFlight is { IsCompleted: true });
        world.Net.Settle();
        Assert.Equal(0, world.Gems);
        Assert.Equal(1, world.Net.Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE package_id = 112"));
        // Package 111 must stay unsold: a page that bought by something other than the tile's own
        // id could charge for a different package.
        Assert.Equal(0, world.Net.Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE package_id = 111"));
        world.Net.Game.TakeErrors();
    }

    [Fact]
    public void A_payment_step_that_breaks_under_a_toman_offer_ends_as_a_failed_purchase()
    {
        using var world = Morning();
        var page = Open(world);
        // The service is replaced only after the page has loaded with the working one, so nothing
        // but the payment step breaks.
        ServiceLocator.UnRegister<Kessik.Client.Economy.Payments.PurchaseService>();
        ServiceLocator.Register(new BrokenPayments());
        page.OnAdvancedLimitedOfferButtonPressed(ModelOf(page, Party));
        world.Net.Game.Until(() => page.PurchaseInFlight is { IsCompleted: true });
        // The payment task is faulted, yet the page's own task must end normally: the exception is
        // to be turned into the failure message checked below and not passed on.
        Assert.False(page.PurchaseInFlight!.IsFaulted);
        world.Net.Game.Advance(0.5);
        Assert.True(world.Net.Game.Shows(Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer.message_ShopPurchaseFailed));
        Assert.True(page.advancedLimitedOfferPresenters[ModelOf(page, Party)].view.priceButton.Interactable);
        world.Net.Game.TakeErrors();
    }

    private sealed class BrokenPayments : Kessik.Client.Economy.Payments.PurchaseService
    {
        /// <summary>
        /// Returns a faulted task instead of throwing, so the exception appears when the task is
        /// awaited and not at the call itself.
        /// </summary>
        public Task<Kessik.Client.Economy.Payments.PurchaseResult> PurchaseAsync(Kessik.Client.Economy.Payments.ShopPackageModel shopPackage) =>
            Task.FromException<Kessik.Client.Economy.Payments.PurchaseResult>(new InvalidOperationException("the gateway broke"));
    }
}
