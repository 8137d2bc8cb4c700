/*
 * Fills one reward package's display, finding item views through the container.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardPackagePresenter
{
    void Setup(DailyRewardPackagePresentationDto dto, RewardItemPresentationContainer container);
}
