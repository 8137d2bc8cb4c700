/*
 * Checks the presenters that fill a package card with its items, name and info button. Shop puts a
 * card from the Limited template into a headless game and surrounds it with recording fakes for
 * item views, frames and pictures. Tests present a package, set a Remote's Answer where a picture
 * is awaited, advance the game so the waiting code can go on, and then read the card, Shown or
 * Frames. Both lists grow with each presentation, so later checks count from the end.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class PackageItemPresenterTests
{
    /// <summary>
    /// Its callback does nothing, as the tests only check whether this very sprite arrives.
    /// </summary>
    private static readonly Sprite Gold = new(new(4, 4), _ => { });

    [Fact]
    public void Framed_items_get_their_amount_in_their_currencys_words_or_none()
    {
        using var game = new HeadlessGame();
        var shop = new Shop(game);
        // Each item covers one case: an upper-case id with a suffix, an amount of zero, a coupon,
        // a currency without a word of its own, and an asset that has no amount.
        var package = Limited(
            new NormalCurrency<VirtualCurrency>("COIN_pile", 1200, [new ItemFrameAmountFontColorAttribute(new(255, 0, 0))]),
            new NormalCurrency<VirtualCurrency>("gem", 0, []),
            new NormalCurrency<CouponCurrency>("coupon_bomb", 3, []),
            new NormalCurrency<VirtualCurrency>("tea", 5, []),
            new NormalAsset<Sticker>("s", []));

        Assert.True(shop.Framed.Present(package, shop.Card).IsCompletedSuccessfully);

        // Null stands for a hidden amount. 1200 is written in Persian digits without grouping,
        // zero hides the amount, and "tea" keeps the space after its number though no word
        // follows.
        Assert.Equal(["۱۲۰۰ سکه", null, "۳ عدد", "۵ ", null], shop.Frames.Select(frame => frame.amountContent.Active ? frame.amountText.Text : null));
        // The configured colour goes to the text's outline, with the byte 255 becoming 1.
        Assert.Equal(new Color(1, 0, 0), shop.Frames[0].amountText.Outline!.Value.Color);
        // The sticker is the fifth item, and in the package itself it is shown as a still image.
        Assert.IsType<ImagePresentation>(shop.Shown[4].Type);
        Assert.True(shop.Section.content.Active);

        // In the preview the sticker moves too, and the texts are the capitalised ones.
        Assert.True(new PreviewItemWithFramePresenter(shop.Manager, shop.FrameFactory, shop.Assets, shop.Texts, shop.Loans)
            .Present(Limited(new NormalAsset<Sticker>("s", []), new NormalCurrency<VirtualCurrency>("gem", 2, [])), shop.Card).IsCompletedSuccessfully);
        // The preview added two entries to the same list, so the sticker is second from the end
        // and the gem last.
        Assert.IsType<AnimationPresentation>(shop.Shown[^2].Type);
        Assert.Equal("۲ الماس", shop.Frames[^1].amountText.Text);
    }

    [Fact]
    public void A_package_without_items_hides_its_section_and_a_frame_picture_late_for_its_card_is_dropped()
    {
        using var game = new HeadlessGame();
        var shop = new Shop(game);
        // Switched on first, so that the inactive state below can only come from the presenter.
        shop.Section.SetActivationState(true);
        shop.Framed.Present(new LimitedShopPackageModel([]), shop.Card);
        Assert.False(shop.Section.content.Active);

        var framed = Limited(new NormalAsset<Avatar>("a", [new ItemFrameVisualURLAttribute("https://x/frame.png")]));
        // Not awaited, because the frame picture has no answer yet. The item is shown all the
        // same, as the next check proves.
        shop.Framed.Present(framed, shop.Card);
        Assert.IsType<AnimationPresentation>(shop.Shown[^1].Type);
        // The reset comes before the answer, which makes the pending picture outdated; setting it
        // would put an old frame on a card already used for something else.
        shop.Card.ResetAttributeView();
        shop.Frame.Answer.SetResult(new SpriteAsset("f", Gold));
        game.Advance(0.1);
        Assert.Null(shop.Frames[^1].backgroundImage.Sprite);
    }

    [Fact]
    public void A_lent_item_shows_its_loan_only_where_its_package_has_visual_configuration()
    {
        using var game = new HeadlessGame();
        var shop = new Shop(game);
        // One day, two hours, no minutes and five seconds: the zero in the middle checks that an
        // empty unit is skipped.
        var lent = new NormalAsset<Avatar>("a", [new LoanItemAttribute(new TimeSpan(1, 2, 0, 5))]);

        // The item carries a loan but the package has no visual configuration, so the loan view
        // stays hidden.
        shop.Framed.Present(new LimitedShopPackageModel([new ShopPackageItemsAttribute([new(lent)])]), shop.Card);
        game.Advance(0.1);
        Assert.False(shop.Frames[^1].loanItemView.Node.Active);

        var visuals = new VisualConfigsAttribute([new LoanTimerBannerBackgroundConfig("https://x/banner.png")]);
        shop.Framed.Present(new LimitedShopPackageModel([new ShopPackageItemsAttribute([new(lent)]), visuals]), shop.Card);
        game.Advance(0.1);
        // With the configuration present the loan still waits for its banner picture and appears
        // only once that is answered.
        Assert.False(shop.Frames[^1].loanItemView.Node.Active);
        shop.Banner.Answer.SetResult(new SpriteAsset("b", Gold));
        game.Advance(0.1);
        var loan = shop.Frames[^1].loanItemView;
        // The icon stays null, since none is configured here, and that does not keep the text and
        // the banner from showing.
        Assert.Equal((true, "برای ۱ روز و ۲ ساعت و ۵ ثانیه", Gold, null), (loan.Node.Active, loan.TimerText, loan.BannerBackground, loan.TimerIcon));
    }

    [Fact]
    public void Items_without_frames_take_their_own_presentation_and_scale()
    {
        using var game = new HeadlessGame();
        var shop = new Shop(game);
        // A sticker, a coupon and an avatar, in this order, which the scale lists below follow.
        var package = new DailyShopPackageModel([new ShopPackageItemsAttribute(
            [new(new NormalAsset<Sticker>("s", [])), new(new NormalCurrency<CouponCurrency>("c", 1, [])), new(new NormalAsset<Avatar>("a", []))])]);

        new ItemWithoutFramePresenter(shop.Manager, shop.Loans).Present(package, shop.Card);
        Assert.All(shop.Shown, shown => Assert.IsType<ImagePresentation>(shown.Type));
        // Null means that SetScale was not called, so the view keeps its own size; here only the
        // sticker is given a scale.
        Assert.Equal([1f, null, null], shop.Shown.Select(shown => shown.View.Scale));

        // Cleared so that the next checks see the preview's three entries alone.
        shop.Shown.Clear();
        new DailyPurchasePreviewItemPresenter(shop.Manager, shop.Loans).Present(package, shop.Card);
        Assert.All(shop.Shown, shown => Assert.IsType<AnimationPresentation>(shown.Type));
        // The preview also halves the coupon, which the plain presenter left unscaled.
        Assert.Equal([1f, 0.5f, null], shop.Shown.Select(shown => shown.View.Scale));

        // A manager built from an empty list cannot display these items, and the error comes back
        // in the task instead of being thrown at the caller.
        var failing = new ItemWithoutFramePresenter(new ItemViewManagerImplementation([]), shop.Loans).Present(package, shop.Card);
        Assert.True(failing.IsFaulted);
    }

    [Fact]
    public void The_name_shows_in_its_colour_or_its_templates_and_the_info_button_opens_the_story()
    {
        using var game = new HeadlessGame();
        var shop = new Shop(game);
        var name = shop.Card.RetrieveAttributeView<ShopPackageNameUnityViewAttribute>()!;
        // Read before anything is presented, as this is the colour a name without a configured one
        // has to show.
        var template = name.packageNameText.Color;
        new ShopPackageNamePresenter().Present(Limited(new ShopPackageNameAttribute("بستهٔ شب")), shop.Card);
        Assert.Equal(("بستهٔ شب", template, true), (name.packageNameText.Text, name.packageNameText.Color, name.content.Active));
        new ShopPackageNamePresenter().Present(Limited(new ShopPackageNameAttribute("سرخ"),
            new VisualConfigsAttribute([new PackageNameFontColorAttribute(new(255, 0, 0))])), shop.Card);
        Assert.Equal(new Color(1, 0, 0), name.packageNameText.Color);
        // Without a name attribute the whole name block is hidden, so the previous package's name
        // does not linger.
        new ShopPackageNamePresenter().Present(new LimitedShopPackageModel([]), shop.Card);
        Assert.False(name.content.Active);

        var opened = new List<(string, string)>();
        var info = new ShopPackageInfoPresenter(shop.Assets, new Opener(opened));
        var presented = info.Present(Limited(new ShopPackageInfoAttribute("سرخط", "شرح")), shop.Card);
        // The picture is requested even when none is configured, with null as its identifier.
        Assert.Equal([null], shop.Info.Asked);
        shop.Info.Answer.SetResult(new SpriteAsset(null, Gold));
        game.Advance(0.1);
        // The presentation completes only after the picture has been answered and the game has
        // advanced.
        Assert.True(presented.IsCompletedSuccessfully);
        var infoView = shop.Card.RetrieveAttributeView<ShopPackageInfoUnityViewAttribute>()!;
        infoView.infoButton.Click();
        Assert.Equal([("سرخط", "شرح")], opened);
        Assert.True(infoView.content.Active);

        // An answer that comes after the card has moved on sets nothing.
        shop.Info.Answer = new();
        // Drops the action left by the first presentation; otherwise the click below would open
        // the old story and hide what the second one did.
        infoView.SetInfoButtonAction(null);
        _ = info.Present(Limited(new ShopPackageInfoAttribute("دیگر", "شرح"), new VisualConfigsAttribute([new InfoButtonVisualAttribute("https://x/i.png")])), shop.Card);
        // The card is reset while the picture is pending, so the answer that follows must not
        // attach the second story to the button.
        shop.Card.ResetAttributeView();
        shop.Info.Answer.SetResult(new SpriteAsset(null, Gold));
        game.Advance(0.1);
        infoView.infoButton.Click();
        // The list still holds just the story opened by the first click.
        Assert.Single(opened);
        Assert.Equal("https://x/i.png", shop.Info.Asked[^1]);
    }

    /// <summary>
    /// Units that are zero are left out wherever they stand, and the rest are joined by "و": 3 days
    /// and 45 minutes names neither hours nor seconds. Days are not turned into larger units, so 40
    /// stays 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 30, "برای ۳۰ ثانیه")]
    [InlineData(3, 0, 45, 0, "برای ۳ روز و ۴۵ دقیقه")]
    [InlineData(40, 23, 59, 59, "برای ۴۰ روز و ۲۳ ساعت و ۵۹ دقیقه و ۵۹ ثانیه")]
    public void A_loan_reads_in_the_units_that_count(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, new LoanItemTimerTextFormatter().Format(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void A_loan_manager_needs_its_pictures_provider() => Assert.Equal("assetProvider",
        Assert.Throws<ArgumentNullException>(() => new LoanItemViewManager(null!, new LoanItemTimerTextFormatter())).ParamName);

    /// <summary>
    /// The argument type picks between this overload and the next. An empty call would fit both
    /// equally, so tests for empty packages construct the model directly.
    /// </summary>
    private static LimitedShopPackageModel Limited(params Item[] items) =>
        new([new ShopPackageItemsAttribute([.. items.Select(item => new ShopPackageItem(item))])]);

    private static LimitedShopPackageModel Limited(params ShopPackageAttribute[] attributes) => new([.. attributes]);

    private sealed class Shop
    {
        public Shop(HeadlessGame game)
        {
            // The card is attached to a node shown in the game and then reset, so each test starts
            // from a cleared card. The later assignments depend on order: Loans needs Assets, and
            // Framed needs all the collaborators before it.
            Card = SceneObject.Instantiate(ShopPackageTemplates.Limited, game.Show(new Node()));
            Card.ResetAttributeView();
            Section = Card.RetrieveAttributeView<ShopPackageItemsSectionUnityViewAttribute>()!;
            Manager = new Recorder(Shown);
            FrameFactory = new FrameMaker(Frames);
            // Passing the unfinished Shop is possible because Provider reads its Remotes only when
            // a container is asked for, and those are set by initialisers.
            Assets = new Provider(this);
            Loans = new LoanItemViewManager(Assets, new LoanItemTimerTextFormatter());
            Framed = new PackageItemWithFramePresenter(Manager, FrameFactory, Assets, Texts, Loans);
        }

        public ShopPackageUnityView Card { get; }
        public ShopPackageItemsSectionUnityViewAttribute Section { get; }
        public List<(Item Item, PresentationType Type, FakeItemView View)> Shown { get; } = [];
        public List<ShopItemFrameUnityView> Frames { get; } = [];
        public ItemViewManager Manager { get; }
        public ItemFrameViewFactory FrameFactory { get; }
        public AssetProvider Assets { get; }
        public TextProvider Texts { get; } = new MockedTextProvider();
        public LoanItemViewManager Loans { get; }
        public PackageItemWithFramePresenter Framed { get; }
        public Remote Frame { get; } = new();
        public Remote Banner { get; } = new();
        public Remote Info { get; } = new();
    }

    /// <summary>
    /// Implements all the container interfaces at once, so the same class can stand behind any
    /// request; Provider decides which instance answers.
    /// </summary>
    private sealed class Remote : AssetContainer<ImageAsset, string>, ItemFrameAssetContainer, LoanBannerBackgroundAssetContainer,
        InfoButtonAssetContainer, ItemFrameAmountBackgroundAssetContainer, LoanTimerIconAssetContainer
    {
        public List<string?> Asked { get; } = [];

        /// <summary>
        /// Requests get the task of whichever source is set at that moment, so they share one
        /// answer. A completed source cannot be used again, so a test that wants another pending
        /// picture assigns a new one before presenting.
        /// </summary>
        public TaskCompletionSource<ImageAsset?> Answer { get; set; } = new();

        public Task<ImageAsset?> GetAsset(string identifier)
        {
            Asked.Add(identifier);
            return Answer.Task;
        }
    }

    private sealed class Provider(Shop shop) : AssetProvider
    {
        /// <summary>
        /// Chooses by the simple name of the requested interface. The casts succeed because Remote
        /// implements those three; any other container, such as the loan icon's, comes back as
        /// null.
        /// </summary>
        public T? GetAssetContainer<T>() where T : class => typeof(T).Name switch
        {
            nameof(ItemFrameAssetContainer) => shop.Frame as T,
            nameof(LoanBannerBackgroundAssetContainer) => shop.Banner as T,
            nameof(InfoButtonAssetContainer) => shop.Info as T,
            _ => null,
        };
    }

    private sealed class FakeItemView : ItemView
    {
        /// <summary>
        /// Null until SetScale is called, which lets tests tell an untouched view from one scaled
        /// to 1.
        /// </summary>
        public float? Scale { get; private set; }

        public void SetupLoanTimer(LoanItemVisualModel model) { }

        public void SetScale(float scale) => Scale = scale;
    }

    private sealed class Recorder(List<(Item, PresentationType, FakeItemView)> shown) : ItemViewManager
    {
        public ItemView Display(Item item, ItemVisualConfig itemVisualConfig)
        {
            var view = new FakeItemView();
            // Keeps the presentation type together with the view, so a test can check how an item
            // was asked for and what was later done to its view.
            shown.Add((item, itemVisualConfig.PresentationType, view));
            return view;
        }
    }

    private sealed class FrameMaker(List<ShopItemFrameUnityView> frames) : ItemFrameViewFactory
    {
        public ShopItemFrameView CreateView<TFrameViewType>(ViewPlacement viewPlacement, Item item, PresentationType presentationType)
            where TFrameViewType : FrameViewType
        {
            // Builds the Package template whatever frame type is requested. The placement must be
            // a ViewTransformPlacement, or the cast throws.
            var frame = ItemFrameTemplates.Package.Instantiate(((ViewTransformPlacement)viewPlacement).container);
            frames.Add(frame);
            return frame;
        }
    }

    private sealed class Opener(List<(string, string)> opened) : PopupMessageViewOpener
    {
        public void OpenPopup(string header, string description) => opened.Add((header, description));
    }
}
