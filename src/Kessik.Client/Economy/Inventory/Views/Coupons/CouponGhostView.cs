/*
 * Draws the coupon being carried, with its quantity written as in the list; a visual that yields
 * no sprite leaves the earlier picture in place.
 */
namespace Kessik.Client.Economy.Inventory.Views;

public sealed class CouponGhostView : GhostView<CouponViewData>
{
    private readonly ItemPicture dragGhostIcon = new(Side * 0.6f);
    private readonly Subheading label = new Subheading(tone: Tone.Primary).Lines(1);

    protected override void Draw(CouponViewData viewData)
    {
        if (ItemPicture.SpriteOf(viewData.Visual) is { } sprite)
            dragGhostIcon.ShowSprite(sprite);
        label.Text = CouponItemUnityView.QuantityText(viewData.Quantity);
    }

    protected override Node Picture() => new Column(0) { dragGhostIcon, label };
}
