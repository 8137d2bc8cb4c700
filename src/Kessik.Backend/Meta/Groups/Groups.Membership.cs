/*
 * Changes who belongs to a group, in what role and under what nickname, by writing the member,
 * invitation and join-request rows. Apart from declining an invitation, each change runs inside
 * one store transaction that looks the group up first and throws a GroupRefusal when a rule is
 * broken. An invitation or a join request is a row that its answer deletes, and the number of rows
 * deleted tells whether there was one to answer. Events sent through Told are queued with
 * AfterCommit, so a client isn't told of a change before it is stored.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Meta.Players;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Groups;

/// <summary>Who is in a group, and in what role: leaving, joining, invitations, join requests, kicks, roles and nicknames.</summary>
public sealed partial class Groups
{
    // Membership: leaving, joining, invitations and join requests.

    /// <summary>An owner who leaves takes the group with them.</summary>
    private object Leave(int groupId, int playerId) => store.Transaction(() =>
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        var role = membership.RoleOf(groupId, playerId) ?? throw GroupRefusal.NotMember();
        // The owner's row can't simply be deleted: View looks for a member with the owner role and
        // throws if the group has none. So the whole group goes instead, inside this same
        // transaction.
        if (role == GroupRole.Owner)
            return Delete(groupId, playerId);
        // The player is read for the profile name that the departure line in the chat needs.
        var leaver = players.Get(playerId);
        store.Execute($"DELETE FROM group_members WHERE group_id = {groupId} AND player_id = {playerId}");
        TellGroup(groupId, GroupChatEvent.MemberLeft, GroupChatRooms.Texts.Left(leaver.ProfileName), playerId);
        membership.TellLeft(groupId, playerId);
        return Reply.Done;
    });

    /// <summary>Joins an open group at once; asks to join one that takes requests; a closed group takes only whom it invites.</summary>
    private object Join(int groupId, Player player)
    {
        // The membership check and the write that follows share one transaction, so both work on
        // the same state of the group.
        store.Transaction(() =>
        {
            var group = Find(groupId) ?? throw GroupRefusal.NotFound();
            if (membership.IsMember(groupId, player.Id))
                throw GroupRefusal.Conflict("already_member", "همین حالا عضو این گروهی.");
            switch (group.JoinState)
            {
                case GroupAccessibility.Open:
                    AddMember(group, player);
                    break;
                case GroupAccessibility.RequestOnly:
                    // This check comes before the insert, so a player whom it refuses leaves no
                    // request waiting for the admins.
                    EnsureMayJoin(group, player);
                    var asked = store.Execute($"""
                        INSERT INTO group_join_requests (group_id, player_id, created)
                        VALUES ({groupId}, {player.Id}, {time.GetUtcNow().ToUnixTimeSeconds()}) ON CONFLICT DO NOTHING
                        """);
                    // ON CONFLICT DO NOTHING inserts no row when this player's request is already
                    // waiting, so a count of 0 means a repeat. Throwing here also keeps the
                    // deciders from being told twice of one request.
                    if (asked == 0)
                        throw GroupRefusal.Conflict("already_requested", "درخواست عضویتت قبلاً فرستاده شده است.");
                    var request = new JsonObject { ["user"] = UserView(player), ["group"] = GroupBrief(group) };
                    foreach (var deciding in Deciders(groupId))
                        store.AfterCommit(() => Told?.Invoke(deciding, "group_join_request", request));
                    break;
                default:
                    throw GroupRefusal.Conflict("group_closed", "گروه بسته است");
            }
        });
        // The view is built after the transaction, so a player who has just joined an open group
        // reads it as a member. One who has only asked to join still reads it as an outsider,
        // without the wallet and perhaps without the member list.
        return View(groupId, player.Id);
    }

    private object Invite(int groupId, Player inviter, Invitee body)
    {
        store.Transaction(() =>
        {
            _ = Find(groupId) ?? throw GroupRefusal.NotFound();
            if (membership.RoleOf(groupId, inviter.Id) is not (GroupRole.Owner or GroupRole.Admin))
                throw new GroupRefusal(StatusCodes.Status403Forbidden, "permission_denied", "شما دسترسی ارسال دعوتنامه به این گروه را ندارید");
            var invitee = FindInvitee(inviter, body);
            if (invitee.Id == inviter.Id || membership.IsMember(groupId, invitee.Id))
                throw GroupRefusal.Conflict("already_member", "این بازیکن همین حالا عضو گروه است.");
            // The limit counts the whole group's unanswered invitations, whoever sent them. It is
            // tested before the insert, so at the limit even a repeated invitation is answered
            // with "too_many_invitations" and not "already_invited".
            if (store.Scalar<long>($"SELECT count(*) FROM group_invitations WHERE group_id = {groupId}") >= GroupNumbers.PendingInvitations)
                throw GroupRefusal.Conflict("too_many_invitations", "دعوت‌های بی‌جواب این گروه زیاد شده؛ کمی صبر کن.");
            if (!AddInvitation(groupId, inviter, invitee.Id, time.GetUtcNow().ToUnixTimeSeconds()))
                throw GroupRefusal.Conflict("already_invited", "این بازیکن قبلاً دعوت شده است.");
        });
        return Reply.Done;
    }

    /// <summary>
    /// The group's join state isn't consulted in this method: holding an invitation row is what
    /// lets a player into a closed group.
    /// </summary>
    private object AcceptInvitation(int groupId, Player player)
    {
        store.Transaction(() =>
        {
            var group = Find(groupId) ?? throw GroupRefusal.NotFound();
            // Deleting the row is both the test and the use of the invitation, so it can't be
            // accepted a second time. It shares a transaction with AddMember, which ties using it
            // up to joining.
            if (store.Execute($"DELETE FROM group_invitations WHERE group_id = {groupId} AND player_id = {player.Id}") == 0)
                throw new GroupRefusal(StatusCodes.Status404NotFound, "invitation_not_found", "دعوتی از این گروه نداری.");
            AddMember(group, player);
        });
        return Reply.Done;
    }

    /// <summary>
    /// One DELETE does all the work, so there is no transaction, and the group needn't be looked
    /// up: without a matching row the answer is 404 either way.
    /// </summary>
    private object DeclineInvitation(int groupId, int playerId)
    {
        if (store.Execute($"DELETE FROM group_invitations WHERE group_id = {groupId} AND player_id = {playerId}") == 0)
            throw new GroupRefusal(StatusCodes.Status404NotFound, "invitation_not_found", "دعوتی از این گروه نداری.");
        return Reply.Done;
    }

    private object AnswerJoinRequest(int groupId, int playerId, Requester body, bool accept) => store.Transaction(() =>
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        Demand(groupId, playerId, GroupRole.Admin);
        // NumberStyles.None takes digits only, so "+7", " 7", a null and a number too big for an
        // int are all refused as invalid.
        var requesterId = int.TryParse(body.RequestingPlayerId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw GroupRefusal.Invalid("بازیکن درخواست‌دهنده درست نیست.");
        // Accepting and declining both use up the request, so it is deleted before the answer is
        // looked at. When two admins answer the same request, the second finds no row and gets
        // 404.
        if (store.Execute($"DELETE FROM group_join_requests WHERE group_id = {groupId} AND player_id = {requesterId}") == 0)
            throw new GroupRefusal(StatusCodes.Status404NotFound, "request_not_found", "این بازیکن درخواست عضویت نداده است.");
        if (!accept)
            return Reply.Done;
        // The group may have been closed since the request was made. Only a closed group stops the
        // acceptance; one that has since become open still lets it through.
        if (group.JoinState == GroupAccessibility.Closed)
            throw GroupRefusal.Conflict("group_closed", "گروه بسته است");
        var requester = players.Get(requesterId);
        AddMember(group, requester);
        var accepted = new JsonObject { ["group"] = GroupBrief(group) };
        store.AfterCommit(() => Told?.Invoke(requesterId, "group_request_accepted", accepted));
        return Reply.Done;
    });

    // Roles.

    /// <summary>The owner may kick anyone else; an admin only ordinary members.</summary>
    private object Kick(int groupId, int playerId, int targetId) => store.Transaction(() =>
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        var role = Demand(groupId, playerId, GroupRole.Admin);
        var target = membership.RoleOf(groupId, targetId) ?? throw TargetNotMember();
        // The comparison relies on GroupRole rising from Member through Admin to Owner, so
        // reordering the enum would change who can be kicked. An admin against another admin is
        // equal and refused; the owner against an admin is higher and passes.
        if (targetId == playerId || target >= role)
            throw GroupRefusal.NoRight();
        var kicked = players.Get(targetId);
        store.Execute($"DELETE FROM group_members WHERE group_id = {groupId} AND player_id = {targetId}");
        TellGroup(groupId, GroupChatEvent.Kicked, GroupChatRooms.Texts.Kicked(kicked.ProfileName), targetId);
        membership.TellLeft(groupId, targetId);
        return Reply.Done;
    });

    /// <summary>Only the owner promotes and demotes, and only between admin and ordinary member.</summary>
    private object ChangeRole(int groupId, int playerId, int targetId, GroupRole from, GroupRole to) => store.Transaction(() =>
    {
        _ = Find(groupId) ?? throw GroupRefusal.NotFound();
        Demand(groupId, playerId, GroupRole.Owner);
        var target = membership.RoleOf(groupId, targetId) ?? throw TargetNotMember();
        // The route says which role the target must hold now, so promoting an admin or demoting an
        // ordinary member is refused instead of quietly doing nothing. The owner's own role
        // matches neither, which keeps the owner from being demoted here.
        if (target != from)
        {
            throw GroupRefusal.Conflict(
                "wrong_role", to == GroupRole.Admin ? "این بازیکن همین حالا ادمین است." : "این بازیکن ادمین نیست.");
        }

        // Only a promotion can raise the number of admins, so a demotion skips the count. The
        // owner's row isn't counted, and the test runs before the update: with one place left the
        // promotion passes, with none it is refused.
        if (to == GroupRole.Admin
            && store.Scalar<long>($"SELECT count(*) FROM group_members WHERE group_id = {groupId} AND role = 'admin'") >= GroupNumbers.AdminLimit)
            throw GroupRefusal.Conflict("admin_limit", $"گروه بیش از {GroupTexts.Digits(GroupNumbers.AdminLimit)} ادمین نمی‌تواند داشته باشد.");
        store.Execute($"""
            UPDATE group_members SET role = {GroupMembership.WireName(to)} WHERE group_id = {groupId} AND player_id = {targetId}
            """);
        return Reply.Done;
    });

    private object SetNickname(int groupId, int playerId, NewNickname body) => store.Transaction(() =>
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        Demand(groupId, playerId, GroupRole.Admin);
        Unlocked(GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp), GroupNumbers.NicknamesFromLevel);
        var targetId = int.TryParse(body.MemberId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw GroupRefusal.Invalid("عضو انتخاب‌شده درست نیست.");
        // The UPDATE below would match no row for someone outside the group and still answer Done,
        // so membership is checked first. Unlike in Kick, the two roles aren't compared, so an
        // admin may name the owner or another admin too.
        _ = membership.RoleOf(groupId, targetId) ?? throw TargetNotMember();
        var nickname = GroupTexts.Nickname(body.Nickname);
        store.Execute($"UPDATE group_members SET nickname = {nickname} WHERE group_id = {groupId} AND player_id = {targetId}");
        return Reply.Done;
    });
}
