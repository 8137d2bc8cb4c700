/*
 * Carries a clan's member counts as a clan presentation DTO, returning the same data object it was
 * given.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanMembersCountPresentationDTO(ClanMembersCountPresentationData data) : ClanPresentationDTO<ClanMembersCountPresentationData>
{
    private readonly ClanMembersCountPresentationData _clanMembersCountPresentationData = data;

    public ClanMembersCountPresentationData GetData() => _clanMembersCountPresentationData;
}
