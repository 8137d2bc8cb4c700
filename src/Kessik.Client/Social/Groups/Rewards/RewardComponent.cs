using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Rewards;

/// <summary>Grants one of the perks of a group's level that live on the client.</summary>
public sealed class RewardComponent : ComponentAbstract<Identifiers.Reward, RewardComponent, Empty, RewardBaseFields>
{
    public Reward_PermanentOfferFields? reward_PermanentOfferFields { get; set; }

    public Reward_TimeLimitedOfferFields? reward_TimeLimitedOfferFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());
}
