/*
 * Checks the older shop manager against a simulated server and game: fetching and caching the
 * catalogue, parsing its JSON, buying with gems and reading the configuration. World builds a
 * PaymentWorld, installs the services and hands back the manager. A test then starts a request
 * with callbacks, settles the world so that answers arrive, and advances game time before it reads
 * results. world.Wire records the requests and can be told to fail a path. The parsing test needs
 * no world, as it builds the response straight from JSON.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Caches;
using Kessik.Client.Tests.Economy.Payments;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Manager.Events;
using Quorvel.Fundamental.Json;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Economy.Shop.OlderShop;

public sealed class ShopManagerTests
{
    // From the shop's catalogue: 1,000 coins for 20 gems.
    private const int CoinsForGems = 111;
    /// <summary>
    /// Includes the verb because it is compared with the log of sent requests, while Wire.Fail
    /// takes the path alone.
    /// </summary>
    private const string Catalogue = "GET /api/shop/package/shop/";

    [Fact]
    public void The_catalogue_comes_from_the_server_once_in_half_an_hour_and_a_failure_keeps_the_last_list()
    {
        using var world = World(out var shop);

        // The second value tells whether the overlay was seen; false means it was gone once the
        // request had finished.
        Assert.Equal((true, false), Fetch(overlay: true));
        var first = shop.items!;
        Assert.Contains(first, package => package is { id: CoinsForGems, imageId: "shopitem_package_111", price: 20 });
        // Priorities are strings, so this is text order and not numeric order.
        Assert.Equal(first.Select(package => package.priority).Order(StringComparer.CurrentCulture), first.Select(package => package.priority));
        // Catalogue packages are not limited offers: a count of -1, zero times and an empty badge
        // mean that nothing is set.
        Assert.All(first, package => Assert.Equal((-1, 0L, 0L, ""), (package.count, package.offerStartTime, package.offerEndTime, package.badgeImageId)));

        // Fresh: read back from the device, with no request and no overlay.
        world.Wire.Sent.Clear();
        // watchOverlay also looks right after the request, before anything settles, so an overlay
        // that opens and closes again would be caught.
        Assert.Equal((true, false), Fetch(overlay: true, watchOverlay: true));
        Assert.DoesNotContain(Catalogue, world.Wire.Sent);
        Assert.Equal(first.Select(package => (package.id, package.imageId, package.items.Count)), shop.items!.Select(package => (package.id, package.imageId, package.items.Count)));

        // The clock must move before the failure can matter, because a fresh cache would answer
        // without sending a request.
        world.Net.Game.Time.Advance(ShopManager.CacheLife + TimeSpan.FromMinutes(1));
        world.Wire.Fail("/api/shop/package/shop/");
        Assert.Equal((false, false), Fetch(overlay: true));
        Assert.Contains(Catalogue, world.Wire.Sent);
        Assert.Equal(first.Count, shop.items!.Count);

        (bool Succeeded, bool OverlayShown) Fetch(bool overlay, bool watchOverlay = false)
        {
            var (succeeded, shown) = (false, false);
            // No failure callback is passed, so a failed request shows up as succeeded staying
            // false.
            shop.GetShopPackagesRequest(() => succeeded = true, null, overlay);
            shown = watchOverlay && ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown();
            world.Net.Settle();
            world.Net.Game.Advance(0.3);
            return (succeeded, shown || ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        }
    }

    [Fact]
    public void The_answer_keeps_this_market_s_coins_gems_avatars_and_stickers_in_the_text_order_of_their_priorities()
    {
        // The wanted market is 3. Packages 6 and 9 do not list it and 7 lists a text, so they go;
        // 4 holds a coupon and 5 holds nothing. Packages 4 to 7 have priority "0" and would lead
        // the list if they slipped through.
        var answer = JsonNode.ParseJsonString("""
            {
              "shop": [
                { "id": 1, "priority": "2", "price": 49.9, "market": [1, 3], "image": { "id": "gold" },
                  "items": [{ "currency": { "name": "Coin", "image": { "id": "c" } }, "amount": 100, "unit": { "name": "Gem" } }] },
                { "id": 2, "priority": "10", "market": [3], "image": { "id": "shopitem_gems" },
                  "items": [{ "currency": { "name": "gem" }, "amount": 5, "display_amount": 4 }] },
                { "id": 3, "priority": "1", "market": [3], "image": { "id": "mixed" },
                  "items": [{ "currency": { "name": "coin" } }, { "currency": { "name": "Avatar", "image": { "id": "hero" } } }] },
                { "id": 4, "priority": "0", "market": [3], "items": [{ "currency": { "name": "coupon_laugh" } }] },
                { "id": 5, "priority": "0", "market": [3], "items": [] },
                { "id": 6, "priority": "0", "market": [1, 2], "items": [{ "currency": { "name": "coin" } }] },
                { "id": 7, "priority": "0", "market": ["x"], "items": [{ "currency": { "name": "coin" } }] }
              ],
              "rotation": {
                "avatar": { "selected": [{ "package": { "id": 8, "priority": "3", "market": [3],
                  "items": [{ "currency": { "name": "avatar_hero", "image": { "id": "hero" } }, "unit": { "name": "Coin" } }] } }] },
                "sticker": { "purchased": [{ "package": { "id": 9, "priority": "4", "market": [2],
                  "items": [{ "currency": { "name": "sticker_wink" } }] } }] }
              }
            }
            """);

        var packages = new GetShopPackagesResponse(answer, targetMarketTypeCode: 3).GetShopItems();

        // As text, "1", "10", "2", "3" is the ascending order, which gives 3, 2, 1, 8. A numeric
        // sort would put package 2 last.
        Assert.Equal([3, 2, 1, 8], packages.Select(package => package.id));
        // gold gains the prefix shopitem_, while shopitem_gems already has it and stays. Package 3
        // takes the picture of its avatar item instead of its own "mixed". Package 8 comes from
        // the rotation and keeps "hero" without a prefix.
        Assert.Equal(["shopitem_hero", "shopitem_gems", "shopitem_gold", "hero"], packages.Select(package => package.imageId));
        var gold = packages.Single(package => package.id == 1);
        // The price 49.9 is cut to 49, not rounded to 50. The currency type follows the unit and
        // not the item's own name: package 1 holds coins but is priced in gems.
        Assert.Equal((49, CurrencyType.Gem, "c"), (gold.price, gold.items[0].currencyType, gold.items[0].itemImage));
        // Package 2 names no unit and still ends up with Gem.
        Assert.Equal(CurrencyType.Gem, packages.Single(package => package.id == 2).items[0].currencyType);
        // An amount of 5 against a display_amount of 4 counts as a discount.
        Assert.True(packages.Single(package => package.id == 2).IsPackageDiscounted());
        Assert.Equal(CurrencyType.Coin, packages.Single(package => package.id == 8).items[0].currencyType);
    }

    [Fact]
    public void A_purchase_with_gems_is_reported_as_soon_as_the_server_grants_it_even_when_the_wallet_is_not_read_again()
    {
        using var world = World(out var shop);
        world.Hold(Currency.Gem, 50);
        var coins = world.Coins;

        // The failure callback would add -1, so a list of just the package id means one success
        // and no failure. 50 gems less the price of 20 leave 30.
        Assert.Equal([CoinsForGems], Buy());
        Assert.Equal((coins + 1000, 30), (world.Coins, world.Gems));
        Assert.Equal(30, PaymentWorld.Shown("gem"));
        Assert.Contains(world.Net.Events, heard => heard.Event is WalletDataWasUpdated);

        // From here the wallet cannot be read. The purchase must still report success, or a
        // package already granted would look lost; the gems fall from 30 to 10.
        world.Wire.Fail("/api/player/wallet/");
        Assert.Equal([CoinsForGems], Buy());
        Assert.Equal(10, world.Gems);
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());

        int[] Buy()
        {
            List<int> completed = [];
            shop.PurchaseWithoutCash(new ShopPackagePurchaseWithoutCashRequest(), completed.Add, () => completed.Add(-1), CoinsForGems, true);
            world.Net.Settle();
            world.Net.Game.Advance(0.3);
            // Copied after the world has settled, so callbacks that arrive late are counted too.
            return [.. completed];
        }
    }

    [Fact]
    public void A_short_wallet_opens_its_popup_then_fails_and_the_popup_leads_to_the_coins_and_gems()
    {
        using var world = World(out var shop);
        world.Hold(Currency.Gem, 5);
        // Success sets -100 and failure adds one, so a final 1 means one failure and no success,
        // whichever came first.
        var failed = 0;

        shop.PurchaseWithoutCash(new ShopPackagePurchaseWithoutCashRequest(), _ => failed = -100, () => failed++, CoinsForGems, false);
        world.Net.Settle();
        world.Net.Game.Advance(0.5);

        Assert.Equal((1, 5), (failed, world.Gems));
        var popup = Stage.FindAll<Popup_Message>().Single();
        Assert.True(world.Net.Game.Shows(MessagePopupTitleAndContentContainer.message_notEnoughGem));
        Assert.Equal(MessagePopupTitleAndContentContainer.title_notEnoughGemConfirmButtontitle, popup.confirm.Text);
        // Calls the popup's handler directly. Single below then demands exactly one shop
        // navigation.
        popup.OnRetryButtonClick();
        world.Net.Game.Advance(0.5);
        Assert.IsType<VirtualCurrencySectionType>(world.Net.Events.Select(heard => heard.Event).OfType<GoToShopEvent>().Single().targetSectionType);
    }

    [Fact]
    public void The_configuration_keeps_the_starter_pack_s_duration_and_a_failure_is_logged_and_closes_the_overlay()
    {
        using var world = World(out var shop);
        var outcomes = new List<bool>();

        shop.GetShopConfigurationRequest(() => outcomes.Add(true), () => outcomes.Add(false), true);
        world.Net.Settle();
        world.Wire.Fail("/api/shop/configuration/", 404, """{"code":"not_found","detail":"x","messages":[]}""");
        // The test opens the overlay itself, so finding it closed later shows that the failed
        // request closed it.
        LoadingOverlay.Show();
        shop.GetShopConfigurationRequest(() => outcomes.Add(true), () => outcomes.Add(false), false);
        world.Net.Settle();
        world.Net.Game.Advance(0.3);

        Assert.Equal([true, false], outcomes);
        // Read after the failed request, so it also shows that a failure leaves the duration from
        // the first answer in place.
        Assert.Equal(Kessik.Backend.Meta.Offers.OfferCatalogue.StarterPackDuration, shop.starterPackDuration);
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        Assert.Contains(world.Net.Game.TakeErrors(), line => line.Message.Contains("not_found", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks the manager up in the service locator, so the lookup must come after the installers.
    /// The caller owns the returned world and disposes it.
    /// </summary>
    private static PaymentWorld World(out ShopManager shop)
    {
        var world = new PaymentWorld();
        new FeatureLevelCacheScheduler_ServiceInstaller().Install();
        new ShopManager_ServiceInstaller().Install();
        shop = ServiceLocator.Find<ShopManager>();
        return world;
    }
}
