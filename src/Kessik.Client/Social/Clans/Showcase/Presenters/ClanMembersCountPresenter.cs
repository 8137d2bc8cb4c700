/*
 * Reads a clan's member count and capacity at Setup and hands them to the view at Present.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanMembersCountPresenter : Component, ClanPresenter
{
    private ClanMembersCountPresentationDTO? _clanMembersCountPresentationDTO;

    public ClanMembersCountPresentation presentation { get; } = new();

    public void Setup(ClanAttributeData clanAttributeData)
    {
        var members = (ClanMembersData)clanAttributeData;
        // The count is taken here as a number, so a change in the members shows only after another
        // Setup and Present.
        _clanMembersCountPresentationDTO = new(new ClanMembersCountPresentationDataImplementation(
            members.GetAllMembers().Count, members.GetMaxMembersCapacity()));
    }

    public void Present()
    {
        if (_clanMembersCountPresentationDTO is not null)
            presentation.Setup(_clanMembersCountPresentationDTO);
    }

    protected override Node Layout() => presentation.Node;
}
