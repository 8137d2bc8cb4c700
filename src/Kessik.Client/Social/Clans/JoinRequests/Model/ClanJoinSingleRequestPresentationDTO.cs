using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.JoinRequests;

public sealed class ClanJoinSingleRequestPresentationDTO(
    ClanJoinRequest clanJoinRequest, Action<ClanJoinRequest> acceptClanJoinRequest, Action<ClanJoinRequest> declineClanJoinRequest,
    Action<int> openUserProfile)
{
    public ClanJoinRequest ClanJoinRequest { get; } = clanJoinRequest;

    public Action<ClanJoinRequest> AcceptClanJoinRequest { get; } = acceptClanJoinRequest;

    public Action<ClanJoinRequest> DeclineClanJoinRequest { get; } = declineClanJoinRequest;

    public Action<int> OpenUserProfile { get; } = openUserProfile;
}
