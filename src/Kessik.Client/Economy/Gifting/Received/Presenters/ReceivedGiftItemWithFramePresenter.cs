/*
 * Draws the items of a received gift into frames through the shared item-with-frame presenter,
 * adding this popup's currency text keys and its choice between animation and picture.
 * ReceivedGiftPresenter creates one for each gift that holds items and calls the PresentItems
 * overload that takes a placement.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using ShopItems = Kessik.Client.Content.ShopItems.Model;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>A received gift's items, each in a frame of the popup; avatars move, the rest are pictures.</summary>
public sealed class ReceivedGiftItemWithFramePresenter(ItemViewManager itemViewManager, ItemFrameViewFactory itemFrameViewFactory,
    AssetProvider assetProvider, TextProvider textProvider, LoanItemViewManager loanItemViewManager)
    : ItemWithFramePresenter<ReceivedGiftFrameViewType>(itemViewManager, itemFrameViewFactory, assetProvider, textProvider, loanItemViewManager)
{
    /// <summary>
    /// Static, so the presenters created row after row share one array.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] Keys =
        [new("gem", "Gem_Item_Amount_Text"), new("coin", "Coin_Item_Amount_Text"), new("coupon", "Coupon_Item_Amount_Text")];

    public override IReadOnlyList<KeyValuePair<string, string>> currencyTextKeys => Keys;

    public override Task Present(ShopModel.ShopPackageModel model, ShopPackageView view)
    {
        PresentItems(model, view);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Lets a caller draw into a bare container without a ShopPackageView; the four-argument call
    /// goes to the inherited overload, with a token that never cancels.
    /// </summary>
    public void PresentItems(ShopModel.ShopPackageModel model, ShopModel.ShopPackageItemsAttribute items, ViewPlacement placement) =>
        PresentItems(model, items, placement, CancellationToken.None);

    /// <summary>
    /// A presentation type set on the item wins, even for an avatar; the avatar test decides only
    /// when the attribute or its value is missing.
    /// </summary>
    protected override PresentationType ResolvePresentationType(ShopItems.Item item) =>
        item.GetAttribute<ItemPresentationTypeAttribute>()?.PresentationType
        ?? (item is ShopItems.NormalAsset<ShopItems.Avatar> ? new AnimationPresentation() : new ImagePresentation());
}
