namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardReadAccess : DailyReward
{
    /// <summary>The step the player may claim now: one past the last the server has recorded as claimed.</summary>
    int GetCurrentLevel();

    IReadOnlyList<DailyRewardPackageReadAccess> GetRewardPackages();

    DailyRewardPackageReadAccess? GetRewardPackageWithReadAccess(int level);

    bool CanClaimReward(int level);

    int GetFinalLevel();

    bool DoesNextLevelHaveReward();

    int GetRewardsSetId();
}
