/*
 * Records a group's time-limited offer in the data store. The list holds just the new id, because
 * setting a list field adds to it.
 */
using Features.Core.DataManagement;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Rewards;

public sealed class Reward_TimeLimitedOfferService : RewardAbstract<Reward_TimeLimitedOfferFields, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() => DataStore.Set<GroupsThatHaveTimeLimitedOffer>(new List<int> { fields.GroupId });
}
