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
        Backend.Configuration.Switches = new ServiceSwitches { SocialPages = [new("خبرها", News), new("باشگاه", Club)] };
        var (player, other) = (await Buyer(), await Buyer());

        var claims = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Send("POST", Claim, Body(" " + News), Fresh(player))));
        Assert.All(claims, claim => Assert.Equal((200, true), (claim.Status, (bool)claim.Body!["is_success"]!)));
        var paid = Assert.Single(claims, claim => (bool)claim.Body!["should_get_reward"]!);
        Assert.Equal(("coin", LinkRewardRules.Prize.Amount), ((string)paid.Body!["reward"]!["name"]!, (int)paid.Body!["reward"]!["amount"]!));
        Assert.Equal(LinkRewardRules.Prize.Amount, Coins(player));

        // Another page pays again, and another player is paid for the same page.
        Assert.True((bool)(await Send("POST", Claim, Body(Club), Fresh(player))).Body!["should_get_reward"]!);
        Assert.True((bool)(await Send("POST", Claim, Body(News), Fresh(other))).Body!["should_get_reward"]!);
        Assert.Equal((2 * LinkRewardRules.Prize.Amount, LinkRewardRules.Prize.Amount), (Coins(player), Coins(other)));

        foreach (var link in new[] { "https://elsewhere.invalid/", "", "' OR 1=1 --" })
        {
            var refused = await Send("POST", Claim, Body(link), Fresh(other));
            Assert.Equal((404, "no_such_link"), (refused.Status, Code(refused.Body)));
        }

        Assert.Equal(400, (await Send("POST", Claim, "{}", Fresh(other))).Status);
        Assert.Equal(3, Backend.Store.Scalar<int>($"SELECT count(*) FROM link_rewards"));
        Assert.Equal(LinkRewardRules.Prize.Amount, Coins(other));
    }

    private static string Body(string link) => new System.Text.Json.Nodes.JsonObject { ["link"] = link }.ToJsonString();
}
