/*
 * Pairs kinds of reward item with factories for their views and looks a factory up by kind. The
 * two shared instances serve as the defaults of the streak and milestone presenters. What is
 * handed out is the factory and not a view, so the caller makes a new view for each item.
 */
namespace Kessik.Client.Economy.DailyReward;

/// <summary>The item views of a track, by the kind of item; the first entry of a kind counts.</summary>
public sealed class RewardItemPresentationRepository(IReadOnlyList<DailyRewardItemPresentationContainerDto> presentation)
    : RewardItemPresentationContainer
{
    public static RewardItemPresentationRepository Streak { get; } = new(
    [
        new(RewardItemType.CoinReward, () => new StreakDailyRewardCoinItemPresentation()),
        new(RewardItemType.GemReward, () => new StreakDailyRewardGemItemPresentation()),
        new(RewardItemType.CouponReward, () => new StreakDailyRewardCouponItemPresentation()),
    ]);

    public static RewardItemPresentationRepository MileStone { get; } = new(
    [
        new(RewardItemType.CoinReward, () => new MileStoneRewardCoinItemPresentation()),
        new(RewardItemType.GemReward, () => new MileStoneRewardGemItemPresentation()),
        new(RewardItemType.CouponReward, () => new MileStoneRewardCouponItemPresentation()),
    ]);

    public IReadOnlyList<DailyRewardItemPresentationContainerDto> presentation { get; } = presentation;

    /// <summary>
    /// A kind without an entry gives null, on which the streak's card leaves the item out.
    /// </summary>
    public Func<DailyRewardItemPresentationView>? RetrieveDailyRewardItemPresentation(RewardItemType type) =>
        presentation.FirstOrDefault(entry => entry.rewardItemType == type)?.itemView;
}
