/*
 * Supplies the first-load services: Social builds the friends tab, while Group's Operation only
 * throws NotSupportedException.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

public sealed class FacadeRefreshFriendTab : FacadeAbstract<FacadeRefreshFriendTab>
{
    public IService Social => Kept<RefreshFriendTab_SocialService>();
    public IService Group => Kept<RefreshFriendTab_GroupService>();
}
