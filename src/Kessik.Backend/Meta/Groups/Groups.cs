using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Meta.Friends;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Groups;

/// <summary>What a group is doing now, for the groups tab: 0 in a match, 1 with a lobby open, 2 idle.</summary>
public readonly record struct GroupActivity(int Status, int ActiveMatches)
{
    public static GroupActivity Idle { get; } = new(2, 0);
}

/// <summary>
/// Player groups: making and deleting them, who is in them and in what role, invitations and join requests, search,
/// settings, the level tables and experience. Every route checks the caller's role in the group it names, and the target's
/// membership where it names a player; no role is ever read from a body. Money moves in the change's own transaction.
/// </summary>
public sealed class Groups(
    Database store, PlayerStore players, Wallets wallets, GroupMembership membership, TimeProvider time, Func<int, int> presence,
    MobileLookups mobileLookups)
{
    /// <summary>Something to tell one player: the player, the event and its payload.</summary>
    public event Action<int, string, object>? Told;

    /// <summary>
    /// A line for a group's chat, which its room hears: the group, what happened, the line, and the member concerned (with
    /// the package of a donation, which groups do not make). It comes after the change is committed, and before a member who
    /// left or was kicked leaves the room.
    /// </summary>
    public event Action<int, GroupChatEvent, string, int?, JsonObject?>? ToldGroup;

    /// <summary>What a group is doing, from its lobbies; idle for all until group lobbies say otherwise.</summary>
    public Func<int, GroupActivity> Activity { get; set; } = _ => GroupActivity.Idle;

    /// <summary>A group's wallet as its members read it, from the group's economy; none until that is there.</summary>
    public Func<int, JsonArray?> WalletOf { get; set; } = _ => null;

    /// <summary>A group's items as it reads them, from the group's economy; none until that is there.</summary>
    public Func<int, JsonArray> InventoryOf { get; set; } = _ => [];

    /// <summary>
    /// The art of an item that the group owns, by its inventory id, if it is an avatar (or a banner) of the group: from the
    /// group shop. Without a shop, no avatar or banner can be chosen.
    /// </summary>
    public Func<int, int, string?>? AvatarInInventory { get; set; }

    /// <inheritdoc cref="AvatarInInventory"/>
    public Func<int, int, string?>? BannerInInventory { get; set; }

    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        const string Group = "/api/social/group/";
        signedIn.Post(Group, call => GroupRefusal.Guard(() => Create(call.Player, call.Body<Creation>())));
        signedIn.Get(Group, call => GroupRefusal.Guard(() => MyGroups(call.Player.Id)));
        signedIn.Get($"{Group}search/", call => GroupRefusal.Guard(() =>
            Search(call.Player.Id, call.Query<string>("name", ""), call.Query("page", 1))));
        signedIn.Get($"{Group}types/", _ => new JsonArray(TypeView()));
        signedIn.Get($"{Group}received_invitations/", call => GroupRefusal.Guard(() => Invitations(call.Player.Id)));
        signedIn.Get($"{Group}level/", call => GroupRefusal.Guard(() => LevelPage(GroupNumbers.GroupLevels, call.Query("page", 1), true)));
        signedIn.Get("/api/social/group_member/level/", call => GroupRefusal.Guard(() =>
            LevelPage(GroupNumbers.MemberLevels, call.Query("page", 1), false)));
        signedIn.Get($"{Group}level/configuration/", _ => LevelConfiguration());
        signedIn.Get($"{Group}{{id}}/", call => GroupRefusal.Guard(() => View(Group_(call), call.Player.Id)));
        signedIn.Bodiless.Delete($"{Group}{{id}}/", call => GroupRefusal.Guard(() => Delete(Group_(call), call.Player.Id)));
        signedIn.Post($"{Group}{{id}}/update_settings/", call => GroupRefusal.Guard(() =>
            UpdateSettings(Group_(call), call.Player.Id, call.Body<Settings>())));
        signedIn.Bodiless.Post($"{Group}{{id}}/leave/", call => GroupRefusal.Guard(() => Leave(Group_(call), call.Player.Id)));
        signedIn.Get($"{Group}{{id}}/send_join_request/", call => GroupRefusal.Guard(() => Join(Group_(call), call.Player)));
        signedIn.Post($"{Group}{{id}}/invite/", call => GroupRefusal.Guard(() => Invite(Group_(call), call.Player, call.Body<Invitee>())));
        signedIn.Bodiless.Post($"{Group}{{id}}/accept_invitation/", call => GroupRefusal.Guard(() => AcceptInvitation(Group_(call), call.Player)));
        signedIn.Bodiless.Post($"{Group}{{id}}/decline_invitation/", call => GroupRefusal.Guard(() => DeclineInvitation(Group_(call), call.Player.Id)));
        signedIn.Get($"{Group}{{id}}/received_join_request/", call => GroupRefusal.Guard(() => JoinRequests(Group_(call), call.Player.Id)));
        signedIn.Post($"{Group}{{id}}/accept_join_request/", call => GroupRefusal.Guard(() =>
            AnswerJoinRequest(Group_(call), call.Player.Id, call.Body<Requester>(), accept: true)));
        signedIn.Post($"{Group}{{id}}/decline_join_request/", call => GroupRefusal.Guard(() =>
            AnswerJoinRequest(Group_(call), call.Player.Id, call.Body<Requester>(), accept: false)));
        signedIn.Post($"{Group}{{id}}/kick/", call => GroupRefusal.Guard(() => Kick(Group_(call), call.Player.Id, call.Body<Target>().PlayerId)));
        signedIn.Post($"{Group}{{id}}/promote/", call => GroupRefusal.Guard(() =>
            ChangeRole(Group_(call), call.Player.Id, call.Body<Target>().PlayerId, GroupRole.Member, GroupRole.Admin)));
        signedIn.Post($"{Group}{{id}}/demote/", call => GroupRefusal.Guard(() =>
            ChangeRole(Group_(call), call.Player.Id, call.Body<Target>().PlayerId, GroupRole.Admin, GroupRole.Member)));
        signedIn.Post($"{Group}{{id}}/set_nickname/", call => GroupRefusal.Guard(() =>
            SetNickname(Group_(call), call.Player.Id, call.Body<NewNickname>())));
    }

    /// <summary>
    /// Adds experience that a member has earned for their group, inside the caller's transaction. A level reached on the way
    /// pays every member its rewards, starts its lobby discount, and is told to the group.
    /// </summary>
    public void AddXp(int groupId, int playerId, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        store.Transaction(() =>
        {
            var group = Find(groupId) ?? throw GroupRefusal.NotFound();
            if (membership.RoleOf(groupId, playerId) is null)
                throw GroupRefusal.NotMember();
            var xp = (int)Math.Min((long)group.Xp + amount, int.MaxValue);
            store.Execute($"UPDATE groups SET xp = {xp} WHERE id = {groupId}");
            store.Execute($"""
                UPDATE group_members SET xp = min(xp + {amount}, {int.MaxValue}) WHERE group_id = {groupId} AND player_id = {playerId}
                """);
            var before = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp);
            var after = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, xp);
            foreach (var reached in GroupNumbers.GroupLevels.Where(level => level.Id > before.Id && level.Id <= after.Id))
            {
                foreach (var member in membership.MembersOf(groupId))
                {
                    foreach (var reward in reached.Rewards ?? [])
                        wallets.Deposit(member, reward);
                }

                if (reached.Discount > 0)
                {
                    var until = time.GetUtcNow().Add(GroupNumbers.DiscountLasts).ToUnixTimeSeconds();
                    store.Execute($"UPDATE groups SET discount = {reached.Discount}, discount_until = {until} WHERE id = {groupId}");
                }

                TellGroup(groupId, GroupChatEvent.LeveledUp, GroupChatRooms.Texts.LeveledUp(reached.Id - 1), null);
            }
        });
    }

    // Making, reading and finding groups.

    private object Create(Player owner, Creation body)
    {
        var name = GroupTexts.Name(body.Name);
        var info = GroupTexts.Info(body.Info);
        if (!GroupNumbers.FreeAvatars.Contains(body.AvatarId))
            throw GroupRefusal.Invalid("این آواتار برای گروه نیست.");
        var invited = (body.PlayerIds ?? []).Distinct().ToList();
        if (invited.Count > GroupNumbers.InvitedAtCreation)
            throw GroupRefusal.Invalid($"هنگام ساخت گروه حداکثر {GroupTexts.Digits(GroupNumbers.InvitedAtCreation)} دوست را می‌شود دعوت کرد.");
        var id = store.Transaction(() =>
        {
            if (owner.Cup < GroupNumbers.OwnerMinimumCup)
                throw GroupRefusal.Conflict("not_enough_cups", $"برای ساختن گروه دست‌کم {GroupTexts.Digits(GroupNumbers.OwnerMinimumCup)} جام لازم است.");
            EnsureRoomForAnotherGroup(owner.Id);
            if (NameTaken(name, null))
                throw GroupRefusal.Conflict("name_taken", "گروهی با این نام هست؛ نام دیگری انتخاب کن.");
            foreach (var friend in invited)
            {
                if (!AreFriends(owner.Id, friend))
                    throw new GroupRefusal(StatusCodes.Status403Forbidden, "not_friend", "فقط دوستانت را می‌توانی به گروه دعوت کنی.");
            }

            Charge(owner.Id, GroupNumbers.CreationCost, "الماس کافی برای ساختن گروه نداری.");
            var now = time.GetUtcNow().ToUnixTimeSeconds();
            var groupId = store.Scalar<long>($"""
                INSERT INTO groups (name, info, avatar, created) VALUES ({name}, {info}, {body.AvatarId}, {now}) RETURNING id
                """);
            store.Execute($"""
                INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({groupId}, {owner.Id}, 'owner', {now})
                """);
            membership.TellJoined((int)groupId, owner.Id);
            foreach (var friend in invited)
                AddInvitation((int)groupId, owner, friend, now);
            return (int)groupId;
        });
        return Reply.Created(View(id, owner.Id));
    }

    private JsonArray MyGroups(int playerId) =>
    [
        .. from groupId in membership.GroupsOf(playerId)
           let found = Find(groupId)
           where found is not null
           let activity = Activity(groupId)
           select (JsonNode)new JsonObject
           {
               ["id"] = groupId,
               ["name"] = found.Name,
               ["image"] = new JsonObject { ["current"] = found.Avatar },
               ["info"] = found.Info,
               ["my_role"] = GroupMembership.WireName(membership.RoleOf(groupId, playerId) ?? GroupRole.Member),
               ["status"] = activity.Status,
               ["level"] = new JsonObject { ["id"] = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, found.Xp).Id },
               ["active_matches"] = activity.ActiveMatches,
           },
    ];

    private JsonObject Search(int playerId, string name, int page)
    {
        if (page < 1)
            throw GroupRefusal.Invalid("شمارهٔ صفحه درست نیست.");
        var typed = name.Trim();
        var pattern = "%" + typed.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_") + "%";
        var size = GroupNumbers.SearchResultsPerPage;

        // No name holds a NUL, and the store would read the pattern only up to it: such a search finds nothing.
        var findsNothing = typed == "" || typed.Contains('\0', StringComparison.Ordinal);
        var count = findsNothing ? 0 : store.Scalar<long>($"""
            SELECT count(*) FROM groups WHERE is_searchable = 1 AND name LIKE {pattern} ESCAPE '\'
            """);
        var ids = findsNothing ? [] : store.Query(
            $"""
            SELECT id FROM groups WHERE is_searchable = 1 AND name LIKE {pattern} ESCAPE '\'
            ORDER BY name = {typed} DESC, xp DESC, id LIMIT {size} OFFSET {(long)(page - 1) * size}
            """,
            row => row.GetInt32(0));
        return Page([.. ids.Select(id => (JsonNode)View(id, playerId))], count, page, size,
            $"/api/social/group/search/?name={Uri.EscapeDataString(typed)}&page=");
    }

    /// <summary>A group as anyone may read it. Its members are hidden from outsiders when it hides them; its wallet shows only to members.</summary>
    private JsonObject View(int groupId, int readerId)
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        var level = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp);
        var next = GroupNumbers.After(GroupNumbers.GroupLevels, level);
        var isMember = membership.IsMember(groupId, readerId);
        var members = Members(groupId);
        var owner = members.First(member => member.Role == GroupRole.Owner);
        var discountLasts = group.DiscountUntil is { } until && until > time.GetUtcNow().ToUnixTimeSeconds();
        var view = new JsonObject
        {
            ["id"] = group.Id,
            ["name"] = group.Name,
            ["info"] = group.Info,
            ["image"] = new JsonObject { ["current"] = group.Avatar },
            ["banner"] = group.Banner is { } banner ? BannerView(banner) : null,
            ["owner"] = Profiles.Public(players.Get(owner.PlayerId)),
            ["members"] = !isMember && group.HideMembers ? new JsonArray() : new JsonArray([.. members.Select(MemberView)]),
            ["type"] = TypeView(),
            ["created_time"] = DateTimeOffset.FromUnixTimeSeconds(group.Created).ToString("O", CultureInfo.InvariantCulture),
            ["invite_link"] = "",
            ["pinned_messages"] = "",
            ["inventory"] = InventoryOf(groupId),
            ["allow_members_add_user"] = false,
            ["is_searchable"] = group.IsSearchable,
            ["hide_members"] = group.HideMembers,
            ["join_member_state"] = StateName(group.JoinState),
            ["capacity"] = GroupNumbers.PlacesOf(level),
            ["members_count"] = members.Count,
            ["xp"] = group.Xp,
            ["minimum_cup"] = group.MinimumCup,
            ["level"] = LevelView(level, withRewards: false),
            ["next_level"] = next is null ? null : LevelView(next, withRewards: false),
            ["has_discount"] = discountLasts,
        };
        if (discountLasts)
        {
            view["discount"] = new JsonObject
            {
                ["discount"] = group.Discount,
                ["expiration_time"] = DateTimeOffset.FromUnixTimeSeconds(group.DiscountUntil!.Value).ToString("O", CultureInfo.InvariantCulture),
            };
        }

        if (isMember && WalletOf(groupId) is { } wallet)
            view["wallet"] = wallet;
        return view;
    }

    private JsonArray Invitations(int playerId) =>
    [
        .. store.Query(
            $"SELECT group_id, inviter_id, created FROM group_invitations WHERE player_id = {playerId} ORDER BY created DESC",
            row => (Group: row.GetInt32(0), Inviter: row.GetInt32(1), Created: row.GetInt64(2)))
            .Select(invitation => (Invitation: invitation, Group: Find(invitation.Group), Inviter: players.Find(invitation.Inviter)))
            .Where(found => found.Group is not null && found.Inviter is not null)
            .Select(found => (JsonNode)new JsonObject
            {
                ["group"] = new JsonObject
                {
                    ["id"] = found.Group!.Id,
                    ["name"] = found.Group.Name,
                    ["image"] = new JsonObject { ["current"] = found.Group.Avatar },
                    ["info"] = found.Group.Info,
                    ["my_role"] = "",
                    ["level"] = new JsonObject { ["id"] = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, found.Group.Xp).Id },
                },
                ["inviter"] = new JsonObject
                {
                    ["id"] = found.Inviter!.Id,
                    ["profile_name"] = found.Inviter.ProfileName,
                    ["avatar"] = new JsonObject { ["current"] = found.Inviter.Avatar },
                },
                ["created_time"] = DateTimeOffset.FromUnixTimeSeconds(found.Invitation.Created).ToString("O", CultureInfo.InvariantCulture),
            }),
    ];

    /// <summary>The players who wait for an answer to join, oldest first; only the group's owner and admins may see them.</summary>
    private JsonArray JoinRequests(int groupId, int playerId)
    {
        _ = Find(groupId) ?? throw GroupRefusal.NotFound();
        Demand(groupId, playerId, GroupRole.Admin);
        return
        [
            .. store.Query(
                $"SELECT player_id, created FROM group_join_requests WHERE group_id = {groupId} ORDER BY created, player_id",
                row => (Player: row.GetInt32(0), Created: row.GetInt64(1)))
                .Select(request => (request.Created, Player: players.Find(request.Player)))
                .Where(found => found.Player is not null)
                .Select(found => (JsonNode)new JsonObject
                {
                    ["user"] = Profiles.Public(found.Player!),
                    ["created_time"] = DateTimeOffset.FromUnixTimeSeconds(found.Created).ToString("O", CultureInfo.InvariantCulture),
                }),
        ];
    }

    // Settings, rename and deletion.

    private object UpdateSettings(int groupId, int playerId, Settings body) => store.Transaction(() =>
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        Demand(groupId, playerId, GroupRole.Admin);
        var level = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp);
        var changed = group;
        if (body.Name is not null && GroupTexts.Name(body.Name) is var name && name != group.Name)
        {
            if (NameTaken(name, groupId))
                throw GroupRefusal.Conflict("name_taken", "گروهی با این نام هست؛ نام دیگری انتخاب کن.");
            Charge(playerId, GroupNumbers.RenameCost, "سکه کافی برای تغییر نام نداری");
            changed = changed with { Name = name };
        }

        if (body.Info is not null)
            changed = changed with { Info = GroupTexts.Info(body.Info) };
        if (body.IsSearchable is { } searchable && searchable != group.IsSearchable)
        {
            Unlocked(level, GroupNumbers.SearchableFromLevel);
            changed = changed with { IsSearchable = searchable };
        }

        if (body.HideMembers is { } hide && hide != group.HideMembers)
        {
            Unlocked(level, GroupNumbers.HideMembersFromLevel);
            changed = changed with { HideMembers = hide };
        }

        if (body.MinimumCup is { } cups)
        {
            if (cups < 0 || cups > GroupNumbers.MinimumCupHighest)
                throw GroupRefusal.Invalid($"حداقل جام باید بین ۰ تا {GroupTexts.Digits(GroupNumbers.MinimumCupHighest)} باشد.");
            changed = changed with { MinimumCup = cups };
        }

        if (body.JoinMemberState is { } state)
            changed = changed with { JoinState = StateNamed(state) };
        if (body.Image is { } image and not 0)
            changed = changed with { Avatar = AvatarInInventory?.Invoke(groupId, image) ?? throw NotOwnedItem() };
        if (body.Banner is { } banner and not 0)
            changed = changed with { Banner = BannerInInventory?.Invoke(groupId, banner) ?? throw NotOwnedItem() };

        store.Execute($"""
            UPDATE groups SET name = {changed.Name}, info = {changed.Info}, avatar = {changed.Avatar}, banner = {changed.Banner},
                join_member_state = {changed.JoinState}, hide_members = {changed.HideMembers}, is_searchable = {changed.IsSearchable},
                minimum_cup = {changed.MinimumCup}
            WHERE id = {groupId}
            """);
        return new JsonObject
        {
            ["code"] = "ok",
            ["name"] = changed.Name,
            ["image"] = new JsonObject { ["current"] = changed.Avatar },
            ["info"] = changed.Info,
            ["is_searchable"] = changed.IsSearchable,
            ["hide_members"] = changed.HideMembers,
            ["minimum_cup"] = changed.MinimumCup,
            ["join_member_state"] = StateName(changed.JoinState),
            ["banner"] = changed.Banner is { } art ? BannerView(art) : null,
        };
    });

    /// <summary>Only the owner deletes; every member is told, and leaves the group's room.</summary>
    private object Delete(int groupId, int playerId) => store.Transaction(() =>
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        Demand(groupId, playerId, GroupRole.Owner);
        var members = membership.MembersOf(groupId);
        store.Execute($"DELETE FROM groups WHERE id = {groupId}");
        var payload = Event(group, null, "گروه حذف شد.");
        foreach (var member in members)
        {
            membership.TellLeft(groupId, member);
            store.AfterCommit(() => Told?.Invoke(member, "group_deleted", payload));
        }

        return Reply.Done;
    });

    // Membership: leaving, joining, invitations and join requests.

    /// <summary>An owner who leaves takes the group with them.</summary>
    private object Leave(int groupId, int playerId) => store.Transaction(() =>
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        var role = membership.RoleOf(groupId, playerId) ?? throw GroupRefusal.NotMember();
        if (role == GroupRole.Owner)
            return Delete(groupId, playerId);
        var leaver = players.Get(playerId);
        store.Execute($"DELETE FROM group_members WHERE group_id = {groupId} AND player_id = {playerId}");
        TellGroup(groupId, GroupChatEvent.MemberLeft, GroupChatRooms.Texts.Left(leaver.ProfileName), playerId);
        membership.TellLeft(groupId, playerId);
        return Reply.Done;
    });

    /// <summary>Joins an open group at once; asks to join one that takes requests; a closed group takes only whom it invites.</summary>
    private object Join(int groupId, Player player)
    {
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
                    EnsureMayJoin(group, player);
                    var asked = store.Execute($"""
                        INSERT INTO group_join_requests (group_id, player_id, created)
                        VALUES ({groupId}, {player.Id}, {time.GetUtcNow().ToUnixTimeSeconds()}) ON CONFLICT DO NOTHING
                        """);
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
            if (store.Scalar<long>($"SELECT count(*) FROM group_invitations WHERE group_id = {groupId}") >= GroupNumbers.PendingInvitations)
                throw GroupRefusal.Conflict("too_many_invitations", "دعوت‌های بی‌جواب این گروه زیاد شده؛ کمی صبر کن.");
            if (!AddInvitation(groupId, inviter, invitee.Id, time.GetUtcNow().ToUnixTimeSeconds()))
                throw GroupRefusal.Conflict("already_invited", "این بازیکن قبلاً دعوت شده است.");
        });
        return Reply.Done;
    }

    private object AcceptInvitation(int groupId, Player player)
    {
        store.Transaction(() =>
        {
            var group = Find(groupId) ?? throw GroupRefusal.NotFound();
            if (store.Execute($"DELETE FROM group_invitations WHERE group_id = {groupId} AND player_id = {player.Id}") == 0)
                throw new GroupRefusal(StatusCodes.Status404NotFound, "invitation_not_found", "دعوتی از این گروه نداری.");
            AddMember(group, player);
        });
        return Reply.Done;
    }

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
        var requesterId = int.TryParse(body.RequestingPlayerId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw GroupRefusal.Invalid("بازیکن درخواست‌دهنده درست نیست.");
        if (store.Execute($"DELETE FROM group_join_requests WHERE group_id = {groupId} AND player_id = {requesterId}") == 0)
            throw new GroupRefusal(StatusCodes.Status404NotFound, "request_not_found", "این بازیکن درخواست عضویت نداده است.");
        if (!accept)
            return Reply.Done;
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
        if (target != from)
        {
            throw GroupRefusal.Conflict(
                "wrong_role", to == GroupRole.Admin ? "این بازیکن همین حالا ادمین است." : "این بازیکن ادمین نیست.");
        }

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
        _ = membership.RoleOf(groupId, targetId) ?? throw TargetNotMember();
        var nickname = GroupTexts.Nickname(body.Nickname);
        store.Execute($"UPDATE group_members SET nickname = {nickname} WHERE group_id = {groupId} AND player_id = {targetId}");
        return Reply.Done;
    });

    // Level tables.

    private static JsonObject LevelPage(IReadOnlyList<GroupLevel> table, int page, bool isGroups)
    {
        if (page < 1)
            throw GroupRefusal.Invalid("شمارهٔ صفحه درست نیست.");
        JsonArray rows = page == 1 ? [.. table.Select(level => (JsonNode)LevelView(level, isGroups))] : [];
        return Page(rows, table.Count, page, table.Count, isGroups ? "/api/social/group/level/?page=" : "/api/social/group_member/level/?page=");
    }

    private static JsonObject LevelConfiguration()
    {
        static JsonObject Option(int levelId) => new() { ["id"] = levelId, ["threshold"] = GroupNumbers.Level(levelId).Threshold };
        return new()
        {
            ["searchable_option"] = Option(GroupNumbers.SearchableFromLevel),
            ["hide_members"] = Option(GroupNumbers.HideMembersFromLevel),
            ["nickname_level"] = Option(GroupNumbers.NicknamesFromLevel),
        };
    }

    // The pieces that the routes share.

    private static int Group_(Call call) => call.Route<int>("id");

    private static GroupRefusal TargetNotMember() =>
        new(StatusCodes.Status404NotFound, "member_not_found", "این بازیکن عضو گروه نیست.");

    private static GroupRefusal NotOwnedItem() =>
        GroupRefusal.Conflict("item_not_owned", "گروه این آیتم را ندارد.");

    private static void Unlocked(GroupLevel level, int from)
    {
        if (level.Id < from)
            throw new GroupRefusal(StatusCodes.Status403Forbidden, "level_locked", $"گروه شما هنوز به سطح {GroupTexts.Digits(from - 1)} نرسیده است.");
    }

    /// <summary>The caller's role, when it is at least <paramref name="least"/>.</summary>
    private GroupRole Demand(int groupId, int playerId, GroupRole least)
    {
        var role = membership.RoleOf(groupId, playerId) ?? throw GroupRefusal.NotMember();
        return role >= least ? role : throw GroupRefusal.NoRight();
    }

    private void Charge(int playerId, Money cost, string tooLittle)
    {
        try
        {
            wallets.Withdraw(playerId, cost);
        }
        catch (ApiException)
        {
            throw new GroupRefusal(StatusCodes.Status402PaymentRequired, "not_enough_credits", tooLittle);
        }
    }

    private void EnsureRoomForAnotherGroup(int playerId)
    {
        if (membership.GroupsOf(playerId).Count >= GroupNumbers.GroupsPerPlayer)
            throw GroupRefusal.Conflict("too_many_groups", $"نمی‌توانی عضو بیش از {GroupTexts.Digits(GroupNumbers.GroupsPerPlayer)} گروه باشی.");
    }

    /// <summary>What every way into a group checks, at the moment of joining.</summary>
    private void EnsureMayJoin(GroupRow group, Player player)
    {
        if (membership.IsMember(group.Id, player.Id))
            throw GroupRefusal.Conflict("already_member", "همین حالا عضو این گروهی.");
        EnsureRoomForAnotherGroup(player.Id);
        if (membership.MembersOf(group.Id).Count >= GroupNumbers.PlacesOf(GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp)))
            throw GroupRefusal.Conflict("group_full", "ظرفیت این گروه پر است.");
        if (player.Cup < group.MinimumCup)
            throw GroupRefusal.Conflict("not_enough_cups", $"برای پیوستن به این گروه دست‌کم {GroupTexts.Digits(group.MinimumCup)} جام لازم است.");
    }

    private void AddMember(GroupRow group, Player player)
    {
        EnsureMayJoin(group, player);
        store.Execute($"""
            INSERT INTO group_members (group_id, player_id, role, joined)
            VALUES ({group.Id}, {player.Id}, 'member', {time.GetUtcNow().ToUnixTimeSeconds()})
            """);
        store.Execute($"DELETE FROM group_invitations WHERE group_id = {group.Id} AND player_id = {player.Id}");
        store.Execute($"DELETE FROM group_join_requests WHERE group_id = {group.Id} AND player_id = {player.Id}");
        membership.TellJoined(group.Id, player.Id);
        TellGroup(group.Id, GroupChatEvent.NewMember, GroupChatRooms.Texts.Joined(player.ProfileName), player.Id);
    }

    private bool AddInvitation(int groupId, Player inviter, int inviteeId, long now)
    {
        if (store.Execute($"""
            INSERT INTO group_invitations (group_id, player_id, inviter_id, created) VALUES ({groupId}, {inviteeId}, {inviter.Id}, {now})
            ON CONFLICT DO NOTHING
            """) == 0)
            return false;
        var group = Find(groupId)!;
        var payload = new JsonObject { ["inviter"] = UserView(inviter), ["group"] = GroupBrief(group) };
        store.AfterCommit(() => Told?.Invoke(inviteeId, "group_invited", payload));
        return true;
    }

    /// <summary>
    /// The player that an invitation names, by code or by phone number. A phone number finds only a player who lets themself
    /// be found, and a player may look up only so many numbers in a while.
    /// </summary>
    private Player FindInvitee(Player inviter, Invitee body)
    {
        Player? found;
        if (!string.IsNullOrWhiteSpace(body.QuorvelId))
            found = players.WithPublicCode(body.QuorvelId.Trim()) is { } coded && (coded.IsSearchable || AreFriends(inviter.Id, coded.Id)) ? coded : null;
        else if (!string.IsNullOrWhiteSpace(body.MobileNumber))
        {
            if (!mobileLookups.TryCount(inviter.Id))
                throw new GroupRefusal(StatusCodes.Status429TooManyRequests, "too_many_lookups", "چند دقیقه صبر کن و دوباره امتحان کن.");
            found = Addresses.TryMobile(body.MobileNumber) is { } mobile && players.WithMobile(mobile) is { IsSearchable: true } numbered
                ? numbered
                : null;
        }
        else
            throw GroupRefusal.Invalid("کد بازیکن یا شمارهٔ موبایلش را بنویس.");
        return found ?? throw new GroupRefusal(StatusCodes.Status404NotFound, "player_not_found", "بازیکنی با این مشخصات پیدا نشد.");
    }


    private bool AreFriends(int one, int other) => one != other && store.Scalar<long>($"""
        SELECT count(*) FROM friendships WHERE accepted = 1
            AND min(sender_id, receiver_id) = {Math.Min(one, other)} AND max(sender_id, receiver_id) = {Math.Max(one, other)}
        """) > 0;

    private bool NameTaken(string name, int? exceptGroup) =>
        store.Scalar<long>($"SELECT count(*) FROM groups WHERE name = {name} AND id <> {exceptGroup ?? 0}") > 0;

    private IEnumerable<int> Deciders(int groupId) => store.Query(
        $"SELECT player_id FROM group_members WHERE group_id = {groupId} AND role IN ('owner', 'admin')", row => row.GetInt32(0));

    private void TellGroup(int groupId, GroupChatEvent kind, string line, int? playerId) =>
        store.AfterCommit(() => ToldGroup?.Invoke(groupId, kind, line, playerId, null));

    private GroupRow? Find(int groupId) => store.Query(
        $"SELECT * FROM groups WHERE id = {groupId}",
        row => new GroupRow(
            row.GetInt32(row.GetOrdinal("id")), row.GetString(row.GetOrdinal("name")), row.GetString(row.GetOrdinal("info")),
            row.GetString(row.GetOrdinal("avatar")), row.IsDBNull(row.GetOrdinal("banner")) ? null : row.GetString(row.GetOrdinal("banner")),
            (GroupAccessibility)row.GetInt32(row.GetOrdinal("join_member_state")), row.GetBoolean(row.GetOrdinal("hide_members")),
            row.GetBoolean(row.GetOrdinal("is_searchable")), row.GetInt32(row.GetOrdinal("minimum_cup")), row.GetInt32(row.GetOrdinal("xp")),
            row.GetDouble(row.GetOrdinal("discount")),
            row.IsDBNull(row.GetOrdinal("discount_until")) ? null : row.GetInt64(row.GetOrdinal("discount_until")),
            row.GetInt64(row.GetOrdinal("created")))).SingleOrDefault();

    private List<MemberRow> Members(int groupId) => store.Query(
        $"""
        SELECT player_id, role, nickname, xp FROM group_members WHERE group_id = {groupId}
        ORDER BY CASE role WHEN 'owner' THEN 0 WHEN 'admin' THEN 1 ELSE 2 END, xp DESC, joined
        """,
        row => new MemberRow(row.GetInt32(0), GroupMembership.RoleNamed(row.GetString(1)), row.GetString(2), row.GetInt32(3)));

    private JsonObject MemberView(MemberRow member)
    {
        var level = GroupNumbers.LevelOf(GroupNumbers.MemberLevels, member.Xp);
        var next = GroupNumbers.After(GroupNumbers.MemberLevels, level);
        return new()
        {
            ["user"] = Profiles.Public(players.Get(member.PlayerId)),
            ["role"] = GroupMembership.WireName(member.Role),
            ["status"] = presence(member.PlayerId),
            ["xp"] = member.Xp,
            ["nickname"] = member.Nickname,
            ["level"] = new JsonObject { ["id"] = level.Id, ["threshold"] = level.Threshold },
            ["next_level"] = next is null ? null : new JsonObject { ["id"] = next.Id, ["threshold"] = next.Threshold },
        };
    }

    private static JsonObject LevelView(GroupLevel level, bool withRewards)
    {
        var view = new JsonObject
        {
            ["id"] = level.Id,
            ["name"] = level.Name,
            ["threshold"] = level.Threshold,
            ["additional_member_reward"] = level.ExtraPlaces,
            ["discount"] = level.Discount > 0 ? level.Discount : null,
            ["discount_duration"] = null,
        };
        if (withRewards)
        {
            view["reward_package"] = level.Rewards is { Length: > 0 } rewards
                ? new JsonObject
                {
                    ["items"] = new JsonArray([.. rewards.Select(reward => (JsonNode)new JsonObject
                    {
                        ["amount"] = reward.Amount,
                        ["currency"] = new JsonObject
                        {
                            ["id"] = (int)reward.Currency,
                            ["type"] = 0,
                            ["name"] = reward.Currency.ToString().ToLowerInvariant(),
                            ["priority"] = (int)reward.Currency,
                        },
                    })]),
                }
                : null;
        }

        return view;
    }

    private static JsonObject TypeView() => new()
    {
        ["id"] = GroupNumbers.TypeId,
        ["type"] = GroupNumbers.TypeCode,
        ["name"] = GroupNumbers.TypeName,
        ["members_limit"] = GroupNumbers.MembersLimit,
        ["admin_limit"] = GroupNumbers.AdminLimit,
        ["pinned_messages_limit"] = GroupNumbers.PinnedMessagesLimit,
        ["owner_minimum_cup"] = GroupNumbers.OwnerMinimumCup,
        ["is_searchable"] = true,
        ["invitation_link"] = "",
        ["cost"] = CostView(GroupNumbers.CreationCost, 1),
        ["change_name_cost"] = CostView(GroupNumbers.RenameCost, 2),
    };

    private static JsonObject CostView(Money cost, int id) =>
        new() { ["id"] = id, ["amount"] = cost.Amount, ["currency"] = (int)cost.Currency };

    private static JsonObject BannerView(string art) =>
        new() { ["data"] = new JsonObject { ["image"] = new JsonObject { ["current"] = art } } };

    private static JsonObject GroupBrief(GroupRow group) => new() { ["id"] = group.Id, ["name"] = group.Name, ["info"] = group.Info };

    /// <summary>A member as the group events carry one; its name's key is spelled as the client reads it.</summary>
    private static JsonObject UserView(Player player) => new()
    {
        ["profile_Name"] = player.ProfileName,
        ["id"] = player.Id,
        ["avatar"] = new JsonObject { ["current"] = player.Avatar },
    };

    private JsonObject Event(GroupRow group, Player? player, string line) => new()
    {
        ["group_id"] = group.Id,
        ["group"] = GroupBrief(group),
        ["user"] = player is null ? null : UserView(player),
        ["message"] = new JsonObject { ["type"] = "system", ["message"] = line },
        ["date"] = time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
    };

    /// <summary>A page as every list of the meta server has it: "next" and "previous" are always there, null at the ends.</summary>
    private static JsonObject Page(JsonArray results, long count, int page, int size, string link) => new()
    {
        ["count"] = count,
        ["next"] = (long)page * size < count ? $"{link}{page + 1}" : null,
        ["previous"] = page > 1 ? $"{link}{page - 1}" : null,
        ["results"] = results,
    };

    private static string StateName(GroupAccessibility state) => state switch
    {
        GroupAccessibility.Closed => "close",
        GroupAccessibility.Open => "open",
        _ => "request_only",
    };

    private static GroupAccessibility StateNamed(string name) => name switch
    {
        "close" => GroupAccessibility.Closed,
        "open" => GroupAccessibility.Open,
        "request_only" => GroupAccessibility.RequestOnly,
        _ => throw GroupRefusal.Invalid("نوع عضویت گروه درست نیست."),
    };

    private enum GroupAccessibility
    {
        Closed = 0,
        Open = 1,
        RequestOnly = 2,
    }

    private sealed record GroupRow(
        int Id, string Name, string Info, string Avatar, string? Banner, GroupAccessibility JoinState, bool HideMembers,
        bool IsSearchable, int MinimumCup, int Xp, double Discount, long? DiscountUntil, long Created);

    private sealed record MemberRow(int PlayerId, GroupRole Role, string Nickname, int Xp);

    internal sealed record Creation(string Name, string AvatarId, string? Info = null, List<int>? PlayerIds = null);

    internal sealed record Settings(
        string? Name = null, int? Image = null, string? Info = null, bool? IsSearchable = null, bool? HideMembers = null,
        int? Banner = null, int? MinimumCup = null, string? JoinMemberState = null);

    internal sealed record Invitee(string? QuorvelId = null, string? MobileNumber = null);

    internal sealed record Requester(string RequestingPlayerId);

    internal sealed record Target(int PlayerId);

    internal sealed record NewNickname(string Nickname, string MemberId);
}
