/*
 * Pairs a reward kind with a factory making its item view.
 */
namespace Kessik.Client.Economy.DailyReward;

public sealed record DailyRewardItemPresentationContainerDto(RewardItemType rewardItemType, Func<DailyRewardItemPresentationView> itemView);
