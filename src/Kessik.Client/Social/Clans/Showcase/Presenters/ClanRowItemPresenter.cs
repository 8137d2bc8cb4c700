using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>
/// One clan in the suggestions or the search's results: its shield, name, tag, how full it is and who may join. A tap
/// opens the clan's details.
/// </summary>
public sealed class ClanRowItemPresenter : BaseClanPresenter
{
    private readonly Node avatarSlot = new Stack().Sized(Extent.Large), nameSlot = new Stack(), tagSlot = new Stack();
    private readonly Node countSlot = new Stack(), policySlot = new Stack();
    private OtherClanDetailPresenter? _otherClanDetailPresenter;
    // Kept from the set-up with the row's attributes.
    private ClanPresenterBuilder? _clanPresenterBuilder;
    private List<ClanAttributeData> _clanAttributesData = [];

    public ClanRowItemPresenter()
    {
        _clanPresentersTransformContainer = new(
            ClanPresenterTransformInfoImplementation.Of<ClanAvatarPresenter>(avatarSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanNamePresenter>(nameSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanTagPresenter>(tagSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanMembersCountPresenter>(countSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanMemberAdditionPolicyPresenter>(policySlot));
    }

    public ClanPresenterRepository clanPresenterRepository { get; init; } = ClanShowcaseTemplates.Row;

    public ClanPresentersTransformContainerImplementation _clanPresentersTransformContainer { get; }

    public Button button { get; } = new KitButton();

    /// <summary>The numeric id of the clan this row shows, or none before it is set up.</summary>
    public int? ClanId => _clanAttributesData.OfType<ClanIdentificationData>().FirstOrDefault()?.GetId();

    public void Setup(
        List<ClanAttributeData> clanAttributesData, ClanPresenterBuilder clanPresenterBuilder,
        OtherClanDetailPresenter? otherClanDetailPresenter)
    {
        (_clanAttributesData, _clanPresenterBuilder, _otherClanDetailPresenter) =
            (clanAttributesData, clanPresenterBuilder, otherClanDetailPresenter);
        clanPresenterBuilder.SetClanPresenterRepository(clanPresenterRepository);
        clanPresenterBuilder.SetClanAttributesData(clanAttributesData);
        clanPresenterBuilder.SetClanPresentersTransformContainer(_clanPresentersTransformContainer);
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanAvatarPresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanMembersCountPresenter));
        if (clanAttributesData.Any(attribute => attribute.GetType() == typeof(ClanTagData)))
            clanPresenterBuilder.BuildPresenterOfType(typeof(ClanTagPresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanMemberAdditionPolicyPresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanNamePresenter));
        button.SetClicked(() =>
        {
            if (ClanId is { } id)
                _otherClanDetailPresenter?.Setup(id);
        });
        RebuildLayout();
    }

    /// <summary>Lays the row out at once, so that its right-to-left pieces take their widths in this frame.</summary>
    public void RebuildLayout() => Node.RebuildLayout();

    protected override Node Layout()
    {
        var row = new ListRow(avatarSlot, "", new Column(Gap.Tiny)
        {
            new Row(Gap.Small) { nameSlot, tagSlot },
            new Row(Gap.Medium) { countSlot, policySlot },
        }.Aligned(Align.Start));
        button.Add(row);
        return button.FillWidth();
    }

    protected override void Awake() => Node.Attach(_clanPresentersTransformContainer);
}
