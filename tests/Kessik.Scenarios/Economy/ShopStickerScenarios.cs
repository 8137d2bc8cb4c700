using Features.Core.DataManagement;
using Kessik.Backend.Meta.Shop;
using Kessik.Client.Content.Stickers;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Match.HostRun.Assets;
using Kessik.Client.Match.HostRun.Screen.Views.Controls;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Economy;

/// <summary>The sticker of the day, bought in the shop as a new player buys it, and used where stickers are used.</summary>
public sealed class ShopStickerScenarios
{
    private const string Star = "star", Bought = "خریده‌ای";
    private const int Package = 210;

    private static readonly string Price = Persian.Number(ShopCatalogue.Find(Package)!.Price.Charged);

    [Fact]
    public void A_sticker_bought_in_its_preview_is_in_the_backpack_stays_bought_after_a_restart_and_is_thrown_in_a_match()
    {
        // An hour into a day whose rotation holds the sticker, so that it is still on sale when the game comes back.
        var day = ShopRules.DayOf(DateTimeOffset.UtcNow);
        while (!ShopCatalogue.DailyOn(day).Any(package => package.Id == Package))
            day++;
        using var scenario = new Scenario(new VirtualClock(ShopRules.StartOfDay(day).AddHours(1)));
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.DoesNotContain(Star, DataStore.Field<StickerInventory>().value);
        var stickers = DataStore.Field<StickerInventory>().value.Count;
        var gems = scenario.Backend.Wallets.Balance(player, Kessik.Backend.Meta.Wallet.Currency.Gem);

        // The welcome gems pay for it, in the sticker's own preview.
        game.Tap("فروشگاه");
        var card = StickerCard(game);
        Reach(game, card);
        game.Tap(card.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
        var preview = game.WaitFor<StickerShopPackagePurchasePreviewPopup>();
        game.Advance(1);
        game.Tap(preview.shopPackageUnityView.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
        game.WaitUntil(() => scenario.Backend.Inventories.Find(player, Star) is not null);
        scenario.Settle();
        RewardReceiving.Collect(game);
        Assert.Contains(Bought, Texts(card));
        Assert.Equal(gems - 25, scenario.Backend.Wallets.Balance(player, Kessik.Backend.Meta.Wallet.Currency.Gem));
        Assert.Contains(Star, DataStore.Field<StickerInventory>().value);

        // It is in the backpack beside the others at once, and the backpack and the card still hold it when the game comes back.
        game.Tap("خانه");
        game.Advance(1);
        OpenBackpack(scenario, game);
        AssertInBackpack(game, stickers + 1);
        scenario.Quit();
        game = scenario.OpenInventory();
        AssertInBackpack(game, stickers + 1);
        scenario.Quit();
        game = scenario.LaunchToHome();
        game.Tap("فروشگاه");
        card = StickerCard(game);
        Assert.Contains(Bought, Texts(card));
        Assert.Contains(Package, DataStore.Field<PurchasedShopPackageIds>().value);
        Assert.Equal((1, 1), (scenario.Backend.Inventories.Find(player, Star)!.Amount,
            scenario.Backend.Store.Scalar<int>($"SELECT COUNT(*) FROM shop_purchases WHERE player_id = {player}")));

        // At the table the sticker is offered with the others, and the one thrown shows on a seat.
        game.Tap("خانه");
        game.Advance(1);
        scenario.EnterMatchWithoutGameMaster();
        game.WaitUntil(() => Stage.Find<EmotionPresenter>()?.stickerButton.ActiveInTree == true, 3600);
        game.Tap(Stage.Find<EmotionPresenter>()!.stickerButton);
        var popup = game.WaitFor<Popup_Sticker>();
        Assert.Contains(Star, popup.stickerIds);

        // The bought one comes after the welcome stickers, past the first row shown: the player opens them all.
        Assert.True(popup.stickerIds.IndexOf(Star) >= Popup_Sticker.ShownAtFirst);
        game.Tap(popup.extendButton);
        game.Advance(1);
        game.Tap(popup.Node.FindAll<StickerItemPresenter>().First(item => item.sticker?.AssetId == Star).sendButton);
        game.WaitUntil(() => Stage.Root.FindAll<PlayerStickerContent>(includeInactive: true).Any(seat => seat.Shown == Star), 30);
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }

    /// <summary>From home, through the player's own card, as <see cref="InventorySteps"/> goes at launch.</summary>
    private static void OpenBackpack(Scenario scenario, HeadlessGame game)
    {
        game.Tap("ProfileButton");
        game.WaitFor<Popup_Profile>();
        game.WaitForInventoryPages();
        game.Advance(1);
        game.Tap(InventorySteps.Button);
        game.Until(() => Stage.Find<InventoryPanelUnityView>() is { IsOpen: true, IsSliding: false });
        scenario.Settle();
        game.Advance(1);
    }

    private static void AssertInBackpack(HeadlessGame game, int count)
    {
        var page = game.WaitForStickers();
        var star = Resources.Load<Sprite>($"Art/Stickers/{Star}");
        Assert.NotNull(star);
        var shown = page.activeItemViews.Select(view => (Component)view).Concat(page.activePinViews)
            .Select(view => view.Node.Find<ItemPicture>()?.ShownSprite).ToList();
        Assert.Equal(count, shown.Count);
        Assert.Contains(star, shown);
    }

    private static List<string> Texts(ShopPackageUnityView card) =>
        [.. card.Node.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>Waits for the page's content and returns the day's card that sells the sticker: the one at its price, or
    /// the one bought, as no other of the day costs that or is bought here.</summary>
    private static ShopPackageUnityView StickerCard(HeadlessGame game)
    {
        var page = game.WaitFor<RedesignedShopPage>();
        game.WaitUntil(() => page.isShopContentPresented && page.Views.Scroll.Content.FindAll<ShopPackageUnityView>().Any()
            && !Stage.Find<PagesHolderAndNavigator>()!.IsNavigationLocked());
        game.Advance(2.5);
        game.Tap("بسته‌های روز");
        game.Advance(2.5);
        ShopPackageUnityView? card = null;
        game.WaitUntil(() => (card = page.Views.Scroll.Content.FindAll<ShopPackageUnityView>(includeInactive: true)
            .FirstOrDefault(candidate => Texts(candidate) is var texts && (texts.Contains(Price) || texts.Contains(Bought)))) is not null);
        return card!;
    }

    /// <summary>Scrolls the card into view and waits for its entrance.</summary>
    private static void Reach(HeadlessGame game, ShopPackageUnityView card)
    {
        Stage.Find<RedesignedShopPage>()!.Initializer!.pageNavigator!.NavigateToRect(card.Node);
        game.Advance(2.5);
    }
}
