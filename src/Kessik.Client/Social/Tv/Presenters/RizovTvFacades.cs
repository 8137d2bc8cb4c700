/*
 * Exposes the social services as IService properties, each obtained through Kept. The pagers cast
 * RizovTvRandom and RizovTvGroup back to their concrete classes to read State and LastPage, so
 * changing either type here means changing the pagers too.
 */
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Tv;

public sealed class FacadeCreateTab : FacadeAbstract<FacadeCreateTab>
{
    public IService Friends => Kept<CreateTab_FriendsService>();
    public IService Groups => Kept<CreateTab_GroupsService>();
    public IService RizovTvRandom => Kept<CreateTab_RizovTvRandomService>();
    public IService RizovTvGroup => Kept<CreateTab_RizovTvGroupService>();
}

public sealed class FacadeSetupRizovTvItem : FacadeAbstract<FacadeSetupRizovTvItem>
{
    public IService Random => Kept<SetupRizovTvItem_RandomService>();
    public IService Group => Kept<SetupRizovTvItem_GroupService>();
}

public sealed class FacadeSetupPlayer : FacadeAbstract<FacadeSetupPlayer>
{
    public IService RizovTv => Kept<SetupPlayer_RizovTvService>();
}
