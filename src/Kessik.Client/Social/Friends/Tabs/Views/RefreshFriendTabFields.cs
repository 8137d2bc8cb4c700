/*
 * Holds the tab that RefreshFriendTabComponent was constructed with, and an optional callback.
 */
namespace Kessik.Client.Social.Friends;

public sealed class RefreshFriendTabFields
{
    public CreateTabComponent? CreateTabComponent { get; set; }

    public Action<bool>? CreateFriendTabEnded { get; set; }
}
