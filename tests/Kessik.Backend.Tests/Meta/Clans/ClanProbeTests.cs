using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta.Clans;

/// <summary>What a changed client tries on the clan routes: the server refuses it, keeps and takes nothing, and tells nobody.</summary>
public sealed class ClanProbeTests : ClanSocketTest
{
    [Fact]
    public async Task Foreign_ids_a_stranger_to_the_clan_a_short_wallet_or_a_malformed_body_is_refused_and_nobody_is_told()
    {
        await StartClans();
        // A leader whose tag is in its grace, with no gems to win it back.
        var lapsed = await Player();
        var lapsedClan = await Found(lapsed, "مهلت‌گذشته");
        var lapsedTag = (int)(await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":1,"tag":"LP"}""", lapsed.Token)).Body!["id"]!;
        Time.Advance(ClanRules.TagKinds[0].Lifetime + TimeSpan.FromHours(1));
        lapsed = Fresh(lapsed);
        Assert.Equal("expired", (string?)(await Me(lapsed))["tag"]!["status"]);

        var leader = await Player();
        var member = await Player();
        var ours = await Found(leader, "یاران کسیک", "request_only", member);
        var asker = await Player();
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{ours}/join_request/", token: asker.Token)).Status);
        var ourRequest = (int)(await Send("GET", "/v1/api/clan/requests/?page=1", token: leader.Token)).Body!["results"]![0]!["id"]!;
        var ourMembership = await MembershipOf(leader, member);
        var ourInventory = (int)(await Send("GET", "/v1/api/clan/inventory/", token: leader.Token)).Body![1]!["id"]!;

        var stranger = await Player();
        var theirs = await Found(stranger, "غریبه‌ها", "request_only");
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{theirs}/join_request/", token: (await Player()).Token)).Status);
        var theirRequest = (int)(await Send("GET", "/v1/api/clan/requests/?page=1", token: stranger.Token)).Body!["results"]![0]!["id"]!;
        var theirTag = (int)(await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"XYZ"}""", stranger.Token)).Body!["id"]!;
        var theirMembership = await MembershipOf(stranger, stranger);

        // A leader with a tag in force and an empty wallet.
        var broke = await Player();
        var brokeClan = await Found(broke, "بی‌پولان");
        var brokeTag = (int)(await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"BRK"}""", broke.Token)).Body!["id"]!;
        foreach (var poor in new[] { lapsed, broke, leader })
            Backend.Wallets.Withdraw(poor.Id, new Money(Currency.Gem, Gems(poor)));
        Backend.Wallets.Withdraw(broke.Id, new Money(Currency.Coin, Coins(broke)));
        var outsider = await Player();

        using var ourEar = await Listening(member);
        using var theirEar = await Listening(stranger);
        using var brokeEar = await Listening(broke);
        using var lapsedEar = await Listening(lapsed);
        var before = Everything();

        foreach (var (who, path, body, status, code) in new (Member, string, string?, int, string?)[]
        {
            // Another clan's ids, as if they were not there.
            (leader, $"/v1/api/clan/requests/{theirRequest}/accept/", null, 404, "not_found"),
            (leader, $"/v1/api/clan/requests/{theirRequest}/decline/", null, 404, "not_found"),
            (leader, $"/v1/api/clan/{theirs}/leave/", null, 404, "not_found"),
            (leader, $"/v1/api/clan/{theirs}/change_join_state/", """{"new_state":"open"}""", 404, "not_found"),
            (leader, $"/v1/api/clan/{theirs}/transfer_ownership/", $$"""{"new_owner":{{theirMembership}}}""", 404, "not_found"),
            (leader, $"/v1/api/clan/tag/{theirTag}/renew/", """{"extension_type":2}""", 404, "not_found"),
            (stranger, $"/v1/api/clan/member/{ourMembership}/kick/", null, 404, "not_found"),
            (stranger, $"/v1/api/clan/{ours}/change_name/", """{"new_name":"ربوده"}""", 404, "not_found"),
            // A member who is not the leader, and a player in no clan.
            (member, $"/v1/api/clan/requests/{ourRequest}/decline/", null, 403, "access_denied"),
            (member, $"/v1/api/clan/inventory/{ourInventory}/set/", null, 403, "not_owner"),
            (outsider, $"/v1/api/clan/{ours}/leave/", null, 404, "not_found"),
            (outsider, $"/v1/api/clan/inventory/{ourInventory}/set/", null, 404, "not_in_clan"),
            (outsider, "/v1/api/clan/member/change_tag_status/", """{"new_status":"hidden"}""", 404, "not_in_clan"),
            (outsider, $"/v1/api/clan/requests/{ourRequest}/accept/", null, 404, "not_in_clan"),
            // Buying short.
            (leader, "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"LMN"}""", 402, "insufficient_funds"),
            (broke, $"/v1/api/clan/{brokeClan}/change_name/", """{"new_name":"نام تازه"}""", 402, "insufficient_funds"),
            (broke, $"/v1/api/clan/tag/{brokeTag}/extend/", """{"extension_type":2}""", 402, "insufficient_funds"),
            (lapsed, $"/v1/api/clan/tag/{lapsedTag}/renew/", """{"extension_type":1}""", 402, "payment_required"),
            // Bodies that are malformed, too long, or that try to be something else than they are.
            (leader, $"/v1/api/clan/{ours}/transfer_ownership/", """{"new_owner":"x"}""", 400, "invalid"),
            (leader, $"/v1/api/clan/{ours}/transfer_ownership/", """{"new_owner":1e100}""", 400, "invalid"),
            (leader, $"/v1/api/clan/{ours}/change_join_state/", """{"new_state":"everyone"}""", 400, "invalid_join_state"),
            (leader, $"/v1/api/clan/{ours}/change_name/", """{"new_name":"نام یک","new_name":"نام دو"}""", 400, "parse_error"),
            (leader, $"/v1/api/clan/{ours}/change_name/", "new_name=نام", 400, "parse_error"),
            (leader, $"/v1/api/clan/{ours}/change_name/", $$"""{"new_name":"{{new string('ن', 600_000)}}"}""", 413, null),
            (leader, $"/v1/api/clan/{ours}/change_name/", $$"""{"new_name":"{{new string('ن', 10_000)}}"}""", 400, "invalid_length"),
            (leader, $"/v1/api/clan/{ours}/change_name/", """{"new_name":"x'; DROP TABLE clans; --"}""", 400, "invalid_name"),
            (leader, $"/v1/api/clan/{ours}/change_name/", """{"new_name":"<color=red>سرخ</color>"}""", 400, "invalid_name"),
            (leader, "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"ıab"}""", 400, null),
            (leader, "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"A'B"}""", 400, null),
            (leader, "/v1/api/clan/tag/buy/", """[2,"ABC"]""", 400, "invalid"),
            (asker, "/v1/api/clan/", """{"clan_type":1,"name":"خانه","description":"<b>پررنگ</b>","min_xp":0,"clan_join_state":"open"}""", 400, null),
            (asker, "/v1/api/clan/", """{"clan_type":1,"name":"خانه","description":"","min_xp":-1,"clan_join_state":"open"}""", 400, null),
        })
        {
            var (got, answer) = await Send("POST", path, body, who.Token);
            Assert.Equal((path, body?[..Math.Min(body.Length, 80)], status), (path, body?[..Math.Min(body.Length, 80)], got));
            if (code is not null)
                Assert.Equal((path, code), (path, (string?)answer!["code"]));
            else if (status == 400)
                Assert.NotNull(answer!.AsObject().First().Value![0]);
        }

        Assert.Equal(before, Everything());
        foreach (var (ear, clanLeader, clan) in new[] { (ourEar, leader, ours), (theirEar, stranger, theirs), (brokeEar, broke, brokeClan), (lapsedEar, lapsed, lapsedClan) })
        {
            await HeardNothingBefore(ear, "join_changed", async () => Assert.Equal(200,
                (await Send("POST", $"/v1/api/clan/{clan}/change_join_state/", """{"new_state":"close"}""", clanLeader.Token)).Status));
        }
    }

    [Fact]
    public async Task Racing_requests_take_the_last_place_once_and_pay_for_one_clan_once()
    {
        await StartClans();
        var clan = await Found(await Player());
        for (var bot = 1; Backend.Clans.MemberCount(clan) < ClanRules.Capacity - 1; bot++)
            Backend.Clans.AddMember(clan, -bot, "member", 0);
        var racers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Player()));
        var joins = await Task.WhenAll(racers.Select(racer => Send("POST", $"/v1/api/clan/{clan}/join/", token: racer.Token)));
        Assert.Equal([200], joins.Select(join => join.Status).Where(status => status != 409));
        Assert.Equal(ClanRules.Capacity, Backend.Clans.MemberCount(clan));

        var founder = await Player();
        var coins = Coins(founder);
        var foundings = await Task.WhenAll(Enumerable.Range(0, 5).Select(i => Send("POST", "/v1/api/clan/",
            $$"""{"clan_type":1,"name":"اتحاد {{i}}","description":"","min_xp":0,"clan_join_state":"open"}""", founder.Token)));
        Assert.Equal([201], foundings.Select(founding => founding.Status).Where(status => status != 409));
        Assert.Equal(coins - ClanRules.CreationCost.Amount, Coins(founder));
    }

    [Fact]
    public async Task Hostile_search_texts_and_pages_past_any_end_find_nothing_and_break_nothing()
    {
        await StartClans(bots: true);
        var searcher = await Player();
        await Found(searcher, "یاران کسیک");
        var tag = (await Send("POST", "/v1/api/clan/tag/buy/", """{"tag_type":1,"tag":"QQ"}""", searcher.Token)).Body!["id"];
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/tag/{tag}/relinquish/", token: searcher.Token)).Status);
        var before = Everything();

        foreach (var path in new[]
        {
            $"/v1/api/clan/?search={Uri.EscapeDataString("x' OR '1'='1")}&page=1",
            $"/v1/api/clan/?search={Uri.EscapeDataString("\\")}&page=1",
            $"/v1/api/clan/?search={Uri.EscapeDataString("%_%")}&page=1",
            $"/v1/api/clan/?search={Uri.EscapeDataString("کویر")}&page={int.MaxValue}",
            $"/v1/api/clan/?page={int.MaxValue}",
            $"/v1/api/clan/tag/released/?search={Uri.EscapeDataString("%")}&page=1",
            $"/v1/api/clan/tag/released/?search=&page={int.MaxValue}",
            $"/v1/api/clan/notifications/?page={int.MaxValue}",
            $"/v1/api/clan/requests/?page={int.MaxValue}",
        })
        {
            var (status, page) = await Send("GET", path, token: searcher.Token);
            Assert.Equal((path, 200, 0, null), (path, status, page!["results"]!.AsArray().Count, (string?)page["next"]));
        }

        foreach (var path in new[] { "/v1/api/clan/?page=0", "/v1/api/clan/?page=-1", "/v1/api/clan/notifications/?page=x" })
            Assert.InRange((await Send("GET", path, token: searcher.Token)).Status, 400, 404);
        Assert.Equal(before, Everything());
    }
}
