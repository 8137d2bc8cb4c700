/*
 * Fills a whole reward track's display from its read access.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardPresenter
{
    void Setup(DailyRewardReadAccess dailyReward);
}
