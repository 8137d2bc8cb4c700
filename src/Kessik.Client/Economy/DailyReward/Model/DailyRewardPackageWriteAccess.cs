/*
 * Lets the claiming side mark a package without reading its contents.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardPackageWriteAccess : DailyRewardPackage
{
    void Claim();
}
