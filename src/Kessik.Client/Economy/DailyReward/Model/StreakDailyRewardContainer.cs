namespace Kessik.Client.Economy.DailyReward;

/// <summary>The short run of daily steps, a package on each ("Weekly" to the analytics).</summary>
public sealed class StreakDailyRewardContainer(
    int rewardsSetId, IReadOnlyList<DailyRewardPackageImplementation> rewardPackages, int currentLevel, int finalLevel)
    : DailyRewardTrack(rewardsSetId, currentLevel, finalLevel)
{
    private readonly IReadOnlyList<DailyRewardPackageImplementation> _RewardPackages = [.. rewardPackages];

    public override bool DoesNextLevelHaveReward() => true;

    protected override IReadOnlyList<DailyRewardPackageImplementation> Packages => _RewardPackages;
}
