/*
 * Supplies what the framed-item base class leaves open: the frame type, the currency text keys and
 * the choice between moving and still items. Present hands over to the base's PresentItems, which
 * calls back into these members for each item.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>A limited package's items in the shop, each in its frame; avatars move, the rest are pictures.</summary>
public sealed class PackageItemWithFramePresenter(
    ItemViewManager itemViewManager, ItemFrameViewFactory itemFrameViewFactory, AssetProvider assetProvider, TextProvider textProvider,
    LoanItemViewManager loanItemViewManager)
    : ItemWithFramePresenter<PackageFrameViewType>(itemViewManager, itemFrameViewFactory, assetProvider, textProvider, loanItemViewManager)
{
    /// <summary>
    /// Order decides when an identifier holds several keys: "coin_gem" gets the gem text, because
    /// "gem" is tried first.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] Keys =
        [new("gem", "gem_item_amount_text"), new("coin", "coin_item_amount_text"), new("coupon", "coupon_item_amount_text")];

    public override IReadOnlyList<KeyValuePair<string, string>> currencyTextKeys => Keys;

    /// <summary>Done before it returns: a failure reaches the caller at once.</summary>
    public override Task Present(ShopPackageModel model, ShopPackageView view)
    {
        // Frame pictures may still be loading when this returns, so the completed task doesn't
        // mean they are in place.
        PresentItems(model, view);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The item's own attribute wins, even for an avatar.
    /// </summary>
    protected override PresentationType ResolvePresentationType(Item item) =>
        item.GetAttribute<ItemPresentationTypeAttribute>()?.PresentationType
        ?? (item is NormalAsset<Avatar> ? new AnimationPresentation() : new ImagePresentation());
}
