/*
 * Shows the dragged sticker's picture at three quarters of the ghost's side, with an animated
 * sticker playing while it is carried.
 */
namespace Kessik.Client.Economy.Inventory.Views;

public sealed class StickerGhostView : GhostView<StickerViewData>
{
    private readonly ItemPicture dragGhostIcon = new(Side * 0.75f);

    protected override void Draw(StickerViewData viewData) => dragGhostIcon.ShowSticker(viewData.Visual, playing: true);

    protected override Node Picture() => dragGhostIcon;
}
