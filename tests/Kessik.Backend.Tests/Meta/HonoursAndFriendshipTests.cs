/*
 * Checks over REST how achievements are earned and paid, how a bot friend's card looks, and how
 * friendships begin and end. The tests put a player's record into place through the store and the
 * history, then send requests with different players' tokens. What was really granted or kept is
 * read from the store, since an answer alone would not show a reward paid twice.
 */
using Kessik.Backend.Meta.History;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Meta;

public sealed class HonoursAndFriendshipTests : BackendTest
{
    private const string Own = "/api/player/achievement/";
    private const string Ask = "/api/player/friendship/request/", Unfriend = "/api/player/unfriend/";

    [Fact]
    public async Task Levels_follow_the_record_and_are_rewarded_once_however_many_ask_at_a_time()
    {
        var backend = await Start();
        var (player, other) = (await SignUp(), await SignUp());
        // The levels come from two sources: this counter on the player's row and the matches
        // recorded below, one won as doctor and one lost as detective.
        backend.Store.Execute($"UPDATE players SET city_wins = 20 WHERE id = {player.Id}");
        foreach (var (role, won) in new[] { (RoleList.Doctor, true), (RoleList.Detective, false) })
        {
            backend.History.Record(new(Time.GetUtcNow(), Time.GetUtcNow(), new(50, 20, 5, 150, 10),
                [new((string)player.Record["uuid"]!, "Negar", "1", role, won)]));
        }

        // Another player looks first, and the reward check below shows that the visit earned the
        // visitor nothing.
        var seen = (await Send("GET", $"/api/player/{player.Id}/achievements/", token: other.Token)).Body!.AsArray();
        Assert.Equal([11, 21, 22, 61], seen.Select(level => (int)level!["id"]!));

        // Four requests at the same time race for the same rewards; all must list the four levels,
        // whichever of them made the grant.
        var answers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Send("GET", Own, token: player.Token)));
        Assert.All(answers, answer => Assert.Equal(4, answer.Body!["obtained achievements"]!.AsArray().Count));
        // One more look by the player at the public list, after the grant, which must not pay
        // again.
        await Send("GET", $"/api/player/{player.Id}/achievements/", token: player.Token);
        var granted = backend.Store.Query(
            $"SELECT player_id, amount FROM reward_packages JOIN reward_items ON package_id = reward_packages.id ORDER BY amount",
            row => (row.GetInt32(0), row.GetInt32(1)));
        // Four packages for four levels, 600 in all, and every one of them the player's. A double
        // grant would show as extra rows.
        Assert.Equal([(player.Id, 100), (player.Id, 100), (player.Id, 100), (player.Id, 300)], granted);

        Assert.Equal(404, (await Send("GET", "/api/player/999/achievements/", token: other.Token)).Status);
        foreach (var path in new[] { Own, "/api/match/achievement/", $"/api/player/{player.Id}/achievements/" })
            Assert.Equal(401, (await Send("GET", path)).Status);
    }

    [Fact]
    public async Task A_bot_friends_card_opens_as_its_row_shows_it_with_no_honours()
    {
        await Start();
        var player = await SignUp();
        // The last row of a new player's friend list is a bot, whose id then has to work on the
        // player routes too.
        var row = (await Send("GET", "/api/social/friendship/", token: player.Token)).Body!.AsArray().Last()!;
        var id = (int)row["id"]!;

        var card = (await Send("GET", $"/api/player/{id}/", token: player.Token)).Body!;
        Assert.Equal((row["profile_name"]!.ToString(), row["quorvel_id"]!.ToString(), 0), (card["profile_name"]!.ToString(), card["quorvel_id"]!.ToString(), (int)card["cup"]!));
        // The indexer gives null both for a missing key and for a JSON null, so either passes.
        Assert.Null(card["credentials"]);
        Assert.Empty((await Send("GET", $"/api/player/{id}/achievements/", token: player.Token)).Body!.AsArray());
        // An id below zero is not enough to be taken for a bot: one that belongs to nobody is 404.
        Assert.Equal(404, (await Send("GET", "/api/player/-99/", token: player.Token)).Status);
    }

    [Fact]
    public async Task Two_requests_make_a_friendship_that_only_those_two_can_end()
    {
        var backend = await Start();
        var (one, two, shy) = (await SignUp(), await SignUp(), await SignUp());
        // The steps below run in order and build on each other: a first request is taken,
        // repeating it is refused, there is nothing to end until the second player asks back, an
        // outsider cannot end it, and then one of the two does.
        backend.Store.Execute($"UPDATE players SET is_searchable = 0 WHERE id = {shy.Id}");
        (string? Token, string Path, string Body, int Status)[] steps =
        [
            (null, Ask, $$"""{"player_id":"{{two.Id}}"}""", 401),
            (one.Token, Ask, "{}", 400),
            (one.Token, Ask, $$"""{"player_id":"{{one.Id}}"}""", 400),
            (one.Token, Ask, $$"""{"quorvel_id":"{{shy.Record["quorvel_id"]}}"}""", 404),
            (one.Token, Ask, $$"""{"quorvel_id":"{{two.Record["quorvel_id"]}}","mobile_number":"12"}""", 200),
            (one.Token, Ask, $$"""{"player_id":"{{two.Id}}"}""", 400),
            (one.Token, Unfriend, $$"""{"player_id":{{two.Id}}}""", 404),
            (two.Token, Ask, $$"""{"player_id":"{{one.Id}}"}""", 200),
            (shy.Token, Unfriend, $$"""{"player_id":{{two.Id}}}""", 404),
            (two.Token, Unfriend, $$"""{"player_id":{{one.Id}}}""", 200),
        ];
        // The body stands on both sides of the comparison only so that a failure names the step it
        // came from.
        foreach (var (token, path, body, status) in steps)
            Assert.Equal((body, status), (body, (await Send("POST", path, body, token)).Status));
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM friendships"));

        // Ids can be counted: one who is hidden from search is found by id only by those who have sat at a table with them.
        var shyById = $$"""{"player_id":"{{shy.Id}}"}""";
        Assert.Equal(404, (await Send("POST", Ask, shyById, one.Token)).Status);
        // Builds a seat from a player's id, because the history knows players by uuid while the
        // requests use ids.
        PlayerResult Seat(int id) => new(backend.Players.Get(id).Uuid, "", "1", RoleList.Doctor, Won: true);
        backend.History.Record(new(Time.GetUtcNow(), Time.GetUtcNow(), new(50, 25, 0, 100, 10), [Seat(one.Id), Seat(shy.Id)]), "m");
        // The match had the first and the hidden player at the table. The second player was not
        // there and is still refused, so it is the shared match that opens the way and not the
        // mere existence of a record.
        Assert.Equal(404, (await Send("POST", Ask, shyById, two.Token)).Status);
        Assert.Equal(200, (await Send("POST", Ask, shyById, one.Token)).Status);
    }
}
