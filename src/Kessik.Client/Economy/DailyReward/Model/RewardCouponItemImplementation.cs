/*
 * Describes a coupon given as a reward, readable as a reward item and as a wallet currency with an
 * amount. The numeric icon id is on neither the reward interface nor its siblings, so reading it
 * needs this concrete type.
 */
using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.DailyReward;

public sealed class RewardCouponItemImplementation(int id, string name, int amount, int imageId, RewardItemType rewardItemType)
    : RewardItem, CurrencyReadAccess
{
    private readonly int _id = id, _amount = amount, _imageId = imageId;
    private readonly string _name = name;
    private readonly RewardItemType _rewardItemType = rewardItemType;

    public int GetID() => _id;

    public string GetName() => _name;

    public int GetAmount() => _amount;

    /// <summary>The id of the coupon's icon.</summary>
    public int GetRewardItemImage() => _imageId;

    public RewardItemType GetRewardItemType() => _rewardItemType;
}
