/*
 * Turns a clan's joining policy into a name and an icon, both looked up in the repository, and
 * holds them until Present hands them to the view.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanMemberAdditionPolicyPresenter : Component, ClanPresenter
{
    private ClanMemberAdditionPolicyPresentationDTO? _clanMemberAdditionPolicyPresentationDTO;

    public ClanMemberAdditionPolicyPresentation presentation { get; } = new();

    public ClanMemberAdditionPolicyRepository clanMemberAdditionPolicyRepository { get; init; } = ClanMemberAdditionPolicyRepository.Shipped;

    public void Setup(ClanAttributeData clanAttributeData)
    {
        // The cast throws for an attribute of another kind; the builder picks the attribute by its
        // class before it calls this.
        var policy = ((ClanMemberAdditionPolicyData)clanAttributeData).GetClanMemberAdditionPolicy();
        _clanMemberAdditionPolicyPresentationDTO = new(new ClanMemberAdditionPolicyPresentationDataImplementation(
            clanMemberAdditionPolicyRepository.GetPolicyName(policy), clanMemberAdditionPolicyRepository.GetPolicySprite(policy)));
    }

    public void Present()
    {
        // Null until the first Setup, so an earlier Present leaves the view untouched.
        if (_clanMemberAdditionPolicyPresentationDTO is not null)
            presentation.Setup(_clanMemberAdditionPolicyPresentationDTO);
    }

    protected override Node Layout() => presentation.Node;
}
