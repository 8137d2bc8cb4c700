/*
 * Refreshes the groups list with the friends service's one-at-a-time rebuild, inherited unchanged.
 */
namespace Kessik.Client.Social.Friends;

public sealed class RefreshSocialData_GroupService : RefreshSocialData_FriendsService;
