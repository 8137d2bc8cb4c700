/*
 * Gives access to the services that open a player's or a group's profile. The kept ones are shared
 * between callers, so their state, such as the pause between taps, carries over from one use to
 * the next.
 */
using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Profiles;

public sealed class FacadeShowProfile : FacadeAbstract<FacadeShowProfile>
{
    public ShowProfile_ChatViewService ChatView => Kept<ShowProfile_ChatViewService>();
    public ShowProfile_SocialLeaderboardService SocialLeaderboard => Kept<ShowProfile_SocialLeaderboardService>();
    public ShowProfile_GroupViewService GroupView => Kept<ShowProfile_GroupViewService>();
    public ShowProfile_GroupMemberViewService GroupMemberView => Kept<ShowProfile_GroupMemberViewService>();

    /// <summary>A new one on every read.</summary>
    public ShowProfile_BaseService Base => CreateNewService<ShowProfile_BaseService>();
}
