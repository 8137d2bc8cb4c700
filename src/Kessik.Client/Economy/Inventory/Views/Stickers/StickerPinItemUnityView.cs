using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>A pinned sticker: the ones at hand in a match. An animated one plays in its place.</summary>
public sealed class StickerPinItemUnityView : PinSlotView<StickerViewData>
{
    private readonly ItemPicture spriteIcon = new(Side * 0.72f);
    private readonly CanvasGroupFader groupFader = new() { disableInteractionWhenHidden = false };
    private readonly Node fadedGroup = new();

    protected override void Draw(StickerViewData viewData)
    {
        countdown.Begin(viewData.Expiry, viewData.Timer);
        spriteIcon.ShowSticker(viewData.Visual, playing: true);
    }

    protected override Node Content() => fadedGroup.Fill().With(groupFader).Holding(spriteIcon);

    // The sticker under the ghost makes room for the one that would take its place.
    protected override void OnHighlight(PinHighlight highlight)
    {
        if (highlight == PinHighlight.Full)
            groupFader.FadeOut();
        else
            groupFader.FadeIn();
    }
}
