/*
 * Checks the sample shop content that lets the page be filled without a server. The first test
 * takes sections from MockShopSectionGateway, gives them to a PageFixture, switches its
 * initializer to the sample controllers, opens the page and counts what was drawn. The second
 * reads the sample gem packages straight from MockedShopCurrencySectionController.
 */
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Net.Assets;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using static Kessik.Client.Tests.Economy.Shop.PageFixture;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class SampleSectionTests
{
    [Fact]
    public async Task The_sample_sections_fill_the_page_without_a_server()
    {
        using var client = new TestClient();
        // The samples' pictures are the game's own content.
        if (ServiceLocator.FindOrNull<AssetManagerService>() is null)
            new AssetManagerServiceImplementation_Installer().Install();
        var sections = (await new MockShopSectionGateway().GetData()).Sections;
        // The gateway's own order is compared, and it is not sorted by priority: the values run 3,
        // 2, 1, 4.
        Assert.Equal(
            [("currency-section", 3, SectionStatus.Available), ("daily-section", 2, SectionStatus.Available),
                ("limited-section", 1, SectionStatus.Available), ("season-pass-section", 4, SectionStatus.ComingSoon)],
            sections.Select(section => (section.Slug, section.Priority, section.SectionStatus)));
        var shop = new PageFixture(client, sections);
        // The switch has to come before Open, which starts the sections loading; otherwise the
        // fixture's own requesters could be asked.
        shop.Initializer.UseSampleSectionControllers();

        shop.Open();
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        // Loading completed ends the wait; the clock then runs half a second more before the
        // content is counted.
        client.Game.Advance(0.5);
        // The fixture's four request counters are added up, so a single request from one of them
        // breaks the zero.
        Assert.Equal(0, shop.Currency.Sent + shop.Daily.Sent + shop.Limited.Sent + shop.Availability.Sent);

        // Six gem packages and six coin packages, each list led by its advert's; six limited offers; three of each daily kind.
        var content = shop.Page.Views.Scroll.Content;
        Assert.Equal(12 + 9 + 6, shop.Cards.Count);
        Assert.Equal(3, content.FindAll<DailyShopSubSectionUnityView>().Count());
        var texts = Texts(content);
        Assert.Contains(Persian.Number(642), texts);
        Assert.Contains(texts, text => text.Contains(Persian.Number(999_000), StringComparison.Ordinal));
        // The countdown starts at one day and the clock has moved on, so it may still read a full
        // day or have lost its first second.
        Assert.Contains(texts, text => text.Contains(Persian.Digits("01:00:00:00"), StringComparison.Ordinal) || text.Contains(Persian.Digits("00:23:59:59"), StringComparison.Ordinal));
        Assert.Contains(MockedShopComingSoonSectionController.Title, texts);
    }

    [Fact]
    public async Task The_sample_coins_and_gems_are_led_by_an_advert_and_bonused_on_the_last_four_and_the_older_way_in_is_not_served()
    {
        var gems = MockedShopCurrencySectionController.Packages("gem", 2, MockedShopCurrencySectionController.Gems,
            MockedShopCurrencySectionController.GemBonuses, firstId: 1);
        Assert.Equal(6, gems.Count);
        Assert.Equal(3, Assert.IsType<WatchAdCost>(gems[0].GetAttribute<ShopPackagePurchaseButtonAttribute>()!.Cost).Amount);
        // The advert's 2 gems come first, ahead of the paid amounts in rising order.
        Assert.Equal([2, 30, 70, 200, 450, 1000], gems.Select(package => ((Currency)package.GetAttribute<ShopPackageItemsAttribute>()!.Items[0].Item).Amount));
        // Packages without a bonus give null and OfType drops them, leaving four amounts out of
        // six packages.
        Assert.Equal([65, 155, 310, 625], gems.Select(package => package.GetAttribute<ShopPackageWithBonusItemsAttribute>()).OfType<ShopPackageWithBonusItemsAttribute>()
            .Select(bonus => ((Currency)bonus.Items[0].Item).Amount));
        Assert.Equal("hot_deal", Assert.Single(gems, package => package.HasAttribute<ShopPackageBadgeAttribute>()).GetAttribute<ShopPackageBadgeAttribute>()!.BadgeIdentifier);
        Assert.Same(gems[^1], Assert.Single(gems, package => package.HasAttribute<ShopPackageSupporterAttribute>()));

        // The null dependency is never reached: ThrowsAsync accepts exactly NotSupportedException,
        // so a null reference error would fail the test.
        var controller = new MockedShopCurrencySectionController(null!);
        await Assert.ThrowsAsync<NotSupportedException>(() => controller.Execute(7));
    }
}
