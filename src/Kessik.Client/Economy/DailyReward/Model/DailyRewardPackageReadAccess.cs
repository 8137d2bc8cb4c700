/*
 * Lets callers inspect a package without being able to claim it.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardPackageReadAccess : DailyRewardPackage
{
    string GetPackageName();

    IReadOnlyList<RewardItem> GetRewardItems();

    bool IsClaimed();
}
