namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>A chair, frame, grave, hand or speaker in the list; choosing it shows it on the pin of its kind.</summary>
public sealed class DecorativeItemUnityView : InventoryItemUnityView<DecorativeViewData>
{
    private readonly ItemPicture deselectedImage = new(Side * 0.72f), selectedImage = new(Side * 0.8f);

    public DecorativeItemUnityView() : base("بپوش")
    {
    }

    protected override void Draw(DecorativeViewData viewData)
    {
        countdown.Begin(viewData.Expiry, viewData.Timer);
        deselectedImage.ShowDecorative(viewData.Visual);
        selectedImage.ShowDecorative(viewData.Visual);
    }

    protected override (Node Deselected, Node Selected) Pictures() => (deselectedImage, selectedImage);
}
