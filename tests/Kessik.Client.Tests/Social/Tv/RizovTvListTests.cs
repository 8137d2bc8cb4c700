/*
 * Checks how a page of the TV list's JSON becomes match items, how the path of a page is derived,
 * and how a running time is worded. The tests build the response from text directly, so no server
 * is involved. Page texts hold placeholders: a test fills START itself, then Parse swaps P1 to P4
 * for whole player objects. The tests that build a response create a TestClient first.
 */
using Kessik.Client.Social.Tv;
using Kessik.Engine;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Social.Tv.RizovTvGetMatchsRequest;
using static Kessik.Client.Social.Tv.RizovTvGetMatchsResponse;

namespace Kessik.Client.Tests.Social.Tv;

public sealed class RizovTvListTests
{
    /// <summary>
    /// Game a has no god, b has one who is also among its players, and c has an empty string for
    /// god and no players. START is a bare word, so it must be replaced before the text is valid
    /// JSON.
    /// </summary>
    private const string Page = """
        {"next": null, "results": [
          {"uuid": "a", "god": null, "age_range": 2, "spectators": 4, "start_time": START,
           "players": [P1, P2, P3, P4]},
          {"uuid": "b", "god": {"profile_name": "ناظر", "cup": 900, "avatar": {"current": "7"}, "id": 3}, "age_range": 1,
           "players": [P1, P2, {"profile_name": "ناظر", "cup": 900, "avatar": {"current": "7"}, "xp": 999, "id": 3}]},
          {"uuid": "c", "god": "", "players": []}
        ]}
        """;

    [Fact]
    public void A_random_page_names_its_game_master_apart_and_shows_the_three_most_experienced_players()
    {
        using var client = new TestClient();
        // A start 7.5 minutes ago must show as 8, so the half minute isn't cut off.
        var start = Clock.UtcNow.AddMinutes(-7.5);
        var answer = new RizovTvGetMatchsResponse(Parse(Page.Replace("START", $"{Utility(start)}")), rizovTvApiType.Random_Top);
        var (plain, moderated, empty) = (answer.Items[0], answer.Items[1], answer.Items[2]);

        Assert.Null(answer.Next);
        Assert.Equal((RizovTvGameType.Random, null, 2, 4, 8), (plain.GameType, plain.SpecialPlayer, plain.MinimumOld, plain.Spectators, plain.Time));
        // The xp values are 50, 80, 50 and 10: the second player leads, the tied first and third
        // keep their page order, and the fourth drops out.
        Assert.Equal(["دوم", "اول", "سوم"], plain.Players.Select(player => player.Name));
        // The cup total still counts the fourth player, who isn't shown: 100, not 60.
        Assert.Equal(10 + 20 + 30 + 40, plain.TotalCup);

        Assert.Equal((RizovTvGameType.God, "ناظر", 3), (moderated.GameType, moderated.SpecialPlayer!.Name, moderated.SpecialPlayer.UserId));
        // The god's xp of 999 would put him first, so his absence shows he was filtered out by
        // more than rank. His 900 cups are left out too: 10 + 20 = 30.
        Assert.DoesNotContain(moderated.Players, player => player.UserId == 3);
        Assert.Equal(30, moderated.TotalCup);

        // An empty god string must count as no god, leaving the game Random.
        Assert.Equal((RizovTvGameType.Random, "c", 0, ""), (empty.GameType, empty.GameId, empty.TotalCup, empty.GroupName));
    }

    [Fact]
    public void A_group_page_names_its_manager_and_its_group()
    {
        using var client = new TestClient();
        var answer = new RizovTvGetMatchsResponse(Parse("""
            {"next": "https://tv.example/api/match/tv/group/top_games/?page=2", "results": [
              {"uuid": "g", "owner": {"profile_name": "مدیر", "id": 9}, "age_range": 2,
               "group": {"xp": 0, "name": "چای‌خانه", "image": {"current": "12"}}, "players": [P1]}
            ]}
            """), rizovTvApiType.Group_Top);
        var match = Assert.Single(answer.Items);
        // The owner takes the place the god has in a random game. MinimumOld is 0 here although
        // age_range is 2, while the same value gives 2 on a random page.
        Assert.Equal((RizovTvGameType.Group, "مدیر", "چای‌خانه", "12", 0), (match.GameType, match.SpecialPlayer!.Name, match.GroupName, match.GroupAvatar, match.MinimumOld));
        Assert.Equal("", match.ForItem(withGroupAvatar: false).GroupAvatar);
        Assert.Equal("12", match.ForItem(withGroupAvatar: true).GroupAvatar);
    }

    /// <summary>
    /// The second and third cases differ from the base only in scheme, so a plain prefix comparison
    /// would fail on them. The query must survive, as it carries the page number.
    /// </summary>
    [Theory]
    [InlineData("https://tv.example", "https://tv.example/api/match/tv/top_games/?page=2")]
    [InlineData("http://tv.example", "https://tv.example/api/match/tv/top_games/?page=2")]
    [InlineData("https://tv.example", "http://tv.example/api/match/tv/top_games/?page=2")]
    public void A_later_pages_address_becomes_a_path_below_the_base_whatever_its_scheme(string baseUrl, string next) =>
        Assert.Equal("/api/match/tv/top_games/?page=2", PathOf(rizovTvApiType.Random_Top, next, baseUrl));

    [Theory]
    [InlineData(0, "چند لحظه پیش")]
    [InlineData(1, "1 دقیقه پیش")]
    [InlineData(42, "42 دقیقه پیش")]
    public void A_match_says_how_long_it_has_run_and_one_just_begun_says_moments(int minutes, string shown) =>
        Assert.Equal(shown, RizovTvStrings.Time(minutes));

    [Fact]
    public void A_first_page_is_asked_for_by_its_lists_own_path() => Assert.Equal(
        ["/api/match/tv/top_games/", "/api/match/tv/most_recent/", "/api/match/tv/group/top_games/", "/api/match/tv/group/most_recent/"],
        new[] { rizovTvApiType.Random_Top, rizovTvApiType.Random_Recent, rizovTvApiType.Group_Top, rizovTvApiType.Group_Recent }
            .Select(type => PathOf(type, null)));

    private static long Utility(DateTime time) => Quorvel.Fundamental.Tools.Utility.ConvertTimeToUnixTime(time);

    /// <summary>
    /// Replacement works on the raw text, so a page must not contain P1 to P4 in any other role.
    /// Players 1 and 3 share an xp of 50 on purpose for the ordering check.
    /// </summary>
    private static JsonNode? Parse(string text) => JsonNode.ParseJsonString(text
        .Replace("P1", """{"profile_name": "اول", "cup": 10, "avatar": {"current": "1"}, "xp": 50, "id": 10}""")
        .Replace("P2", """{"profile_name": "دوم", "cup": 20, "avatar": {"current": "2"}, "xp": 80, "id": 11}""")
        .Replace("P3", """{"profile_name": "سوم", "cup": 30, "avatar": {"current": "3"}, "xp": 50, "id": 12}""")
        .Replace("P4", """{"profile_name": "چهارم", "cup": 40, "avatar": {"current": "4"}, "xp": 10, "id": 13}"""));
}
