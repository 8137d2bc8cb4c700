/*
 * Tests the supporter section on shop packages: the ribbon with the tier's label, the badge that
 * explains the tiers, and the writing panel that follows a purchase. Shop fills the service
 * locator with tier data and presenters, and returns the recorders and two nodes for the views. A
 * setuper then turns a package slug into a ribbon and a badge in those nodes. Clicks on the badge
 * travel through the registered presenter to Heard. The views must not be read before the
 * setuper's Filling task has completed.
 */
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Layouts;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class ShopSupportSectionTests
{
    /// <summary>
    /// Counts plain openings. Opening with a draft throws, so a purchase that took that route would
    /// fail the test.
    /// </summary>
    private sealed class Panel : SubmitSupporterPanelPresenter
    {
        public int Opened;

        public void Present() => Opened++;

        public void PresentWithDraftData(SupportBannerModel model) => throw new NotSupportedException();
    }

    /// <summary>The tiers as the start-up keeps them, the presenters the feature registers, and a card's two places.</summary>
    private static (Heard Heard, Panel Panel, Node Ribbon, Node Badge) Shop()
    {
        // Each service is installed before it is looked up and given its data or presenters.
        new SupportBaseDataContainerServiceInstaller().Install();
        // Labels are keyed by the tier number as text: "pro-supporter" is tier 2 and finds the
        // label under "2", while "vip-supporter" is tier 3 and has none.
        ServiceLocator.Find<SupportBaseDataContainerService>().Initialize(
            [new() { Slug = "pro-supporter", Tier = 2 }, new() { Slug = "vip-supporter", Tier = 3 }], [], [], [], [],
            new() { ["2"] = "نقره‌ای" }, [], 5, 8, TimeSpan.FromDays(7), "", isReactionsActive: true);
        new AdvanceSupporterBannerPresentationServiceInstaller().Install();
        var heard = new Heard();
        var panel = new Panel();
        // Heard is passed twice because it plays both parts: it supplies the rows and description,
        // and it records the view that gets created.
        ServiceLocator.Find<AdvanceSupporterBannerPresentationService>().RegisterPresenter(new SupportInfoPanelPresenter(heard, heard));
        ServiceLocator.Find<AdvanceSupporterBannerPresentationService>().RegisterPresenter(panel);
        return (heard, panel, new Template<Row>(() => new Row()).Instantiate(Stage.Root), new Template<Row>(() => new Row()).Instantiate(Stage.Root));
    }

    /// <summary>
    /// Each setuper keeps the views it made, so every case takes a new one.
    /// </summary>
    private static SupportSectionViewSetuperImplementation Setuper(BannerPictures pictures) =>
        new(new UnityViewConfigContainerProvider([SupportSectionTemplates.Standard()]), pictures);

    [Fact]
    public void A_supporter_package_wears_its_tier_and_its_badge_explains_the_tiers()
    {
        using var client = new TestClient();
        var (heard, _, ribbonPlace, badgePlace) = Shop();
        var setuper = Setuper(new BannerPictures());

        setuper.Setup("pro-supporter", new ViewTransformPlacement(ribbonPlace), new ViewTransformPlacement(badgePlace));
        // Setup returns before the icons and texts are in place, so the game runs until the
        // filling is done.
        client.Game.Until(() => setuper.Filling!.IsCompleted);
        var ribbon = (SupportPurchaseTypeAttributeUnityView)setuper._supportPurchaseTypeAttributeUnityView!;
        var badge = (SupportTypeAttributeUnityView)setuper._supportTypeAttributeUnityView!;
        Assert.Same(ribbonPlace, ribbon.Node.Parent);
        Assert.Same(badgePlace, badge.Node.Parent);
        Assert.Equal(("نقره‌ای", true), (ribbon.purchaseTypeText.Text, ribbon.Node.Active));
        // The fake hands out one shared sprite, so identity proves that the picture came from the
        // asset container.
        Assert.Same(BannerPictures.Picture, ribbon.ribbonImage.Sprite);
        Assert.Same(BannerPictures.Picture, badge.badgeIconImage.Sprite);
        badge.supportTypeButton.Click();
        // The 2 is the number of rows Heard supplies, not the tier.
        Assert.Equal(["info 2 ردیف‌ها"], heard.Calls);

        // A tier without a label has no ribbon, but its badge still explains.
        var gold = Setuper(new BannerPictures());
        gold.Setup("vip-supporter", new ViewTransformPlacement(ribbonPlace), new ViewTransformPlacement(badgePlace));
        client.Game.Until(() => gold.Filling!.IsCompleted);
        Assert.False(((SupportPurchaseTypeAttributeUnityView)gold._supportPurchaseTypeAttributeUnityView!).Node.Active);
        ((SupportTypeAttributeUnityView)gold._supportTypeAttributeUnityView!).supportTypeButton.Click();
        // The first badge's click is already in the list, so two entries mean this badge added
        // one.
        Assert.Equal(2, heard.Calls.Count);
    }

    [Fact]
    public void An_unknown_type_is_left_as_it_was_and_its_badge_does_nothing()
    {
        using var client = new TestClient();
        var (heard, _, ribbonPlace, badgePlace) = Shop();
        var setuper = Setuper(new BannerPictures());

        // This slug is not among the tiers given in Shop, so no tier can be found for it: the icon
        // and label stay empty and the click reaches no presenter.
        setuper.Setup("bronze-supporter", new ViewTransformPlacement(ribbonPlace), new ViewTransformPlacement(badgePlace));
        client.Game.Until(() => setuper.Filling!.IsCompleted);
        var badge = (SupportTypeAttributeUnityView)setuper._supportTypeAttributeUnityView!;
        Assert.Null(badge.badgeIconImage.Sprite);
        Assert.Equal("", ((SupportPurchaseTypeAttributeUnityView)setuper._supportPurchaseTypeAttributeUnityView!).purchaseTypeText.Text);
        badge.supportTypeButton.Click();
        Assert.Empty(heard.Calls);
    }

    [Fact]
    public void A_bought_supporter_package_opens_the_writing_panel()
    {
        using var client = new TestClient();
        // Called for the registration it does: the opener below is given no panel and has to reach
        // the registered one through the service.
        var (_, panel, _, _) = Shop();

        new SupporterPanelOpenerImplementation().OpenSupporterPanel();
        Assert.Equal(1, panel.Opened);
    }
}
