/*
 * Checks how shop packages described in JSON become ShopPackageModel objects through
 * CurrencyAndRotationalShopPackageModelAdapter. The tests go through Convert, which puts in a
 * shared price unit, reads the JSON into DTOs and runs the adapter; the results are then read back
 * as attributes on the models. Part of the outcome depends on process-wide state: the shop
 * configuration in ServiceLocator, a flag in DataStore and the static LiveNotifyResponseCache. A
 * test therefore makes its TestClient first and sets that state before it converts.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Net.LiveNotify;
using Kessik.Client.Player.Data.Shop;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class CurrencyAndRotationalAdapterTests
{
    /// <summary>
    /// The capital in the name matters: the cost test expects the identifier in lower case, gem,
    /// but the visual slug as written, Gem.
    /// </summary>
    private const string Gem = """{"monetary_type":"in_app","name":"Gem","image_url":"https://cdn.test/gem.png"}""";

    /// <summary>
    /// GEM_UNIT stands unquoted in the fixtures, so they become valid JSON once this replacement
    /// has put an object there. A fixture that spells out its own price unit passes through
    /// unchanged.
    /// </summary>
    private static List<ShopPackageModel> Convert(string packages, string? nextRotate = null) =>
        new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(new CurrencyAndRotationalShopPackagesDto
        {
            ShopPackages = ShopJson.Read<List<ShopPackageDto>>(packages.Replace("GEM_UNIT", Gem, StringComparison.Ordinal)),
            nextRotate = nextRotate,
        });

    /// <summary>
    /// A model without the attribute fails here with a NullReferenceException, since the ! only
    /// quiets the compiler.
    /// </summary>
    private static int Id(ShopPackageModel package) => package.GetAttribute<ShopPackageIdAttribute>()!.Id;

    /// <summary>
    /// Needs a package with at least one item, because Items[0] throws on an empty list.
    /// </summary>
    private static Item FirstItem(ShopPackageModel package) => package.GetAttribute<ShopPackageItemsAttribute>()!.Items[0].Item;

    [Fact]
    public void A_package_that_cannot_be_read_is_logged_and_left_out_and_the_rest_keep_their_priority_order()
    {
        using var client = new TestClient();
        // Ids 1 to 3 are readable, and id 3 shows that type 0 may have an empty item list. The
        // rest have no type (4), no price unit (5), Real with a capital (6), type 4 with and
        // without an item (7, 8), a theme with no fa or a null one (9, 10) or a null monetary type
        // (11), and the last entry is null itself.
        var models = Convert("""
            [
              {"id":1,"type":0,"priority":5,"display_price":10,"price":10,"price_unit":GEM_UNIT,
               "items":[{"amount":100,"currency":{"monetary_type":"in_app","name":"coin"}}]},
              {"id":2,"type":0,"priority":1,"display_price":10,"price":10,"price_unit":GEM_UNIT,
               "items":[{"amount":100,"currency":{"monetary_type":"real","name":"gem"}}]},
              {"id":3,"type":0,"priority":5,"display_price":10,"price":10,"price_unit":GEM_UNIT,"items":[]},
              {"id":4,"priority":0,"display_price":10,"price_unit":GEM_UNIT,"items":[]},
              {"id":5,"type":0,"display_price":10,"items":[]},
              {"id":6,"type":0,"display_price":10,"price_unit":{"monetary_type":"Real","name":"toman"},"items":[]},
              {"id":7,"type":4,"display_price":10,"price_unit":GEM_UNIT,"items":[{"amount":1,"name":"x"}]},
              {"id":8,"type":4,"display_price":10,"price_unit":GEM_UNIT,"items":[]},
              {"id":9,"type":0,"display_price":10,"price_unit":GEM_UNIT,"items":[],"theme_override":{"visual_context":{"en":{}}}},
              {"id":10,"type":0,"display_price":10,"price_unit":GEM_UNIT,"items":[],"theme_override":{"visual_context":{"fa":null}}},
              {"id":11,"type":0,"display_price":10,"price_unit":{"name":"gem","monetary_type":null},"items":[]},
              null
            ]
            """);

        // Ids 1 and 3 tie on priority 5 and stay in input order, while id 2 with priority 1 moves
        // ahead. Id 4 has priority 0 and would lead the list had it been kept.
        Assert.Equal([2, 1, 3], models.Select(Id));
        // The monetary type picks the currency class, not the name: the gem in package 2 is marked
        // real.
        Assert.IsType<NormalCurrency<RealCurrency>>(FirstItem(models[0]));
        Assert.IsType<NormalCurrency<VirtualCurrency>>(FirstItem(models[1]));
        var errors = client.Game.TakeErrors().Select(error => error.Message).ToList();
        // Nine of the twelve entries are left out but eight errors are expected, so at least one
        // of them goes without a message of its own.
        Assert.Equal(8, errors.Count);
        Assert.Contains(errors, error => error.Contains("PriceUnit is required", StringComparison.Ordinal));
        // The monetary type is matched by case: Real is refused here, while real is accepted in
        // package 2.
        Assert.Contains(errors, error => error.Contains("Unsupported currency type: Real", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("Unsupported asset type: 4", StringComparison.Ordinal));
    }

    [Fact]
    public void Costs_discounts_bonuses_badges_and_skus_follow_the_prices_and_units()
    {
        using var client = new TestClient();
        // The button's cost comes from display_price and the discounted cost from price. Package 2
        // has 100 and 0, so its button shows 100 gem and its discounted cost is free.
        var models = Convert("""
            [
              {"id":1,"type":0,"priority":1,"display_price":0,"price":0,"price_unit":GEM_UNIT,"items":[]},
              {"id":2,"type":0,"priority":2,"display_price":100,"price":0,"price_unit":GEM_UNIT,
               "items":[{"amount":120,"display_amount":100,"currency":{"monetary_type":"in_app","name":"coin"}}]},
              {"id":3,"type":0,"priority":3,"display_price":100,"price":100,"sku":"x.1","price_unit":{"monetary_type":"real","name":"Toman"},
               "badge":{"id":9,"image":{"badge_text":"پرفروش"},"image_url":"file:///etc/passwd"},
               "items":[{"amount":120,"display_amount":120,"image_url":"javascript:alert(1)","currency":{"monetary_type":"in_app","name":"gem"}}]}
            ]
            """);

        Assert.IsType<FreeCost>(models[0].GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost);
        // Both prices are 0, so there is no reduction to show; the button itself is free and no
        // discounted cost is attached.
        Assert.Null(models[0].GetAttribute<ShopPackageDiscountedCostAttribute>());
        Assert.Null(models[0].GetAttribute<ShopPackageWithBonusItemsAttribute>());

        var discounted = models[1];
        var cost = (NormalCost)discounted.GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost;
        Assert.Equal(("gem", 100), (cost.Currency.Identifier, cost.Currency.Amount));
        Assert.Equal("Gem", cost.Currency.GetAttribute<ItemVisualSlugAttribute>()!.Slug);
        Assert.Equal("https://cdn.test/gem.png", cost.Currency.GetAttribute<ItemVisualURLAttribute>()!.URL);
        Assert.IsType<FreeCost>(discounted.GetAttribute<ShopPackageDiscountedCostAttribute>()!.Cost);
        // The bonus attribute carries display_amount: package 2 has amount 120 and display_amount
        // 100, so this copy holds 100. Package 3 has 120 for both and gets no such attribute.
        Assert.Equal(100, ((Currency)discounted.GetAttribute<ShopPackageWithBonusItemsAttribute>()!.Items[0].Item).Amount);
        Assert.Null(discounted.GetAttribute<ShopPackageSkuAttribute>());

        var real = models[2];
        Assert.Equal("x.1", real.GetAttribute<ShopPackageSkuAttribute>()!.Sku);
        Assert.IsType<NormalCurrency<RealCurrency>>(((NormalCost)real.GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost).Currency);
        var badge = real.GetAttribute<ShopPackageBadgeAttribute>()!;
        // The numeric badge id becomes a string. The file: address is not carried over, and the
        // model holds an empty string in its place, not null.
        Assert.Equal(("9", "پرفروش", ""), (badge.BadgeIdentifier, badge.BadgeText, badge.BadgeImageUrl));
        // For an item, an address with the javascript: scheme leaves the attribute off altogether,
        // unlike the badge, whose address becomes empty.
        Assert.Null(FirstItem(real).GetAttribute<ItemVisualURLAttribute>());
        Assert.Null(real.GetAttribute<ShopPackageWithBonusItemsAttribute>());
        // The button's background comes from the image_url of the price unit, and the Toman unit
        // has none.
        Assert.Null(real.GetAttribute<VisualConfigsAttribute>()!.GetAttribute<PurchaseButtonBackgroundImageVisualAttribute>());
    }

    /// <summary>
    /// The two expected columns differ because the item and its bonus copy read the duration by
    /// different rules. "2 03:00:00" gives the item 2 × 24 + 3 = 51 hours but the copy nothing;
    /// "00:00:00" gives the item no loan but the copy one of zero hours.
    /// </summary>
    [Theory]
    [InlineData("2 03:00:00", 51.0, null)]
    [InlineData("00:00:00", null, 0.0)]
    [InlineData("06:00:00", 6.0, 6.0)]
    [InlineData("soon", null, null)]
    public void A_loan_is_read_in_the_catalogues_forms_and_the_bonus_copy_in_the_general_one(string duration, double? hours, double? bonusHours)
    {
        using var client = new TestClient();
        // The bonus copy exists because amount is 2 and display_amount 1. With equal amounts its
        // attribute would be null and the last assertions would throw.
        var package = Convert("""
            [{"id":1,"type":10,"display_price":5,"price":5,"price_unit":GEM_UNIT,
              "items":[{"amount":2,"display_amount":1,"name":"chair_royal","possession_duration":"DURATION",
                        "currency":{"name":"chair","image":{"id":"chair_royal"}}}]}]
            """.Replace("DURATION", duration, StringComparison.Ordinal)).Single();

        var item = FirstItem(package);
        Assert.IsType<NormalAsset<DecorativeChair>>(item);
        // The currency's own name is chair, so neither the identifier nor the slug is taken from
        // it.
        Assert.Equal("chair_royal", item.Identifier);
        Assert.Equal("chair_royal", item.GetAttribute<ItemVisualSlugAttribute>()!.Slug);
        // A missing loan attribute turns into null here. A loan of zero hours would give 0.0 and
        // fail the row that expects null.
        Assert.Equal(hours, item.GetAttribute<LoanItemAttribute>()?.Duration.TotalHours);
        var bonus = package.GetAttribute<ShopPackageWithBonusItemsAttribute>()!.Items[0].Item;
        Assert.Equal(bonusHours, bonus.GetAttribute<LoanItemAttribute>()?.Duration.TotalHours);
    }

    [Fact]
    public void Packages_without_a_look_of_their_own_take_their_sections_from_the_shop_and_none_without_it()
    {
        using var client = new TestClient();
        // Packages 1 and 2 have no theme, and their types, 0 and 8, lead them to different
        // sections of the shop's theme. Package 3 brings its own background.
        const string Packages = """
            [{"id":1,"type":0,"display_price":5,"price_unit":{"monetary_type":"in_app","name":"gem","image_url":"https://cdn.test/b.png"},"items":[]},
             {"id":2,"type":8,"display_price":5,"price_unit":{"monetary_type":"in_app","name":"coin"},
              "items":[{"amount":5,"currency":{"name":"coupon_kiss"}}]},
             {"id":3,"type":11,"display_price":5,"price_unit":{"monetary_type":"in_app","name":"coin"},"items":[],
              "theme_override":{"visual_context":{"fa":{"images":{"package_background_image_url":"https://cdn.test/own.png"}}}}}]
            """;
        static string? Background(ShopPackageModel package) =>
            package.GetAttribute<VisualConfigsAttribute>()!.GetAttribute<PackageBackgroundImageVisualAttribute>()?.BackgroundImageUrl;

        var provider = new ShopConfigurationProviderImplementation();
        ServiceLocator.Register(provider);
        // The provider is registered but not yet initialised, so it has no section themes to lend.
        // Conversion still succeeds, with no background for the first two packages.
        Assert.Equal([null, null, "https://cdn.test/own.png"], Convert(Packages).Select(Background));

        // The adapter is never handed the provider and finds it through the locator, so filling
        // this same instance is enough and nothing is registered again.
        provider.Initialize(ShopJson.Read<ShopCommonConfigurationDto>("""
            {"theme":{"visual_context":{"fa":{
              "gem_and_coin_section_theme":{"images":{"package_background_image_url":"https://cdn.test/currency.png"}},
              "rotational_section_theme":{"images":{"package_background_image_url":"https://cdn.test/daily.png"}}}}}}
            """));
        var models = Convert(Packages);
        Assert.Equal(["https://cdn.test/currency.png", "https://cdn.test/daily.png", "https://cdn.test/own.png"], models.Select(Background));
        Assert.IsType<CurrencyShopPackageModel>(models[0]);
        Assert.IsType<DailyShopPackageModel>(models[1]);
        Assert.Equal("https://cdn.test/b.png",
            models[0].GetAttribute<VisualConfigsAttribute>()!.GetAttribute<PurchaseButtonBackgroundImageVisualAttribute>()!.BackgroundImageUrl);
        // Even without a monetary_type, coupon_kiss is read as a coupon. It has no image id
        // either, which leaves it without a slug.
        var coupon = Assert.IsType<NormalCurrency<CouponCurrency>>(FirstItem(models[1]));
        Assert.Equal(("coupon_kiss", 5), (coupon.Identifier, coupon.Amount));
        Assert.Null(coupon.GetAttribute<ItemVisualSlugAttribute>());
    }

    [Fact]
    public void A_package_is_marked_new_only_while_advance_notifications_are_on_and_it_is_unseen()
    {
        using var client = new TestClient();
        const string Packages = """
            [{"id":1,"type":0,"display_price":5,"price_unit":GEM_UNIT,"items":[]},
             {"id":2,"type":0,"display_price":5,"price_unit":GEM_UNIT,"items":[]}]
            """;
        // Names package 1 and not package 2, so the same conversion can show a marked and an
        // unmarked package side by side.
        LiveNotifyResponseCache.Set(new(JsonNode.ParseJsonString("""{"shop_package":[{"object_id":1,"version":3}]}""")));
        try
        {
            // The cached response alone marks nothing; the flag set below is needed as well.
            Assert.All(Convert(Packages), package => Assert.Null(package.GetAttribute<ShopPackageNotificationAttribute>()));

            DataStore.Set<AdvanceNotificationActive>(true);
            // The identifier is made with the object's id, 1, and the version, 3, is no part of
            // it.
            Assert.Equal(["shop:1", null],
                Convert(Packages).Select(package => package.GetAttribute<ShopPackageNotificationAttribute>()?.NotificationIdentifier));
        }
        finally
        {
            // The cache is static and would carry this response into later tests, so it is cleared
            // even when an assertion fails.
            LiveNotifyResponseCache.Clear();
        }
    }
}
