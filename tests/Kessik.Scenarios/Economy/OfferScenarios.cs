using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Offers;
using Kessik.Client.Economy.Offers;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Economy;

/// <summary>The starter pack and the occasional offer, as a new player meets and buys them, against the real backend.</summary>
public sealed class OfferScenarios
{
    private const string Gateway = "درگاه پرداخت آزمایشی", Pay = "پرداخت", Confirm = "تأیید";

    [Fact]
    public void The_starter_pack_opens_by_itself_once_and_a_package_bought_for_cash_shows_its_rewards_and_its_card_as_bought()
    {
        using var scenario = WithOffers();
        var game = scenario.LaunchToHome();
        var player = Player();

        // No occasional offer meanwhile. The first home comes before the pack has loaded; the next, as after a match, opens it.
        scenario.Settle();
        scenario.StopBackend();
        scenario.StartBackend(routes => routes.SignedIn.Get("/v1/api/shop/package/occasional/", _ => new JsonArray()));
        game.Until(() => ServiceLocator.Find<StarterPackRetrieverService>().RetrieveStarterPack() is not null);
        Kessik.Client.Player.FlagsHolder.IsFirstTimeGettingOccasionalOffer = false;
        BackHome(scenario);
        var popup = game.WaitFor<Popup_StarterPack>();
        game.Until(() => popup.Cards.Count == 3);
        Assert.True(DataStore.Field<HasSeenStarterPackPopup>().value);
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);
        var gems = scenario.Backend.Wallets.Balance(player, Currency.Gem);
        var hud = ServiceLocator.Find<Kessik.Client.App.Hud.MetaHUDController>();
        Assert.Equal((coins, gems), Shown(hud));

        // The counters keep what they showed through the purchase and the prize, until its coins and gems are collected.
        game.Tap(popup.Cards[0].Presentation.purchaseButton);
        game.WaitFor(Gateway);
        game.WaitFor(Persian.Number(30_000));
        game.Tap(Pay);
        game.WaitFor("خرید");
        game.Until(() => Stage.Find<Kessik.Client.Ui.Loading.Popup_Loading>() is null && scenario.Backend.Shop.BoughtBy(player, OfferCatalogue.StarterOf(501)!.Package, 0) == 1);
        scenario.Settle();
        game.Advance(1);
        Assert.Equal((coins, gems), Shown(hud));
        game.Tap(Confirm);
        game.WaitFor("مبارکت باشه!");
        game.WaitFor(Persian.Number(2000));
        Assert.Equal(coins + 2000, scenario.Backend.Wallets.Balance(player, Currency.Coin));
        Assert.Null(Stage.Find<Popup_StarterPack>());
        scenario.Settle();
        game.Advance(1);
        Assert.Equal((coins, gems), Shown(hud));
        game.Tap("دریافت");
        var lowest = (coins, gems);
        game.Until(() =>
        {
            lowest = (Math.Min(lowest.coins, hud.GetCoinOrGemCount("coin")), Math.Min(lowest.gems, hud.GetCoinOrGemCount("gem")));
            return Shown(hud) == (coins + 2000, gems + 60);
        });
        Assert.Equal((coins, gems), lowest);
        scenario.Settle();

        // The icon opens the pack again, its first card bought and the others on sale.
        game.Tap(Stage.Find<StarterPackPresenter>()!.PlacedIcon!);
        var again = game.WaitFor<Popup_StarterPack>();
        game.Until(() => again.Cards.Count == 3);
        Assert.True(again.Cards[0].Presentation.alreadyPurchased.Active);
        Assert.False(again.Cards[0].Presentation.purchaseButton.Interactable);
        Assert.True(again.Cards[1].Presentation.purchaseButton.Interactable);

        // Home again does not open it by itself.
        game.Tap(again.Node.Find<Kessik.Client.Ui.Kit.DialogFrame>()!.CloseButton);
        BackHome(scenario);
        game.Advance(3);
        Assert.Null(Stage.Find<Popup_StarterPack>());
        Assert.Equal(1, scenario.Backend.Shop.BoughtBy(player, OfferCatalogue.StarterOf(501)!.Package, 0));
    }

    [Fact]
    public void A_new_occasional_offer_opens_by_itself_once_and_once_bought_its_icon_goes()
    {
        using var scenario = WithOffers();
        var game = scenario.LaunchToHome();
        var player = Player();

        // The first home asks the new player's name; the next, as after a match, opens the new offer by itself, where the
        // starter pack, which home would open before it, has been seen.
        DataStore.Set<HasSeenStarterPackPopup>(true);
        BackHome(scenario);
        var offer = game.WaitFor<Popup_SpecialOffer>();
        var edition = OfferCatalogue.EditionAt(scenario.Time.GetUtcNow());
        game.WaitFor(edition.Offer.Package.Name);
        game.WaitFor(Persian.Number(edition.Offer.Package.Price.Charged) + " تومان");

        var hud = ServiceLocator.Find<Kessik.Client.App.Hud.MetaHUDController>();
        var before = Shown(hud);
        game.Tap(offer.buyButton);
        game.WaitFor(Gateway);
        game.Tap(Pay);
        game.Until(() => scenario.Backend.Shop.BoughtBy(player, edition.Offer.Package, edition.Index) == 1);
        game.WaitFor("خرید");
        game.Until(() => Stage.Find<Kessik.Client.Ui.Loading.Popup_Loading>() is null && Stage.Find<Kessik.Client.Economy.Payments.Popup_PaymentGateway>() is null);
        scenario.Settle();
        game.Advance(1);
        Assert.Equal(before, Shown(hud));
        game.Tap(Confirm);
        game.Until(() => Stage.Find<Popup_SpecialOffer>() is null);
        Assert.DoesNotContain(Stage.FindAll<Kessik.Client.App.Home.SpecialOfferIconPresenter>(), icon => icon.ActiveInTree);

        // What it brought gathers round the middle, as a shop purchase's does, and flies into the counters at a tap.
        var root = RewardReceiving.WaitForPresentation(game);
        var shown = edition.Offer.Package.Goods.Count(good => good.Amount > 0);
        game.Until(() => root.Content.FindAll<Kessik.Client.Economy.Rewards.Receiver.Views.ScreenRewardItemView>().Count() == shown);
        Assert.Equal(before, Shown(hud));
        RewardReceiving.Collect(game);
        game.Until(() => Shown(hud) == (scenario.Backend.Wallets.Balance(player, Currency.Coin), scenario.Backend.Wallets.Balance(player, Currency.Gem)));
        Assert.NotEqual(before, Shown(hud));

        // Bought, it is offered no more; the edition is not new, so nothing opens by itself.
        scenario.LaunchToHome();
        scenario.Game.Advance(3);
        Assert.Null(Stage.Find<Popup_SpecialOffer>());
        Assert.DoesNotContain(Stage.FindAll<Kessik.Client.App.Home.SpecialOfferIconPresenter>(), icon => icon.ActiveInTree);
    }

    [Fact]
    public void An_occasional_offer_whose_time_runs_out_on_screen_can_no_longer_be_bought()
    {
        using var scenario = WithOffers();
        var game = scenario.LaunchToHome();
        DataStore.Set<HasSeenStarterPackPopup>(true);
        BackHome(scenario);
        CloseSpecialOffer(game);

        // The server's edition, ending in a minute and a half.
        var edition = OfferCatalogue.EditionAt(scenario.Time.GetUtcNow());
        var ends = scenario.Time.GetUtcNow().AddSeconds(90).ToUnixTimeSeconds();
        scenario.Settle();
        scenario.StopBackend();
        scenario.StartBackend(routes => routes.SignedIn.Get("/v1/api/shop/package/occasional/", _ => new JsonArray(new JsonObject
        {
            ["id"] = edition.Offer.Package.Id,
            ["price"] = edition.Offer.Package.Price.Charged,
            ["display_price"] = edition.Offer.Package.Price.Shown,
            ["sku"] = edition.Offer.Package.Sku,
            ["expired_at"] = ends,
            ["image"] = new JsonObject { ["offer_id"] = edition.OfferId, ["icon_title"] = edition.Offer.Package.Name },
            ["items"] = new JsonArray(new JsonObject { ["currency"] = new JsonObject { ["type"] = 0, ["name"] = "coin" }, ["amount"] = 500 }),
        })));
        game.Tap(edition.Offer.Package.Name);
        var offer = game.WaitFor<Popup_SpecialOffer>();
        game.Until(() => offer.buyButton.Interactable);
        Assert.False(offer.IsExpired);
        game.Until(() => offer.IsExpired && !offer.buyButton.Interactable, 120);
        Assert.Equal(Persian.Digits(0), offer.minutes.Text);

        // Even asked to buy, the popup opens no order.
        MainThread.Post(offer.Purchase);
        game.Advance(1);
        Assert.False(game.Shows(Gateway));
    }

    private static (int Coins, int Gems) Shown(Kessik.Client.App.Hud.MetaHUDController hud) =>
        (hud.GetCoinOrGemCount("coin"), hud.GetCoinOrGemCount("gem"));

    private static Scenario WithOffers() =>
        new(SaleClock.InTurn(Kessik.Backend.Meta.Offers.OfferCatalogue.EditionPeriod), tune: options => options with { Offers = true });

    private static int Player() => int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A new edition opens by itself at the first home after the new player's, unless another popup comes first.</summary>
    private static void CloseSpecialOffer(HeadlessGame game)
    {
        var offer = game.WaitFor<Popup_SpecialOffer>();
        game.Until(() => offer.buyButton.Interactable);
        game.Tap(offer.Node.Find<Kessik.Client.Ui.Kit.DialogFrame>()!.CloseButton);
        game.Until(() => Stage.Find<Popup_SpecialOffer>() is null);
    }

    /// <summary>Home is made anew, as when a match ends.</summary>
    private static void BackHome(Scenario scenario)
    {
        MainThread.Post(() => Kessik.Client.Ui.Navigation.ApplicationManagerSceneController.Current.RequestToChangeSceneToMeta(false));
        scenario.Game.Advance(0.5);
        scenario.WaitForScene(Kessik.Client.Ui.Navigation.Scenes.Meta);
        scenario.Game.Until(() => Stage.Find<Kessik.Client.App.Home.State_Main>() is not null);
    }
}
