/*
 * Grants the searchable perk by setting one flag in the data store; no group id is kept with it.
 */
using Features.Core.DataManagement;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Rewards;

public sealed class Reward_SearchableService : RewardAbstract<Reward_SearchableFields, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() => DataStore.Set<HasGroupSearchableOption>(true);
}
