using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Shop;

namespace Kessik.Backend.Tests.Shop;

/// <summary>The catalogue as the client reads it: every answer in its form, its pictures real, and its versions following it.</summary>
public sealed class ShopCatalogueTests : ShopTest
{
    private static readonly string[] Catalogues =
    [
        "/api/shop/section/", "/api/shop/configuration/", "/api/shop/package/grouped?market=website",
        "/api/shop/package/rotational?market=website", "/api/shop/package/shop/advanced-offer/", "/api/shop/in-game/retrieve/",
        "/api/shop/package/shop/", "/v1/api/shop/package/occasional/", "/api/notify/live/", "/api/shop/package/shop/limited",
        "/api/shop/package/shop/advanced-offer",
    ];

    [Fact]
    public async Task Every_picture_that_a_catalogue_names_is_one_of_ours_and_served_as_a_png()
    {
        await StartShop();
        var token = Fresh(await Buyer());
        var addresses = new HashSet<string>();
        foreach (var path in Catalogues)
        {
            var (status, body) = await Send("GET", path, token: token);
            Assert.Equal((path, 200), (path, status));
            Collect(body, addresses);
        }

        Assert.True(addresses.Count >= ShopArt.All.Count - 4, $"Only {addresses.Count} pictures are named.");
        foreach (var address in addresses)
        {
            Assert.StartsWith(Backend.Address + "/media/", address);
            using var picture = await Http.GetAsync(address);
            Assert.Equal(("image/png", true), (picture.Content.Headers.ContentType?.MediaType, picture.IsSuccessStatusCode));
        }

        static void Collect(JsonNode? node, HashSet<string> found)
        {
            switch (node)
            {
                case JsonObject members:
                    foreach (var (key, value) in members)
                    {
                        if (key.Contains("url") && value is JsonValue text && (string?)text is { Length: > 0 } url)
                            found.Add(url);
                        else
                            Collect(value, found);
                    }

                    break;
                case JsonArray items:
                    foreach (var item in items)
                        Collect(item, found);
                    break;
            }
        }
    }

    [Fact]
    public async Task The_sections_the_coin_and_gem_packages_and_the_in_game_shop_say_what_the_catalogue_holds()
    {
        await StartShop();
        var token = Fresh(await Buyer());
        var sections = (await Send("GET", "/api/shop/section/", token: token)).Body!["results"]!.AsArray();
        Assert.Equal(["limited-section:enabled", "daily-section:enabled", "currency-section:enabled", "season-pass-section:coming_soon"],
            sections.Select(section => $"{section!["slug"]}:{section["state"]}"));
        var currency = sections[2]!;
        Assert.Equal([ShopRules.CoinAdvertPackage, ShopRules.GemAdvertPackage], currency["ad_rewards"]!.AsArray().Select(reward => (int)reward!["id"]!));
        Assert.NotNull(currency["ad_config"]![$"{ShopRules.GemAdvertPackage}"]!["fa"]!["images"]!["package_background_image_url"]);

        var grouped = (await Send("GET", "/api/shop/package/grouped?market=website", token: token)).Body!.AsArray();
        Assert.Equal(ShopCatalogue.Currency.Select(package => package.Id), grouped.Select(package => (int)package!["id"]!));
        var discounted = grouped.Single(package => (int)package!["id"]! == 113)!;
        Assert.Equal((200, 180, "in_app", "gem"), ((int)discounted["display_price"]!, (int)discounted["price"]!,
            (string?)discounted["price_unit"]!["monetary_type"], (string?)discounted["price_unit"]!["name"]));
        var cash = grouped.Single(package => (int)package!["id"]! == 104)!;
        Assert.Equal(("real", "kessik.gem.1200", 1200, 1000), ((string?)cash["price_unit"]!["monetary_type"], (string?)cash["sku"],
            (int)cash["items"]![0]!["amount"]!, (int)cash["items"]![0]!["display_amount"]!));
        Assert.Equal("vip-supporter", (string?)grouped.Single(package => (int)package!["id"]! == 131)!["support_type"]);

        var rotation = (await Send("GET", "/api/shop/package/rotational?market=website", token: token)).Body!;
        Assert.Equal("2027-02-11T20:30:00Z", (string?)rotation["info"]!["next_rotation"]);
        var loan = ShopCatalogue.DailyPool.Single(package => package.Id == 206);
        Assert.Equal("7 00:00:00", Kessik.Backend.Meta.Shop.Shop.DurationText(loan.Goods[0].Loan!.Value));
        Assert.Equal("12:00:00", Kessik.Backend.Meta.Shop.Shop.DurationText(TimeSpan.FromHours(12)));

        var inGame = (await Send("GET", "/api/shop/in-game/retrieve/", token: token)).Body!;
        Assert.Equal("ENABLED", (string?)inGame["status"]);
        Assert.All(inGame["packages"]!.AsArray(), package => Assert.Contains((int)package!["items"]![0]!["currency"]!["type"]!, new[] { 0, 3 }));
    }

    [Fact]
    public async Task The_feature_versions_name_the_shops_catalogues_and_change_only_with_them()
    {
        await StartShop();
        var buyer = await Buyer();
        async Task<Dictionary<string, int>> Versions() => (await Send("GET", "/api/common/feature-version/", token: Fresh(buyer))).Body!.AsArray()
            .ToDictionary(entry => (string)entry!["feature_slug"]!, entry => (int)entry!["version"]!);

        var first = await Versions();
        Assert.Superset(new HashSet<string> { "ShopConfiguration", "ShopCurrencyPackages", "ShopSections", "InGameShop" }, first.Keys.ToHashSet());
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(first, await Versions());
    }

    [Theory]
    [InlineData("website", 200)]
    [InlineData("QRV-GOLP", 200)]
    [InlineData("web%27site", 400)]
    [InlineData("web%20site", 400)]
    [InlineData("..%2F..%2Fetc", 400)]
    public async Task A_market_name_is_taken_only_in_its_form(string market, int status)
    {
        await StartShop();
        var token = Fresh(await Buyer());
        foreach (var path in new[] { "grouped", "rotational" })
            Assert.Equal(status, (await Send("GET", $"/api/shop/package/{path}?market={market}", token: token)).Status);
    }

    [Fact]
    public async Task The_home_pages_news_follows_the_days_packages_and_the_offers_in_their_window()
    {
        await StartShop();
        var buyer = await Buyer();

        var news = (await Send("GET", "/api/notify/live/", token: Fresh(buyer))).Body!;
        Assert.Equal(ShopCatalogue.DailyOn(ShopRules.DayOf(Clock.GetUtcNow())).Select(package => package.Id),
            news["shop_package"]!.AsArray().Select(badge => (int)badge!["object_id"]!));
        Assert.Equal([301, 302, 303], news["advance_offer_shop_package"]!.AsArray().Select(badge => (int)badge!["object_id"]!));

        var older = (await Send("GET", "/api/shop/package/shop/", token: Fresh(buyer))).Body!;
        Assert.All(older["shop"]!.AsArray(), package => Assert.Contains(3, package!["market"]!.AsArray().Select(id => (int)id!)));
        Assert.Empty(older["rotation"]!["avatar"]!["selected"]!.AsArray());
    }
}
