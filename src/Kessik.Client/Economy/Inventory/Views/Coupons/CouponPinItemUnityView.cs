/*
 * Draws a pinned coupon in its slot: picture, quantity and expiry countdown, greyed when none are
 * left.
 */
namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>A pinned coupon: the ones at hand in a match, in this order.</summary>
public sealed class CouponPinItemUnityView : PinSlotView<CouponViewData>
{
    private readonly ItemPicture ticketIcon = new(Side * 0.6f);
    private readonly Subheading label = new Subheading(tone: Tone.Primary).Lines(1);

    public string Quantity => label.Text;

    protected override void Draw(CouponViewData viewData)
    {
        // Without a sprite the earlier picture stays, while the quantity, the greying and the
        // countdown are still brought up to date.
        if (ItemPicture.SpriteOf(viewData.Visual) is { } sprite)
            ticketIcon.ShowSprite(sprite);
        label.Text = CouponItemUnityView.QuantityText(viewData.Quantity);
        ticketIcon.Greyscale = viewData.Quantity == 0;
        countdown.Begin(viewData.Expiry, viewData.Timer);
    }

    protected override Node Content() => new Column(0) { ticketIcon, label };
}
