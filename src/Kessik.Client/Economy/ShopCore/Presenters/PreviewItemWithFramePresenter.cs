/*
 * Adapts the framed-item presenter to the purchase preview's frame type: Present hands the package
 * to the inherited PresentItems, and the other two overrides supply the currency text keys and
 * choose how an item is shown. The orchestrator awaits this class before it rebuilds the card's
 * layout.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>A limited package's items in its purchase preview, in preview frames; avatars and stickers move.</summary>
public sealed class PreviewItemWithFramePresenter(
    ItemViewManager itemViewManager, ItemFrameViewFactory itemFrameViewFactory, AssetProvider assetProvider, TextProvider textProvider,
    LoanItemViewManager loanItemViewManager)
    : ItemWithFramePresenter<PreviewFrameViewType>(itemViewManager, itemFrameViewFactory, assetProvider, textProvider, loanItemViewManager)
{
    private static readonly KeyValuePair<string, string>[] Keys =
        [new("gem", "Gem_Item_Amount_Text"), new("coin", "Coin_Item_Amount_Text"), new("coupon", "Coupon_Item_Amount_Text")];

    public override IReadOnlyList<KeyValuePair<string, string>> currencyTextKeys => Keys;

    /// <summary>Completes once every frame is made; a failure fails the task.</summary>
    public override Task Present(ShopPackageModel model, ShopPackageView view) => FeatureTask.Of(() => PresentItems(model, view));

    /// <summary>
    /// A presentation type set on the item itself wins; the item's class decides only when there is
    /// none. So a sticker carrying an ImagePresentation stays a still picture, while one without
    /// the attribute is animated.
    /// </summary>
    protected override PresentationType ResolvePresentationType(Item item) =>
        item.GetAttribute<ItemPresentationTypeAttribute>()?.PresentationType
        ?? (item is NormalAsset<Avatar> or NormalAsset<Sticker> ? new AnimationPresentation() : new ImagePresentation());
}
