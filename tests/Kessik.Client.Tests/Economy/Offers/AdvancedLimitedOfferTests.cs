/*
 * Checks limited offers from the server's JSON to the data that cards and the shop use. The Offer
 * helper builds one advanced offer with adjustable parts, Q carries it into the game's own JSON
 * type, and Read runs it through the response class for market 3. From there the tests follow the
 * offer into the card model, the picture loader and the older shop package. The record of bought
 * offers is tested against a connected game with fake routes, since it lives in device
 * preferences, and the simpler plain list has its own small builders. Offer and Read are public
 * because the card tests build on them too.
 */
using System.Text.Json.Nodes;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Offers.LimitedOffers;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Tests.Net;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Economy.Offers;

/// <summary>The offers' answers, the bought record, the card model's completion and the package adapter.</summary>
public sealed class AdvancedLimitedOfferTests
{
    /// <summary>An offer as the server writes it; each part can be changed by a test.</summary>
    public static JsonObject Offer(
        int id = 7, int package = 303, string unit = "Gem", string currency = "coin", int items = 1, double price = 120, int stock = 200,
        string start = "1000", string end = "2000", string? next = "3000", int? turn = 1, int turns = 3, JsonArray? market = null,
        string support = "", int discount = 20)
    {
        // The defaults agree with each other: 150 before a discount of 20 percent is 120. The
        // price before discount stays 150 whatever price a test passes. The start and end times
        // are text, as the reading code parses them itself.
        var offer = new JsonObject
        {
            ["id"] = id,
            ["start_offer_at"] = start,
            ["end_offer_at"] = end,
            ["total_use_limit"] = stock,
            ["per_player_use_limit"] = 3,
            ["advanced_offer_shop_package"] = new JsonObject
            {
                ["id"] = package,
                ["display_price"] = price,
                ["sku"] = "kessik.offer",
                ["name"] = "انبان سکه",
                ["priority"] = 2,
                ["support_type"] = support,
                ["start_time"] = "2024-01-01T00:00:00Z",
                ["market"] = market ?? new JsonArray(1, 2, 3),
                ["items"] = new JsonArray([.. Enumerable.Range(0, items).Select(i => (JsonNode)new JsonObject
                {
                    // The unit, which decides the payment currency, is written on the items and
                    // not on the package, so an offer with zero items has no unit at all.
                    ["currency"] = new JsonObject { ["name"] = currency, ["image"] = new JsonObject { ["id"] = $"asset_{i}" } },
                    ["name"] = currency,
                    ["amount"] = 8000,
                    ["display_amount"] = 8000,
                    ["unit"] = new JsonObject { ["name"] = unit },
                })]),
                ["image"] = new JsonObject
                {
                    ["theme_info"] = new JsonObject { ["default_theme_id"] = 1 },
                    ["title_info"] = new JsonObject { ["title"] = "انبان سکه" },
                    ["reward_info"] = new JsonObject { ["has_amount"] = true, ["amount_text"] = "۸۰۰۰ سکه" },
                    ["payment_info"] = new JsonObject { ["discount_percentage"] = discount, ["price_before_discount"] = 150 },
                    ["ribbon_info"] = new JsonObject { ["show_offer_ribbon"] = true, ["offer_ribbon_text"] = "تخفیف" },
                    ["help_info"] = new JsonObject { ["show_help_button"] = true },
                    ["supporter_info"] = new JsonObject { ["show_supporter_badge"] = false, ["supporter_image_url"] = "https://example.com/s.png" },
                },
            },
        };
        // The key is left out altogether for null, because an undeclared next offer and an
        // unreadable one are told apart later.
        if (next is not null)
            offer["next_offer_time"] = next;
        // Without a turn the offer is not periodic, and the turns argument is then ignored.
        if (turn is { } shown)
            offer["offer_turn"] = new JsonObject { ["turn"] = shown, ["total_offers"] = turns };
        return offer;
    }

    /// <summary>The game's own reading of a JSON text.</summary>
    public static Quorvel.Fundamental.Json.JsonNode? Q(JsonNode? node) => Quorvel.Fundamental.Json.JsonNode.ParseJsonString(node?.ToJsonString() ?? "null");

    /// <summary>
    /// The offer must include market 3, as Single throws when the market filter leaves nothing. A
    /// JSON node can have only one parent, so an offer placed in this array cannot be passed in a
    /// second time; build a new one for each read.
    /// </summary>
    public static AdvancedOfferResponse Read(JsonObject offer) =>
        new GetAllAdvancedLimitedOffersResponse(Q(new JsonArray(offer)), 3).GetAllAdvancedLimitedOfferResponses().Single();

    [Fact]
    public void The_offers_keep_this_markets_in_the_servers_order_and_an_offer_without_its_market_list_is_skipped_alone()
    {
        // Built apart from the others because the builder writes a market list even when given
        // null; the key can only be removed afterwards.
        var withoutMarket = Offer(id: 2);
        withoutMarket["advanced_offer_shop_package"]!.AsObject().Remove("market");
        // Five offers: 1 is for another market, 2 has no market list, 4 has no package, and 3 and
        // 5 are valid. The broken ones lie between the good ones, so a reader that gave up at the
        // first fault would lose 3 or 5.
        var answer = new JsonArray(Offer(id: 1, market: new JsonArray(2)), withoutMarket, Offer(id: 3), new JsonObject { ["id"] = 4 }, Offer(id: 5, market: new JsonArray(3)));
        var offers = new GetAllAdvancedLimitedOffersResponse(Q(answer), 3).GetAllAdvancedLimitedOfferResponses();
        Assert.Equal([3, 5], offers.Select(offer => offer.Id));
        Assert.Empty(new GetAllAdvancedLimitedOffersResponse(Q(new JsonArray()), 3).GetAllAdvancedLimitedOfferResponses());
        // An answer that is not a list gives an empty result and no exception.
        Assert.Empty(new GetAllAdvancedLimitedOffersResponse(Q(JsonNode.Parse("""{"not":"a list"}""")), 3).GetAllAdvancedLimitedOfferResponses());
    }

    [Fact]
    public void The_bought_record_is_rewritten_from_the_server_and_extended_after_a_purchase()
    {
        string records = """[{"advanced_offer_schedule_id":5,"count":1},{"advanced_offer_schedule_id":9,"count":2}]""";
        using var net = new ConnectedGame(routes =>
        {
            // The two routes serve the purchase record and the shop's offers. Offer 6 is for
            // market 2 only, so it should be filtered out of the final list.
            routes.Get("/api/player/advanced-offer-record", _ => JsonNode.Parse(records));
            routes.Get("/api/shop/package/shop/advanced-offer/", _ => new JsonArray(Offer(id: 1), Offer(id: 6, market: new JsonArray(2))));
        });
        // The configuration is registered and the metadata container installed before the manager
        // is made, since the manager's offers are filtered by this installation's market.
        ServiceLocator.Find<ConfigurationManager>().Register(new ApplicationMetaDataConfig());
        new ApplicationMetaDataContainer_ServiceInstaller().Install();
        var manager = new AdvancedLimitedOfferManager();
        var (six, nine) = (new AdvancedOfferResponse { Id = 6 }, new AdvancedOfferResponse { Id = 9 });

        // With nothing saved yet, no offer counts as bought.
        Assert.False(manager.IsOfferBought(nine));
        manager.SaveToBoughtOfferId(six);
        Assert.Equal("[6]", Device.Preferences.GetString(AdvancedLimitedOfferManager.BoughtOffersDatabaseId));

        var done = 0;
        // Success adds one and failure subtracts one, so a final 1 shows that success was reported
        // and failure was not. Nothing is checked until Settle has let the request finish.
        manager.GetAllPurchasedAdvancedLimitedOffersFromServer(() => done++, () => done--, false);
        net.Settle();
        // The server's record replaces the local one: the locally saved 6 disappears. Only
        // schedule ids are stored, so offer 9 with count 2 appears once.
        Assert.Equal((1, "[5,9]"), (done, Device.Preferences.GetString(AdvancedLimitedOfferManager.BoughtOffersDatabaseId)));
        Assert.Equal((true, false), (manager.IsOfferBought(nine), manager.IsOfferBought(six)));

        // Saving appends without looking for duplicates, so 9 is now listed twice. Code that reads
        // the record must not assume that ids are unique.
        manager.SaveToBoughtOfferId(nine);
        Assert.Equal("[5,9,9]", Device.Preferences.GetString(AdvancedLimitedOfferManager.BoughtOffersDatabaseId));

        // A record that cannot be read counts nothing as bought and is started again at the next save.
        Device.Preferences.SetString(AdvancedLimitedOfferManager.BoughtOffersDatabaseId, "[5,");
        Assert.False(manager.IsOfferBought(nine));
        manager.SaveToBoughtOfferId(six);
        Assert.Equal("[6]", Device.Preferences.GetString(AdvancedLimitedOfferManager.BoughtOffersDatabaseId));
        net.Game.TakeErrors();

        // The offers of this installation's market (1 by default); a failed fetch keeps them.
        manager.GetAllAdvancedLimitedOffersFromServer(() => done++, () => done--, false);
        net.Settle();
        Assert.Equal([1], manager.GetAdvancedLimitedOffers()!.Select(offer => offer.Id));
        Assert.True(manager.IsThereAnyAdvancedLimitedOffer());
    }

    [Fact]
    public void The_card_model_takes_its_reward_payment_turn_window_stock_and_supporter_from_the_offer()
    {
        // A stock of 29999 is the largest that still counts as limited, and 12.5 is a price
        // exactly halfway between two whole numbers.
        var model = AdvancedOfferResponseAdapter.AdaptResponseData(Read(Offer(price: 12.5, stock: 29999, support: "vip-supporter")), hasBought: false);
        Assert.Equal(("coin", "asset_0"), (model.Reward!.AssetType, model.Reward.AssetId));
        // 12.5 becomes 12 here while 13.5 becomes 14 in the cases below: halves go to the even
        // number. Both prices come from display_price, not from the 150 before discount.
        Assert.Equal((CurrencyType.Gem, 12L, 12L, true), (model.Payment!.CurrencyType, model.Payment.NormalPrice, model.Payment.PriceAfterDiscount, model.Payment.HasDiscount));
        Assert.Equal((true, 1, 3), (model.Period!.IsPeriodic, model.Period.CurrentPeriod, model.Period.PeriodsCount));
        Assert.Equal((1000L, 2000L, 3000L, true), (model.TimeLimit!.OfferStartTime, model.TimeLimit.OfferEndTime, model.TimeLimit.NextOfferStartTime, model.TimeLimit.IsNextOfferStartTimeDeclared));
        Assert.Equal((true, 29999), (model.QuantityLimit!.IsLimitedQuantitiesOffer, model.QuantityLimit.RemainingQuantity));
        // The supporter is active and typed by support_type, although show_supporter_badge is
        // false in the same offer.
        Assert.Equal((true, "vip-supporter"), (model.SupporterInfo!.IsSupporterActive, model.SupporterInfo.SupporterType));

        (JsonObject Offer, Func<ALOModel, object?> Read, object? Expected)[] cases =
        [
            (Offer(turn: null), m => (m.Period!.IsPeriodic, m.Period.CurrentPeriod, m.Period.PeriodsCount), (false, 1, 1)),
            (Offer(stock: 30000), m => (m.QuantityLimit!.IsLimitedQuantitiesOffer, m.QuantityLimit.RemainingQuantity), (false, 30000)),
            (Offer(stock: 0), m => (m.QuantityLimit!.IsLimitedQuantitiesOffer, m.QuantityLimit.RemainingQuantity), (true, 0)),
            (Offer(currency: "Gold Coin"), m => m.Reward!.AssetType, "coin"),
            (Offer(currency: "sticker_coin"), m => m.Reward!.AssetType, "sticker"),
            (Offer(currency: "coupon_kiss", items: 2), m => (m.Reward!.AssetType, m.Reward.AssetId), ("package", "asset_0")),
            (Offer(price: 13.5), m => m.Payment!.NormalPrice, 14L),
            (Offer(unit: "gEm"), m => m.Payment!.CurrencyType, CurrencyType.Gem),
            (Offer(unit: "Toman"), m => m.Payment!.CurrencyType, CurrencyType.HardCurrency),
            (Offer(unit: "HardCurrency"), m => m.Payment!.CurrencyType, CurrencyType.HardCurrency),
            (Offer(items: 0), m => m.Payment!.CurrencyType, CurrencyType.HardCurrency),
            (Offer(next: "abc"), m => (m.TimeLimit!.IsNextOfferStartTimeDeclared, m.TimeLimit.NextOfferStartTime), (true, 0L)),
            (Offer(next: null), m => m.TimeLimit!.IsNextOfferStartTimeDeclared, false),
            (Offer(discount: 0), m => (m.Payment!.HasDiscount, m.Payment.ShowDiscountBadgeOnButton), (false, false)),
        ];
        // The values are compared as boxed objects, so number types must match exactly: a long
        // needs 14L or 0L, and a plain 14 would fail. The boundaries to keep are stock 30000,
        // which is no longer limited, stock 0, which is limited with none left, and
        // "sticker_coin", where sticker wins over coin. Two items make a "package" that borrows
        // the first item's picture.
        foreach (var (offer, read, expected) in cases)
            Assert.Equal(expected, read(AdvancedOfferResponseAdapter.AdaptResponseData(Read(offer), false)));

        // An empty start time is reported as missing, with a different exception from the
        // malformed one below. Callers can tell the two apart.
        Assert.Equal("StartOfferAt is missing in the response",
            Assert.Throws<InvalidOperationException>(() => AdvancedOfferResponseAdapter.AdaptResponseData(Read(Offer(start: "")), false)).Message);
        // A malformed start time throws and names the bad text, whereas the malformed
        // next_offer_time above is tolerated and read as 0.
        Assert.Equal("Invalid StartOfferAt format: 12a",
            Assert.Throws<FormatException>(() => AdvancedOfferResponseAdapter.AdaptResponseData(Read(Offer(start: "12a")), false)).Message);
        // Assert.Throws wants the exact type, so changing the adapter to throw
        // ArgumentNullException would fail this line.
        Assert.Throws<ArgumentException>(() => AdvancedOfferResponseAdapter.AdaptResponseData(null!, false));
        // This response has no start time set either, but the missing package is what gets
        // reported.
        Assert.Equal("AdvancedOfferShopPackage is missing in the response",
            Assert.Throws<InvalidOperationException>(() => AdvancedOfferResponseAdapter.AdaptResponseData(new AdvancedOfferResponse(), false)).Message);
    }

    [Fact]
    public void Pictures_without_an_address_complete_at_once_and_a_hidden_supporter_badge_keeps_its_slot_empty()
    {
        var model = AdvancedOfferResponseAdapter.AdaptResponseData(Read(Offer()), false);
        // The mock address stands for having no picture to fetch, so the loader must finish
        // without a download.
        model.SupporterInfo!.SupporterImageUrl = ALOSpriteLoadSystem.DefaultMockUrl;
        ALOSpriteCollection? got = null;
        // There is no load manager and nothing is awaited, so the collection must arrive before
        // LoadAllSprites returns. The sprites stay null, and whoever draws the card has to accept
        // that.
        new ALOSpriteLoadSystem(imageLoadManager: null).LoadAllSprites(model, collection => got = collection);
        Assert.NotNull(got);
        Assert.Null(got.SupporterInfoSprite);
        Assert.Null(got.RewardSprite);
    }

    [Fact]
    public void An_offers_package_becomes_an_older_shop_package()
    {
        // 49.9 is used because the older package holds a whole price: it is cut to 49, while the
        // card model rounds.
        var package = Read(Offer(price: 49.9, currency: "Coin")).AdvancedOfferShopPackage!;
        var shop = AdvancedOfferShopPackageAdapter.ToShopPackage(package);
        // The start time becomes Unix milliseconds, not the seconds used for the offer window. An
        // offer without an expiry gets end time 0, count is -1 although the offer has a stock of
        // 200, and the picture is the first item's.
        Assert.Equal((303, "2", 49, "asset_0", -1, 1704067200000L, 0L), (shop.id, shop.priority, shop.price, shop.imageId, shop.count, shop.offerStartTime, shop.offerEndTime));
        Assert.Equal(CurrencyType.Coin, shop.items[0].currencyType);
        // A currency name outside the known ones falls to Other instead of throwing.
        Assert.Equal(CurrencyType.Other, AdvancedOfferShopPackageAdapter.ConvertToCurrencyType(new() { Name = "coupon" }));
        Assert.Throws<ArgumentNullException>(() => AdvancedOfferShopPackageAdapter.ToShopPackage(null!));
    }

    [Fact]
    public void The_plain_list_keeps_this_markets_coins_gems_stickers_and_avatars_sorted_by_priority_as_text()
    {
        // Builds a package of the plain list, where priority is text and both count and expired_at
        // are written as explicit nulls.
        static JsonObject Plain(int id, string priority, JsonArray market, params JsonObject[] items) => new()
        {
            ["id"] = id,
            ["priority"] = priority,
            ["market"] = market,
            ["image"] = new JsonObject { ["id"] = "pile" },
            ["count"] = null,
            ["start_time"] = 100,
            ["expired_at"] = null,
            ["items"] = new JsonArray([.. items]),
        };
        // Makes three different units possible: an object, an explicit null (the default), and no
        // key at all when withUnit is false. The reader treats them differently.
        static JsonObject Item(string name, JsonNode? unit = null, bool withUnit = true)
        {
            var item = new JsonObject { ["currency"] = new JsonObject { ["name"] = name, ["image"] = new JsonObject { ["id"] = $"{name}_art" } }, ["amount"] = 1 };
            if (withUnit)
                item["unit"] = unit;
            return item;
        }

        var answer = new JsonArray(
            Plain(1, "2", new JsonArray(1, 3), Item("Coin", new JsonObject { ["name"] = "Coin" }), Item("avatar_7", new JsonObject())),
            Plain(2, "10", new JsonArray(2), Item("gem")),
            Plain(3, "10", new JsonArray(3), Item("sticker_tea", withUnit: false)),
            Plain(4, "9", new JsonArray(3), Item("gem", null)),
            Plain(5, "1", new JsonArray(3), Item("chair_royal")),
            Plain(6, "1", new JsonArray(3)),
            new JsonObject { ["id"] = 7, ["items"] = new JsonArray(Item("gem")) });
        var list = new GetAllLimitedOffersResponse(Q(answer), 3).GetShopItems();
        // Priorities are compared as text, so "10" comes before "2" and "2" before "9", giving 3,
        // 1, 4; as numbers it would be 1, 4, 3. Package 2 is for another market, 5 holds an
        // unsupported item, 6 has no items and 7 has no market.
        Assert.Equal([3, 1, 4], list.Select(package => package.id));
        // The sticker package shows the sticker's own art, the one containing an avatar shows the
        // avatar's art with a "shopitem_" prefix, and the gem package shows its package picture
        // with that prefix.
        Assert.Equal(("sticker_tea_art", "shopitem_avatar_7_art", "shopitem_pile"), (list[0].imageId, list[1].imageId, list[2].imageId));
        // Null count and null expiry are both read as 0.
        Assert.Equal((0, 100L, 0L), (list[0].count, list[0].offerStartTime, list[0].offerEndTime));
        // A missing unit key, as here, and a unit object without a name, as in the next list, both
        // mean Gem; only an explicit null becomes Other.
        Assert.Equal([CurrencyType.Gem], list[0].items.Select(item => item.currencyType));
        Assert.Equal([CurrencyType.Coin, CurrencyType.Gem], list[1].items.Select(item => item.currencyType));
        Assert.Equal([CurrencyType.Other], list[2].items.Select(item => item.currencyType));
    }
}
