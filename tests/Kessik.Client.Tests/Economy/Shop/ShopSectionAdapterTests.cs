/*
 * Checks how the server's JSON for shop sections becomes the model that the shop shows. Convert
 * wraps a list of sections in the server's envelope, reads it into the transfer objects and runs
 * the adapter, while Section fills a template for one section. The tests cover order, state and
 * icons, then advert packages with their cost and look, and last the input that makes the
 * conversion fail. The cost of an advert also depends on values kept in DataStore, which are read
 * when the conversion runs.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class ShopSectionAdapterTests
{
    /// <summary>
    /// The count stays 0 even when sections are passed, so the tests also show that the sections
    /// are taken from the results whatever the count says.
    /// </summary>
    private static ShopSectionData Convert(string results) =>
        new ShopSectionModelAdapter().CreateModel(ShopJson.Read<ShopSectionsDtos>($$"""{"count":0,"results":{{results}}}"""));

    /// <summary>
    /// Placeholders are in capitals and replaced with case-sensitive matching, so the lower-case
    /// property names stay untouched. The replacements run one after another over the whole text,
    /// so an inserted value must not contain a later placeholder, such as STATE within a slug.
    /// </summary>
    private static string Section(string slug, int priority, string state, string adverts = "[]", string config = "{}") => """
        {"slug":"SLUG","priority":PRIORITY,"state":"STATE","package_count":3,"ad_rewards":ADVERTS,"ad_config":LOOKS,
         "config":{"fa":{"texts":{"section_title":"بخش"},"images":{"selected_icon_url":"https://cdn.test/on.png",
           "deselected_icon_url":"ftp://cdn.test/off.png"}}}}
        """.Replace("SLUG", slug, StringComparison.Ordinal).Replace("PRIORITY", $"{priority}", StringComparison.Ordinal)
        .Replace("STATE", state, StringComparison.Ordinal).Replace("ADVERTS", adverts, StringComparison.Ordinal)
        .Replace("LOOKS", config, StringComparison.Ordinal);

    [Fact]
    public void Sections_keep_the_servers_order_and_read_their_state_in_any_case()
    {
        using var client = new TestClient();
        Assert.Empty(Convert("[]").Sections);

        // The priorities run 2, 1, 2, 2, so sorting by them would move "a" to the front and break
        // the expected order. The states mix upper, lower and mixed case, and "paused" stands for
        // a state that the adapter does not know.
        var sections = Convert($"[{Section("b", 2, "COMING_SOON")},{Section("a", 1, "enabled")},{Section("c", 2, "paused")},{Section("d", 2, "Disabled")}]").Sections;
        Assert.Equal(["b", "a", "c", "d"], sections.Select(section => section.Slug));
        // An unknown state falls back to Unavailable, the same as a disabled one, and does not
        // fail the answer.
        Assert.Equal(
            [SectionStatus.ComingSoon, SectionStatus.Available, SectionStatus.Unavailable, SectionStatus.Unavailable],
            sections.Select(section => section.SectionStatus));
        // The second icon has an ftp address, which the adapter turns into an empty text, while
        // the https one is kept.
        Assert.Equal(("بخش", 3, "https://cdn.test/on.png", ""), (sections[0].Title, sections[0].PackagesCount, sections[0].Icon, sections[0].DeactiveIcon));
        Assert.Empty(sections[0].AdsShopPackages!);
    }

    [Fact]
    public void An_advert_package_is_paid_by_watching_and_takes_its_look_when_it_has_one()
    {
        using var client = new TestClient();
        // The second package has no image address, and the first writes its currency as "Coin" to
        // show that the identifier is lowered to "coin".
        const string Adverts = """
            [{"id":16,"items":[{"amount":150,"image_url":"https://cdn.test/coin.png","currency":{"name":"Coin"}}]},
             {"id":47,"items":[{"amount":3,"currency":{"name":"gem"}}]}]
            """;
        // Looks are keyed by the package's id as text. Package 47 has an entry whose images are
        // null, which must give an empty set of visuals and not an error.
        const string Looks = """
            {"16":{"fa":{"images":{"package_background_image_url":"https://cdn.test/card.png"}}},"47":{"fa":{"images":null}}}
            """;

        var adverts = Convert($"[{Section("currency-section", 1, "enabled", Adverts, Looks)}]").Sections[0].AdsShopPackages!;
        var (coin, gem) = (adverts[0], adverts[1]);
        var cost = Assert.IsType<WatchAdCost>(coin.GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost);
        // The test has set no AdsCount yet, and the amount is then -1; the second conversion below
        // gives the stored count instead.
        Assert.Equal(-1, cost.Amount);
        Assert.False(coin.GetAttribute<GiftibiltyShopPackageAttribute>()!.IsGiftable);
        var item = Assert.IsType<NormalCurrency<VirtualCurrency>>(coin.GetAttribute<ShopPackageItemsAttribute>()!.Items.Single().Item);
        Assert.Equal(("coin", 150, "https://cdn.test/coin.png"), (item.Identifier, item.Amount, item.GetAttribute<ItemVisualURLAttribute>()!.URL));
        Assert.Equal("https://cdn.test/card.png",
            coin.GetAttribute<VisualConfigsAttribute>()!.GetAttribute<PackageBackgroundImageVisualAttribute>()!.BackgroundImageUrl);
        Assert.Empty(gem.GetAttribute<VisualConfigsAttribute>()!.attributes);

        // Stored after the first conversion, so the same JSON has to be converted again to see
        // them. The next time is kept as Unix seconds in a long and comes back as a UTC time.
        DataStore.Set<AdsCount>(4);
        DataStore.Set<NextAvailableAd>(1_800_000_000L);
        var counted = (WatchAdCost)Convert($"[{Section("currency-section", 1, "enabled", Adverts, Looks)}]")
            .Sections[0].AdsShopPackages![0].GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost;
        Assert.Equal((4, DateTimeOffset.FromUnixTimeSeconds(1_800_000_000).UtcDateTime), (counted.Amount, counted.NextAdTime));
    }

    /// <summary>
    /// In turn the rows have no "fa" texts, no state, no ad_rewards, a reward without any
    /// ad_config, and a reward whose item has no currency and whose looks are empty. An empty
    /// ad_rewards list is valid, but a missing one is not.
    /// </summary>
    [Theory]
    [InlineData("""{"slug":"x","state":"enabled","ad_rewards":[],"config":{"en":{}}}""")]
    [InlineData("""{"slug":"x","ad_rewards":[],"config":{"fa":{"texts":{},"images":{}}}}""")]
    [InlineData("""{"slug":"x","state":"enabled","config":{"fa":{"texts":{},"images":{}}}}""")]
    [InlineData("""{"slug":"x","state":"enabled","ad_rewards":[{"id":1,"items":[]}],"config":{"fa":{"texts":{},"images":{}}}}""")]
    [InlineData("""{"slug":"x","state":"enabled","ad_rewards":[{"id":1,"items":[{"amount":1}]}],"ad_config":{},"config":{"fa":{"texts":{},"images":{}}}}""")]
    public void A_section_that_lacks_what_it_is_read_from_fails_the_whole_answer(string section)
    {
        using var client = new TestClient();
        // Assert.Throws wants exactly FormatException, so a null reference or a missing key
        // escaping from the adapter would fail the test.
        Assert.Throws<FormatException>(() => Convert($"[{section}]"));
    }
}
