namespace Kessik.Client.Economy.SeasonPass;

/// <summary>The item presentations, one template for each kind of data.</summary>
public sealed class ItemPresentationRepository(params IReadOnlyList<Template<ItemPresentation>> itemPresentations)
{
    public static ItemPresentationRepository Shipped(float side = ItemPresentation.UsualSide) => new(
        new(() => new AvatarItemPresentation(side)), new(() => new StickerItemPresentation(side)),
        new(() => new TableItemPresentation(side)), new(() => new DecorativeItemPresentation(side)),
        new(() => new CurrencyItemPresentation(side)));

    // The samples only tell which kind of data each template shows: they are kept off the stage, on a node of their own. On
    // the scene they would lie unseen at its root until it closed, and a popup that went on being held (as the last request of
    // its kind is) would hold that whole scene with them.
    private readonly List<(Template<ItemPresentation> Template, ItemPresentation Sample)> samples = Samples(itemPresentations);

    private static List<(Template<ItemPresentation>, ItemPresentation)> Samples(IReadOnlyList<Template<ItemPresentation>> templates)
    {
        var aside = new Node(nameof(ItemPresentationRepository));
        return [.. templates.Select(template => (template, template.Instantiate(aside)))];
    }

    /// <summary>The template whose presentation shows this kind of data, or none.</summary>
    public Template<ItemPresentation>? RetrieveItemPresentation(ItemPresentationData? data) =>
        data is null ? null : samples.FirstOrDefault(entry => entry.Sample.Shows(data)).Template;
}
