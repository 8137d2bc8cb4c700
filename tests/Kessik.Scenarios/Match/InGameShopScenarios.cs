using Features.Core.DataManagement;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Composition;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.SpecialInquiry;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The match's shop at the game server's table: the seat's icon opens it, a coupon bought there is charged once in the store and
/// flies into the seat, the emote picker's and the special inquiry's plus lead to it, and a rejoin shows nothing twice.
/// </summary>
public sealed class InGameShopScenarios
{
    private const int TomatoCoupon = 1100;

    [Fact]
    public void The_seats_icon_sells_a_tomato_coupon_charged_once_and_flown_to_the_seat_and_a_rejoin_shows_it_no_more()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        try
        {
            BuyAndComeBack(scenario, scenario.Game);
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException(
                string.Join("\n", scenario.Game.TakeErrors().Select(error => error.Message)), failure);
        }
        AssertOnlyUnpresented(scenario.Game);
    }

    private static void BuyAndComeBack(Scenario scenario, HeadlessGame game)
    {
        var player = int.Parse(DataStore.Field<ID>().Text);
        int Coins() => scenario.Backend.Wallets.Balance(player, Currency.Coin);
        int Tomatoes() => scenario.Backend.Store.Scalar<int>(
            $"SELECT coalesce(sum(amount), 0) FROM inventory_items WHERE player_id = {player} AND currency_id = {TomatoCoupon}");
        int Purchases() => scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {player} AND package_id = 401");

        // The backend's switch is on and its catalogue open: the icon stands above the player's seat.
        PlayUntil(game, () => Icon() is { IsShown: true }, seconds: 120);
        var (coins, tomatoes) = (Coins(), Tomatoes());
        game.Tap(Icon()!.Node);
        game.WaitUntil(() => Popup() is { IsShown: true } popup && popup.Cards.Count() == 5, 30, "the shop's popup with its five packages");
        Assert.Equal("فروشگاه", Popup()!.Title);

        // The tomatoes' card opens its preview, which names them, counts them and says what they are for; its button buys them.
        Buy(game, Popup()!.Cards.First(), preview =>
        {
            var shown = preview.shopPackageUnityView.Node;
            Assert.IsType<CouponShopPackagePurchasePreviewPopup>(preview);
            Assert.Equal("گوجه", shown.Find<ShopPackageNameUnityViewAttribute>()!.packageNameText.Text);
            Assert.Equal("۵ عدد", shown.Find<ItemAmountUnityViewAttribute>()!.mainAmountText.Text);
            Assert.Equal(DailyPurchasePreviewDescriptionPresenter.Coupon, shown.Find<PreviewPackageDescriptionUnityView>()!.descriptionText.Text);
        });
        game.WaitUntil(() => Tomatoes() == tomatoes + 5, 30, "the five tomato coupons in the store");
        scenario.Settle();
        Assert.Equal((coins - 200, tomatoes + 5, 1), (Coins(), Tomatoes(), Purchases()));
        // The popup has closed, and the coupons burst into the player's seat, as tomatoes.
        game.WaitUntil(() => Popup() is not { IsShown: true }, 10, "the popup to close");
        Assert.NotEmpty(Stage.Root.FindAll<ShopItemUnityView>());
        Assert.All(Stage.Root.FindAll<ShopItemUnityView>(), item => Assert.Equal("coupon_tomato", item.shopItemSpriteAsset?.GetIdentifier()));
        Assert.Equal("", DataStore.Field<InGamePurchasedShopPackageItemIdentifier>().value);
        ServerRunSteps.Pass(game, 3);
        Assert.Empty(Stage.Root.FindAll<ShopItemUnityView>());
        // The wallet on the device follows the store's.
        Assert.Equal(coins - 200, Kessik.Core.Services.ServiceLocator.Find<Kessik.Client.Player.Wallet.WalletCurrencyRetrieverService>()
            .RetrieveCurrencyWithReadAccess("coin")!.GetAmount());

        // The player quits and launches again: the table is rebuilt, and nothing bursts into the seat a second time.
        AssertOnlyUnpresented(game);
        scenario.Quit();
        scenario.Launch();
        game = scenario.Game;
        PlayUntil(game, () => Icon() is { IsShown: true }, seconds: 120);
        for (var i = 0; i < 8; i++)
        {
            ServerRunSteps.Pass(game, 0.5);
            Assert.Empty(Stage.Root.FindAll<ShopItemUnityView>());
        }
        Assert.Equal((coins - 200, tomatoes + 5, 1), (Coins(), Tomatoes(), Purchases()));
    }

    [Fact]
    public void The_emote_pickers_plus_and_the_special_inquirys_plus_open_the_match_shop()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        var seats = Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true)!;
        PlayUntil(game, () => Icon() is { IsShown: true } && seats.GetLogicalIdToSeatIdMapping().Count > 1, seconds: 120);

        // The emote picker beside another player's seat: its balances' plus leads to the shop.
        var me = Stage.Root.FindAll<SharedGameModelInitializer>(includeInactive: true).Single().GetGameModel()
            .GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId;
        var other = seats.GetLogicalIdToSeatIdMapping().Keys.First(id => id != me);
        ServerRunSteps.Pass(game, 2);
        var emote = (PlayerEmoteButtonUnityView)seats.GetView<PlayerEmoteButtonView>(other);
        emote.Show();
        emote.Tap();
        ServerRunSteps.Pass(game, 0.5);
        var picker = Stage.Root.FindAll<Popup_SelectEmote>().Single();
        var plus = picker.Node.FindAll<RoundButton>().First(button => button.ActiveInTree);
        game.Tap(plus);
        game.WaitUntil(() => Popup() is { IsShown: true } popup && popup.Cards.Count() == 5, 30, "the shop from the emote picker");
        game.Tap(Popup()!.Node.Find("InGameShopClose")!);
        game.WaitUntil(() => Popup() is not { IsShown: true }, 10, "the popup to close");

        // The special inquiry's bubble: its plus beside the gems leads to the shop too.
        PlayUntil(game, () => Stage.Find<SpecialInquirySceneView>() is { IsIconShown: true }, seconds: 20 * 60);
        game.Tap(SpecialInquirySceneView.Title);
        ServerRunSteps.Pass(game, 1);
        var inquiry = Stage.Find<SpecialInquirySceneView>()!;
        Assert.True(inquiry.ShopOpens);
        game.Tap(inquiry.Node.Find("SpecialInquiryShop")!);
        game.WaitUntil(() => Popup() is { IsShown: true } popup && popup.Cards.Count() == 5, 30, "the shop from the special inquiry");
        Assert.False(inquiry.IsBubbleOpen);
        // Opened again, the cards are back in their cells, side by side, none over another.
        ServerRunSteps.Pass(game, 1);
        var cells = Popup()!.Cards.Select(card => card.Node.WorldRect).ToList();
        for (var i = 0; i < cells.Count; i++)
            Assert.DoesNotContain(cells.Where((_, j) => j != i), other => other.Overlaps(cells[i]));
        AssertOnlyUnpresented(game);
    }

    private static void Buy(HeadlessGame game, ShopPackageUnityView card, Action<ShopPackagePurchasePreviewPopup>? look = null)
    {
        game.Tap(card.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
        game.WaitUntil(() => Stage.Find<ShopPackagePurchasePreviewPopup>() is not null, 10, "the coupon's preview");
        ServerRunSteps.Pass(game, 1);
        var preview = Stage.Find<ShopPackagePurchasePreviewPopup>()!;
        look?.Invoke(preview);
        game.Tap(preview.shopPackageUnityView.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
    }

    private static InGameShopIconUnityView? Icon() => Stage.Find<InGameShopIconUnityView>(includeInactive: true);

    private static InGameShopUnityPopupView? Popup() => Stage.Find<InGameShopUnityPopupView>(includeInactive: true);

    /// <summary>What the table has not built yet is not heard; nothing that it has built fails.</summary>
    private static void AssertOnlyUnpresented(HeadlessGame game)
    {
        game.Step();
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    // The player's steps through the match, at a pace that leaves the link's pings time to come back.
    private static void PlayUntil(HeadlessGame game, Func<bool> done, double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds && !done(); elapsed += 0.5)
        {
            ServerRunSteps.PlayUntil(game, _ => false, seconds: 0.5);
            Thread.Sleep(15);
        }
        Assert.True(done(), $"after {seconds} s of the match");
    }
}
