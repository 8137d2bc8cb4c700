using Features.Core.DataManagement;
using Kessik.Client.Economy.Gifting.Popups;
using Kessik.Client.Economy.Gifting.Received;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Economy;

/// <summary>A gift for a friend, chosen and bought in the shop's gifting mode, and claimed at the friend's home.</summary>
public sealed class GiftingScenarios
{
    private const string FriendsDevice = "friends-device", FriendsName = "تینا";

    [Fact]
    public void A_player_gifts_a_friend_coins_and_the_friend_s_next_home_shows_the_gift_which_is_claimed_once_on_both_sides()
    {
        using var scenario = new Scenario();

        var (game, page, player, friend) = GiftModeForAFriend(scenario);
        var (coins, gems) = Balances(scenario, player);
        var (friendCoins, friendGems) = Balances(scenario, friend);
        Assert.False(page.Views.ModeBar.DropDown.ActiveInTree);
        Assert.Equal(FriendsName, DataStore.Field<GiftedPlayerProfileName>().Text);

        // The coins card buys for the friend once the player confirms, and the gift-sent popup names them.
        ShopPageScenarios.Buy(game, ShopPageScenarios.Card(game, Persian.Digits(1000) + " سکه"));
        game.WaitFor("هدیه به دوست");
        game.Tap("بفرست");
        var sent = game.WaitFor<Popup_ShowSentGiftSuccessfully>();
        Assert.Contains(FriendsName, sent.Message.Text);
        scenario.Settle();
        Assert.Equal((coins, gems - 20), Balances(scenario, player));
        Assert.Equal((friendCoins, friendGems), Balances(scenario, friend));
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT COUNT(*) FROM received_gifts WHERE receiver_id = {friend} AND claimed_at IS NULL"));
        game.Tap("باشه");

        // Back to buying for oneself: the drop-down is there again, and the friend's panel gone.
        game.Tap(GiftedPlayerPanelView.CancelText);
        game.WaitUntil(() => !page.Initializer!.switchShopModeService!.IsInGiftMode() && page.Views.ModeBar.DropDown.ActiveInTree);
        Assert.Equal("", DataStore.Field<GiftedPlayerQuorvelId>().Text);
        scenario.Settle();

        // The friend's next home shows the gift, from the player; claimed, it pays the friend once and the giver nothing more.
        game = scenario.LaunchToHome(FriendsDevice);
        var received = game.WaitFor<Popup_RecivedGifts>();
        game.WaitUntil(() => received.Rows.Count == 1);
        Assert.Equal(Scenario.PlayerName, received.Rows[0].Sender.Name.Text);
        game.Tap(received.Rows[0].ClaimButton);
        game.WaitUntil(() => Balances(scenario, friend) == (friendCoins + 1000, friendGems));
        scenario.Settle();
        RewardReceiving.Collect(game);
        game.WaitUntil(() => received.IsDestroyed);
        Assert.Equal((coins, gems - 20), Balances(scenario, player));
        Assert.Equal(0, scenario.Backend.Store.Scalar<int>($"SELECT COUNT(*) FROM received_gifts WHERE claimed_at IS NULL"));

        // Home again: nothing waits, so nothing opens.
        game.Tap("فروشگاه");
        game.Advance(1);
        game.Tap("خانه");
        game.Advance(2);
        scenario.Settle();
        Assert.Null(Stage.Find<Popup_RecivedGifts>());
        Assert.Equal((friendCoins + 1000, friendGems), Balances(scenario, friend));
        Assert.DoesNotContain(Stage.Root.FindAll<MessageDialogSceneView>(), dialog => dialog.Node.ActiveInTree);
    }

    [Fact]
    public void A_package_of_the_day_given_from_its_preview_asks_above_the_preview_and_answers_with_the_coins_gone()
    {
        using var scenario = new Scenario();
        var (game, page, player, friend) = GiftModeForAFriend(scenario);
        scenario.Backend.Wallets.Deposit(player, new(Currency.Gem, 500));
        var (coins, gems) = Balances(scenario, player);
        game.Advance(2.5);

        // The first package of the day that can be given: its preview's price asks, over the preview, whether to send it.
        var card = ShopPageScenarios.DailyCards(page).First(candidate => !ShopPageScenarios.Texts(candidate).Contains("هدیه نمی‌شود"));
        var heard = new List<Features.LayerOne.Sound.SoundType>();
        Kessik.Core.Services.ServiceLocator.Find<Features.LayerOne.Sound.AudioManager>().EffectPlayed += heard.Add;
        ShopPageScenarios.Buy(game, card);
        var preview = game.WaitFor<Kessik.Client.Economy.Shop.Previews.DailyShopPackagePurchasePreviewPopup>();
        game.Advance(1);
        game.Tap(preview.shopPackageUnityView.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
        game.WaitFor("هدیه به دوست");
        // The back key leaves the preview open under the question, which only its buttons answer.
        game.Press(Kessik.Engine.Input.Key.Escape);
        game.Advance(1);
        Assert.True(preview.Node.ActiveInTree);
        game.Tap("بفرست");

        // The gift-sent popup answers, and the wallet on the top bar shows the price gone.
        var sent = game.WaitFor<Popup_ShowSentGiftSuccessfully>();
        Assert.Contains(FriendsName, sent.Message.Text);
        // Heard once, as a purchase is: the chime, with no second cue of the popup's over it.
        Assert.Single(heard, sound => sound == Kessik.Client.Ui.Sound.PurchaseConfirmation.Sound);
        Assert.DoesNotContain(Features.LayerOne.Sound.SoundType.PrizeSFX, heard);
        scenario.Settle();
        var package = scenario.Backend.Store.Scalar<int>($"SELECT package_id FROM shop_purchases WHERE player_id = {player} AND gift_to = {friend}");
        var price = Kessik.Backend.Meta.Shop.ShopCatalogue.Find(package)!.Price;
        var paid = price.Unit == Kessik.Backend.Meta.Shop.PriceUnit.Coin ? (coins - price.Charged, gems) : (coins, gems - price.Charged);
        Assert.Equal(paid, Balances(scenario, player));
        var wallet = Kessik.Core.Services.ServiceLocator.Find<Kessik.Client.Player.Wallet.WalletCurrencyRetrieverService>();
        game.WaitUntil(() => (wallet.RetrieveCurrencyWithReadAccess("coin")!.GetAmount(), wallet.RetrieveCurrencyWithReadAccess("gem")!.GetAmount()) == paid);
        game.WaitUntil(() => preview.IsDestroyed || !preview.Node.ActiveInTree, 5, "the preview to close");
    }

    [Fact]
    public void A_gift_of_an_offer_shows_its_items_in_their_frames_and_its_claim_flies_them_to_the_top_bar()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome(FriendsDevice);
        var friend = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        var store = scenario.Backend.Store;
        store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({friend}, {player}, 0, 1)");
        var purchase = store.Scalar<long>($"""
            INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, gift_to, at)
            VALUES ({friend}, 301, 0, 'gem', 180, {player}, 0) RETURNING id
            """);
        store.Execute($"INSERT INTO received_gifts (purchase_id, sender_id, receiver_id, package_id, sent_at) VALUES ({purchase}, {friend}, {player}, 301, 0)");
        var (coins, _) = Balances(scenario, player);

        game.Tap("فروشگاه");
        game.Advance(1);
        game.Tap("خانه");
        var received = game.WaitFor<Popup_RecivedGifts>();
        game.WaitUntil(() => received.Rows.Count == 1);
        var frames = received.Rows[0].Items.FindAll<ShopItemFrameUnityView>().ToList();
        Assert.Equal(3, frames.Count);
        Assert.Equal([Persian.Digits(3000) + " سکه"], frames.Where(frame => frame.amountContent.Active).Select(frame => frame.amountText.Text));

        game.Tap(received.Rows[0].ClaimButton);
        RewardReceiving.Collect(game);
        game.WaitUntil(() => received.IsDestroyed);
        scenario.Settle();
        Assert.Equal(coins + 3000, Balances(scenario, player).Coins);
        scenario.TakePictureFailures();
    }

    /// <summary>
    /// A friend with an account of their own, from another device, and the player's shop in gifting mode for them: the mode
    /// drop-down's gifting asks which friend, and the friend's panel then stands in its place.
    /// </summary>
    private static (HeadlessGame Game, RedesignedShopPage Page, int Player, int Friend) GiftModeForAFriend(Scenario scenario)
    {
        scenario.LaunchToHome(FriendsDevice);
        var friend = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {FriendsName} WHERE id = {friend}");
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({player}, {friend}, 0, 1)");

        game.Tap("فروشگاه");
        var page = ShopPageScenarios.Loaded(game);
        game.Tap(page.Views.ModeBar.DropDown);
        game.Tap(ShopModeBar.GiftingOption);
        var choice = game.WaitFor<Popup_ChooseGiftReceiver>();
        game.WaitUntil(() => choice.Rows.Count == 1);
        // The friend's code reads as their profile shows it, in its Latin digits.
        game.WaitFor("QRV-" + scenario.Backend.Store.Scalar<string>($"SELECT public_code FROM players WHERE id = {friend}"));
        game.Tap(FriendsName);
        game.WaitUntil(() => page.Initializer!.switchShopModeService!.IsInGiftMode() && page.Views.ModeBar.Panel.Node.ActiveInTree);
        scenario.Settle();
        return (game, page, player, friend);
    }

    /// <summary>
    /// A new player's friends are the house's bots, whom the friends' page lists and no gift reaches: the choice lists none of
    /// them and says whom a gift can go to, rather than that there is no friend at all.
    /// </summary>
    [Fact]
    public void A_player_whose_friends_are_only_bots_is_told_whom_a_gift_reaches()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Tap("فروشگاه");
        var page = ShopPageScenarios.Loaded(game);
        game.Tap(page.Views.ModeBar.DropDown);
        game.Tap(ShopModeBar.GiftingOption);
        var choice = game.WaitFor<Popup_ChooseGiftReceiver>();

        game.WaitFor(Popup_ChooseGiftReceiver.NoFriends);
        Assert.Empty(choice.Rows);
    }

    private static (int Coins, int Gems) Balances(Scenario scenario, int player) =>
        (scenario.Backend.Wallets.Balance(player, Currency.Coin), scenario.Backend.Wallets.Balance(player, Currency.Gem));
}
