/*
 * Supplies the refresh service of each social list; Friends and Groups run the same code, because
 * the group service inherits everything from the friends one.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

public sealed class FacadeRefreshSocialData : FacadeAbstract<FacadeRefreshSocialData>
{
    public IService Friends => Kept<RefreshSocialData_FriendsService>();
    public IService Leaderboard => Kept<RefreshSocialData_LeaderboardService>();
    public IService Chats => Kept<RefreshSocialData_ChatsService>();
    public IService Groups => Kept<RefreshSocialData_GroupService>();
}
