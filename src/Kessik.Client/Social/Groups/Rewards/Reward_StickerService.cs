using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Rewards;

// The client records nothing for stickers and custom lobbies, and cannot grant coins.
public sealed class Reward_StickerService : RewardAbstract<Reward_StickerFields, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() { }
}
