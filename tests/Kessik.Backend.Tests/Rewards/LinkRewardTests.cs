/*
 * Checks the link reward endpoint, which answers whether a visited page is known and whether this
 * visit pays. The first test sets its own page list through Backend.Configuration.Switches, and
 * the second uses the pages the server lists and serves when no list is set. In both, the answer's
 * should_get_reward flag is checked together with the wallet, and the first also counts the stored
 * rows.
 */
using Kessik.Backend.Meta.Configuration;
using Kessik.Backend.Meta.LinkRewards;
using Kessik.Backend.Tests.Shop;

namespace Kessik.Backend.Tests.Rewards;

/// <summary>Opening one of the game's pages pays once for each player and page, and any other link pays nothing.</summary>
public sealed class LinkRewardTests : ShopTest
{
    private const string Claim = "/api/reward/link/claim/", News = "https://news.invalid/kessik", Club = "https://club.invalid/";

    [Fact]
    public async Task A_page_pays_once_for_each_player_even_when_asked_at_once_and_a_link_that_is_no_page_pays_nothing()
    {
        await StartShop();
        // Must be set before the claims, because a link pays only while it is in the current list.
        Backend.Configuration.Switches = new ServiceSwitches { SocialPages = [new("خبرها", News), new("باشگاه", Club)] };
        var (player, other) = (await Buyer(), await Buyer());

        // The leading space shows that a link with blanks around it still matches its page.
        var claims = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Send("POST", Claim, Body(" " + News), Fresh(player))));
        // A repeat is no error: all four answers are 200 with is_success true, and only
        // should_get_reward tells the paid one apart.
        Assert.All(claims, claim => Assert.Equal((200, true), (claim.Status, (bool)claim.Body!["is_success"]!)));
        var paid = Assert.Single(claims, claim => (bool)claim.Body!["should_get_reward"]!);
        Assert.Equal(("coin", LinkRewardRules.Prize.Amount), ((string)paid.Body!["reward"]!["name"]!, (int)paid.Body!["reward"]!["amount"]!));
        Assert.Equal(LinkRewardRules.Prize.Amount, Coins(player));

        // Another page pays again, and another player is paid for the same page.
        Assert.True((bool)(await Send("POST", Claim, Body(Club), Fresh(player))).Body!["should_get_reward"]!);
        Assert.True((bool)(await Send("POST", Claim, Body(News), Fresh(other))).Body!["should_get_reward"]!);
        Assert.Equal((2 * LinkRewardRules.Prize.Amount, LinkRewardRules.Prize.Amount), (Coins(player), Coins(other)));

        // A link outside the list is refused with 404, unlike a repeated one, and leaves no row
        // behind.
        foreach (var link in new[] { "https://elsewhere.invalid/", "", "' OR 1=1 --" })
        {
            var refused = await Send("POST", Claim, Body(link), Fresh(other));
            Assert.Equal((404, "no_such_link"), (refused.Status, Code(refused.Body)));
        }

        // A body without the link field is a malformed request, 400, not an unknown link.
        Assert.Equal(400, (await Send("POST", Claim, "{}", Fresh(other))).Status);
        // Three rows: the player for News and for Club, and the other player for News.
        Assert.Equal(3, Backend.Store.Scalar<int>($"SELECT count(*) FROM link_rewards"));
        Assert.Equal(LinkRewardRules.Prize.Amount, Coins(other));
    }

    [Fact]
    public async Task Without_pages_of_the_operators_the_game_lists_its_own_which_this_server_serves_and_whose_visit_pays()
    {
        await StartShop();
        var player = await Buyer();
        var listed = (await Send("GET", "/api/common/configuration/")).Body![0]!["social_media"]!.AsArray();
        // No switches are set in this test, so the configuration must list the server's own pages,
        // in the same order.
        Assert.Equal(Backend.Pages.Listed.Select(page => page.Url), listed.Select(page => (string?)page!["url"]));
        Assert.True(listed.Count >= 2);
        foreach (var page in listed)
        {
            var url = (string)page!["url"]!;
            Assert.StartsWith(Backend.Address + "/pages/", url);
            // Fetches each listed address for real: the page must carry its listed name as heading
            // and its image must come back as a PNG.
            var html = await Http.GetStringAsync(url);
            Assert.Contains($"<h1>{(string?)page["name"]}</h1>", html);
            Assert.Equal("image/png", (await Http.GetAsync((string)page["image"]!)).Content.Headers.ContentType?.MediaType);
            Assert.True((bool)(await Send("POST", Claim, Body(url), Fresh(player))).Body!["should_get_reward"]!);
        }

        Assert.Equal(listed.Count * LinkRewardRules.Prize.Amount, Coins(player));
        Assert.Equal(404, (int)(await Http.GetAsync(Backend.Address + "/pages/elsewhere/")).StatusCode);

        // The operator's own list stands in their place, an empty one too.
        Backend.Configuration.Switches = new ServiceSwitches { SocialPages = [] };
        Assert.Empty((await Send("GET", "/api/common/configuration/")).Body![0]!["social_media"]!.AsArray());
        // The player was already paid for this page, yet the answer is 404 and not an unpaid 200:
        // the current list decides, whatever was claimed before.
        Assert.Equal(404, (await Send("POST", Claim, Body((string)listed[0]!["url"]!), Fresh(player))).Status);
    }

    /// <summary>
    /// Built as JSON rather than by joining strings, so quotes in a link are escaped and reach the
    /// server as part of the link.
    /// </summary>
    private static string Body(string link) => new System.Text.Json.Nodes.JsonObject { ["link"] = link }.ToJsonString();
}
