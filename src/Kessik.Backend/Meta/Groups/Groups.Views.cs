/*
 * Builds the JSON in which clients read groups, their members, invitations, join requests and
 * levels; the SQL here only reads. View makes the full page of one group for one reader, and the
 * search turns each hit into such a page, so what a group hides from outsiders stays hidden there
 * too. Levels are worked out from xp on each read through GroupNumbers.LevelOf. Paged lists end in
 * Page, which adds the count and the links. The small builders make a new object for each call,
 * because a JsonNode can have only one parent and adding it to a second one throws.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.Groups;

/// <summary>
/// The groups as their members and others read them: a player's groups, the search, a group's page, the invitations and join
/// requests, the level tables, and the shapes the client reads.
/// </summary>
public sealed partial class Groups
{
    // Reading and finding groups.

    private JsonArray MyGroups(int playerId) =>
    [
        .. from groupId in membership.GroupsOf(playerId)
           let found = Find(groupId)
           where found is not null
           let activity = Activity(groupId)
           select (JsonNode)new JsonObject
           {
               // Groups that Find no longer returned were dropped above, before their activity was
               // asked for. The role falls back to Member if the membership row is gone by the
               // time it is read.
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

    private JsonObject Search(int playerId, string name, string code, int page)
    {
        // Pages count from 1. Zero or less would make the OFFSET below negative and "previous"
        // meaningless, so it is refused before any query.
        if (page < 1)
            throw GroupRefusal.Invalid("شمارهٔ صفحه درست نیست.");
        var typed = name.Trim();
        // LIKE reads % and _ as wildcards, so they are escaped to stand for themselves: "a_b"
        // becomes "%a\_b%". The backslash must be doubled first, or it would also double the ones
        // that the other two replacements add. The ESCAPE clause in the queries must name this
        // same character.
        var pattern = "%" + typed.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_") + "%";
        var size = GroupNumbers.SearchResultsPerPage;
        if (code != "")
            return SearchByCode(playerId, typed, pattern, code, page, size);

        // No name holds a NUL, and the store would read the pattern only up to it: such a search finds nothing.
        var findsNothing = typed == "" || typed.Contains('\0', StringComparison.Ordinal);
        // The count uses the same WHERE clause as the query for ids below. Change both together,
        // or the "next" link will point past the last page or stop short of it.
        var count = findsNothing ? 0 : store.Scalar<long>($"""
            SELECT count(*) FROM groups WHERE is_searchable = 1 AND name LIKE {pattern} ESCAPE '\'
            """);
        // A name equal to the typed text comes first, since the comparison gives 1 or 0 and is
        // sorted downwards; then come the groups with most xp. The id breaks ties, so a group
        // doesn't move between pages while nothing changes. The offset is computed as a long
        // because a huge page number times the page size would overflow an int.
        var ids = findsNothing ? [] : store.Query(
            $"""
            SELECT id FROM groups WHERE is_searchable = 1 AND name LIKE {pattern} ESCAPE '\'
            ORDER BY name = {typed} DESC, xp DESC, id LIMIT {size} OFFSET {(long)(page - 1) * size}
            """,
            row => row.GetInt32(0));
        // The name is escaped for the URL and repeated in the link, so the neighbouring page runs
        // the same search. With 25 hits and 10 to a page, page 2 gets a "next" since 20 is below
        // 25, while page 3 gets null.
        return Page([.. ids.Select(id => (JsonNode)View(id, playerId))], count, page, size,
            $"/api/social/group/search/?name={Uri.EscapeDataString(typed)}&page=");
    }

    /// <summary>
    /// The one group whose code was typed ("G-" and its id in seven digits), where the group lets itself be found and its name
    /// holds what was typed as a name, if anything was.
    /// </summary>
    private JsonObject SearchByCode(int playerId, string typed, string pattern, string code, int page, int size)
    {
        // The pattern takes exactly nine characters with a capital G, so "G-0000042" means group
        // 42, while "g-0000042" and "G-42" are refused. IsAsciiDigit keeps out Persian digits,
        // which int.Parse would throw on. Seven digits reach 9999999 at most, which fits an int.
        if (code is not ['G', '-', .. { Length: 7 } digits] || !digits.All(char.IsAsciiDigit))
            throw GroupRefusal.Invalid("شناسهٔ گروه باید G- و هفت رقم باشد.");
        var groupId = int.Parse(digits, CultureInfo.InvariantCulture);
        var found = typed.Contains('\0', StringComparison.Ordinal) ? 0 : store.Scalar<long>($"""
            SELECT count(*) FROM groups WHERE id = {groupId} AND is_searchable = 1 AND ({typed} = '' OR name LIKE {pattern} ESCAPE '\')
            """);
        // The single hit belongs to page 1. Later pages come back empty but keep the count and a
        // "previous" link.
        var ids = found == 0 || page > 1 ? [] : new[] { groupId };
        return Page([.. ids.Select(id => (JsonNode)View(id, playerId))], found, page, size,
            $"/api/social/group/search/?name={Uri.EscapeDataString(typed)}&code={Uri.EscapeDataString(code)}&page=");
    }

    /// <summary>A group as anyone may read it. Its members are hidden from outsiders when it hides them; its wallet shows only to members.</summary>
    private JsonObject View(int groupId, int readerId)
    {
        var group = Find(groupId) ?? throw GroupRefusal.NotFound();
        var level = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, group.Xp);
        var next = GroupNumbers.After(GroupNumbers.GroupLevels, level);
        var isMember = membership.IsMember(groupId, readerId);
        // The members are loaded even when the reader may not see them, because the owner and
        // "members_count" are taken from the list.
        var members = Members(groupId);
        // First throws when no member is the owner, so a group must have one at all times. Leave
        // keeps to this by deleting the group when its owner goes.
        var owner = members.First(member => member.Role == GroupRole.Owner);
        // The end is a Unix time in seconds and the comparison is strict, so a discount ending at
        // this very second is already over. It lapses by being compared with the clock on each
        // read.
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
        // "has_discount" is sent either way, but the "discount" object only while one runs. The
        // flag is true only if DiscountUntil has a value, which is why it may be read below
        // without a check.
        if (discountLasts)
        {
            view["discount"] = new JsonObject
            {
                ["discount"] = group.Discount,
                ["expiration_time"] = DateTimeOffset.FromUnixTimeSeconds(group.DiscountUntil!.Value).ToString("O", CultureInfo.InvariantCulture),
            };
        }

        // The "wallet" key is left out, not set to null, for an outsider or when WalletOf gives
        // nothing. "inventory" above, by contrast, goes to any reader.
        if (isMember && WalletOf(groupId) is { } wallet)
            view["wallet"] = wallet;
        return view;
    }

    /// <summary>
    /// The invitations that wait for this player, newest first. One whose group or inviter can't be
    /// found is left out of the list, though its row stays in the table.
    /// </summary>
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
        // The group is looked up before the role is checked, so a missing group is answered with
        // 404 and not as a lack of rights.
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
                    // Requests are ordered by whole seconds, and the player's id settles the order
                    // of those made in the same second. Players who can't be found were dropped
                    // above, which makes the non-null mark hold.
                    ["user"] = Profiles.Public(found.Player!),
                    ["created_time"] = DateTimeOffset.FromUnixTimeSeconds(found.Created).ToString("O", CultureInfo.InvariantCulture),
                }),
        ];
    }

    // Level tables.

    private static JsonObject LevelPage(IReadOnlyList<GroupLevel> table, int page, bool isGroups)
    {
        if (page < 1)
            throw GroupRefusal.Invalid("شمارهٔ صفحه درست نیست.");
        // The whole table is page 1. Passing its length to Page as both count and size makes
        // "next" null, since the length is never below itself; a later page is empty with a link
        // back.
        JsonArray rows = page == 1 ? [.. table.Select(level => (JsonNode)LevelView(level, isGroups))] : [];
        // The isGroups flag chooses the link here and, in the line above, whether rows carry
        // rewards: group levels have a "reward_package" key, member levels don't.
        return Page(rows, table.Count, page, table.Count, isGroups ? "/api/social/group/level/?page=" : "/api/social/group_member/level/?page=");
    }

    /// <summary>
    /// Tells the client from which level, and at what threshold, each option opens. SetNickname
    /// checks the same NicknamesFromLevel constant, so what the client shows and what the server
    /// enforces change together.
    /// </summary>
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

    private JsonObject MemberView(MemberRow member)
    {
        // A member's own xp is read against MemberLevels, not the GroupLevels that View uses, so
        // the same xp can give different levels. After the last level there is no next one and
        // "next_level" is null.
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

    /// <summary>
    /// A level as the tables and a group's page show it. A discount of 0 is sent as null, so the
    /// client sees no discount rather than one of nothing.
    /// </summary>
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
        // Without rewards asked for, the "reward_package" key is missing altogether. When asked
        // for, it is always there, and null for a level whose reward list is null or empty.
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

    /// <summary>
    /// Groups all get this one type, filled from GroupNumbers and not from the group's row. View
    /// calls it afresh for each group, since a shared object couldn't be placed under a second
    /// parent.
    /// </summary>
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

    /// <summary>
    /// The currency is a bare number here, unlike in LevelView, where it is an object with an id
    /// and a name.
    /// </summary>
    private static JsonObject CostView(Money cost, int id) =>
        new() { ["id"] = id, ["amount"] = cost.Amount, ["currency"] = (int)cost.Currency };

    /// <summary>
    /// Wraps the art in the nesting data, image, current. View sends null instead of this shape
    /// when the group has no banner.
    /// </summary>
    private static JsonObject BannerView(string art) =>
        new() { ["data"] = new JsonObject { ["image"] = new JsonObject { ["current"] = art } } };

    /// <summary>
    /// The short form of a group that events carry. It holds nothing that depends on the reader, so
    /// one object can go to several players, as Join does with its request.
    /// </summary>
    private static JsonObject GroupBrief(GroupRow group) => new() { ["id"] = group.Id, ["name"] = group.Name, ["info"] = group.Info };

    /// <summary>A member as the group events carry one; its name's key is spelled as the client reads it.</summary>
    private static JsonObject UserView(Player player) => new()
    {
        ["profile_Name"] = player.ProfileName,
        ["id"] = player.Id,
        ["avatar"] = new JsonObject { ["current"] = player.Avatar },
    };

    /// <summary>
    /// An event about the group as a whole has no player, and its "user" is then null while the key
    /// stays. The line travels as a message of type "system", dated in UTC at the moment the event
    /// is built.
    /// </summary>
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

    /// <summary>
    /// The reverse of StateNamed. A state other than closed or open falls to "request_only", so a
    /// new GroupAccessibility value needs its own arm here and there.
    /// </summary>
    private static string StateName(GroupAccessibility state) => state switch
    {
        GroupAccessibility.Closed => "close",
        GroupAccessibility.Open => "open",
        _ => "request_only",
    };

    /// <summary>
    /// Names are matched exactly, case included: "open" is read, "Open" is refused as invalid. An
    /// unknown name is never replaced by a default state.
    /// </summary>
    private static GroupAccessibility StateNamed(string name) => name switch
    {
        "close" => GroupAccessibility.Closed,
        "open" => GroupAccessibility.Open,
        "request_only" => GroupAccessibility.RequestOnly,
        _ => throw GroupRefusal.Invalid("نوع عضویت گروه درست نیست."),
    };
}
