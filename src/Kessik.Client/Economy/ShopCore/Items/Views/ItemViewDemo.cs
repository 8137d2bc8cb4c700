using Kessik.Client.Content;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>
/// Shows the item views at work: once it starts, the first avatar and the first sticker of the game's content as pictures,
/// and a coin as its downloaded picture, each in a frame of its own, through a manager of the avatar, sticker and currency
/// presenters.
/// </summary>
public sealed class ItemViewDemo : Component
{
    /// <summary>The first sticker of the game's content, as "1" is its first avatar.</summary>
    public static readonly string FirstSticker = ShippedStickers.Ids[0];

    /// <summary>How big each item's frame is.</summary>
    public const float Side = 200;

    public ItemViewDemo(AssetProvider unityAssetProvider, ItemViewProvider itemViewContainer)
    {
        (this.unityAssetProvider, this.itemViewContainer) = (unityAssetProvider, itemViewContainer);
        itemUnityViewFactory = new ItemUnityViewFactory(itemViewContainer);
    }

    public ItemUnityViewFactory itemUnityViewFactory { get; }

    public AssetProvider unityAssetProvider { get; }

    public ItemViewProvider itemViewContainer { get; }

    public Node avatarContent { get; } = new("AvatarContent");

    public Node stickerContent { get; } = new("StickerContent");

    public Node currencyContent { get; } = new("CurrencyContent");

    /// <summary>Where the coin's picture is downloaded from.</summary>
    public string currencyPictureUrl { get; init; } = "";

    /// <summary>The views shown, avatar, sticker and coin, once started.</summary>
    public IReadOnlyList<ItemView> Shown { get; private set; } = [];

    protected override void Start()
    {
        var manager = new ItemViewManagerImplementation(
        [
            new AvatarItemPresenter(itemUnityViewFactory, unityAssetProvider),
            new StickerItemPresenter(itemUnityViewFactory, unityAssetProvider),
            new CurrencyItemPresenter(itemUnityViewFactory, unityAssetProvider),
        ]);
        var image = new ImagePresentation();
        Shown =
        [
            manager.Display(new NormalAsset<Avatar>("1", [new ItemVisualSlugAttribute("1")]), new(new ViewTransformPlacement(avatarContent), image)),
            manager.Display(new NormalAsset<Sticker>(FirstSticker, [new ItemVisualSlugAttribute(FirstSticker)]),
                new(new ViewTransformPlacement(stickerContent), image)),
            manager.Display(new NormalCurrency<VirtualCurrency>("coin", 100, [new ItemVisualURLAttribute(currencyPictureUrl)]),
                new(new ViewTransformPlacement(currencyContent), image)),
        ];
    }

    protected override Node Layout() => new Row(Gap.Large)
    {
        Cell(avatarContent, "آواتار"),
        Cell(stickerContent, "استیکر"),
        Cell(currencyContent, "سکه"),
    }.Padded(Gap.Large);

    private static Node Cell(Node content, string caption) => new Column(Gap.Small)
    {
        new Stack { new Pane(Coat.Panel, 1, Corner.Small) { GoldEdge = 2 }.Floating().Fill(), content.Fill(new(Gap.Medium, Gap.Medium, Gap.Medium, Gap.Medium)) }
            .Sized(Side),
        new Label(caption),
    };
}
