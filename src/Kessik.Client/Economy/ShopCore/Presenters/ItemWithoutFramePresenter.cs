/*
 * Shows a package's items by having the item view manager place a view for each one directly in
 * the card's items section. Present makes the whole pass: with no items it hides the section,
 * otherwise it displays, applies loans and scales item by item, then shows the section. Derived
 * presenters change the look through ResolvePresentationType and Scale, which Present calls once
 * per item.
 */
using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>A package's item views side by side, without frames: currency and daily packages in the shop.</summary>
public class ItemWithoutFramePresenter(ItemViewManager itemViewManager, LoanItemViewManager loanItemViewManager) : Presenter
{
    public const float STICKER_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM = 1.0f;

    protected readonly ItemViewManager itemViewManager = itemViewManager;
    protected readonly LoanItemViewManager loanItemViewManager = loanItemViewManager;

    /// <summary>Completes once every item view is made; a failure fails the task.</summary>
    public Task Present(ShopPackageModel model, ShopPackageView view) => FeatureTask.Of(() =>
    {
        // A missing attribute and an empty list both fail this pattern, so past the block there is
        // at least one item.
        if (model.GetAttribute<ShopPackageItemsAttribute>() is not { Items.Count: > 0 } items)
        {
            view.RetrieveAttributeView<ShopPackageItemsSectionViewAttribute>()?.SetActivationState(false);
            return;
        }

        var section = view.RequireAttributeView<ShopPackageItemsSectionViewAttribute>();

        var visuals = model.GetAttribute<VisualConfigsAttribute>();
        foreach (var packageItem in items.Items)
        {
            var item = packageItem.Item;
            var itemView = itemViewManager.Display(item, new ItemVisualConfig(section.GetItemsSectionViewPlacement(), ResolvePresentationType(item)));
            if (visuals is not null)
                loanItemViewManager.PresentLoanItem(new LoanItemModel(visuals, item), itemView);
            Scale(item, itemView);
        }

        // Comes after the loop, so an exception on any item leaves the section's activation as it
        // was.
        section.SetActivationState(true);
    });

    protected virtual PresentationType ResolvePresentationType(Item item) =>
        item.GetAttribute<ItemPresentationTypeAttribute>()?.PresentationType ?? new ImagePresentation();

    /// <summary>
    /// Items other than stickers keep the scale their view came with.
    /// </summary>
    protected virtual void Scale(Item item, ItemView itemView)
    {
        if (item is NormalAsset<Sticker>)
            itemView.SetScale(STICKER_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM);
    }
}
