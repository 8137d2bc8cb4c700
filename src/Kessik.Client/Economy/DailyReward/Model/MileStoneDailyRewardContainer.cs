namespace Kessik.Client.Economy.DailyReward;

/// <summary>The long run of steps with packages on some of them ("Monthly" to the analytics).</summary>
public sealed class MileStoneDailyRewardContainer(
    int rewardsSetId, IReadOnlyList<DailyRewardPackageImplementation> rewardPackages, int currentLevel, int finalLevel)
    : DailyRewardTrack(rewardsSetId, currentLevel, finalLevel)
{
    private readonly IReadOnlyList<DailyRewardPackageImplementation> _rewardPackages = [.. rewardPackages];

    public override bool DoesNextLevelHaveReward() => HasPackageFor(GetCurrentLevel() + 1);

    protected override IReadOnlyList<DailyRewardPackageImplementation> Packages => _rewardPackages;
}
