using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Friends;
using Kessik.Backend.Meta.History;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Meta;

public sealed class FriendRequestTests : BackendTest
{
    private const string Ask = "/api/player/friendship/request/", Requests = "/api/social/friendship/request/";
    private const string Friends = "/api/social/friendship/", Playmates = "/api/player/recently_playmate/";

    [Fact]
    public async Task Only_the_receiver_answers_a_request_and_then_both_list_each_other()
    {
        var backend = await Start();
        var (asker, asked, stranger) = (await SignUp(), await SignUp(), await SignUp());
        var told = new List<(int Player, string Event)>();
        backend.Friendships.Told += (player, name, _) => { lock (told) told.Add((player, name)); };

        // The sender is the token's player: a body that names anyone else is refused before anything is kept.
        var forged = $$"""{"quorvel_id":"{{asked.Record["quorvel_id"]}}","sender_id":{{stranger.Id}}}""";
        Assert.Equal(400, (await Send("POST", Ask, forged, asker.Token)).Status);
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM friendships"));
        Assert.Empty(told);

        Assert.Equal(200, (await Send("POST", Ask, $$"""{"quorvel_id":"{{asked.Record["quorvel_id"]}}"}""", asker.Token)).Status);
        Assert.Equal([(asked.Id, "friend_request_received")], told);
        var pending = (await Send("GET", Requests, token: asked.Token)).Body!.AsArray();
        var request = Assert.Single(pending)!;
        Assert.Equal(asker.Id, (int)request["sender"]!["id"]!);
        Assert.True(DateTimeOffset.TryParse((string)request["created_time"]!, out _));
        Assert.Empty((await Send("GET", Requests, token: asker.Token)).Body!.AsArray());

        // Neither the sender nor a stranger can answer it, whatever the id: nothing changes and nobody is told.
        var id = (long)request["id"]!;
        foreach (var (token, path) in new[]
        {
            (asker.Token, $"{Requests}{id}/accept/"), (stranger.Token, $"{Requests}{id}/accept/"),
            (stranger.Token, $"{Requests}{id}/ignore/"), (asked.Token, $"{Requests}{id + 1}/accept/"),
            (asked.Token, $"{Requests}x/ignore/"),
        })
        {
            var answer = await Send("POST", path, token: token);
            Assert.Equal((path, 404, "not_found"), (path, answer.Status, (string?)answer.Body?["code"]));
        }

        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM friendships WHERE accepted = 1"));
        Assert.Single(told);

        var accepted = await Send("POST", $"{Requests}{id}/accept/", token: asked.Token);
        Assert.Equal(200, accepted.Status);
        Assert.Equal(asker.Id, (int)accepted.Body!["second_player"]!["id"]!);
        Assert.Equal((int)PresenceState.Offline, (int)accepted.Body["state"]!);
        Assert.Equal((asker.Id, "friend_request_accepted"), told[^1]);
        Assert.Equal(404, (await Send("POST", $"{Requests}{id}/accept/", token: asked.Token)).Status);

        Time.Advance(TimeSpan.FromMinutes(5));
        foreach (var (one, other) in new[] { (asker, asked), (asked, asker) })
        {
            var friends = (await Send("GET", Friends, token: one.Token)).Body!.AsArray();
            var friend = friends.Single(entry => (int)entry!["id"]! == other.Id)!;
            Assert.True(DateTimeOffset.TryParse((string)friend["created_time"]!, out var since), friend.ToJsonString());
            Assert.Equal((string?)other.Record["quorvel_id"], (string?)friend["quorvel_id"]);
            // The bots have been friends since the account began: a person befriended since is newer than any of them.
            Assert.All(friends.Where(entry => (int)entry!["id"]! < 0), bot => Assert.True(DateTimeOffset.Parse((string)bot!["created_time"]!) <= since));
        }
    }

    [Fact]
    public async Task An_ignored_request_is_gone_untold_and_may_be_made_again()
    {
        var backend = await Start();
        var (asker, asked) = (await SignUp(), await SignUp());
        await Send("POST", Ask, $$"""{"player_id":"{{asked.Id}}"}""", asker.Token);
        var told = 0;
        backend.Friendships.Told += (_, _, _) => Interlocked.Increment(ref told);
        var id = (long)(await Send("GET", Requests, token: asked.Token)).Body!.AsArray()[0]!["id"]!;

        Assert.Equal(200, (await Send("POST", $"{Requests}{id}/ignore/", token: asked.Token)).Status);
        Assert.Equal(0, told);
        Assert.Empty((await Send("GET", Requests, token: asked.Token)).Body!.AsArray());
        Assert.Equal(200, (await Send("POST", Ask, $$"""{"player_id":"{{asked.Id}}"}""", asker.Token)).Status);
    }

    [Fact]
    public async Task A_code_is_found_as_a_player_types_it_in_lower_case_with_blanks_or_with_persian_digits()
    {
        await Start();
        var code = (string)(await SignUp()).Record["quorvel_id"]!;
        foreach (var typed in new[] { code.ToLowerInvariant(), $"  {code}\t", $" {code[4..].ToLowerInvariant()} ", Persian.Digits(code) })
        {
            var asker = await SignUp();
            var answer = await Send("POST", Ask, new JsonObject { ["quorvel_id"] = typed }.ToJsonString(), asker.Token);
            Assert.Equal((typed, 200), (typed, answer.Status));
        }

        var stranger = await SignUp();
        var unknown = await Send("POST", Ask, """{"quorvel_id":"QRV-NOSUCH99"}""", stranger.Token);
        Assert.Equal(404, unknown.Status);
    }

    [Fact]
    public async Task A_full_friends_list_refuses_the_accept_and_keeps_the_request()
    {
        var backend = await Start();
        var (asker, asked) = (await SignUp(), await SignUp());
        backend.Store.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {FriendRules.FriendLimit})
            INSERT INTO players (uuid, public_code, password_salt, created, avatar) SELECT 'u' || i, 'C' || i, '', 0, '1' FROM n
            """);
        backend.Store.Execute($"""
            INSERT INTO friendships (sender_id, receiver_id, created, accepted)
            SELECT id, {asked.Id}, 0, 1 FROM players WHERE uuid LIKE 'u%'
            """);
        await Send("POST", Ask, $$"""{"player_id":"{{asked.Id}}"}""", asker.Token);
        var id = (long)(await Send("GET", Requests, token: asked.Token)).Body!.AsArray()[0]!["id"]!;

        var answer = await Send("POST", $"{Requests}{id}/accept/", token: asked.Token);
        Assert.Equal((400, "you_have_reach_friend_limit"), (answer.Status, (string?)answer.Body!["code"]));
        Assert.Single((await Send("GET", Requests, token: asked.Token)).Body!.AsArray());
    }

    [Fact]
    public async Task Playmates_are_the_people_of_the_last_settled_matches_latest_first_and_say_where_they_are()
    {
        var backend = await Start();
        var (me, early, late, seated) = (await SignUp(), await SignUp(), await SignUp(), await SignUp());
        PlayerResult Seat(int id) => new(backend.Players.Get(id).Uuid, "", "1", RoleList.Doctor, Won: true);
        var bot = new PlayerResult("bot-uuid", "بات", "2", RoleList.Mayor, Won: false);
        var start = Time.GetUtcNow();
        backend.History.Record(new(start, start.AddMinutes(10), new(50, 25, 0, 100, 10), [Seat(me.Id), Seat(early.Id), bot]), "a");
        backend.History.Record(new(start, start.AddMinutes(20), new(50, 25, 0, 100, 10), [Seat(me.Id), Seat(late.Id), Seat(seated.Id)]), "b");
        backend.History.Record(new(start, start.AddMinutes(30), new(50, 25, 0, 100, 10), [Seat(early.Id), Seat(late.Id)]), "c");
        backend.GameRooms.Open(new(Guid.NewGuid(), "server_authoritative", [seated.Id], false, null, 1));

        var list = (await Send("GET", Playmates, token: me.Token)).Body!.AsArray();
        var ids = list.Select(entry => (int)entry!["id"]!).ToList();
        Assert.Equal([late.Id, seated.Id], ids[..2].Order());
        Assert.Equal([early.Id], ids[2..]);
        var status = list.ToDictionary(entry => (int)entry!["id"]!, entry => (int)entry!["status"]!);
        Assert.Equal((int)PresenceState.Seated, status[seated.Id]);
        Assert.Equal((int)PresenceState.Offline, status[early.Id]);
        Assert.All(list, entry => Assert.True(DateTimeOffset.TryParse((string)entry!["created_time"]!, out _)));
        Assert.Empty((await Send("GET", Playmates, token: (await SignUp()).Token)).Body!.AsArray());
    }
}
