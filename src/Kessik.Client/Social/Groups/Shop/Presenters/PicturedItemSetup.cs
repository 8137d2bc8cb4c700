/*
 * Adds the picture and button text to the common item set-up; the base step must run first,
 * because the text is chosen from the purchase state it sets.
 */
using System.Globalization;
using Kessik.Client.Ports;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>Avatars and banners add their picture and the text of their button.</summary>
public abstract class PicturedItemSetup : SetupItemAbstract
{
    protected abstract Sprite? Picture(string imageId);

    protected override void Operation()
    {
        base.Operation();
        // Only an image id of plain digits is looked up: "12" passes, while "", "-1" or "a1" leave
        // the sprite as it was.
        if (int.TryParse(dto.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            baseFields.ItemImage.Sprite = Picture(dto.ImageId);
        baseFields.ItemStateText.Text = dto.PurchaseState switch
        {
            PurchaseState.NotPurchasedYet => dto.Price == 0 ? GroupStaticTexts.Free : Persian.Digits($"{dto.Price}"),
            PurchaseState.AlreadyPurchased => GroupStaticTexts.Choose,
            _ => baseFields.ItemStateText.Text,
        };
    }
}
