/*
 * Draws one item's picture, with a class for each kind of item data. ItemPresentationRepository
 * picks a class by asking Shows, and the base class's Present then calls Picture with the stored
 * data and adds the result, filled to its own size. Each kind has an icon or picture of its own to
 * fall back on where its art may be missing.
 */
using Kessik.Client.Economy.Rewards;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.SeasonPass;

public sealed class AvatarItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is AvatarItemPresentationData;

    /// <summary>
    /// The cast relies on Shows having accepted the data: Present does not check the kind, so data
    /// of another kind throws here.
    /// </summary>
    protected override Node? Picture(ItemPresentationData data, float side) => RewardPictures.Avatar(((AvatarItemPresentationData)data).ImageId, side);
}

public sealed class StickerItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is StickerItemPresentationData;

    /// <summary>
    /// A sticker without a picture gets a star at four fifths of the side, 112 for the usual 140.
    /// </summary>
    protected override Node? Picture(ItemPresentationData data, float side) =>
        RewardPictures.Sticker(((StickerItemPresentationData)data).ImageId, side) ?? new Icon(Emblem.Star, side * 0.8f);
}

public sealed class TableItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is TableItemPresentationData;

    protected override Node? Picture(ItemPresentationData data, float side) => Downloaded(((TableItemPresentationData)data).Picture, side, Emblem.Tea);
}

public sealed class DecorativeItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is DecorativeItemPresentationData;

    protected override Node? Picture(ItemPresentationData data, float side) =>
        Downloaded(((DecorativeItemPresentationData)data).Picture, side, Emblem.Crown);
}

public sealed class CurrencyItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is CurrencyItemPresentationData;

    /// <summary>
    /// The sprite was looked up when the data was made, so a null one is settled here at once with
    /// the ticket icon.
    /// </summary>
    protected override Node? Picture(ItemPresentationData data, float side) => ((CurrencyItemPresentationData)data).Sprite is { } sprite
        ? new Image(sprite, ImageMode.Fit).Sized(side)
        : new Icon(Emblem.Ticket, side * 0.8f);
}
