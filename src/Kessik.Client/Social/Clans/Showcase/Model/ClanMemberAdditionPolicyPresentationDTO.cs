/*
 * Wraps a joining policy's name and icon as a clan presentation DTO, handing back the same data
 * object it was given.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanMemberAdditionPolicyPresentationDTO(ClanMemberAdditionPolicyPresentationData data)
    : ClanPresentationDTO<ClanMemberAdditionPolicyPresentationData>
{
    private readonly ClanMemberAdditionPolicyPresentationData _clanMemberAdditionPolicyPresentationData = data;

    public ClanMemberAdditionPolicyPresentationData GetData() => _clanMemberAdditionPolicyPresentationData;
}
