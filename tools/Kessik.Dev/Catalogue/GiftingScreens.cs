/*
 * Plays gifting from the choice of a friend to the received gifts, each state once with the
 * server's pictures and once with their requests answered by 404. Home makes the accounts,
 * friendships and gems, then restarts the backend with or without the failing route. The sender's
 * steps form a chain, Shop, Choose, Gifting, Confirm and Sent, each going on from where the one
 * before ends, so a change to one moves the later pictures too. Received leaves that chain out and
 * has Send write its gifts to the store. Settle gives pictures time to arrive.
 */
using Kessik.Client.Economy.Gifting.Popups;
using Kessik.Client.Economy.Gifting.Received;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Microsoft.AspNetCore.Http;
using Currency = Kessik.Backend.Meta.Wallet.Currency;
using ID = Features.Core.DataManagement.ID;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The shop's gifting, against the real backend: the mode drop-down, the choice of a friend, the shop in gifting mode with the
/// friend's panel, the confirm dialog, the gift-sent popup, and the received gifts at the friend's home. Each with the server's
/// pictures and with those the game ships.
/// </summary>
internal sealed class GiftingScreens : CatalogueSection
{
    /// <summary>
    /// The names also steer the entries: Gifting taps the first one on screen, and Choose waits for
    /// as many rows as there are names.
    /// </summary>
    private static readonly string[] Friends = ["تینا", "بهرام"];

    /// <summary>
    /// Seven states, each made for both kinds of art, such as gifting-served-mode and
    /// gifting-shipped-mode, give fourteen entries.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. new[] { true, false }.SelectMany(served => new[]
        {
            Live($"gifting-{Art(served)}-dropdown", scenario => DropDown(Shop(scenario, served)), seconds: 0.5),
            Live($"gifting-{Art(served)}-choose", scenario => Choose(Shop(scenario, served)), seconds: 0.5),
            Live($"gifting-{Art(served)}-mode", scenario => Gifting(scenario, Shop(scenario, served)), seconds: 0),
            Live($"gifting-{Art(served)}-confirm", scenario => Confirm(scenario, Shop(scenario, served)), seconds: 0.5),
            Live($"gifting-{Art(served)}-sent", scenario => Sent(scenario, Shop(scenario, served)), seconds: 1),
            Live($"gifting-{Art(served)}-received", scenario => Received(scenario, served), seconds: 1),
            Live($"gifting-{Art(served)}-received-end", scenario => Received(scenario, served, atEnd: true), seconds: 1),
        }),
    ];

    private static string Art(bool served) => served ? "served" : "shipped";

    /// <summary>The friends' accounts, made from devices of their own, and the player at home with friends and gems.</summary>
    private static (HeadlessGame Game, int Player, int[] Friends) Home(Scenario scenario, bool served)
    {
        List<int> friends = [];
        foreach (var (name, index) in Friends.Select((name, index) => (name, index)))
        {
            // Launching under a device name of its own makes the friend's account, and the id in
            // the data store is then the friend's. It has to be read before the next launch puts
            // another there.
            scenario.LaunchToHome($"friend-{index}");
            var id = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
            // Index 0 gets avatar 7 and index 1 gets 12. The text values stand unquoted in the
            // SQL, so the store has to bind them as parameters.
            scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {name}, avatar = {$"{7 + (index * 5)}"} WHERE id = {id}");
            friends.Add(id);
        }

        // The player launches last, so that the returned game and the id in the data store are the
        // player's and not a friend's.
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        foreach (var friend in friends)
            scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({player}, {friend}, 0, 1)");
        scenario.Backend.Wallets.Deposit(player, new(Currency.Gem, 500));
        // Routes are given when a backend starts, so it is restarted to add the failing one. The
        // game launched above is kept across the restart, and Received reads scenario.Backend
        // afresh afterwards.
        scenario.StopBackend();
        scenario.StartBackend(routes =>
        {
            if (!served)
                routes.Raw(HttpMethods.Get, "/media/{digest}.png", context => Answer(context, 404));
        });
        // The 404s are wanted, so the scenario is told to expect them before the shop or the gifts
        // load pictures.
        if (!served)
            scenario.ExpectPictureFailures();
        return (game, player, [.. friends]);
    }

    private static (HeadlessGame Game, RedesignedShopPage Page) Shop(Scenario scenario, bool served)
    {
        var (game, _, _) = Home(scenario, served);
        game.Tap("فروشگاه");
        var page = game.WaitFor<RedesignedShopPage>();
        // Presented content is not enough: a card must be there and the page navigation unlocked
        // before later steps act on the page.
        game.Until(() => page.isShopContentPresented && page.Views.Scroll.Content.FindAll<ShopPackageUnityView>().Any()
            && !Stage.Find<PagesHolderAndNavigator>()!.IsNavigationLocked(), 30);
        game.Advance(2.5);
        Settle(scenario, game);
        return (game, page);
    }

    private static void DropDown((HeadlessGame Game, RedesignedShopPage Page) shop) => shop.Game.Tap(shop.Page.Views.ModeBar.DropDown);

    private static Popup_ChooseGiftReceiver Choose((HeadlessGame Game, RedesignedShopPage Page) shop)
    {
        // Goes to the controller directly and not through the drop-down, which has an entry of its
        // own.
        shop.Page.Initializer!.shopModeSwitcherController!.OnOptionSelected(ShopModeBar.GiftingOption);
        var popup = shop.Game.WaitFor<Popup_ChooseGiftReceiver>();
        // Waits until both friends are listed, since Gifting next taps one by name.
        shop.Game.Until(() => popup.Rows.Count == Friends.Length, 30);
        shop.Game.Advance(1);
        return popup;
    }

    private static void Gifting(Scenario scenario, (HeadlessGame Game, RedesignedShopPage Page) shop)
    {
        Choose(shop);
        shop.Game.Tap(Friends[0]);
        shop.Game.Until(() => shop.Page.Views.ModeBar.Panel.Node.ActiveInTree, 30);
        shop.Game.Advance(2.5);
        Settle(scenario, shop.Game);
    }

    private static void Confirm(Scenario scenario, (HeadlessGame Game, RedesignedShopPage Page) shop)
    {
        Gifting(scenario, shop);
        // Finds the card by its exact label, a thousand in Persian digits and the word for coins;
        // First throws if no card carries it.
        var card = shop.Page.Views.Scroll.Content.FindAll<ShopPackageUnityView>()
            .First(candidate => candidate.Node.FindAll<Label>().Any(label => label.Text == Persian.Digits(1000) + " سکه"));
        // The page is moved to the card and given 2.5 seconds to get there before its button is
        // tapped.
        shop.Page.Initializer!.pageNavigator!.NavigateToRect(card.Node);
        shop.Game.Advance(2.5);
        shop.Game.Tap(card.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
        shop.Game.Until(() => shop.Game.Shows("بفرست"), 30);
    }

    private static void Sent(Scenario scenario, (HeadlessGame Game, RedesignedShopPage Page) shop)
    {
        Confirm(scenario, shop);
        // Confirm returned only once this label was showing, so it can be tapped at once.
        shop.Game.Tap("بفرست");
        shop.Game.WaitFor<Popup_ShowSentGiftSuccessfully>();
        Settle(scenario, shop.Game);
    }

    /// <summary>The player at home, with four gifts from the two friends waiting: coins, a sticker, coupons and an offer.</summary>
    /// <param name="atEnd">With the list scrolled to its last gift.</param>
    private static void Received(Scenario scenario, bool served, bool atEnd = false)
    {
        var (game, player, friends) = Home(scenario, served);
        // Each friend sends two gifts, and the wait for four rows below counts on this list's
        // length.
        foreach (var (sender, package) in new[] { (friends[0], 112), (friends[1], 210), (friends[1], 202), (friends[0], 301) })
            Send(scenario, sender, player, package);
        // The gifts were written after the launch, so the player leaves home and comes back, and
        // only then is the popup awaited.
        game.Tap("فروشگاه");
        game.Advance(1);
        game.Tap("خانه");
        var popup = game.WaitFor<Popup_RecivedGifts>();
        game.Until(() => popup.Rows.Count == 4, 30);
        if (atEnd)
            popup.Node.Find<ScrollView>()!.NormalizedPosition = 1;
        Settle(scenario, game);
    }

    /// <summary>A gift as the backend records one that a friend paid for.</summary>
    private static void Send(Scenario scenario, int sender, int receiver, int package)
    {
        // The purchase goes in first because the gift's row needs the id that it returns. No
        // wallet is charged here, although the row records 20 gems paid.
        var store = scenario.Backend.Store;
        var purchase = store.Scalar<long>($"""
            INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, gift_to, at)
            VALUES ({sender}, {package}, 0, 'gem', 20, {receiver}, 0) RETURNING id
            """);
        store.Execute($"""
            INSERT INTO received_gifts (purchase_id, sender_id, receiver_id, package_id, sent_at) VALUES ({purchase}, {sender}, {receiver}, {package}, 0)
            """);
    }

    private static Task Answer(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Alternates three times between settling the scenario and running the game, 4.5 seconds of
    /// game time in all, so that what arrives in one round can be shown in the next. The picture
    /// failures are collected last, after the final round.
    /// </summary>
    private static void Settle(Scenario scenario, HeadlessGame game)
    {
        for (var round = 0; round < 3; round++)
        {
            scenario.Settle();
            game.Advance(1.5);
        }

        scenario.TakePictureFailures();
    }
}
