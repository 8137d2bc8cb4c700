using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.Rewards;
using Kessik.Core.Data;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The daily reward against a real backend, at the launch after the days that the backend has been told were claimed: a
/// fresh streak, half-way, its last day, a milestone's day, and the popup after today's claim.
/// </summary>
internal sealed class DailyRewardScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("daily-fresh", scenario => Offered(scenario, 0), seconds: 2, Offers),
        Live("daily-mid-streak", scenario => Offered(scenario, 3), seconds: 2, Offers),
        Live("daily-milestone-day", scenario => Offered(scenario, 4), seconds: 2, Offers),
        Live("daily-day-10", scenario => Offered(scenario, 9), seconds: 2, Offers),
        Live("daily-milestone-bubble", scenario =>
        {
            var game = Offered(scenario, 6);
            Stage.Find<Popup_DailyReward>()!.mileStoneDailyRewardPresenter.Packages[1].OnRewardPackageClicked();
            game.Advance(0.6);
        }, seconds: 0, Offers),
        Live("daily-claimed", scenario =>
        {
            var game = Offered(scenario, 4);
            game.Tap(Popup_DailyReward.ClaimText);
            game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is not null);
        }, seconds: 1.5, Offers),
    ];

    /// <summary>The backend as <c>./run</c> has it, which offers the daily reward at each day's first launch.</summary>
    public static BackendOptions Offers(BackendOptions options) => options with { OffersDailyReward = true };

    /// <summary>Launches on the day after so many claimed days, one a day, and waits for the popup.</summary>
    public static HeadlessGame Offered(Scenario scenario, int claimedDays)
    {
        scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        scenario.Settle();
        scenario.Quit();
        for (var day = 0; day < claimedDays; day++)
        {
            scenario.Backend.DailyRewards.Claim(player);
            scenario.Time.Advance(TimeSpan.FromDays(1));
        }

        var game = scenario.LaunchToHome();
        game.WaitUntil(() => Stage.Find<Popup_DailyReward>() is not null);
        return game;
    }
}
