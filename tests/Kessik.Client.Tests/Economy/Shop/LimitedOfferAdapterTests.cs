/*
 * Checks how the server's JSON for limited-time offers becomes shop package models, and how a
 * colour text becomes a colour. Entry fills a shared JSON template, Convert reads the entries and
 * passes them to a fresh adapter, and the tests look up attributes on the resulting models. The
 * conversion tests create a TestClient before they call Convert, while the colour tests call the
 * converter directly. No state passes from one test to another; the shared texts are constants.
 */
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class LimitedOfferAdapterTests
{
    // An offer whose package is filled in by PACKAGE, over a window and texts that every case shares.
    private const string Offer = """
        {"start_offer_at":"1767213000","end_offer_at":"1767472200","total_use_limit":STOCK,"per_player_use_limit":3,BOUGHT
         "offer_turn":{"turn":2,"total_offers":4},"next_offer_time":"1767817800","preserve_visible":true,"position_visible":false,
         "advanced_offer_shop_package":{"price_unit":{"monetary_type":"real","name":"Toman","image_url":"https://cdn.test/t.png"},
           "image":IMAGE,"items":ITEMS,PACKAGE}}
        """;

    /// <summary>
    /// Goes into the package's image field, which carries texts by language. The name and the info
    /// popup are expected from the "fa" entry; without usable texts there the offer is dropped.
    /// </summary>
    private const string Texts = """{"fa":{"texts":{"package_title":"بستهٔ شاهانه","info_popup_title":"درباره","info_popup_description":"همه چیز"}}}""";

    /// <summary>
    /// The coins stand first here but have priority 2 and the chair has priority 1, so the
    /// converted list must start with the chair.
    /// </summary>
    private const string Items = """
        [{"amount":3000,"priority":2,"currency":{"type":0,"monetary_type":"in_app","name":"coin"}},
         {"amount":1,"priority":1,"possession_duration":"1 00:00:00","image_url":"https://cdn.test/c.png",
          "currency":{"type":4,"name":"chair_royal","image":{"id":"chair_royal"}},
          "client_content_config":{"languages":{"fa":{"package_amount_text_outline_color":"#FFA500"}}}}]
        """;

    /// <summary>
    /// Ordinal matching replaces the capital markers and leaves lower-case keys such as items and
    /// image alone. The bought argument brings its own trailing comma, so an empty string removes
    /// the whole buy_count field and the JSON stays valid. The package argument is a list of fields
    /// without braces, since the template supplies them.
    /// </summary>
    private static string Entry(
        string package, string stock = "200", string bought = "\"buy_count\":1,", string image = Texts, string items = Items) =>
        Offer.Replace("PACKAGE", package, StringComparison.Ordinal).Replace("STOCK", stock, StringComparison.Ordinal)
            .Replace("BOUGHT", bought, StringComparison.Ordinal).Replace("IMAGE", image, StringComparison.Ordinal)
            .Replace("ITEMS", items, StringComparison.Ordinal);

    /// <summary>
    /// Joins the entries into one JSON array, so a single call can mix good and bad offers and show
    /// their order.
    /// </summary>
    private static List<ShopPackageModel> Convert(params string[] entries) => new LimitedOfferShopPackageModelAdapter().CreateModel(
        new LimitedOfferShopPackagesDto { ShopPackages = ShopJson.Read<List<LimitedOfferShopPackageDto>>($"[{string.Join(',', entries)}]") });

    private static int Id(ShopPackageModel package) => package.GetAttribute<ShopPackageIdAttribute>()!.Id;

    [Fact]
    public void Offers_come_in_priority_order_and_one_that_cannot_be_read_is_logged_and_left_out()
    {
        using var client = new TestClient();
        // Entries 2, 3 and 1 survive in that order: a missing priority sorts ahead of 2, and 2
        // ahead of 5. The others are spoiled by another type, no type, an unknown money type, no
        // items, a null or empty text entry, an unknown asset type or a null package.
        var models = Convert(
            Entry("\"id\":1,\"type\":7,\"priority\":5,\"display_price\":1"),
            Entry("\"id\":2,\"type\":7,\"display_price\":1"),
            Entry("\"id\":3,\"type\":7,\"priority\":2,\"display_price\":1"),
            Entry("\"id\":4,\"type\":6,\"priority\":1,\"display_price\":1"),
            Entry("\"id\":5,\"priority\":1,\"display_price\":1"),
            Entry("\"id\":6,\"type\":7,\"display_price\":1,\"price_unit\":{\"monetary_type\":\"gold\"}"),
            Entry("\"id\":7,\"type\":7,\"display_price\":1", items: "[]"),
            Entry("\"id\":8,\"type\":7,\"display_price\":1", image: "{\"en\":null}"),
            Entry("\"id\":9,\"type\":7,\"display_price\":1", image: "{\"fa\":{}}"),
            Entry("\"id\":10,\"type\":7,\"display_price\":1", items: "[{\"amount\":1,\"currency\":{\"type\":9}}]"),
            "{\"advanced_offer_shop_package\":null}");

        Assert.Equal([2, 3, 1], models.Select(Id));
        var errors = client.Game.TakeErrors().Select(error => error.Message).ToList();
        // Eight entries are missing from the result but six errors are logged, so two of them are
        // left out without a log line.
        Assert.Equal(6, errors.Count);
        Assert.Contains(errors, error => error.Contains("Unsupported currency type: gold", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("Shop package items data is required", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("Package name data is required", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("Unsupported asset type: 9", StringComparison.Ordinal));
    }

    [Fact]
    public void An_offer_carries_its_window_turn_counts_prices_and_items_as_the_server_wrote_them()
    {
        using var client = new TestClient();
        var offer = Convert(Entry("\"id\":301,\"type\":7,\"display_price\":50000,\"price\":40000,\"sku\":\"kessik.offer.x\",\"support_type\":\"vip-supporter\"")).Single();

        var window = offer.GetAttribute<OfferTimeWindowAttribute>()!;
        // 1767213000 is 2025-12-31 20:30 UTC, and the end lies 259,200 seconds, or three days,
        // later. The next offer starts seven days after this one.
        Assert.Equal((new DateTime(2025, 12, 31, 20, 30, 0, DateTimeKind.Utc), new DateTime(2026, 1, 3, 20, 30, 0, DateTimeKind.Utc)),
            (window.StartTime, window.EndTime));
        Assert.Equal(new DateTime(2026, 1, 7, 20, 30, 0, DateTimeKind.Utc), offer.GetAttribute<NextOfferStartTimeAttribute>()!.NextOfferStartTime);
        Assert.Equal((2, 4), (offer.GetAttribute<OfferTurnAttribute>()!.CurrentTurn, offer.GetAttribute<OfferTurnAttribute>()!.TotalTurn));
        // The player's count is what is left, not what was bought: a limit of 3 less a buy_count
        // of 1 gives 2.
        Assert.Equal((200, 2), (offer.GetAttribute<PlayerPurchasesAttribute>()!.TotalPurchaseLimitCount,
            offer.GetAttribute<PlayerPurchasesAttribute>()!.PlayerPurchasedLimitCount));
        Assert.Equal(200, offer.GetAttribute<RemainingOfferCountAttribute>()!.RemainingCount);
        Assert.Equal(("درباره", "همه چیز"), (offer.GetAttribute<ShopPackageInfoAttribute>()!.PackageInfoHeader,
            offer.GetAttribute<ShopPackageInfoAttribute>()!.PackageInfoDescription));
        Assert.Equal("بستهٔ شاهانه", offer.GetAttribute<ShopPackageNameAttribute>()!.Name);
        // preserve_visible is true and position_visible is false, so the differing values show
        // which field feeds which attribute, although both attributes use the same property name.
        Assert.Equal((true, false), (offer.GetAttribute<TimerVisibilityAttribute>()!.IsTimerAndIterationVisible,
            offer.GetAttribute<IterationVisibilityAttribute>()!.IsTimerAndIterationVisible));
        Assert.Equal("kessik.offer.x", offer.GetAttribute<ShopPackageSkuAttribute>()!.Sku);
        Assert.Equal("vip-supporter", offer.GetAttribute<ShopPackageSupporterAttribute>()!.SupporterType);

        // display_price goes on the purchase button and price becomes the discounted cost. The
        // identifier is the unit's name in lower case, while the slug keeps its capital.
        var cost = ((NormalCost)offer.GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost).Currency;
        Assert.IsType<NormalCurrency<RealCurrency>>(cost);
        Assert.Equal(("toman", 50_000, "Toman"), (cost.Identifier, cost.Amount, cost.GetAttribute<ItemVisualSlugAttribute>()!.Slug));
        Assert.Equal(40_000, ((NormalCost)offer.GetAttribute<ShopPackageDiscountedCostAttribute>()!.Cost).Currency.Amount);
        // The price unit has an image_url, but it does not turn into a currency image attribute.
        Assert.Null(offer.GetAttribute<VisualConfigsAttribute>()!.GetAttribute<CurrencyImageVisualAttribute>());

        var items = offer.GetAttribute<ShopPackageItemsAttribute>()!.Items.Select(item => item.Item).ToList();
        var chair = Assert.IsType<NormalAsset<DecorativeChair>>(items[0]);
        // "1 00:00:00" reads as one day and makes the chair a loan.
        Assert.Equal(TimeSpan.FromDays(1), chair.GetAttribute<LoanItemAttribute>()!.Duration);
        Assert.Equal(new PackageColor(255, 165, 0), chair.GetAttribute<ItemFrameAmountFontColorAttribute>()!.FontColor);
        Assert.Equal("chair_royal", chair.GetAttribute<ItemVisualSlugAttribute>()!.Slug);
        Assert.Equal(3000, Assert.IsType<NormalCurrency<VirtualCurrency>>(items[1]).Amount);
    }

    /// <summary>
    /// A stock of 0 is kept as a count of 0, while -1 gives no count, so the two must be told
    /// apart. Without buy_count the player's share is missing even though per_player_use_limit is
    /// still there.
    /// </summary>
    [Theory]
    [InlineData("0", "\"buy_count\":1,", 0, true)]
    [InlineData("-1", "\"buy_count\":1,", null, true)]
    [InlineData("5", "", 5, false)]
    public void The_remaining_count_and_the_players_share_follow_the_numbers_present(string stock, string bought, int? remaining, bool hasShare)
    {
        using var client = new TestClient();
        var offer = Convert(Entry("\"id\":1,\"type\":7,\"display_price\":0,\"price\":0", stock, bought)).Single();

        Assert.Equal(remaining, offer.GetAttribute<RemainingOfferCountAttribute>()?.RemainingCount);
        Assert.Equal(hasShare, offer.HasAttribute<PlayerPurchasesAttribute>());
        // A price of 0 becomes a FreeCost, not a NormalCost of 0, and brings no discounted cost.
        Assert.IsType<FreeCost>(offer.GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost);
        Assert.Null(offer.GetAttribute<ShopPackageDiscountedCostAttribute>());
    }

    /// <summary>
    /// The leading # is optional and does not count towards the length. FF, A5 and 00 give 255, 165
    /// and 0 with full alpha; "#FA0" is not expanded and gives zeros, alpha included.
    /// </summary>
    [Theory]
    [InlineData("#FFA500", 255, 165, 0, 255)]
    [InlineData("FFA500", 255, 165, 0, 255)]
    [InlineData("#FA0", 0, 0, 0, 0)]
    [InlineData("", 0, 0, 0, 0)]
    public void A_colour_is_six_hexadecimal_digits_and_any_other_length_is_the_empty_colour(string text, int r, int g, int b, int a) =>
        Assert.Equal(new PackageColor((byte)r, (byte)g, (byte)b, (byte)a), ColorToHexConvertor.HexToColor(text));

    /// <summary>
    /// Length alone leads to the empty colour. Six characters are parsed, so bad digits reach the
    /// caller as an exception.
    /// </summary>
    [Fact]
    public void Six_characters_that_are_not_hexadecimal_are_no_colour() =>
        Assert.Throws<FormatException>(() => ColorToHexConvertor.HexToColor("#GGGGGG"));
}
