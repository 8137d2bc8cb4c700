/*
 * Carries a friend tab refresh request's end action, which may be null.
 */
namespace Kessik.Client.Social.Friends;

public sealed class RefreshFriendTabDto
{
    public Action<bool>? CreateFriendTabEnded { get; set; }
}
