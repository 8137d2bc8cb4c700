using Kessik.Client.Economy.DailyReward;
using Kessik.Dev.Catalogue;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Rewards;

/// <summary>Which launches the daily reward opens at by itself, on the server's UTC day.</summary>
public sealed class DailyRewardLaunchScenarios
{
    [Fact]
    public void The_first_launch_does_not_offer_the_day_the_second_does_with_its_cards_and_bar_and_once_shown_that_day_no_later_launch()
    {
        using var scenario = new Scenario(tune: DailyRewardScreens.Offers);
        var game = scenario.LaunchToHome();
        scenario.Settle();
        game.Advance(3);
        Assert.Null(Stage.Find<Popup_DailyReward>());
        scenario.Quit();

        game = scenario.LaunchToHome();
        game.WaitUntil(() => Stage.Find<Popup_DailyReward>() is not null);
        scenario.Settle();
        var popup = Stage.Find<Popup_DailyReward>()!;
        Assert.Equal((10, 4), (popup.streakDailyRewardPresenter.Packages.Count, popup.mileStoneDailyRewardPresenter.Packages.Count));
        game.WaitFor(Popup_DailyReward.ClaimText);

        // Closed unclaimed, it does not come back that UTC day; the first launch of the next one offers it again.
        scenario.Quit();
        game = scenario.LaunchToHome();
        scenario.Settle();
        game.Advance(3);
        Assert.Null(Stage.Find<Popup_DailyReward>());
        scenario.Quit();
        scenario.Time.Advance(TimeSpan.FromDays(1));
        game = scenario.LaunchToHome();
        game.WaitUntil(() => Stage.Find<Popup_DailyReward>() is not null);
    }
}
