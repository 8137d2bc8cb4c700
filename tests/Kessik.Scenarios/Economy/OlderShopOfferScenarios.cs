/*
 * Buys the same two limited offers of the older shop page with two accounts in turn against one
 * backend, and checks what the players share, the stock left, apart from what is each one's own,
 * whether they have bought. Open puts the page on the stage and waits for its three offers, Offer
 * finds a card by its package id, and Buy goes through the preview and waits for the offers to
 * return. The second launch starts another game, so game and page are assigned anew before the
 * second player's steps.
 */
using Features.Core.DataManagement;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Economy;

/// <summary>The older shop page's offers against the real backend, bought by two players on two devices.</summary>
public sealed class OlderShopOfferScenarios
{
    private const int CoinSack = 303, RoyalPack = 301;

    /// <summary>Half an hour into a day in Tehran, when every offer is in its window.</summary>
    private static VirtualClock Morning() => new(new DateTimeOffset(2027, 2, 10, 21, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// A custom zone with a fixed offset and no daylight saving, so 21:00 UTC on 10 February reads
    /// as 00:30 on the 11th whatever the machine's own zone is.
    /// </summary>
    private static TimeZoneInfo Tehran { get; } = TimeZoneInfo.CreateCustomTimeZone("Asia/Tehran", new(3, 30, 0), "Tehran", "Iran Standard Time");

    private static Shop_Page Open(HeadlessGame game)
    {
        // The zone is set inside the template's factory, so the page already has it when
        // PrepareState runs.
        var page = SceneObject.Instantiate(new Template<Shop_Page>(() => new Shop_Page { DeviceTimeZone = Tehran }, "older shop page"), Stage.Root);
        page.PrepareState(() => { });
        // Cached data alone is not enough, because Offer indexes the presenters: the wait also
        // needs no card pending and all three in place.
        game.WaitUntil(() => page.dataCached && page.PendingOfferCards == 0 && page.advancedLimitedOfferPresenters.Count == 3, what: "the older page's offers");
        return page;
    }

    private static (ALOModel Model, ALOPresenter Card) Offer(Shop_Page page, int package)
    {
        // Single throws unless exactly one offer has the package. Callers look the offer up again
        // after a purchase, since the page shows its offers anew.
        var model = page.aloModelToAloResponseCollection.Single(pair => pair.Value.AdvancedOfferShopPackage!.Id == package).Key;
        return (model, page.advancedLimitedOfferPresenters[model]);
    }

    private static int Player() => int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Taps the card's price, then buy in its preview, which closes it, and waits for the page to show the offers again.</summary>
    private static void Buy(HeadlessGame game, Shop_Page page, int package)
    {
        // The price has to be scrolled into view, and given half a second to get there, before it
        // is tapped.
        var price = Offer(page, package).Card.view.priceButton;
        page.layoutGroupComponent.ScrollTo(price, Align.Center);
        game.Advance(0.5);
        game.Tap(price);
        var preview = game.WaitFor<Popup_CosmeticPurchasePreview>();
        game.Tap(preview.button);
        // The pattern is false while PurchaseInFlight is null, so the wait cannot end before a
        // purchase has been started.
        game.WaitUntil(() => page.PurchaseInFlight is { IsCompleted: true } && page.PendingOfferCards == 0 && page.advancedLimitedOfferPresenters.Count == 3,
            what: "the purchase and the offers again");

        // What the purchase brought is shown; the player closes it.
        foreach (var shown in Stage.FindAll<Kessik.Client.Ui.Popups.BasePopup>().ToList())
            shown.Close();
        game.Advance(1);
    }

    [Fact]
    public void Two_players_share_an_offers_stock_while_each_keeps_their_own_share()
    {
        using var scenario = new Scenario(Morning());
        var game = scenario.LaunchToHome("other-device");
        var dara = Player();
        scenario.Backend.Wallets.Deposit(dara, new(Currency.Gem, 1000));
        var page = Open(game);
        Buy(game, page, RoyalPack);
        scenario.Settle();
        // One purchase is a player's whole share of this pack, so the card shows it bought and its
        // price takes no press.
        Assert.True(Offer(page, RoyalPack).Card.model!.Payment!.HasBought);
        Assert.False(Offer(page, RoyalPack).Card.view.priceButton.Interactable);
        Buy(game, page, CoinSack);
        scenario.Settle();

        // Launching without the first device's name signs in another player, which the check on
        // the two ids confirms.
        game = scenario.LaunchToHome();
        var shirin = Player();
        Assert.NotEqual(dara, shirin);
        scenario.Backend.Wallets.Deposit(shirin, new(Currency.Gem, 1000));
        page = Open(game);
        var royal = page.aloModelToAloResponseCollection[Offer(page, RoyalPack).Model];
        // Dara's purchase took one from the common stock, leaving 199, while HasBought is still
        // false for Shirin.
        Assert.Equal((199, false), (royal.TotalUseLimit, royal.HasBought));
        Assert.True(Offer(page, RoyalPack).Card.view.priceButton.Interactable);
        Assert.Equal(999, page.aloModelToAloResponseCollection[Offer(page, CoinSack).Model].TotalUseLimit);

        // Shirin buys the sack three times, the most a turn allows; her card then shows it bought, and the stock counts all four.
        var gems = scenario.Backend.Wallets.Balance(shirin, Currency.Gem);
        for (var i = 0; i < 3; i++)
            Buy(game, page, CoinSack);
        scenario.Settle();
        var sack = Offer(page, CoinSack);
        // The sack stood at 999 after Dara's one, and Shirin's three bring it to 996.
        Assert.Equal((996, true), (page.aloModelToAloResponseCollection[sack.Model].TotalUseLimit, sack.Card.model!.Payment!.HasBought));
        Assert.False(sack.Card.view.priceButton.Interactable);
        Assert.Equal(gems - (3 * 120), scenario.Backend.Wallets.Balance(shirin, Currency.Gem));
        // The middle figure is the royal pack's purchases by everybody plus one, so 2 stands for a
        // single row, Dara's.
        Assert.Equal((1, 2, 3), (
            scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {dara} AND package_id = {RoyalPack}"),
            scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE package_id = {RoyalPack}") + 1,
            scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {shirin} AND package_id = {CoinSack}")));
        scenario.TakePictureFailures();
    }
}
