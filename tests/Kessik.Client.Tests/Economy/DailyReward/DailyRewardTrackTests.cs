/*
 * Checks the claiming rules of the daily reward tracks. A track lets its current step be claimed
 * and marks the package of that day. The claimer finds the track by its type in the container,
 * claims on it and passes the package to an output port. The nested Claimed class stands at that
 * port and records what arrives. The container must be given its tracks before the claimer is
 * asked.
 */
using Kessik.Client.Economy.DailyReward;

namespace Kessik.Client.Tests.Economy.DailyReward;

public sealed class DailyRewardTrackTests
{
    [Fact]
    public void Only_the_current_step_can_be_claimed_and_a_claim_marks_the_first_package_of_that_day()
    {
        // A second package for day 4, placed after the first, shows which of two a claim marks.
        var twin = Package(4);
        var streak = new StreakDailyRewardContainer(1, [.. Enumerable.Range(1, 7).Select(Package), twin], currentLevel: 4, finalLevel: 7);

        Assert.Equal([false, true, false], [streak.CanClaimReward(3), streak.CanClaimReward(4), streak.CanClaimReward(5)]);
        // A refused claim returns false and leaves all packages unmarked.
        Assert.False(streak.Claim(5));
        Assert.DoesNotContain(streak.GetRewardPackages(), package => package.IsClaimed());

        Assert.True(streak.Claim(4));
        Assert.True(streak.GetRewardPackageWithReadAccess(4)!.IsClaimed());
        Assert.False(twin.IsClaimed());
        // Claiming marks the package but does not move the track on; the level is still 4, and the
        // next step looked at below is 5.
        Assert.Equal(4, streak.GetCurrentLevel());
        Assert.True(streak.DoesNextLevelHaveReward());

        streak.Reset();
        Assert.Equal(DailyRewardTrack.STARTING_LEVEL, streak.GetCurrentLevel());
    }

    /// <summary>
    /// From level 13 the next step is 14, which has a package; from 14 it is 15, which has none.
    /// </summary>
    [Theory]
    [InlineData(13, true)]
    [InlineData(14, false)]
    public void A_milestone_track_knows_whether_its_next_step_brings_a_package(int currentLevel, bool nextHasReward)
    {
        var milestones = new MileStoneDailyRewardContainer(2, [Package(7), Package(14), Package(30)], currentLevel, finalLevel: 30);

        Assert.Equal(nextHasReward, milestones.DoesNextLevelHaveReward());
    }

    [Fact]
    public void The_claimer_claims_todays_step_of_the_asked_track_and_hands_its_package_on_once()
    {
        var container = new DailyRewardContainer();
        var output = new Claimed();
        var claimer = new DailyRewardClaimer(container, container, output);
        var streak = new StreakDailyRewardContainer(1, [Package(1), Package(2)], currentLevel: 2, finalLevel: 10);
        container.InitializeDailyRewards([streak]);

        // Retrieving a track that the container does not hold gives null, while claiming on it, at
        // the end, throws.
        Assert.Null(new ReadableDailyRewardRetriever(container, container).RetrieveDailyRewardWithReadAccess<MileStoneDailyRewardContainer>());
        // Day 1 has a package but is not the current step, so nothing is claimed and the output
        // port hears nothing.
        Assert.False(claimer.ClaimRewardPackage<StreakDailyRewardContainer>(1));
        Assert.True(claimer.ClaimRewardPackage<StreakDailyRewardContainer>(2));

        Assert.Equal([(nameof(StreakDailyRewardContainer), 2)], output.Packages);
        Assert.Throws<InvalidOperationException>(() => claimer.ClaimRewardPackage<MileStoneDailyRewardContainer>(1));
    }

    /// <summary>
    /// An unclaimed package worth ten coins for each day number, so day 4 brings 40.
    /// </summary>
    private static DailyRewardPackageImplementation Package(int day) =>
        new($"day {day}", [new RewardCurrencyItemImplementation(1, "coin", 10 * day, RewardItemType.CoinReward)], false, day);

    private sealed class Claimed : ClaimDailyRewardPackageOutputPort
    {
        public List<(string Track, int Day)> Packages { get; } = [];

        /// <summary>
        /// The constraint needs the full name, because within this namespace the short DailyReward
        /// means the namespace itself and not the class.
        /// </summary>
        public void HandleSuccessfulDailyRewardClaim<T>(DailyRewardPackageReadAccess package) where T : Kessik.Client.Economy.DailyReward.DailyReward =>
            Packages.Add((typeof(T).Name, package.ClaimableDayNumber));
    }
}
