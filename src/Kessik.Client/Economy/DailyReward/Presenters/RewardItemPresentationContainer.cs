/*
 * Finds the factory of an item kind's view, null where none is known.
 */
namespace Kessik.Client.Economy.DailyReward;

public interface RewardItemPresentationContainer
{
    Func<DailyRewardItemPresentationView>? RetrieveDailyRewardItemPresentation(RewardItemType type);
}
