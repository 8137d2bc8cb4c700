/*
 * Sets up daily rewards without a server when the component wakes. One container serves as the
 * reading and writing side of the services, which are installed before the initializer is looked
 * up and given a generated streak and milestone track. Claims then reach a port that only writes a
 * log line.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>The same feature over generated tracks, for running the popup alone: no server, and claims stay in memory.</summary>
public sealed class MockDailyRewardFeatureInitializer(Random? random = null) : Component
{
    /// <summary>
    /// With 4, days 1 to 3 of both tracks start as claimed, and the streak's claimable step is day
    /// 4.
    /// </summary>
    public const int PlayerCurrentLevel = 4;

    private readonly Random random = random ?? Chance.Fork();

    protected override void Awake()
    {
        var container = new DailyRewardContainer();
        var retriever = new ReadableDailyRewardRetriever(container, container);
        var claimer = new DailyRewardClaimer(container, container, new InMemoryClaims());
        new DailyRewardInitializerServiceInstaller(container).Install();
        new DailyRewardRetrieverServiceInstaller(retriever).Install();
        new DailyRewardClaimerServiceInstaller(claimer).Install();
        ServiceLocator.Find<DailyRewardInitializerService>().InitializeDailyRewards(
        [
            new StreakDailyRewardContainer(1, Packages(7), PlayerCurrentLevel, 7),
            new MileStoneDailyRewardContainer(2, Packages(30), random.Next(1, 30), 30),
        ]);
    }

    /// <summary>
    /// The shuffle takes all the days and sorts them again, so 7 gives days 1 to 7 in order.
    /// </summary>
    private List<DailyRewardPackageImplementation> Packages(int count) =>
    [
        .. Enumerable.Range(1, count).OrderBy(_ => random.Next()).Take(count).Order().Select(day =>
            new DailyRewardPackageImplementation("package_01", [Item()], day < PlayerCurrentLevel, day)),
    ];

    /// <summary>
    /// Amounts are multiples of ten, from 10 to 990, since the upper bound of Next is excluded.
    /// </summary>
    private RewardCurrencyItemImplementation Item() => new(
        random.Next(1000, 9999), random.Next(2) == 0 ? "coin" : "Gem", 10 * random.Next(1, 100),
        random.Next(2) == 0 ? RewardItemType.CoinReward : RewardItemType.GemReward);

    // Claims of the generated tracks go nowhere.
    private sealed class InMemoryClaims : ClaimDailyRewardPackageOutputPort
    {
        public void HandleSuccessfulDailyRewardClaim<T>(DailyRewardPackageReadAccess package) where T : DailyReward =>
            Log.Info($"[DailyReward]: claimed day {package.ClaimableDayNumber} of the generated tracks");
    }
}
