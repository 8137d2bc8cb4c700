/*
 * Hands out the services that set up whole context menus, with a separate type for each kind:
 * friends, chat more, chat room and group member.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

public sealed class FacadeSetupMenu : FacadeAbstract<FacadeSetupMenu>
{
    public SetupMenu_FriendsService Friends => Kept<SetupMenu_FriendsService>();
    public Chat.SetupMenu_ChatMoreMenuService ChatMoreMenu => Kept<Chat.SetupMenu_ChatMoreMenuService>();
    public Chat.SetupMenu_ChatRoomService ChatRoom => Kept<Chat.SetupMenu_ChatRoomService>();
    public Groups.Members.SetupMenu_GroupMemberService GroupMember => Kept<Groups.Members.SetupMenu_GroupMemberService>();
}
