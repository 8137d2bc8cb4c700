using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Domain;

/// <summary>
/// What each role may do, by class. The client asks it only to offer what makes sense: the server decides every action.
/// </summary>
public sealed class ClanRolesPermissionRepository : ClanRolesPermissionsGetterSecondaryPort
{
    private readonly Dictionary<Type, IReadOnlyList<Type>> permissions = new()
    {
        [typeof(Leader)] =
        [
            typeof(DeleteClanAction), typeof(EditClanNameAction), typeof(EditCosmeticClanAction),
            typeof(ChangeMemberAdditionPolicyClanAction), typeof(KickMemberClanAction), typeof(AcceptJoinClanRequestAction),
            typeof(DeclineJoinClanRequestAction), typeof(SubmitClanTagAction), typeof(ExtendClanTagAction),
            typeof(RelinquishClanTagAction), typeof(PromoteMemberClanAction), typeof(LeaveClanAction),
        ],
        [typeof(NormalMember)] = [typeof(LeaveClanAction)],
        [typeof(NoneRole)] = [typeof(CreateClanAction), typeof(JoinClanAction)],
    };

    public IReadOnlyDictionary<Type, IReadOnlyList<Type>> GetClanRolesPermissions() => permissions;
}
