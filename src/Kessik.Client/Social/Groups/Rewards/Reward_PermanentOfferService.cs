using Features.Core.DataManagement;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Rewards;

// Setting a list field adds to it, so the offers of other groups stay.
public sealed class Reward_PermanentOfferService : RewardAbstract<Reward_PermanentOfferFields, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() => DataStore.Set<GroupsThatHavePermanentOffer>(new List<int> { fields.GroupId });
}
