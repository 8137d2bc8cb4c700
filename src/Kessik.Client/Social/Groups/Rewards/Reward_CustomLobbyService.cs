/*
 * Accepts a custom lobby reward and does nothing, where the inherited Operation would throw.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Rewards;

public sealed class Reward_CustomLobbyService : RewardAbstract<Empty, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() { }
}
