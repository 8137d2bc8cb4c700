using Kessik.Client.Social.Chat;

namespace Kessik.Client.Social.Groups;

/// <summary>The lobby that the button joins.</summary>
public sealed class GroupBtn_JoinLobbyInGroupMatchFields
{
    public AddFriendToGroupLobbyDto AddFriendToGroupLobbyDto { get; set; } = new();
}
