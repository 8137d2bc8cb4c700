namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>An owned sticker in the list; an animated one keeps still until it is chosen.</summary>
public sealed class StickerItemUnityView : InventoryItemUnityView<StickerViewData>
{
    private readonly ItemPicture deselectedSpriteIcon = new(Side * 0.72f), selectedSpriteIcon = new(Side * 0.8f);

    /// <summary>Switches the pictures off while the item is scrolled out of sight, and on again when it comes back.</summary>
    public void SetVisible(bool isVisible)
    {
        if (!isVisible)
            ResetVisuals();
        (selectedState.Active, deselectedState.Active) = (isVisible, isVisible);
    }

    public bool PicturesShown => deselectedState.Active;

    protected override void Draw(StickerViewData viewData)
    {
        countdown.Begin(viewData.Expiry, viewData.Timer);
        deselectedSpriteIcon.ShowSticker(viewData.Visual, playing: false);
        selectedSpriteIcon.ShowSticker(viewData.Visual, playing: false);
    }

    protected override void OnSelected(bool selected)
    {
        if (selected)
            selectedSpriteIcon.Play();
    }

    protected override (Node Deselected, Node Selected) Pictures() => (deselectedSpriteIcon, selectedSpriteIcon);
}
