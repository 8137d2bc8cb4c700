/*
 * Checks the button that opens a link and claims a one-off reward for it, against a simulated
 * backend with one configured social page. Each click may open the link and send a claim; Settle
 * lets the claim be answered, after which one of the button's two callbacks receives the response.
 * The test follows one button through three clicks, then tries an unknown page and a file link.
 */
using Kessik.Backend.Meta.LinkRewards;
using Kessik.Client.Services.Links;
using Kessik.Client.Tests.Economy.Payments;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Services.Links;

public sealed class BtnOpenLinkOneoffRewardTests
{
    /// <summary>
    /// The top-level domain "invalid" is reserved and never resolves, so this can reach no real
    /// site.
    /// </summary>
    private const string Page = "https://news.invalid/";

    [Fact]
    public void A_page_opens_each_time_and_its_reward_comes_once_while_another_link_is_refused_and_a_program_is_not_even_asked()
    {
        using var world = new PaymentWorld();
        world.Net.Backend.Configuration.Switches = new() { SocialPages = [new("کانال", Page)] };
        // Taken before the first click, so that the prize is measured as a difference whatever the
        // player starts with.
        var coins = world.Net.Backend.Wallets.Balance(world.Player, Currency.Coin);
        var (rewarded, prevented) = (new List<BtnOpenLinkOneoffReward.RewardRequestResponse>(), new List<BtnOpenLinkOneoffReward.RewardRequestResponse>());
        // Buttons made here share both lists, which is why prevented is cleared before each new
        // button.
        BtnOpenLinkOneoffReward Button(string link) =>
            new("دیدن", link) { RewardActions = rewarded.Add, PrevetRewardAction = prevented.Add };

        // The leading space must not keep the link from matching the configured page.
        var page = Button(" " + Page);
        page.OnClick();
        page.OnClick(); // asked while the first claim is on its way: opened, not claimed again
        world.Net.Settle();
        page.OnClick();
        world.Net.Settle();

        Assert.Equal(3, world.Net.Game.OpenedLinks.Count);
        var paid = Assert.Single(rewarded);
        Assert.Equal((true, true, "coin", LinkRewardRules.Prize.Amount), (paid.IsSuccess, paid.ShouldGetReward, paid.ItemName, paid.Amount));
        // Three clicks make two claims: the first is paid, the second click makes none, and the
        // third succeeds without a reward, which gives this single entry.
        Assert.Equal([new BtnOpenLinkOneoffReward.RewardRequestResponse(true, false)], prevented);
        Assert.Equal(coins + LinkRewardRules.Prize.Amount, world.Net.Backend.Wallets.Balance(world.Player, Currency.Coin));

        prevented.Clear();
        Button("https://elsewhere.invalid/").OnClick();
        world.Net.Settle();
        // The unknown page is opened all the same, but its claim fails, unlike the repeated one
        // above, which succeeded without paying.
        Assert.Equal([new BtnOpenLinkOneoffReward.RewardRequestResponse(false, false)], prevented);
        world.Net.Game.TakeErrors();

        prevented.Clear();
        Button("file:///bin/sh").OnClick();
        world.Net.Settle();
        Assert.Empty(prevented);
        // Three openings of the page and one of the unknown page make four, so the file link was
        // neither opened nor claimed.
        Assert.Equal(4, world.Net.Game.OpenedLinks.Count);
        Assert.Single(rewarded);
    }
}
