/*
 * Serves the social group routes and holds the shared steps that change groups, their members and
 * their invitations. Map ties each address to a handler, which finds the group, checks the
 * caller's role or the conditions for joining, and then writes to the store. A broken rule leaves
 * a handler as a thrown GroupRefusal. The database holds the state, so checks and the writes that
 * depend on them belong in one transaction. Told and ToldGroup are raised through the store's
 * after-commit hook, while replies are returned directly.
 */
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
public sealed partial class Groups(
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
        // Doubled braces in the interpolated addresses leave a literal route parameter, so the
        // text becomes "/api/social/group/{id}/", from which Group_ reads the id. Handlers run
        // inside GroupRefusal.Guard, apart from the two that use nothing from the call.
        var signedIn = routes.SignedIn;
        const string Group = "/api/social/group/";
        signedIn.Post(Group, call => GroupRefusal.Guard(() => Create(call.Player, call.Body<Creation>())));
        signedIn.Get(Group, call => GroupRefusal.Guard(() => MyGroups(call.Player.Id)));
        signedIn.Get($"{Group}search/", call => GroupRefusal.Guard(() =>
            Search(call.Player.Id, call.Query<string>("name", ""), call.Query<string>("code", ""), call.Query("page", 1))));
        signedIn.Get($"{Group}types/", _ => new JsonArray(TypeView()));
        signedIn.Get($"{Group}received_invitations/", call => GroupRefusal.Guard(() => Invitations(call.Player.Id)));
        // Both level pages share one method: the table and the final flag tell group levels from
        // member levels, so a change in LevelPage reaches both addresses.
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
        // Accepting and declining differ only in the flag, which keeps the checks on the caller
        // and the request in one place.
        signedIn.Post($"{Group}{{id}}/accept_join_request/", call => GroupRefusal.Guard(() =>
            AnswerJoinRequest(Group_(call), call.Player.Id, call.Body<Requester>(), accept: true)));
        signedIn.Post($"{Group}{{id}}/decline_join_request/", call => GroupRefusal.Guard(() =>
            AnswerJoinRequest(Group_(call), call.Player.Id, call.Body<Requester>(), accept: false)));
        signedIn.Post($"{Group}{{id}}/kick/", call => GroupRefusal.Guard(() => Kick(Group_(call), call.Player.Id, call.Body<Target>().PlayerId)));
        // Promotion and demotion are one method with its two roles swapped: the role that the
        // target has to leave, then the one they get. Swapping these arguments would turn one
        // route into the other.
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
        // Zero is allowed: it writes the same totals back and reaches no level. A negative amount
        // throws before anything is read or written.
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        store.Transaction(() =>
        {
            var group = Find(groupId) ?? throw GroupRefusal.NotFound();
            if (membership.RoleOf(groupId, playerId) is null)
                throw GroupRefusal.NotMember();
            // The sum is made as a long, because two ints could overflow to a negative total. A
            // group at 2,147,483,600 that earns 100 stops at 2,147,483,647.
            var xp = (int)Math.Min((long)group.Xp + amount, int.MaxValue);
            store.Execute($"UPDATE groups SET xp = {xp} WHERE id = {groupId}");
            // The member's own total is capped inside the statement, since their old value is not
            // read here. It gets the full amount even when the group's total has hit its cap.
            store.Execute($"""
                UPDATE group_members SET xp = min(xp + {amount}, {int.MaxValue}) WHERE group_id = {groupId} AND player_id = {playerId}
                """);
            // The row was read before the update, so group.Xp is still the old total. Reading it
            // again here would make both levels equal, and no level would ever pay.
            var before = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp);
            var after = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, xp);
            // One large amount can cross several levels, and each counts: going from id 3 to id 5
            // handles 4 and 5, while 3 is left out because it was paid when it was reached.
            foreach (var reached in GroupNumbers.GroupLevels.Where(level => level.Id > before.Id && level.Id <= after.Id))
            {
                foreach (var member in membership.MembersOf(groupId))
                {
                    foreach (var reward in reached.Rewards ?? [])
                        wallets.Deposit(member, reward);
                }

                // A level without a discount leaves a running one alone. When several levels
                // reached at once have one, each overwrites the one before, so the last in table
                // order stays, with its time counted from now.
                if (reached.Discount > 0)
                {
                    var until = time.GetUtcNow().Add(GroupNumbers.DiscountLasts).ToUnixTimeSeconds();
                    store.Execute($"UPDATE groups SET discount = {reached.Discount}, discount_until = {until} WHERE id = {groupId}");
                }

                // The number told to players is one below the level's id, so reaching id 5 is
                // announced as level 4. Unlocked words its refusal by the same rule.
                TellGroup(groupId, GroupChatEvent.LeveledUp, GroupChatRooms.Texts.LeveledUp(reached.Id - 1), null);
            }
        });
    }

    // Making groups.

    private object Create(Player owner, Creation body)
    {
        var name = GroupTexts.Name(body.Name);
        var info = GroupTexts.Info(body.Info);
        if (!GroupNumbers.FreeAvatars.Contains(body.AvatarId))
            throw GroupRefusal.Invalid("این آواتار برای گروه نیست.");
        // Repeats are dropped before the limit is checked, so 7, 7, 9 counts as two invitations. A
        // missing list means that nobody is invited.
        var invited = (body.PlayerIds ?? []).Distinct().ToList();
        if (invited.Count > GroupNumbers.InvitedAtCreation)
            throw GroupRefusal.Invalid($"هنگام ساخت گروه حداکثر {GroupTexts.Digits(GroupNumbers.InvitedAtCreation)} دوست را می‌شود دعوت کرد.");
        // The checks that need no database are done by now. Inside, all refusals come before the
        // charge, and the charge, the group, its owner and the invitations are committed together
        // or not at all.
        var id = store.Transaction(() =>
        {
            if (owner.Cup < GroupNumbers.OwnerMinimumCup)
                throw GroupRefusal.Conflict("not_enough_cups", $"برای ساختن گروه دست‌کم {GroupTexts.Digits(GroupNumbers.OwnerMinimumCup)} جام لازم است.");
            EnsureRoomForAnotherGroup(owner.Id);
            if (NameTaken(name, null))
                throw GroupRefusal.Conflict("name_taken", "گروهی با این نام هست؛ نام دیگری انتخاب کن.");
            // The whole list is checked before anything is paid or written: a single player who is
            // not a friend refuses the creation. The owner's own id is refused too, as AreFriends
            // is false for oneself.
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
            // The owner's row is written directly instead of through AddMember, which gives the
            // role of member, checks the rules for joining and announces a newcomer in the chat.
            store.Execute($"""
                INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({groupId}, {owner.Id}, 'owner', {now})
                """);
            membership.TellJoined((int)groupId, owner.Id);
            foreach (var friend in invited)
                AddInvitation((int)groupId, owner, friend, now);
            return (int)groupId;
        });
        // The view is built once the transaction has returned, so it reads the group as it was
        // committed.
        return Reply.Created(View(id, owner.Id));
    }

    // Settings, rename and deletion.

    private object UpdateSettings(int groupId, int playerId, Settings body) => store.Transaction(() =>
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        Demand(groupId, playerId, GroupRole.Admin);
        var level = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp);
        // Changes gather in a copy of the row, and fields that the body leaves out keep their old
        // values. That lets the one UPDATE below write all the columns without losing any.
        var changed = group;
        // The comparison uses the name as GroupTexts.Name returns it, so sending the current name
        // again costs nothing and skips the check for a taken name.
        if (body.Name is not null && GroupTexts.Name(body.Name) is var name && name != group.Name)
        {
            if (NameTaken(name, groupId))
                throw GroupRefusal.Conflict("name_taken", "گروهی با این نام هست؛ نام دیگری انتخاب کن.");
            // The player who asks pays, even when an admin renames a group that someone else owns.
            // A refusal further down throws out of this same transaction, so the payment must stay
            // inside it.
            Charge(playerId, GroupNumbers.RenameCost, "سکه کافی برای تغییر نام نداری");
            changed = changed with { Name = name };
        }

        if (body.Info is not null)
            changed = changed with { Info = GroupTexts.Info(body.Info) };
        // The level matters only when the value changes. A client can therefore send its whole
        // settings form back from a group below that level, as long as this switch is as it was.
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

        // Both ends are allowed: 0 asks for no cups, and the highest value itself passes.
        if (body.MinimumCup is { } cups)
        {
            if (cups < 0 || cups > GroupNumbers.MinimumCupHighest)
                throw GroupRefusal.Invalid($"حداقل جام باید بین ۰ تا {GroupTexts.Digits(GroupNumbers.MinimumCupHighest)} باشد.");
            changed = changed with { MinimumCup = cups };
        }

        if (body.JoinMemberState is { } state)
            changed = changed with { JoinState = StateNamed(state) };
        // The number is an id in the group's inventory, and what gets stored is the art found for
        // it. Zero or nothing keeps the present avatar. A missing hook and an item that is not
        // found both give null, and so the same refusal.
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
        // The members are listed before the delete, because afterwards their rows can no longer be
        // counted on to say who must be told.
        var members = membership.MembersOf(groupId);
        store.Execute($"DELETE FROM groups WHERE id = {groupId}");
        // One payload object goes to all the members. Handlers should only read it: a JSON node
        // can have just one parent, so putting it into a larger document for a second member would
        // throw.
        var payload = Event(group, null, "گروه حذف شد.");
        foreach (var member in members)
        {
            membership.TellLeft(groupId, member);
            store.AfterCommit(() => Told?.Invoke(member, "group_deleted", payload));
        }

        return Reply.Done;
    });

    // The pieces that the routes share.

    private static int Group_(Call call) => call.Route<int>("id");

    private static GroupRefusal TargetNotMember() =>
        new(StatusCodes.Status404NotFound, "member_not_found", "این بازیکن عضو گروه نیست.");

    private static GroupRefusal NotOwnedItem() =>
        GroupRefusal.Conflict("item_not_owned", "گروه این آیتم را ندارد.");

    /// <summary>
    /// Compares ids but words the message with one less: with a threshold of 5, a group at id 4 is
    /// refused and reads that it has not reached level 4.
    /// </summary>
    private static void Unlocked(GroupLevel level, int from)
    {
        if (level.Id < from)
            throw new GroupRefusal(StatusCodes.Status403Forbidden, "level_locked", $"گروه شما هنوز به سطح {GroupTexts.Digits(from - 1)} نرسیده است.");
    }

    /// <summary>The caller's role, when it is at least <paramref name="least"/>.</summary>
    private GroupRole Demand(int groupId, int playerId, GroupRole least)
    {
        // An outsider and a member of too low a role get different refusals. The comparison relies
        // on the order of GroupRole, where a role with more rights must have the greater value.
        var role = membership.RoleOf(groupId, playerId) ?? throw GroupRefusal.NotMember();
        return role >= least ? role : throw GroupRefusal.NoRight();
    }

    /// <summary>
    /// Turns a refused withdrawal into a 402 with the caller's own wording. Any ApiException from
    /// the wallet is read as too little money; other exceptions pass through unchanged.
    /// </summary>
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
        // Membership is checked first, so someone already inside a full group hears that they are
        // a member and not that it is full.
        if (membership.IsMember(group.Id, player.Id))
            throw GroupRefusal.Conflict("already_member", "همین حالا عضو این گروهی.");
        EnsureRoomForAnotherGroup(player.Id);
        // Places follow from the level, which follows from the experience in the row passed in. A
        // stale row could give the wrong capacity, so read it in the transaction that adds the
        // member.
        if (membership.MembersOf(group.Id).Count >= GroupNumbers.PlacesOf(GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp)))
            throw GroupRefusal.Conflict("group_full", "ظرفیت این گروه پر است.");
        if (player.Cup < group.MinimumCup)
            throw GroupRefusal.Conflict("not_enough_cups", $"برای پیوستن به این گروه دست‌کم {GroupTexts.Digits(group.MinimumCup)} جام لازم است.");
    }

    /// <summary>
    /// Call this inside a transaction: the checks hold only if nobody else joins before the insert.
    /// Both the invitation and the join request are removed, whichever way the player came in, so
    /// neither can be answered later.
    /// </summary>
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

    /// <summary>
    /// Returns whether a new invitation was written. A repeated one conflicts with the existing
    /// row, changes nothing and sends no second event. The group must already exist, since its row
    /// is read back without a null check.
    /// </summary>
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
        // A code takes precedence: if it finds nobody, a phone number in the same body is not
        // tried. Friends can find by code a player who has turned off being searchable.
        if (!string.IsNullOrWhiteSpace(body.QuorvelId))
            found = players.WithPublicCode(body.QuorvelId.Trim()) is { } coded && (coded.IsSearchable || AreFriends(inviter.Id, coded.Id)) ? coded : null;
        else if (!string.IsNullOrWhiteSpace(body.MobileNumber))
        {
            // The limit is asked before the number is parsed, so mistyped numbers go through it
            // too. Lookups by code do not.
            if (!mobileLookups.TryCount(inviter.Id))
                throw new GroupRefusal(StatusCodes.Status429TooManyRequests, "too_many_lookups", "چند دقیقه صبر کن و دوباره امتحان کن.");
            found = Addresses.TryMobile(body.MobileNumber) is { } mobile && players.WithMobile(mobile) is { IsSearchable: true } numbered
                ? numbered
                : null;
        }
        else
            throw GroupRefusal.Invalid("کد بازیکن یا شمارهٔ موبایلش را بنویس.");
        // An unknown code, a malformed number and a player who may not be found all end in this
        // one answer.
        return found ?? throw new GroupRefusal(StatusCodes.Status404NotFound, "player_not_found", "بازیکنی با این مشخصات پیدا نشد.");
    }


    /// <summary>
    /// A friendship is one row whichever side sent the request, so both sides are compared as
    /// smaller and larger id: sender 9 with receiver 4 matches a question about 4 and 9 in either
    /// order. Requests not yet accepted do not count.
    /// </summary>
    private bool AreFriends(int one, int other) => one != other && store.Scalar<long>($"""
        SELECT count(*) FROM friendships WHERE accepted = 1
            AND min(sender_id, receiver_id) = {Math.Min(one, other)} AND max(sender_id, receiver_id) = {Math.Max(one, other)}
        """) > 0;

    /// <summary>
    /// A rename passes its own group's id so that the group does not clash with itself. Without
    /// one, 0 stands in and excludes nothing, which relies on no group having the id 0.
    /// </summary>
    private bool NameTaken(string name, int? exceptGroup) =>
        store.Scalar<long>($"SELECT count(*) FROM groups WHERE name = {name} AND id <> {exceptGroup ?? 0}") > 0;

    private IEnumerable<int> Deciders(int groupId) => store.Query(
        $"SELECT player_id FROM group_members WHERE group_id = {groupId} AND role IN ('owner', 'admin')", row => row.GetInt32(0));

    /// <summary>
    /// The handler is looked up and called only after the commit, so a change that is rolled back
    /// puts no line in the chat.
    /// </summary>
    private void TellGroup(int groupId, GroupChatEvent kind, string line, int? playerId) =>
        store.AfterCommit(() => ToldGroup?.Invoke(groupId, kind, line, playerId, null));

    /// <summary>
    /// Gives null when no group has the id. Columns are read by name, so their order in the table
    /// does not matter, but renaming one breaks this. The discount is returned even after its time
    /// has passed; compare DiscountUntil with the clock before using it.
    /// </summary>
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

    /// <summary>
    /// The owner comes first, then admins, then the rest; within a role, more experience goes first
    /// and the earlier joiner wins a tie. Columns are read by position here, so the SELECT list and
    /// the reader must change together.
    /// </summary>
    private List<MemberRow> Members(int groupId) => store.Query(
        $"""
        SELECT player_id, role, nickname, xp FROM group_members WHERE group_id = {groupId}
        ORDER BY CASE role WHEN 'owner' THEN 0 WHEN 'admin' THEN 1 ELSE 2 END, xp DESC, joined
        """,
        row => new MemberRow(row.GetInt32(0), GroupMembership.RoleNamed(row.GetString(1)), row.GetString(2), row.GetInt32(3)));

    /// <summary>
    /// These numbers are what join_member_state holds in the database, so renumbering them would
    /// change the meaning of stored groups.
    /// </summary>
    private enum GroupAccessibility
    {
        Closed = 0,
        Open = 1,
        RequestOnly = 2,
    }

    /// <summary>
    /// A snapshot of one row, not a live view: after an UPDATE it still has the old values. Both
    /// times are Unix seconds.
    /// </summary>
    private sealed record GroupRow(
        int Id, string Name, string Info, string Avatar, string? Banner, GroupAccessibility JoinState, bool HideMembers,
        bool IsSearchable, int MinimumCup, int Xp, double Discount, long? DiscountUntil, long Created);

    private sealed record MemberRow(int PlayerId, GroupRole Role, string Nickname, int Xp);

    /// <summary>
    /// GroupsJson reads these bodies with snake-case names and insists on parameters that have no
    /// default: here name and avatar_id must be sent, while info and player_ids may be left out.
    /// </summary>
    internal sealed record Creation(string Name, string AvatarId, string? Info = null, List<int>? PlayerIds = null);

    /// <summary>
    /// Null means that the setting was not sent and stays as it is, so a body may carry just one of
    /// them.
    /// </summary>
    internal sealed record Settings(
        string? Name = null, int? Image = null, string? Info = null, bool? IsSearchable = null, bool? HideMembers = null,
        int? Banner = null, int? MinimumCup = null, string? JoinMemberState = null);

    internal sealed record Invitee(string? QuorvelId = null, string? MobileNumber = null);

    /// <summary>
    /// The id is text, so a client has to send it in quotes; a bare JSON number is not read as a
    /// string. Target below takes its id either way.
    /// </summary>
    internal sealed record Requester(string RequestingPlayerId);

    internal sealed record Target(int PlayerId);

    internal sealed record NewNickname(string Nickname, string MemberId);
}
