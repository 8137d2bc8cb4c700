/*
 * Runs the starter pack's screens on a headless client and reads what they show. A test writes its
 * packages as JSON with Package, and World converts them, puts them in a container and installs
 * the service that hands them out. World has to come first, since the popups, presenters and
 * purchase controller are given no packages directly. From then on the test moves the game's clock
 * by hand, and looks popups up on the Stage after a short advance.
 */
using Features.Core.DataManagement;
using Kessik.Client.Economy.Offers;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Economy.Offers;

/// <summary>The starter pack's popup, detail, reminder and purchase over a registry held as the game holds it.</summary>
public sealed class StarterPackScreenTests
{
    [Fact]
    public void Cards_grey_out_what_is_bought_or_over_and_next_skips_them_wrapping_to_the_first_on_sale()
    {
        // The three packages stand for the three states of a card: 1 is bought with time left, 2
        // is on sale, and 3 is over because its remaining time is -5 seconds. The 7200 seconds of
        // package 2 are two hours, hence 00, 02 and 00 on its card.
        using var client = World(Package(1, 3600, bought: true), Package(2, 7200, items: 3), Package(3, -5));
        var popup = client.Open<Popup_StarterPack>(popup => popup.Setup(StarterPackPackageArtRepository.Shipped));
        var cards = popup.Cards;

        Assert.Equal([Tone.Quiet, Tone.Primary, Tone.Quiet], cards.Select(card => card.Presentation.purchaseButton.Tone));
        // Bought and over are both grey and locked, so the two marks are what tells them apart,
        // and a card shows one without the other.
        Assert.Equal((true, false), (cards[0].Presentation.alreadyPurchased.Active, cards[0].Presentation.soldOutSection.Active));
        Assert.Equal((false, true), (cards[2].Presentation.alreadyPurchased.Active, cards[2].Presentation.soldOutSection.Active));
        Assert.Equal([false, true, false], cards.Select(card => card.Presentation.purchaseButton.Interactable));
        // With three items the second cell is marked for its place and the third because it ends
        // an odd row.
        Assert.Equal([false, true, true], cards[1]._starterPackItemsParent.Children.OfType<StarterPackItemPresenter>().Select(cell => cell.IsPlusSignShown));
        Assert.Equal((Persian.Digits("00"), Persian.Digits("02"), Persian.Digits("00")),
            (cards[1].Presentation.Days.Text, cards[1].Presentation.hours.Text, cards[1].Presentation.minutes.Text));

        // Next from 3 runs past the end to 1, which is bought, and so lands on 2. The half second
        // passes before the Stage is searched.
        popup.OnClickNextPackage(3);
        client.Game.Advance(0.5);
        Assert.Equal(2, Stage.Find<Popup_StarterPackPackageDetail>()!.Package!.GetStarterPackPackageIdentity().GetID());
        // Going back from 2 meets 1, bought, and 3, over, and so returns to 2 itself. A detail
        // that is closing may still be on the Stage, so it is filtered out before the one left is
        // compared.
        popup.OnClickPreviousPackage(2);
        client.Game.Advance(0.5);
        Assert.Equal([2], Stage.FindAll<Popup_StarterPackPackageDetail>().Where(detail => !detail.IsClosing)
            .Select(detail => detail.Package!.GetStarterPackPackageIdentity().GetID()));
    }

    [Fact]
    public void A_theme_that_the_art_lacks_is_drawn_in_grey()
    {
        using var client = World(Package(1, 3600));
        // Package writes the theme Green into each config, and this repository holds the grey art
        // alone, so the lookup by theme has nothing to find.
        var greyOnly = new StarterPackPackageArtRepository(StarterPackPackageArtRepository.Shipped.GetConfigByTheme(StarterPackColorTheme.Grey)!);
        var popup = client.Open<Popup_StarterPack>(popup => popup.Setup(greyOnly));
        Assert.Equal(Tone.Quiet, popup.Cards[0].Presentation.purchaseButton.Tone);
        // A bought or ended card is Quiet as well; that this button can be pressed shows that the
        // grey comes from the art and not from the package's state.
        Assert.True(popup.Cards[0].Presentation.purchaseButton.Interactable);
    }

    /// <summary>
    /// Counting from 0, the cells at 1 and 3 are marked as second ones. Five items also mark cell
    /// 4, the odd last, while four end on a cell marked already. A lone item is the exception: it
    /// is last in an odd row and stays unmarked.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { false, true, false, true, true })]
    [InlineData(4, new[] { false, true, false, true })]
    [InlineData(1, new[] { false })]
    public void The_detail_marks_every_second_item_and_an_odd_last_one(int items, bool[] marked)
    {
        using var client = World(Package(1, 3600, items: items));
        var detail = OpenDetail(client, 0);
        Assert.Equal(marked, detail._starterPackItemsParent.Children.OfType<StarterPackRewardPresenter>().Select(cell => cell.IsPlusSignShown));
        // With one package there is no other to go to, so the button is hidden.
        Assert.False(detail.nextPackageButton.Active);
    }

    [Fact]
    public void The_details_countdown_steps_by_minutes_and_two_packages_show_the_way_to_the_other_even_when_it_is_bought()
    {
        // This is 9030 seconds. The spare 30 keep the display at 02:30 through the half second
        // that OpenDetail runs; a minute later about 8969 are left, which is 2 hours and 29
        // minutes.
        using var client = World(Package(1, (2 * 3600) + (30 * 60) + 30), Package(2, 3600, bought: true));
        var detail = OpenDetail(client, 0);
        Assert.Equal((Persian.Digits("00"), Persian.Digits("02"), Persian.Digits("30")), (detail.days.Text, detail.hours.Text, detail.minutes.Text));
        client.Game.Advance(60);
        Assert.Equal(Persian.Digits("29"), detail.minutes.Text);
        Assert.True(detail.nextPackageButton.Active && detail.previousPackageButton.Active);
        Assert.False(detail.interAppBannerSection.Active);
    }

    [Fact]
    public void The_reminder_comes_once_for_the_package_that_ends_first_within_a_day()
    {
        // 23 hours lie within the day that allows a reminder and 30 hours do not.
        using var client = World(Package(1, 23 * 3600), Package(2, 30 * 3600));
        var presenter = client.Popups.Node.Attach(new StarterPackPresenter { starterPackIconMetaParent = new Column() });
        Assert.True(presenter.CheckStarterPackIsActive());
        // A yes from this check also records the package as seen, so the same question asked again
        // below gets a no.
        Assert.True(presenter.CheckCanOpenReminderForStarterPack(out var package));
        Assert.Equal(1, package!.GetStarterPackPackageIdentity().GetID());
        Assert.False(presenter.CheckCanOpenReminderForStarterPack(out _));
        // The store has an entry for package 2 as well, still false because it was not the one
        // reminded of.
        Assert.Equal(new Dictionary<int, bool> { [1] = true, [2] = false }, DataStore.Field<HasSeenStarterPackPackageReminderPopupDictionaryDto>().value);
    }

    [Fact]
    public void The_icon_heads_the_column_under_the_servers_name_though_other_icons_came_first()
    {
        using var client = World(Package(1, 23 * 3600));
        // Two tiles are there already, so index 0 with three children shows that the icon was put
        // in front and replaced nothing. Its name is the one that World passes to the adapter.
        var column = new Column { new TileButton(Glyph.Wheel, Tone.Special, "تماشا"), new TileButton(Glyph.Wheel, Tone.Special, "جشنواره") };
        var presenter = client.Popups.Node.Attach(new StarterPackPresenter { starterPackIconMetaParent = column });

        presenter.TrySetStarterPackMenuIcon();

        Assert.Equal((0, "تازه‌وارد", 3), (presenter.PlacedIcon!.SiblingIndex, presenter.PlacedIcon.iconNameText, column.Children.Count));
    }

    [Fact]
    public void No_reminder_comes_when_the_package_that_ends_first_is_bought_though_another_ends_soon()
    {
        // Package 2 alone would earn a reminder at 10 hours. The check looks at the package that
        // ends first, bought or not, and does not move on to the next.
        using var client = World(Package(1, 5 * 3600, bought: true), Package(2, 10 * 3600));
        var presenter = client.Popups.Node.Attach(new StarterPackPresenter { starterPackIconMetaParent = new Column() });
        Assert.True(presenter.CheckStarterPackIsActive());
        Assert.False(presenter.CheckCanOpenReminderForStarterPack(out _));
    }

    /// <summary>
    /// 1800 minutes are 30 hours, so a day before the end is 6 hours off. 300 minutes are too few
    /// for that, and an hour before the end is 4 hours off. At 90 minutes the notice is due in half
    /// an hour, which counts as 0 hours. At 40 the hour before has passed, so there is no notice,
    /// written here as -1.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, 6)]
    [InlineData(5 * 60, 4)]
    [InlineData(90, 0)]
    [InlineData(40, -1)]
    public void A_reminder_notification_is_due_an_hour_or_a_day_before_the_end(int minutesLeft, int hours)
    {
        var now = new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var at = StarterPackNotificationImplementation.NotifyAt(now.AddMinutes(minutesLeft), now);
        Assert.Equal(hours, at is { } due ? StarterPackNotificationImplementation.HoursUntil(due, now) : -1);
    }

    [Fact]
    public void A_payment_step_that_throws_takes_the_overlay_down_and_says_the_purchase_failed()
    {
        using var client = World(Package(1, 3600));
        var payments = new PaymentSystem();
        // The handler is registered under the cost type CostWithRealCash, the type that
        // PackageModelOf gives a starter package, so the purchase is led to the one that throws.
        payments.SetPurchaseHandlerRegistry(new PurchaseHandlerRegistry().Register<CostWithRealCash>(new Throwing()));
        ServiceLocator.Register(payments);
        var controller = new StarterPackPurchaseControllerImplementation();
        var package = ServiceLocator.Find<StarterPackRetrieverService>().RetrieveStarterPack()!.GetStarterPackages()[0];

        controller.PurchaseStarterPackPackage(package);
        // Running holds the purchase's task. It has to complete in spite of the exception, and the
        // half second after it lets the overlay go and the message come up.
        client.Game.Until(() => controller.Running!.IsCompleted);
        client.Game.Advance(0.5);
        Assert.Null(Stage.Find<Kessik.Client.Ui.Loading.Popup_Loading>());
        Assert.True(client.Game.Shows(Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer.message_ShopPurchaseFailed));
        // The cost is the final price of 900, not the 1500 before the discount.
        var model = StarterPackPurchaseControllerImplementation.PackageModelOf(package);
        Assert.Equal((1, 900, "sku-1"), (model.GetAttribute<ShopPackageIdAttribute>()!.Id,
            ((CostWithRealCash)model.GetAttribute<ShopPackageCostAttribute>()!.Cost).Amount, model.GetAttribute<ShopPackageSkuAttribute>()!.Sku));
        Assert.IsType<StarterOfferPackageType>(model.GetAttribute<PackageTypeAttribute>());
    }

    /// <summary>
    /// The index is the card's place in the popup, counted from 0, and not the package's id.
    /// </summary>
    private static Popup_StarterPackPackageDetail OpenDetail(TestClient client, int index)
    {
        var popup = client.Open<Popup_StarterPack>(popup => popup.Setup(StarterPackPackageArtRepository.Shipped));
        popup.Cards[index].OpenPopupPackageDetail();
        client.Game.Advance(0.5);
        return Stage.Find<Popup_StarterPackPackageDetail>()!;
    }

    /// <summary>A client whose starter pack holds these packages, read as the server would send them.</summary>
    private static TestClient World(params string[] packages)
    {
        // The order matters: the container is filled before the installer makes it available.
        // Popups is read for its effect alone, and its value is dropped.
        var client = new TestClient();
        new MetaUtility_ServiceInstaller().Install();
        var container = new StarterPackContainer();
        var dtos = JsonNode.ParseJsonString($"[{string.Join(',', packages)}]").ReadAs<List<StarterPackDto>>();
        container.Initialize(new StarterPackDataAdapter().Convert(dtos, "تازه‌وارد"));
        new StarterPackRetrieverServiceInstaller(container).Install();
        _ = client.Popups;
        return client;
    }

    private static string Package(int id, long secondsLeft, bool bought = false, int items = 2)
    {
        // The kinds repeat in turn, so items: 5 gives coin, gem, coupon, coin, gem.
        var kinds = new[] { """{"amount":1000,"currency":{"type":0,"name":"coin"}}""", """{"amount":50,"currency":{"type":0,"name":"gem"}}""",
            """{"amount":5,"currency":{"id":1104,"type":3,"name":"coupon_kiss"}}""" };
        var list = string.Join(',', Enumerable.Range(0, items).Select(i => kinds[i % kinds.Length]));
        // With three dollar signs a value needs three braces, which leaves the single and double
        // braces of the JSON as plain text.
        return $$$"""
            {"id":{{{id}}},"name":"بسته {{{id}}}","sku":"sku-{{{id}}}","remaining_time":{{{secondsLeft}}},"price":1500,"discount":0.4,
             "final_price":900,"has_bought":{{{(bought ? "true" : "false")}}},"badge":{"image":{"bannerText":"تخفیف"}},
             "config":{"colorTheme":"Green","Banner_URL_Redirection_Link":""},"items":[{{{list}}}]}
            """;
    }

    private sealed class Throwing : CostPurchaseHandler
    {
        /// <summary>
        /// Throws in the call itself, before there is a task that could carry the failure.
        /// </summary>
        public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage) => throw new InvalidOperationException("The store went away.");
    }
}
