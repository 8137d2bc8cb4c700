/*
 * Refuses coin grants by inheriting the throwing Operation of RewardAbstract.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Rewards;

public sealed class Reward_CoinService : RewardAbstract<Empty, Empty, Empty, RewardBaseFields>;
