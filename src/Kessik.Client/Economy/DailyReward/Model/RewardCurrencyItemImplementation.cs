/*
 * Describes an amount of currency given as a reward, fixed at construction. Code that knows only
 * the reward interface sees its type; the wallet's currency interface is the other view.
 */
using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.DailyReward;

public sealed class RewardCurrencyItemImplementation(int id, string name, int amount, RewardItemType rewardItemType)
    : RewardItem, CurrencyReadAccess
{
    private readonly int _id = id, _amount = amount;
    private readonly string _name = name;
    private readonly RewardItemType _rewardItemType = rewardItemType;

    public int GetID() => _id;

    public string GetName() => _name;

    public int GetAmount() => _amount;

    public RewardItemType GetRewardItemType() => _rewardItemType;
}
