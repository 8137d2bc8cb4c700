namespace Kessik.Client.Economy.DailyReward;

/// <summary>One thing a daily package or a starter pack gives: an amount of a currency, a coupon or an asset.</summary>
public interface RewardItem
{
    RewardItemType GetRewardItemType();
}
