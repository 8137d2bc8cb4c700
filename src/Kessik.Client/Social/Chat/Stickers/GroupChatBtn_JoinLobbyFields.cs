/*
 * Carries the lobby to join and the notice to hide into GroupChatBtn_JoinLobbyService.
 */
namespace Kessik.Client.Social.Chat;

public sealed class GroupChatBtn_JoinLobbyFields
{
    public AddFriendToGroupLobbyDto? AddFriendToGroupLobbyDto { get; set; }

    public Node? NotificationTab { get; set; }
}
