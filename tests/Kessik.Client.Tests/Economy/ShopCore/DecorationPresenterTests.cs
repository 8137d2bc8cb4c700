/*
 * Checks the presenters that decorate a shop card: the discount badge, the backgrounds and the
 * supporter section. Packages are built from attributes, presented onto cards holding fake views,
 * and judged by what those views then hold. Two propagators matter here: the local one carries
 * purchase and limit events, the page one carries switches between normal and gifting mode.
 * Presenters made in one test often share both, so one event can change several cards at once.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Ui.Views;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class DecorationPresenterTests
{
    /// <summary>
    /// The share is the saving over the full price, cut to a whole percent: 25 of 100 gives 25, 1
    /// of 7 is 14.28 and gives 14, and 1 of 1000 is 0.1 and gives 0. The badge stays on even at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 75, "۲۵٪")]
    [InlineData(7, 6, "۱۴٪")]
    [InlineData(1000, 999, "۰٪")]
    public void The_discount_badge_shows_the_share_saved_rounded_down(int price, int discounted, string text)
    {
        using var client = new TestClient();
        var badge = new FakeDiscount();
        var presenter = new DiscountBadgePresenter(new ShopPictures().Provider, new FakeWallet(), new EventPropagatorImplementation(), new EventPropagatorImplementation());
        client.Game.Await(presenter.Present(Discounted(price, discounted, [new(Coins(10))]), new FakeCard(badge)));
        Assert.Equal((text, true, ""), (badge.Text, badge.Active, badge.Picture));
    }

    [Fact]
    public void The_discount_badge_goes_once_an_owned_package_can_no_longer_be_bought_and_follows_the_mode_and_the_limit()
    {
        using var client = new TestClient();
        var (wallet, local, page) = (new FakeWallet(), new EventPropagatorImplementation(), new EventPropagatorImplementation());
        wallet.Owned.Add("a");
        // A new presenter for each card, but with the same wallet and propagators, so events sent
        // later reach the cards shown earlier.
        DiscountBadgePresenter Presenter() => new(new ShopPictures().Provider, wallet, local, page);
        FakeDiscount Show(ShopPackageModel model)
        {
            var badge = new FakeDiscount();
            client.Game.Await(Presenter().Present(model, new FakeCard(badge)));
            return badge;
        }

        // The wallet owns avatar a, the sole item here. With 5 and 0 in the purchases attribute
        // the badge is off; changing just the 0 to 1 in the next case brings it back.
        Assert.Equal(false, Show(Discounted(100, 50, [Avatar("a")], new PlayerPurchasesAttribute(5, 0))).Active);
        Assert.Equal(true, Show(Discounted(100, 50, [Avatar("a")], new PlayerPurchasesAttribute(5, 1))).Active);
        // A first value of 0 hides the badge even with no items to own.
        Assert.Equal(false, Show(Discounted(100, 50, [], new PlayerPurchasesAttribute(0, 2))).Active);
        // Owning one item of several does not hide the badge: the gems can still be bought.
        Assert.Equal(true, Show(Discounted(100, 50, [new(Gems(5)), Avatar("a")], new PlayerPurchasesAttribute(5, 0))).Active);

        // Avatar b is not in the wallet, so both badges start visible and differ solely in whether
        // the package may be gifted.
        var notGiftable = Show(Discounted(100, 50, [Avatar("b")], new GiftibiltyShopPackageAttribute(false)));
        var plain = Show(Discounted(100, 50, [Avatar("b")]));
        page.Propagate(OnShopModeSwitchEvent.To<GiftingShopMode>());
        Assert.Equal((false, true), (notGiftable.Active, plain.Active));
        page.Propagate(OnShopModeSwitchEvent.To<NormalShopMode>());
        // The badge that gifting mode hid comes back after the switch to normal, and the step
        // gives that work time to complete before the read.
        client.Game.Step();
        Assert.Equal(true, notGiftable.Active);
        // The event names no package, so both presenters listening on the local propagator take
        // their badges down.
        local.Propagate(new PackageReachesLimitOfPurchaseEvent());
        Assert.Equal((false, false), (notGiftable.Active, plain.Active));

        // With a normal price but no discounted cost there is no saving to show.
        Assert.Equal(false, Show(With<CurrencyShopPackageModel>(new ShopPackagePurchaseButtonAttribute(Price(5)))).Active);
    }

    [Fact]
    public void What_a_presenter_cannot_show_its_package_without_fails_at_once_naming_it()
    {
        using var client = new TestClient();
        var best = new ShopPackageBadgeAttribute("best", "بهترین", "https://x/best.png");
        // Reads the exception without awaiting. An unfinished task has a null Exception, so the
        // type check also proves that the failure came before Present returned.
        static string Missing(Task presented) => Assert.IsType<MissingLookupException>(presented.Exception?.InnerException).Message;

        // The same presenter is tried with one thing missing at a time: first the view on the
        // card, then the container in the assets. The message tells which.
        Assert.Equal("The package's card has no BadgeViewAttribute.",
            Missing(new BadgePresenter(new ShopPictures().Provider).Present(With<CurrencyShopPackageModel>(best), new FakeCard())));
        Assert.Equal("The shop has no BadgeAssetContainer.",
            Missing(new BadgePresenter(new FakeAssets()).Present(With<CurrencyShopPackageModel>(best), new FakeCard(new FakeBadge()))));
        var discount = new DiscountBadgePresenter(new ShopPictures().Provider, new FakeWallet(), new EventPropagatorImplementation(), new EventPropagatorImplementation());
        // A discounted cost alone is not enough: the share saved needs the full price, which the
        // purchase button attribute holds.
        Assert.Equal("The CurrencyShopPackageModel holds no ShopPackagePurchaseButtonAttribute.", Missing(discount.Present(
            With<CurrencyShopPackageModel>(new ShopPackageDiscountedCostAttribute(Price(3))), new FakeCard(new FakeDiscount()))));
    }

    [Fact]
    public void Each_kind_of_card_takes_its_background_from_its_own_container()
    {
        using var client = new TestClient();
        var pictures = new ShopPictures();
        var (currency, daily, limited) = (new FakeBackground(), new FakeBackground(), new FakeBackground());
        client.Game.Await(new CurrencyPackageBackgroundPresenter(pictures.Provider).Present(With<CurrencyShopPackageModel>(), new FakeCard(currency)));
        client.Game.Await(new DailyPackageBackgroundPresenter(pictures.Provider).Present(
            With<DailyShopPackageModel>(Looks(new PackageBackgroundImageVisualAttribute("https://x/day.png"))), new FakeCard(daily)));
        client.Game.Await(new LimitedPackageBackgroundPresenter(pictures.Provider).Present(With<LimitedShopPackageModel>(Looks()), new FakeCard(limited)));
        Assert.Equal(("", "https://x/day.png", true), (currency.Picture, daily.Picture, limited.Active));
        // A card without a background address still asks its own container: with empty text when
        // the package has no looks, and with null for the limited package whose looks are empty.
        // Separate lists for each container show that no request went to a neighbour.
        Assert.Equal([""], pictures.CurrencyBackgrounds.Asked);
        Assert.Equal(["https://x/day.png"], pictures.DailyBackgrounds.Asked);
        Assert.Equal([null!], pictures.LimitedBackgrounds.Asked);
    }

    [Fact]
    public void A_supporter_package_shows_its_section_and_opens_the_banner_panel_once_bought_for_oneself()
    {
        using var client = new TestClient();
        var (setuper, opener, local, page) = (new Setuper(), new Opener(), new EventPropagatorImplementation(), new EventPropagatorImplementation());
        // The strategy is looked up by the type of the current mode; just the normal one is given
        // the opener, so a purchase in gifting mode has nothing to open.
        SupportPresenter Presenter() => new(setuper, local, page, new()
        {
            [typeof(NormalShopMode)] = new NormalShopModeSupporterPresentationStrategy(opener),
            [typeof(GiftingShopMode)] = new GiftingModeSupporterPresentationStrategy(),
        });
        var (shown, hidden, none) = (new FakeSupport(), new FakeSupport(), new FakeSupport());
        var supporter = Presenter();
        supporter.Present(With<DailyShopPackageModel>(new ShopPackageSupporterAttribute("gold")), new FakeCard(shown));
        Presenter().Present(With<DailyShopPackageModel>(new ShopPackageSupporterAttribute("silver"), Looks(new SupporterBadgeVisibilityStatusAttribute(false))), new FakeCard(hidden));
        var other = Presenter();
        other.Present(With<DailyShopPackageModel>(), new FakeCard(none));
        Assert.Equal((true, false, false), (shown.Active, hidden.Active, none.Active));
        // The silver section is set up even though its visibility setting keeps it hidden; the
        // package without a supporter is not set up.
        Assert.Equal(["gold", "silver"], setuper.Types);

        // One event opens the panel twice, because the visible and the hidden supporter packages
        // both listen. Hiding the section does not stop the panel.
        local.Propagate(new SucceedPurchaseEvent(With<DailyShopPackageModel>()));
        Assert.Equal(2, opener.Opened);
        page.Propagate(OnShopModeSwitchEvent.To<GiftingShopMode>());
        local.Propagate(new SucceedPurchaseEvent(With<DailyShopPackageModel>()));
        Assert.Equal(2, opener.Opened);

        // After Dispose the first presenter no longer reacts, so the next purchase in normal mode
        // raises the count by one, from 2 to 3, and not by two.
        supporter.Dispose();
        page.Propagate(OnShopModeSwitchEvent.To<NormalShopMode>());
        local.Propagate(new SucceedPurchaseEvent(With<DailyShopPackageModel>()));
        Assert.Equal(3, opener.Opened);
    }

    /// <summary>
    /// Puts the full price in the purchase button and the reduced one in its own attribute, the
    /// pair the badge computes from, and appends whatever a case adds.
    /// </summary>
    private static DailyShopPackageModel Discounted(int price, int discounted, List<ShopPackageItem> items, params ShopPackageAttribute[] extra) =>
        With<DailyShopPackageModel>([new ShopPackagePurchaseButtonAttribute(Price(price)), new ShopPackageDiscountedCostAttribute(Price(discounted)),
            new ShopPackageItemsAttribute(items), .. extra]);

    /// <summary>
    /// Keeps the support types in the order of setup and ignores the placements, which these checks
    /// do not look at.
    /// </summary>
    private sealed class Setuper : SupportSectionViewSetuper
    {
        public List<string> Types { get; } = [];

        public void Setup(string supportType, ViewPlacement purchaseTypeAttributeViewPlacement, ViewPlacement supportTypeAttributeViewPlacement) =>
            Types.Add(supportType);
    }

    private sealed class Opener : SupporterPanelOpener
    {
        /// <summary>
        /// A count and not a flag, so that two presenters answering the same purchase can be told
        /// from one.
        /// </summary>
        public int Opened { get; private set; }

        public void OpenSupporterPanel() => Opened++;
    }
}
