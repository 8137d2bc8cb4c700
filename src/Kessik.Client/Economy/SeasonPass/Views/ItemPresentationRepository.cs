namespace Kessik.Client.Economy.SeasonPass;

/// <summary>The item presentations, one template for each kind of data.</summary>
public sealed class ItemPresentationRepository(params IReadOnlyList<Template<ItemPresentation>> itemPresentations)
    : PresentationTemplates<ItemPresentation, ItemPresentationData>(itemPresentations, (sample, data) => sample.Shows(data))
{
    public static ItemPresentationRepository Shipped(float side = ItemPresentation.UsualSide) => new(
        new(() => new AvatarItemPresentation(side)), new(() => new StickerItemPresentation(side)),
        new(() => new TableItemPresentation(side)), new(() => new DecorativeItemPresentation(side)),
        new(() => new CurrencyItemPresentation(side)));

    /// <summary>The template whose presentation shows this kind of data, or none.</summary>
    public Template<ItemPresentation>? RetrieveItemPresentation(ItemPresentationData? data) => Showing(data);
}
