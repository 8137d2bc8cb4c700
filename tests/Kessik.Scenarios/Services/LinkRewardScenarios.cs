/*
 * Follows the reward for visiting one of the game's pages, from the gift popup to the server's
 * wallet and its link_rewards table. Each scenario configures one page before the launch and then
 * taps its link. One makes the first visit itself and repeats it; the other writes the paid row
 * into the store beforehand, so the client learns of the payment from the server's answer.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta.LinkRewards;
using Kessik.Client.App.Links;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Services.Ads;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using static Kessik.Core.Services.ServiceLocator;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Services;

/// <summary>A page of the game's, opened from the gift popup, pays its one-off reward once, through the result popup.</summary>
public sealed class LinkRewardScenarios
{
    [Fact]
    public void Opening_a_page_pays_once_into_the_hud_and_opening_it_again_opens_it_and_pays_nothing()
    {
        using var scenario = new Scenario();
        scenario.Backend.Configuration.Switches = new() { SocialPages = [new("کانال", "https://news.invalid/")] };
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);
        game.WaitUntil(() => Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
        game.Tap("جایزه");
        game.WaitFor<Popup_SocialMediaLinks>();
        game.WaitFor(Popup_SocialMediaLinks.FirstVisitPays);

        game.Tap("دیدن");
        game.WaitFor<Popup_RewardResult>();
        game.WaitFor(Persian.Number(LinkRewardRules.Prize.Amount));
        // The server has paid as soon as the result popup shows; the counter on the home screen
        // follows once the prize is collected.
        Assert.Equal(coins + LinkRewardRules.Prize.Amount, scenario.Backend.Wallets.Balance(player, Currency.Coin));
        game.Tap("دریافت");
        game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is null);
        game.WaitFor(Persian.Number(coins + LinkRewardRules.Prize.Amount));

        game.Tap("دیدن");
        // Nothing is expected to appear, so there is nothing to wait for. Settling and a further
        // second give a wrongly shown prize the time to come up.
        scenario.Settle();
        game.Advance(1);
        Assert.Null(Stage.Find<Popup_RewardResult>());
        // The host is listed twice because the second visit opens the page too; only the payment
        // is left out.
        Assert.Equal(["news.invalid", "news.invalid"], game.OpenedLinks.Select(link => link.Host));
        Assert.Equal(coins + LinkRewardRules.Prize.Amount, scenario.Backend.Wallets.Balance(player, Currency.Coin));
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM link_rewards WHERE player_id = {player}"));
        Assert.NotNull(Stage.Find<Popup_SocialMediaLinks>());

        // The page no longer promises a reward, in this popup or the next.
        Assert.True(game.Shows(Popup_SocialMediaLinks.VisitPaid));
        Assert.False(game.Shows(Popup_SocialMediaLinks.FirstVisitPays));
        // The popup is closed and opened anew to show that the paid state outlives it, and does
        // not just sit in the texts of the one that was tapped.
        Stage.Find<Popup_SocialMediaLinks>()!.Close();
        game.WaitUntil(() => Stage.Find<Popup_SocialMediaLinks>() is null);
        game.Tap("جایزه");
        game.WaitFor<Popup_SocialMediaLinks>();
        game.WaitFor(Popup_SocialMediaLinks.VisitPaid);
        Assert.False(game.Shows(Popup_SocialMediaLinks.FirstVisitPays));
    }

    [Fact]
    public void A_page_paid_before_this_launch_stops_promising_its_reward_once_the_server_says_so()
    {
        using var scenario = new Scenario();
        scenario.Backend.Configuration.Switches = new() { SocialPages = [new("کانال", "https://news.invalid/")] };
        scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        var page = "https://news.invalid/";
        // The link has to equal the configured page's address, final slash included, for the
        // server to see that page as paid.
        scenario.Backend.Store.Execute($"INSERT INTO link_rewards (player_id, link, at) VALUES ({player}, {page}, 0)");
        scenario.Quit();

        var game = scenario.LaunchToHome();
        game.WaitUntil(() => Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
        game.Tap("جایزه");
        // The client has not yet been told of the payment, so it still makes its promise. The tap
        // below gets the server's answer, which changes the text without a prize popup.
        game.WaitFor(Popup_SocialMediaLinks.FirstVisitPays);
        game.Tap("دیدن");
        game.WaitFor(Popup_SocialMediaLinks.VisitPaid);
        Assert.Null(Stage.Find<Popup_RewardResult>());
    }
}
