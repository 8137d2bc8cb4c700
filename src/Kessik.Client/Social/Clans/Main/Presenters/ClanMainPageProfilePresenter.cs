/*
 * Fills the clan header by handing a builder the templates, the clan's attributes and three slots,
 * then asking it for one presenter after another. The constructor pairs each presenter type with
 * its slot, and Awake attaches that container to the node. Setup may run again for changed data,
 * since it empties the slots before building.
 */
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Main;

/// <summary>The player's own clan at the top of its page: the shield, the tag and the name.</summary>
public sealed class ClanMainPageProfilePresenter : BaseClanPresenter
{
    private readonly Node avatarSlot = new Stack().Sized(Extent.Huge), tagSlot = new Stack(), nameSlot = new Stack();

    public ClanMainPageProfilePresenter()
    {
        // Each pairing tells the builder which slot a presenter type belongs in; a type built in
        // Setup needs its entry here.
        clanPresentersTransformContainer = new(
            ClanPresenterTransformInfoImplementation.Of<ClanAvatarPresenter>(avatarSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanTagPresenter>(tagSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanMainPageNamePresenter>(nameSlot));
    }

    public ClanPresenterRepository clanPresenterRepository { get; init; } = ClanShowcaseTemplates.Row;

    public ClanPresentersTransformContainerImplementation clanPresentersTransformContainer { get; }

    public ClanPresenterBuilder clanPresenterBuilder { get; private set; } = new ClanPresenterBuilderImplementation();

    public List<ClanAttributeData> clanAttributesData { get; private set; } = [];

    public void Setup(ClanPresenterBuilder builder, List<ClanAttributeData> attributes)
    {
        (clanPresenterBuilder, clanAttributesData) = (builder, attributes);
        // The builder gets its templates, data and slots before the first build call, which relies
        // on all three.
        builder.SetClanPresenterRepository(clanPresenterRepository);
        builder.SetClanAttributesData(attributes);
        builder.SetClanPresentersTransformContainer(clanPresentersTransformContainer);
        // Without this a second Setup would add to the earlier shield and name, and a tag the clan
        // no longer has would stay.
        foreach (var parent in clanPresentersTransformContainer.Parents)
            parent.DestroyChildren();
        builder.BuildPresenterOfType(typeof(ClanAvatarPresenter));
        // The tag is built when the list holds a ClanTagData of exactly that type, so a subclass
        // would not count; an empty list still gives shield and name.
        if (attributes.Any(attribute => attribute.GetType() == typeof(ClanTagData)))
            builder.BuildPresenterOfType(typeof(ClanTagPresenter));
        builder.BuildPresenterOfType(typeof(ClanMainPageNamePresenter));
    }

    protected override Node Layout() => new Column(Gap.Small) { avatarSlot, new Row(Gap.Small) { nameSlot, tagSlot } };

    protected override void Awake() => Node.Attach(clanPresentersTransformContainer);
}
