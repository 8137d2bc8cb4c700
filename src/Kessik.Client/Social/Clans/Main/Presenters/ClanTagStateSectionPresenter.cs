using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.Main;

public sealed class ClanTagStateSectionPresenter : Component
{
    public Node tagStateSectionContainer { get; } = new Column().FillWidth();

    public Template<ClanTagStateSectionPresentation> tagStateSectionPresentationPrefab { get; init; } = Template.Of<ClanTagStateSectionPresentation>();

    public Template<ClanActiveTagStateSection> activeTagStateSectionPrefab { get; init; } = Template.Of<ClanActiveTagStateSection>();

    public TagStatePresentationDTOFactory presentationFactory { get; } = new();

    /// <summary>Whether the active section offers the way to the tag's management: for the leader.</summary>
    public bool CanManage { get; set; }

    public void Setup(ClanTagStateSectionPresenterDTO dto)
    {
        var target = dto.clanTagData is not { } tag ? Clock.UtcNow.Date
            : dto.tagState is InPenaltyTime ? tag.GetTagReservationEndDate() : tag.GetTagExpirationDate();
        // A clan without a tag has nothing to be told; only a state that nobody knows is worth the factory's error.
        var presentation = dto.tagState is NoneTag ? null : presentationFactory.Create(dto.tagState, target, dto.action);
        tagStateSectionContainer.DestroyChildren();
        switch (dto.tagState)
        {
            case NoneTag:
                return;
            case ActiveTag:
                var active = activeTagStateSectionPrefab.Instantiate(tagStateSectionContainer);
                active.manageButton.Active = CanManage;
                active.manageButton.SetClicked(dto.action);
                return;
            default:
                if (presentation is not null)
                    tagStateSectionPresentationPrefab.Instantiate(tagStateSectionContainer).Setup(presentation);
                return;
        }
    }

    protected override Node Layout() => tagStateSectionContainer;
}
