/*
 * Checks what the older shop's tiles show and do, then the reward popup for a bought package and
 * the sticker animation player. Package builds packages from defaults, and Tile puts a presenter
 * on the stage once the asset service is installed. A test calls Setup, steps or advances the game
 * where the result depends on time or removal, and reads the tile's nodes and texts. Offer times
 * are taken relative to the game's clock through Seconds. Numbers on screen use Persian digits,
 * and the expected texts are written that way.
 */
using Features.Global.MicroEvents;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Assets;
using Kessik.Client.Tests.Economy.Payments;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Economy.Shop.OlderShop;

public sealed class ShopPackagePresenterTests
{
    /// <summary>
    /// The defaults give a discounted package, with a first item of 1,200 against 1,000; extra
    /// items follow it. A count of -1 and zero times describe a package without limits, but a
    /// limited tile reads zero times as an offer that is over.
    /// </summary>
    private static ShopPackage Package(
        string itemName = "coin", CurrencyType type = CurrencyType.Gem, string badge = "", string support = "", int count = -1,
        long start = 0, long end = 0, string imageId = "1", string name = "بستهٔ سکه", params ShopItem[] more) => new(
        7, "1", badge, "", 49, imageId, "kessik.pack", [new(1200, 1000, "", itemName, type), .. more], "currency", "", name, support, count,
        start, end);

    /// <summary>
    /// Installs the asset service if it is missing, so further tiles in the same test reuse it. The
    /// tile goes under the stage's root.
    /// </summary>
    private static T Tile<T>() where T : ShopPackagePresenter, new()
    {
        if (ServiceLocator.FindOrNull<AssetManagerService>() is null)
            new AssetManagerServiceImplementation_Installer().Install();
        return SceneObject.Instantiate<T>(Stage.Root);
    }

    /// <summary>
    /// Unix time in whole seconds. The fraction is cut off, so a time may lie up to a second
    /// earlier than asked; negative spans give past times.
    /// </summary>
    private static long Seconds(TimeSpan fromNow) => new DateTimeOffset(Clock.UtcNow + fromNow).ToUnixTimeSeconds();

    [Fact]
    public void A_tile_dresses_its_first_item_price_badge_and_supporter()
    {
        // Letter case counts in the item name: "Coin" gets the gold background and "coin" the
        // silver. The text "best selling" brings no badge, unlike the two constants, and a
        // supporter made of spaces counts as none.
        using var client = new TestClient();
        (ShopPackage Package, bool Gold, string Badge, bool Supporter)[] cases =
        [
            (Package("Coin", badge: ShopPackagePresenter.BestSelling), true, "best", false),
            (Package("coin", badge: ShopPackagePresenter.MostPopular, support: "vip-supporter"), false, "popular", true),
            (Package("gem", badge: "best selling", support: "  "), false, "", false),
        ];
        foreach (var (package, gold, badge, supporter) in cases)
        {
            var tile = Tile<ShopPackagePresenter>();
            // Setup returns the tile itself when it succeeds, which sets it apart from the null of
            // a cosmetic tile without a picture.
            Assert.Same(tile, tile.Setup(package, null));
            Assert.Equal((gold, !gold), (tile.goldBackground.Active, tile.silverBackground.Active));
            Assert.Equal((badge == "best", badge == "popular"), (tile.bestSellingBadge.Active, tile.mostPopularBadge.Active));
            Assert.Equal((supporter, supporter), (tile._supportPurchaseTypeAttributeUnityView.Node.Active, tile._supportTypeAttributeUnityView.Node.Active));
            // The amount shown is the item's first number, 1,200, not the 1,000 beside it. The
            // price carries a currency mark that the cosmetic tiles leave out.
            Assert.Equal(("۱٬۲۰۰", "۴۹ ت"), (tile.amountText.Text, tile.purchaseButtonText));
        }

        // The default item's unequal amounts make this package discounted. Equal amounts, or no
        // items, do not.
        Assert.True(Package(more: new ShopItem(5, 5, "", "gem", CurrencyType.Gem)).IsPackageDiscounted());
        Assert.False(new ShopPackage(1, "", "", "", 0, "", "", [new(5, 5, "", "gem", CurrencyType.Gem)], "", "", "", "", -1, 0, 0).IsPackageDiscounted());
        Assert.False(new ShopPackage(1, "", "", "", 0, "", "", [], "", "", "", "", -1, 0, 0).IsPackageDiscounted());
    }

    [Fact]
    public void A_cosmetic_tile_shows_its_price_in_its_currency_or_that_it_is_bought_and_a_missing_sticker_takes_its_tile_away()
    {
        using var client = new TestClient();
        new Kessik.Client.Player.Inventory.InventoryContainer_ServiceInstaller().Install();

        // Ownership is passed in by the caller. An owned tile shows a fixed text in place of the
        // price, cannot be pressed and has no currency picture.
        var owned = Tile<ShopAvatarPackagePresenter>();
        Assert.NotNull(owned.Setup(Package("avatar_7"), null, isExistsInInventory: true));
        Assert.Equal((ShopAvatarPackagePresenter.Owned, false, null), (owned.purchaseButtonText, owned.tileButton.Interactable, owned.currencyImage));

        var priced = Tile<ShopAvatarPackagePresenter>();
        // The currency picture follows the item's currency type: coin here, and gem for the
        // sticker below, which uses the default of Package.
        priced.Setup(Package("avatar_7", CurrencyType.Coin), null, isExistsInInventory: false);
        Assert.Equal(("۴۹", true), (priced.purchaseButtonText, priced.tileButton.Interactable));
        Assert.Equal(priced.coinImage, priced.currencyImage);
        Assert.NotNull(priced.itemImage.Sprite);

        var sticker = Tile<ShopStickerPackagePresenter>();
        Assert.NotNull(sticker.Setup(Package("sticker_wave", imageId: "wave"), null, isExistsInInventory: false));
        Assert.Equal((true, sticker.gemImage), (sticker.stickerSprite.Node.Active, sticker.currencyImage));

        // When the sticker's picture is not found, Setup returns null and the tile removes itself.
        // The node is checked after a step, since the removal may not be complete when Setup
        // returns.
        var missing = Tile<ShopStickerPackagePresenter>();
        Assert.Null(missing.Setup(Package("sticker_none", imageId: "none"), null, isExistsInInventory: false));
        client.Game.Step();
        Assert.False(missing.Node.IsAlive());
    }

    [Fact]
    public void A_limited_tile_counts_down_to_its_start_then_to_its_end_by_the_game_s_clock()
    {
        using var client = new TestClient();
        new Kessik.Client.Player.Inventory.InventoryContainer_ServiceInstaller().Install();
        // One day, hour, minute and second, so all four fields of the countdown read 01 at the
        // start.
        var ahead = new TimeSpan(1, 1, 1, 1);
        var tile = Tile<ShopLimitedStickerPackagePresenter>();
        tile.Setup(Package("sticker_wave", count: 3, start: Seconds(ahead), end: Seconds(ahead + TimeSpan.FromHours(2)), imageId: "wave"), null, false);
        client.Game.Step();

        var offer = tile.Offer;
        // Before the start the count text says just that the number is limited; the 3 left are
        // named once the offer runs.
        Assert.Equal(("شروع:", "۰۱:۰۱:۰۱:۰۱", "بزودی", "به تعداد محدود!"), (offer.countdownPrefixText.Text, offer.countdownTimerText.Text, tile.purchaseButtonText, offer.limitedCountText.Text));
        Assert.False(tile.tileButton.Interactable);
        client.Game.Advance(1);
        Assert.Equal("۰۱:۰۱:۰۱:۰۰", offer.countdownTimerText.Text);

        // Goes about two seconds past the start, so about 1:59:58 of the two hours remains. The
        // prefix match below leaves the seconds open.
        client.Game.Advance(ahead.TotalSeconds + 1);
        Assert.Equal(("زمان باقیمانده:", "۳ عدد باقی مانده", "۴۹"), (offer.countdownPrefixText.Text, offer.limitedCountText.Text, tile.purchaseButtonText));
        Assert.StartsWith("۰۰:۰۱:۵۹:", offer.countdownTimerText.Text);
        Assert.True(tile.tileButton.Interactable);
        Assert.False(offer.soldOutImage.Active);

        // Moves past the end: the countdown rests at zero and the tile can no longer be pressed.
        client.Game.Advance(2 * 3600 + 1);
        Assert.Equal(LimitedOfferCountdown.Zero, offer.countdownTimerText.Text);
        Assert.False(tile.tileButton.Interactable);
    }

    [Fact]
    public void A_sold_out_sticker_cannot_be_pressed_a_sold_out_avatar_can_and_an_offer_without_times_has_ended()
    {
        using var client = new TestClient();
        new Kessik.Client.Player.Inventory.InventoryContainer_ServiceInstaller().Install();
        // An hour on either side of now keeps the offer running, so the count of 0 alone causes
        // the sold-out state.
        var running = (Seconds(-TimeSpan.FromHours(1)), Seconds(TimeSpan.FromHours(1)));

        var sticker = Tile<ShopLimitedStickerPackagePresenter>();
        sticker.Setup(Package("sticker_wave", count: 0, start: running.Item1, end: running.Item2, imageId: "wave"), null, false);
        var avatar = Tile<ShopLimitedAvatarPackagePresenter>();
        Assert.NotNull(avatar.Setup(Package("avatar_3", count: 0, start: running.Item1, end: running.Item2, imageId: "3"), null, false));
        // Five are left, but start and end are both 0, so the offer counts as over despite its
        // stock.
        var ended = Tile<ShopLimitedAvatarPackagePresenter>();
        ended.Setup(Package("avatar_3", count: 5, imageId: "3"), null, false);
        var gone = Tile<ShopLimitedAvatarPackagePresenter>();
        Assert.Null(gone.Setup(Package("avatar_none", imageId: "none"), null, false));
        client.Game.Step();

        // Both sold-out tiles show the sold-out picture and hide the purchase button; they differ
        // in whether the tile itself can still be pressed.
        Assert.Equal((true, false, false), (sticker.Offer.soldOutImage.Active, sticker.purchaseButton.Active, sticker.tileButton.Interactable));
        Assert.Equal((true, false, true), (avatar.Offer.soldOutImage.Active, avatar.purchaseButton.Active, avatar.tileButton.Interactable));
        Assert.Equal((LimitedOfferCountdown.Zero, false), (ended.Offer.countdownTimerText.Text, ended.tileButton.Interactable));
        Assert.False(gone.Node.IsAlive());
    }

    [Fact]
    public void Pressing_a_tile_hands_over_its_sku_and_id_and_tells_whether_the_player_had_a_hundred_coins()
    {
        using var world = new PaymentWorld();
        new AssetManagerServiceImplementation_Installer().Install();
        var events = world.Net.Events;
        List<string> handed = [];

        // 99 and 100 lie on either side of the limit, and exactly 100 already belongs to the upper
        // group.
        foreach (var (coins, said) in new[] { (99, "Under100Coin"), (100, "Above100Coin") })
        {
            // The client must read the new balance before the press. Events are cleared after
            // that, so those of the wallet read do not mix with the tile's.
            world.Hold(Currency.Coin, coins);
            world.ReadWallet();
            events.Clear();
            var tile = SceneObject.Instantiate<ShopAvatarPackagePresenter>(Stage.Root);
            tile.Setup(Package("avatar_7"), handed.Add, false);
            tile.OnPurchaseButtonPressed();
            // One press raises two events in this order, with the tile as the sender of both.
            Assert.Equal([said, "AfterLose"], events.Select(heard => heard.Event).OfType<BuyCoinEvent>().Select(heard => heard.CustomId));
            Assert.All(events.Where(heard => heard.Event is BuyCoinEvent), heard => Assert.Same(tile, heard.Sender));
        }

        // A press calls the callback twice, first with the sku and then with the id as text, so
        // two presses give four entries.
        Assert.Equal(["kessik.pack", "7", "kessik.pack", "7"], handed);
    }
}

/// <summary>
/// Opens the reward popup on packages from the older shop and reads its texts after the world has
/// settled and half a second has passed.
/// </summary>
public sealed class OlderPackageRewardTests
{
    [Fact]
    public void A_bought_package_shows_its_supporter_first_then_each_item_and_reads_the_wallet_again()
    {
        using var world = new PaymentWorld();
        // Cleared so that the wallet event found later comes from the popup and not from building
        // the world.
        world.Net.Events.Clear();
        var package = new ShopPackage(132, "1", "", "", 60, "shopitem_package_132", "", [
            new(2000, 2000, "coin", "coin", CurrencyType.Coin), new(5, 5, "gem", "Gem", CurrencyType.Gem)], "currency", "", "حامی نقره‌ای",
            "pro-supporter", -1, 0, 0);

        var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(package);
        world.Net.Settle();
        world.Net.Game.Advance(0.5);

        Assert.True(popup.hasSupporter);
        Assert.True(world.Net.Game.Shows("۲٬۰۰۰"));
        Assert.True(world.Net.Game.Shows("۵"));
        Assert.Contains(world.Net.Events, heard => heard.Event is Manager.Events.WalletDataWasUpdated);
        // A supporter of one space counts as none, and Setup must also cope with a package that
        // has no items.
        Assert.False(PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(
            new ShopPackage(1, "", "", "", 0, "", "", [], "", "", "", " ", -1, 0, 0)).hasSupporter);
        // Lets whatever the second popup started finish before the world is disposed.
        world.Net.Settle();
    }
}

/// <summary>
/// Records changes of picture instead of timing single steps, so the test fixes the order and the
/// loop but not the exact moment of a change.
/// </summary>
public sealed class StickerAnimationPlayerTests
{
    [Fact]
    public void The_pictures_follow_each_other_at_their_pace_on_a_loop_and_a_stop_goes_back_to_the_first()
    {
        using var client = new TestClient();
        Kessik.Engine.Drawing.Sprite[] frames = [.. Enumerable.Range(0, 3).Select(_ => new Kessik.Engine.Drawing.Sprite(new(4, 4), _ => { }))];
        var player = SceneObject.Instantiate<StickerAnimationPlayer>(Stage.Root);
        player.sprites.AddRange(frames);
        player.delay = 0.1f;

        // Three delays pass here, yet nothing may move before StartAnimation.
        client.Game.Advance(0.3);
        Assert.Equal((0, false), (player.indexer, player.isPlaying));

        player.StartAnimation();
        // A picture is added when it differs from the last one, so steps that keep the same
        // picture add nothing.
        List<Kessik.Engine.Drawing.Sprite?> shown = [];
        // Sixty steps must last long enough for nine pictures, three loops at a delay of 0.1. A
        // longer delay would need more steps.
        for (var step = 0; step < 60; step++)
        {
            client.Game.Step();
            if (shown.LastOrDefault() != player.targetImage.Sprite)
                shown.Add(player.targetImage.Sprite);
        }

        Assert.Equal([frames[0], frames[1], frames[2], frames[0], frames[1], frames[2], frames[0], frames[1], frames[2]], shown.Take(9));
        // By the next step the index and the picture are both back at the first, wherever the loop
        // had got to.
        player.StopAnimation();
        client.Game.Step();
        Assert.Equal((0, frames[0]), (player.indexer, player.targetImage.Sprite));
    }
}
