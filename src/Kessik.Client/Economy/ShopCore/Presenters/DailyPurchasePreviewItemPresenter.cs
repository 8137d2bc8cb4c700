/*
 * Overrides two choices of ItemWithoutFramePresenter for a daily package's preview: how an item is
 * presented and how its view is scaled.
 */
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Items;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>A daily package's items in its purchase preview: always moving, and coupons at half their size.</summary>
public sealed class DailyPurchasePreviewItemPresenter(ItemViewManager itemViewManager, LoanItemViewManager loanItemViewManager)
    : ItemWithoutFramePresenter(itemViewManager, loanItemViewManager)
{
    public const float COUPON_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM = 0.5f;

    protected override PresentationType ResolvePresentationType(Item item) => new AnimationPresentation();

    protected override void Scale(Item item, ItemView itemView)
    {
        // The item's class decides: a sticker takes the inherited sticker scale and a coupon 0.5.
        // Other items get no SetScale call here, so their view keeps the scale it has.
        if (item is NormalAsset<Sticker>)
            itemView.SetScale(STICKER_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM);
        else if (item is NormalCurrency<CouponCurrency>)
            itemView.SetScale(COUPON_VIEW_SCALE_IN_WITHOUT_FRAME_ITEM);
    }
}
