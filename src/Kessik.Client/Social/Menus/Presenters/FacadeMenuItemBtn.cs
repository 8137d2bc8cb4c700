/*
 * Hands out, by type, the services that carry out the items of a context menu when they are
 * chosen.
 */
using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

public sealed class FacadeMenuItemBtn : FacadeAbstract<FacadeMenuItemBtn>
{
    /// <summary>
    /// Its service rereads the pins on each run and acts on the row at
    /// FriendTabItemBtn.LastBtnClickedIndex, so that index must be set beforehand.
    /// </summary>
    public MenuItemBtn_PinUnpinService PinUnpin => Kept<MenuItemBtn_PinUnpinService>();
    public MenuItemBtn_PinUnpinChatRoomService PinUnpinChatRoom => Kept<MenuItemBtn_PinUnpinChatRoomService>();
    /// <summary>
    /// Only opens the question popup and lights the item; it does nothing while CanAction is false.
    /// </summary>
    public MenuItemBtn_RemoveFriendService RemoveFriend => Kept<MenuItemBtn_RemoveFriendService>();
    public MenuItemBtn_RemoveHistoryService RemoveHistory => Kept<MenuItemBtn_RemoveHistoryService>();
    public Groups.Members.MenuItemBtn_PromoteService Promote => Kept<Groups.Members.MenuItemBtn_PromoteService>();
    public Groups.Members.MenuItemBtn_DemoteService Demote => Kept<Groups.Members.MenuItemBtn_DemoteService>();
    public Groups.Members.MenuItemBtn_KickService Kick => Kept<Groups.Members.MenuItemBtn_KickService>();
    public Groups.Members.MenuItemBtn_NicknameService Nickname => Kept<Groups.Members.MenuItemBtn_NicknameService>();
}
