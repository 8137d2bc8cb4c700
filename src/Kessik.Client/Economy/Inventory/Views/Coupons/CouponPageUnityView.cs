namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>The coupons: the pinned ones are at hand in a match, in the order of their pins.</summary>
public sealed class CouponPageUnityView()
    : DragPinPageUnityView<CouponViewData, CouponItemUnityView, CouponPinItemUnityView, CouponGhostView>(
        "کوپن را بکش و روی یکی از جاهای بالا رها کن.", "هنوز کوپنی نداری.")
{
    protected override string PinsTitle => "کوپن‌های دم دست";

    protected override string ItemsTitle => "همهٔ کوپن‌ها";
}
