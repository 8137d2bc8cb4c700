namespace Kessik.Client.Social.Friends;

/// <summary>The kind of a row in the lists of friends and groups.</summary>
public enum socialTabItemType
{
    Requests,
    Friend,
    PlayMate,
    RequestEmpty,
    FriendEmpty,
    PlayMateEmpty,
    GroupsEmpty,
    Group,
    GroupRequests,
}
