/*
 * Shows one released tag in a list row and lets the player pick it. Setup hands the row's
 * attribute to a presenter builder, which builds a ClanTagPresenter for the tag slot, and then
 * finds the tag's data to wire the button. A click passes the tag's name to the callback given to
 * Setup.
 */
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>One released tag, with the button that offers it for the clan.</summary>
public sealed class ClanReleasedTagRowItemPresenter : BaseClanPresenter
{
    public const string Take = "انتخاب";

    private readonly Node tagSlot = new Row();
    // Kept from the set-up with the row's builder.
    private ClanPresenterRepository? clanPresenterRepository;
    private Action<string>? setupPresetData;

    /// <summary>
    /// Maps ClanTagPresenter to tagSlot, which tells the builder where in the row the tag belongs.
    /// </summary>
    public ClanReleasedTagRowItemPresenter() => clanPresentersTransformContainer = new(ClanPresenterTransformInfoImplementation.Of<ClanTagPresenter>(tagSlot));

    public ClanPresentersTransformContainerImplementation clanPresentersTransformContainer { get; }

    public GameButton submitTagButton { get; } = new(Tone.Secondary, Take, size: ButtonSize.Small);

    public ClanPresenterBuilder? clanPresenterBuilder { get; private set; }

    public List<ClanAttributeData> clanAttributesData { get; } = [];

    /// <summary>
    /// Call it once per row: the attribute list only grows and the lookup takes the first match, so
    /// a second call would still offer the first tag.
    /// </summary>
    public void Setup(ClanAttributeData attribute, ClanPresenterBuilder builder, ClanPresenterRepository repository, Action<string> setupPresetData)
    {
        // Node is read for its effect alone, before the builder receives the container that Layout
        // attaches to the row.
        _ = Node;
        clanAttributesData.Add(attribute);
        (clanPresenterBuilder, clanPresenterRepository, this.setupPresetData) = (builder, repository, setupPresetData);
        // The builder needs the repository, the attributes and the container before it is asked to
        // build.
        builder.SetClanPresenterRepository(repository);
        builder.SetClanAttributesData(clanAttributesData);
        builder.SetClanPresentersTransformContainer(clanPresentersTransformContainer);
        builder.BuildPresenterOfType(typeof(ClanTagPresenter));
        var tagDataType = repository.GetUserAttributeOfType(typeof(ClanTagPresenter));
        // Compares exact types, so an attribute of a derived class does not match; the cast gives
        // null if the match is not a ClanTagData.
        var tagData = clanAttributesData.FirstOrDefault(candidate => candidate.GetType() == tagDataType) as ClanTagData;
        // Without tag data the button gets a null handler, so there is no name to pass on.
        submitTagButton.SetClicked(tagData is null ? null : () => setupPresetData(tagData.GetTagName()));
    }

    protected override Node Layout() => new Stack
    {
        new Pane(Coat.Line, 1, Corner.Medium).Fill(),
        new Row(Gap.Medium) { new Icon(Glyph.Tag, Extent.Small, Tone.Quiet), tagSlot, new Node().Grow(), submitTagButton }
            .FillWidth().Padded(Gap.Medium, Gap.Small),
    }.FillWidth().With(clanPresentersTransformContainer);
}
