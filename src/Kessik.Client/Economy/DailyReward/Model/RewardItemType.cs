/*
 * Tells reward items apart by kind, using explicitly numbered values.
 */
namespace Kessik.Client.Economy.DailyReward;

public enum RewardItemType
{
    CoinReward = 0,
    GemReward = 1,
    AvatarReward = 2,
    FrameReward = 3,
    PlaqueReward = 4,
    CouponReward = 5,
}
