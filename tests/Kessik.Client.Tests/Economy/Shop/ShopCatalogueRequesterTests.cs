/*
 * Checks the requesters that fetch the shop's catalogue: sections, currency packages, the daily
 * rotation, limited offers, the configuration and advert availability. Each test builds a
 * ShopWorld, sends a request through world.Await, unpacks the result with the helpers at the end,
 * and counts calls to a path with SentTo to tell a kept answer from a fresh one. Sections,
 * currency packages and the configuration are kept for their version, so their tests call
 * LoadVersions first. The rotation is kept for a second, and advert availability is not kept.
 * Wire.Fail and Wire.Heal switch a path off and on, and errors raised on purpose are collected
 * with TakeErrors.
 */
using Kessik.Backend.Meta.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class ShopCatalogueRequesterTests
{
    /// <summary>
    /// The same constants serve for breaking a path and for counting its calls, so a changed
    /// address has to be changed here alone.
    /// </summary>
    private const string SectionsPath = "/api/shop/section/", GroupedPath = "/api/shop/package/grouped",
        RotationalPath = "/api/shop/package/rotational", OffersPath = "/api/shop/package/shop/advanced-offer/",
        ConfigurationPath = "/api/shop/configuration/";

    [Fact]
    public void The_sections_come_from_the_server_once_for_their_version_and_again_when_the_kept_copy_is_lost()
    {
        using var world = new ShopWorld();
        // The kept copy is tied to a version, so versions must be loaded before the first request.
        world.LoadVersions();
        var requester = new NormalShopSectionsGetterRequester();

        var sections = Sections(world.Await(requester.SendRequest()));
        Assert.Equal(["limited-section", "daily-section", "currency-section", "season-pass-section"], sections.Select(each => each.Slug));
        Assert.Equal(
            [SectionStatus.Available, SectionStatus.Available, SectionStatus.Available, SectionStatus.ComingSoon],
            sections.Select(each => each.SectionStatus));
        Assert.Equal("سکه و الماس", sections[2].Title);
        Assert.All(sections.SelectMany(each => new[] { each.Icon, each.DeactiveIcon, each.BackgroundImage, each.DeactiveBackgroundImage }),
            url => Assert.StartsWith("http", url, StringComparison.Ordinal));

        // Adverts arrive inside their section and are turned into ordinary currency packages, paid
        // for by watching rather than with money.
        var adverts = sections[2].AdsShopPackages!;
        Assert.Equal([16, 47], adverts.Select(advert => advert.GetAttribute<ShopPackageIdAttribute>()!.Id));
        Assert.All(adverts, advert => Assert.IsType<CurrencyShopPackageModel>(advert));
        var coin = (NormalCurrency<VirtualCurrency>)adverts[0].GetAttribute<ShopPackageItemsAttribute>()!.Items.Single().Item;
        Assert.Equal(("coin", 150), (coin.Identifier, coin.Amount));
        Assert.IsType<WatchAdCost>(adverts[0].GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost);
        Assert.NotNull(adverts[1].GetAttribute<VisualConfigsAttribute>()!.GetAttribute<PackageBackgroundImageVisualAttribute>());
        // A section without adverts has an empty list, not null.
        Assert.Empty(sections[0].AdsShopPackages!);

        // The second request succeeds while the count stays at 1, so it was answered from the kept
        // copy.
        Assert.True(Succeeded(world.Await(requester.SendRequest())));
        Assert.Equal(1, world.SentTo(SectionsPath));

        // The version is unchanged here, but the copy behind it is gone. The requester must notice
        // and ask again, which brings the count to 2, rather than trust the version alone.
        world.LoseKeptCopy(FeatureConfigType.ShopSections);
        Assert.Equal(4, Sections(world.Await(requester.SendRequest())).Count);
        Assert.Equal(2, world.SentTo(SectionsPath));
    }

    [Fact]
    public void A_section_that_cannot_be_read_fails_the_sections_and_is_not_kept()
    {
        using var world = new ShopWorld();
        world.LoadVersions();
        // The first section is readable and the second has a configuration for "en" but none for
        // "fa". One bad section must fail the whole list, not quietly shorten it.
        world.Wire.Answer(SectionsPath, """
            {"count":2,"results":[
              {"slug":"daily-section","priority":1,"state":"enabled","ad_rewards":[],
               "config":{"fa":{"texts":{"section_title":"روز"},"images":{}}}},
              {"slug":"currency-section","priority":2,"state":"enabled","ad_rewards":[],"config":{"en":{}}}]}
            """);
        var requester = new NormalShopSectionsGetterRequester();

        Assert.False(Succeeded(world.Await(requester.SendRequest())));
        Assert.Single(world.Net.Game.TakeErrors());
        // The version still counts as outdated after the failure. Were it marked as current, the
        // next request would look for a copy that was never stored.
        Assert.True(world.Versions.IsCachedFeatureConfigDeprecated(FeatureConfigType.ShopSections));

        world.Wire.Heal(SectionsPath);
        Assert.Equal(4, Sections(world.Await(requester.SendRequest())).Count);
        // With the path broken again, four sections can come only from the copy kept by the
        // request just before.
        world.Wire.Fail(SectionsPath);
        Assert.Equal(4, Sections(world.Await(requester.SendRequest())).Count);
    }

    [Fact]
    public void Coin_and_gem_packages_are_kept_for_their_version_and_take_the_shop_look_once_it_is_loaded()
    {
        using var world = new ShopWorld();
        world.LoadVersions();
        var requester = new NormalCurrencyShopPackagesGetterRequester();
        // Ids are sorted on both sides of the comparison, so the order in which the server groups
        // packages does not matter.
        var shelf = ShopCatalogue.Currency.Select(package => package.Id).Order().ToList();

        // Without the shop's configuration the packages are all there, plain.
        var plain = Packages(world.Await(requester.SendRequest()));
        Assert.Equal(shelf.Count, plain.Count);
        Assert.All(plain, package => Assert.Empty(package.GetAttribute<VisualConfigsAttribute>()!.attributes
            .OfType<PackageBackgroundImageVisualAttribute>()));
        // Single also proves that the grouped path has been asked once so far.
        Assert.Contains("market=website", world.Wire.Sent.Single(sent => sent.Contains(GroupedPath, StringComparison.Ordinal)),
            StringComparison.Ordinal);

        // The packages are already kept when the configuration arrives. They must gain their
        // backgrounds with the count still at 1, so the look has to be applied when packages are
        // handed out, not frozen into the kept copy.
        Assert.True(world.LoadConfiguration());
        var packages = Packages(world.Await(requester.SendRequest()));
        Assert.Equal(1, world.SentTo(GroupedPath));
        Assert.All(packages, package => Assert.IsType<CurrencyShopPackageModel>(package));
        Assert.Equal(shelf, packages.Select(Id).Order());
        Assert.All(packages, package => Assert.StartsWith("http", package.GetAttribute<VisualConfigsAttribute>()!
            .GetAttribute<PackageBackgroundImageVisualAttribute>()!.BackgroundImageUrl, StringComparison.Ordinal));

        var gems = packages.Single(package => Id(package) == 102);
        Assert.Equal("kessik.gem.200", gems.GetAttribute<ShopPackageSkuAttribute>()!.Sku);
        var price = (NormalCurrency<RealCurrency>)((NormalCost)gems.GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost).Currency;
        Assert.Equal(("toman", 45_000), (price.Identifier, price.Amount));
        // An item that is not a currency counts as 0, so a wrong kind shows up as a failed
        // comparison with 180.
        Assert.Equal(180, gems.GetAttribute<ShopPackageWithBonusItemsAttribute>()!.Items.Single().Item is Currency bonus ? bonus.Amount : 0);
        var coins = packages.Single(package => Id(package) == 113);
        // Package 113 has a discounted cost and no SKU, in contrast to package 102, which is
        // priced in toman and has one.
        Assert.Equal(180, ((NormalCost)coins.GetAttribute<ShopPackageDiscountedCostAttribute>()!.Cost).Currency.Amount);
        Assert.Null(coins.GetAttribute<ShopPackageSkuAttribute>());
        Assert.NotNull(coins.GetAttribute<VisualConfigsAttribute>()!.GetAttribute<PurchaseButtonBackgroundImageVisualAttribute>());
        Assert.Equal("vip-supporter", packages.Single(package => Id(package) == 131).GetAttribute<ShopPackageSupporterAttribute>()!.SupporterType);

        world.LoseKeptCopy(FeatureConfigType.ShopCurrencyPackages);
        Assert.Equal(shelf.Count, Packages(world.Await(requester.SendRequest())).Count);
        Assert.Equal(2, world.SentTo(GroupedPath));
    }

    /// <summary>
    /// The name holds a space and the characters &amp;, = and #. Unescaped, "&amp;market=x" would
    /// become a second parameter and "#" would cut off the rest of the address, so they must be
    /// sent as %20, %26, %3D and %23.
    /// </summary>
    [Fact]
    public void The_market_name_is_sent_as_one_query_value()
    {
        using var world = new ShopWorld();
        ServiceLocator.Find<ConfigurationManager>().Register(
            new ApplicationMetaDataConfig { marketVerificationCodeName = "web site&market=x#" });
        // Installed after the configuration is registered, so that the container which supplies
        // the market name is built from the new value.
        new ApplicationMetaDataContainer_ServiceInstaller().Install();

        // The request is expected to fail with this market name; what matters is the address it
        // was sent to.
        Assert.False(Succeeded(world.Await(new NormalRotationalShopPackagesGetterRequester().SendRequest())));
        Assert.EndsWith("?market=web%20site%26market%3Dx%23", world.Wire.Addresses.Last(), StringComparison.Ordinal);
        world.Net.Game.TakeErrors();
    }

    /// <summary>
    /// LoadVersions is not called here, because the rotation is kept by time and not by version.
    /// </summary>
    [Fact]
    public void The_days_rotation_is_kept_for_a_second_and_says_when_it_turns_as_the_server_wrote_it()
    {
        using var world = new ShopWorld();
        var requester = new NormalRotationalShopPackagesGetterRequester();

        var rotation = Rotation(world.Await(requester.SendRequest()));
        Assert.Equal(ShopRules.DailyShown, rotation.ShopPackages.Count);
        Assert.All(rotation.ShopPackages, package => Assert.IsType<DailyShopPackageModel>(package));
        // NextRotate stays the server's text, with its Z for UTC. Parsing and rewriting it could
        // shift the hour or change the format.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT20:30:00Z$", rotation.NextRotate);
        // Each package's kind and loan are read from the pool that the backend sells them from.
        var pool = ShopCatalogue.DailyPool.ToDictionary(daily => daily.Id);
        foreach (var package in rotation.ShopPackages)
        {
            var item = package.GetAttribute<ShopPackageItemsAttribute>()!.Items.Single().Item;
            var sold = pool[Id(package)];
            // Ties each type number in the pool to the item class it must become. The last arm
            // throws, so a type added to the pool fails here until its class is listed.
            var expected = sold.Type switch
            {
                8 => typeof(NormalCurrency<CouponCurrency>),
                10 => typeof(NormalAsset<DecorativeChair>),
                11 => typeof(NormalAsset<TableItem>),
                2 => typeof(NormalAsset<Sticker>),
                var type => throw new InvalidOperationException($"No daily package is of type {type}."),
            };
            Assert.IsType(expected, item);
            // The loan is looked up in the pool entry, so an item sold for a limited time cannot
            // silently arrive as a permanent one.
            if (sold.Goods[0].Loan is not null)
                Assert.NotNull(item.GetAttribute<LoanItemAttribute>());
        }

        // Half a second is within the one second of keeping, so the count stays at 1. Another full
        // second makes 1.5 in all, and the next request goes to the server.
        world.Net.Game.Advance(0.5);
        Assert.Equal(ShopRules.DailyShown, Rotation(world.Await(requester.SendRequest())).ShopPackages.Count);
        Assert.Equal(1, world.SentTo(RotationalPath));
        world.Net.Game.Advance(1);
        Rotation(world.Await(requester.SendRequest()));
        Assert.Equal(2, world.SentTo(RotationalPath));
    }

    [Fact]
    public void Limited_offers_carry_their_window_turn_stock_and_share_and_the_shops_limited_look()
    {
        using var world = new ShopWorld();
        world.LoadVersions();
        // The sold-out banner and the name colour checked below come from the shop's
        // configuration, so it has to be loaded before the offers are requested.
        Assert.True(world.LoadConfiguration());

        var offers = Packages(world.Await(new NormalLimitedOfferShopPackageGetterRequester().SendRequest()));
        Assert.Equal([301, 302, 303], offers.Select(Id).Order());
        Assert.All(offers, offer =>
        {
            Assert.IsType<LimitedShopPackageModel>(offer);
            var window = offer.GetAttribute<OfferTimeWindowAttribute>()!;
            Assert.True(window.EndTime > window.StartTime);
            // The kind must be UTC, since a local or unspecified time would be shifted when
            // converted for a countdown.
            Assert.Equal(DateTimeKind.Utc, window.StartTime.Kind);
            Assert.NotNull(offer.GetAttribute<OfferTurnAttribute>());
            Assert.NotNull(offer.GetAttribute<ShopPackageNameAttribute>());
            var visuals = offer.GetAttribute<VisualConfigsAttribute>()!;
            Assert.NotNull(visuals.GetAttribute<SoldOutBannerAttribute>());
            Assert.NotNull(visuals.GetAttribute<PackageNameFontColorAttribute>());
        });

        var party = offers.Single(offer => Id(offer) == 302);
        Assert.Equal("kessik.offer.party", party.GetAttribute<ShopPackageSkuAttribute>()!.Sku);
        // The full price of 89,000 and the discounted 59,000 are both carried, in separate
        // attributes, so that one does not overwrite the other.
        Assert.Equal(89_000, ((NormalCost)party.GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost).Currency.Amount);
        Assert.Equal(59_000, ((NormalCost)party.GetAttribute<ShopPackageDiscountedCostAttribute>()!.Cost).Currency.Amount);
        var purse = offers.Single(offer => Id(offer) == 303);
        Assert.Equal(3, purse.GetAttribute<PlayerPurchasesAttribute>()!.PlayerPurchasedLimitCount);
    }

    [Fact]
    public void The_configuration_is_kept_for_its_version_and_a_failure_leaves_it_to_be_asked_again()
    {
        using var world = new ShopWorld();
        world.LoadVersions();
        var provider = ServiceLocator.Find<ShopConfigurationProvider>();
        var buffer = ServiceLocator.Find<FeatureInitBufferService>();

        // The path is broken before anything has been kept, so there is nothing to fall back on:
        // the load fails, the provider returns null and the feature is not marked ready.
        world.Wire.Fail(ConfigurationPath);
        Assert.False(world.LoadConfiguration());
        Assert.Null(provider.GetShopConfiguration());
        Assert.Null(provider.GetOverallTheme());
        Assert.False(buffer.IsReady(FeatureKeys.ShopConfiguration));

        world.Wire.Heal(ConfigurationPath);
        // A failed load must leave no mark that blocks a retry; the second one fills the provider
        // and marks the feature ready.
        Assert.True(world.LoadConfiguration());
        Assert.True(buffer.IsReady(FeatureKeys.ShopConfiguration));
        Assert.Equal("الماس", provider.GetShopConfiguration()!.Config!.Languages!["fa"].Texts!["Gem_Item_Amount_Text"]);
        Assert.StartsWith("http", provider.GetOverallTheme()!.LocalizedVisualConfig!["fa"]!.PageBackgroundUrl, StringComparison.Ordinal);

        // The third load succeeds on a broken path because the copy is kept. The two calls counted
        // are the failed one and the one after healing.
        world.Wire.Fail(ConfigurationPath);
        Assert.True(world.LoadConfiguration());
        Assert.Equal(2, world.SentTo(ConfigurationPath));
        world.Net.Game.TakeErrors();
    }

    /// <summary>
    /// Availability can change between two looks at the shop, so no answer is reused: after one
    /// success, breaking the path must make the next request fail, and both calls are counted.
    /// </summary>
    [Fact]
    public void Whether_an_advert_may_be_watched_is_asked_at_each_call()
    {
        using var world = new ShopWorld();
        var result = world.Await(new WatchVideoAvailablityGetterRequesterImplementation().SendRequest());
        var answer = Assert.IsType<ShopRequesterResultImplementation<CanWatchVideoDto>>(result).GetResponseData();
        Assert.True(answer.CanWatchVideo);
        Assert.Equal(10, answer.AdsCount);

        world.Wire.Fail("/api/reward/package/can_watch_video/");
        Assert.False(Succeeded(world.Await(new WatchVideoAvailablityGetterRequesterImplementation().SendRequest())));
        Assert.Equal(2, world.SentTo("/api/reward/package/can_watch_video/"));
        world.Net.Game.TakeErrors();
    }

    /// <summary>
    /// Throws if the package has no id, so these tests treat an id as mandatory.
    /// </summary>
    private static int Id(ShopPackageModel package) => package.GetAttribute<ShopPackageIdAttribute>()!.Id;

    /// <summary>
    /// Casts to the non-generic base, so it works whatever data the result carries and also for
    /// failures.
    /// </summary>
    private static bool Succeeded(ShopRequesterResult result) => ((ShopRequesterResultImplementation)result).IsSucceed();

    /// <summary>
    /// IsType demands this exact type, so a result carrying other data fails here, before its data
    /// is read. Packages and Rotation work the same way.
    /// </summary>
    private static List<ShopSectionDto> Sections(ShopRequesterResult result) =>
        Assert.IsType<ShopRequesterResultImplementation<ShopSectionData>>(result).GetResponseData().Sections;

    private static List<ShopPackageModel> Packages(ShopRequesterResult result) =>
        Assert.IsType<ShopRequesterResultImplementation<List<ShopPackageModel>>>(result).GetResponseData();

    private static RotationalShopPackagesData Rotation(ShopRequesterResult result) =>
        Assert.IsType<ShopRequesterResultImplementation<RotationalShopPackagesData>>(result).GetResponseData();
}
