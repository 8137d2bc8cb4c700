/*
 * Starts the claim of today's rewards from the popup's button.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface ClaimDailyRewardPackageController
{
    void ClaimRewardPackages();
}
