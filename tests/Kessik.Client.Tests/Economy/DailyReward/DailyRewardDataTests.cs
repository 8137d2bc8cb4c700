/*
 * Covers the daily reward from the server's JSON to the popup. The adapter turns the answer into a
 * streak and a milestone track and stores the latest claim time in the DataStore. The small static
 * methods of the presenters are checked as plain arithmetic. The last test runs the controller on
 * a virtual clock, with the cached answer as its input and a newly loaded home scene before an
 * offer. Tracks is the shared sample, and one test edits it by text replacement, so its spacing
 * matters.
 */
using Features.Core.DataManagement;
using Kessik.Client.Economy.DailyReward;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Economy.DailyReward;

public sealed class DailyRewardDataTests
{
    /// <summary>
    /// Four tracks, of type 1, 3, "Streak" and 2, in that order. The latest claim time, 2000,
    /// belongs to the track of type 3, and the last two carry no claim time.
    /// </summary>
    private const string Tracks = """
        [
          {"id": 1, "last_step": 3, "last_step_update_time": 1000,
           "daily_reward_set": {"id": 7, "packages": [
             {"id": 1, "step": 1, "reward_package": {"name": "one", "items": [
               {"amount": 100, "currency": {"id": 1, "type": 0, "name": "Coins"}}, null,
               {"amount": 3, "currency": {"id": 2, "type": 0, "name": "Gems"}},
               {"amount": 9, "currency": {"id": 5, "type": 0, "name": "Star"}},
               {"amount": 1, "currency": {"id": 6, "type": 1, "name": "avatar_6"}},
               {"amount": 2, "currency": {"id": 1104, "type": 3, "name": "coupon_kiss", "image": {"id": 1104}}},
               {"amount": 2, "currency": {"id": 1105, "type": 3, "name": "bomb"}}]}},
             {"id": 2, "step": 3, "reward_package": {"name": "three", "items": []}}, null,
             {"id": 3, "step": 4, "reward_package": {"name": "four", "items": []}},
             {"id": 4, "step": 7, "reward_package": {"name": "seven", "items": []}}]},
           "daily_reward_definition": {"id": 1, "number_of_steps": 7, "type": "1"}},
          {"id": 9, "last_step": 0, "last_step_update_time": 2000,
           "daily_reward_set": {"id": 8, "packages": []}, "daily_reward_definition": {"id": 9, "type": "3"}},
          {"id": 3, "last_step": 1, "daily_reward_set": {"id": 9, "packages": [{"id": 5, "step": 5}]},
           "daily_reward_definition": {"id": 2, "number_of_steps": 30, "type": "Streak"}},
          {"id": 2, "last_step": 12, "daily_reward_set": {"id": 2, "packages": [{"id": 6, "step": 20}]},
           "daily_reward_definition": {"id": 2, "number_of_steps": 30, "type": "2"}}
        ]
        """;

    [Fact]
    public void The_adapter_maps_both_tracks_leaves_out_other_types_and_keeps_the_latest_claim()
    {
        using var client = new TestClient();
        var tracks = new DailyRewardAdapter().MapDailyRewards(Read(Tracks));

        // The track of type 3 and the one whose type is no number are left out, as are the nulls of a damaged answer; the
        // others still map.
        var (streak, milestone) = (Assert.IsType<StreakDailyRewardContainer>(tracks[0]), Assert.IsType<MileStoneDailyRewardContainer>(tracks[1]));
        Assert.Equal(2, tracks.Count);
        // The current level is the last step plus one, 3 + 1 = 4; the final level is the number of
        // steps.
        Assert.Equal((4, 7, 7), (streak.GetCurrentLevel(), streak.GetFinalLevel(), streak.GetRewardsSetId()));
        // The packages lie on steps 1, 3, 4 and 7; those up to the last step, 3, come out as
        // claimed.
        Assert.Equal([true, true, false, false], streak.GetRewardPackages().Select(package => package.IsClaimed()));
        Assert.Equal(13, milestone.GetCurrentLevel());
        // The 2000 comes from a track that is itself left out, so the claim times are compared
        // over more than the mapped tracks.
        Assert.Equal("2000", DataStore.Field<DailyRewardLastClaimTime>().Text);

        // Of the seven entries three remain: the null, the star, the avatar and the bomb, which
        // unlike the other coupon has no image, are dropped.
        var items = streak.GetRewardPackageWithReadAccess(1)!.GetRewardItems();
        Assert.Equal(
            [RewardItemType.CoinReward, RewardItemType.GemReward, RewardItemType.CouponReward],
            items.Select(item => item.GetRewardItemType()));
        Assert.Equal(1104, Assert.IsType<RewardCouponItemImplementation>(items[2]).GetRewardItemImage());

        // An answer without a claim time empties the stored one, so an older claim does not live
        // on. The missing reward set does no harm.
        new DailyRewardAdapter().MapDailyRewards(Read("""[{"id": 1, "last_step": 0, "daily_reward_definition": {"type": "1"}}]"""));
        Assert.Equal("", DataStore.Field<DailyRewardLastClaimTime>().Text);
    }

    /// <summary>
    /// Four packages make shares of 0.25. Level 10 is past day 7 and 3/7 of the way to day 14, so
    /// 0.25 + 0.25 * 3/7 = 0.3571. Past the last day the bar stays at 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0.3571f)]
    [InlineData(30, 1f)]
    [InlineData(31, 1f)]
    [InlineData(0, 0f)]
    [InlineData(7, 0.25f)]
    public void The_milestone_bar_fills_an_equal_share_for_each_package_between_their_days(int level, float fill) =>
        Assert.Equal(fill, MileStoneDailyRewardPresenter.CalculateMileStoneFillValue(level, [7, 14, 21, 30]), 0.001f);

    /// <summary>
    /// The results follow index * icons / packages in whole numbers: 3 * 2 / 4 = 1 and 1 * 3 / 2 =
    /// 1. No packages gives icon 0, and no icons gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 2, 0)]
    [InlineData(1, 4, 2, 0)]
    [InlineData(2, 4, 2, 1)]
    [InlineData(3, 4, 2, 1)]
    [InlineData(1, 2, 3, 1)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(0, 4, 0, null)]
    public void Milestone_icons_spread_evenly_and_a_short_list_of_either_divides_nothing_by_zero(int index, int packages, int icons, int? icon) =>
        Assert.Equal(icon, MileStoneDailyRewardPackagePresenter.IconIndex(index, packages, icons));

    /// <summary>
    /// The smallest amount takes band 0 and the largest band 4; 35, halfway between 10 and 60,
    /// takes band 2. Where min equals max there is no span to divide by, and the band is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 60, 0)]
    [InlineData(60, 10, 60, 4)]
    [InlineData(35, 10, 60, 2)]
    [InlineData(12, 10, 12, 4)]
    [InlineData(50, 50, 50, 0)]
    public void A_streak_amount_takes_one_of_five_bands_of_the_tracks_amounts(int amount, int min, int max, int band) =>
        Assert.Equal(band, StreakDailyRewardPackagePresenter.GetCurrencyImageIndex(amount, min, max));

    /// <summary>
    /// Days one to ten can have a word, as the first and tenth do here; 11 and 0 fall back to the
    /// number in Persian digits.
    /// </summary>
    [Theory]
    [InlineData(1, "روز اول")]
    [InlineData(10, "روز دهم")]
    [InlineData(11, "روز ۱۱")]
    [InlineData(0, "روز ۰")]
    public void A_streak_day_past_ten_shows_its_number_instead_of_failing(int day, string label) =>
        Assert.Equal(label, StreakDailyRewardPackagePresenter.DayLabel(day));

    [Fact]
    public void The_popup_is_offered_once_a_UTC_day_and_not_after_todays_claim()
    {
        // Ten minutes before midnight UTC, so that the 20 minutes added later cross into the next
        // day.
        var clock = new VirtualClock(new DateTimeOffset(2027, 3, 4, 23, 50, 0, TimeSpan.Zero));
        using var client = new TestClient(clock);
        var container = new DailyRewardContainer();
        new DailyRewardInitializerServiceInstaller(container).Install();
        // The same container serves the initializer and the retriever, so what one fills the other
        // reads.
        new DailyRewardRetrieverServiceInstaller(new ReadableDailyRewardRetriever(container, container)).Install();
        SceneDirector.Register("Meta", () => new());
        SceneDirector.Register("Elsewhere", () => new());
        HomeAgain(client);
        _ = client.Popups;
        var controller = new DailyRewardFeatureControllerImplementation();

        // Nothing cached yet: no track, nothing offered. Then once at home, where the popup opens.
        Assert.False(controller.ShouldShowDailyReward());
        DataStore.Set<DailyRewardDataCache>(Tracks);
        // The first yes uses up the offer, so asking again gets a no.
        Assert.True(controller.ShouldShowDailyReward());
        Assert.False(controller.ShouldShowDailyReward());
        client.Game.Until(() => Stage.Find<Popup_DailyReward>() is not null, 5);

        // Shown at 23:50 and not claimed: not at the next home that day; at one after midnight UTC, and not once claimed
        // that day.
        HomeAgain(client);
        Assert.False(controller.ShouldShowDailyReward());
        clock.Advance(TimeSpan.FromMinutes(20));
        // The start of the clock's present UTC day plus one minute, in Unix seconds: 00:01, while
        // the clock stands at 00:10, so the claim is not in the future.
        var claimedToday = new DateTimeOffset(clock.GetUtcNow().UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeSeconds() + 60;
        // Replace does nothing when the text is not found, so the pattern must keep the exact
        // spacing of Tracks. It changes the track of type 3, whose claim time is the latest.
        DataStore.Set<DailyRewardDataCache>(Tracks.Replace("\"last_step_update_time\": 2000", $"\"last_step_update_time\": {claimedToday}"));
        Assert.False(controller.ShouldShowDailyReward());
        // With the old claim time back, the new day and a new home are enough for another offer.
        DataStore.Set<DailyRewardDataCache>(Tracks);
        HomeAgain(client);
        Assert.True(controller.ShouldShowDailyReward());
        client.Game.Until(() => Stage.Find<Popup_DailyReward>() is not null, 5);
        // Empties the service locator, so that the services installed above do not reach other
        // tests.
        ServiceLocator.Clear();
    }

    /// <summary>Home is made anew, as after a match.</summary>
    private static void HomeAgain(TestClient client)
    {
        // Another scene is loaded first, so that Meta is left and entered again; the game time
        // after each load lets the change finish.
        foreach (var scene in new[] { "Elsewhere", "Meta" })
        {
            SceneDirector.Load(scene);
            client.Game.Advance(0.5);
        }
    }

    private static List<DailyRewardDto> Read(string json) => Kessik.Client.Economy.Shop.ShopJson.Read<List<DailyRewardDto>>(json);
}
