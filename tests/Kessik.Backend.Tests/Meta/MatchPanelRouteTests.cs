/*
 * Calls the routes for report reasons, player search by code and the configuration, and compares
 * exact names and fields. Each test starts its own backend and shares nothing with the others but
 * the Names helper. The reason names are matched letter for letter, so a changed spelling in the
 * served lists fails here even if the meaning stays the same.
 */
using System.Text.Json.Nodes;

namespace Kessik.Backend.Tests.Meta;

/// <summary>What the server-run table's panels ask of the meta server: the report reasons, a profile by code, the banners.</summary>
public sealed class MatchPanelRouteTests : BackendTest
{
    [Fact]
    public async Task The_reasons_come_in_two_lists_with_those_the_table_looks_up_by_name_and_reports_take_them()
    {
        await Start();
        var (reporter, reported) = (await SignUp(), await SignUp());
        var (_, players) = await Send("GET", "/api/reason/?t=player", token: reporter.Token);
        var (_, masters) = await Send("GET", "/api/reason/?t=god", token: reporter.Token);
        var (_, home) = await Send("GET", "/api/reason/", token: reporter.Token);

        Assert.Contains("توهین و بی احترامی", Names(players));
        Assert.Contains("اطلاق نقش", Names(players));
        Assert.Contains("رفتار نا عادلانه", Names(masters));
        // The player and god lists must stay apart: each is checked for a name of its own, and
        // this one must not leak into the other.
        Assert.DoesNotContain("رفتار نا عادلانه", Names(players));
        // Without the t parameter a further list is served, which leaves out this reason that the
        // player list has.
        Assert.DoesNotContain("اطلاق نقش", Names(home));
        Assert.All(players!.AsArray(), reason => Assert.Equal("player", reason!["type"]!.GetValue<string>()));
        // An unknown list name is refused, not answered with an empty list.
        Assert.Equal(400, (await Send("GET", "/api/reason/?t=everyone", token: reporter.Token)).Status);

        // Joins the index of each reason in both lists into the text of a JSON array, so one
        // report proves that the report route accepts all the reasons offered.
        var reasons = string.Join(", ", new[] { players, masters }.SelectMany(list => list!.AsArray()).Select(reason => reason!["index"]));
        var body = $$"""{"reported": {{reported.Id}}, "match_uuid": "m1", "description": "", "reason": [{{reasons}}]}""";
        Assert.Equal(200, (await Send("POST", "/api/report/", body, reporter.Token)).Status);
    }

    [Fact]
    public async Task A_player_is_found_by_their_code_unless_they_hide_from_search()
    {
        await Start();
        var (seeker, sought) = (await SignUp(), await SignUp());
        var code = sought.Record["quorvel_id"]!.GetValue<string>();

        var (status, found) = await Send("GET", $"/api/player/retrieve_by_quorvel_id/{code}/", token: seeker.Token);
        Assert.Equal((200, sought.Id), (status, found!["id"]!.GetValue<int>()));
        // The record shown to another player must not carry the credentials of its owner.
        Assert.Null(found["credentials"]);

        await Send("POST", $"/api/player/{sought.Id}/update/", """{"is_searchable": false}""", sought.Token);
        Assert.Equal(404, (await Send("GET", $"/api/player/retrieve_by_quorvel_id/{code}/", token: seeker.Token)).Status);
        // Hiding works against other seekers; the owner still finds the account by the same code.
        Assert.Equal(200, (await Send("GET", $"/api/player/retrieve_by_quorvel_id/{code}/", token: sought.Token)).Status);
    }

    [Fact]
    public async Task The_configuration_names_the_tables_banners_each_a_picture_of_our_own()
    {
        await Start();
        // Sent without a token, so the configuration has to be readable before sign-in.
        var (_, configuration) = await Send("GET", "/api/common/configuration/");
        // Single fails the test if the entry is missing or appears twice.
        var entry = configuration![0]!["json_config"]!.AsArray()
            .Single(feature => feature!["name"]!.GetValue<string>() == "advertisement_table_images")!["config"]!;

        Assert.Equal((true, 2), (entry["is_active"]!.GetValue<bool>(), entry["ad_mode"]!.GetValue<int>()));
        var images = entry["advertisement_images"]!.AsArray();
        Assert.Equal(3, images.Count);
        foreach (var image in images)
        {
            // Fetches each picture at the address given, so an address that serves no PNG fails
            // even when the configuration itself is well formed.
            using var picture = await Http.GetAsync(image!["ad_image_url"]!.GetValue<string>());
            Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
            Assert.True(image["ad_image_timeout_in_seconds"]!.GetValue<int>() > 0);
        }
    }

    private static List<string> Names(JsonNode? list) => [.. list!.AsArray().Select(reason => reason!["name"]!.GetValue<string>())];
}
