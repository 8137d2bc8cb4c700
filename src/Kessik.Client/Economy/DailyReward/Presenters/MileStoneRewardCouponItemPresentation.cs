/*
 * Shows a milestone's coupon just as the streak's coupon view does.
 */
namespace Kessik.Client.Economy.DailyReward;

public sealed class MileStoneRewardCouponItemPresentation : StreakDailyRewardCouponItemPresentation;
