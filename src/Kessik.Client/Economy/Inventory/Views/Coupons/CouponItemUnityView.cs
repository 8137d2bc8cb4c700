/*
 * Fills a coupon's list tile: Draw puts one sprite into both the plain and the larger selected
 * picture, writes the quantity and starts the expiry countdown, and Pictures supplies the two
 * faces.
 */
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>A kind of coupon in the list, with how many the player has.</summary>
public sealed class CouponItemUnityView : InventoryItemUnityView<CouponViewData>
{
    private readonly ItemPicture deselectedCouponImage = new(Side * 0.62f), selectedCouponImage = new(Side * 0.7f);
    private readonly Subheading quantityLabel = new Subheading(tone: Tone.Primary).Lines(1);

    public string Quantity => quantityLabel.Text;

    /// <summary>
    /// The pin and the ghost call this too, so a quantity reads the same in all three places.
    /// </summary>
    public static string QuantityText(int quantity) => Persian.Times(quantity);

    protected override void Draw(CouponViewData viewData)
    {
        if (viewData.Visual is { } visual && ItemPicture.SpriteOf(visual) is { } sprite)
        {
            deselectedCouponImage.ShowSprite(sprite);
            selectedCouponImage.ShowSprite(sprite);
        }

        quantityLabel.Text = QuantityText(viewData.Quantity);
        // A coupon at zero stays listed, but its unselected picture turns grey.
        deselectedCouponImage.Greyscale = viewData.Quantity == 0;
        countdown.Begin(viewData.Expiry, viewData.Timer);
        ResetVisuals();
    }

    protected override (Node Deselected, Node Selected) Pictures() => (
        new Column(Gap.Tiny) { deselectedCouponImage, quantityLabel }.Padded(0, Gap.Small),
        selectedCouponImage);
}
