using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The shop's package cards from sample packages: coins and gems, a daily package and a limited offer (its badge, discount,
/// timer, turn, framed items with amounts and a loan, name and info), sold out, and its info popup. Each in the house's own
/// looks and in pictures as the server sends them.
/// </summary>
internal sealed class ShopCoreScreens : CatalogueSection
{
    /// <summary>
    /// Yields eight entries: three in plain looks, the same three in served ones, then the sold-out
    /// card and the info popup in one look each. The texts on a card come from the calls here, not
    /// from the model, so an amount such as 1200 coins stands both here and in Coins and has to be
    /// changed in both places.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. new[] { false, true }.SelectMany(served => new[]
        {
            Cards($"shopcore-cards-currency-{Art(served)}", served, (shop, row) =>
            {
                // The list price is given outright because the price is written with a group
                // separator, and the default style of int.Parse, which Currency would otherwise
                // use to work one out, accepts none. 49 against 61 thousand is about the 20
                // percent on the badge.
                shop.Present(row, Coins(served), card => Currency(card, "پرفروش", "۲۰٪", Persian.Number(1200), Persian.Number(1000), "۴۹٬۰۰۰", "ت", null, "۶۱٬۰۰۰"));
                // With no discount there is no struck price, so this grouped price is not parsed
                // either.
                shop.Present(row, Gems(served), card => Currency(card, "ویژه", null, Persian.Number(80), null, "۱۲٬۰۰۰", "ت", null));
            }),
            Cards($"shopcore-card-daily-{Art(served)}", served, (shop, row) =>
            {
                // An empty unit hides the unit text and leaves the emblem to say what the price is
                // counted in.
                shop.Present(row, Daily(served), card => Currency(card, "امروز", null, null, null, Persian.Number(350), "", Emblem.Coin));
                // A discount without a list price makes Currency derive one: 90 × 1.1 gives 99,
                // struck beside the 90.
                shop.Present(row, Daily(served, "sticker_love", "love"), card => Currency(card, null, "۱۰٪", null, null, Persian.Number(90), "", Emblem.Gem));
            }),
            Cards($"shopcore-card-limited-{Art(served)}", served, (shop, column) =>
                shop.Present(column, Limited(served), card => Limited(card, soldOut: false))),
        }),
        Cards("shopcore-card-limited-soldout", served: true, (shop, column) => shop.Present(column, Limited(true), card => Limited(card, soldOut: true)),
            seconds: 2.5),
        Cards("shopcore-card-info-popup", served: false, (shop, column) =>
        {
            // The card must be fully presented before the click, since it is the info presenter
            // run in Present that is given this shop as the opener of the popup.
            var card = shop.Present(column, Limited(false), card => Limited(card, soldOut: false));
            card.RetrieveAttributeView<ShopPackageInfoUnityViewAttribute>()!.infoButton.Click();
        }),
    ];

    /// <summary>
    /// The word ends the entry's name, so changing it renames the entries.
    /// </summary>
    private static string Art(bool served) => served ? "served" : "plain";

    /// <summary>
    /// The name does more than label the entry: it also picks the layout, so renaming an entry can
    /// move its cards from the row to the column. The fill callback runs last, once the page is on
    /// the stage.
    /// </summary>
    private static CatalogueEntry Cards(string name, bool served, Action<SampleShop, Node> fill, double seconds = 2) => OverWall(name, popups =>
    {
        var page = new Stack { new Backdrop(Mood.Wall).Fill().Floating() }.Fill();
        // The row starts empty inside the column. Entries that don't use it leave it so, and their
        // cards are added below it.
        var cards = new Column(Gap.Large) { new Row(Gap.Medium).Named("Row") }.Named("Cards").Padded(0, Gap.Large);
        page.Add(new ScrollView(gap: Gap.Large) { cards }.Fill(new(Gap.Large, Gap.Medium, Gap.Large, Gap.Medium)));
        // The template hands out the one page built above, not a fresh copy, so it is good for a
        // single instantiation. Doing it before fill means that cards are created in a tree that
        // is already staged.
        new Template<Node>(() => page, name).Instantiate(Stage.Root);
        var shop = new SampleShop(served, popups);
        // A name with "currency" or "daily" in it sets its cards side by side in the row; others
        // stack in the column. So "shopcore-cards-currency-plain" takes the row and
        // "shopcore-card-info-popup" the column.
        fill(shop, name.Contains("currency", StringComparison.Ordinal) || name.Contains("daily", StringComparison.Ordinal) ? cards.Find("Row")! : cards);
    }, seconds);

    /// <summary>
    /// Dresses currency and daily cards alike, with null meaning that a part is absent: no badge,
    /// no discount, no amount, or no amount before the bonus. Hidden parts still get an empty text,
    /// so nothing from the template is left in them. The price must be a bare whole number when a
    /// discount comes without a list price.
    /// </summary>
    private static void Currency(
        ShopPackageUnityView card, string? badge, string? discount, string? amount, string? before, string price, string unit, Emblem? currency,
        string? listed = null)
    {
        // The null-forgiving reads here and below rely on the card's template holding each of
        // these views; a template without one would throw at this point.
        var badgeView = card.RetrieveAttributeView<BadgeViewAttribute>()!;
        badgeView.SetText(badge ?? "");
        badgeView.SetActivationState(badge is not null);
        var discountView = card.RetrieveAttributeView<DiscountBadgeViewAttribute>()!;
        discountView.SetDiscountPercentageText(discount ?? "");
        discountView.SetActivationState(discount is not null);
        // The notification mark has no argument of its own and follows the discount.
        card.RetrieveAttributeView<ShopPackageNotificationViewAttribute>()!.SetActivationState(discount is not null);
        var amountView = card.RetrieveAttributeView<ItemAmountViewAttribute>()!;
        amountView.SetActivationState(amount is not null);
        amountView.SetMainText(amount ?? "");
        // An earlier amount means a bonus: 1200 turns golden with 1000 shown beside it, while a
        // plain 80 stays white and alone.
        if (before is null)
        {
            amountView.HideNonBonusAmount();
            amountView.SetMainAmountWhiteColor();
        }
        else
        {
            amountView.SetNonBonusAmountText(before);
            amountView.ShowNonBonusAmount();
            amountView.SetMainAmountGoldenColor();
        }

        // The struck price is worked out only when there is a discount and no list price was
        // given. Persian digits are turned to Latin ones for parsing, a tenth is added, and the
        // cast drops any fraction: 95 would become 104, not 104.5.
        Button(card, price, unit, currency, discount is null ? null : listed ?? Persian.Number((long)(int.Parse(Persian.LatinDigits(price), System.Globalization.CultureInfo.InvariantCulture) * 1.1)));
    }

    /// <summary>
    /// Dresses the limited offer in one of two states. Sold out hides the discount badge, the
    /// notification and the struck price, shows the banner, changes the timer's and the turn's
    /// titles, and disables the button; the rest is the same in both.
    /// </summary>
    private static void Limited(ShopPackageUnityView card, bool soldOut)
    {
        var badge = card.RetrieveAttributeView<BadgeViewAttribute>()!;
        badge.SetText("پیشنهاد ویژه");
        badge.SetActivationState(true);
        card.RetrieveAttributeView<DiscountBadgeViewAttribute>()!.SetDiscountPercentageText("۳۰٪");
        card.RetrieveAttributeView<DiscountBadgeViewAttribute>()!.SetActivationState(!soldOut);
        card.RetrieveAttributeView<ShopPackageNotificationViewAttribute>()!.SetActivationState(!soldOut);
        var timer = card.RetrieveAttributeView<ShopPackageTimerAttributeView>()!;
        timer.SetTimerTitleText(soldOut ? "نوبت بعد" : "پایان پیشنهاد");
        // A fixed text, not a running countdown, so the picture comes out the same each time.
        timer.SetRemainingTimeText(Persian.Digits("02:14:30"));
        timer.HideVisibleUntilText();
        timer.ShowCountDownTimer();
        timer.SetActivationState(true);
        var turn = card.RetrieveAttributeView<ShopPackageRotationCountAttributeView>()!;
        turn.SetTurnTitleText(soldOut ? "به فروشگاه سر بزن!" : "۳ عدد باقی مانده!");
        turn.SetRotationTurnText("");
        turn.SetActivationState(true);
        card.RetrieveAttributeView<SoldOutBannerAttributeView>()!.SetActivationState(soldOut);
        // The figures agree with the badge: 150 in place of 215 is about 30 percent off.
        Button(card, "۱۵۰", "", Emblem.Gem, soldOut ? null : "۲۱۵");
        // Button activates the purchase view but does not settle whether it can be pressed, so
        // that is done here.
        card.RetrieveAttributeView<PurchaseButtonAttributeView>()!.SetPurchaseButtonInteractable(!soldOut);
    }

    /// <summary>
    /// Shared by both dressings. Each optional part is both filled and explicitly shown or hidden,
    /// so the outcome does not hang on how the template leaves it: an empty unit, a null currency
    /// and a null earlier price each hide their own part.
    /// </summary>
    private static void Button(ShopPackageUnityView card, string price, string unit, Emblem? currency, string? before)
    {
        var button = card.RetrieveAttributeView<PurchaseButtonAttributeView>()!;
        button.SetMainPurchaseButtonText(price);
        button.SetCurrencyText(unit);
        if (unit.Length == 0)
            button.HideCurrencyText();
        else
            button.ShowCurrencyText();
        if (currency is { } emblem)
        {
            // The emblem is drawn from the kit, so the asset has no address to carry.
            button.SetCurrencyImage(new SpriteAsset(null, KitArt.Of(emblem)));
            button.ShowCurrencyImage();
        }
        else
        {
            button.HideCurrencyImage();
        }

        button.SetDiscountedCostAmountText(before ?? "");
        if (before is null)
            button.HideDiscountPrice();
        else
            button.ShowDiscountPrice();
        // A press does nothing: the samples have no purchase to start.
        button.SetButtonAction(() => { });
        button.SetActivationState(true);
    }

    /// <summary>
    /// Plain looks give an empty set, so a model names no address and the card keeps the game's own
    /// looks. The background's address is not what paints the card here: Present picks that
    /// painting by the model's type.
    /// </summary>
    private static VisualConfigsAttribute Visuals(bool served, string kind) => new(served
        ?
        [
            new PackageBackgroundImageVisualAttribute($"art://{kind}"), new PackageNameFontColorAttribute(new(255, 226, 150)),
            new LoanTimerBannerBackgroundConfig("art://loan"), new LoanTimerIconConfig("art://loan-icon"),
            new InfoButtonVisualAttribute("art://info"),
        ]
        : []);

    /// <summary>
    /// Coins and Gems share one model type, and so one card template and one background; they
    /// differ in item and kind.
    /// </summary>
    private static CurrencyShopPackageModel Coins(bool served) => new(
    [
        new ShopPackageIdAttribute(1), new ShopPackageNameAttribute("کیسهٔ سکه"),
        new ShopPackageItemsAttribute([new(new NormalCurrency<VirtualCurrency>("coin", 1200, [new ItemVisualURLAttribute("art://coin")]))]),
        Visuals(served, "coin"),
    ]);

    private static CurrencyShopPackageModel Gems(bool served) => new(
    [
        new ShopPackageIdAttribute(2), new ShopPackageNameAttribute("مشت الماس"),
        new ShopPackageItemsAttribute([new(new NormalCurrency<VirtualCurrency>("gem", 80, [new ItemVisualURLAttribute("art://gem")]))]),
        Visuals(served, "gem"),
    ]);

    private static DailyShopPackageModel Daily(bool served, string name = "table_samovar", string slug = "") => new(
    [
        new ShopPackageIdAttribute(3), new ShopPackageNameAttribute(slug.Length == 0 ? "سماور برنجی" : "برچسب دل‌داده"),
        new ShopPackageItemsAttribute([new(slug.Length == 0
            ? new NormalAsset<TableItem>(name, [new ItemVisualURLAttribute($"art://{name}")])
            : new NormalAsset<Sticker>(name, [new ItemVisualURLAttribute($"art://{slug}"), new LoanItemAttribute(TimeSpan.FromDays(7))]))]),
        Visuals(served, "daily"),
    ]);

    /// <summary>
    /// The only sample with an info text, which the info popup needs. Its sticker alone is on loan,
    /// so the loan banner can be seen next to items without one.
    /// </summary>
    private static LimitedShopPackageModel Limited(bool served) => new(
    [
        new ShopPackageIdAttribute(4), new ShopPackageNameAttribute("بستهٔ شب یلدا"),
        new ShopPackageInfoAttribute("بستهٔ شب یلدا", "سکه، الماس و کوپن برای بلندترین شب سال، با برچسب چای که یک هفته مال توست."),
        new ShopPackageItemsAttribute(
        [
            new(new NormalCurrency<VirtualCurrency>("coin", 500, [new ItemVisualURLAttribute("art://coin")])),
            new(new NormalCurrency<VirtualCurrency>("gem", 25, [new ItemVisualURLAttribute("art://gem")])),
            new(new NormalCurrency<CouponCurrency>("coupon", 3, [new ItemVisualURLAttribute("art://coupon")])),
            new(new NormalAsset<Sticker>("sticker_tea", [new ItemVisualURLAttribute("art://tea"), new LoanItemAttribute(TimeSpan.FromDays(7))])),
        ]),
        Visuals(served, "limited"),
    ]);

    /// <summary>The collaborators that a shop page would hand its presenters, with pictures of our own behind every address.</summary>
    private sealed class SampleShop : AssetProvider, ItemViewFactory, ItemFrameViewFactory, PopupMessageViewOpener
    {
        private readonly ShopPackageUnityViewFactory factory = new(ShopPackageTemplates.Configs(), new EventPropagatorImplementation());
        /// <summary>
        /// One instance serves both the presenters that ask for a container and the item presenter
        /// below, so an address gives the same picture by either way.
        /// </summary>
        private readonly Pictures pictures = new();
        private readonly ItemViewManager items;
        private readonly LoanItemViewManager loans;
        private readonly bool served;
        private readonly PopupSandbox popups;

        public SampleShop(bool served, PopupSandbox popups)
        {
            (this.served, this.popups) = (served, popups);
            // Field initialisers run before the constructor's body, so pictures is ready here. The
            // shop passes itself as the factory that makes the item views.
            items = new ItemViewManagerImplementation([new PictureItemPresenter(this, pictures)]);
            loans = new LoanItemViewManager(this, new LoanItemTimerTextFormatter());
        }

        /// <summary>
        /// Order matters: the reset comes before anything is put on the card, dress comes after the
        /// presenters so that the sample texts have the last word, and the layout is rebuilt once
        /// all texts are in. The card is returned for callers that go on to act on it.
        /// </summary>
        public ShopPackageUnityView Present(Node parent, BaseShopPackageModel model, Action<ShopPackageUnityView> dress)
        {
            // The template is looked up by the model's runtime type, so a new kind of package
            // needs an entry in the template configs as well.
            var card = (ShopPackageUnityView)factory.CreateView(new ViewTransformPlacement(parent), model.GetType());
            card.ResetAttributeView();
            // Limited offers get framed items and the info button's presenter; currency and daily
            // packages get bare items and a name.
            Presenter[] presenters = model is LimitedShopPackageModel
                ? [new PackageItemWithFramePresenter(items, this, this, new MockedTextProvider(), loans), new ShopPackageNamePresenter(),
                    new ShopPackageInfoPresenter(this, this)]
                : [new ItemWithoutFramePresenter(items, loans), new ShopPackageNamePresenter()];
            // Results are dropped and nothing is awaited, which fits pictures that come from
            // completed tasks.
            foreach (var presenter in presenters)
                _ = presenter.Present(model, card);
            var background = card.RetrieveAttributeView<ShopPackageBackgroundViewAttribute>()!;
            // Plain cards keep the template's own background, which is switched on just below in
            // either case.
            if (served)
                background.SetBackgroundAsset(new SpriteAsset("art", pictures.Background(model.GetType().Name)));
            background.SetActivationState(true);
            dress(card);
            card.RebuildLayout();
            _ = card.PlayShowingAnimation();
            return card;
        }

        /// <summary>
        /// Gives null for a container type that Pictures does not implement, so a presenter that
        /// needs a further one requires the interface to be added there.
        /// </summary>
        public T? GetAssetContainer<T>() where T : class => pictures as T;

        /// <summary>
        /// Makes an image view whatever the item type is. The cast goes through object because the
        /// compiler cannot relate the two types, and it throws if a caller asks for a view that
        /// ImageUnityView is not.
        /// </summary>
        public TItemView Create<TItem, TItemView>(ViewPlacement viewPlacement) where TItemView : class, ItemView
        {
            var view = SceneObject.Instantiate(new Template<ImageUnityView>(() => new()), ((ViewTransformPlacement)viewPlacement).container);
            // The picture takes seven tenths of the frame's side, which leaves a margin within it.
            view.Node.Sized(ShopItemFrameUnityView.Side * 0.7f);
            return (TItemView)(object)view;
        }

        /// <summary>
        /// Item, frame type and presentation are ignored: package cards use one frame template. The
        /// parent is laid out again after each frame is added, so that it makes room for it.
        /// </summary>
        public ShopItemFrameView CreateView<TFrameViewType>(ViewPlacement viewPlacement, Item item, PresentationType presentationType)
            where TFrameViewType : FrameViewType
        {
            var frame = ItemFrameTemplates.Package.Instantiate(((ViewTransformPlacement)viewPlacement).container);
            ((Component)frame).Node.Parent?.RebuildLayout();
            return frame;
        }

        public void OpenPopup(string header, string description) =>
            popups.OpenPopup<Popup_Message>().Setup(new DialogDto { Title = header, Content = description, CancelButtonTitle = "" });
    }

    /// <summary>Every address answers at once with a picture of our own: the items' art, and painted cards for the server's.</summary>
    private sealed class Pictures : RemoteStickerImageAssetContainer, RemoteCouponImageAssetContainer,
        LoanBannerBackgroundAssetContainer, LoanTimerIconAssetContainer, InfoButtonAssetContainer, ItemFrameAssetContainer,
        ItemFrameAmountBackgroundAssetContainer
    {
        public Task<ImageAsset?> GetAsset(string identifier) => Task.FromResult<ImageAsset?>(Picture(identifier));

        public SpriteAsset Picture(string identifier) => new(identifier, identifier switch
        {
            "art://coin" => KitArt.Of(Emblem.Coin),
            "art://gem" => KitArt.Of(Emblem.Gem),
            "art://coupon" => Resources.Load<Sprite>("Art/Items/coupon"),
            "art://table_samovar" => Resources.Load<Sprite>("Art/Items/table_samovar"),
            "art://loan" => Resources.Load<Sprite>("Art/Items/loan_timer_banner"),
            "art://loan-icon" => Resources.Load<Sprite>("Art/Items/loan_timer_icon"),
            "art://info" => KitArt.Of(Glyph.Info),
            { } address when address.StartsWith("art://", StringComparison.Ordinal) => Resources.Load<Sprite>($"Art/Stickers/{address[6..]}"),
            _ => KitArt.Of(Glyph.Info),
        });

        /// <summary>A card as the server's art might paint it: a deep gradient of its kind with a lattice of stars.</summary>
        public Sprite Background(string kind) => new(new(480, 640), canvas =>
        {
            // The kind is the model's type name, matched with nameof so that a rename carries
            // over; any other type falls to the limited offer's colours.
            var (top, bottom) = kind switch
            {
                nameof(CurrencyShopPackageModel) => (new SKColor(0x1f, 0x6f, 0x8c), new SKColor(0x15, 0x1d, 0x45)),
                nameof(DailyShopPackageModel) => (new SKColor(0x6a, 0x3f, 0xa8), new SKColor(0x1a, 0x16, 0x45)),
                _ => (new SKColor(0x9c, 0x2f, 0x4a), new SKColor(0x21, 0x14, 0x3a)),
            };
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, 640), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, 480, 640, fill);
            // The low alpha, 0x30 of 0xff or about a fifth, lets the gradient show through.
            using var star = new SKPaint { IsAntialias = true, Color = new SKColor(0xf4, 0xb7, 0x3f, 0x30) };
            for (var y = 40; y < 640; y += 80)
            {
                // Alternate rows shift by half a step: at y = 40 the dots start at x = 40 and six
                // fit, at y = 120 they start at 80 and five fit.
                for (var x = (y / 80 % 2) * 40 + 40; x < 480; x += 80)
                    canvas.DrawCircle(x, y, 6, star);
            }
        });
    }

    /// <summary>Any item, as the picture behind its address, at once.</summary>
    private sealed class PictureItemPresenter(ItemViewFactory factory, Pictures pictures) : ItemPresenter
    {
        /// <summary>
        /// As the manager's sole presenter it must accept currencies, table items, stickers and
        /// coupons alike.
        /// </summary>
        public bool CanPresentItem(Item item) => true;

        public ItemView Present(Item item, ItemVisualConfig itemVisualConfig)
        {
            var view = factory.Create<Item, ImageView>(itemVisualConfig.ViewPlacement);
            // An item without an address falls through to the info glyph rather than failing.
            view.SetImage(pictures.Picture(item.GetAttribute<ItemVisualURLAttribute>()?.URL ?? ""));
            view.HideLoading();
            return view;
        }
    }
}
