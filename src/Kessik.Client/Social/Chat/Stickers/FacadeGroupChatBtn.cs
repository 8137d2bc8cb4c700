/*
 * Gives access to the service that joins a group lobby from its chat notice, through Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

public sealed class FacadeGroupChatBtn : FacadeAbstract<FacadeGroupChatBtn>
{
    public GroupChatBtn_JoinLobbyService JoinLobby => Kept<GroupChatBtn_JoinLobbyService>();
}
