/*
 * Checks how an item of a shop package becomes a view: the manager finds the presenter for the
 * item's class, the presenter asks the asset provider for pictures or animations, and a factory
 * creates an image or animation view under a parent node. Shop wires the real manager and
 * presenters to a fake factory and provider, whose answers are chosen by identifier. Local assets
 * answer at once, while remote ones wait until a test completes them. Other tests cover the real
 * template container and factory, and the layout of the banner on lent items.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class ItemViewTests
{
    /// <summary>
    /// Two sprites serve as markers of origin: local sticker pictures are Red, while local coupon
    /// pictures and the currency default are Blue. Their drawing does nothing, since the tests
    /// compare just which sprite arrived.
    /// </summary>
    private static readonly Sprite Red = new(new(4, 4), _ => { });
    private static readonly Sprite Blue = new(new(4, 4), _ => { });

    [Fact]
    public void The_manager_gives_each_item_to_the_presenter_of_its_own_class_in_the_shop_pages_order()
    {
        using var client = new TestClient();
        var (manager, _, parent) = Shop();

        (Item Item, Type View)[] cases =
        [
            (new NormalCurrency<CouponCurrency>("coupon", 2, [new ItemVisualSlugAttribute("x")]), typeof(ImageUnityView)),
            (new NormalCurrency<VirtualCurrency>("coin", 50, []), typeof(ImageUnityView)),
            (new NormalAsset<DecorativeChair>("chair", [new ItemVisualSlugAttribute("moving")]), typeof(AnimationUnityView)),
            (new NormalAsset<Avatar>("a", [new ItemVisualSlugAttribute("a")]), typeof(ImageUnityView)),
            (new NormalAsset<Sticker>("s", [new ItemVisualSlugAttribute("tea")]), typeof(AnimationUnityView)),
        ];
        // An image is asked for throughout, yet two cases give an animation: the chair because its
        // asset has one, and the sticker because it has no address and its animation answers to
        // the same identifier. The coupon's slug x would match its animation too, but there the
        // request for an image decides.
        foreach (var (item, view) in cases)
            Assert.IsType(view, manager.Display(item, Config(parent, new ImagePresentation())));

        // None of the presenters that Shop wires takes real currency, so the manager refuses it.
        Assert.Throws<InvalidOperationException>(() =>
            manager.Display(new NormalCurrency<RealCurrency>("toman", 1, []), Config(parent, new ImagePresentation())));
        // Called directly, without the manager's choice, the coupon presenter still rejects an
        // item of another class.
        Assert.Throws<InvalidOperationException>(() =>
            new CouponItemPresenter(new FakeFactory(), new FakeProvider()).Present(new NormalCurrency<VirtualCurrency>("gem", 1, []), Config(parent, new ImagePresentation())));
    }

    [Fact]
    public void Pictures_come_from_the_slug_or_the_address_as_each_kind_says()
    {
        using var client = new TestClient();
        var (manager, provider, parent) = Shop();

        // A coupon with an address but shown as an animation is drawn from the shipped art; the address is not asked for.
        var coupon = new NormalCurrency<CouponCurrency>("coupon", 1, [new ItemVisualURLAttribute("https://x/c.png"), new ItemVisualSlugAttribute("bomb")]);
        // The fake answers bomb with an animation of the same name, so the identifiers agree and
        // the animation is used.
        Assert.IsType<AnimationUnityView>(manager.Display(coupon, Config(parent, new AnimationPresentation())));
        // For the slug other the fake returns an animation named x. The mismatch makes the
        // presenter fall back to the local picture, Blue, still without asking for the address.
        var still = new NormalCurrency<CouponCurrency>("coupon", 1, [new ItemVisualURLAttribute("https://x/c.png"), new ItemVisualSlugAttribute("other")]);
        Assert.Equal(Blue, Assert.IsType<ImageUnityView>(manager.Display(still, Config(parent, new AnimationPresentation()))).Sprite);
        Assert.Empty(provider.RemoteCoupons.Asked);

        // A coin without an address still asks its remote container, with the empty text, and ends on its default picture.
        var coin = Assert.IsType<ImageUnityView>(manager.Display(new NormalCurrency<VirtualCurrency>("coin", 5, []), Config(parent, new ImagePresentation())));
        // The coin's picture arrives later, so the game is run until the spinner goes.
        client.Game.Until(() => !coin.IsLoading);
        Assert.Equal(Blue, coin.Sprite);

        // A sticker whose animation carries another identifier is drawn as its picture.
        var sticker = Assert.IsType<ImageUnityView>(
            manager.Display(new NormalAsset<Sticker>("s", [new ItemVisualSlugAttribute("renamed")]), Config(parent, new AnimationPresentation())));
        Assert.Equal(Red, sticker.Sprite);
        // The fallback picture is local and already complete, so the view is not loading, without
        // any game time passing.
        Assert.False(sticker.IsLoading);

        var avatar = new NormalAsset<Avatar>("a", []);
        // A presentation type that the avatar presenter does not know is an error that names the
        // type, not a silent default.
        var error = Assert.Throws<NotSupportedException>(() => manager.Display(avatar, Config(parent, new OtherPresentation())));
        Assert.Equal("Presentation type OtherPresentation is not supported.", error.Message);
    }

    [Fact]
    public void A_downloaded_picture_replaces_the_spinner_when_it_arrives_and_a_failed_answer_leaves_the_spinner()
    {
        using var client = new TestClient();
        var (manager, provider, parent) = Shop();
        var sticker = new NormalAsset<Sticker>("s", [new ItemVisualURLAttribute("https://x/s.png"), new ItemVisualSlugAttribute("tea")]);

        var view = Assert.IsType<ImageUnityView>(manager.Display(sticker, Config(parent, new ImagePresentation())));
        // The remote task has not been answered yet, so the view exists but shows its spinner.
        Assert.True(view.IsLoading);
        provider.RemoteStickers.Answer.SetResult(new SpriteAsset("https://x/s.png", Blue));
        // The answer is applied while the game runs, so a little time must pass before the view is
        // read.
        client.Game.Advance(0.1);
        Assert.Equal((false, Blue), (view.IsLoading, view.Sprite));

        // A completion source can be completed just once, so the failure needs a new one. It must
        // be in place before Display, because the container hands out the task it holds at the
        // moment of the call.
        provider.RemoteStickers.Answer = new();
        var failing = Assert.IsType<ImageUnityView>(manager.Display(sticker, Config(parent, new ImagePresentation())));
        provider.RemoteStickers.Answer.SetException(new IOException("gone"));
        client.Game.Advance(0.1);
        // The failure does not escape into the test, and the view stays in its loading state.
        Assert.True(failing.IsLoading);
    }

    [Fact]
    public void The_sample_templates_know_currencies_avatars_and_stickers_and_the_factory_says_what_a_template_lacks()
    {
        using var client = new TestClient();
        // The sticker entry is a bare node on purpose: its type resolves, but it has no image
        // component, which the factory check below needs.
        var container = new ItemViewContainer(
        [
            new("Image", ItemType.Currency, new Template<ImageUnityView>(() => new(), "CurrencyImage")),
            new("Image", ItemType.Sticker, new Template<Node>(() => new Node(), "Bare")),
        ]);
        Assert.Equal(ItemType.Currency, container.ResolveItemType(typeof(NormalCurrency<CouponCurrency>)));
        Assert.Equal(ItemType.Currency, container.ResolveItemType(typeof(NormalCurrency<VirtualCurrency>)));
        Assert.Equal(ItemType.Sticker, container.ResolveItemType(typeof(NormalAsset<Sticker>)));
        // The closed generic type is looked up, so an item class without a mapping fails, and the
        // message is that type's full name. Table items and chairs are both unknown here.
        var unknown = Assert.Throws<InvalidOperationException>(() => container.ResolveItemType(typeof(NormalAsset<TableItem>)));
        Assert.Equal(typeof(NormalAsset<TableItem>).FullName, unknown.Message);
        Assert.Throws<InvalidOperationException>(() => container.ResolveItemType(typeof(NormalAsset<DecorativeChair>)));
        Assert.Equal("CurrencyImage", container.GetView<NormalCurrency<CouponCurrency>, ImageView>()?.Name);
        // Currencies have an image template but no animation one; a missing template comes back as
        // null and does not throw.
        Assert.Null(container.GetView<NormalCurrency<CouponCurrency>, AnimationView>());

        var parent = new Node();
        client.Game.Show(parent);
        Assert.IsType<ImageUnityView>(new ItemUnityViewFactory(container).Create<NormalCurrency<VirtualCurrency>, ImageView>(new ViewTransformPlacement(parent)));
        // Here the template is found but lacks the wanted component. The factory throws with the
        // template's name, and one error is also reported to the game, which the test takes out
        // below.
        var lacking = Assert.Throws<InvalidOperationException>(() =>
            new ItemUnityViewFactory(container).Create<NormalAsset<Sticker>, ImageView>(new ViewTransformPlacement(parent)));
        Assert.Equal($"Prefab Bare does not have component {typeof(ImageView).FullName}!", lacking.Message);
        Assert.Single(client.Game.TakeErrors());
        client.Game.Advance(0.1);
        // The parent keeps just the currency image made earlier, so the failed creation leaves no
        // node behind once time has passed.
        Assert.Single(parent.Children);
        // A factory without a container fails with its own message when asked to create a view.
        Assert.Equal("ItemViewProvider is null", Assert.Throws<NullReferenceException>(() =>
            new ItemUnityViewFactory(null).Create<NormalAsset<Sticker>, ImageView>(new ViewTransformPlacement(parent))).Message);
    }

    [Fact]
    public void A_lent_items_view_shows_its_banner_and_timer()
    {
        using var client = new TestClient();
        var view = SceneObject.Instantiate(new Template<ImageUnityView>(() => new()));
        // The timer icon may be null: the text and the banner are still set and the banner's node
        // is switched on.
        view.SetupLoanTimer(new LoanItemVisualModel(new SpriteAsset("b", Red), null, "برای ۲ روز"));
        Assert.Equal(("برای ۲ روز", Red, null), (view.LoanItemView!.TimerText, view.LoanItemView.BannerBackground, view.LoanItemView.TimerIcon));
        Assert.True(view.LoanItemView.Node.Active);
    }

    // The banner runs below the picture, still or moving, or across a frame's top, and the picture makes room for it: both
    // read whole.
    [Fact]
    public void A_lent_items_banner_stands_below_its_picture_and_covers_none_of_it()
    {
        using var client = new TestClient();
        var still = client.Game.Show(new Node { Width = 200, Height = 200 });
        var moving = client.Game.Show(new Node { Width = 200, Height = 200 });
        var image = SceneObject.Instantiate(new Template<ImageUnityView>(() => new()), still);
        var animation = SceneObject.Instantiate(new Template<AnimationUnityView>(() => new()), moving);
        // Filling ties each view to its 200 by 200 box, so the room the banner takes has to come
        // out of the picture.
        image.Node.Fill();
        animation.Node.Fill();
        var frame = new ShopItemFrameUnityView();
        client.Game.Show(frame.Node);
        var loan = new LoanItemVisualModel(new SpriteAsset("b", Red), null, "برای ۷ روز");
        image.SetupLoanTimer(loan);
        animation.SetupLoanTimer(loan);
        frame.SetupLoanTimer(loan.BannerImageAsset, null, loan.TimerText);
        // World rectangles are meaningful once layout has run, so the step has to come after the
        // loan timers are set and before the comparison.
        client.Game.Step();

        // Each pair holds the area where the picture is drawn and its banner. The frame has no
        // picture of its own, so its content area stands for it.
        foreach (var (picture, banner) in new[]
        {
            (image.Node.Find<Kessik.Engine.Widgets.Image>()!.WorldRect, image.LoanItemView!.Node.WorldRect),
            (animation.Graphic.WorldRect, animation.LoanItemView!.Node.WorldRect),
            (frame.contentTransform.WorldRect, frame.loanItemView.Node.WorldRect),
        })
        {
            Assert.False(picture.Overlaps(banner), $"{banner} covers {picture}");
            // Not overlapping would also hold for a picture squeezed to nothing, so its height
            // must stay above 100, which is over half of the 200 high boxes.
            Assert.True(picture.Size.Y > 100, $"{picture} is left too little room");
        }
    }

    private static ItemVisualConfig Config(Node parent, PresentationType type) => new(new ViewTransformPlacement(parent), type);

    private static (ItemViewManagerImplementation, FakeProvider, Node) Shop()
    {
        var parent = new Node();
        // The template returns the existing node instead of a new one, so the node the test holds
        // is the very one placed in the scene before views are created under it.
        SceneObject.Instantiate(new Template<Node>(() => parent));
        var factory = new FakeFactory();
        var provider = new FakeProvider();
        // The presenters share one factory and one provider, so requests made by any of them show
        // up in the provider the test receives.
        ItemPresenter[] presenters =
        [
            new CurrencyItemPresenter(factory, provider), new DecorativeItemPresenter(factory, provider),
            new TableItemPresenter(factory, provider), new CouponItemPresenter(factory, provider),
            new AvatarItemPresenter(factory, provider), new StickerItemPresenter(factory, provider),
        ];
        return (new ItemViewManagerImplementation(presenters), provider, parent);
    }

    /// <summary>
    /// Exists to be unknown to the presenters, so that the refusal of an unsupported type can be
    /// tested.
    /// </summary>
    private sealed class OtherPresentation : PresentationType;

    private sealed class FakeFactory : ItemViewFactory
    {
        /// <summary>
        /// Wanting AnimationView gives an animation view and anything else an image view; a view
        /// type that ImageUnityView does not implement would fail at the final cast. The placement
        /// must be a ViewTransformPlacement, as Config makes it.
        /// </summary>
        public TItemView Create<TItem, TItemView>(ViewPlacement viewPlacement) where TItemView : class, ItemView
        {
            var parent = ((ViewTransformPlacement)viewPlacement).container;
            object view = typeof(TItemView) == typeof(AnimationView)
                ? SceneObject.Instantiate(new Template<AnimationUnityView>(() => new()), parent)
                : SceneObject.Instantiate(new Template<ImageUnityView>(() => new()), parent);
            return (TItemView)view;
        }
    }

    /// <summary>
    /// One class stands in for both the sticker and the coupon container, since the two ask for the
    /// same kind of asset by text; the provider keeps a separate instance for each.
    /// </summary>
    private sealed class Remote : AssetContainer<ImageAsset, string>, RemoteStickerImageAssetContainer, RemoteCouponImageAssetContainer
    {
        public List<string> Asked { get; } = [];

        public TaskCompletionSource<ImageAsset?> Answer { get; set; } = new();

        public Task<ImageAsset?> GetAsset(string identifier)
        {
            // The request is noted before the task is handed out, so a test can see it even if no
            // answer ever comes. Replacing Answer later does not affect callers that already hold
            // the earlier task.
            Asked.Add(identifier);
            return Answer.Task;
        }
    }

    private sealed class FakeProvider : AssetProvider
    {
        /// <summary>
        /// Shared by the sticker, coupon and chair answers, so the animated cases play the same
        /// small rig and differ just in identifier.
        /// </summary>
        private static readonly SpineAsset Moving = new("moving", new Kessik.Engine.Rigs.Rig(4, 4).Part("p").Clip("go", 1, _ => { }), "go", null);

        public Remote RemoteStickers { get; } = new();
        public Remote RemoteCoupons { get; } = new();
        public ItemCurrencyRemoteAssetContainer Currency { get; } = new(new SlicedSprite(Blue, SpriteSlicing.Plain));

        /// <summary>
        /// The container is chosen by the name of the requested interface. Anything not listed gets
        /// a new Local, which keeps no state; if Local does not implement the interface, the cast
        /// gives null.
        /// </summary>
        public T? GetAssetContainer<T>() where T : class => typeof(T).Name switch
        {
            nameof(RemoteStickerImageAssetContainer) => RemoteStickers as T,
            nameof(RemoteCouponImageAssetContainer) => RemoteCoupons as T,
            nameof(ItemCurrencyRemoteAssetContainer) => Currency as T,
            _ => new Local() as T,
        };

        /// <summary>
        /// The interfaces ask for methods that differ just in their return type, so each is
        /// implemented explicitly. The tasks are already complete, which is why local pictures show
        /// no spinner.
        /// </summary>
        private sealed class Local : StickerAnimationAssetContainer, LocalStickerImageAssetContainer, CouponAnimationAssetContainer,
            LocalCouponImageAssetContainer, AvatarAssetContainer, DecorativeAssetContainer
        {
            /// <summary>
            /// Gives back the identifier it was asked for, except that renamed comes back as other.
            /// That mismatch drives the sticker's fall back to its picture.
            /// </summary>
            Task<StickerAnimationAsset?> AssetContainer<StickerAnimationAsset, string>.GetAsset(string identifier) =>
                Task.FromResult<StickerAnimationAsset?>(new Kessik.Client.Net.Assets.Authored.UnityStickerAnimationAsset(
                    identifier == "renamed" ? "other" : identifier, Moving.SkeletonDataAsset, "go"));

            Task<StickerImageAsset?> AssetContainer<StickerImageAsset, string>.GetAsset(string identifier) =>
                Task.FromResult<StickerImageAsset?>(new ResolvedStickerImageAsset(identifier, Red));

            /// <summary>
            /// Just bomb keeps its name; other identifiers come back as x, so they fail to match
            /// unless the slug is x itself.
            /// </summary>
            Task<CouponAnimationAsset?> AssetContainer<CouponAnimationAsset, string>.GetAsset(string identifier) =>
                Task.FromResult<CouponAnimationAsset?>(new UnityCouponAnimationAsset(identifier == "bomb" ? "bomb" : "x", Moving));

            Task<ImageAsset?> AssetContainer<ImageAsset, string>.GetAsset(string identifier) =>
                Task.FromResult<ImageAsset?>(new SpriteAsset(identifier, Blue));

            /// <summary>
            /// The avatar has no sprite; the avatar case checks just the class of the view, so null
            /// is enough.
            /// </summary>
            Task<AvatarAsset?> AssetContainer<AvatarAsset, string>.GetAsset(string identifier) =>
                Task.FromResult<AvatarAsset?>(new ResolvedAvatarAsset(identifier, null));

            Task<DecorativeAsset?> AssetContainer<DecorativeAsset, string>.GetAsset(string identifier) =>
                Task.FromResult<DecorativeAsset?>(new Decoration(identifier));
        }

        private sealed class Decoration(string id) : DecorativeAsset
        {
            public string GetIdentifier() => id;

            public ImageAsset GetImageAsset() => new SpriteAsset(id, Blue);

            /// <summary>
            /// Just the chair named moving has an animation; for other identifiers null leaves the
            /// still image as the sole choice.
            /// </summary>
            public AnimationAsset? GetAnimationAsset() => id == "moving" ? Moving : null;
        }
    }
}
