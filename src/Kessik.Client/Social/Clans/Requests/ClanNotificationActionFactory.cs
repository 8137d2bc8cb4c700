/*
 * Maps a notification's type text, players and time to a ClanAction. Create first wraps both
 * players as members through MemberOf, then picks the action by the type and by which players are
 * present. Callers must expect null, which stands for a notification that cannot be shown as an
 * action.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>Turns one clan notification into the action it tells of, for the history and the chat.</summary>
public sealed class ClanNotificationActionFactory
{
    private readonly UserModelGeneratorImplementation userModelGenerator = new();

    /// <param name="extendDuration">Whole seconds, on an extension.</param>
    /// <param name="createdTime">Unix seconds.</param>
    /// <returns>None for an unknown kind, or one that lacks a player it needs.</returns>
    public ClanAction? Create(string? notificationType, UserData? initiator, UserData? target, long? extendDuration, long createdTime)
    {
        // A blank type ends here, before user models are generated for the players.
        if (string.IsNullOrWhiteSpace(notificationType))
            return null;
        var (actor, targetMember) = (MemberOf(initiator), MemberOf(target));
        var at = ClanDataAdapter.DateOf(createdTime);
        // Matching is exact and case-sensitive. When a guard fails, the switch falls to the last
        // arm: "user_kicked" with an initiator but no target gives null. Two kinds are looser:
        // "user_promoted" passes on a target that may be null, and "tag_expired" needs no player,
        // so its actor may be null. Accepting or declining a request hands over the target's user
        // model instead of the member. An extension of 86400 seconds becomes one day, and a
        // missing one becomes zero.
        return notificationType switch
        {
            "user_joined" when actor is not null => new JoinClanAction(at, actor),
            "user_left" when actor is not null => new LeaveClanAction(at, actor),
            "user_kicked" when actor is not null && targetMember is not null => new KickMemberClanAction(at, actor, targetMember),
            "user_promoted" when actor is not null => new PromoteMemberClanAction(at, actor, targetMember),
            "ownership_transferred" when actor is not null && targetMember is not null =>
                new OwnershipTrensferredClanAction(at, actor, targetMember),
            "join_req_accept" when actor is not null && targetMember is not null =>
                new AcceptJoinClanRequestAction(at, actor, targetMember.GetUserModel()),
            "join_req_decline" when actor is not null && targetMember is not null =>
                new DeclineJoinClanRequestAction(at, actor, targetMember.GetUserModel()),
            "join_changed" when actor is not null => new ChangeMemberAdditionPolicyClanAction(at, actor),
            "name_changed" when actor is not null => new EditClanNameAction(at, actor),
            "asset_selected" when actor is not null => new EditCosmeticClanAction(at, actor),
            "tag_submitted" when actor is not null => new SubmitClanTagAction(at, actor),
            "tag_extended" when actor is not null =>
                new ExtendClanTagAction(at, actor, TimeSpan.FromSeconds(extendDuration ?? 0)),
            "tag_revoked" when actor is not null => new RelinquishClanTagAction(at, actor),
            "tag_expired" => new TagExpiredClanAction(at, actor),
            _ => (ClanAction?)null,
        };
    }

    /// <summary>Whoever the player is, in a notification he is an ordinary member of membership 0.</summary>
    private MemberImplementation? MemberOf(UserData? userData) => userData is null
        ? null
        : new MemberImplementation(0, (UserModelReadAccess)userModelGenerator.GenerateUserModel(userData), new NormalMember());
}
