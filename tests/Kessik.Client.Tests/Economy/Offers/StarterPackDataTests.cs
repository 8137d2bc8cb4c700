/*
 * Covers the starter pack from the server's JSON to the registry that the client reads. The first
 * tests call the adapter directly through Convert, with a fixed clock, and check prices, times,
 * themes, rewards and a package that cannot be read. The later ones send the request through
 * StarterPackDataGetterRequestServiceImplementation in a connected game, and check the callbacks,
 * the container it fills and the errors it logs. A successful load leaves a registry in the
 * container, even one with no packages, while a failed load leaves null there.
 */
using Kessik.Client.Economy.Offers;
using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Economy.Offers;

public sealed class StarterPackDataTests
{
    /// <summary>
    /// The adapter is given this moment as its clock, so a remaining_time in seconds turns into an
    /// exact end time that can be compared without tolerance.
    /// </summary>
    private static readonly DateTime Now = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_package_is_priced_timed_themed_and_totalled_as_the_server_wrote_it()
    {
        using var client = new TestClient();
        var registry = Convert("""
            [
              { "id": 501, "name": "آغاز", "sku": "s1", "adjust_event_id": "e1", "remaining_time": 3600, "price": 199000.9,
                "discount": 0.25, "final_price": 149000, "has_bought": true, "badge": { "image": { "bannerText": "قدم اول" } },
                "inter_app_banner": "https://example.invalid/b.png", "config": { "colorTheme": "golden", "Banner_URL_Redirection_Link": "https://example.invalid" },
                "items": [
                  { "amount": 1000, "currency": { "id": 0, "type": 0, "name": "Coin" } },
                  { "amount": 30, "currency": { "id": 0, "type": 0, "name": "BigGEMs" } },
                  { "amount": 7, "currency": { "id": 4, "type": 3, "name": "coin" } },
                  { "amount": 1, "currency": { "id": 9, "type": 2, "name": "sticker_star", "image": { "id": "star" } } },
                  { "amount": 1, "image_url": "https://example.invalid/chair.png", "currency": { "id": 8, "type": 4, "name": "chair" } },
                  { "amount": 1, "currency": { "id": 3, "type": 7, "name": "what" } }
                ] },
              { "id": 502, "name": "همراه", "remaining_time": -5, "price": 1000, "discount": 0, "final_price": 900,
                "badge": { "image": { "bannerText": "" } }, "items": [] }
            ]
            """, "تازه‌وارد");

        // The registry's end is that of the first package, 3600 seconds ahead, although the second
        // is already 5 seconds past its own.
        Assert.Equal(("تازه‌وارد", Now.AddSeconds(3600)), (registry.GetName(), registry.GetStarterPackExpireDateTime()));
        var (first, second) = (registry.GetStarterPackages()[0], registry.GetStarterPackages()[1]);
        var pricing = first.GetStarterPackPackagePricing();
        // The price to pay comes from final_price and the old one from price, where 199000.9 is
        // cut to 199000. The discount arrives as a fraction, so 0.25 becomes 25 percent.
        Assert.Equal((149000, 199000, true, 25), (pricing.GetPrice(), pricing.GetRealPriceAmount(), pricing.HasDiscount(), pricing.GetDiscountPercentage()));
        // Being purchased and being available are separate: has_bought is true here, and the
        // package still counts as available because its time has not run out.
        Assert.Equal((true, true, Now.AddSeconds(3600)),
            (first.GetStarterPackPackageStatus().IsPackageAvailableForPurchase(), first.GetStarterPackPackageStatus().AlreadyPurchased(), first.GetFinishDateTime()));
        Assert.Equal((StarterPackColorTheme.Golden, "قدم اول", "https://example.invalid"), (first.GetStarterPackPackageVisual().GetColorTheme(),
            first.GetStarterPackPackageVisual().GetBannerText(), first.GetStarterPackPackageVisual().GetBannerUrlRedirectionLink()));

        // A coupon named coin is a currency of its own, and counts toward no total; "gem" anywhere in a name counts.
        Assert.Equal([("coin", 1000), ("gem", 30)],
            first.GetStarterPackPackageStatus().GetTotalRewardCurrencies().Select(total => (total.GetName(), total.GetAmount())));
        var resources = first.GetStarterPackPackageItems().Select(item => item.GetItemPlayerResource()).ToList();
        // The coupon has type 3, and still becomes a currency resource although it is kept out of
        // the totals above.
        Assert.IsType<CurrencyImplementation>(resources[2]);
        Assert.Equal((AssetType.Sticker, "star"), (((AssetReadAccess)resources[3]!).GetAssetType(), ((AssetReadAccess)resources[3]!).GetImageId()));
        // A decorative item carries its image_url where the sticker carries the id of its image.
        Assert.Equal((AssetType.Decorative, "https://example.invalid/chair.png"),
            (((AssetReadAccess)resources[4]!).GetAssetType(), ((AssetReadAccess)resources[4]!).GetImageId()));
        // A type the adapter does not know, 7 here, gives an item without a resource. The item
        // keeps its place in the list, so a reader of the items has to expect null.
        Assert.Null(resources[5]);

        // Without a discount the old price shows nothing off; a package already over stays, not on sale; no config is grey.
        Assert.Equal((false, 0), (second.GetStarterPackPackagePricing().HasDiscount(), second.GetStarterPackPackagePricing().GetDiscountPercentage()));
        // The remaining_time of -5 puts the end before now.
        Assert.False(second.GetStarterPackPackageStatus().IsPackageAvailableForPurchase());
        Assert.Equal(StarterPackColorTheme.Grey, second.GetStarterPackPackageVisual().GetColorTheme());
    }

    [Fact]
    public void A_theme_that_names_none_is_grey_with_one_error_and_an_empty_list_is_a_pack_already_over()
    {
        using var client = new TestClient();
        var registry = Convert("""
            [{ "id": 1, "name": "x", "remaining_time": 60, "final_price": 1, "badge": { "image": { "bannerText": "" } },
               "config": { "colorTheme": "sparkly" }, "items": [] }]
            """, null);
        Assert.Equal(StarterPackColorTheme.Grey, registry.GetStarterPackages()[0].GetStarterPackPackageVisual().GetColorTheme());
        // Single also checks that the bad theme is logged once and not again when it is read.
        Assert.Contains("Invalid color theme 'sparkly'", Assert.Single(client.Game.TakeErrors()).Message, StringComparison.Ordinal);

        var empty = Convert("[]", null);
        Assert.Empty(empty.GetStarterPackages());
        // With no package to take an end from, the end is the moment of conversion, so nothing is
        // left to run.
        Assert.Equal(Now, empty.GetStarterPackExpireDateTime());
    }

    [Fact]
    public void A_package_without_its_badge_fails_the_whole_answer()
    {
        using var client = new TestClient();
        // One unreadable package throws out of the whole conversion and is not skipped. The
        // request service turns such an exception into its failure callback, as the damaged answer
        // test shows.
        Assert.Throws<FormatException>(() => Convert("""[{ "id": 1, "remaining_time": 60, "items": [] }]""", null));
    }

    [Fact]
    public void An_empty_answer_is_a_registry_with_no_packages_and_the_feature_counts_as_ready()
    {
        using var net = new Kessik.Client.Tests.Net.ConnectedGame(routes =>
            routes.SignedIn.Get("/api/shop/package/starter", _ => new System.Text.Json.Nodes.JsonArray()));
        // The route is added under SignedIn, so the player signs up before the request is sent.
        net.SignUp();
        new Kessik.Client.Player.MetaData.MetaUtility_ServiceInstaller().Install();
        var buffer = new Kessik.Client.Ports.FeatureInitBufferServiceImplementation();
        Kessik.Core.Services.ServiceLocator.Register(buffer);
        var container = new StarterPackContainer();
        var loaded = false;
        new StarterPackDataGetterRequestServiceImplementation(container).SendStarterPackDataGetterRequest(() => loaded = true, null);
        net.Settle();
        Assert.True(loaded);
        Assert.True(buffer.IsReady(Kessik.Client.Ports.FeatureKeys.StarterPack));
        // A registry without packages is not the same as null, which the container gives after a
        // failed load.
        Assert.Empty(container.RetrieveStarterPack()!.GetStarterPackages());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_load_names_the_icon_as_the_server_does_and_without_a_configuration_still_loads(bool configurationFails)
    {
        using var net = new Kessik.Client.Tests.Net.ConnectedGame(routes =>
        {
            // Only the configuration is made to fail, with a 503; the route of the packages is
            // left as it is in both cases.
            if (configurationFails)
                routes.SignedIn.Get("/api/shop/configuration/", _ => new Kessik.Backend.Meta.Reply(503));
        });
        net.SignUp();
        new Kessik.Client.Player.MetaData.MetaUtility_ServiceInstaller().Install();
        Kessik.Core.Services.ServiceLocator.Register(new Kessik.Client.Ports.FeatureInitBufferServiceImplementation());
        var container = new StarterPackContainer();
        var loaded = 0;
        // The callback adds to a counter, so a load that reported success twice would show. The
        // failure callback may be null.
        new StarterPackDataGetterRequestServiceImplementation(container).SendStarterPackDataGetterRequest(() => loaded++, null);
        net.Settle();
        // Taken without a check, because the failing configuration may log an error and is
        // expected to.
        _ = net.Game.TakeErrors();

        Assert.Equal(1, loaded);
        // The icon's name comes from the configuration, so without one it is null while the
        // packages are still there.
        Assert.Equal(configurationFails ? null : Kessik.Backend.Meta.Offers.OfferCatalogue.StarterPackIconName, container.RetrieveStarterPack()!.GetName());
    }

    /// <summary>
    /// The first two bodies are valid JSON of the wrong shape, an object in place of a list and a
    /// list holding null, and fail as an unreadable answer. The third has the right shape but lacks
    /// a badge, so it fails later, in conversion, and the message names the package.
    /// </summary>
    [Theory]
    [InlineData("""{ "results": [] }""", "could not read its answer")]
    [InlineData("""[null]""", "could not read its answer")]
    [InlineData("""[{ "id": 1, "remaining_time": 60, "items": [] }]""", "a package could not be read: Package 1 has no badge.")]
    public void A_damaged_answer_fails_the_load_once_and_says_so_as_a_failed_request(string body, string said)
    {
        using var net = new Kessik.Client.Tests.Net.ConnectedGame(routes =>
            routes.SignedIn.Get("/api/shop/package/starter", _ => System.Text.Json.Nodes.JsonNode.Parse(body)));
        net.SignUp();
        new Kessik.Client.Player.MetaData.MetaUtility_ServiceInstaller().Install();
        var container = new StarterPackContainer();
        var (loaded, failed) = (0, 0);
        new StarterPackDataGetterRequestServiceImplementation(container).SendStarterPackDataGetterRequest(() => loaded++, () => failed++);
        net.Settle();

        Assert.Equal((0, 1), (loaded, failed));
        // Nothing is stored from an answer that failed.
        Assert.Null(container.RetrieveStarterPack());
        var errors = net.Game.TakeErrors();
        Assert.Contains(errors, error => error.Message.Contains(said, StringComparison.Ordinal));
        // What the log says of the failure begins as a failed request's line does, whatever went wrong.
        Assert.Contains(errors, error => error.Message.StartsWith(StarterPackDataGetterRequestServiceImplementation.FailureLine + ": ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the JSON into the same transfer objects that the adapter takes, and fixes its clock at
    /// Now. JsonNode here is the one from Quorvel.Fundamental.Json, which is why the tests above
    /// write the System.Text.Json one out in full.
    /// </summary>
    private static StarterPackRegistry Convert(string json, string? iconName) =>
        new StarterPackDataAdapter(() => Now).Convert(JsonNode.ParseJsonString(json).ReadAs<List<StarterPackDto>>(), iconName);
}
