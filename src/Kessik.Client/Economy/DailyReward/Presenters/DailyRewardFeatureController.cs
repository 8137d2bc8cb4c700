/*
 * Answers whether daily rewards can be offered, judged by loaded packages.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardFeatureController
{
    bool IsDailyRewardEnabled();
}
