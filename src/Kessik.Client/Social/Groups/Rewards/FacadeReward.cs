using Kessik.Client.Ui.Facades;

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
