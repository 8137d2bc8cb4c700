/*
 * Checks the clan rules through the backend's own HTTP interface, with one direct test of how a
 * name is normalized. A test starts the clans, makes players, founds clans, sends requests with
 * each player's token, and then compares status, refusal code, balances and the clan's history.
 * Tests of refusals take a snapshot with Everything once their setup is done and compare it after
 * the last request, so a refusal that stored or charged something is caught. Tags live on the
 * test's clock, so those tests jump the clock forward and take fresh players before they go on.
 * Prices, capacity and times are read from ClanRules, so most expectations follow a change there.
 */
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta.Clans;

/// <summary>Founding, joining, leading and tags, as the server decides them.</summary>
public sealed class ClanTests : ClanTest
{
    /// <summary>
    /// A null in kept means the name is refused. The second case shows what is done to a good name:
    /// outer spaces go and an inner run becomes one space. The next three put the combining mark
    /// first, twice on one letter, and after a space, where it has no letter to sit on.
    /// </summary>
    [Theory]
    [InlineData("خانهٔ ما", "خانهٔ ما")]
    [InlineData("  شیرهای   کویر ", "شیرهای کویر")]
    [InlineData("ٔخانه", null)]
    [InlineData("خانهٔٔ", null)]
    [InlineData("خانه ٔ", null)]
    [InlineData("نام<b>", null)]
    public void A_name_keeps_one_mark_on_a_letter_and_refuses_stacked_or_loose_marks(string typed, string? kept) =>
        Assert.Equal(kept, ClanRules.Name(typed, out _));

    /// <summary>
    /// The balance is read before founding and compared by difference, so the test does not depend
    /// on what a new player is given. It is compared again after the refused second founding, where
    /// it must still be exactly one price lower.
    /// </summary>
    [Fact]
    public async Task Founding_charges_the_price_once_and_gives_the_clan_every_initial_avatar()
    {
        await StartClans();
        var founder = await Player();
        Assert.Equal(404, (await Send("GET", "/v1/api/clan/me/", token: founder.Token)).Status);
        var coins = Coins(founder);

        var clan = await Found(founder, "یاران کسیک");

        Assert.Equal(coins - ClanRules.CreationCost.Amount, Coins(founder));
        var me = await Me(founder);
        Assert.Equal(clan, (int)me["id"]!);
        Assert.Equal("owner", (string?)me["user_role"]);
        var (_, inventory) = await Send("GET", "/v1/api/clan/inventory/", token: founder.Token);
        // Compares the sequence, so the inventory must list the initial avatars in the order of
        // ClanRules as well as hold them all. The picks further down rely on that list having at
        // least two entries.
        Assert.Equal(ClanRules.InitialAvatars, inventory!.AsArray().Select(entry => (int)entry!["asset"]!["id"]!));
        Assert.Single(inventory.AsArray(), entry => (bool)entry!["is_selected"]!);

        // The founder's pick of the avatar already shown writes no history; another one does.
        foreach (var entry in new[] { inventory[0]!, inventory[1]! })
            Assert.Equal(200, (await Send("POST", $"/v1/api/clan/inventory/{(int)entry["id"]!}/set/", token: founder.Token)).Status);
        // Two picks were answered with 200, but one line is expected, since the first entry is the
        // avatar already shown. Joining lines are filtered out because they are not what is tested
        // here.
        var (_, history) = await Send("GET", "/v1/api/clan/notifications/?page=1", token: founder.Token);
        Assert.Equal(["asset_selected"], history!["results"]!.AsArray().Select(line => (string?)line!["notification_type"]).Where(kind => kind != "user_joined"));

        // A second founding of any name is refused: one clan per player, and nothing more is taken.
        var (status, refusal) = await Send("POST", "/v1/api/clan/",
            """{"clan_type":1,"name":"دیگری","description":"","min_xp":0,"clan_join_state":"open"}""", founder.Token);
        Assert.Equal((409, "in_another_clan"), (status, (string?)refusal!["code"]));
        Assert.Equal(coins - ClanRules.CreationCost.Amount, Coins(founder));
    }

    /// <summary>
    /// Each case fails for a reason of its own, and the snapshot at the end covers them together.
    /// The rich player can pay, so a refusal of theirs is about the name and not the price.
    /// </summary>
    [Fact]
    public async Task Founding_short_of_coins_or_with_a_bad_or_taken_name_stores_and_takes_nothing()
    {
        await StartClans();
        var poor = await Player(rich: false);
        // Leaves exactly 10 coins, whatever the player began with: from 500 it would withdraw 490.
        // That is below the founding price, which the 402 case needs.
        Backend.Wallets.Withdraw(poor.Id, new Money(Currency.Coin, Coins(poor) - 10));
        var rich = await Player();
        await Found(await Player(), "شیرهای کویر");
        // Taken after the withdrawal and after the founding that occupies the name, so that only
        // the refused requests lie between the two snapshots.
        var before = Everything();

        // A null code means the answer carries a list of messages under "name" instead of a
        // "code". The name with two inner spaces is normalized to the one already founded, so it
        // meets a 409 as taken and not a 400 as malformed.
        foreach (var (who, name, status, code) in new[]
        {
            (poor, "فقیران", 402, "insufficient_funds"),
            (rich, "ab", 400, "invalid_length"),
            (rich, "<b>bold</b>", 400, null),
            (rich, "شیرهای  کویر", 409, null),
            (rich, "SHIR%", 400, null),
        })
        {
            var (got, body) = await Send("POST", "/v1/api/clan/",
                $$"""{"clan_type":1,"name":"{{name}}","description":"","min_xp":0,"clan_join_state":"open"}""", who.Token);
            // The name stands on both sides only so that a failing assertion shows which case it
            // was.
            Assert.Equal((name, status), (name, got));
            if (code is not null)
                Assert.Equal(code, (string?)body!["code"]);
            else
                Assert.NotNull(body!["name"]![0]);
        }

        Assert.Equal(before, Everything());
    }

    /// <summary>
    /// The cases run against one shared setup, so each of them must leave it untouched: a kick or a
    /// disband that went through would change the grounds for the cases after it.
    /// </summary>
    [Fact]
    public async Task Refusals_of_foreign_ids_non_leaders_and_full_or_closed_clans_change_nothing()
    {
        // The bots' clans are needed here, since LifeClan looks for a closed and a request-only
        // clan among those that bots lead.
        await StartClans(bots: true);
        var leader = await Player();
        var member = await Player();
        var ours = await Found(leader, "یاران کسیک", "open", member);
        var stranger = await Player();
        var theirs = await Found(stranger, "غریبه‌ها");
        // Kicking and handing over take the id of a membership, not of a player, so both are
        // looked up here, each through a leader's own view of the clan.
        var theirMembership = await MembershipOf(stranger, stranger);
        var ourMembership = await MembershipOf(leader, member);
        var theirInventory = (int)(await Send("GET", "/v1/api/clan/inventory/", token: stranger.Token)).Body![0]!["id"]!;
        // This one purchase serves several cases: a tag id foreign to the other leader, letters
        // that are taken even when typed as "abc", and a clan that already has its tag.
        Assert.Equal(201, (await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"ABC"}""", stranger.Token)).Status);
        var theirTag = (int)(await Me(stranger))["tag"]!["id"]!;
        // The founder is the first member, so Capacity - 1 bots fill the clan to the last place.
        // Bots have negative ids: with a capacity of 30, the loop would add 29 of them, from -18
        // to -46. They are added through the backend's clans and not by join requests.
        var full = await Found(await Player(), "پرها");
        // The bots that are in no clan of their own.
        foreach (var bot in Enumerable.Range(18, ClanRules.Capacity - 1))
            Backend.Clans.AddMember(full, -bot, "member", 0);
        var closed = LifeClan("close");
        var outsider = await Player();
        var before = Everything();

        // An empty code means the answer names the faulty field with a list of messages, and not a
        // "code". The first group acts on another clan as a leader, so its 404 is about the id and
        // not the role; the second uses the clan's own ids as a plain member, so its 403 is about
        // the role. Tag type 2 takes three letters, which is why "ABC" fails under type 1, and a
        // tag of type 2 is not extended with extension type 1.
        foreach (var (who, method, path, body, status, code) in new (Member, string, string, string?, int, string)[]
        {
            // Ids of another clan answer as if they were not there.
            (leader, "POST", $"/v1/api/clan/member/{theirMembership}/kick/", null, 404, "not_found"),
            (leader, "POST", $"/v1/api/clan/{ours}/transfer_ownership/", $$"""{"new_owner":{{theirMembership}}}""", 404, "not_found"),
            (leader, "POST", $"/v1/api/clan/inventory/{theirInventory}/set/", null, 404, "not_found"),
            (leader, "POST", $"/v1/api/clan/tag/{theirTag}/relinquish/", null, 404, "not_found"),
            (leader, "POST", $"/v1/api/clan/tag/{theirTag}/extend/", """{"extension_type":2}""", 404, "not_found"),
            (leader, "POST", $"/v1/api/clan/{theirs}/change_name/", """{"new_name":"ربوده"}""", 404, "not_found"),
            (leader, "POST", $"/v1/api/clan/{theirs}/disband/", null, 404, "not_found"),
            // Leader actions are the leader's.
            (member, "POST", $"/v1/api/clan/{ours}/change_name/", """{"new_name":"ربوده"}""", 403, "not_owner"),
            (member, "POST", $"/v1/api/clan/{ours}/change_join_state/", """{"new_state":"close"}""", 403, "not_owner"),
            (member, "POST", $"/v1/api/clan/{ours}/transfer_ownership/", $$"""{"new_owner":{{ourMembership}}}""", 403, "not_owner"),
            (member, "POST", $"/v1/api/clan/{ours}/disband/", null, 403, "not_owner"),
            (member, "POST", $"/v1/api/clan/member/{ourMembership}/kick/", null, 403, "not_owner"),
            (member, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"XYZ"}""", 403, "not_owner"),
            // The leader stays until the clan is handed over; the last member disbands instead.
            (leader, "POST", $"/v1/api/clan/{ours}/leave/", null, 409, "owner_of_clan"),
            (stranger, "POST", $"/v1/api/clan/{theirs}/leave/", null, 409, "last_member"),
            (leader, "POST", $"/v1/api/clan/{ours}/disband/", null, 409, "has_members"),
            // Capacity and policy, and one clan per player.
            (outsider, "POST", $"/v1/api/clan/{full}/join/", null, 409, "clan_is_full"),
            (outsider, "POST", $"/v1/api/clan/{closed}/join/", null, 403, "not_accepting_request"),
            (outsider, "POST", $"/v1/api/clan/{closed}/join_request/", null, 403, "not_accepting_request"),
            (member, "POST", $"/v1/api/clan/{theirs}/join/", null, 409, "in_another_clan"),
            (member, "POST", $"/v1/api/clan/{LifeClan("request_only")}/join_request/", null, 409, "already_in_clan"),
            // Tags: letters, uniqueness and one to a clan.
            (leader, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"abc"}""", 409, ""),
            (leader, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"A%_"}""", 400, ""),
            (leader, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":1,"tag":"ABC"}""", 400, ""),
            (leader, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"ÄBC"}""", 400, ""),
            (stranger, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"QQQ"}""", 409, "already_has_tag"),
            (stranger, "POST", $"/v1/api/clan/tag/{theirTag}/extend/", """{"extension_type":1}""", 400, ""),
        })
        {
            var (got, answer) = await Send(method, path, body, who.Token);
            Assert.Equal((path, body, status), (path, body, got));
            // The field's name is not fixed here: the first property of the answer must hold at
            // least one message, whichever field it speaks of.
            if (code != "")
                Assert.Equal((path, code), (path, (string?)answer!["code"]));
            else
                Assert.NotNull(answer!.AsObject().First().Value![0]);
        }

        Assert.Equal(before, Everything());
    }

    /// <summary>
    /// The requests are followed from asking to each way they can end: accepted, dropped because
    /// the asker founds a clan, and refused because the clan has filled up.
    /// </summary>
    [Fact]
    public async Task A_request_only_clan_is_asked_and_its_leader_accepts_while_there_is_room()
    {
        await StartClans();
        var leader = await Player();
        var member = await Player();
        var clan = await Found(leader, "کاروان", "request_only", member);
        var asker = await Player();
        Assert.Equal(403, (await Send("POST", $"/v1/api/clan/{clan}/join/", token: asker.Token)).Status);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join_request/", token: asker.Token)).Status);
        // Asking twice is answered with 200 both times but leaves one request; Single on the
        // leader's list below would throw on a second.
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join_request/", token: asker.Token)).Status);

        // Every member is answered; only the leader sees the requests.
        var (status, seen) = await Send("GET", "/v1/api/clan/requests/?page=1", token: member.Token);
        Assert.Equal((200, 0), (status, (int)seen!["count"]!));
        var (_, requests) = await Send("GET", "/v1/api/clan/requests/?page=1", token: leader.Token);
        var request = requests!["results"]!.AsArray().Single()!;
        Assert.Equal(asker.Id, (int)request["player"]!["id"]!);
        // The asker is still in no clan, so there is no clan whose requests could be listed; a
        // plain member gets an empty list instead.
        Assert.Equal(404, (await Send("GET", "/v1/api/clan/requests/?page=1", token: asker.Token)).Status);

        // Refusals to accept come as 403 with "access_denied" as the code and the reason in
        // "detail", so the reason has to be read there. The full clan further down is told the
        // same way, while joining a full clan directly is a 409.
        var (refused, why) = await Send("POST", $"/v1/api/clan/requests/{request["id"]}/accept/", token: member.Token);
        Assert.Equal((403, "access_denied", "not_owner"), (refused, (string?)why!["code"], (string?)why["detail"]));
        var (accepted, answer) = await Send("POST", $"/v1/api/clan/requests/{request["id"]}/accept/", token: leader.Token);
        Assert.Equal(200, accepted);
        Assert.Equal(asker.Id, (int)answer!["member"]!["member"]!["id"]!);
        // The three are the leader, the member who came in at the founding, and the asker.
        Assert.Equal(3, (await Me(asker))["members"]!.AsArray().Count);

        // A player who founds a clan of their own is asking no more.
        var founder = await Player();
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join_request/", token: founder.Token)).Status);
        await Found(founder, "خانه تازه");
        // Zero proves two things: the founder's request went when they got a clan, and the
        // accepted one did not stay in the list.
        Assert.Equal(0, (int)(await Send("GET", "/v1/api/clan/requests/?page=1", token: leader.Token)).Body!["count"]!);

        // A request that meets a full clan is refused as full when it is answered.
        var late = await Player();
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join_request/", token: late.Token)).Status);
        // Fills the places that are left after the late request was made. With three members, i
        // runs from 3 to Capacity - 1 and the ids from -4 downwards, so each added member has an
        // id of its own.
        for (var i = Backend.Clans.MemberCount(clan); i < ClanRules.Capacity; i++)
            Backend.Clans.AddMember(clan, -(i + 1), "member", 0);
        var lateRequest = (await Send("GET", "/v1/api/clan/requests/?page=1", token: leader.Token)).Body!["results"]![0]!["id"];
        var (full, fullWhy) = await Send("POST", $"/v1/api/clan/requests/{lateRequest}/accept/", token: leader.Token);
        Assert.Equal((403, "clan_is_full"), (full, (string?)fullWhy!["detail"]));
        Assert.Null(Backend.Clans.ClanOf(late.Id));
    }

    /// <summary>
    /// The steps depend on their order: the leader can leave only after handing the clan over, and
    /// the heir can disband it only when the kick and the leaving have left them alone in it.
    /// </summary>
    [Fact]
    public async Task A_leader_kicks_hands_over_renames_and_disbands_and_the_history_tells_it_newest_first()
    {
        await StartClans();
        var leader = await Player();
        var heir = await Player();
        var kicked = await Player();
        var clan = await Found(leader, "یاران کسیک", "open", heir, kicked);

        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/member/{await MembershipOf(leader, kicked)}/kick/", token: leader.Token)).Status);
        Assert.Equal(404, (await Send("GET", "/v1/api/clan/me/", token: kicked.Token)).Status);
        var coins = Coins(leader);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/change_name/", """{"new_name":"یاران تازه"}""", leader.Token)).Status);
        // The same new name a second time is accepted but is no change, so the balance below is
        // lower by one RenameCost, and the history holds a single "name_changed".
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/change_name/", """{"new_name":"یاران تازه"}""", leader.Token)).Status);
        Assert.Equal(coins - ClanRules.RenameCost.Amount, Coins(leader));
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/transfer_ownership/",
            $$"""{"new_owner":{{await MembershipOf(leader, heir)}}}""", leader.Token)).Status);
        Assert.Equal("member", (string?)(await Me(leader))["user_role"]);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/leave/", token: leader.Token)).Status);

        // Read with the heir's token, since the former leader has left and no longer has a clan
        // whose history could be asked for.
        var (_, history) = await Send("GET", "/v1/api/clan/notifications/?page=1", token: heir.Token);
        Assert.Equal(["user_left", "ownership_transferred", "name_changed", "user_kicked", "user_joined", "user_joined"],
            history!["results"]!.AsArray().Select(entry => (string)entry!["notification_type"]!));
        // Index 3 is the kick in the order just asserted. The leader must be its initiator and the
        // kicked player its target, so a swap of the two would show.
        var kick = history["results"]![3]!;
        Assert.Equal((leader.Id, kicked.Id), ((int)kick["initiator"]!["id"]!, (int)kick["target"]!["id"]!));

        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/disband/", token: heir.Token)).Status);
        Assert.Equal(404, (await Send("GET", $"/v1/api/clan/{clan}/", token: heir.Token)).Status);
        // With the clan gone its history can't be asked for over HTTP, so the store is read
        // directly to see that disbanding removed those rows too.
        Assert.Empty(Backend.Store.Query($"SELECT id FROM clan_notifications WHERE clan_id = {clan}", row => row.GetInt32(0)));
    }

    /// <summary>
    /// Follows one tag through its life: bought, extended to its ceiling, expired, renewed in its
    /// grace, given up and bought by another clan. The tag's id stays the same until it is given
    /// up, so it is read once from the purchase.
    /// </summary>
    [Fact]
    public async Task A_tag_bought_in_lower_case_lives_on_the_clock_is_renewed_in_its_grace_and_once_given_up_is_bought_by_another()
    {
        await StartClans();
        var leader = await Player();
        var member = await Player();
        await Found(leader, "یاران کسیک", "open", member);
        var gems = Gems(leader);

        var (bought, tag) = await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"kss"}""", leader.Token);
        Assert.Equal((201, "KSS", "active"), (bought, (string?)tag!["tag"], (string?)tag["status"]));
        // TagKinds is indexed from zero while tag types count from one, so type 2 is TagKinds[1].
        // Buying takes gems, whereas extending, below, takes coins.
        Assert.Equal(gems - ClanRules.TagKinds[1].Price.Amount, Gems(leader));
        var id = (int)tag["id"]!;

        // Extending past the ceiling is refused and takes nothing.
        var coins = Coins(leader);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/tag/{id}/extend/", """{"extension_type":2}""", leader.Token)).Status);
        Assert.Equal(coins - ClanRules.TagKinds[1].ExtensionPrice.Amount, Coins(leader));
        for (var i = 0; i < 3; i++)
            Assert.Equal(200, (await Send("POST", $"/v1/api/clan/tag/{id}/extend/", """{"extension_type":2}""", leader.Token)).Status);
        // Read again after four paid extensions, so that the comparison after the fifth, refused
        // one shows that nothing was taken for it.
        coins = Coins(leader);
        var (overflow, why) = await Send("POST", $"/v1/api/clan/tag/{id}/extend/", """{"extension_type":2}""", leader.Token);
        Assert.Equal((409, "extension_overflow", coins), (overflow, (string?)why!["code"], Coins(leader)));

        // Past its expiration it is in its grace, reserved for the clan; its expiry is told once.
        Time.Advance(TimeSpan.FromDays(58) + TimeSpan.FromMinutes(1));
        (leader, member) = (Fresh(leader), Fresh(member));
        // Read by the plain member: in its grace the tag still belongs to the clan and shows its
        // letters, only with another status.
        var held = (await Me(member))["tag"]!;
        Assert.Equal(("KSS", "expired"), ((string?)held["tag"], (string?)held["status"]));
        var other = await Player();
        await Found(other, "غریبه‌ها");
        // The letters are still held during the grace, so another clan meets the same 409 as for
        // an active tag.
        Assert.Equal(409, (await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"KSS"}""", other.Token)).Status);
        Assert.Equal(403, (await Send("POST", $"/v1/api/clan/tag/{id}/renew/", """{"extension_type":2}""", member.Token)).Status);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/tag/{id}/renew/", """{"extension_type":2}""", leader.Token)).Status);
        Assert.Equal("active", (string?)(await Me(member))["tag"]!["status"]);
        var (_, history) = await Send("GET", "/v1/api/clan/notifications/?page=1", token: member.Token);
        Assert.Single(history!["results"]!.AsArray(), entry => (string?)entry!["notification_type"] == "tag_expired");

        // Given up, it is listed among the released tags, and another clan buys it.
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/tag/{id}/relinquish/", token: leader.Token)).Status);
        Assert.Null((await Me(member))["tag"]);
        // The search is typed in lower case and is only the start of the letters, yet it must find
        // "KSS". After the purchase that follows, the same letters must be off the list.
        var (_, released) = await Send("GET", "/v1/api/clan/tag/released/?search=ks&page=1", token: other.Token);
        Assert.Equal("KSS", (string?)released!["results"]![0]!["tag"]);
        Assert.Equal(201, (await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"KSS"}""", other.Token)).Status);
        Assert.Equal(0, (int)(await Send("GET", "/v1/api/clan/tag/released/?search=KSS&page=1", token: other.Token)).Body!["count"]!);
    }

    /// <summary>
    /// Lifetime and grace are added because the tag is only released when both are over. The extra
    /// minute puts the clock past the end and not on it.
    /// </summary>
    [Fact]
    public async Task An_unrenewed_tag_is_released_when_its_grace_ends_on_the_backends_clock()
    {
        await StartClans();
        var leader = await Player();
        await Found(leader);
        Assert.Equal(201, (await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":1,"tag":"QZ"}""", leader.Token)).Status);

        Time.Advance(ClanRules.TagKinds[0].Lifetime + ClanRules.TagKinds[0].Grace + TimeSpan.FromMinutes(1));
        leader = Fresh(leader);

        // The clock released it without anyone asking.
        Assert.Equal(["QZ"], Backend.Store.Query($"SELECT letters FROM clan_released_tags", row => row.GetString(0)));
        // The tag is asked for only now, after the store was read, so this request can't be what
        // released it.
        Assert.Equal(404, (await Send("GET", "/v1/api/clan/tag/", token: leader.Token)).Status);
    }

    [Fact]
    public async Task Searches_find_a_persian_name_with_a_space_and_take_percent_and_underscore_as_themselves()
    {
        await StartClans(bots: true);
        var searcher = await Player();
        // The two names differ in one character. Were "_" taken as the pattern sign for any
        // character, "k_o" would find "kessikXone" as well.
        await Found(await Player(), "kessik_one");
        await Found(await Player(), "kessikXone");

        // Escapes the text so that spaces, "%" and a NUL reach the server as typed, and returns
        // the names of the first page in the order of the answer.
        async Task<string[]> Search(string text) =>
            [.. (await Send("GET", $"/v1/api/clan/?search={Uri.EscapeDataString(text)}&page=1", token: searcher.Token)).Body!["results"]!
                .AsArray().Select(clan => (string)clan!["name"]!)];

        Assert.Equal(["شیرهای کویر"], await Search("شیرهای کو"));
        Assert.Equal(["kessik_one"], await Search("k_o"));
        Assert.Empty(await Search("%"));
        Assert.Empty(await Search(new string('ی', 500)));

        // A NUL ends no search early: "one\0x" finds no name, where the store would have read it as any name ending in "one".
        Assert.Empty(await Search("one\0x"));

        // Suggestions leave out closed clans, and page by "next".
        var (_, suggested) = await Send("GET", "/v1/api/clan/?page=1", token: searcher.Token);
        var names = suggested!["results"]!.AsArray().Select(clan => (string)clan!["name"]!).ToList();
        Assert.DoesNotContain("نگهبانان شب", names);
        Assert.Contains("شیرهای کویر", names);
        // In a list "members" is a count, whereas a player's own clan gives it as an array of
        // members.
        Assert.All(suggested["results"]!.AsArray(), clan => Assert.Equal(System.Text.Json.JsonValueKind.Number, clan!["members"]!.GetValueKind()));
    }

    /// <summary>
    /// The hidden choice belongs to one membership, and the record made for a player in a clan
    /// follows it. The rest reads the configuration that clients are given and compares it with
    /// ClanRules and the backend's address.
    /// </summary>
    [Fact]
    public async Task The_hidden_tag_choice_is_kept_and_the_configuration_versions_follow_the_clans_configuration()
    {
        await StartClans();
        var leader = await Player();
        var clan = await Found(leader);
        Assert.Equal(201, (await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"KSK"}""", leader.Token)).Status);
        // Compares the text of the JSON, so the order of the properties counts too. The "%" only
        // holds the place of the clan's id: for clan 7 the text has "id":7.
        Assert.Equal("""{"tag":"KSK","id":%,"role":"owner"}""".Replace("%", $"{clan}"), Backend.Clans.ClanRecordOf(leader.Id)!.ToJsonString());
        Assert.Null(Backend.Clans.ClanRecordOf((await Player()).Id));
        Assert.Equal(200, (await Send("POST", "/v1/api/clan/member/change_tag_status/", """{"new_status":"hidden"}""", leader.Token)).Status);
        Assert.Equal("hidden", (string?)(await Me(leader))["members"]![0]!["tag_state"]);
        Assert.Null(Backend.Clans.ClanRecordOf(leader.Id)!["tag"]);
        Assert.Equal(400, (await Send("POST", "/v1/api/clan/member/change_tag_status/", """{"new_status":"gone"}""", leader.Token)).Status);

        // The choice is the membership's: a member who hid the tag and went shows the next clan's tag from the start.
        var mover = await Player();
        var other = await Found(await Player(), "کوچ‌نشینان");
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{other}/join/", token: mover.Token)).Status);
        Assert.Equal(200, (await Send("POST", "/v1/api/clan/member/change_tag_status/", """{"new_status":"hidden"}""", mover.Token)).Status);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{other}/leave/", token: mover.Token)).Status);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join/", token: mover.Token)).Status);
        // The mover is found by player id, since the clan's list holds the leader as well. They
        // hid the tag in the clan they left, and "show" here proves that the choice did not come
        // along.
        Assert.Equal("show", (string?)(await Me(mover))["members"]!.AsArray().Single(member => (int)member!["member"]!["id"]! == mover.Id)!["tag_state"]);

        var (_, versions) = await Send("GET", "/api/common/feature-version/", token: leader.Token);
        Assert.Equal(["CommonConfig", "TagTypeData", "ClanConfigurationData", "TwoLetterTagTypeExtensionData",
            "ThreeLetterTagTypeExtensionData", "ClanTypeData", "ShopConfiguration", "ShopCurrencyPackages", "ShopSections", "InGameShop"],
            versions!.AsArray().Select(entry => (string)entry!["feature_slug"]!));
        var (_, types) = await Send("GET", "/v1/api/clan/type/", token: leader.Token);
        Assert.Equal(ClanRules.Capacity, (int)types![0]!["max_member_count"]!);
        var (_, configuration) = await Send("GET", "/api/common/configuration/");
        // Keyed by name to look entries up; ToDictionary throws if two entries share a name, so
        // this also fails on a duplicate.
        var entries = configuration![0]!["json_config"]!.AsArray().ToDictionary(entry => (string)entry!["name"]!, entry => entry!["config"]);
        Assert.Equal($"{Backend.Address}/clan", (string?)entries["clan_socketio_config"]!["url"]);
        Assert.True((bool)entries["clan_chat_activation_config"]!["is_sending_active"]!);

        // The pages' explanations speak of the tags' own times.
        var (_, clanConfiguration) = await Send("GET", "/v1/api/clan/configuration/", token: leader.Token);
        // The days are looked for as Persian digits followed by the word for day, so the
        // explanations must change along with the times in ClanRules.
        var info = clanConfiguration!["config"]!["info"]!;
        var kind = ClanRules.TagKinds[0];
        Assert.Contains($"{Persian(kind.Extension.Days)} روز", (string?)info["extend_tag_info"]);
        Assert.Contains($"{Persian(kind.Ceiling.Days)} روز", (string?)info["extend_tag_info"]);
        Assert.Contains($"{Persian(kind.Grace.Days)} روز", (string?)info["clan_tag_state_info"]);
    }

    /// <summary>
    /// Turns each digit into the Persian one at the same distance from zero: 14 gives '۰' + 1 and
    /// '۰' + 4, so "۱۴". It is for numbers from zero up, as a minus sign would be shifted as if it
    /// were a digit.
    /// </summary>
    private static string Persian(int number) => string.Concat($"{number}".Select(digit => (char)('۰' + digit - '0')));

    /// <summary>
    /// Gives the lowest id among the bot-led clans with that join state, so repeated calls name the
    /// same clan. It needs the clans started with bots.
    /// </summary>
    private int LifeClan(string state) =>
        Backend.Store.Scalar<int>($"SELECT id FROM clans WHERE is_bot_led = 1 AND join_state = {state} ORDER BY id LIMIT 1");
}
