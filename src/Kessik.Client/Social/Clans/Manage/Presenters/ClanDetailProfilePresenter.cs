/*
 * Fills the head of a clan's detail from a list of clan attributes. Layout places five slots, and
 * the transform container made in the constructor pairs each slot with the presenter type that
 * goes into it. Setup hands the repository, the attributes and that container to one builder kept
 * for the presenter's whole life, then has it build the presenters by type, leaving the tag out
 * when the list holds none. MyClanDetailPresenter calls Setup again at each propagation, so it
 * runs many times on the same slots.
 */
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Manage;

/// <summary>A clan's profile at the head of its detail: avatar, tag when it has one, who may join, name and code.</summary>
public sealed class ClanDetailProfilePresenter : BaseClanPresenter
{
    private readonly Node avatarSlot = new Node().Sized(Extent.Large);
    private readonly Row tagSlot = new();
    private readonly Row policySlot = new();
    private readonly Row nameSlot = new();
    private readonly Row idSlot = new();
    private readonly ClanPresenterBuilderImplementation clanPresenterBuilder = new();
    /// <summary>
    /// Made in the constructor because it refers to the slot fields. Each presenter type that Setup
    /// builds is named in three places: here, in the repository and in Setup.
    /// </summary>
    private readonly ClanPresentersTransformContainerImplementation clanPresentersTransformContainer;

    public ClanDetailProfilePresenter() =>
        clanPresentersTransformContainer = new(
            ClanPresenterTransformInfoImplementation.Of<ClanAvatarPresenter>(avatarSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanTagPresenter>(tagSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanMemberAdditionPolicyPresenter>(policySlot),
            ClanPresenterTransformInfoImplementation.Of<ClanNamePresenter>(nameSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanIdPresenter>(idSlot));

    /// <summary>
    /// Created at the first read and then shared by the instances that are given no repository of
    /// their own. Each entry ties a presenter type to the attribute class it shows.
    /// </summary>
    public static ClanPresenterRepository DetailPresenters => field ??= new(
        ClanPresenterConfigImplementation.Of<ClanAvatarPresenter, ClanCosmeticsData>(Template.Of<ClanAvatarPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanTagPresenter, ClanTagData>(Template.Of<ClanTagPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanMemberAdditionPolicyPresenter, ClanMemberAdditionPolicyData>(
            Template.Of<ClanMemberAdditionPolicyPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanNamePresenter, ClanNameData>(Template.Of<ClanNamePresenter>()),
        ClanPresenterConfigImplementation.Of<ClanIdPresenter, ClanIdentificationData>(Template.Of<ClanIdPresenter>()));

    public ClanPresenterRepository clanPresenterRepository { get; init; } = DetailPresenters;

    public List<ClanAttributeData> clanAttributesData { get; private set; } = [];

    /// <param name="builder">Not used: the profile keeps one builder of its own.</param>
    public void Setup(List<ClanAttributeData> attributes, ClanPresenterBuilder? builder = null)
    {
        // The value is dropped; the read comes first because the slots filled below get their
        // place in the tree only through Layout.
        _ = Node;
        // Keeps the caller's own list, not a copy.
        clanAttributesData = attributes;
        clanPresenterBuilder.SetClanPresenterRepository(clanPresenterRepository);
        clanPresenterBuilder.SetClanAttributesData(attributes);
        clanPresenterBuilder.SetClanPresentersTransformContainer(clanPresentersTransformContainer);
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanAvatarPresenter));
        // Compares exact types, so a class derived from ClanTagData would not count.
        // MyClanDetailPresenter removes a lapsed tag from the list beforehand, and this test then
        // skips the tag.
        if (attributes.Any(attribute => attribute.GetType() == typeof(ClanTagData)))
            clanPresenterBuilder.BuildPresenterOfType(typeof(ClanTagPresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanMemberAdditionPolicyPresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanNamePresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanIdPresenter));
        Node.RebuildLayout();
    }

    protected override Node Layout() =>
        new Row(Gap.Medium)
        {
            avatarSlot,
            new Column(Gap.Tiny)
            {
                new Row(Gap.Small) { nameSlot, tagSlot }.Aligned(Align.Start),
                new Row(Gap.Medium) { policySlot, idSlot }.Aligned(Align.Start),
            }.Aligned(Align.Start).Grow(),
        }.FillWidth().With(clanPresentersTransformContainer);
}
