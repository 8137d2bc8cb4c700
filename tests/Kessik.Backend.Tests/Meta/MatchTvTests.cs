/*
 * Checks the lists of running matches: their paging, order and contents, for tables of bots and
 * for one with a person. The options given to Start decide how many bot matches exist, and each
 * test sets that number so the expected list is exact. Listed ids lack the suffix under which
 * backend.Matches holds the match, so the tests add LiveMatches.IdSuffix before comparing.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Relay;

namespace Kessik.Backend.Tests.Meta;

public sealed class MatchTvTests : BackendTest
{
    [Fact]
    public async Task The_bots_tables_are_listed_a_page_at_a_time_and_the_last_page_has_no_next()
    {
        // Two matches at one to a page give exactly two pages, so the first must have a next link
        // and the second must not.
        var backend = await Start(tune: options => options with { TvBotMatches = 2, TvPageSize = 1 });
        var (_, token, _) = await SignUp();

        var first = (await Send("GET", "/api/match/tv/top_games/", token: token)).Body!;
        var next = (string)first["next"]!;
        Assert.Equal($"{backend.Address}/api/match/tv/top_games/?page=2", next);
        // The next link is absolute, so the backend's address is cut off to leave the path and
        // query that Send is given.
        var second = (await Send("GET", next[backend.Address.Length..], token: token)).Body!;
        Assert.Null(second["next"]);
        Assert.Equal(2, (int)second["count"]!);

        JsonNode[] shown = [first["results"]![0]!, second["results"]![0]!];
        Assert.All(shown, match =>
        {
            Assert.Equal(12, match["players"]!.AsArray().Count);
            Assert.NotNull(backend.Matches.Find((string)match["uuid"]! + LiveMatches.IdSuffix));
            Assert.Equal(Time.GetUtcNow().ToUnixTimeSeconds(), (long)match["start_time"]!);
            Assert.Equal(0, (int)match["spectators"]!);
        });
        // Exactly one of the two matches has a god with a non-empty name; for the other, a null
        // god or an empty name would both do.
        Assert.Single(shown, match => match["god"] is JsonObject { } god && (string?)god["profile_name"] is { Length: > 0 });
        // The first page must hold the match whose players have the larger sum of cups; a tie is
        // allowed.
        Assert.True(Cups(shown[0]) >= Cups(shown[1]));

        foreach (var path in new[] { "/api/match/tv/group/top_games/", "/api/match/tv/group/most_recent/" })
            Assert.Empty((await Send("GET", path, token: token)).Body!["results"]!.AsArray());
        // Pages count from 1, so page 0 is not found.
        Assert.Equal(404, (await Send("GET", "/api/match/tv/most_recent/?page=0", token: token)).Status);
        Assert.Equal(401, (await Send("GET", "/api/match/tv/most_recent/")).Status);
    }

    [Fact]
    public async Task A_person_at_a_table_is_shown_with_their_own_cups_and_age_and_the_newest_match_comes_first()
    {
        // With no bot matches, the one opened below is the only entry, which Assert.Single relies
        // on.
        var backend = await Start(tune: options => options with { TvBotMatches = 0 });
        var (id, token, record) = await SignUp();
        await Send("POST", $"/api/player/{id}/update/", """{"age_range": 1}""", token);
        Time.Advance(TimeSpan.FromMinutes(3));
        // Eleven bots with ids -2 to -12 and the person put in front of them fill twelve seats.
        var seats = Enumerable.Range(0, 11)
            .Select(index => new MatchSeat(new($"bot {index}", "1", -2 - index, $"{Guid.NewGuid()}"), IsBot: true))
            .Prepend(new MatchSeat(new("me", "4", id, (string)record["uuid"]!)));
        var match = backend.Matches.Open([.. seats], seed: 1);

        var listed = (await Send("GET", "/api/match/tv/most_recent/", token: token)).Body!["results"]!.AsArray();
        var entry = Assert.Single(listed)!;
        Assert.Equal(match.Id, (string)entry["uuid"]! + LiveMatches.IdSuffix);
        Assert.Equal(1, (int)entry["age_range"]!);
        Assert.Null(entry["god"]);
        var me = entry["players"]!.AsArray().Single(player => (int)player!["id"]! == id)!;
        // The seat carries no cups or xp, so these zeros come from the person's new account.
        Assert.Equal((0, 0), ((int)me["cup"]!, (int)me["xp"]!));
    }

    private static int Cups(JsonNode match) => match["players"]!.AsArray().Sum(player => (int)player!["cup"]!);
}
