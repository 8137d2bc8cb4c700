/*
 * Takes one reward item and shows it through its implementing view.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardItemPresentation
{
    void Setup(RewardItem item);
}
