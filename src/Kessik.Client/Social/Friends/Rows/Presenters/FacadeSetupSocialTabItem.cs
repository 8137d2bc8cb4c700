/*
 * Offers the row set-up services for players and for groups, each obtained through Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

public sealed class FacadeSetupSocialTabItem : FacadeAbstract<FacadeSetupSocialTabItem>
{
    public IService Social => Kept<SetupSocialTabItem_SocialService>();
    public IService Group => Kept<SetupSocialTabItem_GroupService>();
}
