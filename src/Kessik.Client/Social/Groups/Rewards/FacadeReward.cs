using Features.Core.DataManagement;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Rewards;

public sealed class FacadeReward : FacadeAbstract<FacadeReward>
{
    public IService Searchable => Kept<Reward_SearchableService>();
    public IService Sticker => Kept<Reward_StickerService>();
    public IService Coin => Kept<Reward_CoinService>();
    public IService CustomLobby => Kept<Reward_CustomLobbyService>();
    public IService PermanentOfferService => Kept<Reward_PermanentOfferService>(nameof(PermanentOffer));
    public IService TimeLimitedOfferService => Kept<Reward_TimeLimitedOfferService>(nameof(TimeLimitedOffer));

    // The names a reward's identifier is looked up by; each shares its service with the property above.
    public IService PermanentOffer => PermanentOfferService;
    public IService TimeLimitedOffer => TimeLimitedOfferService;
}

/// <summary>A grant that fails is only logged.</summary>
public abstract class RewardAbstract<TFields, TResponse, TComponentDto, TBaseField>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
{
    protected override void Operation() => throw new NotSupportedException($"The reward {Identifier} cannot be granted here.");

    protected override void HandleException(Exception exception) { }
}

public sealed class Reward_SearchableService : RewardAbstract<Reward_SearchableFields, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() => DataStore.Set<HasGroupSearchableOption>(true);
}

// Setting a list field adds to it, so the offers of other groups stay.
public sealed class Reward_PermanentOfferService : RewardAbstract<Reward_PermanentOfferFields, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() => DataStore.Set<GroupsThatHavePermanentOffer>(new List<int> { fields.GroupId });
}

public sealed class Reward_TimeLimitedOfferService : RewardAbstract<Reward_TimeLimitedOfferFields, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() => DataStore.Set<GroupsThatHaveTimeLimitedOffer>(new List<int> { fields.GroupId });
}

// The client records nothing for stickers and custom lobbies, and cannot grant coins.
public sealed class Reward_StickerService : RewardAbstract<Reward_StickerFields, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() { }
}

public sealed class Reward_CustomLobbyService : RewardAbstract<Empty, Empty, Empty, RewardBaseFields>
{
    protected override void Operation() { }
}

public sealed class Reward_CoinService : RewardAbstract<Empty, Empty, Empty, RewardBaseFields>;
