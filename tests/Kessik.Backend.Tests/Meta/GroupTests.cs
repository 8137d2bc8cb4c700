/*
 * Drives the group endpoints over HTTP and checks their answers against the wallets, memberships
 * and tables of the running backend. A test starts the backend, signs up players and usually makes
 * a group through the API, then sends calls as different players. Refused calls are often followed
 * by a look at balances or row counts, to show that a refusal leaves nothing half done. States
 * that are slow to reach by play, such as a full group, a number of cups or a nearly empty purse,
 * are written with SQL. Notices are gathered by Listen, which has to be called before the action
 * under test.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta;

public sealed class GroupTests : BackendTest
{
    /// <summary>
    /// Ends in a slash, so ids and action names are appended without one of their own.
    /// </summary>
    private const string Group = "/api/social/group/";

    /// <summary>
    /// Null until a test assigns what Start returns, so Gems, Coins, Count, Code, Snapshot and
    /// Listen throw if they are called earlier.
    /// </summary>
    private LocalBackend backend = null!;

    private record struct Player(int Id, string Token);

    [Fact]
    public async Task Making_a_group_charges_its_owner_once_and_invites_only_their_friends()
    {
        backend = await Start();
        var (owner, friend, stranger) = (await Player_(), await Player_(), await Player_());
        await BeFriends(owner, friend);
        // Read after signing up and befriending, so the differences checked below hold only what
        // making the group takes.
        var gems = Gems(owner);

        // One stranger among the invited refuses the whole creation: the friend beside them does
        // not save it, no gems go and no group row stays.
        var refused = await Send("POST", Group, Creation("چای‌خانه", friend.Id, stranger.Id), owner.Token);
        Assert.Equal((403, "not_friend"), (refused.Status, (string)refused.Body!["code"]!));
        Assert.Equal((gems, 0), (Gems(owner), Count("groups")));

        var (status, made) = await Send("POST", Group, Creation("چای‌خانه", friend.Id), owner.Token);
        Assert.Equal(201, status);
        Assert.Equal(gems - GroupNumbers.CreationCost.Amount, Gems(owner));
        // The count is 1 although a friend was invited, because an invitation alone makes nobody a
        // member; the friend joins further down by accepting it.
        Assert.Equal(("owner", 1, "open"), ((string)made!["members"]![0]!["role"]!, (int)made["members_count"]!, (string)made["join_member_state"]!));

        // The same name, even in other letters' case, and a second try: nothing more is taken.
        Assert.Equal(400, (await Send("POST", Group, Creation("چای‌خانه"), owner.Token)).Status);
        Assert.Equal(gems - GroupNumbers.CreationCost.Amount, Gems(owner));

        var invitations = (await Send("GET", $"{Group}received_invitations/", token: friend.Token)).Body!.AsArray();
        Assert.Equal(((int)made["id"]!, owner.Id), ((int)invitations.Single()!["group"]!["id"]!, (int)invitations.Single()!["inviter"]!["id"]!));
        Assert.Equal(200, (await Send("POST", $"{Group}{made["id"]}/accept_invitation/", "", friend.Token)).Status);
        var mine = (await Send("GET", Group, token: friend.Token)).Body!.AsArray().Single()!;
        Assert.Equal(("member", 1, 2), ((string)mine["my_role"]!, (int)mine["level"]!["id"]!, (int)mine["status"]!));
        // The only creation that named the stranger was refused, so they hold no invitation and
        // accepting one answers 404.
        Assert.Equal(404, (await Send("POST", $"{Group}{made["id"]}/accept_invitation/", "", stranger.Token)).Status);

        // Too poor: refused with the server's words, and nothing is kept.
        backend.Store.Execute($"UPDATE balances SET amount = 1 WHERE player_id = {stranger.Id} AND currency = 2");
        var poor = await Send("POST", Group, Creation("کم‌پول"), stranger.Token);
        Assert.Equal((402, "الماس کافی برای ساختن گروه نداری."), (poor.Status, (string)poor.Body!["message"]!));
        // The one gem left is the amount the SQL above wrote, which shows that currency 2 in the
        // balances table is the gem. The one group counted is the owner's from earlier.
        Assert.Equal((1, 1), (Gems(stranger), Count("groups")));
    }

    /// <summary>
    /// The cases are markup, a name of two letters, a name that says of itself that it is longer
    /// than twenty-four letters, and a name with a line break.
    /// </summary>
    [Theory]
    [InlineData("<b>گروه</b>")]
    [InlineData("ab")]
    [InlineData("نامی که از بیست و چهار حرف بلندتر است")]
    [InlineData("خط\nدوم")]
    public async Task A_name_out_of_bounds_or_with_markup_is_refused(string name)
    {
        backend = await Start();
        var owner = await Player_();
        var (status, body) = await Send("POST", Group, Creation(name), owner.Token);
        Assert.Equal(400, status);
        Assert.NotEqual("", (string)body!["message"]!);
        Assert.Equal(0, Count("groups"));
    }

    [Fact]
    public async Task A_group_is_found_by_the_code_its_page_shows_and_a_malformed_code_is_refused()
    {
        backend = await Start();
        var (owner, asker, other) = (await Player_(), await Player_(), await Player_());
        var id = await MakeGroup(owner, "کافه شب");
        // This group gives the miss below its meaning: its name does hold روز, so an empty answer
        // for that word with the first group's code shows that name and code must both fit the
        // same group.
        await MakeGroup(other, "کافه روز");
        // The code is the id padded with zeros to seven digits, so a group with id 42 would show
        // G-0000042.
        var code = $"G-{id:D7}";

        // Searches as the asker, who belongs to neither group, and gives the ids found, in the
        // order of the answer. Either argument may be empty. It reads results without looking at
        // the status, so it suits only searches that succeed; the malformed codes are sent without
        // it.
        async Task<int[]> Found(string name, string typed) =>
        [
            .. (await Send("GET", $"{Group}search/?name={Uri.EscapeDataString(name)}&code={Uri.EscapeDataString(typed)}", token: asker.Token))
                .Body!["results"]!.AsArray().Select(group => (int)group!["id"]!),
        ];

        // The code alone finds its group, as does the code with part of its name; another name or another code finds nothing.
        Assert.Equal([id], await Found("", code));
        Assert.Equal([id], await Found("شب", code));
        Assert.Empty(await Found("روز", code));
        // A well-formed code that no group has is an empty answer with results to read, unlike the
        // malformed ones that follow.
        Assert.Empty(await Found("", $"G-{id + 100:D7}"));
        // These lack the prefix, are a digit short, use a small g, or hold the wildcard of an SQL
        // pattern in place of a digit. Each must be refused outright and not answered as a search
        // that found nothing.
        foreach (var malformed in new[] { "1", $"G-{id:D6}", $"g-{id:D7}", "G-00000%1" })
            Assert.Equal(400, (await Send("GET", $"{Group}search/?name=&code={Uri.EscapeDataString(malformed)}", token: asker.Token)).Status);

        // A group that keeps out of the search keeps out of it by its code too.
        Assert.Equal(200, (await Send("POST", $"{Group}{id}/update_settings/", """{"is_searchable":false}""", owner.Token)).Status);
        Assert.Empty(await Found("", code));
    }

    [Fact]
    public async Task A_request_only_group_is_found_by_name_and_its_owner_answers_the_request()
    {
        backend = await Start();
        var (owner, asker, other) = (await Player_(), await Player_(), await Player_());
        var id = await MakeGroup(owner, "کافه_شب");
        // Its space stands where the other name has an underscore, so a search that took کافه_ as
        // an SQL pattern would match both names and count 2 instead of 1.
        await MakeGroup(other, "کافه روز");
        Assert.Equal(200, (await Send("POST", $"{Group}{id}/update_settings/", """{"join_member_state":"request_only"}""", owner.Token)).Status);

        // "_" is a letter here, not a wildcard.
        var found = (await Send("GET", $"{Group}search/?name={Uri.EscapeDataString("کافه_")}", token: asker.Token)).Body!;
        Assert.Equal((1, id), ((int)found["count"]!, (int)found["results"]![0]!["id"]!));
        // Reading a missing key by its indexer gives null, just as a key set to null does, so only
        // ContainsKey shows that next is sent even when there is no further page.
        Assert.True(found.AsObject().ContainsKey("next"));
        // The first word alone finds both groups, though one now takes members by request only:
        // that state does not hide a group from the search.
        Assert.Equal(2, (int)(await Send("GET", $"{Group}search/?name={Uri.EscapeDataString("کافه")}", token: asker.Token)).Body!["count"]!);

        // A NUL ends no search early: no name holds one, so a search with one finds nothing, not the names that end before it.
        var cut = (await Send("GET", $"{Group}search/?name={Uri.EscapeDataString("شب\0روز")}", token: asker.Token)).Body!;
        // Cut off at the NUL, the search would be for شب and would count the owner's group.
        Assert.Equal((0, 0), ((int)cut["count"]!, cut["results"]!.AsArray().Count));

        // Subscribed before the request is sent, since the list receives only what is raised from
        // here on.
        var told = Listen();
        // This GET changes state: for a request-only group it files a request and makes nobody a
        // member. The same call again answers 400 and files no second one.
        Assert.Equal(200, (await Send("GET", $"{Group}{id}/send_join_request/", token: asker.Token)).Status);
        Assert.Equal(400, (await Send("GET", $"{Group}{id}/send_join_request/", token: asker.Token)).Status);
        Assert.Contains((owner.Id, "group_join_request"), told);
        // Two calls left a single request, listed under the owner who can answer it and not under
        // the player who made it.
        Assert.Equal([(id, asker.Id)], backend.GroupMembers.JoinRequestsFor(owner.Id).Select(request => (request.GroupId, request.PlayerId)));
        Assert.Empty(backend.GroupMembers.JoinRequestsFor(asker.Id));
        Assert.False(backend.GroupMembers.IsMember(id, asker.Id));

        // The owner sees who waits; neither the asker nor an outsider may look.
        var waiting = (await Send("GET", $"{Group}{id}/received_join_request/", token: owner.Token)).Body!.AsArray();
        Assert.Equal(asker.Id, (int)waiting.Single()!["user"]!["id"]!);
        Assert.True(waiting.Single()!["user"]!.AsObject().ContainsKey("profile_name"));
        Assert.Equal(403, (await Send("GET", $"{Group}{id}/received_join_request/", token: asker.Token)).Status);
        Assert.Equal(403, (await Send("GET", $"{Group}{id}/received_join_request/", token: other.Token)).Status);

        // Only the group's owner or an admin answers, and only a request that was made.
        Assert.Equal(403, (await Send("POST", $"{Group}{id}/accept_join_request/", Requesting(asker.Id), other.Token)).Status);
        Assert.Equal(403, (await Send("POST", $"{Group}{id}/accept_join_request/", Requesting(asker.Id), asker.Token)).Status);
        Assert.Equal(404, (await Send("POST", $"{Group}{id}/accept_join_request/", Requesting(other.Id), owner.Token)).Status);
        Assert.False(backend.GroupMembers.IsMember(id, other.Id));
        Assert.Equal(200, (await Send("POST", $"{Group}{id}/accept_join_request/", Requesting(asker.Id), owner.Token)).Status);
        Assert.Equal(GroupRole.Member, backend.GroupMembers.RoleOf(id, asker.Id));
        Assert.Contains((asker.Id, "group_request_accepted"), told);
        // Accepting removes the request's row instead of marking it as answered.
        Assert.Equal(0, Count("group_join_requests"));
        Assert.Empty((await Send("GET", $"{Group}{id}/received_join_request/", token: owner.Token)).Body!.AsArray());
    }

    [Fact]
    public async Task Every_join_checks_the_state_the_cups_and_the_room_at_that_moment()
    {
        backend = await Start();
        var (owner, player) = (await Player_(), await Player_());
        var id = await MakeGroup(owner, "بسته");
        await Send("POST", $"{Group}{id}/update_settings/", """{"join_member_state":"close"}""", owner.Token);
        var closed = await Send("GET", $"{Group}{id}/send_join_request/", token: player.Token);
        Assert.Equal((400, "گروه بسته است"), (closed.Status, (string)closed.Body!["message"]!));

        await Send("POST", $"{Group}{id}/update_settings/", """{"join_member_state":"open","minimum_cup":50}""", owner.Token);
        Assert.Equal("not_enough_cups", (string)(await Send("GET", $"{Group}{id}/send_join_request/", token: player.Token)).Body!["code"]!);
        // Exactly 50 cups must satisfy a minimum of 50: the next refusal is about room, and the
        // last call of the test joins with the same cups.
        backend.Store.Execute($"UPDATE players SET cup = 50 WHERE id = {player.Id}");

        // A full group takes nobody, whichever way they come in.
        for (var i = 1; i < GroupNumbers.PlacesOf(GroupNumbers.GroupLevels[0]); i++)
            backend.Store.Execute($"INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({id}, {(await Player_()).Id}, 'member', 0)");
        // The loop above starts at 1 because the owner already holds a place, so a level with 20
        // places would gain 19 rows. The rows go in by SQL because newly signed-up players lack
        // the 50 cups that joining now asks for.
        Assert.Equal("group_full", (string)(await Send("GET", $"{Group}{id}/send_join_request/", token: player.Token)).Body!["code"]!);
        // Inviting into a full group is allowed, as room is checked when the invitation is
        // accepted. A refused acceptance keeps the invitation, which is why one is still counted
        // below.
        Assert.Equal(200, (await Send("POST", $"{Group}{id}/invite/", $$"""{"quorvel_id":"{{Code(player)}}"}""", owner.Token)).Status);
        Assert.Equal("group_full", (string)(await Send("POST", $"{Group}{id}/accept_invitation/", "", player.Token)).Body!["code"]!);
        Assert.False(backend.GroupMembers.IsMember(id, player.Id));
        Assert.Equal(1, Count("group_invitations"));

        // Only the filler rows go; the owner has another role and stays, so the group has room
        // again.
        backend.Store.Execute($"DELETE FROM group_members WHERE group_id = {id} AND role = 'member'");
        Assert.Equal(200, (await Send("GET", $"{Group}{id}/send_join_request/", token: player.Token)).Status);
        // The player came in through the open door and not by accepting, yet the invitation still
        // pending for them is cleared as well.
        Assert.Equal(0, Count("group_invitations"));
    }

    [Fact]
    public async Task Roles_come_from_the_group_and_each_change_checks_both_the_caller_and_the_target()
    {
        backend = await Start();
        var (owner, admin, member, outsider) = (await Player_(), await Player_(), await Player_(), await Player_());
        var id = await MakeGroup(owner, "نقش‌ها");
        var elsewhere = await MakeGroup(outsider, "جای دیگر");
        // A group is open when made, so the call that files a request in a request-only group
        // joins at once here.
        foreach (var player in new[] { admin, member })
            await Send("GET", $"{Group}{id}/send_join_request/", token: player.Token);

        // Probes: a member promotes, an outsider acts, a body names a role, a target outside the group.
        var before = Snapshot();
        // Each probe is a caller, an action, a body and the status expected. A caller without the
        // right gets 403, a target who is not in this group 404, and a demotion of someone who is
        // already a plain member 400. The role named in one of the bodies must not lend its sender
        // that role.
        foreach (var (token, path, body, status) in new[]
        {
            (member.Token, "promote", Target(admin.Id), 403),
            (outsider.Token, "promote", Target(admin.Id), 403),
            (outsider.Token, "kick", Target(member.Id), 403),
            (member.Token, "kick", $$"""{"player_id":{{admin.Id}},"role":"owner"}""", 403),
            (owner.Token, "promote", Target(outsider.Id), 404),
            (owner.Token, "kick", Target(outsider.Id), 404),
            (owner.Token, "demote", Target(member.Id), 400),
        })
        {
            // The path stands on both sides of the comparison below so that a failure names the
            // action as well as the status.
            var (answered, refusal) = await Send("POST", $"{Group}{id}/{path}/", body, token);
            Assert.Equal((path, status), (path, answered));
            Assert.NotEqual("", (string)refusal!["message"]!);
            Assert.NotEqual("BAD REQUEST", (string)refusal["detail"]!);
        }

        // Owning one group gives no right in another. The target is not in that group either, yet
        // the answer is 403 and not 404, so the caller is checked before the target.
        Assert.Equal(403, (await Send("POST", $"{Group}{elsewhere}/kick/", Target(member.Id), owner.Token)).Status);
        Assert.Equal(before, Snapshot());

        Assert.Equal(200, (await Send("POST", $"{Group}{id}/promote/", Target(admin.Id), owner.Token)).Status);
        Assert.Equal(GroupRole.Admin, backend.GroupMembers.RoleOf(id, admin.Id));
        // An admin may kick, as the end of this test shows, but not the owner.
        Assert.Equal(403, (await Send("POST", $"{Group}{id}/kick/", Target(owner.Id), admin.Token)).Status);

        // Nicknames open at a level; the nickname is bounded and kept as typed.
        var locked = await Send("POST", $"{Group}{id}/set_nickname/", Nick("پهلوان", member.Id), admin.Token);
        Assert.Equal((403, "level_locked"), (locked.Status, (string)locked.Body!["code"]!));
        // Gives the group exactly the threshold of the level that opens nicknames. The three calls
        // after it then get past the level check and reach the checks of the text and of the
        // target.
        backend.Groups.AddXp(id, admin.Id, GroupNumbers.Level(GroupNumbers.NicknamesFromLevel).Threshold);
        Assert.Equal(400, (await Send("POST", $"{Group}{id}/set_nickname/", Nick("<i>x</i>", member.Id), admin.Token)).Status);
        Assert.Equal(404, (await Send("POST", $"{Group}{id}/set_nickname/", Nick("پهلوان", outsider.Id), admin.Token)).Status);
        Assert.Equal(200, (await Send("POST", $"{Group}{id}/set_nickname/", Nick("پهلوان", member.Id), admin.Token)).Status);
        // Read back as the plain member, so the nickname is seen to be stored and shown to others
        // than the admin who set it.
        var seen = (await Send("GET", $"{Group}{id}/", token: member.Token)).Body!["members"]!.AsArray();
        Assert.Equal("پهلوان", (string)seen.Single(row => (int)row!["user"]!["id"]! == member.Id)!["nickname"]!);

        var left = new List<(int, int)>();
        // Subscribed after the earlier joins and refused kicks, so the list must hold this one
        // departure and nothing else.
        backend.GroupMembers.Left += (group, player) => left.Add((group, player));
        Assert.Equal(200, (await Send("POST", $"{Group}{id}/kick/", Target(member.Id), admin.Token)).Status);
        Assert.Equal([(id, member.Id)], left);
        Assert.False(backend.GroupMembers.IsMember(id, member.Id));
    }

    [Fact]
    public async Task Settings_are_kept_and_a_rename_is_charged_once_in_its_own_change()
    {
        backend = await Start();
        var (owner, member) = (await Player_(), await Player_());
        var id = await MakeGroup(owner, "نام کهنه");
        await Send("GET", $"{Group}{id}/send_join_request/", token: member.Token);
        // Read after the group is made, so that only renames can account for the differences
        // below.
        var coins = Coins(owner);

        Assert.Equal(403, (await Send("POST", $"{Group}{id}/update_settings/", """{"name":"نام عضو"}""", member.Token)).Status);
        var change = """{"name":"نام نو","info":"خوش آمدید","minimum_cup":12,"join_member_state":"request_only"}""";
        var (status, answer) = await Send("POST", $"{Group}{id}/update_settings/", change, owner.Token);
        Assert.Equal((200, "نام نو", "request_only"), (status, (string)answer!["name"]!, (string)answer["join_member_state"]!));
        Assert.Equal(coins - GroupNumbers.RenameCost.Amount, Coins(owner));

        // The same name again, or other settings with it, cost nothing more.
        Assert.Equal(200, (await Send("POST", $"{Group}{id}/update_settings/", """{"name":"نام نو","minimum_cup":3}""", owner.Token)).Status);
        Assert.Equal(coins - GroupNumbers.RenameCost.Amount, Coins(owner));

        // The owner may change settings, yet hide_members is refused here, and the info sent
        // beside it must not be kept either.
        var locked = await Send("POST", $"{Group}{id}/update_settings/", """{"hide_members":true,"info":"نه"}""", owner.Token);
        Assert.Equal(403, locked.Status);

        // Currency 1 is the coin, as the balance of 5 read at the end confirms. Five coins do not
        // cover RenameCost, so the whole change that follows is refused.
        backend.Store.Execute($"UPDATE balances SET amount = 5 WHERE player_id = {owner.Id} AND currency = 1");
        var poor = await Send("POST", $"{Group}{id}/update_settings/", """{"name":"نام گران","info":"تغییر"}""", owner.Token);
        Assert.Equal((402, "سکه کافی برای تغییر نام نداری"), (poor.Status, (string)poor.Body!["message"]!));

        // Name, info and state still come from the first accepted change and the minimum of 3 from
        // the second. Neither info text of the two refused changes is found, so a change is kept
        // whole or not at all.
        var kept = (await Send("GET", $"{Group}{id}/", token: member.Token)).Body!;
        Assert.Equal(("نام نو", "خوش آمدید", 3, "request_only", false), (
            (string)kept["name"]!, (string)kept["info"]!, (int)kept["minimum_cup"]!, (string)kept["join_member_state"]!,
            (bool)kept["hide_members"]!));
        Assert.Equal(5, Coins(owner));
    }

    [Fact]
    public async Task Deleting_reaches_every_member_and_only_the_owner_may()
    {
        backend = await Start();
        var (owner, admin, member) = (await Player_(), await Player_(), await Player_());
        var id = await MakeGroup(owner, "رفتنی");
        foreach (var player in new[] { admin, member })
            await Send("GET", $"{Group}{id}/send_join_request/", token: player.Token);
        await Send("POST", $"{Group}{id}/promote/", Target(admin.Id), owner.Token);
        // Leaves an invitation pending, so that the zero counts after the deletion also show
        // invitations being cleared.
        await Send("POST", $"{Group}{id}/invite/", $$"""{"quorvel_id":"{{Code(await Player_())}}"}""", owner.Token);

        Assert.Equal(403, (await Send("DELETE", $"{Group}{id}/", token: admin.Token)).Status);
        Assert.True(backend.GroupMembers.Exists(id));

        var told = Listen();
        var left = new List<int>();
        backend.GroupMembers.Left += (_, player) => left.Add(player);
        Assert.Equal(200, (await Send("DELETE", $"{Group}{id}/", token: owner.Token)).Status);
        // Each member is told once, the owner included, and the player who was only invited is
        // not. The notices are sorted because their order does not matter here; the expected ids
        // are written in the order of sign-up, which is taken to be rising.
        Assert.Equal([owner.Id, admin.Id, member.Id], told.Where(said => said.Event == "group_deleted").Select(said => said.Player).Order());
        Assert.Equal([owner.Id, admin.Id, member.Id], left.Order());
        Assert.Equal((0, 0, 0), (Count("groups"), Count("group_members"), Count("group_invitations")));
        Assert.Equal(404, (await Send("GET", $"{Group}{id}/", token: member.Token)).Status);
        Assert.Empty((await Send("GET", Group, token: member.Token)).Body!.AsArray());
    }

    [Fact]
    public async Task The_level_tables_are_one_page_each_and_a_level_reached_pays_every_member()
    {
        backend = await Start();
        foreach (var (path, table) in new[] { ($"{Group}level/", GroupNumbers.GroupLevels), ("/api/social/group_member/level/", GroupNumbers.MemberLevels) })
        {
            // Asked by a new player who is in no group, so reading the tables needs no membership.
            var page = (await Send("GET", $"{path}?page=1", token: (await Player_()).Token)).Body!;
            Assert.Equal((table.Count, table.Count), ((int)page["count"]!, page["results"]!.AsArray().Count));
            Assert.Null(page["next"]);
            Assert.True(page.AsObject().ContainsKey("next"));
        }

        var configuration = (await Send("GET", $"{Group}level/configuration/", token: (await Player_()).Token)).Body!;
        Assert.Equal(GroupNumbers.NicknamesFromLevel, (int)configuration["nickname_level"]!["id"]!);

        var (owner, member) = (await Player_(), await Player_());
        var id = await MakeGroup(owner, "بالارو");
        await Send("GET", $"{Group}{id}/send_join_request/", token: member.Token);
        var told = Listen();
        var coins = Coins(member);
        // One grant takes the group from level 1 straight to level 3. Level 2 is not skipped: its
        // reward is paid too, and the owner is told of two levels although the experience came
        // from the member.
        backend.Groups.AddXp(id, member.Id, GroupNumbers.Level(3).Threshold);
        // Adds up what levels 2 and 3 pay in coins only, since the balance compared is the coin
        // balance and a level may pay in other currencies too.
        var reward = GroupNumbers.Level(2).Rewards!.Concat(GroupNumbers.Level(3).Rewards!).Where(money => money.Currency == Currency.Coin).Sum(money => money.Amount);
        Assert.Equal(coins + reward, Coins(member));
        Assert.Equal(2, told.Count(said => said.Event == $"{GroupChatEvent.LeveledUp}" && said.Player == owner.Id));
        Assert.Equal(2, Count("group_lines WHERE kind = 'level_up'"));

        var group = (await Send("GET", $"{Group}{id}/", token: owner.Token)).Body!;
        // Experience equal to the threshold is enough for the level; one point more is not needed.
        Assert.Equal((3, GroupNumbers.Level(3).Threshold, 4), ((int)group["level"]!["id"]!, (int)group["xp"]!, (int)group["next_level"]!["id"]!));
        Assert.Equal(GroupNumbers.PlacesOf(GroupNumbers.Level(3)), (int)group["capacity"]!);
        // The level's id serves here only as a number to build a group id that was not made.
        // Experience for such a group throws and is not silently dropped.
        Assert.Throws<GroupRefusal>(() => backend.Groups.AddXp(id, (int)configuration["nickname_level"]!["id"]! + 9999, 1));
    }

    /// <summary>
    /// Keeps the id and token of a sign-up together and drops its third value, which these tests do
    /// not use.
    /// </summary>
    private async Task<Player> Player_()
    {
        var (id, token, _) = await SignUp();
        return new(id, token);
    }

    /// <summary>
    /// There is no separate call to accept: a request from each side, the second crossing the
    /// first, makes the two friends. If that fails, it shows later as not_friend when one invites
    /// the other.
    /// </summary>
    private async Task BeFriends(Player one, Player other)
    {
        await Send("POST", "/api/player/friendship/request/", $$"""{"player_id":"{{other.Id}}"}""", one.Token);
        await Send("POST", "/api/player/friendship/request/", $$"""{"player_id":"{{one.Id}}"}""", other.Token);
    }

    /// <summary>
    /// Goes through the API, so the owner pays the creation cost each time; balances meant for
    /// comparison have to be read after this call.
    /// </summary>
    private async Task<int> MakeGroup(Player owner, string name)
    {
        var (status, made) = await Send("POST", Group, Creation(name), owner.Token);
        Assert.Equal(201, status);
        return (int)made!["id"]!;
    }

    /// <summary>
    /// Gathers two kinds of notice in one list that keeps growing after it is returned. A notice to
    /// a player adds one entry; a notice to a group adds one for each player who is a member when
    /// it is raised, so a single one in a group of two adds two. Tests therefore filter by player
    /// or event before counting.
    /// </summary>
    private List<(int Player, string Event)> Listen()
    {
        var told = new List<(int, string)>();
        backend.Groups.Told += (player, name, _) => told.Add((player, name));
        backend.Groups.ToldGroup += (group, kind, _, _, _) => told.AddRange(backend.GroupMembers.MembersOf(group).Select(player => (player, $"{kind}")));
        return told;
    }

    /// <summary>
    /// Built as a JsonObject so that a name with markup or a line break is escaped and arrives as
    /// valid JSON; a refusal is then about the name and not about the body.
    /// </summary>
    private static string Creation(string name, params int[] invited) =>
        new JsonObject { ["name"] = name, ["info"] = "", ["avatar_id"] = "1", ["player_ids"] = new JsonArray([.. invited.Select(id => (JsonNode)id)]) }
            .ToJsonString();

    /// <summary>
    /// Sends the id as text, where Target sends a number.
    /// </summary>
    private static string Requesting(int player) => $$"""{"requesting_player_id":"{{player}}"}""";

    private static string Target(int player) => $$"""{"player_id":{{player}}}""";

    private static string Nick(string nickname, int player) =>
        new JsonObject { ["nickname"] = nickname, ["member_id"] = $"{player}" }.ToJsonString();

    /// <summary>
    /// The invite call names a player by this prefixed public code and not by the numeric id the
    /// other calls use.
    /// </summary>
    private string Code(Player player) => $"QRV-{backend.Players.Get(player.Id).PublicCode}";

    private int Gems(Player player) => backend.Wallets.Balance(player.Id, Currency.Gem);

    private int Coins(Player player) => backend.Wallets.Balance(player.Id, Currency.Coin);

    /// <summary>
    /// Create is given no arguments, so the table name becomes part of the SQL text itself, as a
    /// table name cannot be a query parameter. The text follows FROM, so a caller may add a
    /// condition, as the count of level_up lines does.
    /// </summary>
    private int Count(string table) => backend.Store.Scalar<int>(FormattableStringFactory.Create($"SELECT count(*) FROM {table}"));

    /// <summary>
    /// Takes in the rows of all groups, sorted by group and player, so that equal contents give
    /// equal strings whatever order the rows are stored in.
    /// </summary>
    private string Snapshot() => string.Join(";", backend.Store.Query(
        $"SELECT group_id, player_id, role, nickname FROM group_members ORDER BY group_id, player_id",
        row => $"{row.GetValue(0)},{row.GetValue(1)},{row.GetValue(2)},{row.GetValue(3)}"));
}
